namespace Quorla.Engine.Scenes;

public abstract partial class Component
{
    private List<Routine>? routines;
    private List<Routine>? calls;

    /// <summary>
    /// Runs a routine at once, up to its first wait. It ends when the object is hidden, and does not start on a hidden one.
    /// </summary>
    public Routine Run(IEnumerator<Wait> steps, string? name = null)
    {
        var routine = new Routine(this, steps, name);
        if (Object.IsVisible && !IsDestroyed)
        {
            Begin(routine, routines ??= []);
        }
        else
        {
            routine.Stop();
        }

        return routine;
    }

    /// <summary>Stops the routines of a name, or all of them.</summary>
    public void StopRoutines(string? name = null) => Stop(routines, name);

    /// <summary>Calls once, after a delay in game time, even if the object is hidden by then.</summary>
    public Routine After(float seconds, Action call, string? name = null) => Schedule(Once(seconds, call), name);

    /// <summary>Calls after a delay and then at every period, even while the object is hidden.</summary>
    public Routine Every(float delay, float period, Action call, string? name = null) => Schedule(Repeat(delay, period, call), name);

    /// <summary>Cancels the delayed and repeating calls of a name, or all of them.</summary>
    public void CancelCalls(string? name = null) => Stop(calls, name);

    private static void Begin(Routine routine, List<Routine> owned)
    {
        owned.RemoveAll(static other => !other.IsRunning);
        owned.Add(routine);
        Scheduler.Begin(routine);
    }

    private static void Stop(List<Routine>? owned, string? name)
    {
        for (var i = 0; i < owned?.Count; i++)
        {
            if (name is null || owned[i].Name == name)
            {
                owned[i].Stop();
            }
        }
    }

    private static IEnumerator<Wait> Once(float seconds, Action call)
    {
        yield return Wait.Seconds(seconds);
        call();
    }

    private static IEnumerator<Wait> Repeat(float delay, float period, Action call)
    {
        for (var due = Clock.Seconds + delay; ; due += period)
        {
            yield return Wait.Seconds((float)(due - Clock.Seconds));
            Log.Guard(call);
        }
    }

    private Routine Schedule(IEnumerator<Wait> steps, string? name)
    {
        var routine = new Routine(this, steps, name);
        Begin(routine, calls ??= []);
        if (IsDestroyed)
        {
            routine.Stop();
        }

        return routine;
    }
}
