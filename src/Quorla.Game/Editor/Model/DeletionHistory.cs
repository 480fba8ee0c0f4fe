namespace Quorla.Game.Editor.Model;

/// <summary>
/// What undo can bring back: the notes of each deletion, one step a deletion, the last one first. Only deletions are kept; every
/// other edit is final.
/// </summary>
public sealed class DeletionHistory
{
    /// <summary>The steps, the oldest first, each with its notes in the order they were deleted.</summary>
    public List<List<EditorNote>> Steps { get; } = [];

    public int Count => Steps.Count;

    /// <summary>Keeps the notes of one deletion as a step; a deletion of nothing is a step that brings nothing back.</summary>
    public void Keep(IEnumerable<EditorNote> notes) => Steps.Add([.. notes]);

    /// <summary>Takes the last step off the history; null when there is none.</summary>
    public List<EditorNote>? Take()
    {
        if (Steps.Count == 0)
        {
            return null;
        }

        var step = Steps[^1];
        Steps.RemoveAt(Steps.Count - 1);
        return step;
    }

    /// <summary>Forgets every step: their notes belong to a chart that is no longer being edited.</summary>
    public void Clear() => Steps.Clear();
}
