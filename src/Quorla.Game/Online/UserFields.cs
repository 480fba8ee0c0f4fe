namespace Quorla.Game.Online;

/// <summary>The game's fields on the user record.</summary>
public static class UserFields
{
    public const string Nickname = "nickname";

    /// <summary>The chosen head's id, as text.</summary>
    public const string Head = "head";

    public const string Platform = "platform";
    public const string Coin = "coin";
    public const string ScoreUploaded = "scoreUploaded";

    /// <summary>"event-phase-stage".</summary>
    public const string WeeklyProgress = "weeklyProgress";

    public const string DailyLife = "dailyLife";
    public const string WeeklyLife = "weeklyLife";
    public const string MonthLife = "monthLife";
    public const string RefreshTime = "RefreshTime";
    public const string WeeklyRefreshTime = "WMRefreshTime";
    public const string MonthRefreshTime = "MMRefreshTime";
    public const string GemAds = "AdsG";
    public const string DailyAds = "AdsD";
    public const string WeeklyAds = "AdsW";
    public const string MonthAds = "AdsM";
    public const string MonthCoinTries = "CoinM";

    /// <summary>What an account reset removes.</summary>
    public static IReadOnlyList<string> Resettable { get; } =
    [
        Nickname, Head, ParseNames.Email, DailyLife, WeeklyLife, MonthLife, RefreshTime, WeeklyRefreshTime, MonthRefreshTime,
        MissionEasing(0), MissionEasing(1), ScoreUploaded, MissionId(0), MissionId(1), MissionProgress(0), MissionProgress(1),
        WeeklyProgress, GemAds, DailyAds, WeeklyAds, MonthAds, MonthCoinTries,
    ];

    /// <summary>The poem reached in a month mission area.</summary>
    public static string MissionId(int area) => OfArea("MissionId", area);

    /// <summary>The step reached within that poem.</summary>
    public static string MissionProgress(int area) => OfArea("MissionProgress", area);

    /// <summary>How often that step has been eased.</summary>
    public static string MissionEasing(int area) => OfArea("MissionDiffAdj", area);

    private static string OfArea(string name, int area) => area == 0 ? name : name + "2";
}
