using System.Globalization;
using Quorla.Game.Platform;

namespace Quorla.Game.Core;

/// <summary>
/// The first scene. Behind a black screen it prepares what must exist before anything shows, and stops an outdated build.
/// </summary>
public sealed class Main_Start : Component
{
    private const float BackendStartSeconds = 0.2f;

    /// <summary>Any opacity short of opaque has the overlay blended, as it is while it fades out.</summary>
    private const float Fading = 0.5f;

    /// <summary>A line in the logo page's small print, never shown.</summary>
    public required Label Lettering { get; init; }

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

    /// <summary>
    /// The frames of the wait draw, out of sight, what the logo page's first frames meet first, its small print and the overlay
    /// fading out, so that a software driver has compiled their code before the logo shows, not while the screen stays black.
    /// </summary>
    private void RehearseLogoPage()
    {
        Painter.Rehearse(Lettering);
        Painter.Rehearse(LoadPage.Instance.PageBg.Object.Get<Shape>(), Fading);
    }

    private IEnumerator<Wait> Prepare()
    {
        LoadPage.Instance.ShowBg(Color.Black);
        RehearseLogoPage();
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
