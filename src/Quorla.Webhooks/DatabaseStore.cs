using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Npgsql;
using NpgsqlTypes;
using Quorla.Backend.Schema;
using Quorla.Backend.Storage;
using Quorla.ParseClient;

namespace Quorla.Webhooks;

/// <summary>
/// The game's own classes straight from the server's database, and the users' rows read there too; writes of users, and sessions,
/// through the server's REST API.
/// </summary>
/// <remarks>
/// Each request that a function would send costs Parse Server's one thread more than the database's work, and a save of a game's
/// class costs it a call of the check before saving besides; the functions send several for each request of a player. Going to the
/// database leaves all as it was, since of the game's classes Parse Server keeps nothing but their columns, which the host writes
/// only as they stand, and the check before a save refuses nothing of the server's own but a value of the wrong type, which is
/// checked here as it would be there. Rows read and written here are those that the server would read and write: the same columns,
/// the same time stamps to the millisecond, the same ids, the same order and the same errors. Writes of users, and sessions, stay
/// with the server, which keeps copies of them, hashes passwords and ends sessions: reading users here leaves its copies as they
/// were. So does anything that it would read or write otherwise than plainly, such as a condition on a list or on a password, or a
/// field that a save would first create.
/// </remarks>
public sealed class DatabaseStore(IRecordStore rest, NpgsqlDataSource database) : IRecordStore
{
    private const string IdAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    private const int IdLength = 10;
    private const string Readers = "_rperm";
    private const string Writers = "_wperm";

    private static readonly Dictionary<ParseComparison, string> Operators = new()
    {
        [ParseComparison.Equal] = "=",
        [ParseComparison.Greater] = ">",
        [ParseComparison.Less] = "<",
    };

    public async Task<List<ParseDocument>> FindAsync(ParseCriteria criteria)
    {
        if (Readable(criteria.ClassName) is not { } schema || Select(schema, criteria, "*") is not { } query)
        {
            return await rest.FindAsync(criteria);
        }

        await using var command = query;
        command.CommandText += $" ORDER BY {OrderOf(criteria)} LIMIT {criteria.Limit} OFFSET {criteria.Skip}";
        await using var reader = await command.ExecuteReaderAsync();
        var rows = new List<ParseDocument>();
        while (await reader.ReadAsync())
        {
            rows.Add(RowOf(schema, reader));
        }

        return rows;
    }

    public async Task<int> CountAsync(ParseCriteria criteria)
    {
        // Asked about a whole class, the server answers with an estimate; the store's own client asks it to count.
        if (criteria.Conditions.IsEmpty || Readable(criteria.ClassName) is not { } schema
            || (ScoreBands.Above(criteria) is { } board ? CountAbove(criteria.ClassName, board) : Select(schema, criteria, "count(*)"))
            is not { } query)
        {
            return await rest.CountAsync(criteria);
        }

        await using var command = query;
        return (int)(long)(await command.ExecuteScalarAsync())!;
    }

    /// <summary>
    /// The rows of one board above a score: those of the bands above its own, as the band table counts them, and those of its own
    /// band above it. The two in one statement see the board and its bands at one moment, which change together.
    /// </summary>
    private NpgsqlCommand CountAbove(string board, (string[] Keys, double[] Values) counted)
    {
        var ofBoard = string.Join(" AND ", counted.Keys.Select((key, index) => $"{Name(key)} = ${index + 1}"));
        var score = $"${counted.Keys.Length + 1}";
        var band = ScoreBands.BandOf(score);
        var command = database.CreateCommand($"""
            SELECT (SELECT coalesce(sum({Name(ScoreBands.Rows)}), 0)::bigint FROM {Name(ScoreBands.Table(board))}
                    WHERE {ofBoard} AND {Name(ScoreBands.Band)} > {band})
                + (SELECT count(*) FROM {Name(board)}
                    WHERE {ofBoard} AND {Name(Fields.Score)} > {score} AND {Name(Fields.Score)} < ({band} + 1) * {ScoreBands.Width})
            """);
        command.Parameters.AddRange(counted.Values.Select(value => Parameter(NpgsqlDbType.Double, value)).ToArray());
        return command;
    }

    public async Task<string> CreateAsync(string className, IReadOnlyDictionary<string, object?> fields)
    {
        var kept = fields.Where(field => field.Value != null).ToDictionary();
        if (Direct(className) is not { } schema || Values(schema, kept) is not { } values)
        {
            return await rest.CreateAsync(className, kept);
        }

        var id = RandomNumberGenerator.GetString(IdAlphabet, IdLength);
        var now = Now();
        await using var insert = database.CreateCommand();
        List<(string Column, NpgsqlParameter Value)> columns =
        [
            (ParseNames.ObjectId, Parameter(NpgsqlDbType.Text, id)),
            (ParseNames.CreatedAt, Parameter(NpgsqlDbType.TimestampTz, now)),
            (ParseNames.UpdatedAt, Parameter(NpgsqlDbType.TimestampTz, now)),
            .. values,
        ];
        insert.Parameters.AddRange(columns.Select(column => column.Value).ToArray());
        insert.CommandText = $"INSERT INTO {Name(schema.Name)} ({string.Join(", ", columns.Select(column => Name(column.Column)))}) "
            + $"VALUES ({string.Join(", ", columns.Select((_, index) => $"${index + 1}"))})";
        await insert.ExecuteNonQueryAsync();
        return id;
    }

