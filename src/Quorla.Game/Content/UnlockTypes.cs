namespace Quorla.Game.Content;

/// <summary>The ways to obtain a song, as the song sheet numbers them.</summary>
public static class UnlockTypes
{
    public const int Free = 0;

    /// <summary>Won in the story whose id is the unlock value.</summary>
    public const int Story = 1;

    /// <summary>Bought for as many coins as the unlock value says.</summary>
    public const int Coins = 2;

    /// <summary>Sold in the store, and not listed until it is owned or on offer.</summary>
    public const int Store = 3;

    public const int Hidden = 4;

    /// <summary>Earned by collecting every copy of a head.</summary>
    public const int HeadReward = 5;

    /// <summary>Loaded as <see cref="Hidden"/>.</summary>
    public const int Withdrawn = 6;

    public const int MonthMission = 7;
}
