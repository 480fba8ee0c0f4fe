/*
 * Holds the words that the song selection's layout puts on its labels, buttons and tips, each with
 * its four texts in one order: English, traditional Chinese, simplified Chinese, Japanese.
 */
namespace Quorla.Game.Screens.Front;

/// <summary>The song selection's own words.</summary>
internal static class SelectSongCaptions
{
    public static readonly Caption Best = new("Best", "最佳", "最佳", "ベスト");
    public static readonly Caption Free = new("Free", "免費", "免费", "無料");
    public static readonly Caption FreePlay = new("Play once", "暢玩一次", "畅玩一次", "1回プレイ");
    public static readonly Caption Ranking = new("Ranking", "排行榜", "排行榜", "ランキング");
    public static readonly Caption WordsBy = new("Words:", "原詞：", "原词：", "原詞：");
    public static readonly Caption GotIt = new("Got it", "知道了", "知道了", "わかった");

    public static readonly Caption ScrollTip = new(
        "Drag the list up or down, or turn the mouse wheel, to find a song.",
        "上下拖曳清單，或滾動滑鼠滾輪，就能挑選歌曲。",
        "上下拖动列表，或滚动鼠标滚轮，就能挑选歌曲。",
        "リストを上下にドラッグするか、マウスホイールを回して曲を選びます。");

    /// <summary>
    /// Serves two bubbles, one at the wheel's card and one at the panel's difficulty button, so the
    /// words must suit both.
    /// </summary>
    public static readonly Caption DifficultyTip = new("Tap to change difficulty", "點一下切換難度", "点一下切换难度", "タップで難易度を変更");
    public static readonly Caption SettingTip = new("Note speed and timing", "調整速度與延遲", "调整速度与延迟", "速度とタイミングの調整");
}
