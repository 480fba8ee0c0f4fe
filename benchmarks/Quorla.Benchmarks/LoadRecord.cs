using System.Diagnostics;

namespace Quorla.Benchmarks;

/// <summary>The requests of one load as they end: how long each took from being issued, and how many failed.</summary>
/// <param name="players">How many players send them.</param>
internal sealed class LoadRecord(int players)
{
    private readonly Lock gate = new();
    private readonly List<double> milliseconds = [];
    private readonly Dictionary<string, List<double>> byKind = [];
    private long firstStart = long.MaxValue;
    private long lastEnd = long.MinValue;
    private int errors;
    private string? firstError;
    private long pausedTicks;

    public int Errors => errors;

    /// <summary>What went wrong first, for the one who reads the figures.</summary>
    public string? FirstError => firstError;

    public double RequestsPerSecond
    {
        get
        {
            lock (gate)
            {
                return milliseconds.Count == 0 ? 0 : milliseconds.Count / Stopwatch.GetElapsedTime(firstStart, lastEnd).TotalSeconds;
            }
        }
    }

    /// <summary>
    /// The most requests a second that the players could send, were every answer instant: each would send what it sent within its own
    /// pauses alone.
    /// </summary>
    public double CeilingRequestsPerSecond
    {
        get
        {
            lock (gate)
            {
                var paused = TimeSpan.FromTicks(Interlocked.Read(ref pausedTicks)).TotalSeconds / players;
                return paused <= 0 ? 0 : milliseconds.Count / paused;
            }
        }
    }

    /// <summary>Counts a player's pause, where it reads a screen or plays a song.</summary>
    public void Paused(TimeSpan pause) => Interlocked.Add(ref pausedTicks, pause.Ticks);

    public double PercentileMilliseconds(double percent)
    {
        lock (gate)
        {
            return milliseconds.Count == 0 ? 0 : milliseconds.Percentile(percent);
        }
    }

    public int Count
    {
        get
        {
            lock (gate)
            {
                return milliseconds.Count;
            }
        }
    }

    public double MeanMilliseconds
    {
        get
        {
            lock (gate)
            {
                return milliseconds.Count == 0 ? 0 : milliseconds.Average();
            }
        }
    }

    /// <summary>Each kind of request with its count, mean, median and 99th percentile, the longest 99th percentile first.</summary>
    public List<(string Kind, int Count, double Mean, double P50, double P99)> Kinds()
    {
        lock (gate)
        {
            return [.. byKind
                .Select(kind => (kind.Key, kind.Value.Count, kind.Value.Average(), kind.Value.Percentile(50), kind.Value.Percentile(99)))
                .OrderByDescending(kind => kind.Item5)];
        }
    }

    /// <summary>
    /// Times one request, from its first sending; one that fails is sent again as many times as the retries allow, and only a
    /// failure of the last counts as an error, and its time as any other.
    /// </summary>
    public async Task<T> TimeAsync<T>(Func<Task<T>> request, Func<T, bool> answersRight, string what, int retries = 0)
    {
        var started = Stopwatch.GetTimestamp();
        string? wrong;
        try
        {
            var answer = await RetriedAsync(request, retries);
            wrong = answersRight(answer) ? null : $"{what} answered {answer}";
            End(what, started, wrong);
            return wrong == null ? answer : throw new RunAbandonedException();
        }
        catch (Exception failure) when (failure is not RunAbandonedException)
        {
            End(what, started, $"{what}: {failure.Message}");
            throw new RunAbandonedException();
        }
    }

    private static async Task<T> RetriedAsync<T>(Func<Task<T>> request, int retries)
    {
        for (var retry = 0; ; retry++)
        {
            try
            {
                return await request();
            }
            catch (Exception) when (retry < retries)
            {
                // Sent again.
            }
        }
    }

    private void End(string kind, long started, string? wrong)
    {
        var ended = Stopwatch.GetTimestamp();
        lock (gate)
        {
            var taken = Stopwatch.GetElapsedTime(started, ended).TotalMilliseconds;
            milliseconds.Add(taken);
            (byKind.TryGetValue(kind, out var ofKind) ? ofKind : byKind[kind] = []).Add(taken);
            firstStart = Math.Min(firstStart, started);
            lastEnd = Math.Max(lastEnd, ended);
            if (wrong != null && ++errors == 1)
            {
                firstError = wrong;
            }
        }
    }
}

/// <summary>A request of a run failed, so the player gives up the rest of that run, as the game would after an error.</summary>
internal sealed class RunAbandonedException : Exception;
