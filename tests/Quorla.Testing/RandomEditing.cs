using Quorla.Game.Editor.Editing;
using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Dialogs;
using Quorla.Game.Editor.Model;
using Quorla.Game.Editor.Panel;
using Quorla.Game.Editor.PositionTool;
using Quorla.Game.Play;
using Quorla.Game.Editor;
using Quorla.Game.Editor.Scenes;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Testing;

/// <summary>
/// Edits a chart at random in one of the editor scenes: keys with and without Ctrl, held keypad keys, pointer presses, drags and
/// wheel turns over the canvas, the mode, undo, container, source-track, generator, load and delete-all controls, closes of the
/// window, and the editor's dialogs answered at random. After every move it checks that each note on the canvas stands within the
/// lanes, at a time of 0 or more, in the container of its lane; that the canvas shows the chart model note for note; that the counts,
/// the property panel and the word editor's position tool say what a recount of the model says; and that a close asked exactly when
/// the chart had unsaved changes and ended the editor as its answer said. An editor that ended is opened again, with the song's export
/// on its canvas or its music loaded again. A seed always gives the same session.
/// </summary>
public sealed class RandomEditing(Player player, ChartEditorScene editor, int seed)
{
    private static readonly Key[] Keys =
    [
        Key.Left, Key.Right, Key.Up, Key.Down, Key.Delete, Key.Escape, Key.Home, Key.End, Key.PageUp, Key.PageDown,
        Key.A, Key.C, Key.D, Key.F, Key.G, Key.H, Key.M, Key.Q, Key.T, Key.V, Key.F1, Key.F2,
        Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit9, Key.Digit0,
        Key.Keypad1, Key.Keypad2, Key.Keypad3, Key.Keypad7, Key.Keypad8, Key.Keypad9, Key.KeypadPlus, Key.KeypadMinus,
    ];

    /// <summary>How many places are drawn in search of one on the canvas, before a covered one does.</summary>
    private const int PlacesTried = 20;

    private readonly Random random = new(seed);

    /// <summary>What was found wrong, with the frame it was found in.</summary>
    public List<string> Failures { get; } = [];

    /// <summary>Plays until the scene has run the frames given.</summary>
    public void Play(long frames)
    {
        var end = Clock.FrameCount + frames;
        while (Clock.FrameCount < end)
        {
            Move();
            Check();
        }
    }

    /// <summary>Plays the number of moves given, each a key, a pointer gesture, a control or a wait.</summary>
    public void PlayMoves(int moves)
    {
        for (var move = 0; move < moves; move++)
        {
            Move();
            Check();
        }
    }

    private void Move()
    {
        Answer();
        var roll = random.Next(100);
        switch (roll)
        {
            case < 30:
                Press(random.Next(4) == 0 ? [Key.Control, Pick(Keys)] : random.Next(8) == 0 ? [Key.X, Key.V] : [Pick(Keys)]);
                break;
            case < 40:
                Hold(Pick([Key.Keypad8, Key.Keypad2, Key.Left, Key.Right, Key.KeypadPlus]), random.Next(2, 40));
                break;
            case < 60:
                player.Drag(OnCanvas(), OnCanvas(), random.NextDouble() * 0.4);
                break;
            case < 80:
                player.TapAt(OnCanvas());
                break;
            case < 85:
                InputQueue.MouseMove(OnCanvas());
                InputQueue.Wheel(new Vector2(0, random.Next(-3, 4)));
                player.WaitFrames(1);
                break;
            case < 88:
                player.Press(Key.P).Wait(random.NextDouble());
                player.Press(Key.P).Wait(0.6);
                break;
            case < 92:
                Mode();
                break;
            case < 94:
                editor.UndoNote();
                player.WaitFrames(1);
                break;
            case < 95:
                Close();
                break;
            case < 97:
                Control();
                break;
            default:
                player.WaitFrames(random.Next(1, 10));
                break;
        }
    }

    private void Press(Key[] keys) => player.Press(keys);

    private void Hold(Key key, int frames)
    {
        InputQueue.Key(key, down: true);
        player.WaitFrames(frames);
        InputQueue.Key(key, down: false);
        player.WaitFrames(1);
    }

