namespace Quorla.Game.Editor.Dialogs;

/// <summary>
/// The editor's notice: a line of text, or a few, that stays for a time or until it is clicked away, and then fades. Its slip grows
/// to the lines that it holds, such as a failure and its reason.
/// </summary>
public class UIMessage_MusicEditor : AmbitSingletonEditor<UIMessage_MusicEditor>
{
    /// <summary>How long a notice that can be clicked away ignores clicks, in real seconds: the click that opened it must not close it.</summary>
    private const float GuardSeconds = 0.5f;

    private const float LeastSeconds = 0.5f;
    private const float FadeInSeconds = 0.3f;
    private const float FadeOutSeconds = 0.4f;

    /// <summary>The room around the text within the slip, and between the slip's edge and its mark, in screen units.</summary>
    private const float SlipPadding = 24, MarkInset = 16;

    public enum status
    {
        Ready = 0,
        Show = 1,

        /// <summary>Fading out.</summary>
        wait = 2,
    }

    public status Status { get; private set; }

    public required DisplayObject MainObj { get; init; }

    /// <summary>The notice's transparency.</summary>
    public required Group Box { get; init; }

    public required Label MessageText { get; init; }

    /// <summary>The slip behind the text, its least height as laid out, and the mark at its side.</summary>
    public required DisplayObject Slip { get; init; }

    public required DisplayObject Mark { get; init; }

    /// <summary>Whether a click or the back key may close the notice.</summary>
    public bool Skip { get; private set; }

    /// <summary>The real time at which the notice was shown.</summary>
    public double SkipTimer { get; private set; }

    private Action? SkipCallback { get; set; }

    private float? leastHeight;

    /// <summary>Shows a notice until it is clicked away (with <paramref name="skip"/>) or closed.</summary>
    public void ShowMessage(string message, bool skip) => ShowUntimed(message, skip);

    /// <summary>As <see cref="ShowMessage(string, bool)"/>, and calls back once when it has closed.</summary>
    public void ShowMessage(string message, bool skip, Action? callback)
    {
        SkipCallback = callback;
        ShowUntimed(message, skip);
    }

    /// <summary>Shows a notice for a time, at least half a second, and calls back once when it has closed.</summary>
    public void ShowMessage(string message, float showTime, bool skip, Action? callback)
    {
        (SkipTimer, Skip, SkipCallback) = (Clock.RealSeconds, skip, callback);
        ShowTimed(message, showTime);
    }

    /// <summary>Shows a notice for a time, at least half a second; it cannot be clicked away.</summary>
    public void ShowMessage(string message, float showTime)
    {
        Skip = false;
        ShowTimed(message, showTime);
    }

    public void OffMessage()
    {
        Status = status.wait;
        StopRoutines(nameof(ShowMessage_Time));
        StopRoutines(nameof(_OffMessage));
        Run(_OffMessage(), nameof(_OffMessage));
    }

    protected override void Initialize()
    {
        MainObj.Hide();
        Box.Alpha = 0;
    }

    protected override void Update()
    {
        if (Skip && Clock.RealSeconds - SkipTimer > GuardSeconds && (Mouse.WasPressed || IsBackReleased()))
        {
            Skip = false;
            OffMessage();
        }
    }

    // On an iPhone there is no back key, and Escape is not released by the player.
    private static bool IsBackReleased() => Device.Platform != DevicePlatform.IPhone && Keyboard.WasReleased(Key.Escape);

    private void ShowUntimed(string message, bool skip)
    {
        (Status, SkipTimer, Skip) = (status.Show, Clock.RealSeconds, skip);
        SetText(message);
        MainObj.Show();
        StopRoutines(nameof(_OffMessage));
        StopRoutines(nameof(ShowMessage_Time));
        FadeIn();
    }

    private void ShowTimed(string message, float showTime)
    {
        Status = status.Show;
        SetText(message);
        StopRoutines(nameof(_OffMessage));

        // An earlier notice's timer would close this one before its time.
        StopRoutines(nameof(ShowMessage_Time));
        Run(ShowMessage_Time(showTime), nameof(ShowMessage_Time));
    }

    private void SetText(string message)
    {
        leastHeight ??= Slip.Size.Y;
        MessageText.Text = message;
        var height = Math.Max(leastHeight.Value, MessageText.TextBounds.Height + SlipPadding);
        MessageText.Object.Size = MessageText.Object.Size with { Y = MessageText.TextBounds.Height };
        Slip.Size = Slip.Size with { Y = height };
        Mark.Size = Mark.Size with { Y = height - MarkInset };
    }

    private void FadeIn()
    {
        Tween.StopAll(Box);
        Box.FadeTo(1, FadeInSeconds);
    }

    private IEnumerator<Wait> ShowMessage_Time(float showTime)
    {
        MainObj.Show();
        FadeIn();
        yield return Wait.Seconds(FadeInSeconds);
        yield return Wait.Seconds(Math.Max(showTime, LeastSeconds) - FadeInSeconds);
        OffMessage();
    }

    private IEnumerator<Wait> _OffMessage()
    {
        Tween.StopAll(Box);
        Box.FadeTo(0, FadeOutSeconds);
        yield return Wait.Seconds(FadeOutSeconds);

        // Taken first: the callback may show another notice, with a callback of its own.
        (var closed, SkipCallback) = (SkipCallback, null);
        MainObj.Hide();
        Status = status.Ready;
        closed?.Invoke();
    }
}
