namespace Quorla.Engine.Routines;

/// <summary>What a routine waits for before it goes on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, double deadline = 0, object? subject = null) => (Kind, Deadline, Subject) = (kind, deadline, subject);

    public static Wait NextFrame => default;

    /// <summary>Until every update of this frame has run.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal double Deadline { get; }

    internal object? Subject { get; }

    /// <summary>For a span of game time, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameTime, Clock.Seconds + seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, Clock.RealSeconds + seconds);

    /// <summary>Until another routine has ended or been stopped.</summary>
    public static Wait For(Routine routine) => new(WaitKind.Routine, subject: routine);

    /// <summary>Runs these steps as a part of the waiting routine, and goes on as soon as they end.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Steps, subject: steps);

    /// <summary>Until a condition holds; not at all if it already does.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);
}
