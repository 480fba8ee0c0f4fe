namespace Quorla.Game.Content;

// The player's best results. Each Save keeps only what beats the stored value, and answers whether it did.
public partial class SongData
{
    private const string ScoreKey = "Sc";
    private const string RankKey = "Rk";
    private const string ComboKey = "Fc";
    private const string RecentKey = "Recent";

    public int[] Score { get; } = new int[PatternCount];

    /// <summary>The best <see cref="RankCode"/>; old codes and 0 until <see cref="SongLibData.SongRankUpdate"/> has run.</summary>
    public int[] Rank { get; } = new int[PatternCount];

    public int[] MaxCombo { get; } = new int[PatternCount];

    /// <summary>The last play of each chart, in Unix seconds.</summary>
    public int[] RecentPlayTime { get; } = new int[PatternCount];

    public int RecentTime => GetRecentTime();

    public int GetRecentTime() => RecentPlayTime.Max();

    /// <summary>Reads the results and the unlocks.</summary>
    public void ResultLoad()
    {
        LoadUnlocks();
        for (var index = 0; index < PatternCount; index++)
        {
            Score[index] = PlayerPrefsEncrypt.Load(ResultKey(index, ScoreKey), 0);
            Rank[index] = PlayerPrefsEncrypt.Load(ResultKey(index, RankKey), 0);
            MaxCombo[index] = PlayerPrefsEncrypt.Load(ResultKey(index, ComboKey), 0);
            RecentPlayTime[index] = PlayerPrefsEncrypt.Load(ResultKey(index, RecentKey), 0);
        }
    }

    /// <summary>Saves and flushes a score of the current difficulty, and stamps the play time in any case.</summary>
    /// <param name="autoRank">A new best also raises the rank to the one that the score earns.</param>
    public bool SaveScore(int score, bool autoRank)
    {
        var isBest = FlushIf(SaveScore(score, MGData.Difficulty));
        if (isBest && autoRank)
        {
            RefreshRank(score);
        }

        SavRecentPlayTime();
        return isBest;
    }

    /// <summary>Saves a score without a flush.</summary>
    public bool SaveScore(int score, int diff) => Raise(Score, ScoreKey, diff, Math.Min(score, MaxScore));

    /// <summary>Saves and flushes a rank of the current difficulty.</summary>
    public bool SaveRank(int rank) => SaveRank(rank, MGData.Difficulty - 1);

    /// <summary>Saves and flushes a rank. Unlike the other forms, this takes the index and not the difficulty.</summary>
    public bool SaveRank(int rank, int index) =>
        Difficulties.IsValid(index + 1)
        && RankDataHandler.GetRankDisplay(Rank[index]) < rank
        && FlushIf(Raise(Rank, RankKey, index + 1, rank));

    /// <summary>Saves and flushes a combo of the current difficulty.</summary>
    public bool SaveMaxCombo(int combo) => FlushIf(Raise(MaxCombo, ComboKey, MGData.Difficulty, combo));

    /// <summary>Saves a combo without a flush.</summary>
    public bool SaveMaxCombo(int combo, int diff) => Raise(MaxCombo, ComboKey, diff, Math.Min(combo, MaxScore));

    /// <summary>Merges a result from the cloud, without a flush. Values are held to their limits and an unknown rank is ignored.</summary>
    public bool ResultSave(int score, int rank, int combo, int diff)
    {
        var hasRaisedScore = SaveScore(score, diff);
        var hasRaisedRank = RankDataHandler.IsKnown(rank) && Raise(Rank, RankKey, diff, rank);
        var hasRaisedCombo = SaveMaxCombo(combo, diff);
        return hasRaisedScore || hasRaisedRank || hasRaisedCombo;
    }

    public bool SavRecentPlayTime() => SavRecentPlayTime(MGData.Difficulty);

    public bool SavRecentPlayTime(int diff) =>
        Raise(RecentPlayTime, RecentKey, diff, (int)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds);

    /// <summary>Raises the rank of the current difficulty to the one that the score earns.</summary>
    public bool RefreshRank(int score) => SaveRank(RankCode.OfScore(score));

    public bool RefreshRank() => Difficulties.IsValid(MGData.Difficulty) && RefreshRank(Score[MGData.Difficulty - 1]);

    /// <summary>Locks everything again and forgets scores and ranks. Their keys are the caller's to delete.</summary>
    public void ResetSong()
    {
        LockMaster();
        LockSP();
        LockSong();
        Array.Clear(Score);
        Array.Clear(Rank);
    }

    /// <summary>Writes the unlocks, scores, ranks and combos as they stand, without a flush.</summary>
    public void AllReSave()
    {
        SaveUnlocks();
        for (var index = 0; index < PatternCount; index++)
        {
            PlayerPrefsEncrypt.Save_Fast(ResultKey(index, ScoreKey), Score[index]);
            PlayerPrefsEncrypt.Save_Fast(ResultKey(index, RankKey), Rank[index]);
            PlayerPrefsEncrypt.Save_Fast(ResultKey(index, ComboKey), MaxCombo[index]);
        }
    }

    private static bool FlushIf(bool isStored)
    {
        if (isStored)
        {
            Preferences.Flush();
        }

        return isStored;
    }

    private bool Raise(int[] bests, string kind, int difficulty, int value)
    {
        var index = difficulty - 1;
        if (!Difficulties.IsValid(difficulty) || bests[index] >= value)
        {
            return false;
        }

        bests[index] = value;
        PlayerPrefsEncrypt.Save_Fast(ResultKey(index, kind), value);
        return true;
    }

    private string ResultKey(int index, string kind) => $"S{SongID}D{index}{kind}";
}
