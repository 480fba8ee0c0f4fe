namespace Quorla.Game.Platform.GameServices;

/// <summary>What a game service tells of a saved game, without its data.</summary>
public sealed record SavedGame(string Name, string Description = "", TimeSpan PlayedTime = default);
