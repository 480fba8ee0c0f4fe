using Quorla.Game.Editor;
using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Tests.Editor;

public class EditAreaTests
{
    [Fact]
    public void In_the_midi_editor_the_pointer_boxes_drags_under_each_lock_deletes_by_click_and_undoes() => Fresh.Run(player =>
    {
        var editor = EditorKit.Midi(player);
        var canvas = editor.creationNotes_Edit;
        var notes = new[] { (0f, 1f), (20f, 1.5f), (40f, 2f), (60f, 1.2f) }.Select(n => EditorKit.Note(editor, n.Item1, n.Item2)).ToList();
        Vector2 At(float x, float time) => EditorKit.OnScreen(editor, x, time);

        // A box over the first three lanes and two seconds selects those three; the frame shows over them.
        player.Drag(At(-10, 0.8f), At(50, 2.2f));
        Assert.Equal(notes[..3], editor.NoteGroups);
        Assert.True(editor.UI_SelectionGroups!.IsShown);
        player.Screenshot("editor-midi-box");
        player.Press(Key.Right);
        Assert.Equal([20f, 40, 60], notes[..3].Select(n => n.ScenePosition.X));

        // Holding a note drops the group; the lane lock moves it across only and lands it on a lane.
        LockTo(editor, Main_MusicGame01_EditMidi.MoveLock.Horizontal);
        player.Drag(At(60, 1.2f), At(97, 1.6f));
        Assert.Same(notes[3], editor.LockNote);
        Assert.False(editor.OnGroups);
        Assert.Equal((100f, 1.2f), (notes[3].ScenePosition.X, notes[3].MusicTime));
        LockTo(editor, Main_MusicGame01_EditMidi.MoveLock.Vertical);
        player.Drag(At(100, 1.2f), At(70, 1.72f));
        Assert.Equal(100f, notes[3].ScenePosition.X);
        Assert.InRange(notes[3].MusicTime, 1.69f, 1.75f);
        LockTo(editor, Main_MusicGame01_EditMidi.MoveLock.Move);
        player.Drag(At(100, notes[3].MusicTime), At(41, 0.6f));
        Assert.Equal(40f, notes[3].ScenePosition.X);
        Assert.InRange(notes[3].MusicTime, 0.55f, 0.65f);

        // A short drag from empty canvas draws no box.
        player.Drag(At(80, 0.3f), At(82, 0.35f));
        Assert.False(editor.UI_SelectionGroups.IsShown);

        // Delete mode: a click deletes, a wandering press does not; undo brings the note back.
        player.Tap("刪除");
        player.Press(At(20, 1)).MoveTo(At(20, 1) + new Vector2(15, 0)).Release();
        Assert.DoesNotContain(notes[0], canvas.EditNotePool);
        player.Press(At(40, 1.5f)).MoveTo(At(40, 1.5f) + new Vector2(40, 0)).MoveTo(At(40, 1.5f)).Release();
        Assert.Contains(notes[1], canvas.EditNotePool);
        player.Tap("復原");
        Assert.Equal(4, canvas.EditNotePool.Count);

        // A box drawn while deleting selects nothing and leaves no frame, nor the colour of the group it ended.
        editor.NoteGroups.AddRange(canvas.EditNotePool);
        editor.Selection.IsGroup = true;
        editor.GroupsColorSet(true);
        player.Drag(At(-50, 0.5f), At(70, 2.5f));
        Assert.Equal((false, false, 4), (editor.OnGroups, editor.UI_SelectionGroups.IsShown, canvas.EditNotePool.Count));
        Assert.All(canvas.EditNotePool, n => Assert.Equal(ChartEditorScene.UnselectedColor, n.NoteSprite.Color));
        Assert.Contains(canvas.EditNotePool, n => n.ScenePosition.X == 20 && n.MusicTime == 1);
    });

    [Fact]
    public void A_note_of_a_hidden_container_is_neither_held_nor_deleted_by_the_pointer_nor_counted() => Fresh.Run(player =>
    {
        var editor = EditorKit.Midi(player);
        var canvas = editor.creationNotes_Edit;
        var hidden = EditorKit.Note(editor, 0, 1);
        var shown = EditorKit.Note(editor, 20, 1);
        editor.OnTrackBtn(CreationNotes_EditMidi.TrackIndexOf(0));
        editor.SetTrackNoteCount();
        Assert.Equal("容器音符數  6:1", editor.TrackCountText!.Text);

        // The taps on the hidden note keep a little to its left: the shown note stands one lane off, at the edge of a pick's reach,
        // where a pixel's rounding would decide.
        player.TapAt(EditorKit.OnScreen(editor, -4, 1));
        Assert.Null(editor.LockNote);
        player.TapAt(EditorKit.OnScreen(editor, 20, 1));
        Assert.Same(shown, editor.LockNote);
        player.Tap("刪除");
        player.TapAt(EditorKit.OnScreen(editor, -4, 1));
        Assert.Contains(hidden, canvas.EditNotePool);
        player.Tap("設定").Wait(0.6).Screenshot("editor-midi-hidden-container");
    });

