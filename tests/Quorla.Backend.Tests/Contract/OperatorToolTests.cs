/*
 * Covers the functions that staff use: looking up players, issuing and redeeming reward codes,
 * granting gems, reporting and purging old month rows. Calls go out through Operator, which holds
 * the key, while players redeem codes and Master inspects or plants rows directly. Grant and
 * Shared build the parameter sets for personal and shared codes, and Everything merges them so
 * that one set suits each function in OperatorFunctions. Replies are plain text, split at '|',
 * commas or line breaks, so the tests pin their exact layout.
 */
using System.Globalization;
using Quorla.Backend.Tests.Support;
using Quorla.ParseClient;

namespace Quorla.Backend.Tests.Contract;

public sealed class OperatorToolTests : ContractTest
{
    /// <summary>
    /// Each name becomes a case of the refusal test through Functions. A function added here must
    /// also find its parameters in Everything, because the test ends by calling it with the key.
    /// </summary>
    private static readonly string[] OperatorFunctions =
    [
        "GetPropertyInfo", "QueryRewardCode", "LastLogIn", "AddCuponCode1", "AddCuponCode", "AddCuponCodeCom", "DelParseObject", "JadeMakeUp",
        "JadeMakeUp_Username", "JadeMakeUp_UserList", "QueryHead", "GetActivePropertyInfo", "DelInvalidMonthLeaderBoard",
        "DelInvalidMonthLeaderBoardLimit",
    ];

    public static TheoryData<string> Functions => [.. OperatorFunctions];

    [Fact]
    public async Task Customer_service_reads_a_new_players_records_and_grants_by_a_code_that_creates_the_property_record()
    {
        var player = await NewPlayerAsync();
        // A new player has no property record yet, so the reply has no field separators. Redeeming
        // the code below is what creates the record.
        Assert.DoesNotContain("|", await Operator.Call("GetPropertyInfo", new { owner = player.UserId() }));
        Assert.Equal("", await Operator.Call("QueryRewardCode", new { user = player.UserId() }));

        var made = await Operator.Call("AddCuponCode1", Grant(gems: 30, packs: [1], stories: [1, 3], note: "工具_补偿"));
        var code = Assert.Single(made.Split('|')[1..]);
        Assert.StartsWith("success|", made);
        // A redeem reply lists kind:values pairs, each led by a dash: 1 is packs, 2 stories, 3
        // heads, 4 gems and 5 coins. Kinds with nothing to give are left out, so heads and coins
        // are missing here.
        Assert.Equal("-1:1-2:1,3-4:30", await Operator.Call("AskCuponGift_CloudArchiveB", new { cuponCode = code, userId = player.UserId() }));

        var property = await player.Property();
        Assert.Equal(30, property.Get<int>("specialCoin"));
        var fields = (await Operator.Call("GetPropertyInfo", new { owner = player.UserId() })).Split('|');
        // Fields 1 and 2 are skipped rather than pinned. From field 3 on come gems, packs and
        // stories, then three empty parts for what was not granted.
        Assert.Equal([property.ObjectId!, "30", "1", "1,3", "", "", ""], [fields[0], .. fields[3..]]);
        var line = (await Operator.Call("QueryRewardCode", new { user = player.UserId() })).Split('|');
        Assert.Equal([code, "30", "0", "1", "1,3"], line[2..]);
        Assert.All(line[..2], time => Assert.True(DateTime.TryParse(time, out _)));
    }

    [Fact]
    public async Task The_last_log_in_is_the_start_of_the_players_newest_session_and_stays_known_once_it_has_ended()
    {
        var player = await NewPlayerAsync();
        var (name, id) = (player.CurrentUser!.Username!, player.UserId());
        var other = Connect();
        await other.LogInAsync(name, Password);
        // The sessions must be read before the log-outs, because an ended session is gone from the
        // store. Signing up made the first and the second log-in the other, hence two.
        var sessions = await Master.Query("_Session").WhereEqualTo("user", player.CurrentUser).FindAsync();
        var newest = sessions.Max(session => session.CreatedAt!.Value).ToUniversalTime();
        Assert.Equal(2, sessions.Count);

        // The game ends its session as it quits.
        await player.LogOutAsync();
        await other.LogOutAsync();
        var lastLogIn = DateTime.Parse(await Operator.Call("LastLogIn", new { user = id }), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);

        // The answer of a query may keep the time to a coarser grain than the store.
        Assert.InRange((lastLogIn.ToUniversalTime() - newest).Duration(), TimeSpan.Zero, TimeSpan.FromMilliseconds(1));
        Assert.Equal("", await Operator.Call("LastLogIn", new { user = "nobody" }));

        // Only the server notes it.
        var liar = await NewPlayerAsync();
        // A player may write other fields of the own user object, but this one must be refused, or
        // the report to staff could be forged.
        liar.CurrentUser!["lastLogIn"] = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        await liar.CurrentUser.SaveAsync().IsRefused();
    }

