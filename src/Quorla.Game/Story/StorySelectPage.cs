/*
 * Runs the story selection as timed coroutines, with MyProcess as the gate for taps and closing,
 * which count only while it is Show. Show opens the page through Appear. A tap on an unlocked
 * entry goes through ToStory and SceneOut to Main_Story, which is handed OnResume to bring the
 * page back through SceneIn. Closing goes through Leave, which waits for SceneOut and then calls
 * the opener back.
 */
namespace Quorla.Game.Story;

/// <summary>The way into story mode: a carousel with an entry for each story.</summary>
public sealed class StorySelectPage : AmbitSingletonP<StorySelectPage>
{
    private const float EntrySeconds = 0.3f;
    private const float EntryZoom = 1.3f;
    private const float SceneSeconds = 0.5f;
    private const float CoverOutSeconds = 0.4f;
    private const float PageBlur = 100;
    private const float UsualBlur = 20;

    /// <summary>The close result after which the opener is called a second late.</summary>
    private const int SlowClose = 1;

    public enum Process
    {
        Ready = 0,
        Show = 1,
        wait = 2,
    }

    public Process MyProcess { get; private set; }

    /// <summary>
    /// Kept while a story is played, since OnResume leaves it alone, and given up only in Leave.
    /// </summary>
    public Action<int>? OnCloseEvent { get; private set; }

    public required DisplayObject ObjRoot { get; init; }

    /// <summary>What enters when the page is shown, and leaves the same way backwards.</summary>
    public required IReadOnlyList<Tool_Tweenix> EntryAnimations { get; init; }

    public required StorySelectObj mStorySelectObj { get; init; }

    /// <summary>Whether the page shows every story's progress and state, for the makers.</summary>
    public bool StoryDebug { get; set; }

    public required Label DebugText { get; init; }

    public void Show(Action<int>? endEvent)
    {
        mStorySelectObj.ShowInit();
        OnCloseEvent = endEvent;
        DebugTextSet();
        Run(Appear(0.2f));
    }

    /// <summary>
    /// The locks are worked out again because play may have changed which stories are open or
    /// completed.
    /// </summary>
    public void OnResume()
    {
        mStorySelectObj.ShowInit();
        Run(SceneIn());
    }

    public void OnClose()
    {
        if (MyProcess == Process.Show)
        {
            ComSEPlayer.Instance.Play_Click();
            Close(0);
        }
    }

    /// <summary>
    /// Closes without the click sound. Outside Show the call is dropped, and its result never
    /// reaches the opener.
    /// </summary>
    public void Close(int CloseResult)
    {
        if (MyProcess == Process.Show)
        {
            Run(Leave(CloseResult));
        }
    }

    /// <summary>A tap on an entry, whose index is its story's id.</summary>
    public void OnStoryObj(UGuiButton btn)
    {
        if (MyProcess != Process.Show)
        {
            return;
        }

        btn.Object.Motion().ColorTo(0, EntrySeconds);
        btn.Object.Motion().ScaleTo(EntryZoom, EntrySeconds);
        // A locked story only sounds the error: MyProcess stays Show, so the page goes on taking
        // taps.
        if (PlayerData.StoryUnlocked[btn.Index] == StoryState.Disabled)
        {
            ComSEPlayer.Instance.Play_Error();
        }
        else
        {
            ComSEPlayer.Instance.Play_Click();
            Run(ToStory(btn.Index));
        }
    }

    protected override void Initialize()
    {
        ObjRoot.Hide();
        GameBasicProcess.Instance.InitialDataLoad();
        WeeklyMissionData.Init();
        foreach (var entry in mStorySelectObj.StoryObj)
        {
            entry.Get<StoryEntry>().PutPictures();
        }
    }

    private IEnumerator<Wait> Appear(float seconds)
    {
        MyProcess = Process.wait;
        SceneBgObj.Instance.ComCoverIn(SceneSeconds);
        if (!SceneBgObj.DisabledBlur)
        {
            SceneBgObj.Instance.BlurTo(PageBlur, SceneSeconds, Color.White.WithAlpha(0.6f));
        }

        ObjRoot.Show();
        yield return Wait.Seconds(seconds);
        // Input opens only after the wait: 0.2 seconds after Show, or 0.3 + 0.5 = 0.8 seconds
        // after a return from a story.
        MyProcess = Process.Show;
    }

    private IEnumerator<Wait> SceneIn()
    {
        yield return Wait.Seconds(0.3f);
        yield return Wait.For(Appear(SceneSeconds));
    }

    private IEnumerator<Wait> SceneOut()
    {
        MyProcess = Process.wait;
        SceneBgObj.Instance.ComCoverOut(CoverOutSeconds);
        if (SceneBgObj.DisabledBlur)
        {
            SceneBgObj.Instance.BgColorTo(SceneSeconds, Color.White);
        }
        else
        {
            SceneBgObj.Instance.BlurTo(UsualBlur, SceneSeconds, Color.White);
        }

        foreach (var animation in EntryAnimations)
        {
            // Each animation keeps its own duration, but the page is hidden after SceneSeconds, so
            // a longer one would be cut short.
            animation.MoveTo(animation.MoveSetMode.Form, animation.MoveSetMode.Time, TweenEaseType.easeInCubic);
            animation.ColorTo(0, animation.ColorSetMode.Time);
        }

        yield return Wait.Seconds(SceneSeconds);
        ObjRoot.Hide();
        MyProcess = Process.Ready;
    }

    private IEnumerator<Wait> ToStory(int StoryId)
    {
        // Set ahead of SwitchStory, which is passed a chapter but no story.
        PlayerData.StoryId = StoryId;
        SceneBgObj.Instance.SwitchStory(StoryStageData.GetStoryChapter_Limit, ToLow: true);
        // Runs alongside instead of being waited for. It takes 0.5 seconds and the wait below 0.6,
        // so the page is hidden and Ready before the story appears; keep the wait the longer of
        // the two.
        Run(SceneOut());
        yield return Wait.Seconds(0.6f);
        Main_Story.Instance.Show(OnResume);
    }

    private IEnumerator<Wait> Leave(int result)
    {
        GameBasicProcess.NowScene = GameBasicProcess.Scene.Hall;
        yield return Wait.For(SceneOut());
        if (result == SlowClose)
        {
            yield return Wait.Seconds(1);
        }

        (var closed, OnCloseEvent) = (OnCloseEvent, null);
        // The field is already empty here, so a handler that opens the page again can set a new
        // callback without losing it.
        closed?.Invoke(result);
    }

    /// <summary>
    /// Called from Show alone, so a change of StoryDebug, or progress made in a story, appears at
    /// the next opening and not on resuming.
    /// </summary>
    private void DebugTextSet()
    {
        DebugText.Object.SetShown(StoryDebug);
        if (StoryDebug)
        {
            var stories = StoryStageData.StoryId_Dic;
            DebugText.Text = string.Concat(stories.Select(id => $" _進度S{id}:{StoryStageData.StoryProgress[id]}")) + "\n"
                + string.Concat(stories.Select(id => $" _解鎖S{id}:{PlayerData.StoryUnlocked[id]}"));
        }
    }
}
