/*
 * Runs requests from players, strangers, an operator and the master client against a server, and
 * checks what each may read or change. A test first sets up rows through the owner, then tries the
 * forbidden requests, and last reads the rows again to show that they stayed as they were. Client
 * calls are judged by IsRefused; requests that have to be written by hand go through SendRawAsync
 * and AssertRefused. Since a search may hide rows either by finding none or by being refused,
 * NoneIfRefused turns both into zero.
 */
using Quorla.Backend.Schema;
using Quorla.Backend.Tests.Support;
using Quorla.ParseClient;

namespace Quorla.Backend.Tests.Contract;

/// <summary>
/// An unchanged UpdatedAt is the usual proof here that a refused request wrote nothing, so a row's
/// time has to be taken before the forbidden requests are sent.
/// </summary>
public sealed class AccessTests : ContractTest
{
    /// <summary>
    /// Ends a quoted value and starts a statement of its own, so it does harm wherever a text is
    /// pasted into SQL. It serves as field name, value, class name, sort order, function name,
    /// username and password.
    /// </summary>
    private const string Sql = "x'); DROP TABLE \"Property\"; --";

    /// <summary>
    /// Runs once with an intruder who has an account and once with one who has no session, since
    /// the two may be turned away by different rules.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Nobody_else_can_read_or_change_a_players_rows(bool loggedIn)
    {
        // These three calls give the victim a row in each class listed below; without one,
        // Assert.Single would fail before any access was tried.
        var victim = await NewPlayerAsync(gems: 40);
        await victim.Upload(NewSong(), 500);
        await victim.Call("UpdateCloudSave", new { snapshot = "private" });
        var intruder = loggedIn ? await NewPlayerAsync() : Connect();

        (string Class, string Key, object Value, string Field)[] targets =
        [
            ("_User", "username", victim.CurrentUser!.Username, "nickname"),
            ("_Session", "user", victim.CurrentUser, "note"),
            ("Property", "owner", victim.CurrentUser, "specialCoin"),
            ("LeaderBoard", "user", victim.CurrentUser, "score"),
            ("CloudSave", "user", victim.CurrentUser, "snapshot"),
        ];
        // The key and value find the victim's row, and the field is the one that the intruder
        // tries to erase.
        foreach (var (className, key, value, field) in targets)
        {
            // The master client finds the row, so its id and time are known even though the
            // intruder's own search must show nothing.
            var row = Assert.Single(await Master.Query(className).WhereEqualTo(key, value).FindAsync());
            var search = intruder.Query(className).WhereEqualTo(key, value);
            // Finding and counting are tried apart, because a count could give the row away even
            // where its contents are held back.
            Assert.Equal(0, await NoneIfRefused(async () => (await search.FindAsync()).Count));
            Assert.Equal(0, await NoneIfRefused(search.CountAsync));
            await intruder.GetObjectAsync(className, row.ObjectId!).IsRefused();

            var path = $"classes/{className}/{row.ObjectId}";
            // Three braces mark an insertion in this literal and single ones stay text, so for
            // Property the body is {"specialCoin":{"__op":"Delete"}}.
            await AssertRefused(SendRawAsync(intruder, "PUT", path, $$$"""{"{{{field}}}":{"__op":"Delete"}}"""));
            await AssertRefused(SendRawAsync(intruder, "DELETE", path));
            // Read again as master: a deleted row could not be fetched, and a changed one would
            // carry a later time.
            Assert.Equal(row.UpdatedAt, (await Master.GetObjectAsync(className, row.ObjectId!)).UpdatedAt);
        }

        // An answer of "{}" means no save was shown and counts as 0; any other text counts as 1
        // and fails, while a refusal is 0 as well.
        Assert.Equal(0, await NoneIfRefused(async () =>
            await intruder.Call("GetCloudSave", new { userId = victim.UserId() }) == "{}" ? 0 : 1));
    }

