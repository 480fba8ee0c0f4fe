/*
 * Runs the embedded server on a SQLite file in a temporary folder and checks what must hold across
 * restarts, time, shared use and damage to the file. A test opens a server with Open, talks to it
 * through connections, and disposes it before it reopens the file or tampers with it. Servers
 * opened by one test share its path and its clock, so a second Open is a restart of the same
 * server or a second one beside it. Time moves only when a test sets clock.Utc. xUnit builds a new
 * instance for each test, which gives each its own folder and clock.
 */
using System.Text;
using Microsoft.Data.Sqlite;
using Quorla.Backend.Embedded;
using Quorla.Backend.Tests.Support;
using Quorla.ParseClient;

namespace Quorla.Backend.Tests;

public sealed class EmbeddedServerTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quorla-backend-");
    private readonly SetClock clock = new();

    /// <summary>
    /// The "server" subfolder does not exist at first, so a test that puts something there before
    /// any server has run must create it.
    /// </summary>
    private string DatabasePath => Path.Combine(folder.FullName, "server", "backend.db");

    /// <summary>
    /// Runs once the test's own using declarations have closed their servers; Windows would refuse
    /// to delete a database file that is still open.
    /// </summary>
    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task Accounts_outlast_a_restart_and_no_secret_is_on_the_disk()
    {
        string token;
        using (var server = Open())
        {
            var player = server.Connect();
            await player.SignUpAsync("wren", "correct horse");
            token = player.SessionToken!;
        }

        // Read only after the server has stopped, and over the whole folder, so a backup or log
        // beside the database is searched too. Latin-1 turns each byte into one character, which
        // lets binary files be searched for ASCII text.
        var files = folder.EnumerateFiles("*", SearchOption.AllDirectories);
        var stored = string.Concat(files.Select(file => File.ReadAllText(file.FullName, Encoding.Latin1)));
        // Finding the name shows that the search can see stored text, without which the two
        // absences below would prove nothing.
        Assert.Contains("wren", stored);
        Assert.DoesNotContain("correct horse", stored);
        // Leaves out the token's first two characters, so that a copy stored without them is found
        // as well.
        Assert.DoesNotContain(token[2..], stored);

        // The account was made with one iteration and the server now uses two: the old password
        // must still be accepted after the setting changes.
        using var restarted = Open(passwordIterations: 2);
        Assert.Equal("wren", (await restarted.Connect().ResumeAsync(token)).Username);
        await restarted.Connect().LogInAsync("wren", "correct horse");
    }

    [Fact]
    public async Task A_session_is_renewed_while_it_is_used_and_ends_after_a_long_absence_across_restarts()
    {
        string token;
        using (var server = Open())
        {
            var player = server.Connect();
            await player.SignUpAsync("wren", "correct horse");
            token = player.SessionToken!;
        }

        var start = clock.Utc;
        // Days count from the sign-up, not from the last call, so calls must come in rising order.
        // Single also fails if resuming were to add a second session instead of renewing the
        // first.
        async Task<DateTime?> ResumeAfter(double days)
        {
            clock.Utc = start.AddDays(days);
            using var server = Open();
            var game = server.Connect();
            await game.ResumeAsync(token);
            return (await server.ConnectAsMaster().Query("_Session").FindAsync()).Single().Find("expiresAt") as DateTime?;
        }

        // Used within half its length, it keeps its end; used later, it runs its whole length again from then.
        Assert.Equal(start + SessionRules.Length, await ResumeAfter(44));
        Assert.Equal(start.AddDays(46) + SessionRules.Length, await ResumeAfter(46));
        // Day 90 is 44 days after the renewal on day 46, so the end stays. Day 135 is 89 days
        // after it, past half the length but still inside it, so the session is renewed once more.
        Assert.Equal(start.AddDays(46) + SessionRules.Length, await ResumeAfter(90));
        Assert.Equal(start.AddDays(135) + SessionRules.Length, await ResumeAfter(135));

        // Away longer than a session lasts, the player logs in again.
        clock.Utc = start.AddDays(135 + 91);
        using var later = Open();
        await later.Connect().ResumeAsync(token).IsRefused(ParseErrorCode.InvalidSessionToken);
        // The password still works, so only the session has ended and not the account.
        await later.Connect().LogInAsync("wren", "correct horse");
    }

    [Fact]
    public async Task A_locked_account_opens_again_after_its_lockout_and_a_restart_forgets_no_wrong_password()
    {
        using (var server = Open())
        {
            await server.Connect().SignUpAsync("wren", "correct horse");
            // Starts at 1 and stops below the limit, which leaves the account one wrong guess
            // short of its lock when the server stops.
            for (var guess = 1; guess < SessionRules.WrongPasswordsToLock; guess++)
            {
                await server.Connect().LogInAsync("wren", "guess").IsRefused(ParseErrorCode.ObjectNotFound);
            }
        }

        using var restarted = Open();
        // This guess reaches the limit only if the earlier ones were kept on disk. The right
        // password is then refused with the same code as a wrong one; had the count started anew,
        // it would be let in.
        await restarted.Connect().LogInAsync("wren", "guess").IsRefused(ParseErrorCode.ObjectNotFound);
        await restarted.Connect().LogInAsync("wren", "correct horse").IsRefused(ParseErrorCode.ObjectNotFound);

        // The clock has stood still since the lock, so this is one second before its end, and the
        // next step is one second after it. The refused tries in between must not lengthen the
        // lockout, or the last log-in would fail.
        clock.Utc += SessionRules.Lockout - TimeSpan.FromSeconds(1);
        await restarted.Connect().LogInAsync("wren", "correct horse").IsRefused(ParseErrorCode.ObjectNotFound);
        clock.Utc += TimeSpan.FromSeconds(2);
        await restarted.Connect().LogInAsync("wren", "correct horse");
    }

    [Fact]
    public async Task Servers_that_share_a_file_never_pass_a_coupons_limit()
    {
        using EmbeddedServer first = Open(), second = Open();
        // Even players use the first server and odd ones the second, so ten on each side compete
        // for the same seven uses.
        var players = Enumerable.Range(0, 20).Select(index => (index % 2 == 0 ? first : second).Connect()).ToList();
        await Task.WhenAll(players.Select((player, index) => player.SignUpAsync($"player{index}", "secret")));
        var code = await new OperatorDesk(first.ConnectAsOperator()).CreateSharedCouponAsync(new Reward { Gems = 1 }, uses: 7);

        var answers = await Task.WhenAll(players.Select(player => player.Redeem(code, shared: true)));

        // An exact count catches a use given out twice as well as one lost when the two servers
        // clash.
        Assert.Equal(7, answers.Count(answer => answer == "-4:1"));
    }

    [Fact]
    public async Task Work_that_fails_half_way_changes_nothing()
    {
        using var server = Open();
        // The row is created before the exception, so it must be rolled back, and the exception
        // must reach the caller with its own type.
        await Assert.ThrowsAsync<IOException>(() => server.EditAsync(async store =>
        {
            await store.CreateAsync("SongStat", new Dictionary<string, object?>());
            throw new IOException();
        }));

        Assert.Equal(0, await server.Connect().Query("SongStat").CountAsync());
    }

    [Fact]
    public async Task Server_time_is_local_time_and_the_monthly_board_starts_anew_at_its_midnight()
    {
        using var server = Open();
        var player = server.Connect();
        // 15:59:59 in UTC is 23:59:59 on the test clock, eight hours ahead: the last second of
        // January there.
        clock.Utc = new DateTime(2031, 1, 31, 15, 59, 59);
        await player.SignUpAsync("wren", "secret");
        var entry = new { diff = 1, score = 300, songId = 5 };

        await player.Call("UpdateMonthScore", entry);
        Assert.Equal("2031,1,31,23,59,59", await player.Call("getServerTime"));
        Assert.StartsWith("$300$", await player.Call("AskMonthLeaderBoardNew", entry));

        // Now it is midnight on 1 February in local time but still 31 January in UTC, so a board
        // kept by the UTC month would go on showing the score.
        clock.Utc += TimeSpan.FromSeconds(1);
        Assert.Equal("$$$$1$5", await player.Call("AskMonthLeaderBoardNew", entry));
    }

    /// <summary>
    /// With a Day of 1 the code is open from hour 0 to hour 24, and the cases lie an hour inside
    /// and outside each edge. Reading the opening time as local would move the window by eight
    /// hours, and some of the cases would fail.
    /// </summary>
    [Theory]
    [InlineData(-1, "Wrong2")]
    [InlineData(1, "-4:1")]
    [InlineData(23, "-4:1")]
    [InlineData(25, "Wrong2")]
    public async Task A_shared_code_opens_and_expires_at_the_moment_it_names_on_a_server_ahead_of_utc(int hoursAfterOpening, string answer)
    {
        using var server = Open();
        var opens = clock.Utc.AddHours(2);
        var made = await server.ConnectAsOperator().Call("AddCuponCodeCom", new Dictionary<string, object>
        {
            ["specialCoin"] = 1,
            ["coin"] = 0,
            ["SDate"] = opens,
            ["Day"] = 1,
            ["Amount"] = 0,
            ["AmountMax"] = -1,
            ["NOTE"] = "",
        });
        clock.Utc = opens.AddHours(hoursAfterOpening);
        var player = server.Connect();
        await player.SignUpAsync("wren", "secret");

        // The reply is "success|" followed by the code itself, so the prefix is cut off before
        // redeeming.
        Assert.Equal(answer, await player.Redeem(made["success|".Length..], shared: true));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public async Task Without_an_operator_key_nobody_is_an_operator(string? key)
    {
        // A missing key and an empty one must both switch the operator off, even for a connection
        // that presents itself as one.
        using var server = MemoryServer.Create(key);
        await server.ConnectAsOperator().StaffQuery("Cupon_Com").FindAsync().IsRefused(ParseErrorCode.ScriptFailed);
    }

    [Theory]
    [InlineData("random bytes")]
    [InlineData("truncated")]
    [InlineData("empty")]
    [InlineData("a folder")]
    [InlineData("a row that is no object")]
    [InlineData("a count too large for its type")]
    public async Task A_damaged_file_is_set_aside_and_its_backup_from_the_last_stop_takes_its_place(string damage)
    {
        // The stop at the end of this block leaves the backup that the second start needs, so the
        // damage has to come after it.
        using (var server = Open())
        {
            await server.Connect().SignUpAsync("wren", "secret");
        }

        Damage(damage);
        var repairs = new List<bool>();
        using (var server = Open(repairs.Add))
        {
            await server.Connect().LogInAsync("wren", "secret");
        }

        // Exactly one report, and its flag says that a backup was restored. The log-in above could
        // work only with the account from that backup.
        Assert.Equal([true], repairs);
        // Path.Exists rather than File.Exists, because in one case what was set aside is a folder.
        Assert.True(Path.Exists(DatabasePath + ".damaged"));
    }

    [Fact]
    public async Task A_damaged_file_without_a_backup_is_set_aside_and_the_server_starts_empty()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(DatabasePath)!);
        await File.WriteAllTextAsync(DatabasePath, new string('x', 5000));
        var repairs = new List<bool>();
        using var server = Open(repairs.Add);

        await server.Connect().SignUpAsync("wren", "secret");

        // False reports that nothing was restored; the file set aside must still hold its 5000
        // characters unchanged.
        Assert.Equal([false], repairs);
        Assert.Equal(new string('x', 5000), await File.ReadAllTextAsync(DatabasePath + ".damaged"));
    }

    [Fact]
    public async Task A_batch_of_writes_reaches_the_database_file_itself_within_seconds_and_before_a_clean_stop()
    {
        // What SQLite's log alone holds is lost to damage of the log, so the file without it is what must hold the player.
        bool FileAloneHolds(string name)
        {
            // Sharing for reading and writing lets the file be opened while a server still has it
            // open. Only the main file is read, not the log beside it.
            using var file = new FileStream(DatabasePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var reader = new StreamReader(file, Encoding.Latin1);
            return reader.ReadToEnd().Contains(name, StringComparison.Ordinal);
        }

        using (var server = Open())
        {
            await server.Connect().SignUpAsync("wren", "secret");
            var waited = System.Diagnostics.Stopwatch.StartNew();
            // The server stays open while this polls, so finding the name shows that the write
            // left the log without a stop.
            while (!FileAloneHolds("wren"))
            {
                Assert.True(waited.Elapsed < EmbeddedServer.CheckpointDelay * 10, "The write never left the log.");
                await Task.Delay(50);
            }

            // The inner server is disposed before the outer one, and both stop straight after the
            // sign-up, so it is the stop that must carry "finch" into the file.
            using var second = Open();
            await second.Connect().SignUpAsync("finch", "secret");
        }

        Assert.True(FileAloneHolds("finch"));
    }

    [Fact]
    public async Task Only_the_owner_may_read_the_database_its_journals_and_its_backup()
    {
        // Windows has no Unix file modes, and asking for one there throws.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // Made by the test with ordinary permissions, so the files' own modes have to keep others
        // out.
        Directory.CreateDirectory(Path.GetDirectoryName(DatabasePath)!);
        using (var server = Open())
        {
            await server.Connect().SignUpAsync("wren", "secret");
            AssertPrivate();
        }

        // The bits are rw-r--r--, readable by everybody; the next start must take that back from
        // an existing file.
        File.SetUnixFileMode(DatabasePath, (UnixFileMode)0b110_100_100);
        using (var server = Open())
        {
            await server.Connect().LogInAsync("wren", "secret");
            AssertPrivate();
        }

        // Call this while a server is open, since SQLite normally removes the log when the last
        // connection closes. The two Contains checks make sure that the loop really covers the log
        // and the backup.
        void AssertPrivate()
        {
            var files = Directory.GetFiles(Path.GetDirectoryName(DatabasePath)!);
            Assert.Contains(DatabasePath + "-wal", files);
            Assert.Contains(DatabasePath + EmbeddedServer.BackupSuffix, files);
            foreach (var file in files)
            {
                // The path is part of both tuples only so that a failure names the file.
                Assert.Equal((file, UnixFileMode.UserRead | UnixFileMode.UserWrite), (file, File.GetUnixFileMode(file)));
            }
        }
    }

    /// <summary>
    /// Needs an existing database file that no server holds open.
    /// </summary>
    private void Damage(string damage)
    {
        var bytes = File.ReadAllBytes(DatabasePath);
        switch (damage)
        {
            case "random bytes":
                // A fixed seed gives the same bytes on every run, and the length of the file stays
                // as it was.
                new Random(1).NextBytes(bytes);
                File.WriteAllBytes(DatabasePath, bytes);
                break;
            case "truncated":
                File.WriteAllBytes(DatabasePath, bytes[..(bytes.Length / 2)]);
                break;
            case "empty":
                File.WriteAllBytes(DatabasePath, []);
                break;
            case "a folder":
                File.Delete(DatabasePath);
                Directory.CreateDirectory(DatabasePath);
                break;
            default:
                // Here the file remains a sound SQLite database and only the row's JSON is wrong:
                // 1e30 is beyond even a 64-bit integer, and 5 is valid JSON but no object.
                var change = damage == "a count too large for its type"
                    ? "UPDATE \"_User\" SET data = json_set(data, '$.platform', 1e30)"
                    : "UPDATE \"_User\" SET data = '5'";
                // Without pooling, disposing the connection really closes the file, so no handle
                // is left when the server moves it aside.
                using (var database = new SqliteConnection($"Data Source={DatabasePath};Pooling=False"))
                {
                    database.Open();
                    using var command = database.CreateCommand();
                    command.CommandText = change;
                    command.ExecuteNonQuery();
                }

                break;
        }
    }

    private EmbeddedServer Open(int passwordIterations = 1) => Open(repaired: null, passwordIterations);

    /// <summary>
    /// A low iteration count keeps sign-ups and log-ins quick. Both keys are set so that tests can
    /// connect as operator and as master, and the callback passes on only whether a backup was
    /// restored.
    /// </summary>
    private EmbeddedServer Open(Action<bool>? repaired, int passwordIterations = 1) => new(new()
    {
        DatabasePath = DatabasePath,
        Clock = clock,
        PasswordIterations = passwordIterations,
        OperatorKey = "staff only",
        MasterKey = "server only",
        OnDamage = (_, restored) => repaired?.Invoke(restored),
    });

    private sealed class SetClock : TimeProvider
    {
        /// <summary>
        /// The kind is unspecified, which lets GetUtcNow attach a zero offset; a value of local
        /// kind would throw on a machine outside UTC.
        /// </summary>
        public DateTime Utc { get; set; } = new(2030, 6, 1);

        /// <summary>
        /// A fixed offset without daylight saving, so results do not depend on the zone of the
        /// machine that runs the tests.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone { get; } = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(8), null, null);

        public override DateTimeOffset GetUtcNow() => new(Utc, TimeSpan.Zero);
    }
}
