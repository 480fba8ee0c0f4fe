/*
 * Drives the MIDI editor and the word editor through their scene objects and checks what becomes
 * of notes, selection, panel, clipboard and undo steps. Each test hands Fresh.Run a body that gets
 * a player, opens an editor with EditorKit, puts notes on the canvas, and then calls the editor or
 * presses keys and buttons through the player. Group edits are mostly prepared by filling
 * NoteGroups by hand and setting Selection.IsGroup, without drawing a box. Tempo and song number
 * are static, so tests that depend on them set them before the edit. Results are read from the
 * notes themselves or from EditNotePool, the canvas's list of notes.
 */
using Quorla.Game.Editor;
using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Scenes;
using Quorla.Game.Editor.Words;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Tests.Editor;

public class EditingTests
{
    [Fact]
    public void Picking_takes_the_nearest_note_within_20_and_7_along_time_and_a_box_selects_the_same_either_way() => Fresh.Run(player =>
    {
        var editor = EditorKit.Midi(player);
        // Both notes stand at time 10 and 20 apart, so their hit areas overlap. At X + 10 the
        // distance to each is 10 and a, added first, is taken; at X + 12 it is 12 to a but 8 to b,
        // so b is taken.
        var a = EditorKit.Note(editor, 0, 10);
        var b = EditorKit.Note(editor, 20, 10);
        var place = a.ScenePosition;
        Assert.Same(a, editor.CheckHitNote(new(place.X + 10, place.Z)));
        // The limit is exclusive: 19.9 away still hits and 20 does not, and along Z a distance of
        // 7 is already a miss.
        Assert.Same(a, editor.CheckHitNote(new(place.X - 19.9f, place.Z)));
        Assert.Null(editor.CheckHitNote(new(place.X - 20, place.Z)));
        Assert.Null(editor.CheckHitNote(new(place.X, place.Z + 7)));
        Assert.Same(b, editor.CheckHitNote(new(place.X + 12, place.Z)));

        var late = EditorKit.Note(editor, 60, 12);
        EditorKit.Note(editor, 100, 30);
        // X is the lane itself, so -5 to 70 takes in lanes 0, 20 and 60, and TimeToPos turns times
        // 9 and 13 into the other coordinate. The note on lane 100 at time 30 lies outside on both
        // axes.
        var (from, to) = (new Vector2(-5, editor.TimeToPos(9)), new Vector2(70, editor.TimeToPos(13)));
        Box(editor, from, to);
        editor.CalGroups();
        // Copied into a set of its own, because the second CalGroups works on the same NoteGroups.
        // Two sets also compare without regard to the order in which the notes were picked.
        var forward = editor.NoteGroups.ToHashSet();
        Box(editor, to, from);
        editor.CalGroups();
        Assert.Equal([a, b, late], forward);
        Assert.Equal(forward, editor.NoteGroups.ToHashSet());
        Assert.True(editor.OnGroups);
        Assert.All(editor.NoteGroups, note => Assert.Equal(ChartEditorScene.SelectedColor, note.NoteSprite.Color));

        // Nothing in the box: no group, and the frame goes.
        Box(editor, new(150, editor.TimeToPos(40)), new(160, editor.TimeToPos(41)));
        editor.CalGroups();
        Assert.False(editor.OnGroups);
        Assert.False(editor.UI_SelectionGroups!.IsShown);
        // The earlier box had coloured this note as selected, so an empty selection must also give
        // the colour back.
        Assert.Equal(ChartEditorScene.UnselectedColor, a.NoteSprite.Color);
    });

