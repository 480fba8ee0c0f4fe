/*
 * Holds fixed captions, each giving one phrase in English, Traditional Chinese, Simplified Chinese
 * and Japanese; the four are told apart by position alone, so a new caption must keep that order.
 */
namespace Quorla.Game.Screens.Front;

/// <summary>The words of the hall, the news, the result and the leaderboard that the text table lacks.</summary>
internal static class FrontCaptions
{
    public static readonly Caption SongsInvitation = new("Play the words of a song", "點亮一首歌的字", "点亮一首歌的字", "歌のことばを灯そう");
    public static readonly Caption News = new("News", "最新消息", "最新消息", "お知らせ");
    public static readonly Caption ReadMore = new("Read more", "查看詳情", "查看详情", "詳しく見る");
    public static readonly Caption NewRecord = new("New record", "新紀錄", "新纪录", "新記録");
    /// <summary>
    /// Both Chinese scripts write this the same way, yet the text is given twice so that the
    /// Japanese stays in fourth place.
    /// </summary>
    public static readonly Caption Month = new("This month", "本月", "本月", "今月");
    public static readonly Caption World = new("All time", "總榜", "总榜", "歴代");
    public static readonly Caption EmptyBoard = new(
        "No scores yet. Yours could be the first.", "還沒有人上榜，來當第一個吧。", "还没有人上榜，来当第一个吧。", "まだ記録がありません。一番乗りしよう。");

    public static readonly Caption LogInPrompt = new(
        "Log in to see your place", "登入後可查看自己的名次", "登录后可查看自己的名次", "ログインして順位を確認");

    public static readonly Caption LogIn = new("Log in", "登入", "登录", "ログイン");
}
