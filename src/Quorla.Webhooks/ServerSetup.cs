using Npgsql;
using Quorla.Backend;
using Quorla.Backend.Functions;
using Quorla.Backend.Schema;
using Quorla.ParseClient;

namespace Quorla.Webhooks;

/// <summary>
/// Gives a Parse Server the game's webhooks, classes and class permissions, and its database what the server cannot hold to itself.
/// It only adds, so every start may run it.
/// </summary>
/// <param name="master">The server, with its master key.</param>
/// <param name="database">The server's database.</param>
/// <param name="clock">Whose now the sessions that have no end are given one from.</param>
public sealed class ServerSetup(ParseTransport master, NpgsqlDataSource database, TimeProvider clock)
{
    private const ParseErrorCode HookExists = (ParseErrorCode)143;

    private static readonly ParseDocument Nobody = ParseDocument.Empty;
    private static readonly ParseDocument Anyone = Json((ParseAcl.Everyone, true));
    private static readonly ParseDocument LoggedIn = Json(("requiresAuthentication", true));

    /// <summary>The fields that the server gives its own classes, and refuses to be told about.</summary>
    private static readonly string[] BuiltInFields =
    [
        ParseNames.Username, ParseNames.Password, ParseNames.Email, ParseNames.SessionUser, ParseNames.InstallationId,
        SessionRules.ExpiresAt,
    ];

    /// <summary>
    /// What the server looks its own sessions up by: the token of every session that it has not seen lately, as a resumed one, and
    /// the user and device of every new one. Without these, each look-up walks through all the sessions.
    /// </summary>
    private static readonly string[][] SessionLookups =
        [[ParseNames.SessionToken], [ParseNames.SessionUser, ParseNames.InstallationId]];

    /// <summary>Where the database tells the server's processes of changes to what they keep between requests.</summary>
    private const string ChangesChannel = "quorla_cache";

    private const string RoleClass = "_Role";

    /// <summary>The role class, and the tables of its users and of the roles within it.</summary>
    private static readonly string[] RoleTables = [RoleClass, $"_Join:users:{RoleClass}", $"_Join:roles:{RoleClass}"];

    /// <summary>
    /// The classes whose saves the hosts check first. The server keeps users to their owners itself, and their check looks at the
    /// names alone.
    /// </summary>
    public static IEnumerable<string> CheckedClasses =>
        GameSchema.All.Where(schema => schema != GameSchema.Session).Select(schema => schema.Name);

    public async Task ApplyAsync(Uri webhooks)
    {
        foreach (var name in ServerFunctions.Names)
        {
            var url = new Uri(webhooks, WebhookHost.FunctionPath(name)).AbsoluteUri;
            await RegisterAsync("hooks/functions", name, Json(("functionName", name), ("url", url)));
        }

        // The checks come before the classes, so that no class is ever open without its check.
        foreach (var name in CheckedClasses)
        {
            var url = new Uri(webhooks, WebhookHost.CheckPath(name)).AbsoluteUri;
            var trigger = Json(("className", name), ("triggerName", "beforeSave"), ("url", url));
            await RegisterAsync("hooks/triggers", $"{name}/beforeSave", trigger);
        }

        var existing = (await master.SendAsync(HttpMethod.Get, "schemas")).GetList<ParseDocument>("results");
        foreach (var schema in GameSchema.All)
        {
            await DefineAsync(schema, existing.Find(known => known.Get<string>("className") == schema.Name));
        }

        // The game has no roles, but the server looks a caller's up on each request, and the database watches their tables (below),
        // which come with the class: none but the master key reaches it.
        if (!existing.Exists(known => known.Get<string>("className") == RoleClass))
        {
            string[] rights = ["find", "count", "get", "create", "update", "delete", "addField"];
            var closed = Json(rights.Select(right => (right, (object)Nobody)));
            await master.SendAsync(HttpMethod.Post, $"schemas/{RoleClass}", Json(("classLevelPermissions", closed)));
        }

        await KeepDatabaseAsync();
    }

