namespace Quorla.Game.Platform.GameServices;

/// <summary>A score on a leaderboard, with the number that the game attached to it and the time (UTC) of its report.</summary>
public sealed record LeaderboardScore(long Value, ulong Context, DateTime Time);
