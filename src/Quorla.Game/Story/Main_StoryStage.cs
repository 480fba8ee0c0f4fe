namespace Quorla.Game.Story;

/// <summary>
/// The stage page: a chapter's picture under six puzzle pieces, each a level to play. It serves the hard and master chapters too.
/// </summary>
[MadeFrom("prefab/Main/Main_StoryStage")]
public sealed partial class Main_StoryStage : AmbitSingletonP<Main_StoryStage>
{
    private const string DiffTipKey = "StoryDiffTip";
    private const float OpeningSeconds = 0.8f;
    private const float FadeSeconds = 0.3f;

    public enum Process
    {
        Ready = 0,
        wait = 1,
        Show = 2,
        Setting = 3,
        Teaching = 4,
        ShowStory = 5,
    }

    public Process MyProcess { get; private set; }

    public int StoryId { get; private set; }

    public int ChapterId { get; private set; } = 1;

    /// <summary>Takes a <see cref="StageResult"/>, once.</summary>
    public Action<int>? CloseEvent { get; private set; }

    public required Tool_Tweenix StoryStageObj { get; init; }

    public required Tool_Tweenix BackBtn { get; init; }

    public required Tool_Tweenix SettingBtn { get; init; }

    public required Label Heading { get; init; }

    public required Image StoryImage { get; init; }

    public required Tool_Tweenix StoryImageObj { get; init; }

    public required DisplayObject DiffHintRoot { get; init; }

    /// <summary>Opens a chapter of the current story.</summary>
    public void Show(int chapterId, Action<int>? callback)
    {
        StoryStageData.Diff = Math.Min(StoryStageData.Diff, Difficulties.Hard);
        StoryStageData.LevelMode = LevelModes.Story;
        ComBGMPlayer.Instance.ToMainBGM();
        Open(PlayerData.StoryId, chapterId, callback, Enter(isReturn: false));
    }

    /// <summary>Opens a chapter's hard challenge or, with story difficulty 4, its master challenge.</summary>
    public void ShowChallenge(int chapterId, int storyId, int StoryDiff, Action<int>? callback)
    {
        StoryStageData.LevelMode = StoryDiff == Difficulties.Master ? LevelModes.Master : LevelModes.Hard;
        StoryStageData.Diff = StoryDiff;
        ComBGMPlayer.Instance.ToMainBGM();
        Open(storyId, chapterId, callback, Enter(isReturn: false));
    }

    /// <summary>Opens after a play of level <paramref name="PId"/>, and places its piece if the target was met.</summary>
    public void Show_AutoUnlock(int chapterId, int PId, Action<int>? callback) =>
        Open(PlayerData.StoryId, chapterId, callback, EnterAfterPlay(PId));

    /// <inheritdoc cref="Show_AutoUnlock"/>
    public void Show_AutoUnlock_Challenge(int chapterId, int PId, Action<int>? callback) => Show_AutoUnlock(chapterId, PId, callback);

    public void OnBack()
    {
        if (MyProcess == Process.Show)
        {
            ComSEPlayer.Instance.Play_Click();
            Close(StageResult.Back);
        }
    }

    /// <param name="CloseResult">A <see cref="StageResult"/>.</param>
    public void Close(int CloseResult)
    {
        StopRoutines(nameof(Open));
        Run(Leave(CloseResult));
    }

    protected override void Initialize() => StoryStageObj.Object.Hide();

    private void Open(int storyId, int chapterId, Action<int>? callback, IEnumerator<Wait> entrance)
    {
        (StoryId, ChapterId, CloseEvent) = (storyId, chapterId, callback);
        MyProcess = Process.wait;
        StopRoutines();
        Run(entrance, nameof(Open));
    }

    /// <summary>Opens the page again after the settings or a dialogue.</summary>
    private void Reopen() => Open(StoryId, ChapterId, CloseEvent, Enter(isReturn: true));

    private IEnumerator<Wait> ShowBoard()
    {
        var isLoaded = false;
        BackgroundPicture.OfChapter(StoryId, ChapterId, isLow: false).Load(fromBundle: true, picture =>
        {
            StoryImage.Picture = picture;
            isLoaded = true;
        });
        yield return Wait.Until(() => isLoaded);

        var title = StoryInfoData.StoryTitle[StoryId][ChapterId - 1];
        Heading.Text = IsStoryMode ? title : $"{title} · {Texts.DifficultyName(StoryStageData.Diff).Text}";
        StoryStageObj.Object.Replay();
        StoryPuzzle.PuzzleSet(ChapterId);
        StageInfoObj.Object.Hide();
        SelectBox.Object.Hide();
        BackBtn.Object.Hide();
    }

    private IEnumerator<Wait> Enter(bool isReturn)
    {
        yield return Wait.For(ShowBoard());
        StoryDiffBtns.Object.Hide();
        BackBtn.Object.Show();
        if (!isReturn)
        {
            // The chapter page's back button is fading in the same spot, so this one does not slide in.
            BackBtn.Object.Position = BackBtn.MoveSetMode.To;
            BackBtn.StopRoutines();
            BackBtn.ColorTo(1, FadeSeconds);
        }

        if (Preferences.GetInt(DiffTipKey, 0) == 0)
        {
            Preferences.SetInt(DiffTipKey, 1);
            DiffHintRoot.Show();
        }

        yield return Wait.Seconds(OpeningSeconds);
        DefStoryPuzzleSet();
    }

    private IEnumerator<Wait> EnterAfterPlay(int piece)
    {
        yield return Wait.For(ShowBoard());
        yield return Wait.Seconds(OpeningSeconds);
        AutoUnlock(piece);
    }

    private IEnumerator<Wait> Leave(int result)
    {
        Preferences.SetInt(StoryStageData.DiffKey, StoryStageData.Diff);
        MyProcess = Process.wait;
        SelectBox.ColorOut(0.2f);
        StoryDiffBtns.ColorOut(FadeSeconds);
        SettingBtn.ColorTo(0, FadeSeconds);
        if (result is StageResult.Play or StageResult.Aside)
        {
            BackBtn.MoveTo(BackBtn.MoveSetMode.Form, 0.5f);
        }

        yield return Wait.Seconds(0.15f);
        StoryImageObj.MoveTo(StoryImageObj.MoveSetMode.Form, FadeSeconds, TweenEaseType.easeInBack);
        StageInfoObj.ColorOut(FadeSeconds);
        yield return Wait.Seconds(0.2f);
        StoryStageObj.ColorOut(FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);

        MyProcess = Process.Ready;
        DiffHintRoot.Hide();
        if (result != StageResult.Aside)
        {
            Report(result);
        }
    }

    private void Report(int result)
    {
        // Taken first: the callback may open this page again and leave a new one.
        (var closed, CloseEvent) = (CloseEvent, null);
        closed?.Invoke(result);
    }
}