    public async Task UpdateAsync(string className, string objectId, IReadOnlyDictionary<string, object?> fields)
    {
        if (Direct(className) is not { } schema || Values(schema, fields) is not { } values)
        {
            await rest.UpdateAsync(className, objectId, fields);
            return;
        }

        await using var update = database.CreateCommand();
        List<(string Column, NpgsqlParameter Value)> columns =
            [.. values, (ParseNames.UpdatedAt, Parameter(NpgsqlDbType.TimestampTz, Now()))];
        update.Parameters.AddRange(columns.Select(column => column.Value).ToArray());
        update.Parameters.Add(Parameter(NpgsqlDbType.Text, objectId));
        var settings = columns.Select((column, index) => $"{Name(column.Column)} = ${index + 1}");
        update.CommandText = $"UPDATE {Name(schema.Name)} SET {string.Join(", ", settings)} "
            + $"WHERE {Name(ParseNames.ObjectId)} = ${columns.Count + 1}";
        await ChangeOneAsync(update);
    }

    public async Task IncrementAsync(string className, string objectId, string field, int amount)
    {
        if (Direct(className) is not { } schema || !schema.Fields.TryGetValue(field, out var type) || type != FieldType.Int)
        {
            await rest.IncrementAsync(className, objectId, field, amount);
            return;
        }

        await using var update = database.CreateCommand(
            $"UPDATE {Name(schema.Name)} SET {Name(field)} = COALESCE({Name(field)}, 0) + $1, {Name(ParseNames.UpdatedAt)} = $2 "
            + $"WHERE {Name(ParseNames.ObjectId)} = $3");
        update.Parameters.Add(Parameter(NpgsqlDbType.Double, (double)amount));
        update.Parameters.Add(Parameter(NpgsqlDbType.TimestampTz, Now()));
        update.Parameters.Add(Parameter(NpgsqlDbType.Text, objectId));
        await ChangeOneAsync(update);
    }

    public async Task DeleteAsync(string className, string objectId)
    {
        if (Direct(className) is not { } schema)
        {
            await rest.DeleteAsync(className, objectId);
            return;
        }

        await using var delete = database.CreateCommand($"DELETE FROM {Name(schema.Name)} WHERE {Name(ParseNames.ObjectId)} = $1");
        delete.Parameters.Add(Parameter(NpgsqlDbType.Text, objectId));
        await ChangeOneAsync(delete);
    }

    /// <summary>One statement a step: a request a row would crowd out the players' own.</summary>
    public async Task<int> DeleteEachAsync(string className, IReadOnlyCollection<string> objectIds)
    {
        if (Direct(className) is not { } schema)
        {
            return await rest.DeleteEachAsync(className, objectIds);
        }

        await using var delete = database.CreateCommand($"DELETE FROM {Name(schema.Name)} WHERE {Name(ParseNames.ObjectId)} = ANY($1)");
        delete.Parameters.Add(new NpgsqlParameter { Value = objectIds.ToArray() });
        return await delete.ExecuteNonQueryAsync();
    }

    /// <summary>The schema of a class that the host may reach in the database; none for the server's own.</summary>
    private static ClassSchema? Direct(string className)
    {
        var schema = GameSchema.Of(className);
        return schema == GameSchema.User || schema == GameSchema.Session ? null : schema;
    }

    /// <summary>
    /// The schema of a class whose rows the host may read in the database: the game's own, and the users, whose names the boards
    /// show. The server keeps its copies of users by session and hears of their changes, which stay with it, from the database.
    /// </summary>
    private static ClassSchema? Readable(string className) =>
        className == ParseNames.UserClass ? GameSchema.User : Direct(className);

    /// <summary>A table's or column's name, which the schema knows: a class's table and a field's column bear its name.</summary>
    private static string Name(string name) => $"\"{name}\"";

    /// <summary>The server's clock, which keeps milliseconds.</summary>
    private static DateTime Now()
    {
        var now = DateTime.UtcNow;
        return now.AddTicks(-(now.Ticks % TimeSpan.TicksPerMillisecond));
    }

    private static NpgsqlParameter Parameter(NpgsqlDbType type, object? value) =>
        new() { NpgsqlDbType = type, Value = value ?? DBNull.Value };

