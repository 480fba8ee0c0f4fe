namespace Quorla.Game.Missions;

/// <summary>What a mission's progress check and reward check answer.</summary>
public static class RewardAnswer
{
    /// <summary>The account's progress is not the one that was played from. Nothing is given.</summary>
    public const int Outdated = -1;

    /// <summary>A request failed, and the check may be made again.</summary>
    public const int Failed = 0;

    public const int Confirmed = 1;
}
