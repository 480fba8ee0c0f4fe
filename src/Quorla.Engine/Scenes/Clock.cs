namespace Quorla.Engine.Scenes;

/// <summary>Frame time, real time and the calendar. Frame times are never clamped.</summary>
public static class Clock
{
    /// <summary>Seconds of game time since the last frame: real time multiplied by <see cref="Scale"/>.</summary>
    public static float Delta { get; private set; }

    public static float RealDelta { get; private set; }

    /// <summary>Seconds of game time from the start to this frame.</summary>
    public static double Seconds { get; private set; }

    /// <summary>Seconds from the start to this frame, whatever <see cref="Scale"/> was.</summary>
    public static double RealSeconds { get; private set; }

    public static float Scale { get; set; } = 1;

    public static long FrameCount { get; private set; }

    /// <summary>The source of dates; the host may replace it.</summary>
    public static TimeProvider Wall { get; set; } = TimeProvider.System;

    public static DateTime Now => Wall.GetLocalNow().DateTime;

    public static DateTime UtcNow => Wall.GetUtcNow().UtcDateTime;

    /// <summary>Forgives the rounding of summed frame times, so that half a second is 30 frames and not 31.</summary>
    internal const double Slack = 1e-5;

    internal static void Advance(double seconds)
    {
        FrameCount++;
        RealDelta = (float)seconds;
        RealSeconds += seconds;
        Delta = (float)(seconds * Scale);
        Seconds += seconds * Scale;
    }
}
