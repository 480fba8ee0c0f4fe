/*
 * Runs the hall from the loading of its scene to the loading of the next. OnStart starts two
 * coroutines side by side: Open, which shows the hall or the page named by NowScene, and
 * MakeAhead, which builds pages while the hall is idle. HallIn is the common way back from a page;
 * it runs SceneIn, which brings in the background, then the content, then an announcement if there
 * is one, and ends in Resume. MyProcess gates input throughout: a press moves it from Standby to
 * wait, and it stays there until Resume.
 */
namespace Quorla.Game.Screens.Front;

/// <summary>
/// The main menu. The store, the story, the missions, the news and the settings are pages of its scene: another screen returns to one of
/// them by setting <see cref="GameBasicProcess.NowScene"/> and loading <see cref="SceneName"/>.
/// </summary>
public sealed partial class Main_Hall2 : Component
{
    public const string SceneName = "Hall";

    /// <summary>Interface units to one unit of a button area.</summary>
    internal const float AreaUnit = 2.7f;

    private const float FadeSeconds = 0.5f;
    /// <summary>
    /// SceneIn and DemandUpdate wait just this long after BgIn, so the content shows once the blur
    /// has run its time.
    /// </summary>
    private const float BackgroundSeconds = 0.4f;
    /// <summary>
    /// From the content's showing to the check for an announcement; the hall takes no input yet.
    /// </summary>
    private const float ArrivalSeconds = 0.4f;

    /// <summary>
    /// Set in OnCreate; when it yields nothing, Instance searches the stage instead.
    /// </summary>
    private static Main_Hall2? instance;
    /// <summary>
    /// Static, so it outlives the scene: the first hall starts with NowScene at Hall, and later
    /// ones keep the value that another screen has set.
    /// </summary>
    private static bool isInitHall;

    public enum Process
    {
        /// <summary>
        /// The value before the first assignment. TakePress asks for Standby, so it refuses presses
        /// in this state too.
        /// </summary>
        Ready = 0,

        /// <summary>Taking input.</summary>
        Standby = 1,
        wait = 2,
    }

    /// <summary>The hall, while its scene is loaded.</summary>
    public static Main_Hall2? Instance => instance.OrNull() ?? Stage.Find<Main_Hall2>();

    /// <summary>
    /// The setter passes the state on to the news panel and to the content's pointer input, so
    /// NewInfoObj and Hall_Obj must be assigned before it is first used.
    /// </summary>
    public Process MyProcess
    {
        get;
        private set
        {
            field = value;
            NewInfoObj.MyStatus = IsStandby ? NewInfoMinObj.status.Standby : NewInfoMinObj.status.wait;
            Hall_Obj.Object.Get<Group>().TakesPointer = IsStandby;
        }
    }

    /// <summary>Whether there is a missions button.</summary>
    public bool UseActivity { get; init; } = true;

    /// <summary>All that the hall shows.</summary>
    public Tool_Tweenix Hall_Obj { get; set; } = null!;

    public DisplayObject BtnArea1 { get; set; } = null!;

    public DisplayObject BtnArea2 { get; set; } = null!;

    public DisplayObject BtnArea3 { get; set; } = null!;

    public UIButton SongBtn { get; set; } = null!;

    public UIButton StoreBtn { get; set; } = null!;

    public UIButton StoryBtn { get; set; } = null!;

    /// <summary>The missions button.</summary>
    public UIButton ActivityBtn { get; set; } = null!;

    /// <summary>The glows of the songs, store, story and missions buttons.</summary>
    public IReadOnlyList<DisplayObject> BtnOnObjs { get; set; } = [];

    public NewInfoMinObj NewInfoObj { get; set; } = null!;

    public AccountHeadObj Account { get; set; } = null!;

    /// <summary>The mark that says that today's challenge is still open.</summary>
    public DisplayObject ActivityTip { get; set; } = null!;

    public DisplayObject StoreTip { get; set; } = null!;

    public DisplayObject TapObj { get; set; } = null!;

    private bool IsStandby => MyProcess == Process.Standby;

    /// <summary>Brings the hall back after a page has closed.</summary>
    public void HallIn()
    {
        TipPointSet();
        MGData.GameMode = PlayMode.SongSelection;
        Run(SceneIn());
    }

    protected override void OnCreate()
    {
        instance = this;
        GameBasicProcess.Instance.InitialDataLoad();
        NewInfoMinObj.DataInit();
        HallBtnSet();
    }

    protected override void OnStart()
    {
        Run(Open());
        // SceneIn has to end in Resume before the first page is made, and the making pauses
        // whenever the hall leaves Standby, so no page is built during a transition.
        Run(MakeAhead(PagesAhead, AheadSeconds, () => IsStandby));
    }

    private static void BgIn(float time)
    {
        var background = SceneBgObj.Instance;
        // Without blur the low version is shown at once; otherwise the background starts sharp and
        // blurs over the given time.
        background.ShowRole(isLow: SceneBgObj.DisabledBlur);
        if (!SceneBgObj.DisabledBlur)
        {
            background.BlurIn(time, Color.White);
        }
    }

    private static void ComCoverIn()
    {
        if (GameData.HasNewLook)
        {
            SceneBgObj.Instance.ComCoverIn(FadeSeconds);
        }
    }

    private static void ComCoverOut()
    {
        if (GameData.HasNewLook)
        {
            SceneBgObj.Instance.ComCoverOut(FadeSeconds);
        }
    }

