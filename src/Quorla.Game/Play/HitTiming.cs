namespace Quorla.Game.Play;

/// <summary>On which side of its moment a note was hit.</summary>
public enum HitTiming
{
    Early = 0,
    Late = 1,
    None = 2,
}