    [Fact]
    public void Lane_steps_group_moves_and_pitch_lanes_keep_every_note_within_the_field() => Fresh.Run(player =>
    {
        var editor = EditorKit.Midi(player);
        // Lanes are multiples of 20 from -100 to 200. A place between two lanes goes to the
        // nearest, and a halfway one to the even multiple: 30 is 1.5 steps and goes to 2, which is
        // 40, while 50 is 2.5 steps and also goes to 2. Moves past the ends stop there: 200 + 20
        // stays 200, and -100 - 20 stays -100.
        foreach (var (x, by, expected) in new (float, float, float)[] { (30, 0, 40), (50, 0, 40), (10, 0, 0), (-10, 0, 0), (190, 20, 200), (200, 20, 200), (-100, -20, -100) })
        {
            var note = EditorKit.Note(editor, x, 1);
            editor.NoteMove_x(note, by);
            Assert.Equal(expected, note.ScenePosition.X);
            // The note must also hang under the track object of its new lane, not merely be drawn
            // there.
            Assert.Same(editor.creationNotes_Edit.Tracks[CreationNotes_EditMidi.TrackIndexOf(expected)], note.Object.Parent);
        }

        editor.creationNotes_Edit.RemoveALLNote();
        // One note at the edge stops the whole group, so 60 stays although it has room; from -80
        // and 60 both notes can go and do. Snapping is done for each note, so a move by 30 takes 0
        // to 30 and on to 40, and 20 to 50 and back to 40: the two end on one lane.
        Assert.Equal([-100, 60], GroupAfter(editor, [-100, 60], group => editor.GroupsMove_x(-20)));
        Assert.Equal([-100, 40], GroupAfter(editor, [-80, 60], group => editor.GroupsMove_x(-20)));
        Assert.Equal([40, 40], GroupAfter(editor, [0, 20], group => editor.GroupsMove_x(30)));

        // Pitch lanes: the highest pitch on 80, a repeat on 100, a lone note on 80, and a chord of eleven pitches still on the field.
        int[] chord = [60, 64, 67];
        // Pitch lanes go down from 80 in steps of 20, so 67, 64 and 60 come to 80, 60 and 40. With
        // 64, 64, 60 the repeated pitch goes to 100 but still uses up a step, which is why 60
        // lands on 40 and not on 60.
        Assert.Equal([40, 60, 80], GroupAfter(editor, [0, 0, 0], group => editor.GroupsPitchArray(), chord));
        Assert.Equal([80, 100, 40], GroupAfter(editor, [0, 0, 0], group => editor.GroupsPitchArray(), [64, 64, 60]));
        Assert.Equal([80], GroupAfter(editor, [0], group => editor.GroupsPitchArray(), [50]));
        // Pitches 40 to 51 make twelve notes. Steps of 20 from 80 would put the lowest on 80 - 11
        // * 20 = -140, so the lanes have to stop at -100.
        var wide = GroupAfter(editor, [.. Enumerable.Repeat(0f, 12)], group => editor.GroupsPitchArray(), [.. Enumerable.Range(40, 12)]);
        Assert.Equal(-100, wide.Min());
        Assert.Equal(80, wide.Max());
    });

    [Fact]
    public void A_delete_of_every_note_lets_go_of_the_held_note_and_the_panel_that_follows_the_selection_closes_in_both_editors() => Fresh.Run(player =>
    {
        // The array holds functions that open an editor, not open editors, so the word editor is
        // opened only after the checks on the MIDI editor have passed.
        foreach (var open in new Func<Player, ChartEditorScene>[] { EditorKit.Midi, EditorKit.Word })
        {
            var editor = open(player);
            var held = EditorKit.Note(editor, 0, 2);
            var kept = EditorKit.Note(editor, 20, 3);
            var told = 0;
            editor.Selection.Changed += () => told++;
            editor.Selection.Held = held;
            editor.OpenPanel(held);
            Assert.True(editor.SelectionBox!.Object.IsShown);

            // An edit that leaves the held note on the chart keeps the selection and the panel, and is still told.
            var before = told;
            // Only the growth of the count is checked, because setting up the selection may itself
            // have raised Changed any number of times.
            editor.NoteMove_x(kept, 20);
            Assert.True(told > before);
            Assert.Equal((held, true), (editor.LockNote, editor.SelectionBox.Object.IsShown));

            // Answering the message box with 1 empties the whole chart here. The editor and the
            // panel each have a LockNote of their own, so both must become null; if one stayed,
            // later edits could reach a note that is no longer on the chart.
            editor.MessageBoxOK(1);
            Assert.Empty(editor.creationNotes_Edit.EditNotePool);
            Assert.Null(editor.LockNote);
            Assert.Null(editor.SelectionBox.LockNote);
            Assert.False(editor.SelectionBox.Object.IsShown);
        }
    });

