/*
 * Turns a finished play into a list of named analytics reports, and leaves sending them to the
 * caller. EventsOf reads the play from static state, puts Standard_Result first and adds what
 * Story, Daily, Weekly or Month build for the current game mode. The spreads run the iterators at
 * once, so the statics are read during the call, not when the caller walks the list.
 */
using Quorla.Game.Story;
using Report = (string Name, System.Collections.Generic.Dictionary<string, object> Parameters);

namespace Quorla.Game.Screens.Front;

/// <summary>What analytics is told of a finished play. The odd spellings and the blanks in keys are what the reports rely on.</summary>
internal static class ResultAnalytics
{
    private const int StagesPerPhase = 10;

    public static IEnumerable<Report> EventsOf(StoryLevelData? level, bool isCleared)
    {
        // Autoplay, or a device that is no phone, gives an empty list without even the standard
        // report.
        if (!Device.IsPhone || MGData.AutoPlay)
        {
            return [];
        }

        Report standard = ("Standard_Result", new()
        {
            ["Difficulty"] = MGData.Difficulty,
            ["Rank"] = MGData.Rank,
            ["Score"] = MGData.Score,
            ["SpeedLv"] = MGData.WordSpeedLv,
        });
        // A daily mission without a level falls through to the last arm and gives the standard
        // report alone.
        return MGData.GameMode switch
        {
            PlayMode.Story => [standard, .. Story(isCleared)],
            PlayMode.DailyMission when level is not null => [standard, Daily(level, isCleared)],
            PlayMode.WeeklyMission =>
                [standard, .. Weekly(WeeklyMissionData.Phase, WeeklyMissionData.StageId, isCleared)],
            PlayMode.MonthMission =>
                [standard, Month(MonthMissionLib.TotalMissionId, MonthMissionLib.TotalProgress, isCleared)],
            _ => [standard],
        };
    }

    private static IEnumerable<Report> Story(bool isCleared)
    {
        // A level mode outside these three leaves the name null, and then no story report is made.
        var (name, chapter) = StoryStageData.LevelMode switch
        {
            LevelModes.Story => ("Story_Result", StoryStageData.GetStoryChapter),
            LevelModes.Hard => ("StoryH_Result", StoryStageData.ChapterId),
            LevelModes.Master => ("StoryM_Result", StoryStageData.ChapterId),
            _ => (null, 0),
        };
        if (name is not null)
        {
            yield return (name, new()
            {
                ["StoryId"] = $"Story_{PlayerData.StoryId}",
                ["Chapter"] = chapter,
                ["SectioId"] = StoryStageData.GetSectioClear,
                ["StoryDiff"] = StoryStageData.Diff,
                ["Result"] = isCleared.ToString(),
            });
        }
    }

    private static Report Daily(StoryLevelData challenge, bool isCleared) => ("DailyMission_Result", new()
    {
        ["StoryDiff"] = challenge.Diff,
        ["TargetType"] = $"TargetType_{challenge.GetType}",
        ["Result"] = isCleared.ToString(),
    });

    private static IEnumerable<Report> Weekly(int phase, int stage, bool isCleared)
    {
        // Progress counts across phases: phase 1, stage 3 gives P13. A clear there yields
        // WeeklyMission_Result and WeeklyMission_Clear with P13, and between them
        // WeeklyMission_Clear2 with P3, the stage within its phase. Phases other than 0 and 1 get
        // no numbered report.
        var progress = $"P{stage + (StagesPerPhase * phase)}";
        var outcome = isCleared ? "WeeklyMission_Clear" : "WeeklyMission_failure";
        yield return (
            "WeeklyMission_Result", new() { ["Phase "] = $"Ph{phase}", ["progress "] = progress, ["Result"] = isCleared.ToString() });
        if (phase is 0 or 1)
        {
            yield return ($"{outcome}{phase + 1}", new() { ["progress "] = $"P{stage}" });
        }

        yield return (outcome, new() { ["progress "] = progress });
    }

    /// <summary>
    /// The outcome is told by the report's name alone, so there is no Result key as in the other
    /// modes.
    /// </summary>
    private static Report Month(int mission, int progress, bool isCleared) => (
        isCleared ? "MonthMission_Clear" : "MonthMission_failure",
        new() { ["MissionId"] = $"M{mission}", ["ProgressId"] = $"P{progress}" });
}
