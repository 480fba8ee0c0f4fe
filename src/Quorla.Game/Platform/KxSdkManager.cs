using System.Globalization;

namespace Quorla.Game.Platform;

/// <summary>
/// The bridge to the publisher's service of the Cn edition: log-in, cloud save, play-time limit and news feed. The service answers
/// with texts of '|'-separated fields, of which the first names the kind. An answer goes to all who wait for its kind.
/// </summary>
public sealed partial class KxSdkManager : CloudStore<KxSdkManager>, IMessageReceiver
{
    /// <summary>The name to which the service addresses its messages.</summary>
    public const string ObjectName = "KxGameSDKBehavior";

    /// <summary>In secure storage, the key of the backend password.</summary>
    public const string PasswordKey = "ParseUser_Password";

    private const string PublisherUserKey = "KxS_UserName";
    private const string DeclinedKey = "Later";
    private const string PlayTimeOver = "目前已超出游玩时间，游戏即将退出。";
    private const float MessageDelay = 0.3f;
    private const float QuitNoticeSeconds = 2;
    private const int ShortestUserId = 4;
    private const int LoginFields = 5;

    private Action<bool>? LoginEvent;
    private Action? TapUpdateCallback;

    /// <summary>A log-in with valid user data has arrived.</summary>
    public bool ConnectionCompleted { get; private set; }

    public bool IsConnection => Phone.IsOnline && ConnectionCompleted;

    public bool isDisable => false;

    /// <summary>1 when the service last said that it has started.</summary>
    public int InitStatus { get; private set; }

    /// <summary>1 once the service has finished its own start-up.</summary>
    public int iOSInitStatus => Service.IsStarted ? 1 : 0;

    /// <summary>The prefixed user id. It is the backend password: never to be logged or shown.</summary>
    public string UserId { get; private set; } = "";

    public string UserNameOrg { get; private set; } = "";

    /// <summary>The prefixed user name, which is the backend's.</summary>
    public string UserName { get; private set; } = "";

    public Action<bool>? InitEvent { get; set; }

    public int tapNotificationCount { get; private set; }

    /// <summary>The unread notices have grown since the feed was last opened.</summary>
    public bool tapTipOn { get; private set; }

    private static IPublisherService Service => Phone.Publisher;

    private static string PlatformPrefix => Device.Platform switch
    {
        DevicePlatform.IPhone => "I-",
        DevicePlatform.Android => "A-",
        _ => "W-",
    };

    public static byte[] GetBytes(string text) => Utf16Bytes.Of(text);

    public static string GetString(byte[] bytes) => Utf16Bytes.ToText(bytes);

    /// <summary>Always answers false. Screens call it to make sure that the bridge exists.</summary>
    public void CheckConnection(Action<bool>? callback = null) => callback?.Invoke(false);

    public void CheckInitSDK(Action<bool>? callback = null) => callback?.Invoke(IsConnection || iOSInitSDK());

    public bool iOSInitSDK() => iOSInitStatus == 1;

    public int GetInitStatus() => iOSInitStatus;

    public void InitCompleted(bool isSuccess) => InitEvent?.Invoke(isSuccess);

    public void Login(Action<bool>? callback = null)
    {
        if (IsConnection || !iOSInitSDK())
        {
            callback?.Invoke(IsConnection);
            return;
        }

        LoginEvent += callback;
        Service.LogIn();
    }

    /// <summary>Tells the player that the play time is over, and quits.</summary>
    public void QuitGame() => UIMessage.Instance.ShowMessage(PlayTimeOver, QuitNoticeSeconds, skip: true, Device.Host.Quit);

    /// <summary>Opens the news feed; the callback runs when it closes.</summary>
    public void tapMoment(Action? callback)
    {
        TapUpdateCallback = callback;
        Service.tapMoment();
    }

    /// <summary>Asks for <see cref="tapNotificationCount"/>.</summary>
    public void tapNotification(Action? callback)
    {
        TapUpdateCallback = callback;
        Service.tapNotification();
    }