    /// <summary>Gives the database what the server cannot hold to itself, once the classes are there.</summary>
    public async Task KeepDatabaseAsync()
    {
        foreach (var schema in GameSchema.All.Where(schema => schema.VersionField != null))
        {
            await GuardVersionAsync(schema);
        }

        await EndEndlessSessionsAsync();
        await NoteLogInsAsync();
        await TellOfChangesAsync();
        foreach (var (board, keys) in ScoreBands.Boards)
        {
            await CountScoresAsync(board, keys);
        }
    }

    /// <summary>
    /// Counts the rows of each board by band of scores, in a table of its own (<see cref="ScoreBands"/>), and keeps the counts in the
    /// step of each write of the board's rows, however it is made. The board's writers wait while it counts them afresh, since they
    /// may have been made while no trigger kept them, as when its class was made again.
    /// </summary>
    private async Task CountScoresAsync(string board, string[] keys)
    {
        string Name(string name) => $"\"{name}\"";
        var table = Name(ScoreBands.Table(board));
        var key = string.Join(", ", keys.Select(Name));
        var score = Name(Fields.Score);
        var (band, rows) = (Name(ScoreBands.Band), Name(ScoreBands.Rows));

        // A row counts once it is on a board and has a score, as the board's conditions want.
        string Changes(string source, int sign) => $"""
            SELECT {key}, {score}, {sign} AS change FROM {source} WHERE {string.Join(" AND ", keys.Append(Fields.Score)
                .Select(field => $"{Name(field)} IS NOT NULL"))}
            """;
        string Count(params string[] changes) => $"""
            INSERT INTO {table} AS counted ({key}, {band}, {rows})
            SELECT {key}, {ScoreBands.BandOf(score)}, sum(change) FROM ({string.Join(" UNION ALL ", changes)}) AS changes
            GROUP BY {key}, {keys.Length + 1} HAVING sum(change) <> 0
            ORDER BY {key}, {keys.Length + 1}
            ON CONFLICT ({key}, {band}) DO UPDATE SET {rows} = counted.{rows} + excluded.{rows}
            """;

        await using var connection = await database.OpenConnectionAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        await using var batch = connection.CreateBatch();
        batch.BatchCommands.Add(new($"LOCK TABLE {Name(board)} IN SHARE ROW EXCLUSIVE MODE"));
        batch.BatchCommands.Add(new($"""
            CREATE TABLE IF NOT EXISTS {table} ({string.Join(", ", keys.Append(ScoreBands.Band)
                .Select(column => $"{Name(column)} double precision NOT NULL"))}, {rows} bigint NOT NULL, PRIMARY KEY ({key}, {band}))
            """));
        batch.BatchCommands.Add(new($"DELETE FROM {table}"));
        batch.BatchCommands.Add(new(Count(Changes(Name(board), 1))));

        // Each with the rows that its statement changed, as they were and as they are.
        foreach (var (change, counted) in new[]
        {
            ("INSERT", Count(Changes("now_rows", 1))),
            ("UPDATE", Count(Changes("then_rows", -1), Changes("now_rows", 1))),
            ("DELETE", Count(Changes("then_rows", -1))),
        })
        {
            var name = Name($"{ScoreBands.Table(board)}_{change.ToLowerInvariant()}");
            var transition = string.Join(' ', counted.Contains("then_rows") ? "OLD TABLE AS then_rows" : "",
                counted.Contains("now_rows") ? "NEW TABLE AS now_rows" : "");
            batch.BatchCommands.Add(new(
                $"CREATE OR REPLACE FUNCTION {name}() RETURNS trigger LANGUAGE plpgsql AS $$\nBEGIN\n{counted};\nRETURN NULL;\nEND\n$$"));
            batch.BatchCommands.Add(new($"""
                CREATE OR REPLACE TRIGGER {name} AFTER {change} ON {Name(board)} REFERENCING {transition}
                FOR EACH STATEMENT EXECUTE FUNCTION {name}()
                """));
        }

        await batch.ExecuteNonQueryAsync();
        await transaction.CommitAsync();
    }

