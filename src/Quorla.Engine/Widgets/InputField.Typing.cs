namespace Quorla.Engine.Widgets;

public sealed partial class InputField : ITextReceiver
{
    void ITextReceiver.OnText(string text)
    {
        var before = Text;
        composition = "";
        editor.Insert(text);
        FinishEdit(before);
    }

    void ITextReceiver.OnComposition(string text)
    {
        composition = text;
        FinishEdit(Text);
    }

    void ITextReceiver.OnKey(Key key)
    {
        // While the input method composes, the keys are its own.
        if (composition.Length > 0)
        {
            return;
        }

        switch (key)
        {
            case Key.Escape:
                EndEditing();
                break;
            case Key.Enter:
                EndEditing();
                Submitted?.Invoke(Text);
                break;
            case Key.Tab:
                FocusNeighbour(Keyboard.IsHeld(Key.Shift) ? -1 : 1);
                break;
            default:
                var before = Text;
                Edit(key);
                FinishEdit(before);
                break;
        }
    }

    private void Edit(Key key)
    {
        var select = Keyboard.IsHeld(Key.Shift);

        // Control with Alt is how some keyboards type their third characters.
        var command = (Keyboard.IsHeld(Key.Control) && !Keyboard.IsHeld(Key.Alt)) || Keyboard.IsHeld(Key.Command);
        switch (key)
        {
            case Key.Left:
                editor.MoveLeft(select, byWord: command);
                break;
            case Key.Right:
                editor.MoveRight(select, byWord: command);
                break;
            case Key.Home or Key.Up:
                editor.MoveTo(0, select);
                break;
            case Key.End or Key.Down:
                editor.MoveTo(Text.Length, select);
                break;
            case Key.Backspace:
                editor.DeleteBackward(byWord: command);
                break;
            case Key.Delete:
                editor.DeleteForward(byWord: command);
                break;
            case Key.A when command:
                editor.SelectAll();
                break;
            case Key.V when command:
                editor.Insert(Device.Host.Clipboard);
                break;
            case Key.C when command && editor.HasSelection && !IsPassword:
                Device.Host.Clipboard = editor.Selection;
                break;
            case Key.X when command && editor.HasSelection && !IsPassword:
                Device.Host.Clipboard = editor.Selection;
                editor.DeleteBackward(byWord: false);
                break;
        }
    }

    private void FinishEdit(string before)
    {
        lastActivity = Clock.RealSeconds;
        ComposeShownText();
        if (Text != before)
        {
            Changed?.Invoke(Text);
        }
    }

    /// <summary>Passes the keyboard on to the next or the previous of the fields that the player could click.</summary>
    private void FocusNeighbour(int direction)
    {
        var fields = Stage.FindAll<InputField>().Where(other => other == this || other.IsReachable()).ToList();
        var next = fields[(fields.IndexOf(this) + direction + fields.Count) % fields.Count];
        next.Focus();
        next.editor.SelectAll();
    }

    private bool IsReachable() => IsActive && Interactable && HitArea.At(Object.ScreenBounds.Centre)?.Object.IsWithin(Object) == true;
}
