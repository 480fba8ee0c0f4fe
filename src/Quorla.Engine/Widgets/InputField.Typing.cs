/*
 * Takes what the keyboard sends to the field: finished text, text still being composed, and keys.
 * Edits change the editor or the composition and then pass the earlier text to FinishEdit, which
 * refreshes what is shown and raises Changed only on a real difference. Escape, Tab and a
 * submitting Enter give up or pass on the focus instead.
 */
using Quorla.Engine.Text;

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
        // The composition is not yet part of Text, so before and after are equal here and Changed
        // stays silent.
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
            case Key.Enter when Multiline && !IsCommand:
                var text = Text;
                editor.Insert("\n");
                FinishEdit(text);
                break;
            case Key.Enter:
                EndEditing();
                // Text is read after EndEditing, so Submitted carries what an EditEnded handler
                // made of it, such as the number that NumberField puts back.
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

    /// <summary>
    /// The order of the cases matters: those for several lines come first, and what their
    /// conditions turn down falls to the later ones, where Home and Up go to the start of the whole
    /// text, End and Down to its end.
    /// </summary>
    private void Edit(Key key)
    {
        var select = Keyboard.IsHeld(Key.Shift);
        var command = IsCommand;
        switch (key)
        {
            case Key.Up or Key.Down when Multiline:
                editor.MoveTo(editor.Snap(IndexOnNextLine(key == Key.Up ? 1 : -1)), select);
                break;
            case Key.Home when Multiline && !command:
                editor.MoveTo(editor.LineStart(editor.Caret), select);
                break;
            case Key.End when Multiline && !command:
                editor.MoveTo(editor.LineEnd(editor.Caret), select);
                break;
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

    // Control with Alt is how some keyboards type their third characters.
    private static bool IsCommand => (Keyboard.IsHeld(Key.Control) && !Keyboard.IsHeld(Key.Alt)) || Keyboard.IsHeld(Key.Command);

    /// <summary>The caret position one line above (1) or below (-1) the caret, as near as may be beneath it.</summary>
    private int IndexOnNextLine(int direction)
    {
        // An earlier key in this frame may have changed the text, and the label must hold it
        // before its caret positions are read.
        LayOut();
        var caret = Label.CaretAt(editor.Caret);
        var lineHeight = Label.DrawnFontSize * Label.LineSpacing * (TextLayout.Ascent + TextLayout.Descent);
        var wanted = caret + new Vector2(0, direction * lineHeight);
        var top = Label.CaretAt(0).Y;
        var bottom = Label.CaretAt(Text.Length).Y;
        return wanted.Y > top + (lineHeight / 2) ? 0
            : wanted.Y < bottom - (lineHeight / 2) ? Text.Length
            : Label.IndexAt(wanted);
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
        // This field stays in the list even when it is covered, so IndexOf finds it.
        var fields = Stage.FindAll<InputField>().Where(other => other == this || other.IsReachable()).ToList();
        // Adding the count keeps the remainder from going negative: of three fields, back from the
        // first is (0 - 1 + 3) % 3 = 2, the last.
        var next = fields[(fields.IndexOf(this) + direction + fields.Count) % fields.Count];
        next.Focus();
        next.editor.SelectAll();
    }

    /// <summary>
    /// A hit test at the centre of the field; if something else lies over that point, Tab passes
    /// the field by.
    /// </summary>
    private bool IsReachable() => IsActive && Interactable && HitArea.At(Object.ScreenBounds.Centre)?.Object.IsWithin(Object) == true;
}
