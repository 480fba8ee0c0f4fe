/*
 * Tests the weekly progress and reward logic below the page, by calling WeeklyMissionData directly
 * and comparing its static state with the rows on the simulated server. A claim both pays the
 * reward and moves the account's place forward, and these are separate requests, so most tests
 * break one of them and claim again. The outcome must be the same as that of one undisturbed
 * claim. Installation keeps a game's stored data between two runs, which stands for a restart.
 * LocalProgressUp then moves the phone's own place after a confirmed claim.
 */
using Quorla.Desktop.Services;
using Quorla.Game.Story;
using Quorla.Game.Tests.Online;
using static Quorla.Game.Tests.Missions.WeeklyMoves;

namespace Quorla.Game.Tests.Missions;

public class WeeklyProgressTests
{
    private const int StoreSong = 13;
    private const int RareHead = 1000;
    private const int LockedRole = 7;

    /// <summary>
    /// Two phases of two stages, so a player passes 12-0-0, 12-0-1, 12-1-0 and 12-1-1, and 12-2-0
    /// means finished.
    /// </summary>
    private static readonly string TwoPhases = Event(Phase("A"), Level(), Level(), Phase("B"), Level(), Level());

    /// <summary>
    /// Coins lie outside the range from Song to Role, so they are put in front. Each kind is paired
    /// with both faults: a request that fails, and one whose reply is lost.
    /// </summary>
    public static IEnumerable<object[]> Rewards =>
        from kind in Enumerable.Range(RewardKind.Song, RewardKind.Role - RewardKind.Song + 1).Prepend(RewardKind.Coins)
        from fault in new[] { LinkFault.Fail, LinkFault.LoseReply }
        select new object[] { kind, fault };

    /// <summary>
    /// The stored place is written after the log-in, so the phone starts out with an older one. A
    /// later place in the same event is taken over and reported as Outdated, with the lives left
    /// alone. A place from event 11, or none, starts event 12 with three lives.
    /// </summary>
    [Theory]
    [InlineData("12-0-0", RewardAnswer.Confirmed, "12-0-0", 1)]
    [InlineData("12-1-1", RewardAnswer.Outdated, "12-1-1", 1)]
    [InlineData("11-2-0", RewardAnswer.Confirmed, "12-0-0", 3)]
    [InlineData(null, RewardAnswer.Confirmed, "12-0-0", 3)]
    public void The_progress_check_takes_the_accounts_place_or_starts_the_event(string? stored, int answer, string place, int lives) =>
        Fresh.Run(player =>
        {
            player.Publish(TwoPhases).LogIn().WriteElsewhere(UserFields.WeeklyProgress, stored).WriteElsewhere(UserFields.WeeklyLife, 1);

            Assert.Equal(answer, player.Ask<int>(WeeklyMissionData.CheckProgressIlligal));
            Assert.Equal((place, place, lives), (WeeklyMissionData.Place.ToString(), player.WeeklyPlaceOnServer(), WeeklyMissionData.Life));
        });

    /// <summary>
    /// Each full 360 minutes since the mark gives a life, and the remainder stays on the mark: 400
    /// minutes give one life and leave 40, so 5 whole hours remain. 1,000 minutes give two and
    /// leave 280. At the limit of three lives the mark moves to now, and the remainder is dropped.
    /// After 350 minutes less than an hour is left, which reads as 0.
    /// </summary>
    [Theory]
    [InlineData(1, 400, 2, 40, 5)]
    [InlineData(0, 1000, 2, 280, 1)]
    [InlineData(2, 1500, 3, 0, 6)]
    [InlineData(0, 350, 0, 350, 0)]
    public void A_life_returns_every_six_hours(int before, int markMinutesAgo, int after, int newMarkMinutesAgo, int hoursShown) =>
        Fresh.Run(player =>
        {
            player.Publish(TwoPhases).LogIn();
            WeeklyMissionData.Life = before;
            Parse_Tool.CurrentUser![UserFields.WeeklyRefreshTime] = new Setup().Date.AddMinutes(-markMinutesAgo);
            player.Ask<bool>(done => WeeklyMissionData.UpdateLifeRefreshTime(() => done(true)));

            var markAge = Parse_Tool.Instance.LastServerTime - Parse_Tool.CurrentUser.Get<DateTime>(UserFields.WeeklyRefreshTime);
            Assert.Equal((after, hoursShown), (player.Account().Get<int>(UserFields.WeeklyLife), WeeklyMissionData.Life_RemainHour));
            // The cast cuts off the seconds that the log-in and the request added to the age of
            // the mark.
            Assert.Equal(newMarkMinutesAgo, (int)markAge.TotalMinutes);
        });

