namespace Quorla.Game.Platform.GameServices;

/// <summary>How old the scores of a leaderboard may be.</summary>
public enum TimeScope
{
    Today = 0,
    Week = 1,
    AllTime = 2,
}
