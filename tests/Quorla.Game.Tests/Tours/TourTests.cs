using Quorla.Desktop;
using Quorla.Game.Screens.Front;
using Quorla.Game.Tests.Online;

namespace Quorla.Game.Tests.Tours;

/// <summary>
/// Walks one part of the game in circumstances that between them pair each look with each edition and with each extreme of screen,
/// in all four languages. The Cn edition speaks simplified Chinese alone.
/// </summary>
public abstract class TourTests
{
    private const int Coins = 1250;
    private const int Gems = 300;

    [Theory]
    [InlineData("en-US", 4, Edition.Default, 1600)]
    [InlineData("en-US", 3, Edition.Default, 1200)]
    [InlineData("ja-JP", 4, Edition.Default, 1980)]
    [InlineData("zh-TW", 4, Edition.Default, 1200)]
    [InlineData("zh-CN", 3, Edition.Cn, 1980)]
    [InlineData("zh-CN", 4, Edition.Cn, 1200)]
    public void Every_page_is_whole_and_the_same_when_opened_again(string language, int look, Edition edition, int width) =>
        Fresh.Run(new Setup { Language = language, Edition = edition, Screen = (width, 900) }, player =>
        {
            BaseSetting.Instance.ver = BaseSetting.Instance.verCN = look;
            var tour = new Tour(player, $"{language}-{look}");
            Walk(player, tour);
            Assert.True(tour.Flaws.Count == 0, string.Join('\n', tour.Flaws));
        });

    /// <summary>Brings a player with an account, some money and a chapter of the story behind them to the hall.</summary>
    protected static Player Arrive(Player player)
    {
        AnnouncementData.enable = false;
        player.Open("Start").Tap("Invitation").WaitForHall().GiveGems(Gems);
        Preferences.SetInt(TeachingPage.SeenKey, 1);
        Preferences.SetInt("FirstMission", 1);
        PlayerData.Coin = Coins;
        StoryMoves.ReachChapter(2);
        return player.EnterQuietHall();
    }

    protected abstract void Walk(Player player, Tour tour);
}
