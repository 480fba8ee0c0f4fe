/*
 * Measures the rendered sounds: songs against their charts, and loops, timed clips and hit sounds
 * against the lengths and edges they must have. Songs are turned into Onsets, which tell how far a
 * given time lies from a sound. Two tests use them: one takes the median over a chart and the
 * other looks at each note, and both also shift the notes later to show that the measure would
 * notice. Samples come through Shipped, which gives the first channel only.
 */
using Quorla.ContentBuilder.Audio;
using Xunit.Abstractions;

namespace Quorla.ContentBuilder.Tests;

public sealed class RenderedAudioTests(ITestOutputHelper output)
{
    private const double OnsetTolerance = 0.015;

    public static TheoryData<int> SongIds => Shipped.SongIds;

    [Theory]
    [MemberData(nameof(SongIds))]
    public void A_song_is_in_time_with_its_charts_outlasts_them_and_is_as_loud_as_the_others(int id)
    {
        var music = Shipped.Music(id);
        var onsets = new Onsets(music);
        // The one channel read stands for both sides, so the loudness is that of a stereo sound
        // with equal channels.
        var loudness = Loudness.Of(new Waveform(music, music));
        output.WriteLine($"song {id}: {music.Seconds():F0} s, {loudness:F1} LUFS, peak {music.Max(Math.Abs):F2}");

        foreach (var notes in Shipped.Charts(id).Select(chart => chart[0].NoteDatas))
        {
            // A median shows whether the chart as a whole is early or late and lets a few stray
            // notes by; the test of every played note catches those.
            var distance = onsets.MedianDistance(notes.Select(note => (double)note.time));
            output.WriteLine($"{notes.Count} notes, {distance * 1000:F1} ms from the onsets");
            Assert.InRange(distance, 0, OnsetTolerance);
            // The music must run on for 2 to 10 seconds after the last note. End counts the length
            // of a hold, so a long last hold is not cut off.
            Assert.InRange(music.Seconds() - notes.Max(note => note.End()), 2, 10);

            // The measure would be worthless if it also passed a chart that is late.
            Assert.True(onsets.MedianDistance(notes.Select(note => note.time + 3 * OnsetTolerance)) > OnsetTolerance);
        }

        Assert.InRange(music.Seconds(), 70, 120);
        Assert.InRange(loudness, -17.5, -14.5);
        Assert.InRange(music.Max(Math.Abs), 0, 0.99);
    }

    [Theory]
    [MemberData(nameof(SongIds))]
    public void Every_note_that_is_played_lies_on_a_sound_of_the_music(int id)
    {
        var onsets = new Onsets(Shipped.Music(id));
        var played = Shipped.Charts(id).SelectMany((chart, index) => chart[0].NoteDatas.Select(note => (Difficulty: index + 1, note))).ToList();
        // A note exactly Onsets.Apart from a sound still counts as heard.
        var unheard = played.Where(each => onsets.Distance(each.note.time) > Onsets.Apart)
            .Select(each => $"D{each.Difficulty} at {each.note.time:F3} s lane {each.note.trackPos}, {onsets.Distance(each.note.time) * 1000:F0} ms from a sound")
            .ToList();
        output.WriteLine($"song {id}: {unheard.Count} notes unheard: {string.Join("; ", unheard)}");

        Assert.Empty(unheard);

        // The rule would be worthless if the charts passed it a little late as well.
        Assert.True(played.Count(each => onsets.Distance(each.note.time + 2 * Onsets.Apart) > Onsets.Apart) > played.Count / 4);
    }

    /// <summary>
    /// The comparison has no tolerance: a clip of 4 seconds holds exactly 4 times the sample rate
    /// in samples, and one more or less fails.
    /// </summary>
    [Theory]
    [InlineData("Bundles/bgm/BGM_MainIn2.ogg", 4)]
    [InlineData("Bundles/bgm/BGM_ResultIn1.ogg", 2)]
    [InlineData("Resources/Sounds/LatencyLoop.wav", 8)]
    public void Clips_that_the_game_times_by_the_clock_have_exactly_their_length(string file, double seconds) =>
        Assert.Equal(seconds, Shipped.Samples(file).Seconds());

    [Theory]
    [InlineData("previewsong")]
    [InlineData("bgm")]
    [InlineData("storybgm")]
    public void Loops_have_neither_a_gap_nor_a_jump_at_their_seam(string bundle)
    {
        var seam = Waveform.SamplesIn(0.03);
        // The match on "In" is case-sensitive and leaves out names such as BGM_MainIn2.ogg, which
        // are not held to the rules of a loop.
        var loops = Directory.GetFiles(Shipped.PathOf($"Bundles/{bundle}")).Where(path => !Path.GetFileName(path).Contains("In")).ToList();

        // Assert.All passes on an empty list, so without this a bundle with no loops would go
        // unnoticed.
        Assert.NotEmpty(loops);
        Assert.All(loops, path =>
        {
            // The path already begins with the content root. Path.Combine returns a rooted second
            // path as it stands, so this works while that root is absolute.
            var samples = Shipped.Samples(path);
            // The quieter of the first and last 30 ms must still reach a peak of 0.005, or the
            // loop would pause at its seam.
            Assert.InRange(Math.Min(samples[..seam].Max(Math.Abs), samples[^seam..].Max(Math.Abs)), 0.005, 1);
            // The last sample is followed by the first when the loop repeats, so a large
            // difference between them would be heard as a click.
            Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, 0.1);
        });
    }

    [Fact]
    public void Hit_sounds_and_the_latency_beats_strike_within_five_milliseconds()
    {
        // The loop lasts 8 seconds, so chunks of 2 seconds give four beats, each measured from its
        // own start.
        var beats = Shipped.Samples("Resources/Sounds/LatencyLoop.wav").Chunk(Waveform.SamplesIn(2));
        var hits = Enumerable.Range(0, 10).Select(number => Shipped.Samples($"Resources/SE/SE{number:00}.wav"));

        // The peak of the first 5 ms must be at least 0.8 of the whole sound's peak.
        Assert.All(hits.Concat(beats), samples =>
            Assert.InRange(samples[..Waveform.SamplesIn(0.005)].Max(Math.Abs) / samples.Max(Math.Abs), 0.8, 1));
    }
}
