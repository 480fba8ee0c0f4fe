/*
 * Plays weekly events through the page as a player would, by tapping buttons and reading texts,
 * then compares the page with the account on the simulated server. Each test publishes its own
 * event, arrives at the hub and opens the weekly page from there. A place such as 12-1-0 names the
 * event, the phase and the stage, the last two counted from zero. Two tests repeat a whole journey
 * with a different request failing each time, to show that rewards and paid lives are neither lost
 * nor doubled.
 */
using Quorla.Desktop.Services;
using Quorla.Game.Story;
using Quorla.Game.Tests.Online;
using static Quorla.Game.Tests.Missions.ChallengeMoves;
using static Quorla.Game.Tests.Missions.WeeklyMoves;

namespace Quorla.Game.Tests.Missions;

public class WeeklyJourneyTests
{
    private const int RareHead = 1001;
    private const int StoreSong = 13;

    private static WeeklyMissionPage Page => WeeklyMissionPage.Instance;

    /// <summary>
    /// The states of the visible stages in page order, so the number of words is also the number of
    /// stages that the phase shows.
    /// </summary>
    private static string Row => string.Join(' ', Page.Stages.Where(item => item.Object.IsShown).Select(item => item.StageState));

    [Fact]
    public void An_event_is_won_through_both_phases_while_the_lives_run_out_and_come_back() => Fresh.Run(player =>
    {
        player.Publish(Event(
            Phase("Dusk"), "M\t快\t快\tFaster",
            Level(RewardKind.Coins, 150, mode: 1), Level(RewardKind.HeadDraws, 1), Level(RewardKind.Gems, 5),
            Phase("Night"), Level(RewardKind.Song, StoreSong), Level(RewardKind.SpecialHead, RareHead)));
        player.ArriveAsRegular().OpenWeekly().WaitFor("Dusk").WaitFor("Faster").WaitFor("03/08 ~ 03/14").StartChallenge().WaitForNotes();
        Assert.Equal(Main_WordGame.SpecialMode.Acceleration, Stage.Find<Main_WordGame>()!.isSpecialMode);
        Assert.Contains("+150", player.PlayEveryNote().WaitFor("Result").TapThrough());
        // The first play used one of three lives. "Faster" is gone because an M record titles one
        // stage, and the second stage has none.
        Assert.Equal(("Clear Current Locked", 2, false), (Row, WeeklyMissionData.Life, player.Sees("Faster")));

        // One coin short of the price, so that the purchase tried below must be refused. The lost
        // play and the won play that come first each cost a life, which takes the count from 2 to
        // 0.
        PlayerData.Coin = WeeklyMissionData.RechallengePrice - 1;
        player.StartChallenge().SkipPlay(wins: false).TapThrough();
        player.StartChallenge().SkipPlay(wins: true).TapThrough();
        Assert.Equal(("Clear Clear Current", 0), (Row, WeeklyMissionData.Life));
        Assert.Single(player.PropertyOnServer()!.GetList<int>(PropertyFields.Heads));

        // No life and too few coins: only time helps.
        player.WaitFor("5 hr").Tap("Challenge").Tap("Confirm").WaitFor(Texts.NotEnoughCoins.Text).TapThrough();
        ComeBackAfter(player, hours: 5.5).WaitFor("<1 hr");
        // The tuple is evaluated from left to right: the life count is read as 0 after 5.5 hours,
        // and only then does ComeBackAfter add the hour that completes the six.
        Assert.Equal((0, 1), (WeeklyMissionData.Life, ComeBackAfter(player, hours: 1).Account().Get<int>(UserFields.WeeklyLife)));
        Assert.Contains(Texts.WeeklyPhaseComplete.Text, player.StartChallenge().SkipPlay(wins: true).TapThrough());
        Assert.Equal((true, "12-1-0", 5), (HubWaits, player.WeeklyPlaceOnServer(), player.GemsOnServer()));

        // A video gives one life, and coins give all three.
        player.OpenWeekly().WaitFor("Night").Tap("Video").WaitFor(() => WeeklyMissionData.Life == 1);
        Assert.Equal("Current Locked", Row);
        player.StartChallenge().SkipPlay(wins: true).TapThrough();
        Assert.True(SongLibData.Find(StoreSong)!.isUnlocked);
        // Exactly the price, so the purchase must leave 0 coins. It fills the lives up to 3, and
        // the last play takes them to 2.
        PlayerData.Coin = WeeklyMissionData.RechallengePrice;
        player.Tap("Challenge").Tap("Confirm").WaitFor(() => WeeklyMissionData.Life == 3 && WeeklyPageWaits);
        player.StartChallenge().SkipPlay(wins: true).TapThrough();

        // Phase 2 does not exist in an event with phases 0 and 1; a place that points past the
        // last phase means the event is finished.
        Assert.Equal(("12-2-0", 0, 2), (player.WeeklyPlaceOnServer(), PlayerData.Coin, WeeklyMissionData.Life));
        Assert.Equal(1, PlayerData.UnlockedHeadCount_Local(RareHead));
    });

