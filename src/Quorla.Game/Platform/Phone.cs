using Quorla.Game.Platform.AdsQuorla;
using Quorla.Game.Platform.GameServices;

namespace Quorla.Game.Platform;

/// <summary>
/// The services of the phone that the game runs on. The program fills these in before the first scene. Every service answers its
/// callbacks on the main thread, in a later frame.
/// </summary>
public static class Phone
{
    private static Lazy<ParseConnection>? backend;

    public static IHandset Handset { get => Installed(field); set; }

    public static IWeb Web { get => Installed(field); set; }

    public static IRemoteConfigService RemoteConfig { get => Installed(field); set; }

    public static IRemoteSettingsService RemoteSettings { get => Installed(field); set; }

    public static IAnalyticsService Analytics { get => Installed(field); set; }

    public static IAudioBypass AudioBypass { get => Installed(field); set; }

    public static IAssetDelivery AssetDelivery { get => Installed(field); set; }

    public static ISecureStorage SecureStorage { get => Installed(field); set; }

    public static INativeDialogs Dialogs { get => Installed(field); set; }

    public static IPlayGamesService PlayGames { get => Installed(field); set; }

    public static IGameCenterService GameCenter { get => Installed(field); set; }

    /// <summary>The connection to the game's own server. Unlike the services, it answers with tasks.</summary>
    public static ParseConnection Backend { get => Installed(backend?.Value); set => backend = new(value); }

    public static IAdUnitService AdUnits { get => Installed(field); set; }

    public static IAdPlacementService AdPlacements { get => Installed(field); set; }

    public static IRewardedVideoService RewardedVideo { get => Installed(field); set; }

    public static IPublisherService Publisher { get => Installed(field); set; }

    /// <summary>Whether the network is reachable.</summary>
    public static bool IsOnline => Handset.IsOnline;

    /// <summary>Installs a connection that is still being set up: the first use of <see cref="Backend"/> waits for it.</summary>
    public static void InstallBackend(Func<ParseConnection> ready) => backend = new(ready);

    private static T Installed<T>(T? service)
        where T : class => service ?? throw new InvalidOperationException($"No {typeof(T).Name} is installed.");
}
