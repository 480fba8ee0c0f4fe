/*
 * Holds the leaderboard and achievement ids for Android as constants, with no logic of its own. A
 * constant's name is the part of its id after the first dot, followed by _GPG. The ending keeps
 * these names apart from the _iOS ones, which live in the same partial class and would otherwise
 * be declared twice. The values are compile-time constants, so an assembly that uses one holds its
 * own copy and must be rebuilt when the value changes.
 */
namespace Quorla.Game.Platform;

// As registered with Android's game service. They are also the preference keys of pending steps, so they must never change.
public static partial class GameCenter_ID
{
    /// <summary>
    /// Leaderboards take a score and not a percentage, so these five ids do not belong in an
    /// achievement report.
    /// </summary>
    public const string Leaderboard_TotalScore_GPG = "quorla.Leaderboard_TotalScore";
    public const string Leaderboard_ScoreMaster_GPG = "quorla.Leaderboard_ScoreMaster";
    public const string Leaderboard_ScoreHard_GPG = "quorla.Leaderboard_ScoreHard";
    public const string Leaderboard_ScoreAdvanced_GPG = "quorla.Leaderboard_ScoreAdvanced";
    public const string Leaderboard_ScoreEasy_GPG = "quorla.Leaderboard_ScoreEasy";

    /// <summary>
    /// The plain id has no difficulty in it, and the three below it name Advanced, Hard and Master.
    /// There is no Easy id in this group, although the leaderboards have one.
    /// </summary>
    public const string FullComboClear_GPG = "quorla.FullComboClear";
    public const string FullComboClear_Advanced_GPG = "quorla.FullComboClear_Advanced";
    public const string FullComboClear_Hard_GPG = "quorla.FullComboClear_Hard";
    public const string FullComboClear_Master_GPG = "quorla.FullComboClear_Master";
    public const string AllPerfectClear_GPG = "quorla.AllPerfectClear";

    /// <summary>
    /// Two runs of four, numbered from 1 to 4. The number is part of the id's text, so
    /// AllPerfectLv1 and FullComboLv1 are separate entries.
    /// </summary>
    public const string AllPerfectLv1_GPG = "quorla.AllPerfectLv1";
    public const string AllPerfectLv2_GPG = "quorla.AllPerfectLv2";
    public const string AllPerfectLv3_GPG = "quorla.AllPerfectLv3";
    public const string AllPerfectLv4_GPG = "quorla.AllPerfectLv4";
    public const string FullComboLv1_GPG = "quorla.FullComboLv1";
    public const string FullComboLv2_GPG = "quorla.FullComboLv2";
    public const string FullComboLv3_GPG = "quorla.FullComboLv3";
    public const string FullComboLv4_GPG = "quorla.FullComboLv4";

    /// <summary>
    /// This run goes to 10, while the runs for 2, 3 and 4 stop at 8. Code that builds these names
    /// in a loop needs a bound for each run: with 8 it would miss 1_9 and 1_10, and with 10 it
    /// would ask for 2_9, which is not in the list.
    /// </summary>
    public const string StoryClear1_1_GPG = "quorla.StoryClear1_1";
    public const string StoryClear1_2_GPG = "quorla.StoryClear1_2";
    public const string StoryClear1_3_GPG = "quorla.StoryClear1_3";
    public const string StoryClear1_4_GPG = "quorla.StoryClear1_4";
    public const string StoryClear1_5_GPG = "quorla.StoryClear1_5";
    public const string StoryClear1_6_GPG = "quorla.StoryClear1_6";
    public const string StoryClear1_7_GPG = "quorla.StoryClear1_7";
    public const string StoryClear1_8_GPG = "quorla.StoryClear1_8";
    public const string StoryClear1_9_GPG = "quorla.StoryClear1_9";
    public const string StoryClear1_10_GPG = "quorla.StoryClear1_10";

