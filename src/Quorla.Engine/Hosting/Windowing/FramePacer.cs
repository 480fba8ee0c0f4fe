using System.Diagnostics;
using static SDL.SDL3;

namespace Quorla.Engine.Hosting.Windowing;

/// <summary>Holds the main loop to a steady rate, whatever the display's own.</summary>
internal sealed class FramePacer(int framesPerSecond)
{
    private readonly long period = Stopwatch.Frequency / framesPerSecond;
    private long due;

    public void WaitForNextFrame()
    {
        var now = Stopwatch.GetTimestamp();
        if (now < due)
        {
            SDL_DelayPrecise((ulong)Stopwatch.GetElapsedTime(now, due).TotalNanoseconds);
        }

        // A slightly late frame is made up by the next one. After a stall the beat starts afresh, without a burst of frames.
        due = now - due > period ? now + period : due + period;
    }
}
