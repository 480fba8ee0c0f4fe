namespace Quorla.Game.Online;

/// <summary>The property record's names on the wire.</summary>
public static class PropertyFields
{
    public const string ClassName = "Property";
    public const string Owner = "owner";
    public const string Songs = "unlockedSongs";
    public const string SongPacks = "unlockedSongPacks";
    public const string Stories = "unlockedStories";
    public const string Heads = "unlockedHeads";
    public const string SPCharts = "unlockedSPChart";
    public const string Roles = "unlockedRoles";
    public const string Gems = "specialCoin";
    public const string GiftPackages = "giftpPackage";
    public const string GemHead = "gemHead";
    public const string RedeemedCodes = "Cupon";

    /// <summary>How often the server has changed the record. An upload states the count that it read, and the server refuses it once
    /// that is no longer so.</summary>
    public const string ServerChanges = "serverChanges";

    /// <summary>The fields that hold ids.</summary>
    public static IReadOnlyList<string> Lists { get; } = [Songs, SongPacks, Stories, Heads, SPCharts, Roles, GiftPackages];
}
