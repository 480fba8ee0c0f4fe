using System.Text;

namespace Quorla.Engine.Storage;

/// <summary>The values behind <see cref="Preferences"/> and their file, which a timer keeps up to date off the main thread.</summary>
internal sealed class PreferenceStore : IDisposable
{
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

    // Whether the file on the disk read back whole, and may become the last good copy.
    private bool fileIsWhole;

    // Whether the last write failed, so that a failure that lasts is logged once.
    private bool failing;

    /// <param name="path">The file, or null for a store that is never written.</param>
    public PreferenceStore(string? path)
    {
        this.path = path;
        values = path == null ? [] : KeptFile.Read(path, Parse, quotesErrors: true, out fileIsWhole) ?? [];
        writeTimer = new Timer(_ => Flush());
    }

    public object? Get(string key)
    {
        lock (valuesGate)
        {
            return values.GetValueOrDefault(key);
        }
    }

    public Dictionary<string, object> Snapshot()
    {
        lock (valuesGate)
        {
            return new(values);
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

    /// <summary>Writes pending changes now. Any failure is logged and the write tried again later.</summary>
    /// <returns>Whether every change is on the disk.</returns>
    public bool Flush()
    {
        lock (fileGate)
        {
            if (path == null)
            {
                return false;
            }

            if (TakeChanges() is not { } snapshot)
            {
                lock (valuesGate)
                {
                    return !changed;
                }
            }

            try
            {
                // The last good copy moves on only from a file that read back whole.
                fileIsWhole = KeptFile.Write(path, PreferenceFormat.Write(snapshot), keepCurrent: fileIsWhole, isPrivate: false);
                if (failing)
                {
                    failing = false;
                    Log.Warning($"The preferences were written to '{path}' again.");
                }

                return true;
            }
            catch (Exception e)
            {
                // Called from a timer, where an exception would end the process.
                if (!failing)
                {
                    failing = true;
                    Log.Warning($"The preferences could not be written to '{path}'; the game tries again.", e);
                }

                fileIsWhole = false;
                lock (valuesGate)
                {
                    WriteAfter(RetryDelay);
                }

                return false;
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

    // A byte-order mark, which an editor may have added, is no part of the text.
    private static Dictionary<string, object> Parse(byte[] bytes) =>
        PreferenceFormat.Read(Encoding.UTF8.GetString(bytes.AsSpan(bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0)));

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
