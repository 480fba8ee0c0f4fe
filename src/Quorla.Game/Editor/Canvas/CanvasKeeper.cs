using Quorla.Game.Editor.Model;

namespace Quorla.Game.Editor.Canvas;

/// <summary>
/// What leaves the canvas to come back: the chart's notes of some note objects as they are now, for the deletion history and the
/// clipboard, and those notes put back on the chart with objects drawn from them.
/// </summary>
public sealed class CanvasKeeper(CreationNotes_EditMidi canvas)
{
    /// <summary>The chart's notes of some note objects, brought up to date with them first.</summary>
    public List<EditorNote> Keep(IEnumerable<Note> notes)
    {
        var kept = new List<EditorNote>();
        using (canvas.Chart.Change())
        {
            foreach (var note in notes)
            {
                canvas.NoteEdited(note);
                if (canvas.RecordOf(note) is { } record)
                {
                    kept.Add(record);
                }
            }
        }

        return kept;
    }

    /// <summary>Puts a kept note back on the chart as it was kept, with an object drawn from it; null when no object could be had.</summary>
    public Note? Restore(EditorNote note)
    {
        if (canvas.Chart.Contains(note))
        {
            return canvas.ViewOf(note);
        }

        canvas.GrowIfEmpty(note.Kind);
        if (canvas.PoolOf(note.Kind).Count == 0)
        {
            Log.Warning("NOTE不足");
            return null;
        }

        canvas.Chart.Add(note);
        return canvas.ViewOf(note);
    }
}