    [Fact]
    public async Task Personal_codes_pay_once_and_a_shared_code_once_per_account_even_after_its_record_is_deleted()
    {
        var (player, other) = (await NewPlayerAsync(), await NewPlayerAsync());
        var made = (await Operator.Call("AddCuponCode", Grant(gems: 5, heads: [4, 4], amount: 3))).Split('\n');
        // The reply is the word success followed by one code per line, so an amount of 3 gives
        // four lines. The head 4 is asked for twice and comes back twice.
        Assert.Equal(4, made.Length);
        Assert.Equal("success", made[0]);
        Assert.Equal("-3:4,4-4:5", await player.Redeem(made[1]));
        Assert.Equal("Used", await other.Redeem(made[1]));
        Assert.Equal("-3:4,4-4:5", await other.Redeem(made[2]));

        // A request that names its batch can be asked after by it, when its answer never came.
        var named = Grant(gems: 1, amount: 2);
        var name = $"batch{NewNumber()}";
        named["batch"] = name;
        var batch = (await Operator.Call("AddCuponCode", named)).Split('\n')[1..];
        var found = await Master.Query("Cupon_Cloud").WhereEqualTo("batch", name).FindAsync();
        Assert.Equal(batch.Order(), found.Select(row => row.ObjectId!).Order());
        // A batch name of 65 characters is refused, and no codes are handed out for it.
        named["batch"] = new string('b', 65);
        await Operator.Call("AddCuponCode", named).IsRefused();

        // The code opened yesterday and runs for 7 days; -1 as the maximum sets no cap on uses.
        var shared = await Operator.Call("AddCuponCodeCom", Shared(DateTime.Now.AddDays(-1), days: 7, most: -1, gems: 20));
        var code = shared["success|".Length..];
        Assert.Equal("-4:20", await player.Redeem(code, shared: true));
        Assert.Equal("Used2", await player.Redeem(code, shared: true));
        // Deleting the property record must not reopen the code: the use is remembered elsewhere,
        // and the refused attempt does not create the record anew either.
        await (await player.Property()).DeleteAsync();
        Assert.Equal("Used2", await player.Redeem(code, shared: true));
        Assert.Empty(await player.Properties());
        Assert.Equal("-4:20", await other.Redeem(code, shared: true));
        // Amount counts successful uses only. The player and the other account make 2, and the two
        // refused attempts by the player add nothing.
        Assert.Equal(2, (await Master.GetObjectAsync("Cupon_Com", code)).Get<int>("Amount"));
        Assert.Equal(2, (await Operator.Call("QueryRewardCode", new { user = other.UserId() })).Split('\n').Length);

        // User accounts are outside what DelParseObject may delete, so the answer is an error and
        // the account stays. For a shared code the first call succeeds, a second finds nothing,
        // and redeeming it then answers Wrong.
        Assert.Equal("destroy Error", await Operator.Call("DelParseObject", new { objId = player.UserId(), @class = "_User" }));
        Assert.Equal(player.UserId(), (await Master.GetObjectAsync("_User", player.UserId())).ObjectId);
        Assert.Equal("destroy success", await Operator.Call("DelParseObject", new { objId = code, @class = "Cupon_Com" }));
        Assert.Equal("obj not exists", await Operator.Call("DelParseObject", new { objId = code, @class = "Cupon_Com" }));
        Assert.Equal("Wrong", await (await NewPlayerAsync()).Redeem(code, shared: true));
    }

    [Fact]
    public async Task Deleting_an_account_takes_its_uses_of_shared_codes_along()
    {
        var player = await NewPlayerAsync();
        await player.Redeem(await Desk.CreateSharedCouponAsync(new Reward { Gems = 1 }), shared: true);
        // The same query runs before and after the deletion. The first result shows that there was
        // a use to remove, without which the empty second result would prove nothing.
        var uses = Master.Query("Cupon_ComUse").WhereEqualTo("user", player.CurrentUser!);
        Assert.Single(await uses.FindAsync());

        await Operator.Call("DelUser", new { userId = player.UserId() });
        Assert.Empty(await uses.FindAsync());
    }

