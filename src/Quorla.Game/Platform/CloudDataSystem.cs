namespace Quorla.Game.Platform;

/// <summary>
/// Decides when the cloud save is fetched, merged and uploaded. A run merges the phone's saved game once; after that, uploads go
/// straight to it. Every int that is called back is a <see cref="CloudResult"/>. The instance only carries the timed merges.
/// </summary>
public sealed partial class CloudDataSystem : AmbitSingletonG<CloudDataSystem>
{
    private static Action<bool>? ConnectionEvent;
    private static Action<int>? SynchronizeEvent;
    private static Action<string>? SynchronizeUpdateEvent;

    public delegate void CloudCallbackEvent(int code);

    /// <summary>The status of an upload that was started without callbacks.</summary>
    public static event CloudCallbackEvent? UploadingEvent;

    /// <summary>The result of an upload that was started without callbacks.</summary>
    public static event CloudCallbackEvent? UploadEndEvent;

    /// <summary>Whether this run may overwrite the saved game, having merged it or found it missing or unreadable.</summary>
    public static bool isSynchronized { get; internal set; }

    public static bool isConnection => SocietySystem.isConnection;

    /// <summary>Signs in if need be, and then synchronises unless this run has.</summary>
    public static void ConnectionSynchronize(
        Action<bool>? connectionCallback, Action<int>? synchronizeCallback, Action<string>? synchronizeUpdate = null)
    {
        if (!Device.IsPhone)
        {
            connectionCallback?.Invoke(false);
            synchronizeCallback?.Invoke(CloudResult.Unavailable);
            return;
        }

        // Whoever asks during a sign-in joins those who already wait for it.
        ConnectionEvent += connectionCallback;
        SynchronizeEvent += synchronizeCallback;
        SynchronizeUpdateEvent = synchronizeUpdate;
        if (isConnection)
        {
            ConnectionEndToSynchronize(true);
        }
        else
        {
            Connection();
        }
    }

    public static void Connection()
    {
        // Two calls during one sign-in must not make one answer count twice.
        SocietySystem.ConnectionEventSet(ConnectionEndToSynchronize, false);
        SocietySystem.ConnectionEventSet(ConnectionEndToSynchronize, true);
        SocietySystem.Connection();
    }

    public static void ConnectionEndToSynchronize(bool signedIn)
    {
        var (connected, synchronized) = (ConnectionEvent, SynchronizeEvent);
        (ConnectionEvent, SynchronizeEvent) = (null, null);
        SocietySystem.ConnectionEventSet(ConnectionEndToSynchronize, false);
        connected?.Invoke(signedIn);
        if (signedIn && Phone.IsOnline)
        {
            InitialSynchronize(synchronized, SynchronizeUpdateEvent);
        }
        else
        {
            synchronized?.Invoke(CloudResult.Unavailable);
        }
    }

    /// <summary>Synchronises unless this run has.</summary>
    public static void InitialSynchronize(Action<int>? callback, Action<string>? update = null)
    {
        SynchronizeUpdateEvent = update;
        if (isSynchronized)
        {
            callback?.Invoke(CloudResult.Done);
        }
        else
        {
            SynchronizeCloudData(callback, update);
        }
    }

    /// <summary>Fetches the phone's saved game and merges it.</summary>
    public static void SynchronizeCloudData(Action<int>? callback, Action<string>? update = null)
    {
        if (!Phone.IsOnline || !Device.IsPhone)
        {
            callback?.Invoke(CloudResult.Unavailable);
        }
        else if (Device.Platform == DevicePlatform.IPhone)
        {
            iOSCloudSynchronize(Fetched, update);
        }
        else
        {
            GPGCloudSynchronize(Fetched, update);
        }

        void Fetched(int result)
        {
            isSynchronized |= result is CloudResult.Done or CloudResult.NoSave or CloudResult.Invalid;
            callback?.Invoke(result);
        }
    }

    public static void GPGCloudSynchronize(Action<int>? callback, Action<string>? update) =>
        GooglePlayGames_tool.Instance.AutoLoadFromCloud(callback, update);

    public static void iOSCloudSynchronize(Action<int>? callback, Action<string>? update) =>
        GameCenterBasic.Instance.FetchCloudData_AutoLoad(callback, update);

    public static void GPGUploadCloudData(Action<int>? callback) => GooglePlayGames_tool.Instance.AutoSavedGames(callback);

    public static void iOSUploadCloudData(Action<int>? callback) => GameCenterBasic.Instance.AutoSavedGames(callback);

    public static void GPGUploadNullData(Action<int>? callback) => GooglePlayGames_tool.Instance.AutoSavedNull(callback);

    public static void iOSUploadNullData(Action<int>? callback) => GameCenterBasic.Instance.AutoSavedNull(callback);

    /// <summary>Overwrites the saved game with the current record. Off the phones nobody is answered.</summary>
    /// <param name="calling">Receives the upload's status, here and in the other forms.</param>
    public static void UploadCloudData(Action<int>? callback, Action<int>? calling = null)
    {
        if (Device.IsPhone)
        {
            calling?.Invoke(CloudResult.Uploading);
            Action<Action<int>?> upload = Device.Platform == DevicePlatform.IPhone ? iOSUploadCloudData : GPGUploadCloudData;
            upload(callback);
        }
    }

    /// <summary>The same, reported through the two events.</summary>
    public static void UploadCloudData() => UploadCloudData(result => UploadEndEvent?.Invoke(result), RaiseStatus);

    /// <summary>Wipes the saved game.</summary>
    public static void UploadNullData(Action<int>? callback, Action<int>? calling = null)
    {
        if (!Device.IsPhone)
        {
            callback?.Invoke(CloudResult.Done);
            return;
        }

        calling?.Invoke(CloudResult.Uploading);
        Action<Action<int>?> wipe = Device.Platform == DevicePlatform.IPhone ? iOSUploadNullData : GPGUploadNullData;
        wipe(callback);
    }

    /// <summary>Uploads, synchronising first if this run has not. Off the phones nobody is answered.</summary>
    public static void UploadCloudData_Synchronize(Action<int>? callback, Action<int>? calling = null) =>
        AfterSynchronizing(calling, upload: _ => UploadCloudData(callback, calling), failed: callback);

    /// <summary>The same, reported through the two events.</summary>
    /// <param name="UploadNewData">Whether to go on when the synchronisation finds no saved game.</param>
    public static void UploadCloudData_Synchronize(bool UploadNewData)
    {
        AfterSynchronizing(RaiseStatus, Upload, failed: RaiseStatus);

        void Upload(int result)
        {
            if (result == CloudResult.Done || UploadNewData)
            {
                UploadCloudData();
            }
        }
    }

    private static void RaiseStatus(int status) => UploadingEvent?.Invoke(status);

    private static void AfterSynchronizing(Action<int>? calling, Action<int> upload, Action<int>? failed)
    {
        if (!Device.IsPhone)
        {
            return;
        }

        if (isSynchronized)
        {
            upload(CloudResult.Done);
            return;
        }

        calling?.Invoke(CloudResult.Synchronizing);
        InitialSynchronize(result =>
        {
            if (result is CloudResult.Done or CloudResult.NoSave)
            {
                upload(result);
            }
            else
            {
                failed?.Invoke(CloudResult.Rejected);
            }
        });
    }
}
