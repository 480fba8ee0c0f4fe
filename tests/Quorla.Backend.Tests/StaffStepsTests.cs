/*
 * Calls three operator functions over HTTP on a webhook host and checks that a long one gives its
 * locks back between steps. The host gets the same WriteLocks object that the tests hold, so a
 * test can play a busy player by holding "user ..." itself and see where the operator's call
 * stops. InitializeAsync builds the transport, the host and the client that the tests share, so it
 * has to run before them. The tests count rows through a RestStore of their own, which is given no
 * locks and so can look while a call is waiting.
 */
using Quorla.Backend.Embedded;
using Quorla.Backend.Functions;
using Quorla.Backend.Schema;
using Quorla.Backend.Storage;
using Quorla.Backend.Tests.Support;
using Quorla.ParseClient;
using Quorla.Webhooks;

namespace Quorla.Backend.Tests;

/// <summary>An operator's work on many rows, on a host that runs calls at once: it holds a player's call up for one step at most.</summary>
public sealed class StaffStepsTests : IAsyncLifetime
{
    /// <summary>
    /// Bounds single waits, so that a lock which is never given back ends the test with a
    /// TimeoutException instead of hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly EmbeddedServer server = MemoryServer.Create(masterKey: "server only");
    /// <summary>
    /// The host must get this very object: a hold on a second instance would not stop its calls,
    /// and the purge and the grant would finish without waiting.
    /// </summary>
    private readonly WriteLocks locks = new();
    private ParseTransport master = null!;
    private WebhookHost host = null!;
    private HttpClient http = null!;

