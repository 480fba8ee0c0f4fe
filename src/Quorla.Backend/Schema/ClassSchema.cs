using System.Text.RegularExpressions;
using Quorla.ParseClient;

namespace Quorla.Backend.Schema;

/// <summary>One stored class: its fields, who may touch it, and the indexes its searches need. Both servers are set up from these.</summary>
public sealed record ClassSchema(string Name, IReadOnlyDictionary<string, FieldType> Fields)
{
    public ClientRights Rights { get; init; }

    /// <summary>The field that names a row's owner; none where the rows are everyone's.</summary>
    public string? OwnerField { get; init; }

    /// <summary>Fields that clients may read and only the server writes.</summary>
    public IReadOnlyList<string> ServerFields { get; init; } = [];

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

    /// <summary>Checks a save that was sent as a request, as opposed to one that a function makes.</summary>
    /// <param name="before">The stored row; empty when the save creates it.</param>
    /// <param name="after">The row as the save would leave it.</param>
    /// <param name="caller">Who saves.</param>
    /// <exception cref="ParseException">The save is refused.</exception>
    public void CheckSave(ParseDocument before, ParseDocument after, Caller caller)
    {
        var changed = after.Keys.Union(before.Keys)
            .Where(field => ParseJson.Write(before.Find(field)) != ParseJson.Write(after.Find(field)))
            .ToList();
        foreach (var field in changed.Where(after.ContainsKey))
        {
            CheckValue(field, after.Find(field));
        }

        // A record planted in another's name would be found as theirs, and an access list on a shared row would lock the others out.
        var allowed = !changed.Intersect(ServerFields).Any() && (OwnerField == null ? !changed.Contains(ParseNames.Acl) : IsOwner(caller, after));
        if (!allowed && !caller.IsOperator)
        {
            throw new ParseException(ParseErrorCode.OperationForbidden, $"This change to {Name} is not the caller's to make.");
        }
    }

    /// <summary>Narrows a search to the rows that are the user's own or everyone's.</summary>
    internal ParseCriteria OwnedBy(string userId, ParseCriteria criteria) =>
        OwnerField == null ? criteria : criteria.Where(OwnerField, OwnerValue(userId));

    private bool IsOwner(Caller caller, ParseDocument row) => caller.UserId != null && OwnerValue(caller.UserId).Equals(row.Find(OwnerField!));

    private object OwnerValue(string userId) => OwnerField == ParseNames.ObjectId ? userId : ParsePointer.ToUser(userId);
}
