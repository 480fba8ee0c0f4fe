using Quorla.Game.Editor.Scenes;
using static Quorla.Game.Editor.Keys.KeyStates;
using static Quorla.Game.Editor.Keys.KeyTrigger;

namespace Quorla.Game.Editor.Keys;

/// <summary>The rows that both editors' key maps share: the move keys, the clock keys, the jumps, the stops, the clipboard and Delete.</summary>
public static class SharedKeyRows
{
    /// <summary>The move keys wait this long, in real seconds, after a step; the lane keys twice as long.</summary>
    public const float KeyRepeatSeconds = 0.1f;

    /// <summary>Past this many steps a held time key steps twice as often.</summary>
    public const int FastRepeatAfter = 20;

    /// <summary>Seconds per second that the Up and Down keys run the clock: on the press, and while held.</summary>
    public const float ClockKeyPressRate = 10, ClockKeyHeldRate = 5;

    /// <summary>The repeats of the lane keys, of a held keypad 8 or 2, of keypad 9 or 3 and of keypad 7 or 1.</summary>
    public static readonly KeyRepeat LaneRepeat = new(2 * KeyRepeatSeconds),
        HeldTimeRepeat = new(KeyRepeatSeconds, KeyRepeatSeconds / 2, FastRepeatAfter),
        LargeTimeRepeat = new(KeyRepeatSeconds),
        MiddleTimeRepeat = new(KeyRepeatSeconds / 2);

    /// <summary>The key map's name of an editor state; none for the states in which no key acts.</summary>
    public static KeyStates StatesOf(ChartEditorScene.Process state) => state switch
    {
        ChartEditorScene.Process.Edit => Edit,
        ChartEditorScene.Process.Set => Set,
        ChartEditorScene.Process.AutoPlay => AutoPlay,
        ChartEditorScene.Process.Recording => Recording,
        _ => KeyStates.None,
    };

    /// <summary>
    /// The rows of the move keys, in the order in which they are tried: the lane keys, the time keys in <paramref name="timeStates"/>
    /// with their steps in words, the wheel and the clock keys.
    /// </summary>
    public static KeyRow<T>[] MoveRows<T>(KeyStates timeStates, string heldSteps, string largeStep, string middleStep)
        where T : ChartEditorScene
    {
        return
        [
            NoteRow(Key.Left, EditOrSet, Down, LaneRepeat, 1, "note or group one lane left", e => e.KeyMoves.MoveAcross(-1)),
            NoteRow(Key.Right, EditOrSet, Down, LaneRepeat, 1, "note or group one lane right", e => e.KeyMoves.MoveAcross(1)),
            NoteRow(Key.Keypad8, timeStates, Down, HeldTimeRepeat, 2, "note or group later by " + heldSteps, e => e.KeyMoves.HeldTime(1)),
            NoteRow(Key.Keypad9, timeStates, Press, LargeTimeRepeat, 2, "note or group later by " + largeStep, e => e.KeyMoves.LargeTime(1)),
            NoteRow(Key.Keypad7, timeStates, Down, MiddleTimeRepeat, 2, "note or group later by " + middleStep, e => e.KeyMoves.MiddleTime(1)),
            NoteRow(Key.Keypad2, timeStates, Down, HeldTimeRepeat, 3, "note or group earlier by " + heldSteps, e => e.KeyMoves.HeldTime(-1)),
            NoteRow(Key.Keypad3, timeStates, Press, LargeTimeRepeat, 3, "note or group earlier by " + largeStep, e => e.KeyMoves.LargeTime(-1)),
            NoteRow(Key.Keypad1, timeStates, Down, MiddleTimeRepeat, 3, "note or group earlier by " + middleStep, e => e.KeyMoves.MiddleTime(-1)),
            NoteRow(Key.Keypad8, timeStates, Release, default, 0, "the held steps start over", e => e.KeyMoves.HeldStepsOver()),
            NoteRow(Key.Keypad2, timeStates, Release, default, 0, "the held steps start over", e => e.KeyMoves.HeldStepsOver()),
            ClockRow(Key.None, Wheel, 0, "clock forward or back by the cube of its turn", e => e.KeyMoves.Wheel()),
            ClockRow(Key.Up, Press, 4, "clock forward, 10 s a second", e => e.KeyMoves.Run(ClockKeyPressRate)),
            ClockRow(Key.Up, KeyTrigger.Hold, 4, "clock forward, 5 s a second", e => e.KeyMoves.Run(ClockKeyHeldRate)),
            ClockRow(Key.Down, Press, 5, "clock back, 10 s a second", e => e.KeyMoves.Run(-ClockKeyPressRate)),
            ClockRow(Key.Down, KeyTrigger.Hold, 5, "clock back, 5 s a second", e => e.KeyMoves.Run(-ClockKeyHeldRate)),
        ];

        static KeyRow<T> NoteRow(Key key, KeyStates states, KeyTrigger on, KeyRepeat repeat, int chain, string says, Action<T> act) =>
            new(key, states, says, act) { On = on, Repeat = repeat, Chain = chain, Group = KeyGroup.NoteMove };

        static KeyRow<T> ClockRow(Key key, KeyTrigger on, int chain, string says, Action<T> act) =>
            new(key, EditOrSet, says, act) { On = on, Chain = chain, Group = KeyGroup.ClockMove };
    }

