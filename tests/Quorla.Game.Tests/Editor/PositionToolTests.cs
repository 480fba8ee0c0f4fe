/*
 * Checks the position tool, which lays a handle on its field for each free word note near the
 * editor's time and lets it be dragged, snapped and inspected. Make builds the canvas and the tool
 * and ties the tool to a small Host that supplies clock and selection; Add then places notes. A
 * test moves the time, taps a button or calls NoteUpdate, and reads the tool's pools, captions and
 * positions. Handles in use stand in EditNotePool and wait in NotePool otherwise, so a note's
 * ChildNote can be used only while the note has a handle.
 */
using Quorla.Game.Editor;
using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Model;
using Quorla.Game.Editor.Panel;
using Quorla.Game.Editor.PositionTool;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Tests.Editor;

/// <summary>
/// A note's place uses X and Z of NotePos with Y at 0, while the tool's own points and captions are
/// two-dimensional: (30, 0, -10) is captioned 30.0,-10.0. Arrow angles change sign on the way to
/// the handle, 90 becoming -90.
/// </summary>
public class PositionToolTests
{
    /// <summary>Pixels of the headless screen to a unit of the tool's field.</summary>
    private const float Zoom = 4;

    /// <summary>
    /// At time 10 only the note half a second ahead gets a handle; a show time of 2 s brings in the
    /// one 1.5 s ahead as well.
    /// </summary>
    [Fact]
    public void Handles_follow_the_editors_time_within_the_show_time_and_the_tool_never_runs_out_of_them() => Fresh.Run(player =>
    {
        var (canvas, tool, editor) = Make(player);
        Add(canvas, NoteType.Normal, 0, 10.5f);
        Add(canvas, NoteType.Normal, -20, 11.5f);
        editor.NowTime = 10;
        tool.NoteUpdate();
        Assert.Single(tool.EditNotePool);

        player.Tap("ShowTime");
        Assert.Equal(("游標顯示時間\n2s", 2), (tool.NoteShowTimeText.Text, tool.EditNotePool.Count));

        // One note more than the tool's first stock of handles, all within 0.4 s, so the pool has
        // to grow to show them together.
        for (var i = 0; i < EditMode_FreeNoteEditTool.FirstHandles + 1; i++)
        {
            Add(canvas, NoteType.Normal, 0, 20 + (i * 0.01f));
        }

        editor.NowTime = 20;
        player.Wait(0.5);
        Assert.Equal((41, 0), (tool.EditNotePool.Count, tool.NotePool.Count));
        // Numbers count the canvas's notes from 0, with the two earlier ones included, and start
        // over on the way: handle 0 belongs to place 2, while handle 18 at place 20 shows 0 again.
        Assert.Equal(["2", "3", "0", "1"], [.. new[] { 0, 1, 18, 19 }.Select(i => tool.EditNotePool[i].IdText.Text)]);
        editor.NowTime = 30;
        player.Wait(0.5);
        Assert.Equal((0, 41), (tool.EditNotePool.Count, tool.NotePool.Count));
    });

    [Fact]
    public void The_tool_follows_the_clock_at_once_catches_up_when_shown_again_and_marks_the_editors_held_note_as_it_is_edited() => Fresh.Run(player =>
    {
        var (canvas, tool, editor) = Make(player);
        var first = Add(canvas, NoteType.Normal, 0, 10.5f);
        var second = Add(canvas, NoteType.ArrowNote, -20, 12.2f);
        Note_FreeWordMainEdit[] Shown() => [.. tool.EditNotePool.Select(handle => handle.MainNote!)];
        editor.NowTime = 10;
        // No NoteUpdate is called: setting the clock is enough while the tool is shown. Once
        // hidden it keeps its old handles, and ShowTool(true) brings them up to date.
        Assert.Equal([first], Shown());

        tool.ShowTool(false);
        editor.NowTime = 11.5f;
        Assert.Equal([first], Shown());
        tool.ShowTool(true);
        Assert.Equal([second], Shown());

        editor.Selection.Held = second;
        Assert.Equal((true, ToolCaptions.Place(second.NotePos, false)), (tool.SelectionBox.IsShown, tool.SelectionBox_Pos.Text));
        // The box hangs on the handle itself and so moves along with it.
        Assert.Same(second.ChildNote!.Object, tool.SelectionBox.Parent);
        second.NotePos = new(30, 0, -10);
        second.ArrowAngleSet(90);
        // Announces the edit to the tool; the caption and the arrow are compared only after it.
        canvas.NoteEdited(second);
        Assert.Equal("30.0,-10.0", tool.SelectionBox_Pos.Text);
        Assert.Equal(-90, second.ChildNote!.Arrow.Parent!.Angles.Z, 0.01f);

        // At 11.5 s the first note is past and has no handle for the box to hang on, so the box
        // hides although a note is held.
        editor.Selection.Held = first;
        Assert.False(tool.SelectionBox.IsShown);
    });

