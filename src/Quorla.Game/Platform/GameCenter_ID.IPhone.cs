/*
 * Holds the leaderboard and achievement ids for the iPhone, entry for entry the same list as the
 * _GPG constants but with other values. One longer prefix stands before every name here, without
 * exception. The callers choose the constant for their platform, since nothing in this class maps
 * one list to the other. GameCenterBasic takes such ids as plain strings and uses achievement ids
 * as dictionary keys, so a difference in case or in an underscore makes a different achievement.
 */
namespace Quorla.Game.Platform;

// As registered with the iPhone's game service.
public static partial class GameCenter_ID
{
    /// <summary>
    /// These go to submitLeaderboards and ShowLeaderboard, which take any string. The compiler does
    /// not notice an achievement id passed there by mistake.
    /// </summary>
    public const string Leaderboard_TotalScore_iOS = "com.ombex.quorla.Leaderboard_TotalScore";
    public const string Leaderboard_ScoreMaster_iOS = "com.ombex.quorla.Leaderboard_ScoreMaster";
    public const string Leaderboard_ScoreHard_iOS = "com.ombex.quorla.Leaderboard_ScoreHard";
    public const string Leaderboard_ScoreAdvanced_iOS = "com.ombex.quorla.Leaderboard_ScoreAdvanced";
    public const string Leaderboard_ScoreEasy_iOS = "com.ombex.quorla.Leaderboard_ScoreEasy";

    /// <summary>
    /// A full combo id for one difficulty does not imply the plain one. Each is a separate key in
    /// AchievementsList and is reported by itself.
    /// </summary>
    public const string FullComboClear_iOS = "com.ombex.quorla.FullComboClear";
    public const string FullComboClear_Advanced_iOS = "com.ombex.quorla.FullComboClear_Advanced";
    public const string FullComboClear_Hard_iOS = "com.ombex.quorla.FullComboClear_Hard";
    public const string FullComboClear_Master_iOS = "com.ombex.quorla.FullComboClear_Master";
    public const string AllPerfectClear_iOS = "com.ombex.quorla.AllPerfectClear";

    /// <summary>
    /// Several of these can be reached at the same moment. UnlockAchievement takes a sequence of
    /// ids and sends those not yet unlocked in one report.
    /// </summary>
    public const string AllPerfectLv1_iOS = "com.ombex.quorla.AllPerfectLv1";
    public const string AllPerfectLv2_iOS = "com.ombex.quorla.AllPerfectLv2";
    public const string AllPerfectLv3_iOS = "com.ombex.quorla.AllPerfectLv3";
    public const string AllPerfectLv4_iOS = "com.ombex.quorla.AllPerfectLv4";
    public const string FullComboLv1_iOS = "com.ombex.quorla.FullComboLv1";
    public const string FullComboLv2_iOS = "com.ombex.quorla.FullComboLv2";
    public const string FullComboLv3_iOS = "com.ombex.quorla.FullComboLv3";
    public const string FullComboLv4_iOS = "com.ombex.quorla.FullComboLv4";

    /// <summary>
    /// Ids must be compared whole, because StoryClear1_1 is also the beginning of StoryClear1_10.
    /// Sorted as text, 1_10 comes before 1_2, so a sorted list does not give the order of the run.
    /// </summary>
    public const string StoryClear1_1_iOS = "com.ombex.quorla.StoryClear1_1";
    public const string StoryClear1_2_iOS = "com.ombex.quorla.StoryClear1_2";
    public const string StoryClear1_3_iOS = "com.ombex.quorla.StoryClear1_3";
    public const string StoryClear1_4_iOS = "com.ombex.quorla.StoryClear1_4";
    public const string StoryClear1_5_iOS = "com.ombex.quorla.StoryClear1_5";
    public const string StoryClear1_6_iOS = "com.ombex.quorla.StoryClear1_6";
    public const string StoryClear1_7_iOS = "com.ombex.quorla.StoryClear1_7";
    public const string StoryClear1_8_iOS = "com.ombex.quorla.StoryClear1_8";
    public const string StoryClear1_9_iOS = "com.ombex.quorla.StoryClear1_9";
    public const string StoryClear1_10_iOS = "com.ombex.quorla.StoryClear1_10";

    /// <summary>
    /// Eight entries, two fewer than the run before.
    /// </summary>
    public const string StoryClear2_1_iOS = "com.ombex.quorla.StoryClear2_1";
    public const string StoryClear2_2_iOS = "com.ombex.quorla.StoryClear2_2";
    public const string StoryClear2_3_iOS = "com.ombex.quorla.StoryClear2_3";
    public const string StoryClear2_4_iOS = "com.ombex.quorla.StoryClear2_4";
    public const string StoryClear2_5_iOS = "com.ombex.quorla.StoryClear2_5";
    public const string StoryClear2_6_iOS = "com.ombex.quorla.StoryClear2_6";
    public const string StoryClear2_7_iOS = "com.ombex.quorla.StoryClear2_7";
    public const string StoryClear2_8_iOS = "com.ombex.quorla.StoryClear2_8";

