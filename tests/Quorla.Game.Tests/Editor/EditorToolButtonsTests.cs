/*
 * Taps the buttons of the chart editor's settings panel through a headless player and checks what
 * they leave behind: the text on screen, a written file, the data handed to the game or the notes
 * on the canvas. Each test runs inside Fresh.Run, opens an editor, then taps 設定 and waits before
 * it reaches for a button. The tests that read a file delete it first, so that the answer for a
 * missing file can be checked before an export writes one.
 */
using Quorla.Game.Editor.Editing;
using Quorla.Game.Editor;
using Quorla.Game.Editor.Dialogs;
using Quorla.Game.Editor.Scenes;
using Quorla.Game.Editor.Stats;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Tests.Editor;

public class EditorToolButtonsTests
{
    [Fact]
    public void The_statistics_button_reads_back_what_the_export_wrote_or_says_what_is_wrong() => Fresh.Run(player =>
    {
        player.Open(Main_FreePosMusicGame_Edit.SceneName).Wait(0.5).Tap("設定").Wait(0.6);
        var path = Path.Combine(DataFolder.StreamingAssets, Tool_SongStat.FileName + ".csv");
        File.Delete(path);
        var rows = 0;
        // The rows run in order over one file: missing, then malformed by a quote that is not
        // closed, then written by the export. Shown is a function because the row count is known
        // only once the third Prepare has run.
        foreach (var (prepare, shown) in new (Action Prepare, Func<string> Shown)[]
        {
            (() => { }, () => "無資料: " + Tool_SongStat.FileName),
            (() => File.WriteAllText(path, "#T_歌名,\"broken\n1,2,3,4"), () => "檔案格式錯誤"),
            (() =>
            {
                Assert.True(Tool_SongStat.StatCharts_FreeWordTrack());
                // The title line is not a chart, so it is left out of the count.
                rows = File.ReadAllLines(path).Length - 1;
            }, () => $"統計: {rows} 份樂譜，{Tool_SongStat.StatTitle().Count} 欄"),
        })
        {
            prepare();
            player.Tap("讀取統計").Wait(0.2);
            Assert.True(player.Sees(shown()), shown());
            // Closes the message and gives it time to go before the next row taps the button
            // again.
            UIMessage_MusicEditor.Instance.OffMessage();
            player.Wait(0.3);
        }
    });

    [Fact]
    public void The_note_time_list_reads_back_the_played_lanes_and_their_star_estimate() => Fresh.Run(player =>
    {
        var editor = EditorKit.Midi(player);
        player.Tap("設定").Wait(0.6);
        File.Delete(CanvasTools.TimeListPath);
        player.Tap("讀取時間表").Wait(0.2);
        Assert.True(player.Sees("無時間表"));

        // Notes out of time order, one on a lane beyond the played ones, which neither the list nor the game gets.
        var times = new[] { 7.5f, 1.25f, 3f, 12f, 5.125f };
        foreach (var time in times)
        {
            EditorKit.Note(editor, Lanes.First, time);
        }

        // The arguments run kind, lane, value, time: a hold of length 0.5 at 9 seconds on the
        // second lane.
        editor.creationNotes_Edit.AddNote(NoteType.HoldNote, Lanes.First + Lanes.Spacing, 0.5f, 9, true);
        // The time 2 of this note must be missing from both the written list and the game's notes.
        EditorKit.Note(editor, Lanes.Tempo, 2);
        var canvas = editor.creationNotes_Edit;
        // The two lists run in step and in time order: 1.25, 3, 5.125, 7.5, 9, 12 go with 1, 1, 1,
        // 1, 4, 1, the 4 standing with the hold.
        var star = canvas.StarValueCal([.. times.Append(9).Order()], [.. times.Append(9).Order().Select(time => time == 9 ? 4 : 1)]);

        // Twice, so that the second list replaces the first rather than adding to it.
        player.Tap("匯出時間表").Tap("匯出時間表").Wait(0.2);
        Assert.Equal(2, File.ReadAllLines(CanvasTools.TimeListPath).Length);
        // Times are written with three decimals, and a comma follows the last one too.
        Assert.Equal("1.250,3.000,5.125,7.500,9.000,12.000,", File.ReadAllLines(CanvasTools.TimeListPath)[0]);
        UIMessage.Instance.OffMessage();
        player.Tap("讀取時間表").Wait(0.2);
        Assert.True(player.Sees($"時間表: 6 個音符，星級估算: {star:0.0}"));
        UIMessage.Instance.OffMessage();

        player.Tap("交給遊戲").Wait(0.2);
        Assert.Equal([.. times.Append(9).Order()], MGData.GameNoteDatas.Select(note => note.time));

        // The piano's spread chords wait while paused, and go on when resumed or are ended when stopped.
        foreach (var (button, paused) in new[] { ("琴音暫停", true), ("琴音繼續", false), ("琴音暫停", true), ("琴音停止", false) })
        {
            // Stop is tapped while the sound is paused, so it has to clear the flag just as resume
            // does.
            player.Tap(button);
            Assert.Equal(paused, MidiMGSESystem.Instance.ComboSEPause);
        }
    });

    [Fact]
    public void The_show_note_buttons_add_their_kind_at_the_play_position() => Fresh.Run(player =>
    {
        var editor = EditorKit.Word(player);
        // The button takes its time from here; the lane is the first one, whatever the play
        // position.
        editor.NowTime = 4.5f;
        player.Tap("設定").Wait(0.6).Tap("加顯示音符2").Wait(0.1);
        var note = Assert.Single(editor.creationNotes_Edit.EditNotePool);
        Assert.Equal((NoteType.ShowNote2, 4.5f, (float)Lanes.First), (note.MyNoteType, note.MusicTime, note.ScenePosition.X));
    });

    [Fact]
    public void A_container_picked_for_a_swap_shows_its_notes_selected_until_the_swap() => Fresh.Run(player =>
    {
        var editor = EditorKit.Midi(player);
        var (first, second) = (EditorKit.Note(editor, Lanes.First, 1), EditorKit.Note(editor, Lanes.First + Lanes.Spacing, 2));
        // The first container tapped is the source: first lies in container 0 and second in
        // container 1, so only first becomes selected.
        player.Tap("設定").Wait(0.6).Tap("交換容器").Tap("容器0").Wait(0.1);
        Assert.Equal([first], editor.NoteGroups);
        Assert.Equal((ChartEditorScene.SelectedColor, ChartEditorScene.UnselectedColor), (first.NoteSprite.Color, second.NoteSprite.Color));

        // The second container tapped carries out the swap and also empties the selection, so both
        // notes go back to the unselected colour.
        player.Tap("容器1").Wait(0.1);
        Assert.Empty(editor.NoteGroups);
        Assert.Equal([first], editor.creationNotes_Edit.ShownNotesIn(1));
        Assert.All([first, second], note => Assert.Equal(ChartEditorScene.UnselectedColor, note.NoteSprite.Color));
    });
}
