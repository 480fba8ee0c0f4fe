using Quorla.Game.Platform;

namespace Quorla.Desktop.Services;

/// <summary>The stand-ins behind <see cref="Phone"/>. They keep their state in the data folder and send nothing off the machine.</summary>
public static class SimulatedPhone
{
    public static SimulatedHandset Handset { get; } = new();

    public static SimulatedRemoteConfig RemoteConfig { get; } = new();

    public static SimulatedAnalytics Analytics { get; } = new();

    public static SimulatedAssetDelivery AssetDelivery { get; } = new();

    /// <summary>Hands every stand-in to the game. The data folder must be open.</summary>
    public static void Install()
    {
        Phone.Handset = Handset;
        Phone.RemoteConfig = RemoteConfig;
        Phone.RemoteSettings = RemoteConfig;
        Phone.Analytics = Analytics;
        Phone.AssetDelivery = AssetDelivery;
    }
}