    /// <summary>
    /// In order: a code that opens in two days; one opened nine days ago for 7 days, so over for
    /// two; one without an end but with a maximum of 0, so used up from the start; and one 400 days
    /// old, with no end and one use left, which pays.
    /// </summary>
    [Theory]
    [InlineData(2, 7, -1, "Wrong2")]
    [InlineData(-9, 7, -1, "Wrong2")]
    [InlineData(-1, -1, 0, "Wrong3")]
    [InlineData(-400, -1, 1, "-5:1")]
    public async Task A_shared_code_is_refused_before_it_opens_after_it_expires_and_once_used_up(int opensIn, int days, int most, string answer)
    {
        var made = await Operator.Call("AddCuponCodeCom", Shared(DateTime.Now.AddDays(opensIn), days, most, coins: 1));
        Assert.Equal(answer, await (await NewPlayerAsync()).Redeem(made["success|".Length..], shared: true));
    }

    [Fact]
    public async Task Gems_are_granted_by_record_by_user_name_and_to_a_list_once_an_account()
    {
        var (first, second) = (await NewPlayerAsync(gems: 1), await NewPlayerAsync());
        var record = await first.Property();

        Assert.StartsWith("Save", await Operator.Call("JadeMakeUp", new { PropertyId = record.ObjectId, AddJades = 10 }));
        Assert.StartsWith("Save", await Operator.Call("JadeMakeUp_Username", new { username = second.CurrentUser!.Username, AddJades = 7 }));
        // An unknown record or name is reported in the reply text and raises no error, whereas a
        // negative amount is refused outright. The final sums confirm that it took nothing away.
        Assert.DoesNotContain("Save", await Operator.Call("JadeMakeUp", new { PropertyId = "nothing000", AddJades = 10 }));
        Assert.DoesNotContain("Save", await Operator.Call("JadeMakeUp_Username", new { username = NewName(), AddJades = 7 }));
        await Operator.Call("JadeMakeUp", new { PropertyId = record.ObjectId, AddJades = -10 }).IsRefused();

        // More ids than one search of the server names.
        var strangers = Enumerable.Range(0, 150).Select(number => $"nobody{number:D4}").ToArray();
        // The list has 153 entries but 152 different ids, as the first player stands at both ends.
        // A repeated id is neither paid again nor given a second line, so the reply ends with the
        // second player.
        string[] list = [first.UserId(), .. strangers, second.UserId(), first.UserId()];
        var reply = (await Operator.Call("JadeMakeUp_UserList", new { UserList = list, AddJades = 100 })).Split('\n');
        Assert.Equal(["Save: 100 gems to 2 of 152 users", $"{first.UserId()},Save", "nobody0000,No such user"], reply[..3]);
        Assert.Equal([$"nobody0149,No such user", $"{second.UserId()},Save"], reply[^2..]);
        // First had 1, gained 10 by record and 100 by list, which makes 111; a second payment for
        // the repeated id would give 211. Second gets 7 by name and 100 by list.
        Assert.Equal((111, 107), ((await first.Property()).Get<int>("specialCoin"), (await second.Property()).Get<int>("specialCoin")));
    }

