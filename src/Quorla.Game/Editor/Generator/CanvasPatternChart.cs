/*
 * Carries out the generator's edits on the live canvas of the editor scene it is given. Notes come
 * from NotesIn or GroupNotes and go back into the edits, which cast them to Note and throw on
 * another kind of ISoundingNote. After Retype the caller must go on with the returned note, and
 * MoveToLane leaves the filing by lane to Refile.
 */
using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Scenes;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Generator;

/// <summary>The editor's canvas as the generator's chart: its shown notes, its group, and its deletions that undo can bring back.</summary>
public sealed class CanvasPatternChart(ChartEditorScene editor) : IPatternChart
{
    private CreationNotes_EditMidi Canvas => editor.creationNotes_Edit;

    public float Tempo => MGData.BPM;

    public bool HasGroup => editor.OnGroups;

    public IEnumerable<ISoundingNote> NotesIn(int first, int last)
    {
        var canvas = Canvas;
        for (var track = first; track <= last; track++)
        {
            if (canvas.Tracks[track].IsShown)
            {
                foreach (var note in canvas.ShownNotesIn(track))
                {
                    yield return note;
                }
            }
        }
    }

    public IEnumerable<ISoundingNote> GroupNotes() => editor.NoteGroups.Where(Canvas.IsShownOnCanvas);

    public IDisposable Change() => Canvas.Chart.Change();

    public ISoundingNote? Retype(ISoundingNote note, NoteType kind, bool inGroupRun)
    {
        var old = (Note)note;
        if (Canvas.EditNotePool_TypeChange(old, kind) is not { } made)
        {
            return null;
        }

        // Taking over the old note's index keeps the group's order; −1, outside a group run or for
        // a note not in the group, leaves the list alone.
        var place = inGroupRun ? editor.NoteGroups.IndexOf(old) : -1;
        if (place >= 0)
        {
            editor.NoteGroups[place] = made;
            made.NoteSprite.Color = ChartEditorScene.SelectedColor;
        }

        return made;
    }

    public void Merge(ISoundingNote note, IReadOnlyList<int> sounds)
    {
        // The sounds must not be empty, nor be the note's own SEID, which Clear would empty before
        // the copy; sounds 5 and 9 give ID 5 and SEID 5, 9.
        var merged = (Note)note;
        merged.ID = sounds[0];
        merged.SEID.Clear();
        merged.SEID.AddRange(sounds);
    }

    public void MoveToLane(ISoundingNote note, float lane)
    {
        var moved = ((Note)note).Object;
        moved.WorldPosition = moved.WorldPosition with { X = lane };
    }

    public void SetValue(ISoundingNote note, float value)
    {
        var set = (Note)note;
        // Any kind but an arrow takes the value as a hold length.
        if (set.MyNoteType == NoteType.ArrowNote)
        {
            set.ArrowAngleSet(value);
        }
        else
        {
            set.Hold_Length_PicSet(value);
        }
    }

    public void Refile(ISoundingNote note) => Canvas.TracksSet((Note)note);

    public void Drop(ISoundingNote note)
    {
        Canvas.SubNote((Note)note);
        editor.NoteGroups.Remove((Note)note);
    }

    public void Delete(ISoundingNote note) => editor.DelNote((Note)note);
}
