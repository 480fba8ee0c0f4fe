/*
 * Holds fixed captions in four languages, and makes the chapter and story headings as plain
 * strings at the moment of the call.
 */
namespace Quorla.Game.Story;

/// <summary>The words of the story pages that the text table lacks.</summary>
internal static class StoryCaptions
{
    /// <summary>
    /// The arguments run English, traditional Chinese, simplified Chinese, Japanese.
    /// </summary>
    public static readonly Caption Skip = new("Skip", "跳過", "跳过", "スキップ");
    public static readonly Caption Target = new("Target", "目標", "目标", "条件");
    public static readonly Caption YourResult = new("Your result", "本次成績", "本次成绩", "今回の結果");
    public static readonly Caption Cleared = new("Cleared", "過關", "过关", "クリア");
    public static readonly Caption Failed = new("Not yet", "未達成", "未达成", "未達成");
    public static readonly Caption TapToContinue = new("Tap to continue", "點擊繼續", "点击继续", "タップして次へ");
    public static readonly Caption Reward = new("Reward", "獎勵", "奖励", "報酬");
    public static readonly Caption Completed = new("Done", "完結", "完结", "完結");
    public static readonly Caption NotOpen = new("Not open yet", "尚未開放", "尚未开放", "未公開");
    public static readonly Caption HardChallenge = new("Hard challenge", "困難挑戰", "困难挑战", "ハードチャレンジ");
    public static readonly Caption MasterChallenge = new("Master challenge", "大師挑戰", "大师挑战", "マスターチャレンジ");
    public static readonly Caption StoryDifficulty = new("Story difficulty", "故事難度", "故事难度", "ストーリー難易度");

    /// <summary>
    /// StoryLevelData.GetRewardValue keeps this promise: a level's coin reward grows by 2 for each
    /// story difficulty step above easy, up to master.
    /// </summary>
    public static readonly Caption DifficultyHint = new(
        "Change the difficulty here. Harder pays more coins.", "在這裡切換難度。越難，金幣越多。", "在这里切换难度。越难，金币越多。", "ここで難易度を変更。難しいほどコインが増えます。");

    /// <summary>
    /// Pick takes English third, unlike the captions above, which take it first. The number is
    /// printed as given, so a chapter index from 0 needs 1 added.
    /// </summary>
    public static string Chapter(int number) => GameData.Language.Pick($"第{number}章", $"第{number}章", $"Chapter {number}", $"第{number}章");

    /// <summary>
    /// A story without a title in the text table is shown as not open yet.
    /// </summary>
    public static string StoryTitle(int storyId) => Texts.StoryTitle(storyId)?.Text ?? NotOpen.Text;
}