    // The pointer modes and the drag locks, as their buttons choose them.
    private void Mode()
    {
        switch (random.Next(3))
        {
            case 0:
                editor.OnBntMouseDown_SubNote();
                break;
            case 1 when editor is Main_FreePosMusicGame_Edit word:
                word.OnBntMouseDown_AddNote();
                word.NoteTypeSwitch_UISet(Pick([0, 1, 2, 3]));
                break;
            default:
                (editor as Main_MusicGame01_EditMidi)?.OnBntMouseDown_Move();
                (editor as Main_FreePosMusicGame_Edit)?.OnBntMouseDown_Move();
                break;
        }

        player.WaitFrames(1);
    }

    // The window's close: it asks when, and only when, there is work to lose.
    private void Close()
    {
        var unsaved = editor.HasUnsavedChanges;
        player.Host.RequestClose();
        player.WaitFrames(1);
        if (unsaved == player.Host.IsQuitting)
        {
            Failures.Add($"frame {Clock.FrameCount}: a close with{(unsaved ? "" : "out")} unsaved changes {(unsaved ? "ended the editor" : "was held back")}");
        }

        StartAgainIfEnded();
    }

    // The Set page's controls that change the chart or what of it counts.
    private void Control()
    {
        var canvas = editor.creationNotes_Edit;
        if (editor.SelectionBox is { LockNote: not null } panel && panel.Object.IsShown && random.Next(2) == 0)
        {
            // The property panel's type, value and tip buttons.
            switch (random.Next(3))
            {
                case 0:
                    panel.OnBntMouseDown_NoteType(random.Next(4));
                    break;
                case 1:
                    panel.OnBntMouseDown_AddVauleBtn(random.Next(2));
                    break;
                default:
                    panel.OnBntMouseDown_TipStartModeSet(random.Next(2) == 0);
                    break;
            }

            player.WaitFrames(1);
            return;
        }

        if (editor is Main_FreePosMusicGame_Edit { FreeNoteEditTool: { } tool } && random.Next(4) == 0)
        {
            // The position tool shown or hidden, as its button does.
            tool.ShowTool();
            player.WaitFrames(1);
            return;
        }

        switch (random.Next(20))
        {
            case < 6:
                editor.OnTrackBtn(random.Next(CreationNotes_EditMidi.TrackCount));
                break;
            case < 9:
                // Swaps within the lanes that the editors keep: a swap with the containers past them moves notes past 200.
                editor.SwitchTrack(random.Next(CreationNotes_EditMidi.TrackIndexOf(CreationNotes_EditMidi.RightmostLane) + 1));
                break;
            case < 15 when editor is Main_MusicGame01_EditMidi midi:
                Pick<Action>([midi.AutoPatternInitial, midi.AutoPatternl_Left, midi.AutoPatternl_Right, midi.AutoPatternInitial_Groups])();
                break;
            case < 17 when editor is Main_MusicGame01_EditMidi midi:
                midi.OnOrgTrackBtn(random.Next(4));
                break;
            case 19 when editor is Main_MusicGame01_EditMidi midi:
                midi.GetMidiTrack();
                break;
            case 18 or 19:
                // The delete-all question answered yes, then a chart to go on with.
                editor.MessageBoxOK(1);
                for (var note = 0; note < 40; note++)
                {
                    canvas.AddNote(Pick([NoteType.Normal, NoteType.DragNote]), (random.Next(11) * 20f) - 100, 0, note * 0.3f, true);
                }

                break;
        }

        player.WaitFrames(1);
    }