    [Theory]
    [MemberData(nameof(Rewards))]
    public void Whichever_request_fails_a_retry_brings_the_reward_exactly_once(int kind, LinkFault fault)
    {
        var value = kind switch
        {
            RewardKind.Song => StoreSong,
            RewardKind.SpecialHead => RareHead,
            RewardKind.Role => LockedRole,
            _ => 5,
        };
        // A kind that is not being claimed must show nothing at all, so the checks below cover
        // what has to stay at zero as well as what is paid.
        ForEachRequest(fault, kind, value, _ => { }, player =>
        {
            // The property row can be missing for rewards that are not kept in it, which then
            // counts as no heads and no roles.
            var record = player.PropertyOnServer();
            var heads = record?.GetList<int>(PropertyFields.Heads) ?? [];
            Assert.Equal(kind == RewardKind.Coins ? value : 0, PlayerData.Coin);
            Assert.Equal(kind == RewardKind.Gems ? value : 0, player.GemsOnServer());
            Assert.Equal(kind == RewardKind.Song, SongLibData.Find(StoreSong)!.isUnlocked);
            Assert.Equal(kind switch { RewardKind.HeadDraws => value, RewardKind.SpecialHead => 1, _ => 0 }, heads.Count);
            // TempHeadID is what the claim hands on as the heads won. After a retry it must match
            // the stored heads, not add the ones from the failed try again.
            Assert.Equal(heads.Order(), WeeklyMissionData.TempHeadID.Order());
            Assert.Equal(kind == RewardKind.SpecialHead ? 1 : 0, PlayerData.UnlockedHeadCount_Local(RareHead));
            Assert.Equal(kind == RewardKind.Role ? [value] : [], record?.GetList<int>(PropertyFields.Roles) ?? []);
        });
    }

    [Theory]
    [InlineData(LinkFault.Fail)]
    [InlineData(LinkFault.LoseReply)]
    public void Heads_beyond_the_last_copy_are_paid_in_gems_once(LinkFault fault) => ForEachRequest(
        fault,
        RewardKind.HeadDraws,
        5,
        player => player.DrawAllBut(2),
        player =>
        {
            // Five draws against a stock of two: two heads are drawn and the other three are paid
            // at the price of a head.
            Assert.Equal((0, 3 * Parse_Gacha.HeadPrice), (Parse_Gacha.RemainHeads, player.GemsOnServer()));
            // The list keeps one entry for each draw, with 999 in place of a head that was paid in
            // gems.
            Assert.Equal([999, 999, 999], WeeklyMissionData.TempHeadID.Skip(2));
            Assert.Equal(1, PlayerData.UnlockedHeadCount_Local(HeadData.FirstSpecialID));
        });

    [Theory]
    [InlineData(RewardKind.Gems)]
    [InlineData(RewardKind.HeadDraws)]
    public void A_reward_stored_before_a_failed_advance_is_not_paid_again_after_a_restart(int kind)
    {
        using var game = new Installation();
        game.Run(player =>
        {
            // The reward is stored in its own request before the user record moves on. Breaking
            // the write of the user record leaves a reward that is paid and a place that is not
            // advanced; hasRedeemed marks that state.
            player.Publish(TwoPhases).LogIn().Link().Break(LinkFault.Fail, matching: "PUT classes/_User");
            Assert.Equal((RewardAnswer.Failed, true), (Claim(player, kind, 5), WeeklyMissionData.hasRedeemed));
        });
        game.Run(player =>
        {
            Assert.Equal(RewardAnswer.Confirmed, Claim(player.Publish(TwoPhases).LogIn(), kind, 5));

            var heads = player.PropertyOnServer()!.GetList<int>(PropertyFields.Heads);
            // One kind gives 5 gems and the other 5 heads, so the sum is 5 in both cases and would
            // be 10 if the restart paid again.
            Assert.Equal((5, "12-0-1"), (player.GemsOnServer() + heads.Count, player.WeeklyPlaceOnServer()));
            Assert.Equal(heads.Order(), WeeklyMissionData.TempHeadID.Order());
        });
    }

    [Fact]
    public void Gems_owed_for_undrawn_heads_keep_their_amount_over_a_restart()
    {
        using var game = new Installation();
        game.Run(player =>
        {
            player.Publish(TwoPhases).LogIn().DrawAllBut(2).Link().Break(LinkFault.Fail, matching: "PUT classes/Property");
            // The two heads left are drawn before the write that pays the gems fails, so the stock
            // is empty while the gems are still owed.
            Assert.Equal((RewardAnswer.Failed, 0), (Claim(player, RewardKind.HeadDraws, 5), Parse_Gacha.RemainHeads));
            Assert.Equal(0, player.GemsOnServer());
        });
        game.Run(player =>
        {
            Assert.Equal(RewardAnswer.Confirmed, Claim(player.Publish(TwoPhases).LogIn(), RewardKind.HeadDraws, 5));
            // Three heads' worth is paid, as worked out in the first try. Counting again from the
            // empty stock would give five.
            Assert.Equal((3 * Parse_Gacha.HeadPrice, "12-0-1"), (player.GemsOnServer(), player.WeeklyPlaceOnServer()));
        });
    }

