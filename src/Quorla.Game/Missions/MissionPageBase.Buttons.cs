using Quorla.Game.Platform;
using Quorla.Game.Platform.AdsQuorla;

namespace Quorla.Game.Missions;

// The buttons that several pages have.
public abstract partial class MissionPageBase<T>
{
    private const float PulseSeconds = 0.2f;

    /// <summary>The box on the head draw button, on a page that has one.</summary>
    public DrawBox? ReelIcon { get; init; }

    public void ToSetting()
    {
        if (SettingPage.Instance.MyStatus == SettingPage.status.Ready && TakePress())
        {
            Run(LeaveFor(() => SettingPage.Instance.Show(OnResume)));
        }
    }

    public void OnHelpBtn()
    {
        if (TakePress())
        {
            UI_Help.Instance.Show(HelpType.MissionTutorial, OnHelpClosed);
        }
    }

    public void OnHeadLotteryPageBtn(UIButton button)
    {
        if (TakePress() && !RefusedOffline())
        {
            Run(LogInForDraw(button));
        }
    }

    protected virtual void OnHelpClosed() => Resume();

    /// <summary>
    /// A press on an advertisement's button: holds the day's count against the server's and plays the video. When it has been watched to
    /// its end, <paramref name="watched"/> takes over with the page waiting and the overlay still up, and must record the view.
    /// </summary>
    protected void WatchAd(AdOffer offer, Action watched)
    {
        if (!IsInteractive || RefusedOffline() || !offer.IsUsable)
        {
            return;
        }

        MyProcess = Process.wait;
        LoadPage.Instance.ShowPreloader();
        LimitedAdsManager.CheckAdsIlligal(offer.CountField, agreement =>
        {
            if (agreement == Answer.Confirmed)
            {
                PlayVideo(offer.Purpose, watched);
            }
            else
            {
                GiveUp();
            }
        });
    }

    /// <summary>Plays a rewarded video. Unless it is watched to its end, the player may simply go on.</summary>
    protected void PlayVideo(AdPurpose purpose, Action watched)
    {
        MyProcess = Process.wait;
        AdsManager.Instance.ShowRewardedAdInAnyOrientation(OnClosed, purpose);

        void OnClosed(AdsResult result)
        {
            if (result == AdsResult.Finished)
            {
                watched();
                return;
            }

            LoadPage.Instance.FadeOut(FadeSeconds);
            Resume();
        }
    }

    /// <summary>Adds a video's gems to the account and announces them; <paramref name="granted"/> runs only if they were added.</summary>
    protected void GrantVideoGems(int gems, Action granted) => LimitedAdsManager.RedeemGem(gems, isStored =>
    {
        LoadPage.Instance.FadeOut(FadeSeconds);
        if (!isStored)
        {
            Resume();
            return;
        }

        ComSEPlayer.Instance.Play_Get();
        UI_MessageReward.Instance.ShowRewardGem(gems, Resume);
        granted();
    });

    private IEnumerator<Wait> LogInForDraw(UIButton button)
    {
        button.UIClick1(PulseSeconds, new Vector2(1.6f, 0.8f));
        yield return Wait.Seconds(0.05f);
        ReelIcon?.IsOpen = true;
        LoadPage.Instance.ShowConnecting();
        Parse_AccountManager.Instance.ParseLoginAuto(login =>
        {
            LoadPage.Instance.FadeOut(PulseSeconds);
            if (login == LoginResult.Ready)
            {
                Run(LeaveFor(() => GachaPage.Instance.Show(OnResume)));
                return;
            }

            Toast(Texts.ServerError);
            button.UIClick1(PulseSeconds, new Vector2(0.8f));
            ReelIcon?.IsOpen = false;
            Resume();
        });
    }
}
