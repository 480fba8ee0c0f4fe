/*
 * Buys SP charts and draws heads by calling the store's functions as a player, then reads the
 * player's property to see what was charged and unlocked. Prices, caps and head counts are taken
 * from the catalogue in Content, so the expected numbers move with it. DrawOf builds the
 * parameters of a draw that agrees with the catalogue, and With overwrites some of them to make
 * one that does not. Tests that expect a refusal also check that gems or unlocked items stayed as
 * they were.
 */
using Quorla.Backend.Tests.Support;
using Quorla.ParseClient;

namespace Quorla.Backend.Tests.Contract;

public sealed class ShopTests : ContractTest
{
    private static readonly Catalogue Content = Catalogue.Shipped;

    [Fact]
    public async Task A_chart_is_charged_its_own_price_once_and_only_when_the_gems_cover_it()
    {
        // Needs at least two songs with a priced SP chart. The list is sorted, so each run picks
        // the same two.
        var (song, other) = (SongsWithSPChart()[0], SongsWithSPChart()[1]);
        var price = Content.SPChartPrice(song)!.Value;
        // Ten gems stay after one purchase. The repeated call must answer success without charging
        // again, and the other chart gets NoGem only while its price is above 10.
        var player = await NewPlayerAsync(gems: price + 10);

        Assert.Equal("success", await player.Call("GemBuy_SPChart", new { SPChart = song, price }));
        Assert.Equal("success", await player.Call("GemBuy_SPChart", new { SPChart = song, price }));
        Assert.Equal("NoGem", await player.Call("GemBuy_SPChart", new { SPChart = other, price = Content.SPChartPrice(other)!.Value }));

        var property = await player.Property();
        Assert.Equal(10, property.Get<int>("specialCoin"));
        Assert.Equal([song], property.GetList<int>("unlockedSPChart"));
    }

    [Fact]
    public async Task A_chart_at_a_price_of_the_callers_own_or_not_for_sale_is_refused()
    {
        var song = SongsWithSPChart()[0];
        var price = Content.SPChartPrice(song)!.Value;
        // First throws if every chart has a price, so the catalogue must keep one song that is not
        // for sale.
        var unsold = Content.Charts.Select(chart => chart.Song).First(each => Content.SPChartPrice(each) == null);
        var player = await NewPlayerAsync(gems: 500);

        // The last two values sit one gem either side of the true price, so only an exact match
        // can pass.
        foreach (var stated in new[] { 0, -1, price - 1, price + 1 })
        {
            await player.Call("GemBuy_SPChart", new { SPChart = song, price = stated }).IsRefused();
        }

        // The price is a valid one for another song, which leaves the chart itself as the reason
        // for the refusal.
        await player.Call("GemBuy_SPChart", new { SPChart = unsold, price }).IsRefused();
        await player.Call("GemBuy_SPChart", new { SPChart = 10_000, price }).IsRefused();
        var property = await player.Property();
        // The key must be missing altogether: a list without entries would fail here too.
        Assert.Equal((500, false), (property.Get<int>("specialCoin"), property.ContainsKey("unlockedSPChart")));
    }

    [Fact]
    public async Task The_stores_draws_are_charged_the_head_price_and_give_heads_that_can_be_drawn()
    {
        // Pays for one draw of 1 and one of 5, leaving 10 gems, which must be less than a head's
        // price for the next draw to fail.
        var player = await NewPlayerAsync(gems: 6 * Catalogue.HeadPrice + 10);

        // The two calls run from left to right, so the joined list has the order in which heads
        // were unlocked. The comparison with unlockedHeads below relies on that.
        var drawn = $"{await Draw(player, 1)},{await Draw(player, 5)}".Split(',').Select(int.Parse).ToList();
        Assert.Equal("Not Enough Jade", await Draw(player, 1));

        var property = await player.Property();
        Assert.Equal(6, drawn.Count);
        Assert.All(drawn, head => Assert.Contains(head, HeadDraws.Drawable));
        Assert.Equal(drawn, property.GetList<int>("unlockedHeads"));
        Assert.Equal((10, false), (property.Get<int>("specialCoin"), property.ContainsKey("gemHead")));
    }