    [Theory]
    [InlineData("JadeMakeUp")]
    [InlineData("JadeMakeUp_Username")]
    [InlineData("JadeMakeUp_UserList")]
    [InlineData("a reward code")]
    public async Task A_grant_is_never_undone_by_a_write_of_the_players_copy_from_before_it(string grant)
    {
        var player = await NewPlayerAsync(gems: 1192);
        // This copy is read before the grant and goes stale with it. Everything after tests that
        // writing it back cannot overwrite the new balance.
        var copy = await player.Property();
        var answer = grant switch
        {
            "JadeMakeUp" => await Operator.Call(grant, new { PropertyId = copy.ObjectId, AddJades = 50 }),
            "JadeMakeUp_Username" => await Operator.Call(grant, new { username = player.CurrentUser!.Username, AddJades = 50 }),
            "JadeMakeUp_UserList" => await Operator.Call(grant, new { UserList = new[] { player.UserId() }, AddJades = 50 }),
            _ => await Operator.Call("AskCuponGift_CloudArchiveB", new
            {
                cuponCode = (await Operator.Call("AddCuponCode1", Grant(gems: 50, packs: [1]))).Split('|')[1],
                userId = player.UserId(),
            }),
        };
        Assert.Contains(grant.StartsWith("Jade", StringComparison.Ordinal) ? "Save" : "-1:1-4:50", answer);

        // The game's upload writes its whole copy back, with the count of the server's changes that it read.
        copy["specialCoin"] = 1192 - 2;
        copy["unlockedSongPacks"] = Array.Empty<int>();
        // Assigning the value just read looks idle, but an object sends only assigned fields, and
        // the server needs this count to notice that the copy is older than the grant. A record
        // without the field counts as 0.
        copy["serverChanges"] = copy.GetOrDefault("serverChanges", 0);
        var refusal = await Assert.ThrowsAsync<ParseException>(copy.SaveAsync);
        Assert.Contains("read it again", refusal.Message, StringComparison.Ordinal);
        var fresh = await player.Property();
        Assert.Equal(1242, fresh.Get<int>("specialCoin"));

        // Read again, the same change goes through.
        fresh["specialCoin"] = 1242 - 2;
        fresh["serverChanges"] = fresh.GetOrDefault("serverChanges", 0);
        await fresh.SaveAsync();
        Assert.Equal(1240, (await player.Property()).Get<int>("specialCoin"));
        // Only the reward code case granted pack 1, and it must still be there after the refused
        // write and the accepted one. The other grants gave gems only.
        Assert.Equal(grant == "a reward code" ? [1] : [], (await player.Property()).GetList<int>("unlockedSongPacks"));
    }

    [Theory]
    [InlineData("specialCoin", 1_000_001)]
    [InlineData("coin", 1_000_001)]
    [InlineData("unlockedSongPacks", 2_147_483_647)]
    [InlineData("unlockedSongPacks", 2)]
    [InlineData("unlockedStories", 4)]
    [InlineData("unlockedSongs", 9999)]
    [InlineData("unlockedHeads", 51)]
    [InlineData("unlockedSPChart", 1)]
    [InlineData("unlockedRoles", 8)]
    public async Task Every_grant_keeps_to_one_limit_of_gems_and_coins_and_to_the_ids_that_the_game_holds(string field, int value)
    {
        var player = await NewPlayerAsync();
        foreach (var function in new[] { "AddCuponCode1", "AddCuponCode", "AddCuponCodeCom" })
        {
            var reward = function == "AddCuponCodeCom" ? Shared(DateTime.Now.AddDays(-1), days: -1, most: -1) : Grant();
            // The counterpart to the refused value: the largest amount of gems or coins, or an id
            // that is known to be accepted. Without it, a function that refused everything would
            // pass.
            var allowed = field switch
            {
                "specialCoin" or "coin" => 1_000_000,
                "unlockedSongPacks" or "unlockedHeads" => 1,
                "unlockedSPChart" => 2,
                _ => 0,
            };
            // The shared code's parameters have no entry for heads, songs, roles or SP charts, so
            // those fields are tested with the two personal functions only.
            if (!reward.ContainsKey(field) && function == "AddCuponCodeCom")
            {
                continue;
            }

            reward[field] = field is "specialCoin" or "coin" ? allowed : new[] { allowed };
            Assert.StartsWith("success", await Operator.Call(function, reward));
            // The refused id stands second in its list, so checking only the first would not do.
            // For stories, 1 is granted in another test and 4 is not held: one bad id must refuse
            // the whole request.
            reward[field] = field is "specialCoin" or "coin" ? value : new[] { 1, value };
            await Operator.Call(function, reward).IsRefused();
        }

        // Redeeming an empty reward gives nothing but creates the property record, whose id
        // JadeMakeUp needs. The limit applies to a single grant: 1,000,000 passes and one more is
        // refused.
        var record = await Desk.CreatePersonalCouponAsync(new Reward());
        await Operator.Call("AskCuponGift_CloudArchiveB", new { cuponCode = record, userId = player.UserId() });
        var property = (await player.Property()).ObjectId;
        Assert.StartsWith("Save", await Operator.Call("JadeMakeUp", new { PropertyId = property, AddJades = 1_000_000 }));
        await Operator.Call("JadeMakeUp", new { PropertyId = property, AddJades = 1_000_001 }).IsRefused();
    }

