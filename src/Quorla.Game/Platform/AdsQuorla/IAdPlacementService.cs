namespace Quorla.Game.Platform.AdsQuorla;

/// <summary>The second ad service, which knows ads by the name of their placement.</summary>
public interface IAdPlacementService
{
    void Start(string gameId, bool isTest, Action<bool> done);

    void LoadPlacement(string placement, Action<bool> done);

    /// <summary>Ends in <paramref name="ended"/>, after <paramref name="started"/>, or in <paramref name="failed"/>.</summary>
    void ShowPlacement(string placement, Action started, Action<AdCompletion> ended, Action failed);

    void ShowBanner(string placement, BannerPosition position);

    void HideBanner();
}
