/*
 * Checks the bookkeeping behind the monthly poems: lives that return with time, rewards claimed
 * after a win, easings, and songs restored on another phone. The tests skip the pages and call
 * MonthMissionLib and Parse_Tool directly through RunTimer, Claim and Ask. Reach puts the account
 * on a step first, and a fault or a change from elsewhere is added afterwards. The common rule is
 * that a reward or a life counts once, even if a request fails and the claim is repeated.
 */
using Quorla.Desktop.Services;
using Quorla.Game.Story;
using Quorla.Game.Tests.Online;

namespace Quorla.Game.Tests.Missions;

public sealed class MonthProgressTests
{
    /// <summary>The first poem's last step, and the gems that the poem pays.</summary>
    private const int LastStep = 3, PoemGems = 20;

    private const int SongPoem = 2;

    /// <summary>
    /// Nine hours are 540 minutes, and exactly 540 do not yet return a life. After 1100 minutes two
    /// lives are back and the mark is 20 minutes old, as 1100 - 2 * 540 = 20, with 8 full hours
    /// left. At three lives the mark moves to now and 9 is shown. A mark in the future stays as it
    /// is.
    /// </summary>
    [Theory]
    [InlineData(1, 540, 1, 8, 540)]
    [InlineData(1, 600, 2, 7, 60)]
    [InlineData(0, 1100, 2, 8, 20)]
    [InlineData(1, 1700, 3, 9, 0)]
    [InlineData(3, 100, 3, 9, 0)]
    [InlineData(2, -300, 2, 9, -300)]
    public void A_life_returns_every_nine_hours(int lives, int minutes, int livesAfter, int hoursShown, int markAge) => Fresh.Run(player =>
    {
        var now = player.LogIn().Ask<DateTime>(Parse_Tool.Instance.GetServerTime);
        var user = Parse_Tool.CurrentUser!;
        (user[UserFields.MonthLife], user[UserFields.MonthRefreshTime]) = (lives, now.AddMinutes(-minutes));

        // Offline, the timer goes by the time that was just fetched.
        SimulatedPhone.Handset.IsOnline = false;
        MonthMissionLib.UpdateLifeRefreshTime(null);
        Assert.Equal((livesAfter, hoursShown), (MonthMissionLib.Life, MonthMissionLib.Life_RemainHour));
        // The mark moves by whole nine-hour spans, so the time already waited for the next life is
        // not lost.
        Assert.Equal(now.AddMinutes(-markAge), user.Get<DateTime>(UserFields.MonthRefreshTime));
    });

    [Fact]
    public void A_failed_time_request_does_not_become_a_mark_that_refills_everything() => Fresh.Run(player =>
    {
        player.LogIn().Link().Break(LinkFault.Fail, matching: "getServerTime");
        // This run has no valid time to work with and must not store one as the mark.
        RunTimer(player);
        player.Link().Mend();
        MonthMissionLib.Life = 0;
        RunTimer(player);
        // A mark from the failed request would lie far in the past and fill the lives at once.
        Assert.Equal(0, player.Account()[UserFields.MonthLife]);

        player.Host.Calendar.Advance(TimeSpan.FromHours(10));
        RunTimer(player);
        // Ten hours after a proper mark return one life, not three.
        Assert.Equal(1, player.Account()[UserFields.MonthLife]);
    });

    [Theory]
    [InlineData(UserFields.MonthLife, 1)]
    [InlineData("MissionProgress", 2)]
    public void A_play_is_not_rewarded_when_another_phone_has_moved_on(string field, int value) => Fresh.Run(player =>
    {
        // The account is changed after the phone has loaded it, so the phone claims with an
        // outdated state.
        player.LogIn().Reach(area: 0, poem: 0, step: 0).WriteElsewhere(field, value);
        var (coins, place) = (PlayerData.Coin, player.PoemOnServer());
        Assert.Equal(RewardAnswer.Outdated, Claim(player, RewardKind.Coins, 30));
        // The refused claim may neither pay coins nor overwrite the progress that the other phone
        // has stored.
        Assert.Equal((coins, place), (PlayerData.Coin, player.PoemOnServer()));
    });

    [Theory]
    [InlineData(RewardKind.Coins, 30, LinkFault.Fail)]
    [InlineData(RewardKind.Coins, 30, LinkFault.LoseReply)]
    [InlineData(RewardKind.Gems, 7, LinkFault.Fail)]
    [InlineData(RewardKind.HeadDraws, 2, LinkFault.Fail)]
    [InlineData(RewardKind.HeadDraws, 2, LinkFault.LoseReply)]
    [InlineData(RewardKind.SpecialHead, 1000, LinkFault.Fail)]
    public void A_last_step_pays_once_whichever_request_fails(int kind, int value, LinkFault fault) => EachRequest.Run((player, nth) =>
    {
        player.LogIn().Reach(area: 0, poem: 0, step: LastStep);
        var coins = PlayerData.Coin;
        // Armed after Reach, so the counted requests are those of the claim.
        player.Link().Break(fault, nth);
        // A claim that is not confirmed must leave coins and step as they were. Gems are not
        // compared here, since they may already have been stored by then; the totals below show
        // that the repeat does not pay them again.
        if (Claim(player, kind, value) != RewardAnswer.Confirmed)
        {
            // A player who declines the retry stops here.
            Assert.Equal((coins, (0, LastStep)), (PlayerData.Coin, player.PoemOnServer()));
            Assert.Equal(RewardAnswer.Confirmed, Claim(player, kind, value));
        }

        // The last step pays its own reward and the poem's: a step worth 7 gems ends at 27, one
        // worth coins at 20.
        var gems = PoemGems + (kind == RewardKind.Gems ? value : 0);
        // For head draws the value is a count, but for the special head it is not, and one head is
        // expected.
        var heads = kind switch { RewardKind.HeadDraws => value, RewardKind.SpecialHead => 1, _ => 0 };
        Assert.Equal((1, 0), player.PoemOnServer());
        Assert.Equal((gems, gems), (Parse_Tool.Gems, player.GemsOnServer()));
        Assert.Equal(heads, player.PropertyOnServer()!.GetList<int>(PropertyFields.Heads).Count);
        Assert.Equal(kind == RewardKind.Coins ? value : 0, PlayerData.Coin - coins);
    });

