namespace Quorla.Game.UI;

/// <summary>
/// A shared modal window. It ignores input for a moment after it opens, fades when it closes, and answers its caller only once it is
/// hidden, so that the answer may open it again.
/// </summary>
public abstract class Popup<T> : AmbitSingletonP<T>
    where T : Popup<T>
{
    protected const float GuardSeconds = 0.5f;
    private const float CloseSeconds = 0.4f;

    private Action? pendingAnswer;

    public enum status
    {
        Ready = 0,

        /// <summary>Open, and taking input.</summary>
        Show = 1,

        /// <summary>Just opened, or closing.</summary>
        wait = 2,
    }

    public status Status
    {
        get;
        private set
        {
            field = value;
            Controls.TakesPointer = value == status.Show;
        }
    }

    /// <summary>The window with its veil.</summary>
    public required Tool_Tweenix MainObj { get; init; }

    /// <summary>The window's buttons.</summary>
    public required Group Controls { get; init; }

    protected override void Initialize() => Object.Hide();

    /// <summary>Shows the window; <paramref name="ready"/> runs when the guard time is over.</summary>
    protected void Open(float guardSeconds, Action? ready = null)
    {
        StopRoutines();
        Object.Show();
        Status = status.wait;
        Run(Guard(guardSeconds, ready));
    }

    /// <summary>Starts the fade. The answer must hold all that it needs: the window may be set up anew before it runs.</summary>
    protected void BeginClosing(Action answer)
    {
        Status = status.wait;
        pendingAnswer = answer;
        MainObj.ColorTo(0, CloseSeconds);
        Run(Fade());
    }

    /// <summary>Ends a close that is under way. Every form calls this first, so that the last caller gets its own answer.</summary>
    protected void FinishClosing()
    {
        if (pendingAnswer is { } answer)
        {
            pendingAnswer = null;
            Object.Hide();
            Status = status.Ready;
            answer();
        }
    }

    private IEnumerator<Wait> Guard(float seconds, Action? ready)
    {
        yield return Wait.Seconds(seconds);
        Status = status.Show;
        ready?.Invoke();
    }

    private IEnumerator<Wait> Fade()
    {
        yield return Wait.Seconds(CloseSeconds);
        FinishClosing();
    }
}
