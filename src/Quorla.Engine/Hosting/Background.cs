using System.Collections.Concurrent;

namespace Quorla.Engine.Hosting;

/// <summary>Work that would hold up a frame, with its answer brought back to the main thread.</summary>
public static class Background
{
    private static readonly ConcurrentQueue<Action> Answers = new();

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

    internal static void Deliver()
    {
        for (var left = Answers.Count; left > 0 && Answers.TryDequeue(out var answer); left--)
        {
            Log.Guard(answer);
        }
    }
}
