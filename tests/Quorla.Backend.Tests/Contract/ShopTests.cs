using Quorla.Backend.Tests.Support;
using Quorla.ParseClient;

namespace Quorla.Backend.Tests.Contract;

public sealed class ShopTests : ContractTest
{
    // Heads 2 and 7 exist only once and the ninth is a special head, which leaves eight copies to draw.
    private static readonly int[] Caps = [2, 0, 1, 1, 0, 2, 1, 2, 9];

    [Fact]
    public async Task A_chart_is_charged_once_and_only_when_the_gems_cover_it()
    {
        var player = await NewPlayerAsync(gems: 50);

        Assert.Equal("success", await player.Call("GemBuy_SPChart", new { SPChart = 3, price = 30 }));
        Assert.Equal("success", await player.Call("GemBuy_SPChart", new { SPChart = 3, price = 30 }));
        Assert.Equal("NoGem", await player.Call("GemBuy_SPChart", new { SPChart = 4, price = 21 }));
        await player.Call("GemBuy_SPChart", new { SPChart = 4, price = -1 }).IsRefused();

        var property = await player.Property();
        Assert.Equal(20, property.Get<int>("specialCoin"));
        Assert.Equal([3], property.GetList<int>("unlockedSPChart"));
    }

    [Fact]
    public async Task Draws_are_paid_for_and_use_up_exactly_the_drawable_copies()
    {
        var player = await NewPlayerAsync(gems: 200);

        var drawn = $"{await Draw(player, 3, price: 20)},{await Draw(player, 5, price: 20)}".Split(',').Select(int.Parse).ToList();
        await Draw(player, 1, price: 20).IsRefused();

        var property = await player.Property();
        Assert.Equal([1, 1, 3, 4, 6, 6, 8, 8], drawn.Order());
        Assert.Equal(drawn, property.GetList<int>("unlockedHeads"));
        Assert.Equal((40, false), (property.Get<int>("specialCoin"), property.ContainsKey("gemHead")));
    }

    [Fact]
    public async Task A_draw_that_cannot_be_paid_or_makes_no_sense_changes_nothing()
    {
        var player = await NewPlayerAsync(gems: 39);

        Assert.Equal("Not Enough Jade", await Draw(player, 2, price: 20));
        Assert.Equal("Not Enough Jade", await Draw(player, 2, price: int.MaxValue));
        await Draw(player, 1, price: -20).IsRefused();
        await Draw(player, -1, price: 20).IsRefused();

        var property = await player.Property();
        Assert.Equal((39, false), (property.Get<int>("specialCoin"), property.ContainsKey("unlockedHeads")));
    }

    [Fact]
    public async Task A_reward_draw_needs_no_record_and_may_be_of_no_heads_at_all()
    {
        var player = await NewPlayerAsync();
        var overDraw = new { maxHeadId = 8, maxRepeat = Caps, drawNumber = 0, price = 0, userId = player.UserId(), gemHead = true };

        Assert.Equal("", await player.Call("RandomHead2", overDraw));
        Assert.True((await player.Property()).Get<bool>("gemHead"));
    }

    private static Task<string> Draw(ParseConnection player, int drawNumber, int price) =>
        player.Call("RandomHead", new { maxHeadId = 8, maxRepeat = Caps, drawNumber, price, userId = player.UserId() });
}
