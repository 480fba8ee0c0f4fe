namespace Quorla.Game.Screens.Front;

/// <summary>What a finished play is worth.</summary>
public static class PlayRules
{
    private const float HighestPaidLevel = 12;
    private const float CoinsPerLevel = 0.85f;

    /// <summary>The rank code of the play in <see cref="MGData"/>. A chart of one note is ranked by its score alone.</summary>
    public static int RankOfPlay()
    {
        var total = MGData.NoteTotal;
        if (total > 1 && MGData.Perfect + MGData.Perfect_P == total)
        {
            return RankCode.AllPerfect;
        }

        if (total > 1 && MGData.MaxCombo == total)
        {
            return MGData.Bad == 0 ? RankCode.CleanCombo : RankCode.FullCombo;
        }

        return MGData.Score > 0 ? Math.Clamp(RankCode.OfScore((int)MGData.Score), RankCode.D, RankCode.S) : RankCode.None;
    }

    /// <summary>The coins for a rank on a chart of a difficulty value: one for each rank above D, and more the harder the chart.</summary>
    public static int Coins(int rank, float level) =>
        rank > RankCode.D ? rank - RankCode.D + (int)MathF.Ceiling(Math.Clamp(level, 0, HighestPaidLevel) * CoinsPerLevel) : 0;
}