    [Fact]
    public void A_replayed_head_reward_goes_by_the_stock_that_is_left_by_then() => Fresh.Run(player =>
    {
        // Here the first draw itself fails, so nothing has been settled yet. The second claim
        // starts anew and finds one head left, which makes one head and four payments in gems.
        player.Publish(TwoPhases).LogIn().Link().Break(LinkFault.Fail, nth: 1, matching: "RandomHead");
        Assert.Equal(RewardAnswer.Failed, Claim(player, RewardKind.HeadDraws, 5));

        Assert.Equal(RewardAnswer.Confirmed, Claim(player.DrawAllBut(1), RewardKind.HeadDraws, 5));
        Assert.Equal((0, 4 * Parse_Gacha.HeadPrice), (Parse_Gacha.RemainHeads, player.GemsOnServer()));
    });

    [Fact]
    public void A_master_chart_reward_unlocks_the_chart_that_it_names() => Fresh.Run(player =>
    {
        player.Publish(TwoPhases).LogIn();
        var song = SongLibData.Find(StoreSong)!;
        Assert.Equal(0, song.MasterIsUnlock);

        Assert.Equal(RewardAnswer.Confirmed, Claim(player, RewardKind.MasterChart, StoreSong));
        Assert.Equal(1, song.MasterIsUnlock);
    });

    [Fact]
    public void A_play_earns_nothing_when_another_phone_has_cleared_the_stage() => Fresh.Run(player =>
    {
        player.Publish(TwoPhases).LogIn().WriteElsewhere(UserFields.WeeklyProgress, "12-0-1");

        // The phone still believes it is at 12-0-0. The claim compares that with the account
        // before it pays, so the coins stay at 0.
        Assert.Equal(RewardAnswer.Outdated, Claim(player, RewardKind.Coins, 100));
        Assert.Equal((0, "12-0-1"), (PlayerData.Coin, player.WeeklyPlaceOnServer()));
    });

    [Theory]
    [InlineData(false, new[] { "12-0-1", "12-1-0" })]
    [InlineData(true, new[] { "12-0-1", "12-1-0", "12-1-1", "12-2-0" })]
    public void The_last_stage_of_the_last_phase_finishes_the_event(bool hasAdvancedPhase, string[] places) => Fresh.Run(player =>
    {
        player.Publish(hasAdvancedPhase ? TwoPhases : Event(Phase("A"), Level(), Level())).LogIn();
        foreach (var place in places)
        {
            // Read before each claim, so the clear time must not be written until the last stage
            // of the last phase is done.
            Assert.Equal("", PlayerPrefsEncrypt.Load("WMClearTime", ""));
            Assert.Equal(RewardAnswer.Confirmed, Claim(player, RewardKind.Coins, 1));
            // The claim advances the account and this call advances the phone. Both are needed
            // before the two places can agree and the next claim can pass its progress check.
            WeeklyMissionData.LocalProgressUp();
            Assert.Equal((place, place), (player.WeeklyPlaceOnServer(), WeeklyMissionData.Place.ToString()));
        }

        player.Wait(1);
        Assert.Null(WeeklyMissionData.CurrentChallengeData);
        Assert.StartsWith("12*3/10/2027", PlayerPrefsEncrypt.Load("WMClearTime", ""));
        var sent = DataFolder.PathOf(SimulatedAnalytics.FileName);
        // The end of the event is reported to analytics only when it has a second phase, while the
        // clear time is stored in both cases.
        Assert.Equal(hasAdvancedPhase, File.Exists(sent) && File.ReadAllText(sent).Contains("WeeklyMission_End"));
    });

    /// <summary>
    /// Turns the callback of the reward check into a return value, one of the RewardAnswer numbers.
    /// </summary>
    private static int Claim(Player player, int kind, int value) =>
        player.Ask<int>(answer => WeeklyMissionData.CheckCloudReward(kind, value, answer));

    /// <summary>Claims a reward in a fresh game for each of its requests, with that request failing, and retries a failure.</summary>
    private static void ForEachRequest(LinkFault fault, int kind, int value, Action<Player> prepare, Action<Player> check)
    {
        var (hasStruck, retries) = (true, 0);
        for (var nth = 1; hasStruck; nth++)
        {
            Fresh.Run(player =>
            {
                // Preparation comes before the fault is set, so its requests are not counted by
                // nth.
                prepare(player.Publish(TwoPhases).LogIn());
                player.Link().Break(fault, nth);
                var answer = Claim(player, kind, value);
                hasStruck = player.Link().HasStruck;
                player.Link().Mend();
                // A fault does not have to make the claim fail, so the retry depends on the
                // answer. After a failure the place must not have moved, or the second claim would
                // be turned away as outdated.
                if (answer == RewardAnswer.Failed)
                {
                    retries++;
                    Assert.Equal("12-0-0", player.WeeklyPlaceOnServer());
                    answer = Claim(player, kind, value);
                }

                Assert.Equal((RewardAnswer.Confirmed, "12-0-1"), (answer, player.WeeklyPlaceOnServer()));
                check(player);
            });
        }

        // Without this the test could pass although no fault ever reached the claim.
        Assert.NotEqual(0, retries);
    }
}
