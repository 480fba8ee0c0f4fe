namespace Quorla.Game.Platform;

// Waits between ads of one kind: by the server's clock, with the stamp under the kind's key, or by the device's.
public static partial class LimitedAdsManager
{
    /// <summary>In hours.</summary>
    public const float DefActiveTime = 4;

    private const string LocalSuffix = "Local";

    private static readonly TimeSpan FirstWait = TimeSpan.FromMinutes(10);

    /// <summary>Answers whether more than <paramref name="ActiveTime"/> hours have passed since the stamp.</summary>
    public static void ActiveRewardAds(string SaveKey, Action<bool>? callback, float ActiveTime = DefActiveTime) =>
        WithServerTime(DateTime.MinValue, callback, now =>
            DateText.TryParse(TakeStamp(SaveKey, now, ActiveTime), out var stamp) && now - stamp > TimeSpan.FromHours(ActiveTime));

    /// <summary>Starts the wait again.</summary>
    public static void ActiveRewardCompleted(string SaveKey) => Parse_Tool.Instance.GetLastServerTime(now =>
    {
        if (Parse_Tool.IsServerTime(now))
        {
            PlayerPrefsEncrypt.Save(SaveKey, DateText.Format(now));
        }
    });

    /// <summary>Answers the minutes that are left of a wait of <paramref name="ActiveTime"/> hours.</summary>
    /// <param name="ServerTimeUpdate">Asks the server instead of going by its last answer.</param>
    public static void OverTimer(string SaveKey, Action<float> callback, bool ServerTimeUpdate, float ActiveTime = DefActiveTime)
    {
        Action<Action<DateTime>> ask = ServerTimeUpdate ? Parse_Tool.Instance.GetServerTime : Parse_Tool.Instance.GetLastServerTime;
        ask(now => callback(MinutesLeft(TakeStamp(SaveKey, now, ActiveTime), now, TimeSpan.FromHours(ActiveTime))));
    }

    /// <summary>Stamps the device's time unless there is a stamp.</summary>
    public static void LocalMinTimerDefSet(string SaveKey)
    {
        if (Preferences.GetString(SaveKey + LocalSuffix) == "")
        {
            RefreshLocalMinTimer(SaveKey);
        }
    }

    public static void RefreshLocalMinTimer(string SaveKey) => Preferences.SetString(SaveKey + LocalSuffix, DateText.Format(Clock.Now));

    /// <summary>
    /// The minutes that are left of a wait of <paramref name="ActiveTime"/> minutes. Without a stamp the wait starts now.
    /// </summary>
    public static float LocalMinTimer(string SaveKey, float ActiveTime)
    {
        var stamp = Preferences.GetString(SaveKey + LocalSuffix);
        if (!DateText.TryParse(stamp, out _))
        {
            RefreshLocalMinTimer(SaveKey);
        }

        return MinutesLeft(stamp, Clock.Now, TimeSpan.FromMinutes(ActiveTime));
    }

    // Answers the stamp as it was. Where there is none, it leaves one whose wait ends shortly.
    private static string TakeStamp(string key, DateTime now, float hours)
    {
        var stamp = PlayerPrefsEncrypt.Load(key, "");
        if (stamp == "" && Parse_Tool.IsServerTime(now))
        {
            PlayerPrefsEncrypt.Save(key, DateText.Format(now - TimeSpan.FromHours(hours) + FirstWait));
        }

        return stamp;
    }

    private static float MinutesLeft(string stamp, DateTime now, TimeSpan wait)
    {
        var passed = Parse_Tool.IsServerTime(now) && DateText.TryParse(stamp, out var start) ? now - start : TimeSpan.Zero;
        return (float)Math.Max((wait - passed).TotalMinutes, 0);
    }
}
