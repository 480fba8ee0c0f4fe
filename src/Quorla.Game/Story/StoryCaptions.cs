namespace Quorla.Game.Story;

/// <summary>The words of the story pages that the text table lacks.</summary>
internal static class StoryCaptions
{
    public static readonly Caption Skip = new("Skip", "跳過", "跳过", "スキップ");
    public static readonly Caption Target = new("Target", "目標", "目标", "目標");
    public static readonly Caption YourResult = new("Your result", "本次成績", "本次成绩", "今回の結果");
    public static readonly Caption Cleared = new("Cleared", "過關", "过关", "クリア");
    public static readonly Caption Failed = new("Not yet", "未達成", "未达成", "未達成");
    public static readonly Caption TapToContinue = new("Tap to continue", "點擊繼續", "点击继续", "タップして次へ");
}
