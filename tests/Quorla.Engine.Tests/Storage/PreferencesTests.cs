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
            Preferences.SetFloat("whole float", 3);
            Preferences.SetFloat("float", 0.1f);
            Preferences.SetFloat("no number", float.NaN);
            Preferences.SetString("text ", "燈\n\"12\"");
            Preferences.SetInt("retyped", 1);
            Preferences.SetString("retyped", "1");
            Preferences.SetInt("deleted", 1);
            Preferences.Flush();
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
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                Preferences.SetInt("count", ++count);
                return File.Exists(DataFolder.PathOf(FileName));
            },
            TimeSpan.FromMinutes(1)));
    });

    [Theory]
    [InlineData("")]
    [InlineData("""{ "ints": { "coins": 2""")]
    [InlineData("[]")]
    [InlineData("""{ "ints": 5 }""")]
    public void A_damaged_file_is_set_aside_and_the_last_good_one_used(string damage)
    {
        using var game = new Installation();
        game.Run(() =>
        {
            Preferences.SetInt("coins", 1);
            Preferences.Flush();
            Preferences.SetInt("coins", 2);
        });
        var path = Path.Combine(game.DataFolder, FileName);
        File.WriteAllText(path, damage);
        File.WriteAllText(path + ".tmp", "left behind by a kill");

        game.Run(player => Assert.Equal((1, 1), (Preferences.GetInt("coins"), player.Host.Warnings.Count)));
        game.Run(() => Preferences.SetInt("coins", Preferences.GetInt("coins") + 10));
        game.Run(() => Assert.Equal(11, Preferences.GetInt("coins")));
        Assert.Equal(damage, File.ReadAllText(path + ".damaged"));
    }

    [Fact]
    public void A_failed_write_is_logged_and_made_up_for()
    {
        using var game = new Installation();
        game.Run(player =>
        {
            var obstacle = Directory.CreateDirectory(DataFolder.PathOf(FileName + ".tmp"));
            Preferences.SetInt("coins", 5);
            Preferences.Flush();
            Assert.NotEmpty(player.Host.Warnings);
            obstacle.Delete();
        });
        game.Run(() => Assert.Equal(5, Preferences.GetInt("coins")));
    }
}