    /// <summary>The lanes of a fresh group at time 1, with these lanes and pitches, after an edit, in the group's first order.</summary>
    private static List<float> GroupAfter(ChartEditorScene editor, float[] lanes, Action<List<Note>> edit, int[]? pitches = null)
    {
        // Clears the chart so that notes of an earlier call cannot share lanes or times with the
        // new ones.
        editor.creationNotes_Edit.RemoveALLNote();
        // ToList makes the notes exactly once. Left as a lazy query, each later pass over it would
        // put another set of notes on the canvas.
        var notes = lanes.Select((x, i) => EditorKit.Note(editor, x, 1, pitches?[i] ?? 0)).ToList();
        // Drops the group of the previous call before the new notes go in; otherwise NoteGroups
        // could still name notes that were just removed.
        editor.GroupsCancel();
        editor.NoteGroups.AddRange(notes);
        editor.Selection.IsGroup = true;
        edit(notes);
        // Read from the list made above and not from the canvas, so that each result lines up with
        // the lane passed in at the same index even if the edit reorders the chart.
        return [.. notes.Select(note => note.ScenePosition.X)];
    }

    [Fact]
    public void The_midi_merge_keeps_each_sound_at_its_time_and_separating_gives_the_notes_back() => Fresh.Run(player =>
    {
        var editor = EditorKit.Midi(player);
        var notes = new[] { (1.0f, 60), (1.25f, 64), (1.5f, 67) }.Select(n => EditorKit.Note(editor, 20, n.Item1, n.Item2)).ToList();
        editor.NoteGroups.AddRange(notes);
        editor.Selection.IsGroup = true;
        // The merged note starts at the earliest time, 1.0, and SETime holds each sound's distance
        // from it: 1.25 - 1.0 = 0.25 and 1.5 - 1.0 = 0.5. These values are exact as floats, so
        // plain equality will do.
        editor.GroupsMergeNote();
        var merged = Assert.Single(editor.creationNotes_Edit.EditNotePool);
        Assert.Equal([60, 64, 67], merged.SEID);
        Assert.Equal([0, 0.25f, 0.5f], merged.SETime);
        Assert.Equal(1.0f, merged.MusicTime);

        // Separating adds each offset back to the note's time, so 1.0 + 0.25 gives 1.25 again, and
        // each new note takes its own sound as its ID.
        editor.SeparateNote(merged);
        var back = editor.creationNotes_Edit.EditNotePool.Select(n => (n.MusicTime, n.ScenePosition.X, n.ID, n.SEID.Single())).ToList();
        Assert.Equal([(1.0f, 20f, 60, 60), (1.25f, 20f, 64, 64), (1.5f, 20f, 67, 67)], back);

        // SEID and SETime run in parallel and must be equally long. The note starts with one
        // sound, so two more make three against a single time, and the reset fills up with the 0.1
        // already there. With one sound against three times, it cuts the list to its first entry.
        var note = EditorKit.Note(editor, 0, 3);
        note.SEID.AddRange([1, 2]);
        note.SETime.Clear();
        note.SETime.Add(0.1f);
        Main_MusicGame01_EditMidi.NoteSETimeReset(note);
        Assert.Equal([0.1f, 0.1f, 0.1f], note.SETime);
        note.SEID.RemoveRange(1, 2);
        note.SETime.Clear();
        note.SETime.AddRange([0, 0.2f, 0.4f]);
        Main_MusicGame01_EditMidi.NoteSETimeReset(note);
        Assert.Equal([0f], note.SETime);
    });

