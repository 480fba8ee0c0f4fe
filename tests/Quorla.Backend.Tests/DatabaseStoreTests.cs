/*
 * Sends the same searches, counts and writes through RestStore and DatabaseStore and requires
 * equal results, with the REST answer as the measure. InitializeAsync builds both stores for one
 * server and its database, and the direct store is also given the REST one. Text turns a row into
 * a string that can be compared, and RowsAsync blanks the fields that differ between any two rows.
 * Rows are marked with the test's own batch or a random song, so that those of earlier runs stay
 * out of the results.
 */
using Npgsql;
using Quorla.Backend.Schema;
using Quorla.Backend.Storage;
using Quorla.ParseClient;
using Quorla.Webhooks;

namespace Quorla.Backend.Tests;

/// <summary>
/// The webhook host's way to the game's rows in a real server's database, held to what the server's REST API gives and leaves for
/// the same request. They run where QUORLA_TEST_DATABASE_URL and QUORLA_TEST_SERVER_URL name them, as the real server's tests set them.
/// </summary>
public sealed class DatabaseStoreTests : IAsyncLifetime
{
    private static readonly string? DatabaseUrl = Environment.GetEnvironmentVariable("QUORLA_TEST_DATABASE_URL");
    private static readonly string? ServerUrl = Environment.GetEnvironmentVariable("QUORLA_TEST_SERVER_URL");

    /// <summary>
    /// New for each test case, as xUnit creates an instance for each. It goes into the batch or
    /// note of coupons and into user names.
    /// </summary>
    private readonly string batch = Guid.NewGuid().ToString("N");
    private readonly ParsePointer someone = ParsePointer.ToUser("someone");
    private ParseTransport master = null!;
    private NpgsqlDataSource database = null!;
    private RestStore rest = null!;
    private DatabaseStore direct = null!;

    /// <summary>
    /// Each name selects an arm of the switch in the test below. A name without an arm falls
    /// through to the search by id, so a new one needs its own arm.
    /// </summary>
    public static TheoryData<string> Searches => ["by gems", "more gems", "fewer gems", "someone's", "no one's", "some notes", "used",
        "a page", "without ties", "by age", "by id"];

    public Task InitializeAsync()
    {
        // Both addresses are needed. Otherwise the fields stay null, which is why DisposeAsync
        // checks for null.
        if (DatabaseUrl != null && ServerUrl != null)
        {
            var settings = new ParseSettings(new Uri(ServerUrl), ParseSettings.QuorlaApplicationId)
            {
                MasterKey = Environment.GetEnvironmentVariable("QUORLA_MASTER_KEY"),
            };
            master = new ParseTransport(settings);
            database = HostDatabase.Pool(new Uri(DatabaseUrl), connections: 4);
            rest = new RestStore(master);
            direct = new DatabaseStore(rest, database);
        }

        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        master?.Dispose();
        if (database != null)
        {
            await database.DisposeAsync();
        }
    }

