namespace Quorla.ParseClient;

/// <summary>Runs requests off the caller's thread, one at a time, in the order they were issued.</summary>
internal sealed class RequestQueue(TimeSpan timeout)
{
    private readonly Lock gate = new();
    private Task last = Task.CompletedTask;

    /// <summary>Completes, never faulted, once every request issued so far has ended.</summary>
    public Task Idle
    {
        get
        {
            lock (gate)
            {
                return last;
            }
        }
    }

    public Task<T> Enqueue<T>(Func<CancellationToken, Task<T>> request)
    {
        // The clock starts now rather than at the head of the queue, or a dead server would cost each request the time-outs of all before.
        var deadline = new CancellationTokenSource(timeout);
        lock (gate)
        {
            var running = last.ContinueWith(_ => request(deadline.Token), TaskScheduler.Default).Unwrap();
            last = running.ContinueWith(ended => Finish(ended, deadline), TaskScheduler.Default);
            return running;
        }
    }

    private static void Finish(Task ended, CancellationTokenSource deadline)
    {
        deadline.Dispose();

        // Callers save without waiting. Their failure is no unobserved exception.
        _ = ended.Exception;
    }
}
