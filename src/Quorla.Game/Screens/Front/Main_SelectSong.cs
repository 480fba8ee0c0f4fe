/*
 * Runs the song selection as a state machine. OnCreate loads and sorts the songs, OnStart begins
 * SceneIn, and Update turns the wheel while the state is SelectSong. Input handlers test the
 * state, then pass a sequence to Begin, which replaces the one under way; input waits until the
 * sequence sets its final state. Motions that may overlap it are started with plain Run. The
 * chosen song, order and difficulty live in the static MGData and SongLibData, which both faces
 * read.
 */
using Quorla.Game.Platform;

namespace Quorla.Game.Screens.Front;

/// <summary>The song selection. It has two faces: the wheel of songs, and the panel from which the current song is started.</summary>
public sealed partial class Main_SelectSong : Component
{
    public const string SceneName = "SelectSong";

    /// <summary>
    /// The name shared by routines started through Begin. Stopping it leaves those started with
    /// plain Run, such as SelectSongOut, to finish.
    /// </summary>
    private const string Sequence = "Sequence";
    private const float SlideSeconds = 0.4f;
    private const float FadeSeconds = 0.5f;
    private const float LoadingSeconds = 0.8f;
    private const float DefaultCoverAlpha = 0.4f;

    private static Main_SelectSong? instance;

    /// <summary>
    /// Built in the constructor because CanGrabAt is an instance method, which a field initializer
    /// may not use.
    /// </summary>
    public Main_SelectSong() => wheel = new(new SlideRules
    {
        ScrollSpeed = ScrollSpeed,
        IsVertical = true,
        RestsOnItems = true,
        FlingPerPixel = InertiaSpeed,
        StepsEveryFrame = true,
        CanGrab = CanGrabAt,

        // Its notches come through OnWheel, and only over the wheel.
        GlidesOnMouseWheel = false,
    });

    /// <summary>What the screen is doing, and so which input it takes.</summary>
    public enum Process
    {
        /// <summary>
        /// The default value, and so the state until SceneIn opens the wheel; the handlers here
        /// ignore input in it.
        /// </summary>
        Ready,

        /// <summary>A sequence or a dialog runs; no input is taken.</summary>
        wait,

        /// <summary>The wheel.</summary>
        SelectSong,

        /// <summary>The panel.</summary>
        SetSong,
        SingerPage,
        RankPage,
        Correction,
        Teaching,
        Setting,
        SongDetailsPage,
        Lobby,

        /// <summary>The tip on turning the wheel waits to be dismissed.</summary>
        WaitTip,
    }

    public static Main_SelectSong? Instance => instance.OrNull() ?? Stage.Find<Main_SelectSong>();

    /// <summary>The state as such. <see cref="MyProcess"/> also shows and fades the tips that go with it.</summary>
    public Process myProcess { get; set; }

    /// <summary>The song whose preview the music player holds.</summary>
    public int BGMPlayId { get; private set; }

    /// <summary>
    /// Shared by both faces, like the setting icon; the rank icon belongs to the panel.
    /// </summary>
    public DisplayObject BackBtn { get; set; } = null!;

    public DisplayObject SettingIcon { get; set; } = null!;

    public DisplayObject RankIcon { get; set; } = null!;

    public DisplayObject OKBtn { get; set; } = null!;

    public RolePictureObj RoleObj { get; set; } = null!;

    public AccountHeadObj accountHeadObj { get; set; } = null!;

    public SongSetObj SongSet { get; set; } = null!;

    /// <summary>Unseen labels that hold every name and singer of the list.</summary>
    public Label OptimizationMainSong { get; set; } = null!;

    public Label OptimizationSong { get; set; } = null!;

    /// <summary>How much the older look darkens each role's background.</summary>
    public IReadOnlyList<float> CoverAlphaSet { get; init; } = [];

    /// <summary>The same for the special roles.</summary>
    public IReadOnlyList<float> CoverAlphaSet2 { get; init; } = [];

    /// <summary>The song at the centre of the wheel.</summary>
    internal static SongData CurrentSong => SongLibData.SortingDataLib[MGData.SortingID];