    [Theory]
    [InlineData("Confirm")]
    [InlineData("Decline")]
    public void Whichever_request_fails_a_reward_is_shown_once_and_paid_once(string retryButton)
    {
        var (hasStruck, replays) = (true, 0);
        // Each round breaks the next request in turn. The loop ends with the first round in which
        // the fault never struck, which is also a round without any failure.
        for (var nth = 1; hasStruck; nth++)
        {
            Fresh.Run(player =>
            {
                player.Publish(Event(Phase("Dusk"), Level(RewardKind.Gems, 5), Level())).ArriveAsRegular().OpenWeekly().StartChallenge();
                player.Link().Break(LinkFault.Fail, nth);
                var notices = player.SkipPlay(wins: true).TapThrough(retryButton);
                hasStruck = player.Link().HasStruck;
                player.Link().Mend();
                // Giving up can leave the player outside the weekly page. Whatever is shown on the
                // way back in goes into the same list, so a reward that is announced a second time
                // there would be noticed.
                if (!WeeklyPageWaits)
                {
                    notices.AddRange(player.OpenHub().Tap("Weekly").Wait(2).TapThrough());
                }

                // The server still has the first stage open, so the clear was not stored and the
                // stage must be won again.
                if (player.WeeklyPlaceOnServer() == "12-0-0")
                {
                    replays++;
                    Assert.Equal("Current Locked", Row);
                    notices.AddRange(player.StartChallenge().SkipPlay(wins: true).TapThrough());
                }

                // Counted over the failed try, the return and any replay: one notice, one step
                // forward and one payment of 5 gems.
                Assert.Single(notices, "+5");
                Assert.Equal(("Clear Current", "12-0-1", 5), (Row, player.WeeklyPlaceOnServer(), player.GemsOnServer()));
            });
        }

        // Declining must force a replay for at least one request, while confirming must recover
        // without one.
        Assert.Equal(retryButton == "Decline", replays > 0);
    }

    [Fact]
    public void Whichever_request_fails_lives_that_were_paid_for_are_kept()
    {
        var hasStruck = true;
        for (var nth = 1; hasStruck; nth++)
        {
            Fresh.Run(player =>
            {
                player.Publish(Event(Phase("Dusk"), Level())).ArriveAsRegular(coins: 250);
                WeeklyMissionData.Life = 0;
                // The fault is set once the purchase dialog is open, so that nth counts from the
                // purchase and not from the requests that open the page.
                player.OpenWeekly().Tap("Challenge").WaitFor("Confirm").Link().Break(LinkFault.Fail, nth);
                player.Tap("Confirm").WaitFor(() => WeeklyPageWaits);
                hasStruck = player.Link().HasStruck;
                player.Link().Mend();

                player.StartChallenge();
                // The price of 100 is taken once from 250 coins, and the play just started has
                // used one of the three lives.
                Assert.Equal((150, 2), (PlayerData.Coin, player.Account().Get<int>(UserFields.WeeklyLife)));
            });
        }
    }

    [Fact]
    public void The_page_comes_back_from_its_side_pages_and_leaves_the_difficulty_as_it_was() => Fresh.Run(player =>
    {
        player.Publish(Event(Phase("Dusk"), Level(), Level())).ArriveAsRegular();
        // The published stages ask for Easy, so a difficulty that leaked out of the weekly page
        // would differ from Master.
        MGData.Difficulty = Difficulties.Master;
        var texts = player.OpenWeekly().Wait(1).Screenshot("weekly-page").Texts;
        foreach (var button in new[] { "HeadDraw", "Help", "Settings" })
        {
            player.Tap(button).Wait(4).Escape().WaitFor(() => WeeklyPageWaits).Wait(1);
            Assert.Equal(texts, player.Texts);
        }

        player.Escape().WaitFor(() => HubWaits);
        Assert.Equal(Difficulties.Master, MGData.Difficulty);
    });

    [Fact]
    public void A_stage_that_another_phone_has_cleared_is_refused_without_costing_a_life() => Fresh.Run(player =>
    {
        player.Publish(Event(Phase("Dusk"), Level(), Level())).ArriveAsRegular().OpenWeekly();
        // The page is already open and still shows the first stage as current. Only the check made
        // when the challenge is tapped can find out that the account has moved on.
        player.WriteElsewhere(UserFields.WeeklyProgress, "12-0-1").Tap("Challenge").WaitFor(Texts.ServerError.Text).TapThrough();

        Assert.True(HubWaits);
        player.OpenWeekly();
        Assert.Equal(("Clear Current", 3), (Row, WeeklyMissionData.Life));
    });

    [Fact]
    public void A_lone_stage_with_an_unknown_reward_and_an_empty_phase_lock_nothing() => Fresh.Run(player =>
    {
        // Reward kind 9 is unknown, so nothing can be paid, but the clear must still count. The
        // single stage also has to give a full progress bar.
        player.Publish(Event(Phase("Dusk"), Level(rewardKind: 9), Phase("Empty"))).ArriveAsRegular().OpenWeekly();
        Assert.Equal(1, Page.ProgressBar.FillAmount);
        Assert.Contains(Texts.WeeklyPhaseComplete.Text, player.StartChallenge().SkipPlay(wins: true).TapThrough());

        // The second phase is now open but has no stages. Entering it must end in a message and a
        // usable hub.
        player.OpenHub().Tap("WeeklyAdvanced").WaitFor(Texts.ServerError.Text).TapThrough();
        Assert.True(HubWaits);
    });

    /// <summary>
    /// Leaves for the hub before the clock is moved, because reopening the page is what brings the
    /// lives up to date.
    /// </summary>
    private static Player ComeBackAfter(Player player, double hours)
    {
        player.Tap("Back").TapThrough();
        player.Host.Calendar.Advance(TimeSpan.FromHours(hours));
        return player.OpenWeekly();
    }
}
