using Quorla.Game.Content.Charts;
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
        bool Saved(string pattern, DateTime since) => SavedSince(charts, pattern, since) is not null;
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

    /// <summary>
    /// In real time: a word note dragged onto a playing lane with the mouse, its tip start and its length changed on the property panel's
    /// buttons, shown again when the panel opens on it anew, and saved so.
    /// </summary>
    [LinuxFact]
    public void The_property_panel_opens_on_a_note_under_the_mouse_and_its_buttons_change_the_note_in_the_real_window()
    {
        // Seven lanes of the window's 640 pixels: from the second lyric lane of the song's opening words to a playing lane.
        var sevenLanesLeft = new Vector2(-157, 0);
        using var installation = new Installation();
        using var display = new VirtualDisplay();
        var charts = Path.Combine(installation.DataFolder, "StreamingAssets");
        using var word = new WindowPlayer(display, installation.DataFolder, "--tool", "word-editor");
        word.TakeWindow()
            .ClickUntil("設定", "載入樂譜")
            .ClickUntil("載入樂譜", "Little")
            .ClickUntil("編輯", "Speed:1.0")
            .Watch(DialogMoves)
            .DragOver("Little", Vector2.Zero, sevenLanesLeft)
            .WaitFor("TipLater")
            .Click("TipLater")
            .Click("TipLater")
            .Click("ValuePlus")
            .WaitFor("隨機X")
            .WaitFor("1.160s")
            .Screenshot("window-word-panel")
            .Press("Escape")
            .WaitUntilGone("隨機X")
            .ClickUntil("Little", "隨機X")
            .WaitFor("1.160s")
            .Screenshot("window-word-panel-again");
        var since = DateTime.UtcNow;
        word.ClickUntil("設定", "載入樂譜")
            .ClickUntil("儲存樂譜", () => SavedSince(charts, "FreeWordTrack*.txt", since) is not null, "the word editor's chart");
        Assert.Equal(0, word.Terminate());

        var saved = SavedSince(charts, "FreeWordTrack*.txt", since)!;
        var note = FreeWordTrack.NoteTextToWordTrack(File.ReadAllText(saved)).SelectMany(section => section.NoteDatas).Single(note => note.word == "Little");
        Assert.Equal((2, 1.16f), (note.TipStartMode, MathF.Round(note.NoteValue, 3)));
        Assert.InRange(note.trackPos, Lanes.First, Lanes.BigWords);
    }

    /// <summary>The chart of a kind that an editor wrote into the data folder's streaming assets last, after a moment; null for none.</summary>
    private static string? SavedSince(string charts, string pattern, DateTime since) => Directory.Exists(charts)
        ? Directory.GetFiles(charts, pattern, SearchOption.AllDirectories).Where(file => File.GetLastWriteTimeUtc(file) > since).MaxBy(File.GetLastWriteTimeUtc)
        : null;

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
