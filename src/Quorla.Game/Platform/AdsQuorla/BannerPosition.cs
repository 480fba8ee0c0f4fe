namespace Quorla.Game.Platform.AdsQuorla;

/// <summary>The edge of the screen at whose middle a banner stands.</summary>
public enum BannerPosition
{
    Top,
    Bottom,
}
