/*
 * Checks how a single story level turns a table row, a random draw or stored JSON into a target, a
 * reward and a saved clear state, and how targets and rewards are worded. Tests that touch
 * preferences, the language or the shared song and play data run their body inside Fresh.Run,
 * while pure calculations call the code directly. The chosen difficulty is shared through
 * StoryStageData.Diff, so a test sets it before it asks a story level for its target or coins.
 * Rows go through the Level helper, which fixes the chapter and section.
 */
using System.Text.Json;
using Quorla.Game.Story;

namespace Quorla.Game.Tests.Story;

public sealed class StoryLevelDataTests
{
    /// <summary>
    /// With 30 notes, a combo of 10 is 33.3% and 20 perfects are 66.7%, so 33 and 66 are met but 34
    /// and 67 are not. The half point in the score likewise must not lift it to 800,000. Misses
    /// work the other way round, as an upper limit: 2 misses meet 2 but not 1. None is met whatever
    /// the number, and the unknown kind 6 is not met even at 0.
    /// </summary>
    [Theory]
    [InlineData(TargetKind.None, 999, true)]
    [InlineData(TargetKind.Rank, 104, true)]
    [InlineData(TargetKind.Rank, 105, false)]
    [InlineData(TargetKind.Score, 799_999, true)]
    [InlineData(TargetKind.Score, 800_000, false)]
    [InlineData(TargetKind.Combo, 33, true)]
    [InlineData(TargetKind.Combo, 34, false)]
    [InlineData(TargetKind.Perfect, 66, true)]
    [InlineData(TargetKind.Perfect, 67, false)]
    [InlineData(TargetKind.Misses, 2, true)]
    [InlineData(TargetKind.Misses, 1, false)]
    [InlineData(6, 0, false)]
    public void A_play_meets_a_target_without_rounding_up(int kind, int target, bool isMet)
    {
        var play = new PlayOutcome(Rank: 104, Score: 799_999.5f, MaxCombo: 10, Perfects: 20, Misses: 2, Notes: 30);
        Assert.Equal(isMet, play.Meets(kind, target));
    }

    [Fact]
    public void A_chart_without_notes_counts_as_zero_percent()
    {
        // All fields are zero here, Notes included, so the percentage has no divisor and has to
        // come out as 0: enough for a target of 0, too little for 1.
        Assert.True(default(PlayOutcome).Meets(TargetKind.Combo, 0));
        Assert.False(default(PlayOutcome).Meets(TargetKind.Perfect, 1));
    }

    /// <summary>
    /// The coins start at the row's 5 and grow by 2 for each difficulty above the first, so
    /// difficulty 4 gives 5 + 3 * 2 = 11.
    /// </summary>
    [Theory]
    [InlineData(1, TargetKind.Score, 600_000, "+5")]
    [InlineData(2, TargetKind.Misses, 0, "+7")]
    [InlineData(3, TargetKind.Combo, 42, "+9")]
    [InlineData(4, TargetKind.Rank, 104, "+11")]
    public void The_story_difficulty_picks_chart_target_and_coins(int diff, int kind, int target, string coins) => Fresh.Run(() =>
    {
        // The last eight cells are four pairs of kind and target, one for each difficulty. A
        // positive target is taken as it stands, as in 3,42. A negative one picks a default for
        // that kind: score -1 gives 600,000, rank -3 gives 104, and misses -20 gives 0.
        var level = Level("x,0,0,5,0,1, 2,-1, 5,-20, 3,42, 1,-3");
        StoryStageData.Diff = diff;

        Assert.Equal((diff, kind, target, coins), (level.GetDiff, level.GetType, level.GetTarget, level.GetRewardInfo()));
        // There are four pairs but five slots; the one at index 4 holds the fourth pair.
        Assert.Equal((TargetKind.Rank, 104), (level.Type[4], level.Target[4]));
    });

