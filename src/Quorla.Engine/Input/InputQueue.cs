namespace Quorla.Engine.Input;

/// <summary>Where a host posts what the user does, on the main thread and in screen pixels. The next frame delivers it in order.</summary>
public static class InputQueue
{
    private const int MouseFinger = 0;
    private const int ZFinger = 1;
    private const int XFinger = 2;

    /// <summary>The id of a touch screen's first finger: after the mouse, Z and X, so that using both at once never merges two fingers.</summary>
    public const int FirstScreenFinger = 3;

    private static readonly Queue<Entry> Entries = new();
    private static int? mouseLikeFinger;

    private enum Kind
    {
        MouseMove,
        MouseButton,
        Wheel,
        Touch,
        Key,
        Text,
        Composition,
        ReleaseAll,
    }

    public static void MouseMove(Vector2 position) => Entries.Enqueue(new(Kind.MouseMove) { Vector = position });

    /// <summary>The left button, at the place of the last move.</summary>
    public static void MouseButton(bool down) => Entries.Enqueue(new(Kind.MouseButton) { IsDown = down });

    public static void Wheel(Vector2 notches) => Entries.Enqueue(new(Kind.Wheel) { Vector = notches });

    /// <summary>A finger on a touch screen. Ids are small numbers from <see cref="FirstScreenFinger"/> that are used again.</summary>
    public static void Touch(int fingerId, TouchPhase phase, Vector2 position) =>
        Entries.Enqueue(new(Kind.Touch) { Finger = fingerId, Phase = phase, Vector = position });

    /// <summary>A key; post a held key's repeats too.</summary>
    public static void Key(Key key, bool down) => Entries.Enqueue(new(Kind.Key) { Key = key, IsDown = down });

    public static void Text(string text) => Entries.Enqueue(new(Kind.Text) { Text = text });

    public static void Composition(string text) => Entries.Enqueue(new(Kind.Composition) { Text = text });

    /// <summary>Lets go of everything without a click, as when the window loses the focus.</summary>
    public static void ReleaseAll() => Entries.Enqueue(new(Kind.ReleaseAll));

    internal static void Deliver()
    {
        Mouse.BeginFrame();
        Keyboard.BeginFrame();
        while (Entries.TryPeek(out var entry) && !(FingerPressedBy(entry) is { } finger && Touches.IsLeaving(finger)))
        {
            Log.Guard(Entries.Dequeue(), Apply);
        }

        Touches.Report();
        PointerRouter.Refresh();
    }

    private static int? FingerOf(Key key) => key switch
    {
        Input.Key.Z => ZFinger,
        Input.Key.X => XFinger,
        _ => null,
    };

    private static int? FingerPressedBy(in Entry entry) => entry switch
    {
        { Kind: Kind.MouseButton, IsDown: true } => MouseFinger,
        { Kind: Kind.Key, IsDown: true } => FingerOf(entry.Key),
        { Kind: Kind.Touch, Phase: TouchPhase.Began } => entry.Finger,
        _ => null,
    };

    private static void Apply(Entry entry)
    {
        switch (entry.Kind)
        {
            case Kind.MouseMove:
                Mouse.Position = entry.Vector;
                Touches.Move(MouseFinger, entry.Vector);
                Touches.Move(ZFinger, entry.Vector);
                Touches.Move(XFinger, entry.Vector);
                PointerRouter.Move(PointerEvent.MouseId, entry.Vector);
                break;
            case Kind.MouseButton:
                Mouse.Set(entry.IsDown);
                SetSimulatedFinger(MouseFinger, entry.IsDown);
                PointerRouter.Set(PointerEvent.MouseId, Mouse.Position, entry.IsDown);
                break;
            case Kind.Wheel:
                Mouse.Wheel += entry.Vector;
                PointerRouter.Wheel(Mouse.Position, entry.Vector);
                break;
            case Kind.Touch:
                ApplyTouch(entry.Finger, entry.Phase, entry.Vector);
                break;
            case Kind.Key:
                ApplyKey(entry.Key, entry.IsDown);
                break;
            case Kind.Text:
                Keyboard.Focus?.OnText(entry.Text!);
                break;
            case Kind.Composition:
                Keyboard.Focus?.OnComposition(entry.Text!);
                break;
            case Kind.ReleaseAll:
                mouseLikeFinger = null;
                Mouse.Set(false);
                Keyboard.ReleaseAll();
                Touches.LiftAll();
                PointerRouter.CancelAll();
                break;
        }
    }

    private static void ApplyTouch(int finger, TouchPhase phase, Vector2 position)
    {
        var lifts = phase is TouchPhase.Ended or TouchPhase.Cancelled;
        if (phase == TouchPhase.Began)
        {
            mouseLikeFinger ??= finger;
            Touches.Press(finger, position);
        }

        Touches.Move(finger, position);
        if (finger == mouseLikeFinger)
        {
            Mouse.Position = position;
            Mouse.Set(!lifts);
            mouseLikeFinger = lifts ? null : finger;
        }

        PointerRouter.Move(finger, position);
        if (lifts)
        {
            Touches.Lift(finger, phase);
        }

        if (lifts || phase == TouchPhase.Began)
        {
            PointerRouter.Set(finger, position, down: !lifts, clicks: phase != TouchPhase.Cancelled);
        }
    }

    private static void ApplyKey(Key key, bool down)
    {
        var changed = Keyboard.Set(key, down);
        if (down && Keyboard.Focus is { } field)
        {
            field.OnKey(key);
        }
        else if (changed && FingerOf(key) is { } finger)
        {
            SetSimulatedFinger(finger, down);
        }
        else if (changed && down && key == Input.Key.Escape)
        {
            BackListener.Topmost()?.Hear();
        }
    }

    private static void SetSimulatedFinger(int finger, bool down)
    {
        if (!down)
        {
            Touches.Lift(finger);
        }
        else
        {
            Touches.Press(finger, Mouse.Position);
        }
    }

    private readonly record struct Entry(Kind Kind)
    {
        public Vector2 Vector { get; init; }

        public bool IsDown { get; init; }

        public int Finger { get; init; }

        public TouchPhase Phase { get; init; }

        public Key Key { get; init; }

        public string? Text { get; init; }
    }
}
