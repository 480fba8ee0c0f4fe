using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Scenes;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Words;

/// <summary>
/// How the word editor adds notes: of the kind chosen with the switch of four buttons, by a click in the add mode, by a double click
/// on an empty place, and by a key at the music's time while recording. The same switch changes the kind of the selection.
/// </summary>
/// <param name="replacePanelNote">Gives the panel's note the kind of a kind code, and answers the note that took its place.</param>
public sealed class NoteAdding(Main_FreePosMusicGame_Edit editor, Func<int, Note?> replacePanelNote)
{
    /// <summary>A second click this soon, in real seconds, and this near, in pixels, is a double click.</summary>
    public const float DoubleClickSeconds = 0.4f, DoubleClickPixels = 20;

    /// <summary>The kind of note that the add mode and recording create.</summary>
    public NoteType AddNoteType { get; private set; } = NoteType.Normal;

    /// <summary>Real time of the last press on an empty place.</summary>
    public double ClickTimer { get; private set; } = double.NegativeInfinity;

    private CreationNotes_EditMidi Canvas => editor.creationNotes_Edit;

    /// <summary>Adds a note of the chosen kind at a canvas point, on the nearest lane, snapped when snapping is on. It is not selected.</summary>
    public void AddAt(Vector2 HitPos)
    {
        var time = editor.NotePosToTime(HitPos.Y);
        var (kind, value) = AddNoteType switch
        {
            NoteType.DragNote => (NoteType.DragNote, 0f),
            NoteType.ArrowNote => (NoteType.ArrowNote, CreationNotes_EditMidi.DefaultArrowAngle),
            NoteType.HoldNote or NoteType.ShowNote1 or NoteType.ShowNote2 => (AddNoteType, CreationNotes_EditMidi.DefaultHoldLength),
            _ => (NoteType.Normal, 0f),
        };
        var x = Math.Clamp(HitPos.X, CreationNotes_EditMidi.LeftmostLane, CreationNotes_EditMidi.RightmostLane);
        if (Canvas.AddNote(kind, x, value, time, true) is not { } note)
        {
            return;
        }

        Fresh(note);
        editor.ClosePanel();
        Canvas.TracksSet2(note);
        editor.NoteMove_x(note, 0);
    }

    /// <summary>A press on an empty place: the second of a double click adds a note there, the first only arms it.</summary>
    public void ClickOnEmpty()
    {
        if (!editor.UseFastKey)
        {
            return;
        }

        var now = Clock.RealSeconds;
        var pointer = Mouse.Position;
        if (now - ClickTimer < DoubleClickSeconds && Vector2.Distance(pointer, editor.EditNoteDownPos) < DoubleClickPixels
            && editor.RayCheckPos(pointer) is { X: > ChartEditorScene.NoPointLimit } point)
        {
            AddAt(point);
        }

        editor.EditNoteDownPos = pointer;
        ClickTimer = now;
    }

    /// <summary>Adds a normal note at the music's time on the first lane, while recording; only when the add kind is normal.</summary>
    public void AddWhileRecording()
    {
        if (AddNoteType != NoteType.Normal
            || Canvas.AddNote(NoteType.Normal, CreationNotes_EditMidi.LeftmostLane, 0, editor.MusicTime, false) is not { } note)
        {
            return;
        }

        Fresh(note);
        Canvas.TracksSet2(note);
    }

    /// <summary>The add-mode button, in the edit state: chooses the mode and shows its kind, or pulses when it is chosen.</summary>
    public void AddModeButton()
    {
        if (editor.MyProcess != Main_FreePosMusicGame_Edit.Process.Edit)
        {
            return;
        }

        if (editor.MyEditMode == ChartEditorScene.EditMode.AddNote)
        {
            editor.UI_AddNote.UIClick(0.1f);
            return;
        }

        editor.EditModeSet(ChartEditorScene.EditMode.AddNote);
        ChooseKind(AddNoteType switch
        {
            NoteType.DragNote => 1,
            NoteType.ArrowNote => 2,
            NoteType.HoldNote => 3,
            NoteType.ShowNote1 => 11,
            NoteType.ShowNote2 => 12,
            _ => 0,
        });
    }

    /// <summary>Chooses the kind of the notes that the add mode and recording make, and lights its button; other codes change nothing.</summary>
    public void ChooseKind(int index)
    {
        var (kind, lit) = index switch
        {
            0 => (NoteType.Normal, 0),
            1 => (NoteType.DragNote, 1),
            2 => (NoteType.ArrowNote, 2),
            3 => (NoteType.HoldNote, 3),
            11 => (NoteType.ShowNote1, 3),
            12 => (NoteType.ShowNote2, 3),
            _ => (AddNoteType, -1),
        };
        if (lit < 0)
        {
            return;
        }

        AddNoteType = kind;
        var buttons = editor.UI_NoteTypeSwitch;
        for (var button = 0; button < buttons.Length; button++)
        {
            if (button == lit)
            {
                buttons[button].UIOn(1);
            }
            else
            {
                buttons[button].UIOff(0.9f);
            }
        }
    }

    /// <summary>The show-note kinds that the word editor adds to the kind codes of both editors: 11 the first, 12 the second.</summary>
    public static NoteType? ShowNoteKind(int code) => code switch
    {
        11 => NoteType.ShowNote1,
        12 => NoteType.ShowNote2,
        _ => null,
    };

    /// <summary>A kind switch button, in the edit state: one press changes the selection's kind and chooses the kind of new notes.</summary>
    public void KindButton(int index)
    {
        if (editor.MyProcess != Main_FreePosMusicGame_Edit.Process.Edit)
        {
            return;
        }

        editor.SEPlayOneShot(editor.SE_Click);
        ChangeSelectionKind(index);
        ChooseKind(index);
    }

    /// <summary>The kind switch on the group, code 0 normal and double by turns; else on the panel's note.</summary>
    public void ChangeSelectionKind(int type)
    {
        if (editor.OnGroups)
        {
            switch (type)
            {
                case 0:
                    editor.NoteTypeSet(editor.GroupsDouble ? 2 : 1);
                    editor.Edits.TurnGroupsKind();
                    break;
                case 1 or 2 or 3:
                    editor.NoteTypeSet(type + 2);
                    break;
            }
        }
        else if (replacePanelNote(type) is { } replaced)
        {
            editor.SelectionBox?.ShowSelectionBox_ShowTextToggle(replaced);
        }
    }

    /// <summary>Adds a show note of the first or second kind at the play position, on the first lane, with the default length.</summary>
    public void AddShowNote(bool second)
    {
        var (x, time, length) = ((float)Lanes.First, editor.NowTime, CreationNotes_EditMidi.DefaultHoldLength);
        var note = second ? Canvas.CreationShowNote2(x, length, time, 0) : Canvas.CreationShowNote1(x, length, time, 0);
        if (note is null)
        {
            editor.PlaySE(ChartEditorScene.EditorSound.Error);
            editor.Toast("NOTE不足", 2);
            return;
        }

        (note as Note_FreeWordMainEdit)?.RestNote();
        Canvas.PutOnChart(note);
        editor.PlaySE(ChartEditorScene.EditorSound.OK);
    }

    // A new note has no word and no tip yet, and lies on the grid when snapping is on.
    private void Fresh(Note note)
    {
        (note as Note_FreeWordMainEdit)?.RestNote();
        if (editor.BPMCheck)
        {
            Canvas.Note_BPMCheck(note, editor.GridOffset, editor.BPMCheckBeat);
        }
    }
}
