/*
 * Drives both chart editors through key presses and checks the state that results. A shortcut is
 * described as data: a step that prepares the editor, the keys, and a condition on what follows.
 * Run takes such a list, builds the same three notes afresh for each entry, presses the keys and
 * gathers the names of entries whose condition failed. The test of a held key works without Run,
 * because it has to watch single frames.
 */
using Quorla.Game.Editor;
using Quorla.Game.Editor.Scenes;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Tests.Editor;

public class EditorKeyMapTests
{
    /// <summary>One shortcut: what the editor holds before, the keys pressed together in one frame, and what must hold after.</summary>
    private sealed record Case<T>(string Name, Action<T, Note[]> Before, Key[] Keys, Func<T, Note[], bool> After)
        where T : ChartEditorScene;

    private static readonly Key[] Ctrl = [Key.Control];

    [Fact]
    public void Every_midi_shortcut_acts_as_the_map_says_with_and_without_its_modifiers() => Fresh.Run(player =>
    {
        var editor = EditorKit.Midi(player);
        // The length and the two marks are set once, because Run does not reset the clock: End
        // must land on 100, Page Down on 3 and Page Up on 7.
        editor.Time.Loaded(100);
        editor.Time.MarkStart(3);
        editor.Time.MarkEnd(7);
        // The clock carries over from one case to the next, so a case that depends on its starting
        // time sets NowTime itself. P with Page Down starts from 5 because a jump to the mark
        // would show as a time near 3. Counts refer to the three fixture notes: a paste of the
        // group gives 3 + 3 = 6, and separating a note with sounds 60, 61 and 62 adds two notes to
        // make 5.
        Case<Main_MusicGame01_EditMidi>[] cases =
        [
            new("Home", (e, n) => e.NowTime = 5, [Key.Home], (e, n) => e.NowTime == 0),
            new("End", (e, n) => { }, [Key.End], (e, n) => e.NowTime == 100),
            new("Page Down", (e, n) => { }, [Key.PageDown], (e, n) => e.NowTime == 3),
            new("Page Up", (e, n) => { }, [Key.PageUp], (e, n) => e.NowTime == 7),
            new("P and Page Down: playback only", (e, n) => e.NowTime = 5, [Key.P, Key.PageDown], (e, n) => e.MyProcess == Main_MusicGame01_EditMidi.Process.AutoPlay && e.NowTime >= 5),
            new("Escape drops the group", Group, [Key.Escape], (e, n) => e.NoteGroups.Count == 0),
            new("C copies the held note to the right", Hold, [Key.C], (e, n) => Pool(e).Count == 4 && Pool(e).Any(x => x.ScenePosition.X == 40)),
            new("Ctrl+C copies the group only", Hold, [.. Ctrl, Key.C], (e, n) => Pool(e).Count == 3 && e.Groups.Clipboard.Count == 0),
            new("Ctrl+C on a group", Group, [.. Ctrl, Key.C], (e, n) => e.Groups.Clipboard.Count == 3),
            new("Ctrl+V pastes and selects", (e, n) => { Group(e, n); e.CopyGroupsNote(); }, [.. Ctrl, Key.V], (e, n) => Pool(e).Count == 6 && e.NoteGroups.All(x => !n.Contains(x))),
            new("X+V pastes at the clock", (e, n) => { Group(e, n); e.CopyGroupsNote(); e.NowTime = 20; }, [Key.X, Key.V], (e, n) => e.NoteGroups.Min(x => x.MusicTime) == 20),
            new("V alone does nothing", (e, n) => { Group(e, n); e.CopyGroupsNote(); }, [Key.V], (e, n) => Pool(e).Count == 3),
            new("G selects from the held note on", Hold, [Key.G], (e, n) => e.OnGroups && e.NoteGroups.Count == 2 && e.LockNote is null),
            new("M merges the group", Group, [Key.M], (e, n) => Pool(e).Count == 1),
            new("Q separates the held note", (e, n) => { n[0].SEID.AddRange([61, 62]); e.Selection.Held = n[0]; }, [Key.Q], (e, n) => Pool(e).Count == 5),
            new("A snaps the held note", (e, n) => { n[0].MusicTime = 1.01f; e.Selection.Held = n[0]; }, [Key.A], (e, n) => MathF.Abs(n[0].MusicTime - 1) < 1e-4f),
            new("F lays the group out by pitch", Group, [Key.F], (e, n) => n.All(x => x.ScenePosition.X >= 40)),
            new("Delete the held note", Hold, [Key.Delete], (e, n) => Pool(e).Count == 2 && e.Deletions.Count == 1),
            new("Delete the group", Group, [Key.Delete], (e, n) => Pool(e).Count == 0),
            new("2 makes the group double", Group, [Key.Digit2], (e, n) => e.NoteGroups.All(x => x.MyNoteType == NoteType.Double) && e.OnGroups),
            new("3 makes the held note in the panel a drag", Panel, [Key.Digit3], (e, n) => e.LockNote?.MyNoteType == NoteType.DragNote),
            new("4 arrow", Group, [Key.Digit4], (e, n) => e.NoteGroups.All(x => x.MyNoteType == NoteType.ArrowNote)),
            new("5 hold", Group, [Key.Digit5], (e, n) => e.NoteGroups.All(x => x.MyNoteType == NoteType.HoldNote)),
            new("1 on normals changes nothing", Group, [Key.Digit1], (e, n) => e.NoteGroups.SequenceEqual(n)),
            new("Right steps the held note a lane", Hold, [Key.Right], (e, n) => n[1].ScenePosition.X == 40),
            new("Left steps the group", Group, [Key.Left], (e, n) => n[0].ScenePosition.X == -20),
            new("Keypad 8 moves the held note later", Hold, [Key.Keypad8], (e, n) => Later(e, n[1], 0.1f)),
            new("Keypad 9", Hold, [Key.Keypad9], (e, n) => Later(e, n[1], 2000)),
            new("Keypad 7", Hold, [Key.Keypad7], (e, n) => Later(e, n[1], 5)),
            new("Keypad 2", Hold, [Key.Keypad2], (e, n) => Later(e, n[1], -0.1f)),
            new("Up runs the clock", (e, n) => e.NowTime = 5, [Key.Up], (e, n) => e.NowTime > 5),
            new("Down runs it back", (e, n) => e.NowTime = 5, [Key.Down], (e, n) => e.NowTime < 5),
        ];
        var failed = Run(player, editor, cases);

        // On the Set page the keypad steps the song number, and a text field that has the keyboard mutes every shortcut.
        player.Tap("設定").Wait(0.6);
        MGEditData.SongId = 3;
        // Keypad + takes the song number up by five here, from 3 to 8, and the label must follow.
        player.Press(Key.KeypadPlus);
        Assert.Equal((8, "原曲:8"), (MGEditData.SongId, editor.LoadMidiText.Text));
        player.Tap(editor.GameIdField!.Object);
        player.Press(Key.P).Press(Key.Home).Press(Key.Escape);
        Assert.Equal(Main_MusicGame01_EditMidi.Process.Set, editor.MyProcess);
        Assert.Empty(failed);
    });

