/*
 * Plays the publisher's side of a conversation held in messages: the game calls a method, and the
 * answer goes by name to the KxSdkManager object as text with fields parted by "|". Start must
 * come first, since LogIn and Send do nothing until IsStarted is true. A save passes through two
 * places: CreateSave and UpdateSave write it to a local file, UploadSave copies that file into the
 * account, and ReloadSave brings it back. The news feed calls answer through a separate receiver,
 * getTapResponse.
 */
using Quorla.Engine.Hosting;
using Quorla.Engine.Scenes;
using Quorla.Game.Core;
using Quorla.Game.Platform;
using Quorla.Game.Platform.CloudSave;

namespace Quorla.Desktop.Services.Publisher;

/// <summary>The publisher's service. It exists only on a phone with the Cn edition, and sets no limit on downloads.</summary>
public sealed class SimulatedPublisher() : AccountService<PublisherAccount>("publisher"), IPublisherService
{
    private const float SecondsInMinute = 60;

    /// <summary>
    /// Set once and never cleared, so a later log-in neither restarts the running limit nor adds a
    /// second one.
    /// </summary>
    private Timekeeper? timekeeper;

    public bool IsStarted { get; private set; }

    public void Start()
    {
        // This has to be set before LogIn, which returns at once without it. On another device or
        // edition the service stays silent.
        IsStarted = Device.IsPhone && GameData.AreaVer == GameData.areaVer.Cn;
        LogIn();
    }

    public void LogIn()
    {
        if (!IsStarted)
        {
            return;
        }

        SignInTo("publisher", isLoggedIn =>
        {
            // The user id becomes the backend password, so it is the secret, and the name is its address.
            var identity = isLoggedIn ? SignedIn?.Identity : null;
            Send(identity is not null ? $"login|{identity.Token}|{identity.Email}|adult|verified" : "loginCancelled");
            // A stored 0 means no limit and starts no timer.
            if (timekeeper is null && Use(account => account.PlayMinutes) is > 0 and var minutes)
            {
                timekeeper = new DisplayObject("PlayTimeLimit").Add<Timekeeper>();
                timekeeper.Object.KeepAcrossScenes();
                // The limit is in minutes and the timer in seconds: 1.5 minutes become 90. Its
                // object is kept across scenes, or a change of scene would end the count.
                timekeeper.After(minutes * SecondsInMinute, () => Send("onLogoutSucess"));
            }
        });
    }

    /// <summary>Limits the logged-in player's time, from the next log-in on.</summary>
    public void LimitPlayTime(float minutes) => Use(account => account.PlayMinutes = minutes);

    public void ReloadSave() => Request(Download, account =>
    {
        if (account?.Save is not { } save)
        {
            // No account means that the request failed, while an account without a save gets the
            // reason that the game knows for it.
            Send("reloadSaveResult|fail|" + (account is null ? "unreachable" : KxSdkManager.NoSaveReason));
            return;
        }

        Send("reloadSaveResult|success");
        // On Android the save already lies in the file, put there by Download, so the callback
        // carries no text. Elsewhere the message itself carries the save.
        if (Device.Platform == DevicePlatform.Android)
        {
            Stage.Send(KxSdkManager.ObjectName, nameof(KxSdkManager.DownloadSaveCallback_ANDROID2), "");
        }
        else
        {
            Send($"downloadSaveResult|{save}|{KxSdkManager.SaveFileName}");
        }
    });

    public void CreateSave(string cipherText) => WriteSave("createSaveResult", cipherText);

    public void UpdateSave(string cipherText) => WriteSave("updateSaveResult", cipherText);

    public void UploadSave() => Request(
        account =>
        {
            var save = PublisherSaveFile.Read();
            // With no local file the account keeps its earlier save, and the result is a failure.
            account.Save = save ?? account.Save;
            return save is not null;
        },
        isDone => SendResult("uploadSaveResult", isDone));

    /// <summary>
    /// Posts count as read as soon as the feed opens. If the request fails, the game still gets the
    /// closing message, so it is not left waiting for one.
    /// </summary>
    public void tapMoment() => Change(account => account.PostsRead = PublisherFeed.PostCount, isOpen =>
    {
        if (isOpen)
        {
            SendFeed("onMomentOpen");
            PublisherFeed.Open(() => SendFeed("onMomentClose"));
        }
        else
        {
            SendFeed("onMomentClose");
        }
    });

    /// <summary>
    /// The nullable type sets a failed request, null, apart from 0 unread. Max keeps the count from
    /// going below 0 if the account has read more posts than the feed now holds.
    /// </summary>
    public void tapNotification() => Request<int?>(
        account => Math.Max(0, PublisherFeed.PostCount - account.PostsRead),
        unread => SendFeed(unread is null ? "onNoticeFailed" : $"onNoticeSucess|{unread}"));

    /// <summary>
    /// Writes the file as part of the request, before the game is told of success, and hands the
    /// account on so that ReloadSave can see whether it had a save.
    /// </summary>
    private static PublisherAccount Download(PublisherAccount account)
    {
        if (account.Save is not null && Device.Platform == DevicePlatform.Android)
        {
            PublisherSaveFile.Write(account.Save);
        }

        return account;
    }

    /// <summary>
    /// Only the local file is written; the account's copy changes with UploadSave.
    /// </summary>
    private void WriteSave(string kind, string cipherText) =>
        Change(_ => PublisherSaveFile.Write(cipherText), isDone => SendResult(kind, isDone));

    private void SendResult(string kind, bool isDone) => Send($"{kind}|{(isDone ? "success" : "fail")}");

    private void SendFeed(string text) => Send(text, nameof(KxSdkManager.getTapResponse));

    private void Send(string text, string subject = nameof(KxSdkManager.getResponse))
    {
        if (IsStarted)
        {
            Stage.Send(KxSdkManager.ObjectName, subject, text);
        }
    }

    /// <summary>
    /// It has no behaviour of its own: it is a component on which the delayed call can be set.
    /// </summary>
    private sealed class Timekeeper : Component;
}
