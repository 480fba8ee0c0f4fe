using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Editor.Editing;

/// <summary>
/// What the shared rows of the key maps do: step the note the keys act on, or else the group, across lanes and in time, run the
/// clock by the wheel and the arrow keys, let go of the selection, and delete. Steps and limits are the editor's own.
/// </summary>
public sealed class KeyMoves(ChartEditorScene editor)
{
    /// <summary>The wheel axis of one notch.</summary>
    public const float WheelAxisPerNotch = 0.1f;

    private bool typedLastFrame;

    /// <summary>The keys are read only on desktop systems.</summary>
    public static bool KeysRead => !OperatingSystem.IsAndroid() && !OperatingSystem.IsIOS();

    /// <summary>How many steps a held keypad 8 or 2 has made; each is larger than the last.</summary>
    public float KeyHoldCount { get; private set; }

    /// <summary>The key repeat of the note-move keys.</summary>
    public float KeyTimer { get; private set; }

    /// <summary>A held key let go: its steps start small again.</summary>
    public void HeldStepsOver() => KeyHoldCount = 0;

    /// <summary>Holds back the next repeat of the note-move keys until this time of the frame clock.</summary>
    public void RepeatFrom(float time) => KeyTimer = time;

    /// <summary>
    /// Whether a text field has the keyboard, or had it until a key of this frame ended the typing: every shortcut is muted then, so
    /// that the Escape or Enter that leaves a field acts on the field alone. Asked once a frame.
    /// </summary>
    public bool Typing()
    {
        var typing = Keyboard.Focus is not null;
        var muted = typing || typedLastFrame;
        typedLastFrame = typing;
        return muted;
    }

    /// <summary>Steps the note the keys act on, or else the group, this many lanes across.</summary>
    public void MoveAcross(int lanes)
    {
        if (editor.KeyNote is { } note)
        {
            editor.Edits.NoteMove_x(note, lanes * Lanes.Spacing);
        }
        else if (editor.Selection.IsGroup)
        {
            editor.Groups.MoveAcross(lanes * Lanes.Spacing);
        }
    }

    /// <summary>A step of a held keypad 8 or 2.</summary>
    public void HeldTime(int sign)
    {
        KeyHoldCount++;
        MoveInTime(sign * editor.KeyTimeStep(KeyHoldCount));
    }

    public void LargeTime(int sign) => MoveInTime(sign * editor.KeySteps.Large);

    public void MiddleTime(int sign) => MoveInTime(sign * editor.KeySteps.Middle);

    private void MoveInTime(float step)
    {
        if (editor.KeyNote is { } note)
        {
            editor.MoveNoteInTime(note, step);
        }
        else if (editor.Selection.IsGroup)
        {
            editor.MoveGroupInTime(step);
        }
    }

    /// <summary>The wheel runs the clock by the cube of its axis.</summary>
    public void Wheel()
    {
        var a = Mouse.Wheel.Y * WheelAxisPerNotch;
        editor.KeyClock = editor.KeyClock + (editor.ScrollWheelSpeed * a * MathF.Abs(a) * MathF.Abs(a));
    }

    /// <summary>Runs the clock at this many seconds a second for the frame.</summary>
    public void Run(float rate) => editor.KeyClock = editor.KeyClock + (rate * Clock.Delta);

    /// <summary>Escape: the panel, the group and the frame go; on the Set page the editor goes back to editing.</summary>
    public void Escape()
    {
        editor.ClosePanel();
        editor.Edits.GroupsCancel();
        editor.UI_SelectionGroups?.Hide();
        if (editor.State == ChartEditorScene.Process.Set)
        {
            editor.BackToEdit();
        }
    }

    /// <summary>Delete: the note the keys act on, or else the group.</summary>
    public void Delete()
    {
        if (editor.KeyNote is { } note)
        {
            ComSEPlayer.Instance.Play_Click();
            editor.Edits.DelNote(note);
        }
        else if (editor.Selection.IsGroup)
        {
            ComSEPlayer.Instance.Play_Click();
            editor.Edits.GroupsDel();
        }
    }
}
