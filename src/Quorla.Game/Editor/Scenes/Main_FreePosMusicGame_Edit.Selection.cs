using Quorla.Game.Editor.Words;

namespace Quorla.Game.Editor.Scenes;

// Where the word editor's selection, pointer and group edits differ: the keys act on the panel's note, time moves are in beats,
// a held note plays its sounds together, a double click on an empty place adds a note, merging reports its count, and a copy keeps
// every word-chart field.
public sealed partial class Main_FreePosMusicGame_Edit
{
    /// <summary>How far, in pixels, a press on a note may wander before its delete is called off.</summary>
    public const float DeleteWanderPixels = 20;

    /// <summary>What the merge reports before its count.</summary>
    public const string MergedMessage = WordNoteEdits.MergedMessage;

    /// <summary>The moves in beats.</summary>
    public BeatMoves Beats { get; }

    public override Note? KeyNote => SelectionBox?.LockNote;

    public override float CurrentTime => MusicTime;

    protected internal override bool IsDeleteMode => MyEditMode == EditMode.SubNote;

    protected override float AlignLength => ChartLength;

    protected internal override PointerMode Pointer => MyEditMode switch
    {
        EditMode.Move => PointerMode.Move,
        EditMode.SubNote => PointerMode.Delete,
        _ => PointerMode.Add,
    };

    protected internal override float DeleteWander => DeleteWanderPixels;

    public static FreeWordData_Edit Record(Note note) => WordNoteEdits.Record(note);

    public Note? CopyNote(Note? LNote) => Words.CopyOneLaneRight(LNote);

    public void GroupsMove_Beat(float _Beat) => Beats.MoveGroup(_Beat);

    public void NoteMove_beat(float _Beat) => Beats.MoveNote(_Beat);

    protected internal override void ChooseDeleteMode() => EditModeSet(EditMode.SubNote);

    public override void ClosePanel() => SelectionBox?.SelectionBoxClose();

    protected override void RefileMoved(Note note)
    {
        creationNotes_Edit.TracksSet2(note);
        SelectionBox?.UIInfoUpdate();
    }

    /// <summary>Holds a note and opens the panel on it with its word and tip controls.</summary>
    public override void SetLockNote(Note note)
    {
        LockNote = note;
        SelectionBox?.ShowSelectionBox_ShowTextToggle(note);
    }

    protected internal override void SoundHeld(Note note)
    {
        if (note.SEID.Count > 0)
        {
            MidiMGSESystem.Instance.HitMidiSE(note.SEID);
        }
    }

    protected internal override void PressedEmpty() => ClickAddNote();

    protected internal override void AddAt(Vector2 point) => AddNote(point);

    public void GroupsMergeNote() => Words.MergeGroup(MergeEqualTimes);

    public override void GroupsPitchArray()
    {
        ComSEPlayer.Instance.Play_Click();
        base.GroupsPitchArray();
    }
}
