namespace Quorla.Game.Platform.GameServices;

/// <summary>Whose scores a leaderboard lists.</summary>
public enum PlayerScope
{
    Global = 0,
    FriendsOnly = 1,
}
