/*
 * Follows a player through the monthly poems, from the hub over the list to the poem, the play and
 * back, and checks words, lives, coins and gems after the steps. The moves in MonthMoves wait for
 * a page to take input before they tap, so a chain of calls can be read as one journey. Some tests
 * set lives, coins or progress directly to reach a rare state quickly. Others cut a request or the
 * network and check that no purchase is half paid and no word is shown unsaved.
 */
using Quorla.Desktop.Services;
using Quorla.Game.Tests.Screens.Front;
using Quorla.Game.Tests.Online;
using static Quorla.Game.Tests.Missions.ChallengeMoves;
using static Quorla.Game.Tests.Missions.MonthMoves;

namespace Quorla.Game.Tests.Missions;

public sealed class MonthJourneyTests
{
    /// <summary>
    /// EaseTarget and CoinTry also serve as InlineData arguments, which must be compile-time
    /// constants.
    /// </summary>
    private const string EaseTarget = "Ease the target";
    private const string CoinTry = "Retry for coins";
    private const string LowerDifficulty = "Lower the difficulty";

    [Fact]
    public void A_poem_is_won_word_by_word_with_an_easing_a_video_a_bought_try_and_a_refill() => Fresh.Run(player =>
    {
        player.ArriveAsRegular(coins: 150).GiveGems(100).OpenPoem().WaitFor("Minimum Score 600000");
        // A fresh poem shows no won word, and it offers neither an easing nor a video before a
        // play has been lost.
        Assert.False(player.Sees("火") || player.Sees(EaseTarget) || player.Sees("Video"));

        // A lost play costs a life, and brings the offer of an easing.
        player.StartChallenge().SkipPlay(wins: false).TapThrough();
        player.WaitFor("Tries left: 2").Tap(EaseTarget).Tap("Confirm").WaitFor("Minimum Score 550000").WaitFor(() => PoemWaits);
        // The easing took the 100 gems and is recorded on the account, which is why the target
        // fell from 600,000 to 550,000.
        Assert.Equal((0, 1), (player.GemsOnServer(), player.Account()[UserFields.MissionEasing(0)]));

        // 580,000 meets only the eased target.
        player.StartChallenge().WaitForNotes().Finish(perfect: 58, miss: 42).TapThrough();
        AssertWon(player, "火", step: 1);
        // The win uses up the easing, so the next step starts with its full target.
        Assert.False(MonthMissionLib.TargetAdjust(0));

        player.StartChallenge().PlayEveryNote().WaitFor("Result").TapThrough();
        AssertWon(player, "海", step: 2);

        // No life is left: the day's one try for coins, then a video, then a refill.
        PlayerData.Coin = 150;
        player.Tap(CoinTry).Tap("Confirm").WaitFor(PlayScene).SkipPlay(wins: true).TapThrough();
        AssertWon(player, "唱", step: 3);
        // The day's coin try is spent, so its button now says to come back tomorrow. The video
        // gives one life and leaves 19 of the day's 20 videos.
        player.Tap("Back tomorrow").Wait(1).Screenshot("poem-no-tries").Tap("Video").WaitFor("Tries left: 1").WaitFor("Left today: 19");
        player.Tap("Refill").Tap("Confirm").WaitFor("Tries left: 3").WaitFor(() => PoemWaits);
        // 150 coins less 50 for the try, plus 10 for the word, less 100 for the refill make 10.
        Assert.Equal(10, PlayerData.Coin);

        var notices = player.StartChallenge().SkipPlay(wins: true).TapThrough();
        Assert.Contains("+20", notices);
        // The poem is done, so the account stands at step 0 of poem 1. The poem paid the 20 gems,
        // and the last word raised the coins from 10 to 40.
        Assert.Equal(((1, 0), 20, 40), (player.PoemOnServer(), player.GemsOnServer(), PlayerData.Coin));
        Assert.True(ListWaits && player.Sees("1/9"));

        // The finished poem can be read again, and every way back leads to the hall.
        player.Tap("First Light").Wait(1).Screenshot("poem-list").Tap("Open").WaitFor(() => PoemWaits).WaitFor("亮");
        // A finished poem is for reading and offers no further play.
        Assert.False(player.Sees("Challenge"));
        player.Tap("Back").WaitFor(() => ListWaits).Escape().WaitFor(() => HubWaits).WaitFor("1/9").Escape().WaitForHall();
    });