    /// <summary>
    /// The grid step is 12.5: 6.3 is 0.504 steps and goes to 12.5, 31.2 is 2.496 steps and goes to
    /// 25, and -20 is -1.6 steps and goes to -25. Without snapping, the last row shows the field's
    /// limits of 100 across and 50 in depth.
    /// </summary>
    [Theory]
    [InlineData(6.3f, 31.2f, true, 12.5f, 25f)]
    [InlineData(-20f, -8f, true, -25f, -12.5f)]
    [InlineData(6.3f, 31.2f, false, 6.3f, 31.2f)]
    [InlineData(130f, -70f, false, 100f, -50f)]
    public void A_dragged_handle_moves_its_note_and_a_drop_snaps_to_the_grid_within_the_field(float x, float z, bool snaps, float toX, float toZ) =>
        Fresh.Run(player =>
        {
            var (canvas, tool, editor) = Make(player);
            var note = Add(canvas, NoteType.Normal, 0, 1, 0);
            note.NotePos = Vector3.Zero;
            // Moves the handle to the place just set, since the drag below starts from the
            // handle's spot on the screen.
            tool.NoteUpdate();
            if (snaps)
            {
                player.Tap("UseLock");
            }

            var from = note.ChildNote!.Object.ToScreen(Vector2.Zero);
            player.Drag(from, from + (new Vector2(x, z) * Zoom * Screen.PixelsPerUnit));

            Assert.Equal(0, Vector3.Distance(new(toX, 0, toZ), note.NotePos), 0.01f);
            Assert.Same(note, editor.Selected);
            Assert.False(tool.isMoving);
            Assert.Equal(snaps ? " 鎖點 開" : " 鎖點 關", tool.UseLockText.Text);
        });

    [Fact]
    public void A_drop_goes_to_a_lock_point_only_from_nearer_than_ten_and_the_grid_shows_its_mode() => Fresh.Run(player =>
    {
        var (_, tool, _) = Make(player);
        // Both values lie midway between grid points: 1.5 steps goes to 2 and -0.5 to 0, so
        // rounding halves away from zero would fail here.
        Assert.Equal(new Vector2(25, 0), tool.Snapped(new(18.75f, -6.25f)));
        player.Tap("LockMode").WaitFrames(1).Screenshot("editor-position-tool-locks");
        var point = tool.LockType2Pos[^1];

        Assert.Equal((1, " 鎖點 2"), (tool.LockPointMode, tool.LockPointText.Text));
        Assert.Equal(point, tool.Snapped(point + new Vector2(9.9f, 0)));
        // The limit is strict: at a distance of exactly 10 the drop stays where it was let go and
        // does not fall back to the grid.
        Assert.Equal(point + new Vector2(10, 0), tool.Snapped(point + new Vector2(10, 0)));
        Assert.Equal([false, true, false, false, false, false, false], tool.GridLinesObj.Select(grid => grid.IsShown));

        // Hides the common parent of the grids, so the choice of grid for the mode is kept apart
        // from whether grids show.
        player.Tap("GridLines");
        Assert.Equal((" 格線 False", false), (tool.ShowGridLinesText.Text, tool.GridLinesObj[0].Parent!.IsShown));
        // From mode 1, six steps pass the last of the seven modes, one for each grid, and wrap to
        // 0.
        for (var i = 0; i < 6; i++)
        {
            tool.OnLockPointSet();
        }

        Assert.Equal(0, tool.LockPointMode);
    });

    [Theory]
    [InlineData(2.9f, true)]
    [InlineData(3.0f, false)]
    public void The_selected_note_shows_its_reach_from_the_note_before_for_gaps_under_three_seconds(float gap, bool reaches) => Fresh.Run(player =>
    {
        var (canvas, tool, editor) = Make(player);
        var before = Add(canvas, NoteType.Normal, 0, 1, 0);
        var selected = Add(canvas, NoteType.Normal, 0, 1 + gap, 0);
        (before.NotePos, selected.NotePos) = (new(-40, 0, 10), new(30, 0, -20));
        editor.NowTime = 1;
        // Two taps widen the show time so that the selected note, up to 3 s ahead, has a handle
        // for the selection box.
        player.Tap("ShowTime").Tap("ShowTime").Tap("Reach");

        EditMode_FreeNoteEditTool.OnSelectionBoxUpdate(selected, canvas.GetBeforeNote(selected));
        Assert.Equal(("最佳間隔\n2", "30.0,-20.0"), (tool.NoteRangeText.Text, tool.SelectionBox_Pos.Text));
        Assert.Equal((true, reaches), (tool.SelectionBox.IsShown, tool.NoteRangeObj.IsShown));
        if (reaches)
        {
            // The reach grows by 50 a second, so a gap of 2.9 s gives 145. It is centred on the
            // note before, whose Z becomes the Y of the flat field.
            Assert.Equal(gap * 50, tool.NoteRangeObj.Scale.X, 0.001f);
            Assert.Equal(new Vector3(-40, 10, 0), tool.NoteRangeObj.Position);
            player.WaitFrames(1).Screenshot("editor-position-tool");
        }

        EditMode_FreeNoteEditTool.OnSelectionBoxUpdate(null, null);
        Assert.False(tool.SelectionBox.IsShown || tool.NoteRangeObj.IsShown);
    });

