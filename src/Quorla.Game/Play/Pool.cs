namespace Quorla.Game.Play;

/// <summary>A fixed set of things, made beforehand and used in turn.</summary>
public sealed class Pool<T>(int size, Func<T> make)
{
    private int next;

    public T[] Items { get; } = [.. Enumerable.Range(0, size).Select(_ => make())];

    /// <summary>The one whose turn it is.</summary>
    public T Current => Items[next];

    /// <summary>Answers the one whose turn it is, free or not, and moves on.</summary>
    public T Take()
    {
        var taken = Current;
        next = (next + 1) % Items.Length;
        return taken;
    }

    public void Rewind() => next = 0;
}
