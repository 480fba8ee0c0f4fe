using System.Net;
using System.Net.Mime;
using System.Text;
using Quorla.Backend.Functions;
using Quorla.Backend.Storage;
using Quorla.ParseClient;

namespace Quorla.Backend.Embedded;

/// <summary>
/// The whole backend inside the player's own process: the part of Parse Server's REST protocol that the game speaks, answered by a
/// message handler, so no port is open. Each request is one transaction. Several servers may share a file.
/// </summary>
public sealed class EmbeddedServer(EmbeddedServerOptions options) : HttpMessageHandler
{
    private readonly ServerFunctions functions = new(options.Clock, options.Random);
    private readonly SemaphoreSlim turn = new(1);
    private SqliteStore? store;
    private bool disposed;

    /// <summary>Settings for a client that has this server as its handler. The host is never looked up.</summary>
    public static ParseSettings ClientSettings => new(Url, ParseSettings.QuorlaApplicationId);

    private static Uri Url { get; } = new("http://embedded.invalid/parse/");

    /// <summary>A new player's client.</summary>
    public ParseConnection Connect() => new(ClientSettings, this);

    /// <summary>A new client that holds the operator key of the options, for an <see cref="OperatorDesk"/>.</summary>
    public ParseConnection ConnectAsOperator() => new(ClientSettings with { OperatorKey = options.OperatorKey }, this);

    /// <summary>Works on the stored objects directly, in one transaction and past every check: for filling a database in bulk.</summary>
    public Task EditAsync(Func<IRecordStore, Task> edit) => TransactAsync(
        async records =>
        {
            await edit(records);
            return true;
        },
        CancellationToken.None);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage message, CancellationToken cancellationToken)
    {
        try
        {
            var request = await ServerRequest.ReadAsync(message, Url, cancellationToken).ConfigureAwait(false);
            var reply = await TransactAsync(records => AnswerAsync(request, records), cancellationToken).ConfigureAwait(false);
            return Respond(HttpStatusCode.OK, reply);
        }
        catch (ParseException refusal)
        {
            return Respond(refusal.Code == ParseErrorCode.ObjectNotFound ? HttpStatusCode.NotFound : HttpStatusCode.BadRequest, refusal);
        }
        catch (Exception failure) when (failure is not (OperationCanceledException or HttpRequestException))
        {
            options.OnError?.Invoke(failure);
            return Respond(HttpStatusCode.InternalServerError, new ParseException(ParseErrorCode.InternalServerError, failure.Message));
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            turn.Wait();
            disposed = true;
            store?.Dispose();
            turn.Release();
        }

        base.Dispose(disposing);
    }

    private static HttpResponseMessage Respond(HttpStatusCode status, ParseException error) =>
        Respond(status, new ParseDocument([new("code", error.Code), new("error", error.Message)]));

    private static HttpResponseMessage Respond(HttpStatusCode status, ParseDocument reply) =>
        new(status) { Content = new StringContent(ParseJson.Write(reply), Encoding.UTF8, MediaTypeNames.Application.Json) };

    private async Task<T> TransactAsync<T>(Func<SqliteStore, Task<T>> work, CancellationToken cancellation)
    {
        await turn.WaitAsync(cancellation).ConfigureAwait(false);
        try
        {
            // Opened here rather than at construction: a file that cannot be opened costs the player the online features, not the game.
            store = disposed
                ? throw new HttpRequestException("The embedded server has stopped.")
                : store ?? new SqliteStore(options.DatabasePath, options.Clock, options.PasswordIterations);
            return await store.TransactAsync(work).ConfigureAwait(false);
        }
        finally
        {
            turn.Release();
        }
    }

    private async Task<ParseDocument> AnswerAsync(ServerRequest request, SqliteStore records)
    {
        if (request.Header(ParseHeaders.ApplicationId) != ParseSettings.QuorlaApplicationId)
        {
            throw new ParseException(ParseErrorCode.OperationForbidden, "This server has no such application.");
        }

        var users = new UserRoutes(records, request);
        var caller = new Caller(await users.IdentifyAsync(), Secrets.Match(options.OperatorKey, request.Header(ParseHeaders.MasterKey)));
        var objects = new ObjectRoutes(records, caller);
        return (request.Method, request.Route) switch
        {
            ("POST", ["functions", var name]) => new([new("result", await functions.CallAsync(name, request.Body, caller, records))]),
            ("GET", ["config"]) => new([new("params", options.Configuration)]),
            ("POST", ["users"]) => await users.SignUpAsync(),
            ("POST", ["login"]) => await users.LogInAsync(),
            ("POST", ["logout"]) => await users.LogOutAsync(),
            ("GET", ["users", "me"]) => await users.CurrentUserAsync(),
            ("GET", ["sessions", "me"]) => users.CurrentSession(),
            ("GET", ["classes", var className]) => objects.Find(className, request.Query),
            ("POST", ["classes", var className]) => await objects.CreateAsync(className, request.Body),
            ("GET", ["classes", var className, var id]) => objects.Get(className, id),
            ("PUT", ["classes", var className, var id]) => await objects.UpdateAsync(className, id, request.Body),
            ("DELETE", ["classes", var className, var id]) => await objects.DeleteAsync(className, id),
            _ => throw new ParseException(ParseErrorCode.CommandUnavailable, "This server answers no such request."),
        };
    }
}