    [Fact]
    public async Task The_reports_list_collectors_and_active_players_and_the_purge_keeps_the_months_still_shown()
    {
        var player = await NewPlayerAsync();
        // Five heads with 2 doubled are four different ones. QueryCount is a lower bound on that
        // number, so the player is listed at 4 and missing at 5.
        var heads = (await Operator.Call("AddCuponCode1", Grant(heads: [1, 2, 2, 3, 5]))).Split('|')[1];
        await player.Redeem(heads);

        var collectors = await Operator.Call("QueryHead", new { QueryCount = 4 });
        Assert.StartsWith("\n", collectors);
        Assert.Contains($"\n{player.UserId()},4\n", collectors);
        Assert.DoesNotContain(player.UserId(), await Operator.Call("QueryHead", new { QueryCount = 5 }));

        var active = (await Operator.Call("GetActivePropertyInfo", new { limit = 10000, subTimer = 1 })).Split('\n');
        // The first line holds the number of rows and the text ends in a line break, so splitting
        // yields two entries more than there are rows.
        Assert.Equal(int.Parse(active[0]), active.Length - 2);
        Assert.Contains($"{player.UserId()},{(await player.Property()).ObjectId},4,0", active);

        var song = NewSong();
        // Clears old rows left by other tests before this one plants its own. Otherwise the purge
        // limited to one row could remove a foreign row, and 200001 would still be there.
        await Operator.Call("DelInvalidMonthLeaderBoard", new { subTimer = 35 });
        await player.Call("UpdateMonthScore", new { diff = 1, score = 900, songId = song });
        foreach (var month in new[] { 200001, 200002 })
        {
            var row = Master.NewObject("MonthLeaderBoard");
            (row["user"], row["month"], row["songNumber"], row["diffculty"], row["score"]) = (player.CurrentUser, month, song, 1, 5);
            await row.SaveAsync();
        }

        var rows = Master.Query("MonthLeaderBoard").WhereEqualTo("songNumber", song);
        // The limit of 1 takes the oldest month first, so 200001 goes and 200002 stays. Months are
        // stored as year times 100 plus month, and the current one must survive both purges.
        Assert.Equal("Invalid month rows deleted: 1", await Operator.Call("DelInvalidMonthLeaderBoardLimit", new { subTimer = 35, limit = 1 }));
        Assert.Equal([200002, DateTime.Now.Year * 100 + DateTime.Now.Month], (await rows.OrderBy("month").FindAsync()).Select(row => row.Get<int>("month")));
        await Operator.Call("DelInvalidMonthLeaderBoard", new { subTimer = 35 });
        Assert.Equal(900, Assert.Single(await rows.FindAsync()).Get<int>("score"));
    }

    [Theory]
    [MemberData(nameof(Functions))]
    public async Task Without_the_operator_key_each_operator_function_is_refused_and_changes_nothing(string function)
    {
        var victim = await NewPlayerAsync(gems: 40);
        var code = await Desk.CreateSharedCouponAsync(new Reward { Gems = 1 });
        var old = Master.NewObject("MonthLeaderBoard");
        (old["user"], old["month"], old["songNumber"], old["diffculty"], old["score"]) = (victim.CurrentUser, 200001, NewNumber(), 1, 5);
        await old.SaveAsync();
        // Read back, not taken from the save's answer: the store may keep its time to a finer grain than the answer shows.
        var oldUpdatedAt = (await Master.GetObjectAsync("MonthLeaderBoard", old.ObjectId!)).UpdatedAt;
        var note = $"note{NewNumber()}";
        var parameters = Everything(victim, (await victim.Property()).ObjectId!, code, note);

        // The callers are nobody, an unrelated player, the very player whose data is at stake, and
        // a holder of a wrong key. The message must name the operator, so a failure for another
        // reason does not pass.
        foreach (var caller in new[] { Connect(), await NewPlayerAsync(), victim, Connect(operatorKey: "a guess") })
        {
            var refusal = await Assert.ThrowsAsync<ParseException>(() => caller.Call(function, parameters));
            Assert.Contains("operator", refusal.Message, StringComparison.OrdinalIgnoreCase);
        }

        // Each check matches something that a function could have changed: gems by the grants, the
        // code by deletion or use, the month row by the purges, and new codes by their unique
        // note.
        Assert.Equal(40, (await victim.Property()).Get<int>("specialCoin"));
        Assert.Equal(0, (await Master.GetObjectAsync("Cupon_Com", code)).Get<int>("Amount"));
        Assert.Equal(oldUpdatedAt, (await Master.GetObjectAsync("MonthLeaderBoard", old.ObjectId!)).UpdatedAt);
        Assert.Empty(await Master.Query("Cupon_Cloud").WhereEqualTo("NOTE", note).FindAsync());
        Assert.Empty(await Master.Query("Cupon_Com").WhereEqualTo("NOTE", note).FindAsync());

        // The same parameters work with the key, which shows that the refusals were about the key
        // and not about a missing value. The purge then removes the month row where the function
        // under test has left it.
        await Operator.Call(function, parameters);
        await Operator.Call("DelInvalidMonthLeaderBoard", new { subTimer = 35 });
    }

