/*
 * Resolves each leaderboard or achievement name to one string for the running device, so that
 * callers need not test the platform themselves. Every property takes the same path: it passes its
 * _GPG and _iOS values, in that order, to Pick, which returns one of them. Nothing is cached, so
 * each read asks Device.Platform anew, and the class needs no set-up call of its own. The results
 * are meant for the string parameters of the service wrappers, which also use achievement
 * identifiers as keys to remember what was reported.
 */
namespace Quorla.Game.Platform;

/// <summary>The game's leaderboards and achievements, each under the identifier that this phone's game service knows it by.</summary>
public static partial class GameCenter_ID
{
    /// <summary>
    /// Suits submitLeaderboards and ShowLeaderboard, whose parameter is a plain string. An
    /// achievement identifier passed there by mistake still compiles, so the Leaderboard_ prefix is
    /// what tells the two kinds apart.
    /// </summary>
    public static string Leaderboard_TotalScore => Pick(Leaderboard_TotalScore_GPG, Leaderboard_TotalScore_iOS);
    /// <summary>
    /// This board and the three below are independent of the total. A score report names one
    /// leaderboard, so a score meant for both ScoreMaster and TotalScore takes two reports.
    /// </summary>
    public static string Leaderboard_ScoreMaster => Pick(Leaderboard_ScoreMaster_GPG, Leaderboard_ScoreMaster_iOS);
    public static string Leaderboard_ScoreHard => Pick(Leaderboard_ScoreHard_GPG, Leaderboard_ScoreHard_iOS);
    public static string Leaderboard_ScoreAdvanced => Pick(Leaderboard_ScoreAdvanced_GPG, Leaderboard_ScoreAdvanced_iOS);
    public static string Leaderboard_ScoreEasy => Pick(Leaderboard_ScoreEasy_GPG, Leaderboard_ScoreEasy_iOS);

    /// <summary>
    /// On Android this yields FullComboClear_GPG. UnlockAchievement reports that string at 100
    /// percent and, once the service accepts it, adds it to UnlockedAchID, so a second unlock in
    /// the same run returns without a call.
    /// </summary>
    public static string FullComboClear => Pick(FullComboClear_GPG, FullComboClear_iOS);
    /// <summary>
    /// Not implied by the entry above, nor the other way round: an unlock reports one identifier
    /// alone, so a caller that wants both completed must name both.
    /// </summary>
    public static string FullComboClear_Advanced => Pick(FullComboClear_Advanced_GPG, FullComboClear_Advanced_iOS);
    public static string FullComboClear_Hard => Pick(FullComboClear_Hard_GPG, FullComboClear_Hard_iOS);
    public static string FullComboClear_Master => Pick(FullComboClear_Master_GPG, FullComboClear_Master_iOS);
    public static string AllPerfectClear => Pick(AllPerfectClear_GPG, AllPerfectClear_iOS);

    /// <summary>
    /// If an identifier goes to UploadIncrementAchievement, its string is also the preference key
    /// for steps the service has not accepted. Changing the string strands them: 3 steps waiting
    /// under the old one are not sent under the new one.
    /// </summary>
    public static string AllPerfectLv1 => Pick(AllPerfectLv1_GPG, AllPerfectLv1_iOS);
    public static string AllPerfectLv2 => Pick(AllPerfectLv2_GPG, AllPerfectLv2_iOS);
    public static string AllPerfectLv3 => Pick(AllPerfectLv3_GPG, AllPerfectLv3_iOS);
    public static string AllPerfectLv4 => Pick(AllPerfectLv4_GPG, AllPerfectLv4_iOS);
    /// <summary>
    /// Pending steps are held per identifier, so 2 steps added for FullComboLv1 leave the count of
    /// FullComboLv2 as it was. A caller must add to each level that should advance.
    /// </summary>
    public static string FullComboLv1 => Pick(FullComboLv1_GPG, FullComboLv1_iOS);
    public static string FullComboLv2 => Pick(FullComboLv2_GPG, FullComboLv2_iOS);
    public static string FullComboLv3 => Pick(FullComboLv3_GPG, FullComboLv3_iOS);
    public static string FullComboLv4 => Pick(FullComboLv4_GPG, FullComboLv4_iOS);

