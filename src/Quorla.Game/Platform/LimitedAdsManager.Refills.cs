namespace Quorla.Game.Platform;

// The counts are refilled once in each of the server's calendar days. The device's clock only decides when to ask the server again.
public static partial class LimitedAdsManager
{
    /// <summary>In hours.</summary>
    public const float AdsRefreshTime = 24;

    /// <summary>The preference that holds the server's time of the device's last refill.</summary>
    public const string RefreshAdsKey = "RefreshAdsTime";

    /// <summary>The user field that holds the server's time of the account's last refill.</summary>
    public const string RefreshKey = UserFields.RefreshTime;

    private static DateTime LocalAdsRefreshTime;
    private static DateTime LocalAdsRefreshTimeNet;

    /// <summary>Answers whether the device's counts were refilled. An installation's first day gets no refill.</summary>
    public static void AdsRefreshCheck(Action<bool>? callback) => WithServerTime(LocalAdsRefreshTime, callback, now =>
    {
        var stored = Preferences.GetString(RefreshAdsKey);
        if (stored == "")
        {
            Preferences.SetString(RefreshAdsKey, DateText.Format(now));
            return false;
        }

        if (!DateText.TryParse(stored, out var last) || !IsNewDay(last, now, ref LocalAdsRefreshTime))
        {
            return false;
        }

        Preferences.SetString(RefreshAdsKey, DateText.Format(now));
        AdsCountRefreshLocal();
        return true;
    });

    /// <summary>Answers whether the account's counts were refilled. An account's first day gets no refill.</summary>
    public static void AdsRefreshCheckNet(Action<bool>? callback) => WithServerTime(LocalAdsRefreshTimeNet, callback, now =>
    {
        if (Parse_Tool.CurrentUser is not { } user)
        {
            return false;
        }

        var hasStamp = user.TryGet(RefreshKey, out DateTime last);
        if (hasStamp && !IsNewDay(last, now, ref LocalAdsRefreshTimeNet))
        {
            return false;
        }

        // The stamp first, so that no save carries the new counts without it.
        user[RefreshKey] = now;
        if (hasStamp)
        {
            AdsCountRefreshNet();
        }

        Parse_Tool.SaveUser();
        return hasStamp;
    });

    public static void AdsCountRefresh() => AdsCountRefreshLocal();

    public static void AdsCountRefreshLocal()
    {
        LocalAdsRefreshTime = Clock.Now.AddHours(AdsRefreshTime);
        foreach (var count in DeviceCounts.Values)
        {
            count.Value = count.Max;
        }
    }

    /// <summary>Also starts a new daily challenge.</summary>
    public static void AdsCountRefreshNet()
    {
        LocalAdsRefreshTimeNet = Clock.Now.AddHours(AdsRefreshTime);
        if (Parse_Tool.CurrentUser is not { } user)
        {
            return;
        }

        foreach (var count in AccountCounts.Values)
        {
            user[count.Field] = count.Max();
        }

        DailyMissionData.ClearTimes = 0;
        DailyMissionData.RefreshChallenge();
    }

    /// <summary>Answers the minutes that are left of a day since the device's last refill.</summary>
    public static void RefreshOverTimer(Action<float> callback) => Parse_Tool.Instance.GetServerTime(now =>
        callback(MinutesLeft(Preferences.GetString(RefreshAdsKey), now, TimeSpan.FromHours(AdsRefreshTime))));

    private static void WithServerTime(DateTime notBefore, Action<bool>? callback, Func<DateTime, bool> check)
    {
        if (Clock.Now <= notBefore)
        {
            callback?.Invoke(false);
            return;
        }

        Parse_Tool.Instance.GetServerTime(now =>
        {
            var answer = Parse_Tool.IsServerTime(now) && check(now);
            callback?.Invoke(answer);
        });
    }

    // While the day lasts, the next check waits as long again as the last refill lies back.
    private static bool IsNewDay(DateTime last, DateTime now, ref DateTime nextCheck)
    {
        if (now.Date > last.Date)
        {
            return true;
        }

        nextCheck = Clock.Now + (now - last);
        return false;
    }
}
