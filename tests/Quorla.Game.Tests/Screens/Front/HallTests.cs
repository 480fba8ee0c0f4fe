using Quorla.Game.Screens.Front;

namespace Quorla.Game.Tests.Screens.Front;

public sealed class HallTests
{
    [Fact]
    public void The_news_page_opens_and_leads_back() => Fresh.Run(player =>
    {
        player.EnterQuietHall().Wait(1).Screenshot("hall");
        player.Tap("MiniNews").Wait(2).Screenshot("news").Tap("Right").Tap("Back").WaitForHall().Wait(1).Screenshot("hall-again");
    });
}
