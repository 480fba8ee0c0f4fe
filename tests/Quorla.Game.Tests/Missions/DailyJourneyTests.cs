/*
 * Plays the daily challenge through its page, from the hall to the result and back, using the
 * moves of ChallengeMoves. TapThrough answers whatever appears after a play and returns the reward
 * texts, which the tests compare with gems, coins and user fields on the simulated server. State
 * set directly on DailyMissionData shortens the way to a case and has to be in place before the
 * page is opened.
 */
using Quorla.Desktop.Services;
using Quorla.Game.Platform;
using Quorla.Game.Tests.Online;
using static Quorla.Game.Tests.Missions.ChallengeMoves;

namespace Quorla.Game.Tests.Missions;

public class DailyJourneyTests
{
    [Fact]
    public void Three_clears_pay_gems_a_fourth_is_refused_and_the_next_day_brings_three_more() => Fresh.Run(player =>
    {
        player.ArriveAsRegular().OpenDaily().StartChallenge().PlayEveryNote().WaitFor("Result");
        Assert.Contains("+20", player.TapThrough());

        // A missed target costs nothing, and the level stays.
        var level = DailyMissionData.CurrentChallengeData;
        // A lost play must leave two tries, which the first round of the loop below waits for
        // again.
        player.WaitFor("Tries left: 2").StartChallenge().SkipPlay(wins: false).TapThrough();
        Assert.Same(level, DailyMissionData.CurrentChallengeData);

        // The difficulty chosen in one round carries into the next, so a single tap each time
        // raises the reward from +20 to +30 and then +40.
        foreach (var (tries, gems) in new[] { (2, "+30"), (1, "+40") })
        {
            player.WaitFor($"Tries left: {tries}").Tap("Difficulty").WaitFor(gems).StartChallenge();
            Assert.Equal(DailyMissionData.CurrentChallengeData.SongId, MGData.SongID);
            Assert.Contains(gems, player.SkipPlay(wins: true).TapThrough());
        }

        // One coin short of the price, so confirming the purchase brings the notice instead of a
        // play. The gems stay at 20 + 30 + 40 = 90.
        PlayerData.Coin = DailyMissionData.RechallengePrice - 1;
        player.WaitFor("Tries left: 0").Tap("Challenge").Tap("Confirm").WaitFor(Texts.NotEnoughCoins.Text).TapThrough();
        Assert.Equal((true, 90, 0), (DailyPageWaits, player.GemsOnServer(), player.Account().Get<int>(UserFields.DailyLife)));

        level = DailyMissionData.CurrentChallengeData;
        player.Escape().TapThrough();
        // The clock moves into the next day while the page is closed; reopening it must show three
        // tries and a newly drawn level.
        player.Host.Calendar.Advance(TimeSpan.FromHours(12));
        player.OpenDaily().WaitFor("Tries left: 3");
        Assert.NotSame(level, DailyMissionData.CurrentChallengeData);
    });

