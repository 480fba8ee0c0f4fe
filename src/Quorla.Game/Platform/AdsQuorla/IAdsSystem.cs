namespace Quorla.Game.Platform.AdsQuorla;

/// <summary>An ad back end: the one object that talks to an ad network.</summary>
public interface IAdsSystem
{
    /// <summary>
    /// Starts the service. Outcomes go to the second callback; the first runs when an attempt is over, whatever came of it.
    /// </summary>
    void Initialize(Action AdsCloseCallback, Action<AdsResult> AdsResultEvent);

    /// <param name="isPlay">Shows the ad as soon as it has loaded.</param>
    void PreloadRewardedAd(bool isPlay);

    /// <summary>Shows the loaded ad, or else loads one to be shown. Answers whether one was ready.</summary>
    bool ShowRewardedAd();

    void PreloadInterstitialAd(bool isPlay);

    bool ShowInterstitialAd();

    /// <param name="Type">The number of an <see cref="AdPurpose"/>.</param>
    void ShowRewardedAd(int Type);

    void SetAdsResult(AdsResult R);

    void UserIDSet(string id);
}