    /// <exception cref="ParseException">No object has the id.</exception>
    private static async Task ChangeOneAsync(NpgsqlCommand command)
    {
        if (await command.ExecuteNonQueryAsync() == 0)
        {
            throw new ParseException(ParseErrorCode.ObjectNotFound, "Object not found.");
        }
    }

    /// <summary>
    /// The columns and values of a save, checked as the check before a save checks the server's own; none where a field is not a
    /// plain column of the class, so that the server saves it.
    /// </summary>
    /// <exception cref="ParseException">A value is not of its field's type.</exception>
    private static List<(string, NpgsqlParameter)>? Values(ClassSchema schema, IReadOnlyDictionary<string, object?> fields)
    {
        var plain = fields.Where(field => field.Key != ParseNames.Acl).ToList();
        if (!plain.All(field => schema.Fields.ContainsKey(field.Key)) || fields.GetValueOrDefault(ParseNames.Acl) is not (null or ParseAcl))
        {
            return null;
        }

        var changes = schema.ReadChanges(ParseDocument.Empty, new ParseDocument(plain.Select(field =>
            KeyValuePair.Create(field.Key, ParseJson.Copy(field.Value)))));
        List<(string, NpgsqlParameter)> values =
            [.. changes.Select(change => (change.Key, Value(schema.Fields[change.Key], change.Value)))];
        if (fields.GetValueOrDefault(ParseNames.Acl) is ParseAcl acl)
        {
            // The server keeps an access list as the ids that may read and those that may write.
            var rights = JsonNode.Parse(ParseJson.Write(acl))!.AsObject();
            string[] Holders(string right) =>
                [.. rights.Where(entry => entry.Value?[right]?.GetValue<bool>() == true).Select(entry => entry.Key)];
            values.Add((Readers, Parameter(NpgsqlDbType.Array | NpgsqlDbType.Text, Holders("read"))));
            values.Add((Writers, Parameter(NpgsqlDbType.Array | NpgsqlDbType.Text, Holders("write"))));
        }

        return values;
    }

    /// <summary>A value as the server stores it in its column.</summary>
    private static NpgsqlParameter Value(FieldType type, object? value) => type switch
    {
        FieldType.Int => Parameter(NpgsqlDbType.Double, value is int number ? (double)number : null),
        FieldType.Bool => Parameter(NpgsqlDbType.Boolean, value),
        FieldType.Date => Parameter(NpgsqlDbType.TimestampTz, value),
        FieldType.IntList or FieldType.TextList => Parameter(NpgsqlDbType.Jsonb, value == null ? null : ParseJson.Write(value)),
        FieldType.UserPointer => Parameter(NpgsqlDbType.Text, (value as ParsePointer)?.ObjectId),
        _ => Parameter(NpgsqlDbType.Text, value),
    };

    /// <summary>The type of a field that a condition or an order may name; none for one that the server would treat otherwise.</summary>
    private static FieldType? PlainType(ClassSchema schema, string field) => field switch
    {
        ParseNames.ObjectId => FieldType.Text,

        // A user's password is kept as its hash, in a column of the server's own.
        ParseNames.Password when schema == GameSchema.User => null,
        ParseNames.CreatedAt or ParseNames.UpdatedAt => FieldType.Date,
        _ when schema.Fields.TryGetValue(field, out var type) && type is not (FieldType.IntList or FieldType.TextList) => type,
        _ => null,
    };

    /// <summary>A value that a condition compares a field with, as the column holds it; none for a value of another type.</summary>
    private static NpgsqlParameter? Compared(FieldType type, object? value) => (type, value) switch
    {
        (FieldType.Text, string text) => Parameter(NpgsqlDbType.Text, text),
        (FieldType.Int, int number) => Parameter(NpgsqlDbType.Double, (double)number),
        (FieldType.Bool, bool flag) => Parameter(NpgsqlDbType.Boolean, flag),
        (FieldType.Date, DateTime date) => Parameter(NpgsqlDbType.TimestampTz, DateTime.SpecifyKind(date, DateTimeKind.Utc)),
        (FieldType.UserPointer, ParsePointer { ClassName: ParseNames.UserClass } pointer) => Parameter(NpgsqlDbType.Text, pointer.ObjectId),
        _ => null,
    };

