namespace Quorla.Game.Editor.Model;

/// <summary>What kind of edit a batch of the chart is: the deletion history keeps the notes of a deletion, and nothing else.</summary>
public enum EditorEditKind
{
    /// <summary>An edit by hand, by a dialog, by the generator or by a paste.</summary>
    Edit,

    /// <summary>Notes deleted by the author, which undo can bring back.</summary>
    Delete,

    /// <summary>A chart loaded, or the chart put back by an undo.</summary>
    Load,
}

/// <summary>What one batch of the chart changed: the notes added, the notes removed and the notes changed that were there before.</summary>
public sealed class EditorChartEdit(EditorEditKind kind)
{
    public EditorEditKind Kind { get; } = kind;

    /// <summary>The notes that the batch added and did not remove again, in the order of their adding.</summary>
    public List<EditorNote> Added { get; } = [];

    /// <summary>The notes that were there before the batch and are gone after it, in the order of their removal.</summary>
    public List<EditorNote> Removed { get; } = [];

    /// <summary>The notes that were there before and after the batch and changed in it.</summary>
    public List<EditorNote> Changed { get; } = [];

    public bool IsEmpty => Added.Count == 0 && Removed.Count == 0 && Changed.Count == 0;

    internal void Add(EditorNote note)
    {
        added.Add(note);
        Added.Add(note);
    }

    /// <summary>Takes a removed note into the batch: one that the batch added is forgotten, any other is kept as removed.</summary>
    internal void Remove(EditorNote note)
    {
        if (added.Remove(note))
        {
            Added.Remove(note);
        }
        else
        {
            Removed.Add(note);
        }

        if (changed.Remove(note))
        {
            Changed.Remove(note);
        }
    }

    internal void Change(EditorNote note)
    {
        if (!added.Contains(note) && changed.Add(note))
        {
            Changed.Add(note);
        }
    }

    private readonly HashSet<EditorNote> added = [];
    private readonly HashSet<EditorNote> changed = [];
}
