namespace Quorla.Game.Platform;

/// <summary>Reports named events to the analytics service. Nothing is awaited and no failure is reported.</summary>
public static class AnalyticsManager
{
    public static bool isInitialized { get; private set; }

    public static void Initialize() => isInitialized = true;

    /// <summary>Sends an event whose parameters are ints, floats and texts. Off the phones it does nothing.</summary>
    public static void AnalyticsTracker(string EventName, Dictionary<string, object> eventData)
    {
        if (Device.IsPhone)
        {
            Phone.Analytics.Send(EventName, eventData);
        }
    }

    /// <summary>Counts a rewarded advertisement that was watched, in analytics and on the backend.</summary>
    public static void AdsAnalytics(AdPurpose Type)
    {
        if (!Phone.IsOnline)
        {
            return;
        }

        AnalyticsTracker("PlayAds", new() { ["Type"] = "T" + (int)Type });
        if (Type == AdPurpose.AdvertisedSong)
        {
            AnalyticsTracker("PlayAdsSong", new() { ["SongID"] = MGData.SongID });
        }

        Parse_Tool.Instance.AdsAnalytics((int)Type);
    }
}
