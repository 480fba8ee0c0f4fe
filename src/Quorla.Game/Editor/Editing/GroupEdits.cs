using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Model;
using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Editor.Editing;

/// <summary>
/// What both editors do to the selected group: move it across lanes as one block, pull it onto the beat grid, lay a chord out by
/// pitch, merge notes of one time, and copy and paste it through the one clipboard.
/// </summary>
public sealed class GroupEdits(ChartEditorScene editor)
{
    /// <summary>The lane of a lone note and of a chord's highest pitch when a group is laid out by pitch; a repeated pitch goes to 100.</summary>
    public const float PitchTopLane = 80, PitchRepeatLane = 100;

    private CreationNotes_EditMidi Canvas => editor.creationNotes_Edit;

    private EditorSelection<Note> Selection => editor.Selection;

    /// <summary>The clipboard: copies of the chart's notes, as they were when they were copied.</summary>
    public List<EditorNote> Clipboard { get; } = [];

    /// <summary>Puts copies of notes on the clipboard in place of what it held.</summary>
    public void Copy(IReadOnlyList<Note> notes)
    {
        Clipboard.Clear();
        Clipboard.AddRange(Canvas.KeepAsItIs(notes).Select(note => note.Copy()));
    }

    /// <summary>Puts a copy of each note of the clipboard on the chart, where it was copied; those that the canvas could make.</summary>
    public List<Note> PasteCopies()
    {
        using var batch = Canvas.Chart.Change();
        return [.. Clipboard.Select(note => Canvas.Restore(note.Copy())).OfType<Note>()];
    }

    /// <summary>Moves the group across lanes as one block that never leaves -100..200; the frame moves with it.</summary>
    public void MoveAcross(float distance)
    {
        var (hi, lo) = (CreationNotes_EditMidi.RightmostLane, CreationNotes_EditMidi.LeftmostLane);
        foreach (var note in Selection)
        {
            var x = note.ScenePosition.X;
            hi = Math.Min(hi, CreationNotes_EditMidi.RightmostLane - x);
            lo = Math.Max(lo, CreationNotes_EditMidi.LeftmostLane - x);
        }

        var a = distance < lo ? lo : distance > hi ? hi : distance;
        foreach (var note in Selection)
        {
            var place = note.Object.WorldPosition;
            note.Object.WorldPosition = place with { X = SelectionEdits.OnLane(place.X + a) };
            Canvas.TracksSet(note);
        }

        if (editor.UI_SelectionGroups is { } frame)
        {
            frame.WorldPosition += new Vector3(a, 0, 0);
        }
    }

    /// <summary>Snaps every note of the group to the grid.</summary>
    public void AlignToBeat()
    {
        if (editor.BPMCheckBeat <= 0)
        {
            return;
        }

        foreach (var note in Selection)
        {
            Canvas.Note_BPMCheck(note, editor.GridOffset, editor.BPMCheckBeat);
        }
    }

    /// <summary>Snaps every note of the chart to the grid, within a length of chart.</summary>
    public void AlignChartToBeat(float length)
    {
        if (editor.BPMCheckBeat > 0)
        {
            Canvas.EditNotePool_BPMCheck(length, editor.GridOffset, editor.BPMCheckBeat);
        }
    }

    /// <summary>
    /// Puts single notes on lane 80 and spreads each chord by pitch, highest on 80 and down a lane per pitch, a repeated pitch on
    /// 100. A chord of more pitches than lanes keeps its lowest ones on the first lane.
    /// </summary>
    public void PitchArray()
    {
        editor.Edits.NoteGroupsSequence();
        var start = 0;
        while (start < Selection.Count)
        {
            var end = start + 1;
            while (end < Selection.Count && Selection[end].MusicTime == Selection[start].MusicTime)
            {
                end++;
            }

            if (end - start == 1)
            {
                PutOnLane(Selection[start], PitchTopLane);
            }
            else
            {
                var chord = Selection.GetRange(start, end - start);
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
            Canvas.TracksSet(note);
        }
    }

    /// <summary>Merges each run of notes of exactly equal time inside the group into its first note's sounds; returns how many went.</summary>
    public int MergeEqualTimes()
    {
        editor.Edits.NoteGroupsSequence();
        var count = 0;
        var i = 0;
        while (i < Selection.Count - 1)
        {
            if (Selection[i].MusicTime == Selection[i + 1].MusicTime)
            {
                Selection[i].SEID.AddRange(Selection[i + 1].SEID);
                Canvas.NoteEdited(Selection[i]);
                Removed(Selection[i + 1]);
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
    public void Removed(Note note)
    {
        Canvas.SubNote(note);
        note.NoteSprite.Color = SelectionEdits.UnselectedColor;
        Selection.Remove(note);
    }

    /// <summary>Copies the selected group to the clipboard; without a group the clipboard is only emptied.</summary>
    public void CopyGroup()
    {
        if (Selection.IsGroup)
        {
            editor.SEPlayOneShot(editor.SE_OK);
            Copy(Selection);
        }
        else
        {
            Copy([]);
        }
    }

    /// <summary>Pastes the clipboard, where it was copied or with its earliest note at the current time, and selects the pasted notes.</summary>
    public void Paste(bool toNow)
    {
        if (Clipboard.Count > 0)
        {
            using var batch = Selection.Change();
            editor.Edits.GroupsCancel();
            Selection.AddRange(PasteCopies());
            editor.SEPlayOneShot(editor.SE_Click);
            if (toNow)
            {
                editor.Edits.NoteGroupsToNowTime();
            }

            if (Selection.Count > 0)
            {
                editor.Edits.SelectGroup();
            }
        }

        Copy([]);
    }
}
