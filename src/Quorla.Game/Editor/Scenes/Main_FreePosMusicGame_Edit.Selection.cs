using Quorla.Game.Editor.PositionTool;

namespace Quorla.Game.Editor.Scenes;

// Where the word editor's selection differs: the keys act on the panel's note, time moves are in beats, deleted notes are kept as
// whole word-chart records, and the position tool hears of every change.
public sealed partial class Main_FreePosMusicGame_Edit
{
    public override Note? KeyNote => SelectionBox?.LockNote;

    public override float CurrentTime => MusicTime;

    protected override bool IsDeleteMode => MyEditMode == EditMode.SubNote;

    protected override void ChooseDeleteMode() => EditModeSet(EditMode.SubNote);

    public override void ClosePanel() => SelectionBox?.SelectionBoxClose();

    protected override void RefileMoved(Note note)
    {
        creationNotes_Edit.TracksSet2(note);
        SelectionBox?.UIInfoUpdate();
    }

    /// <summary>A word-chart record of a canvas note; a note without a word part is recorded by its lane and time.</summary>
    public static FreeWordData_Edit Record(Note note) => note is Note_FreeWordMainEdit word
        ? new FreeWordData_Edit(word)
        : new FreeWordData_Edit { time = note.MusicTime, trackPos = (int)note.ScenePosition.X, Type = NoteCode.Of(note.MyNoteType), NoteValue = NoteCode.ValueOf(note) };

    /// <summary>Holds a note and opens the panel on it with its word and tip controls.</summary>
    public override void SetLockNote(Note note)
    {
        LockNote = note;
        SelectionBox?.ShowSelectionBox_ShowTextToggle(note);
    }

    /// <summary>Shifts the panel's note by beats of the working tempo.</summary>
    public void NoteMove_beat(float _Beat)
    {
        if (KeyNote is { } note && MGData.BPM > 0)
        {
            NoteMove_t(note, _Beat * 60 / MGData.BPM);
        }
    }
}
