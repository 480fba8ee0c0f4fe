/*
 * Drives the MIDI editor through its buttons and compares its count labels with a recount by
 * ChartRecount.
 */
using Quorla.Game.Editor;

namespace Quorla.Game.Tests.Editor;

/// <summary>The counts panel follows the chart: every edit, by whatever road, is counted as it happens.</summary>
public class ChartCountsTests
{
    [Fact]
    public void After_the_generator_lays_a_pattern_the_midi_editor_counts_its_new_notes() => Fresh.Run(player =>
    {
        var midi = EditorKit.Midi(player);
        player.Tap("設定").Wait(0.6);
        MGEditData.SongId = 3;
        player.Tap("載入MIDI").Wait(0.1);
        var loaded = midi.CalNoteCount.Text;
        Assert.Equal(ChartRecount.CountLabel(midi), loaded);

        // Seeded before the generator's button, so that draws from Dice repeat on each run.
        Dice.Seed(3);
        player.Tap("全部軌道").Wait(0.1).Screenshot("editor-midi-generated-counts");

        // Had the generator added nothing, the recount below would still match, so the label must
        // first differ.
        Assert.NotEqual(loaded, midi.CalNoteCount.Text);
        Assert.Equal(ChartRecount.CountLabel(midi), midi.CalNoteCount.Text);
        Assert.Equal(ChartRecount.ContainerCounts(midi), midi.TrackCountText!.Text);
    });
}
