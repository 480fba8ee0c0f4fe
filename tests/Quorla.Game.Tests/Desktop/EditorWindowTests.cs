using Quorla.Testing.Processes;

namespace Quorla.Game.Tests.Desktop;

public class EditorWindowTests
{
    private static readonly TimeSpan PlayedFor = TimeSpan.FromSeconds(3);

    /// <summary>
    /// In real time: each editor opens in its window, loads a song from its Set page, saves it, plays it and stops; the word editor's
    /// value dialog and position tool answer the mouse.
    /// </summary>
    [LinuxFact]
    public void Both_editors_load_save_and_play_a_song_with_a_mouse_in_the_real_window()
    {
        using var installation = new Installation();
        using var display = new VirtualDisplay();

        // The editors write into the data folder's streaming assets. A word chart replaces a shipped one, whose old text a save keeps
        // beside it, and no MIDI-editor chart is shipped.
        var charts = Path.Combine(installation.DataFolder, "StreamingAssets");
        bool Saved(string pattern) =>
            Directory.Exists(charts) && Directory.GetFiles(charts, pattern, SearchOption.AllDirectories).Length > 0;
        using (var midi = new WindowPlayer(display, installation.DataFolder, "--tool", "midi-editor"))
        {
            midi.TakeWindow()
                .ClickUntil("設定", "載入MIDI")
                .ClickUntil("載入MIDI", "Light a Little Lantern")
                .Screenshot("window-midi-set")
                .ClickUntil("儲存樂譜", () => Saved("TrackData*.txt"), "the MIDI editor's chart")
                .ClickUntil("編輯", "Speed:1.0")
                .ClickUntil("Play", "■ 停止")
                .Watch(PlayedFor)
                .Screenshot("window-midi-playing")
                .ClickUntil("Play", "▶ 播放");
            Assert.Equal(0, midi.Terminate());
        }

        using (var word = new WindowPlayer(display, installation.DataFolder, "--tool", "word-editor"))
        {
            word.TakeWindow()
                .ClickUntil("設定", "載入樂譜")
                .ClickUntil("載入樂譜", "Speed:1.0")
                .Screenshot("window-word-loaded")
                .ClickUntil("設定", "格線位置")
                .ClickUntil("格線位置", "調整格線位置")
                .Screenshot("window-word-value-dialog")
                .ClickUntil("確定", "儲存樂譜")
                .ClickUntil("儲存樂譜", () => Saved("Temp.txt"), "the word editor's chart")
                .ClickUntil("編輯", "Speed:1.0")
                .ClickUntil("2D 位置工具", "UseLock")
                .ClickUntil("UseLock", "鎖點 開")
                .Screenshot("window-word-position-tool")
                .ClickUntil("2D 位置工具", "Speed:1.0")
                .ClickUntil("Play", "■ 停止")
                .Watch(PlayedFor)
                .Screenshot("window-word-preview")
                .ClickUntil("Play", "▶ 播放");
            Assert.Equal(0, word.Terminate());
        }

        Assert.DoesNotContain("error:", File.ReadAllText(Path.Combine(installation.DataFolder, "game.log")));
    }
}
