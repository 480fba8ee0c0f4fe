/*
 * Measures each committed piano sample for length, peak, strike and pitch, then turns the same
 * measures on a wrong key and a delayed strike to show that they can fail. Both tests get pitch
 * from the steady stretch of a sample, and the strike from the whole of it.
 */
using Quorla.ContentBuilder.Audio;
using Xunit.Abstractions;

namespace Quorla.ContentBuilder.Tests;

public sealed class PianoSampleTests(ITestOutputHelper output)
{
    /// <summary>
    /// A fifth of a semitone, which is 100 cents, to either side.
    /// </summary>
    private const double CentsAllowed = 20;

    public static TheoryData<int> Keys => [.. Enumerable.Range(0, PianoSamples.Keys)];

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_key_strikes_at_once_and_sounds_its_own_pitch(int key)
    {
        var samples = Shipped.Samples(PianoSamples.PathOf(key));
        var expected = Pitch.HzOf(PianoSamples.LowestPitch + key);
        var cents = Pitch.Cents(Pitch.Of(PianoSamples.Steady(samples), expected), expected);
        var strike = Pitch.StrikeSeconds(samples, 0.25);
        // Written before the asserts, so the figures are in the log when a key fails.
        output.WriteLine($"key {key}: {cents:+0.0;-0.0} cents, a quarter of its peak after {strike * 1000:F1} ms");

        Assert.InRange(samples.Seconds(), 0.9, 1.1);
        Assert.InRange(samples.Max(Math.Abs), 0.5, 0.99);
        Assert.InRange(strike, 0, 0.01);
        Assert.InRange(cents, -CentsAllowed, CentsAllowed);
    }

    [Fact]
    public void The_measures_tell_a_wrong_key_and_a_late_strike()
    {
        // Key 48 serves as the A of 440 Hz; the wrong pitches below are about 466.2, 220 and 880
        // Hz.
        var a4 = Shipped.Samples(PianoSamples.PathOf(48));
        var steady = PianoSamples.Steady(a4);

        // Asked about the key a semitone or an octave away, the measure must not find it.
        foreach (var other in new[] { 440 * Math.Pow(2, 1 / 12.0), 220, 880 })
        {
            var heard = Pitch.Of(steady, other);
            // NaN counts as not finding the pitch, so it passes here.
            Assert.True(double.IsNaN(heard) || Math.Abs(Pitch.Cents(heard, other)) > CentsAllowed, $"{heard} Hz for {other} Hz");
        }

        // With 20 ms of silence in front, the strike must be found that much later; the other test
        // allows 10 ms for the strike itself, hence 20 to 30 ms.
        Assert.InRange(Pitch.StrikeSeconds([.. new float[Waveform.SamplesIn(0.02)], .. a4], 0.25), 0.02, 0.03);
    }
}
