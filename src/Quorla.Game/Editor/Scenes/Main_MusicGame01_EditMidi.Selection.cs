namespace Quorla.Game.Editor.Scenes;

// Where the MIDI editor's selection differs: the keys act on the held note, time moves are in canvas units, and deleted notes are
// kept as snapshots with their sounds.
public sealed partial class Main_MusicGame01_EditMidi
{
    public override Note? KeyNote => LockNote;

    public override float CurrentTime => NowTime;

    protected override bool IsDeleteMode => MyEditMode == EditMode.SubNote;

    protected override void ChooseDeleteMode() => EditModeSet(EditMode.SubNote);

    public override void ClosePanel() => SelectionBox?.Object.Hide();

    protected override void RefileMoved(Note note) => creationNotes_Edit.TracksSet(note);

    /// <summary>Moves a note along the time axis by canvas units; it takes the time of its new place, never below 0.</summary>
    public void NoteMove_y(Note N, float distance)
    {
        var place = N.Object.WorldPosition;
        N.Object.WorldPosition = place with { Z = place.Z + distance };
        N.MusicTime = NotePosToTime(place.Z + distance);
        creationNotes_Edit.NoteEdited(N);
    }

    public void NoteMove_y(float distance)
    {
        if (LockNote is { } note)
        {
            NoteMove_y(note, distance);
        }
    }
}
