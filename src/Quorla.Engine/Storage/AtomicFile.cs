using System.Text;

namespace Quorla.Engine.Storage;

/// <summary>Writes whole files so that a kill or a power cut at any instant leaves either the old content or the new.</summary>
public static class AtomicFile
{
    private const string TemporarySuffix = ".tmp";

    /// <summary>Creates or replaces a file, and creates its folder if need be.</summary>
    /// <param name="previousCopy">Where the replaced content is kept; null discards it.</param>
    public static void WriteBytes(string path, ReadOnlySpan<byte> bytes, string? previousCopy = null)
    {
        path = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(path) ?? path);
        var temporary = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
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

    /// <summary>Writes UTF-8 without a byte-order mark.</summary>
    public static void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes in the given encoding, with its byte-order mark if it has one.</summary>
    public static void WriteText(string path, string text, Encoding encoding) =>
        WriteBytes(path, [.. encoding.Preamble, .. encoding.GetBytes(text)]);
}
