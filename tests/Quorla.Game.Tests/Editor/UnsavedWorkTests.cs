using Quorla.Game.Editor.Editing;
using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Tests.Editor;

public class UnsavedWorkTests
{
    private static readonly string UnsavedNoted = "UnsavedAtExit.";

    /// <summary>
    /// A note added makes the window's close ask; going back keeps the editor and its chart, and saving writes the chart and closes.
    /// An unchanged chart, or one saved, closes at once, also while it plays.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_with_unsaved_changes_asks_to_save_discard_or_go_back(bool isWordEditor) => Fresh.Run(player =>
    {
        ChartEditorScene editor = isWordEditor ? EditorKit.Word(player) : EditorKit.Midi(player);
        var path = editor.CurrentChart.StreamingPath;
        var stored = File.Exists(path) ? File.ReadAllText(path) : null;
        Assert.False(editor.HasUnsavedChanges);

        EditorKit.Note(editor, -100, 1);
        EditorKit.Note(editor, -80, 2);
        Assert.True(editor.HasUnsavedChanges);
        player.Host.RequestClose();
        player.Wait(0.6).Screenshot(isWordEditor ? "editor-word-close-question" : "editor-midi-close-question").CheckTexts();
        Assert.False(player.Host.IsQuitting);
        Assert.True(player.Sees(UnsavedWork.CloseQuestion));

        // A second close while it asks asks no more.
        player.Host.RequestClose();
        Assert.False(player.Host.IsQuitting);

        player.Tap(UnsavedWork.BackAnswer).Wait(0.6);
        Assert.False(player.Host.IsQuitting);
        Assert.Equal(ChartEditorScene.Process.Edit, editor.State);
        Assert.Equal(2, editor.creationNotes_Edit.EditNotePool.Count);

        player.Host.RequestClose();
        player.Wait(0.6).Tap(UnsavedWork.SaveAnswer).Wait(0.1);
        Assert.True(player.Host.IsQuitting);
        Assert.NotEqual(stored, File.ReadAllText(path));
        Assert.False(editor.HasUnsavedChanges);
    });

    /// <summary>A close while the editor's own question is open refuses that question first, and going back returns to the Set page.</summary>
    [Fact]
    public void A_close_during_the_delete_all_question_refuses_it_and_asks_its_own() => Fresh.Run(player =>
    {
        var editor = EditorKit.Word(player);
        EditorKit.Note(editor, -100, 1);
        player.Tap("設定").Wait(0.6).Tap("刪除全部").Wait(0.6);
        Assert.True(player.Sees("請確認是否刪除全部游標資料?"));

        player.Host.RequestClose();
        player.Wait(0.6);
        Assert.True(player.Sees(UnsavedWork.CloseQuestion));
        player.Tap(UnsavedWork.BackAnswer).Wait(0.6);
        Assert.False(player.Host.IsQuitting);
        Assert.Equal(ChartEditorScene.Process.Set, editor.State);
        Assert.Single(editor.creationNotes_Edit.EditNotePool);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unchanged_or_saved_chart_closes_at_once_and_a_playback_changes_nothing(bool isWordEditor) => Fresh.Run(player =>
    {
        ChartEditorScene editor = isWordEditor ? EditorKit.Word(player) : EditorKit.Midi(player);
        player.Tap("設定").Wait(0.6).Tap("SongUp").Tap("SongUp").Tap("SongUp").Tap("載入MIDI").Wait(1);
        Assert.NotEmpty(editor.creationNotes_Edit.EditNotePool);
        Assert.False(editor.HasUnsavedChanges);

        // A playback hides the notes that it has played, and a hidden container is left out of a save: neither is an edit.
        editor.OnTrackBtn(0);
        player.Press(Key.P).Wait(3);
        Assert.Equal(ChartEditorScene.Process.AutoPlay, editor.State);
        Assert.False(editor.HasUnsavedChanges);
        player.Press(Key.P).Wait(1);

        EditorKit.Note(editor, 0, 0.5f);
        editor.ExportTrack();
        Assert.False(editor.HasUnsavedChanges);
        player.Host.RequestClose();
        Assert.True(player.Host.IsQuitting);
    });

    /// <summary>
    /// Discarding closes and writes nothing. A run that ends by a signal with unsaved changes, or is killed after they were noted, is
    /// said at the editor's next start, once; a discard or a save is not.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_that_ended_with_unsaved_changes_is_said_at_the_next_start(bool isWordEditor) => Fresh.Run(player =>
    {
        ChartEditorScene Open() => isWordEditor ? EditorKit.Word(player) : EditorKit.Midi(player);
        var key = UnsavedNoted + (isWordEditor ? nameof(Main_FreePosMusicGame_Edit) : nameof(Main_MusicGame01_EditMidi));

        var editor = Open();
        var path = editor.CurrentChart.StreamingPath;
        var stored = File.Exists(path) ? File.ReadAllText(path) : null;
        EditorKit.Note(editor, -100, 1);
        EditorKit.Note(editor, -80, 2);
        player.Host.RequestClose();
        player.Wait(0.6).Tap(UnsavedWork.DiscardAnswer).Wait(0.1);
        Assert.True(player.Host.IsQuitting);
        Assert.Equal(stored, File.Exists(path) ? File.ReadAllText(path) : null);
        Assert.Equal(0, Preferences.GetInt(key));

        // Killed: what was noted while it ran stays for the next start.
        editor = Open();
        Assert.False(player.Sees(UnsavedWork.LostWorkNotice));
        EditorKit.Note(editor, -100, 1);
        player.Wait(UnsavedWork.UnsavedNoteSeconds + 0.5);
        Assert.Equal(1, Preferences.GetInt(key));
        Open();
        Assert.True(player.Sees(UnsavedWork.LostWorkNotice));
        player.Screenshot(isWordEditor ? "editor-word-lost-work" : "editor-midi-lost-work").Wait(0.6).Escape().Wait(0.5);

        // Ended by a signal, which asks nothing: the note is written as it ends.
        editor = Open();
        Assert.False(player.Sees(UnsavedWork.LostWorkNotice));
        EditorKit.Note(editor, -100, 1);
        player.Host.Close();
        Open();
        Assert.True(player.Sees(UnsavedWork.LostWorkNotice));
    });
}
