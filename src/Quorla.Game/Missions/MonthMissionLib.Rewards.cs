using Quorla.Game.Story;

namespace Quorla.Game.Missions;

// What follows a won play.
public static partial class MonthMissionLib
{
    private static readonly RewardClerk Clerk = new(
        () => $"{Parse_Tool.CurrentUser?.ObjectId}-{TotalProgress}",
        advanced => Parse_Tool.Instance.MissionProgressUp(advanced));

    /// <summary>The current step's reward is stored, and its progress not yet.</summary>
    public static bool hasRedeemed => Clerk.HasRedeemed;

    /// <summary>The heads of the last head reward.</summary>
    public static List<int> TempHeadID => Clerk.Heads;

    public static bool isCheckAllReward { get; private set; }

    /// <summary>Fetches the user record and answers a <see cref="RewardAnswer"/>: outdated if the step or the lives differ.</summary>
    public static void CheckProgressIlligal(Action<int> callback)
    {
        var known = (MissionId, ProgressId, Life);
        Parse_Tool.Instance.UpdateParseUserData(fetched => callback(
            !fetched ? RewardAnswer.Failed
            : known == (MissionId, ProgressId, Life) ? RewardAnswer.Confirmed
            : RewardAnswer.Outdated));
    }

    /// <summary>
    /// Credits the current step's reward, with the poem's when it is the last step, and advances the progress. The caller only announces
    /// the reward. Answers a <see cref="RewardAnswer"/>.
    /// </summary>
    public static void CheckCloudReward(int rewardType, int rewardValue, Action<int> callback)
    {
        var poem = NowStages;
        List<MissionReward> rewards = [new(rewardType, rewardValue)];
        if (ProgressId + PushProgress >= poem.TotalMissionCount)
        {
            rewards.Add(new(poem.RewardType, poem.RewardValue));
        }

        Clerk.Claim(CheckProgressIlligal, rewards, callback);
    }

    /// <summary>Unlocks the songs of the poems that the account has finished. It runs once, as soon as somebody is logged in.</summary>
    public static void CheckAllReward()
    {
        if (isCheckAllReward || Parse_Tool.CurrentUser is null)
        {
            return;
        }

        isCheckAllReward = true;
        var unlocked = StagesArea.SelectMany(stages => stages).Count(stage => stage.AchieveReward(stage.Cleared));
        if (unlocked > 0)
        {
            SongLibData.SortingDataLibReset();
        }
    }

    /// <summary>Marks each reward song as within reach or not, by whether its poem is released.</summary>
    public static void CheckRewardSong()
    {
        foreach (var stage in StagesArea.SelectMany(stages => stages).Concat(LockStages))
        {
            SongLibData.Find(stage.RewardSongId)?.MissionSongisLock = LockStages.Contains(stage);
        }

        SongLibData.SongDataLibStats();
    }

    /// <summary>Like the three below: stores a reward in the account, then advances the progress.</summary>
    public static void redeemGem(int rewardSpCoin, Action<bool> callback) => Clerk.Pay([new(RewardKind.Gems, rewardSpCoin)], callback);

    public static void redeemHead(int headAmount, Action<bool> callback, int OverDrawNumber) =>
        Clerk.PayHeads(headAmount, OverDrawNumber, callback);

    public static void redeemSPHead(int id, Action<bool> callback) => Clerk.Pay([new(RewardKind.SpecialHead, id)], callback);

    public static void redeemRole(int id, Action<bool> callback) => Clerk.Pay([new(RewardKind.Role, id)], callback);
}
