using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Model;

/// <summary>
/// The chart being edited, in plain terms: its notes in time order, and the one way to change them. Each change is told at once
/// (<see cref="Added"/>, <see cref="Removed"/>, <see cref="Changed"/>), and the changes between a <see cref="BeginChange"/> and its
/// <see cref="EndChange"/> are told together once the outermost batch ends (<see cref="Edited"/>); a change outside a batch is a batch
/// of its own. The canvas draws these notes, and the counts, labels and panels follow <see cref="Edited"/>.
/// </summary>
public sealed class EditorChart
{
    /// <summary>The lane containers: 0 to 10 played, 11 to 14 background, 15 tempo markers, 16 to 19 never saved.</summary>
    public const int TrackCount = 20;

    private readonly List<EditorNote> notes = [];
    private readonly HashSet<EditorNote> held = [];
    private EditorChartEdit? batch;
    private int depth;

    /// <summary>A note was added; the batch goes on.</summary>
    public event Action<EditorNote>? Added;

    /// <summary>A note was removed; the batch goes on.</summary>
    public event Action<EditorNote>? Removed;

    /// <summary>A note's lane, time, kind, value, sounds or word changed; the batch goes on.</summary>
    public event Action<EditorNote>? Changed;

    /// <summary>The outermost batch ended with something changed.</summary>
    public event Action<EditorChartEdit>? Edited;

    /// <summary>Every note, in time order; notes of one time in the order in which they came to it.</summary>
    public IReadOnlyList<EditorNote> Notes => notes;

    public int Count => notes.Count;

    /// <summary>A batch is open.</summary>
    public bool IsChanging => depth > 0;

    /// <summary>The lane container of a lane position: 20 to a container from -100, the ends taking all beyond them.</summary>
    public static int TrackOf(float lane) => Math.Clamp((int)((lane + 100) / Lanes.Spacing), 0, TrackCount - 1);

    public bool Contains(EditorNote note) => held.Contains(note);

    /// <summary>Opens a batch; batches nest, and the outermost one says what kind of edit it is.</summary>
    public void BeginChange(EditorEditKind kind = EditorEditKind.Edit)
    {
        if (depth++ == 0)
        {
            batch = new EditorChartEdit(kind);
        }
    }

    /// <summary>Closes a batch; the outermost one tells <see cref="Edited"/> what changed in it, if anything did.</summary>
    public void EndChange()
    {
        if (depth == 0)
        {
            throw new InvalidOperationException("EndChange without a BeginChange.");
        }

        if (--depth > 0)
        {
            return;
        }

        var ended = batch!;
        batch = null;
        if (!ended.IsEmpty)
        {
            Edited?.Invoke(ended);
        }
    }

    /// <summary>A batch that ends when it is disposed: <c>using (chart.Change()) { ... }</c>.</summary>
    public Batch Change(EditorEditKind kind = EditorEditKind.Edit)
    {
        BeginChange(kind);
        return new Batch(this);
    }

    /// <summary>Adds a note that the chart does not hold yet.</summary>
    public T Add<T>(T note)
        where T : EditorNote
    {
        if (!held.Add(note))
        {
            throw new InvalidOperationException("The note is in the chart already.");
        }

        using (Change())
        {
            notes.Insert(PlaceFor(note.Time), note);
            batch!.Add(note);
            Added?.Invoke(note);
        }

        return note;
    }

    /// <summary>Removes a note; false when the chart does not hold it.</summary>
    public bool Remove(EditorNote note)
    {
        if (!held.Remove(note))
        {
            return false;
        }

        using (Change())
        {
            notes.RemoveAt(IndexOf(note));
            batch!.Remove(note);
            Removed?.Invoke(note);
        }

        return true;
    }

    /// <summary>Removes every note, the last first.</summary>
    public void Clear(EditorEditKind kind = EditorEditKind.Edit)
    {
        using (Change(kind))
        {
            while (notes.Count > 0)
            {
                Remove(notes[^1]);
            }
        }
    }

    /// <summary>Puts a note on another lane or at another time.</summary>
    public void Move(EditorNote note, float lane, float time) => Edit(note, n => (n.Lane, n.Time) = (lane, time));

    /// <summary>Gives a note another kind, with the value of that kind.</summary>
    public void SetKind(EditorNote note, NoteType kind, float value) => Edit(note, n => (n.Kind, n.Value) = (kind, value));

    public void SetValue(EditorNote note, float value) => Edit(note, n => n.Value = value);

    /// <summary>Takes over what a live note holds beyond its lane, time and kind: its value, id, sounds, word and guide.</summary>
    public void TakeDetails(EditorNote note, IChartNote like) => Edit(note, n => n.TakeDetails(like));

    /// <summary>Moves every note by some seconds, never before 0.</summary>
    public void Shift(float seconds)
    {
        using (Change())
        {
            foreach (var note in notes.ToList())
            {
                Move(note, note.Lane, Math.Max(note.Time + seconds, 0));
            }
        }
    }

    /// <summary>The notes of a lane container, in time order.</summary>
    public IEnumerable<EditorNote> InTrack(int track) => notes.Where(note => note.Track == track);

    /// <summary>How many notes each lane container holds.</summary>
    public int[] TrackCounts()
    {
        var counts = new int[TrackCount];
        foreach (var note in notes)
        {
            counts[note.Track]++;
        }

        return counts;
    }

    /// <summary>
    /// The count of the counted notes of containers 0 to <paramref name="tracks"/> − 1: all notes, the span in seconds, the density, then
    /// drags, taps, doubles, arrows and holds (see <see cref="EditorCounts"/>).
    /// </summary>
    public float[] CountNotes(int tracks, Func<EditorNote, bool>? counted = null) => EditorCounts.Of(
        notes.Where(note => note.Track < tracks && (counted is null || counted(note))));

    private void Edit(EditorNote note, Action<EditorNote> change)
    {
        if (!held.Contains(note))
        {
            throw new InvalidOperationException("The note is not in the chart.");
        }

        using (Change())
        {
            var time = note.Time;
            change(note);
            if (note.Time != time)
            {
                notes.RemoveAt(IndexOf(note, time));
                notes.Insert(PlaceFor(note.Time), note);
            }

            batch!.Change(note);

            Changed?.Invoke(note);
        }
    }

    // After every note of the same time or earlier.
    private int PlaceFor(float time) => TimeSearch.First(notes, TimeOf, time, later: true);

    private int IndexOf(EditorNote note) => IndexOf(note, note.Time);

    // The notes of a time lie together, from the first one not earlier than it.
    private int IndexOf(EditorNote note, float time)
    {
        for (var index = TimeSearch.First(notes, TimeOf, time, later: false); index < notes.Count; index++)
        {
            if (ReferenceEquals(notes[index], note))
            {
                return index;
            }
        }

        return notes.IndexOf(note);
    }

    private static float TimeOf(EditorNote note) => note.Time;

    /// <summary>Ends its batch when disposed.</summary>
    public readonly struct Batch(EditorChart chart) : IDisposable
    {
        public void Dispose() => chart.EndChange();
    }
}
