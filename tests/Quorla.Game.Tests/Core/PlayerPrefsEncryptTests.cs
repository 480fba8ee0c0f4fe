/*
 * Checks that values stored through PlayerPrefsEncrypt read back after a restart, that altering
 * one of the stored entries turns the value into the caller's default, and that the check formulas
 * keep their results. A value is spread over several preferences named after its key with endings
 * such as _A0, which the tests read or alter directly through Preferences.
 */
namespace Quorla.Game.Tests.Core;

public class PlayerPrefsEncryptTests
{
    [Fact]
    public void Values_saved_under_changing_parameters_all_read_back_after_a_restart()
    {
        int[] values = [0, 1, -1, int.MaxValue, int.MinValue, .. Enumerable.Range(1000, 20)];
        using var game = new Installation();
        game.Run(player =>
        {
            foreach (var value in values)
            {
                PlayerPrefsEncrypt.Save_Fast($"K{value}", value);
                // Stepping the host between saves lets the parameters change; the _A3 entries
                // below prove that 1, 2, 3 and 4 all came up.
                player.Host.Step(601);
            }

            // K1 already holds the integer 1. The next run reads both 1 and false from it, so the
            // two types must not overwrite each other under one key.
            PlayerPrefsEncrypt.Save("K1", false);
            PlayerPrefsEncrypt.Save("Name", "Wren");
            Assert.Equal([1, 2, 3, 4], values.Select(value => Preferences.GetInt($"K{value}_A3")).Distinct().Order());
        });
        game.Run(() =>
        {
            Assert.Equal(values, values.Select(value => PlayerPrefsEncrypt.Load($"K{value}", 7)));
            Assert.Equal((false, "Wren"), (PlayerPrefsEncrypt.Load("K1", true), PlayerPrefsEncrypt.Load("Name", "")));
            PlayerPrefsEncrypt.DelKey("K1");
            Assert.Equal((7, false), (PlayerPrefsEncrypt.Load("K1", 7), Preferences.Has("K1_A4")));
        });
    }

    [Theory]
    [InlineData("Coin_A0", 999)]
    [InlineData("Coin_A1", 0)]
    [InlineData("Coin_A2", 5000)]
    [InlineData("Coin_A4", 1)]
    [InlineData("EncryptKey", 1)]
    public void An_edited_entry_makes_the_value_read_as_its_default(string key, int forged)
    {
        using var game = new Installation();
        game.Run(() =>
        {
            PlayerPrefsEncrypt.Save("Coin", 50);
            Preferences.SetInt(key, forged);
        });
        game.Run(() => Assert.Equal(-1, PlayerPrefsEncrypt.Load("Coin", -1)));
    }

    [Fact]
    public void The_check_formulas_that_existing_saves_rely_on_stay_as_they_are() => Fresh.Run(() =>
    {
        // The results depend on this stored key as well as on the arguments, so it is pinned
        // first. A changed result would make values in existing saves fail their check and read as
        // defaults.
        Preferences.SetInt("EncryptKey", 1000);
        var checks = Enumerable.Range(1, 4).Select(type => PlayerPrefsEncrypt.encrypt(100, 2000, 20, type));
        Assert.Equal([34_963, 55_281, 13_007, 229_623], checks);
    });
}