    /// <summary>
    /// Achievement identifiers must be distinct within a platform. Were two entries to share a
    /// string, unlocking the first would put it in UnlockedAchID, and the second would then be
    /// skipped as already done.
    /// </summary>
    public static string StoryClear1_1 => Pick(StoryClear1_1_GPG, StoryClear1_1_iOS);
    public static string StoryClear1_2 => Pick(StoryClear1_2_GPG, StoryClear1_2_iOS);
    public static string StoryClear1_3 => Pick(StoryClear1_3_GPG, StoryClear1_3_iOS);
    public static string StoryClear1_4 => Pick(StoryClear1_4_GPG, StoryClear1_4_iOS);
    public static string StoryClear1_5 => Pick(StoryClear1_5_GPG, StoryClear1_5_iOS);
    public static string StoryClear1_6 => Pick(StoryClear1_6_GPG, StoryClear1_6_iOS);
    public static string StoryClear1_7 => Pick(StoryClear1_7_GPG, StoryClear1_7_iOS);
    public static string StoryClear1_8 => Pick(StoryClear1_8_GPG, StoryClear1_8_iOS);
    public static string StoryClear1_9 => Pick(StoryClear1_9_GPG, StoryClear1_9_iOS);
    public static string StoryClear1_10 => Pick(StoryClear1_10_GPG, StoryClear1_10_iOS);

    /// <summary>
    /// The first group has ten entries, but this one and the next two have eight each, so code that
    /// walks the groups needs a bound for each: there is no StoryClear2_9.
    /// </summary>
    public static string StoryClear2_1 => Pick(StoryClear2_1_GPG, StoryClear2_1_iOS);
    public static string StoryClear2_2 => Pick(StoryClear2_2_GPG, StoryClear2_2_iOS);
    public static string StoryClear2_3 => Pick(StoryClear2_3_GPG, StoryClear2_3_iOS);
    public static string StoryClear2_4 => Pick(StoryClear2_4_GPG, StoryClear2_4_iOS);
    public static string StoryClear2_5 => Pick(StoryClear2_5_GPG, StoryClear2_5_iOS);
    public static string StoryClear2_6 => Pick(StoryClear2_6_GPG, StoryClear2_6_iOS);
    public static string StoryClear2_7 => Pick(StoryClear2_7_GPG, StoryClear2_7_iOS);
    public static string StoryClear2_8 => Pick(StoryClear2_8_GPG, StoryClear2_8_iOS);

    public static string StoryClear3_1 => Pick(StoryClear3_1_GPG, StoryClear3_1_iOS);
    public static string StoryClear3_2 => Pick(StoryClear3_2_GPG, StoryClear3_2_iOS);
    public static string StoryClear3_3 => Pick(StoryClear3_3_GPG, StoryClear3_3_iOS);
    public static string StoryClear3_4 => Pick(StoryClear3_4_GPG, StoryClear3_4_iOS);
    public static string StoryClear3_5 => Pick(StoryClear3_5_GPG, StoryClear3_5_iOS);
    public static string StoryClear3_6 => Pick(StoryClear3_6_GPG, StoryClear3_6_iOS);
    public static string StoryClear3_7 => Pick(StoryClear3_7_GPG, StoryClear3_7_iOS);
    public static string StoryClear3_8 => Pick(StoryClear3_8_GPG, StoryClear3_8_iOS);

    public static string StoryClear4_1 => Pick(StoryClear4_1_GPG, StoryClear4_1_iOS);
    public static string StoryClear4_2 => Pick(StoryClear4_2_GPG, StoryClear4_2_iOS);
    public static string StoryClear4_3 => Pick(StoryClear4_3_GPG, StoryClear4_3_iOS);
    public static string StoryClear4_4 => Pick(StoryClear4_4_GPG, StoryClear4_4_iOS);
    public static string StoryClear4_5 => Pick(StoryClear4_5_GPG, StoryClear4_5_iOS);
    public static string StoryClear4_6 => Pick(StoryClear4_6_GPG, StoryClear4_6_iOS);
    public static string StoryClear4_7 => Pick(StoryClear4_7_GPG, StoryClear4_7_iOS);
    public static string StoryClear4_8 => Pick(StoryClear4_8_GPG, StoryClear4_8_iOS);

