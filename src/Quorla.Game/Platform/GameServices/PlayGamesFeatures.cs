namespace Quorla.Game.Platform.GameServices;

/// <summary>What the game must ask Android's game service for before the first sign-in.</summary>
[Flags]
public enum PlayGamesFeatures
{
    None = 0,
    SavedGames = 1,

    /// <summary>The player's e-mail address and id token.</summary>
    Identity = 2,
}
