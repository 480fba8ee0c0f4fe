/*
 * Checks the panel that edits one selected note, mostly on a bare canvas and panel that Make
 * builds together, and once inside the full MIDI editor. A test adds a note to the canvas, opens
 * the panel on it, then either calls the panel's handler or presses its buttons through the
 * scripted player. It then compares the events raised, the captions shown and the note's own
 * values. No editor stands behind the bare panel, so a test that needs a new value stored in the
 * note has to subscribe and write it there itself.
 */
using Quorla.Game.Editor;
using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Dialogs;
using Quorla.Game.Editor.Panel;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Tests.Editor;

public class PropertyPanelTests
{
    /// <summary>
    /// The rows sit on the edges. A hold of 0.1 s does not shrink and one of 9999 s does not grow,
    /// though the event is still raised with the unchanged value. An arrow turns by 45 degrees and
    /// wraps: 315 + 45 gives 0, and 0 - 45 gives 315. The last row is a plain step of 0.1, from 2
    /// to 1.9.
    /// </summary>
    [Theory]
    [InlineData(NoteType.HoldNote, 0.1f, Edit_SelectionBox.Minus, 0.1f, "0.100s")]
    [InlineData(NoteType.HoldNote, 9999f, Edit_SelectionBox.Plus, 9999f, "9999.000s")]
    [InlineData(NoteType.ArrowNote, 315f, Edit_SelectionBox.Plus, 0f, "0°")]
    [InlineData(NoteType.ArrowNote, 0f, Edit_SelectionBox.Minus, 315f, "315°")]
    [InlineData(NoteType.ShowNote1, 2f, Edit_SelectionBox.Minus, 1.9f, "1.900s")]
    public void A_step_of_the_value_keeps_within_its_bounds(NoteType kind, float value, int index, float stepped, string shown) => Fresh.Run(player =>
    {
        var (canvas, panel) = Make(player, MGEditData.EditNoteType.Basis);
        var note = canvas.AddNote(kind, 0, value, 1, true)!;
        var heard = new List<(int, float)>();
        panel.OnMouseDown_AddVaule += (pressed, to) => heard.Add((pressed, to));
        panel.ShowSelectionBox(note, ShowNoteTypeBtn: true);
        // The handler is called directly, without a pointer, so exactly one step is expected and
        // no repeat can follow.
        panel.OnBntMouseDown_AddVauleBtn(index);

        Assert.Equal([(index, stepped)], heard);
        Assert.Equal(shown, panel.SpVaule.Text);
    });

    [Fact]
    public void Holding_plus_steps_once_waits_and_then_repeats_with_a_step_that_grows() => Fresh.Run(player =>
    {
        var (canvas, panel) = Make(player, MGEditData.EditNoteType.Basis);
        var note = canvas.AddNote(NoteType.HoldNote, 0, 1, 1, true)!;
        var lengths = new List<float>();
        // Stores every announced length in the note as well as recording it, so the note keeps up
        // with the panel while the button stays down.
        void Apply(int index, float length)
        {
            note.HoldLengthSet(length);
            lengths.Add(length);
        }

        // Both events feed the same list, so the first step and the repeats are recorded in the
        // order they came.
        panel.OnMouseDown_AddVaule += Apply;
        panel.OnMouseDrag_AddVaule += Apply;
        panel.ShowSelectionBox(note, ShowNoteTypeBtn: true);
        player.WaitFrames(1).Screenshot("editor-property-panel").CheckTexts();

        // After 0.75 s of holding only the first step, 1 to 1.1, may have happened. The repeats
        // must all fall in the 0.9 s that follow.
        player.Press(player.PlaceOf("ValuePlus")).Wait(0.75);
        Assert.Equal([1.1f], lengths);
        player.Wait(0.9).Release();

        // Pairs each length with the next, so the list holds one step fewer than there are lengths
        // and leaves out the first step from 1 to 1.1. Rounding to three places removes float
        // error, which would otherwise defeat the exact comparisons with 0.1 and 0.2.
        var steps = lengths.Zip(lengths.Skip(1), (before, after) => MathF.Round(after - before, 3)).ToList();
        // The count has a little room for where the frames fall; the step sizes have none: ten of
        // 0.1, then 0.2 for the rest.
        Assert.InRange(steps.Count, 12, 14);
        Assert.All(steps.Take(10), step => Assert.Equal(0.1f, step));
        Assert.All(steps.Skip(10), step => Assert.Equal(0.2f, step));
        Assert.EndsWith("s", panel.SpVaule.Text);
    });