    /// <summary>
    /// The check before a save and the server's write of it are two steps, and a function's change that lands between them would be
    /// overwritten by a copy from before it. So the database itself passes over a client's write whose count of the server's changes
    /// is older than the row's, in the one step of the write: the server then finds nothing to update and refuses the save, and the
    /// game reads the row again, as after the check's own refusal. The server's own writes count one more, and pass.
    /// </summary>
    private Task GuardVersionAsync(ClassSchema schema)
    {
        // The names are the schema's own, and a table and its columns are named as its class and fields.
        var count = schema.VersionField;
        return TriggerAsync($"{schema.Name}_keeps_{count}", $"""BEFORE UPDATE ON "{schema.Name}" """, $"""
            IF coalesce(NEW."{count}", 0) < coalesce(OLD."{count}", 0) THEN
                RETURN NULL;
            END IF;
            RETURN NEW;
            """);
    }

    /// <summary>
    /// The server makes its sessions itself, and calls no hook as it does: so the database notes on the account when each one
    /// starts, which stays known once the session has ended.
    /// </summary>
    private Task NoteLogInsAsync() => TriggerAsync(
        $"{ParseNames.SessionClass}_notes_{Fields.LastLogIn}", $"""AFTER INSERT ON "{ParseNames.SessionClass}" """, $"""
            UPDATE "{ParseNames.UserClass}" SET "{Fields.LastLogIn}" = NEW."{ParseNames.CreatedAt}"
                WHERE "{ParseNames.ObjectId}" = NEW."{ParseNames.SessionUser}";
            RETURN NULL;
            """);

    /// <summary>
    /// Each Parse Server process keeps users by session and roles by user between requests, for as long as the database tells it of
    /// no change to them: to a user, to one of its sessions or to any role, whichever process or host made it, and however.
    /// </summary>
    private async Task TellOfChangesAsync()
    {
        await TriggerAsync(
            $"{ParseNames.SessionClass}_tells_of_changes", $"""AFTER UPDATE OR DELETE ON "{ParseNames.SessionClass}" """, $"""
                PERFORM pg_notify('{ChangesChannel}', 'user ' || coalesce(OLD."{ParseNames.SessionUser}", ''));
                RETURN NULL;
                """);
        await TriggerAsync(
            $"{ParseNames.UserClass}_tells_of_changes", $"""AFTER UPDATE OR DELETE ON "{ParseNames.UserClass}" """, $"""
                PERFORM pg_notify('{ChangesChannel}', 'user ' || OLD."{ParseNames.ObjectId}");
                RETURN NULL;
                """);

        // A role's members are rows of tables of their own, which the server makes with the role class.
        foreach (var table in RoleTables)
        {
            await TriggerAsync($"{table}_tells_of_changes", $"""AFTER INSERT OR UPDATE OR DELETE ON "{table}" """, $"""
                PERFORM pg_notify('{ChangesChannel}', 'roles');
                RETURN NULL;
                """);
        }
    }

    /// <summary>Puts in place, or in the place of one of the same name, a trigger whose function runs these statements on each row.</summary>
    private async Task TriggerAsync(string name, string when, string statements)
    {
        await using var batch = database.CreateBatch();
        batch.BatchCommands.Add(new(
            $"CREATE OR REPLACE FUNCTION \"{name}\"() RETURNS trigger LANGUAGE plpgsql AS $$\nBEGIN\n{statements}\nEND\n$$"));
        batch.BatchCommands.Add(new($"""CREATE OR REPLACE TRIGGER "{name}" {when}FOR EACH ROW EXECUTE FUNCTION "{name}"()"""));
        await batch.ExecuteNonQueryAsync();
    }

