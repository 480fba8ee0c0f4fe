/*
 * Connects one AdsSystem_TTADA to the page in OnStart, then lets loadAD fill its cache and
 * PlayVideo start a view, while outcomes and error texts come back through the callbacks handed
 * over there.
 */
using Quorla.Game.Platform.AdsQuorla;

namespace Quorla.Game.Platform;

/// <summary>The testers' page for the rewarded-video service.</summary>
public sealed class ADMgrMain : Component
{
    private readonly AdsSystem_TTADA adsManager = new();

    /// <summary>The back end's last debug text.</summary>
    public required Label debugText { get; init; }

    public required Label ADText { get; init; }

    public AdsResult NowAdsResult { get; private set; } = AdsResult.Null;

    /// <summary>The events of the current video, a line each.</summary>
    public string EventLog => adsManager.DebugString;

    public void loadAD() => adsManager.PreloadRewardedAd(false);

    public void PlayVideo()
    {
        // Cleared first, since SetAdsResult would otherwise hold on to an earlier Finished.
        NowAdsResult = AdsResult.Null;
        adsManager.ShowRewardedAd();
    }

    public void LoadPlayVideo() => PlayVideo();

    public void SetAdsResult(AdsResult R) => NowAdsResult = NowAdsResult == AdsResult.Finished ? AdsResult.Finished : R;

    public void AdsCloseEvent()
    {
    }

    public void AdsDebugEvent(string text) => debugText.Text = text;

    protected override void OnStart()
    {
        // Set first, because Initialize starts a load at once and an error text has nowhere to go
        // without it.
        adsManager.AdsDebugEvent = AdsDebugEvent;
        adsManager.Initialize(AdsCloseEvent, SetAdsResult);
    }
}
