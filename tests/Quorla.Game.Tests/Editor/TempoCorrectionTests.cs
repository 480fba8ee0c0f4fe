using Quorla.Game.Editor.Words;

namespace Quorla.Game.Tests.Editor;

/// <summary>The word chart's two time bases, from the markers alone: no scene.</summary>
public class TempoCorrectionTests
{
    /// <summary>Markers at MIDI times 10 (rate 2) and 20 (rate 0.5), which stand at 10 and 15 s of real time.</summary>
    private static readonly List<Vector2> MidiMarkers = [new(10, 2), new(20, 0.5f)], RealMarkers = [new(10, 2), new(15, 0.5f)];

    [Theory]
    [InlineData(14, 12)]
    [InlineData(25, 25)]
    [InlineData(8, 8)]
    [InlineData(20, 15)]
    public void Each_time_base_builds_its_own_table_and_converts_into_the_other_and_back(float midi, float real)
    {
        var inMidi = new TempoCorrection();
        inMidi.InMidiTime.Current = true;
        inMidi.Use(MidiMarkers);
        Assert.Equal([10f, 15f], inMidi.RealTimes);
        Assert.Empty(inMidi.MidiTimes);
        Assert.Equal(real, inMidi.InOtherBase(midi), 4);
        Assert.Equal(midi, inMidi.ChartTime(real), 4);

        var inReal = new TempoCorrection();
        inReal.Use(RealMarkers);
        Assert.Equal([10f, 20f], inReal.MidiTimes);
        Assert.Empty(inReal.RealTimes);
        Assert.Equal(midi, inReal.InOtherBase(real), 4);

        // In real time the chart's time is the music's own.
        Assert.Equal(real, inReal.ChartTime(real));
    }

    [Fact]
    public void Without_markers_every_time_stays_and_the_base_before_a_preview_is_remembered()
    {
        var tempo = new TempoCorrection();
        tempo.Use([]);
        Assert.Equal((7.5f, 7.5f), (tempo.InOtherBase(7.5f), tempo.ChartTime(7.5f)));
        Assert.False(tempo.LeaveForPreview());

        tempo.Flip([]);
        Assert.Equal((true, 7.5f), (tempo.InMidiTime.Current, tempo.ChartTime(7.5f)));
        Assert.True(tempo.LeaveForPreview());
        Assert.True(tempo.MidiTimeBeforePreview);
    }
}
