namespace Quorla.Game.Platform;

/// <summary>One button of the phone's own alert.</summary>
public sealed record AlertButton(string Title, Action? Pressed = null, bool IsPreferred = false);