    /// <summary>Takes a message of the service.</summary>
    public void getResponse(string text) => After(MessageDelay, () => HandleResponse(text.Split('|')));

    /// <summary>Takes a message of the news feed.</summary>
    public void getTapResponse(string text) => After(MessageDelay, () => HandleFeed(text.Split('|')));

    void IMessageReceiver.Receive(string subject, string text)
    {
        switch (subject)
        {
            case nameof(getResponse):
                getResponse(text);
                break;
            case nameof(getTapResponse):
                getTapResponse(text);
                break;
            case nameof(DownloadSaveCallback_ANDROID):
                DownloadSaveCallback_ANDROID();
                break;
            case nameof(DownloadSaveCallback_ANDROID2):
                DownloadSaveCallback_ANDROID2();
                break;
        }
    }

    protected override void Initialize()
    {
        Object.Name = ObjectName;
        if (Preferences.Has(PasswordKey))
        {
            // An older installation kept it among the preferences.
            Phone.SecureStorage.Set(PasswordKey, Preferences.GetString(PasswordKey));
            Preferences.Delete(PasswordKey);
        }

        WireCloudSave();
        Service.Start();
    }

    private void HandleResponse(string[] fields)
    {
        switch (fields[0])
        {
            case "initCompleted":
                InitStatus = 1;
                InitCompleted(true);
                break;
            case "InitSuccess":
                InitStatus = 1;
                AcceptUser(fields);
                InitCompleted(fields.Length >= LoginFields);
                break;
            case "initCancelled" or "Initializing":
                InitStatus = 0;
                InitCompleted(false);
                break;
            case "login":
                InitStatus = 1;
                CompleteLogin(fields);
                break;
            case "loginCancelled":
                Preferences.SetInt(DeclinedKey, 1);
                AnswerOnce(ref LoginEvent, false);
                break;
            case "onLogoutSucess" or "loginOutWithUserName":
                QuitGame();
                break;
            default:
                HandleSaveResult(fields);
                break;
        }
    }

    private void HandleFeed(string[] fields)
    {
        switch (fields[0])
        {
            case "onNoticeSucess":
                var count = int.TryParse(fields.ElementAtOrDefault(1), CultureInfo.InvariantCulture, out var unread) ? unread : 0;
                tapTipOn |= count > tapNotificationCount;
                tapNotificationCount = count;
                TapUpdateCallback?.Invoke();
                break;
            case "onMomentOpen":
                tapTipOn = false;
                break;
            case "onMomentClose":
                TapUpdateCallback?.Invoke();
                break;
        }
    }

    private void CompleteLogin(string[] fields)
    {
        var isAccepted = AcceptUser(fields);
        if (isAccepted)
        {
            AdsManager.Instance.UserIDSet(UserName);
        }

        AnswerOnce(ref LoginEvent, isAccepted);
    }

    private bool AcceptUser(string[] fields)
    {
        if (fields is not [_, var id, var name, var third, var fourth, ..])
        {
            return false;
        }

        ConnectionCompleted = id.Length >= ShortestUserId && !new[] { name, third, fourth }.Contains("null");
        if (ConnectionCompleted)
        {
            (UserId, UserNameOrg, UserName) = (PlatformPrefix + id, name, PlatformPrefix + name);
            RememberUser();
        }

        return ConnectionCompleted;
    }

    private void RememberUser()
    {
        // A value that is merely missing, as the name is after a log-out, does not make this someone else's phone.
        (string Stored, string Now)[] marks =
        [
            (StoredAccount.Username, UserName),
            (Phone.SecureStorage.Get(PasswordKey), UserId),
            (Preferences.GetString(PublisherUserKey), UserName),
        ];
        if (marks.Any(mark => mark.Stored != "" && mark.Stored != mark.Now))
        {
            PlayerData.ResetAllData();
        }

        Phone.SecureStorage.Set(PasswordKey, UserId);
        Preferences.SetString(PublisherUserKey, UserName);
        StoredAccount.Username = UserName;
    }
}