    [Fact]
    public void The_second_area_lowers_its_difficulty_twice_and_ends_with_its_last_poem() => Fresh.Run(player =>
    {
        player.ArriveAsRegular().GiveGems(550).Reach(area: 1, poem: 6, step: 11).OpenPoem(area: 1);
        // The three losses use up the three lives. The first easing lowers the target and leaves
        // the difficulty at 4; the next two take it to 3 and then 2.
        foreach (var (easing, difficulty) in new[] { (EaseTarget, 4), (LowerDifficulty, 3), (LowerDifficulty, 2) })
        {
            player.StartChallenge().SkipPlay(wins: false).TapThrough();
            player.Tap(easing).Tap("Confirm").WaitUntilGone(easing).WaitFor(() => PoemWaits);
            Assert.Equal(difficulty, MGData.Difficulty);
        }

        // A life returns after nine hours, so ten hours give exactly one try.
        player.Host.Calendar.Advance(TimeSpan.FromHours(10));
        player.Escape().WaitFor(() => ListWaits).Tap("Open").WaitFor("Tries left: 1").StartChallenge().SkipPlay(wins: true).TapThrough();
        // Poem 7 is one past the area's last index, 6, which marks the area as finished. The first
        // area's progress must be untouched.
        Assert.Equal(((7, 0), (0, 0), 60), (player.PoemOnServer(1), player.PoemOnServer(0), player.GemsOnServer()));
        Assert.True(player.Screenshot("poem-list-finished").Sees("7/7") && player.Sees("The scroll ends here"));
        player.Tap("Open").WaitFor("家");
    });

    [Theory]
    [InlineData("Confirm", 1)]
    [InlineData("Decline", 0)]
    public void A_word_is_revealed_only_when_the_step_has_been_saved(string retryButton, int won) => Fresh.Run(player =>
    {
        player.ArriveAsRegular().OpenPoem().StartChallenge().WaitForNotes();
        // The fault is armed once the play is running, so it strikes when the win is about to be
        // recorded. Confirm repeats the request and Decline gives the word up.
        player.Link().Break(LinkFault.Fail, nth: 1, matching: "GET classes/_User");
        player.SkipPlay(wins: true).TapThrough(retryButton);
        Assert.Equal(((0, won), won == 1, 10 * won), (player.PoemOnServer(), player.Sees("火"), PlayerData.Coin));
        Assert.True(PoemWaits);
    });

    [Theory]
    [InlineData(EaseTarget)]
    [InlineData("Refill")]
    [InlineData(CoinTry)]
    public void A_purchase_is_paid_once_or_not_at_all_whichever_request_fails(string button) => EachRequest.Run((player, nth) =>
    {
        // Coins and gems both start at 100, so the difference from 100 is the price paid. No life
        // is left, but the day's coin try is.
        player.ArriveAsRegular(coins: 100).GiveGems(100);
        (MonthMissionLib.Life, MonthMissionLib.MissionChallengeTimes) = (0, 1);
        player.OpenPoem().Wait(1).Link().Break(LinkFault.Fail, nth);
        player.Tap(button).WaitFor(() => player.CanTap("Confirm") || player.Sees(Texts.ServerError.Text));
        // A coin try that gets as far as its question ends in a play, where tapping through
        // notices would not do. If the request failed first, there is an error to tap away.
        var isPlaying = button == CoinTry && player.CanTap("Confirm");
        if (isPlaying)
        {
            player.Tap("Confirm").WaitForNotes();
        }
        else
        {
            player.TapThrough();
        }

        var (coinsPaid, gemsPaid) = (100 - PlayerData.Coin, 100 - player.GemsOnServer());
        // Whether the refill went through is read from the account, not from the phone, so a
        // payment without its lives would be noticed.
        var isRefilled = player.Account()[UserFields.MonthLife] is 3;
        // The price follows from what was received: 50 coins for a play, 100 coins for a refill,
        // 100 gems for an easing, and nothing if nothing came.
        Assert.Equal((isPlaying ? 50 : isRefilled ? 100 : 0, MonthMissionLib.TargetAdjust(0) ? 100 : 0), (coinsPaid, gemsPaid));
        Assert.True(player.Link().HasStruck || coinsPaid + gemsPaid > 0);
    });

    [Fact]
    public void A_video_can_be_set_to_start_a_play_that_costs_no_life() => Fresh.Run(player =>
    {
        player.ArriveAsRegular();
        MonthMissionPage.Instance.AdsPlayNow = true;
        player.OpenPoem().Tap("Video").WaitForNotes();
        // The lives stay at 3 and the videos drop from 20 to 19, so the video paid for the play.
        Assert.Equal((PlayMode.MonthMission, 3, 19), (MGData.GameMode, MonthMissionLib.Life, player.Account()[UserFields.MonthAds]));
    });

