using System.Text.RegularExpressions;
using Quorla.ParseClient;

namespace Quorla.Backend.Schema;

/// <summary>One stored class: its fields, who may touch it, and its indexes. Both servers are set up from these.</summary>
public sealed record ClassSchema(string Name, IReadOnlyDictionary<string, FieldType> Fields)
{
    public ClientRights Rights { get; init; }

    /// <summary>The field that names a row's owner; none where the rows are everyone's.</summary>
    public string? OwnerField { get; init; }

    /// <summary>Fields that clients may read and only the server writes.</summary>
    public IReadOnlyList<string> ServerFields { get; init; } = [];

    /// <summary>
    /// The int field that counts the server's own changes to a row; none where the server keeps no count. A client that writes the
    /// row states the count that it read, and is refused when it is not the stored one.
    /// </summary>
    public string? VersionField { get; init; }

    /// <summary>For a usage counter, the one change that a client may make; none for the other classes.</summary>
    public CounterRules? Counter { get; init; }

    /// <summary>The names of the int fields that come into being at their first write.</summary>
    public Regex? CounterFields { get; init; }

    /// <summary>The fields of each index, marked for descending order as in a query.</summary>
    public IReadOnlyList<string[]> Indexes { get; init; } = [];

    /// <exception cref="ParseException">The class has no such field.</exception>
    public FieldType TypeOf(string field) => field switch
    {
        ParseNames.ObjectId => FieldType.Text,
        ParseNames.CreatedAt or ParseNames.UpdatedAt => FieldType.Date,
        ParseNames.Acl => FieldType.Acl,
        _ when Fields.TryGetValue(field, out var type) => type,
        _ when CounterFields?.IsMatch(field) == true => FieldType.Int,
        _ => throw new ParseException(ParseErrorCode.InvalidKeyName, $"{Name} has no such field."),
    };

    /// <exception cref="ParseException">The class has no such field, or the value is not of its type.</exception>
    public void CheckValue(string field, object? value)
    {
        var fits = TypeOf(field) switch
        {
            FieldType.Text => value is string,
            FieldType.Int => value is int,
            FieldType.Bool => value is bool,
            FieldType.Date => value is DateTime,
            FieldType.IntList => value is IReadOnlyList<object?> items && items.All(item => item is int),
            FieldType.TextList => value is IReadOnlyList<object?> items && items.All(item => item is string),
            FieldType.UserPointer => value is ParsePointer { ClassName: ParseNames.UserClass },
            _ => value is ParseAcl,
        };
        if (!fits)
        {
            throw new ParseException(ParseErrorCode.IncorrectType, $"{Name}.{field} takes values of the type {TypeOf(field)}.");
        }
    }

    /// <summary>The fields that a save's body sets, with its increments worked out; null for those it removes.</summary>
    /// <param name="stored">The stored row; empty when the save creates it.</param>
    /// <param name="body">The fields and operations as sent.</param>
    /// <exception cref="ParseException">It names a field that cannot be saved, or a value or operation that the field refuses.</exception>
    public Dictionary<string, object?> ReadChanges(ParseDocument stored, ParseDocument body)
    {
        var changes = new Dictionary<string, object?>();
        foreach (var (field, sent) in body)
        {
            if (ParseNames.IsSetByServer(field))
            {
                throw new ParseException(ParseErrorCode.InvalidKeyName, $"{field} is set by the server.");
            }

            changes[field] = sent is ParseDocument operation ? Apply(operation, stored.Find(field)) : sent;
            if (changes[field] is { } value)
            {
                CheckValue(field, value);
            }
        }

        return changes;
    }

    /// <summary>Checks what access lists cannot: whose name a row is saved in, and which of its fields are touched.</summary>
    /// <exception cref="ParseException">The changes are not the caller's to make.</exception>
    public void CheckAuthor(Caller caller, ParseDocument stored, Dictionary<string, object?> changes)
    {
        var saved = stored.With(changes);
        bool Changes(string field) => ParseJson.Write(stored.Find(field)) != ParseJson.Write(saved.Find(field));

        // A record planted in another's name would be found as theirs, and an access list on a shared row would lock the others out.
        var staysInPlace = OwnerField == null
            ? !Changes(ParseNames.Acl)
            : caller.UserId != null && OwnerValue(caller.UserId).Equals(saved.Find(OwnerField));
        if (!caller.IsMaster && (!staysInPlace || ServerFields.Any(Changes)))
        {
            throw new ParseException(ParseErrorCode.OperationForbidden, $"This change to {Name} is not the caller's to make.");
        }

        if (!caller.IsMaster && Counter != null && !CountsOneStep(Counter, stored, saved))
        {
            throw new ParseException(ParseErrorCode.OperationForbidden, $"{Name} only counts one more of what the game has.");
        }

        if (!caller.IsMaster && VersionField != null && Version(saved) != Version(stored))
        {
            throw new ParseException(ParseErrorCode.ScriptFailed, $"The server has changed this {Name} since it was read: read it again.");
        }
    }

    /// <summary>The count of the server's changes to a row.</summary>
    internal int Version(ParseFields row) => VersionField == null ? 0 : row.GetOrDefault(VersionField, 0);

    /// <summary>
    /// Whether a save makes the row of something that the game has with one count of 1, or adds 1 to one count of a row and changes
    /// nothing else.
    /// </summary>
    private bool CountsOneStep(CounterRules counter, ParseDocument stored, ParseDocument saved)
    {
        bool IsCount(string field) => field != counter.Key && TypeOf(field) == FieldType.Int;
        var changed = stored.Keys.Union(saved.Keys)
            .Where(field => ParseJson.Write(stored.Find(field)) != ParseJson.Write(saved.Find(field)))
            .ToList();
        var counts = changed.Where(IsCount).ToList();
        if (counts is not [var count])
        {
            return false;
        }

        var before = stored.Find(count) as int? ?? 0;
        return stored.Find(ParseNames.ObjectId) == null
            ? before == 0 && saved.Find(count) is 1 && counter.Names(saved)
            : changed.Count == 1 && saved.Find(count) is int after && after == before + 1;
    }

    /// <summary>Narrows a search to the rows that are the user's own or everyone's.</summary>
    internal ParseCriteria OwnedBy(string userId, ParseCriteria criteria) =>
        OwnerField == null ? criteria : criteria.Where(OwnerField, OwnerValue(userId));

    private static object? Apply(ParseDocument operation, object? current) => operation.Find(ParseJson.Operation) switch
    {
        ParseJson.DeleteOperation => null,
        ParseJson.IncrementOperation when current is int or null && operation.TryGet(ParseJson.IncrementAmount, out int amount) =>
            ParseJson.Copy((long)(current as int? ?? 0) + amount),
        _ => throw new ParseException(ParseErrorCode.IncorrectType, "The field takes no such value or operation."),
    };

    private object OwnerValue(string userId) => OwnerField == ParseNames.ObjectId ? userId : ParsePointer.ToUser(userId);
}