    /// <summary>
    /// The modes used here form two runs, 0 to 6 and 20 to 27. Stepping up from 6 jumps to 20, and
    /// up from 27 returns to 0; stepping down takes the same path backwards. The last row is an
    /// ordinary step inside a run.
    /// </summary>
    [Theory]
    [InlineData(6, true, 20)]
    [InlineData(20, false, 6)]
    [InlineData(27, true, 0)]
    [InlineData(0, false, 27)]
    [InlineData(3, true, 4)]
    public void The_tip_start_mode_steps_through_its_two_runs_round_the_ends(int mode, bool up, int next) => Fresh.Run(player =>
    {
        var (canvas, panel) = Make(player, MGEditData.EditNoteType.FreeWord);
        var note = (Note_FreeWordMainEdit)canvas.AddNote(NoteType.Normal, 0, 0, 1, true)!;
        note.TipStartMode = mode;
        var chosen = new List<int>();
        panel.OnMouseDown_TipStartModeSet += chosen.Add;
        panel.ShowSelectionBox_ShowTextToggle(note);

        player.Tap(up ? "TipLater" : "TipEarlier");
        Assert.Equal([next], chosen);
        Assert.Equal(GameNoteData.GetTipStartModeName(next), panel.TipStartText.Text);
    });

    /// <summary>
    /// Each row gives a canvas, lane and note type, then whether the word toggle, the word input
    /// and the tip controls should show. On the word canvas, lanes 40, 0 and 60 have the toggle,
    /// but only the hold on 40 has the input. Tips show on 40, 0 and -20 but not on 60, and the
    /// basis canvas shows no word controls.
    /// </summary>
    [Theory]
    [InlineData(MGEditData.EditNoteType.FreeWord, 40f, NoteType.HoldNote, true, true, true)]
    [InlineData(MGEditData.EditNoteType.FreeWord, 0f, NoteType.Normal, true, false, true)]
    [InlineData(MGEditData.EditNoteType.FreeWord, 60f, NoteType.Normal, true, false, false)]
    [InlineData(MGEditData.EditNoteType.FreeWord, -20f, NoteType.ShowNote1, false, false, true)]
    [InlineData(MGEditData.EditNoteType.Basis, 40f, NoteType.Normal, false, false, false)]
    public void Word_and_tip_controls_show_only_where_a_note_can_have_them(
        MGEditData.EditNoteType canvasKind, float lane, NoteType kind, bool wordToggle, bool wordInput, bool tips) => Fresh.Run(player =>
    {
        var (canvas, panel) = Make(player, canvasKind);
        var note = canvas.AddNote(kind, lane, 1, 1, true)!;
        panel.ShowSelectionBox_ShowTextToggle(note);

        Assert.Equal((wordToggle, wordInput), (panel.TextToggle.Object.IsShown, panel.TextInput.Object.IsShown));
        if (canvasKind == MGEditData.EditNoteType.FreeWord)
        {
            Assert.Equal((tips, tips), (panel.TipEndToggle.Object.IsShown, panel.TipStartBtn.IsShown));
        }

        // The title's parent is checked, since the whole group around the title is shown or hidden
        // together.
        Assert.Equal(kind is NoteType.ShowNote1, panel.ShowNoteTitleText.Object.Parent!.IsShown);
    });

    [Fact]
    public void A_show_notes_SP_value_steps_and_never_goes_below_zero() => Fresh.Run(player =>
    {
        var (canvas, panel) = Make(player, MGEditData.EditNoteType.FreeWord);
        var note = canvas.CreationShowNote2(0, 1, 1, 1)!;
        panel.ShowSelectionBox_ShowTextToggle(note);
        Assert.Equal(("SP2", "1"), (panel.ShowNoteTitleText.Text, panel.ShowNoteVauleText.Text));

        // The value starts at 1, so two minus taps and a plus give 0, 0, 1. Without the floor at
        // zero the path would be 0, -1, 0 and the final check would fail.
        player.Tap("SPMinus").Tap("SPMinus").Tap("SPPlus");
        Assert.Equal((1, "1"), (note.SPValue, panel.ShowNoteVauleText.Text));
    });

    [Fact]
    public void A_type_button_lights_its_type_and_tells_the_editor() => Fresh.Run(player =>
    {
        var (canvas, panel) = Make(player, MGEditData.EditNoteType.Basis);
        var pressed = new List<int>();
        panel.OnMouseDown_NoteType += pressed.Add;
        panel.ShowSelectionBox(canvas.AddNote(NoteType.Double, 0, 0, 1, true), ShowNoteTypeBtn: true);
        Assert.Equal(Color.White, panel.NoteTypeBtn[0].GetColor());
        Assert.Equal(new Color(0.4f, 0.4f, 0.4f), panel.NoteTypeBtn[2].GetColor());

        // The button is found by its caption and has index 2. The wait lets the buttons finish
        // changing before their colour and scale are read.
        player.Tap("箭頭").Wait(0.4);
        Assert.Equal([2], pressed);
        Assert.Equal(NoteType.ArrowNote, panel.NowNoteType);
        Assert.Equal(Color.White, panel.NoteTypeBtn[2].GetColor());
        // The button that lost the selection shrinks to 0.9 of its own original width, so the
        // ratio is compared and not the bare scale.
        Assert.Equal(0.9f, panel.NoteTypeBtn[0].Object.Scale.X / panel.NoteTypeBtn[0].OriginalScale.X, 0.01f);
    });

