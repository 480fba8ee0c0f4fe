/*
 * Holds the fixed words of the mission pages, each caption in English, traditional Chinese,
 * simplified Chinese and Japanese. The languages are told apart by position alone, so a new
 * caption must keep this order and give a text for each, even where two are the same.
 */
namespace Quorla.Game.Missions;

/// <summary>The mission pages' own words.</summary>
internal static class MissionCaptions
{
    /// <summary>
    /// Target and Reward begin the lines of a stage card, where MissionKit leaves a caption 92 of
    /// width.
    /// </summary>
    public static readonly Caption Target = new("Target", "目標", "目标", "目標");
    public static readonly Caption Reward = new("Reward", "獎勵", "奖励", "報酬");
    public static readonly Caption Complete = new("Complete", "完成", "完成", "達成");
    public static readonly Caption OneMoreTry = new("One more try", "多一次機會", "多一次机会", "もう1回");
    public static readonly Caption HowItWorks = new("How missions work", "任務玩法", "任务玩法", "ミッションの遊び方");

    public static readonly Caption Daily = new("Daily challenge", "每日挑戰", "每日挑战", "デイリー");
    public static readonly Caption EveryDay = new("New every day", "每日更新", "每日更新", "毎日更新");
    /// <summary>
    /// The number three is part of the words, so it does not follow a change in the rules.
    /// </summary>
    public static readonly Caption DailyHint = new("Three rewards a day", "每天三次獎勵", "每天三次奖励", "報酬は1日3回");
    public static readonly Caption Weekly = new("Weekly event", "每週活動", "每周活动", "ウィークリー");
    public static readonly Caption BasicPhase = new("Basic", "基礎", "基础", "基本");
    public static readonly Caption AdvancedPhase = new("Advanced", "進階", "进阶", "上級");
    public static readonly Caption Poems = new("Poems", "詩篇", "诗篇", "詩編");

    public static readonly Caption OpenPoem = new("Open", "展卷", "展卷", "ひらく");
    public static readonly Caption WordsWon = new("Words won", "已得字數", "已得字数", "集めた文字");
    public static readonly Caption PoemsFinished = new("Poems finished", "已完成詩篇", "已完成诗篇", "完成した詩");
    public static readonly Caption LastPoem = new("The scroll ends here", "卷終", "卷终", "この巻はここまで");
    /// <summary>
    /// Only the English and the Japanese carry a line break; the Chinese texts are short enough for
    /// one line.
    /// </summary>
    public static readonly Caption PoemHint = new(
        "Each song you clear\nwrites one missing word.", "每通過一首歌，就補上一個字。", "每通过一首歌，就补上一个字。", "1曲クリアするごとに、\n欠けた文字がひとつ埋まります。");

    public static readonly Caption HeadDraw = new("Avatar draw", "抽頭像", "抽头像", "アイコンくじ");
    public static readonly Caption DrawOne = new("Draw 1", "抽 1 次", "抽 1 次", "1回引く");
    /// <summary>
    /// The layout passes GachaPage.Five beside this caption, so a change of that number needs new
    /// words here too.
    /// </summary>
    public static readonly Caption DrawFive = new("Draw 5", "抽 5 次", "抽 5 次", "5回引く");
    /// <summary>
    /// Names both the button on the draw page and the heading of the dialog it opens.
    /// </summary>
    public static readonly Caption Odds = new("Odds", "機率", "概率", "提供割合");

    /// <summary>The names of the month missions' areas.</summary>
    public static readonly Caption[] Areas =
    [
        new("Full Moon Scroll", "滿月之卷", "满月之卷", "満月の巻"),
        new("Crescent Scroll", "新月之卷", "新月之卷", "三日月の巻"),
    ];
}
