using System.Text.Json;

namespace Quorla.Engine.Storage;

/// <summary>The values behind <see cref="Preferences"/> and their file, which a timer keeps up to date off the main thread.</summary>
internal sealed class PreferenceStore : IDisposable
{
    private const string LastGoodSuffix = ".previous";
    private const string DamagedSuffix = ".damaged";

    private static readonly TimeSpan WriteDelay = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(5);

    private readonly string? path;
    private readonly Dictionary<string, object> values;
    private readonly Timer writeTimer;

    // Two locks, so that reading a value never waits for the disk. The file's is always taken first.
    private readonly Lock fileGate = new();
    private readonly Lock valuesGate = new();
    private bool changed;
    private bool disposed;

    /// <param name="path">The file, or null for a store that is never written.</param>
    public PreferenceStore(string? path)
    {
        this.path = path;
        values = path == null ? [] : Read(path) ?? Read(path + LastGoodSuffix) ?? [];
        writeTimer = new Timer(_ => Flush());
    }

    public object? Get(string key)
    {
        lock (valuesGate)
        {
            return values.GetValueOrDefault(key);
        }
    }

    public void Set(string key, object value)
    {
        lock (valuesGate)
        {
            if (!value.Equals(values.GetValueOrDefault(key)))
            {
                values[key] = value;
                WriteAfter(WriteDelay);
            }
        }
    }

    public void SetTogether(ReadOnlySpan<(string Key, int Value)> entries)
    {
        lock (valuesGate)
        {
            foreach (var (key, value) in entries)
            {
                Set(key, value);
            }
        }
    }

    public void Delete(string key)
    {
        lock (valuesGate)
        {
            if (values.Remove(key))
            {
                WriteAfter(WriteDelay);
            }
        }
    }

    public void DeleteAll()
    {
        lock (valuesGate)
        {
            values.Clear();
            WriteAfter(WriteDelay);
        }
    }

    public void Flush()
    {
        lock (fileGate)
        {
            if (path == null || TakeChanges() is not { } snapshot)
            {
                return;
            }

            try
            {
                AtomicFile.WriteBytes(path, PreferenceFormat.Write(snapshot), path + LastGoodSuffix);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The preferences could not be written to '{path}'.", e);
                lock (valuesGate)
                {
                    WriteAfter(RetryDelay);
                }
            }
        }
    }

    public void Dispose()
    {
        lock (fileGate)
        {
            Flush();
            lock (valuesGate)
            {
                disposed = true;
                writeTimer.Dispose();
            }
        }
    }

    /// <summary>Null when the file is missing or damaged; a damaged one is set aside, never overwritten.</summary>
    private static Dictionary<string, object>? Read(string file)
    {
        if (!File.Exists(file))
        {
            return null;
        }

        try
        {
            return PreferenceFormat.Read(File.ReadAllText(file));
        }
        catch (JsonException e)
        {
            File.Move(file, file + DamagedSuffix, overwrite: true);
            Log.Warning($"'{file}' is damaged and was set aside.", e);
            return null;
        }
    }

    private KeyValuePair<string, object>[]? TakeChanges()
    {
        lock (valuesGate)
        {
            if (!changed || disposed)
            {
                return null;
            }

            changed = false;
            return [.. values];
        }
    }

    // Only the first change starts the timer: a stream of changes must not keep putting the write off.
    private void WriteAfter(TimeSpan delay)
    {
        if (!changed && !disposed && path != null)
        {
            changed = true;
            writeTimer.Change(delay, Timeout.InfiniteTimeSpan);
        }
    }
}