    [Fact]
    public void Every_word_editor_shortcut_acts_as_the_map_says_and_none_while_a_field_is_typed_in() => Fresh.Run(player =>
    {
        var editor = EditorKit.Word(player);
        // At 120 a beat lasts 0.5 s, which the keypad cases rely on: 1/32 beat is 0.015625 s, and
        // four beats are 2 s. The group starts at 1 s, so it can go back only 1 s; the notes keep
        // their distances, and the one at 3 s ends at 2, not at 1.
        MGData.BPM = 120;
        // The panel's note is the middle one, in lane 20. F therefore finds it and the one before,
        // while H finds it alone, since the later note lies in lane 0. M leaves three notes in the
        // pool here, where the MIDI editor's merge leaves one.
        Case<Main_FreePosMusicGame_Edit>[] cases =
        [
            new("Escape closes the panel", Panel, [Key.Escape], (e, n) => e.KeyNote is null),
            new("C copies the panel's note", Panel, [Key.C], (e, n) => Pool(e).Count == 4),
            new("Ctrl+C does not", Panel, [.. Ctrl, Key.C], (e, n) => Pool(e).Count == 3),
            new("G from the panel's note", Panel, [Key.G], (e, n) => e.NoteGroups.Count == 2),
            new("F selects the earlier notes", Panel, [Key.F], (e, n) => e.NoteGroups.Count == 2 && e.NoteGroups.Contains(n[0])),
            new("H selects later notes of the lane", Panel, [Key.H], (e, n) => e.NoteGroups.Single() == n[1]),
            new("T turns the words on", Group, [Key.T], (e, n) => n.All(x => ((Note_FreeWordMainEdit)x).isWord)),
            new("D lays the group on bars", Group, [Key.D], (e, n) => ((Note_FreeWordMainEdit)n[0]).NotePos.X == 0),
            new("F1 mirrors across", (e, n) => { Group(e, n); ((Note_FreeWordMainEdit)n[0]).NotePos = new(30, 0, 0); }, [Key.F1], (e, n) => ((Note_FreeWordMainEdit)n[0]).NotePos.X == -30),
            new("F2 mirrors up and down", (e, n) => { Group(e, n); ((Note_FreeWordMainEdit)n[0]).NotePos = new(0, 0, 30); }, [Key.F2], (e, n) => ((Note_FreeWordMainEdit)n[0]).NotePos.Z == -30),
            new("M merges", Group, [Key.M], (e, n) => Pool(e).Count == 3),
            new("9 makes the panel's note a show note", Panel, [Key.Digit9], (e, n) => e.LockNote?.MyNoteType == NoteType.ShowNote1),
            new("0 the other show note", Panel, [Key.Digit0], (e, n) => e.LockNote?.MyNoteType == NoteType.ShowNote2),
            new("Keypad 8 moves the panel's note 1/32 beat", Panel, [Key.Keypad8], (e, n) => MathF.Abs(n[1].MusicTime - 2 - (0.5f / 32)) < 1e-4f),
            new("Keypad 3 moves the group 4 beats back, never before 0", Group, [Key.Keypad3], (e, n) => n[0].MusicTime == 0 && MathF.Abs(n[2].MusicTime - 2) < 1e-4f),
            new("Delete the panel's note", Panel, [Key.Delete], (e, n) => Pool(e).Count == 2),
            new("Keypad + lengthens a held hold", (e, n) => { var hold = e.creationNotes_Edit.EditNotePool_TypeChange(n[1], NoteType.HoldNote)!; hold.HoldLength = 0.3f; e.Selection.Held = hold; e.OpenPanel(hold); }, [Key.KeypadPlus], (e, n) => e.LockNote!.HoldLength > 0.3f),
        ];
        var failed = Run(player, editor, cases);

        // Ctrl+S saves; typing into the panel's word field or a field of the Set page fires nothing.
        var name = editor.CurrentChart;
        player.Press(Key.Control, Key.S);
        Assert.True(File.Exists(name.StreamingPath), name.StreamingPath);
        var note = EditorKit.Note(editor, Lanes.BigWords, 4);
        editor.OpenPanel(note);
        // With the focus in the word field, Delete would remove the note and P would leave the
        // edit state if shortcuts still fired; the assertion looks for both.
        editor.SelectionBox!.TextInput.Focus();
        player.Press(Key.Delete).Press(Key.P).Press(Key.Escape);
        Assert.Equal((Main_FreePosMusicGame_Edit.Process.Edit, true), (editor.MyProcess, Pool(editor).Contains(note)));
        editor.SelectionBox.TextInput.EndEditing();
        player.Press(Key.I);
        Assert.NotEqual(MGEditData.GameMode.FreeWord, MGEditData.gameMode);
        Assert.Empty(failed);
    });

