using System.Collections;

namespace Quorla.Game.Editor.Model;

/// <summary>
/// What the author has selected: the held note, which a press grabbed and the single-note keys act on, and the group, chosen by a box,
/// by time, by a paste or by a container, with the flag that says it stands as the selection. The group is a list in the order in
/// which its notes were chosen, and an edit of it goes through here like any other, so that the views of the selection (the property
/// panel, the position tool) hear <see cref="Changed"/> once for each change, and once for a batch (<c>using (selection.Change())</c>).
/// </summary>
/// <typeparam name="T">The note as the editor holds it.</typeparam>
public sealed class EditorSelection<T> : IList<T>, IReadOnlyList<T>
    where T : class
{
    private readonly List<T> group = [];
    private int depth;
    private bool changed;

    /// <summary>The held note, the group or its flag changed, or the chart under them did; told when the outermost batch ends.</summary>
    public event Action? Changed;

    /// <summary>The note a press holds; none when nothing is held.</summary>
    public T? Held
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Touch();
            }
        }
    }

    /// <summary>Whether the group stands as the selection. It can be off while its notes are still listed: a box being drawn.</summary>
    public bool IsGroup
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Touch();
            }
        }
    }

    public int Count => group.Count;

    bool ICollection<T>.IsReadOnly => false;

    public T this[int index]
    {
        get => group[index];
        set
        {
            if (group[index] != value)
            {
                group[index] = value;
                Touch();
            }
        }
    }

    /// <summary>Opens a batch: the changes up to the matching end are told once.</summary>
    public Batch Change()
    {
        depth++;
        return new Batch(this);
    }

    public void Add(T item)
    {
        group.Add(item);
        Touch();
    }

    public void AddRange(IEnumerable<T> items)
    {
        var before = group.Count;
        group.AddRange(items);
        if (group.Count != before)
        {
            Touch();
        }
    }

    public void Insert(int index, T item)
    {
        group.Insert(index, item);
        Touch();
    }

    public bool Remove(T item)
    {
        if (!group.Remove(item))
        {
            return false;
        }

        Touch();
        return true;
    }

    public void RemoveAt(int index)
    {
        group.RemoveAt(index);
        Touch();
    }

    /// <summary>Empties the group; its flag stays as it is.</summary>
    public void Clear()
    {
        if (group.Count > 0)
        {
            group.Clear();
            Touch();
        }
    }

    /// <summary>The group in its place: the notes of one run of <paramref name="count"/> from <paramref name="index"/>.</summary>
    public List<T> GetRange(int index, int count) => group.GetRange(index, count);

    public bool Contains(T item) => group.Contains(item);

    public int IndexOf(T item) => group.IndexOf(item);

    public void CopyTo(T[] array, int arrayIndex) => group.CopyTo(array, arrayIndex);

    /// <summary>
    /// Puts the group in order of a key by an exchange sort: each place takes the smallest key of those after it, so notes of one key
    /// may change places, as they always have.
    /// </summary>
    public void ExchangeSort(Func<T, float> key)
    {
        using (Change())
        {
            for (var p = 0; p < group.Count - 1; p++)
            {
                for (var q = p + 1; q < group.Count; q++)
                {
                    if (key(group[q]) < key(group[p]))
                    {
                        (group[p], group[q]) = (group[q], group[p]);
                        Touch();
                    }
                }
            }
        }
    }

    /// <summary>
    /// The chart under the selection was edited: a held note that left it is let go, and the views hear of the edit even when
    /// nothing was let go, since a note they show may have moved, changed or left. The group is left to the edit that changed it,
    /// which may still be walking it.
    /// </summary>
    public void ChartEdited(Func<T, bool> isOnChart)
    {
        using (Change())
        {
            if (Held is { } held && !isOnChart(held))
            {
                Held = null;
            }

            Touch();
        }
    }

    /// <summary>Forgets the held note and the group, and lowers the flag.</summary>
    public void Forget()
    {
        using (Change())
        {
            Held = null;
            IsGroup = false;
            Clear();
        }
    }

    public List<T>.Enumerator GetEnumerator() => group.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Touch()
    {
        if (depth > 0)
        {
            changed = true;
            return;
        }

        Changed?.Invoke();
    }

    private void End()
    {
        if (--depth == 0 && changed)
        {
            changed = false;
            Changed?.Invoke();
        }
    }

    /// <summary>A batch of the selection that ends when it is disposed.</summary>
    public readonly struct Batch(EditorSelection<T> selection) : IDisposable
    {
        public void Dispose() => selection.End();
    }
}
