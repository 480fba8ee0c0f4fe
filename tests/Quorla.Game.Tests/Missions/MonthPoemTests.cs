/*
 * Checks how poems are read from tab-separated tables and how their steps behave, mostly without
 * the pages. One test loads the shipped poems and shows that a perfect play wins their steps. The
 * others build small tables with Line and Poem and check the text with its squares, the reports on
 * damaged rows, the random choice of a song and the size of an easing.
 */
using Quorla.Game.Story;
using Quorla.Game.Tests.Online;
using Quorla.Game.Tests.Screens.Front;

namespace Quorla.Game.Tests.Missions;

public sealed class MonthPoemTests
{
    /// <summary>
    /// The column names are looked up by the reader, so a row that ends early is reported with the
    /// name of the first missing column.
    /// </summary>
    private const string Header = "index\tWord\tDiffValue\tSongId\tRewardType\tReward\tConditionType\tTargetValue";
    private const string Square = MonthStage.SPChar;

    [Fact]
    public void Every_shipped_poem_loads_and_can_be_played_to_its_end() => Fresh.Run(player =>
    {
        player.LogIn().Reach(area: 0, poem: 0, step: 0);
        // A faultless play is recorded first because the steps are judged against the last result;
        // a step it cannot win would block its poem for good.
        FinishedPlay.Record(perfect: 100, good: 0, bad: 0, miss: 0);
        MGData.Rank = RankCode.AllPerfect;
        Assert.Equal([9, 7], MonthMissionLib.StagesArea.Select(area => area.Count));
        Assert.All(MonthMissionLib.StagesArea.SelectMany(area => area), poem =>
        {
            Assert.NotEmpty(poem.PoetTitle);
            Assert.NotEmpty(poem.MissionData);
            Assert.All(poem.MissionData, step =>
            {
                // Random songs and targets have to be settled before the chart and the result can
                // be checked.
                step.ResetMission();
                // Difficulties count from 1 and charts from 0.
                Assert.True(SongLibData.SongDataLib[step.SongId].HasChart(step.Diff - 1));
                Assert.True(step.StageResultCal(), $"{poem.PoetTitle}: {step.GetTargetInfo()}");
            });
        });
    });

    [Fact]
    public void A_poem_shows_its_won_words_and_a_square_for_each_other() => Fresh.Run(() =>
    {
        var poem = Poem(Line("1", "山"), Line("，"), Line("C", "與"), Line("A", "水"), Line("。N"), "#\tnote", "", Line("space"), Line("1", "月"));
        // The words to win are 山, 水 and 月. Punctuation, the given 與 and the space raise the count
        // to 7, while the note and the empty row add nothing. The N after the full stop makes the
        // one line break.
        Assert.Equal((3, 7, 1), (poem.TotalMissionCount, poem.TotalWordCount, poem.PoetRowCount));
        Assert.Equal($"山，與{Square}。\n  {Square}", poem.GetPoetTextSP(-1, 1));
        // This variant leaves a gap for the next word to be won, 水, and keeps the square of the
        // later one.
        Assert.Equal($"山，與  。\n  {Square}", poem.GetPoetTextSP2(-1, 1));
        Assert.Equal("山，與", poem.GetPoetTextSP(1, -1));
        Assert.Equal($"山，與{Square}。\n  ", poem.GetWordPoetTextSP(4, 1));
        // The pairs are column and row. 月 stands in column 1 of the second row because the space
        // before it takes one column, though it is written as two blanks.
        Assert.Equal([(0, 0), (3, 0), (1, 1)], Enumerable.Range(0, 3).Select(poem.GetPoetWordRow));
    });

    [Theory]
    [InlineData("X\t山\t1\t0\t0\t0\t0\t0", "'X' is not a kind of row")]
    [InlineData("1\t山\t1\t0", "no column 'RewardType'")]
    [InlineData("1\t山\teasy\t0\t0\t0\t0\t0", "'easy', not a number")]
    public void A_damaged_line_is_reported_with_its_file_and_row(string line, string problem) => Fresh.Run(() =>
    {
        var report = Assert.Throws<InvalidDataException>(() => Poem(line)).Message;
        // Area 1 and poem 3 count from 0, while the file names count from 1. Five rows come before
        // the given line, so it is row 6.
        Assert.StartsWith("'Data/Mission2/MonthMissionStage04' is damaged in row 6", report);
        Assert.Contains(problem, report);
    });

    [Fact]
    public void A_random_step_avoids_the_last_song_and_keeps_its_draw_when_read_again() => Fresh.Run(player =>
    {
        player.SignIn();
        var line = Line("1", "山", song: -1, kind: -1, target: -2);
        var step = Poem(line).MissionData[0];
        // The choice is random, so it is repeated to make a forbidden song likely to turn up if it
        // were possible.
        for (var draw = 0; draw < 30; draw++)
        {
            MonthMissionLib.TempSongId = step.SongId;
            step.ResetMission();
            Assert.NotEqual(MonthMissionLib.TempSongId, step.SongId);
            Assert.InRange(SongLibData.SongDataLib[step.SongId].DifficultyValue[0], 0, 4.9f);
            // A target of -2 stands for the second default of the kind that was drawn, hence the
            // index 1.
            Assert.Equal(StoryLevelData.DefTarget[step.GetType - 1][1], step.GetTarget);

            // A new poem object from the same line must give the same draw, so the draw has to be
            // kept outside the step.
            var again = Poem(line).MissionData[0];
            Assert.Equal((step.SongId, step.GetType, step.GetTarget), (again.SongId, again.GetType, again.GetTarget));
        }

        // With one song left, or none, something is still drawn.
        SongLibData.EventSongList2.RemoveAll(id => id != step.SongId);
        // The one song left is also the last one played, so the rule against repeats has to yield.
        MonthMissionLib.TempSongId = step.SongId;
        step.ResetMission();
        Assert.Equal(MonthMissionLib.TempSongId, step.SongId);
        SongLibData.EventSongList2.Clear();
        step.ResetMission();
        Assert.NotNull(SongLibData.Find(step.SongId));
    });

    /// <summary>
    /// A score drops by 50,000 if at least 10,000 remain, so 59,999 stays. A rank stops at 101,
    /// combos drop by 10 and perfects by 5. Misses rise by 5, but a negative target moves by just
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(TargetKind.Rank, 103, 102)]
    [InlineData(TargetKind.Rank, 101, 101)]
    [InlineData(TargetKind.Score, 60_000, 10_000)]
    [InlineData(TargetKind.Score, 59_999, 59_999)]
    [InlineData(TargetKind.Combo, 15, 5)]
    [InlineData(TargetKind.Perfect, 10, 5)]
    [InlineData(TargetKind.Misses, 3, 8)]
    [InlineData(TargetKind.Misses, -3, -2)]
    public void An_easing_moves_a_target_one_notch(int kind, int target, int eased) =>
        Assert.Equal(eased, MonthMissionData.GetTargetAdjust(target, kind));

    private static string Line(string key, string word = "", int song = 0, int kind = 0, int target = 0) =>
        $"{key}\t{word}\t1\t{song}\t0\t0\t{kind}\t{target}";

    /// <summary>
    /// The five leading rows are the header, the title and three comments; the reader expects steps
    /// after them.
    /// </summary>
    private static MonthStage Poem(params string[] lines) => new([Header, "Title\t題", "#", "#", "#", .. lines], Area: 1, id: 3);
}
