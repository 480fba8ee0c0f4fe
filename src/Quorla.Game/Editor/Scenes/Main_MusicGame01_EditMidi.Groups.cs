namespace Quorla.Game.Editor.Scenes;

// The MIDI editor's own group edits: moves along the time axis in canvas units, merging a group into one note that keeps each sound
// at its own time and separating it again, and copies that stand on or beside the copied note.
public sealed partial class Main_MusicGame01_EditMidi
{
    protected override float AlignLength => MaxTime;

    /// <summary>Moves the group along the time axis by canvas units; the frame moves with it.</summary>
    public void GroupsMove_y(float distance)
    {
        foreach (var note in NoteGroups)
        {
            NoteMove_y(note, distance);
        }

        if (UI_SelectionGroups is { } frame)
        {
            frame.WorldPosition += new Vector3(0, 0, distance);
        }

    }

    /// <summary>Merges the whole group into its earliest note, each sound keeping its offset from that note's time.</summary>
    public void GroupsMergeNote()
    {
        if (NoteGroups.Count < 2)
        {
            return;
        }

        NoteGroupsSequence();
        var first = NoteGroups[0];
        NoteSETimeReset(first);
        while (NoteGroups.Count >= 2)
        {
            var second = NoteGroups[1];
            first.SEID.AddRange(second.SEID);
            var offset = second.MusicTime - first.MusicTime;
            NoteSETimeReset(second);
            first.SETime.AddRange(second.SETime.Select(time => time + offset));
            creationNotes_Edit.NoteEdited(first);
            Removed(second);
        }
    }

    /// <summary>Merges the notes of equal time inside the group, keeping the earlier of each run.</summary>
    public void GroupsMergeNote_TimeSame() => MergeEqualTimes();

    /// <summary>Makes a note's list of sound times as long as its list of sounds.</summary>
    public static void NoteSETimeReset(Note N)
    {
        while (N.SETime.Count < N.SEID.Count)
        {
            N.SETime.Add(N.SETime.Count == 0 ? 0 : N.SETime[^1]);
        }

        if (N.SEID.Count > 0 && N.SETime.Count > N.SEID.Count)
        {
            N.SETime.RemoveRange(N.SEID.Count, N.SETime.Count - N.SEID.Count);
            Debug.Log("SETime數量異常，SETime>SEID");
        }
    }

    /// <summary>Splits a note of several sounds into one note per sound, each at its sound's time.</summary>
    public void SeparateNote(Note N)
    {
        if (N.SEID.Count <= 1)
        {
            return;
        }

        using var batch = creationNotes_Edit.Chart.Change();
        List<int> ids = [.. N.SEID];
        for (var k = 1; k < ids.Count; k++)
        {
            if (CopyNote(N) is not { } copy)
            {
                continue;
            }

            copy.SEID.Clear();
            copy.SEID.Add(ids[k]);
            copy.ID = ids[k];
            if (k < N.SETime.Count)
            {
                var later = N.SETime[k];
                copy.MusicTime += later;
                copy.Object.WorldPosition += new Vector3(0, 0, later * MGData.DownSpeed);
            }

            creationNotes_Edit.NoteEdited(copy);
        }

        N.SEID.Clear();
        N.SEID.Add(N.ID);
        creationNotes_Edit.NoteEdited(N);
    }

    /// <summary>A copy of a note standing on it, with its sounds; null when the canvas cannot make one.</summary>
    public Note? CopyNote(Note? LNote) => Copy(LNote, besides: false);

    /// <summary>A copy of a note one lane to its right.</summary>
    public Note? CopyNote2(Note? LNote) => Copy(LNote, besides: true);

    private Note? Copy(Note? LNote, bool besides)
    {
        if (LNote is null || creationNotes_Edit.AddNote(new NoteData(LNote)) is not { } copy)
        {
            return null;
        }

        if (besides)
        {
            NoteMove_x(copy, Lanes.Spacing);
        }

        creationNotes_Edit.TracksSet(copy);
        return copy;
    }
}
