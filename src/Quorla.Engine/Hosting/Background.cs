using System.Collections.Concurrent;

namespace Quorla.Engine.Hosting;

/// <summary>Work that would hold up a frame, with its answer brought back to the main thread.</summary>
public static class Background
{
    private static readonly ConcurrentQueue<Action> Answers = new();
    private static readonly ConcurrentQueue<Task> Tracked = new();
    private static readonly List<Func<Task>> Watched = [];

    /// <summary>Set by a host that wants every run alike: work is then done on the main thread when the next frame starts.</summary>
    public static bool IsInline { get; set; }

    /// <summary>Calls <paramref name="done"/> in a later frame. If the work throws, that is logged and nothing is called.</summary>
    public static void Run<T>(Func<T> work, Action<T> done)
    {
        if (IsInline)
        {
            Post(() => done(work()));
            return;
        }

        Task.Run(() => Log.Guard(() =>
        {
            var result = work();
            Post(() => done(result));
        }));
    }

    /// <summary>Runs a call on the main thread when the next frame starts. May be called from any thread.</summary>
    public static void Post(Action call) => Answers.Enqueue(call);

    /// <summary>
    /// Names a task that the game is going to poll, such as a request. A host that wants every run alike lets it end before the next frame.
    /// </summary>
    public static T Track<T>(T task)
        where T : Task
    {
        if (IsInline)
        {
            Tracked.Enqueue(task);
        }

        return task;
    }

    /// <summary>As <see cref="Track"/>, before every frame, for whatever a source of work has under way by then.</summary>
    public static void Watch(Func<Task> pendingWork) => Watched.Add(pendingWork);

    internal static void WaitForTracked(TimeSpan longest)
    {
        foreach (var pendingWork in Watched)
        {
            if (pendingWork() is { IsCompleted: false } work)
            {
                Tracked.Enqueue(work);
            }
        }

        while (Tracked.TryDequeue(out var task))
        {
            // A fault is for whoever polls the task to find.
            if (Task.WaitAny([task], longest) < 0)
            {
                throw new TimeoutException("Work on another thread does not end.");
            }
        }
    }

    internal static void Deliver()
    {
        for (var left = Answers.Count; left > 0 && Answers.TryDequeue(out var answer); left--)
        {
            Log.Guard(answer);
        }
    }
}