    // An open dialog is answered at once, with OK, No or Cancel; the close question's answer must end the editor as it says.
    private void Answer()
    {
        if (MessageBox_MusicEditor.Instance is { ShowUI: true } box)
        {
            var (answer, isClose) = (random.Next(3), box.EventID == UnsavedWork.CloseQuestionEvent);
            ((Action)(answer switch { 0 => box.ResultOK, 1 => box.ResultNo, _ => box.ResultCancel }))();
            player.WaitFrames(1);
            var ends = answer == 1 || (answer == 0 && !editor.HasUnsavedChanges);
            if (isClose && ends != player.Host.IsQuitting)
            {
                Failures.Add($"frame {Clock.FrameCount}: the close question's answer {answer} {(ends ? "left the editor open" : "ended it")}");
            }

            StartAgainIfEnded();
        }

        if (UIValueInput_MusicEditor.Instance is { ShowUI: true } values)
        {
            (random.Next(2) == 0 ? (Action)values.OnMouseDown_ResultOK : values.OnMouseDown_ResultCancel)();
            player.WaitFrames(1);
        }

        if (editor.State == ChartEditorScene.Process.Set)
        {
            player.Press(Key.Escape).Wait(0.6);
        }
    }

    // An editor that ended is started again, as an author would, on the export of the song that it had.
    private void StartAgainIfEnded()
    {
        if (!player.Host.IsQuitting)
        {
            return;
        }

        var (hadMusic, song) = (editor is Main_FreePosMusicGame_Edit { HasMusic: true }, MGEditData.SongId);
        player.Host.StartAgain();
        player.Open(Stage.SceneName).Wait(0.5);
        editor = Stage.Find<ChartEditorScene>()!;
        if (editor is Main_MusicGame01_EditMidi midi)
        {
            midi.GetMidiTrack();
        }
        else if (editor is Main_FreePosMusicGame_Edit word && hadMusic)
        {
            word.LoadBGM_WWW(song, _ => { });
            player.WaitFor(() => word.HasMusic);
        }
    }

    /// <summary>
    /// A place of the edit area that the pointer reaches, clear of the panels over it; while a dialog covers the whole area, a place
    /// under the dialog.
    /// </summary>
    private Vector2 OnCanvas()
    {
        var area = editor.EditNoteArea.Object;
        var bounds = area.ScreenBounds;
        Vector2 place;
        var tries = 0;
        do
        {
            place = new(
                bounds.Left + (float)(random.NextDouble() * (bounds.Right - bounds.Left)),
                bounds.Bottom + (float)(random.NextDouble() * (bounds.Top - bounds.Bottom)));
        }
        while (HitArea.At(place)?.Object != area && ++tries < PlacesTried);

        return place;
    }

    private T Pick<T>(T[] items) => items[random.Next(items.Length)];

    private void Check()
    {
        CheckPlaces();
        CheckModel();
        CheckCounts();
        CheckPositionTool();
    }

    // While the word editor's position tool shows and no handle is held, it has a handle for each played note of the chart due within
    // its show time of the clock (the first big-text note aside, which it previews instead), in time order and at the note's place,
    // and marks the held note at its place when that has a handle.
    private void CheckPositionTool()
    {
        if (editor is not Main_FreePosMusicGame_Edit { FreeNoteEditTool: { isShow: true, isMoving: false } tool } word)
        {
            return;
        }

        var canvas = word.creationNotes_Edit;
        var now = word.ChartClock.Now;
        var due = new HashSet<Note>();
        var previewed = false;
        foreach (var record in canvas.Chart.Notes)
        {
            if (record.Track > CreationNotes_EditMidi.LastMainTrack || record.Time < now)
            {
                continue;
            }

            if (record.Time > now + tool.NoteShowTime)
            {
                break;
            }

            if (record.Lane == Edit_SelectionBox.BigTextLane && !previewed)
            {
                previewed = record.Kind == NoteType.HoldNote;
                continue;
            }

            due.Add(canvas.ViewOf(record)!);
        }

        var handles = tool.EditNotePool;
        if (!due.SetEquals(handles.Select(handle => (Note)handle.MainNote!)) || handles.Count != due.Count)
        {
            Failures.Add($"frame {Clock.FrameCount}: the position tool has {handles.Count} handles at {now} s, the chart {due.Count} notes due");
            return;
        }

        for (var index = 0; index < handles.Count; index++)
        {
            var (handle, note) = (handles[index], handles[index].MainNote!);
            if ((index > 0 && handles[index - 1].MusicTime > handle.MusicTime) || handle.MusicTime != note.MusicTime
                || Vector3.Distance(handle.Object.WorldPosition, tool.OriginPosition + note.NotePos) > 0.01f)
            {
                Failures.Add($"frame {Clock.FrameCount}: the position tool's handle {index} stands apart from its note at {note.MusicTime} s");
                return;
            }
        }

        var held = handles.FirstOrDefault(handle => handle.MainNote == word.Selection.Held);
        var marked = tool.SelectionBox.IsShown ? tool.SelectionBox.Parent : null;
        var place = held?.MainNote!.NotePos ?? default;
        if (marked != held?.Object
            || (held is not null && tool.SelectionBox_Pos.Text != ToolCaptions.Place(place, false) && tool.SelectionBox_Pos.Text != ToolCaptions.Place(place, true)))
        {
            Failures.Add($"frame {Clock.FrameCount}: the position tool marks '{tool.SelectionBox_Pos.Text}' on {marked?.Name ?? "nothing"}, the held note is {(held is null ? "without a handle" : ToolCaptions.Place(place, false))}");
        }
    }

