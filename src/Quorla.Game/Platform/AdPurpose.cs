namespace Quorla.Game.Platform;

/// <summary>What a rewarded advertisement was watched for. The numbers are the ad types that analytics and the backend count.</summary>
public enum AdPurpose
{
    MasterChart = 1,
    AdvertisedSong = 2,
    MissionGems = 3,
    StoreCoins = 4,
    DailyMission = 5,
    WeeklyMission = 6,
    MonthMission = 7,
    HeadDrawGems = 11,
}
