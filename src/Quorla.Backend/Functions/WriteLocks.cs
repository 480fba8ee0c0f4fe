namespace Quorla.Backend.Functions;

/// <summary>
/// The write locks of one process, in its memory. A subject's gate lasts only while calls hold or await it, so nothing stays between
/// requests.
/// </summary>
public sealed class WriteLocks : IWriteLocks
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, Subject> subjects = new(StringComparer.Ordinal);

    // A call that may touch anything waits at the turnstile for the room to empty; the others pass it on their way in.
    private readonly SemaphoreSlim turnstile = new(1);
    private readonly SemaphoreSlim roomEmpty = new(1);
    private readonly SemaphoreSlim entrance = new(1);
    private int inRoom;

    public async Task<IHeldLocks> HoldAsync(IReadOnlyCollection<string>? keys)
    {
        if (keys == null)
        {
            await turnstile.WaitAsync();
            await roomEmpty.WaitAsync();
            return new Held(this, () =>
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

        var held = await HoldSubjectsAsync(keys);
        return new Held(this, async () =>
        {
            await held.DisposeAsync();
            await entrance.WaitAsync();
            if (--inRoom == 0)
            {
                roomEmpty.Release();
            }

            entrance.Release();
        });
    }

    private async Task<IAsyncDisposable> HoldSubjectsAsync(IReadOnlyCollection<string> keys)
    {
        // Always in the same order, so that two calls never each hold what the other awaits.
        var held = new List<Subject>();
        foreach (var key in keys.Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal))
        {
            var subject = Join(key);
            await subject.Gate.WaitAsync();
            held.Add(subject);
        }

        return new Release(() =>
        {
            foreach (var subject in held)
            {
                subject.Gate.Release();
                Leave(subject);
            }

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

    private class Release(Func<Task> release) : IAsyncDisposable
    {
        public async ValueTask DisposeAsync() => await release();
    }

    private sealed class Held(WriteLocks locks, Func<Task> release) : Release(release), IHeldLocks
    {
        public Task<IAsyncDisposable> HoldAlsoAsync(IReadOnlyCollection<string> keys) => locks.HoldSubjectsAsync(keys);
    }
}