    [Theory]
    [InlineData(LevelModes.Hard, 3, "+24")]
    [InlineData(LevelModes.Master, 4, "+26")]
    public void Challenge_chapters_pay_coins_where_the_story_pays_an_unlock(int mode, int diff, string reward) => Fresh.Run(() =>
    {
        StoryStageData.Diff = diff;
        // The 6 in the third cell stands where the coin rows have 0. In these modes the level pays
        // coins all the same, and both amounts fit 20 plus 2 for each difficulty above the first.
        Assert.Equal(reward, Level("x,0,6,2,0,1,0,0,0,0,0,0,0,0", mode).GetRewardInfo());
    });

    /// <summary>
    /// The key is made of a prefix for the mode, then story, chapter and section. Players' saved
    /// progress is found by it, so a changed format would lose that progress.
    /// </summary>
    [Theory]
    [InlineData(LevelModes.Story, 10, "StoryLevel10_2_4")]
    [InlineData(LevelModes.Hard, 1, "StoryLevelHY1_2_4")]
    [InlineData(LevelModes.Master, 0, "StoryLevelM0_2_4")]
    public void Saving_raises_the_clear_state_and_only_setting_lowers_it(int mode, int story, string key) => Fresh.Run(() =>
    {
        // The second cell is the state the level starts with, here -1.
        const string Row = "x,-1,0,5,0,1,0,0,0,0,0,0,0,0";
        var level = Level(Row, mode, story);
        level.SaveClear(ClearState.Placed);
        level.SaveClear(ClearState.Cleared);
        // Saving Cleared after Placed must leave 2 in the level, in the preferences and in a level
        // newly built from the same row, which shows that the stored value wins over the row's -1.
        Assert.Equal((2, 2, 2), (level.Clear, Preferences.GetInt(key), Level(Row, mode, story).Clear));

        level.SetDefClear();
        // SetDefClear goes back to the row's own state and stores that too, so it can lower what
        // SaveClear would keep.
        Assert.Equal((-1, -1), (level.Clear, Preferences.GetInt(key)));

        level.DelResult();
        Assert.False(Preferences.Has(key));
    });

    [Fact]
    public void A_challenge_from_a_row_uses_its_own_difficulty_and_saves_nothing() => Fresh.Run(() =>
    {
        // This row has another layout: the reward is in the second cell, the song in the third and
        // the difficulty in the fifth, followed by the pairs. Difficulty 5 has no pair of its own
        // and uses the fourth, where 4,-2 means the default of 60% perfect.
        var level = new StoryLevelData("3,15,7,x,5, 1,1, 2,2, 3,3, 4,-2".Split(','), random: false);
        level.SaveClear(ClearState.Cleared);

        Assert.Equal((7, 5, TargetKind.Perfect, 60), (level.SongId, level.GetDiff, level.GetType, level.GetTarget));
        Assert.Equal("+15", level.GetRewardInfo());
        Assert.Equal(ClearState.Open, level.Clear);
    });

    /// <summary>
    /// The difficulty asked for is brought into the range 2 to 4, and the reward is ten coins for
    /// each step of the difficulty played.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 3)]
    [InlineData(5, 4)]
    public void Daily_challenges_stay_within_their_limits(int asked, int played) => Fresh.Run(() =>
    {
        // The targets are drawn at random. The checks below expect each allowed value to turn up,
        // so far fewer draws could fail by chance.
        var drawn = Enumerable.Range(0, 200).Select(_ => new StoryLevelData(LevelModes.Daily, asked)).ToList();
        // Turns a target back into its position in the default table of its kind; kinds count from
        // 1, hence the - 1. A target that is not in the table gives -1 and so fails the
        // comparison.
        IEnumerable<int> Levels(int slot) => drawn
            .Select(level => StoryLevelData.DefTarget[level.Type[slot] - 1].ToList().IndexOf(level.Target[slot])).Distinct().Order();

        Assert.All(drawn, level => Assert.Equal((played, played * 10), (level.GetDiff, level.GetRewardValue())));
        Assert.DoesNotContain(drawn, level => level.Type[..3].Contains(TargetKind.Combo));
        Assert.Contains(drawn, level => level.Type[3] == TargetKind.Combo);
        Assert.Equal(["1 2", "2", "2", "2 3", "2 3"], Enumerable.Range(0, 5).Select(slot => string.Join(' ', Levels(slot))));
    });

