using Quorla.Game.Editor.Keys;
using static Quorla.Game.Editor.Keys.KeyStates;
using static Quorla.Game.Editor.Keys.KeyTrigger;

namespace Quorla.Game.Editor.Scenes;

// What both editors' key maps share: the rows of the move keys, the clock keys, the jumps and the clipboard, and the operations they run.
public abstract partial class ChartEditorScene
{
    /// <summary>The move keys wait this long, in real seconds, after a step; the lane keys twice as long.</summary>
    public const float KeyRepeatSeconds = 0.1f;

    /// <summary>Past this many steps a held time key steps twice as often.</summary>
    public const int FastRepeatAfter = 20;

    /// <summary>The wheel axis of one notch.</summary>
    public const float WheelAxisPerNotch = 0.1f;

    /// <summary>Seconds per second that the Up and Down keys run the clock: on the press, and while held.</summary>
    public const float ClockKeyPressRate = 10, ClockKeyHeldRate = 5;

    /// <summary>The repeats of the lane keys, of a held keypad 8 or 2, of keypad 9 or 3 and of keypad 7 or 1.</summary>
    public static readonly KeyRepeat LaneRepeat = new(2 * KeyRepeatSeconds),
        HeldTimeRepeat = new(KeyRepeatSeconds, KeyRepeatSeconds / 2, FastRepeatAfter),
        LargeTimeRepeat = new(KeyRepeatSeconds),
        MiddleTimeRepeat = new(KeyRepeatSeconds / 2);

    /// <summary>The time steps of a held keypad 8 or 2 by the count of its steps, of keypad 9 or 3, and of keypad 7 or 1.</summary>
    protected abstract float KeyTimeStep(float count);

    protected abstract float LargeTimeStep { get; }

    protected abstract float MiddleTimeStep { get; }

    /// <summary>Moves a note or the group later (positive) or earlier in time by a step of this editor's unit.</summary>
    protected abstract void MoveNoteInTime(Note note, float step);

    protected abstract void MoveGroupInTime(float step);

    /// <summary>Puts the clock at a time by the keys, within what the editor allows the keys.</summary>
    protected abstract void KeyClockTo(float seconds);

    /// <summary>The keys are read only on desktop systems.</summary>
    protected static bool KeysRead => !OperatingSystem.IsAndroid() && !OperatingSystem.IsIOS();

    /// <summary>The key map's name of an editor state; none for the states in which no key acts.</summary>
    public static KeyStates StatesOf(EditorState state) => state switch
    {
        EditorState.Edit => Edit,
        EditorState.Set => Set,
        EditorState.AutoPlay => AutoPlay,
        EditorState.Recording => Recording,
        _ => KeyStates.None,
    };

    private bool typedLastFrame;

    /// <summary>
    /// Whether a text field has the keyboard, or had it until a key of this frame ended the typing: every shortcut is muted then, so
    /// that the Escape or Enter that leaves a field acts on the field alone.
    /// </summary>
    protected bool Typing()
    {
        var typing = Keyboard.Focus is not null;
        var muted = typing || typedLastFrame;
        typedLastFrame = typing;
        return muted;
    }

    /// <summary>Asked once in each frame of the edit and Set states: whether the shortcuts are muted in it.</summary>
    public virtual bool KeysMuted() => Typing();

