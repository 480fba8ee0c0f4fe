namespace Quorla.Game.Platform.AdsQuorla;

/// <summary>The two kinds of full-screen advertisement.</summary>
public enum AdFormat
{
    Rewarded,
    Interstitial,
}
