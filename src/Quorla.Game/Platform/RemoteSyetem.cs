namespace Quorla.Game.Platform;

/// <summary>The one door to remote configuration. A read never waits: it answers from what is known, and may start a fetch.</summary>
public static class RemoteSyetem
{
    private static bool initConfigsSet;

    /// <summary>The two services that can supply the values.</summary>
    public enum RemoteMode
    {
        RemoteSettings = 0,
        RemoteConfig = 1,
    }

    public static RemoteMode remoteMode { get; set; } = RemoteMode.RemoteConfig;

    /// <summary>True once a fetch has brought the server's values.</summary>
    public static bool initFetchCompleted { get; private set; }

    public static bool Updating { get; private set; }

    /// <summary>What marks a key as meant for this platform alone: "_iOS", "_And", or nothing off the phones.</summary>
    public static string PlatformSuffix => Device.Platform switch
    {
        DevicePlatform.IPhone => "_iOS",
        DevicePlatform.Android => "_And",
        _ => "",
    };

    public static bool GetBool(string key, bool fallback) => Values()?.GetBool(key, fallback) ?? fallback;

    public static string GetString(string key, string fallback) => Values()?.GetString(key, fallback) ?? fallback;

    public static float GetFloat(string key, float fallback) => Values()?.GetFloat(key, fallback) ?? fallback;

    /// <summary>Starts a fetch, unless one is under way.</summary>
    public static void ForceUpdate()
    {
        if (remoteMode == RemoteMode.RemoteSettings)
        {
            Phone.RemoteSettings.Update();
            initFetchCompleted = true;
            return;
        }

        initConfigs();
        if (!Updating)
        {
            Updating = true;
            Phone.RemoteConfig.Fetch();
        }
    }

    /// <summary>Starts listening for the ends of fetches, once.</summary>
    public static void initConfigs()
    {
        if (!initConfigsSet)
        {
            initConfigsSet = true;
            Phone.RemoteConfig.FetchCompleted += ConfigManager_FetchCompleted;
        }
    }

    private static void ConfigManager_FetchCompleted(RemoteOrigin origin)
    {
        Updating = false;
        initFetchCompleted |= origin == RemoteOrigin.Server;
    }

    private static IRemoteValues? Values()
    {
        if (remoteMode == RemoteMode.RemoteSettings)
        {
            return Phone.RemoteSettings;
        }

        if (!initFetchCompleted || Phone.RemoteConfig.Values == null)
        {
            ForceUpdate();
        }

        return Phone.RemoteConfig.Values;
    }
}
