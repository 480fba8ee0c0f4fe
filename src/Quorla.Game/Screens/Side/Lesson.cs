namespace Quorla.Game.Screens.Side;

/// <summary>The ways of playing that the tutorial shows, numbered as their texts are.</summary>
public enum Lesson
{
    Tap = 0,
    Combo = 1,
    Drag = 2,
    Arrow = 3,
    Hold = 4,
    Double = 5,
}
