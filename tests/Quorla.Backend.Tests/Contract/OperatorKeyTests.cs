/*
 * Tests where the operator key works and where it must not. One theory sends it over routes that
 * belong to the master key and then repeats suitable requests with the master key itself, so that
 * a refusal cannot come from a malformed request. Another varies how the key is handed over to a
 * single operator function. The remaining tests combine the key with a player's session and probe
 * which classes and fields a staff query may touch. VictimAsync supplies the player whose id and
 * session token must not leak.
 */
using System.Net;
using Quorla.Backend.Tests.Support;
using Quorla.ParseClient;

namespace Quorla.Backend.Tests.Contract;

/// <summary>
/// The operator key opens the operator functions and nothing else: every route that the server's own master key opens stays shut
/// to it, and a player who holds it is still that player.
/// </summary>
public sealed class OperatorKeyTests : ContractTest
{
    /// <summary>
    /// Test data is produced before a player exists, so the paths carry this placeholder, which the
    /// test replaces with the real user id. It consists of letters only and so passes through the
    /// URL escaping in Where unchanged.
    /// </summary>
    private const string Victim = "VICTIM";

    /// <summary>Method, path, body, and what the master key's answer shows of the victim; none where only the route matters.</summary>
    public static TheoryData<string, string, string?, bool> MasterRoutes => new()
    {
        { "GET", "classes/_Session?where=" + Where("user"), null, true },
        { "GET", "classes/_User?where=" + Where("objectId"), null, true },
        { "GET", "classes/_User/" + Victim, null, true },
        { "GET", "classes/Property?where=" + Where("owner"), null, true },
        { "GET", "classes/CloudSave?where=" + Where("user"), null, true },
        { "GET", "classes/LeaderBoard", null, false },
        { "GET", "classes/MonthLeaderBoard", null, false },
        { "GET", "classes/Cupon_Cloud?where=" + Where("user"), null, true },
        { "GET", "classes/Cupon_ComUse?where=" + Where("user"), null, true },
        { "GET", "classes/KxGOrderHistory?where=" + Where("user"), null, true },
        { "GET", "schemas", null, false },
        { "GET", "schemas/_Session", null, false },
        { "GET", "hooks/functions", null, false },
        { "GET", "hooks/triggers", null, false },
        { "POST", "hooks/functions", """{"functionName":"Planted","url":"http://127.0.0.1:9/planted"}""", false },
        { "POST", "classes/Cupon_Cloud", """{"specialCoin":1000}""", false },
        { "PUT", "classes/_User/" + Victim, """{"nickname":"taken"}""", false },
        { "DELETE", "classes/_User/" + Victim, null, false },
    };

    [Theory]
    [MemberData(nameof(MasterRoutes))]
    public async Task The_operator_key_opens_no_route_that_the_master_key_opens(string method, string path, string? body, bool shows)
    {
        var victim = await VictimAsync();
        path = path.Replace(Victim, victim.UserId());

        // As staff hold it, and as one who guesses that it is the master key.
        foreach (var header in new[] { ParseHeaders.OperatorKey, ParseHeaders.MasterKey })
        {
            using var response = await SendRawAsync(method, path, [(header, OperatorKey)], body);
            var reply = await response.Content.ReadAsStringAsync();
            // A successful status is allowed as long as the victim's id is absent, because a query
            // may answer with an empty list instead of an error.
            Assert.False(response.IsSuccessStatusCode && reply.Contains(victim.UserId(), StringComparison.Ordinal), reply);
            Assert.DoesNotContain(victim.SessionToken!, reply, StringComparison.Ordinal);
            // Writes are held to more than reads: they must be turned down with a 4xx status, so
            // neither a success nor a server error passes.
            Assert.True(method == "GET" || (int)response.StatusCode is >= 400 and < 500, $"{header}: {response.StatusCode} {reply}");
        }

        // Reading the victim back shows that neither the PUT nor the DELETE took effect: the
        // nickname is still empty and the account can still be fetched.
        Assert.Equal("", (await Master.GetObjectAsync("_User", victim.UserId())).GetOrDefault("nickname", ""));
        // The counter-check with the true master key. Where shows is set, the reply must contain
        // the victim's id, which proves that the earlier silence was a refusal and not missing
        // data. Writes are left out, since they would succeed and plant a hook or delete the
        // player.
        if (shows || (IsReal && method == "GET"))
        {
            using var opened = await SendRawAsync(method, path, [(ParseHeaders.MasterKey, MasterKey)], body);
            var reply = await opened.Content.ReadAsStringAsync();
            Assert.True(opened.IsSuccessStatusCode, reply);
            Assert.True(!shows || reply.Contains(victim.UserId(), StringComparison.Ordinal), reply);
        }
    }

    public static TheoryData<string, bool> OperatorCalls => new()
    {
        { "", false },
        { "master header", false },
        { "upper case", false },
        { "query string", false },
        { "session", false },
        { "operator header", true },
    };

