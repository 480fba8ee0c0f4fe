namespace Quorla.Game.Missions;

/// <summary>
/// The month missions: two areas of poems whose words are won one play at a time. The progress and the lives are on the user record.
/// Wherever an area is asked for, a negative one means the current area.
/// </summary>
public static partial class MonthMissionLib
{
    public const bool Enable = true;
    public const int MissionAreaMax = 2;

    /// <summary>The steps that a won play advances.</summary>
    public const int PushProgress = 1;

    public const int CurrentArea = -1;

    private const int AreaInMissionId = 100;
    private const int AreaInProgress = 10_000;
    private const int PoemInProgress = 1_000;

    /// <summary>The area whose list or poem is open.</summary>
    public static int MissionArea { get; set; }

    /// <summary>With <see cref="TempMissionId"/> and <see cref="TempProgressId"/>: the step that was won last.</summary>
    public static int TempMissionArea { get; set; }

    public static int TempMissionId { get; set; }

    public static int TempProgressId { get; set; }

    /// <summary>The song of the last month play, which the next random draw avoids.</summary>
    public static int TempSongId { get; set; } = -1;

    /// <summary>The poem chosen in the list.</summary>
    public static int SelectMissionId { get; set; }

    /// <summary>A step has been won and its word is still to be revealed.</summary>
    public static bool StageCleared { get; set; }

    /// <summary>The poem in progress. It equals <see cref="MissionMax"/> when all are done.</summary>
    public static int MissionId => GetMissionId(CurrentArea);

    /// <summary>The words won in the poem in progress.</summary>
    public static int ProgressId => GetProgressId(CurrentArea);

    public static List<MonthStage> Stages => StagesOf(CurrentArea);

    /// <summary>The poem in progress, or the last when all are done.</summary>
    public static MonthStage NowStages => Stages.ElementAtOrDefault(MissionId) ?? Stages[^1];

    public static MonthStage SelectedStages => Stages.ElementAtOrDefault(SelectMissionId) ?? Stages[^1];

    public static MonthMissionData CurrentChallengeData => NowStages.CurrentChallengeData;

    /// <summary>The poem in progress as one number for both areas.</summary>
    public static int TotalMissionId => MissionId + (MissionArea * AreaInMissionId);

    public static int TempTotalMissionId => TempMissionId + (TempMissionArea * AreaInMissionId);

    /// <summary>The current step as one number for both areas.</summary>
    public static int TotalProgress => (MissionArea * AreaInProgress) + (MissionId * PoemInProgress) + ProgressId;

    public static int GetMissionId(int area) =>
        Math.Min(Parse_Tool.CurrentUser?.GetOrDefault(MissionIdKey(area), 0) ?? 0, MissionMax(area));

    public static int GetProgressId(int area)
    {
        var stages = StagesOf(area);
        if (Parse_Tool.CurrentUser?.Find(MissionProgressKey(area)) is not int progress || stages.Count == 0)
        {
            return 0;
        }

        return stages.ElementAtOrDefault(GetMissionId(area)) is { } stage
            ? Math.Min(progress, stage.TotalMissionCount)
            : stages[^1].TotalMissionCount;
    }

    /// <summary>A poem; in place of one that does not exist, the first of its area, or of the first area.</summary>
    public static MonthStage GetStages(int area, int id) =>
        StagesArea.ElementAtOrDefault(area) is { } stages ? stages.ElementAtOrDefault(id) ?? stages[0] : StagesArea[0][0];

    private static int Resolve(int area) => area < 0 ? MissionArea : area;

    private static List<MonthStage> StagesOf(int area) => StagesArea.ElementAtOrDefault(Resolve(area)) ?? StagesArea.FirstOrDefault() ?? [];
}
