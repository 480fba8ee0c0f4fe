using Quorla.Game.Editor.Editing;
using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Dialogs;
using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Tests.Editor;

public class ChartFailureTests
{
    /// <summary>A chart's header, and a section of two notes, in the word chart's format.</summary>
    private const string Header = "120|Song|Me|0|4|0";

    private const string Notes = "#1\n1|-100|1|0|0|0|0|0|0|0,2|-80|1|0|0|0|0|0|0|0";

    /// <summary>
    /// Each way that a word chart's file can fail to load is said below the message of the Part, with the file's name, its line and
    /// what is wrong there; the canvas keeps its chart.
    /// </summary>
    [Theory]
    [InlineData(null, "找不到 FreeWordTrack/FreeWordTrack00_Ch1_D1.txt。")]
    [InlineData("", "FreeWordTrack00_Ch1_D1.txt 是空的。")]
    [InlineData("hello|world", "FreeWordTrack00_Ch1_D1.txt 第 1 行（標頭）：「hello」應該是數字。")]
    [InlineData("120|Song", "FreeWordTrack00_Ch1_D1.txt 第 1 行（標頭）：欄位不足，這一行可能被截斷了。")]
    [InlineData(Header + "\n", "FreeWordTrack00_Ch1_D1.txt：第一段沒有音符，檔案可能不完整。")]
    [InlineData(Header + "\n1|-100|1|0|0|0|0\n" + Notes, "FreeWordTrack00_Ch1_D1.txt 第 2 行：音符出現在第一個 # 段落行之前。")]
    [InlineData(Header + "\n#1\n1|-100|1|0|0|0|0|0|0|0,x|-80|1|0|0|0|0|0|0|0", "FreeWordTrack00_Ch1_D1.txt 第 3 行：「x」應該是數字。")]
    public void A_load_that_fails_says_why_below_its_message(string? file, string reason) => Fresh.Run(player =>
    {
        var editor = EditorKit.Word(player);
        EditorKit.Note(editor, -100, 1);
        var path = editor.CurrentChart.StreamingPath;
        if (file is null)
        {
            File.Delete(path);
        }
        else
        {
            AtomicFile.WriteText(path, file);
        }

        player.Tap("設定").Wait(0.6).Tap("載入樂譜").Wait(0.5);
        Assert.Equal(ChartFileCommands.NoChartMessage + "\n" + reason, UIMessage_MusicEditor.Instance.MessageText.Text);
        Assert.Single(editor.creationNotes_Edit.EditNotePool);
    });

    [Fact]
    public void A_midi_export_that_fails_to_load_says_its_line() => Fresh.Run(player =>
    {
        var editor = EditorKit.Midi(player);
        AtomicFile.WriteText(
            MidiTrack.ExportPath(0),
            "BPM=100|Division=480|Beat=4|Song|Me\nTrack 1 melody\nTime|Event|Channel|Data\n1:3:000|On Note|1|Pitch=G 3\n1:x:240|On Note|1|Pitch=A 3");
        player.Tap("設定").Wait(0.6).Tap("載入MIDI").Wait(0.5);
        Assert.Equal(ChartFileCommands.NoChartMessage + "\nMidiData00.txt 第 5 行：「x」應該是整數。", UIMessage.Instance.MessageText.Text);
        Assert.Empty(editor.creationNotes_Edit.EditNotePool);
        player.Screenshot("editor-midi-load-failed").CheckTexts();
    });

    /// <summary>The MIDI editor plays lanes up to 100: notes beyond it, and one in a hidden container, are said where they lie.</summary>
    [Fact]
    public void A_midi_save_without_enough_played_notes_says_where_its_notes_lie() => Fresh.Run(player =>
    {
        var editor = EditorKit.Midi(player);
        EditorKit.Note(editor, -100, 1);
        EditorKit.Note(editor, 120, 2);
        EditorKit.Note(editor, 160, 3);
        EditorKit.Note(editor, 160, 4);
        editor.OnTrackBtn(0);
        editor.ExportTrack();
        Assert.Equal(
            ChartFileCommands.SaveFailedMessage + "\n可遊玩的軌道 0 到 10 只有 0 個音符，至少要 2 個；3 個在此樂譜不遊玩的軌道 11、13；1 個被隱藏。",
            UIMessage.Instance.MessageText.Text);
        Assert.False(File.Exists(editor.CurrentChart.StreamingPath));
        player.Wait(0.5).Screenshot("editor-midi-save-failed").CheckTexts();
    });

    /// <summary>
    /// Song 3's export laid out by pitch puts its notes beyond the lanes that a word chart plays: the save says how many lie where, and
    /// which lanes it plays. A folder that cannot be made says the file.
    /// </summary>
    [Fact]
    public void A_save_that_fails_says_why_below_its_message() => Fresh.Run(player =>
    {
        var editor = EditorKit.Word(player);
        player.Tap("設定").Wait(0.6).Tap("SongUp").Tap("SongUp").Tap("SongUp").Tap("載入MIDI")
            .WaitFor(() => editor.MyProcess == Main_FreePosMusicGame_Edit.Process.Edit).Wait(0.5);
        var notes = editor.creationNotes_Edit.EditNotePool.Count;
        editor.GroupsCancel();
        editor.NoteGroups.AddRange(editor.creationNotes_Edit.EditNotePool);
        editor.Selection.IsGroup = true;
        player.Tap("音高排列").Wait(0.1);
        var lanes = editor.creationNotes_Edit.EditNotePool.Select(note => CreationNotes_EditMidi.TrackIndexOf(note.ScenePosition.X)).Distinct().Order();
        var before = File.ReadAllText(editor.CurrentChart.StreamingPath);

        editor.ExportTrack();
        Assert.Equal(
            ChartFileCommands.SaveFailedMessage + $"\n可遊玩的軌道 0 到 6 只有 0 個音符，至少要 2 個；{notes} 個在此樂譜不遊玩的軌道 {string.Join("、", lanes)}。",
            UIMessage_MusicEditor.Instance.MessageText.Text);
        Assert.Equal(before, File.ReadAllText(editor.CurrentChart.StreamingPath));
        player.Screenshot("editor-word-save-failed").CheckTexts();

        EditorKit.Note(editor, -100, 1);
        EditorKit.Note(editor, -80, 2);
        editor.GameIdField!.Text = "Blocked";
        editor.OnGameIdSet();
        AtomicFile.WriteText(Path.Combine(DataFolder.StreamingAssets, "FreeWordTrack_Blocked"), "");
        editor.ExportTrack();
        Assert.StartsWith(ChartFileCommands.SaveFailedMessage + "\nBlocked_FreeWordTrack03_Ch1_D1.txt 無法寫入：", UIMessage_MusicEditor.Instance.MessageText.Text);
    });
}
