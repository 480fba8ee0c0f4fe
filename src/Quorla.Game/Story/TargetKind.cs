namespace Quorla.Game.Story;

/// <summary>What a level asks of a play. They are plain ints because content files and saves hold them so.</summary>
public static class TargetKind
{
    /// <summary>Always met.</summary>
    public const int None = 0;

    /// <summary>At least this rank code.</summary>
    public const int Rank = 1;

    /// <summary>At least this score.</summary>
    public const int Score = 2;

    /// <summary>A combo of at least this percentage of the notes.</summary>
    public const int Combo = 3;

    /// <summary>At least this percentage of the notes judged Perfect or Perfect+.</summary>
    public const int Perfect = 4;

    /// <summary>At most this many misses.</summary>
    public const int Misses = 5;
}
