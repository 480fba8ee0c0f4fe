/*
 * Lets a seeded random player loose on a new installation for each row, then judges what was
 * collected on the way: flawed texts, host warnings and visited screens. The same seed goes to the
 * installation and to the player, and an exception during play fails the test by itself.
 */
using Quorla.Desktop;

namespace Quorla.Game.Tests;

/// <summary>Short sessions of the random player, which between them meet every device, edition, look, language and extreme of screen.</summary>
public sealed class RandomPlayTests
{
    private const int Frames = 25_000;
    private const int FewestScreens = 8;

    [Theory]
    [InlineData(1, DevicePlatform.Android, Edition.Default, 4, "en-US", 1600, false)]
    [InlineData(2, DevicePlatform.Android, Edition.Default, 3, "ja-JP", 1200, true)]
    [InlineData(3, DevicePlatform.IPhone, Edition.Default, 4, "zh-TW", 1980, false)]
    [InlineData(4, DevicePlatform.IPhone, Edition.Cn, 4, "zh-CN", 1200, true)]
    [InlineData(5, DevicePlatform.Desktop, Edition.Default, 3, "en-US", 1980, false)]
    [InlineData(6, DevicePlatform.Desktop, Edition.Default, 4, "ja-JP", 1600, true)]
    public void Nothing_throws_every_text_fits_and_the_hall_can_be_reached_again(
        int seed, DevicePlatform device, Edition edition, int version, string language, int width, bool isAdvanced)
    {
        using var game = new Installation(new Setup { Seed = seed, Device = device, Edition = edition, Language = language, Screen = (width, 900) });
        if (isAdvanced)
        {
            // This is a run of its own on the same installation, so the random session starts from
            // what it leaves stored.
            game.Run(RandomPlayer.Advance);
        }

        game.Run(player =>
        {
            BaseSetting.Instance.ver = version;
            var random = new RandomPlayer(player.Open("Start"), seed);
            random.Play(Frames);
            random.FindHall();

            Assert.Empty(random.FlawedTexts);
            Assert.Empty(player.Host.Warnings);
            // A session stuck on a few screens could pass the two checks above, so a minimum of
            // visited screens is asked for too.
            Assert.InRange(random.Visited.Count, FewestScreens, int.MaxValue);
        });
    }
}
