using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Text.Json;

namespace Quorla.Testing.Isolation;

/// <summary>Runs a call in a <see cref="FreshContext"/> of its own.</summary>
public static class FreshStart
{
    /// <summary>
    /// A process keeps its first contexts for good, at about 12 MB each: unloading is slow, and processes that unloaded many have now and
    /// then crashed inside the runtime. ./test runs the classes in batches that stay below this number; a longer run unloads the rest.
    /// </summary>
    private const int KeptRuns = 250;

    private const int RunsBetweenCollections = 16;
    private const int MainThreadStackBytes = 8 << 20;

    /// <summary>The serialiser remembers every type that it has seen, which would keep each context loaded for ever.</summary>
    private static readonly MethodInfo? ClearJsonCaches =
        typeof(JsonSerializer).Assembly.GetType("System.Text.Json.JsonSerializerOptionsUpdateHandler")?.GetMethod("ClearCache");

    private static int runs;

    public static void Run(Action call)
    {
        var run = Interlocked.Increment(ref runs);
        var unloads = run > KeptRuns;

        // A thread of its own has no synchronisation context, like the game's real main thread, and leaves no thread statics behind.
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() => failure = RunInContext(call, unloads), MainThreadStackBytes) { IsBackground = true, Name = "Game" };
        thread.Start();
        thread.Join();

        // The collector sees neither a context's code nor the native memory behind its objects, and so would not hurry.
        if (unloads && run % RunsBetweenCollections == 0)
        {
            ClearJsonCaches?.Invoke(null, [null]);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
        }

        failure?.Throw();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static ExceptionDispatchInfo? RunInContext(Action call, bool unloads)
    {
        var context = new FreshContext(unloads);
        try
        {
            using var scope = context.EnterContextualReflection();
            var transplant = new Transplant(context);
            ((Action)transplant.Copy(call)!)();
            transplant.CopyBack();
            return null;
        }
        catch (Exception exception)
        {
            return ExceptionDispatchInfo.Capture(exception);
        }
        finally
        {
            if (unloads)
            {
                context.Unload();
            }
        }
    }
}
