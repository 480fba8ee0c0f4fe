namespace Quorla.Game.UI;

/// <summary>The picture beside a row of the reward list.</summary>
public enum RewardElementType
{
    /// <summary>None.</summary>
    InfoText = 0,
    Coin = 1,

    /// <summary>The gem.</summary>
    SpecialCoin = 2,
}