    [ServerTheory]
    [MemberData(nameof(Searches))]
    public async Task The_game_s_rows_come_as_the_server_gives_them(string search)
    {
        var codes = new ParseCriteria(Classes.PersonalCoupon).Where(Fields.Batch, batch);
        // All three rows are written through REST, so only reading is compared here. They differ
        // on purpose: b and c tie at 7 gems, b has no user and no songs, and c has a list without
        // entries and an ACL.
        await rest.CreateAsync(Classes.PersonalCoupon, Coupon("a", gems: 5, used: false, someone, [1, 2]));
        await rest.CreateAsync(Classes.PersonalCoupon, Coupon("b", gems: 7, used: true, user: null, songs: null));
        await rest.CreateAsync(Classes.PersonalCoupon, new Dictionary<string, object?>(Coupon("c", gems: 7, used: false, someone, []))
        {
            [ParseNames.Acl] = ParseAcl.OwnerOnly(someone.ObjectId),
        });
        // Against the rows above, "more gems" finds b and c, "fewer gems" finds a, "no one's"
        // finds b, "some notes" finds a and c as no row has note d, and "a page" skips a and gives
        // b.
        var criteria = search switch
        {
            "by gems" => codes.OrderByDescending(Fields.Gems),
            "more gems" => codes.Where(Fields.Gems, ParseComparison.Greater, 5),
            "fewer gems" => codes.Where(Fields.Gems, ParseComparison.Less, 7),
            "someone's" => codes.Where(Fields.User, someone),
            "no one's" => codes.Where(Fields.User, null!),
            "some notes" => codes.Where(Fields.Note, ParseComparison.In, new[] { "a", "c", "d" }),
            "used" => codes.Where(Fields.Used, true),
            "a page" => codes.OrderBy(Fields.Note) with { Skip = 1, Limit = 1 },
            "without ties" => codes.OrderByDescending(Fields.Gems).WithoutTies(),
            "by age" => codes.Where(ParseNames.CreatedAt, ParseComparison.Greater, DateTime.UtcNow.AddHours(-1)),
            _ => codes.Where(ParseNames.ObjectId, (await rest.FindAsync(codes.OrderBy(Fields.Note)))[0].Get<string>(ParseNames.ObjectId)),
        };

        var expected = (await rest.FindAsync(criteria)).ConvertAll(Text);

        // Two results without rows would be equal as well, so each search has to find something.
        Assert.NotEmpty(expected);
        // Lists are compared in order, so rows that tie, or that no order was asked for, must also
        // come in the server's order.
        Assert.Equal(expected, (await direct.FindAsync(criteria)).ConvertAll(Text));
        Assert.Equal(await rest.CountAsync(criteria), await direct.CountAsync(criteria));
    }

    [ServerFact]
    public async Task A_date_and_the_lists_come_as_the_server_gives_them()
    {
        // Has milliseconds, so a loss of precision on the way would show.
        var opens = new DateTime(2026, 3, 4, 5, 6, 7, 890, DateTimeKind.Utc);
        var id = await rest.CreateAsync(Classes.SharedCoupon, new Dictionary<string, object?>
        {
            [Fields.Opens] = opens,
            [Fields.Note] = batch,
            [Fields.Songs] = new[] { 3, 1 },
            [Fields.UseLimit] = -1,
        });

        var row = await GetAsync(direct, Classes.SharedCoupon, id);

        Assert.Equal(Text((await GetAsync(rest, Classes.SharedCoupon, id))!), Text(row!));
        // The line above would also pass if both ways were wrong alike, so the date is held to the
        // value that was written too.
        Assert.Equal(opens, row!.Get<DateTime>(Fields.Opens));
    }

    [ServerFact]
    public async Task Users_come_as_the_server_gives_them_and_a_search_by_password_goes_to_the_server()
    {
        // User names must be unique on the server, so the batch keeps a second run from colliding
        // with the first.
        var names = new[] { $"a{batch}@example.com", $"b{batch}@example.com" };
        var ids = new List<string>();
        foreach (var name in names)
        {
            ids.Add(await rest.CreateAsync(ParseNames.UserClass, new Dictionary<string, object?>
            {
                [ParseNames.Username] = name,
                [ParseNames.Password] = "a password",
                [ParseNames.Email] = name,
                [Fields.Nickname] = "Nick",
                [Fields.Head] = "3",
                [Fields.Coins] = 12,
                ["RefreshTime"] = new DateTime(2026, 1, 2, 3, 4, 5, 678, DateTimeKind.Utc),
                ["scoreUploaded"] = true,
                [ParseNames.Acl] = ParseAcl.OwnerOnly("nobody"),
            }));
        }

        var users = new ParseCriteria(ParseNames.UserClass);
        // The search by password only has to give the same answer both ways. Whether it finds
        // anyone is not asserted.
        foreach (var criteria in new[]
        {
            users.Where(ParseNames.ObjectId, ParseComparison.In, ids).OrderBy(ParseNames.Username),
            users.Where(ParseNames.Username, names[1]),
            users.Where(ParseNames.Password, "a password"),
        })
        {
            Assert.Equal((await rest.FindAsync(criteria)).ConvertAll(Text), (await direct.FindAsync(criteria)).ConvertAll(Text));
        }

        // Guards the first search of the loop, which would also pass if neither way found the two
        // users.
        Assert.Equal(2, (await direct.FindAsync(users.Where(ParseNames.ObjectId, ParseComparison.In, ids))).Count);
    }

