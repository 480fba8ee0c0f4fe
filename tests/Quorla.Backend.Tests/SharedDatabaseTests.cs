/*
 * Checks a running server together with its PostgreSQL database: a save from an old copy must not
 * undo a grant, and sessions must be given an end, renewed and ended across server processes.
 * Tests act through the API as player, operator or master, and use the pool to read and change
 * session rows directly. To force a rare order of events, HeldCheck takes the place of the
 * server's save webhook for a while. The pool is opened before each test and closed after it, and
 * the two attributes at the end skip tests whose environment variables are missing.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Npgsql;
using Quorla.Backend.Embedded;
using Quorla.Backend.Tests.Support;
using Quorla.ParseClient;
using Quorla.Webhooks;

namespace Quorla.Backend.Tests;

/// <summary>
/// What a real server's database holds to itself, beside the server: they run where QUORLA_TEST_DATABASE_URL and
/// QUORLA_TEST_SERVER_URL name a real server and its database, as the real server's tests set them.
/// </summary>
public sealed class SharedDatabaseTests : ContractTest, IAsyncLifetime
{
    /// <summary>
    /// Where the webhook's registration is read and replaced, which takes the master key.
    /// </summary>
    private const string PropertyCheck = "hooks/triggers/Property/beforeSave";

    private static readonly string? Url = Environment.GetEnvironmentVariable("QUORLA_TEST_DATABASE_URL");

    /// <summary>The server's processes past the first, between spaces, which share its database.</summary>
    private static readonly Uri[] OtherServers = [.. (Environment.GetEnvironmentVariable("QUORLA_TEST_SERVER_URLS") ?? "")
        .Split(' ', StringSplitOptions.RemoveEmptyEntries).Skip(1).Select(url => new Uri(url))];

    /// <summary>
    /// Set only when a database is named; the tests that use it carry an attribute that skips them
    /// otherwise.
    /// </summary>
    private NpgsqlDataSource database = null!;

    public Task InitializeAsync()
    {
        if (Url != null)
        {
            database = HostDatabase.Pool(new Uri(Url), connections: 2);
        }

        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        // The same condition as at the start, since without it there is no pool to dispose.
        if (Url != null)
        {
            await database.DisposeAsync();
        }
    }

    [DatabaseFact]
    public async Task A_grant_that_lands_between_the_check_of_a_players_old_copy_and_its_write_is_kept()
    {
        var player = await NewPlayerAsync(gems: 1192);
        var copy = await player.Property();
        // Kept for two uses: HeldCheck forwards to it, and the finally block registers it again.
        var check = (await MasterAsync("GET", PropertyCheck)).Get<string>("url");

        // The check of the player's save answers only once the grant has landed, and the server writes the save after that.
        await using var held = new HeldCheck(new Uri(check), copy.ObjectId!, () => Operator.Call("JadeMakeUp", new { PropertyId = copy.ObjectId, AddJades = 50 }));
        // From here the server sends its checks of this class to HeldCheck. The registration
        // belongs to the whole server, so it must be put back even when the test fails.
        await MasterAsync("PUT", PropertyCheck, ParseJson.Write(new Dictionary<string, object?> { ["url"] = held.Url.AbsoluteUri }));
        try
        {
            // Spends 2 of the 1192 that the old copy knows, so this save would write 1190 over the
            // grant.
            copy["specialCoin"] = 1192 - 2;
            // Assigning the value that the copy was read with makes it part of this save.
            copy["serverChanges"] = copy.GetOrDefault("serverChanges", 0);

            // A refusal, which the game answers by reading the record again, as after the check's own.
            await copy.SaveAsync().IsRefused();
        }
        finally
        {
            await MasterAsync("PUT", PropertyCheck, ParseJson.Write(new Dictionary<string, object?> { ["url"] = check }));
        }

        // The check itself let the save go on and the grant succeeded, so the refusal must have
        // come after the check, at the write.
        Assert.Equal(("", true), (held.CheckAnswer, held.Granted!.StartsWith("Save", StringComparison.Ordinal)));
        var fresh = await player.Property();
        // 1192 + 50; a lost grant would leave 1190 here.
        Assert.Equal(1242, fresh.Get<int>("specialCoin"));

        // The same purchase from a fresh copy goes through, so the refusal was for the old copy
        // and not for spending as such.
        fresh["specialCoin"] = 1242 - 2;
        fresh["serverChanges"] = fresh.GetOrDefault("serverChanges", 0);
        await fresh.SaveAsync();
        Assert.Equal(1240, (await player.Property()).Get<int>("specialCoin"));
    }

    [DatabaseFact]
    public async Task A_session_from_before_sessions_ended_gets_the_length_of_a_new_one_at_setup_and_goes_on_working()
    {
        var (old, current) = (await NewPlayerAsync(), await NewPlayerAsync());
        await using (var endless = database.CreateCommand("""UPDATE "_Session" SET "expiresAt" = NULL WHERE "sessionToken" = $1"""))
        {
            endless.Parameters.Add(new NpgsqlParameter { Value = old.SessionToken });
            // Exactly one row must change, or the rest of the test would look at a session that
            // still has its old end.
            Assert.Equal(1, await endless.ExecuteNonQueryAsync());
        }

        var currentEnd = await EndOfAsync(current);
        // An hour ahead of real time, so that an end reckoned from the setup's clock can be told
        // from one reckoned from the server's.
        var now = DateTime.UtcNow.AddHours(1);
        var server = new Uri(Environment.GetEnvironmentVariable("QUORLA_TEST_SERVER_URL")!);
        using var master = new ParseTransport(new ParseSettings(server, ParseSettings.QuorlaApplicationId) { MasterKey = MasterKey });
        await new ServerSetup(master, database, new SetClock(now)).KeepDatabaseAsync();

        // PostgreSQL keeps microseconds while a DateTime is finer, so the two may differ by a
        // fraction.
        Assert.Equal(now + SessionRules.Length, (await EndOfAsync(old))!.Value, TimeSpan.FromMilliseconds(1));
        // A session that already had an end must keep it exactly.
        Assert.Equal(currentEnd, await EndOfAsync(current));
        Assert.NotNull(await old.GetCurrentSessionAsync());
    }

    [DatabaseFact]
    public async Task A_session_in_use_is_renewed_once_half_its_length_has_passed_and_one_that_has_ended_stays_ended()
    {
        var now = DateTime.UtcNow;
        var (due, young, ended) = (await NewPlayerAsync(), await NewPlayerAsync(), await NewPlayerAsync());
        // A day less than half the length is left, so this session is due for renewal; the next
        // has a day more than half left and must not be renewed.
        await SetEndAsync(due, now + (SessionRules.Length / 2) - TimeSpan.FromDays(1));
        await SetEndAsync(young, now + (SessionRules.Length / 2) + TimeSpan.FromDays(1));
        await SetEndAsync(ended, now - TimeSpan.FromMinutes(1));

        await UseAsync(young);
        await UseAsync(ended).IsRefused(ParseErrorCode.InvalidSessionToken);
        await ended.GetCurrentSessionAsync().IsRefused(ParseErrorCode.InvalidSessionToken);
        await UseAsync(due);

        // The renewal does not hold up the request that brings it about.
        for (var wait = 0; wait < 50 && await EndOfAsync(due) < now + SessionRules.Length; wait++)
        {
            // At most 50 waits of 100 ms, about five seconds. A renewed end is counted from a
            // moment after now, so reaching now plus the full length shows that the renewal has
            // happened.
            await Task.Delay(100);
        }

        // The server renews at a moment of its own, hence the minute's tolerance; the two ends
        // that must not move are compared to the millisecond.
        Assert.Equal(DateTime.UtcNow + SessionRules.Length, (await EndOfAsync(due))!.Value, TimeSpan.FromMinutes(1));
        Assert.Equal(now + (SessionRules.Length / 2) + TimeSpan.FromDays(1), (await EndOfAsync(young))!.Value, TimeSpan.FromMilliseconds(1));
        Assert.Equal(now - TimeSpan.FromMinutes(1), (await EndOfAsync(ended))!.Value, TimeSpan.FromMilliseconds(1));
        // Asked again after the refusals above, to show that using an ended session does not bring
        // it back.
        await UseAsync(ended).IsRefused(ParseErrorCode.InvalidSessionToken);
    }

    [DatabaseTheory]
    [InlineData("log-out")]
    [InlineData("new password")]
    public async Task A_session_ended_through_one_process_is_refused_by_the_others_at_once(string how)
    {
        var player = await NewPlayerAsync();
        var token = player.SessionToken!;
        // One connection for each further process, each with a device number of its own.
        var others = OtherServers.Select(server => new ParseConnection(EmbeddedServer.ClientSettings with
        {
            ServerUrl = server,
            InstallationId = $"device{NewNumber()}",
        })).ToList();
        foreach (var other in others)
        {
            // Each has looked the session up, and would keep it.
            await other.ResumeAsync(token);
            Assert.Equal("{}", await UseAsync(other));
        }

        if (how == "log-out")
        {
            await player.LogOutAsync();
        }
        else
        {
            // Saving a new password must end the session just as a log-out does.
            player.CurrentUser![ParseNames.Password] = "another password";
            await player.CurrentUser.SaveAsync();
        }

        // The database's word reaches each process in the time that a request takes; without it, one would take the session for
        // seconds.
        var started = DateTime.UtcNow;
        foreach (var other in others)
        {
            // The second is counted once for all the processes together, not for each. The request
            // comes before the time check, so every process is asked at least once.
            while (!await IsRefusedAsync(other) && DateTime.UtcNow - started < TimeSpan.FromSeconds(1))
            {
                await Task.Delay(20);
            }

            // Fails the test if the loop gave up while the process still took the session.
            await UseAsync(other).IsRefused(ParseErrorCode.InvalidSessionToken);
            other.Dispose();
        }
    }

    /// <summary>A request that the server takes only with a session that has not ended: the player's cloud save.</summary>
    private static Task<string> UseAsync(ParseConnection player) =>
        player.CallFunctionAsync("GetCloudSave", new Dictionary<string, object> { ["t"] = "t" });

    /// <summary>
    /// Turns only the refusal of a session into true; any other error goes on to the caller and
    /// fails the test.
    /// </summary>
    private static async Task<bool> IsRefusedAsync(ParseConnection player)
    {
        try
        {
            await UseAsync(player);
            return false;
        }
        catch (ParseException refusal) when (refusal.Code == ParseErrorCode.InvalidSessionToken)
        {
            return true;
        }
    }

    private async Task SetEndAsync(ParseConnection player, DateTime end)
    {
        await using var update = database.CreateCommand("""UPDATE "_Session" SET "expiresAt" = $1 WHERE "sessionToken" = $2""");
        update.Parameters.Add(new NpgsqlParameter { Value = end });
        update.Parameters.Add(new NpgsqlParameter { Value = player.SessionToken });
        // Checks that the token matched exactly one session, so a mistaken token cannot pass
        // unnoticed.
        Assert.Equal(1, await update.ExecuteNonQueryAsync());
    }

    private async Task<DateTime?> EndOfAsync(ParseConnection player)
    {
        await using var read = database.CreateCommand("""SELECT "expiresAt" FROM "_Session" WHERE "sessionToken" = $1""");
        read.Parameters.Add(new NpgsqlParameter { Value = player.SessionToken });
        // Gives null both for a missing row and for an empty column, because neither converts to a
        // DateTime.
        return await read.ExecuteScalarAsync() as DateTime?;
    }

    private async Task<ParseDocument> MasterAsync(string method, string path, string? body = null)
    {
        using var response = await SendRawAsync(method, path, [(ParseHeaders.MasterKey, MasterKey)], body);
        var reply = await response.Content.ReadAsStringAsync();
        // The reply's text serves as the failure message, so the server's reason shows in the
        // test's output.
        Assert.True(response.IsSuccessStatusCode, reply);
        return ParseJson.Read(reply);
    }

    /// <summary>
    /// A clock that stands still at the given time, which must not be of local kind because it is
    /// paired with a zero offset.
    /// </summary>
    private sealed class SetClock(DateTime utc) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(utc, TimeSpan.Zero);
    }

    /// <summary>
    /// Stands between the server and its check before a save: hands every check on, and holds the answer to the first check of a
    /// player's save of one row until a function has run.
    /// </summary>
    private sealed class HeldCheck : IAsyncDisposable
    {
        private readonly HttpListener listener = new();
        private readonly HttpClient forward = new();
        private readonly Uri check;
        private readonly string row;
        private readonly Func<Task<string>> meanwhile;
        private readonly Task serving;
        /// <summary>
        /// 0 until the one save has been held, then 1; an int so that it can be exchanged
        /// atomically between answers that run side by side.
        /// </summary>
        private int held;

        public HeldCheck(Uri check, string row, Func<Task<string>> meanwhile)
        {
            (this.check, this.row, this.meanwhile) = (check, row, meanwhile);
            // Port 0 lets the system choose a free port. It is read and released before the
            // HttpListener starts, which needs a definite port in its prefix. The loopback address
            // means the server must run on this machine.
            var free = new TcpListener(IPAddress.Loopback, 0);
            free.Start();
            Url = new Uri($"http://127.0.0.1:{((IPEndPoint)free.LocalEndpoint).Port}/");
            free.Stop();
            listener.Prefixes.Add(Url.AbsoluteUri);
            listener.Start();
            // Started after the listener, because the loop ends at once if it is not listening.
            serving = Task.Run(ServeAsync);
        }

        public Uri Url { get; }

        /// <summary>The check's own answer to the held save: empty when it let the save go on.</summary>
        public string? CheckAnswer { get; private set; }

        /// <summary>The function's answer.</summary>
        public string? Granted { get; private set; }

        public async ValueTask DisposeAsync()
        {
            // Stopping makes the pending wait for a request throw, which ends the loop. The empty
            // continuation keeps a failure of the loop from surfacing here.
            listener.Stop();
            await serving.ContinueWith(_ => { });
            listener.Close();
            forward.Dispose();
        }

        private async Task ServeAsync()
        {
            while (listener.IsListening)
            {
                HttpListenerContext context;
                try
                {
                    context = await listener.GetContextAsync();
                }
                catch (Exception stopped) when (stopped is HttpListenerException or ObjectDisposedException)
                {
                    return;
                }

                // Not awaited, so the loop goes on taking requests while one answer is held. The
                // grant that the held answer waits for may cause a check of its own through here,
                // and would otherwise wait for ever.
                _ = Task.Run(() => AnswerAsync(context));
            }
        }

        private async Task AnswerAsync(HttpListenerContext context)
        {
            using var reader = new StreamReader(context.Request.InputStream);
            var body = await reader.ReadToEndAsync();
            using var request = new HttpRequestMessage(HttpMethod.Post, check) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
            // The check receives the key that the server sent, as if the server had called it
            // directly.
            request.Headers.Add(ParseHeaders.WebhookKey, context.Request.Headers[ParseHeaders.WebhookKey]);
            // The real check is asked before the function runs, so it judges the save against the
            // record as it was before the grant.
            using var response = await forward.SendAsync(request);
            var answer = await response.Content.ReadAsStringAsync();

            var hook = ParseJson.Read(body);
            var save = hook.GetOrDefault("object", ParseDocument.Empty);
            // The exchange comes last, so checks made with the master key or for other rows do not
            // use up the single hold.
            if (!hook.GetOrDefault("master", false) && save.Find(ParseNames.ObjectId) as string == row && Interlocked.Exchange(ref held, 1) == 0)
            {
                CheckAnswer = ParseJson.Read(answer).ContainsKey("error") ? answer : "";
                // The server is still waiting for its answer here, so the grant lands between the
                // check and the write.
                Granted = await meanwhile();
            }

            // The check's status and body go back as they came, so apart from the delay the server
            // sees the real check's decision.
            context.Response.StatusCode = (int)response.StatusCode;
            context.Response.ContentType = "application/json";
            await context.Response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes(answer));
            context.Response.Close();
        }
    }

    private sealed class DatabaseFactAttribute : FactAttribute
    {
        /// <summary>
        /// xUnit skips a test whose Skip holds a reason and runs it when Skip is null.
        /// </summary>
        public DatabaseFactAttribute() => Skip = Url == null ? "Needs QUORLA_TEST_DATABASE_URL." : null;
    }

    private sealed class DatabaseTheoryAttribute : TheoryAttribute
    {
        /// <summary>
        /// Needs at least two server addresses, as the first is left out of OtherServers: "a b c"
        /// leaves b and c, and "a" leaves none.
        /// </summary>
        public DatabaseTheoryAttribute() =>
            Skip = Url == null || OtherServers.Length == 0 ? "Needs QUORLA_TEST_DATABASE_URL and QUORLA_TEST_SERVER_URLS." : null;
    }
}
