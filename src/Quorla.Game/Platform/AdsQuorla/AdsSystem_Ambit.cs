/*
 * Lets ThrottledAdsSystem load and show videos by placement name, and turns the service's
 * completion codes into an AdsResult. Load answers with a call to Show, which passes completion or
 * failure to End, so that the close callback runs. The banner bypasses that throttling and goes
 * straight to the service.
 */
namespace Quorla.Game.Platform.AdsQuorla;

/// <summary>A back end held in reserve: the videos and the banner of <see cref="IAdPlacementService"/>.</summary>
public sealed class AdsSystem_Ambit : ThrottledAdsSystem
{
    public const string REWARDED_VIDEO_PLACEMENT = "rewardedVideo";
    public const string VIDEO_PLACEMENT = "video";
    public const string BANNER_PLACEMENT = "banner";

    public BannerPosition bannerPosition { get; set; } = BannerPosition.Bottom;

    public bool IsShowBanner { get; private set; }

    private static IAdPlacementService Service => Phone.AdPlacements;

    public void ShowBanner(bool isShow)
    {
        IsShowBanner = isShow;
        if (isShow)
        {
            Service.ShowBanner(BANNER_PLACEMENT, bannerPosition);
        }
        else
        {
            Service.HideBanner();
        }
    }

    protected override void Start(Action ready) => Service.Start(ServiceSetting.Instance.AdsId, isTest: false, isStarted =>
    {
        // Without a start there is no first preload; a later request to show still tries to load.
        if (isStarted)
        {
            ready();
        }
    });

    protected override void Load(AdFormat format, Action<Action?> done)
    {
        var placement = format == AdFormat.Rewarded ? REWARDED_VIDEO_PLACEMENT : VIDEO_PLACEMENT;
        // Null tells the base class that the load failed: a waiting caller gets Failed, a plain
        // preload ends silently.
        Service.LoadPlacement(placement, isLoaded => done(isLoaded ? () => Show(placement) : null));
    }

    private void Show(string placement)
    {
        // An interstitial counts as finished from its first frame.
        var isInterstitial = placement == VIDEO_PLACEMENT;
        Service.ShowPlacement(placement, Started, Ended, failed: () => End(AdsResult.Failed));

        void Started()
        {
            if (isInterstitial)
            {
                SetAdsResult(AdsResult.Finished);
            }
        }

        // A skipped rewarded video gives Skipped, a skipped interstitial Finished. An undetermined
        // interstitial sends Failed after the Finished from Started, and a receiver that holds on
        // to Finished, as AdsManager does, ignores it.
        void Ended(AdCompletion completion) => End(completion switch
        {
            AdCompletion.Completed => AdsResult.Finished,
            AdCompletion.Skipped => isInterstitial ? AdsResult.Finished : AdsResult.Skipped,
            AdCompletion.Undetermined => AdsResult.Failed,
            _ => AdsResult.Closed,
        });
    }
}
