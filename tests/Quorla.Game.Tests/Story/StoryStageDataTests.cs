/*
 * Checks the story's progress: how the level table is read, which dialogue part follows each
 * piece, and when bosses, chapters, roles and songs open. StoryStageData and PlayerData hold this
 * state statically and partly in preferences, so the tests run inside Fresh.Run or, where data
 * must outlast a restart, in an Installation that is run several times. Enter loads the player and
 * the table and picks a story; PlaceEveryPiece then plays a chapter through. Tests of the table's
 * format replace the file first and load it themselves.
 */
using Quorla.Game.Story;

namespace Quorla.Game.Tests.Story;

public sealed class StoryStageDataTests
{
    /// <summary>
    /// Fills a marker row up with empty cells, since a row with too few cells is passed over.
    /// </summary>
    private const string Rest = ";;;;;;;;;;;";
    /// <summary>
    /// A level row needs 14 cells: six for the level itself, then four pairs of kind and target.
    /// </summary>
    private const string OpenLevel = "level;0;0;5;0;1;1;-1;1;-1;1;-1;1;-1";

    /// <summary>
    /// Each list has one entry for each piece that still had to be placed, so chapters with pieces
    /// placed from the start give shorter lists. The -1 is a piece after which no dialogue is due;
    /// the part numbers go on after it without a gap.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "0 1 2 3")]
    [InlineData(0, 10, "0 1 -1 2 3")]
    [InlineData(3, 8, "0 1 2 3 4")]
    [InlineData(10, 1, "0 1 2 3 4 5")]
    public void Each_piece_plays_the_part_that_is_due(int story, int chapter, string parts) => Fresh.Run(() =>
    {
        Enter(story);
        StoryStageData.StoryChapterProgressTo(chapter);
        Assert.Equal(parts, string.Join(' ', PlaceEveryPiece()));
    });

    [Fact]
    public void The_boss_opens_after_five_other_levels_and_the_sixth_piece_ends_the_chapter() => Fresh.Run(() =>
    {
        Enter(0);
        var levels = StoryStageData.NowChapLevelDatas!;
        // Single also checks that the chapter has exactly one locked level.
        var boss = levels.Single(level => level.Clear == ClearState.Locked);
        foreach (var level in levels.Where(level => level.Clear == ClearState.Open))
        {
            // The check comes before each save, so it has to refuse while even one of the other
            // levels is open.
            Assert.False(StoryStageData.CheckBossStageUnlock());
            level.SaveClear(ClearState.Cleared);
        }

        Assert.True(StoryStageData.CheckBossStageUnlock());
        Assert.Equal(ClearState.Open, boss.Clear);

        boss.SaveClear(ClearState.Cleared);
        // All levels are cleared now, but the pieces are not placed, and only placing them ends
        // the chapter and unlocks the role.
        Assert.False(StoryStageData.CheckStoryChapterProgress());
        Assert.Equal((1, 0), (StoryStageData.NowStoryRoleId, PlayerData.RoleUnlocked[0]));

        PlaceEveryPiece();
        Assert.True(StoryStageData.CheckStoryChapterProgress());
        Assert.Equal((2, 0, 1), (StoryStageData.GetStoryChapter, StoryStageData.NowStoryRoleId, PlayerData.RoleUnlocked[0]));
    });

