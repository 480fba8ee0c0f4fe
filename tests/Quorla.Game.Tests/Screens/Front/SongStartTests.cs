/*
 * Follows the Start button of the song panel up to the play scene, and checks what stands between
 * them: coins, an ad, an earned free play, the network, or the offer of an event. OpenPanel brings
 * the player to a song's panel, and the extension methods of SelectSongMoves wait for the screen's
 * state before the next tap. Prices, ad counts and ownership are static data that a test changes
 * once the panel or wheel is open. The outcome is read from MGData, whose flags tell how the play
 * was obtained.
 */
using Quorla.Desktop.Services;
using Quorla.Game.Platform;
using Quorla.Game.Screens.Front;
using Quorla.Game.Story;
using State = Quorla.Game.Screens.Front.Main_SelectSong.Process;

namespace Quorla.Game.Tests.Screens.Front;

public class SongStartTests
{
    /// <summary>
    /// The panel's button is tapped by this name, while the start on the singer page is tapped by
    /// its caption.
    /// </summary>
    private const string Start = "StartButton";
    private const string PlayScene = "WordMainGame";

    [Fact]
    public void A_master_chart_is_bought_with_coins_once_they_suffice() => Fresh.Run(player =>
    {
        var song = OpenPanel(player, song: 1, Difficulties.Master);
        // One coin short, the purchase must be refused with nothing taken.
        PlayerData.Coin = song.MasterUnlockValue - 1;
        player.Tap(Start).Tap("Confirm").TapUntil(Texts.NotEnoughCoins.Text, () => Main_SelectSong.Instance!.MyProcess == State.SetSong);
        Assert.Equal((0, song.MasterUnlockValue - 1), (song.MasterIsUnlock, PlayerData.Coin));

        // Five coins above the price must leave exactly five, which shows that the price is taken
        // once.
        PlayerData.Coin = song.MasterUnlockValue + 5;
        player.Tap(Start).WaitFor("Confirm").Wait(0.5).Screenshot("select-buy-master").Tap("Confirm").Tap("OK").WaitFor(State.SetSong);
        Assert.Equal((1, 5), (song.MasterIsUnlock, PlayerData.Coin));

        player.Tap("Singer").WaitFor(State.SingerPage).Tap(Captions.Start.Text).WaitFor(PlayScene);
        Assert.Equal((1, Difficulties.Master, false), (MGData.SongID, MGData.Difficulty, MGData.isAdsPlayMode));
        Assert.Contains("\"S_1\"", File.ReadAllText(DataFolder.PathOf(SimulatedAnalytics.FileName)));
    });

    [Fact]
    public void A_leaderboard_that_closes_under_the_master_offer_can_be_opened_again() => Fresh.Run(player =>
    {
        OpenPanel(player, song: 0, Difficulties.Master);
        // Start is tapped right after Close, so the leaderboard is still closing when the offer
        // appears. The two seconds let it finish underneath before the offer is declined.
        player.Tap("RankButton").WaitFor(State.RankPage).Tap("Close").Tap(Start).Wait(2).Tap("Decline").Wait(1);
        Assert.Equal(State.SetSong, Main_SelectSong.Instance!.MyProcess);
        player.Tap("RankButton").WaitFor(State.RankPage).WaitFor(() => player.CanTap("Close"));
    });

    [Fact]
    public void Only_an_ad_watched_to_the_end_earns_a_master_play_which_outlasts_a_restart_and_is_taken_once()
    {
        using var game = new Installation();
        game.Run(player =>
        {
            OpenPanel(player, song: 1, Difficulties.Master);
            // A skipped ad must earn no play.
            player.Tap(Start).Tap("Advertisement").Tap("Skip").WaitUntilGone("HouseAd").Wait(1);
            Assert.False(player.Sees("Play once"));

            player.Tap(Start).Tap("Advertisement").WaitFor("Play once").Wait(1).Screenshot("select-earned-play");
            // One ad was skipped and one watched, yet the count fell by one, so a skipped ad does
            // not use up the daily allowance.
            Assert.Equal(LimitedAdsManager.MasterAdsCountMax - 1, LimitedAdsManager.MasterAdsCount);
        });
        game.Run(player =>
        {
            // The play was earned at song 1 and is spent on song 3 after a restart, so it is saved
            // and not tied to a song. The chart itself stays locked.
            var song = OpenPanel(player, song: 3, Difficulties.Master);
            player.Tap("Play once").WaitFor(PlayScene);
            Assert.Equal((true, false, 0), (MGData.isAdsPlayMode, MGData.isAdsSongPlay, song.MasterIsUnlock));

            // Quitting does not give the earned play back: Start offers the ad again.
            player.WaitForNotes().TapUntil("Pause", "Quit").Tap("Quit").WaitForWheel().ChooseSong().Tap(Start).WaitFor("Advertisement");
            Assert.False(MGData.isAdsPlayMode);
        });
    }

