namespace Quorla.Game.Platform.GameServices;

/// <summary>What the service's list of saved games offers.</summary>
public sealed record SavedGamePicker(string Title, uint MaxCount, bool CanCreate, bool CanDelete);
