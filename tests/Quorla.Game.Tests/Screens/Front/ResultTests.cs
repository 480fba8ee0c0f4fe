/*
 * Checks how a finished play is ranked, paid, saved, shown and reported, and where the result
 * screen leads afterwards. The first tests call PlayRules directly; the others drive a simulated
 * player, who picks a chart with Choose, may turn it into a story level with ChooseStoryLevel, and
 * ends it with Finish. The choice lives in the static MGData, so these steps must run in that
 * order before the play ends. Phone, ads and game service are simulated, and tests switch them
 * offline or to failing to reach the other branches.
 */
using Quorla.Desktop.Services;
using Quorla.Game.Platform;
using Quorla.Game.Screens.Front;
using Quorla.Game.Story;
using Quorla.Game.Tests.Online;

namespace Quorla.Game.Tests.Screens.Front;

public sealed class ResultTests
{
    /// <summary>
    /// The cases sit on the edges of the ranks. A bad keeps the combo, so 99 perfect and one bad
    /// reach 106, while 90 perfect and 10 misses reach 105. From there the score decides: 8999
    /// perfect and one good out of 10000 fall just short of nine tenths and drop to 104. A lone
    /// perfect note gets 105, not 108.
    /// </summary>
    [Fact]
    public void A_play_is_ranked_by_its_combo_first_and_then_by_its_score() => Fresh.Run(() =>
    {
        (int Perfect, int Good, int Bad, int Miss, int Rank)[] plays =
        [
            (100, 0, 0, 0, 108), (1, 0, 0, 0, 105), (0, 100, 0, 0, 107), (99, 0, 1, 0, 106), (90, 0, 0, 10, 105), (8999, 1, 0, 1000, 104),
            (75, 0, 0, 25, 104), (60, 0, 0, 40, 103), (50, 0, 0, 50, 102), (49, 1, 0, 50, 101), (0, 0, 1, 99, 101), (0, 0, 0, 100, 100),
        ];
        Assert.All(plays, play =>
        {
            FinishedPlay.Record(play.Perfect, play.Good, play.Bad, play.Miss);
            Assert.Equal(play.Rank, PlayRules.RankOfPlay());
        });
    });

    /// <summary>
    /// Rank 101 earns nothing even at level 12, a level below zero still earns 1 at rank 102, and
    /// level 14 earns no more than level 12.
    /// </summary>
    [Theory]
    [InlineData(101, 12, 0)]
    [InlineData(102, 0.5f, 2)]
    [InlineData(102, -1, 1)]
    [InlineData(105, 7, 10)]
    [InlineData(108, 12, 18)]
    [InlineData(108, 14, 18)]
    public void Coins_grow_with_rank_and_level(int rank, float level, int coins) => Assert.Equal(coins, PlayRules.Coins(rank, level));

    [Fact]
    public void A_play_is_shown_paid_and_saved_and_a_worse_one_changes_no_record()
    {
        // One installation is run twice, so the second run reads the record back from what the
        // first one saved.
        using var game = new Installation();
        game.Run(player =>
        {
            // Operands are evaluated from left to right, so Choose has set the song before
            // NowSongData is read for its level.
            var coins = Choose(player) + PlayRules.Coins(RankCode.S, SongLibData.NowSongData.NowDifficultyValue);
            // These are 240 notes, and the combo of 236 counts all but the 4 misses: 219 + 14 + 3.
            player.Finish(perfect: 219, good: 14, bad: 3, miss: 4).Wait(1.5).Escape().WaitForNext().Wait(1.5).Screenshot("result");
            Assert.Superset(new HashSet<string> { "950,000", "219", "14", "3", "4", "236", "S", "New record" }, player.Texts.ToHashSet());
            Assert.Equal((coins, 1), (PlayerData.Coin, PlayerData.GetClearStat(Difficulties.Hard)));
            Assert.True(player.CanTap("Retry"));
            Assert.Contains("Standard_Result", File.ReadAllText(DataFolder.PathOf(SimulatedAnalytics.FileName)));

            // With 40 perfect of 100 the play ranks below 102 and earns no coins, so the balance
            // must stay as it was along with the record.
            player.Finish(perfect: 40, miss: 60).WaitForNext();
            Assert.False(player.Sees("New record"));
            Assert.Equal((coins, 1), (PlayerData.Coin, PlayerData.GetClearStat(Difficulties.Hard)));
        });
        game.Run(player =>
        {
            Choose(player);
            // The record arrays start at zero while difficulties start at one, hence the
            // subtraction.
            var (song, hard) = (SongLibData.NowSongData, Difficulties.Hard - 1);
            Assert.Equal((950_000, RankCode.S, 236), (song.Score[hard], song.Rank[hard], song.MaxCombo[hard]));
        });
    }

