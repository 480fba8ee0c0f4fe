/*
 * Answers three advertising interfaces with the same house card and banner. Requests go through
 * the inherited Answer, which is given one action for success and one for failure. Full-screen
 * requests end in HouseAd.Show, whose watched-or-skipped answer is translated into each
 * interface's own callbacks. Two things are kept between calls: the banner placed last, and the
 * reward that loadAd stores for PlayVedio.
 */
using Quorla.Engine.Hosting;
using Quorla.Game.Platform.AdsQuorla;

namespace Quorla.Desktop.Services.Ads;

/// <summary>All three ad services. Each has only the house card to show, and shows it whenever the phone is online.</summary>
public sealed class SimulatedAds : StandIn, IAdUnitService, IAdPlacementService, IRewardedVideoService
{
    private const int NoAdCode = -1;

    private IBannerAd? placedBanner;
    /// <summary>
    /// Set by loadAd and used up by one playing; a further load replaces it.
    /// </summary>
    private (string Name, int Amount)? cachedReward;

    public bool PausesApp { get; set; }

    /// <summary>The service starts without the network; only its loads need one.</summary>
    public void Start(string appId, Action ready) => Answer(ready, ready);

    public void Load(AdFormat format, string unitId, Action<IFullScreenAd?> done) =>
        Answer(() => done(new Ad(this, format)), () => done(null));

    /// <summary>
    /// A failed load is silent: the banner stays unloaded until Load is called again and succeeds.
    /// </summary>
    public IBannerAd CreateBanner(string unitId, BannerPosition position) => new HouseBanner(position, loaded => Answer(loaded, () => { }));

    public void Start(string gameId, bool isTest, Action<bool> done) => Answer(() => done(true), () => done(false));

    public void LoadPlacement(string placement, Action<bool> done) => Answer(() => done(true), () => done(false));

    public void ShowPlacement(string placement, Action started, Action<AdCompletion> ended, Action failed) => Answer(
        () =>
        {
            // This decides only whether the card carries the reward note; the completion is
            // reported for every placement.
            var isRewarded = placement == AdsSystem_Ambit.REWARDED_VIDEO_PLACEMENT;
            HouseAd.Show(isRewarded, isWatched => ended(isWatched ? AdCompletion.Completed : AdCompletion.Skipped));
            started();
        },
        failed);

    public void ShowBanner(string placement, BannerPosition position)
    {
        // Withdrawing the earlier banner also keeps a load of it that is still under way from
        // showing it later.
        HideBanner();
        placedBanner = CreateBanner(placement, position);
        placedBanner.SetShown(true);
        placedBanner.Load();
    }

    public void HideBanner() => placedBanner?.Destroy();

    public void loadAd(string codeId, string userID, string rewardName, int rewardAmount, int orientation, TTAdCallBack callBack) => Answer(
        () =>
        {
            // Stored before the callback, so that a caller who plays the video from within it
            // finds the reward.
            cachedReward = (rewardName, rewardAmount);
            callBack.onRewardVideoCached();
        },
        () => callBack.onError(NoAdCode, "No video can be had."));

    public void PlayVedio(TTAdCallBack callBack) => Answer(() => PlayCached(callBack), callBack.onVideoError);

    private void PlayCached(TTAdCallBack callBack)
    {
        // Playing without a load, or twice after one load, ends here as a video error.
        if (cachedReward is not { } reward)
        {
            callBack.onVideoError();
            return;
        }

        // Cleared before the card opens, so one load serves one showing, even a skipped one. The
        // local copy keeps the reward for the callbacks.
        cachedReward = null;
        Frame.SetPaused(true);
        callBack.onAdShow();
        HouseAd.Show(isRewarded: true, isWatched =>
        {
            if (isWatched)
            {
                callBack.onVideoComplete();
                callBack.onRewardVerify(true, reward.Amount, reward.Name);
            }
            else
            {
                callBack.onSkippedVideo();
            }

            // The close is reported last, after either outcome, and the pause set before the card
            // opened is lifted only then.
            callBack.onAdClose();
            Frame.SetPaused(false);
        });
    }

    private sealed class Ad(SimulatedAds service, AdFormat format) : IFullScreenAd
    {
        public void Show(Action rewarded, Action closed, Action failed)
        {
            var isRewarded = format == AdFormat.Rewarded;
            // Showing is a request of its own, so an ad that loaded can still fail here.
            service.Answer(() => HouseAd.Show(isRewarded, Ended), failed);

            void Ended(bool isWatched)
            {
                // A watched rewarded ad calls rewarded and then closed; a skipped one, or one of
                // another format, calls closed alone.
                if (isWatched && isRewarded)
                {
                    rewarded();
                }

                closed();
            }
        }
    }
}