    /// <summary>
    /// The side pages count as well: the panel stays beside them, and its start and difficulty
    /// buttons keep working.
    /// </summary>
    private bool IsOnPanel => myProcess is Process.SetSong or Process.SingerPage or Process.RankPage or Process.SongDetailsPage;

    /// <summary>Opens the panel of the current song, or says how the song is to be had.</summary>
    public void OnMainSongObj()
    {
        if (myProcess != Process.SelectSong)
        {
            return;
        }

        currentHintCD = HINT_CD;
        if (!CurrentSong.IsOnOffer)
        {
            ExplainLock();
            return;
        }

        ComSEPlayer.Instance.Play_Click();
        // A new preview starts with a delay and BGMPlayId follows only then, so a quick press can
        // come first; the song is then loaded at once.
        if (BGMPlayId != MGData.SongID)
        {
            ComBGMPlayer.Instance.LoadPreviewBGM(true, true);
            BGMPlayId = MGData.SongID;
        }

        Begin(ToSongSet());
    }

    public void OnBackKeyDownEvent(UIButton? btn = null)
    {
        // States not named here, wait among them, ignore the back key, so it does not cut short a
        // sequence under way.
        switch (myProcess)
        {
            case Process.SelectSong:
                ComSEPlayer.Instance.Play_Click();
                Begin(_ToHall());
                break;
            case Process.SetSong:
                Pulse(btn);
                ComSEPlayer.Instance.Play_Click();
                Begin(SetSongToSelectSong());
                break;
            case Process.SingerPage or Process.RankPage or Process.SongDetailsPage:
                ComSEPlayer.Instance.Play_Click();
                // Done while myProcess still names the page; ReturnFromSidePage sets it to wait
                // and closes nothing itself.
                CloseSidePage();
                Begin(ReturnFromSidePage());
                break;
            case Process.Teaching:
                TeachingPage.Instance.OnClose();
                break;
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        GameBasicProcess.NowScene = GameBasicProcess.Scene.Song;
        GameBasicProcess.Instance.InitialDataLoad();

        CorrectionPage.Instance.Creation();
        TeachingPage.Instance.Creation();
        UI_MessageBuy.Instance.Creation();
        UI_MessageReward.Instance.Creation();
        SongLibData.EventSongCheck();
        // The data loaded above must be there first; CurrentSong, which SceneIn needs, indexes the
        // list sorted here.
        SongLibData.SortingSongDataLib();
        RemoteSettingsEvent.CheckAllEvent();
        RankIcon.Hide();
        SettingTip.SetShown(!TeachingPage.HasBeenSeen);
    }

    /// <summary>
    /// The event is static and outlives the screen, so OnDisable must take the handler off, or it
    /// would go on reaching a screen that is gone.
    /// </summary>
    protected override void OnEnable() => _SwitchSongEvent += SwitchSong;

    protected override void OnDisable() => _SwitchSongEvent -= SwitchSong;

    protected override void OnStart()
    {
        MGSESystem.Instance.Creation();
        // Set ahead of the load in SceneIn, so that opening the panel does not load the same
        // preview again.
        BGMPlayId = MGData.SongID;
        MGData.GameMode = PlayMode.SongSelection;
        GameData.FetchRemoteNeeded();
        Begin(SceneIn());
    }

    protected override void Update()
    {
        if (myProcess != Process.SelectSong)
        {
            return;
        }

        CountDownHint();
        ScrollControl();
    }

    private static void Pulse(UIButton? button) => button?.UIClick2(0.15f, 1.15f);

    private static void FadeAway(float seconds, params ReadOnlySpan<DisplayObject> pieces)
    {
        foreach (var piece in pieces)
        {
            piece.Motion().ColorOut(seconds);
        }
    }

    /// <summary>Sends pieces back to where they came from, and hides them there.</summary>
    private static void SlideAway(params ReadOnlySpan<DisplayObject> pieces)
    {
        foreach (var piece in pieces)
        {
            piece.ExitsAsItCame(SlideSeconds);
        }
    }

    private static void Reveal(params ReadOnlySpan<DisplayObject> pieces)
    {
        foreach (var piece in pieces)
        {
            piece.ShowAgain();
        }
    }

    private static void BackgroundIn(float seconds)
    {
        var background = SceneBgObj.Instance;
        background.ShowRole(isLow: SceneBgObj.DisabledBlur);
        if (SceneBgObj.DisabledBlur)
        {
            background.BgColorTo(seconds, Color.White);
        }
        else
        {
            background.BlurIn(seconds, Color.White, SceneBgObj.BehindSongs);
        }
    }

    private static void ComCoverOut()
    {
        if (GameData.HasNewLook)
        {
            SceneBgObj.Instance.ComCoverOut(SlideSeconds);
        }

        OlderCoverOut();
    }

    /// <summary>
    /// Leaves the newer look's cover in place, for moves between the faces, to the settings and to
    /// the hall; ComCoverOut, used on the way to the play, removes either.
    /// </summary>
    private static void OlderCoverOut()
    {
        if (!GameData.HasNewLook)
        {
            SceneBgObj.Instance.RoleCoverOut(SlideSeconds);
        }
    }

    private void ComCoverIn()
    {
        if (GameData.HasNewLook)
        {
            SceneBgObj.Instance.ComCoverIn(FadeSeconds);
            return;
        }

        var alpha = RoleTables.Pick(CoverAlphaSet, CoverAlphaSet2, RoleLibData.NowRoleData?.OrgIndex, DefaultCoverAlpha);
        // A table value of 0 or less counts as none given: 0 becomes 0.4, while 0.25 stays.
        SceneBgObj.Instance.RoleCoverIn(SlideSeconds, alpha > 0 ? alpha : DefaultCoverAlpha);
    }

    /// <summary>Starts a move to another state, in place of the one under way, which would otherwise set its state too late.</summary>
    private void Begin(IEnumerator<Wait> steps)
    {
        StopRoutines(Sequence);
        Run(steps, Sequence);
    }

    private void ExplainLock()
    {
        TextId? reason = CurrentSong.UnlockType switch
        {
            UnlockTypes.HeadReward => Texts.SongFromHead,
            UnlockTypes.Story => Texts.SongFromStory,
            UnlockTypes.Hidden => Texts.SongUnavailable,
            _ => null,
        };
        if (reason is not { } text)
        {
            return;
        }

        // A hidden song leaves the wheel usable behind the message; for the other two kinds,
        // closing the message ends the wait.
        if (CurrentSong.UnlockType != UnlockTypes.Hidden)
        {
            MyProcess = Process.wait;
        }

        ComSEPlayer.Instance.Play_Error();
        UIMessage.Instance.ShowMessage(text.Text, true, () => MyProcess = Process.SelectSong);
    }

    private void UIInitial()
    {
        // Filter and order are reset before SongInfoSet, which looks the current song up in the
        // list they shape.
        SongLibData.FilterReset();
        SongLibData.SortingReset();
        SongInfoSet();
        SongList.Hide();
        mainSongObj.Object.Hide();
        SortingTextSet();
        FilterTextSet();
        OptimizationText();
        accountHeadObj.SetAccountHead();
    }

    private void OptimizationText()
    {
        OptimizationMainSong.Text = string.Concat(SongLibData.SortingDataLib.Select(song => song.SongName));
        OptimizationSong.Text = OptimizationMainSong.Text + string.Concat(SongLibData.SortingDataLib.Select(song => song.Singer));
    }

    private IEnumerator<Wait> SceneIn()
    {
        UIInitial();
        LoadPage.Instance.FadeOut(0.4f);
        yield return Wait.Seconds(0.4f);

        ComCoverIn();
        BackgroundIn(FadeSeconds);
        yield return Wait.Seconds(0.2f);

        RoleObj.Show();
        // The music starts once the preview has loaded and the wheel has opened, whichever comes
        // last. Loaded after 0.5 seconds, it waits until about 1.3 seconds after the request;
        // loaded after 3, it plays at once.
        var (isLoaded, isOpen) = (false, false);
        ComBGMPlayer.Instance.LoadPreviewBGM(true, () =>
        {
            isLoaded = true;
            PlayWhenDue();
        });
        yield return Wait.Seconds(0.3f);

        // Runs on its own beside this sequence; it needs 0.1 seconds, well within the second
        // waited next.
        Run(SongObjInitial());
        yield return Wait.Seconds(1);

        MyProcess = Process.SelectSong;
        isOpen = true;
        PlayWhenDue();

        void PlayWhenDue()
        {
            if (isLoaded && isOpen)
            {
                ComBGMPlayer.Instance.BGMPlayer.Play();
            }
        }
    }

    private IEnumerator<Wait> ToSongSet()
    {
        HandTips.Instance.CloseTip();
        MyProcess = Process.wait;
        SongInfoSet();
        Run(SelectSongOut());
        OlderCoverOut();
        yield return Wait.Seconds(0.4f);

        Reveal(SongSet.Object, RankIcon);
        // The day's counts are asked for whenever the panel opens from the wheel, as its label and
        // the advertisement choice depend on them.
        AdsActiveCheck();
        yield return Wait.Seconds(0.75f);

        MyProcess = Process.SetSong;
    }

    private IEnumerator<Wait> SetSongToSelectSong()
    {
        MyProcess = Process.wait;
        FadeAway(0.3f, SongSet.Object, RankIcon);
        MatchFilterToDifficulty();
        // Takes about 0.3 seconds in all, so the wheel is laid out before the state opens it at
        // 0.7.
        Run(SelectSongIn());
        yield return Wait.Seconds(0.3f);

        ComCoverIn();
        yield return Wait.Seconds(0.4f);

        MyProcess = Process.SelectSong;
    }

    private IEnumerator<Wait> SelectSongIn()
    {
        accountHeadObj.SetAccountHead();
        SortingTextSet();
        FilterTextSet();
        RoleObj.Show();
        Reveal(SortingBtn, OKBtn, SongScrollbar.Object, FilterBtn, accountHeadObj.Object);
        yield return Wait.Seconds(0.2f);

        // Lays the wheel out around MGData.SortingID with the position back at 0, which also takes
        // in songs stepped through on the panel.
        yield return Wait.For(SongObjInitial());
    }

    private IEnumerator<Wait> SelectSongOut()
    {
        WheelOut();
        FadeAway(0.3f, accountHeadObj.Object);
        yield return Wait.Seconds(FadeSeconds);

        // Hidden after the half second in which the items move out; hiding at once would cut off
        // their motion.
        SongList.Hide();
    }

    private void WheelOut()
    {
        foreach (var item in SongObjs)
        {
            item.PosOut();
        }

        mainSongObj.PosOut();
        RoleObj.Out(FadeSeconds);
        // The back button is left to the callers: it stays for the panel, but goes on the way to
        // the hall.
        SlideAway(SortingBtn, FilterBtn, OKBtn);
        FadeAway(FadeSeconds, SongScrollbar.Object);
    }

    private IEnumerator<Wait> _ToHall()
    {
        // Saved at the start, before the waits, so the choices are stored even if the sequence is
        // cut short.
        SavePlayerSetting();
        HandTips.Instance.CloseTip();
        MyProcess = Process.wait;
        ComBGMPlayer.Instance.FadeOut(1);
        OKBtnHintTween.Hide();
        WheelOut();
        SlideAway(BackBtn);
        FadeAway(FadeSeconds, SettingIcon, accountHeadObj.Object);
        SettingTipClose();
        yield return Wait.Seconds(0.4f);

        OlderCoverOut();
        yield return Wait.Seconds(0.4f);

        LoadPage.Instance.ShowLoadInfo();
        yield return Wait.Seconds(LoadingSeconds);

        GameBasicProcess.NowScene = GameBasicProcess.Scene.Hall;
        Stage.Load(Main_Hall2.SceneName);
    }
}
