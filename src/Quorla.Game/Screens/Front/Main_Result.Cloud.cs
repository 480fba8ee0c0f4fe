/*
 * Sends the cloud save while the result is revealed, and writes its progress on a chip.
 * StartCloudSave begins the upload at once if there is a connection; otherwise the cloud button
 * connects and synchronises first, and OnSynchronized begins the upload when the answer allows it.
 * CloudUploadStatus ties both ways together: the button acts only from Idle, and a failure returns
 * to Idle so that it can be pressed again. Progress and outcome arrive through CloudDataSystem's
 * static events, heard between OnEnable and OnDisable.
 */
using Quorla.Game.Platform;
using Quorla.Game.Story;

namespace Quorla.Game.Screens.Front;

// The upload of the cloud save, which runs beside the reveal and holds nothing up.
public sealed partial class Main_Result
{
    private const float FailureSeconds = 3;

    /// <summary>Whether the run's first synchronisation of the cloud save concerns this play.</summary>
    public enum FirstSync
    {
        NotInUse = -1,

        /// <summary>A story level was played before it.</summary>
        Awaited = 0,
        DoneHere = 1,
    }

    public enum Upload
    {
        /// <summary>None yet, or the last one failed.</summary>
        Idle = -1,
        Connecting = 0,

        /// <summary>Under way, or done.</summary>
        Sent = 1,
    }

    public FirstSync InitSynchronized { get; private set; } = FirstSync.NotInUse;

    public Upload CloudUploadStatus { get; private set; } = Upload.Idle;

    /// <summary>Its parent is the chip that it is written on.</summary>
    public Label CloudText { get; set; } = null!;

    public void OnCloudIcon(UIButton btn)
    {
        if (MyProcess != Process.Standby || CloudUploadStatus != Upload.Idle)
        {
            return;
        }

        // Set before the synchronisation is asked for, so that a second press is turned away until
        // OnSynchronized has answered.
        CloudUploadStatus = Upload.Connecting;
        Acknowledge(btn);
        if (CloudDataSystem.isConnection)
        {
            BeginUpload();
        }
        else
        {
            ShowCloudText(Texts.Connecting);
            CloudDataSystem.ConnectionSynchronize(null, OnSynchronized, null);
        }
    }

    /// <summary>
    /// The events are static, so each handler added here must be removed in OnDisable; otherwise
    /// they would keep this screen in memory and go on calling it.
    /// </summary>
    protected override void OnEnable()
    {
        CloudDataSystem.UploadingEvent += OnUploading;
        CloudDataSystem.UploadEndEvent += OnUploadEnd;
    }

    protected override void OnDisable()
    {
        CloudDataSystem.UploadingEvent -= OnUploading;
        CloudDataSystem.UploadEndEvent -= OnUploadEnd;
    }

    private void StartCloudSave()
    {
        // Awaited must be set before the upload begins: OnUploadEnd moves to DoneHere only from
        // Awaited, and HallPage then opens the hall instead of the story.
        if (MGData.GameMode == PlayMode.Story && !CloudDataSystem.isSynchronized && StoryStageData.LevelMode == LevelModes.Story)
        {
            InitSynchronized = FirstSync.Awaited;
        }

        if (CloudDataSystem.isConnection)
        {
            BeginUpload();
        }
    }

    private void BeginUpload()
    {
        CloudUploadStatus = Upload.Sent;
        ShowCloudText(null);
        CloudDataSystem.UploadCloudData_Synchronize(true);
    }

    private void OnUploading(int progress)
    {
        TextId? text = progress switch
        {
            CloudResult.Unavailable => Texts.CloudSignedOut,
            CloudResult.Synchronizing => Texts.Syncing,
            CloudResult.Failed or CloudResult.Rejected => Texts.SyncBeforeUploadFailed,
            CloudResult.Done or CloudResult.NoSave or CloudResult.Uploading => Texts.Uploading,
            _ => null,
        };
        if (text is not null)
        {
            ShowCloudText(text);
        }
    }

    /// <summary>
    /// Failures go back to Idle, which frees the button for another try, while Done and NoSave hold
    /// Sent, which keeps it shut. An unlisted result leaves the status as it was but still hides
    /// the chip.
    /// </summary>
    private void OnUploadEnd(int result)
    {
        (TextId? text, CloudUploadStatus) = result switch
        {
            CloudResult.Done => (Texts.UploadSucceeded, Upload.Sent),
            CloudResult.NoSave => (Texts.NoCloudData, Upload.Sent),
            CloudResult.Unavailable => (Texts.CloudSignedOut, Upload.Idle),
            CloudResult.Failed => (Texts.UploadFailed, Upload.Idle),
            CloudResult.Rejected => (Texts.SyncBeforeUploadFailed, Upload.Idle),
            _ => ((TextId?)null, CloudUploadStatus),
        };
        ShowCloudText(text);
        if (result == CloudResult.Done && InitSynchronized == FirstSync.Awaited)
        {
            InitSynchronized = FirstSync.DoneHere;
        }
    }

    private void OnSynchronized(int result)
    {
        switch (result)
        {
            // The answer may come after the player has left the screen, when there is nothing left
            // to upload from.
            case CloudResult.Done or CloudResult.NoSave when !IsDestroyed:
                BeginUpload();
                break;
            case CloudResult.Unavailable:
                ShowSignInFailure(Texts.CloudSignedOut);
                break;
            case CloudResult.Failed or CloudResult.NoMergeHook:
                ShowSignInFailure(Texts.CloudUnreachable);
                break;
            case CloudResult.Rejected:
                ShowSignInFailure(Texts.SyncFailed);
                break;
        }
    }

    private void ShowSignInFailure(TextId text)
    {
        if (!IsDestroyed)
        {
            CloudUploadStatus = Upload.Idle;
            ShowCloudText(text);
            // Scheduled after ShowCloudText, which cancels the calls filed under this same name
            // and would otherwise drop this one too.
            After(FailureSeconds, () => CloudText.Object.Parent!.Motion().ColorOut(0.5f), nameof(ShowSignInFailure));
        }
    }

    private void ShowCloudText(TextId? text)
    {
        // A fade still pending from an earlier failure would otherwise take away the newer text.
        CancelCalls(nameof(ShowSignInFailure));
        CloudText.Text = text?.Text ?? "";
        var chip = CloudText.Object.Parent!;
        chip.Hide();
        chip.SetShown(text is not null);
    }
}
