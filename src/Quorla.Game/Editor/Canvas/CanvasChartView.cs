using Quorla.Game.Editor.Model;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Canvas;

/// <summary>
/// The canvas as a view of its chart: a note object for each note of the chart, filed, ordered and shown as the chart says. It
/// follows the chart's events, and knows which object shows which note of the chart, both ways.
/// </summary>
public sealed class CanvasChartView
{
    private readonly CreationNotes_EditMidi canvas;
    private readonly Dictionary<EditorNote, Note> views = [];
    private readonly Dictionary<Note, EditorNote> records = [];
    private bool orderChanged, mainNotesChanged;

    public CanvasChartView(CreationNotes_EditMidi canvas)
    {
        this.canvas = canvas;
        var chart = canvas.Chart;
        chart.Added += OnAdded;
        chart.Removed += OnRemoved;
        chart.Changed += OnChanged;
        chart.Edited += OnEdited;
    }

    /// <summary>The note object that shows a note of the chart; null for a note that the canvas does not hold.</summary>
    public Note? ViewOf(EditorNote note) => views.GetValueOrDefault(note);

    /// <summary>The note of the chart that a note object shows; null for one that is not on the chart.</summary>
    public EditorNote? RecordOf(Note note) => records.GetValueOrDefault(note);

    /// <summary>Puts a note object that was taken from its pool on the chart; null, and a warning, when none could be had.</summary>
    public Note? Add(Note? view)
    {
        if (view is null)
        {
            Log.Warning("NOTE不足");
            return null;
        }

        if (records.ContainsKey(view))
        {
            return view;
        }

        var record = view is IFreeWordNote or IWordNote || MGEditData.editNoteType == MGEditData.EditNoteType.FreeWord
            ? new WordEditorNote(view)
            : new EditorNote(view);
        records[view] = record;
        views[record] = view;
        canvas.Chart.Add(record);
        return view;
    }

    /// <summary>Files a note into the container of its lane, and into the main notes or out of them.</summary>
    public void File(Note note)
    {
        var track = CreationNotes_EditMidi.TrackIndexOf(note.ScenePosition.X);
        if (note.Object.Parent != canvas.Tracks[track])
        {
            note.Object.SetParent(canvas.Tracks[track], keepWorldPlace: true);
        }

        var isMain = canvas.EditFreeNotePool.Contains(note);
        if (track <= CreationNotes_EditMidi.LastMainTrack)
        {
            if (!isMain)
            {
                canvas.EditFreeNotePool.Add(note);
            }

            mainNotesChanged = true;
        }
        else if (isMain)
        {
            canvas.EditFreeNotePool.Remove(note);
            canvas.Watcher?.OnMainNoteRemove(note);
            mainNotesChanged = true;
        }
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

        canvas.EditNotePool.Add(view);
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
        canvas.EditNotePool.Remove(view);
        if (view.MyNoteType is not (NoteType.ShowNote1 or NoteType.ShowNote2))
        {
            canvas.PoolOf(view.MyNoteType).Add(view);
        }

        if (canvas.EditFreeNotePool.Remove(view))
        {
            canvas.Watcher?.OnMainNoteRemove(view);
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
            canvas.Place(view, record.Lane, record.Time);
        }

        File(view);
        orderChanged = true;
    }

    private void OnEdited(EditorChartEdit edit)
    {
        if (orderChanged)
        {
            orderChanged = false;
            canvas.EditNotePool.Clear();
            foreach (var note in canvas.Chart.Notes)
            {
                if (views.TryGetValue(note, out var view))
                {
                    canvas.EditNotePool.Add(view);
                }
            }
        }

        if (mainNotesChanged)
        {
            mainNotesChanged = false;
            TimeOrder.Sort(canvas.EditFreeNotePool);
            canvas.Watcher?.OnNoteUpdate();
        }

        canvas.ShownChanged();
    }

    private Note? Draw(EditorNote record)
    {
        canvas.GrowIfEmpty(record.Kind);
        return record is WordEditorNote word && MGEditData.editNoteType != MGEditData.EditNoteType.Basis
            ? canvas.Create(record.Kind, word.ToRecord())
            : canvas.Create(record.Kind, record.Lane, record.Time, record.Value, record.SPValue);
    }
}
