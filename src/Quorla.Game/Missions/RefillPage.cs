using Quorla.Game.Platform;

namespace Quorla.Game.Missions;

/// <summary>A challenge page whose tries run out, and come back for coins or a rewarded video.</summary>
public abstract class RefillPage<T> : ChallengePage<T>
    where T : RefillPage<T>
{
    protected const float OverlayAfterVideoSeconds = 0.3f;

    public required StageCard Card { get; init; }

    /// <summary>The video button, which is limited by the day.</summary>
    public required AdOffer AdChallenge { get; init; }

    /// <summary>Whether that button's video starts a free play at once, instead of giving a try back.</summary>
    public bool AdsPlayNow { get; set; }

    /// <summary>Whether the question about more tries also offers a video. It does so until one has been watched.</summary>
    public bool AddAdsPlay { get; set; }

    public bool AdChallengeOK => AdChallenge.IsUsable;

    /// <summary>Whether a try has been used that a video could give back.</summary>
    protected abstract bool HasUsedATry { get; }

    /// <summary>The video button.</summary>
    public void PlayAdChallenge() => WatchAd(AdChallenge, () =>
    {
        RewardVideo();
        AdChallenge.Record();
    });

    public override void OnResume()
    {
        AdChallengeInitSet();
        ShowChallenge();
        base.OnResume();
    }

    /// <summary>Fills in the level on offer and the tries left.</summary>
    protected abstract void ShowChallenge();

    /// <summary>Gives what the video button has promised, with the page waiting and the overlay still up.</summary>
    protected abstract void RewardVideo();

    protected void AdChallengeInitSet() => AdChallenge.SetUp(() => AdsPlayNow || HasUsedATry);

    /// <summary>Asks whether to pay coins for more tries. After any answer but a purchase or a video, the player may go on.</summary>
    protected void OfferRefill(int price, int mission, Action bought) => UI_MessageBuy.Instance.ShowChallengeAgain(
        price,
        AddAdsPlay,
        answer =>
        {
            switch (answer)
            {
                case Answer.Confirmed:
                    CloudDataSystem.UploadCloudData_Synchronize(false);
                    bought();
                    break;
                case Answer.Advertisement:
                    PlayAdsTry();
                    break;
                default:
                    Resume();
                    break;
            }
        },
        mission);

    /// <summary>The question's own video buys one play, and leaves the day's count of videos alone.</summary>
    private void PlayAdsTry()
    {
        if (RefusedOffline())
        {
            return;
        }

        PlayVideo(AdChallenge.Purpose, () =>
        {
            AddAdsPlay = false;
            AnalyticsManager.AdsAnalytics(AdChallenge.Purpose);
            LimitedAdsManager.ActiveRewardCompleted(AdChallenge.CountKey);
            Run(PlayAfterVideo());
        });
    }
}
