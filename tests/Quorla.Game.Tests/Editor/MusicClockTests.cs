using Quorla.Game.Editor.Words;

namespace Quorla.Game.Tests.Editor;

/// <summary>The word editor's clock over a player of its own: no scene.</summary>
public class MusicClockTests
{
    private const int SampleRate = 1000;

    [Fact]
    public void Without_music_nothing_moves_and_a_seek_is_held_within_the_music()
    {
        var (clock, player, _) = Clock();
        var told = new List<float>();
        clock.Moved += told.Add;
        clock.Seek(5);
        Assert.False(clock.Tick());
        Assert.Equal((false, 0f, 0f), (clock.HasMusic, clock.Length, clock.MusicTime));

        player.Sound = Music(seconds: 10);
        foreach (var (seek, held) in new (float Seek, float Held)[] { (4, 4), (-3, 0), (12, 10) })
        {
            clock.Seek(seek);
            Assert.Equal(held, clock.MusicTime, 3);
        }

        clock.Seek(4);
        clock.SeekBy(-1.5f);
        Assert.Equal(2.5f, clock.MusicTime, 3);
        Assert.Empty(told);
    }

    [Fact]
    public void Its_followers_hear_once_for_each_move_of_the_music_or_of_the_chart_time_and_never_for_a_reading_that_is_the_same()
    {
        var (clock, player, tempo) = Clock();
        player.Sound = Music(seconds: 30);
        var told = new List<float>();
        clock.Moved += told.Add;

        // A new music is heard even where the place in it is the same.
        Assert.True(clock.Tick());
        Assert.False(clock.Tick());
        clock.Seek(12);
        Assert.True(clock.Tick());
        Assert.False(clock.Tick());
        Assert.Equal([0f, 12f], told);

        // In MIDI time the chart's time is the music's through the markers: 12 s of music is 14 s of chart.
        tempo.InMidiTime.Current = true;
        tempo.Use([new(10, 2), new(20, 0.5f)]);
        Assert.True(clock.Tick());
        Assert.Equal((14f, 12f), (clock.Now, clock.Heard));
        Assert.Equal([0f, 12f, 14f], told);

        player.Sound = Music(seconds: 40);
        clock.Seek(12);
        Assert.True(clock.Tick());
        Assert.Equal(4, told.Count);
    }

    private static (MusicClock Clock, SoundPlayer Player, TempoCorrection Tempo) Clock()
    {
        var (player, tempo) = (new SoundPlayer(), new TempoCorrection());
        return (new MusicClock(player, tempo), player, tempo);
    }

    private static Sound Music(int seconds) => Sound.FromSamples("Silence", new float[seconds * SampleRate], channels: 1, SampleRate);
}
