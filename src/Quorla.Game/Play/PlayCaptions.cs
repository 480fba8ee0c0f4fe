/*
 * Keeps the play screen's fixed texts as shared captions, each with its wording in four languages
 * side by side.
 */
namespace Quorla.Game.Play;

/// <summary>The play screen's words that the text table lacks.</summary>
public static class PlayCaptions
{
    /// <summary>
    /// The arguments run English, Traditional Chinese, Simplified Chinese, Japanese; all are
    /// strings, so a swapped pair would still compile and show the wrong language.
    /// </summary>
    public static readonly Caption Paused = new("Paused", "暫停", "暂停", "一時停止");
    public static readonly Caption Resume = new("Resume", "繼續", "继续", "再開");
    public static readonly Caption Quit = new("Quit", "離開", "离开", "やめる");

    public static readonly Caption ChartUnreadable =
        new("This chart cannot be loaded.", "無法讀取這份譜面。", "无法读取这份谱面。", "この譜面を読み込めません。");

    public static readonly Caption MusicMissing =
        new("This song's music cannot be loaded.", "無法讀取這首歌的音樂。", "无法读取这首歌的音乐。", "この曲の音楽を読み込めません。");

    /// <summary>The four pieces of a full-combo banner.</summary>
    public static readonly IReadOnlyList<Caption> Motto =
    [
        new("Every", "字", "字", "ことば"),
        new("word", "字", "字", "すべて"),
        new("a", "生", "生", "光に"),
        new("light", "光", "光", "なる"),
    ];
}