    /// <summary>
    /// The entries without a second number are identifiers of their own. Nothing here derives
    /// StoryClear1 from StoryClear1_1 to StoryClear1_10, so the caller decides when to unlock it.
    /// </summary>
    public static string StoryClear1 => Pick(StoryClear1_GPG, StoryClear1_iOS);
    public static string StoryClear2 => Pick(StoryClear2_GPG, StoryClear2_iOS);
    public static string StoryClear3 => Pick(StoryClear3_GPG, StoryClear3_iOS);
    public static string StoryClear4 => Pick(StoryClear4_GPG, StoryClear4_iOS);

    /// <summary>
    /// The number is only part of the name. Pick receives two strings and no count, so whoever
    /// unlocks a numbered entry must check its condition first.
    /// </summary>
    public static string GetHead1 => Pick(GetHead1_GPG, GetHead1_iOS);
    public static string GetHead5 => Pick(GetHead5_GPG, GetHead5_iOS);

    /// <summary>
    /// The suffixes run 1, 10, 30, 50, 100, so the next entry cannot be found by adding one to the
    /// last.
    /// </summary>
    public static string DailyMission_1 => Pick(DailyMission_1_GPG, DailyMission_1_iOS);
    public static string DailyMission_10 => Pick(DailyMission_10_GPG, DailyMission_10_iOS);
    public static string DailyMission_30 => Pick(DailyMission_30_GPG, DailyMission_30_iOS);
    public static string DailyMission_50 => Pick(DailyMission_50_GPG, DailyMission_50_iOS);
    public static string DailyMission_100 => Pick(DailyMission_100_GPG, DailyMission_100_iOS);
    /// <summary>
    /// The weekly entries stop at 10 and the monthly one at 1. Code shared by the mission kinds
    /// cannot assume that the daily suffixes exist for all of them.
    /// </summary>
    public static string WeeklyMission_1 => Pick(WeeklyMission_1_GPG, WeeklyMission_1_iOS);
    public static string WeeklyMission_10 => Pick(WeeklyMission_10_GPG, WeeklyMission_10_iOS);
    public static string MonthMissionClear_1 => Pick(MonthMissionClear_1_GPG, MonthMissionClear_1_iOS);

    public static string AvatarCollector_10 => Pick(AvatarCollector_10_GPG, AvatarCollector_10_iOS);
    public static string AvatarCollector_20 => Pick(AvatarCollector_20_GPG, AvatarCollector_20_iOS);
    public static string AvatarCollector_50 => Pick(AvatarCollector_50_GPG, AvatarCollector_50_iOS);

    /// <summary>
    /// A further tier needs a value for both platforms, because Pick takes two arguments whatever
    /// the device. Leaving one undeclared stops the build everywhere.
    /// </summary>
    public static string PlayedCharts_10 => Pick(PlayedCharts_10_GPG, PlayedCharts_10_iOS);
    public static string PlayedCharts_20 => Pick(PlayedCharts_20_GPG, PlayedCharts_20_iOS);
    public static string PlayedCharts_30 => Pick(PlayedCharts_30_GPG, PlayedCharts_30_iOS);
    public static string PlayedCharts_50 => Pick(PlayedCharts_50_GPG, PlayedCharts_50_iOS);
    public static string PlayedCharts_100 => Pick(PlayedCharts_100_GPG, PlayedCharts_100_iOS);
    public static string PlayedCharts_150 => Pick(PlayedCharts_150_GPG, PlayedCharts_150_iOS);

    /// <summary>
    /// The four LevelSong groups carry the same eight suffixes. A tier added to one has no
    /// counterpart in the others until it is written there too.
    /// </summary>
    public static string EasyLevelSong_1 => Pick(EasyLevelSong_1_GPG, EasyLevelSong_1_iOS);
    public static string EasyLevelSong_5 => Pick(EasyLevelSong_5_GPG, EasyLevelSong_5_iOS);
    public static string EasyLevelSong_10 => Pick(EasyLevelSong_10_GPG, EasyLevelSong_10_iOS);
    public static string EasyLevelSong_20 => Pick(EasyLevelSong_20_GPG, EasyLevelSong_20_iOS);
    public static string EasyLevelSong_30 => Pick(EasyLevelSong_30_GPG, EasyLevelSong_30_iOS);
    public static string EasyLevelSong_40 => Pick(EasyLevelSong_40_GPG, EasyLevelSong_40_iOS);
    public static string EasyLevelSong_50 => Pick(EasyLevelSong_50_GPG, EasyLevelSong_50_iOS);
    public static string EasyLevelSong_100 => Pick(EasyLevelSong_100_GPG, EasyLevelSong_100_iOS);