    /// <summary>
    /// Sessions made before sessions ended have no end, and would never end: each gets the length of a new one, from now. A session
    /// in use is renewed as any other.
    /// </summary>
    private async Task EndEndlessSessionsAsync()
    {
        await using var update = database.CreateCommand(
            $"""UPDATE "{ParseNames.SessionClass}" SET "{SessionRules.ExpiresAt}" = $1 WHERE "{SessionRules.ExpiresAt}" IS NULL""");
        update.Parameters.Add(new NpgsqlParameter { Value = clock.GetUtcNow().UtcDateTime + SessionRules.Length });
        await update.ExecuteNonQueryAsync();
    }

    private static ParseDocument Json(params IEnumerable<(string Key, object Value)> fields) =>
        new(fields.Select(field => KeyValuePair.Create(field.Key, (object?)field.Value)));

    private static bool IsBuiltIn(ClassSchema schema) => schema == GameSchema.User || schema == GameSchema.Session;

    private static object Column(FieldType type) => type switch
    {
        FieldType.Text => Json(("type", "String")),
        FieldType.Int => Json(("type", "Number")),
        FieldType.Bool => Json(("type", "Boolean")),
        FieldType.Date => Json(("type", "Date")),
        FieldType.IntList or FieldType.TextList => Json(("type", "Array")),
        FieldType.UserPointer => Json(("type", "Pointer"), ("targetClass", ParseNames.UserClass)),
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    private static object Index(string[] fields) => Json(fields.Select(field => (field.TrimStart(ParseCriteria.Descending), (object)1)));

    private static ParseDocument Permissions(ClassSchema schema)
    {
        var holders = schema.OwnerField switch
        {
            null => Anyone,
            ParseNames.ObjectId => LoggedIn,
            var pointer => Json(("pointerFields", new[] { pointer })),
        };
        ParseDocument Grant(ClientRights right, ParseDocument to) => schema.Rights.HasFlag(right) ? to : Nobody;

        // The server itself keeps users and sessions to their owners. It needs leave to create the one and to show the other.
        var readers = schema == GameSchema.Session ? LoggedIn : Grant(ClientRights.Read, holders);
        var creators = schema == GameSchema.User ? Anyone : Grant(ClientRights.Create, schema.OwnerField == null ? Anyone : LoggedIn);
        return Json(
            ("find", readers),
            ("count", readers),
            ("get", readers),
            ("create", creators),
            ("update", Grant(ClientRights.Update, holders)),
            ("delete", Grant(ClientRights.Delete, holders)),
            ("addField", schema.CounterFields != null ? Anyone : Nobody));
    }

    private async Task RegisterAsync(string kind, string name, ParseDocument hook)
    {
        try
        {
            await master.SendAsync(HttpMethod.Post, kind, hook);
        }
        catch (ParseException refusal) when (refusal.Code == HookExists)
        {
            await master.SendAsync(HttpMethod.Put, $"{kind}/{name}", hook);
        }
    }

    private Task DefineAsync(ClassSchema schema, ParseDocument? existing)
    {
        bool Lacks(string part, string name) => existing?.GetOrDefault(part, ParseDocument.Empty).ContainsKey(name) != true;

        var fields = schema.Fields
            .Where(field => Lacks("fields", field.Key) && !(IsBuiltIn(schema) && BuiltInFields.Contains(field.Key)))
            .Select(field => (field.Key, Column(field.Value)));
        var indexes = schema.Indexes.Concat(schema == GameSchema.Session ? SessionLookups : [])
            .Select((index, number) => (Name: $"{schema.Name}_index{number}", Fields: Index(index)))
            .Where(index => Lacks("indexes", index.Name));
        var definition = Json(("fields", Json(fields)), ("indexes", Json(indexes)), ("classLevelPermissions", Permissions(schema)));
        return master.SendAsync(existing == null ? HttpMethod.Post : HttpMethod.Put, $"schemas/{schema.Name}", definition);
    }
}
