/*
 * Takes one play of a song from loading to its way out. OnStart runs LoadSongData, which reads the
 * chart and loads the music, and SceneIn then fades the load page and starts the play; an unusable
 * chart or missing music ends in GiveUp instead. NowGameStatus is the lock on input: the pause,
 * resume, retry and quit handlers act only at Run, and Pause and Resume hold it at Wait until
 * their timed steps are over. MGData.Pause tells those handlers whether the menu is open.
 */
using Quorla.Game.Platform;
using Quorla.Game.Story;
using static Quorla.Game.Play.MGData;

namespace Quorla.Game.Play;

/// <summary>The play screen: loads the song, starts the play loop, and owns the pause menu and the two ways out.</summary>
public sealed partial class Main_WordGame : Component
{
    public const string SceneName = "WordMainGame";

    /// <summary>The hit-effect style that needs a lighter background.</summary>
    private const int LightEffectStyle = 6;

    /// <summary>
    /// Shared by the load page's fade and the delay before a resume, so a change here moves both.
    /// </summary>
    private const float StepSeconds = 0.5f;

    /// <summary>
    /// Kept from OnEnable so that OnDisable unhooks the very object that was hooked.
    /// </summary>
    private MGSESystem hitSounds = null!;

    public required WordModeMainGame WordMainGame { get; init; }

    public required DisplayObject DebugCanvas { get; init; }

    public required Label AutoPlayText { get; init; }

    /// <summary>
    /// False at Ready, before the play starts, and at Wait, while a pause, resume or quit is under
    /// way.
    /// </summary>
    private static bool IsRunning => NowGameStatus == GameStatus.Run;

    /// <summary>Whether the pause menu is open and takes choices.</summary>
    private static bool IsInMenu => IsRunning && MGData.Pause;

    /// <summary>
    /// Goes by the order of PlayMode's members: a mode placed after Story gets no retry, so
    /// reordering the enum changes this rule.
    /// </summary>
    private static bool AllowsRetry => !isAdsPlayMode && GameMode <= PlayMode.Story;

    /// <summary>Pauses, or resumes a paused play.</summary>
    public void OnPause(UIButton? btn)
    {
        if (IsRunning)
        {
            WordMainGame.ReadyPauseIcon.Hide();
            btn?.UIClick2(0.15f, new Vector2(1.2f, 1.1f));
            Run(MGData.Pause ? Resume() : Pause());
        }
    }

    /// <summary>
    /// There is no button to animate here, hence the null, which OnPause accepts.
    /// </summary>
    public void OnBackBtn() => OnPause(null);

    public void OnResume()
    {
        // Needs the open menu, so unlike OnPause this can never start a pause.
        if (IsInMenu)
        {
            Run(Resume());
        }
    }

    public void OnRetry()
    {
        if (IsInMenu && AllowsRetry)
        {
            // Pause lets the screen rotate while the menu is open; a retry locks it again, as
            // Resume does.
            GameData.ScreenAutoRotate = false;
            CloseMenu();
            TouchPanel.Instance.SetShow(false, true);
            Run(WordMainGame.RetryGame());
        }
    }

    /// <summary>The pause menu's way out. It has nothing to do with the engine's hook of this name.</summary>
    public new void OnQuit()
    {
        if (IsInMenu)
        {
            // Leaving Run at once makes IsInMenu false, so a second press, or a retry or resume
            // during the way out, does nothing.
            NowGameStatus = GameStatus.Wait;
            CloseMenu();
            Run(QuitGame());
        }
    }

    protected override void OnCreate()
    {
        GameBasicProcess.NowScene = GameBasicProcess.Scene.Game;
        GameBasicProcess.Instance.InitialDataLoad();
        DebugCanvas.Hide();
        WordMainGame.PauseBtnEvent = OnPause;
        WordMainGame.RetryBtnEvent = OnRetry;
        WordMainGame.ResumeBtnEvent = OnResume;
        WordMainGame.QuitBtnEvent = OnQuit;

        // Whatever the last play left, nothing moves or takes a key before this one starts.
        MGData.Pause = true;
        NowGameStatus = GameStatus.Ready;
    }

    protected override void OnEnable()
    {
        // The events are static and would keep calling these handlers after the screen is gone, so
        // each one added here must be removed in OnDisable.
        hitSounds = MGSESystem.Instance;
        HitNoteSE += hitSounds.HitNoteSE;
        HitNoteSE_Drag += hitSounds.HitNoteSE_Drag;
        MGData.GameEndEvent += GameEndEvent;
    }

    protected override void OnDisable()
    {
        HitNoteSE -= hitSounds.HitNoteSE;
        HitNoteSE_Drag -= hitSounds.HitNoteSE_Drag;
        MGData.GameEndEvent -= GameEndEvent;
    }

    protected override void OnStart()
    {
        // Sets the speed back to 1 and decides the mode and the guide points before the loading
        // below begins.
        SpecialModeInit();
        GameData.StoryTest_AutoClear = false;
        GameData.ScreenAutoRotate = false;
        SceneBgObj.Instance.Creation();

        // The song's background is blurred and dimmed as it loads: drawn once out of sight first, the blur with the picture drawn
        // into its copy and where the view shows it, that costs its frames no compiled code.
        SceneBgObj.Instance.RehearseDimmedBlurs();
        ComSEPlayer.Instance.Creation();
        NoteDelayTimeReset();
        Run(LoadSongData());
        ShowAutoPlay();
        PreloaderVux.UnlockScreen();
    }

    protected override void OnPause(bool paused)
    {
        // An open menu is not paused a second time, and coming back to the game does nothing: the
        // player resumes from the menu.
        if (paused && IsRunning && !MGData.Pause)
        {
            Run(Pause());
        }
    }