    [Fact]
    public void Deleting_and_undoing_restore_in_steps_an_arrow_keeps_its_angle_and_a_load_forgets_the_steps() => Fresh.Run(player =>
    {
        var editor = EditorKit.Midi(player);
        var canvas = editor.creationNotes_Edit;
        // Three notes deleted as a group form one undo step and the arrow forms a second. Undo
        // runs backwards: first the arrow alone, then the three together, which makes four. A
        // third undo finds no step and changes nothing.
        var group = new[] { 0f, 20, 40 }.Select(x => EditorKit.Note(editor, x, 2)).ToList();
        var arrow = canvas.AddNote(NoteType.ArrowNote, 60, 45, 3, true)!;
        editor.NoteGroups.AddRange(group);
        editor.Selection.IsGroup = true;
        editor.GroupsDel();
        editor.DelNote(arrow);
        Assert.Empty(canvas.EditNotePool);
        editor.UndoNote();
        Assert.Equal(45, Assert.Single(canvas.EditNotePool).ArrowNoteAngle);
        editor.UndoNote();
        Assert.Equal(4, canvas.EditNotePool.Count);
        editor.UndoNote();
        Assert.Equal(4, canvas.EditNotePool.Count);

        // A group flag over no notes makes an empty step.
        editor.Selection.IsGroup = true;
        editor.GroupsDel();
        // The empty step counts like any other, and the next undo uses it up without adding a
        // note.
        Assert.Equal(1, editor.Deletions.Count);
        editor.UndoNote();
        Assert.Equal((0, 4), (editor.Deletions.Count, canvas.EditNotePool.Count));

        // Another chart loaded: the steps of the old one go, the clipboard stays.
        editor.DelNote(canvas.EditNotePool[0]);
        editor.NoteGroups.Add(canvas.EditNotePool[0]);
        editor.Selection.IsGroup = true;
        editor.CopyGroupsNote();
        player.Tap("設定").Wait(0.6);
        MGEditData.SongId = 3;
        player.Tap("載入MIDI").Wait(0.6);
        // Counted after the load, because the number depends on the song. If a step of the old
        // chart had survived, the undo below would raise it.
        var loaded = canvas.EditNotePool.Count;
        Assert.Equal(0, editor.Deletions.Count);
        editor.UndoNote();
        Assert.Equal(loaded, canvas.EditNotePool.Count);
        Assert.Single(editor.Groups.Clipboard);
    });

    [Fact]
    public void An_arrow_keeps_its_angle_and_a_hold_its_length_through_the_keys_copy_paste_separate_and_undo_in_both_editors() => Fresh.Run(player =>
    {
        var midi = EditorKit.Midi(player);
        var (arrow, hold) = ArrowAndHold(midi);
        // Three sounds on the arrow give the separate key something to split; the arrow's angle
        // must then be on each part.
        arrow.SEID.Clear();
        arrow.SEID.AddRange([60, 64, 67]);
        arrow.SETime.Clear();
        arrow.SETime.AddRange([0, 0.25f, 0.5f]);
        midi.Selection.Held = arrow;
        player.Wait(0.25).Press(Key.C).Wait(0.25).Press(Key.Q);
        // The held note is let go before the group is set, so that the next copy and paste are
        // about the group.
        midi.Selection.Held = null;
        midi.NoteGroups.AddRange([arrow, hold]);
        midi.Selection.IsGroup = true;
        player.Wait(0.25).Press(Key.Control, Key.C).Press(Key.Control, Key.V);
        midi.Selection.Held = arrow;
        player.Wait(0.25).Press(Key.Delete).Tap("復原");
        // One arrow and its copy make two; separating one of them into its three sounds makes
        // four, and pasting the group makes five. The hold is only pasted, which gives two. The
        // deletion and its undo cancel out.
        KeptValues(midi, arrows: 5, holds: 2);

        var word = EditorKit.Word(player);
        (arrow, hold) = ArrowAndHold(word);
        // In the word editor the note for the single-note keys is chosen by opening its panel, and
        // the panel is closed again before the group takes over.
        word.OpenPanel(arrow);
        player.Wait(0.25).Press(Key.C);
        word.ClosePanel();
        word.NoteGroups.AddRange([arrow, hold]);
        word.Selection.IsGroup = true;
        player.Wait(0.25).Press(Key.Control, Key.C).Press(Key.Control, Key.V);
        word.OpenPanel(arrow);
        player.Wait(0.25).Press(Key.Delete).Tap("復原");
        // One arrow, one copy and one paste make three, as nothing is separated here.
        KeptValues(word, arrows: 3, holds: 2);
    });

