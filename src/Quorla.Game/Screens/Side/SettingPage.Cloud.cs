using Quorla.Game.Platform;

namespace Quorla.Game.Screens.Side;

// The cloud save: the phone's saved game, the copy on the backend, and the leaderboard scores.
public sealed partial class SettingPage
{
    private const int AutoCloudOn = 1;
    private const int AutoCloudOff = -1;

    public Label AutoCloudText { get; set; } = null!;

    public Image Icon_Synchronous { get; set; } = null!;

    public Image Icon_Upload { get; set; } = null!;

    public DisplayObject UploadBtn { get; set; } = null!;

    public DisplayObject ScoreSyncBtn { get; set; } = null!;

    /// <summary>Flips the automatic save. Switching it on catches up with the cloud, if this run has not yet.</summary>
    public void OnAutoCloud()
    {
        if (!TakePress())
        {
            return;
        }

        var isOn = PlayerData.AutoCloudData != AutoCloudOn;
        PlayerData.AutoCloudData = isOn ? AutoCloudOn : AutoCloudOff;
        ShowSwitch(AutoCloudText, isOn);
        Icon_Synchronous.Color = !CloudDataSystem.isConnection ? IconUnavailableColor : isOn ? Icon_OnColor : IconOffColor;
        if (isOn && !CloudDataSystem.isSynchronized)
        {
            MyStatus = status.wait;
            Announce(Texts.Syncing.Text, null);
            CloudDataSystem.InitialSynchronize(result => ReportSynchronization(result, Announce));
        }
    }

    /// <summary>Replaces the phone's saved game with the progress on this device, if the player confirms.</summary>
    public void OnUploadData(UIButton btn)
    {
        if (!CloudDataSystem.isConnection || !BeginCloudAction(btn))
        {
            return;
        }

        UI_MessageBuy.Instance.ShowDialog_YesNo(Texts.UploadTitle.Text, Texts.UploadQuestion.Text, answer =>
        {
            if (answer != Answer.Confirmed)
            {
                Resume();
                return;
            }

            ShowBusy(Texts.Uploading);
            CloudDataSystem.UploadCloudData(result => Toast(UploadOutcome(result).Text, Resume));
        });
    }

    /// <summary>Merges the backend's copy into the progress on this device, and sends the outcome back.</summary>
    public void OnSynchronousData(UIButton btn)
    {
        if (!CloudDataSystem.isParseConnection || !BeginCloudAction(btn))
        {
            return;
        }

        ShowBusy(Texts.Syncing);
        CloudDataSystem.Instance.FetchCloudData_AutoLoad_FromParse(fetched =>
        {
            if (fetched != CloudResult.Done)
            {
                Toast(Texts.SyncFailed.Text, Resume);
                return;
            }

            // Even if the way back fails, the progress here has changed.
            CloudDataSystem.UploadCloudDataToParse(
                uploaded => Toast((uploaded == CloudResult.Done ? Texts.SyncFinished : Texts.UploadFailed).Text, Close_ToHall));
        });
    }

    /// <summary>Merges the phone's saved game, once in a run. The present layout has no button for it.</summary>
    public void OnSynchronousData_Old(UIButton btn)
    {
        if (!CloudDataSystem.isConnection || !BeginCloudAction(btn))
        {
            return;
        }

        if (CloudDataSystem.isSynchronized)
        {
            Resume();
            return;
        }

        ShowBusy(Texts.Syncing);
        CloudDataSystem.InitialSynchronize(result => ReportSynchronization(result, Toast));
    }

    /// <summary>Reconciles the leaderboards with this device. The page does not wait, so the answers leave its state alone.</summary>
    public void SyncLeaderBoardScores()
    {
        if (!CloudDataSystem.isParseConnection)
        {
            Run(AnnounceInTurn(Texts.SyncFinished.Text + "-0"));
            return;
        }

        Parse_LeaderBoard.Instance.SyncAllScores(answer =>
            Run(AnnounceInTurn(answer == Parse_LeaderBoard.NotSent ? Texts.SyncFailed.Text : Texts.SyncFinished.Text + "-Finish")));
    }

    /// <summary>Does nothing: <see cref="OnSynchronousData"/> sends the backend its copy.</summary>
    public void UpdateCloudSaveToParser()
    {
    }

    /// <summary>
    /// A notice that is open would lose its callback, and with it whichever screen is waiting for that. An answer that comes after the
    /// player has left the page is not told: it would land on whatever screen they went on to, even a song in play.
    /// </summary>
    private IEnumerator<Wait> AnnounceInTurn(string message)
    {
        yield return Wait.Until(() => UI_MessageReward.Instance.Status == UI_MessageReward.status.Ready);
        if (isOpen)
        {
            Announce(message, null);
        }
    }

    private static void ShowBusy(TextId message) => UIMessage.Instance.ShowMessage(message.Text, skip: false, null);

    private static TextId UploadOutcome(int result) => result switch
    {
        CloudResult.Done => Texts.UploadSucceeded,
        CloudResult.NoSave => Texts.NoCloudData,
        _ => Texts.UploadFailed,
    };

    private bool BeginCloudAction(UIButton button)
    {
        var hasBegun = BeginAction();
        if (hasBegun)
        {
            button.UIClick2(PulseSeconds, new Vector2(1.2f, 1.1f));
        }

        return hasBegun;
    }

    private void CloudStatusSet()
    {
        var hasAccount = CloudDataSystem.isParseConnection;
        Icon_Upload.Color = Icon_Synchronous.Color = hasAccount ? Icon_OnColor : IconUnavailableColor;
        UploadBtn.SetShown(BaseSetting.Instance.uploadDataMode);
        ScoreSyncBtn.SetShown(hasAccount);
        ShowSwitch(AutoCloudText, PlayerData.AutoCloudData == AutoCloudOn);
    }

    private void ReportSynchronization(int result, Action<string, Action?> tell)
    {
        var message = result switch
        {
            CloudResult.Done or CloudResult.NoSave => Texts.SyncFinished.Text,
            CloudResult.Unavailable => Texts.UploadFailed.Text,
            CloudResult.Failed or CloudResult.Rejected or CloudResult.NoMergeHook =>
                (Device.Platform == DevicePlatform.IPhone ? Texts.SyncFailedIPhone : Texts.SyncFailed).Text,
            _ => $"Synchronize:{result}",
        };
        tell(message, result is CloudResult.Done or CloudResult.NoSave ? Close_ToHall : Resume);
    }
}
