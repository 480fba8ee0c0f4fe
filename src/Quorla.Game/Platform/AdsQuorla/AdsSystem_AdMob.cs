/*
 * Supplies the network side of ThrottledAdsSystem, which decides when to load and when to show.
 * Load turns each loaded ad into a call that shows it, and that call reports through SetAdsResult
 * and End. A rewarded view that earns its reward sends Finished and then Closed on closing;
 * AdsManager keeps the Finished. The banner is separate, and its other methods do nothing until
 * BannerInitial has made one.
 */
namespace Quorla.Game.Platform.AdsQuorla;

/// <summary>The back end that the game uses: rewarded, interstitial and banner ads of <see cref="IAdUnitService"/>.</summary>
public sealed class AdsSystem_AdMob : ThrottledAdsSystem
{
    private IBannerAd? banner;

    private static ServiceSetting Setting => ServiceSetting.Instance;

    public void BannerInitial()
    {
        // Only one banner is held, so an earlier one must go before its reference is overwritten.
        BannerDestroy();
        banner = Phone.AdUnits.CreateBanner(Setting.GAdMob_BANNERS_ID, BannerPosition.Top);
    }

    public void BannerShow()
    {
        BannerRefresh();
        banner?.SetShown(true);
    }

    public void BannerRefresh() => banner?.Load();

    public void BannerHide() => banner?.SetShown(false);

    public void BannerDestroy()
    {
        banner?.Destroy();
        banner = null;
    }

    protected override void Start(Action ready)
    {
        Phone.AdUnits.Start(Setting.GAdMob_App_ID, ready);
        Phone.AdUnits.PausesApp = true;
    }

    protected override void Load(AdFormat format, Action<Action?> done) => Phone.AdUnits.Load(
        format,
        format == AdFormat.Rewarded ? Setting.GAdMob_REWARDED_ID : Setting.GAdMob_INTERSTISIALS_ID,
        ad => done(ad is null ? null : () => Show(ad, format)));

    // An interstitial counts as finished for having been shown.
    private void Show(IFullScreenAd ad, AdFormat format) => ad.Show(
        rewarded: () => SetAdsResult(AdsResult.Finished),
        closed: () => End(format == AdFormat.Rewarded ? AdsResult.Closed : AdsResult.Finished),
        failed: () => End(AdsResult.Failed));
}
