namespace Quorla.Engine.Routines;

/// <summary>Resumes waiting routines, in the order in which they were started.</summary>
internal static class Scheduler
{
    private static readonly List<Routine> Waiting = [];

    public static void Begin(Routine routine)
    {
        Waiting.Add(routine);
        routine.Resume(onlyIfDue: false);
    }

    public static void ResumeDue()
    {
        Waiting.RemoveAll(static routine => !routine.IsRunning);
        for (int i = 0, count = Waiting.Count; i < count; i++)
        {
            Waiting[i].Resume(onlyIfDue: true);
        }

        // A routine is usually older than the one it waits for, and would otherwise lose a frame at each level.
        for (var i = Waiting.Count - 1; i >= 0; i--)
        {
            if (Waiting[i].WaitsForRoutine)
            {
                Waiting[i].Resume(onlyIfDue: true);
            }
        }
    }

    public static void ResumeAtEndOfFrame()
    {
        for (int i = 0, count = Waiting.Count; i < count; i++)
        {
            if (Waiting[i].WaitsForEndOfFrame)
            {
                Waiting[i].Resume(onlyIfDue: false);
            }
        }
    }
}
