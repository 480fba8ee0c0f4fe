using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Tests.Editor;

/// <summary>Whole edits done only with the pointer and the keys, each ending in a save whose file is compared in full.</summary>
public class EditorJourneyTests
{
    [Fact]
    public void A_word_chart_laid_out_by_pointer_and_keys_saves_exactly_the_notes_left_on_the_canvas() => Fresh.Run(player =>
    {
        var editor = EditorKit.Word(player);
        var canvas = editor.creationNotes_Edit;
        editor.Settings.Snapping.Current = editor.Settings.Snapping.Current with { On = false };
        Vector2 At(float x, float time) => EditorKit.OnScreen(editor, x, time);

        // A double click adds a tap; the add mode with the hold kind adds a hold with one click.
        player.TapAt(At(-57, 2)).WaitFrames(3).TapAt(At(-57, 2));
        player.Press(Key.Escape).Tap("新增").Tap("長壓").TapAt(At(-22, 1));
        Assert.Equal(2, canvas.EditNotePool.Count);

        // Back to moving: a box over both steps them a lane to the right together.
        player.Tap("移動 橫向");
        player.Drag(At(-110, 0.8f), At(10, 2.2f));
        Assert.Equal(2, editor.NoteGroups.Count);
        player.Press(Key.Right);

        // The same group moves on the 2D field and mirrors top to bottom.
        player.Tap("X +10").Tap("上下鏡像").Press(Key.Escape);

        // Deleting the hold and undoing brings it back.
        player.Tap("刪除").TapAt(At(0, 1));
        Assert.Single(canvas.EditNotePool);
        player.Tap("復原");
        Assert.Equal(2, canvas.EditNotePool.Count);

        player.Tap("設定").Wait(0.6).Tap("儲存樂譜").Wait(0.1);
        Assert.True(player.Sees("樂譜儲存完成。"));
        Assert.Equal(WordChart, File.ReadAllText(editor.CurrentChart.StreamingPath));
    });

    [Fact]
    public void A_midi_chart_edited_by_pointer_and_keys_saves_exactly_the_notes_left_on_the_canvas() => Fresh.Run(player =>
    {
        var editor = EditorKit.Midi(player);
        var canvas = editor.creationNotes_Edit;
        var notes = new[] { (0f, 1f, 60), (20f, 1.5f, 62), (40f, 2f, 64) }.Select(n => EditorKit.Note(editor, n.Item1, n.Item2, n.Item3)).ToList();
        Vector2 At(float x, float time) => EditorKit.OnScreen(editor, x, time);

        // A box over all three steps them a lane to the right.
        player.Drag(At(-10, 0.8f), At(50, 2.2f)).Press(Key.Right).Press(Key.Escape);

        // Under the lane lock a drag moves the last note across only; under the time lock the first one along time only, and A puts
        // it back on the grid.
        player.Drag(At(60, 2), At(97, 2.4f));
        player.Tap("移動 橫向");
        player.Drag(At(20, 1), At(0, 1.25f)).Press(Key.A);

        // C copies the held note a lane to the right; a box over the pair and M merges them into one note with both sounds.
        player.Press(Key.C);
        Assert.Equal(4, canvas.EditNotePool.Count);
        player.Drag(At(10, 1.1f), At(50, 1.4f)).Press(Key.M);
        Assert.Equal(3, canvas.EditNotePool.Count);

        // Delete mode: a click takes the middle note, and undo brings it back.
        player.Tap("刪除").TapAt(At(40, 1.5f));
        Assert.Equal(2, canvas.EditNotePool.Count);
        player.Tap("復原");
        Assert.Equal(3, canvas.EditNotePool.Count);

        player.Tap("設定").Wait(0.6).Tap("儲存樂譜").Wait(0.1);
        player.Screenshot("editor-journey-midi-saved");
        Assert.Equal(MidiChart, File.ReadAllText(editor.CurrentChart.StreamingPath));
    });

    // The header: the editor's tempo, grid division and beats a bar, no name or composer, real time. Then the playable notes in time
    // order: time, lane, kind, hold length, and the sounds with their times; the merged note sounds its pitch twice. No tempo markers.
    private static readonly string MidiChart = string.Join('\n',
        "90|0|4|||0",
        "#1",
        "1.25|20|1|0|60|60_0_0,1.5|40|1|0|62_0,2|100|1|0|64_0",
        "#2",
        "",
        "");

    // The header: the editor's tempo, no name or composer, no grid offset, four beats a bar, real time. Then the playable notes, in
    // time order: time, lane, the 2D place, kind, hold length, word and the two tip modes; the hold's time is where the pointer put
    // it. The background, editor-only and tempo sections stay empty.
    private static readonly string WordChart = string.Join('\n',
        "90|||0|4|0",
        "#1",
        "0.9999999|0|-90|50|4|0.3||0|0,2|-40|-90|50|1|0||0|0",
        "#2",
        "",
        "#3",
        "",
        "#4",
        "",
        "");
}
