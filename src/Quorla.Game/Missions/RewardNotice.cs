/*
 * Chooses the announcement for a reward by its kind and value, and hands the caller's callback to
 * whichever notice opens. Nothing is granted here. A reward that no case accepts reaches the
 * default, so the caller's sequence still goes on.
 */
using Quorla.Game.Story;

namespace Quorla.Game.Missions;

/// <summary>Announces a mission's reward that has been paid.</summary>
public static class RewardNotice
{
    private const float GuardSeconds = 0.5f;

    /// <summary>Calls back when the notice has closed, or at once when there is nothing to announce.</summary>
    public static void Show(MissionReward reward, Action closed)
    {
        var notice = UI_MessageReward.Instance;
        switch (reward.Kind)
        {
            case RewardKind.Coins when reward.Value > 0:
                notice.ShowRewardCoin(reward.Value, closed, GuardSeconds, AutoClose: false);
                break;
            case RewardKind.Gems when reward.Value > 0:
                notice.ShowRewardGem(reward.Value, closed);
                break;
            case RewardKind.HeadDraws when reward.Value > 0:
                notice.ShowRewardHead(reward.Value, closed);
                break;
            // The value is a head's id here and not an amount, so it is not compared with zero.
            case RewardKind.SpecialHead:
                notice.ShowRewardHeadSP(reward.Value, closed);
                break;
            case RewardKind.MasterChart when SongLibData.Find(reward.Value) is { } song:
                notice.ShowUnlockMaster(song, closed);
                break;
            // An id that finds no song, or one whose song is hidden, fails the pattern and falls
            // through to the default.
            case RewardKind.Song when SongLibData.Find(reward.Value) is { UnlockType: not UnlockTypes.Hidden } song:
                notice.ShowUnlockSong(song, closed);
                break;
            case RewardKind.Role when RoleLibData.GetRoleData(reward.Value) is { } role:
                role.ShowUnlockMessage(closed);
                break;
            default:
                closed();
                break;
        }
    }
}
