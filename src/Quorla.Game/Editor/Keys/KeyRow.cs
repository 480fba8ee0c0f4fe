namespace Quorla.Game.Editor.Keys;

/// <summary>
/// One line of an editor's key map: the key, in which states, what it does in words and the operation that does it. Rows that share a
/// <see cref="Chain"/> number and stand together are tried in order and the first whose key is pressed acts alone, even when its
/// operation then finds nothing to act on.
/// </summary>
public sealed record KeyRow<T>(Key Key, KeyStates States, string Says, Action<T> Act)
{
    public KeyTrigger On { get; init; } = KeyTrigger.Press;

    public KeyWith With { get; init; }

    public KeyRepeat Repeat { get; init; }

    /// <summary>The chain the row belongs to; 0 for a row that acts whatever the others do.</summary>
    public int Chain { get; init; }

    public KeyGroup Group { get; init; }
}
