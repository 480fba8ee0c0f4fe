namespace Quorla.Game.Play;

/// <summary>The effect ids of a note's removal and of the hit-effect events. Below 0, a note vanishes at once.</summary>
public static class HitEffect
{
    /// <summary>The note was not judged at all.</summary>
    public const int Cleared = -2;

    public const int Miss = -1;
    public const int Bad = 0;
    public const int Good = 1;
    public const int Perfect = 2;
    public const int PerfectPlus = 3;

    public static int Of(Grade grade) => (int)grade - 1;
}
