/*
 * Holds the texts of the game service and saved games windows as captions, each given in the order
 * English, traditional Chinese, simplified Chinese, Japanese. A new caption must keep that order,
 * as the compiler cannot tell the four strings apart.
 */
using Quorla.Game.UI;

namespace Quorla.Desktop.Services;

/// <summary>The words in the simulated phone's own windows.</summary>
internal static class PhoneCaptions
{
    public static readonly Caption Leaderboards = new("Leaderboards", "排行榜", "排行榜", "ランキング");
    public static readonly Caption Achievements = new("Achievements", "成就", "成就", "実績");
    public static readonly Caption Challenges = new("Challenges", "挑戰", "挑战", "チャレンジ");
    public static readonly Caption SignOut = new("Sign out", "登出", "退出登录", "ログアウト");
    public static readonly Caption NoScore = new("No score yet", "尚無成績", "暂无成绩", "記録なし");
    public static readonly Caption NewSave = new("New save", "新增存檔", "新建存档", "新しいセーブ");
}
