namespace Quorla.Game.UI;

/// <summary>The listeners of one event of a button, called in the order in which they were added.</summary>
public sealed class EventList
{
    private Action? listeners;

    public int Count => listeners?.GetInvocationList().Length ?? 0;

    public bool IsEmpty => listeners is null;

    public void Add(Action? call) => listeners += call;

    public void Remove(Action? call) => listeners -= call;

    public void Clear() => listeners = null;

    public void Fire() => listeners?.Invoke();
}