    [ServerFact]
    public async Task Writes_leave_what_the_server_would_leave()
    {
        var now = DateTime.UtcNow;
        var fields = new Dictionary<string, object?>(Coupon("w", gems: 3, used: false, someone, [4]))
        {
            [ParseNames.Acl] = ParseAcl.OwnerOnly(someone.ObjectId),
        };
        // The same fields go in once by each way: ids[0] is the server's row and ids[1] the direct
        // one. Later steps keep to that pairing.
        string[] ids = [await rest.CreateAsync(Classes.PersonalCoupon, fields), await direct.CreateAsync(Classes.PersonalCoupon, fields)];
        Assert.Equal(2, ids.Distinct().Count());
        Assert.All(ids, id => Assert.Matches("^[A-Za-z0-9]{10}$", id));
        var created = await RowsAsync(ids);
        Assert.Equal(created[0], created[1]);
        // Looks at the direct row itself, since the comparison above would not notice an ACL
        // missing from both.
        Assert.Contains("\"ACL\":{\"someone\":{\"read\":true,\"write\":true}}", created[1]);

        // Covers three kinds of change: a null, which must remove the field as checked below, a
        // list replaced as a whole, and a plain value.
        var changes = new Dictionary<string, object?> { [Fields.User] = null, [Fields.Songs] = new[] { 5, 6 }, [Fields.Used] = true };
        await rest.UpdateAsync(Classes.PersonalCoupon, ids[0], changes);
        await direct.UpdateAsync(Classes.PersonalCoupon, ids[1], changes);
        await rest.IncrementAsync(Classes.PersonalCoupon, ids[0], Fields.Coins, 2);
        // Coupon sets no coins, so the increment starts from a missing field and must leave 2.
        await direct.IncrementAsync(Classes.PersonalCoupon, ids[1], Fields.Coins, 2);
        var changed = await RowsAsync(ids);
        Assert.Equal(changed[0], changed[1]);
        Assert.Contains("\"coin\":2", changed[1]);
        Assert.DoesNotContain("\"user\"", changed[1]);

        // RowsAsync blanks the time stamps, so those of the direct row are checked here by
        // themselves.
        var stamps = await GetAsync(rest, Classes.PersonalCoupon, ids[1]);
        // The range allows for a difference between the clocks of the test and the server, and for
        // the time the steps above take.
        Assert.InRange(stamps!.Get<DateTime>(ParseNames.CreatedAt), now.AddSeconds(-5), now.AddSeconds(30));
        Assert.True(stamps.Get<DateTime>(ParseNames.UpdatedAt) >= stamps.Get<DateTime>(ParseNames.CreatedAt));

        await direct.DeleteAsync(Classes.PersonalCoupon, ids[1]);
        // Deleted by the direct way but looked up through REST, to show that the server no longer
        // has the row either.
        Assert.Null(await GetAsync(rest, Classes.PersonalCoupon, ids[1]));
    }