    [Fact]
    public void A_finished_story_stays_completed_until_the_account_is_reset()
    {
        // The runs below share this installation, so each stands for a new start of the game on
        // the data the last one left.
        using var game = new Installation();
        game.Run(() =>
        {
            Enter(1);
            for (var chapter = 1; chapter <= 8; chapter++)
            {
                Assert.Equal(chapter - 1, StoryStageData.GetClearStoryChapter(1));
                Assert.NotEqual(StoryState.Completed, PlayerData.StoryUnlocked[1]);
                PlaceEveryPiece();
                Assert.True(StoryStageData.CheckStoryChapterProgress());
            }

            // The stored progress goes one past the eighth and last chapter to mark the end, while
            // GetStoryChapter stays at 8 so that it still names a real chapter.
            Assert.Equal((9, 8), (StoryStageData.StoryProgress[1], StoryStageData.GetStoryChapter));
            Assert.Equal(1, PlayerData.RoleUnlocked[3]);
            Assert.False(StoryStageData.CheckStoryChapterProgress());
            // Puts a difficulty outside the range into the preferences; the next start has to
            // bring it down to 3.
            Preferences.SetInt(StoryStageData.DiffKey, 7);
        });
        game.Run(() =>
        {
            Enter(1);
            // After loading, the progress is 8 and no longer 9, so the finished story is
            // recognised by its cleared chapters and its Completed state.
            Assert.Equal((8, 8, 3), (StoryStageData.StoryProgress[1], StoryStageData.GetClearStoryChapter(1), StoryStageData.Diff));
            Assert.Equal(StoryState.Completed, PlayerData.StoryUnlocked[1]);
            Assert.True(StoryStageData.GetSectioAllClear(1, 8, LevelModes.Story));
            StoryStageData.StageDatasSetToDef();
        });
        game.Run(() =>
        {
            Enter(1);
            Assert.Equal((1, StoryState.Locked), (StoryStageData.GetStoryChapter, PlayerData.StoryUnlocked[1]));
            // Compares with each level's own default, as levels do not all start in the same
            // state.
            Assert.All(StoryStageData.StageDatas.Levels, level => Assert.Equal(level.DefClear, level.Clear));
        });
    }

