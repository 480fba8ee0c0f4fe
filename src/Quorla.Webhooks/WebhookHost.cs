using System.Net;
using System.Net.Mime;
using Quorla.Backend;
using Quorla.Backend.Functions;
using Quorla.Backend.Schema;
using Quorla.Backend.Storage;
using Quorla.ParseClient;

namespace Quorla.Webhooks;

/// <summary>
/// Answers a Parse Server's webhooks on a free loopback port: the functions, and the check before each save. It believes what they say
/// about the caller, so it takes none without the webhook key; the operator key it checks itself, against the one that the server
/// keeps, since Parse Server knows nothing of it. Its write locks stand in for transactions: kept in the database, they let any number
/// of hosts serve one server; between requests it keeps nothing.
/// </summary>
public sealed class WebhookHost : IAsyncDisposable
{
    public const string FunctionsPath = "functions";
    public const string BeforeSavePath = "before-save";

    /// <summary>Where the server calls a function.</summary>
    public static string FunctionPath(string name) => $"{FunctionsPath}/{name}";

    /// <summary>Where the server calls the check before a save of a class.</summary>
    public static string CheckPath(string className) => $"{BeforeSavePath}/{className}";

    /// <summary>
    /// The paths of the calls that change nothing, as the server calls them: the functions that only read, and the checks before
    /// saves, after which the server saves only once it has their answer. Such a call may be sent to another host when its own dies
    /// before answering; any other may have changed rows by then.
    /// </summary>
    public static IEnumerable<string> UnchangingPaths() =>
        ServerFunctions.Names.Where(name => !ServerFunctions.Writes(name)).Select(FunctionPath)
            .Concat(ServerSetup.CheckedClasses.Select(CheckPath)).Select(path => $"/{path}");

    private readonly IWriteLocks writers;
    private readonly string key;
    private readonly Func<string?> operatorKey;
    private readonly ServerFunctions functions;
    private readonly IRecordStore store;
    private readonly WebApplication app;

    /// <param name="key">The webhook key, which the Parse Server presents.</param>
    /// <param name="operatorKey">The operator key as it stands now; none while there is none. Asked at each request that presents
    /// one, so that a new key takes the old one's place at once.</param>
    /// <param name="functions">What the hooks call.</param>
    /// <param name="store">Where the functions read and write.</param>
    /// <param name="locks">Where its calls' subjects are held: those of its own memory when it is the only host.</param>
    /// <param name="port">Where it listens; none for any free port.</param>
    public WebhookHost(string key, Func<string?> operatorKey, ServerFunctions functions, IRecordStore store, IWriteLocks? locks = null, int port = 0)
    {
        this.key = key;
        this.operatorKey = operatorKey;
        writers = locks ?? new WriteLocks();
        this.functions = functions;
        this.store = store;

        // The empty builder watches no files and reads no variables that could move the host off the loopback address.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port));
        builder.Services.AddRoutingCore();
        builder.Logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning);
        app = builder.Build();
        Map(FunctionsPath, CallAsync);
        Map(BeforeSavePath, CheckSave);
    }

    /// <summary>Returns the address it listens at.</summary>
    public async Task<Uri> StartAsync()
    {
        await app.StartAsync();
        return new Uri(app.Urls.Single());
    }

    public Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    public ValueTask DisposeAsync() => app.DisposeAsync();

    private Caller CallerOf(ParseDocument hook)
    {
        // The server hands on the request's headers with their names in lower case.
        var presented = Part(hook, "headers").Find(ParseHeaders.OperatorKey.ToLowerInvariant()) as string;
        return new(
            Part(hook, "user").Find(ParseNames.ObjectId) as string,
            presented != null && Secrets.Match(operatorKey(), presented),
            hook.GetOrDefault("master", false));
    }

    private static ParseDocument Part(ParseDocument hook, string name) => hook.GetOrDefault(name, ParseDocument.Empty);

    /// <summary>Answers nothing, which lets the save go on as it was sent.</summary>
    private Task<string?> CheckSave(string className, ParseDocument hook)
    {
        var schema = GameSchema.Of(className);
        var stored = Part(hook, "original");
        var sent = Part(hook, "object").Where(field => field.Key != "className" && !ParseNames.IsSetByServer(field.Key));
        if (schema == GameSchema.User)
        {
            // The object comes whole, so only what differs from the stored user is new.
            var changes = sent.Where(field => ParseJson.Write(field.Value) != ParseJson.Write(stored.Find(field.Key))).ToDictionary();
            UserNames.Check(changes);
            if (!CallerOf(hook).IsMaster && schema.ServerFields.Any(changes.ContainsKey))
            {
                throw new ParseException(ParseErrorCode.OperationForbidden, $"This change to {className} is not the caller's to make.");
            }
        }
        else
        {
            schema.CheckAuthor(CallerOf(hook), stored, schema.ReadChanges(stored, new ParseDocument(sent)));
        }

        return Task.FromResult<string?>(null);
    }

    private static IResult Reply(string outcome, object? value) =>
        Results.Text(ParseJson.Write(ParseDocument.Empty.With([new(outcome, value)])), MediaTypeNames.Application.Json);

    private void Map(string path, Func<string, ParseDocument, Task<string?>> answer) =>
        app.MapPost($"/{path}/{{name}}", (HttpRequest request, string name) => AnswerAsync(request, hook => answer(name, hook)));

    private async Task<IResult> AnswerAsync(HttpRequest request, Func<ParseDocument, Task<string?>> answer)
    {
        if (!Secrets.Match(key, request.Headers[ParseHeaders.WebhookKey]))
        {
            return Results.StatusCode(StatusCodes.Status403Forbidden);
        }

        try
        {
            using var body = new StreamReader(request.Body);
            return Reply("success", await answer(ParseJson.Read(await body.ReadToEndAsync())));
        }
        catch (ParseException refusal)
        {
            return Reply("error", refusal.Message);
        }
    }

    private async Task<string?> CallAsync(string name, ParseDocument hook) =>
        await functions.CallAsync(name, Part(hook, "params"), CallerOf(hook), store, writers);
}