    /// <summary>
    /// The numbers are joined by an underscore in both the name and the value, since a C# name
    /// cannot hold a dot or a hyphen.
    /// </summary>
    public const string StoryClear3_1_iOS = "com.ombex.quorla.StoryClear3_1";
    public const string StoryClear3_2_iOS = "com.ombex.quorla.StoryClear3_2";
    public const string StoryClear3_3_iOS = "com.ombex.quorla.StoryClear3_3";
    public const string StoryClear3_4_iOS = "com.ombex.quorla.StoryClear3_4";
    public const string StoryClear3_5_iOS = "com.ombex.quorla.StoryClear3_5";
    public const string StoryClear3_6_iOS = "com.ombex.quorla.StoryClear3_6";
    public const string StoryClear3_7_iOS = "com.ombex.quorla.StoryClear3_7";
    public const string StoryClear3_8_iOS = "com.ombex.quorla.StoryClear3_8";

    /// <summary>
    /// The last of the four runs, again 1 to 8.
    /// </summary>
    public const string StoryClear4_1_iOS = "com.ombex.quorla.StoryClear4_1";
    public const string StoryClear4_2_iOS = "com.ombex.quorla.StoryClear4_2";
    public const string StoryClear4_3_iOS = "com.ombex.quorla.StoryClear4_3";
    public const string StoryClear4_4_iOS = "com.ombex.quorla.StoryClear4_4";
    public const string StoryClear4_5_iOS = "com.ombex.quorla.StoryClear4_5";
    public const string StoryClear4_6_iOS = "com.ombex.quorla.StoryClear4_6";
    public const string StoryClear4_7_iOS = "com.ombex.quorla.StoryClear4_7";
    public const string StoryClear4_8_iOS = "com.ombex.quorla.StoryClear4_8";

    /// <summary>
    /// Reporting the last id of a run does not complete these. GameCenterBasic knows no link
    /// between ids, so the caller reports the whole run separately.
    /// </summary>
    public const string StoryClear1_iOS = "com.ombex.quorla.StoryClear1";
    public const string StoryClear2_iOS = "com.ombex.quorla.StoryClear2";
    public const string StoryClear3_iOS = "com.ombex.quorla.StoryClear3";
    public const string StoryClear4_iOS = "com.ombex.quorla.StoryClear4";

    /// <summary>
    /// Two thresholds of one count. Reaching 5 does not unlock the first id by itself.
    /// </summary>
    public const string GetHead1_iOS = "com.ombex.quorla.GetHead1";
    public const string GetHead5_iOS = "com.ombex.quorla.GetHead5";

    /// <summary>
    /// The number in an id is only text to GameCenterBasic. A caller that reports steps passes the
    /// same number as Max: one step towards DailyMission_50 with Max 50 adds 1 * 100 / 50 = 2
    /// percent.
    /// </summary>
    public const string DailyMission_1_iOS = "com.ombex.quorla.DailyMission_1";
    public const string DailyMission_10_iOS = "com.ombex.quorla.DailyMission_10";
    public const string DailyMission_30_iOS = "com.ombex.quorla.DailyMission_30";
    public const string DailyMission_50_iOS = "com.ombex.quorla.DailyMission_50";
    public const string DailyMission_100_iOS = "com.ombex.quorla.DailyMission_100";
    public const string WeeklyMission_1_iOS = "com.ombex.quorla.WeeklyMission_1";
    public const string WeeklyMission_10_iOS = "com.ombex.quorla.WeeklyMission_10";
    /// <summary>
    /// Has the same prefix as its neighbours, while the _GPG constant of this name does not. The
    /// two values differ in more than the platform's usual prefix.
    /// </summary>
    public const string MonthMissionClear_1_iOS = "com.ombex.quorla.MonthMissionClear_1";

    /// <summary>
    /// With Max 20, five steps add 25 percent, and with Max 50 the same five add 10. One event
    /// therefore needs a separate report for each id.
    /// </summary>
    public const string AvatarCollector_10_iOS = "com.ombex.quorla.AvatarCollector_10";
    public const string AvatarCollector_20_iOS = "com.ombex.quorla.AvatarCollector_20";
    public const string AvatarCollector_50_iOS = "com.ombex.quorla.AvatarCollector_50";

