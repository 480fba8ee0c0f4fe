/*
 * Builds the leaderboard and achievement lists anew on each call, so titles follow the language in
 * force at that moment. Achievements joins five groups, and their order is the one in which equal
 * achievements are shown. Each group mixes or repeats two sources: single ids, and ladders whose
 * rungs become one entry apiece through Counted or Reached. The choice of helper matters beyond
 * the title, as only Counted gives an entry its steps. GameServiceView draws the entries, and
 * SimulatedPlayGames looks up their steps before it raises an achievement.
 */
using Quorla.Game.Content;
using Quorla.Game.Core;
using Quorla.Game.Platform;
using Quorla.Game.Story;
using Ladders = Quorla.Game.Platform.Achievements;

namespace Quorla.Desktop.Services.GameServices;

/// <summary>The game's entries at the simulated services, titled in the display language.</summary>
internal static class GameCatalogue
{
    /// <summary>
    /// The window shows the boards in this order, and the iPhone's service hands out their ids in
    /// it too. The board with Advanced in its id carries the name of the Normal difficulty.
    /// </summary>
    public static List<CatalogueEntry> Leaderboards() =>
    [
        new(GameCenter_ID.Leaderboard_TotalScore, Words("Total score", "總分", "总分", "合計スコア"), "Crown"),
        new(GameCenter_ID.Leaderboard_ScoreMaster, Name(Difficulties.Master), "Note"),
        new(GameCenter_ID.Leaderboard_ScoreHard, Name(Difficulties.Hard), "Note"),
        new(GameCenter_ID.Leaderboard_ScoreAdvanced, Name(Difficulties.Normal), "Note"),
        new(GameCenter_ID.Leaderboard_ScoreEasy, Name(Difficulties.Easy), "Note"),
    ];

    /// <summary>Those that can be earned in this build.</summary>
    public static List<CatalogueEntry> Achievements() => [.. Play(), .. Clears(), .. Stories(), .. Missions(), .. Heads()];

    /// <summary>
    /// The single entries keep the default of one step, while the two ladders count towards a
    /// target under the same words, so both kinds of an achievement read alike but for the "× n".
    /// </summary>
    private static IEnumerable<CatalogueEntry> Play()
    {
        var fullCombo = Words("Full combo", "全連擊", "全连击", "フルコンボ");
        var allPerfect = Words("All perfect", "全完美", "全完美", "オールパーフェクト");
        return
        [
            new(GameCenter_ID.FullComboClear, fullCombo, "Star"),
            new(GameCenter_ID.FullComboClear_Advanced, $"{fullCombo} · {Name(Difficulties.Normal)}", "Star"),
            new(GameCenter_ID.FullComboClear_Hard, $"{fullCombo} · {Name(Difficulties.Hard)}", "Star"),
            new(GameCenter_ID.FullComboClear_Master, $"{fullCombo} · {Name(Difficulties.Master)}", "Star"),
            .. Counted(Ladders.FullCombos, fullCombo, "Star"),
            new(GameCenter_ID.AllPerfectClear, allPerfect, "Crown"),
            .. Counted(Ladders.AllPerfects, allPerfect, "Crown"),
        ];
    }

    /// <summary>
    /// The second argument of Enumerable.Range is a count, not an end: the run stops at Easy +
    /// Master - 1, which is Master only while Easy is 1. Each difficulty then brings a whole ladder
    /// of its own, and the singular English title serves a rung with target 1.
    /// </summary>
    private static IEnumerable<CatalogueEntry> Clears() =>
    [
        .. Reached(Ladders.ClearedCharts, "Note", n => Words($"Clear {n} charts", $"通關 {n} 張譜面", $"通关 {n} 张谱面", $"譜面を {n} 個クリア")),
        .. Enumerable.Range(Difficulties.Easy, Difficulties.Master).SelectMany(difficulty => Reached(
            Ladders.ClearedSongs(difficulty),
            "Note",
            n => $"{Name(difficulty)} · {Words(n == 1 ? "Clear a song" : $"Clear {n} songs", $"通關 {n} 首歌", $"通关 {n} 首歌", $"{n} 曲クリア")}")),
    ];

    private static IEnumerable<CatalogueEntry> Stories() => StoryStageData.StoryId_Dic.SelectMany(Story);

    /// <summary>
    /// A story without an id for its whole yields no entries, not even for its chapters. The test
    /// rests on that id alone, because "var title" also matches null.
    /// </summary>
    private static IEnumerable<CatalogueEntry> Story(int storyId) =>
        (Ladders.WholeStory(storyId), Texts.StoryTitle(storyId)?.Text) is ({ } whole, var title)
            ?
            [
                .. Reached(
                    Ladders.Chapters(storyId), "Book", n => $"{title} · {Words($"Chapter {n}", $"第 {n} 章", $"第 {n} 章", $"第 {n} 章")}"),
                new(whole, $"{title} · {Words("The end", "完結", "完结", "完結")}", "Lantern"),
            ]
            : [];

    private static IEnumerable<CatalogueEntry> Missions()
    {
        var daily = Words("Daily challenge cleared", "完成每日挑戰", "完成每日挑战", "デイリーチャレンジ達成");
        var weekly = Words("Weekly phase cleared", "完成每週任務階段", "完成每周任务阶段", "ウィークリーの段階を達成");
        return
        [
            new(GameCenter_ID.DailyMission_1, daily, "Sun"),
            .. Counted(Ladders.DailyMissions, daily, "Sun"),
            new(GameCenter_ID.WeeklyMission_1, weekly, "Calendar"),
            .. Counted(Ladders.WeeklyPhases, weekly, "Calendar"),
        ];
    }

    private static IEnumerable<CatalogueEntry> Heads() =>
    [
        new(GameCenter_ID.GetHead1, Words("Draw an avatar", "抽一次頭像", "抽一次头像", "アイコンを引く"), "Dice"),
        new(GameCenter_ID.GetHead5, Words("Draw five avatars at once", "頭像五連抽", "头像五连抽", "アイコンを5連で引く"), "Dice"),
        .. Reached(Ladders.Heads, "Person", n => Words($"Collect {n} avatars", $"收集 {n} 種頭像", $"收集 {n} 种头像", $"アイコンを {n} 種類集める")),
    ];

    /// <summary>
    /// The rung's target becomes the step count as well as part of the title: a target of 10 gives
    /// "Full combo × 10" with 10 steps, drawn as a bar and open to IncrementAchievement.
    /// </summary>
    private static IEnumerable<CatalogueEntry> Counted(AchievementLadder ladder, string title, string icon) =>
        ladder.Rungs.Select(rung => new CatalogueEntry(rung.Id, $"{title} × {rung.Target}", icon, rung.Target));

    /// <summary>
    /// Steps stays at 1 here whatever the target, so such an entry shows a lock or a check instead
    /// of a bar, and IncrementAchievement turns it down.
    /// </summary>
    private static IEnumerable<CatalogueEntry> Reached(AchievementLadder ladder, string icon, Func<int, string> title) =>
        ladder.Rungs.Select(rung => new CatalogueEntry(rung.Id, title(rung.Target), icon));

    private static string Name(int difficulty) => Texts.DifficultyName(difficulty).Text;

    /// <summary>
    /// Language.Pick takes the texts in another order than this method does, with English third.
    /// Keep the swap when changing either list, since four strings in the wrong order still
    /// compile.
    /// </summary>
    private static string Words(string english, string traditional, string simplified, string japanese) =>
        GameData.Language.Pick(traditional, simplified, english, japanese);
}
