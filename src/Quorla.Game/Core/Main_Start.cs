using System.Globalization;
using Quorla.Game.Platform;

namespace Quorla.Game.Core;

/// <summary>
/// The first scene. Behind a black screen it prepares what must exist before anything shows, and stops an outdated build.
/// </summary>
public sealed class Main_Start : Component
{
    private const float BackendStartSeconds = 0.2f;

    protected override void OnCreate()
    {
        CultureInfo.CurrentCulture = new CultureInfo("en-US");
        BaseSetting.Instance.Creation();
        DefineSetting.Instance.Creation();
        ProcessInfo.LoadAllDatas();
        GameData.LanguageInit();
        KxSdkManager.Instance.Creation();
        TouchPanel.Instance.Creation();
    }

    protected override void OnStart() => Run(Prepare());

    private static IEnumerator<Wait> Prepare()
    {
        LoadPage.Instance.ShowBg(Color.Black);
        if (Device.IsPhone)
        {
            ScreenResolutionManager.Instance.InitialSetting();
        }

        Phone.Handset.TargetFrameRate = Frame.PerSecond;
        NoteFXSystem.Instance.Creation();
        ParseBasic.Instance.Creation();
        yield return Wait.Seconds(BackendStartSeconds);

        Parse_AccountManager.Instance.Creation();
        TouchPanel.Instance.SetShow(isShow: true, isAct: true);
        if (!GameData.VerCheck())
        {
            yield return Wait.For(UpdateNotice.ShowAndQuit());
            yield break;
        }

        GameSettings.SystemSet();
        GameBasicProcess.NowScene = GameBasicProcess.Scene.Logo;
        Stage.Load("Logo");
    }
}
