namespace Quorla.Game.Platform.AdsQuorla;

/// <summary>A loaded advertisement, good for one showing.</summary>
public interface IFullScreenAd
{
    /// <summary>Ends in <paramref name="closed"/>, which a reward may precede, or in <paramref name="failed"/>.</summary>
    void Show(Action rewarded, Action closed, Action failed);
}
