namespace Quorla.Game.Core;

/// <summary>
/// The game's input: the left button is finger 0, Z and X are fingers 1 and 2 at the pointer, a touch screen's fingers follow them,
/// and Escape goes back.
/// </summary>
public sealed class GameInput : InputProfile
{
    /// <summary>The id of a touch screen's first finger: after the mouse, Z and X, so that using both at once never merges two fingers.</summary>
    public const int FirstScreenFinger = 3;

    private const int MouseFinger = 0;
    private const int ZFinger = 1;
    private const int XFinger = 2;

    public override int FingerOfTouch(int touch) => FirstScreenFinger + touch;

    public override int? FingerOfButton(MouseButton button) => button == MouseButton.Left ? MouseFinger : null;

    public override int? FingerOfKey(Key key) => key switch
    {
        Key.Z => ZFinger,
        Key.X => XFinger,
        _ => null,
    };

    public override void OnKeyDown(Key key)
    {
        if (key == Key.Escape)
        {
            BackListener.PressTopmost();
        }
    }
}
