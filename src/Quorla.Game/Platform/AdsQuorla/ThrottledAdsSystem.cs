namespace Quorla.Game.Platform.AdsQuorla;

/// <summary>
/// A back end that keeps one ad of each format ready and leaves two seconds between requests for one. Whoever waits for an ad is
/// always answered; a preload that nobody waits for fails in silence.
/// </summary>
public abstract class ThrottledAdsSystem : IAdsSystem
{
    public const float AdRequestMinTime = 2;

    private readonly Slot rewarded = new(AdFormat.Rewarded);
    private readonly Slot interstitial = new(AdFormat.Interstitial);
    private Action? AdsCloseEvent;
    private Action<AdsResult>? SetAdsResultEvent;

    public void Initialize(Action AdsCloseCallback, Action<AdsResult> AdsResultEvent)
    {
        (AdsCloseEvent, SetAdsResultEvent) = (AdsCloseCallback, AdsResultEvent);
        Start(() =>
        {
            PreloadRewardedAd(false);
            PreloadInterstitialAd(false);
        });
    }

    public void PreloadRewardedAd(bool isPlay) => Preload(rewarded, isPlay);

    public bool ShowRewardedAd() => ShowOrLoad(rewarded);

    public void PreloadInterstitialAd(bool isPlay) => Preload(interstitial, isPlay);

    public bool ShowInterstitialAd() => ShowOrLoad(interstitial);

    public void ShowRewardedAd(int Type) => ShowRewardedAd();

    public void SetAdsResult(AdsResult R) => SetAdsResultEvent?.Invoke(R);

    public void UserIDSet(string id)
    {
    }

    protected abstract void Start(Action ready);

    /// <summary>Answers the call that shows the loaded ad, or null when the load failed.</summary>
    protected abstract void Load(AdFormat format, Action<Action?> done);

    /// <summary>Reports an outcome, and then that the attempt is over.</summary>
    protected void End(AdsResult result)
    {
        SetAdsResult(result);
        AdsCloseEvent?.Invoke();
    }

    private bool ShowOrLoad(Slot slot)
    {
        if (slot.ShowLoaded is not { } show)
        {
            Preload(slot, isPlay: true);
            return false;
        }

        slot.ShowLoaded = null;
        show();
        return true;
    }

    private void Preload(Slot slot, bool isPlay)
    {
        if (slot.IsLoading)
        {
            slot.isLoadPlay |= isPlay;
        }
        else if (Clock.RealSeconds >= slot.RequestTime + AdRequestMinTime)
        {
            (slot.RequestTime, slot.IsLoading, slot.isLoadPlay, slot.ShowLoaded) = (Clock.RealSeconds, true, isPlay, null);
            Load(slot.Format, show => OnLoaded(slot, show));
        }
        else if (isPlay)
        {
            End(AdsResult.AdLoading);
        }
    }

    private void OnLoaded(Slot slot, Action? show)
    {
        slot.IsLoading = false;
        if (!slot.isLoadPlay)
        {
            slot.ShowLoaded = show;
        }
        else if (show is null)
        {
            End(AdsResult.Failed);
        }
        else
        {
            show();
        }
    }

    private sealed class Slot(AdFormat format)
    {
        public AdFormat Format => format;

        /// <summary>In real seconds since the start, so that nothing is requested in the first two.</summary>
        public double RequestTime { get; set; }

        public bool IsLoading { get; set; }

        /// <summary>Someone is waiting for the ad that is loading.</summary>
        public bool isLoadPlay { get; set; }

        public Action? ShowLoaded { get; set; }
    }
}
