/*
 * Shows the rewards gathered by the rules and the level, each in a popup that must be closed
 * before the next one comes. Notices asks TakeNotice for one at a time until none is due, then
 * opens the buttons through EnterEndState. The order of the tests in TakeNotice is the order on
 * the screen.
 */
namespace Quorla.Game.Screens.Front;

// The reward notices, one after another.
public sealed partial class Main_Result
{
    private const float NoticeSeconds = 0.5f;

    private void ShowNotices() => Run(Notices());

    private IEnumerator<Wait> Notices()
    {
        // The pattern does not match null, so the loop ends when TakeNotice has nothing left.
        while (TakeNotice() is var (sound, show))
        {
            // Declared inside the loop so that each popup closes over its own variable; a late
            // call from one cannot end the wait for the next.
            var isClosed = false;
            yield return Wait.Seconds(NoticeSeconds);
            sound();
            show(() => isClosed = true);
            yield return Wait.Until(() => isClosed);
        }

        EnterEndState();
    }

    /// <summary>The first notice that is due, which then no longer is.</summary>
    private (Action Sound, Action<Action> Show)? TakeNotice()
    {
        var (sounds, popup) = (ComSEPlayer.Instance, UI_MessageReward.Instance);
        if (isShowReward_Coin)
        {
            // The flag is lowered as the notice is taken; if it stayed up, the loop would show the
            // same notice for ever.
            isShowReward_Coin = false;
            return (sounds.Play_Get, closed => popup.ShowRewardCoin(Reward_Coin, closed, NoticeSeconds, AutoClose: false));
        }

        if (isShowReward_Gem)
        {
            isShowReward_Gem = false;
            return (sounds.Play_Get, closed => popup.ShowRewardGem(Reward_Gem, closed));
        }

        if (isShowUnlock_Song && UnlockSongData is { } song)
        {
            isShowUnlock_Song = false;
            return (sounds.Play_Unlocked, closed => popup.ShowUnlockSong(song, closed));
        }

        // Shares UnlockSongData with the notice above, so the flags alone tell an unlocked song
        // from an unlocked master chart.
        if (isShowUnlock_Master && UnlockSongData is { } chart)
        {
            isShowUnlock_Master = false;
            return (sounds.Play_Unlocked, closed => popup.ShowUnlockMaster(chart, closed));
        }

        if (isShowUnlock_Role && UnlockRoleData is { } role)
        {
            isShowUnlock_Role = false;
            return (sounds.Play_Unlocked, role.ShowUnlockMessage);
        }

        if (isShowUnlock_Avatar is > 0 and var head)
        {
            isShowUnlock_Avatar = NoAvatar;
            return (sounds.Play_Unlocked, closed => popup.ShowRewardHeadSP(head, closed));
        }

        return null;
    }
}
