/*
 * Checks the player's property record, which holds gems, songs, heads and other content both in
 * the game and on the server. The tests change it through Parse_Tool, ParsePlayerProperty or
 * Parse_Gacha, often with a broken link or a change made on the server meanwhile, and then compare
 * both sides. The rule behind them is that the answer given to the caller matches what the server
 * holds, and that an upload keeps what others have added. Server counts come through GemsOnServer,
 * which also fails if there is more than one record.
 */
using Quorla.Desktop.Services;
using Quorla.Game.Tests.Missions;

namespace Quorla.Game.Tests.Online;

public class PropertyTests
{
    private const int StoreSong = 13;

    private static Parse_Tool Client => Parse_Tool.Instance;

    /// <summary>
    /// The number is the signed change in gems, so spending and buying have -30. Only redeeming is
    /// also tried without a record, since the other two need gems to begin with.
    /// </summary>
    public static TheoryData<string, int, bool, LinkFault> GemOperations()
    {
        var cases = new TheoryData<string, int, bool, LinkFault>();
        foreach (var fault in new[] { LinkFault.Fail, LinkFault.LoseReply })
        {
            cases.Add("redeem", 30, true, fault);
            cases.Add("redeem", 30, false, fault);
            cases.Add("spend", -30, true, fault);
            cases.Add("buy", -30, true, fault);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(GemOperations))]
    public void Whichever_request_fails_the_answer_tells_what_became_of_the_gems(
        string operation, int change, bool hasRecord, LinkFault fault)
    {
        var (hasStruck, refusals) = (true, 0);
        // Each pass breaks a later request in a fresh game, until a pass in which the operation
        // ended before its nth request. That last pass runs undisturbed and must succeed.
        for (var nth = 1; hasStruck; nth++)
        {
            Fresh.Run(player =>
            {
                var before = hasRecord ? 30 : 0;
                _ = hasRecord ? player.LogIn().GiveGems(before) : player.LogIn();
                player.Link().Break(fault, nth);
                var isDone = player.Ask<bool>(operation switch
                {
                    "redeem" => done => Client.RedeemGem(change, done),
                    "spend" => done => Client.SpendGem(-change, done),
                    _ => done => Parse_Tool.ParsePlayerProperty!.BuySong(StoreSong, -change, (code, _) => done(code == SaveResult.Saved)),
                });
                (hasStruck, refusals) = (player.Link().HasStruck, refusals + (isDone ? 0 : 1));

                // Starting from 30, a redeem that is reported as done leaves 60 and a spend leaves
                // 0, while a refusal leaves 30. This must hold on both sides even when the server
                // did its part and only the reply was lost.
                var (gems, ownsSong) = (isDone ? before + change : before, isDone && operation == "buy");
                Assert.True(isDone || hasStruck);
                Assert.Equal((gems, gems), (Parse_Tool.Gems, player.GemsOnServer()));
                Assert.Equal(ownsSong, SongLibData.Find(StoreSong)!.isUnlocked);
                Assert.Equal(ownsSong, player.PropertyOnServer()?.GetList<int>(PropertyFields.Songs).Contains(StoreSong) ?? false);
            });
        }

        // Without a single refusal, the passes would never have tested that a failed change leaves
        // the gems alone.
        Assert.NotEqual(0, refusals);
    }

