namespace Quorla.Backend.Functions;

/// <summary>
/// Lets writing calls run at once as long as they share no subject, and runs a call that may touch anything on its own. A subject's
/// gate lasts only while calls hold or await it, so nothing stays in memory between requests.
/// </summary>
public sealed class WriteLocks
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, Subject> subjects = new(StringComparer.Ordinal);

    // A call that may touch anything waits at the turnstile for the room to empty; the others pass it on their way in.
    private readonly SemaphoreSlim turnstile = new(1);
    private readonly SemaphoreSlim roomEmpty = new(1);
    private readonly SemaphoreSlim entrance = new(1);
    private int inRoom;

    /// <summary>Waits for its turn and returns what ends it.</summary>
    /// <param name="keys">What the call may change; none when that can be anything.</param>
    public async Task<IAsyncDisposable> HoldAsync(IReadOnlyCollection<string>? keys)
    {
        if (keys is not { Count: > 0 })
        {
            await turnstile.WaitAsync();
            await roomEmpty.WaitAsync();
            return new Release(() =>
            {
                roomEmpty.Release();
                turnstile.Release();
                return Task.CompletedTask;
            });
        }

        await turnstile.WaitAsync();
        turnstile.Release();
        await entrance.WaitAsync();
        if (++inRoom == 1)
        {
            await roomEmpty.WaitAsync();
        }

        entrance.Release();

        // Always in the same order, so that two calls never each hold what the other awaits.
        var held = new List<Subject>();
        foreach (var key in keys.Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal))
        {
            var subject = Join(key);
            await subject.Gate.WaitAsync();
            held.Add(subject);
        }

        return new Release(async () =>
        {
            foreach (var subject in held)
            {
                subject.Gate.Release();
                Leave(subject);
            }

            await entrance.WaitAsync();
            if (--inRoom == 0)
            {
                roomEmpty.Release();
            }

            entrance.Release();
        });
    }

    /// <summary>Holds one more subject for a call that already holds its own, as for a short step inside it.</summary>
    public async Task<IAsyncDisposable> HoldAlsoAsync(string key)
    {
        var subject = Join(key);
        await subject.Gate.WaitAsync();
        return new Release(() =>
        {
            subject.Gate.Release();
            Leave(subject);
            return Task.CompletedTask;
        });
    }

    private Subject Join(string key)
    {
        lock (gate)
        {
            if (!subjects.TryGetValue(key, out var subject))
            {
                subjects[key] = subject = new Subject(key);
            }

            subject.Users++;
            return subject;
        }
    }

    private void Leave(Subject subject)
    {
        lock (gate)
        {
            if (--subject.Users == 0)
            {
                subjects.Remove(subject.Key);
            }
        }
    }

    private sealed class Subject(string key)
    {
        public string Key => key;

        public SemaphoreSlim Gate { get; } = new(1);

        /// <summary>The calls that hold or await it.</summary>
        public int Users { get; set; }
    }

    private sealed class Release(Func<Task> release) : IAsyncDisposable
    {
        public async ValueTask DisposeAsync() => await release();
    }
}
