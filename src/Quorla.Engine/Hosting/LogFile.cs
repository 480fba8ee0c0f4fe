namespace Quorla.Engine.Hosting;

/// <summary>
/// Writes the <see cref="Log"/> to a file, beside that of the run before. Entries from before it opens are kept. Only its owner may
/// read either: the log names the files that the tools read and the players' ids that they looked up.
/// </summary>
public sealed class LogFile : IDisposable
{
    private const string PreviousSuffix = ".previous";

    /// <summary>A fault that recurs in every frame must not fill the disk.</summary>
    private const int MostEntries = 2000;

    private readonly Lock gate = new();
    private TextWriter writer = new StringWriter();
    private string? lastEntry;
    private int entries;

    public LogFile() => Log.Written += Write;

    /// <summary>A file that cannot be written is no reason not to play: the log then goes to the standard error stream.</summary>
    public void Open(string path)
    {
        lock (gate)
        {
            var early = writer.ToString();
            try
            {
                if (File.Exists(path))
                {
                    File.Move(path, path + PreviousSuffix, overwrite: true);
                    MakePrivate(path + PreviousSuffix);
                }

                var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.Read };
                if (!OperatingSystem.IsWindows())
                {
                    options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
                }

                writer = new StreamWriter(path, options) { AutoFlush = true };
                writer.Write(early);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                writer = Console.Error;
                writer.Write(early);
            }
        }
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (gate)
        {
            (writer as StreamWriter)?.Dispose();
            writer = TextWriter.Null;
        }
    }

    private void Write(LogEntry entry)
    {
        var text = entry.ToString();
        lock (gate)
        {
            if (text == lastEntry || ++entries > MostEntries)
            {
                return;
            }

            lastEntry = text;
            try
            {
                writer.WriteLine($"{Clock.Now:yyyy-MM-dd HH:mm:ss} {text}");
            }
            catch (IOException)
            {
                writer = Console.Error;
                writer.WriteLine(text);
            }
        }
    }

    // The copy of a run before this rule was made for everyone to read.
    private static void MakePrivate(string path)
    {
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }
}
