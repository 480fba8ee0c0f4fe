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

    /// <summary>The longest that the white opening waits for the title's kinds of drawing to be drawn ahead: a first start's.</summary>
    private const float LongestHoldSeconds = 0.5f;

    /// <summary>The longest that it then waits for the opening's looks to be drawn out of sight: a few frames each.</summary>
    private const float LongestRehearsalSeconds = 0.15f;

    /// <summary>
    /// From the loading line's showing to the blurs' rehearsal: the frame that shows the line lays its text out, and the rehearsal's
    /// programs are linked in a frame of their own.
    /// </summary>
    private const float BlurRehearsalSeconds = 0.25f;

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

    /// <summary>One of each look of the page that its opening shows at once, the logo aside.</summary>
    public required IReadOnlyList<Visual> OpeningLooks { get; init; }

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
        ComBGMPlayer.Instance.ReadTitleBGMAhead();
        yield return Wait.Seconds(0.1f);

        // Only on a driver whose kinds are drawn ahead: after the logo scene, or with them in its cache, they are drawn by now.
        if (Painter.DrawsKindsAhead)
        {
            yield return WhileDrawnAhead();
            yield return RehearseOpening();
        }

        LoadPage.Instance.FadeOut(0.8f);
        TitlePage.Object.Show();
        ComBGMPlayer.Instance.PlayTitleBGM();
        LogoObj.GameLogoIn();
        MainInfo.Show();
        CopyrightObj.Hide();
        yield return Wait.Seconds(0.8f);

        Run(RehearseBlurs());
        LoadText.Object.Show();
        ShowProgress();
        yield return Wait.Seconds(1);

        DotText.Object.Hide();
        yield return Wait.For(GameData.VerCheck() ? LoadAndRelease() : UpdateNotice.ShowAndQuit());
    }

    /// <summary>
    /// Holds the white opening while the title's kinds of drawing are still being drawn ahead, for a while at most: its first frames
    /// show most of them at once, and each that a software driver has not compiled by then, or is compiling on another thread, that
    /// frame compiles itself, for longer than the opening waits here. The white picture is a clear, which has no code of its own.
    /// </summary>
    private static Wait WhileDrawnAhead()
    {
        var until = Clock.RealSeconds + LongestHoldSeconds;
        return Wait.Until(() => !Painter.IsDrawingAhead(Stage.SceneName) || Clock.RealSeconds >= until);
    }

    /// <summary>
    /// Draws one of each look that the opening shows at once out of sight, one a frame, while the white picture holds: the window
    /// then links their programs and builds the code of its own that a software driver keeps for no other context, each in a frame
    /// of its own, rather than all of them in the first frame of the fade, even where it finds their kinds' code in its cache; and
    /// their pictures' pixels are made before the fade shows them, where the scenery would come in halfway through it. Only
    /// after a wait for their kinds to be drawn ahead, which the frames would otherwise compile themselves.
    /// </summary>
    private Wait RehearseOpening()
    {
        const float Veiled = 0.5f;
        foreach (var look in OpeningLooks)
        {
            Painter.Rehearse(look);
        }

        // A piece of the logo, whose pieces are all pictures.
        if (LogoObj.LogoVer[(int)LogoObj.RunningDesign].FindAllBelow<Image>().LastOrDefault() is { } piece)
        {
            Painter.Rehearse(piece);
        }

        Painter.Rehearse(LoadPage.Instance.PageBg.Object.Get<Shape>(), Veiled);
        var until = Clock.RealSeconds + LongestRehearsalSeconds;
        return Wait.Until(() => !Painter.HasRehearsals || Clock.RealSeconds >= until);
    }

    /// <summary>
    /// The title now stands still while the data loads: the blurs that the menus will show are drawn once, out of sight, once the
    /// title's own kinds of drawing, the blur's among them, have been drawn ahead, whose code that frame would compile again.
    /// </summary>
    private static IEnumerator<Wait> RehearseBlurs()
    {
        yield return Wait.Seconds(BlurRehearsalSeconds);
        yield return Wait.Until(() => !Painter.IsDrawingAhead(Stage.SceneName));
        SceneBgObj.Instance.RehearseBlurs();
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
