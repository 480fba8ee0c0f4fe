namespace Quorla.Backend.Schema;

/// <summary>The fields that the server's own code reads or writes. The odd spellings are what clients send.</summary>
public static class Fields
{
    public const string Nickname = "nickname";
    public const string Head = "head";

    /// <summary>When the account last logged in, which the server notes as each session starts, and keeps after it has ended.</summary>
    public const string LastLogIn = "lastLogIn";

    public const string Owner = "owner";
    public const string Gems = "specialCoin";
    public const string Coins = "coin";
    public const string Songs = "unlockedSongs";
    public const string SongPacks = "unlockedSongPacks";
    public const string Stories = "unlockedStories";
    public const string Heads = "unlockedHeads";
    public const string GiftPackages = "giftpPackage";
    public const string SPCharts = "unlockedSPChart";
    public const string Roles = "unlockedRoles";
    public const string GemHead = "gemHead";
    public const string RedeemedCodes = "Cupon";

    /// <summary>
    /// How often the server has changed a property record. A client's write states the count that it read, and is refused once the
    /// server has changed the record since: a grant is then never overwritten by a copy from before it.
    /// </summary>
    public const string ServerChanges = "serverChanges";

    public const string User = "user";
    public const string Song = "songNumber";
    public const string Difficulty = "diffculty";
    public const string Score = "score";
    public const string Rank = "rank";

    /// <summary>Among the rows of a board with one score, lower for whoever reached it earlier.</summary>
    public const string TieOrder = "tieOrder";

    /// <summary>A calendar month of server time, as year x 100 + month.</summary>
    public const string Month = "month";

    public const string Snapshot = "snapshot";

    public const string Note = "NOTE";
    public const string Used = "used";

    /// <summary>The request that made a personal code, as the coupon tool names it, so that its record can find the code again.</summary>
    public const string Batch = "batch";
    public const string Opens = "SDate";
    public const string OpenDays = "Day";
    public const string UseLimit = "AmountMax";
    public const string Uses = "Amount";

    /// <summary>The shared code that a use is of.</summary>
    public const string Code = "code";
}
