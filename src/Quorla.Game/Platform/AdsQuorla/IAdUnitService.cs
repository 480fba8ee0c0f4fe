namespace Quorla.Game.Platform.AdsQuorla;

/// <summary>The ad service that the game uses. It hands out one object for each ad.</summary>
public interface IAdUnitService
{
    /// <summary>Whether an iPhone pauses the game while an ad shows.</summary>
    bool PausesApp { get; set; }

    void Start(string appId, Action ready);

    /// <summary>Answers null when no ad can be had.</summary>
    void Load(AdFormat format, string unitId, Action<IFullScreenAd?> done);

    IBannerAd CreateBanner(string unitId, BannerPosition position);
}