    /// <summary>
    /// The first number is the run and the second the place in it, both counted from 1.
    /// </summary>
    public const string StoryClear2_1_GPG = "quorla.StoryClear2_1";
    public const string StoryClear2_2_GPG = "quorla.StoryClear2_2";
    public const string StoryClear2_3_GPG = "quorla.StoryClear2_3";
    public const string StoryClear2_4_GPG = "quorla.StoryClear2_4";
    public const string StoryClear2_5_GPG = "quorla.StoryClear2_5";
    public const string StoryClear2_6_GPG = "quorla.StoryClear2_6";
    public const string StoryClear2_7_GPG = "quorla.StoryClear2_7";
    public const string StoryClear2_8_GPG = "quorla.StoryClear2_8";

    /// <summary>
    /// Same length as the run before it, 1 to 8.
    /// </summary>
    public const string StoryClear3_1_GPG = "quorla.StoryClear3_1";
    public const string StoryClear3_2_GPG = "quorla.StoryClear3_2";
    public const string StoryClear3_3_GPG = "quorla.StoryClear3_3";
    public const string StoryClear3_4_GPG = "quorla.StoryClear3_4";
    public const string StoryClear3_5_GPG = "quorla.StoryClear3_5";
    public const string StoryClear3_6_GPG = "quorla.StoryClear3_6";
    public const string StoryClear3_7_GPG = "quorla.StoryClear3_7";
    public const string StoryClear3_8_GPG = "quorla.StoryClear3_8";

    /// <summary>
    /// Ends at 4_8. A further entry needs its counterpart in the _iOS list, which has the same
    /// entries today.
    /// </summary>
    public const string StoryClear4_1_GPG = "quorla.StoryClear4_1";
    public const string StoryClear4_2_GPG = "quorla.StoryClear4_2";
    public const string StoryClear4_3_GPG = "quorla.StoryClear4_3";
    public const string StoryClear4_4_GPG = "quorla.StoryClear4_4";
    public const string StoryClear4_5_GPG = "quorla.StoryClear4_5";
    public const string StoryClear4_6_GPG = "quorla.StoryClear4_6";
    public const string StoryClear4_7_GPG = "quorla.StoryClear4_7";
    public const string StoryClear4_8_GPG = "quorla.StoryClear4_8";

    /// <summary>
    /// One id for a whole run, without a second number. Compare ids whole: StoryClear1 is also the
    /// beginning of StoryClear1_1 and of the rest of its run.
    /// </summary>
    public const string StoryClear1_GPG = "quorla.StoryClear1";
    public const string StoryClear2_GPG = "quorla.StoryClear2";
    public const string StoryClear3_GPG = "quorla.StoryClear3";
    public const string StoryClear4_GPG = "quorla.StoryClear4";

    /// <summary>
    /// The numbers are 1 and 5, with nothing between them.
    /// </summary>
    public const string GetHead1_GPG = "quorla.GetHead1";
    public const string GetHead5_GPG = "quorla.GetHead5";

    /// <summary>
    /// The daily ids stop at 1, 10, 30, 50 and 100, the weekly ones at 1 and 10. A count of 20 has
    /// no id of its own.
    /// </summary>
    public const string DailyMission_1_GPG = "quorla.DailyMission_1";
    public const string DailyMission_10_GPG = "quorla.DailyMission_10";
    public const string DailyMission_30_GPG = "quorla.DailyMission_30";
    public const string DailyMission_50_GPG = "quorla.DailyMission_50";
    public const string DailyMission_100_GPG = "quorla.DailyMission_100";
    public const string WeeklyMission_1_GPG = "quorla.WeeklyMission_1";
    public const string WeeklyMission_10_GPG = "quorla.WeeklyMission_10";
    /// <summary>
    /// Begins with unregistered. and not with quorla., as EasyLevelSong_100_GPG does. The prefix
    /// therefore cannot be added by rule, and an id must be taken from its constant.
    /// </summary>
    public const string MonthMissionClear_1_GPG = "unregistered.MonthMissionClear_1";

    /// <summary>
    /// Starts at 10, unlike the mission ids, which start at 1.
    /// </summary>
    public const string AvatarCollector_10_GPG = "quorla.AvatarCollector_10";
    public const string AvatarCollector_20_GPG = "quorla.AvatarCollector_20";
    public const string AvatarCollector_50_GPG = "quorla.AvatarCollector_50";

