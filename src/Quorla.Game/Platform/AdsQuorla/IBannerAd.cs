namespace Quorla.Game.Platform.AdsQuorla;

/// <summary>A strip of advertising over the game. It appears once it is both loaded and asked for.</summary>
public interface IBannerAd
{
    void Load();

    void SetShown(bool isShown);

    void Destroy();
}
