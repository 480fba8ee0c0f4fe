namespace Quorla.Game.Story;

/// <summary>What a level pays. Its reward value is an amount, or the id of the song, head or role.</summary>
public static class RewardKind
{
    /// <summary>A month step that pays nothing.</summary>
    public const int None = -1;

    public const int Coins = 0;
    public const int MasterChart = 1;
    public const int Song = 2;
    public const int Gems = 3;
    public const int HeadDraws = 4;
    public const int SpecialHead = 5;
    public const int Role = 6;
}
