using Quorla.Game.Platform;

namespace Quorla.Game.Missions;

/// <summary>
/// What the mission pages share: their states, the ways in and out, and the buttons that lead to other pages. The page's own object is
/// always shown, so that its sequences outlast <see cref="ObjRoot"/>.
/// </summary>
public abstract partial class MissionPageBase<T> : AmbitSingletonP<T>
    where T : MissionPageBase<T>
{
    protected const float FadeSeconds = 0.5f;

    /// <summary>From the start of leaving to the opening of the next page.</summary>
    protected const float HandOverSeconds = 0.6f;

    private const float ExitSeconds = 0.3f;
    private const float PageBlur = 100;
    private const float PlayBlur = 20;

    public enum Process
    {
        Ready,

        /// <summary>The only state in which the buttons and the back key act.</summary>
        Show,
        wait,
        Teaching,
        WaitForFx,

        /// <summary>Like the two below, the head draw's own: a draw's result is on screen.</summary>
        Draw,
        WeeklyReward,
        ShowTip,
    }

    public Process MyProcess { get; protected set; }

    /// <summary>All that is seen of the page. Its entrances play whenever it is shown.</summary>
    public required DisplayObject ObjRoot { get; init; }

    /// <summary>The opener's callback for a <see cref="CloseResult"/>. It is called once.</summary>
    public Action<int>? OnCloseEvent { get; set; }

    protected bool IsInteractive => MyProcess == Process.Show;

    /// <summary>The back button and the back key.</summary>
    public virtual void OnClose()
    {
        if (TakePress())
        {
            Close(CloseResult.Back);
        }
    }

    /// <summary>Comes back after another page has had the screen.</summary>
    public virtual void OnResume() => Run(SceneIn());

    protected static void Toast(TextId text, Action? closed = null) => UIMessage.Instance.ShowMessage(text.Text, skip: true, closed);

    protected override void Initialize() => GameBasicProcess.Instance.InitialDataLoad();

    /// <summary>Answers whether the page takes a press now; if so, it clicks and takes no other until <see cref="Resume"/>.</summary>
    protected bool TakePress()
    {
        if (!IsInteractive)
        {
            return false;
        }

        MyProcess = Process.wait;
        ComSEPlayer.Instance.Play_Click();
        return true;
    }

    protected void Resume() => MyProcess = Process.Show;

    /// <summary>Blurs the background and plays the page's entrance.</summary>
    protected void Enter()
    {
        SceneBgObj.Instance.BlurTo(PageBlur, FadeSeconds, Color.White.WithAlpha(0.5f));
        ReelIcon?.IsOpen = false;
        ObjRoot.Replay();
    }

    protected IEnumerator<Wait> SceneIn()
    {
        Enter();
        yield return Wait.Seconds(FadeSeconds);
        Resume();
    }

    protected IEnumerator<Wait> SceneOut(float seconds = FadeSeconds)
    {
        MyProcess = Process.wait;
        ObjRoot.Motion().ColorOut(ExitSeconds);
        yield return Wait.Seconds(seconds);
        ObjRoot.Hide();
        MyProcess = Process.Ready;
    }

    /// <summary>Leaves without a word to the opener, and then opens another page.</summary>
    protected IEnumerator<Wait> LeaveFor(Action open, float seconds = HandOverSeconds)
    {
        yield return Wait.For(SceneOut(seconds));
        open();
    }

    /// <summary>Leaves, whatever the state, and reports a <see cref="CloseResult"/>.</summary>
    protected virtual void Close(int result) => Run(Closing(result));

    /// <summary>Tells the opener. Taken first: the callback may open this page again and leave a new one.</summary>
    protected void Report(int result)
    {
        var closed = OnCloseEvent;
        OnCloseEvent = null;
        closed?.Invoke(result);
    }

    /// <summary>For a failed server check: lifts the overlay, says so, and closes, or only reports if the page never opened.</summary>
    protected void GiveUp(int result = CloseResult.Back)
    {
        LoadPage.Instance.FadeOut(FadeSeconds);
        Toast(Texts.ServerError, ObjRoot.IsShown ? () => Close(result) : () => Report(result));
    }

    /// <summary>Without a network: says so, and lets the player go on once that has been read.</summary>
    protected bool RefusedOffline()
    {
        if (!Phone.IsOnline)
        {
            MyProcess = Process.wait;
            Toast(Texts.NoNetwork, Resume);
        }

        return !Phone.IsOnline;
    }

    private IEnumerator<Wait> Closing(int result)
    {
        GameBasicProcess.NowScene = GameBasicProcess.Scene.Hall;
        if (result == CloseResult.ToPlay)
        {
            SceneBgObj.Instance.BlurTo(PlayBlur, FadeSeconds, Color.White);
        }

        yield return Wait.For(SceneOut());
        if (result == CloseResult.ToPlay)
        {
            yield return Wait.Seconds(1);
        }

        Report(result);
    }
}
