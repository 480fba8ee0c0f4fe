/*
 * Checks that preferences keep their values and types on disk, and that damaged files and failed
 * writes cost as little as possible. Most tests run one Installation more than once: a run changes
 * values, and the next must read them back from the same data folder. A run that ends also saves,
 * so several tests leave out the flush on purpose. SaveOneAndThenTwo prepares the file and its
 * last good copy for the tests that then spoil the file.
 */
using Quorla.Engine.Storage;

namespace Quorla.Engine.Tests.Storage;

public class PreferencesTests
{
    private const string FileName = "preferences.json";

    [Fact]
    public void Values_keep_their_type_and_survive_a_restart()
    {
        using var game = new Installation();
        game.Run(() =>
        {
            Preferences.SetInt("int", int.MinValue);
            // A whole number must still come back as a float, so reading it as an int gives the
            // fallback, -1.
            Preferences.SetFloat("whole float", 3);
            Preferences.SetFloat("float", 0.1f);
            Preferences.SetFloat("no number", float.NaN);
            Preferences.SetString("text ", "燈\n\"12\"");
            Preferences.SetInt("retyped", 1);
            // Setting a key with another type takes it over: the int is gone afterwards.
            Preferences.SetString("retyped", "1");
            Preferences.SetInt("deleted", 1);
            Preferences.Flush();
            // Deleted after the flush, so only the save at the end of the run can carry this to
            // the disk.
            Preferences.Delete("deleted");
        });
        game.Run(() =>
        {
            Assert.Equal(int.MinValue, Preferences.GetInt("int"));
            Assert.Equal((3f, -1), (Preferences.GetFloat("whole float"), Preferences.GetInt("whole float", -1)));
            Assert.Equal((0.1f, float.NaN), (Preferences.GetFloat("float"), Preferences.GetFloat("no number")));
            Assert.Equal("燈\n\"12\"", Preferences.GetString("text "));
            Assert.Equal((-1, "1"), (Preferences.GetInt("retyped", -1), Preferences.GetString("retyped")));
            Assert.False(Preferences.Has("deleted"));
            Preferences.DeleteAll();
        });
        game.Run(() => Assert.False(Preferences.Has("int")));
    }

    [Fact]
    public void A_stream_of_changes_reaches_the_disk_without_a_flush() => Fresh.Run(() =>
    {
        var count = 0;
        // The value changes on each pass without a pause, so a save that waited for a quiet moment
        // would never come and the minute would run out.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                Preferences.SetInt("count", ++count);
                return File.Exists(DataFolder.PathOf(FileName));
            },
            TimeSpan.FromMinutes(1)));
    });

    /// <summary>
    /// The cases are an empty file, a cut one, a wrong root, a wrong section, an int out of range,
    /// text among the ints, a float out of range, text among the floats, and one key in two
    /// sections. A file is refused whole: the readable 2 coins in some of them are not used.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{ "ints": { "coins": 2""")]
    [InlineData("[]")]
    [InlineData("""{ "ints": 5 }""")]
    [InlineData("""{ "ints": { "EncryptKey": 1000000000000000000000000000000 }, "floats": {}, "strings": {} }""")]
    [InlineData("""{ "ints": { "Coin_A0": "12345" }, "floats": {}, "strings": {} }""")]
    [InlineData("""{ "ints": { "coins": 2 }, "floats": { "volume": 1e60 }, "strings": {} }""")]
    [InlineData("""{ "ints": { "coins": 2 }, "floats": { "volume": "loud" }, "strings": {} }""")]
    [InlineData("""{ "ints": { "coins": 2 }, "floats": {}, "strings": { "coins": "2" } }""")]
    public void A_damaged_file_is_set_aside_and_the_last_good_one_used(string damage)
    {
        using var game = new Installation();
        var path = SaveOneAndThenTwo(game);
        File.WriteAllText(path, damage);
        File.WriteAllText(path + ".tmp", "left behind by a kill");

        game.Run(player =>
        {
            // The 1 comes from the last good copy, and the damage and the leftover temporary file
            // together give just one warning.
            Assert.Equal((1, 1), (Preferences.GetInt("coins"), player.Host.Warnings.Count));
            Preferences.SetInt("coins", 11);
            Assert.True(Preferences.Flush());
        });

        // A start on a damaged file leaves the last good copy alone.
        Assert.Matches("\"coins\": 1\\s", File.ReadAllText(path + ".previous"));
        Assert.Equal(damage, File.ReadAllText(path + ".damaged"));
        game.Run(() => Assert.Equal(11, Preferences.GetInt("coins")));
    }

    [Fact]
    public void A_folder_in_the_place_of_the_file_is_set_aside_and_the_last_good_one_used()
    {
        using var game = new Installation();
        var path = SaveOneAndThenTwo(game);
        File.Delete(path);
        Directory.CreateDirectory(path);

        game.Run(() =>
        {
            Assert.Equal(1, Preferences.GetInt("coins"));
            Preferences.SetInt("coins", 3);
        });
        game.Run(() => Assert.Equal(3, Preferences.GetInt("coins")));
        Assert.True(Directory.Exists(path + ".damaged"));
    }

    [Fact]
    public void A_failed_write_is_logged_and_made_up_for()
    {
        using var game = new Installation();
        game.Run(player =>
        {
            // A folder under the temporary file's name makes the write fail. It is removed before
            // the run ends, so the closing save can succeed.
            var obstacle = Directory.CreateDirectory(DataFolder.PathOf(FileName + ".tmp"));
            Preferences.SetInt("coins", 5);
            Preferences.Flush();
            Assert.NotEmpty(player.Host.Warnings);
            obstacle.Delete();
        });
        game.Run(() => Assert.Equal(5, Preferences.GetInt("coins")));
    }

    [Fact]
    public void A_write_that_fails_for_any_reason_is_logged_once_and_the_game_goes_on()
    {
        using var game = new Installation();
        game.Run(player =>
        {
            // Longer than any JSON text the writer takes.
            Preferences.SetString("huge", new string('x', 170_000_000));
            Preferences.SetInt("coins", 5);
            Assert.False(Preferences.Flush());
            // The second failure adds no second warning.
            Assert.False(Preferences.Flush());
            Assert.Single(player.Host.Warnings);
            // Once the huge value is gone, the coins that waited behind it are written too.
            Preferences.Delete("huge");
            Assert.True(Preferences.Flush());
        });
        game.Run(() => Assert.Equal((5, false), (Preferences.GetInt("coins"), Preferences.Has("huge"))));
    }

    /// <summary>Leaves 2 coins in the file and 1 in its last good copy.</summary>
    private static string SaveOneAndThenTwo(Installation game)
    {
        game.Run(() =>
        {
            Preferences.SetInt("coins", 1);
            Preferences.Flush();
            // Saved when the run ends. That second write is what turns the file with 1 into the
            // last good copy.
            Preferences.SetInt("coins", 2);
        });
        return Path.Combine(game.DataFolder, FileName);
    }
}
