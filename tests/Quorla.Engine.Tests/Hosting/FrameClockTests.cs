/*
 * Checks that FrameClock makes even steps out of a sound clock that moves in jumps, and that after
 * a stall it follows the sound.
 */
namespace Quorla.Engine.Tests.Hosting;

public class FrameClockTests
{
    private const double FrameSeconds = 1 / 60.0;
    private const double Jitter = 0.07;

    [Theory]
    [InlineData(1.000, 512)]
    [InlineData(1.002, 1024)]
    [InlineData(0.998, 1024)]
    public void Over_a_song_the_frames_stay_even_and_their_sum_stays_with_the_sound_card(double cardSpeed, int bufferFrames)
    {
        var clock = new FrameClock(0, 0);
        var buffer = bufferFrames / 44100.0;
        var sum = 0.0;
        for (var wall = FrameSeconds; wall < 300; wall += FrameSeconds)
        {
            // The card's time moves by whole buffers. One of 1024 frames lasts 23.2 ms, so some
            // 16.7 ms frames see no progress, yet each step must stay within 1 ms of a frame.
            var step = clock.Advance(wall, Math.Floor(wall * cardSpeed / buffer) * buffer, Jitter);
            sum += step;
            Assert.Equal(FrameSeconds, step, 0.001);
            Assert.Equal(wall * cardSpeed, sum, buffer);
        }
    }

    [Theory]
    [InlineData(0.25, 0.25, 0.25)]
    [InlineData(10, 0.02, 0.02)]
    [InlineData(0.02, -0.2, 0)]
    public void A_stall_counts_for_as_long_as_the_sound_went_on(double wall, double sound, double expected) =>
        Assert.Equal(expected, new FrameClock(0, 0).Advance(wall, sound, Jitter), 1e-9);
}
