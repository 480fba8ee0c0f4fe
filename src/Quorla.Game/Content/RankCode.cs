namespace Quorla.Game.Content;

/// <summary>The ranks of a result as they are saved and sent. A higher code is a better result.</summary>
public static class RankCode
{
    public const int None = 100;
    public const int D = 101;

    /// <summary>The lowest rank that counts as a clear.</summary>
    public const int C = 102;

    public const int B = 103;
    public const int A = 104;
    public const int S = 105;
    public const int FullCombo = 106;

    /// <summary>A full combo without a Bad.</summary>
    public const int CleanCombo = 107;

    public const int AllPerfect = 108;

    /// <summary>The rank that a score earns by itself, whatever the combo.</summary>
    public static int OfScore(int score) => score switch
    {
        >= SongData.MaxScore => AllPerfect,
        >= 900_000 => S,
        >= 750_000 => A,
        >= 600_000 => B,
        >= 500_000 => C,
        > 0 => D,
        _ => None,
    };
}
