/*
 * Works out the rank and rewards of the play and stores them, driven by ApplyRules before the
 * reveal starts. The steps depend on their order: the rank decides the coins, the coins of play
 * and story level add up in Reward_Coin, and ResultSave pays that sum and stores the records,
 * after which leaderboards and achievements are sent. What is to be announced is left in the
 * isShow flags and their data, which TakeNotice uses up later. Missions are judged after the
 * reveal, in SettleMission.
 */
using Quorla.Game.Platform;
using Quorla.Game.Story;

namespace Quorla.Game.Screens.Front;

// Turns the finished play into lasting records, in one pass, before anything is shown. Nothing here waits for an answer.
public sealed partial class Main_Result
{
    /// <summary>
    /// Below the range that TakeNotice announces, which begins at 1.
    /// </summary>
    private const int NoAvatar = -1;

    /// <summary>Whether the target of a story or mission level was met.</summary>
    public bool EventClear { get; private set; }

    /// <summary>The coins to announce: the play's and the level's.</summary>
    public int Reward_Coin { get; private set; }

    public int Reward_Gem { get; private set; }

    /// <summary>Whether the chart's best score rose.</summary>
    public bool isNewScore { get; private set; }

    /// <summary>Whether any of the chart's score, rank, combo and last-play time was stored anew.</summary>
    public bool isNewRecord { get; private set; }

    /// <summary>
    /// Raised by AddCoinReward when the sum is above 0, and lowered when TakeNotice hands the
    /// notice out.
    /// </summary>
    public bool isShowReward_Coin { get; private set; }

    public bool isShowReward_Gem { get; private set; }

    public bool isShowUnlock_Song { get; private set; }

    public bool isShowUnlock_Master { get; private set; }

    public bool isShowUnlock_Role { get; private set; }

    /// <summary>The id of a special head to announce.</summary>
    public int isShowUnlock_Avatar { get; private set; } = NoAvatar;

    /// <summary>The song that the level unlocked, or whose master chart it did.</summary>
    public SongData? UnlockSongData { get; private set; }

    public RoleData? UnlockRoleData { get; private set; }

    /// <summary>
    /// Called after ResultSave, so that the totals are read once the play has been stored. Besides
    /// the overall total, at most one board is sent, that of the difficulty just played, and only
    /// if its upload flag is set.
    /// </summary>
    private static void SubmitLeaderBoards()
    {
        if (SongLibData.UploadTotalScore)
        {
            // Keeps the total within the board's range: a negative one is sent as 0, one above
            // MaxTotalScore as MaxTotalScore.
            var total = Math.Clamp(SongLibData.TotalScore, 0, SongLibData.MaxTotalScore);
            SocietySystem.submitLeaderboards(GameCenter_ID.Leaderboard_TotalScore, total);
        }

        (string Id, int Total)? grown = MGData.Difficulty switch
        {
            Difficulties.Easy when SongLibData.UploadTotalScore_Easy => (GameCenter_ID.Leaderboard_ScoreEasy, SongLibData.TotalScore_Easy),
            Difficulties.Normal when SongLibData.UploadTotalScore_Advanced =>
                (GameCenter_ID.Leaderboard_ScoreAdvanced, SongLibData.TotalScore_Advanced),
            Difficulties.Hard when SongLibData.UploadTotalScore_Hard => (GameCenter_ID.Leaderboard_ScoreHard, SongLibData.TotalScore_Hard),
            Difficulties.Master when SongLibData.UploadTotalScore_Master =>
                (GameCenter_ID.Leaderboard_ScoreMaster, SongLibData.TotalScore_Master),
            _ => null,
        };
        if (grown is { } board)
        {
            SocietySystem.submitLeaderboards(board.Id, board.Total);
        }
    }

    /// <summary>
    /// The three tests are independent, so one play can pass several. The comparisons rely on
    /// RankCode's values rising with the quality of the play.
    /// </summary>
    private static void UnlockAchievementCheck()
    {
        if (MGData.Rank == RankCode.AllPerfect)
        {
            SocietySystem.UnlockAchievement(GameCenter_ID.AllPerfectClear);
            Achievements.AllPerfects.Advance();
        }

        if (MGData.Rank >= RankCode.FullCombo)
        {
            SocietySystem.UnlockAchievement(GameCenter_ID.FullComboClear);
            Achievements.FullCombos.Advance();
            if (FullComboAchievement(MGData.Difficulty) is { } id)
            {
                SocietySystem.UnlockAchievement(id);
            }
        }

        if (MGData.Rank >= RankCode.C)
        {
            SongLibData.CheckTotalClearAchievement(MGData.Difficulty);
        }
    }

    /// <summary>
    /// Easy has no full-combo achievement of its own; its null leaves the caller with the general
    /// one alone.
    /// </summary>
    private static string? FullComboAchievement(int difficulty) => difficulty switch
    {
        Difficulties.Normal => GameCenter_ID.FullComboClear_Advanced,
        Difficulties.Hard => GameCenter_ID.FullComboClear_Hard,
        Difficulties.Master => GameCenter_ID.FullComboClear_Master,
        _ => null,
    };

