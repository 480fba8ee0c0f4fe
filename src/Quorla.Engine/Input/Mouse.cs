namespace Quorla.Engine.Input;

/// <summary>
/// The pointer, the buttons and the wheel in this frame. The first finger on a touch screen counts as the mouse and its left button.
/// Positions are screen pixels from the bottom-left corner.
/// </summary>
public static class Mouse
{
    private static readonly int ButtonCount = Enum.GetValues<MouseButton>().Length;
    private static readonly bool[] Held = new bool[ButtonCount];
    private static readonly bool[] Pressed = new bool[ButtonCount];
    private static readonly bool[] Released = new bool[ButtonCount];
    private static readonly Modifiers[] PressModifiers = new Modifiers[ButtonCount];

    public static Vector2 Position { get; internal set; }

    /// <summary>Whether the left button is down.</summary>
    public static bool IsHeld => Held[(int)MouseButton.Left];

    /// <summary>Whether the left button went down in this frame.</summary>
    public static bool WasPressed => Pressed[(int)MouseButton.Left];

    /// <summary>Whether the left button came up in this frame.</summary>
    public static bool WasReleased => Released[(int)MouseButton.Left];

    /// <summary>Notches turned in this frame; y is positive away from the user. A precise wheel turns by parts of a notch.</summary>
    public static Vector2 Wheel { get; internal set; }

    public static bool IsButtonHeld(MouseButton button) => Held[(int)button];

    public static bool WasButtonPressed(MouseButton button) => Pressed[(int)button];

    public static bool WasButtonReleased(MouseButton button) => Released[(int)button];

    /// <summary>The modifier keys that were held when the button last went down, as for a Shift-click.</summary>
    public static Modifiers ModifiersAtPress(MouseButton button) => PressModifiers[(int)button];

    internal static void BeginFrame()
    {
        Array.Clear(Pressed);
        Array.Clear(Released);
        Wheel = Vector2.Zero;
    }

    internal static void Set(MouseButton button, bool down)
    {
        var index = (int)button;
        if (down && !Held[index])
        {
            Pressed[index] = true;
            PressModifiers[index] = Keyboard.Modifiers;
        }

        Released[index] |= !down && Held[index];
        Held[index] = down;
    }

    internal static void ReleaseAll()
    {
        for (var index = 0; index < ButtonCount; index++)
        {
            Set((MouseButton)index, down: false);
        }
    }
}