    /// <summary>
    /// This group says Normal where the leaderboards and full-combo entries have Advanced. Nothing
    /// here links the two words, so code that goes from a difficulty to an entry must map each name
    /// explicitly.
    /// </summary>
    public static string NormalLevelSong_1 => Pick(NormalLevelSong_1_GPG, NormalLevelSong_1_iOS);
    public static string NormalLevelSong_5 => Pick(NormalLevelSong_5_GPG, NormalLevelSong_5_iOS);
    public static string NormalLevelSong_10 => Pick(NormalLevelSong_10_GPG, NormalLevelSong_10_iOS);
    public static string NormalLevelSong_20 => Pick(NormalLevelSong_20_GPG, NormalLevelSong_20_iOS);
    public static string NormalLevelSong_30 => Pick(NormalLevelSong_30_GPG, NormalLevelSong_30_iOS);
    public static string NormalLevelSong_40 => Pick(NormalLevelSong_40_GPG, NormalLevelSong_40_iOS);
    public static string NormalLevelSong_50 => Pick(NormalLevelSong_50_GPG, NormalLevelSong_50_iOS);
    public static string NormalLevelSong_100 => Pick(NormalLevelSong_100_GPG, NormalLevelSong_100_iOS);

    /// <summary>
    /// These are properties, not constants, so they cannot be case labels, attribute arguments or
    /// default parameter values. Compare them at run time instead.
    /// </summary>
    public static string HardLevelSong_1 => Pick(HardLevelSong_1_GPG, HardLevelSong_1_iOS);
    public static string HardLevelSong_5 => Pick(HardLevelSong_5_GPG, HardLevelSong_5_iOS);
    public static string HardLevelSong_10 => Pick(HardLevelSong_10_GPG, HardLevelSong_10_iOS);
    public static string HardLevelSong_20 => Pick(HardLevelSong_20_GPG, HardLevelSong_20_iOS);
    public static string HardLevelSong_30 => Pick(HardLevelSong_30_GPG, HardLevelSong_30_iOS);
    public static string HardLevelSong_40 => Pick(HardLevelSong_40_GPG, HardLevelSong_40_iOS);
    public static string HardLevelSong_50 => Pick(HardLevelSong_50_GPG, HardLevelSong_50_iOS);
    public static string HardLevelSong_100 => Pick(HardLevelSong_100_GPG, HardLevelSong_100_iOS);

    /// <summary>
    /// On Android an unlock made while signed out is not queued, unlike increment steps, so the
    /// caller must unlock the entry again after sign-in.
    /// </summary>
    public static string MasterLevelSong_1 => Pick(MasterLevelSong_1_GPG, MasterLevelSong_1_iOS);
    public static string MasterLevelSong_5 => Pick(MasterLevelSong_5_GPG, MasterLevelSong_5_iOS);
    public static string MasterLevelSong_10 => Pick(MasterLevelSong_10_GPG, MasterLevelSong_10_iOS);
    public static string MasterLevelSong_20 => Pick(MasterLevelSong_20_GPG, MasterLevelSong_20_iOS);
    public static string MasterLevelSong_30 => Pick(MasterLevelSong_30_GPG, MasterLevelSong_30_iOS);
    public static string MasterLevelSong_40 => Pick(MasterLevelSong_40_GPG, MasterLevelSong_40_iOS);
    public static string MasterLevelSong_50 => Pick(MasterLevelSong_50_GPG, MasterLevelSong_50_iOS);
    public static string MasterLevelSong_100 => Pick(MasterLevelSong_100_GPG, MasterLevelSong_100_iOS);

    /// <summary>
    /// Anything that is not Android gets the second value, not just an iPhone. Both parameters are
    /// strings, so swapped arguments compile and give each platform the other's identifier. The
    /// chosen string is returned unchecked and belongs to one platform, so data shared between
    /// devices should hold a neutral key instead.
    /// </summary>
    private static string Pick(string android, string other) => Device.Platform == DevicePlatform.Android ? android : other;
}