    /// <summary>
    /// The word names a picture when a digit from 1 to 5 follows the letter; 9, a second letter or
    /// a plain character leave the word itself on show.
    /// </summary>
    [Theory]
    [InlineData("a3", 3)]
    [InlineData("a9", 0)]
    [InlineData("ax", 0)]
    [InlineData("河", 0)]
    public void A_big_text_hold_previews_its_word_or_the_picture_that_it_names(string word, int picture) => Fresh.Run(player =>
    {
        var (canvas, tool, editor) = Make(player);
        var big = Add(canvas, NoteType.HoldNote, Edit_SelectionBox.BigTextLane, 1, 2);
        big.SetWord(word);
        var second = Add(canvas, NoteType.HoldNote, Edit_SelectionBox.BigTextLane, 1.5f, 2);
        editor.NowTime = 0.5f;
        tool.NoteUpdate();

        Assert.Same(big, tool.LockBigTextNote);
        // Of two overlapping big text holds the earlier takes the preview, and the later gets an
        // ordinary handle.
        Assert.Equal([second], tool.EditNotePool.Select(handle => handle.MainNote));
        Assert.Equal(Enumerable.Range(1, 5).Select(n => n == picture), tool.BgTypeObj.Select(background => background.IsShown));
        Assert.Equal((picture == 0, word), (tool.BigWordText.Object.IsShown, tool.BigWordText.Text));

        // The first hold ran from 1 s to 3 s, and the second, which ends at this very moment, does
        // not take over the preview.
        editor.NowTime = 3.5f;
        tool.NoteUpdate();
        Assert.Null(tool.LockBigTextNote);
        Assert.DoesNotContain(tool.BgTypeObj, background => background.IsShown);
    });

    [Fact]
    public void A_kind_change_hands_the_new_note_the_old_ones_place_and_word() => Fresh.Run(player =>
    {
        var (canvas, tool, _) = Make(player);
        var old = Add(canvas, NoteType.Normal, 0, 1, 0);
        (old.NotePos, old.isWord) = (new(12, 0, 7), true);
        old.SetWord("光");
        var arrow = (Note_FreeWordMainEdit)canvas.EditNotePool_TypeChange(old, NoteType.ArrowNote)!;
        Assert.Equal((new Vector3(12, 0, 7), "光", true), (arrow.NotePos, arrow.Word, arrow.isWord));

        // Gives the new note its handle, which the angle check below reads through ChildNote.
        tool.NoteUpdate();
        arrow.ArrowNoteAngle = 135;
        EditMode_FreeNoteEditTool.ChildNoteUpdate(arrow);
        Assert.Equal(-135, arrow.ChildNote!.Arrow.Parent!.Angles.Z, 0.01f);
        // Removing the note frees its handle at once, without another NoteUpdate.
        canvas.SubNote(arrow);
        Assert.Empty(tool.EditNotePool);
    });

    /// <summary>
    /// The editor is attached before the two frames run, so the tool has its clock and selection by
    /// the time it first updates.
    /// </summary>
    private static (CreationNotes_EditMidi Canvas, EditMode_FreeNoteEditTool Tool, Host Editor) Make(Player player)
    {
        var canvas = CanvasKit.Make(MGEditData.EditNoteType.FreeWord);
        var tool = Templates.Create<EditMode_FreeNoteEditTool>("prefab/MusicGameEditor/EditMode_FreeNoteEditTool");
        var editor = new Host();
        tool.Editor = editor;
        player.WaitFrames(2);
        return (canvas, tool, editor);
    }

    /// <summary>
    /// Takes time before value, the reverse of AddNote's order. The cast holds because Make builds
    /// the canvas for free word notes.
    /// </summary>
    private static Note_FreeWordMainEdit Add(CreationNotes_EditMidi canvas, NoteType kind, float lane, float time, float value = 0)
    {
        var note = (Note_FreeWordMainEdit)canvas.AddNote(kind, lane, value, time, true)!;
        canvas.EditFreeNotePoolSequence();
        return note;
    }

    /// <summary>
    /// NowTime passes straight to the clock that the tool follows, so setting it moves the tool
    /// too. SetLockNote just records the note, for the drag test to read back.
    /// </summary>
    private sealed class Host : IPositionToolHost
    {
        public EditorClock Clock { get; } = new();

        public float NowTime
        {
            get => Clock.Now;
            set => Clock.Now = value;
        }

        IEditorClock IPositionToolHost.ChartClock => Clock;

        public EditorSelection<Note> Selection { get; } = new();

        public Note? Selected { get; private set; }

        public void SetLockNote(Note note) => Selected = note;
    }
}
