using Quorla.Game.Platform;

namespace Quorla.Game.Story;

/// <summary>
/// The chapter page: the current story's chapters on a wheel. The chapter in progress leads to its stage page; a finished one to the
/// story panel, with its dialogues to read again and its hard and master challenges.
/// </summary>
[MadeFrom("prefab/Main/Main_Story")]
public sealed partial class Main_Story : AmbitSingletonP<Main_Story>
{
    private const float FadeSeconds = 0.3f;
    private const float HandOverSeconds = 0.7f;

    public enum Process
    {
        /// <summary>Another page has the screen.</summary>
        Ready = 0,

        /// <summary>The wheel takes input.</summary>
        Standby = 1,
        wait = 2,

        /// <summary>The story panel takes input.</summary>
        PreviewStory = 3,

        /// <summary>A dialogue part is playing.</summary>
        PreviewStory_ShowStory = 4,
    }

    /// <summary>What the back button does while the wheel or the panel comes or goes.</summary>
    private enum BackButton
    {
        Stays,
        Fades,
        Slides,
    }

    public Process MyProcess { get; private set; }

    public Action? OnCloseEvent { get; private set; }

    /// <summary>The whole page.</summary>
    public required Tool_Tweenix StoryObj { get; init; }

    public required Tool_Tweenix BackBtn { get; init; }

    /// <summary>Opens the wheel.</summary>
    public void Show(Action? onClose)
    {
        KxSdkManager.Instance.CheckConnection();
        OnCloseEvent = onClose;
        Show();
    }

    public void Show()
    {
        StoryStageData.LevelMode = LevelModes.Story;
        StoryStageData.CheckStoryChapterProgress();
        StoryStageData.CheckStoryAchievement(PlayerData.StoryId);
        ShowInit(StoryStageData.GetStoryChapter_Limit);
        StoryObj.Object.Replay();
        BackBtn.Object.Replay();
        Run(SelectStoryInitial());
    }

    /// <summary>After a story play: goes straight to the stage page, where the level's piece is placed.</summary>
    public void ShowStoryStageInitial(Action? onClose)
    {
        OnCloseEvent = onClose;
        BlurBackground();
        var chapter = StoryStageData.GetStoryChapter;
        if (chapter == StoryStageData.StoryMaxChapter && IsReachedChapterWhole)
        {
            ComBGMPlayer.Instance.ToMainBGM();
            Show();
            return;
        }

        ShowInit(chapter);
        StandBehindStage();
        Main_StoryStage.Instance.Show_AutoUnlock(chapter, StoryStageData.SectioId, StoryStageClose);
    }

    /// <summary>After a hard or master play: goes straight to that challenge's stage page.</summary>
    public void ShowChallengeStageInitial(Action? onClose)
    {
        OnCloseEvent = onClose;
        BlurBackground();
        ShowInit(StoryStageData.ChapterId);
        StoryChallengeIconSet();
        StandBehindStage();
        SceneBgObj.Instance.ComCoverIn(0.5f);
        Main_StoryStage.Instance.Show_AutoUnlock_Challenge(StoryStageData.ChapterId, StoryStageData.SectioId, StoryStageClose_Challenge);
    }

    public void OnBack()
    {
        switch (MyProcess)
        {
            case Process.Standby:
                ComSEPlayer.Instance.Play_Click();
                Run(Close());
                break;
            case Process.PreviewStory:
                ComSEPlayer.Instance.Play_Click();
                Run(StoryPlayToSelectStory());
                break;
            case Process.PreviewStory_ShowStory:
                OnSkipStory();
                break;
        }
    }

    /// <param name="R">A <see cref="StageResult"/>.</param>
    public void StoryStageClose(int R)
    {
        if (R is StageResult.Back or StageResult.Finished)
        {
            ComBGMPlayer.Instance.ToMainBGM();
            Run(SelectStoryIn(R == StageResult.Finished ? StoryStageData.GetStoryChapter_Limit : NowId));
        }
    }

    /// <param name="R">A <see cref="StageResult"/>.</param>
    public void StoryStageClose_Challenge(int R)
    {
        if (R is StageResult.Back or StageResult.Finished)
        {
            ReturnToPanel(BackButton.Fades);
        }
    }

    protected override void Initialize()
    {
        SettingPage.Instance.Creation();
        RoleDialog.Instance.Creation();
        StoryStageData.CheckStoryChapterProgress();
        GameBasicProcess.Instance.InitialDataLoad();
        StoryObj.Object.Hide();
    }

    private static bool IsReachedChapterWhole => StoryStageData.GetStorySectioUnlock >= StoryStageData.LevelsPerChapter;

    private static void BlurBackground()
    {
        if (SceneBgObj.DisabledBlur)
        {
            SceneBgObj.Instance.BgColorTo(1, Color.White);
        }
        else
        {
            SceneBgObj.Instance.BlurIn(1, Color.White);
        }
    }

    private void ShowInit(int chapter)
    {
        MGData.GameMode = PlayMode.Story;
        GameBasicProcess.NowScene = GameBasicProcess.Scene.Story;
        Centre(chapter);
        StoryStageData.ChapterId = chapter;
    }

    private void StandBehindStage()
    {
        LoadPage.Instance.FadeOut(HandOverSeconds);
        BackBtn.Object.Hide();
        SelectStoryObj.Object.Hide();
        StoryPlayObj.Object.Hide();
        StandAside();
    }

    // The page outlives the scene. Left showing, it would take the taps and the back key of the song that follows.
    private void StandAside()
    {
        MyProcess = Process.Ready;
        StoryObj.Object.Hide();
    }

    private IEnumerator<Wait> HandOverToStage()
    {
        MyProcess = Process.wait;
        yield return Wait.Seconds(HandOverSeconds);
        StandAside();
    }

    private void BackButtonOut(BackButton manner, float slideSeconds)
    {
        if (manner == BackButton.Slides)
        {
            BackBtn.MoveTo(BackBtn.MoveSetMode.Form, slideSeconds, TweenEaseType.easeInBack);
        }
        else if (manner == BackButton.Fades)
        {
            BackBtn.ColorOut(FadeSeconds);
        }
    }

    private IEnumerator<Wait> Close()
    {
        MyProcess = Process.wait;
        CancelCalls(nameof(SwitchStoryBg));
        yield return Wait.Seconds(0.2f);
        if (!SceneBgObj.DisabledBlur)
        {
            SceneBgObj.Instance.SwitchRole(ToLow: false);
            SceneBgObj.Instance.BlurIn(0.5f, Color.White);
        }

        Run(SelectStoryOut(BackButton.Slides));
        yield return Wait.Seconds(0.15f);
        StoryObj.ColorTo(0, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);

        StandAside();
        if (SongLibData.SortingDataLib.ElementAtOrDefault(MGData.SortingID) is { } selected)
        {
            MGData.SongID = selected.SongID;
        }

        (var closed, OnCloseEvent) = (OnCloseEvent, null);
        closed?.Invoke();
    }
}
