using Quorla.Backend.Schema;

namespace Quorla.Backend.Functions;

/// <summary>
/// What gems buy on the server: extra charts and head draws. The prices, sizes and caps are the catalogue's: a request states them as
/// the device knows them, and is refused when they differ.
/// </summary>
internal static class Shop
{
    /// <summary>The store sells one head or five at a time.</summary>
    private static readonly int[] PaidDraws = [1, 5];

    /// <summary>A mission's reward draws heads for free, never more than five at once.</summary>
    private const int MostRewardDraws = 5;

    public static async Task<string> BuySPChart(FunctionCall call)
    {
        var song = call.Int("SPChart");
        var price = call.Catalogue.SPChartPrice(song) ?? throw FunctionCall.Refuse("That SP chart is not for sale.");
        if (call.Int("price") != price)
        {
            throw FunctionCall.Refuse($"That SP chart costs {price} gems.");
        }

        var property = await PropertyRecord.LoadAsync(call.Store, call.SessionUser);
        if (property.List<int>(Fields.SPCharts).Contains(song))
        {
            return "success";
        }

        if (property.Gems < price)
        {
            return "NoGem";
        }

        property.AddGems(-price);
        property.Append(Fields.SPCharts, [song]);
        await property.SaveAsync();
        return "success";
    }

    public static Task<string> DrawHeads(FunctionCall call) => Draw(call, overDraw: false);

    /// <summary>
    /// The reward draw that takes every copy that is left, for a reward of more heads than that, and earns the special head. Copies
    /// that would still be left after it make it no over-draw.
    /// </summary>
    public static Task<string> DrawHeadsAndGrantGemHead(FunctionCall call) => Draw(call, overDraw: true);

    private static async Task<string> Draw(FunctionCall call, bool overDraw)
    {
        var catalogue = call.Catalogue;
        if (call.Int("maxHeadId") != catalogue.NormalHeads || !call.List<int>("maxRepeat").SequenceEqual(catalogue.DrawCaps))
        {
            throw FunctionCall.Refuse("The heads stated are not the server's.");
        }

        var draws = call.Int("drawNumber");
        var price = call.Int("price");
        var (isPaid, isReward) = (price == Catalogue.HeadPrice && PaidDraws.Contains(draws), price == 0 && draws <= MostRewardDraws);
        if (!isPaid && !isReward || overDraw && isPaid)
        {
            throw FunctionCall.Refuse($"The store draws {string.Join(" or ", PaidDraws)} heads at {Catalogue.HeadPrice} gems each.");
        }

        var cost = draws * price;
        var property = await PropertyRecord.LoadAsync(call.Store, call.NamedUser);
        if (cost > 0 && property.Gems < cost)
        {
            return "Not Enough Jade";
        }

        var caps = catalogue.DrawCaps.Take(catalogue.NormalHeads).ToList();
        var owned = property.List<int>(Fields.Heads);
        var drawn = Pick(caps, owned, draws, call.Random);
        if (overDraw && Drawable(caps, [.. owned, .. drawn]).Any())
        {
            throw FunctionCall.Refuse("Heads are left to draw, so this reward earns no special head.");
        }

        property.AddGems(-cost);
        property.Append(Fields.Heads, drawn);
        if (overDraw)
        {
            property.Set(Fields.GemHead, true);
        }

        await property.SaveAsync();
        return string.Join(',', drawn);
    }

    /// <summary>Each draw gives the same odds to every head that still has a copy left, however many that is.</summary>
    private static List<int> Pick(List<int> caps, List<int> owned, int draws, Random random)
    {
        var copies = owned.CountBy(head => head).ToDictionary();
        var drawable = Drawable(caps, owned).ToList();
        var drawn = new List<int>();
        while (drawn.Count < draws)
        {
            var head = drawable.Count > 0 ? drawable[random.Next(drawable.Count)] : throw FunctionCall.Refuse("Too few heads are left.");
            drawn.Add(head);
            copies[head] = copies.GetValueOrDefault(head) + 1;
            if (copies[head] >= caps[head - 1])
            {
                drawable.Remove(head);
            }
        }

        return drawn;
    }

    /// <summary>The heads with a copy left. A head of which only one copy exists is a prize for something else.</summary>
    private static IEnumerable<int> Drawable(List<int> caps, List<int> owned)
    {
        var copies = owned.CountBy(head => head).ToDictionary();
        bool IsUnique(int head) => caps[head - 1] == (head <= Catalogue.StartingHeads ? 0 : 1);
        return Enumerable.Range(1, caps.Count).Where(head => copies.GetValueOrDefault(head) < caps[head - 1] && !IsUnique(head));
    }
}
