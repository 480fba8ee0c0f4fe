/*
 * Checks the daily limits on rewarded ads and the timers of ad-activated bonuses. Rewards are
 * reported straight to LimitedAdsManager without showing an ad, and the remaining count is read
 * back through its callbacks. Time moves in two ways: by the setup's date between runs, and by the
 * simulated calendar within a run.
 */
using Quorla.Desktop.Services;
using Quorla.Game.Platform;
using Quorla.Game.Tests.Online;
using static Quorla.Game.Platform.LimitedAdsManager;

namespace Quorla.Game.Tests.Platform;

public class AdLimitTests
{
    [Theory]
    [InlineData(CoinAdsKey, CoinAdsCountMax)]
    [InlineData(GemAdsKey, GemAdsCountMax)]
    public void A_count_runs_out_stays_out_after_a_restart_and_is_refilled_on_the_next_day(string key, int max)
    {
        using var game = new Installation();
        game.Run(player =>
        {
            player.LogIn();
            Initialize();
            Assert.Equal(max, Left(player, key));
            // The loop runs once more than the maximum, so the extra reward must leave the count
            // at 0 and not below.
            for (var watched = 0; watched <= max; watched++)
            {
                ActiveRewardCompletedN(key);
            }

            Assert.Equal(0, Left(player, key));
        });
        // The default clock starts at noon, so this run is at 23:00 of the same day, and the next,
        // two hours later, at 01:00 of the following one.
        game.Setup = game.Setup with { Date = game.Setup.Date.AddHours(11) };
        game.Run(player =>
        {
            player.LogIn();
            Initialize();
            Assert.Equal(0, Left(player, key));
        });
        game.Setup = game.Setup with { Date = game.Setup.Date.AddHours(2) };
        game.Run(player =>
        {
            Assert.Equal(max, Left(player.LogIn(), key));
            ActiveRewardCompletedN(key);
            Assert.Equal(max - 1, Left(player, key));
        });
        game.Run(player => Assert.Equal(max - 1, Left(player.LogIn(), key)));
    }

    [Fact]
    public void A_failed_time_request_leaves_no_stamp_from_which_a_refill_would_follow() => Fresh.Run(player =>
    {
        player.Link().Break(LinkFault.Fail, matching: "getServerTime");
        player.LogIn();
        Assert.Equal(0, Left(player, CoinAdsKey));
        // With no server time to count from, the timer shows a whole day, 1440 minutes.
        Assert.Equal(1440, player.Ask<float>(RefreshOverTimer));

        player.Link().Mend();
        Assert.False(player.Ask<bool>(AdsRefreshCheck));
        Assert.False(player.Ask<bool>(AdsRefreshCheckNet));
        player.Host.Calendar.Advance(TimeSpan.FromHours(1));
        // An hour after the first good answer 1380 minutes remain. The range leaves room for the
        // moments that pass in between.
        Assert.InRange(player.Ask<float>(RefreshOverTimer), 1379, 1380);
    });

    [Fact]
    public void A_count_changed_on_the_device_is_found_out() => Fresh.Run(player =>
    {
        Assert.Equal(0, GemAdsCount);
        player.LogIn();
        Assert.Equal(GemAdsCountMax, GemAdsCount);
        Assert.Equal(1, Check());

        ActiveRewardCompletedN(GemAdsKey);
        Assert.Equal(1, Check());

        // Only the local copy is set back to the maximum. The server still has one less, so the
        // check answers -1, and with the link broken it can compare nothing and answers 0.
        Parse_Tool.CurrentUser![UserFields.GemAds] = GemAdsCountMax;
        Assert.Equal(-1, Check());

        player.Link().Break(LinkFault.Fail);
        Assert.Equal(0, Check());

        int Check() => player.Ask<int>(done => CheckAdsIlligal(UserFields.GemAds, done));
    });

    [Fact]
    public void An_activation_timer_first_runs_ten_minutes_and_then_its_hours() => Fresh.Run(player =>
    {
        Assert.False(IsActiveAfter(0));
        Assert.False(IsActiveAfter(9));
        Assert.True(IsActiveAfter(2));
        ActiveRewardCompleted(DAdsKey);
        Assert.False(IsActiveAfter(239));
        Assert.True(IsActiveAfter(2));

        // The minutes add up from call to call: 0, 9 and 11 around the first ten minutes, then 239
        // and 241 around four hours.
        bool IsActiveAfter(int minutes)
        {
            player.Host.Calendar.Advance(TimeSpan.FromMinutes(minutes));
            return player.Ask<bool>(done => ActiveRewardAds(DAdsKey, done));
        }
    });

    private static int Left(Player player, string key) => player.Ask<int>(done => CheckAdsCount(key, done));
}
