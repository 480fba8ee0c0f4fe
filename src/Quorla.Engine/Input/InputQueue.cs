namespace Quorla.Engine.Input;

/// <summary>Where a host posts what the user does, on the main thread and in screen pixels. The next frame delivers it in order.</summary>
public static class InputQueue
{
    /// <summary>A touch screen's fingers are numbered from 0 to this, and a number is used again once its finger lifts.</summary>
    public const int LastTouch = 9;

    private static readonly Queue<Entry> Entries = new();

    /// <summary>The fingers that buttons and keys hold at the pointer, which follow it.</summary>
    private static readonly List<int> PointerFingers = [];

    private static int? mouseLikeTouch;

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

    /// <summary>What makes fingers of buttons, keys and touches, and where a key goes; the program sets its own before the first frame.</summary>
    public static InputProfile Profile { get; set; } = InputProfile.Plain;

    public static void MouseMove(Vector2 position) => Entries.Enqueue(new(Kind.MouseMove) { Vector = position });

    /// <summary>The left button, at the place of the last move.</summary>
    public static void MouseButton(bool down) => MouseButton(Input.MouseButton.Left, down);

    /// <summary>A button, at the place of the last move.</summary>
    public static void MouseButton(MouseButton button, bool down) =>
        Entries.Enqueue(new(Kind.MouseButton) { Button = button, IsDown = down });

    public static void Wheel(Vector2 notches) => Entries.Enqueue(new(Kind.Wheel) { Vector = notches });

    /// <summary>A finger on a touch screen, numbered from 0 to <see cref="LastTouch"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The number is outside that range.</exception>
    public static void Touch(int touch, TouchPhase phase, Vector2 position)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(touch);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(touch, LastTouch);
        Entries.Enqueue(new(Kind.Touch) { Finger = touch, Phase = phase, Vector = position });
    }

    /// <summary>A key; post a held key's repeats too, as more downs.</summary>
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

    private static int? FingerPressedBy(in Entry entry) => entry switch
    {
        { Kind: Kind.MouseButton, IsDown: true } => Profile.FingerOfButton(entry.Button),
        { Kind: Kind.Key, IsDown: true } when Keyboard.Focus is null && !Keyboard.IsHeld(entry.Key) => Profile.FingerOfKey(entry.Key),
        { Kind: Kind.Touch, Phase: TouchPhase.Began } => Profile.FingerOfTouch(entry.Finger),
        _ => null,
    };

    private static void Apply(Entry entry)
    {
        switch (entry.Kind)
        {
            case Kind.MouseMove:
                Mouse.Position = entry.Vector;
                foreach (var finger in PointerFingers)
                {
                    Touches.Move(finger, entry.Vector);
                }

                PointerRouter.Move(PointerEvent.MouseId, entry.Vector);
                break;
            case Kind.MouseButton:
                ApplyButton(entry.Button, entry.IsDown);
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
                mouseLikeTouch = null;
                PointerFingers.Clear();
                Mouse.ReleaseAll();
                Keyboard.ReleaseAll();
                Touches.LiftAll();
                PointerRouter.CancelAll();
                break;
        }
    }

    private static void ApplyButton(MouseButton button, bool down)
    {
        var wasHeld = Mouse.IsButtonHeld(button);
        Mouse.Set(button, down);
        if (wasHeld != down && Profile.FingerOfButton(button) is { } finger)
        {
            SetPointerFinger(finger, down);
        }

        if (button == Input.MouseButton.Left)
        {
            PointerRouter.Set(PointerEvent.MouseId, Mouse.Position, down);
        }
    }

    private static void ApplyTouch(int touch, TouchPhase phase, Vector2 position)
    {
        var finger = Profile.FingerOfTouch(touch);
        var lifts = phase is TouchPhase.Ended or TouchPhase.Cancelled;
        if (phase == TouchPhase.Began)
        {
            mouseLikeTouch ??= touch;
            Touches.Press(finger, position);
        }

        Touches.Move(finger, position);
        if (touch == mouseLikeTouch)
        {
            Mouse.Position = position;
            Mouse.Set(Input.MouseButton.Left, !lifts);
            mouseLikeTouch = lifts ? null : touch;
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
            // The keypad's Enter ends a line as the main one does.
            field.OnKey(key == Input.Key.KeypadEnter ? Input.Key.Enter : key);
        }
        else if (!changed)
        {
            return;
        }
        else if (Profile.FingerOfKey(key) is { } finger)
        {
            SetPointerFinger(finger, down);
        }
        else if (down)
        {
            Profile.OnKeyDown(key);
        }
    }

    private static void SetPointerFinger(int finger, bool down)
    {
        if (!down)
        {
            PointerFingers.Remove(finger);
            Touches.Lift(finger);
        }
        else
        {
            PointerFingers.Add(finger);
            Touches.Press(finger, Mouse.Position);
        }
    }

    private readonly record struct Entry(Kind Kind)
    {
        public Vector2 Vector { get; init; }

        public bool IsDown { get; init; }

        public MouseButton Button { get; init; }

        public int Finger { get; init; }

        public TouchPhase Phase { get; init; }

        public Key Key { get; init; }

        public string? Text { get; init; }
    }
}
