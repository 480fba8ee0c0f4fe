namespace Quorla.Game.Platform.GameServices;

/// <summary>The player who is signed in to a game service. The identity is absent unless the game may have it.</summary>
public sealed record LocalPlayer(string Id, string DisplayName, string Alias, PlayerIdentity? Identity);
