namespace Quorla.Game.Platform.GameServices;

/// <summary>A saved game's data, and the text that the service makes of them, which is not always the one stored.</summary>
public sealed record SavedGameContent(string Text, byte[] Bytes);
