using System.Diagnostics;
using static SDL.SDL3;

namespace Quorla.Engine.Hosting;

/// <summary>
/// Holds logic to a steady beat, whatever the display's rate and however long a frame takes to draw: a frame that comes late owes a
/// step for every beat that it missed. Times are readings of the <see cref="Stopwatch"/>.
/// </summary>
public sealed class FramePacer(int framesPerSecond)
{
    /// <summary>The most steps that one frame makes up. A longer delay is a stall: one long step, then the beat starts afresh.</summary>
    public const int MostStepsPerFrame = 4;

    private readonly long period = Stopwatch.Frequency / framesPerSecond;
    private bool hasBegun;

    /// <summary>When the next step is due.</summary>
    public long NextBeat { get; private set; }

    /// <summary>Waits until the next step is due, and answers how many are, from 1 to <see cref="MostStepsPerFrame"/>.</summary>
    public int WaitForNextFrame()
    {
        var now = Stopwatch.GetTimestamp();
        if (now < NextBeat)
        {
            SDL_DelayPrecise((ulong)Stopwatch.GetElapsedTime(now, NextBeat).TotalNanoseconds);
            now = Math.Max(Stopwatch.GetTimestamp(), NextBeat);
        }

        return StepsDue(now);
    }

    /// <summary>Answers how many steps are due at a time, and moves the beat on past them.</summary>
    public int StepsDue(long now)
    {
        var late = now - NextBeat;
        if (!hasBegun || late >= MostStepsPerFrame * period)
        {
            (hasBegun, NextBeat) = (true, now + period);
            return 1;
        }

        var steps = (int)(Math.Max(late, 0) / period) + 1;
        NextBeat += steps * period;
        return steps;
    }
}
