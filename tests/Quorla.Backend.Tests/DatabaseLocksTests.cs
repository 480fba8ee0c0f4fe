/*
 * Checks on PostgreSQL which calls wait for which when two DatabaseLocks ask for sets of subjects,
 * where null stands for a call that may touch anything. A test starts a hold without awaiting it,
 * gives it Patience to come through, and reads from its task whether it is blocked. It then
 * releases the blocker and awaits the rest, so that its locks are given back. Keys passes on an id
 * of the test's own with the subjects, and Pool records each pool for DisposeAsync.
 */
using Npgsql;
using Quorla.Backend.Functions;
using Quorla.Webhooks;

namespace Quorla.Backend.Tests;

/// <summary>
/// The locks that webhook hosts share in a real server's database: each test's hosts are two <see cref="DatabaseLocks"/>, each with
/// connections of its own. They run where QUORLA_TEST_DATABASE_URL names the database, as the real server's tests set it.
/// </summary>
public sealed class DatabaseLocksTests : IAsyncLifetime
{
    private static readonly string? Url = Environment.GetEnvironmentVariable("QUORLA_TEST_DATABASE_URL");
    /// <summary>
    /// Serves two ways: a hold still pending after this time counts as blocked, and a freed hold
    /// must come through within it. Too short a value would make a slow grant look like a wait.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(500);

    /// <summary>
    /// xUnit creates a new instance for each test case, so each has its own id.
    /// </summary>
    private readonly string run = Guid.NewGuid().ToString("N");
    private readonly List<NpgsqlDataSource> pools = [];
    private DatabaseLocks first = null!;
    private DatabaseLocks second = null!;

    public Task InitializeAsync()
    {
        // Without a database both fields stay null. The attributes at the end of the class skip
        // the tests by the same condition.
        if (Url != null)
        {
            first = new DatabaseLocks(Pool());
            second = new DatabaseLocks(Pool());
        }

        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        foreach (var pool in pools)
        {
            await pool.DisposeAsync();
        }
    }

    [DatabaseTheory]
    [MemberData(nameof(WriteLocksTests.Holds), MemberType = typeof(WriteLocksTests))]
    public async Task Two_hosts_wait_for_each_other_only_over_a_shared_subject_or_a_call_that_may_touch_anything(
        string held, string next, bool runsAtOnce)
    {
        var holding = await first.HoldAsync(Keys(held));

        var waiting = second.HoldAsync(Keys(next));
        // WhenAny gives back the task that finished first, so this is true only if the second hold
        // came through while the first was still held.
        var entered = await Task.WhenAny(waiting, Task.Delay(Patience)) == waiting;
        // Must come before the wait below, which would otherwise time out in the cases where the
        // second host is blocked.
        await holding.DisposeAsync();
        await (await waiting.WaitAsync(Patience)).DisposeAsync();

        // Asserted last, when both holds are released, so that a failure leaves no lock for later
        // tests.
        Assert.Equal(runsAtOnce, entered);
    }

    [DatabaseFact]
    public async Task A_call_that_may_touch_anything_goes_before_the_calls_of_any_host_that_come_after_it()
    {
        var held = await first.HoldAsync(Keys("user a"));
        var anything = second.HoldAsync(null);
        // Lets the call for anything queue up before the later one asks. Without the pause their
        // order would be left to chance.
        await Task.Delay(Patience);
        // Shares no subject with the held "user a", so only the queued call for anything can keep
        // it waiting.
        var later = first.HoldAsync(Keys("user b"));

        await Task.Delay(Patience);
        Assert.False(anything.IsCompleted || later.IsCompleted);
        await held.DisposeAsync();
        var alone = await anything.WaitAsync(Patience);
        Assert.False(later.IsCompleted);
        await alone.DisposeAsync();
        await (await later.WaitAsync(Patience)).DisposeAsync();
    }

    [DatabaseFact]
    public async Task A_step_lets_go_of_its_subject_at_its_end_and_the_call_keeps_its_own()
    {
        var call = await first.HoldAsync(Keys("user a"));
        // Names "user a" again, which the call already holds: the step must not wait for its own
        // call.
        var step = await call.HoldAlsoAsync(Keys("shared coupon c|user a")!);
        var counting = second.HoldAsync(Keys("shared coupon c"));
        await Task.Delay(Patience);
        Assert.False(counting.IsCompleted);

        // Frees the coupon but not "user a", although the step named both. The second host's two
        // holds show the one and then the other.
        await step.DisposeAsync();
        await (await counting.WaitAsync(Patience)).DisposeAsync();
        var sameUser = second.HoldAsync(Keys("user a"));
        await Task.Delay(Patience);
        Assert.False(sameUser.IsCompleted);
        await call.DisposeAsync();
        await (await sameUser.WaitAsync(Patience)).DisposeAsync();
    }

    [DatabaseFact]
    public async Task A_host_whose_connection_dies_leaves_no_lock_behind()
    {
        var call = await first.HoldAsync(Keys("user a|board 1 2 3"));
        var waiting = second.HoldAsync(Keys("user a"));
        await Task.Delay(Patience);
        Assert.False(waiting.IsCompleted);

        // What the database sees of a host that is killed: its sessions end without a word. The first host's is the one that holds
        // locks and awaits none.
        var database = Pool();
        // A waiting host has a lock that is not granted, which is how its session is spared. The
        // query is not limited to this test's subjects, so no other work may hold advisory locks
        // on the server meanwhile.
        await using (var end = database.CreateCommand("""
            SELECT pg_terminate_backend(pid) FROM pg_locks
            WHERE locktype = 'advisory' AND pid NOT IN (SELECT pid FROM pg_locks WHERE NOT granted)
            """))
        {
            await end.ExecuteNonQueryAsync();
        }

        // Longer than Patience, since the ended session has to shut down before its locks are
        // freed.
        await (await waiting.WaitAsync(TimeSpan.FromSeconds(5))).DisposeAsync();
        // The call's connection is gone, so releasing it has to fail with an error and not pass
        // quietly.
        await Assert.ThrowsAnyAsync<NpgsqlException>(async () => await call.DisposeAsync());
        await using var left = database.CreateCommand("SELECT count(*) FROM pg_locks WHERE locktype = 'advisory'");
        Assert.Equal(0L, await left.ExecuteScalarAsync());
        // The first host must be able to work again on a new connection, and a hold on everything
        // would be blocked by any lock left over.
        await (await first.HoldAsync(null).WaitAsync(Patience)).DisposeAsync();
    }

    /// <summary>Connections of a host of its own.</summary>
    private NpgsqlDataSource Pool()
    {
        var pool = HostDatabase.Pool(new Uri(Url!), connections: 4);
        pools.Add(pool);
        return pool;
    }

    private string[]? Keys(string joined) => WriteLocksTests.Keys(joined, $" {run}");

    private sealed class DatabaseFactAttribute : FactAttribute
    {
        /// <summary>
        /// A null Skip lets the test run, while any text skips it and is shown as the reason.
        /// </summary>
        public DatabaseFactAttribute() => Skip = Url == null ? "Needs QUORLA_TEST_DATABASE_URL." : null;
    }

    private sealed class DatabaseTheoryAttribute : TheoryAttribute
    {
        public DatabaseTheoryAttribute() => Skip = Url == null ? "Needs QUORLA_TEST_DATABASE_URL." : null;
    }
}