    [Theory]
    [InlineData("zh-TW")]
    [InlineData("ja-JP")]
    public void A_play_won_by_an_ad_has_no_coins_and_no_retry(string language) => Fresh.Run(new Setup { Language = language }, player =>
    {
        var coins = Choose(player);
        MGData.isAdsSongPlay = MGData.isAdsPlayMode = true;
        // The button is found through Captions, because its text changes with the language under
        // test.
        player.Finish(perfect: 120).WaitFor(() => player.CanTap(Captions.Next.Text)).Wait(1).Screenshot($"result-perfect-{language}");
        Assert.Equal(coins, PlayerData.Coin);
        Assert.True(player.Sees("AllPerfect"));
        Assert.False(player.Sees(Captions.Retry.Text));
    });

    [Fact]
    public void An_outdated_version_keeps_the_play_and_then_quits() => Fresh.Run(player =>
    {
        player.EnterQuietHall();
        // Lowered once the hall is open, so that it is the result screen that meets the outdated
        // version.
        BaseSetting.Instance.ver = 0.5f;
        player.Finish(perfect: 100).WaitFor(Texts.UpdateRequired.Text).Tap("OK").WaitFor(() => player.Host.IsQuitting);
        // The score must be stored although the game quits; 100 perfect notes give the maximum.
        Assert.Equal(SongData.MaxScore, SongLibData.NowSongData.Score[MGData.Difficulty - 1]);
    });

    [Fact]
    public void Only_the_third_play_asks_for_a_review() => Fresh.Run(player =>
    {
        Choose(player);
        // The fourth play shows that the question does not come back after it was accepted on the
        // third, and the single opened link confirms it.
        foreach (var asks in (bool[])[false, false, true, false])
        {
            player.Finish(perfect: 0, miss: 10).WaitForNext().Wait(1);
            Assert.Equal(asks, player.Sees(Texts.ReviewAccept.Text));
            if (asks)
            {
                player.Tap(Texts.ReviewAccept.Text).Wait(1);
            }
        }

        Assert.Single(player.Host.OpenedLinks);
    });

    /// <summary>
    /// The value is an amount for coins but a song's ID for a song or a master chart. A missed
    /// target brings no notice, so the loop below then taps nothing.
    /// </summary>
    [Theory]
    [InlineData(RewardKind.Coins, 30, true, 1)]
    [InlineData(RewardKind.Coins, 30, false, 0)]
    [InlineData(RewardKind.Song, 10, true, 1)]
    [InlineData(RewardKind.MasterChart, 1, true, 1)]
    public void A_story_level_pays_when_its_target_is_met(int kind, int value, bool meetsTarget, int notices) => Fresh.Run(player =>
    {
        var coins = Choose(player);
        var level = ChooseStoryLevel(kind, value);
        player.Finish(perfect: meetsTarget ? 100 : 0, miss: meetsTarget ? 0 : 100).CloseLevelPanel();
        for (var notice = 0; notice < notices; notice++)
        {
            player.Tap("OK");
        }

        player.WaitFor(() => player.CanTap("Next"));
        Assert.Equal(meetsTarget, level.Clear >= ClearState.Cleared);
        // The play itself earns no coins here, as ChooseStoryLevel marks it as won by an ad, so
        // the whole difference is the level's reward.
        Assert.Equal(meetsTarget && kind == RewardKind.Coins ? level.GetRewardValue() : 0, PlayerData.Coin - coins);
        // Checked for each kind, so a coin or chart reward that also unlocked song 10 would fail
        // here.
        Assert.Equal(kind == RewardKind.Song, SongLibData.SongDataLib[10].isUnlocked);
        Assert.Equal(kind == RewardKind.MasterChart, SongLibData.SongDataLib[1].MasterIsUnlock == 1);
    });

    [Fact]
    public void A_master_chart_that_is_owned_already_is_paid_out_in_coins() => Fresh.Run(player =>
    {
        var coins = Choose(player);
        var song = SongLibData.SongDataLib[1];
        // Owned before the play, so the reward has nothing left to unlock and its price is paid
        // instead, without the unlock notice.
        song.UnlockMaster();
        ChooseStoryLevel(RewardKind.MasterChart, song.SongID);
        player.Finish(perfect: 100);
        Assert.Equal(coins + song.MasterUnlockValue, PlayerData.Coin);
        Assert.False(FinishedPlay.Screen.isShowUnlock_Master);
    });

    [Theory]
    [InlineData(PlayMode.Story, GameBasicProcess.Scene.Story)]
    [InlineData(PlayMode.StorePreview, GameBasicProcess.Scene.Store)]
    public void Next_leads_back_to_where_the_play_began(PlayMode mode, GameBasicProcess.Scene page) => Fresh.Run(player =>
    {
        Choose(player);
        ChooseStoryLevel(RewardKind.None, 0);
        // Set after ChooseStoryLevel, which puts the mode to Story.
        MGData.GameMode = mode;
        // Offline, no upload can succeed. A story play with the first upload of the run ends in
        // the plain hall instead, as a later test shows.
        SimulatedPhone.Handset.IsOnline = false;
        player.Finish(perfect: 10).WaitForNext();
        Assert.False(player.Sees("Retry"));
        player.Escape().WaitFor("Hall");
        // A note total of zero shows that the counts of the play were cleared on the way out.
        Assert.Equal((page, 0), (GameBasicProcess.NowScene, MGData.NoteTotal));
    });

