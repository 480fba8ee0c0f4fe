using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Model;

namespace Quorla.Game.Editor.Scenes;

// What both editors do to the selected group: move it across lanes as one block, pull it onto the beat grid, lay a chord out by
// pitch, and copy and paste it.
public abstract partial class ChartEditorScene
{
    /// <summary>The lane of a lone note and of a chord's highest pitch when a group is laid out by pitch; a repeated pitch goes to 100.</summary>
    public const float PitchTopLane = 80, PitchRepeatLane = 100;

    /// <summary>The clipboard: copies of the chart's notes, as they were when they were copied.</summary>
    public List<EditorNote> TempGroupsNoteList { get; } = [];

    /// <summary>The number of notes on the clipboard.</summary>
    public int ClipboardCount => TempGroupsNoteList.Count;

    /// <summary>Puts copies of notes on the clipboard in place of what it held.</summary>
    protected void ClipboardCopy(IReadOnlyList<Note> notes)
    {
        TempGroupsNoteList.Clear();
        TempGroupsNoteList.AddRange(creationNotes_Edit.KeepAsItIs(notes).Select(note => note.Copy()));
    }

    /// <summary>Puts a copy of each note of the clipboard on the chart, where it was copied; those that the canvas could make.</summary>
    protected List<Note> ClipboardPaste()
    {
        using var batch = creationNotes_Edit.Chart.Change();
        return [.. TempGroupsNoteList.Select(note => creationNotes_Edit.Restore(note.Copy())).OfType<Note>()];
    }

    /// <summary>How long the chart is for snapping the whole of it.</summary>
    protected abstract float AlignLength { get; }

    /// <summary>Moves the group across lanes as one block that never leaves -100..200; the frame moves with it.</summary>
    public void GroupsMove_x(float distance)
    {
        var (hi, lo) = (CreationNotes_EditMidi.RightmostLane, CreationNotes_EditMidi.LeftmostLane);
        foreach (var note in NoteGroups)
        {
            var x = note.ScenePosition.X;
            hi = Math.Min(hi, CreationNotes_EditMidi.RightmostLane - x);
            lo = Math.Max(lo, CreationNotes_EditMidi.LeftmostLane - x);
        }

        var a = distance < lo ? lo : distance > hi ? hi : distance;
        foreach (var note in NoteGroups)
        {
            var place = note.Object.WorldPosition;
            note.Object.WorldPosition = place with { X = OnLane(place.X + a) };
            creationNotes_Edit.TracksSet(note);
        }

        if (UI_SelectionGroups is { } frame)
        {
            frame.WorldPosition += new Vector3(a, 0, 0);
        }

    }

    /// <summary>Snaps every note of the group to the grid.</summary>
    public void GroupsFastAlignBeat()
    {
        if (BPMCheckBeat <= 0)
        {
            return;
        }

        foreach (var note in NoteGroups)
        {
            creationNotes_Edit.Note_BPMCheck(note, GridOffset, BPMCheckBeat);
        }
    }

    /// <summary>Snaps every note of the chart to the grid, within the chart's length.</summary>
    public void FastAlignBeat()
    {
        if (BPMCheckBeat > 0)
        {
            creationNotes_Edit.EditNotePool_BPMCheck(AlignLength, GridOffset, BPMCheckBeat);
        }
    }

    /// <summary>
    /// Puts single notes on lane 80 and spreads each chord by pitch, highest on 80 and down a lane per pitch, a repeated pitch on
    /// 100. A chord of more pitches than lanes keeps its lowest ones on the first lane.
    /// </summary>
    public virtual void GroupsPitchArray()
    {
        NoteGroupsSequence();
        var start = 0;
        while (start < NoteGroups.Count)
        {
            var end = start + 1;
            while (end < NoteGroups.Count && NoteGroups[end].MusicTime == NoteGroups[start].MusicTime)
            {
                end++;
            }

            if (end - start == 1)
            {
                PutOnLane(NoteGroups[start], PitchTopLane);
            }
            else
            {
                var chord = NoteGroups.GetRange(start, end - start);
                for (var p = 0; p < chord.Count; p++)
                {
                    for (var q = p + 1; q < chord.Count; q++)
                    {
                        if (chord[q].ID > chord[p].ID)
                        {
                            (chord[p], chord[q]) = (chord[q], chord[p]);
                        }
                    }
                }

                for (var rank = 0; rank < chord.Count; rank++)
                {
                    var repeated = rank > 0 && chord[rank].ID == chord[rank - 1].ID;
                    PutOnLane(chord[rank], repeated ? PitchRepeatLane : Math.Max(PitchTopLane - (Lanes.Spacing * rank), CreationNotes_EditMidi.LeftmostLane));
                }
            }

            start = end;
        }

        void PutOnLane(Note note, float x)
        {
            note.Object.WorldPosition = note.Object.WorldPosition with { X = x };
            creationNotes_Edit.TracksSet(note);
        }
    }

    /// <summary>Merges each run of notes of exactly equal time inside the group into its first note's sounds; returns how many went.</summary>
    protected int MergeEqualTimes()
    {
        NoteGroupsSequence();
        var count = 0;
        var i = 0;
        while (i < NoteGroups.Count - 1)
        {
            if (NoteGroups[i].MusicTime == NoteGroups[i + 1].MusicTime)
            {
                NoteGroups[i].SEID.AddRange(NoteGroups[i + 1].SEID);
                creationNotes_Edit.NoteEdited(NoteGroups[i]);
                Removed(NoteGroups[i + 1]);
                count++;
            }
            else
            {
                i++;
            }
        }

        return count;
    }

    /// <summary>Takes a merged note off the canvas and out of the group.</summary>
    protected void Removed(Note note)
    {
        creationNotes_Edit.SubNote(note);
        note.NoteSprite.Color = UnselectedColor;
        NoteGroups.Remove(note);
    }

    /// <summary>Copies the selected group to the clipboard; without a group the clipboard is only emptied.</summary>
    public void CopyGroupsNote()
    {
        if (OnGroups)
        {
            SEPlayOneShot(SE_OK);
            ClipboardCopy(NoteGroups);
        }
        else
        {
            ClipboardCopy([]);
        }
    }

    /// <summary>Pastes the clipboard where it was copied and selects the pasted notes. A copy is pasted once.</summary>
    public void PasteGroupsNote() => Paste(toNow: false);

    /// <summary>Pastes the clipboard with its earliest note at the current time and selects the pasted notes.</summary>
    public void PasteGroupsNote2() => Paste(toNow: true);

    private void Paste(bool toNow)
    {
        if (ClipboardCount > 0)
        {
            GroupsCancel();
            NoteGroups.AddRange(ClipboardPaste());
            SEPlayOneShot(SE_Click);
            if (toNow)
            {
                NoteGroupsToNowTime();
            }

            if (NoteGroups.Count > 0)
            {
                SelectGroup();
            }
        }

        ClipboardCopy([]);
    }
}
