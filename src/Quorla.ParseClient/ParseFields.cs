using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Quorla.ParseClient;

/// <summary>Typed reading of named values. A field that holds null counts as absent.</summary>
public abstract class ParseFields
{
    public bool ContainsKey(string key) => Find(key) != null;

    /// <summary>False when the field is absent or of another type. Any number reads as a double or a float, an int as a long.</summary>
    public bool TryGet<T>(string key, [NotNullWhen(true)] out T? value) => TryConvert(Find(key), out value);

    /// <exception cref="KeyNotFoundException">The field is absent or of another type.</exception>
    public T Get<T>(string key) =>
        TryGet(key, out T? value) ? value : throw new KeyNotFoundException($"There is no {typeof(T).Name} named \"{key}\".");

    public T GetOrDefault<T>(string key, T fallback) => TryGet(key, out T? value) ? value : fallback;

    /// <summary>A new list of an array field's elements of that type; empty when the field is absent.</summary>
    public List<T> GetList<T>(string key)
    {
        var list = new List<T>();
        foreach (var element in Find(key) as IReadOnlyList<object?> ?? [])
        {
            if (TryConvert(element, out T? value))
            {
                list.Add(value);
            }
        }

        return list;
    }

    /// <summary>The field's decoded value, or null.</summary>
    public abstract object? Find(string key);

    private static bool TryConvert<T>(object? stored, [NotNullWhen(true)] out T? value)
    {
        var widens = (stored is int && typeof(T) == typeof(long))
            || (stored is int or long or double && (typeof(T) == typeof(double) || typeof(T) == typeof(float)));
        if ((widens ? Convert.ChangeType(stored, typeof(T), CultureInfo.InvariantCulture) : stored) is T typed)
        {
            value = typed;
            return true;
        }

        value = default;
        return false;
    }
}
