namespace Quorla.Game.Platform.GameServices;

/// <summary>The pages of the iPhone's game-service view.</summary>
public enum GameCenterView
{
    Leaderboards = 0,
    Achievements = 1,
    Challenges = 2,
}
