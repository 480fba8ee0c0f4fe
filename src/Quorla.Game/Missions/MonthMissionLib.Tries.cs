namespace Quorla.Game.Missions;

// Lives, bought tries and bought easings.
public static partial class MonthMissionLib
{
    public const int maxLife = MissionLives.Max;
    public const int RechallengePrice = MissionLives.RefillPrice;

    /// <summary>The coins for one play without a life.</summary>
    public const int ChallengeOnePrice = 50;

    public const int RefreshHour = 9;
    public const int RefreshMinute = RefreshHour * 60;

    /// <summary>Both areas share them.</summary>
    public static MissionLives Lives { get; } = new(UserFields.MonthLife, UserFields.MonthRefreshTime, RefreshHour, withoutUser: 0);

    public static int Life
    {
        get => Lives.Count;
        set => Lives.Count = value;
    }

    public static int Life_RemainHour => Lives.RemainHour;

    /// <summary>The plays started on the current step since it was reached or last eased.</summary>
    public static int MissionChallengeTimes
    {
        get => Preferences.GetInt(ChallengeTimesKey);
        set => Preferences.SetInt(ChallengeTimesKey, value);
    }

    // Unlike every other key, this one counts the areas from 0.
    private static string ChallengeTimesKey => MissionArea == 0 ? "MissionChallengeTimes" : $"MissionChallengeTimes{MissionArea}";

    public static void UpdateLifeRefreshTime(Action? callback) => Lives.RunTimer(callback);

    /// <summary>Fills the lives for coins, if they suffice.</summary>
    public static bool ChallengeAgain() => Lives.BuyRefill();

    /// <summary>Pays for one play without a life, if the coins suffice.</summary>
    public static bool CheckChallengeOne(int price) => PlayerData.TryUseCoin(price);

    public static bool CheckAdjustDiffPrice(int price) => Parse_Tool.ParsePlayerProperty?.SpecialCoin >= price;

    /// <summary>Whether the current step's target is eased, on the account or on this device alone.</summary>
    public static bool TargetAdjust(int area) =>
        Preferences.GetInt(MissionTargetAdjustKey(area)) == 1 || Parse_Tool.Instance.MissionAdjustValue(area) > 0;

    /// <summary>By how many levels the current step's difficulty is lowered. The account's first easing is the target's.</summary>
    public static int DiffAdjust(int area) =>
        Math.Max(Preferences.GetInt(MissionDiffAdjustKey(area)), Parse_Tool.Instance.MissionAdjustValue(area) - 1);

    /// <summary>Forgets what this device holds about the step that has been won.</summary>
    public static void AdjustReset()
    {
        Preferences.SetInt(MissionTargetAdjustKey(CurrentArea), 0);
        Preferences.SetInt(MissionDiffAdjustKey(CurrentArea), 0);
        MissionChallengeTimes = 0;
    }
}
