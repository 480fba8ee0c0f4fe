using Quorla.Game.Editor.Model;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Generator;

/// <summary>
/// A chart model alone as the generator's chart: every note is shown and filed by its lane, a kind changes in place, and a merged note
/// goes to the deletion history when one is given.
/// </summary>
public sealed class ModelPatternChart(EditorChart chart, float tempo, DeletionHistory? deletions = null) : IPatternChart
{
    /// <summary>The notes that a group run takes; none selected, no group.</summary>
    public List<EditorNote> Group { get; } = [];

    public float Tempo => tempo;

    public bool HasGroup => Group.Count > 0;

    public IEnumerable<ISoundingNote> NotesIn(int first, int last)
    {
        // Container by container, and in each in the chart's order, as the canvas files them.
        var notes = chart.Notes;
        for (var track = first; track <= last; track++)
        {
            foreach (var note in notes)
            {
                if (note.Track == track)
                {
                    yield return note;
                }
            }
        }
    }

    public IEnumerable<ISoundingNote> GroupNotes() => Group.Where(chart.Contains);

    public IDisposable Change() => chart.Change();

    public ISoundingNote? Retype(ISoundingNote note, NoteType kind, bool inGroupRun)
    {
        chart.SetKind((EditorNote)note, kind, 0);
        return note;
    }

    public void Merge(ISoundingNote note, IReadOnlyList<int> sounds)
    {
        var merged = (EditorNote)note;
        var like = merged.Copy();
        like.Id = sounds[0];
        like.Sounds.Clear();
        like.Sounds.AddRange(sounds);
        chart.TakeDetails(merged, like);
    }

    public void MoveToLane(ISoundingNote note, float lane) => chart.Move((EditorNote)note, lane, note.MusicTime);

    public void SetValue(ISoundingNote note, float value) => chart.SetValue((EditorNote)note, value);

    public void Refile(ISoundingNote note)
    {
    }

    public void Drop(ISoundingNote note)
    {
        chart.Remove((EditorNote)note);
        Group.Remove((EditorNote)note);
    }

    public void Delete(ISoundingNote note)
    {
        using (chart.Change(EditorEditKind.Delete))
        {
            deletions?.Keep([(EditorNote)note]);
            chart.Remove((EditorNote)note);
            Group.Remove((EditorNote)note);
        }
    }
}
