/*
 * Turns a server's reward text into currency totals and lists of ids. Parse cuts the text into
 * segments, Number converts each piece, and Add sums the two currencies or appends to the list
 * that ListOf picks. A segment counts whole or not at all, and segments of the same type
 * accumulate.
 */
using System.Globalization;

namespace Quorla.Game.Online;

/// <summary>A bundle of rewards.</summary>
public sealed class CuponRewardData
{
    public List<int> unlockedSongs { get; init; } = [];

    public List<int> unlockedSongPacks { get; init; } = [];

    public List<int> unlockedStories { get; init; } = [];

    /// <summary>One entry for each copy.</summary>
    public List<int> unlockedHeads { get; init; } = [];

    /// <summary>Gems.</summary>
    public int specialCoin { get; set; }

    public int coin { get; set; }

    public List<int> giftpPackage { get; init; } = [];

    public List<int> unlockedSPChart { get; init; } = [];

    public List<int> unlockedRoles { get; init; } = [];

    /// <summary>Reads the server's reward list, "-type:value,value" repeated. Segments that make no sense are skipped.</summary>
    public static CuponRewardData Parse(string list)
    {
        var bundle = new CuponRewardData();
        foreach (var segment in list.Split('-'))
        {
            // The empty text before the leading dash fails this pattern, as does a segment without
            // a colon. Anything after a second colon is ignored.
            if (segment.Split(':') is [var type, var values, ..] && Number(type) is { } kind)
            {
                // One trailing comma is forgiven: "7,8," gives 7 and 8, while "7,,8" leaves a null
                // that drops the segment.
                var numbers = (values.EndsWith(',') ? values[..^1] : values).Split(',').Select(Number).ToList();
                if (!numbers.Contains(null))
                {
                    bundle.Add((RewardType)kind, [.. numbers.OfType<int>()]);
                }
            }
        }

        return bundle;
    }

    private static int? Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>
    /// Summed as long and then clamped, so 2147483647 plus 5 stays 2147483647 instead of wrapping
    /// to a negative amount.
    /// </summary>
    private static int Total(int amount, List<int> values) => int.CreateSaturating(amount + values.Sum(value => (long)value));

    private void Add(RewardType type, List<int> values)
    {
        if (type == RewardType.specialCoin)
        {
            specialCoin = Total(specialCoin, values);
        }
        else if (type == RewardType.coin)
        {
            coin = Total(coin, values);
        }
        else
        {
            // A type number without a list gets null from ListOf, and its values are dropped
            // without an error.
            ListOf(type)?.AddRange(values);
        }
    }

    private List<int>? ListOf(RewardType type) => type switch
    {
        RewardType.unlockedSongs => unlockedSongs,
        RewardType.unlockedSongPacks => unlockedSongPacks,
        RewardType.unlockedStories => unlockedStories,
        RewardType.unlockedHeads => unlockedHeads,
        RewardType.giftpPackage => giftpPackage,
        RewardType.unlockedSPChart => unlockedSPChart,
        RewardType.unlockedRoles => unlockedRoles,
        _ => null,
    };
}
