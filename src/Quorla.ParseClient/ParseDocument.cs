using System.Collections;

namespace Quorla.ParseClient;

/// <summary>An immutable set of decoded named values: a reply, a row, the server's configuration.</summary>
public sealed class ParseDocument(IEnumerable<KeyValuePair<string, object?>> fields)
    : ParseFields, IEnumerable<KeyValuePair<string, object?>>
{
    private readonly Dictionary<string, object?> fields = new(fields);

    public static ParseDocument Empty { get; } = new([]);

    public IReadOnlyCollection<string> Keys => fields.Keys;

    public override object? Find(string key) => fields.GetValueOrDefault(key);

    /// <summary>A copy with these changes made; null removes a field.</summary>
    public ParseDocument With(IEnumerable<KeyValuePair<string, object?>> changes)
    {
        var changed = new Dictionary<string, object?>(fields);
        foreach (var (key, value) in changes)
        {
            changed[key] = value;
        }

        return new ParseDocument(changed.Where(field => field.Value != null));
    }

    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() => fields.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