    /// <summary>The head of both editors' first chain: playback, the jumps to the marks, and Escape.</summary>
    public static KeyRow<T>[] PlayJumpOrEscapeRows<T>(int chain, string end)
        where T : ChartEditorScene =>
    [
        new(Key.P, EditOrSet, "play", e => e.StartPlayback()) { Chain = chain },
        new(Key.Space, EditOrSet, "play", e => e.StartPlayback()) { Chain = chain },
        new(Key.PageDown, EditOrSet, "clock to the start mark", e => e.JumpByKey(e.PlayStartTime)) { Chain = chain },
        new(Key.PageUp, EditOrSet, "clock to the end mark", e => e.JumpByKey(e.PlayEndTime)) { Chain = chain },
        new(Key.Home, EditOrSet, "clock to 0", e => e.JumpByKey(0)) { Chain = chain },
        new(Key.End, EditOrSet, end, e => e.JumpByKey(e.EndByKey)) { Chain = chain },
        new(Key.Escape, EditOrSet, "drop the panel and the group; from the Set page back to editing", e => e.KeyMoves.Escape()) { Chain = chain },
    ];

    /// <summary>The keys that stop a playback.</summary>
    public static KeyRow<T>[] StopRows<T>(int chain)
        where T : ChartEditorScene =>
    [
        new(Key.P, AutoPlay, "stop", e => e.BackToEdit()) { Chain = chain },
        new(Key.Enter, AutoPlay, "stop", e => e.BackToEdit()) { Chain = chain },
        new(Key.Space, AutoPlay, "stop", e => e.BackToEdit()) { Chain = chain },
    ];

    /// <summary>The clipboard's chain.</summary>
    public static KeyRow<T>[] ClipboardRows<T>(int chain)
        where T : ChartEditorScene =>
    [
        new(Key.C, EditOrSet, "copy the group", e => e.CopyGroupsNote()) { With = KeyWith.Ctrl, Chain = chain },
        new(Key.V, EditOrSet, "paste the group where it was", e => e.PasteGroupsNote()) { With = KeyWith.Ctrl, Chain = chain },
        new(Key.V, EditOrSet, "paste the group at the clock", e => e.PasteGroupsNote2()) { With = KeyWith.X, Chain = chain },
    ];

    public static KeyRow<T> DeleteRow<T>()
        where T : ChartEditorScene =>
        new(Key.Delete, EditOrSet, "delete the note, else the group (undo with 復原)", e => e.KeyMoves.Delete());
}
