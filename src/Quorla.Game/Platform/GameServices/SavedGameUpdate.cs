namespace Quorla.Game.Platform.GameServices;

/// <summary>The new content of a saved game. The cover is a PNG picture.</summary>
public sealed record SavedGameUpdate(byte[] Data, TimeSpan PlayedTime, string Description, byte[]? Cover = null);
