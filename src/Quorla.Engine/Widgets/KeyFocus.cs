namespace Quorla.Engine.Widgets;

/// <summary>
/// The keyboard's focus as a widget other than a text field holds it: taken by a press on the widget, given up at a press elsewhere,
/// when the widget goes or stops reacting, and at Escape or Tab.
/// </summary>
internal sealed class KeyFocus(ITextReceiver owner)
{
    private long claimedInFrame = -1;

    public bool IsHeld => Keyboard.Focus == owner;

    public void Take()
    {
        claimedInFrame = Clock.FrameCount;
        if (!IsHeld)
        {
            (Keyboard.Focus as InputField)?.EndEditing();
            Keyboard.Focus = owner;
        }
    }

    public void Release()
    {
        if (IsHeld)
        {
            Keyboard.Focus = null;
        }
    }

    /// <summary>Once a frame, from the widget's update.</summary>
    public void Check(bool reacts)
    {
        if (IsHeld && (!reacts || (Mouse.WasPressed && claimedInFrame < Clock.FrameCount)))
        {
            Release();
        }
    }
}
