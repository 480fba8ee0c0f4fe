namespace Quorla.Game.Editor.Scenes;

// Where the MIDI editor's selection differs: the keys act on the held note, time moves are in canvas units, and deleted notes are
// kept as snapshots with their sounds.
public sealed partial class Main_MusicGame01_EditMidi
{
    public override Note? KeyNote => LockNote;

    public override float CurrentTime => NowTime;

    protected internal override bool IsDeleteMode => MyEditMode == EditMode.SubNote;

    protected internal override void ChooseDeleteMode() => EditModeSet(EditMode.SubNote);

    public override void ClosePanel() => SelectionBox?.Object.Hide();

    protected override void RefileMoved(Note note) => creationNotes_Edit.TracksSet(note);
}
