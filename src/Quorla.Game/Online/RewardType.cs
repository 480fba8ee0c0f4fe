namespace Quorla.Game.Online;

/// <summary>The kinds of content that an account owns or a coupon gives. The numbers are the wire's.</summary>
public enum RewardType
{
    unlockedSongs = 0,
    unlockedSongPacks = 1,
    unlockedStories = 2,
    unlockedHeads = 3,

    /// <summary>Gems.</summary>
    specialCoin = 4,
    coin = 5,
    giftpPackage = 6,
    unlockedSPChart = 7,
    unlockedRoles = 8,
}
