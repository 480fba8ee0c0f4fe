using Quorla.Game.Editor.MidiEditor;

namespace Quorla.Game.Editor.Scenes;

// The MIDI editor's own group edits, which its group-edits object holds: moves along the time axis in canvas units, merging a group
// into one note and separating it again, and copies that stand on or beside the copied note.
public sealed partial class Main_MusicGame01_EditMidi
{
    /// <summary>The edits of the held note and the group that only this editor has.</summary>
    public MidiGroupEdits MidiEdits { get; }

    protected override float AlignLength => MaxTime;

    public void GroupsMove_y(float distance) => MidiEdits.GroupsMove_y(distance);

    public void GroupsMergeNote() => MidiEdits.GroupsMergeNote();

    /// <summary>Merges the notes of equal time inside the group, keeping the earlier of each run.</summary>
    public void GroupsMergeNote_TimeSame() => MergeEqualTimes();

    public static void NoteSETimeReset(Note N) => MidiGroupEdits.NoteSETimeReset(N);

    public void SeparateNote(Note N) => MidiEdits.SeparateNote(N);

    public Note? CopyNote(Note? LNote) => MidiEdits.CopyNote(LNote);

    public Note? CopyNote2(Note? LNote) => MidiEdits.CopyNote2(LNote);

    public void NoteMove_y(Note N, float distance) => MidiEdits.NoteMove_y(N, distance);

    public void NoteMove_y(float distance)
    {
        if (LockNote is { } note)
        {
            MidiEdits.NoteMove_y(note, distance);
        }
    }
}