    // The canvas shows the chart model: a note object for each of its notes, in its order, at its lane and time, of its kind.
    private void CheckModel()
    {
        var canvas = editor.creationNotes_Edit;
        var chart = canvas.Chart;
        if (chart.Count != canvas.EditNotePool.Count)
        {
            Failures.Add($"frame {Clock.FrameCount}: the chart has {chart.Count} notes, the canvas {canvas.EditNotePool.Count}");
            return;
        }

        for (var index = 0; index < chart.Count; index++)
        {
            var (record, view) = (chart.Notes[index], canvas.EditNotePool[index]);
            if (canvas.ViewOf(record) != view || record.Lane != view.ScenePosition.X || record.Time != view.MusicTime
                || record.Kind != view.MyNoteType || record.Value != EditorNote.ValueOf(view) || !record.Sounds.SequenceEqual(view.SEID)
                || (record is WordEditorNote word && view is Note_FreeWordMainEdit shown
                    && (word.Word != shown.Word || word.Place != shown.NotePos || word.IsEndTip != shown.isEndTip
                        || word.TipStartMode != shown.TipStartMode)))
            {
                Failures.Add($"frame {Clock.FrameCount}: note {index} of the chart, a {record.Kind} at {record.Lane}, {record.Time} s, is shown as a {view.MyNoteType} at {view.ScenePosition.X}, {view.MusicTime} s");
                return;
            }
        }

        if (editor.SelectionBox is { LockNote: { } held } panel && panel.Object.IsShown && canvas.RecordOf(held) is null)
        {
            Failures.Add($"frame {Clock.FrameCount}: the property panel shows a note that is not on the chart");
        }
    }

    // The count label and the container counts say what a recount of the chart says.
    private void CheckCounts()
    {
        var expected = ChartRecount.CountLabel(editor);
        if (editor.CalNoteCount.Text != expected)
        {
            Failures.Add($"frame {Clock.FrameCount}: the count label says '{editor.CalNoteCount.Text}', the chart '{expected}'");
        }

        var containers = ChartRecount.ContainerCounts(editor);
        if (editor.TrackCountText is { } label && label.Text != containers)
        {
            Failures.Add($"frame {Clock.FrameCount}: the container counts say '{label.Text}', the chart '{containers}'");
        }
    }

    private void CheckPlaces()
    {
        var canvas = editor.creationNotes_Edit;
        foreach (var note in canvas.EditNotePool)
        {
            var x = note.ScenePosition.X;
            var container = canvas.Tracks.IndexOf(note.Object.Parent!);
            if (x < CreationNotes_EditMidi.LeftmostLane - 0.01f || x > CreationNotes_EditMidi.RightmostLane + 0.01f || note.MusicTime < 0
                || container != CreationNotes_EditMidi.TrackIndexOf(x))
            {
                Failures.Add($"frame {Clock.FrameCount}: a {note.MyNoteType} at x {x}, {note.MusicTime} s, in container {container}");
            }
        }
    }
}
