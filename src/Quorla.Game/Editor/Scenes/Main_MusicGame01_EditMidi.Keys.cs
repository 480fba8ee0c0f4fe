/*
 * Turns key presses into the MIDI editor's commands through one static table of rows. The table
 * belongs to no single editor, so RunKeys passes this one in and the rows' actions receive it as
 * their argument. Some rows call this class or its MidiEdits directly. The overrides below supply
 * the step sizes, clock limits and moves in this editor's own units, and lead on to the same
 * methods that its buttons use.
 */
using System.Globalization;
using Quorla.Game.Editor.Keys;
using static Quorla.Game.Editor.Keys.KeyStates;

namespace Quorla.Game.Editor.Scenes;

// The MIDI editor's key map, read first in every frame. The keys act on the held note; time moves are in canvas units.
public sealed partial class Main_MusicGame01_EditMidi
{
    /// <summary>Keypad + and - on the Set page step the song number by this much.</summary>
    public const int SongNumberStep = 5;

    private const int SongNumberChain = 10, FirstChain = 11, ClipboardChain = 12, KindChain = 13, StopChain = 14;

    /// <summary>The whole key map, in the order in which its rows are tried.</summary>
    public static readonly KeyMap<Main_MusicGame01_EditMidi> KeyTable = new(
    [
        .. StopRows<Main_MusicGame01_EditMidi>(StopChain),
        .. MoveRows<Main_MusicGame01_EditMidi>(EditOrSet, "0.1, then 1, 3, 5, 10 units as it is held", "2000 units", "5 units"),
        new(Key.KeypadPlus, Set, "the song number + 5", e => e.SongNumberKey(SongNumberStep)) { Chain = SongNumberChain },
        new(Key.KeypadMinus, Set, "the song number − 5", e => e.SongNumberKey(-SongNumberStep)) { Chain = SongNumberChain },
        .. PlayJumpOrEscapeRows<Main_MusicGame01_EditMidi>(FirstChain, "clock to the end"),
        new(Key.Q, EditOrSet, "separate the note, else the group's notes", e => e.MidiEdits.SeparateKey()) { Chain = FirstChain },
        new(Key.M, EditOrSet, "merge the group into one note", e => e.MidiEdits.MergeKey()) { Chain = FirstChain },
        new(Key.A, EditOrSet, "snap the group, else the note, to the grid", e => e.MidiEdits.AlignKey()) { Chain = FirstChain },
        new(Key.C, Edit, "copy the note one lane to the right", e => e.MidiEdits.CopyRightKey()) { With = KeyWith.NoCtrl, Chain = FirstChain },
        new(Key.G, Edit, "select from the note's time on", e => e.MidiEdits.SelectLaterKey()) { Chain = FirstChain },
        new(Key.F, EditOrSet, "lay the group out by pitch", e => e.MidiEdits.PitchArrayKey()),
        DeleteRow<Main_MusicGame01_EditMidi>(),
        .. ClipboardRows<Main_MusicGame01_EditMidi>(ClipboardChain),
        new(Key.Digit1, Edit, "normal (group or note)", e => e.NoteTypeSet(1)) { Chain = KindChain },
        new(Key.Digit2, Edit, "double", e => e.NoteTypeSet(2)) { Chain = KindChain },
        new(Key.Digit3, Edit, "drag", e => e.NoteTypeSet(3)) { Chain = KindChain },
        new(Key.Digit4, Edit, "arrow", e => e.NoteTypeSet(4)) { Chain = KindChain },
        new(Key.Digit5, Edit, "hold", e => e.NoteTypeSet(5)) { Chain = KindChain },
    ]);

    protected override float LargeTimeStep => 2000;

    protected override float MiddleTimeStep => 5;

    protected override float CurrentClock => NowTime;

    protected internal override float EndByKey => MaxTime;

    /// <summary>
    /// Picks the step from how far the count has run, each upper bound included: 3 gives 0.1, 4
    /// gives 1, 11 gives 5 and 16 gives 10. The arms are tried from the top, so they must stay in
    /// ascending order.
    /// </summary>
    protected internal override float KeyTimeStep(float count) => count switch
    {
        <= 3 => 0.1f,
        <= 5 => 1,
        <= 10 => 3,
        <= 15 => 5,
        _ => 10,
    };

    /// <summary>
    /// Moves LockNote, which is also this editor's KeyNote, rather than reading the parameter; with
    /// no note held nothing moves.
    /// </summary>
    protected internal override void MoveNoteInTime(Note note, float step) => NoteMove_y(step);

    protected internal override void MoveGroupInTime(float step) => GroupsMove_y(step);

    protected override void KeyClockTo(float seconds) => NowTime = Math.Max(seconds, 0);

    protected internal override void BackToEdit() => OnBntMouseDown_Edit();

    /// <summary>
    /// Acts as a switch: during playback the same call ends it and returns to editing.
    /// </summary>
    protected internal override void StartPlayback() => OnBntMouseDown_AutoPlay();

    protected override void RunKeys(KeyGroup? only) => KeyTable.Dispatch(this, only);

    protected internal override void JumpByKey(float seconds)
    {
        NowTime = Math.Max(seconds, 0);
        // Refreshes the time line, clock text and camera directly, without relying on the clock's
        // Moved event.
        TimeSet();
    }

    private void SongNumberKey(int step)
    {
        // Stops at 0, so a step of -5 from 3 gives 0; no upper limit is applied here.
        MGEditData.SongId = Math.Max(MGEditData.SongId + step, 0);
        // Must match the label text that ModeChangeSet writes when the Set page opens.
        LoadMidiText.Text = "原曲:" + MGEditData.SongId.ToString(CultureInfo.InvariantCulture);
    }
}
