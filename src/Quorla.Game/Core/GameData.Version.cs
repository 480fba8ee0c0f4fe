using Quorla.Game.Platform;

namespace Quorla.Game.Core;

// The build's version and the gate that stops outdated builds.
public static partial class GameData
{
    private const string LastVerKey = "LastVer";
    private const string CachedMinimumKey = "DefRVer";
    private const string CachedLockedKey = "DefRLockVer";
    private const string RemoteMinimumKey = "Ver";
    private const string RemoteLockedKey = "LockVer";

    private static readonly TimeSpan RemoteRefreshInterval = TimeSpan.FromHours(6);
    private static DateTime? lastFetchedDate;

    public static float Ver => BaseSetting.Instance.Ver;

    /// <summary>Whether the screens wear the look that came with version 4.</summary>
    public static bool HasNewLook => Ver >= 4;

    /// <summary>The highest version that has run here. It never goes down.</summary>
    public static float LastVer
    {
        get => Preferences.GetFloat(LastVerKey, 1);
        set
        {
            if (value > LastVer)
            {
                Preferences.SetFloat(LastVerKey, value);
            }
        }
    }

    /// <summary>True once after each update.</summary>
    public static bool LastVerChange()
    {
        var isNewer = Ver > LastVer;
        LastVer = Ver;
        return isNewer;
    }

    /// <summary>Whether this build may run: remote configuration names the lowest version allowed, and one that is barred.</summary>
    public static bool VerCheck()
    {
        FetchRemoteNeeded();
        var minimum = RemoteVersion(RemoteMinimumKey, Preferences.GetFloat(CachedMinimumKey, 1));
        var locked = RemoteVersion(RemoteLockedKey, Preferences.GetFloat(CachedLockedKey, 0));
        if (Phone.IsOnline)
        {
            Preferences.SetFloat(CachedMinimumKey, minimum);
            Preferences.SetFloat(CachedLockedKey, locked);
        }

        return Ver != locked && Ver >= minimum;
    }

    /// <summary>Fetches the remote configuration when it has no version yet or has grown old.</summary>
    public static void FetchRemoteNeeded()
    {
        if (!Phone.IsOnline || (RemoteSyetem.initFetchCompleted && Clock.Now - lastFetchedDate <= RemoteRefreshInterval))
        {
            return;
        }

        if (RemoteSyetem.initFetchCompleted || float.IsNaN(RemoteSyetem.GetFloat(RemoteMinimumKey, float.NaN)))
        {
            RemoteSyetem.ForceUpdate();
        }

        lastFetchedDate = Clock.Now;
    }

    private static float RemoteVersion(string key, float cached)
    {
        var own = Device.IsPhone ? RemoteSyetem.GetFloat(key + RemoteSyetem.PlatformSuffix, -1) : -1;
        return own > 0 ? own : RemoteSyetem.GetFloat(key, cached);
    }
}
