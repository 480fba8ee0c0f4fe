using Quorla.Game.Editor.Model;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Canvas;

// The canvas as a view of the chart model: a note object for each note of the chart, filed, ordered and shown as the chart says.
public sealed partial class CreationNotes_EditMidi
{
    private readonly Dictionary<EditorNote, Note> views = [];
    private readonly Dictionary<Note, EditorNote> records = [];
    private bool orderChanged, mainNotesChanged;

    /// <summary>The chart that the canvas shows. Every edit of the editors goes through it.</summary>
    public EditorChart Chart { get; } = new();

    /// <summary>
    /// The chart was edited, or what counts of it changed (a container or a source track shown or hidden): the counts and labels that
    /// follow the chart listen here. Told once at the end of every batch of the chart, after the canvas is in order again.
    /// </summary>
    public event Action? ChartShown;

    /// <summary>The note object that shows a note of the chart; null for a note that the canvas does not hold.</summary>
    public Note? ViewOf(EditorNote note) => views.GetValueOrDefault(note);

    /// <summary>The note of the chart that a note object shows; null for one that is not on the chart.</summary>
    public EditorNote? RecordOf(Note note) => records.GetValueOrDefault(note);

    /// <summary>
    /// Tells the chart that a note object was moved or edited in place (its lane, time, value, sounds or word): the chart takes them
    /// over, and the canvas files the note again. A note that is not on the chart is only filed.
    /// </summary>
    public void NoteEdited(Note note)
    {
        if (!records.TryGetValue(note, out var record))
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
    public Note? PutOnChart(Note? note) => note is not null && records.ContainsKey(note) ? note : Added(note);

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
    public bool IsCounted(EditorNote note) => views.TryGetValue(note, out var view) && view.Object.IsShown && Tracks[note.Track].IsShown;

    private void ListenToChart()
    {
        Chart.Added += OnAdded;
        Chart.Removed += OnRemoved;
        Chart.Changed += OnChanged;
        Chart.Edited += OnEdited;
    }

    /// <summary>Puts a note object that was taken from its pool on the chart; null, and a warning, when none could be had.</summary>
    private Note? Added(Note? view)
    {
        if (view is null)
        {
            Log.Warning("NOTE不足");
            return null;
        }

        var record = view is IFreeWordNote or IWordNote || MGEditData.editNoteType == MGEditData.EditNoteType.FreeWord
            ? new WordEditorNote(view)
            : new EditorNote(view);
        records[view] = record;
        views[record] = view;
        Chart.Add(record);
        return view;
    }

    private void OnAdded(EditorNote record)
    {
        if (!views.TryGetValue(record, out var view))
        {
            // A note given to the chart by itself gets an object of its own.
            if (Draw(record) is not { } drawn)
            {
                Log.Warning("NOTE不足");
                return;
            }

            (view, views[record], records[drawn]) = (drawn, drawn, record);
            drawn.ID = record.Id;
            drawn.SEID.Clear();
            drawn.SEID.AddRange(record.Sounds);
            drawn.SETime.Clear();
            drawn.SETime.AddRange(record.SoundTimes);
        }

        EditNotePool.Add(view);
        File(view);
        orderChanged = true;
    }

    private void OnRemoved(EditorNote record)
    {
        if (!views.Remove(record, out var view))
        {
            return;
        }

        records.Remove(view);
        EditNotePool.Remove(view);
        if (view.MyNoteType is not (NoteType.ShowNote1 or NoteType.ShowNote2))
        {
            PoolOf(view.MyNoteType).Add(view);
        }

        if (EditFreeNotePool.Remove(view))
        {
            Watcher?.OnMainNoteRemove(view);
            mainNotesChanged = true;
        }

        view.Object.Hide();
    }

    private void OnChanged(EditorNote record)
    {
        if (!views.TryGetValue(record, out var view))
        {
            return;
        }

        // An edit made on the chart itself puts the object where the chart says; one made on the object is there already.
        if (view.ScenePosition.X != record.Lane || view.MusicTime != record.Time)
        {
            view.MusicTime = record.Time;
            Place(view, record.Lane, record.Time);
        }

        File(view);
        orderChanged = true;
    }

    private void OnEdited(EditorChartEdit edit)
    {
        if (orderChanged)
        {
            orderChanged = false;
            EditNotePool.Clear();
            foreach (var note in Chart.Notes)
            {
                if (views.TryGetValue(note, out var view))
                {
                    EditNotePool.Add(view);
                }
            }
        }

        if (mainNotesChanged)
        {
            mainNotesChanged = false;
            TimeOrder.Sort(EditFreeNotePool);
            Watcher?.OnNoteUpdate();
        }

        ChartShown?.Invoke();
    }

    private Note? Draw(EditorNote record)
    {
        GrowIfEmpty(record.Kind);
        return record is WordEditorNote word && MGEditData.editNoteType != MGEditData.EditNoteType.Basis
            ? Create(record.Kind, word.ToRecord())
            : Create(record.Kind, record.Lane, record.Time, record.Value, record.SPValue);
    }
}
