/*
 * Checks that opening a log keeps the earlier one under the name .previous, and that only the
 * owner can read or write either.
 */
using System.Runtime.Versioning;
using Quorla.Engine.Hosting;

namespace Quorla.Engine.Tests.Hosting;

[UnsupportedOSPlatform("windows")]
public sealed class LogFileTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quorla-log-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Only_the_owner_reads_the_log_and_that_of_the_run_before()
    {
        var path = Path.Combine(folder.FullName, "game.log");
        File.WriteAllText(path, "a run before\n");
        // Mode 644 lets everyone read, so the old log passes only if its mode is narrowed as well.
        File.SetUnixFileMode(path, (UnixFileMode)0b110_100_100);

        // The log is disposed before its file is read below.
        using (var log = new LogFile())
        {
            log.Open(path);
            Log.Warning("a line of this run");
        }

        Assert.Contains("a line of this run", File.ReadAllText(path));
        Assert.Equal("a run before\n", File.ReadAllText(path + ".previous"));
        foreach (var file in new[] { path, path + ".previous" })
        {
            Assert.Equal((file, UnixFileMode.UserRead | UnixFileMode.UserWrite), (file, File.GetUnixFileMode(file)));
        }
    }
}