    [Fact]
    public void A_player_who_has_never_been_taught_gets_the_tutorial_and_then_the_steps_song() => Fresh.Run(player =>
    {
        player.ArriveAsRegular().OpenPoem();
        // Removing the mark makes the next challenge lead through the tutorial first.
        Preferences.Delete(TeachingPage.SeenKey);
        player.Tap("Challenge").SkipTutorial().WaitForNotes();
        var step = MonthMissionLib.CurrentChallengeData;
        // The tutorial must hand over to the step's own song and difficulty.
        Assert.Equal((PlayMode.MonthMission, step.SongId, step.GetDiff), (MGData.GameMode, MGData.SongID, MGData.Difficulty));
        // The tutorial does not save the life: one is spent for the play, and the coin try
        // remains.
        Assert.Equal((2, 1), (MonthMissionLib.Life, MonthMissionLib.MissionChallengeTimes));
    });

    [Fact]
    public void A_poem_can_be_written_out_entry_by_entry() => Fresh.Run(player =>
    {
        player.ArriveAsRegular().Reach(area: 0, poem: 0, step: 1).OpenPoem();
        var (page, isWritten) = (MonthMissionPage.Instance, false);
        page.Run(page.ShowPoetText(() => isWritten = true));
        // Two frames in, the writing has started but the word won in the first step is not there
        // yet. It must have appeared by the time the callback runs.
        Assert.False(player.WaitFrames(2).Sees("火"));
        Assert.True(player.WaitFor(() => isWritten).Sees("火"));
    });

    [Fact]
    public void The_poem_and_the_list_come_back_intact_from_the_settings() => Fresh.Run(player =>
    {
        player.ArriveAsRegular().OpenPoem().Tap("Settings").Wait(3);
        // The title must vanish while the settings are open, or the page would show through.
        Assert.False(player.Sees("First Light"));
        player.Escape().WaitFor(() => PoemWaits).WaitFor("Tries left: 3").Escape().WaitFor(() => ListWaits).Tap("Settings").Wait(3);
        Assert.False(player.Sees("First Light"));
        player.Escape().WaitFor(() => ListWaits).Tap("Open").WaitFor(() => PoemWaits).StartChallenge();
    });

    [Fact]
    public void Without_the_server_the_list_and_the_poem_give_way_to_what_opened_them() => Fresh.Run(player =>
    {
        player.ArriveAsRegular().OpenPoem();
        SimulatedPhone.Handset.IsOnline = false;
        player.Tap("Challenge").TapThrough();
        // The refused challenge costs no life, and the poem closes to the list that opened it.
        Assert.Equal((true, 3), (ListWaits, MonthMissionLib.Life));

        player.Escape().Choose("Month2").Wait(0.1).TapThrough();
        SimulatedPhone.Handset.IsOnline = true;
        // The failed opening must leave nothing behind that stops a second attempt once the
        // network is back.
        player.Choose("Month2").WaitFor("0/7").WaitFor(() => ListWaits);
    });

    [Theory]
    [InlineData("en-US")]
    [InlineData("zh-TW")]
    [InlineData("zh-CN")]
    [InlineData("ja-JP")]
    public void The_pages_texts_fit_in_every_language(string language) => Fresh.Run(new Setup { Language = language }, player =>
    {
        // The gems pay for the five draws further down. With no life and an open coin try, the
        // poem page has its purchase buttons to show.
        player.ArriveAsRegular().GiveGems(100).Reach(area: 0, poem: 2, step: 2);
        (MonthMissionLib.Life, MonthMissionLib.MissionChallengeTimes) = (0, 1);
        // The entry is tapped by its caption in the current language; the later taps use names
        // that do not change with the language.
        Check(player.Tap(Captions.Missions.Text).WaitFor(() => HubWaits), "hub");
        Check(player.Tap("Month").WaitFor(() => ListWaits), "list");
        Check(player.Tap("OpenPoem").WaitFor(() => PoemWaits), "poem");
        Check(player.Escape().WaitFor(() => ListWaits).Escape().Choose("HeadDraw").WaitFor(() => DrawWaits), "draw");
        Check(player.Tap("Odds"), "odds");
        Check(player.Escape().WaitFor(() => DrawWaits).Tap("Draw5").WaitFor(() => DrawWaits), "heads");
        UI_Help.Instance.Show(HelpType.MissionTutorial, null);
        Check(player, "help");

        void Check(Player viewer, string page) => viewer.Wait(1).Screenshot($"missions-{language}-{page}").CheckTexts();
    });

    /// <summary>
    /// A win must show in three places: the word in the poem, the count out of the poem's four
    /// words, and the step stored for poem 0.
    /// </summary>
    private static void AssertWon(Player player, string word, int step) =>
        Assert.Equal((true, true, (0, step)), (player.Sees(word), player.Sees($"{step}/4"), player.PoemOnServer()));
}
