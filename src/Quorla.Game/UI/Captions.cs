/*
 * Shared captions that hold no chosen language: each picks its words whenever its Text is read, so
 * one static instance can serve many labels and still follow a language change through
 * CaptionBinding.
 */
namespace Quorla.Game.UI;

/// <summary>Words that many layouts need. An area keeps those that only it needs in a class like this one.</summary>
public static class Captions
{
    /// <summary>
    /// The order is English, traditional Chinese, simplified Chinese, Japanese. All four are plain
    /// strings, so a swapped pair compiles and shows only in those languages.
    /// </summary>
    public static readonly Caption Back = new("Back", "返回", "返回", "戻る");
    public static readonly Caption Close = new("Close", "關閉", "关闭", "閉じる");
    public static readonly Caption Start = new("Start", "開始", "开始", "スタート");
    public static readonly Caption Next = new("Next", "繼續", "继续", "次へ");
    public static readonly Caption Retry = new("Retry", "重試", "重试", "リトライ");
    public static readonly Caption Songs = new("Songs", "歌曲", "歌曲", "楽曲");
    public static readonly Caption Story = new("Story", "故事", "故事", "ストーリー");
    public static readonly Caption Missions = new("Missions", "任務", "任务", "ミッション");
    public static readonly Caption Store = new("Store", "商店", "商店", "ショップ");
    public static readonly Caption Settings = new("Settings", "設定", "设置", "設定");
    public static readonly Caption Copyright = new("© Ombex. All rights reserved.", "© Ombex 版權所有", "© Ombex 版权所有", "© Ombex 無断転載を禁じます");
    public static readonly Caption NothingHere = new("Nothing here yet", "這裡還沒有內容", "这里还没有内容", "まだ何もありません");
}
