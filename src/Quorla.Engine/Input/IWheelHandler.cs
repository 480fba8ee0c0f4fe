namespace Quorla.Engine.Input;

/// <summary>A component that takes the mouse wheel over a <see cref="HitArea"/> of its object or under it.</summary>
public interface IWheelHandler
{
    /// <param name="notches">y is positive away from the user.</param>
    void OnWheel(Vector2 notches);
}
