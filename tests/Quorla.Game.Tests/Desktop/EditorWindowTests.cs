using Quorla.Game.Content.Charts;
using Quorla.Testing.Processes;

namespace Quorla.Game.Tests.Desktop;

public class EditorWindowTests
{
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
        var data = installation.DataFolder;
        using (var midi = new WindowPlayer(display, data, "--tool", "midi-editor"))
        {
            midi.TakeWindow()
                .LoadExport()
                .Screenshot("window-midi-set")
                .SaveChart(data, "TrackData*.txt")
                .BackToCanvas()
                .PlayAWhile("window-midi-playing");
            Assert.Equal(0, midi.Terminate());
        }

        using (var word = new WindowPlayer(display, data, "--tool", "word-editor"))
        {
            word.TakeWindow()
                .ClickUntil("設定", "載入樂譜")
                .ClickUntil("載入樂譜", "Speed:1.0")
                .Screenshot("window-word-loaded")
                .ClickUntil("設定", "格線位置")
                .ClickUntil("格線位置", "調整格線位置")
                .Watch(DialogMoves)
                .Screenshot("window-word-value-dialog")
                .Click("確定")
                .Watch(DialogMoves)
                .SaveChart(data, "FreeWordTrack*.txt")
                .BackToCanvas()
                .ClickUntil("2D 位置工具", "UseLock")
                .ClickUntil("UseLock", "鎖點 開")
                .Screenshot("window-word-position-tool")
                .ClickUntil("2D 位置工具", "Speed:1.0")
                .PlayAWhile("window-word-preview");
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
        var data = installation.DataFolder;
        using var word = new WindowPlayer(display, data, "--tool", "word-editor");
        word.TakeWindow()
            .ClickUntil("設定", "載入樂譜")
            .ClickUntil("載入樂譜", "Little")
            .BackToCanvasForThePointer()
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
            .Screenshot("window-word-panel-again")
            .ClickUntil("設定", "載入樂譜")
            .SaveChart(data, "FreeWordTrack*.txt");
        Assert.Equal(0, word.Terminate());

        var saved = WindowMoves.NewestChart(data, "FreeWordTrack*.txt")!;
        var note = FreeWordTrack.NoteTextToWordTrack(File.ReadAllText(saved)).SelectMany(section => section.NoteDatas).Single(note => note.word == "Little");
        Assert.Equal((2, 1.16f), (note.TipStartMode, MathF.Round(note.NoteValue, 3)));
        Assert.InRange(note.trackPos, Lanes.First, Lanes.BigWords);
    }

    /// <summary>In real time, with the mouse and keys of the display: a box over the MIDI editor's canvas, its group moved, deleted and undone.</summary>
    [LinuxFact]
    public void A_box_selects_a_group_that_moves_deletes_and_comes_back_with_undo_in_the_real_window()
    {
        using var installation = new Installation();
        using var display = new VirtualDisplay();
        using var midi = new WindowPlayer(display, installation.DataFolder, "--tool", "midi-editor");
        midi.TakeWindow()
            .LoadExport()
            .BackToCanvasForThePointer()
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
        midi.TakeWindow().LoadExport().GenerateAndTestPlayBothChapters("window-midi");
        Assert.Equal(0, midi.Terminate());
        Assert.DoesNotContain("error:", File.ReadAllText(Path.Combine(installation.DataFolder, "game.log")));
    }
}
