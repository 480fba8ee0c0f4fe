/*
 * Checks that creating a text file succeeds once, refuses a second time without touching the first
 * text, and leaves the folder holding that file alone.
 */
using Quorla.Engine.Storage;

namespace Quorla.Engine.Tests.Storage;

public sealed class AtomicFileTests
{
    [Fact]
    public void A_file_made_new_never_replaces_one_that_is_there_and_leaves_nothing_else_behind()
    {
        var folder = Directory.CreateTempSubdirectory("quorla-atomic-").FullName;
        try
        {
            var path = Path.Combine(folder, "CuponCodes_a.txt");
            // A leftover temporary file must neither block the creation nor outlive it.
            File.WriteAllText(path + ".tmp", "left by a kill");
            Assert.True(AtomicFile.TryCreateText(path, "success\nfirst\n"));
            Assert.False(AtomicFile.TryCreateText(path, "success\nsecond\n"));
            Assert.Equal("success\nfirst\n", File.ReadAllText(path));
            Assert.Equal([path], Directory.GetFiles(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