    [Theory]
    [InlineData("PUT classes/Property", 1)]
    [InlineData("PUT classes/_User", null)]
    public void A_declined_retry_a_restart_and_a_replay_pay_the_step_and_its_poem_once(string failing, int? nth)
    {
        // Both runs share one installation, so what the first has saved is still there after the
        // restart.
        using var game = new Installation();
        game.Run(player =>
        {
            player.LogIn().Reach(area: 0, poem: 0, step: LastStep).Link().Break(LinkFault.Fail, nth, failing);
            Assert.Equal(RewardAnswer.Failed, Claim(player, RewardKind.Gems, 7));
            // The claim failed, yet gems are already on the server: at least the step's 7, at most
            // 27 with the poem's.
            Assert.InRange(player.GemsOnServer(), 7, 7 + PoemGems);
        });
        game.Run(player =>
        {
            Assert.Equal(RewardAnswer.Confirmed, Claim(player.LogIn().Reach(area: 0, poem: 0, step: LastStep), RewardKind.Gems, 7));
            // The replay fills up what is missing, to 27 gems, and moves on to the next poem.
            Assert.Equal((7 + PoemGems, (1, 0)), (player.GemsOnServer(), player.PoemOnServer()));
        });
    }

    [Fact]
    public void A_reward_stored_for_one_area_does_not_stand_in_for_the_other_areas() => Fresh.Run(player =>
    {
        // The failing save of the progress leaves the claim open after the gems may have been
        // stored.
        player.LogIn().Reach(area: 0, poem: 0, step: 0).Link().Break(LinkFault.Fail, nth: 1, matching: "PUT classes/_User");
        Assert.Equal(RewardAnswer.Failed, Claim(player, RewardKind.Gems, 5));
        // Poem and step have the same numbers as in the first area, so just the area tells the two
        // claims apart.
        Assert.Equal(RewardAnswer.Confirmed, Claim(player.Reach(area: 1, poem: 0, step: 0), RewardKind.Gems, 100));
        Assert.Equal(RewardAnswer.Confirmed, Claim(player.Reach(area: 0, poem: 0, step: 0), RewardKind.Gems, 5));
        // 100 + 5 = 105: the second area got its full reward, and the repeated claim in the first
        // was not paid twice.
        Assert.Equal((105, (0, 1), (0, 1)), (player.GemsOnServer(), player.PoemOnServer(0), player.PoemOnServer(1)));
    });

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void An_easing_that_the_server_missed_counts_exactly_once(int missed) => Fresh.Run(player =>
    {
        player.LogIn().Reach(area: 1, poem: 6, step: 0);
        var step = MonthMissionLib.CurrentChallengeData;
        // Taken before the purchases, because the step's target and difficulty change with them.
        var (difficulty, eased) = (step.Diff, MonthMissionData.GetTargetAdjust(step.GetTarget, step.GetType));
        player.Link().Break(LinkFault.Fail, missed, matching: "PUT classes/_User");
        for (var bought = 1; bought <= 3; bought++)
        {
            var kind = bought == 1 ? Parse_Tool.TargetEasing : Parse_Tool.DifficultyEasing;
            // Just the purchase whose request was cut reports a failure.
            Assert.Equal(bought != missed, player.Ask<bool>(done => Parse_Tool.Instance.MissionTargetAdjust(kind, done)));
            // The phone applies the easing even when the server missed it. The first purchase
            // leaves the difficulty as it was, the second and third lower it by one each.
            Assert.Equal((eased, difficulty + 1 - bought), (step.GetTarget, step.GetDiff));
        }

        Assert.Equal(RewardAnswer.Confirmed, Claim(player, RewardKind.Coins, 1));
        // The win clears the easings, including the one that the server had missed.
        Assert.Equal((false, 0), (MonthMissionLib.TargetAdjust(1), MonthMissionLib.DiffAdjust(1)));
    });

    /// <summary>
    /// An account at poem 2 is still working on it, so its song stays locked; at poem 3 it has been
    /// finished.
    /// </summary>
    [Theory]
    [InlineData(SongPoem, false)]
    [InlineData(SongPoem + 1, true)]
    public void A_new_phone_gets_the_songs_of_the_poems_that_the_account_has_finished(int poem, bool isUnlocked) => Fresh.Run(player =>
    {
        player.LogIn().Reach(area: 0, poem, step: 0);
        var song = SongLibData.SongDataLib[MonthMissionLib.Stages[SongPoem].RewardSongId];
        Assert.Equal((isUnlocked, false), (song.isUnlocked, song.MissionSongisLock));
    });

    private static void RunTimer(Player player) => player.Ask<bool>(done => MonthMissionLib.UpdateLifeRefreshTime(() => done(true)));

    /// <summary>
    /// Waits for the answer of one claim. The screen is unlocked before the answer is passed on, so
    /// a repeated claim does not start behind a locked screen.
    /// </summary>
    private static int Claim(Player player, int kind, int value) =>
        player.Ask<int>(answer => MonthMissionLib.CheckCloudReward(kind, value, result =>
        {
            Game.Platform.PreloaderVux.UnlockScreen();
            answer(result);
        }));
}
