namespace Quorla.Engine.Input;

/// <summary>The mouse or a finger at one moment, in screen pixels.</summary>
/// <param name="Id">The finger's id, or <see cref="MouseId"/>.</param>
/// <param name="Position">Where it is.</param>
/// <param name="PressPosition">Where it last went down.</param>
/// <param name="Delta">How far it has come since its last event.</param>
public readonly record struct PointerEvent(int Id, Vector2 Position, Vector2 PressPosition, Vector2 Delta)
{
    public const int MouseId = -1;
}