    [Fact]
    public void In_the_sequencer_mode_the_panel_names_the_pitches_of_the_notes_samples() => Fresh.Run(player =>
    {
        // Set before Make, so the panel is already in this mode when it is created and opened.
        MGData.MidiMode = true;
        var (canvas, panel) = Make(player, MGEditData.EditNoteType.Basis);
        var chord = canvas.AddNote(NoteType.Normal, 0, 0, 1, true)!;
        chord.SEID.AddRange([3, 7]);
        panel.ShowSelectionBox(chord, ShowNoteTypeBtn: false);
        // Each sample's name is followed by an underscore, the last one included.
        Assert.Equal(MidiTrack.SEIdToString(3) + "_" + MidiTrack.SEIdToString(7) + "_", panel.PitchText.Text);
        Assert.False(panel.NoteObj.IsShown);
    });

    [Theory]
    [InlineData("河|流")]
    [InlineData("河,流")]
    public void A_word_that_would_break_the_chart_is_refused_with_a_notice(string typed) => Fresh.Run(player =>
    {
        var (canvas, panel) = Make(player, MGEditData.EditNoteType.FreeWord);
        var note = (Note_FreeWordMainEdit)canvas.AddNote(NoteType.HoldNote, Edit_SelectionBox.BigTextLane, 1, 1, true)!;
        note.SetWord("山");
        panel.ShowSelectionBox_ShowTextToggle(note);
        Assert.Equal("山", panel.TextInput.Text);

        // The tap gives the field the focus; the text is then replaced as a whole, and Enter
        // submits it. The old word must survive in the note while the notice is on screen.
        player.Tap(panel.TextInput.Object).Press(Key.End);
        panel.TextInput.Text = typed;
        player.Press(Key.Enter).Wait(0.4);
        Assert.Equal(("山", true), (note.Word, player.Sees(PanelCaptions.UnsafeWord)));
        player.Screenshot("editor-property-panel-refused");
        // The notice is closed first, so that it does not cover the field for the second entry.
        UIMessage_MusicEditor.Instance.OffMessage();

        panel.TextInput.Text = "河流";
        player.Wait(0.5).Tap(panel.TextInput.Object).Press(Key.Enter);
        Assert.Equal(("河流", true, true), (note.Word, note.isWord, panel.TextToggle.IsOn));
    });

    [Fact]
    public void The_open_panel_stays_beside_its_note_as_the_clock_moves_and_the_note_is_moved_and_no_further_once_closed() => Fresh.Run(player =>
    {
        var editor = EditorKit.Midi(player);
        var note = EditorKit.Note(editor, -20, 2);
        var panel = editor.SelectionBox!;
        var place = panel.Box.Parent!;
        // Works out the expected place afresh on each call from where the note is drawn now, so
        // the same check holds after the clock or the note has moved.
        Vector3 Beside() => new(Screen.ToUnits(note.Object.ToScreen(Vector2.Zero)), 0);
        editor.OpenPanel(note);
        player.WaitFrames(1);
        Assert.Equal(Beside(), place.Position);

        var before = place.Position;
        editor.NowTime = 1.5f;
        player.WaitFrames(2);
        Assert.NotEqual(before, place.Position);
        Assert.Equal(Beside(), place.Position);

        editor.NoteMove_x(note, 40);
        editor.NoteMove_t(note, 0.5f);
        player.WaitFrames(1).Screenshot("editor-midi-panel-beside-moved-note");
        Assert.Equal(Beside(), place.Position);

        panel.SelectionBoxClose();
        // Taken again after closing: the clock then moves the note, but the panel must stay where
        // it was left.
        before = place.Position;
        editor.NowTime = 0.5f;
        player.WaitFrames(2);
        Assert.Equal(before, place.Position);
    });

    /// <summary>
    /// Creates the canvas and the panel without connecting them to an editor, then lets one frame
    /// pass before a test uses them.
    /// </summary>
    private static (CreationNotes_EditMidi Canvas, Edit_SelectionBox Panel) Make(Player player, MGEditData.EditNoteType kind)
    {
        var canvas = CanvasKit.Make(kind);
        var panel = Templates.Create<Edit_SelectionBox>("prefab/MusicGameEditor/Edit_SelectionBox");
        player.WaitFrames(1);
        return (canvas, panel);
    }
}
