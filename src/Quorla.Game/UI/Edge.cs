namespace Quorla.Game.UI;

/// <summary>A side of the screen.</summary>
public enum Edge
{
    Left,
    Right,
    Top,
    Bottom,
}
