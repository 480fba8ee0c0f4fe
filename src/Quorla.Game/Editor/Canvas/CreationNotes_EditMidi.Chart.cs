using Quorla.Game.Editor.Model;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Canvas;

// The canvas as a view of the chart model: a note object for each note of the chart, filed, ordered and shown as the chart says.
public sealed partial class CreationNotes_EditMidi
{
    /// <summary>The chart that the canvas shows. Every edit of the editors goes through it.</summary>
    public EditorChart Chart { get; } = new();

    /// <summary>The note objects that show the chart, which follow its events.</summary>
    public CanvasChartView ChartView => field ??= new(this);

    /// <summary>
    /// The chart was edited, or what counts of it changed (a container or a source track shown or hidden): the counts and labels that
    /// follow the chart listen here. Told once at the end of every batch of the chart, after the canvas is in order again.
    /// </summary>
    public event Action? ChartShown;

    /// <summary>The note object that shows a note of the chart; null for a note that the canvas does not hold.</summary>
    public Note? ViewOf(EditorNote note) => ChartView.ViewOf(note);

    /// <summary>The note of the chart that a note object shows; null for one that is not on the chart.</summary>
    public EditorNote? RecordOf(Note note) => ChartView.RecordOf(note);

    /// <summary>
    /// Tells the chart that a note object was moved or edited in place (its lane, time, value, sounds or word): the chart takes them
    /// over, and the canvas files the note again. A note that is not on the chart is only filed.
    /// </summary>
    public void NoteEdited(Note note)
    {
        if (RecordOf(note) is not { } record)
        {
            File(note);
            return;
        }

        using (Chart.Change())
        {
            Chart.Move(record, note.ScenePosition.X, note.MusicTime);
            Chart.TakeDetails(record, note);
        }
    }

    /// <summary>Puts a note object that was taken from its pool (by one of the <c>Creation</c> methods) on the chart.</summary>
    public Note? PutOnChart(Note? note) => ChartView.Add(note);

    /// <summary>Keeps notes that leave the canvas to come back, and puts them back.</summary>
    public CanvasKeeper Keeper => field ??= new(this);

    /// <summary>The chart's notes of some note objects as they are now: what a deletion keeps for undo.</summary>
    public List<EditorNote> KeepAsItIs(IEnumerable<Note> notes) => Keeper.Keep(notes);

    /// <summary>Puts a kept note back on the chart as it was when it left; null when no object could be had.</summary>
    public Note? Restore(EditorNote note) => Keeper.Restore(note);

    /// <summary>As <see cref="NoteEdited"/>, for an edit that the watcher made itself: it is not told of it again.</summary>
    public void NoteEditedByWatcher(Note note)
    {
        var watcher = Watcher;
        Watcher = null;
        try
        {
            NoteEdited(note);
        }
        finally
        {
            Watcher = watcher;
        }
    }

    /// <summary>Tells the chart of notes edited together, as one batch.</summary>
    public void NotesEdited(IEnumerable<Note> notes)
    {
        using (Chart.Change())
        {
            foreach (var note in notes.ToList())
            {
                NoteEdited(note);
            }
        }
    }

    /// <summary>Tells those that follow the chart that what counts of it changed, without an edit: a container was shown or hidden.</summary>
    public void ShownChanged() => ChartShown?.Invoke();

    /// <summary>Whether a note of the chart counts: its object is shown, in a shown container.</summary>
    public bool IsCounted(EditorNote note) => ViewOf(note) is { } view && view.Object.IsShown && Tracks[note.Track].IsShown;
}