    /// <summary>
    /// The text names the case when an assertion fails. The member names of each object must equal
    /// the function's parameter names, because With copies them by name.
    /// </summary>
    public static TheoryData<string, object> Disagreements => new()
    {
        { "a free draw larger than any reward", new { drawNumber = 200, price = 0 } },
        { "a price below the head's", new { drawNumber = 1, price = Catalogue.HeadPrice - 1 } },
        { "a price above the head's", new { drawNumber = 1, price = Catalogue.HeadPrice + 1 } },
        { "a size that the store does not sell", new { drawNumber = 3, price = Catalogue.HeadPrice } },
        { "a negative size", new { drawNumber = -1, price = Catalogue.HeadPrice } },
        { "caps of the caller's own", new { maxRepeat = new[] { -1, 2 } } },
        { "caps with one head more", new { maxRepeat = Content.DrawCaps.Append(5).ToArray() } },
        { "caps raised by one", new { maxRepeat = Content.DrawCaps.Select(cap => cap + 1).ToArray() } },
        { "fewer heads to draw from", new { maxHeadId = Content.NormalHeads - 1 } },
        { "more heads to draw from", new { maxHeadId = Content.NormalHeads + 1 } },
    };

    [Theory]
    [MemberData(nameof(Disagreements))]
    public async Task A_draw_that_disagrees_with_the_catalogue_is_refused_and_changes_nothing(string why, object change)
    {
        var player = await NewPlayerAsync(gems: 1000);

        await player.CallFunctionAsync("RandomHead", With(DrawOf(player, 1), change)).IsRefused();
        // RandomHead2 starts from a price of 0, but a case that states its own price overrides
        // that for both functions.
        await player.CallFunctionAsync("RandomHead2", With(DrawOf(player, 1, price: 0), change)).IsRefused();

        var property = await player.Property();
        // Compared inside Assert.True so that the case's text can be given as the failure message.
        Assert.True((1000, false) == (property.Get<int>("specialCoin"), property.ContainsKey("unlockedHeads")), why);
    }

    [Fact]
    public async Task An_over_draw_earns_the_special_head_only_when_it_takes_every_copy_that_is_left()
    {
        var player = await NewPlayerAsync();
        await HeadDraws.LeaveAsync(player, left: 2);

        // With two copies left, a free draw of 1 is refused, and so is a draw of 2 at the head's
        // price. Only 2 at price 0 goes through.
        await player.CallFunctionAsync("RandomHead2", DrawOf(player, 1, price: 0)).IsRefused();
        await player.CallFunctionAsync("RandomHead2", DrawOf(player, 2, price: Catalogue.HeadPrice)).IsRefused();
        Assert.False((await player.Property()).ContainsKey("gemHead"));

        var drawn = (await player.CallFunctionAsync("RandomHead2", DrawOf(player, 2, price: 0))).Split(',').Select(int.Parse);
        // Both sides are sorted because the order in which the last heads are drawn is not fixed.
        Assert.Equal(HeadDraws.Drawable.Take(2).Order(), drawn.Order());
        Assert.Equal("", await player.CallFunctionAsync("RandomHead2", DrawOf(player, 0, price: 0)));
        await player.CallFunctionAsync("RandomHead", DrawOf(player, 1, price: 0)).IsRefused();
        Assert.True((await player.Property()).Get<bool>("gemHead"));
    }

    /// <summary>
    /// Distinct is needed because a song can appear with several charts, and the order keeps the
    /// picks by index stable.
    /// </summary>
    private static List<int> SongsWithSPChart() =>
        [.. Content.Charts.Select(chart => chart.Song).Distinct().Where(song => Content.SPChartPrice(song) != null).Order()];

    private static Dictionary<string, object> DrawOf(ParseConnection player, int drawNumber, int price = Catalogue.HeadPrice) =>
        HeadDraws.Of(player.UserId(), drawNumber, price);

    /// <summary>
    /// Changes the dictionary it is given and returns that same one. A name that is already there
    /// is overwritten, and a new one such as maxRepeat would be added.
    /// </summary>
    private static Dictionary<string, object> With(Dictionary<string, object> parameters, object change)
    {
        foreach (var property in change.GetType().GetProperties())
        {
            parameters[property.Name] = property.GetValue(change)!;
        }

        return parameters;
    }

    private static Task<string> Draw(ParseConnection player, int drawNumber) => player.CallFunctionAsync("RandomHead", DrawOf(player, drawNumber));
}