    [Fact]
    public void A_full_combo_is_reported_to_the_game_service_with_the_totals() => Fresh.Run(player =>
    {
        Choose(player.SignIn());
        // Ten goods keep the full combo but rule out all perfect, so one achievement is reached
        // and the other must be absent.
        player.Finish(perfect: 90, good: 10).WaitForNext();
        var account = SimulatedPhone.PlayGames.Account!;
        Assert.Equal(100, account.Achievements[GameCenter_ID.FullComboClear_Hard]);
        Assert.Equal(1, account.StepsOf(GameCenter_ID.FullComboLv1, total: 5));
        Assert.DoesNotContain(GameCenter_ID.AllPerfectClear, account.Achievements);
        string[] boards = [GameCenter_ID.Leaderboard_TotalScore, GameCenter_ID.Leaderboard_ScoreHard];
        // The strict comparison also fails on a leaderboard that is not listed.
        Assert.Equivalent(boards, account.Scores.Keys, strict: true);
    });

    [Fact]
    public void The_cloud_button_signs_in_and_uploads_and_can_be_tried_again_after_a_failure() => Fresh.Run(player =>
    {
        Choose(player);
        SimulatedPhone.PlayGames.Mood = StandInMood.Failing;
        player.Finish(perfect: 0, miss: 10).WaitForNext().Tap("Cloud").WaitFor(Texts.CloudSignedOut.Text).Wait(0.5).Screenshot("result-cloud");
        // The failure message must be gone before the second tap, which then signs in with the
        // service working again.
        player.WaitUntilGone("CloudStatus");
        SimulatedPhone.PlayGames.Mood = StandInMood.Working;
        player.Tap("Cloud").WaitFor(Texts.UploadSucceeded.Text).Tap("Globe");
        Assert.Single(player.Host.OpenedLinks);
    });

    [Fact]
    public void A_story_play_whose_upload_is_the_first_of_the_run_returns_to_the_plain_hall() => Fresh.Run(player =>
    {
        Choose(player.SignIn());
        ChooseStoryLevel(RewardKind.None, 0);
        player.Finish(perfect: 10).WaitForNext().WaitFor(Texts.UploadSucceeded.Text).Tap("Next").WaitFor("Hall");
        // The previous scene shows that the hall was entered straight from the result and not by
        // way of the story page.
        Assert.Equal(GameBasicProcess.Scene.Result, GameBasicProcess.PreviousScene);
        Assert.Equal(GameBasicProcess.Scene.Hall, GameBasicProcess.NowScene);
    });

    [Fact]
    public void Retry_plays_the_chart_again_and_Next_leads_to_the_songs_where_the_better_play_is_ranked() => Fresh.Run(player =>
    {
        player.LogIn().EnterWheel().ChooseSong().Tap("Start").PlayEveryNote().WaitForNext().Wait(1).Screenshot("result-played");
        player.Tap("Retry").PlayNoNote().WaitForNext();
        // MGData describes the latest play, here one with every note missed.
        Assert.Equal((RankCode.None, MGData.NoteTotal), (MGData.Rank, MGData.Miss));
        player.Tap("Next").WaitFor("SelectSong").WaitForWheel().ChooseSong().Tap("Ranking").WaitFor("OwnRow").Wait(1.5);
        player.Screenshot("leaderboard-over-songs");
        // The row still shows the first play's full score, so the empty retry has not replaced it.
        Assert.Equal(("1", "1000000"), (UI_LeaderBoard.Instance.OwnRow.Rank.Text, UI_LeaderBoard.Instance.OwnRow.Score.Text));
    });

    /// <summary>Chooses the first song's hard chart, and answers the player's coins.</summary>
    private static int Choose(Player player)
    {
        player.EnterQuietHall();
        (MGData.SongID, MGData.Difficulty) = (0, Difficulties.Hard);
        return PlayerData.Coin;
    }

    /// <summary>A level that allows no miss. The play counts as won by an ad, so that all coins are the level's.</summary>
    private static StoryLevelData ChooseStoryLevel(int rewardKind, int rewardValue)
    {
        (MGData.GameMode, MGData.isAdsSongPlay, StoryStageData.ChapterId) = (PlayMode.Story, true, 1);
        // Taken after the chapter is set, and changed in place, so the play is judged by the same
        // object that the caller gets back.
        var level = StoryStageData.NowLevelData!;
        Array.Fill(level.Type, TargetKind.Misses);
        Array.Fill(level.Target, 0);
        (level.RewardType, level.RewardValue, level.Clear) = (rewardKind, rewardValue, ClearState.Open);
        return level;
    }
}