    /// <summary>An arrow at 45° on lane 0 and a hold of 0.7 s on lane 60, both at 2 s.</summary>
    private static (Note Arrow, Note Hold) ArrowAndHold(ChartEditorScene editor)
    {
        var canvas = editor.creationNotes_Edit;
        canvas.RemoveALLNote();
        // AddNote takes one number whose meaning depends on the kind: the angle for an arrow, the
        // length for a hold.
        var arrow = canvas.AddNote(NoteType.ArrowNote, 0, 45, 2, true)!;
        var hold = canvas.AddNote(NoteType.HoldNote, 60, 0.7f, 2, true)!;
        canvas.TracksSet(arrow);
        canvas.TracksSet(hold);
        return (arrow, hold);
    }

    /// <summary>A box selection from one canvas point to another, as the pointer draws it.</summary>
    private static void Box(ChartEditorScene editor, Vector2 from, Vector2 to)
    {
        // This only sets the two corners. The caller must run CalGroups afterwards to turn the box
        // into a group.
        editor.Edits.BoxFrom(from);
        editor.Edits.BoxTo(to);
    }

    /// <summary>
    /// Comparing with a repeated value checks number and value at once: a missing note, an extra
    /// one or a changed angle or length fails alike.
    /// </summary>
    private static void KeptValues(ChartEditorScene editor, int arrows, int holds)
    {
        var pool = editor.creationNotes_Edit.EditNotePool;
        Assert.Equal(Enumerable.Repeat(45f, arrows), pool.Where(n => n.MyNoteType == NoteType.ArrowNote).Select(n => n.ArrowNoteAngle));
        Assert.Equal(Enumerable.Repeat(0.7f, holds), pool.Where(n => n.MyNoteType == NoteType.HoldNote).Select(n => n.HoldLength));
    }

