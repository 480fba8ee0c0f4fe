namespace Quorla.Game.Content;

/// <summary>Reads the rank codes 1 to 7 that earlier versions saved.</summary>
public static class RankDataHandler
{
    /// <summary>The <see cref="RankCode"/> of a saved code, old or new.</summary>
    public static int GetRankDisplay(int rank) => rank switch
    {
        >= RankCode.None => rank,
        >= 1 and <= 5 => RankCode.None + rank,
        6 => RankCode.CleanCombo,
        7 => RankCode.AllPerfect,
        _ => RankCode.None,
    };

    /// <summary>Whether any version gives out this code.</summary>
    public static bool IsKnown(int rank) => rank == RankCode.None || GetRankDisplay(rank) is > RankCode.None and <= RankCode.AllPerfect;
}
