namespace Quorla.Game.Tools.Debug;

/// <summary>
/// The backend test page: makes numbered test accounts, logs them in, uploads month and all-time scores for them, and purges the
/// month board of rows whose month has long ended, at once or in batches. The one password of the test accounts is a setting of the
/// tester's machine (<see cref="ReadTestPassword"/>); without it no account is made or logged in to.
/// </summary>
public sealed class ParseTest : Component
{
    /// <summary>The least day count of a batched purge.</summary>
    public const int LeastPurgeDays = 35;

    /// <summary>The day count of the two single purges.</summary>
    public const int SinglePurgeDays = 35;

    public const int HighestRandomScore = 999_999;

    /// <summary>The name of the file of the data folder that keeps the test accounts' password.</summary>
    public const string TestPasswordFile = "test-password";

    private const int ShortestUserId = 3;
    private const float ScorePauseSeconds = 0.5f;

    /// <summary>Reads the test accounts' password from where the tester's machine keeps it; null when it keeps none.</summary>
    public static Func<string?> ReadTestPassword { get; set; } = static () => null;

    public required ToolLog Log { get; init; }

    public int Score { get; set; } = 100;

    public int SongID { get; set; }

    public int Difficulty { get; set; } = 1;

    public int Rank { get; set; } = 1;

    /// <summary>The names of the test accounts start with this; a number follows.</summary>
    public string UserId { get; set; } = "tester";

    /// <summary>The number of the last test account made.</summary>
    public int Id { get; set; }

    public int SigningUpCount { get; set; } = 10;

    public int DelMonthLimit { get; set; } = 10_000;

    public int SubDay { get; set; } = 100;

    public int DelMonthMax { get; set; } = 1_000;

    /// <summary>The rows that the running batched purge has still to ask for.</summary>
    public int DelMonthComboCount { get; private set; }

    public int DelRankSubDay { get; private set; } = LeastPurgeDays;

    private static Parse_Tool Client => Parse_Tool.Instance;

    private string AccountName => UserId + Id;

    public void SigningUp()
    {
        if (Password() is { } password)
        {
            Id++;
            Client.SigningUp(AccountName, password, nameAsEmail: false, code =>
            {
                Log.Write("Parse 自動註冊結果:" + code);
                if (code == 1)
                {
                    UpdateHighScore();
                }
            });
        }
    }

    public void SigningUp_Combo()
    {
        if (Password() is { } password && SigningUpCount > 0)
        {
            SignUpNext(password, 1);
        }
    }

    public void LoggingIn()
    {
        if (Password() is { } password)
        {
            Client.LoggingIn(AccountName, password, code =>
            {
                Log.Write("登入結果:" + code);
                if (code == 1)
                {
                    UpdateHighScore();
                }
            });
        }
    }

    public void UpdateHighScore() => UploadScores(next: null);

    public void UpdateHighScore_Random()
    {
        DrawScore();
        SongID = RandomSong();
        Difficulty = Dice.Range(1, 4);
        UpdateHighScore();
    }

    public void UpdateALLScore() => Run(EverySongAndDifficulty());

    public void DelInvalidMonthLeaderBoard(int SubDay) =>
        Client.callfunction("DelInvalidMonthLeaderBoard", new() { ["subTimer"] = SubDay }, WriteReply);

    public void DelInvalidMonthLeaderBoardLimit(int SubDay) => Client.callfunction(
        "DelInvalidMonthLeaderBoardLimit", new() { ["subTimer"] = SubDay, ["limit"] = DelMonthLimit }, WriteReply);

    public void DelInvalidMonthLeaderBoardCombo()
    {
        Log.Write("刪除無效月RANK開始");
        DelMonthComboCount = DelMonthLimit;
        DelRankSubDay = Math.Max(SubDay, LeastPurgeDays);
        PurgeNextBatch();
    }

    /// <summary>The password, or none with the reason in the log; none too for a prefix too short to name test accounts.</summary>
    private string? Password()
    {
        if (UserId.Length < ShortestUserId)
        {
            return null;
        }

        var password = ReadTestPassword();
        if (string.IsNullOrEmpty(password))
        {
            Log.Write($"沒有測試密碼：請把它寫進資料夾的 {TestPasswordFile} 檔，只限本人讀取");
            return null;
        }

        return password;
    }

    private void SignUpNext(string password, int count)
    {
        Id++;
        Client.SigningUp(AccountName, password, nameAsEmail: false, code =>
        {
            Log.Write("Parse 自動註冊結果:" + code);
            if (code == 1)
            {
                UploadScores(next: () =>
                {
                    if (count < SigningUpCount)
                    {
                        SignUpNext(password, count + 1);
                    }
                });
            }
        });
    }

    /// <summary>
    /// Uploads the month and the all-time score of the user logged in, then goes on with <paramref name="next"/> once the all-time
    /// upload has answered, or at once without a user.
    /// </summary>
    private void UploadScores(Action? next)
    {
        Log.Write("SongID:" + SongID);
        Log.Write("Score:" + Score);
        Log.Write("Difficulty:" + Difficulty);
        if (Parse_Tool.CurrentUser is null)
        {
            next?.Invoke();
            return;
        }

        Parse_LeaderBoard.Instance.UpdateMonthCloudHighScore(Score, SongID, Difficulty, code => Log.Write("雲端月單曲  高分更新結果:" + code));
        Parse_LeaderBoard.Instance.UpdateCloudHighScore(Score, SongID, Difficulty, Rank, code =>
        {
            Log.Write("雲端歷史單曲  高分更新結果:" + code);
            next?.Invoke();
        });
    }

    private IEnumerator<Wait> EverySongAndDifficulty()
    {
        foreach (var song in SongLibData.SortingDataLib.ToList())
        {
            for (var difficulty = 1; difficulty <= 4; difficulty++)
            {
                (SongID, Difficulty) = (song.SongID, difficulty);
                DrawScore();
                Parse_LeaderBoard.Instance.UpdateMonthCloudHighScore(Score, SongID, Difficulty);
                Parse_LeaderBoard.Instance.UpdateCloudHighScore(Score, SongID, Difficulty, Rank);
                yield return Wait.Seconds(ScorePauseSeconds);
            }
        }
    }

    private void PurgeNextBatch()
    {
        var batch = Math.Min(DelMonthComboCount, DelMonthMax);
        DelMonthComboCount = DelMonthComboCount > DelMonthMax ? DelMonthComboCount - DelMonthMax : 0;
        Log.Write("刪除中... 剩餘幾筆:" + DelMonthComboCount);
        if (batch <= 0)
        {
            Log.Write("刪除無效月RANK 結束");
            return;
        }

        Client.callfunction("DelInvalidMonthLeaderBoardLimit", new() { ["subTimer"] = DelRankSubDay, ["limit"] = batch }, reply =>
        {
            WriteReply(reply);
            if (DelMonthComboCount != 0)
            {
                PurgeNextBatch();
            }
            else
            {
                Log.Write("刪除無效月RANK 結束");
            }
        });
    }

    private void DrawScore() => Score = Dice.Range(1, HighestRandomScore + 1);

    private static int RandomSong() =>
        SongLibData.SortingDataLib is { Count: > 0 } songs ? songs[Dice.Range(0, songs.Count)].SongID : 0;

    /// <summary>A refusal names its reason too, such as a missing operator key.</summary>
    private void WriteReply(string reply)
    {
        Log.Write(reply);
        if (reply == Parse_Tool.Failed && Parse_Tool.LastFailure != "")
        {
            Log.Write(Parse_Tool.LastFailure);
        }
    }
}