    private void HallBtnSet()
    {
        if (!UseActivity)
        {
            ActivityBtn.Object.Hide();
            // Two buttons share the space of three: in interface units the store goes to (-94.5,
            // -27) and the story to (94.5, -27), as -35 * 2.7 = -94.5.
            StoreBtn.Object.Position = new Vector3(-35, -10, 0) * AreaUnit;
            StoryBtn.Object.Position = new Vector3(35, -10, 0) * AreaUnit;
        }

        BtnArea1.Show();
        BtnArea2.Hide();
        BtnArea3.Hide();
    }

    private void TipPointSet()
    {
        ActivityTip.SetShown(DailyMissionData.ClearTimes == 0);
        StoreTip.Hide();
    }

    private IEnumerator<Wait> Open()
    {
        RoleObj.Hide();
        TapObj.Hide();
        Hall_Obj.Object.Hide();
        if (!isInitHall)
        {
            isInitHall = true;
            GameBasicProcess.NowScene = GameBasicProcess.Scene.Hall;
        }

        // The version check comes before NowScene is looked at, so an outdated app gets the update
        // notice even when it returns to a page.
        yield return Wait.For(!GameData.VerCheck() ? DemandUpdate() : GameBasicProcess.NowScene switch
        {
            GameBasicProcess.Scene.Store => ReturnToStore(),
            GameBasicProcess.Scene.Story => ReturnToStory(),
            GameBasicProcess.Scene.DailyMission or GameBasicProcess.Scene.WeeklyMission or GameBasicProcess.Scene.MonthMission =>
                ReturnToMission(),
            _ => OpenPlain(),
        });
    }

    private IEnumerator<Wait> OpenPlain()
    {
        LoadPage.Instance.FadeOut(FadeSeconds);
        HallIn();
        // Runs while the overlay still fades and the content is hidden, which gives the rehearsal
        // frames before SceneIn shows the real thing.
        RehearseArrival();
        yield return Wait.Seconds(FadeSeconds);
        ComBGMPlayer.Instance.PlayMainBGM();
    }

    private IEnumerator<Wait> DemandUpdate()
    {
        // Nothing on this path calls Resume, so the hall stays visible behind the notice but takes
        // no press, and no page is made ahead.
        MyProcess = Process.wait;
        BgIn(BackgroundSeconds);
        yield return Wait.Seconds(BackgroundSeconds);
        Hall_Obj.Object.Show();
        yield return Wait.Seconds(FadeSeconds);
        yield return Wait.For(UpdateNotice.ShowAndQuit());
    }

    private IEnumerator<Wait> SceneIn()
    {
        // A press replays the glow of its button; hiding them all keeps the last one from showing
        // when the content returns.
        foreach (var glow in BtnOnObjs)
        {
            glow.Hide();
        }

        // Open and OnReturnLogIn choose their page by the old value, so they must read it before
        // SceneIn runs.
        GameBasicProcess.NowScene = GameBasicProcess.Scene.Hall;
        MyProcess = Process.wait;
        RoleLibData.CheckReward();
        BgIn(BackgroundSeconds);
        yield return Wait.Seconds(BackgroundSeconds);

        // The background takes its last step in this frame, and the switch to the role's picture would stop it short.
        yield return Wait.EndOfFrame;
        Hall_Obj.Object.Show();
        Account.SetAccountHead();
        if (BaseSetting.Instance.ReviewCN)
        {
            NewInfoObj.Object.Hide();
        }
        else
        {
            NewInfoObj.Show();
        }

        RoleUnlockedListSet();
        yield return Wait.Seconds(ArrivalSeconds);
        ShowAnnouncement();
    }

    private void ShowAnnouncement()
    {
        AnnouncementData.ResetNowData();
        if (AnnouncementData.NowActive)
        {
            // The hall stays in wait until the announcement calls back; without one, input returns
            // about 0.8 s after SceneIn began.
            UI_Announcement.Instance.Show(Resume);
        }
        else
        {
            Resume();
        }
    }

    private void Resume() => MyProcess = Process.Standby;

    private IEnumerator<Wait> SceneOut()
    {
        FadeAway();
        // Slightly longer than the 0.5 s fades that FadeAway starts, so they are over when a
        // caller that waits for this goes on.
        yield return Wait.Seconds(0.6f);
    }

    private void FadeAway()
    {
        Hall_Obj.ColorOut(FadeSeconds);
        RoleImage.Object.Motion().ColorOut(FadeSeconds);
        NewInfoObj.Close();
    }

    /// <summary>
    /// Loads the scene 0.4 + 0.4 + 0.8 = 1.6 s after the press: the button is seen, the hall fades,
    /// then the loading overlay covers the screen.
    /// </summary>
    private IEnumerator<Wait> ExitScene(string scene)
    {
        yield return Wait.Seconds(0.4f);
        Run(SceneOut());
        yield return Wait.Seconds(0.4f);
        LoadPage.Instance.ShowLoadInfo();
        if (scene == Main_SelectSong.SceneName)
        {
            // The condition is constant because the hall is in wait by now, and waiting for
            // Standby would never end. The pages start about 0.3 and 0.45 s after the overlay's
            // call, within the 0.8 s before the load.
            Run(MakeAhead(SongSelectionPages, OverlaySeconds, static () => true));
        }

        yield return Wait.Seconds(0.8f);
        Stage.Load(scene);
    }
}