    /// <summary>
    /// Every function listed takes the user to act on from its parameters, so the right to name
    /// somebody else has to come from the caller.
    /// </summary>
    [Theory]
    [InlineData("DelMonthLeaderBoard")]
    [InlineData("DelLeaderBoard")]
    [InlineData("DelProperty")]
    [InlineData("DelUser")]
    [InlineData("RandomHead")]
    [InlineData("RandomHead2")]
    [InlineData("AskCuponGift_CloudArchive")]
    [InlineData("AskCuponGift_CloudArchiveB")]
    [InlineData("AskCuponCom_CloudArchive")]
    public async Task Only_an_operator_can_act_for_another_user(string function)
    {
        var victim = await NewPlayerAsync(gems: 40);
        var cuponCode = await Desk.CreatePersonalCouponAsync(new Reward { Gems = 1 });
        // One set of parameters serves all the listed functions, so it holds a head draw as well
        // as a coupon code.
        var parameters = HeadDraws.Of(victim.UserId(), drawNumber: 0, price: 0);
        parameters["cuponCode"] = cuponCode;
        await HeadDraws.LeaveAsync(victim, left: 0);

        // Another player, a client without a session, and one whose operator key is wrong. The
        // host compares the presented key with the current one, so a guess leaves the caller
        // without an operator's rights.
        foreach (var caller in new[] { await NewPlayerAsync(), Connect(), Connect(operatorKey: "a guess") })
        {
            await caller.CallFunctionAsync(function, parameters).IsRefused();
        }

        // Has to be checked before the operator's call, which succeeds and, as with DelProperty,
        // may take the record away.
        Assert.Equal(40, (await victim.Property()).Get<int>("specialCoin"));
        // The same parameters pass for the operator, which shows that the refusals above were due
        // to the caller and not to the request.
        await Operator.CallFunctionAsync(function, parameters);
    }

    [Fact]
    public async Task A_property_record_stays_its_owners_whatever_its_access_list_says()
    {
        // The other player gets no gems and so has no property record yet, which the last check
        // relies on.
        var (player, other) = (await NewPlayerAsync(), await NewPlayerAsync());
        var record = player.NewObject("Property");
        // Opens the record to everyone for reading and writing, so that the refusals below can
        // come only from the rule about owners.
        record.Acl = new ParseAcl([ParseAcl.Everyone], [ParseAcl.Everyone]);
        record["owner"] = other.CurrentUser;
        await record.SaveAsync().IsRefused();

        // The refused save created nothing, so the same object can be sent again, now with its
        // true owner.
        record["owner"] = player.CurrentUser;
        await record.SaveAsync();
        await other.GetObjectAsync("Property", record.ObjectId!).IsRefused();

        // Giving an existing record away is a separate case from creating one in another's name,
        // and is refused too.
        record["owner"] = other.CurrentUser;
        await record.SaveAsync().IsRefused();
        Assert.Empty(await other.Properties());
    }

    [Fact]
    public async Task An_access_list_binds_the_owner_too()
    {
        var player = await NewPlayerAsync(gems: 1);
        var record = await player.Property();
        // Names no reader and no writer. The save itself still passes, because the list that held
        // until then let the owner write.
        record.Acl = new ParseAcl([], []);
        await record.SaveAsync();

        Assert.Empty(await player.Properties());
        await record.DeleteAsync().IsRefused();
    }

    /// <summary>
    /// Method, path and body of each request; a null body sends none. "/ID" stands for the player's
    /// own property record, and OVERSIZED for a body built in the test. Some rows pair a valid
    /// specialCoin with a bad field, to show that a request is not stored in part. The increment of
    /// 2147483647 would take the 40 gems to 2147483687, past the largest int.
    /// </summary>
    public static TheoryData<string, string, string?> BadRequests => new()
    {
        { "PUT", "classes/Property/ID", """{"specialCoin":""" },
        { "PUT", "classes/Property/ID", """{"specialCoin":"many"}""" },
        { "PUT", "classes/Property/ID", """{"specialCoin":1.5}""" },
        { "PUT", "classes/Property/ID", """{"specialCoin":{"__op":"Increment","amount":2147483647}}""" },
        { "PUT", "classes/Property/ID", """{"specialCoin":1,"unlockedSongs":["one"]}""" },
        { "PUT", "classes/Property/ID", """{"specialCoin":1,"Cupon":["a code"]}""" },
        { "PUT", "classes/Property/ID", """{"specialCoin":1,"unheardOf":1}""" },
        { "PUT", "classes/Property/ID", ParseJson.Write(new Dictionary<string, object?> { [Sql] = 1 }) },
        { "PUT", "classes/Property/ID", ParseJson.Write(new Dictionary<string, object?> { ["specialCoin"] = Sql }) },
        { "DELETE", "classes/Property/" + Uri.EscapeDataString("x' OR '1'='1"), null },
        { "GET", "classes/" + Uri.EscapeDataString(Sql), null },
        { "GET", "classes/Property?where={", null },
        { "GET", "classes/Property?where=" + Uri.EscapeDataString(ParseJson.Write(new Dictionary<string, object?> { [Sql] = 1 })), null },
        { "GET", "classes/Property?order=" + Uri.EscapeDataString(Sql), null },
        { "GET", "classes/Cupon_Com", null },
        { "GET", "classes/Cupon_Cloud", null },
        { "POST", "classes/UnheardOf", "{}" },
        { "POST", "classes/Cupon_Cloud", """{"specialCoin":1000}""" },
        { "POST", "classes/LeaderBoard", """{"score":1000000}""" },
        { "POST", "classes/SongStat", """{"SongId":1,"graffiti":1}""" },
        { "POST", "classes/SongStat", """{"SongId":1,"ACL":{}}""" },
        { "POST", "functions/UnheardOf", "{}" },
        { "POST", "functions/" + Uri.EscapeDataString(Sql), "{}" },
        { "POST", "functions/GemBuy_SPChart", """{"SPChart":3,"price":"1"}""" },
        { "POST", "functions/DelProperty", """{"userId":{"$ne":""}}""" },
        { "POST", "functions/AskCuponGift", """{"cuponCode":{"$gt":""}}""" },
        { "POST", "functions/UpdateCloudSave", "OVERSIZED" },
    };