    [ServerFact]
    public async Task A_write_is_refused_as_the_server_refuses_it()
    {
        // Running both stores through the same steps holds the direct one to the error code that
        // the server gives for an id that does not exist.
        foreach (var store in new IRecordStore[] { rest, direct })
        {
            var missing = await Assert.ThrowsAsync<ParseException>(() =>
                store.UpdateAsync(Classes.PersonalCoupon, "nosuchcode", new Dictionary<string, object?> { [Fields.Used] = true }));
            Assert.Equal(ParseErrorCode.ObjectNotFound, missing.Code);
            Assert.Equal(ParseErrorCode.ObjectNotFound, (await Assert.ThrowsAsync<ParseException>(() =>
                store.IncrementAsync(Classes.PersonalCoupon, "nosuchcode", Fields.Coins, 1))).Code);
            Assert.Equal(ParseErrorCode.ObjectNotFound, (await Assert.ThrowsAsync<ParseException>(() =>
                store.DeleteAsync(Classes.PersonalCoupon, "nosuchcode"))).Code);
        }

        // Gems are given as text to be refused. The batch is there so that the last search could
        // find a row that either store had written all the same.
        var wrongType = new Dictionary<string, object?> { [Fields.Gems] = "many", [Fields.Batch] = batch };
        var refused = await Assert.ThrowsAsync<ParseException>(() => rest.CreateAsync(Classes.PersonalCoupon, wrongType));
        Assert.Equal(
            refused.Message,
            (await Assert.ThrowsAsync<ParseException>(() => direct.CreateAsync(Classes.PersonalCoupon, wrongType))).Message);
        Assert.Empty(await rest.FindAsync(new ParseCriteria(Classes.PersonalCoupon).Where(Fields.Batch, batch)));
    }

    [ServerTheory]
    [InlineData(Classes.Board)]
    [InlineData(Classes.MonthBoard)]
    public async Task A_board_s_rows_above_a_score_are_counted_as_the_server_counts_them_however_they_change(string board)
    {
        // Boards have no batch field here, so a random song number keeps the rows of other runs
        // out of the counts.
        var song = Random.Shared.Next(1_000_000, int.MaxValue);
        var rows = new ParseCriteria(board).Where(Fields.Song, song).Where(Fields.Difficulty, 3);
        // The month board's rows also need a month, and adding it to the criteria puts it into the
        // written fields too.
        rows = board == Classes.MonthBoard ? rows.Where(Fields.Month, 202612) : rows;
        // Takes the fields from the search's own conditions, which are all equalities, so each
        // written row is sure to match the search.
        var fields = rows.Conditions.ToDictionary(test => test.Field, test => test.Value);

        // Scores on either side of the bounds of bands, some of them equal.
        var ids = new List<string>();
        foreach (var score in new[] { 0, 1, 4095, 4096, 4096, 4097, 8191, 8192, 500_000, 1_000_000 })
        {
            ids.Add(await rest.CreateAsync(board, new Dictionary<string, object?>(fields)
            {
                [Fields.User] = someone,
                [Fields.Score] = score,
                [Fields.TieOrder] = 1,
            }));
        }

        await CountedAsync(10);
        // Six scored rows remain of ten. The rows at 0, one of the two at 4096 and the one at 8192
        // are deleted, and the one at 500,000 loses its score but stays. Left are 4095, 4097,
        // 4100, 8191, 8192 and 1,000,000. Changes come from both stores, so the bands must follow
        // the server's own writes as well.
        await direct.UpdateAsync(board, ids[1], new Dictionary<string, object?> { [Fields.Score] = 8192 });
        await rest.UpdateAsync(board, ids[3], new Dictionary<string, object?> { [Fields.Score] = 4100, [Fields.TieOrder] = 2 });
        // Changes the tie order alone, which must leave the band counts as they are.
        await direct.UpdateAsync(board, ids[9], new Dictionary<string, object?> { [Fields.TieOrder] = 3 });
        await direct.UpdateAsync(board, ids[8], new Dictionary<string, object?> { [Fields.Score] = null });
        await direct.DeleteEachAsync(board, [ids[4], ids[7]]);
        await rest.DeleteAsync(board, ids[0]);
        await CountedAsync(6);

        // As a host starts, it counts them afresh.
        await new ServerSetup(master, database, TimeProvider.System).KeepDatabaseAsync();
        // Still 6: a recount that added to the old bands would give 12.
        await CountedAsync(6);

        // Compares the two counts above many scores, then adds up the band rows for the song.
        // Passing only the first part would not show that the bands themselves are right.
        async Task CountedAsync(int scored)
        {
            // Each bound is tried with its neighbours, as the comparison is strict. Before the
            // changes, 5 rows are above 4096 and 7 above 4095. At -1 all scores count, and at
            // 1,000,000 none do.
            foreach (var above in new[] { -1, 0, 1, 4095, 4096, 4097, 4100, 8191, 8192, 8193, 499_999, 1_000_000 })
            {
                var criteria = rows.Where(Fields.Score, ParseComparison.Greater, above);
                Assert.Equal(await rest.CountAsync(criteria), await direct.CountAsync(criteria));
            }

            // The cast makes the sum an int, so that it can equal the expected int once boxed.
            // With no band rows the sum would be null and the check would fail.
            await using var bands = database.CreateCommand(
                $"SELECT sum(\"rows\")::int FROM \"{board}_score_bands\" WHERE \"{Fields.Song}\" = $1");
            // Sent as a double, the type in which Parse Server keeps numbers on PostgreSQL.
            bands.Parameters.Add(new NpgsqlParameter { Value = (double)song });
            Assert.Equal(scored, await bands.ExecuteScalarAsync());
        }
    }

