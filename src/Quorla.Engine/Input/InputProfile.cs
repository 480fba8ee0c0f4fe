namespace Quorla.Engine.Input;

/// <summary>
/// What a program makes of the raw input, beyond the states of <see cref="Keyboard"/> and <see cref="Mouse"/>: which presses are
/// fingers in <see cref="Touches"/>, and where a key goes that no text field takes. This plain one, the engine's own, makes each finger
/// of a touch screen a touch of its own id, 0 to 9, and gives keys and buttons no meaning.
/// </summary>
public class InputProfile
{
    public static InputProfile Plain { get; } = new();

    /// <summary>The id in <see cref="Touches"/> of a touch screen's finger, which is a number from 0 to 9.</summary>
    public virtual int FingerOfTouch(int touch) => touch;

    /// <summary>The finger, at the pointer, that a mouse button is; null for none.</summary>
    public virtual int? FingerOfButton(MouseButton button) => null;

    /// <summary>The finger, at the pointer, that a key is while no text field has the focus; null for none.</summary>
    public virtual int? FingerOfKey(Key key) => null;

    /// <summary>A key that is no finger went down while no text field has the focus. Repeats do not come here.</summary>
    public virtual void OnKeyDown(Key key)
    {
    }
}