    [Fact]
    public void A_used_clear_comes_back_for_a_video_that_is_watched_to_its_end() => Fresh.Run(player =>
    {
        Assert.False(player.ArriveAsRegular().OpenDaily().Wait(1).Sees("Video"));
        DailyMissionData.ClearTimes = 1;
        // The page was open when ClearTimes changed, so it is left and opened again to offer the
        // video.
        player.Escape().TapThrough();

        // Skipping the video gives nothing back: the tries stay at 2.
        player.OpenDaily().Tap("Video").WaitFor("HouseAd").Tap("Skip").WaitFor(() => DailyPageWaits);
        Assert.True(player.Sees("Tries left: 2"));
        player.Wait(3).Tap("Video").WaitFor("Tries left: 3").WaitUntilGone("Video");
        // One clear came back, and only the watched video was taken from the day's allowance,
        // leaving 4.
        Assert.Equal((3, 4), (player.Account().Get<int>(UserFields.DailyLife), player.Account().Get<int>(UserFields.DailyAds)));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_can_be_set_to_pay_for_one_play_instead(bool fromTheButton) => Fresh.Run(player =>
    {
        player.ArriveAsRegular();
        (DailyMissionPage.Instance.AdsPlayNow, DailyMissionPage.Instance.AddAdsPlay) = (true, true);
        // The button route starts with all clears left; the other needs them used up, so that
        // Challenge asks and offers the advertisement.
        DailyMissionData.ClearTimes = fromTheButton ? 0 : DailyMissionData.MaxplayTimes;
        player.OpenDaily();
        _ = fromTheButton ? player.Tap("Video") : player.Tap("Challenge").Tap("Advertisement");
        player.WaitFor(PlayScene).SkipPlay(wins: true).TapThrough();

        // The ad play pays its 20 gems without using a clear, so the count left is the one the
        // test began with.
        Assert.Equal((20, fromTheButton ? 3 : 0), (player.GemsOnServer(), DailyMissionData.ClearsLeft));
        // Only the button route takes from the video allowance, 5 to 4, and only the other one
        // switches AddAdsPlay off.
        Assert.Equal((fromTheButton ? 4 : 5, fromTheButton), (LimitedAdsManager.DAdsCount, DailyMissionPage.Instance.AddAdsPlay));
    });

    [Fact]
    public void The_first_visit_brings_the_help_and_then_the_hint_and_the_difficulty_is_kept() => Fresh.Run(player =>
    {
        player.ArriveAsRegular();
        // ArriveAsRegular marks the help as seen, so the mark is removed to make this a first
        // visit.
        Preferences.Delete("FirstMission");
        MGData.Difficulty = Difficulties.SP;
        player.OpenHub().Tap("Daily").WaitFor("MissionTutorial").Wait(1).Escape().WaitFor("DifficultyHint");
        // SP pays +40 and is the last difficulty, so one tap wraps round to Normal and +20.
        player.WaitFor("+40").Tap("Difficulty").WaitFor("+20").Tap("Back").TapThrough();

        Assert.Equal(Difficulties.Normal, Preferences.GetInt("SongDifficulty"));
        Assert.False(player.OpenDaily().Wait(1).Sees("DifficultyHint"));
    });

    [Theory]
    [InlineData("Confirm")]
    [InlineData("Decline")]
    public void Whichever_request_fails_a_bought_clear_is_paid_for_once_and_rewarded_once(string retryButton)
    {
        var (hasStruck, declined) = (true, 0);
        // Breaks the first request, then the second, and so on, until a pass ends without the
        // fault having struck.
        for (var nth = 1; hasStruck; nth++)
        {
            Fresh.Run(player =>
            {
                player.ArriveAsRegular(coins: 120);
                DailyMissionData.ClearTimes = DailyMissionData.MaxplayTimes;
                // The wait lets the page's own requests finish, so counting starts with the
                // purchase.
                player.OpenDaily().Wait(1).Link().Break(LinkFault.Fail, nth);
                var notices = player.Tap("Challenge").Tap("Confirm").WaitFor(PlayScene).SkipPlay(wins: true).TapThrough(retryButton);
                hasStruck = player.Link().HasStruck;
                player.Link().Mend();
                // Without the reward the bought clear must still be usable: the second play starts
                // with no new purchase.
                if (!notices.Contains("+20"))
                {
                    declined++;
                    Assert.Equal(0, player.GemsOnServer());
                    Assert.Contains("+20", player.StartChallenge().SkipPlay(wins: true).TapThrough());
                }

                // 120 coins less one price of 50 leave 70, whether or not a second play was
                // needed.
                Assert.Equal((70, 20, 0), (PlayerData.Coin, player.GemsOnServer(), player.Account().Get<int>(UserFields.DailyLife)));
            });
        }

        // Declining must have lost the reward at least once, or that branch was not reached;
        // confirming must retry until it is paid.
        Assert.Equal(retryButton == "Decline", declined > 0);
    }
}