    [Theory]
    [MemberData(nameof(OperatorCalls))]
    public async Task An_operator_function_takes_the_key_in_its_own_header_alone(string how, bool answers)
    {
        var victim = await VictimAsync();
        // The query string case carries the key in the path and falls through to the empty header
        // list below, so the URL is the only place where the server could find it.
        var path = how == "query string" ? $"functions/GetPropertyInfo?{ParseHeaders.OperatorKey}={Uri.EscapeDataString(OperatorKey)}"
            : "functions/GetPropertyInfo";
        (string, string?)[] headers = how switch
        {
            "master header" => [(ParseHeaders.MasterKey, OperatorKey)],
            "upper case" => [(ParseHeaders.OperatorKey, OperatorKey.ToUpperInvariant())],
            "session" => [(ParseHeaders.SessionToken, victim.SessionToken)],
            "operator header" => [(ParseHeaders.OperatorKey, OperatorKey)],
            _ => [],
        };

        using var response = await SendRawAsync("POST", path, headers, ParseJson.Write(new Dictionary<string, object?> { ["owner"] = victim.UserId() }));
        var reply = await response.Content.ReadAsStringAsync();

        Assert.Equal(answers ? HttpStatusCode.OK : HttpStatusCode.BadRequest, response.StatusCode);
        // A '|' separates the fields of a property record. The victim has such a record, so its
        // absence means that nothing was told.
        Assert.Equal(answers, reply.Contains('|', StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_player_who_holds_the_operator_key_plays_as_that_player()
    {
        // This connection sends the operator key and later a session too. The uploads and the
        // saved game must land on the signed-up player, while QueryRewardCode, an operator
        // function, still answers: empty, as this player has redeemed nothing.
        var player = Connect(operatorKey: OperatorKey);
        await player.SignUpAsync(NewName(), Password);

        Assert.Equal("success", await player.Upload(NewSong(), 900));
        Assert.Equal("OK", await player.Call("UpdateCloudSave", new { snapshot = "mine" }));
        Assert.Equal("mine", await player.Call("GetCloudSave", new { t = "t" }));
        Assert.Single(await player.Scores());
        Assert.Equal("", await player.Call("QueryRewardCode", new { user = player.UserId() }));
    }

    [Fact]
    public async Task The_staffs_searches_reach_only_the_classes_that_their_pages_list()
    {
        var victim = await VictimAsync();

        var found = Assert.Single(await Operator.StaffQuery("_User").WhereEqualTo("objectId", victim.UserId()).FindAsync());
        Assert.Equal(victim.CurrentUser!.Username, found.Get<string>("username"));
        Assert.Null(found.Acl);
        Assert.Null(found.Find("sessionToken"));
        Assert.Equal(1, await Operator.StaffQuery("_User").WhereEqualTo("objectId", victim.UserId()).CountAsync());

        foreach (var className in new[] { "_Session", "CloudSave", "Property", "LeaderBoard", "Cupon_ComUse" })
        {
            await Operator.StaffQuery(className).FindAsync().IsRefused(ParseErrorCode.ScriptFailed);
        }

        // Even in a permitted class the filter is restricted: a search by password could confirm a
        // guess without the field ever being returned.
        await Operator.StaffQuery("_User").WhereEqualTo("password", Password).FindAsync().IsRefused(ParseErrorCode.ScriptFailed);
        await victim.StaffQuery("_User").FindAsync().IsRefused(ParseErrorCode.ScriptFailed);
    }

    /// <summary>
    /// An objectId is compared as a plain string, but the other fields refer to a user and need a
    /// pointer object. The three dollar signs let single braces stand as JSON while triple braces
    /// insert a value.
    /// </summary>
    private static string Where(string field) => Uri.EscapeDataString(field == "objectId"
        ? $$$"""{"objectId":"{{{Victim}}}"}"""
        : $$$"""{"{{{field}}}":{"__type":"Pointer","className":"_User","objectId":"{{{Victim}}}"}}""");

    /// <summary>A player with a row of most kinds: gems, a saved game, codes of both kinds and an order. The boards' songs are few.</summary>
    private async Task<ParseConnection> VictimAsync()
    {
        // Each row made here backs a route in MasterRoutes that is marked as showing the victim;
        // dropping one makes that route's master key check fail for want of the id.
        var victim = await NewPlayerAsync(gems: 40);
        await victim.Call("UpdateCloudSave", new { snapshot = "private" });
        await victim.Redeem(await Desk.CreatePersonalCouponAsync(new Reward { Coins = 1 }));
        await victim.Redeem(await Desk.CreateSharedCouponAsync(new Reward { Coins = 1 }), shared: true);
        var order = Master.NewObject("KxGOrderHistory");
        order["user"] = victim.CurrentUser;
        order["orderId"] = $"order{NewNumber()}";
        await order.SaveAsync();
        return victim;
    }
}
