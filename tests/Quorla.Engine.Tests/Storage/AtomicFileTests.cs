using Quorla.Engine.Storage;

namespace Quorla.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quorla-atomic-").FullName;

    [Fact]
    public void A_file_that_replaces_none_is_made_once_and_a_taken_name_keeps_its_content()
    {
        var path = Path.Combine(folder, "record.txt");
        File.WriteAllText(path + ".tmp", "left by a kill");

        Assert.True(AtomicFile.TryCreateText(path, "first, 一"));
        Assert.False(AtomicFile.TryCreateText(path, "second"));

        Assert.Equal("first, 一", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(folder));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
