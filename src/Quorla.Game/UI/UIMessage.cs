namespace Quorla.Game.UI;

/// <summary>The toast: a short notice that stays until it is tapped, its time runs out or its caller closes it.</summary>
public sealed class UIMessage : AmbitSingletonP<UIMessage>
{
    private const float GuardSeconds = 0.5f;
    private const float LeastSeconds = 0.5f;
    private const float FadeInSeconds = 0.3f;
    private const float SlowGrowSeconds = 0.5f;
    private const float CloseSeconds = 0.4f;
    private const float StartScale = 0.85f;

    private static readonly Vector2 Padding = new(130, 84);
    private static readonly Vector2 LeastSize = new(420, 130);

    private double SkipTimer;
    private bool holdsTheScreen = true;
    private Action? SkipCallback;

    public enum status
    {
        Ready = 0,
        Show = 1,

        /// <summary>Closing.</summary>
        wait = 2,
    }

    public status Status { get; private set; }

    /// <summary>Whether a tap or the back key may close the toast.</summary>
    public bool Skip { get; private set; }

    /// <summary>
    /// Whether the toast keeps the pointer from the screen beneath. Where it does not, as on the operator pages, which take every button
    /// at any time, a click reaches the page and closes a toast that a tap may close.
    /// </summary>
    public bool HoldsTheScreen
    {
        get => holdsTheScreen;
        set
        {
            holdsTheScreen = value;

            // The slip itself still takes a click on it, which would otherwise press what lies under it.
            if (!value && Box.Object.Find<HitArea>() is null)
            {
                Box.Object.Add<HitArea>();
            }
        }
    }

    public required DisplayObject MainObj { get; init; }

    /// <summary>Keeps the pointer and the back key from the screen beneath.</summary>
    public required DisplayObject Shield { get; init; }

    public required Tool_Tweenix Box { get; init; }

    public required Label MessageText { get; init; }

    /// <summary>Shows a toast that waits. A callback that is still pending stays so.</summary>
    public void ShowMessage(string message, bool skip) => ShowMessage(message, skip, SkipCallback);

    /// <summary>Shows a toast that waits for a tap, or without <paramref name="skip"/> for <see cref="OffMessage"/>.</summary>
    public void ShowMessage(string message, bool skip, Action? Callback)
    {
        SkipCallback = Callback;
        StopRoutines(nameof(ShowMessage_Time));
        Open(message, skip, SlowGrowSeconds);
    }

    public void ShowMessage(string message, float showTime, bool skip, Action? Callback)
    {
        SkipCallback = Callback;
        Open(message, skip, FadeInSeconds);
        Run(ShowMessage_Time(showTime), nameof(ShowMessage_Time));
    }

    /// <summary>Shows a passing notice, which does not hold the screen up.</summary>
    public void ShowMessage(string message, float showTime)
    {
        ShowMessage(message, showTime, skip: false, SkipCallback);
        Shield.SetShown(SkipCallback is not null && HoldsTheScreen);
    }

    public void OffMessage()
    {
        Status = status.wait;
        Skip = false;
        StopRoutines();
        Run(_OffMessage(), nameof(_OffMessage));
    }

    /// <summary>A tap or the back key.</summary>
    public void OnDismiss()
    {
        if (Skip && Clock.RealSeconds > SkipTimer + GuardSeconds)
        {
            OffMessage();
        }
    }

    protected override void Initialize() => MainObj.Hide();

    protected override void Update()
    {
        if (Mouse.WasPressed)
        {
            OnDismiss();
        }
    }

    private void Open(string message, bool skip, float growSeconds)
    {
        StopRoutines(nameof(_OffMessage));
        (Status, Skip, SkipTimer) = (status.Show, skip, Clock.RealSeconds);
        MessageText.Text = message;
        Box.Object.Size = Vector2.Max(LeastSize, MessageText.TextBounds.Size + Padding);
        if (!MainObj.IsShown)
        {
            MainObj.Show();
            Box.ColorValueSet(Color.Clear);
            Box.Object.Scale = Box.OriginalScale * StartScale;
        }

        Shield.SetShown(HoldsTheScreen);
        Box.ColorTo(Color.White, FadeInSeconds);
        Box.ScaleTo(1, growSeconds);
    }

    private IEnumerator<Wait> ShowMessage_Time(float showTime)
    {
        yield return Wait.Seconds(Math.Max(showTime, LeastSeconds) - FadeInSeconds);
        OffMessage();
    }

    private IEnumerator<Wait> _OffMessage()
    {
        Tween.StopAll(Box.Object);
        Box.ColorTo(0, CloseSeconds);
        yield return Wait.Seconds(CloseSeconds);

        // Taken first: the callback may open the toast again and leave a new one.
        (var closed, SkipCallback) = (SkipCallback, null);
        MainObj.Hide();
        Status = status.Ready;
        closed?.Invoke();
    }
}