    [Fact]
    public void Word_edits_move_in_beats_merge_with_a_report_mirror_and_lay_places_on_bars() => Fresh.Run(player =>
    {
        var editor = EditorKit.Word(player);
        MGData.BPM = 120;
        // At 120 BPM a beat is 0.5 s, but the first note has only 0.3 s before it. The whole group
        // therefore moves by 0.3, to 0 and 1.7, which keeps the distance between the notes, and a
        // second step back moves nothing.
        var early = EditorKit.Note(editor, 0, 0.3f);
        var later = EditorKit.Note(editor, 20, 2);
        editor.NoteGroups.AddRange([early, later]);
        editor.Selection.IsGroup = true;

        // Without music the group still moves; there is no clip for the view to follow.
        editor.GroupsMove_Beat(-1);
        Assert.Equal((0f, 1.7f), (early.MusicTime, later.MusicTime), Close);
        editor.GroupsMove_Beat(-1);
        Assert.Equal((0f, 1.7f), (early.MusicTime, later.MusicTime), Close);

        // The same object as later under its own type, so changes made through either name show in
        // both.
        var word = (Note_FreeWordMainEdit)later;
        word.NotePos = new(30, 0, -10);
        word.TipStartMode = 21;
        editor.NoteGroups.Remove(early);
        editor.MirrorGroupsNotePos_x();
        Assert.Equal((new Vector3(-30, 0, -10), 27), (word.NotePos, word.TipStartMode));
        word.TipStartMode = 20;
        editor.MirrorGroupsNotePos_y();
        Assert.Equal((new Vector3(-30, 0, 10), 24), (word.NotePos, word.TipStartMode));

        // Arrows turn with a mirror: across, an angle a becomes 360 - a; up and down, 360 - (a + 180 within a turn).
        var arrow = editor.creationNotes_Edit.AddNote(NoteType.ArrowNote, 0, 90, 3, true)!;
        editor.NoteGroups.Add(arrow);
        // Worked through for up and down: 300 + 180 = 480 is 120 within a turn, and 360 - 120 =
        // 240. Across, 0 becomes 360 and is not brought back to 0.
        foreach (var (from, across, expected) in new (float, bool, float)[] { (90, true, 270), (0, true, 360), (90, false, 90), (0, false, 180), (300, false, 240) })
        {
            arrow.ArrowAngleSet(from);
            (across ? (Action)editor.MirrorGroupsNotePos_x : editor.MirrorGroupsNotePos_y)();
            Assert.Equal(expected, arrow.ArrowNoteAngle);
        }

        editor.NoteGroups.Remove(arrow);
        // Places stop at the edge: -30 - 80 = -110 is held at -100, and 10 - 70 = -60 at -50.
        editor.MoveGroupsNotePos_x(-80);
        editor.MoveGroupsNotePos_y(-70);
        Assert.Equal(new Vector3(-100, 0, -50), word.NotePos);

        // At 120 BPM four beats last 2 s. One second takes the place from -100 to 0 in X and up by
        // 10 in Z; after two seconds X starts again at -100, with Z at -30. At 10 s Z would reach
        // 50, and the place begins again at -50.
        foreach (var (time, x, z) in new (float, float, float)[] { (0, -100, -50), (1, 0, -40), (2, -100, -30), (10, -100, -50) })
        {
            later.MusicTime = time;
            editor.AutoResetNotePos([later]);
            Assert.Equal(new Vector3(x, 0, z), word.NotePos);
        }

        // Steps of the tip start mode run 0..6, 20..27 and round.
        editor.Selection.IsGroup = true;
        // The step starts from the mode kept in editor.Words, not from the note's own, so the test
        // sets it there: up from 6 jumps to 20, and down from 0 goes round to 27.
        editor.Words.TipStartMode = 6;
        editor.GroupsTipStartModeSet(true);
        Assert.Equal(20, word.TipStartMode);
        editor.GroupsTipStartModeSet(false);
        editor.Words.TipStartMode = 0;
        editor.GroupsTipStartModeSet(false);
        Assert.Equal(27, word.TipStartMode);

        editor.creationNotes_Edit.RemoveALLNote();
        editor.GroupsCancel();
        // Only notes of one time are merged here, unlike in the MIDI editor. The three at time 1
        // become the first of them with sounds 60, 61 and 62, and the one at time 2 stays, which
        // leaves two notes.
        var chord = new[] { 1.0f, 1.0f, 1.0f, 2.0f }.Select((t, i) => EditorKit.Note(editor, 0, t, 60 + i)).ToList();
        editor.NoteGroups.AddRange(chord);
        editor.GroupsMergeNote();
        Assert.Equal(2, editor.creationNotes_Edit.EditNotePool.Count);
        Assert.Equal([60, 61, 62], chord[0].SEID);
        player.WaitFor(Main_FreePosMusicGame_Edit.MergedMessage + "2");
    });

