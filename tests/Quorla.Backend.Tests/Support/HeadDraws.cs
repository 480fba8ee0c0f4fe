using Quorla.ParseClient;

namespace Quorla.Backend.Tests.Support;

/// <summary>The head draws as the game asks for them, from the catalogue that it shares with the server.</summary>
internal static class HeadDraws
{
    private static readonly Catalogue Content = Catalogue.Shipped;

    /// <summary>Every copy that draws can give, by head: the unique heads and the special ones are prizes for other things.</summary>
    public static List<int> Drawable { get; } = [.. Content.DrawCaps.Take(Content.NormalHeads)
        .SelectMany((cap, index) => Enumerable.Repeat(index + 1, cap == (index < Catalogue.StartingHeads ? 0 : 1) ? 0 : cap))];

    /// <summary>Only an over-draw reads "gemHead".</summary>
    public static Dictionary<string, object> Of(string userId, int drawNumber, int price = Catalogue.HeadPrice) => new()
    {
        ["maxHeadId"] = Content.NormalHeads,
        ["maxRepeat"] = Content.DrawCaps.ToList(),
        ["drawNumber"] = drawNumber,
        ["price"] = price,
        ["userId"] = userId,
        ["gemHead"] = true,
    };

    /// <summary>Gives the player all but so many of the drawable copies, as the game may write them itself.</summary>
    public static async Task LeaveAsync(ParseConnection player, int left)
    {
        var record = (await player.Properties()).SingleOrDefault() ?? player.NewObject("Property");
        (record["owner"], record["unlockedHeads"]) = (player.CurrentUser, Drawable.Skip(left).ToList());
        record.Acl = ParseAcl.OwnerOnly(player.CurrentUser!);
        await record.SaveAsync();
    }
}
