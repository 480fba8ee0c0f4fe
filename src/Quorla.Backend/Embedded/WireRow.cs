using Quorla.Backend.Schema;
using Quorla.ParseClient;

namespace Quorla.Backend.Embedded;

/// <summary>Stored rows on their way into and out of the embedded server.</summary>
internal static class WireRow
{
    /// <summary>The fields that a save's body sets, with its increments worked out; null for those it removes.</summary>
    /// <exception cref="ParseException">It names a field that cannot be saved, or an unknown operation.</exception>
    public static Dictionary<string, object?> ReadChanges(ClassSchema schema, ParseDocument stored, ParseDocument body)
    {
        var changes = new Dictionary<string, object?>();
        foreach (var (field, sent) in body)
        {
            if (field is ParseNames.ObjectId or ParseNames.CreatedAt or ParseNames.UpdatedAt)
            {
                throw new ParseException(ParseErrorCode.InvalidKeyName, $"{field} is set by the server.");
            }

            changes[field] = sent is ParseDocument operation ? Apply(operation, stored.Find(field)) : sent;
            if (changes[field] is { } value)
            {
                schema.CheckValue(field, value);
            }
        }

        return changes;
    }

    /// <summary>A row as the protocol shows it, with its two time stamps as plain text.</summary>
    public static ParseDocument Show(ParseDocument row) => row.With(row
        .Where(field => field.Key is ParseNames.CreatedAt or ParseNames.UpdatedAt)
        .Select(stamp => KeyValuePair.Create(stamp.Key, (object?)ParseJson.FormatDate((DateTime)stamp.Value!))));

    private static object? Apply(ParseDocument operation, object? current) => operation.Find(ParseJson.Operation) switch
    {
        ParseJson.DeleteOperation => null,
        ParseJson.IncrementOperation when current is int or null && operation.TryGet(ParseJson.IncrementAmount, out int amount) =>
            ParseJson.Copy((long)(current as int? ?? 0) + amount),
        _ => throw new ParseException(ParseErrorCode.IncorrectType, "The field takes no such value or operation."),
    };
}