    [Fact]
    public void Holding_keypad_8_steps_faster_and_letting_go_starts_over() => Fresh.Run(player =>
    {
        var editor = EditorKit.Midi(player);
        var note = EditorKit.Note(editor, 0, 10);
        editor.Selection.Held = note;
        var steps = new List<float>();
        var last = note.Object.WorldPosition.Z;
        InputQueue.Key(Key.Keypad8, down: true);
        // Looks once a frame and records only frames in which the note moved, so the list holds
        // the sizes of the steps and says nothing of the time between them.
        while (steps.Count < 12)
        {
            player.WaitFrames(1);
            var z = note.Object.WorldPosition.Z;
            if (z != last)
            {
                steps.Add(MathF.Round(z - last, 2));
                last = z;
            }
        }

        // The release is queued before another frame is waited for, so last is still where the
        // twelfth step left the note, and the new press is measured from there.
        InputQueue.Key(Key.Keypad8, down: false);
        player.Wait(0.3).Press(Key.Keypad8);
        // Three steps of 0.1, two of 1, five of 3, then 5: the step grows while the key stays
        // down. After the release it must be 0.1 again.
        Assert.Equal([0.1f, 0.1f, 0.1f, 1, 1, 3, 3, 3, 3, 3, 5, 5], steps);
        Assert.Equal(0.1f, MathF.Round(note.Object.WorldPosition.Z - last, 2));
    });

