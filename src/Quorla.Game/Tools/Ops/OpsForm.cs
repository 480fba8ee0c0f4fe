using System.Globalization;

namespace Quorla.Game.Tools.Ops;

/// <summary>How the operator pages read the ids and amounts typed into their forms, and the reward that they send.</summary>
public static class OpsForm
{
    /// <summary>What a use limit or an open time of -1 means: no limit, for ever.</summary>
    public const int Unlimited = -1;

    /// <summary>
    /// Appends the ids of a comma-separated text to the list; an empty text gives none. False when a piece is empty, not a whole number
    /// or below 0.
    /// </summary>
    public static bool TryReadIds(string text, List<int> ids)
    {
        if (text.Trim().Length == 0)
        {
            return true;
        }

        foreach (var piece in text.Split(','))
        {
            if (!TryReadWhole(piece, out var id) || id < 0)
            {
                return false;
            }

            ids.Add(id);
        }

        return true;
    }

    /// <summary>An amount of at least 0; an empty text gives 0.</summary>
    public static bool TryReadAmount(string text, out int amount)
    {
        amount = 0;
        return text.Trim().Length == 0 || (TryReadWhole(text, out amount) && amount >= 0);
    }

    /// <summary>A whole number, with white space around it allowed.</summary>
    public static bool TryReadWhole(string text, out int value) =>
        int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>The reward keys of the coupon functions, every list present, empty when not given.</summary>
    public static Dictionary<string, object> Reward(
        List<int>? songs = null, List<int>? songPacks = null, List<int>? stories = null, List<int>? heads = null,
        List<int>? giftPackages = null, List<int>? spCharts = null, List<int>? roles = null, int coin = 0, int specialCoin = 0) => new()
        {
            [nameof(RewardType.unlockedSongs)] = (songs ?? []).ToList(),
            [nameof(RewardType.unlockedSongPacks)] = (songPacks ?? []).ToList(),
            [nameof(RewardType.unlockedStories)] = (stories ?? []).ToList(),
            [nameof(RewardType.unlockedHeads)] = (heads ?? []).ToList(),
            [nameof(RewardType.coin)] = coin,
            [nameof(RewardType.specialCoin)] = specialCoin,
            [nameof(RewardType.giftpPackage)] = (giftPackages ?? []).ToList(),
            [nameof(RewardType.unlockedSPChart)] = (spCharts ?? []).ToList(),
            [nameof(RewardType.unlockedRoles)] = (roles ?? []).ToList(),
        };
}