    /// <summary>Reads the song's chart into the record. Answers false when it is missing or damaged.</summary>
    private static bool ReadChart(SongData song)
    {
        try
        {
            song.LoadFreeWordTrackDate(chapter, Difficulty);
            return true;
        }
        catch (FormatException e)
        {
            // Only a FormatException becomes false; any other exception leaves the method.
            Log.Warning($"The chart cannot be played: {e.Message}");
            return false;
        }
    }

    private static void DimBackground()
    {
        var background = SceneBgObj.Instance;
        var isLight = PlayerData.FXStyle == LightEffectStyle;
        // A picture that is already there is kept.
        if (background.RoleImage.Picture is null)
        {
            background.ShowRole(SceneBgObj.DisabledBlur);
        }

        // With blur on, subduing the view is all that is needed; the story picture and the grey
        // tint below serve the case without blur.
        if (!SceneBgObj.DisabledBlur)
        {
            WordModeMainGame.SubdueBackground(isLight ? 0.8f : 0.4f);
            return;
        }

        if (GameMode == PlayMode.Story)
        {
            background.SwitchStory(StoryStageData.ChapterId, true);
        }

        // The tint is the same in all three channels, so it darkens without shifting the hue: 0.6
        // normally, 0.85 for the light effect style.
        var grey = isLight ? 0.85f : 0.6f;
        background.BgColorTo(1, new Color(grey, grey, grey));
    }

    private IEnumerator<Wait> LoadSongData()
    {
        WordMainGame.BGMPlayer = ComBGMPlayer.Instance.BGMPlayer;
        // The chart is read only if the song was found. Either failure shows the same message and
        // ends the loading.
        if (SongLibData.Find(SongID) is not { } song || !ReadChart(song))
        {
            GiveUp(PlayCaptions.ChartUnreadable);
            yield break;
        }

        SongName = song.SongName;
        WordMainGame.PatternLoad();
        WordMainGame.RehearseLooks();
        BPM = song.BPM;
        SongLength = song.Length;
        // A chart can be read without error and still leave no notes to play, so it is turned away
        // like an unreadable one.
        if (NoteTotal == 0)
        {
            GiveUp(PlayCaptions.ChartUnreadable);
            yield break;
        }

        yield return Wait.Seconds(0.2f);
        // SceneIn starts from the callback and checks the clip itself before it goes on.
        ComBGMPlayer.Instance.LoadBGM(() => Run(SceneIn()));
    }

    private IEnumerator<Wait> SceneIn()
    {
        const float ShortestLoadingSeconds = 3.5f;
        if (ComBGMPlayer.Instance.SongBGMClip is null)
        {
            GiveUp(PlayCaptions.MusicMissing);
            yield break;
        }

        DimBackground();
        var delay = LoadPage.Instance.FadeOut(StepSeconds, ShortestLoadingSeconds);
        // Waits out the fade and a half second more, but never under 1.5 seconds: a delay of 0
        // gives 1.5, and a delay of 3 gives 3.5.
        yield return Wait.Seconds(Math.Max(delay, 1) + StepSeconds);
        Run(WordMainGame.StartGame());
        // Starts the repeated speed updates if the mode chosen in OnStart is acceleration or
        // deceleration; the other modes start nothing.
        SpecialModeStart();
        PreloaderVux.UnlockScreen();
        TouchPanel.Instance.SetShow(false, true);
    }

    /// <summary>
    /// Quitting happens in the message's callback, so this returns at once and callers must stop by
    /// themselves with a yield break.
    /// </summary>
    private void GiveUp(Caption reason) => UIMessage.Instance.ShowMessage(reason.Text, true, () => Run(QuitGame()));

    private IEnumerator<Wait> Pause()
    {
        TouchPanel.Instance.SetShow(true, true);
        // Until the wait below is over, the handlers ignore presses, so the menu cannot be
        // answered while it is still coming in.
        NowGameStatus = GameStatus.Wait;
        ComSEPlayer.Instance.Play_Click();
        PauseOptionShow();
        WordMainGame.PauseGame();
        GameData.ScreenAutoRotate = true;
        yield return Wait.Seconds(0.6f);
        // The play may end during the wait, so Run is not simply assigned.
        SetStatusUnlessEnded(GameStatus.Run);
    }

    private IEnumerator<Wait> Resume()
    {
        GameData.ScreenAutoRotate = false;
        NowGameStatus = GameStatus.Wait;
        CloseMenu();
        yield return Wait.Seconds(StepSeconds);
        // Waits for the whole of ResumeGame, so a new pause is not taken until the play is going
        // again.
        yield return Wait.For(WordMainGame.ResumeGame());
        SetStatusUnlessEnded(GameStatus.Run);
        TouchPanel.Instance.SetShow(false, true);
    }

    private void PauseOptionShow()
    {
        WordMainGame.PauseOption.Object.Show();
        WordMainGame.PauseOption.Play(WordModeMainGame.EnteringState);
        // Only the look changes here. The button stays in view, and OnRetry makes the same test
        // before it acts.
        WordMainGame.RetryText.Alpha = AllowsRetry ? 1 : 0.8f;
        WordMainGame.RetryBg.Color = AllowsRetry ? Color.White : new Color(0.5f, 0.5f, 0.5f);
    }

    private void CloseMenu()
    {
        ComSEPlayer.Instance.Play_Click();
        Run(PauseOptionClose());
    }

    private IEnumerator<Wait> PauseOptionClose()
    {
        WordMainGame.PauseOption.Play(WordModeMainGame.LeavingState);
        // Outlasts the half second in Resume, so the menu object is hidden about 0.25 seconds
        // after ResumeGame has begun.
        yield return Wait.Seconds(0.75f);
        WordMainGame.PauseOption.Object.Hide();
    }
}