    /// <summary>The rows that the criteria want, without their order; none where the server would read them otherwise.</summary>
    private NpgsqlCommand? Select(ClassSchema schema, ParseCriteria criteria, string columns)
    {
        var tests = new List<string>();
        var values = new List<NpgsqlParameter>();
        foreach (var condition in criteria.Conditions)
        {
            if (PlainType(schema, condition.Field) is not { } type)
            {
                return null;
            }

            var column = Name(condition.Field);
            switch (condition.Comparison, condition.Value)
            {
                case (ParseComparison.Equal, null):
                    tests.Add($"{column} IS NULL");
                    break;
                case (ParseComparison.In, IReadOnlyList<object?> items):
                    var each = items.Select(item => Compared(type, item)?.Value).ToList();
                    if (each.Contains(null))
                    {
                        return null;
                    }

                    values.Add(new NpgsqlParameter { NpgsqlDbType = NpgsqlDbType.Array | TypeOf(type), Value = ArrayOf(type, each!) });
                    tests.Add($"{column} = ANY(${values.Count})");
                    break;
                case (var comparison, var value)
                    when Operators.TryGetValue(comparison, out var sign) && Compared(type, value) is { } compared:
                    values.Add(compared);
                    tests.Add($"{column} {sign} ${values.Count}");
                    break;
                default:
                    return null;
            }
        }

        if (criteria.Order.Any(field => PlainType(schema, field.TrimStart(ParseCriteria.Descending)) == null))
        {
            return null;
        }

        var command = database.CreateCommand(
            $"SELECT {columns} FROM {Name(schema.Name)}{(tests.Count > 0 ? " WHERE " + string.Join(" AND ", tests) : "")}");
        command.Parameters.AddRange(values.ToArray());
        return command;
    }

    private static NpgsqlDbType TypeOf(FieldType type) => type switch
    {
        FieldType.Int => NpgsqlDbType.Double,
        FieldType.Bool => NpgsqlDbType.Boolean,
        FieldType.Date => NpgsqlDbType.TimestampTz,
        _ => NpgsqlDbType.Text,
    };

    private static Array ArrayOf(FieldType type, List<object> items) => type switch
    {
        FieldType.Int => items.Cast<double>().ToArray(),
        FieldType.Bool => items.Cast<bool>().ToArray(),
        FieldType.Date => items.Cast<DateTime>().ToArray(),
        _ => items.Cast<string>().ToArray(),
    };

    /// <summary>The server's order: the fields named, then the oldest first where they leave rows tied.</summary>
    private static string OrderOf(ParseCriteria criteria)
    {
        var byAge = criteria.Order.Any(field => field.TrimStart(ParseCriteria.Descending) == ParseNames.CreatedAt);
        var order = byAge ? criteria.Order : criteria.Order.Add(ParseNames.CreatedAt);
        return string.Join(", ", order.Select(field =>
            field.StartsWith(ParseCriteria.Descending) ? $"{Name(field[1..])} DESC" : $"{Name(field)} ASC"));
    }

    /// <summary>A row as the server gives it: every column that holds a value, and its access list where it has one.</summary>
    private static ParseDocument RowOf(ClassSchema schema, NpgsqlDataReader reader)
    {
        var fields = new List<KeyValuePair<string, object?>>();
        string[]? readers = null, writers = null;
        for (var column = 0; column < reader.FieldCount; column++)
        {
            var name = reader.GetName(column);
            if (reader.IsDBNull(column))
            {
                continue;
            }

            switch (name)
            {
                case Readers:
                    readers = reader.GetFieldValue<string[]>(column);
                    break;
                case Writers:
                    writers = reader.GetFieldValue<string[]>(column);
                    break;
                case var hidden when hidden.StartsWith('_'):
                    break;
                default:
                    fields.Add(KeyValuePair.Create(name, ValueOf(schema, name, reader, column)));
                    break;
            }
        }

        if (readers != null || writers != null)
        {
            fields.Add(KeyValuePair.Create(ParseNames.Acl, (object?)new ParseAcl(readers ?? [], writers ?? [])));
        }

        return new ParseDocument(fields);
    }

    /// <summary>A column's value as the server's answer decodes: numbers as whole ones where they are, times to the millisecond.</summary>
    private static object? ValueOf(ClassSchema schema, string name, NpgsqlDataReader reader, int column)
    {
        switch (reader.GetDataTypeName(column))
        {
            case "double precision":
                var number = reader.GetDouble(column);
                if (number != Math.Floor(number) || Math.Abs(number) >= 9e18)
                {
                    return number;
                }

                return number is >= int.MinValue and <= int.MaxValue ? (int)number : (object)(long)number;
            case "boolean":
                return reader.GetBoolean(column);
            case "timestamp with time zone":
                var time = reader.GetFieldValue<DateTime>(column);
                return DateTime.SpecifyKind(time.AddTicks(-(time.Ticks % TimeSpan.TicksPerMillisecond)), DateTimeKind.Utc);
            case "jsonb":
                return ParseJson.Read($"{{\"value\":{reader.GetString(column)}}}").Find("value");
            default:
                var text = reader.GetString(column);
                return schema.Fields.GetValueOrDefault(name) == FieldType.UserPointer ? ParsePointer.ToUser(text) : text;
        }
    }
}
