namespace Quorla.Game.Missions;

// The names of each area's files, fields and preferences.
public static partial class MonthMissionLib
{
    /// <param name="missionCount">The poem's id, from 0.</param>
    public static string DataPath(int area, int missionCount) => $"{AreaKey("Data/Mission", area)}/MonthMissionStage{missionCount + 1:00}";

    /// <summary>The server configuration's key for the poems released by a month, or for good when the month is negative.</summary>
    public static string ParseConfigKey(int area, int month) => $"{AreaKey("Month", area)}Mission{(month < 0 ? null : month)}";

    public static string MissionIdKey(int area) => UserFields.MissionId(Resolve(area));

    public static string MissionProgressKey(int area) => UserFields.MissionProgress(Resolve(area));

    public static string MissionDiffAdjustKey_Parse(int area) => UserFields.MissionEasing(Resolve(area));

    public static string MissionTotalProgressKey(int area) => AreaKey("MissionTotalProgress", area);

    public static string MissionDiffAdjustKey(int area) => AreaKey("MissionDiffAdjust", area);

    public static string MissionTargetAdjustKey(int area) => AreaKey("MissionTargetAdjust", area);

    /// <summary>The first area's keys are bare; the others end in their number, counted from 1.</summary>
    internal static string AreaKey(string name, int area) => Resolve(area) == 0 ? name : name + (Resolve(area) + 1);
}
