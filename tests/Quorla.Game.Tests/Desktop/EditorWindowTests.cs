using Quorla.Testing.Processes;

namespace Quorla.Game.Tests.Desktop;

public class EditorWindowTests
{
    private static readonly TimeSpan PlayedFor = TimeSpan.FromSeconds(3);

    /// <summary>In real time: each editor opens in its window, loads a song from its Set page, plays it and stops.</summary>
    [LinuxFact]
    public void Both_editors_load_and_play_a_song_with_a_mouse_in_the_real_window()
    {
        using var installation = new Installation();
        using var display = new VirtualDisplay();
        using (var midi = new WindowPlayer(display, installation.DataFolder, "--tool", "midi-editor"))
        {
            midi.TakeWindow()
                .ClickUntil("設定", "載入MIDI")
                .ClickUntil("載入MIDI", "Light a Little Lantern")
                .Screenshot("window-midi-set")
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