    [Fact]
    public void Challenge_chapters_follow_the_selection_and_leave_the_story_alone() => Fresh.Run(() =>
    {
        Enter(0);
        StoryStageData.LevelMode = LevelModes.Hard;
        StoryStageData.ChapterId = 4;

        // In a challenge chapter placing pieces plays no dialogue, as the parts belong to the
        // story.
        Assert.All(PlaceEveryPiece(), part => Assert.Equal(StoryStageData.NoDialog, part));
        Assert.True(StoryStageData.CheckChapterAllClear());
        Assert.False(StoryStageData.CheckStoryChapterProgress());
        // Of modes 0 to 2 only the hard one, 1, is finished; the same chapter in story and master
        // mode is untouched.
        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(mode => StoryStageData.GetSectioAllClear(0, 4, mode)));

        StoryStageData.LevelMode = LevelModes.EventChapter;
        StoryStageData.ChapterId = 7;
        // The selection counts chapters from 1 and the level from 0, so chapter 7 is 6 here.
        Assert.Equal(6, StoryStageData.GetLevelData(LevelModes.EventChapter)!.ChapterId);

        StoryStageData.LevelMode = LevelModes.Master;
        // The event chapter has a selection of its own: setting it to 7 left the 4 chosen for the
        // challenges, which is 3 counted from 0.
        Assert.Equal(3, StoryStageData.NowLevelData!.ChapterId);
        StoryStageData.SectioId = -1;
        Assert.Null(StoryStageData.NowLevelData);
    });

    [Fact]
    public void Restored_states_are_taken_up_without_lowering_any() => Fresh.Run(() =>
    {
        Enter(10);
        var levels = StoryStageData.NowChapLevelDatas!;
        levels[0].SaveClear(ClearState.Placed);
        // These writes go past the levels, as a restored backup would. The first is lower than the
        // Placed just saved, the second higher than what its level has.
        Preferences.SetInt("StoryLevel10_0_0", ClearState.Open);
        Preferences.SetInt("StoryLevel10_0_1", ClearState.Cleared);

        StoryStageData.StageDatasReloadResult();

        // One level is still placed, so the lower value was ignored. Two count as cleared, because
        // a placed level counts along with the one just restored.
        Assert.Equal((1, 2), (StoryStageData.GetStorySectioUnlock, StoryStageData.GetStorySectioClear(10)));
    });

    [Fact]
    public void Unlocks_are_granted_again_for_earlier_chapters_and_for_placed_levels() => Fresh.Run(() =>
    {
        SongLibData.DataInitialize();
        Enter(0);
        StoryStageData.StoryChapterProgressTo(10);
        var finale = StoryStageData.NowChapLevelDatas![^1];
        var song = SongLibData.SongDataLib[finale.RewardValue];
        finale.SaveClear(ClearState.Cleared);

        StoryStageData.CheckAllStoryReward();
        // The masters of songs 0 to 3 come from chapters before the tenth. The finale is only
        // cleared, so its song has to wait until the piece is placed.
        Assert.Equal([0, 1, 2, 3], SongLibData.SongDataLib.Where(s => s.MasterIsUnlock == 1).Select(s => s.SongID));
        Assert.False(song.isUnlocked);

        finale.SaveClear(ClearState.Placed);
        StoryStageData.CheckAllStoryReward();
        Assert.True(song.isUnlocked);
    });

    [Fact]
    public void Short_rows_comments_and_disabled_stories_are_left_out() => Fresh.Run(() =>
    {
        // After story 2, a bare #C takes the next number, so the last two are stories 3 and 4, and
        // 4 is left out. The short marker, the note and the empty row do not end the chapter, so
        // the second level becomes section 1 of the same chapter.
        string[] rows = ["#C2" + Rest, "#S" + Rest, OpenLevel, "#S;short", "# note" + Rest, Rest, OpenLevel, "#C" + Rest, "#C" + Rest];
        StoryFiles.Use(("Data/StoryStageData.txt", rows));

        StoryStageData.LoadStageDates();

        Assert.Equal([2, 3], StoryStageData.StageDatasM.Keys);
        Assert.Equal([0, 1], Assert.Single(StoryStageData.StageDatas[2]).Select(level => level.SectioId));
        Assert.Equal([2, 4, 4, 4, 4, 4, 4, 5], StoryStageData.MaxStageData(2));
        // The current story has no levels in this file, which gives null and not an empty list.
        Assert.Null(StoryStageData.NowChapLevelDatas);
    });

    /// <summary>
    /// Rows and cells are counted from 1 in the report, and blank rows count too: the second #C0 is
    /// in row 3.
    /// </summary>
    [Theory]
    [InlineData("row 3: The row has 13 cells", "#C0" + Rest, "#S" + Rest, "level;0;0;5;0;1;1;-1;1;-1;1;-1;1")]
    [InlineData("row 3: Cell 5 holds 'one'", "#C0" + Rest, "#S" + Rest, "level;0;0;5;one;1;1;-1;1;-1;1;-1;1;-1")]
    [InlineData("row 3: Story 0 starts a second time", "#C0" + Rest, "", "#C0" + Rest)]
    [InlineData("row 1: A chapter comes before", "#S" + Rest)]
    [InlineData("row 2: A level comes before", "#C0" + Rest, OpenLevel)]
    public void A_damaged_file_is_reported_once_with_its_row_and_gives_no_levels(string report, params string[] rows) => Fresh.Run(player =>
    {
        StoryFiles.Use(("Data/StoryStageData.txt", rows));

        StoryStageData.LoadStageDates();

        Assert.StartsWith("'Data/StoryStageData' is damaged in " + report, player.LoggedError());
        // One bad row empties the whole table, so no story can be played with levels missing.
        Assert.Empty(StoryStageData.StageDatas);
    });

    /// <summary>
    /// The story is set last, so that loading the player cannot replace it.
    /// </summary>
    private static void Enter(int story)
    {
        PlayerData.PlayerDataLoad();
        StoryStageData.LoadStageDates();
        PlayerData.StoryId = story;
    }

    // Returns the dialogue part that is due after each piece.
    private static List<int> PlaceEveryPiece()
    {
        var parts = new List<int>();
        // The filter is applied as the loop reaches each level, and saving changes the level but
        // not the list, so the loop can go on.
        foreach (var level in StoryStageData.NowChapLevelDatas!.Where(level => level.Clear != ClearState.Placed))
        {
            level.SaveClear(ClearState.Placed);
            // Read after the save, because the part that is due depends on the pieces placed so
            // far.
            parts.Add(StoryStageData.GetNowStoryDialogId);
        }

        return parts;
    }
}
