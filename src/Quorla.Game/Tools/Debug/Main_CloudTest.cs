using Quorla.Game.Platform;

namespace Quorla.Game.Tools.Debug;

/// <summary>
/// The cloud-save test page: the first synchronisation, the synchronised upload with its progress, the local backup file, and the way
/// back to the hall, each with its result as a text.
/// </summary>
public sealed class Main_CloudTest : Component
{
    private const float FadeSeconds = 0.4f;

    /// <summary>The synchronisation's result, and the steps of an upload.</summary>
    public required Label RMessage { get; init; }

    /// <summary>The upload's result.</summary>
    public required Label RMessage2 { get; init; }

    public void InitialSynchronize() => CloudDataSystem.InitialSynchronize(code =>
    {
        RMessage2.Text = "";
        RMessage.Text = CloudSaveTexts.OrCode(CloudSaveTexts.Synchronize(code), code);
    });

    public void UploadCloudData_Synchronize()
    {
        (RMessage.Text, RMessage2.Text) = ("", "");
        CloudDataSystem.UploadCloudData_Synchronize(
            code => RMessage2.Text = CloudSaveTexts.OrCode(CloudSaveTexts.Upload(code), code),
            code => RMessage.Text = CloudSaveTexts.OrCode(CloudSaveTexts.Progress(code), code));
    }

    public void ExportBackupData() => CloudPlayerData.ExportBackupData();

    public void InputBackupData() =>
        UIMessage.Instance.ShowMessage(CloudPlayerData.InputBackupData() ? "InputBackup-OK" : "InputBackup-NO", skip: true);

    public void EXIT() => Stage.Load(Screens.Front.Main_Hall2.SceneName);

    protected override void OnCreate()
    {
        GameBasicProcess.Instance.Creation();
        LoadPage.Instance.FadeOut(FadeSeconds);
        GameBasicProcess.Instance.InitialDataLoad();
    }
}
