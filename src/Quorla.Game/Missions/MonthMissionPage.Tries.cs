/*
 * Leads from a press to a play. OnChallengeBtn has CheckProgress compare the step and lives with
 * the server, then a life is spent if there is one, and otherwise a try is offered for coins. The
 * paths that do not start a play must end in Resume, GiveUp or Close, or the page would stay
 * blocked after the taken press.
 */
using Quorla.Game.Platform;

namespace Quorla.Game.Missions;

// The ways to a play: a life, coins or a video.
public sealed partial class MonthMissionPage
{
    public void OnChallengeBtn()
    {
        // Only an interactive page with neither a life nor a coin try answers with the cancel
        // sound; in other cases TakePress decides.
        if (IsInteractive && MonthMissionLib.Life <= 0 && !CoinChallengeOK)
        {
            ComSEPlayer.Instance.Play_Cancel();
        }
        else if (TakePress())
        {
            CheckProgress();
        }
    }

    /// <summary>Offers to fill the lives for coins.</summary>
    public void LifeRecover()
    {
        if (TakePress() && !RefusedOffline())
        {
            OfferRefill(MonthMissionLib.RechallengePrice, UI_MessageBuy.MonthMission, () => Run(ShowRefill()));
        }
    }

    protected override void RewardVideo()
    {
        // The video either leads straight into a play or gives back one life. In the second case
        // the button is updated after the life has returned, because its state depends on the
        // lives.
        if (AdsPlayNow)
        {
            Run(PlayAfterVideo());
        }
        else
        {
            LoadPage.Instance.FadeOut(OverlayAfterVideoSeconds);
            Lives.ReturnOne();
            ChallengeBtnUpdate();
            Resume();
        }
    }

    /// <summary>An answer for the purchase dialog: the player may go on unless something was bought.</summary>
    private Action<int> IfBought(Action bought) => answer => (answer == Answer.Confirmed ? bought : Resume)();

    private void CheckProgress()
    {
        if (!Phone.IsOnline)
        {
            Toast(Texts.NoNetwork, () => Close(CloseResult.Back));
            return;
        }

        PreloaderVux.LockScreen();
        MonthMissionLib.CheckProgressIlligal(answer =>
        {
            // Unlocked before the answer is looked at, so that no outcome leaves the screen
            // locked.
            PreloaderVux.UnlockScreen();
            // A failed fetch and an outdated record both end the attempt before anything is spent.
            if (answer != RewardAnswer.Confirmed)
            {
                GiveUp();
            }
            else if (MonthMissionLib.Life > 0)
            {
                Run(LifeCosumeAndToGame());
            }
            else
            {
                CoinChallenge();
            }
        });
    }

    private IEnumerator<Wait> LifeCosumeAndToGame()
    {
        ComSEPlayer.Instance.Play_Unlocked2();
        // The play starts only once Spend has run to its end.
        yield return Wait.For(Lives.Spend());
        StartPlay();
    }

    private void CoinChallenge()
    {
        LoadPage.Instance.ShowPreloader();
        LimitedAdsManager.CheckAdsIlligal(UserFields.MonthCoinTries, agreement =>
        {
            if (agreement != Answer.Confirmed)
            {
                GiveUp(CloseResult.Abandoned);
                return;
            }

            // The preloader gives way to the purchase dialog only after the check has agreed.
            LoadPage.Instance.FadeOut(FadeSeconds);
            UI_MessageBuy.Instance.ShowChallengeOne(MonthMissionLib.ChallengeOnePrice, CoinPlayCount, false, IfBought(PlayBoughtTry));
        });
    }

    private void PlayBoughtTry()
    {
        StartPlay();
        LimitedAdsManager.ActiveRewardCompletedN(LimitedAdsManager.MCoinKey);
    }

    private IEnumerator<Wait> ShowRefill()
    {
        AdChallenge.Withdraw();
        ChallengeBtnUpdate();
        yield return Wait.For(Lives.ShowRefill());
        Resume();
    }
}
