/*
 * Binds keys to editor commands through one static table, whose rows pair a key and the editor
 * states it works in with a help text and an action. RunKeys hands this editor to the table's
 * Dispatch, and the rows then call back into it. Rows for stopping, moving, playing, deleting and
 * the clipboard come from shared builders; the overrides below the table give that shared key code
 * this editor's step sizes, clock and state changes. KeysMuted reports whether typing is going on
 * and keeps the answer in UseFastKey.
 */
using Quorla.Game.Editor.Keys;
using Quorla.Game.Editor.Words;
using static Quorla.Game.Editor.Keys.KeyStates;
using static Quorla.Game.Editor.Keys.KeyTrigger;
using static Quorla.Game.Editor.Words.WordKeyActions;

namespace Quorla.Game.Editor.Scenes;

// The word editor's key map, read first in every frame. The keys act on the panel's note; time moves are in beats, and the clock
// is the music's.
public sealed partial class Main_FreePosMusicGame_Edit
{
    /// <summary>End stops this far before the music's end, the wheel and the arrows this far.</summary>
    public const float EndKeyMargin = 0.5f, ClockKeyMargin = 0.01f;

    /// <summary>
    /// Each number ties together the rows that carry it in Chain, so a new row must take the number
    /// of the group it belongs to: Ctrl+S, for one, shares ClipboardChain with the clipboard rows.
    /// </summary>
    private const int FirstChain = 10, ValueChain = 11, ClipboardChain = 12, KindChain = 13, StopChain = 14;

    /// <summary>The whole key map, in the order in which its rows are tried.</summary>
    public static readonly KeyMap<Main_FreePosMusicGame_Edit> KeyTable = new(
    [
        .. StopRows<Main_FreePosMusicGame_Edit>(StopChain),
        new(Key.None, AutoPlay, "show the panels, or hide them from the middle or the bottom", WordKeyActions.PanelsClick) { On = Click },
        new(Key.KeypadEnter, Recording, "add a note", e => e.AddNote()),
        new(Key.Space, Recording, "end recording", e => e.OnBntMouseDown_Edit()),
        .. MoveRows<Main_FreePosMusicGame_Edit>(Edit, "1/32, then 1/16, 1/8, 1/4, 1/2, 1 beat as it is held", "4 beats", "2 beats"),
        .. PlayJumpOrEscapeRows<Main_FreePosMusicGame_Edit>(FirstChain, "music to 0.5 s before its end"),
        new(Key.A, EditOrSet, "snap the group, else the note, to the grid", WordKeyActions.Align) { Chain = FirstChain },
        new(Key.C, Edit, "copy the note", WithKeyNote(e => e.CopyNote(e.KeyNote))) { With = KeyWith.NoCtrl, Chain = FirstChain },
        new(Key.G, Edit, "select from the note's time on", WithKeyNote(e => e.GetGroups())) { Chain = FirstChain },
        new(Key.F, Edit, "select up to the note's time", WithKeyNote(e => e.GetGroupsUnder())) { Chain = FirstChain },
        new(Key.H, Edit, "select the later notes of the note's lane", WithKeyNote(e => e.GetGroups_Track())) { Chain = FirstChain },
        new(Key.I, EditOrSet, "switch the chart kind", e => e.OnGameModeSet()) { Chain = FirstChain },
        new(Key.KeypadPlus, EditOrSet, "the held arrow's angle or hold's length up", StepValue(Plus, true)) { Chain = ValueChain },
        new(Key.KeypadPlus, EditOrSet, "up, over and over", StepValue(Plus, false)) { On = Hold, Chain = ValueChain },
        new(Key.KeypadMinus, EditOrSet, "the held arrow's angle or hold's length down", StepValue(Minus, true)) { Chain = ValueChain },
        new(Key.KeypadMinus, EditOrSet, "down, over and over", StepValue(Minus, false)) { On = Hold, Chain = ValueChain },
        new(Key.M, EditOrSet, "merge the group's notes of one time", OnGroup(e => e.GroupsMergeNote(), click: false)),
        new(Key.T, EditOrSet, "the group's words on or off", OnGroup(e => e.GroupsTextOn(), click: false)),
        new(Key.D, EditOrSet, "the group's places on the bars", OnGroup(e => e.AutoResetNotePos(e.NoteGroups), click: true)),
        new(Key.F1, EditOrSet, "mirror the group left-right", OnGroup(e => e.MirrorGroupsNotePos_x(), click: true)),
        new(Key.F2, EditOrSet, "mirror the group up-down", OnGroup(e => e.MirrorGroupsNotePos_y(), click: true)),
        DeleteRow<Main_FreePosMusicGame_Edit>(),
        .. ClipboardRows<Main_FreePosMusicGame_Edit>(ClipboardChain),
        new(Key.S, EditOrSet, "save", e => e.ExportTrack()) { With = KeyWith.Ctrl, Chain = ClipboardChain },
        new(Key.Digit1, Edit, "normal (group or note)", Kind(1)) { Chain = KindChain },
        new(Key.Digit2, Edit, "double", Kind(2)) { Chain = KindChain },
        new(Key.Digit3, Edit, "drag", Kind(3)) { Chain = KindChain },
        new(Key.Digit4, Edit, "arrow", Kind(4)) { Chain = KindChain },
        new(Key.Digit5, Edit, "hold", Kind(5)) { Chain = KindChain },
        new(Key.Digit9, Edit, "the first show note", Kind(11)) { Chain = KindChain },
        new(Key.Digit0, Edit, "the second show note", Kind(12)) { Chain = KindChain },
    ]);