    /// <summary>
    /// SubmitAchievement adds to the percentage already known, so it takes the new steps and not
    /// the total. With Max 10 and 30 percent known, passing 1 gives 40, while passing the total of
    /// 4 would give 70.
    /// </summary>
    public const string PlayedCharts_10_iOS = "com.ombex.quorla.PlayedCharts_10";
    public const string PlayedCharts_20_iOS = "com.ombex.quorla.PlayedCharts_20";
    public const string PlayedCharts_30_iOS = "com.ombex.quorla.PlayedCharts_30";
    public const string PlayedCharts_50_iOS = "com.ombex.quorla.PlayedCharts_50";
    public const string PlayedCharts_100_iOS = "com.ombex.quorla.PlayedCharts_100";
    public const string PlayedCharts_150_iOS = "com.ombex.quorla.PlayedCharts_150";

    /// <summary>
    /// The entry for 1 is complete after a single step, as 1 * 100 / 1 is 100. UnlockAchievement
    /// reports the same percentage directly.
    /// </summary>
    public const string EasyLevelSong_1_iOS = "com.ombex.quorla.EasyLevelSong_1";
    public const string EasyLevelSong_5_iOS = "com.ombex.quorla.EasyLevelSong_5";
    public const string EasyLevelSong_10_iOS = "com.ombex.quorla.EasyLevelSong_10";
    public const string EasyLevelSong_20_iOS = "com.ombex.quorla.EasyLevelSong_20";
    public const string EasyLevelSong_30_iOS = "com.ombex.quorla.EasyLevelSong_30";
    public const string EasyLevelSong_40_iOS = "com.ombex.quorla.EasyLevelSong_40";
    public const string EasyLevelSong_50_iOS = "com.ombex.quorla.EasyLevelSong_50";
    public const string EasyLevelSong_100_iOS = "com.ombex.quorla.EasyLevelSong_100";

    /// <summary>
    /// Matches the Easy group number for number, so one list of thresholds serves both.
    /// </summary>
    public const string NormalLevelSong_1_iOS = "com.ombex.quorla.NormalLevelSong_1";
    public const string NormalLevelSong_5_iOS = "com.ombex.quorla.NormalLevelSong_5";
    public const string NormalLevelSong_10_iOS = "com.ombex.quorla.NormalLevelSong_10";
    public const string NormalLevelSong_20_iOS = "com.ombex.quorla.NormalLevelSong_20";
    public const string NormalLevelSong_30_iOS = "com.ombex.quorla.NormalLevelSong_30";
    public const string NormalLevelSong_40_iOS = "com.ombex.quorla.NormalLevelSong_40";
    public const string NormalLevelSong_50_iOS = "com.ombex.quorla.NormalLevelSong_50";
    public const string NormalLevelSong_100_iOS = "com.ombex.quorla.NormalLevelSong_100";

    /// <summary>
    /// Once an id here is complete, SubmitAchievement with steps returns without calling back. A
    /// caller that waits for an answer on each id would wait for ever.
    /// </summary>
    public const string HardLevelSong_1_iOS = "com.ombex.quorla.HardLevelSong_1";
    public const string HardLevelSong_5_iOS = "com.ombex.quorla.HardLevelSong_5";
    public const string HardLevelSong_10_iOS = "com.ombex.quorla.HardLevelSong_10";
    public const string HardLevelSong_20_iOS = "com.ombex.quorla.HardLevelSong_20";
    public const string HardLevelSong_30_iOS = "com.ombex.quorla.HardLevelSong_30";
    public const string HardLevelSong_40_iOS = "com.ombex.quorla.HardLevelSong_40";
    public const string HardLevelSong_50_iOS = "com.ombex.quorla.HardLevelSong_50";
    public const string HardLevelSong_100_iOS = "com.ombex.quorla.HardLevelSong_100";

    /// <summary>
    /// With Max 100 a step is worth exactly 1 percent, the smallest share in the song groups.
    /// </summary>
    public const string MasterLevelSong_1_iOS = "com.ombex.quorla.MasterLevelSong_1";
    public const string MasterLevelSong_5_iOS = "com.ombex.quorla.MasterLevelSong_5";
    public const string MasterLevelSong_10_iOS = "com.ombex.quorla.MasterLevelSong_10";
    public const string MasterLevelSong_20_iOS = "com.ombex.quorla.MasterLevelSong_20";
    public const string MasterLevelSong_30_iOS = "com.ombex.quorla.MasterLevelSong_30";
    public const string MasterLevelSong_40_iOS = "com.ombex.quorla.MasterLevelSong_40";
    public const string MasterLevelSong_50_iOS = "com.ombex.quorla.MasterLevelSong_50";
    public const string MasterLevelSong_100_iOS = "com.ombex.quorla.MasterLevelSong_100";
}
