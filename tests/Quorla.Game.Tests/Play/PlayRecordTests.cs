/*
 * Checks the counters in MGData without opening a screen: the end of a song, the score, the combo
 * and the speed levels. The tests set properties directly, and the setters do the work, raising
 * events or wrapping values, so the order of the assignments matters.
 */
namespace Quorla.Game.Tests.Play;

public class PlayRecordTests
{
    [Theory]
    [InlineData(true, MGData.EndedWithMisses)]
    [InlineData(false, MGData.EndedWithFullCombo)]
    public void The_last_judgement_ends_the_song_once(bool misses, int result) => Fresh.Run(() =>
    {
        var ends = new List<int>();
        MGData.GameEndEvent += ends.Add;
        MGData.BaseScoreReset([new(), new(), new()]);

        MGData.Perfect_P++;
        MGData.Bad++;
        // A negative count must not pass for a judgement, so two of the three notes are judged
        // here and the song goes on.
        MGData.Good = -5;
        Assert.Empty(ends);

        MGData.Miss += misses ? 1 : 0;
        // When the Miss has just ended the song, this sets Good without raising it, and the end
        // must not be announced again. In the other case Good is the third judgement, and the Bad
        // before it does not spoil the full combo.
        MGData.Good += misses ? 0 : 1;
        MGData.Retry();
        Assert.Equal([result], ends);
        Assert.Equal((0, 3), (MGData.AllNote, MGData.NoteTotal));
    });

    /// <summary>
    /// Perfect is worth as much as PerfectPlus, Good 0.6 and Bad 0.2 of a note's share. Fractions
    /// are cut off, so one of three gives 333,333.
    /// </summary>
    [Theory]
    [InlineData(3, 1, Grade.Perfect, 333_333)]
    [InlineData(777, 777, Grade.PerfectPlus, 1_000_000)]
    [InlineData(1, 1, Grade.Good, 600_000)]
    [InlineData(1, 1, Grade.Bad, 200_000)]
    [InlineData(1, 1, Grade.Miss, 0)]
    [InlineData(200, 21, Grade.Perfect, 104_999)] // Exact arithmetic would give 105,000.
    public void The_score_is_the_share_of_points_in_single_precision(int notes, int hits, Grade grade, int score) => Fresh.Run(() =>
    {
        MGData.NoteTotal = notes;
        for (var hit = 0; hit < hits; hit++)
        {
            MGData.CalScore(grade);
        }

        Assert.Equal(score, MGData.Score);
    });

    [Fact]
    public void A_breaking_combo_is_announced_while_it_can_still_be_read() => Fresh.Run(() =>
    {
        var broken = new List<int>();
        // The handler reads Combo itself, so the event must come before the old value 2 is
        // replaced. The second 0 breaks nothing and stays silent.
        MGData.ComboClear += () => broken.Add(MGData.Combo);
        foreach (var combo in new[] { 1, 2, 0, 0, 1 })
        {
            MGData.Combo = combo;
        }

        Assert.Equal([2], broken);
        Assert.Equal(2, MGData.MaxCombo);
    });

    [Fact]
    public void Speed_levels_wrap_round_and_set_the_lead_times() => Fresh.Run(() =>
    {
        // Word levels run from 0.5 to 7 and the others from 1 to 20. A value past one end lands on
        // the other, so 7.5 becomes 0.5 and 0 becomes 7.
        MGData.WordSpeedLv = 7.5f;
        Assert.Equal((0.5f, 1.5f), (MGData.WordSpeedLv, MGData.WordNoteTime));
        MGData.WordSpeedLv = 0;
        Assert.Equal((7f, 0.4f), (MGData.WordSpeedLv, MGData.WordNoteTime));
        MGData.SpeedLv = 21;
        Assert.Equal((1, 250f / 60), (MGData.SpeedLv, MGData.DownNoteTime));
        MGData.SpeedLv = 0;
        Assert.Equal((20, 0.45f), (MGData.SpeedLv, MGData.CircleNoteTime2));
    });
}
