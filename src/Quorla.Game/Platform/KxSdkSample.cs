namespace Quorla.Game.Platform;

/// <summary>The testers' page for the publisher's service. Its results show only in the bridge's state and in its two texts.</summary>
public sealed class KxSdkSample : Component
{
    public string EncryptText { get; set; } = "";

    public string DecryptText { get; private set; } = "";

    private static KxSdkManager Bridge => KxSdkManager.Instance;

    public void loginClick() => Bridge.Login();

    public void reloadSaveClick() => Bridge.ReloadSave();

    public void uploadSaveClick() => Bridge.UploadSave();

    public void updateSaveClick() => Bridge.UpdateSave();

    public void createSaveClick()
    {
    }

    public void DownloadSyncTimerUpdate()
    {
    }

    public void ReInitSDK() => Bridge.CheckInitSDK();

    /// <summary>Enciphers the current record.</summary>
    public void EncryptStr() => EncryptText = Bridge.EncryptStr(CloudPlayerData.GetNowCloudData_Json());

    public void DecryptStr() => DecryptText = Bridge.DecryptStr(EncryptText);

    public void LoadToLocal_EDITOR() => Bridge.LoadToLocal_EDITOR();

    public void SynchronizeLocalDataToGame() => Bridge.DownloadLocalSaveData();

    protected override void OnCreate() => Bridge.Creation();

    // A record made before the libraries are loaded would be empty.
    protected override void OnStart() => GameBasicProcess.Instance.InitialDataLoad();
}
