namespace Quorla.Engine.Input;

/// <summary>A button of the mouse; the last two are the side buttons, back and forward.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
    Back,
    Forward,
}