    [Fact]
    public void In_the_word_editor_a_double_click_or_an_add_mode_click_adds_on_the_nearest_lane_and_a_drag_from_empty_canvas_boxes() => Fresh.Run(player =>
    {
        var editor = EditorKit.Word(player);
        var canvas = editor.creationNotes_Edit;
        editor.Settings.Snapping.Current = editor.Settings.Snapping.Current with { On = false };
        Vector2 At(float x, float time) => EditorKit.OnScreen(editor, x, time);

        player.TapAt(At(23, 2)).WaitFrames(3).TapAt(At(23, 2));
        var added = Assert.Single(canvas.EditNotePool);
        Assert.Equal((20f, 2f), (added.ScenePosition.X, MathF.Round(added.MusicTime, 2)));

        // The release of a click selects what lies under it, and a kind button changes the selection: Escape drops it first.
        // The add mode then adds a hold of 0.3 s with one click; a click on a note holds it instead.
        Assert.Equal([added], editor.NoteGroups);
        player.Press(Key.Escape).Tap("新增");
        player.Tap("長壓");
        player.TapAt(At(58, 1));
        var hold = canvas.EditNotePool.Single(n => n != added);
        Assert.Equal((BasisNoteData.NoteType.HoldNote, 60f, 0.3f), (hold.MyNoteType, hold.ScenePosition.X, hold.HoldLength));
        player.TapAt(At(20, 2));
        Assert.Same(added, editor.LockNote);
        Assert.Equal(2, canvas.EditNotePool.Count);
        player.Drag(At(-10, 0.5f), At(80, 2.1f));
        Assert.Equal(2, editor.NoteGroups.Count);
        player.Screenshot("editor-word-box");

        // Outside the edit state the pointer does nothing.
        player.Tap("設定").Wait(0.6);
        player.Press(At(0, 1.5f)).Release();
        Assert.Equal(2, canvas.EditNotePool.Count);
    });

    /// <summary>At the widest, the usual and the squarest window shape, at a height of 900.</summary>
    [Theory]
    [InlineData(1980)]
    [InlineData(1600)]
    [InlineData(1200)]
    public void A_press_while_the_page_changes_boxes_nothing_and_afterwards_box_and_click_take_the_notes_under_them_on_every_lane(int width) =>
        Fresh.Run(new Setup { Screen = (width, 900) }, player =>
        {
            var editor = EditorKit.Word(player);
            var first = new[] { 1.2f, 1.5f, 1.8f, 2.1f }.Select(time => EditorKit.Note(editor, CreationNotes_EditMidi.LeftmostLane, time)).ToList();
            var beside = EditorKit.Note(editor, -80, 1.5f);
            var lanes = Enumerable.Range(0, 16).Select(lane => EditorKit.Note(editor, CreationNotes_EditMidi.LeftmostLane + (20 * lane), 0.6f)).ToList();
            Vector2 At(float x, float time) => EditorKit.OnScreen(editor, x, time);

            // A box takes the first lane's notes inside it, and not the one beside them nor the later one.
            player.Drag(At(-90, 1.95f), At(-115, 0.9f));
            Assert.Equal(first[..3], editor.NoteGroups);
            player.Screenshot($"editor-word-first-lane-box-{width}");

            // The canvas shows at once on the way back from the Set page, but takes the pointer only when editing has begun: this
            // drag, still going when it has, must not draw a box from the last one's corner nor select what that box would hold.
            player.Press(Key.Escape).Tap("設定").Wait(0.6).Tap("編輯");
            Assert.NotEqual(ChartEditorScene.Process.Edit, editor.State);
            player.Press(At(-30, 0.5f));
            player.WaitFor(() => editor.State == ChartEditorScene.Process.Edit);
            player.MoveTo(At(-110, 0.9f)).MoveTo(At(-115, 0.8f)).Release();
            Assert.Equal((0, false), (editor.NoteGroups.Count, editor.UI_SelectionGroups!.IsShown));

            // A click on a note holds that one note, on the first lane and on each lane after it that the window shows whole; Escape
            // closes the panel that opens beside it over the next lanes.
            player.TapAt(At(CreationNotes_EditMidi.LeftmostLane, 2.1f));
            Assert.Same(first[3], editor.LockNote);
            var halfLane = (At(lanes[1].ScenePosition.X, 0).X - At(lanes[0].ScenePosition.X, 0).X) / 2;
            var shown = lanes.Where(note => At(note.ScenePosition.X, note.MusicTime).X < Screen.Width - halfLane).ToList();
            Assert.True(shown.Count >= 14, $"{shown.Count} lanes show whole");
            foreach (var note in shown)
            {
                player.Press(Key.Escape).TapAt(At(note.ScenePosition.X, note.MusicTime));
                Assert.Same(note, editor.LockNote);
            }

            Assert.Contains(beside, editor.creationNotes_Edit.EditNotePool);
        });

    /// <summary>Presses the drag lock button until the lock is the one asked for; it goes round three.</summary>
    private static void LockTo(ChartEditorScene editor, ChartEditorScene.MoveLock wanted)
    {
        for (var presses = 0; editor.MyMoveLock != wanted; presses++)
        {
            Assert.True(presses < 3, $"the lock button never gives {wanted}");
            editor.OnBntMouseDown_Move();
        }
    }
}
