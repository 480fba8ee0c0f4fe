using System.Text;

namespace Quorla.Engine.Storage;

/// <summary>Writes whole files so that a kill or a power cut at any instant leaves either the old content or the new.</summary>
public static class AtomicFile
{
    private const string TemporarySuffix = ".tmp";

    /// <summary>Creates or replaces a file, and creates its folder if need be.</summary>
    /// <param name="previousCopy">Where the replaced content is kept; null discards it.</param>
    public static void WriteBytes(string path, ReadOnlySpan<byte> bytes, string? previousCopy = null) =>
        Write(path, bytes, previousCopy, isPrivate: false);

    /// <summary>Writes a file that only the user can read. On Windows the user's own folders see to that.</summary>
    /// <param name="previousCopy">Where the replaced content is kept; null discards it.</param>
    public static void WritePrivateBytes(string path, ReadOnlySpan<byte> bytes, string? previousCopy = null) =>
        Write(path, bytes, previousCopy, isPrivate: true);

    /// <summary>Writes UTF-8 without a byte-order mark.</summary>
    public static void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes in the given encoding, with its byte-order mark if it has one.</summary>
    public static void WriteText(string path, string text, Encoding encoding) =>
        WriteBytes(path, [.. encoding.Preamble, .. encoding.GetBytes(text)]);

    /// <summary>Creates a file whole, in UTF-8 without a byte-order mark, unless one of that name is there; then it returns false.</summary>
    /// <param name="isPrivate">Whether only the user may read it.</param>
    public static bool TryCreateText(string path, string text, bool isPrivate = false)
    {
        path = Path.GetFullPath(path);
        var temporary = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, Options(temporary, isPrivate)))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: false);
            return true;
        }
        catch (IOException) when (File.Exists(path))
        {
            return false;
        }
        finally
        {
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }
        }
    }

    private static void Write(string path, ReadOnlySpan<byte> bytes, string? previousCopy, bool isPrivate)
    {
        path = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(path) ?? path);
        var temporary = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, Options(temporary, isPrivate)))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (previousCopy != null && File.Exists(path))
            {
                File.Replace(temporary, path, previousCopy);
            }
            else
            {
                File.Move(temporary, path, overwrite: true);
            }
        }
        finally
        {
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }
        }
    }

    private static FileStreamOptions Options(string temporary, bool isPrivate)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None, BufferSize = 0 };
        if (isPrivate && !OperatingSystem.IsWindows())
        {
            // The mode applies only to a file that is new.
            File.Delete(temporary);
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        return options;
    }
}
