using System.Globalization;
using Quorla.Game.Platform;

namespace Quorla.Game.Online;

// The server's clock and configuration.
public sealed partial class Parse_Tool
{
    private const string LocalTimeKey = "ParseLocalTime ";
    private const int FirstRealYear = 2000;
    private const int ShortestStoredTime = 4;

    private static readonly DateTime NotAskedYet = new(1990, 1, 1);
    private static readonly DateTime NeverKnown = new(1995, 1, 1);
    private static readonly DateTime RequestFailed = new(1900, 1, 1);
    private static readonly TimeSpan ServerTimeRefreshInterval = TimeSpan.FromHours(12);
    private static readonly TimeSpan configRefreshInterval = TimeSpan.FromHours(12);

    private DateTime _ParseLocalTime = NotAskedYet;
    private DateTime? lastFetchedDate;
    private bool FetchParseConfiging;

    /// <summary>The server's time at this run's last successful request. It does not tick.</summary>
    public DateTime LastServerTime { get; private set; } = NotAskedYet;

    /// <summary>What the device's clock is held against to tell when <see cref="LastServerTime"/> is stale.</summary>
    public DateTime? LastLocalTime { get; private set; }

    public ParseDocument? NowParseConfig { get; private set; }

    public bool initParseConfig => NowParseConfig is not null;

    /// <summary>The last known server time of this or an earlier run.</summary>
    public DateTime ParseLocalTime
    {
        get
        {
            if (_ParseLocalTime.Year <= NotAskedYet.Year)
            {
                var stored = Preferences.GetString(LocalTimeKey);
                _ParseLocalTime = stored.Length < ShortestStoredTime ? NeverKnown
                    : DateText.TryParse(stored, out var time) ? time
                    : _ParseLocalTime;
            }

            return _ParseLocalTime;
        }
    }

    /// <summary>False for the early dates that the time requests answer when they have no server time.</summary>
    public static bool IsServerTime(DateTime time) => time.Year >= FirstRealYear;

    /// <summary>The cached server time; the server is asked when there is none or it is stale.</summary>
    public void GetLastServerTime(Action<DateTime> callback)
    {
        if (!IsServerTime(LastServerTime) || Clock.Now - LastLocalTime > ServerTimeRefreshInterval)
        {
            GetServerTime(callback);
        }
        else
        {
            callback(LastServerTime);
        }
    }

    /// <summary>Asks the server. Offline it answers the cached time, and on failure 1900-01-01.</summary>
    public void GetServerTime(Action<DateTime> callback)
    {
        if (!Phone.IsOnline)
        {
            callback(LastServerTime);
            return;
        }

        callfunction("getServerTime", answer =>
        {
            if (!DateTime.TryParseExact(answer, "yyyy,M,d,H,m,s", CultureInfo.InvariantCulture, DateTimeStyles.None, out var time))
            {
                callback(RequestFailed);
                return;
            }

            LastLocalTime = LastServerTime = _ParseLocalTime = time;
            Preferences.SetString(LocalTimeKey, DateText.Format(time));
            callback(time);
        });
    }

    public void FetchConfigIfNeeded()
    {
        var isRecent = Clock.Now - lastFetchedDate <= configRefreshInterval;
        if (Phone.IsOnline && !FetchParseConfiging && !isRecent)
        {
            Run(GetParseConfig());
        }
    }

    public IEnumerator<Wait> GetParseConfig()
    {
        FetchParseConfiging = true;
        var fetch = Connection.GetConfigAsync();
        yield return Wait.For(Poll(fetch, PollSeconds, null));

        FetchParseConfiging = false;
        if (fetch.IsCompletedSuccessfully)
        {
            (NowParseConfig, lastFetchedDate) = (fetch.Result, Clock.Now);
        }
    }

    public string GetParseConfig(string key, string Def) => ConfigValue(key) as string ?? Def;

    /// <summary>A number that the configuration holds as text.</summary>
    public float GetParseConfig(string key, float Def) =>
        float.TryParse(ConfigValue(key) as string, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : Def;

    public int GetParseConfig(string key, int Def) => ConfigValue(key) as int? ?? Def;

    private object? ConfigValue(string key)
    {
        if (NowParseConfig is null)
        {
            FetchConfigIfNeeded();
        }

        return NowParseConfig?.Find(key);
    }
}