    /// <summary>
    /// Being constants, these can be used by the table's initializer above although they are
    /// declared after it.
    /// </summary>
    private const int Plus = Panel.Edit_SelectionBox.Plus, Minus = Panel.Edit_SelectionBox.Minus;

    /// <summary>
    /// In beats, so 2 s at 120 BPM; the "4 beats" text given to MoveRows must change along with it.
    /// </summary>
    protected override float LargeTimeStep => 4;

    protected override float MiddleTimeStep => 2;

    /// <summary>
    /// The music's own time, not NowTime, which is MIDI time during tempo correction.
    /// </summary>
    protected override float CurrentClock => MusicTime;

    /// <summary>
    /// A song of 120 s gives 119.5.
    /// </summary>
    protected internal override float EndByKey => MusicLength - EndKeyMargin;

    /// <summary>
    /// The result is in beats, the unit that both move methods below expect.
    /// </summary>
    protected internal override float KeyTimeStep(float count) => BeatsOfHeldKey(count);

    /// <summary>
    /// Only the step is passed on; the note argument is not used here.
    /// </summary>
    protected internal override void MoveNoteInTime(Note note, float step) => NoteMove_beat(step);

    protected internal override void MoveGroupInTime(float step) => GroupsMove_Beat(step);

    /// <summary>
    /// Limits the upper end only: with 200 s of music, a request for 205 seeks to 199.99.
    /// </summary>
    protected override void KeyClockTo(float seconds) => Music.Seek(Math.Min(seconds, MusicLength - ClockKeyMargin));

    /// <summary>
    /// Takes the same path as a click on the edit button, so key and button change state alike.
    /// </summary>
    protected internal override void BackToEdit() => OnBntMouseDown_Edit();

    protected internal override void StartPlayback() => OnBntMouseDown_AutoPlay();

    /// <summary>
    /// The table is static and holds no editor, so this one is passed in for the actions to work
    /// on.
    /// </summary>
    protected override void RunKeys(KeyGroup? only) => KeyTable.Dispatch(this, only);

    /// <summary>Nothing that is typed into a field may act as a shortcut, nor may a double click add a note meanwhile.</summary>
    public override bool KeysMuted()
    {
        // Stored as well as returned, so asking also refreshes the flag for whoever reads it
        // later.
        UseFastKey = !Typing();
        return !UseFastKey;
    }

    protected internal override void JumpByKey(float seconds)
    {
        // The seek must come first, as TimeSet reads the time back from the music and redraws the
        // slider, clock text and view even if the tick reports no movement.
        Music.Seek(seconds);
        TimeSet();
    }
}