    private static List<Note> Pool(ChartEditorScene editor) => editor.creationNotes_Edit.EditNotePool;

    /// <summary>Three notes: lanes 0 and 20 at 1 s and 2 s, and lane 0 at 3 s.</summary>
    private static Note[] Fixture(ChartEditorScene editor) =>
        [EditorKit.Note(editor, 0, 1, 60), EditorKit.Note(editor, 20, 2, 64), EditorKit.Note(editor, 0, 3, 67)];

    /// <summary>
    /// Fills the selection directly instead of through a selecting key, so that a case depends on
    /// its own shortcut alone. The list, the flag and the colours are set together, as one state.
    /// </summary>
    private static void Group(ChartEditorScene editor, Note[] notes)
    {
        editor.NoteGroups.AddRange(notes);
        editor.Selection.IsGroup = true;
        editor.GroupsColorSet(true);
    }

    /// <summary>
    /// Holds the middle note, which has one note before it and one after, so that selecting
    /// forwards and backwards give different results.
    /// </summary>
    private static void Hold(ChartEditorScene editor, Note[] notes) => editor.Selection.Held = notes[1];

    private static void Panel(ChartEditorScene editor, Note[] notes)
    {
        editor.Selection.Held = notes[1];
        editor.OpenPanel(notes[1]);
    }

    /// <summary>
    /// Measures where the object stands against the place of 2 s, the fixture time of the held
    /// note, so it fits notes[1] only. The distance is in canvas units and is negative for earlier.
    /// </summary>
    private static bool Later(ChartEditorScene editor, Note note, float units) =>
        MathF.Abs(note.Object.WorldPosition.Z - editor.TimeToPos(2) - units) < 1e-3f;

    /// <summary>Runs each case on a fresh fixture in the edit state; returns the names of those that failed.</summary>
    private static List<string> Run<T>(Player player, T editor, Case<T>[] cases)
        where T : ChartEditorScene
    {
        var failed = new List<string>();
        foreach (var test in cases)
        {
            // A case may leave the editor in playback, as P with Page Down does; P brings it back,
            // and the wait lets the change finish.
            if (editor.State != ChartEditorScene.Process.Edit)
            {
                player.Press(Key.P).Wait(0.6);
            }

            // The selection goes first, while its notes still exist, then the notes, then the undo
            // record. The Delete case expects exactly one entry in Deletions, so nothing may
            // remain from the case before.
            editor.SelectionGroupsClear();
            editor.Edits.DropGroup();
            editor.creationNotes_Edit.RemoveALLNote();
            editor.ForgetUndo();
            var notes = Fixture(editor);
            test.Before(editor, notes);
            player.Wait(0.25).Press(test.Keys);
            // A failure is noted and the loop goes on, so one run names all the shortcuts that
            // broke.
            if (!test.After(editor, notes))
            {
                failed.Add(test.Name);
            }
        }

        return failed;
    }
}
