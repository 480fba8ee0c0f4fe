using static Quorla.Game.Platform.GameCenter_ID;

namespace Quorla.Game.Platform;

/// <summary>The achievements that count one thing, grouped, with the count that each asks for.</summary>
public static class Achievements
{
    /// <summary>Progressive: one step for each all-perfect result.</summary>
    public static AchievementLadder AllPerfects => new(
        (5, AllPerfectLv1), (20, AllPerfectLv2), (50, AllPerfectLv3), (100, AllPerfectLv4));

    /// <summary>Progressive: one step for each full combo, the all-perfect ones included.</summary>
    public static AchievementLadder FullCombos => new(
        (5, FullComboLv1), (20, FullComboLv2), (50, FullComboLv3), (100, FullComboLv4));

    /// <summary>Progressive: one step for each daily challenge cleared.</summary>
    public static AchievementLadder DailyMissions => new(
        (10, DailyMission_10), (30, DailyMission_30), (50, DailyMission_50), (100, DailyMission_100));

    /// <summary>Progressive: one step for each phase of a weekly mission cleared.</summary>
    public static AchievementLadder WeeklyPhases => new((10, WeeklyMission_10));

    /// <summary>By the kinds of heads owned.</summary>
    public static AchievementLadder Heads => new(
        (10, AvatarCollector_10), (20, AvatarCollector_20), (50, AvatarCollector_50));

    /// <summary>By the charts cleared in all.</summary>
    public static AchievementLadder ClearedCharts => new(
        (10, PlayedCharts_10), (20, PlayedCharts_20), (30, PlayedCharts_30), (50, PlayedCharts_50), (100, PlayedCharts_100),
        (150, PlayedCharts_150));

    /// <summary>By the songs cleared on one difficulty.</summary>
    public static AchievementLadder ClearedSongs(int difficulty) => difficulty switch
    {
        Difficulties.Easy => new(
            (1, EasyLevelSong_1), (5, EasyLevelSong_5), (10, EasyLevelSong_10), (20, EasyLevelSong_20), (30, EasyLevelSong_30),
            (40, EasyLevelSong_40), (50, EasyLevelSong_50)),
        Difficulties.Normal => new(
            (1, NormalLevelSong_1), (5, NormalLevelSong_5), (10, NormalLevelSong_10), (20, NormalLevelSong_20),
            (30, NormalLevelSong_30), (40, NormalLevelSong_40), (50, NormalLevelSong_50), (100, NormalLevelSong_100)),
        Difficulties.Hard => new(
            (1, HardLevelSong_1), (5, HardLevelSong_5), (10, HardLevelSong_10), (20, HardLevelSong_20), (30, HardLevelSong_30),
            (40, HardLevelSong_40), (50, HardLevelSong_50), (100, HardLevelSong_100)),
        Difficulties.Master => new(
            (1, MasterLevelSong_1), (5, MasterLevelSong_5), (10, MasterLevelSong_10), (20, MasterLevelSong_20),
            (30, MasterLevelSong_30), (40, MasterLevelSong_40), (50, MasterLevelSong_50), (100, MasterLevelSong_100)),
        _ => new(),
    };

    /// <summary>By the chapters finished in one of the four main stories.</summary>
    public static AchievementLadder Chapters(int storyId) => storyId switch
    {
        0 => new(
            (1, StoryClear1_1), (2, StoryClear1_2), (3, StoryClear1_3), (4, StoryClear1_4), (5, StoryClear1_5), (6, StoryClear1_6),
            (7, StoryClear1_7), (8, StoryClear1_8), (9, StoryClear1_9), (10, StoryClear1_10)),
        1 => new(
            (1, StoryClear2_1), (2, StoryClear2_2), (3, StoryClear2_3), (4, StoryClear2_4), (5, StoryClear2_5), (6, StoryClear2_6),
            (7, StoryClear2_7), (8, StoryClear2_8)),
        2 => new(
            (1, StoryClear3_1), (2, StoryClear3_2), (3, StoryClear3_3), (4, StoryClear3_4), (5, StoryClear3_5), (6, StoryClear3_6),
            (7, StoryClear3_7), (8, StoryClear3_8)),
        3 => new(
            (1, StoryClear4_1), (2, StoryClear4_2), (3, StoryClear4_3), (4, StoryClear4_4), (5, StoryClear4_5), (6, StoryClear4_6),
            (7, StoryClear4_7), (8, StoryClear4_8)),
        _ => new(),
    };

    /// <summary>The achievement for finishing a story. Only the four main stories have one.</summary>
    public static string? WholeStory(int storyId) =>
        new[] { StoryClear1, StoryClear2, StoryClear3, StoryClear4 }.ElementAtOrDefault(storyId);
}
