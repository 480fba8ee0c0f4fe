using Quorla.Backend.Schema;
using Quorla.ParseClient;

namespace Quorla.Backend.Storage;

/// <summary>
/// The SQL for the store's layout: a table for each class, whose rows hold an object's JSON, with indexes on expressions over it.
/// A name reaches a statement only after the schema has recognised it; values are always bound.
/// </summary>
internal static class SqliteSyntax
{
    public static string Table(string className) => $"\"{GameSchema.Of(className).Name}\"";

    public static IEnumerable<string> Definitions(ClassSchema schema)
    {
        var table = Table(schema.Name);
        yield return $"CREATE TABLE IF NOT EXISTS {table} "
            + "(number INTEGER PRIMARY KEY, objectId TEXT NOT NULL UNIQUE, secret TEXT UNIQUE, data TEXT NOT NULL)";

        foreach (var index in schema.Indexes)
        {
            // Every search ends its order with the age of the rows, so an index must too, to spare it the sorting.
            var ordered = index.Contains(ParseNames.CreatedAt) ? index : index.Append(ParseNames.CreatedAt);
            var terms = string.Join(", ", ordered.Select(field => OrderTerm(schema, field)));
            yield return $"CREATE INDEX IF NOT EXISTS \"{schema.Name} by {string.Join(' ', index)}\" ON {table} ({terms})";
        }
    }

    /// <summary>The expression that reads a field as a plain SQL value.</summary>
    public static string Column(ClassSchema schema, string field) => schema.TypeOf(field) switch
    {
        _ when field == ParseNames.ObjectId => "objectId",
        FieldType.IntList or FieldType.TextList or FieldType.Acl =>
            throw new ParseException(ParseErrorCode.InvalidQuery, $"{field} cannot be searched or sorted by."),
        FieldType.Date => $"json_extract(data, '$.{field}.iso')",
        FieldType.UserPointer => $"json_extract(data, '$.{field}.objectId')",
        _ => $"json_extract(data, '$.{field}')",
    };

    /// <summary>The test for a search's conditions; their values are added to <paramref name="values"/>.</summary>
    public static string Where(ParseCriteria criteria, List<object?> values)
    {
        var schema = GameSchema.Of(criteria.ClassName);
        return string.Join(" AND ", criteria.Conditions.Select(Test).DefaultIfEmpty("TRUE"));

        string Test(ParseCondition condition)
        {
            var (field, comparison, value) = condition;
            return Column(schema, field) + comparison switch
            {
                ParseComparison.Equal => $" = {Operand(field, value)}",
                ParseComparison.Greater => $" > {Operand(field, value)}",
                ParseComparison.Less => $" < {Operand(field, value)}",
                _ when value is IReadOnlyList<object?> choices => $" IN ({string.Join(", ", choices.Select(one => Operand(field, one)))})",
                _ => throw new ParseException(ParseErrorCode.InvalidQuery, "$in takes an array."),
            };
        }

        string Operand(string field, object? value)
        {
            schema.CheckValue(field, value);
            return Bind(values, value);
        }
    }

    /// <summary>The test that a row's access list, if it has one, lets this user read it.</summary>
    public static string ReadableBy(string? userId, List<object?> values) =>
        $"(json_extract(data, '$.{ParseNames.Acl}') IS NULL OR EXISTS (SELECT 1 FROM json_each(data, '$.{ParseNames.Acl}') "
        + $"WHERE key IN ('{ParseAcl.Everyone}', {Bind(values, userId)}) AND json_extract(value, '$.read')))";

    public static string OrderBy(ParseCriteria criteria)
    {
        var schema = GameSchema.Of(criteria.ClassName);
        var fields = criteria.Order.Append(ParseNames.CreatedAt).Distinct();
        return string.Join(", ", fields.Select(field => OrderTerm(schema, field)).Append("number"));
    }

    public static string ParameterName(int index) => $"@v{index}";

    private static string OrderTerm(ClassSchema schema, string field) =>
        field.StartsWith(ParseCriteria.Descending) ? $"{Column(schema, field[1..])} DESC" : Column(schema, field);

    private static string Bind(List<object?> values, object? value)
    {
        values.Add(value switch
        {
            DateTime date => ParseJson.FormatDate(date),
            ParsePointer pointer => pointer.ObjectId,
            _ => value,
        });
        return ParameterName(values.Count - 1);
    }
}
