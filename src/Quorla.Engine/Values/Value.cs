namespace Quorla.Engine.Values;

/// <summary>
/// A setting or a shown figure that says when it changes: setting it to what it holds already changes nothing and tells no one, so
/// a label bound to it is written only when what it shows changes.
/// </summary>
public sealed class Value<T>(T initial)
{
    /// <summary>Raised after each change, with the new value.</summary>
    public event Action<T>? Changed;

    public T Current
    {
        get;
        set
        {
            if (EqualityComparer<T>.Default.Equals(field, value))
            {
                return;
            }

            field = value;
            Changed?.Invoke(value);
        }
    } = initial;

    /// <summary>Calls the listener with the value now and after each change, until the answer is disposed.</summary>
    public IDisposable Watch(Action<T> listener)
    {
        listener(Current);
        Changed += listener;
        return new Unwatch(this, listener);
    }

    public static implicit operator T(Value<T> value) => value.Current;

    public override string ToString() => Current?.ToString() ?? "";

    private sealed class Unwatch(Value<T> value, Action<T> listener) : IDisposable
    {
        public void Dispose() => value.Changed -= listener;
    }
}