    [Fact]
    public void A_grant_made_after_the_game_read_its_record_survives_the_games_next_upload_which_keeps_its_own_changes() =>
        Fresh.Run(player =>
        {
            player.LogIn().GiveGems(1192);
            var userId = Parse_Tool.CurrentUser!.ObjectId!;
            var granted = player.Await(async () =>
            {
                var staff = player.Operator();
                // The function's answer has parts separated by '|', and the second one is the new
                // code.
                var code = (await staff.CallFunctionAsync("AddCuponCode1", new Dictionary<string, object>
                {
                    ["unlockedSongPacks"] = new[] { 1 },
                    ["specialCoin"] = 50,
                    ["coin"] = 0,
                    ["NOTE"] = "补偿",
                })).Split('|')[1];
                return await staff.CallFunctionAsync("AskCuponGift_CloudArchiveB", new Dictionary<string, object> { ["cuponCode"] = code, ["userId"] = userId });
            });
            // Only the pack and the gems appear; the coin amount of 0 and the note leave no
            // segment.
            Assert.Equal("-1:1-4:50", granted);

            // The game still believes in 1192 gems, as it has not read its record since the grant.
            // The spend must work on the server's count: 1192 + 50 - 2 = 1240.
            Assert.True(player.Ask<bool>(done => Client.SpendGem(2, done)));
            Assert.Equal((1240, 1240), (Parse_Tool.Gems, player.GemsOnServer()));
            Parse_Tool.ParsePlayerProperty!.AddUnlockedHeads(7, SyncRightNow: true);
            player.Wait(1);
            var record = player.PropertyOnServer()!;
            // The pack came from the grant and the head from the game, so the upload merged the
            // two instead of replacing the record.
            Assert.Equal([1], record.GetList<int>(PropertyFields.SongPacks));
            Assert.Equal([7], record.GetList<int>(PropertyFields.Heads));
            Assert.Equal(1240, record.Get<int>(PropertyFields.Gems));
        });

