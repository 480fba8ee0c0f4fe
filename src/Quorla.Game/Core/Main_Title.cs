using Quorla.Game.Content;
using Quorla.Game.Platform;

namespace Quorla.Game.Core;

/// <summary>
/// The title screen. It runs the boot load, the cloud synchronisation and the login behind a line of text, then waits for a tap.
/// </summary>
public sealed partial class Main_Title : Component
{
    private const float PollSeconds = 0.2f;
    private const float LeastLoadSeconds = 0.6f;

    private static readonly Color Transparent = Color.White.WithAlpha(0);

    public enum Process
    {
        /// <summary>Loading.</summary>
        Ready = 0,

        /// <summary>Waiting for the tap.</summary>
        Standby = 1,

        /// <summary>Leaving.</summary>
        wait = 2,
    }

    public Process MyProcess { get; private set; }

    public required Tool_Tweenix TitlePage { get; init; }

    public required MainLogoObj LogoObj { get; init; }

    public required Label VerText { get; init; }

    public required DisplayObject StartText { get; init; }

    public required Label LoadText { get; init; }

    /// <summary>Shows while the network is awaited.</summary>
    public required Label DotText { get; init; }

    public required DisplayObject MainInfo { get; init; }

    public required DisplayObject CopyrightObj { get; init; }

    /// <summary>The age-rating badge.</summary>
    public required DisplayObject CADPAObj { get; init; }

    public required Label DebugText { get; init; }

    public bool showDebugText { get; init; }

    /// <summary>A press anywhere on the screen.</summary>
    public void ToHall()
    {
        if (MyProcess == Process.Standby)
        {
            MyProcess = Process.wait;
            ComSEPlayer.Instance.Play_Click();
            Run(SceneOut());
        }
    }

    protected override void OnCreate()
    {
        Tool_AssetBundle.Instance.assetBundle_InitializeSet();
        GameBasicProcess.Instance.BasicInitialSet();
        TouchPanel.Instance.SetShow(isShow: true, isAct: true);
    }

    protected override void OnStart()
    {
        VerText.Text = (GameData.AreaVer == GameData.areaVer.Cn ? "版本: " : "Ver ") + NumberText.Format(GameData.Ver);
        CADPAObj.Hide();
        GameData.LastVerChange();
        Run(Initialize());
    }

    private IEnumerator<Wait> Initialize()
    {
        SceneBgObj.Instance.Creation();
        LoadPage.Instance.ShowBg(Color.White);
        yield return Wait.Seconds(0.1f);

        LoadPage.Instance.FadeOut(0.8f);
        TitlePage.Object.Show();
        ComBGMPlayer.Instance.PlayTitleBGM();
        LogoObj.GameLogoIn();
        MainInfo.Show();
        CopyrightObj.Hide();
        yield return Wait.Seconds(0.8f);

        // The title now stands still while the data loads: the blurs that the menus will show are drawn once, out of sight.
        SceneBgObj.Instance.RehearseBlurs();

        LoadText.Object.Show();
        ShowProgress();
        yield return Wait.Seconds(1);

        DotText.Object.Hide();
        yield return Wait.For(GameData.VerCheck() ? LoadAndRelease() : UpdateNotice.ShowAndQuit());
    }

    private IEnumerator<Wait> LoadAndRelease()
    {
        LoadData();
        yield return Wait.Seconds(LeastLoadSeconds);

        while (InitializeLoadOK < StepsToRelease)
        {
            ShowProgress();
            yield return Wait.Seconds(PollSeconds);
        }

        ShowProgress();
        SongLibData.SongRankUpdate();
        SongLibData.CheckSongAchievement();
        Run(GameLogoIn());
        AdsManager.Instance.AdTrackingEnableAsk();
    }

    private IEnumerator<Wait> GameLogoIn()
    {
        LoadText.Object.Motion().ColorOut(0.5f);
        DotText.Object.Motion().ColorOut(0.5f);
        yield return Wait.Seconds(1);

        GameBasicProcess.NowScene = GameBasicProcess.Scene.Title;
        MyProcess = Process.Standby;
        StartText.Show();
    }

    private IEnumerator<Wait> SceneOut()
    {
        PlayerData.UnlockedHeadLoad();
        LogoObj.GameLogoOut();
        StartText.Motion().ColorOut(0.3f);
        ComBGMPlayer.Instance.ToMainBGM();

        // Asked for while the page still hides it, so that it is ready when the page fades.
        SceneBgObj.Instance.ShowRole(SceneBgObj.DisabledBlur);
        yield return Wait.Seconds(0.5f);

        if (!SceneBgObj.DisabledBlur)
        {
            SceneBgObj.Instance.BlurIn(0.7f);
        }

        TitlePage.ColorTo(Transparent, 0.6f);
        yield return Wait.Seconds(0.9f);

        LimitedAdsManager.Initialize();
        MonthMissionLib.Init(null);
        GameBasicProcess.NowScene = GameBasicProcess.Scene.Hall;
        Stage.Load("Hall");
    }
}
