using System.Diagnostics;

namespace Quorla.Engine.Tests.Hosting;

public class FramePacerTests
{
    private static readonly long Beat = Stopwatch.Frequency / 60;

    [Theory]
    [InlineData(0.3)]
    [InlineData(1.1)]
    [InlineData(2)]
    [InlineData(3.5)]
    public void Logic_keeps_sixty_steps_a_second_however_long_a_frame_takes_to_show(double beatsAFrame)
    {
        var pacer = new FramePacer(60);
        var (start, steps) = (Stopwatch.Frequency, 0);
        var now = start;
        pacer.StepsDue(now);
        while (now - start < 10 * Stopwatch.Frequency)
        {
            // A frame that is done early waits for its beat, as a display's refresh holds back one that is done late.
            now = Math.Max(now + (long)(beatsAFrame * Beat), pacer.NextBeat);
            steps += pacer.StepsDue(now);
        }

        // One step for every beat after the first.
        Assert.Equal((now - start) / Beat, steps);
    }

    [Fact]
    public void After_a_stall_the_beat_starts_afresh_without_a_burst_of_steps()
    {
        var pacer = new FramePacer(60);
        pacer.StepsDue(0);

        Assert.Equal(1, pacer.StepsDue(Beat * (FramePacer.MostStepsPerFrame + 1)));
        Assert.Equal(Beat * (FramePacer.MostStepsPerFrame + 2), pacer.NextBeat);
        Assert.Equal(1, pacer.StepsDue(pacer.NextBeat));
    }
}
