namespace Quorla.Game.Core;

/// <summary>What the game knows of its own build and of the device: version, edition, language, screen and play settings.</summary>
public static partial class GameData
{
    public const bool UseSPChart = true;
    public const bool UseSPSong = false;
    public const bool CnReviewVer = false;

    /// <summary>The editions.</summary>
    public enum areaVer
    {
        Def = 0,

        /// <summary>Simplified Chinese only, with the publisher's log-in and saves.</summary>
        Cn = 1,
    }

    public static areaVer AreaVer { get; set; }

    public static bool UseAdsSystem => AreaVer == areaVer.Def || !BaseSetting.Instance.ReviewCN;

    /// <summary>A test switch for the story mode, which only the desktop build obeys.</summary>
    public static bool StoryTest_AutoClear
    {
        get => field && !Device.IsPhone;
        set => field = value && !Device.IsPhone;
    }

    // The makers' other test switches, all off in a shipped build.
    public static bool SongProTestMode => false;

    public static bool StoryPorTestMode => false;

    public static bool StoryAtLastVer => false;

    public static bool CoinTestMode => false;

    public static bool StoryAllClearVer => false;

    public static bool StoryDemoVer => false;

    public static bool ProTestMode => false;
}