    [Fact]
    public void The_time_dialog_steps_every_note_faster_the_longer_it_is_held_and_cancel_puts_them_back() => Fresh.Run(player =>
    {
        var editor = EditorKit.Word(player);
        var note = EditorKit.Note(editor, 0, 1);
        player.Tap("設定").Wait(0.6).Tap("游標時間");
        Assert.Equal(Main_FreePosMusicGame_Edit.Process.wait, editor.MyProcess);
        var steps = new List<float>();
        // Rounding to four places removes float noise from the difference, so that equal steps
        // really compare equal in Distinct.
        void Step(Action act)
        {
            var before = note.MusicTime;
            act();
            steps.Add(MathF.Round(note.MusicTime - before, 4));
        }

        Step(() => editor.OnMouseDownValueAdd(1, ShiftDialog.NoteTimeEvent));
        // With the first press at index 0, these repeats fill indexes 1 to 45, so steps[45] is the
        // last of them and has reached 0.2.
        for (var repeat = 0; repeat < 45; repeat++)
        {
            Step(() => editor.OnMouseValueAdd(1, ShiftDialog.NoteTimeEvent));
        }

        // The plus key of the main keyboard, or the key it shares with the equals sign, makes a step five times larger.
        InputQueue.Key(Key.Equals, down: true);
        // The queued key is only seen once a frame has run; without the wait the next step would
        // still be 0.2 and not 5 * 0.2 = 1.
        player.WaitFrames(1);
        Step(() => editor.OnMouseValueAdd(1, ShiftDialog.NoteTimeEvent));
        InputQueue.Key(Key.Equals, down: false);
        player.WaitFrames(1);
        // The first argument gives the direction: 1 adds and 0 takes away, at the size reached so
        // far.
        Step(() => editor.OnMouseValueAdd(0, ShiftDialog.NoteTimeEvent));
        Assert.Equal([0.001f, 0.002f, 0.01f, 0.04f, 0.1f, 0.2f, 1f, -0.2f], steps.Distinct());
        Assert.Equal(0.002f, steps[1]);
        Assert.Equal(0.2f, steps[45]);

        editor.ValueInputCancel(ShiftDialog.NoteTimeEvent);
        Assert.Equal(1f, note.MusicTime, 4);
        Assert.Equal(Main_FreePosMusicGame_Edit.Process.Set, editor.MyProcess);
    });

    [Fact]
    public void Words_are_dealt_by_lane_in_time_order_also_after_a_note_was_moved_past_others() => Fresh.Run(player =>
    {
        var editor = EditorKit.Word(player);
        MGData.BPM = 120;
        MGEditData.SongId = 0;
        var (main, second) = (SongLyricsLib.GetLyricsData(0), SongLyricsLib.GetLyricsDataB(0));
        // A guard on the song data: with fewer lyrics the indexes below would fail for a reason
        // that has nothing to do with the dealing.
        Assert.True(main.Count >= 3 && second.Count >= 1);
        var notes = new[] { (0f, 1f), (40f, 1.5f), (80f, 2f), (0f, 2.5f) }.Select(n => (Note_FreeWordMainEdit)EditorKit.Note(editor, n.Item1, n.Item2)).ToList();
        notes[1].SetWord("typed");
        editor.NoteGroups.AddRange(notes);
        editor.Selection.IsGroup = true;
        player.Wait(0.25).Press(Key.T);
        // Lane 0 takes its words from the main lyrics and lane 80 from the second ones, each
        // counting for itself. The note on lane 40 keeps the word typed into it and uses up none.
        Assert.Equal([main[0], "typed", second[0], main[1]], notes.Select(n => n.Word));

        // Four beats later the first note stands after the last one on its lane, and takes the word after it.
        editor.Edits.DropGroup();
        editor.OpenPanel(notes[0]);
        player.Wait(0.25).Press(Key.Keypad9);
        Assert.Equal(3f, notes[0].MusicTime, 4);
        editor.NoteWordReset();
        Assert.Equal((main[1], main[0]), (notes[0].Word, notes[3].Word));
    });

