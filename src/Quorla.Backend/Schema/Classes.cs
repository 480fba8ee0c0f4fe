namespace Quorla.Backend.Schema;

/// <summary>The names of the game's stored classes.</summary>
public static class Classes
{
    public const string Property = "Property";
    public const string Board = "LeaderBoard";
    public const string MonthBoard = "MonthLeaderBoard";
    public const string CloudSave = "CloudSave";
    public const string PersonalCoupon = "Cupon_Cloud";
    public const string SharedCoupon = "Cupon_Com";

    /// <summary>Who redeemed which shared code: kept apart from the property records, which their players may delete.</summary>
    public const string SharedCouponUse = "Cupon_ComUse";
    public const string AdCounter = "AdsAnalytics";
    public const string MissionCounter = "MissionAnalytics";
    public const string SongCounter = "SongStat";
    public const string Order = "KxGOrderHistory";
}