    /// <summary>
    /// Puts the batch in each coupon. A null user or songs is still passed on as a field with a
    /// null value, not left out.
    /// </summary>
    private Dictionary<string, object?> Coupon(string note, int gems, bool used, ParsePointer? user, int[]? songs) => new()
    {
        [Fields.Note] = note,
        [Fields.Batch] = batch,
        [Fields.Gems] = gems,
        [Fields.Used] = used,
        [Fields.User] = user,
        [Fields.Songs] = songs,
    };

    /// <summary>
    /// Gives null when no row has the id, which the delete test relies on.
    /// </summary>
    private static async Task<ParseDocument?> GetAsync(IRecordStore store, string className, string id) =>
        (await store.FindAsync(new ParseCriteria(className) { Limit = 1 }.Where(ParseNames.ObjectId, id))).SingleOrDefault();

    /// <summary>What the server gives of the rows, but their ids and time stamps, which differ between any two.</summary>
    private async Task<string[]> RowsAsync(string[] ids) => await Task.WhenAll(ids.Select(async id =>
        Text((await GetAsync(rest, Classes.PersonalCoupon, id))!.With(
            [new(ParseNames.ObjectId, null), new(ParseNames.CreatedAt, null), new(ParseNames.UpdatedAt, null)]))));

    /// <summary>The row's fields in the order of their names, with their values and types.</summary>
    private static string Text(ParseDocument row) =>
        ParseJson.Write(new SortedDictionary<string, object?>(row.ToDictionary(), StringComparer.Ordinal))
        + string.Concat(row.OrderBy(field => field.Key, StringComparer.Ordinal).Select(field => $" {field.Value?.GetType().Name}"));

    private sealed class ServerFactAttribute : FactAttribute
    {
        public ServerFactAttribute() => Skip = Needs();
    }

    private sealed class ServerTheoryAttribute : TheoryAttribute
    {
        public ServerTheoryAttribute() => Skip = Needs();
    }

    /// <summary>
    /// One address alone is not enough, as the tests set one way against the other. A null result
    /// lets them run.
    /// </summary>
    private static string? Needs() =>
        DatabaseUrl == null || ServerUrl == null ? "Needs QUORLA_TEST_DATABASE_URL and QUORLA_TEST_SERVER_URL." : null;
}
