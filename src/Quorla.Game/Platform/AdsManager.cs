using Quorla.Game.Platform.AdsQuorla;

namespace Quorla.Game.Platform;

/// <summary>
/// Shows an advertisement and tells the caller how it ended: once, after it has closed and the game has the focus. A new request takes
/// the place of one that is still waiting, which ends there. Whether an ad may be offered is for <see cref="LimitedAdsManager"/> to say.
/// </summary>
public sealed class AdsManager : AmbitSingletonG<AdsManager>
{
    private readonly IAdsSystem adsManager = new AdsSystem_AdMob();
    private Action<AdsResult>? RewardedEvent;

    // Coming back from another window must not end an ad that is still running.
    private bool hasClosed;

    public enum AdsSystem
    {
        UAds = 0,
        GAdMob = 1,
        TTAdsA = 2,
        TTAdsU = 3,
    }

    public AdsSystem adsSystem => AdsSystem.GAdMob;

    public AdsResult NowAdsResult { get; private set; } = AdsResult.Null;

    /// <param name="Type">Every purpose gets the same ad.</param>
    public void ShowRewardedAd(Action<AdsResult>? callback, AdPurpose Type)
    {
        Await(callback);
        adsManager.ShowRewardedAd();
    }

    /// <summary>As <see cref="ShowRewardedAd"/>, and an iPhone may be held any way while the ad plays.</summary>
    public void ShowRewardedAdInAnyOrientation(Action<AdsResult> callback, AdPurpose purpose) =>
        ShowRewardedAd(FreeOrientationUntil(callback), purpose);

    /// <summary>As <see cref="ShowInterstitialAd"/>, and an iPhone may be held any way while the ad plays.</summary>
    public void ShowInterstitialAdInAnyOrientation(Action<AdsResult> callback) => ShowInterstitialAd(FreeOrientationUntil(callback));

    public void ShowInterstitialAd(Action<AdsResult>? callback)
    {
        Await(callback);
        adsManager.ShowInterstitialAd();
    }

    /// <summary>The back end's report of an outcome. Nothing undoes a finished view.</summary>
    public void SetAdsResult(AdsResult R) => NowAdsResult = NowAdsResult == AdsResult.Finished ? AdsResult.Finished : R;

    /// <summary>The back end's report that the attempt is over.</summary>
    public void AdsCloseEvent()
    {
        hasClosed = true;
        Deliver();
    }

    public void AdsNotSupported() => End(AdsResult.Failed);

    public void AdsLoading() => End(AdsResult.AdLoading);

    public void UserIDSet(string Uid) => adsManager.UserIDSet(Uid);

    /// <summary>The place to ask for leave to track the player. This build tracks nobody.</summary>
    public void AdTrackingEnableAsk()
    {
    }

    protected override void Initialize() => adsManager.Initialize(AdsCloseEvent, SetAdsResult);

    protected override void OnFocus(bool focused) => Deliver();

    protected override void OnPause(bool paused)
    {
        if (!paused)
        {
            Deliver();
        }
    }

    private static Action<AdsResult> FreeOrientationUntil(Action<AdsResult> closed)
    {
        AllowEveryOrientation(true);
        return result =>
        {
            AllowEveryOrientation(false);
            closed(result);
        };
    }

    private static void AllowEveryOrientation(bool allowed)
    {
        if (Device.Platform == DevicePlatform.IPhone)
        {
            GameData.ScreenAutoRotateAll = allowed;
        }
    }

    private void Await(Action<AdsResult>? callback)
    {
        var (displaced, outcome) = (RewardedEvent, NowAdsResult);
        (RewardedEvent, NowAdsResult, hasClosed) = (callback, AdsResult.Null, false);
        displaced?.Invoke(outcome == AdsResult.Null ? AdsResult.Closed : outcome);
    }

    private void End(AdsResult result)
    {
        SetAdsResult(result);
        AdsCloseEvent();
    }

    private void Deliver()
    {
        if (hasClosed && Frame.HasFocus && RewardedEvent is { } waiting)
        {
            // Taken first: the caller may ask for the next ad at once.
            RewardedEvent = null;
            waiting(NowAdsResult);
            adsManager.PreloadRewardedAd(false);
        }
    }
}
