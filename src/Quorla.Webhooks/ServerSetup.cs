using Quorla.Backend;
using Quorla.Backend.Functions;
using Quorla.Backend.Schema;
using Quorla.ParseClient;

namespace Quorla.Webhooks;

/// <summary>Gives a Parse Server the game's webhooks, classes and class permissions. It only adds, so every start may run it.</summary>
internal sealed class ServerSetup(ParseTransport master)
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

    public async Task ApplyAsync(Uri webhooks)
    {
        foreach (var name in ServerFunctions.Names)
        {
            var url = new Uri(webhooks, $"{WebhookHost.FunctionsPath}/{name}").AbsoluteUri;
            await RegisterAsync("hooks/functions", name, Json(("functionName", name), ("url", url)));
        }

        // The checks come before the classes, so that no class is ever open without its check. The server keeps users to their
        // owners itself, and their check looks at the names alone.
        foreach (var name in GameSchema.All.Where(schema => schema != GameSchema.Session).Select(schema => schema.Name))
        {
            var url = new Uri(webhooks, $"{WebhookHost.BeforeSavePath}/{name}").AbsoluteUri;
            var trigger = Json(("className", name), ("triggerName", "beforeSave"), ("url", url));
            await RegisterAsync("hooks/triggers", $"{name}/beforeSave", trigger);
        }

        var existing = (await master.SendAsync(HttpMethod.Get, "schemas")).GetList<ParseDocument>("results");
        foreach (var schema in GameSchema.All)
        {
            await DefineAsync(schema, existing.Find(known => known.Get<string>("className") == schema.Name));
        }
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