    /// <summary>
    /// The rows of the move keys that both editors share, in the order in which they are tried: the lane keys, the time keys in
    /// <paramref name="timeStates"/> with their steps in words, the wheel and the clock keys.
    /// </summary>
    protected static KeyRow<T>[] MoveRows<T>(KeyStates timeStates, string heldSteps, string largeStep, string middleStep)
        where T : ChartEditorScene
    {
        return
        [
            NoteRow(Key.Left, EditOrSet, Down, LaneRepeat, 1, "note or group one lane left", e => e.MoveAcrossKey(-1)),
            NoteRow(Key.Right, EditOrSet, Down, LaneRepeat, 1, "note or group one lane right", e => e.MoveAcrossKey(1)),
            NoteRow(Key.Keypad8, timeStates, Down, HeldTimeRepeat, 2, "note or group later by " + heldSteps, e => e.HeldTimeKey(1)),
            NoteRow(Key.Keypad9, timeStates, Press, LargeTimeRepeat, 2, "note or group later by " + largeStep, e => e.LargeTimeKey(1)),
            NoteRow(Key.Keypad7, timeStates, Down, MiddleTimeRepeat, 2, "note or group later by " + middleStep, e => e.MiddleTimeKey(1)),
            NoteRow(Key.Keypad2, timeStates, Down, HeldTimeRepeat, 3, "note or group earlier by " + heldSteps, e => e.HeldTimeKey(-1)),
            NoteRow(Key.Keypad3, timeStates, Press, LargeTimeRepeat, 3, "note or group earlier by " + largeStep, e => e.LargeTimeKey(-1)),
            NoteRow(Key.Keypad1, timeStates, Down, MiddleTimeRepeat, 3, "note or group earlier by " + middleStep, e => e.MiddleTimeKey(-1)),
            NoteRow(Key.Keypad8, timeStates, Release, default, 0, "the held steps start over", e => e.KeyHoldCount = 0),
            NoteRow(Key.Keypad2, timeStates, Release, default, 0, "the held steps start over", e => e.KeyHoldCount = 0),
            ClockRow(Key.None, Wheel, 0, "clock forward or back by the cube of its turn", e => e.WheelKey()),
            ClockRow(Key.Up, Press, 4, "clock forward, 10 s a second", e => e.ClockKey(ClockKeyPressRate)),
            ClockRow(Key.Up, KeyTrigger.Hold, 4, "clock forward, 5 s a second", e => e.ClockKey(ClockKeyHeldRate)),
            ClockRow(Key.Down, Press, 5, "clock back, 10 s a second", e => e.ClockKey(-ClockKeyPressRate)),
            ClockRow(Key.Down, KeyTrigger.Hold, 5, "clock back, 5 s a second", e => e.ClockKey(-ClockKeyHeldRate)),
        ];

        static KeyRow<T> NoteRow(Key key, KeyStates states, KeyTrigger on, KeyRepeat repeat, int chain, string says, Action<T> act) =>
            new(key, states, says, act) { On = on, Repeat = repeat, Chain = chain, Group = KeyGroup.NoteMove };

        static KeyRow<T> ClockRow(Key key, KeyTrigger on, int chain, string says, Action<T> act) =>
            new(key, EditOrSet, says, act) { On = on, Chain = chain, Group = KeyGroup.ClockMove };
    }

    /// <summary>The head of both editors' first chain: playback, the jumps to the marks, and Escape.</summary>
    protected static KeyRow<T>[] PlayJumpOrEscapeRows<T>(int chain, string end)
        where T : ChartEditorScene =>
    [
        new(Key.P, EditOrSet, "play", e => e.StartPlayback()) { Chain = chain },
        new(Key.Space, EditOrSet, "play", e => e.StartPlayback()) { Chain = chain },
        new(Key.PageDown, EditOrSet, "clock to the start mark", e => e.JumpByKey(e.PlayStartTime)) { Chain = chain },
        new(Key.PageUp, EditOrSet, "clock to the end mark", e => e.JumpByKey(e.PlayEndTime)) { Chain = chain },
        new(Key.Home, EditOrSet, "clock to 0", e => e.JumpByKey(0)) { Chain = chain },
        new(Key.End, EditOrSet, end, e => e.JumpByKey(e.EndByKey)) { Chain = chain },
        new(Key.Escape, EditOrSet, "drop the panel and the group; from the Set page back to editing", e => e.EscapeKey()) { Chain = chain },
    ];

    /// <summary>The keys that stop a playback.</summary>
    protected static KeyRow<T>[] StopRows<T>(int chain)
        where T : ChartEditorScene =>
    [
        new(Key.P, AutoPlay, "stop", e => e.BackToEdit()) { Chain = chain },
        new(Key.Enter, AutoPlay, "stop", e => e.BackToEdit()) { Chain = chain },
        new(Key.Space, AutoPlay, "stop", e => e.BackToEdit()) { Chain = chain },
    ];

