namespace Quorla.Game.Play;

/// <summary>How well a note was hit.</summary>
public enum Grade
{
    Miss = 0,
    Bad = 1,
    Good = 2,
    Perfect = 3,
    PerfectPlus = 4,
}
