/*
 * Drives an iterator of Waits, resumed from outside by Scheduler. Resume takes steps for as long
 * as TakeStep finds the next one due, then leaves the current wait for a later call. Nested steps
 * run in the same routine, with the outer iterators stacked in callers.
 */
namespace Quorla.Engine.Routines;

/// <summary>A timed sequence under way. Started by <see cref="Component.Run"/>.</summary>
public sealed class Routine
{
    private readonly Component owner;
    private IEnumerator<Wait> steps;
    private Stack<IEnumerator<Wait>>? callers;
    private Wait wait;
    /// <summary>
    /// The frame in which the wait began; timed waits need a later one, even with a delay of zero.
    /// </summary>
    private long waitingSince;

    internal Routine(Component owner, IEnumerator<Wait> steps, string? name) => (this.owner, this.steps, Name) = (owner, steps, name);

    public string? Name { get; }

    public bool IsRunning { get; private set; } = true;

    internal bool WaitsForEndOfFrame => IsRunning && wait.Kind == WaitKind.EndOfFrame;

    internal bool WaitsForRoutine => wait.Kind == WaitKind.Routine;

    /// <summary>
    /// EndOfFrame falls to false, so only a Resume with onlyIfDue false gets past it.
    /// </summary>
    private bool IsDue => wait.Kind switch
    {
        WaitKind.NextFrame => Clock.FrameCount > waitingSince,
        WaitKind.GameTime => Clock.FrameCount > waitingSince && Clock.Seconds + Clock.Slack >= wait.Deadline,
        WaitKind.RealTime => Clock.FrameCount > waitingSince && Clock.RealSeconds + Clock.Slack >= wait.Deadline,
        WaitKind.Routine => !((Routine)wait.Subject!).IsRunning,
        WaitKind.Condition => ((Func<bool>)wait.Subject!)(),
        _ => false,
    };

    /// <summary>Ends the routine where it waits. One that stops itself runs on to its next wait.</summary>
    public void Stop() => IsRunning = false;

    internal void Resume(bool onlyIfDue)
    {
        try
        {
            // onlyIfDue governs just the first step; later ones depend on what TakeStep answers.
            for (var go = IsRunning && (!onlyIfDue || IsDue); go; go = IsRunning && go)
            {
                go = TakeStep();
            }
        }
        catch (Exception exception)
        {
            // A failure in nested steps ends the whole routine; the callers are not resumed.
            Stop();
            Log.Error($"A routine of {owner} failed.", exception);
        }
    }

    /// <summary>Answers whether the next step can follow at once.</summary>
    private bool TakeStep()
    {
        if (!steps.MoveNext())
        {
            if (callers is { Count: > 0 })
            {
                steps = callers.Pop();
                return true;
            }

            Stop();
            return false;
        }

        (wait, waitingSince) = (steps.Current, Clock.FrameCount);
        if (wait.Kind != WaitKind.Steps)
        {
            // True at once for a condition that already holds or a routine that has ended, so no
            // frame is lost.
            return IsDue;
        }

        (callers ??= new()).Push(steps);
        steps = (IEnumerator<Wait>)wait.Subject!;
        return true;
    }
}
