namespace Quorla.Engine.Input;

/// <summary>A finger in one frame; <paramref name="Delta"/> is how far it has come since the last, in screen pixels.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta);
