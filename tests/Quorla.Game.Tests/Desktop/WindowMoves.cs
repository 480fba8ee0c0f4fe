using Quorla.Testing.Processes;

namespace Quorla.Game.Tests.Desktop;

/// <summary>The steps that several real-window journeys take, in the editors and in the game.</summary>
internal static class WindowMoves
{
    /// <summary>The song that both editors open on.</summary>
    public const string EditorSong = "Light a Little Lantern";

    /// <summary>What the editors' clock column shows once the canvas is back.</summary>
    private const string OnCanvas = "Speed:1.0";

    private static readonly TimeSpan PlayedFor = TimeSpan.FromSeconds(3);

    /// <summary>
    /// The canvas shows at once, but the editors take the pointer on it only half a second after the click, of which a look has passed
    /// when the canvas is seen.
    /// </summary>
    private static readonly TimeSpan CanvasSettles = TimeSpan.FromSeconds(0.6);

    /// <summary>From the canvas: the Set page, and the song's MIDI export loaded on the canvas.</summary>
    public static WindowPlayer LoadExport(this WindowPlayer editor) =>
        editor.ClickUntil("設定", "載入MIDI").ClickUntil("載入MIDI", EditorSong);

    /// <summary>From the Set page back to the canvas.</summary>
    public static WindowPlayer BackToCanvas(this WindowPlayer editor) => editor.ClickUntil("編輯", OnCanvas);

    /// <summary>From the Set page back to the canvas, once the canvas takes the pointer.</summary>
    public static WindowPlayer BackToCanvasForThePointer(this WindowPlayer editor) => editor.BackToCanvas().Watch(CanvasSettles);

    /// <summary>Plays the chart for a few seconds, as it shows at the moment, and stops it.</summary>
    public static WindowPlayer PlayAWhile(this WindowPlayer editor, string screenshot) =>
        editor.ClickUntil("Play", "■ 停止").Watch(PlayedFor).Screenshot(screenshot).ClickUntil("Play", "▶ 播放");

    /// <summary>
    /// From the Set page of the MIDI editor: the generator lays a pattern over every container, and the chart is test-played in
    /// the falling-note chapter and then in the circle chapter, which it stays in.
    /// </summary>
    public static WindowPlayer GenerateAndTestPlayBothChapters(this WindowPlayer midi, string screenshots) =>
        midi.Click("全部軌道")
            .Watch(TimeSpan.FromSeconds(0.5))
            .Screenshot($"{screenshots}-generated")
            .BackToCanvas()
            .ClickUntil("預覽模式", "遊戲模式")
            .PlayAWhile($"{screenshots}-testplay-falling")
            .ClickUntil("設定", "載入MIDI")
            .ClickUntil("chapter", "chapter 2")
            .BackToCanvas()
            .PlayAWhile($"{screenshots}-testplay-circle");

    /// <summary>From the Set page: saves the chart, until a chart file in the data folder is newer than the click.</summary>
    public static WindowPlayer SaveChart(this WindowPlayer editor, string dataFolder, string pattern)
    {
        var since = DateTime.UtcNow;
        return editor.ClickUntil("儲存樂譜", () => NewestChart(dataFolder, pattern, since) is not null, $"a saved {pattern}");
    }

    /// <summary>The newest file of a pattern in the data folder's streaming assets written since a time, Temp.txt aside.</summary>
    public static string? NewestChart(string dataFolder, string pattern, DateTime since = default)
    {
        var charts = Path.Combine(dataFolder, "StreamingAssets");
        return Directory.Exists(charts)
            ? Directory.GetFiles(charts, pattern, SearchOption.AllDirectories)
                .Where(file => Path.GetFileName(file) != "Temp.txt" && File.GetLastWriteTimeUtc(file) > since)
                .OrderByDescending(File.GetLastWriteTimeUtc)
                .FirstOrDefault()
            : null;
    }

    /// <summary>From a newly started game on a fresh data folder into the play of the song that the wheel starts on.</summary>
    public static WindowPlayer StartFirstSong(this WindowPlayer game) =>
        game.ClickUntil("Invitation", "Hall")
            .ClickUntil("CloseAnnouncement", "Songs")
            .ClickUntil("Songs", "GotIt")
            .ClickUntil("GotIt", "Choose")
            .ClickUntil("Choose", "StartButton")
            .ClickUntil("StartButton", "SkipTutorial")
            .ClickUntil("SkipTutorial", "WordMainGame");
}
