/*
 * Carries a coupon's contents between three forms. ToFields turns a reward into the values of a
 * new coupon row, From reads such a row back, and ToAnswer writes the reward as text. All three
 * cover the same nine kinds, so a new kind has to be added to each of them.
 */
using System.Globalization;
using Quorla.Backend.Schema;
using Quorla.ParseClient;

namespace Quorla.Backend;

/// <summary>What a coupon gives.</summary>
public sealed record Reward
{
    public IReadOnlyList<int> Songs { get; init; } = [];

    public IReadOnlyList<int> SongPacks { get; init; } = [];

    public IReadOnlyList<int> Stories { get; init; } = [];

    /// <summary>One entry for each copy.</summary>
    public IReadOnlyList<int> Heads { get; init; } = [];

    public int Gems { get; init; }

    public int Coins { get; init; }

    public IReadOnlyList<int> GiftPackages { get; init; } = [];

    public IReadOnlyList<int> SPCharts { get; init; } = [];

    public IReadOnlyList<int> Roles { get; init; } = [];

    /// <summary>Reads a coupon's row. The answer's format has no room for a minus sign, so negative numbers give nothing.</summary>
    internal static Reward From(ParseFields coupon)
    {
        // Drops negative ids one by one and keeps order and duplicates: [3, -1, 3] becomes [3, 3],
        // so a head's copies survive.
        int[] Ids(string field) => [.. coupon.GetList<int>(field).Where(id => id >= 0)];
        int Amount(string field) => Math.Max(0, coupon.GetOrDefault(field, 0));

        return new Reward
        {
            Songs = Ids(Fields.Songs),
            SongPacks = Ids(Fields.SongPacks),
            Stories = Ids(Fields.Stories),
            Heads = Ids(Fields.Heads),
            Gems = Amount(Fields.Gems),
            Coins = Amount(Fields.Coins),
            GiftPackages = Ids(Fields.GiftPackages),
            SPCharts = Ids(Fields.SPCharts),
            Roles = Ids(Fields.Roles),
        };
    }

    /// <summary>
    /// Nothing is filtered here: a negative number is stored as given and only dropped when From
    /// reads the row.
    /// </summary>
    internal Dictionary<string, object?> ToFields() => new()
    {
        [Fields.Songs] = Songs,
        [Fields.SongPacks] = SongPacks,
        [Fields.Stories] = Stories,
        [Fields.Heads] = Heads,
        [Fields.Gems] = Gems,
        [Fields.Coins] = Coins,
        [Fields.GiftPackages] = GiftPackages,
        [Fields.SPCharts] = SPCharts,
        [Fields.Roles] = Roles,
    };

    /// <summary>"-type:value,value" for each kind that is not empty, or "-" alone.</summary>
    internal string ToAnswer()
    {
        // Wraps an amount as a list of one, so that zero is left out by the same Count test as an
        // empty list.
        static int[] Amount(int amount) => amount > 0 ? [amount] : [];

        // The position in this array is the type number in the answer, from Songs at 0 to Roles at
        // 8, so reordering it changes what an answer means.
        IReadOnlyList<int>[] byType = [Songs, SongPacks, Stories, Heads, Amount(Gems), Amount(Coins), GiftPackages, SPCharts, Roles];
        var segments = byType
            .Index()
            .Where(kind => kind.Item.Count > 0)
            .Select(kind => string.Create(CultureInfo.InvariantCulture, $"{kind.Index}:{string.Join(',', kind.Item)}"));
        // Songs [3, 7] with 50 gems gives "-0:3,7-4:50".
        return "-" + string.Join('-', segments);
    }
}