    /// <summary>The clipboard's chain.</summary>
    protected static KeyRow<T>[] ClipboardRows<T>(int chain)
        where T : ChartEditorScene =>
    [
        new(Key.C, EditOrSet, "copy the group", e => e.CopyGroupsNote()) { With = KeyWith.Ctrl, Chain = chain },
        new(Key.V, EditOrSet, "paste the group where it was", e => e.PasteGroupsNote()) { With = KeyWith.Ctrl, Chain = chain },
        new(Key.V, EditOrSet, "paste the group at the clock", e => e.PasteGroupsNote2()) { With = KeyWith.X, Chain = chain },
    ];

    protected static KeyRow<T> DeleteRow<T>()
        where T : ChartEditorScene =>
        new(Key.Delete, EditOrSet, "delete the note, else the group (undo with 復原)", e => e.DeleteKey());

    /// <summary>The whole key map of one frame, read first in the frame; on phones nothing.</summary>
    public void KeyInputUpdate()
    {
        if (KeysRead)
        {
            RunKeys(null);
        }
    }

    /// <summary>The arrow keys step the note the keys act on, or the group, a lane; the keypad steps it in time.</summary>
    public void KeyInput_NoteMove() => RunKeys(KeyGroup.NoteMove);

    /// <summary>The wheel runs the clock by the cube of its axis; Up and Down run it forward and back.</summary>
    public void KeyInput_TimeMove() => RunKeys(KeyGroup.ClockMove);

    /// <summary>Runs this editor's key table for one frame, or only one group of its rows.</summary>
    protected abstract void RunKeys(KeyGroup? only);

    /// <summary>Steps the note the keys act on, or else the group, this many lanes across.</summary>
    protected void MoveAcrossKey(int lanes)
    {
        if (KeyNote is { } note)
        {
            NoteMove_x(note, lanes * Lanes.Spacing);
        }
        else if (OnGroups)
        {
            GroupsMove_x(lanes * Lanes.Spacing);
        }
    }

    /// <summary>A step of a held keypad 8 or 2: each step of the hold is larger than the last.</summary>
    protected void HeldTimeKey(int sign)
    {
        KeyHoldCount++;
        MoveKeyNoteInTime(sign * KeyTimeStep(KeyHoldCount));
    }

    protected void LargeTimeKey(int sign) => MoveKeyNoteInTime(sign * LargeTimeStep);

    protected void MiddleTimeKey(int sign) => MoveKeyNoteInTime(sign * MiddleTimeStep);

    private void MoveKeyNoteInTime(float step)
    {
        if (KeyNote is { } note)
        {
            MoveNoteInTime(note, step);
        }
        else if (OnGroups)
        {
            MoveGroupInTime(step);
        }
    }

    /// <summary>The wheel runs the clock by the cube of its axis.</summary>
    protected void WheelKey()
    {
        var a = Mouse.Wheel.Y * WheelAxisPerNotch;
        KeyClockTo(CurrentClock + (ScrollWheelSpeed * a * MathF.Abs(a) * MathF.Abs(a)));
    }

    /// <summary>Runs the clock at this many seconds a second for the frame.</summary>
    protected void ClockKey(float rate) => KeyClockTo(CurrentClock + (rate * Clock.Delta));

    /// <summary>The clock that the keys run: the editor's own or the music's.</summary>
    protected abstract float CurrentClock { get; }

    /// <summary>Where End puts the clock.</summary>
    protected abstract float EndByKey { get; }

    /// <summary>Escape: the panel, the group and the frame go; on the Set page the editor goes back to editing.</summary>
    protected void EscapeKey()
    {
        ClosePanel();
        GroupsCancel();
        UI_SelectionGroups?.Hide();
        if (State == EditorState.Set)
        {
            BackToEdit();
        }
    }

    /// <summary>Back to editing: from the Set page, or from a playback, which it stops.</summary>
    protected abstract void BackToEdit();

    protected abstract void StartPlayback();

    /// <summary>Puts the clock at a mark by a key, and shows it.</summary>
    protected abstract void JumpByKey(float seconds);

    /// <summary>Delete: the note the keys act on, or else the group.</summary>
    protected void DeleteKey()
    {
        if (KeyNote is { } note)
        {
            ComSEPlayer.Instance.Play_Click();
            DelNote(note);
        }
        else if (OnGroups)
        {
            ComSEPlayer.Instance.Play_Click();
            GroupsDel();
            SetTrackNoteCount();
        }
    }
}
