using Quorla.Game.Platform;

namespace Quorla.Game.Missions;

/// <summary>
/// The player's place and lives in the current weekly event. The user record holds both. After a cleared stage the record moves on first,
/// and the local place follows once the page has shown the reward.
/// </summary>
public static partial class WeeklyMissionData
{
    public const int BasicPhase = 0;
    public const int AdvancedPhase = 1;
    public const int maxLife = MissionLives.Max;
    public const int RechallengePrice = MissionLives.RefillPrice;

    private const int HoursPerLife = 6;

    private static bool isReconciled;

    public static MissionLives Lives { get; } =
        new(UserFields.WeeklyLife, UserFields.WeeklyRefreshTime, HoursPerLife, withoutUser: maxLife);

    /// <summary>The last play has earned a reward that the page is still to show.</summary>
    public static bool StageCleared { get; set; }

    /// <summary>One past the last phase when the event is finished.</summary>
    public static int Phase { get; private set; }

    /// <summary>The stage to play, counted from 0 within the phase.</summary>
    public static int StageId { get; private set; }

    public static WeeklyProgress Place => new(MissionEventId, Phase, StageId);

    /// <summary>The number of stages in the player's phase.</summary>
    public static int StageMax => StagesOf(Phase)?.Count ?? 0;

    public static WeeklyStageData? CurrentChallengeData => GetCharllengeData(Phase, StageId);

    public static string MissionTitle => WeeklyStageLib?.MissionTitle(Phase) ?? "";

    public static string? MissionMinTitle => CurrentChallengeData is { } stage ? stage.NowTitle : "";

    public static int Life { get => Lives.Count; set => Lives.Count = value; }

    public static int Life_RemainHour => Lives.RemainHour;

    /// <summary>Buys all lives back. False when the coins do not suffice.</summary>
    public static bool ChallengeAgain() => Lives.BuyRefill();

    public static void UpdateLifeRefreshTime(Action? callback) => Lives.RunTimer(callback);

    /// <summary>Takes the account's place in the current event. One that is new to it starts at the beginning, with all lives.</summary>
    public static void Reconcile(ParseUser user)
    {
        if (MissionEventId < 0)
        {
            return;
        }

        isReconciled = true;
        if (WeeklyProgress.Of(user) is { } stored && stored.EventId == MissionEventId)
        {
            MoveTo(stored.Phase, stored.Stage);
            return;
        }

        MoveTo(BasicPhase, 0);
        user[UserFields.WeeklyProgress] = Place.ToString();
        Life = maxLife;
    }

    /// <summary>Fetches the user record and takes its place. The <see cref="RewardAnswer"/> tells whether that was the local one.</summary>
    public static void CheckProgressIlligal(Action<int> callback) => Parse_Tool.Instance.UpdateParseUserData(isFetched =>
    {
        if (!isFetched || Parse_Tool.CurrentUser is not { } user)
        {
            callback(RewardAnswer.Failed);
            return;
        }

        var expected = Place;
        Reconcile(user);
        callback(MissionEventId >= 0 && Place == expected ? RewardAnswer.Confirmed : RewardAnswer.Outdated);
    });

    /// <summary>Moves the local place to the next stage.</summary>
    public static void LocalProgressUp()
    {
        if (StageId + 1 < StageMax)
        {
            MoveTo(Phase, StageId + 1);
            return;
        }

        MoveTo(Phase + 1, 0);
        if (Phase == AdvancedPhase + 1 && WeeklyStageLib is { } finished)
        {
            finished.ElapsedTimeUpdate(() => ReportEnd(finished));
        }
    }

    /// <summary>Reconciles, if the player logged in before the event was known to be running.</summary>
    private static void CatchUpWithLogIn()
    {
        if (!isReconciled && Parse_Tool.CurrentUser is { } user)
        {
            Reconcile(user);
        }
    }

    /// <summary>For the testers: puts the local schedule back to the first stage of the basic phase.</summary>
    public static void ResetSchedule() => MoveTo(BasicPhase, 0);

    private static void MoveTo(int phase, int stage)
    {
        // A reward still to be shown belongs to the stage that is left behind.
        StageCleared &= (phase, stage) == (Phase, StageId);
        (Phase, StageId) = (phase, stage);
    }

    private static void ReportEnd(WeeklyStageLib finished) => AnalyticsManager.AnalyticsTracker("WeeklyMission_End", new()
    {
        ["DayStr"] = $"D{finished.ElapsedDay}",
        ["Day "] = finished.ElapsedDay,
        ["Hr "] = finished.ElapsedHr,
    });
}