    [Fact]
    public void The_first_kind_button_makes_a_group_normal_then_double_and_swaps_a_single_note_between_the_two() => Fresh.Run(player =>
    {
        // Select is lazy, so each editor is opened when the loop reaches it and not before.
        foreach (var (editor, first) in new (Func<ChartEditorScene>, string)[] { (() => EditorKit.Midi(player), "單/雙"), (() => EditorKit.Word(player), "一般") }
            .Select(open => (open.Item1(), open.Item2)))
        {
            var notes = new[] { 1f, 2, 3 }.Select(t => EditorKit.Note(editor, 0, t)).ToList();
            editor.Selection.Held = notes[0];
            editor.OpenPanel(notes[0]);
            // Starting from the one held note, this gathers all three on the lane, as the count
            // after each tap confirms.
            editor.GetGroups();
            var kinds = new List<NoteType>();
            foreach (var _ in new[] { 1, 2, 3 })
            {
                player.Tap(first);
                Assert.Equal(3, editor.NoteGroups.Count);
                kinds.Add(Assert.Single(editor.NoteGroups.Select(n => n.MyNoteType).Distinct()));
            }

            Assert.Equal([NoteType.Normal, NoteType.Double, NoteType.Normal], kinds);

            // The panel's first kind button on one note: double to normal, normal to double, any other kind to normal.
            editor.Edits.DropGroup();
            foreach (var (from, to) in new[] { (NoteType.Double, NoteType.Normal), (NoteType.Normal, NoteType.Double), (NoteType.HoldNote, NoteType.Normal) })
            {
                var note = editor.creationNotes_Edit.AddNote(from, 40, from == NoteType.HoldNote ? 0.5f : 0, 5, true)!;
                editor.creationNotes_Edit.TracksSet(note);
                editor.OpenPanel(note);
                editor.OnBtnMouseDown_SelectionBox_NoteType(0);
                // Read from the panel and not from note, so the check also holds when a change of
                // kind puts another note in its place. Panel and editor must agree on which one
                // that is.
                Assert.Equal(to, editor.SelectionBox!.LockNote!.MyNoteType);
                Assert.Same(editor.SelectionBox.LockNote, editor.LockNote);
                editor.DelNote(editor.LockNote);
            }
        }
    });

    [Fact]
    public void Copies_and_pastes_select_what_they_make_and_a_copy_is_pasted_once() => Fresh.Run(player =>
    {
        var editor = EditorKit.Word(player);
        var canvas = editor.creationNotes_Edit;
        var note = (Note_FreeWordMainEdit)EditorKit.Note(editor, 0, 5);
        note.NotePos = new(10, 0, 20);
        editor.NoteGroups.Add(note);
        editor.Selection.IsGroup = true;
        editor.CopyGroupsNote();
        editor.PasteGroupsNote();
        var pasted = (Note_FreeWordMainEdit)Assert.Single(editor.NoteGroups);
        Assert.NotSame(note, pasted);
        Assert.Equal((5f, 0f, new Vector3(10, 0, 20)), (pasted.MusicTime, pasted.ScenePosition.X, pasted.NotePos));
        // The second paste finds nothing to paste, so the chart keeps two notes: the first and its
        // one copy.
        editor.PasteGroupsNote();
        Assert.Equal(2, canvas.EditNotePool.Count);

        // A single copy goes one lane on, from 0 to 20, at the same time, whereas a pasted group
        // keeps its lanes.
        var copy = editor.CopyNote(note)!;
        Assert.Equal((20f, 5f), (copy.ScenePosition.X, copy.MusicTime));
        editor.Selection.IsGroup = false;
        editor.CopyGroupsNote();
        Assert.Empty(editor.Groups.Clipboard);
    });

    /// <summary>
    /// Compares two times with a tolerance, since 2 - 0.3 in floats need not be exactly 1.7f. No
    /// hash function is given, so it serves for comparisons but not for sets or dictionaries.
    /// </summary>
    private static readonly IEqualityComparer<(float, float)> Close =
        EqualityComparer<(float, float)>.Create((a, b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f);
}