    [Theory]
    [MemberData(nameof(BadRequests))]
    public async Task A_bad_request_is_refused_and_changes_nothing(string method, string path, string? body)
    {
        var player = await NewPlayerAsync(gems: 40);
        var before = await player.Property();
        // The snapshot alone has 1,100,000 characters, so the body is over that.
        body = body == "OVERSIZED" ? $$"""{"snapshot":"{{new string('x', 1_100_000)}}"}""" : body;

        await AssertRefused(SendRawAsync(player, method, path.Replace("/ID", $"/{before.ObjectId}"), body));

        var after = await player.Property();
        // Comparing the time as well as the gems also catches a write that left the amount at 40.
        Assert.Equal((40, before.UpdatedAt), (after.Get<int>("specialCoin"), after.UpdatedAt));
        // The player never stored a cloud save, so "{}" shows that the oversized one was not kept.
        Assert.Equal("{}", await player.Call("GetCloudSave"));
    }

    [Fact]
    public async Task Sql_in_a_text_is_only_text()
    {
        var player = Connect();
        var name = Sql + NewNumber();
        var user = await player.SignUpAsync(name, Sql);
        // The text has 30 characters, so it is cut to the nickname limit; uncut it could be
        // refused for its length, which would prove nothing about SQL.
        var nickname = Sql[..UserNames.LongestNickname];
        user["nickname"] = nickname;
        await user.SaveAsync();

        Assert.Equal(nickname, (await player.LogInAsync(name, Sql)).Get<string>("nickname"));
        // Pasted into a condition, this text would make it true for every row and the answer would
        // be true.
        Assert.False(await player.UsernameExistsAsync("' OR '1'='1"));
        Assert.Equal("Wrong", await player.Redeem("' OR '1'='1"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task The_usage_counters_only_count_one_more_of_what_the_game_has(bool loggedIn)
    {
        var counter = loggedIn ? await NewPlayerAsync() : Connect();
        // Song 2 is fixed because it must be in the catalogue, so its row may be left from an
        // earlier case; the mission and the day are drawn anew.
        var (song, mission, day) = (2, NewNumber(), $"2031/{(NewNumber() % 12) + 1}/{(NewNumber() % 28) + 1}");
        var name = Catalogue.Shipped.SongName(song)!;
        // Numbers 107 and 108, for example, give 7 and 0 as remainders, and so the column Y2007_1.
        var column = $"Y20{NewNumber() % 100:D2}_{(NewNumber() % 2) + 1}";

        // As the game counts: the row of what it counts, made at the first count, and then one more each time.
        var rows = new Dictionary<string, ParseObject>();
        foreach (var (className, key, value, count, extra) in new (string, string, object, string, (string, object)?)[]
        {
            ("SongStat", "SongId", song, column, ("SongName", name)),
            ("AdsAnalytics", "Date", day, "T3", null),
            ("MissionAnalytics", "MissionId", mission, "Complete", null),
        })
        {
            var row = (await counter.Query(className).WhereEqualTo(key, value).FindAsync()).FirstOrDefault();
            if (row == null)
            {
                // A first count must be exactly 1, and it is sent together with the key of what is
                // counted.
                row = counter.NewObject(className);
                (row[key], row[count]) = (value, 1);
                // Only a song's row carries a name beside its key.
                if (extra is { } named)
                {
                    row[named.Item1] = named.Item2;
                }

                await row.SaveAsync();
            }

            // An existing song row may never have been counted in this column, which then stands
            // for 0. A new row goes from 1 to 2.
            var before = row.GetOrDefault(count, 0);
            row.Increment(count);
            await row.SaveAsync();
            // Fetched by a fresh client, so the number is the server's and not the local object's.
            Assert.Equal(before + 1, (await Connect().GetObjectAsync(className, row.ObjectId!)).Get<int>(count));
            rows[className] = row;
        }

        var (songRow, adRow, missionRow) = (rows["SongStat"].ObjectId, rows["AdsAnalytics"].ObjectId, rows["MissionAnalytics"].ObjectId);
        // Already a quoted JSON text, so it goes into the body below without quotes of its own.
        var longName = ParseJson.Write(new string('x', 500_000));
        (string Method, string Path, string? Body)[] forged =
        [
            ("POST", "classes/SongStat", """{"SongId":2,"SongName":"+1+1","Y2026_2":-50}"""),
            ("POST", "classes/SongStat", $$"""{"SongId":2,"SongName":{{ParseJson.Write(name)}},"Y2026_2":5}"""),
            ("POST", "classes/SongStat", """{"SongId":99999,"SongName":"x","Y2026_2":1}"""),
            ("POST", "classes/SongStat", $$"""{"SongId":2,"SongName":{{ParseJson.Write(name)}},"Y2026_1":1,"Y2026_2":1}"""),
            ("PUT", $"classes/SongStat/{songRow}", """{"Y2026_2":123456}"""),
            ("PUT", $"classes/SongStat/{songRow}", $$"""{"SongName":{{longName}}}"""),
            ("PUT", $"classes/SongStat/{songRow}", $$$"""{"{{{column}}}":{"__op":"Increment","amount":2}}"""),
            ("PUT", $"classes/SongStat/{songRow}", $$$"""{"{{{column}}}":{"__op":"Increment","amount":-1}}"""),
            ("PUT", $"classes/SongStat/{songRow}", $$$"""{"{{{column}}}":{"__op":"Increment","amount":1},"SongId":3}"""),
            ("DELETE", $"classes/SongStat/{songRow}", null),
            ("POST", "classes/AdsAnalytics", """{"Date":"+1+1","T1":1}"""),
            ("PUT", $"classes/AdsAnalytics/{adRow}", """{"T3":99}"""),
            ("PUT", $"classes/AdsAnalytics/{adRow}", """{"Date":"2000/1/1"}"""),
            ("POST", "classes/MissionAnalytics", """{"MissionId":1,"Complete":-5}"""),
            ("PUT", $"classes/MissionAnalytics/{missionRow}", """{"Complete":1000}"""),
        ];
        // Each request breaks a rule of counting: a first count other than 1, two columns at once,
        // a value set outright, a step of 2 or -1, a changed key or name, an unknown song or date,
        // or a deletion.
        foreach (var (method, path, body) in forged)
        {
            await AssertRefused(SendRawAsync(counter, method, path, body));
        }

        // The rows' times date from their last accepted count. Song 2 must not be counted by
        // another test meanwhile, or its time would move.
        foreach (var (className, row) in rows)
        {
            Assert.Equal(row.UpdatedAt, (await Connect().GetObjectAsync(className, row.ObjectId!)).UpdatedAt);
        }
    }

    /// <summary>
    /// Accepts only a 4xx status with an "error" field in the JSON reply. A 5xx fails, so a crash
    /// on bad input does not pass for a refusal.
    /// </summary>
    private static async Task AssertRefused(Task<HttpResponseMessage> request)
    {
        using var response = await request;
        var reply = await response.Content.ReadAsStringAsync();
        Assert.True((int)response.StatusCode is >= 400 and < 500, $"{response.StatusCode}: {reply}");
        Assert.True(ParseJson.Read(reply).ContainsKey("error"), reply);
    }

    /// <summary>
    /// Turns four refusal codes into 0. Any other exception gets through and fails the test, so a
    /// fault is not mistaken for hidden rows.
    /// </summary>
    private static async Task<int> NoneIfRefused(Func<Task<int>> count)
    {
        try
        {
            return await count();
        }
        catch (ParseException refusal) when (refusal.Code is ParseErrorCode.OperationForbidden or ParseErrorCode.ObjectNotFound
            or ParseErrorCode.InvalidSessionToken or ParseErrorCode.ScriptFailed)
        {
            return 0;
        }
    }
}