    public async Task InitializeAsync()
    {
        master = new ParseTransport(EmbeddedServer.ClientSettings with { MasterKey = "server only" }, server);
        host = new WebhookHost("the key", () => "staff only", new ServerFunctions(TimeProvider.System, Random.Shared), new RestStore(master), locks);
        // The base address comes from StartAsync, so the host is up before the first call. The
        // proxy is off because a proxy set on the machine could otherwise take these local
        // requests.
        http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = await host.StartAsync() };
        http.DefaultRequestHeaders.Add(ParseHeaders.WebhookKey, "the key");
    }

    public async Task DisposeAsync()
    {
        // Each part goes before what it relies on: the client before the host, the host before the
        // transport it stores through, and that before the server.
        http.Dispose();
        await host.DisposeAsync();
        master.Dispose();
        server.Dispose();
    }

    [Fact]
    public async Task A_purge_deletes_step_by_step_and_a_player_waits_only_for_the_step_with_their_rows()
    {
        var store = new RestStore(master);
        for (var row = 0; row < 250; row++)
        {
            // The first step's hundred rows are of an earlier month, each of a player of its own; the rest are one player's.
            var (month, owner) = row < 100 ? (200001, $"early{row}") : (200002, "late");
            await store.CreateAsync(Classes.MonthBoard, new Dictionary<string, object?>
            {
                [Fields.User] = ParsePointer.ToUser(owner),
                [Fields.Month] = month,
                [Fields.Song] = 1,
                [Fields.Difficulty] = 1,
                [Fields.Score] = row,
            });
        }

        // Taken before the purge starts, since otherwise the purge could get past the late
        // player's rows before anyone held them.
        var late = await locks.HoldAsync(["user late"]);
        var purge = CallAsync("DelInvalidMonthLeaderBoard", """{"subTimer":30}""");
        // The count falls from 250 to 150 when the first hundred rows are gone, and stays there,
        // as the rest belong to the player held here. A purge that completes inside the loop went
        // on without that lock.
        while (await RowsAsync(store) > 150)
        {
            if (purge.IsCompleted)
            {
                Assert.Fail($"It did not wait for the player it holds up: {await purge}");
            }

            await Task.Delay(20);
        }

        // Another player's call goes in beside it at once, and so does a call that may touch anything, between its steps.
        await (await locks.HoldAsync(["user early3"]).WaitAsync(Patience)).DisposeAsync();
        // This hold has to end before the next line: a hold on null goes in only when nothing is
        // held, and would wait out its Patience beside it.
        await late.DisposeAsync();
        await (await locks.HoldAsync(null).WaitAsync(Patience)).DisposeAsync();

        // The purge's answer adds up its steps: the 100 rows deleted before the wait and the 150
        // after it.
        Assert.Equal("""{"success":"Invalid month rows deleted: 250"}""", await purge.WaitAsync(Patience));
        Assert.Equal(0, await RowsAsync(store));
    }

    [Fact]
    public async Task A_batch_of_codes_made_in_steps_answers_every_code_once_while_players_write_beside_it()
    {
        var batch = CallAsync("AddCuponCode", $$"""{"amount":250,"{{Fields.Gems}}":1,"{{Fields.Coins}}":0,"{{Fields.Batch}}":"spring"}""");
        await (await locks.HoldAsync(["user wren"]).WaitAsync(Patience)).DisposeAsync();

        // The answer is one string with "success" on its first line and a code on each line after
        // it, which is why the codes are counted from index 1.
        var answer = ParseJson.Read(await batch.WaitAsync(Patience)).Get<string>("success").Split('\n');
        var stored = await new RestStore(master).CountAsync(new ParseCriteria(Classes.PersonalCoupon).Where(Fields.Batch, "spring"));
        Assert.Equal("success", answer[0]);
        Assert.Equal(250, answer[1..].Distinct().Count());
        Assert.Equal(250, stored);
    }

    [Fact]
    public async Task A_grant_to_a_list_credits_step_by_step_and_a_player_waits_only_for_the_step_with_them()
    {
        var store = new RestStore(master);
        var users = new List<string>();
        for (var number = 0; number < 150; number++)
        {
            users.Add(await store.CreateAsync(ParseNames.UserClass, new Dictionary<string, object?>
            {
                [ParseNames.Username] = $"listed{number}@example.com",
                [ParseNames.Password] = "a password",
            }));
        }

        // The first step's hundred users are credited while a player of the second holds their own records.
        var late = await locks.HoldAsync([$"user {users[120]}"]);
        var list = string.Join(',', users.Select(user => $"\"{user}\""));
        var grant = CallAsync("JadeMakeUp_UserList", $$"""{"UserList":[{{list}}],"AddJades":5}""");
        // Patience * 4 is 20 s for the whole first step, which has a hundred users to credit.
        var deadline = DateTime.UtcNow + (Patience * 4);
        // The new users have no Property rows, so the count tells how many are credited. It halts
        // at 100, because user 120 is in the second step, whose lock is held above.
        while (await store.CountAsync(new ParseCriteria(Classes.Property)) < 100)
        {
            if (grant.IsCompleted || DateTime.UtcNow > deadline)
            {
                Assert.Fail(grant.IsCompleted
                    ? $"It did not wait for the player it holds up: {await grant}" : "The first step never ended.");
            }

            await Task.Delay(20);
        }

        // User 3 was credited in the first step, so their lock must be free by now although the
        // grant as a whole is still running, as the next line checks.
        await (await locks.HoldAsync([$"user {users[3]}"]).WaitAsync(Patience)).DisposeAsync();
        Assert.False(grant.IsCompleted);
        await late.DisposeAsync();

        var answer = ParseJson.Read(await grant.WaitAsync(Patience)).Get<string>("success").Split('\n');
        Assert.Equal(["Save: 5 gems to 150 of 150 users", $"{users[0]},Save"], answer[..2]);
        Assert.Equal(150, await store.CountAsync(new ParseCriteria(Classes.Property).Where(Fields.Gems, 5)));
    }

    private static Task<int> RowsAsync(RestStore store) => store.CountAsync(new ParseCriteria(Classes.MonthBoard));

    /// <summary>
    /// The parameters are JSON text and go into the hook as they stand. The status is not looked
    /// at: the body comes back for a refusal too, and then shows up in the caller's comparison.
    /// </summary>
    private async Task<string> CallAsync(string function, string parameters)
    {
        // Parse Server passes the request's headers on; the operator key among them makes the call an operator's.
        using var hook = new StringContent($$"""{"master":true,"headers":{"x-quorla-operator-key":"staff only"},"params":{{parameters}}}""");
        using var response = await http.PostAsync($"functions/{function}", hook);
        return await response.Content.ReadAsStringAsync();
    }
}
