namespace Quorla.Game.Screens.Front;

/// <summary>How the wheel and the panel write a song's level and record at the chosen difficulty.</summary>
internal static class ChartTexts
{
    private const string NoScore = "----";

    private static int Index => MGData.Difficulty - 1;

    public static int Rank(SongData song) => RankDataHandler.GetRankDisplay(song.Rank[Index]);

    public static string BestScore(SongData song) => song.Score[Index] > 0 ? $"{song.Score[Index]}" : NoScore;

    public static void WriteLevel(SongData song, Label value, Label plus)
    {
        var level = song.DifficultyString(Index);
        SongData.DiffcultyPlusString(ref level, plus);
        value.Text = level;
    }

    /// <summary>Which of the four marks a rank earns: played, full combo, clean combo or all perfect; -1 for none.</summary>
    public static int MarkOf(int rank) => rank switch
    {
        <= RankCode.None => -1,
        < RankCode.FullCombo => 0,
        RankCode.FullCombo => 1,
        RankCode.CleanCombo => 2,
        _ => 3,
    };

    /// <summary>Shows one of some objects and hides the others.</summary>
    public static void ShowOnly(int index, params ReadOnlySpan<DisplayObject> choices)
    {
        for (var i = 0; i < choices.Length; i++)
        {
            choices[i].SetShown(i == index);
        }
    }
}
