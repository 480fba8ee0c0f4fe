namespace Quorla.Engine.Input;

/// <summary>The pointer, its left button and its wheel in this frame. The first finger on a touch screen counts as the mouse.</summary>
public static class Mouse
{
    public static Vector2 Position { get; internal set; }

    public static bool IsHeld { get; private set; }

    public static bool WasPressed { get; private set; }

    public static bool WasReleased { get; private set; }

    /// <summary>Notches turned in this frame; y is positive away from the user.</summary>
    public static Vector2 Wheel { get; internal set; }

    internal static void BeginFrame() => (WasPressed, WasReleased, Wheel) = (false, false, Vector2.Zero);

    internal static void Set(bool down)
    {
        WasPressed |= down && !IsHeld;
        WasReleased |= !down && IsHeld;
        IsHeld = down;
    }
}
