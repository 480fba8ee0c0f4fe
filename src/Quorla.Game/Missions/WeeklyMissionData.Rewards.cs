using Quorla.Game.Story;

namespace Quorla.Game.Missions;

// The reward of a cleared stage.
public static partial class WeeklyMissionData
{
    private static readonly RewardClerk Clerk = new(
        () => $"{Parse_Tool.CurrentUser?.ObjectId}-{Place}",
        advanced => Parse_Tool.Instance.ServerProgressUp(advanced));

    /// <summary>The current stage's reward is stored, and the account's progress not yet.</summary>
    public static bool hasRedeemed => Clerk.HasRedeemed;

    /// <inheritdoc cref="RewardClerk.Heads"/>
    public static List<int> TempHeadID => Clerk.Heads;

    /// <summary>Grants the reward and advances the account. It answers a <see cref="RewardAnswer"/>, and is safe to retry.</summary>
    public static void CheckCloudReward(int rewardType, int rewardValue, Action<int> callback) =>
        Clerk.Claim(CheckProgressIlligal, [new(rewardType, rewardValue)], callback);

    /// <summary>Like the three below: stores a reward in the account, then advances the progress.</summary>
    public static void redeemGem(int rewardSpCoin, Action<bool> callback) => Clerk.Pay([new(RewardKind.Gems, rewardSpCoin)], callback);

    public static void redeemHead(int headAmount, Action<bool> callback, int OverDrawNumber) =>
        Clerk.PayHeads(headAmount, OverDrawNumber, callback);

    public static void redeemSPHead(int id, Action<bool> callback) => Clerk.Pay([new(RewardKind.SpecialHead, id)], callback);

    public static void redeemRole(int id, Action<bool> callback) => Clerk.Pay([new(RewardKind.Role, id)], callback);
}
