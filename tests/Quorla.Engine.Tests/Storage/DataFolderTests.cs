/*
 * Checks how a data folder is opened: one user at a time, a short refusal when it cannot be made,
 * and shipped files copied in without overwriting. The lock test runs one Installation several
 * times, and the others work in the folder that Fresh.Run has open.
 */
using Quorla.Engine.Storage;

namespace Quorla.Engine.Tests.Storage;

public class DataFolderTests
{
    [Fact]
    public void A_second_game_is_refused_until_the_first_has_ended()
    {
        using var game = new Installation();
        var lockFile = Path.Combine(game.DataFolder, "game.lock");
        // Asking for sole use fails while the game runs, which shows that it holds the lock file
        // open.
        game.Run(() => Assert.Throws<IOException>(() => File.Open(lockFile, FileMode.Open, FileAccess.Read, FileShare.None)));
        // Now the test plays the other game, and the run inside must be refused.
        using (File.Open(lockFile, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            var refusal = Assert.ThrowsAny<Exception>(() => game.Run(() => { }));
            Assert.StartsWith("Another game or tool is already using", refusal.Message);
        }

        game.Run(() => Assert.True(DataFolder.IsOpen));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_refused_in_one_line() => Fresh.Run(() =>
    {
        var file = DataFolder.PathOf("a file");
        File.WriteAllText(file, "");
        // A plain file stands where a parent folder is needed.
        var refusal = Assert.Throws<DataFolderException>(() => DataFolder.Open(Path.Combine(file, "data")));
        Assert.Contains(file, refusal.Message);
        Assert.DoesNotContain('\n', refusal.Message);
        Assert.False(DataFolder.IsOpen);
    });

    [Fact]
    public void Missing_streaming_assets_are_filled_in_and_edited_ones_kept() => Fresh.Run(() =>
    {
        new OwnContent().Add("StreamingAssets/Charts/Edited.txt", "shipped").Add("StreamingAssets/Charts/New.txt", "shipped");
        var charts = Path.Combine(DataFolder.StreamingAssets, "Charts");
        AtomicFile.WriteText(Path.Combine(charts, "Edited.txt"), "edited");

        // Opening the folder again is what fills in New.txt.
        DataFolder.Open(DataFolder.Root);

        // Sorting puts Edited before New.
        Assert.Equal(["edited", "shipped"], Directory.GetFiles(charts).Order().Select(File.ReadAllText));
    });
}
