using System.Net;
using System.Net.Mime;
using System.Text;
using Quorla.Backend.Functions;
using Quorla.Backend.Storage;
using Quorla.ParseClient;

namespace Quorla.Backend.Embedded;

/// <summary>
/// The whole backend inside the player's own process: the part of Parse Server's REST protocol that the game speaks, answered by a
/// message handler, so no port is open. Each request is one transaction. Several servers may share a file. The file is backed up when
/// it has been found whole at the first request and when the server stops; a damaged one is set aside and the backup takes its place.
/// </summary>
public sealed class EmbeddedServer(EmbeddedServerOptions options) : HttpMessageHandler
{
    public const string BackupSuffix = ".backup";

    /// <summary>
    /// How long after a write the server copies the writes since into the database file: a batch of a player's writes costs one
    /// checkpoint, and damage to SQLite's log can lose at most these last seconds.
    /// </summary>
    public static readonly TimeSpan CheckpointDelay = TimeSpan.FromSeconds(1);

    private readonly ServerFunctions functions = new(options.Clock, options.Random);
    private readonly SemaphoreSlim turn = new(1);
    private SqliteStore? store;
    private ITimer? checkpoint;
    private bool disposed;

    /// <summary>Settings for a client that has this server as its handler. The host is never looked up.</summary>
    public static ParseSettings ClientSettings => new(Url, ParseSettings.QuorlaApplicationId);

    private static Uri Url { get; } = new("http://embedded.invalid/parse/");

    /// <summary>A new player's client.</summary>
    public ParseConnection Connect() => new(ClientSettings, this);

    /// <summary>A new client that holds the operator key of the options, for an <see cref="OperatorDesk"/>.</summary>
    public ParseConnection ConnectAsOperator() => new(ClientSettings with { OperatorKey = options.OperatorKey }, this);

    /// <summary>A new client that holds the master key of the options, which passes every check of the stored classes.</summary>
    public ParseConnection ConnectAsMaster() => new(ClientSettings with { MasterKey = options.MasterKey }, this);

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
            checkpoint?.Dispose();
            BackUp();
            Checkpoint();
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
            if (disposed)
            {
                throw new HttpRequestException("The embedded server has stopped.");
            }

            // Opened here rather than at construction: a file that cannot be opened costs the player the online features, not the game.
            if (store is null)
            {
                store = Open();
                BackUp();
            }

            T result;
            try
            {
                result = await store.TransactAsync(work).ConfigureAwait(false);
            }
            catch (DamagedDatabaseException damage)
            {
                store.Dispose();
                store = null;
                store = Repair(damage);
                result = await store.TransactAsync(work).ConfigureAwait(false);
            }

            // Armed by the first write of a batch and not put off by the later ones, so that a steady stream of writes is copied too.
            if (checkpoint is null && !IsInMemory && store.HasWritesSinceCheckpoint)
            {
                checkpoint = options.Clock.CreateTimer(_ => _ = CheckpointAsync(), null, CheckpointDelay, Timeout.InfiniteTimeSpan);
            }

            return result;
        }
        finally
        {
            turn.Release();
        }
    }

    private async Task CheckpointAsync()
    {
        await turn.WaitAsync().ConfigureAwait(false);
        try
        {
            checkpoint?.Dispose();
            checkpoint = null;
            if (!disposed)
            {
                Checkpoint();
            }
        }
        finally
        {
            turn.Release();
        }
    }

    // A checkpoint that fails leaves the writes in the log, where SQLite still finds them, so the server goes on.
    private void Checkpoint()
    {
        if (store is null || IsInMemory)
        {
            return;
        }

        try
        {
            store.Checkpoint();
        }
        catch (Microsoft.Data.Sqlite.SqliteException failure)
        {
            options.OnError?.Invoke(failure);
        }
    }

    private bool IsInMemory => options.DatabasePath == EmbeddedServerOptions.InMemory;

    private string BackupPath => options.DatabasePath + BackupSuffix;

    private SqliteStore Open()
    {
        try
        {
            // An empty file opens as a new database; beside a backup it can only be what is left of the old one.
            if (!IsInMemory && new FileInfo(options.DatabasePath) is { Exists: true, Length: 0 } && File.Exists(BackupPath))
            {
                throw new DamagedDatabaseException("The database is an empty file.");
            }

            return Connect(options.DatabasePath);
        }
        catch (DamagedDatabaseException damage)
        {
            return Repair(damage);
        }
    }

    // The backup takes the damaged file's place, if it is whole itself; otherwise the server starts empty.
    private SqliteStore Repair(DamagedDatabaseException damage)
    {
        if (IsInMemory)
        {
            throw damage;
        }

        DatabaseFile.SetAside(options.DatabasePath);
        if (File.Exists(BackupPath))
        {
            File.Copy(BackupPath, options.DatabasePath);
            try
            {
                var restored = Connect(options.DatabasePath);
                options.OnDamage?.Invoke(damage, true);
                return restored;
            }
            catch (DamagedDatabaseException)
            {
                DatabaseFile.SetAside(options.DatabasePath);
                File.Move(BackupPath, BackupPath + DatabaseFile.DamagedSuffix, overwrite: true);
            }
        }

        options.OnDamage?.Invoke(damage, false);
        return Connect(options.DatabasePath);
    }

    private SqliteStore Connect(string path) => new(path, options.Clock, options.PasswordIterations);

    // A backup that fails costs only the next repair, so the server goes on.
    private void BackUp()
    {
        if (store is null || IsInMemory)
        {
            return;
        }

        try
        {
            store.BackUpTo(BackupPath);
        }
        catch (Exception failure) when (failure is Microsoft.Data.Sqlite.SqliteException or IOException or UnauthorizedAccessException)
        {
            options.OnError?.Invoke(failure);
        }
    }

    private async Task<ParseDocument> AnswerAsync(ServerRequest request, SqliteStore records)
    {
        if (request.Header(ParseHeaders.ApplicationId) != ParseSettings.QuorlaApplicationId)
        {
            throw new ParseException(ParseErrorCode.OperationForbidden, "This server has no such application.");
        }

        var users = new UserRoutes(records, request);
        var caller = new Caller(
            await users.IdentifyAsync(),
            Secrets.Match(options.OperatorKey, request.Header(ParseHeaders.OperatorKey)),
            Secrets.Match(options.MasterKey, request.Header(ParseHeaders.MasterKey)));
        var objects = new ObjectRoutes(records, caller, users);
        return (request.Method, request.Route) switch
        {
            ("POST", ["functions", var name]) => new([new("result", await functions.CallAsync(name, request.Body, caller, records))]),
            ("GET", ["config"]) => new([new("params", options.Configuration)]),
            ("POST", ["users"]) => await users.SignUpAsync(),
            ("POST", ["login"]) => await users.LogInAsync(),
            ("POST", ["logout"]) => await users.LogOutAsync(),
            ("GET", ["users", "me"]) => await users.CurrentUserAsync(),
            ("GET", ["sessions", "me"]) => await users.SessionAsync(),
            ("GET", ["classes", var className]) => objects.Find(className, request.Query),
            ("POST", ["classes", var className]) => await objects.CreateAsync(className, request.Body),
            ("GET", ["classes", var className, var id]) => objects.Get(className, id),
            ("PUT", ["classes", var className, var id]) => await objects.UpdateAsync(className, id, request.Body),
            ("DELETE", ["classes", var className, var id]) => await objects.DeleteAsync(className, id),
            _ => throw new ParseException(ParseErrorCode.CommandUnavailable, "This server answers no such request."),
        };
    }
}
