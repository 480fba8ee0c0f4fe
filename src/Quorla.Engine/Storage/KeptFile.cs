using Quorla.Engine.Hosting;
using Quorla.Files;

namespace Quorla.Engine.Storage;

/// <summary>
/// A file that is replaced whole and keeps its last good copy beside it. The last good copy is always content that was read back
/// whole, so a damaged file, or a start that had to make do without it, never overwrites the good one.
/// </summary>
public static class KeptFile
{
    public const string LastGoodSuffix = ".previous";
    public const string DamagedSuffix = DamagedFile.Suffix;

    /// <summary>
    /// Reads the file, or its last good copy when the file is missing or damaged. Whatever is damaged (content that
    /// <paramref name="parse"/> throws on, a folder in the file's place) is set aside and logged.
    /// </summary>
    /// <param name="parse">Turns the bytes into the state; any exception means that they are damaged.</param>
    /// <param name="quotesErrors">Whether the parser's message may go to the log: not for a file that holds secrets.</param>
    /// <param name="readWhole">Whether the file itself read whole, and so may become the last good copy at the next write.</param>
    /// <returns>Null when neither reads.</returns>
    /// <exception cref="IOException">The file cannot be read at all.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static T? Read<T>(string path, Func<byte[], T> parse, bool quotesErrors, out bool readWhole)
        where T : class
    {
        var state = ReadOne(path, parse, quotesErrors);
        readWhole = state != null;
        return state ?? ReadOne(path + LastGoodSuffix, parse, quotesErrors);
    }

    /// <summary>Replaces the file whole, and reads it back.</summary>
    /// <param name="keepCurrent">Whether the file that is replaced read whole, and becomes the last good copy.</param>
    /// <param name="isPrivate">Whether only the user may read it.</param>
    /// <returns>Whether the file read back as written, and may become the last good copy at the next write.</returns>
    public static bool Write(string path, ReadOnlySpan<byte> bytes, bool keepCurrent, bool isPrivate)
    {
        if (Directory.Exists(path))
        {
            SetAside(path, "is a folder");
        }

        var lastGood = keepCurrent ? path + LastGoodSuffix : null;
        if (isPrivate)
        {
            AtomicFile.WritePrivateBytes(path, bytes, lastGood);
        }
        else
        {
            AtomicFile.WriteBytes(path, bytes, lastGood);
        }

        if (!File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
        {
            return false;
        }

        // A file's first content is its first good copy too, so that damage to it never leaves nothing to fall back to.
        if (!File.Exists(path + LastGoodSuffix))
        {
            Write(path + LastGoodSuffix, bytes, isPrivate);
        }

        return true;
    }

    private static void Write(string path, ReadOnlySpan<byte> bytes, bool isPrivate)
    {
        if (isPrivate)
        {
            AtomicFile.WritePrivateBytes(path, bytes);
        }
        else
        {
            AtomicFile.WriteBytes(path, bytes);
        }
    }

    private static T? ReadOne<T>(string path, Func<byte[], T> parse, bool quotesErrors)
        where T : class
    {
        if (Directory.Exists(path))
        {
            SetAside(path, "is a folder");
            return null;
        }

        if (!File.Exists(path))
        {
            return null;
        }

        var bytes = File.ReadAllBytes(path);
        try
        {
            return parse(bytes);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            SetAside(path, quotesErrors ? $"is damaged ({e.Message})" : "is damaged");
            return null;
        }
    }

    private static void SetAside(string path, string why) =>
        Log.Warning($"'{path}' {why} and was set aside as '{DamagedFile.SetAside(path)}'.");
}
