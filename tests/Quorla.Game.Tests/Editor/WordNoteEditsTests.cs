/*
 * Checks the pure functions of WordNoteEdits with fixed inputs and expected values, without
 * opening an editor.
 */
using Quorla.Game.Editor.Words;

namespace Quorla.Game.Tests.Editor;

/// <summary>The rules of the word edits that need no note: places on the bars and what a mirror does to directions and arrows.</summary>
public class WordNoteEditsTests
{
    /// <summary>
    /// At 120 bpm a bar lasts 2 seconds: X runs from -100 to 100 across it and Z rises 20. Time 10
    /// is five bars on and wraps to the first row; -1 is not wrapped.
    /// </summary>
    [Theory]
    [InlineData(0, -100, -50)]
    [InlineData(1, 0, -40)]
    [InlineData(2, -100, -30)]
    [InlineData(10, -100, -50)]
    [InlineData(-1, -200, -60)]
    public void A_time_lies_across_its_bar_and_a_row_up_for_each_bar_and_one_before_the_grid_lies_before_the_field(float time, float x, float z) =>
        Assert.Equal(new Vector3(x, 0, z), WordNoteEdits.BarPlace(time, bpm: 120));

    [Fact]
    public void A_mirror_turns_only_the_directions_and_twice_gives_every_mode_back()
    {
        int[] modes = [.. Enumerable.Range(0, 7), .. Enumerable.Range(20, 8)];
        // Directions 20 to 27 form a ring of eight: left-right sends 20 + k to 20 + (8 - k) % 8,
        // so 21 becomes 27.
        Assert.Equal([.. Enumerable.Range(0, 7), 20, 27, 26, 25, 24, 23, 22, 21], modes.Select(WordNoteEdits.MirroredLeftRight));
        Assert.Equal([.. Enumerable.Range(0, 7), 24, 23, 22, 21, 20, 27, 26, 25], modes.Select(WordNoteEdits.MirroredUpDown));
        Assert.All(modes, mode => Assert.Equal(mode, WordNoteEdits.MirroredUpDown(WordNoteEdits.MirroredUpDown(mode))));
        Assert.Equal([180f, 90f, 360f, 240f], new[] { 0f, 90f, 180f, 300f }.Select(WordNoteEdits.ArrowMirroredUpDown));
    }
}