    [Fact]
    public void An_advertised_song_needs_the_network_and_the_last_ad_of_the_day_still_earns_its_play() => Fresh.Run(player =>
    {
        const int LockedSong = 11;
        // Comes before the ad count is set to 1 below, so that it cannot overwrite it.
        LimitedAdsManager.Initialize();
        player.EnterWheel(LockedSong);
        (SongLibData.NowSongData.isAdsMode, LimitedAdsManager.SongAdsCount) = (true, 1);
        player.ChooseSong().WaitFor("Left today: 1").Screenshot("select-advertised-song");

        // The failed attempt must not use up the last ad, or the next tap on Start could not earn
        // a play.
        SimulatedPhone.Handset.IsOnline = false;
        player.Tap(Start).WaitFor(Texts.NoNetwork.Text).Tap("OK");
        SimulatedPhone.Handset.IsOnline = true;
        player.Tap(Start).WaitFor("Play once").Wait(1);
        Assert.False(Main_SelectSong.Instance!.IsSongAd);

        player.Tap(Start).WaitFor(PlayScene);
        // The stored play is back to zero, as starting the chart has spent it.
        Assert.Equal((true, true, 0), (MGData.isAdsPlayMode, MGData.isAdsSongPlay, Preferences.GetInt("SongAdsPlay")));
    });

    [Fact]
    public void A_chart_that_the_song_lacks_is_refused_and_SP_is_reached_only_by_its_owner() => Fresh.Run(player =>
    {
        var song = OpenPanel(player, song: 2, Difficulties.Master);
        // Without SP the step after Master wraps round to Easy.
        player.Tap("Difficulty");
        Assert.Equal(Difficulties.Easy, MGData.Difficulty);

        // A negative value marks a chart as missing; index 0 belongs to Easy, the difficulty just
        // reached.
        song.DifficultyValue[0] = -1;
        player.Tap(Start).WaitFor(Texts.ChartNotOpen.Text).Tap("OK");

        song.UnlockSP();
        SongLibData.SortingDataLib_SPReset();
        // Now that SP is owned, four taps from Easy end on it instead of wrapping. Back at the
        // wheel the SP filter is on and the song is unchanged.
        player.Tap("Difficulty").Tap("Difficulty").Tap("Difficulty").Tap("Difficulty").Escape().WaitFor(State.SelectSong);
        Assert.Equal((Difficulties.SP, SongFilter.SP, song.SongID), (MGData.Difficulty, SongLibData.FilterMode, MGData.SongID));
    });

    /// <summary>
    /// The fixed clock in the setup decides whether the event is offered. A story owner confirms
    /// for free and others watch an ad; declining or a failing ad leaves both flags false, but the
    /// play starts all the same.
    /// </summary>
    [Theory]
    [InlineData(true, "Confirm", StandInMood.Working, true, false)]
    [InlineData(true, "Decline", StandInMood.Working, false, false)]
    [InlineData(false, "Advertisement", StandInMood.Working, true, true)]
    [InlineData(false, "Advertisement", StandInMood.Failing, false, false)]
    [InlineData(false, "Decline", StandInMood.Working, false, false)]
    public void The_event_mode_is_free_to_a_story_owner_and_costs_others_an_ad_and_every_answer_leads_to_the_play(
        bool ownsStory, string answer, StandInMood ads, bool inEventMode, bool isAdPlay) =>
        Fresh.Run(new Setup { Date = new(2027, 3, 2, 12, 0, 0, DateTimeKind.Utc) }, player =>
        {
            OpenPanel(player, song: 0, Difficulties.Easy);
            SimulatedPhone.Ads.Mood = ads;
            if (ownsStory)
            {
                PlayerData.SaveStoryState(1, StoryState.Owned);
            }

            player.Tap(Start).WaitFor(RemoteSettingsEvent.ComEventTitle).Wait(0.5).Screenshot("select-event").Tap(answer);
            // The flags are read when the panel has gone, by which time the answer has been dealt
            // with.
            player.WaitUntilGone("SongPanel");
            Assert.Equal((inEventMode, isAdPlay), (RemoteSettingsEvent.UseRemoteEvent, MGData.isAdsPlayMode));
            player.WaitFor(PlayScene);
        });

    [Fact]
    public void An_iPhone_may_be_held_upright_only_while_the_event_s_ad_plays() =>
        Fresh.Run(new Setup { Date = new(2027, 3, 2, 12, 0, 0, DateTimeKind.Utc), Device = DevicePlatform.IPhone }, player =>
        {
            OpenPanel(player, song: 0, Difficulties.Easy);
            // A story state of Free does not count as owned, so the ad is still offered.
            PlayerData.SaveStoryState(0, StoryState.Free);
            player.Tap(Start).Tap("Advertisement").WaitFor("HouseAd");
            Assert.True(Phone.Handset.RotatesToPortrait);
            player.WaitFor(PlayScene);
            Assert.False(Phone.Handset.RotatesToPortrait);
        });

    /// <summary>
    /// The song returned is the live entry of the library, so a test can alter it and see purchases
    /// in it.
    /// </summary>
    private static SongData OpenPanel(Player player, int song, int difficulty)
    {
        LimitedAdsManager.Initialize();
        player.EnterWheel(song, difficulty).ChooseSong();
        return SongLibData.NowSongData;
    }
}