    /// <summary>
    /// The only group that goes up to 150. It has no entry for 40, which the song groups below do
    /// have.
    /// </summary>
    public const string PlayedCharts_10_GPG = "quorla.PlayedCharts_10";
    public const string PlayedCharts_20_GPG = "quorla.PlayedCharts_20";
    public const string PlayedCharts_30_GPG = "quorla.PlayedCharts_30";
    public const string PlayedCharts_50_GPG = "quorla.PlayedCharts_50";
    public const string PlayedCharts_100_GPG = "quorla.PlayedCharts_100";
    public const string PlayedCharts_150_GPG = "quorla.PlayedCharts_150";

    /// <summary>
    /// The four song groups share one ladder: 1, 5, 10, 20, 30, 40, 50 and 100. A step added to one
    /// of them belongs in the other three as well if code walks them together.
    /// </summary>
    public const string EasyLevelSong_1_GPG = "quorla.EasyLevelSong_1";
    public const string EasyLevelSong_5_GPG = "quorla.EasyLevelSong_5";
    public const string EasyLevelSong_10_GPG = "quorla.EasyLevelSong_10";
    public const string EasyLevelSong_20_GPG = "quorla.EasyLevelSong_20";
    public const string EasyLevelSong_30_GPG = "quorla.EasyLevelSong_30";
    public const string EasyLevelSong_40_GPG = "quorla.EasyLevelSong_40";
    public const string EasyLevelSong_50_GPG = "quorla.EasyLevelSong_50";
    /// <summary>
    /// The prefix differs from that of the seven ids above it.
    /// </summary>
    public const string EasyLevelSong_100_GPG = "unregistered.EasyLevelSong_100";

    /// <summary>
    /// These groups say Normal where the leaderboards and full combo ids say Advanced, so a name
    /// made from one set of words does not fit the other.
    /// </summary>
    public const string NormalLevelSong_1_GPG = "quorla.NormalLevelSong_1";
    public const string NormalLevelSong_5_GPG = "quorla.NormalLevelSong_5";
    public const string NormalLevelSong_10_GPG = "quorla.NormalLevelSong_10";
    public const string NormalLevelSong_20_GPG = "quorla.NormalLevelSong_20";
    public const string NormalLevelSong_30_GPG = "quorla.NormalLevelSong_30";
    public const string NormalLevelSong_40_GPG = "quorla.NormalLevelSong_40";
    public const string NormalLevelSong_50_GPG = "quorla.NormalLevelSong_50";
    public const string NormalLevelSong_100_GPG = "quorla.NormalLevelSong_100";

    /// <summary>
    /// Same ladder as the Easy group, here with one prefix throughout.
    /// </summary>
    public const string HardLevelSong_1_GPG = "quorla.HardLevelSong_1";
    public const string HardLevelSong_5_GPG = "quorla.HardLevelSong_5";
    public const string HardLevelSong_10_GPG = "quorla.HardLevelSong_10";
    public const string HardLevelSong_20_GPG = "quorla.HardLevelSong_20";
    public const string HardLevelSong_30_GPG = "quorla.HardLevelSong_30";
    public const string HardLevelSong_40_GPG = "quorla.HardLevelSong_40";
    public const string HardLevelSong_50_GPG = "quorla.HardLevelSong_50";
    public const string HardLevelSong_100_GPG = "quorla.HardLevelSong_100";

    /// <summary>
    /// Also the full ladder, from 1 to 100.
    /// </summary>
    public const string MasterLevelSong_1_GPG = "quorla.MasterLevelSong_1";
    public const string MasterLevelSong_5_GPG = "quorla.MasterLevelSong_5";
    public const string MasterLevelSong_10_GPG = "quorla.MasterLevelSong_10";
    public const string MasterLevelSong_20_GPG = "quorla.MasterLevelSong_20";
    public const string MasterLevelSong_30_GPG = "quorla.MasterLevelSong_30";
    public const string MasterLevelSong_40_GPG = "quorla.MasterLevelSong_40";
    public const string MasterLevelSong_50_GPG = "quorla.MasterLevelSong_50";
    public const string MasterLevelSong_100_GPG = "quorla.MasterLevelSong_100";
}