    [Fact]
    public void Gems_cannot_be_spent_without_a_record_beyond_the_balance_or_offline() => Fresh.Run(player =>
    {
        Assert.False(player.LogIn().Ask<bool>(done => Client.SpendGem(0, done)));
        Assert.False(player.GiveGems(20).Ask<bool>(done => Client.SpendGem(21, done)));

        SimulatedPhone.Handset.IsOnline = false;
        Assert.False(player.Ask<bool>(done => Client.SpendGem(20, done)));
        SimulatedPhone.Handset.IsOnline = true;
        Assert.True(player.Ask<bool>(done => Client.RedeemGem(1, done)));
        // 20 + 1 = 21 shows that the refused spends took nothing, and that the offline one was not
        // kept for later.
        Assert.Equal(21, player.GemsOnServer());
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Rewards_that_overlap_each_other_and_a_fetch_all_land_in_one_record(bool hasRecord) => Fresh.Run(player =>
    {
        _ = hasRecord ? player.LogIn().GiveGems(100) : player.LogIn();
        // With no record in memory, the first redeem has to deal with that while the second is
        // already waiting.
        Parse_Tool.ParsePlayerProperty = null;
        Client.RedeemGem(1, null);
        Client.RedeemGem(2, null);
        player.Wait(0.5);
        Client.GetPropertyData();
        // The amounts 1, 2 and 4 add up to 7, and any one that got lost would show in the total:
        // without the 2, for example, it would be 5.
        Client.RedeemGem(4, null);
        player.Wait(5);

        var gems = hasRecord ? 107 : 7;
        Assert.Equal((gems, gems), (Parse_Tool.Gems, player.GemsOnServer()));
    });

    [Fact]
    public void Another_account_neither_sees_nor_changes_the_last_ones_gems() => Fresh.Run(player =>
    {
        player.LogIn().GiveGems(50);
        Client.LogOut();
        Assert.Equal(AccountResult.Done, player.Ask<int>(Client.SigningUp_Auto));
        Assert.Equal(0, Parse_Tool.Gems);

        Assert.True(player.Ask<bool>(done => Client.RedeemGem(5, done)));
        // The first account keeps its 50 and the new one starts from 0, so its redeem of 5 gives a
        // record of its own.
        Assert.Equal([50, 5], player.RowsOnServer(PropertyFields.ClassName).Select(record => record.Get<int>(PropertyFields.Gems)));
    });

    [Fact]
    public void Applying_a_record_rebuilds_the_head_counts_and_skips_unknown_ids() => Fresh.Run(_ =>
    {
        GameBasicProcess.Instance.InitialDataLoad();
        PlayerData.AddHead(9);
        var record = new Parse_PropertyData
        {
            UnlockedHeads = [2, 7, 7, 0, 1001],
            UnlockedSongs = [-1, 999],
            UnlockedSongPacks = [1, 77],
            UnlockedStories = [2, 77],
            UnlockedSPChart = [2, 999],
            UnlockedRoles = [77],
        };
        // Applied twice on purpose: the counts are rebuilt, not added to, so head 7 stays at 2
        // instead of reaching 4.
        record.SyncToLocal();
        record.SyncToLocal();

        int[] heads = [1, 2, 7, 9, 1001];
        // Heads 1 and 2 count one each without the record, so 2 comes to 1 + 1 = 2. Head 9 was
        // added only locally and drops to 0, because the record does not have it.
        Assert.Equal([1, 2, 2, 0, 1], heads.Select(PlayerData.UnlockedHeadCount_Local));
        Assert.Equal((true, 1), (SongLibData.Find(StoreSong)!.isUnlocked, SongLibData.Find(2)!.SPIsUnlock));
        Assert.Equal(StoryState.Owned, PlayerData.StoryUnlocked[2]);
    });

    [Theory]
    [InlineData(60, null, SaveResult.Saved, 0)]
    [InlineData(59, null, SaveResult.Failed, 59)]
    [InlineData(60, LinkFault.LoseReply, SaveResult.Failed, 0)]
    public void A_chart_bought_on_the_server_is_not_undone_by_the_next_upload(int onServer, LinkFault? fault, int result, int left) =>
        Fresh.Run(player =>
        {
            player.LogIn().GiveGems(onServer);
            var record = Parse_Tool.ParsePlayerProperty!;
            // The game is made to believe in 60 gems, so in the second case it is the server, with
            // only 59, that refuses the purchase.
            record.SpecialCoin = 60;
            if (fault is not null)
            {
                player.Link().Break(fault.Value, nth: 1);
            }

            Assert.Equal(result, player.Ask<int>(done => record.BuySPChartCloud(2, 60, (code, _) => done(code))));
            player.Ask<bool>(done => Client.RedeemGem(1, done));
            // In the third case the server sells the chart but the game is told that it failed.
            // The following redeem must neither bring the 60 gems back nor drop the chart, so 0 +
            // 1 = 1 remains.
            Assert.Equal(left + 1, player.GemsOnServer());
            Assert.Equal(left == 0, player.PropertyOnServer()!.GetList<int>(PropertyFields.SPCharts).Contains(2));
        });

    [Fact]
    public void An_overdraw_keeps_the_drawn_heads_and_earns_the_special_one_only_when_it_succeeds() => Fresh.Run(player =>
    {
        player.LogIn().GiveGems(19).Link().Break(LinkFault.Fail, matching: "RandomHead2");
        Assert.Equal(Parse_Tool.Failed, player.Ask<string>(done => Parse_Gacha.DoGacha(3, 0, overDraw: true, done)));
        Assert.False(player.PropertyOnServer()!.GetOrDefault(PropertyFields.GemHead, false));

        player.Link().Mend();
        // The 19 gems do not pay for even one head, and this is answered with its own code rather
        // than Failed.
        Assert.Equal(Parse_Gacha.NotEnoughGems, player.Ask<string>(done => Parse_Gacha.DoGacha(1, Parse_Gacha.HeadPrice, false, done)));
        player.DrawAllBut(left: 3);
        var remaining = Parse_Gacha.RemainHeads;
        var drawn = Parse_Gacha.HeadsIn(player.Ask<string>(done => Parse_Gacha.DoGacha(remaining, 0, overDraw: true, done)))!;
        // The drawn heads must stand at the end of the server's list, in the order in which they
        // were drawn.
        Assert.Equal(drawn, player.PropertyOnServer()!.GetList<int>(PropertyFields.Heads).TakeLast(remaining));
        Assert.True(Parse_Tool.ParsePlayerProperty!.GemHead);

        // The local head counts are raised here by the test, after which no head remains to be
        // drawn.
        drawn.ForEach(PlayerData.AddHead);
        Assert.Equal((remaining, 0), (drawn.Count, Parse_Gacha.RemainHeads));
        // An answer with any unreadable or unknown head gives null as a whole, so "1,x" does not
        // yield the 1.
        Assert.All((string[])["1,x", "0", "999"], answer => Assert.Null(Parse_Gacha.HeadsIn(answer)));
    });
}