    [Fact]
    public void The_stored_form_is_read_and_written_key_for_key()
    {
        // Names, their spelling (SectioId too) and their order are part of the stored form.
        // Renaming, adding or moving a serialized property breaks the comparison at the end.
        const string Stored = """{"LevelMode":3,"SongId":4,"Diff":2,"Type":[1,2,4,3,5],"Target":[103,800000,75,60,8],"""
            + "\"RewardType\":3,\"RewardValue\":0,\"StoryId\":0,\"ChapterId\":0,\"SectioId\":0,\"Clear\":0}";
        var level = JsonSerializer.Deserialize<StoryLevelData>(Stored)!;

        // Diff 2 reads the second entry of Target, so the slot is the difficulty less one.
        Assert.Equal(800_000, level.GetTarget);
        Assert.Equal(Stored, JsonSerializer.Serialize(level));
    }

    /// <summary>
    /// The trailing spaces belong to the expected texts, and a kind without wording gives an empty
    /// text.
    /// </summary>
    [Theory]
    [InlineData("en-US", TargetKind.Rank, 104, "Rank A ")]
    [InlineData("en-US", TargetKind.Combo, 35, "Minimum Combo 35% ")]
    [InlineData("en-US", TargetKind.Misses, 8, "Maximum Miss 8 ")]
    [InlineData("ja-JP", TargetKind.Misses, 8, "Miss 8以下")]
    [InlineData("zh-TW", TargetKind.Score, 700_000, "達成 分數 700000以上")]
    [InlineData("en-US", 9, 1, "")]
    public void Targets_are_worded_for_the_language(string language, int kind, int target, string text) =>
        Fresh.Run(new Setup { Language = language }, () => Assert.Equal(text, LevelTexts.Target(kind, target)));

    /// <summary>
    /// The star stands for the song's name in the current language. The English case has no star,
    /// because there the title itself is spelled out.
    /// </summary>
    [Theory]
    [InlineData("en-US", RewardKind.Song, 10, "\"The Other Half\" ")]
    [InlineData("zh-TW", RewardKind.Song, 10, "《*》")]
    [InlineData("ja-JP", RewardKind.MasterChart, 10, "《*》\n")]
    public void A_rewarded_song_is_quoted_for_the_language(string language, int kind, int song, string quote) =>
        Fresh.Run(new Setup { Language = language }, () =>
        {
            SongLibData.DataInitialize();
            var what = kind == RewardKind.Song ? Texts.SongUnlocked : Texts.MasterUnlocked;
            Assert.Equal(quote.Replace("*", SongLibData.SongDataLib[song].SongName) + what.Text, LevelTexts.Reward(kind, song));
        });

    [Fact]
    public void The_last_play_is_held_against_the_slot_that_applies() => Fresh.Run(() =>
    {
        // The play below has 3 + 4 perfects in 10 notes, which is 70%, and one miss. So 70 is met,
        // 71 is not, no misses is not, and the last pair sets no target and is met.
        var level = Level("x,0,0,5,0,1, 4,70, 4,71, 5,0, 0,0");
        (MGData.NoteTotal, MGData.Perfect, MGData.Perfect_P, MGData.Miss) = (10, 3, 4, 1);

        Assert.Equal([true, false, false, true], Enumerable.Range(1, 4).Select(diff =>
        {
            StoryStageData.Diff = diff;
            return level.StageResultCal();
        }));
    });

    [Fact]
    public void Only_a_song_that_does_not_exist_is_replaced() => Fresh.Run(() =>
    {
        SongLibData.DataInitialize();
        StoryLevelData locked = new() { SongId = 10 }, missing = new() { SongId = 225 };

        locked.SongIdAdjust();
        missing.SongIdAdjust();

        Assert.Equal(10, locked.SongId);
        // The replacement can be any song in the sorted list, so the test checks membership and
        // not a certain id.
        Assert.Contains(SongLibData.SortingDataLib, song => song.SongID == missing.SongId);
    });

    /// <summary>
    /// Chapter 2 and section 4 are fixed here, which is where the _2_4 in the expected preference
    /// keys comes from.
    /// </summary>
    private static StoryLevelData Level(string row, int mode = LevelModes.Story, int story = 0) => new(row.Split(','), story, 2, 4, mode);
}
