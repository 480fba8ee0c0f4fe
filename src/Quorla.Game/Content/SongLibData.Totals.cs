using Quorla.Game.Platform;

namespace Quorla.Game.Content;

// The player's totals, the achievements that they earn, and the account rating.
public static partial class SongLibData
{
    public const int NewSongRatingAmount = 15;
    public const int OldSongRatingAmount = 35;
    public const float RatingTotal = NewSongRatingAmount + OldSongRatingAmount;

    private const float FirstNewVersion = 5;
    private const int RatingDecimals = 3;

    private static int _UploadTotalScore;
    private static int _UploadTotalScore_Easy;
    private static int _UploadTotalScore_Advanced;
    private static int _UploadTotalScore_Hard;
    private static int _UploadTotalScore_Master;

    /// <summary>The number of charts that count, SP charts included.</summary>
    public static int MaxPatternCount { get; private set; }

    public static int MaxTotalScore => MaxPatternCount * SongData.MaxScore;

    /// <summary>The sum of the best scores, without those of SP charts.</summary>
    public static int TotalScore => TotalScore_Easy + TotalScore_Advanced + TotalScore_Hard + TotalScore_Master;

    public static int TotalScore_Easy { get; private set; }

    /// <summary>The sum for the normal charts.</summary>
    public static int TotalScore_Advanced { get; private set; }

    public static int TotalScore_Hard { get; private set; }

    public static int TotalScore_Master { get; private set; }

    public static int TotalFullPerfect { get; private set; }

    /// <summary>The charts with a full combo and no Bad.</summary>
    public static int TotalGoodFullCombo { get; private set; }

    public static int TotalFullCombo { get; private set; }

    public static int TotalClear { get; private set; }

    public static int TotalClear_E { get; private set; }

    public static int TotalClear_N { get; private set; }

    public static int TotalClear_H { get; private set; }

    public static int TotalClear_M { get; private set; }

    /// <summary>True once for each growth of the total: reading it counts as having uploaded. The other four work alike.</summary>
    public static bool UploadTotalScore => TakeGrowth(TotalScore, ref _UploadTotalScore);

    public static bool UploadTotalScore_Easy => TakeGrowth(TotalScore_Easy, ref _UploadTotalScore_Easy);

    public static bool UploadTotalScore_Advanced => TakeGrowth(TotalScore_Advanced, ref _UploadTotalScore_Advanced);

    public static bool UploadTotalScore_Hard => TakeGrowth(TotalScore_Hard, ref _UploadTotalScore_Hard);

    public static bool UploadTotalScore_Master => TakeGrowth(TotalScore_Master, ref _UploadTotalScore_Master);

    /// <summary>Counts the totals afresh.</summary>
    public static void SongDataLibStats()
    {
        var charts = (
            from song in SongDataLib
            where CountsForTotals(song)
            from index in Enumerable.Range(0, SongData.PatternCount)
            where song.HasChart(index)
            select (Difficulty: index + 1, Score: song.Score[index], Rank: song.Rank[index])).ToList();

        MaxPatternCount = charts.Count;
        (TotalScore_Easy, TotalClear_E) = TotalsOf(Difficulties.Easy);
        (TotalScore_Advanced, TotalClear_N) = TotalsOf(Difficulties.Normal);
        (TotalScore_Hard, TotalClear_H) = TotalsOf(Difficulties.Hard);
        (TotalScore_Master, TotalClear_M) = TotalsOf(Difficulties.Master);
        TotalFullPerfect = charts.Count(chart => chart.Rank == RankCode.AllPerfect);
        TotalGoodFullCombo = TotalFullPerfect + charts.Count(chart => chart.Rank == RankCode.CleanCombo);
        TotalFullCombo = TotalGoodFullCombo + charts.Count(chart => chart.Rank == RankCode.FullCombo);
        TotalClear = charts.Count(chart => chart.Rank >= RankCode.C);

        (int Score, int Clears) TotalsOf(int difficulty)
        {
            var own = charts.FindAll(chart => chart.Difficulty == difficulty);
            return (own.Sum(chart => chart.Score), own.Count(chart => chart.Rank >= RankCode.C));
        }
    }

    /// <summary>Reports the full-combo achievements that the stored results earn.</summary>
    public static void CheckSongAchievement()
    {
        var best = SongDataLib.SelectMany(song => song.Rank).DefaultIfEmpty().Max();
        if (best >= RankCode.AllPerfect)
        {
            SocietySystem.UnlockAchievement(GameCenter_ID.AllPerfectClear);
        }

        if (best >= RankCode.FullCombo)
        {
            SocietySystem.UnlockAchievement(GameCenter_ID.FullComboClear);
        }
    }

    /// <summary>Reports the achievements for the number of cleared charts, overall and of one difficulty.</summary>
    public static void CheckTotalClearAchievement(int diff)
    {
        Achievements.ClearedCharts.UnlockReached(TotalClear);
        Achievements.ClearedSongs(diff).UnlockReached(diff switch
        {
            Difficulties.Easy => TotalClear_E,
            Difficulties.Normal => TotalClear_N,
            Difficulties.Hard => TotalClear_H,
            _ => TotalClear_M,
        });
    }

    /// <summary>The mean rating of the 15 best new and the 35 best old songs, to three decimals. Missing songs count as 0.</summary>
    public static float GetAccountRating()
    {
        var byIsNew = SongDataLib.ToLookup(song => song.SongUpdateVersion[0] >= FirstNewVersion, song => song.HighestRating);
        var sum = SumOfBest(byIsNew[true], NewSongRatingAmount) + SumOfBest(byIsNew[false], OldSongRatingAmount);
        return (float)Math.Round(sum / RatingTotal, RatingDecimals);
    }

    // The library's Sum works in double precision, and can differ in the last decimal.
    private static float SumOfBest(IEnumerable<float> ratings, int count) =>
        ratings.OrderDescending().Take(count).Aggregate(0f, (sum, rating) => sum + rating);

    private static bool CountsForTotals(SongData song) =>
        song is not ({ UnlockType: UnlockTypes.Hidden } or { UnlockType: UnlockTypes.MonthMission, MissionSongisLock: true })
        && IsReleased(song);

    private static bool TakeGrowth(int total, ref int uploaded)
    {
        var hasGrown = uploaded < total;
        uploaded = Math.Max(uploaded, total);
        return hasGrown;
    }
}
