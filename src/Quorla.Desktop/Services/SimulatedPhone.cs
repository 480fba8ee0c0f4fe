using Quorla.Desktop.Services.Ads;
using Quorla.Desktop.Services.GameServices;
using Quorla.Desktop.Services.Publisher;
using Quorla.Engine.Storage;
using Quorla.Game.Platform;

namespace Quorla.Desktop.Services;

/// <summary>The stand-ins behind <see cref="Phone"/>. They keep their state in the data folder and send nothing off the machine.</summary>
public static class SimulatedPhone
{
    /// <summary>Where the services keep what a real one would keep on its servers. Two phones that name one folder share a cloud.</summary>
    public static string CloudFolder { get => field ?? DataFolder.PathOf("cloud"); set; }

    public static SimulatedHandset Handset { get; } = new();

    public static SimulatedWeb Web { get; } = new();

    public static SimulatedRemoteConfig RemoteConfig { get; } = new();

    public static SimulatedAnalytics Analytics { get; } = new();

    public static SimulatedAudioBypass AudioBypass { get; } = new();

    public static SimulatedAssetDelivery AssetDelivery { get; } = new();

    public static SimulatedSecureStorage SecureStorage { get; } = new();

    public static SimulatedDialogs Dialogs { get; } = new();

    public static SimulatedPlayGames PlayGames { get; } = new();

    public static SimulatedGameCenter GameCenter { get; } = new();

    public static SimulatedAds Ads { get; } = new();

    public static SimulatedPublisher Publisher { get; } = new();

    /// <summary>Hands every stand-in to the game. The data folder must be open.</summary>
    public static void Install()
    {
        Phone.Handset = Handset;
        Phone.Web = Web;
        Phone.RemoteConfig = RemoteConfig;
        Phone.RemoteSettings = RemoteConfig;
        Phone.Analytics = Analytics;
        Phone.AudioBypass = AudioBypass;
        Phone.AssetDelivery = AssetDelivery;
        Phone.SecureStorage = SecureStorage;
        Phone.Dialogs = Dialogs;
        Phone.PlayGames = PlayGames;
        Phone.GameCenter = GameCenter;
        Phone.AdUnits = Ads;
        Phone.AdPlacements = Ads;
        Phone.RewardedVideo = Ads;
        Phone.Publisher = Publisher;
    }
}