    [Fact]
    public async Task Every_user_and_every_shared_code_is_listed_however_many_pages_they_fill()
    {
        var players = await Task.WhenAll(Enumerable.Range(0, 250).Select(_ => NewPlayerAsync()));
        var codes = await Task.WhenAll(Enumerable.Range(0, 250).Select(_ => Desk.CreateSharedCouponAsync(new Reward { Coins = 1 })));

        // A query without a limit stops at 100 rows, so 250 records need several pages at a small
        // page size. Comparing with the distinct count catches rows repeated between pages, and
        // the subset check catches rows lost between them; other tests' records may be present.
        foreach (var pageRows in new[] { ParseQuery.AllRowsPage, ParseCriteria.DefaultLimit })
        {
            var users = (await Master.Query("_User").FindAllAsync(pageRows)).Select(user => user.ObjectId!).ToList();
            Assert.Equal(users.Count, users.Distinct().Count());
            Assert.Subset(users.ToHashSet(), players.Select(player => player.UserId()).ToHashSet());

            var shared = (await Master.Query("Cupon_Com").FindAllAsync(pageRows)).Select(code => code.ObjectId!).ToList();
            Assert.Equal(shared.Count, shared.Distinct().Count());
            Assert.Subset(shared.ToHashSet(), codes.ToHashSet());
        }

        Assert.True(await Master.Query("_User").CountAsync() >= 250);
    }

    /// <summary>
    /// Returns a new dictionary on each call, so a test can overwrite or add single entries without
    /// affecting another. Lists that are not given are sent empty, not left out.
    /// </summary>
    private static Dictionary<string, object> Grant(
        int gems = 0, int[]? packs = null, int[]? stories = null, int[]? heads = null, string note = "运营工具兑换", int amount = 1) => new()
        {
            ["unlockedSongs"] = Array.Empty<int>(),
            ["unlockedSongPacks"] = packs ?? [],
            ["unlockedStories"] = stories ?? [],
            ["unlockedHeads"] = heads ?? [],
            ["coin"] = 0,
            ["specialCoin"] = gems,
            ["giftpPackage"] = Array.Empty<int>(),
            ["unlockedSPChart"] = Array.Empty<int>(),
            ["unlockedRoles"] = Array.Empty<int>(),
            ["NOTE"] = note,
            ["amount"] = amount,
        };

    /// <summary>
    /// Day is the number of days after SDate during which the code is open, and AmountMax the
    /// number of uses allowed; -1 lifts either limit.
    /// </summary>
    private static Dictionary<string, object> Shared(DateTime opens, int days, int most, int gems = 0, int coins = 0) => new()
    {
        ["unlockedSongPacks"] = Array.Empty<int>(),
        ["unlockedStories"] = Array.Empty<int>(),
        ["coin"] = coins,
        ["specialCoin"] = gems,
        ["SDate"] = opens,
        ["Day"] = days,
        ["Amount"] = 0,
        ["AmountMax"] = most,
        ["NOTE"] = "spring",
    };

    /// <summary>What any operator function takes, so that each would act if it were let.</summary>
    private static Dictionary<string, object> Everything(ParseConnection victim, string propertyId, string code, string note)
    {
        var parameters = Grant(gems: 5, note: note);
        // TryAdd keeps what Grant has set, so the note stays the caller's own and the gems stay 5
        // instead of becoming "spring" and 0. The refusal test searches by that note and depends
        // on this order.
        foreach (var (key, value) in Shared(DateTime.Now.AddDays(-1), days: -1, most: -1))
        {
            parameters.TryAdd(key, value);
        }

        // These entries aim the remaining functions at the victim's own data: deletion at the
        // shared code, and gem grants at the player by record, by name and by list. A call wrongly
        // let through would thus leave a visible trace.
        parameters["owner"] = parameters["user"] = victim.UserId();
        (parameters["objId"], parameters["class"]) = (code, "Cupon_Com");
        (parameters["PropertyId"], parameters["username"], parameters["UserList"]) = (propertyId, victim.CurrentUser!.Username!, new[] { victim.UserId() });
        (parameters["AddJades"], parameters["QueryCount"], parameters["limit"], parameters["subTimer"]) = (5, 0, 10000, 35);
        return parameters;
    }
}
