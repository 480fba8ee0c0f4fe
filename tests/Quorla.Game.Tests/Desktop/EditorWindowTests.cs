using Quorla.Testing.Processes;

namespace Quorla.Game.Tests.Desktop;

public class EditorWindowTests
{
    private static readonly TimeSpan PlayedFor = TimeSpan.FromSeconds(3);

    /// <summary>Longer than a dialog takes to open or close.</summary>
    private static readonly TimeSpan DialogMoves = TimeSpan.FromSeconds(1);

    /// <summary>
    /// In real time: each editor opens in its window, loads a song from its Set page, saves it, plays it and stops; the word editor's
    /// value dialog and position tool answer the mouse.
    /// </summary>
    [LinuxFact]
    public void Both_editors_load_save_and_play_a_song_with_a_mouse_in_the_real_window()
    {
        using var installation = new Installation();
        using var display = new VirtualDisplay();

        // The editors write into the data folder's streaming assets, which the word editor fills with the shipped word charts.
        var charts = Path.Combine(installation.DataFolder, "StreamingAssets");
        bool Saved(string pattern, DateTime since) => Directory.Exists(charts)
            && Directory.GetFiles(charts, pattern, SearchOption.AllDirectories).Any(file => File.GetLastWriteTimeUtc(file) > since);
        using (var midi = new WindowPlayer(display, installation.DataFolder, "--tool", "midi-editor"))
        {
            midi.TakeWindow()
                .ClickUntil("設定", "載入MIDI")
                .ClickUntil("載入MIDI", "Light a Little Lantern")
                .Screenshot("window-midi-set")
                .ClickUntil("儲存樂譜", () => Saved("TrackData*.txt", DateTime.MinValue), "the MIDI editor's chart")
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
                .Screenshot("window-word-loaded");
            var loaded = DateTime.UtcNow;
            word.ClickUntil("設定", "格線位置")
                .ClickUntil("格線位置", "調整格線位置")
                .Watch(DialogMoves)
                .Screenshot("window-word-value-dialog")
                .Click("確定")
                .Watch(DialogMoves)
                .ClickUntil("儲存樂譜", () => Saved("FreeWordTrack*.txt", loaded), "the word editor's chart")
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

    /// <summary>In real time, with the mouse and keys of the display: a box over the MIDI editor's canvas, its group moved, deleted and undone.</summary>
    [LinuxFact]
    public void A_box_selects_a_group_that_moves_deletes_and_comes_back_with_undo_in_the_real_window()
    {
        using var installation = new Installation();
        using var display = new VirtualDisplay();
        using var midi = new WindowPlayer(display, installation.DataFolder, "--tool", "midi-editor");
        midi.TakeWindow()
            .ClickUntil("設定", "載入MIDI")
            .ClickUntil("載入MIDI", "Light a Little Lantern")
            .ClickUntil("編輯", "Speed:1.0")
            .Watch(TimeSpan.FromSeconds(1))
            .DragOver("EditNoteArea", new(-150, 110), new(-95, -20))
            .Screenshot("window-midi-box")
            .Press("Right")
            .Watch(TimeSpan.FromSeconds(0.3))
            .Press("Right")
            .Screenshot("window-midi-group-moved")
            .Press("Delete")
            .Screenshot("window-midi-group-deleted")
            .Click("復原")
            .Watch(TimeSpan.FromSeconds(0.5))
            .Screenshot("window-midi-undone");
        Assert.Equal(0, midi.Terminate());
        Assert.DoesNotContain("error:", File.ReadAllText(Path.Combine(installation.DataFolder, "game.log")));
    }

    /// <summary>In real time: a generated pattern test-played in the falling-note chapter and then in the circle chapter.</summary>
    [LinuxFact]
    public void A_generated_chart_is_test_played_in_both_chapters_in_the_real_window()
    {
        using var installation = new Installation();
        using var display = new VirtualDisplay();
        using var midi = new WindowPlayer(display, installation.DataFolder, "--tool", "midi-editor");
        midi.TakeWindow()
            .ClickUntil("設定", "載入MIDI")
            .ClickUntil("載入MIDI", "Light a Little Lantern")
            .Click("全部軌道")
            .Watch(TimeSpan.FromSeconds(0.5))
            .Screenshot("window-midi-generated")
            .ClickUntil("編輯", "Speed:1.0")
            .ClickUntil("預覽模式", "遊戲模式")
            .ClickUntil("Play", "■ 停止")
            .Watch(PlayedFor)
            .Screenshot("window-testplay-falling")
            .ClickUntil("Play", "▶ 播放")
            .ClickUntil("設定", "載入MIDI")
            .ClickUntil("chapter", "chapter 2")
            .ClickUntil("編輯", "Speed:1.0")
            .ClickUntil("Play", "■ 停止")
            .Watch(PlayedFor)
            .Screenshot("window-testplay-circle")
            .ClickUntil("Play", "▶ 播放");
        Assert.Equal(0, midi.Terminate());
        Assert.DoesNotContain("error:", File.ReadAllText(Path.Combine(installation.DataFolder, "game.log")));
    }
}