    private void ApplyRules()
    {
        // Read before ResultSave stores anything, so NowRating holds the rating from before this
        // play.
        PlayerData.NowRating = SongLibData.GetAccountRating();
        CalRank();
        StoryRewardCal();
        ResultSave();
        SubmitLeaderBoards();
        UnlockAchievementCheck();
    }

    private void CalRank()
    {
        MGData.Rank = PlayRules.RankOfPlay();
        // Needs the rank set on the line above, from which the coins are worked out.
        CoinRewardCal();
        if (MGData.Rank >= RankCode.A)
        {
            PlayerData.ClearStat_Add(MGData.Difficulty);
        }
    }

    private void CoinRewardCal()
    {
        if (!MGData.isAdsSongPlay)
        {
            AddCoinReward(PlayRules.Coins(MGData.Rank, SongLibData.NowSongData.NowDifficultyValue));
        }
    }

    /// <summary>
    /// Only raises the sum to announce. Coins added before ResultSave are paid by it; for those
    /// added later, the caller must see that the balance is credited.
    /// </summary>
    private void AddCoinReward(int coins)
    {
        Reward_Coin += coins;
        isShowReward_Coin = Reward_Coin > 0;
    }

    private void StoryRewardCal()
    {
        // In other modes EventClear stays false at this point.
        if (MGData.GameMode != PlayMode.Story || StoryStageData.NowLevelData is not { } level)
        {
            return;
        }

        EventClear = level.StageResultCal();
        if (EventClear)
        {
            level.SaveClear(ClearState.Cleared);
            GrantStoryReward(level);
        }
    }

    private void GrantStoryReward(StoryLevelData level)
    {
        switch (level.RewardType)
        {
            case RewardKind.Coins when level.RewardValue > 0:
                AddCoinReward(level.GetRewardValue(StoryStageData.Diff));
                break;
            case RewardKind.MasterChart when SongLibData.Find(level.RewardValue) is { } song:
                GrantMaster(song);
                break;
            // A song that is already unlocked, or an id that is not found, matches no case and
            // gives nothing, unlike a master chart, which GrantMaster pays out in coins.
            case RewardKind.Song when SongLibData.Find(level.RewardValue) is { isUnlocked: false } song:
                song.UnlockSong();
                (UnlockSongData, isShowUnlock_Song) = (song, true);
                break;
            case RewardKind.Role:
                GrantRole(level.RewardValue);
                break;
        }
    }

    /// <summary>A chart that the player has already is paid out at its price.</summary>
    private void GrantMaster(SongData song)
    {
        UnlockSongData = song;
        // For a chart priced at 300 that the player owns, Reward_Coin rises by 300 and
        // isShowUnlock_Master stays false, so the coin notice announces it.
        if (song.MasterIsUnlock == 1)
        {
            AddCoinReward(song.MasterUnlockValue);
        }
        else
        {
            song.UnlockMaster();
            isShowUnlock_Master = true;
        }
    }

    private void GrantRole(int roleId)
    {
        if (RoleLibData.GetRoleData(roleId) is { } role)
        {
            role.Unlock();
            (UnlockRoleData, isShowUnlock_Role) = (role, true);
        }
    }

    private void ResultSave()
    {
        var song = SongLibData.NowSongData;
        // The cast cuts off any fraction, so 987.6 is stored and sent as 987, the same figure that
        // the reveal counts to.
        var score = (int)MGData.Score;
        isNewScore = song.SaveScore(score, autoRank: false);
        isNewRecord = isNewScore;
        // The |= operator evaluates its right side even when the left is already true, so each
        // save runs. With || a new best score would keep the rank, combo and play time from being
        // stored.
        isNewRecord |= song.SaveRank(MGData.Rank);
        isNewRecord |= song.SaveMaxCombo(MGData.MaxCombo);
        isNewRecord |= song.SavRecentPlayTime();
        if (Device.IsPhone && Parse_Tool.CurrentUser is not null)
        {
            var boards = Parse_LeaderBoard.Instance;
            // The month's board gets every score, but the lasting one below only a play that
            // changed a record.
            boards.UpdateMonthCloudHighScore(score, MGData.SongID, MGData.Difficulty);
            if (isNewRecord)
            {
                // The rank is read back from the song, after SaveRank has run. Difficulties count
                // from 1 and the array from 0, so difficulty 3 is at index 2.
                boards.UpdateCloudHighScore(score, MGData.SongID, MGData.Difficulty, song.Rank[MGData.Difficulty - 1]);
            }
        }

        // The single payment for the play and the story level. Mission rewards come after it and
        // are not covered.
        PlayerData.Coin += Reward_Coin;
        if (isNewRecord)
        {
            SongLibData.SongDataLibStats();
        }
    }
}
