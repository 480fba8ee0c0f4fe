using Quorla.Backend.Schema;

namespace Quorla.Backend.Functions;

/// <summary>What gems buy on the server: extra charts and head draws.</summary>
internal static class Shop
{
    /// <summary>Players begin with a copy of each of the first heads. The record omits it, and the caps sent allow for that.</summary>
    private const int StartingHeads = 5;
    private const int MostDraws = 1000;

    public static async Task<string> BuySPChart(FunctionCall call)
    {
        var song = call.Int("SPChart");
        var price = call.Int("price");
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

    public static Task<string> DrawHeads(FunctionCall call) => Draw(call, grantGemHead: false);

    /// <summary>The draw for a reward that is larger than what is left to draw, which earns the special head.</summary>
    public static Task<string> DrawHeadsAndGrantGemHead(FunctionCall call) => Draw(call, call.Parameters.GetOrDefault("gemHead", false));

    private static async Task<string> Draw(FunctionCall call, bool grantGemHead)
    {
        var caps = call.List<int>("maxRepeat");
        var normalHeads = call.Int("maxHeadId", most: caps.Count);
        var draws = call.Int("drawNumber", most: MostDraws);
        var cost = (long)draws * call.Int("price");
        var property = await PropertyRecord.LoadAsync(call.Store, call.NamedUser);
        if (cost > 0 && property.Gems < cost)
        {
            return "Not Enough Jade";
        }

        var drawn = Pick(caps[..normalHeads], property.List<int>(Fields.Heads), draws, call.Random);
        property.AddGems(-cost);
        property.Append(Fields.Heads, drawn);
        if (grantGemHead)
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
        bool HasCopyLeft(int head) => copies.GetValueOrDefault(head) < caps[head - 1];

        // A head of which only one copy exists is a prize for something else.
        bool IsUnique(int head) => caps[head - 1] == (head <= StartingHeads ? 0 : 1);

        var drawable = Enumerable.Range(1, caps.Count).Where(head => HasCopyLeft(head) && !IsUnique(head)).ToList();
        var drawn = new List<int>();
        while (drawn.Count < draws)
        {
            var head = drawable.Count > 0 ? drawable[random.Next(drawable.Count)] : throw FunctionCall.Refuse("Too few heads are left.");
            drawn.Add(head);
            copies[head] = copies.GetValueOrDefault(head) + 1;
            if (!HasCopyLeft(head))
            {
                drawable.Remove(head);
            }
        }

        return drawn;
    }
}
