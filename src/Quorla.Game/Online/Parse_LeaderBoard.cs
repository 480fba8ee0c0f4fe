namespace Quorla.Game.Online;

/// <summary>Carries the player's scores to the leaderboards, and reconciles them with this device.</summary>
public sealed class Parse_LeaderBoard : AmbitSingletonG<Parse_LeaderBoard>
{
    public const int Uploaded = 1;
    public const int UploadFailed = -1;
    public const int OutOfRange = -3;

    /// <summary>What a monthly upload out of range, and a failed part of the synchronisation, answer.</summary>
    public const int NotSent = 0;

    private const int HighestRankNumber = 8;

    private static Parse_Tool Client => Parse_Tool.Instance;

    /// <summary>Sends a play's score and the song's best rank code to the all-time board.</summary>
    public void UpdateCloudHighScore(int localScore, int songId, int diff, int rank, Action<int>? callback = null) => Upload(
        "UploadScore", new() { ["diff"] = diff, ["score"] = localScore, ["songId"] = songId, ["rank"] = rank },
        IsScore(localScore) ? null : OutOfRange, callback);

    public void UpdateMonthCloudHighScore(int localScore, int songId, int diff, Action<int>? callback = null) => Upload(
        "UpdateMonthScore", new() { ["diff"] = diff, ["score"] = localScore, ["songId"] = songId },
        IsScore(localScore) ? null : NotSent, callback);

    /// <param name="rank">From 1 to 8: not a rank code.</param>
    public void UpdateCloudRank(int songId, int diff, int rank, Action<int>? callback = null) => Upload(
        "UploadRank", new() { ["diff"] = diff, ["songId"] = songId, ["rank"] = rank },
        rank is >= 1 and <= HighestRankNumber ? null : OutOfRange, callback);

    /// <summary>
    /// Raises the device to the board and the board to the device, row by row. The callback runs once for each of the two lists sent, so
    /// never when the board is better throughout; and once when the rows cannot be read.
    /// </summary>
    public void SyncAllScores(Action<int>? callback = null)
    {
        if (Parse_Tool.CurrentUser is not { } user)
        {
            callback?.Invoke(NotSent);
            return;
        }

        Client.FindAll(Parse_Tool.Connection.Query("LeaderBoard").WhereEqualTo("user", user), rows =>
        {
            if (rows is null)
            {
                callback?.Invoke(NotSent);
            }
            else
            {
                Reconcile(rows, callback);
            }
        });
    }

    private static bool IsScore(int score) => score is >= 1 and <= SongData.MaxScore;

    private static void Upload(string function, Dictionary<string, object> parameters, int? refusal, Action<int>? callback)
    {
        if (refusal is { } code)
        {
            callback?.Invoke(code);
        }
        else
        {
            Client.callfunction(function, parameters, answer => callback?.Invoke(answer == "success" ? Uploaded : UploadFailed));
        }
    }

    private static void Reconcile(IReadOnlyList<ParseObject> rows, Action<int>? callback)
    {
        Dictionary<string, int> scores = [], ranks = [];
        var totalsAreStale = false;
        foreach (var row in rows)
        {
            var difficulty = row.GetOrDefault("diffculty", 0);
            if (SongLibData.Find(row.GetOrDefault("songNumber", -1)) is not { } song
                || !Difficulties.IsValid(difficulty) || !row.TryGet("score", out int score) || row.ObjectId is not { } id)
            {
                continue;
            }

            var index = difficulty - 1;
            if (song.Score[index] < score)
            {
                song.SaveScore(score, difficulty);
                totalsAreStale = true;
            }
            else
            {
                scores[id] = song.Score[index];
            }

            if (row.TryGet("rank", out int rank) && song.Rank[index] < rank)
            {
                song.SaveRank(rank, index);
                totalsAreStale = true;
            }
            else
            {
                ranks[id] = song.Rank[index];
            }
        }

        SendBack("UpdateMyScores", "score", scores, callback);
        SendBack("UpdateMyRanks", "rank", ranks, callback);
        if (totalsAreStale)
        {
            SongLibData.SongDataLibStats();
        }
    }

    private static void SendBack(string function, string field, Dictionary<string, int> byRow, Action<int>? callback)
    {
        if (byRow.Count > 0)
        {
            var parameters = new Dictionary<string, object> { ["id"] = byRow.Keys.ToList(), [field] = byRow.Values.ToList() };
            Client.callfunction(function, parameters, answer => callback?.Invoke(answer == Parse_Tool.Failed ? NotSent : Uploaded));
        }
    }
}
