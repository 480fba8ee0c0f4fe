using System.Globalization;

namespace Quorla.Game.Platform;

// Asking the service for the cloud save and handing it one. Each request logs in first if need be. Every int is a CloudResult.
public sealed partial class KxSdkManager
{
    public const string SaveFileName = "Save01";

    /// <summary>The service's reason for a failed reload when the cloud holds no save.</summary>
    public const string NoSaveReason = "没有存档";

    /// <summary>Its reason when the day's one download is used up.</summary>
    public const string DownloadedTodayReason = "当天下载存档超过1次";

    private const string Success = "success";
    private const string InitialSynchronizeKey = "KxGInitialSynchronize";
    private const float ReloadDelay = 0.3f;
    private const float ReloadStepSeconds = 0.2f;

    private Action<int>? SynchronizeEndEvent;
    private Action<int>? UploadSaveEvent;
    private Action<bool>? CreateSaveEvent;
    private Action<bool>? UpdateSaveEvent;

    /// <summary>Where the service keeps the enciphered save on the device.</summary>
    public static string SaveFilePath => DataFolder.PathOf("save/" + SaveFileName);

    /// <summary>False while a reload waits for its answer.</summary>
    public bool ReloadCallbackEnd { get; private set; } = true;

    public Action<bool>? ReloadSaveEvent { get; set; }

    /// <summary>1 once a reload on this installation has succeeded or found no save.</summary>
    public int KxGInitialSynchronize => Preferences.GetInt(InitialSynchronizeKey);

    public bool DownloadSync => true;

    public bool DownloadLocalSaveData() => false;

    public void DownloadSyncTimerUpdate() =>
        Preferences.SetString("DownloadSyncTimer", Clock.Now.Ticks.ToString(CultureInfo.InvariantCulture));

    /// <summary>Downloads the cloud's save and merges it.</summary>
    public void ReloadSave(Action<int>? callback = null, Action<string>? synchronizeUpdateCllback = null) => WhenLoggedIn(callback, () =>
    {
        SynchronizeEndEvent += callback;
        (SynchronizeUpdateEvent, ReloadCallbackEnd) = (synchronizeUpdateCllback, false);
        DownloadSyncTimerUpdate();
        Service.ReloadSave();
    });

    /// <summary>Uploads the save that lies on the device.</summary>
    public void UploadSave(Action<int>? callback = null) => WhenLoggedIn(callback, () =>
    {
        UploadSaveEvent += callback;
        Service.UploadSave();
    });

    /// <summary>Makes a save of the current record and uploads it.</summary>
    public void LocalUploadSave(Action<int>? callback = null) => CreateAndUpload(CreateSave, callback);

    /// <summary>Uploads an empty save.</summary>
    public void LocalUploadNull(Action<int>? callback = null) => CreateAndUpload(CreateNullSave, callback);

    public void CreateSave(Action<bool>? callback = null) => Create(GetCloudDataJson(), callback);

    public void CreateNullSave(Action<bool>? callback = null) => Create("", callback);

    /// <summary>Brings the save on the device up to the current record.</summary>
    public void UpdateSave(Action<bool>? callback = null) => WhenLoggedIn(_ => callback?.Invoke(false), () =>
    {
        UpdateSaveEvent += callback;
        Service.UpdateSave(EncryptStr(GetCloudDataJson()));
    });

    /// <summary>Follows a successful reload answer. While connected there is nothing to do but wait for the download.</summary>
    public void SynchronizeSaveData()
    {
        if (!IsConnection)
        {
            EndSynchronize(CloudResult.Unavailable);
        }
    }

    public void UploadSaveCallback(string[] fields) =>
        AnswerOnce(ref UploadSaveEvent, fields is [_, Success, ..] ? CloudResult.Done : CloudResult.Failed);

    public void CreateSaveCallback(string[] fields) => AnswerOnce(ref CreateSaveEvent, HasSucceeded(fields));

    public void UpdateSaveCallback(string[] fields) => AnswerOnce(ref UpdateSaveEvent, HasSucceeded(fields));

    public void ReloadSaveCallback(string[] fields) => Run(_ReloadSaveCallback(fields));

    /// <summary>The same without the waits.</summary>
    public void ReloadSaveCallback2(string[] fields)
    {
        using var steps = _ReloadSaveCallback(fields);
        while (steps.MoveNext())
        {
        }
    }

    // An answer without a result field has nothing to complain of.
    private static bool HasSucceeded(string[] fields) => fields is [_] or [_, "" or Success, ..];

    private void HandleSaveResult(string[] fields)
    {
        switch (fields[0])
        {
            case "reloadSaveResult":
                ReloadSaveCallback(fields);
                break;
            case "downloadSaveResult":
                DownloadSaveCallback(fields);
                break;
            case "uploadSaveResult":
                UploadSaveCallback(fields);
                break;
            case "createSaveResult":
                CreateSaveCallback(fields);
                break;
            case "updateSaveResult":
                UpdateSaveCallback(fields);
                break;
        }
    }

    private void WhenLoggedIn(Action<int>? refused, Action request) => Login(isLoggedIn =>
    {
        if (isLoggedIn)
        {
            request();
        }
        else
        {
            refused?.Invoke(CloudResult.Unavailable);
        }
    });

    private void Create(string text, Action<bool>? callback)
    {
        CreateSaveEvent += callback;
        Service.CreateSave(EncryptStr(text));
    }

    private void CreateAndUpload(Action<Action<bool>> create, Action<int>? callback) => WhenLoggedIn(callback, () => create(isCreated =>
    {
        if (isCreated)
        {
            UploadSave(callback);
        }
        else
        {
            callback?.Invoke(CloudResult.Failed);
        }
    }));

    private IEnumerator<Wait> _ReloadSaveCallback(string[] fields)
    {
        yield return Wait.Seconds(ReloadDelay);
        if (ReloadCallbackEnd)
        {
            yield break;
        }

        ReloadCallbackEnd = true;
        if (fields.Length > 1)
        {
            yield return Wait.Seconds(ReloadStepSeconds);
        }

        if (fields is [_, Success, ..])
        {
            ReloadSaveEvent?.Invoke(true);
            yield return Wait.Seconds(ReloadStepSeconds);
            SynchronizeSaveData();
            Preferences.SetInt(InitialSynchronizeKey, 1);
            yield break;
        }

        var result = fields.ElementAtOrDefault(2) switch
        {
            NoSaveReason => CloudResult.NoSave,
            DownloadedTodayReason when KxGInitialSynchronize == 1 => CloudResult.Done,
            _ => CloudResult.Failed,
        };
        if (result == CloudResult.NoSave)
        {
            Preferences.SetInt(InitialSynchronizeKey, 1);
        }

        ReloadSaveEvent?.Invoke(result != CloudResult.Failed);
        EndSynchronize(result);
    }

    private void EndSynchronize(int result) => AnswerOnce(ref SynchronizeEndEvent, result);
}
