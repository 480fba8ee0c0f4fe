using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.PositionTool;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Scenes;

// The word editor's own note commands: adding notes by click, double click and while recording, the kind switch, the value dialog
// that shifts the chart or the grid, and the removal of every note.
public sealed partial class Main_FreePosMusicGame_Edit
{
    /// <summary>A second click this soon, in real seconds, and this near, in pixels, is a double click.</summary>
    public const float DoubleClickSeconds = 0.4f, DoubleClickPixels = 20;

    /// <summary>
    /// The plus key of the main keyboard makes each held step of the value dialog this many times larger; where plus shares the key
    /// of the equals sign, that key counts.
    /// </summary>
    private const float FastStepFactor = 5;

    /// <summary>Real time of the last press on an empty place.</summary>
    public double ClickTimer { get; set; } = double.NegativeInfinity;

    /// <summary>How long a button of the value dialog has been held, in steps of 0.1.</summary>
    public float OnValueInputTimer { get; set; }

    protected override int ChordCheckedTracks => PlayedTracks;

    protected override bool ClicksForGroupKind => false;

    public override void OpenPanel(Note note) => SelectionBox?.ShowSelectionBox_ShowTextToggle(note);

    protected override void OpenPanelAfterKindChange(Note note) => SelectionBox?.ShowSelectionBox_ShowTextToggle(note);

    protected override bool HasLength(NoteType kind) => kind is NoteType.HoldNote or NoteType.ShowNote1 or NoteType.ShowNote2;

    protected override void NoteValueChanged(Note note) => EditMode_FreeNoteEditTool.ChildNoteUpdate(note);

    public override NoteType? KeyKind(int code) => code switch
    {
        11 => NoteType.ShowNote1,
        12 => NoteType.ShowNote2,
        _ => base.KeyKind(code),
    };

    public override NoteType? ButtonKind(int code, NoteType now) => code switch
    {
        11 => NoteType.ShowNote1,
        12 => NoteType.ShowNote2,
        _ => base.ButtonKind(code, now),
    };

    /// <summary>Adds a note of the chosen kind at a canvas point, on the nearest lane, snapped when snapping is on. It is not selected.</summary>
    public void AddNote(Vector2 HitPos)
    {
        var time = NotePosToTime(HitPos.Y);
        var (kind, value) = AddNoteType switch
        {
            NoteType.DragNote => (NoteType.DragNote, 0f),
            NoteType.ArrowNote => (NoteType.ArrowNote, CreationNotes_EditMidi.DefaultArrowAngle),
            NoteType.HoldNote or NoteType.ShowNote1 or NoteType.ShowNote2 => (AddNoteType, CreationNotes_EditMidi.DefaultHoldLength),
            _ => (NoteType.Normal, 0f),
        };
        var x = Math.Clamp(HitPos.X, CreationNotes_EditMidi.LeftmostLane, CreationNotes_EditMidi.RightmostLane);
        if (creationNotes_Edit.AddNote(kind, x, value, time, true) is not { } note)
        {
            return;
        }

        (note as Note_FreeWordMainEdit)?.RestNote();
        if (BPMCheck)
        {
            creationNotes_Edit.Note_BPMCheck(note, GridOffset, BPMCheckBeat);
        }

        ClosePanel();
        creationNotes_Edit.TracksSet2(note);
        NoteMove_x(note, 0);
    }

    /// <summary>A press on an empty place: the second of a double click adds a note there, the first only arms it.</summary>
    public void ClickAddNote()
    {
        if (!UseFastKey)
        {
            return;
        }

        var now = Clock.RealSeconds;
        var pointer = Mouse.Position;
        if (now - ClickTimer < DoubleClickSeconds && Vector2.Distance(pointer, EditNoteDownPos) < DoubleClickPixels
            && RayCheckPos(pointer) is { X: > NoPointLimit } point)
        {
            AddNote(point);
        }

        EditNoteDownPos = pointer;
        ClickTimer = now;
    }

    /// <summary>Adds a normal note at the music's time on the first lane, while recording; only when the add kind is normal.</summary>
    public void AddNote()
    {
        if (AddNoteType != NoteType.Normal || creationNotes_Edit.AddNote(NoteType.Normal, CreationNotes_EditMidi.LeftmostLane, 0, MusicTime, false) is not { } note)
        {
            return;
        }

        (note as Note_FreeWordMainEdit)?.RestNote();
        if (BPMCheck)
        {
            creationNotes_Edit.Note_BPMCheck(note, GridOffset, BPMCheckBeat);
        }

        creationNotes_Edit.TracksSet2(note);
    }

    public void RecordingAddNote() => AddNote();

    /// <summary>The add-mode button, in the edit state: chooses the mode and shows its kind, or pulses when it is chosen.</summary>
    public void OnBntMouseDown_AddNote()
    {
        if (MyProcess != Process.Edit)
        {
            return;
        }

        if (MyEditMode == EditMode.AddNote)
        {
            UI_AddNote.UIClick(0.1f);
            return;
        }

        EditModeSet(EditMode.AddNote);
        NoteTypeSwitch_UISet(AddNoteType switch
        {
            NoteType.DragNote => 1,
            NoteType.ArrowNote => 2,
            NoteType.HoldNote => 3,
            NoteType.ShowNote1 => 11,
            NoteType.ShowNote2 => 12,
            _ => 0,
        });
    }

    /// <summary>The kind switch on the group, code 0 normal and double by turns; else the panel's note, in the edit state.</summary>
    public void GroupsSetType(int type)
    {
        if (OnGroups)
        {
            switch (type)
            {
                case 0:
                    NoteTypeSet(GroupsDouble ? 2 : 1);
                    GroupsDouble = !GroupsDouble;
                    break;
                case 1 or 2 or 3:
                    NoteTypeSet(type + 2);
                    break;
            }
        }
        else if (ReplacePanelNote(type) is { } replaced)
        {
            SelectionBox?.ShowSelectionBox_ShowTextToggle(replaced);
        }
    }

    /// <summary>A kind switch button: one press changes the selection's kind and chooses the kind of new notes.</summary>
    public void OnBtnMouseDown_NoteTypeSwitch(int index)
    {
        if (MyProcess != Process.Edit)
        {
            return;
        }

        SEPlayOneShot(SE_Click);
        GroupsSetType(index);
        NoteTypeSwitch_UISet(index);
    }

    /// <summary>A press of the value dialog's minus or plus: one millisecond.</summary>
    public void OnMouseDownValueAdd(int index, int eventID)
    {
        SEPlayOneShot(SE_Click);
        OnValueInputTimer = 0;
        DialogStep(index <= 0 ? -0.001f : 0.001f, eventID);
    }

    /// <summary>A repeat of a held button of the value dialog: the step grows the longer it is held, and five times with the plus key.</summary>
    public void OnMouseValueAdd(int index, int eventID)
    {
        OnValueInputTimer += 0.1f;
        var size = OnValueInputTimer switch
        {
            < 1 => 0.002f,
            < 2 => 0.01f,
            < 3 => 0.04f,
            < 4 => 0.1f,
            _ => 0.2f,
        };
        if (Keyboard.IsHeld(Key.Plus) || Keyboard.IsHeld(Key.Equals))
        {
            size *= FastStepFactor;
        }

        DialogStep(index <= 0 ? -size : size, eventID);
    }

    private void DialogStep(float step, int eventID)
    {
        switch (eventID)
        {
            case NoteTimeEvent:
                PatternOffset(step);
                ValueInputBox.ValueToString(ValueInputBox.AddValue + step);
                break;
            case GridOffsetEvent:
                TempGridOffset += step;
                GridlinesOffset(step);
                ValueInputBox.ValueToString(GridOffset);
                break;
        }
    }

    /// <summary>The value dialog's Cancel: what it shifted goes back.</summary>
    public void ValueInputCancel(int eventID)
    {
        SEPlayOneShot(SE_Back);
        switch (eventID)
        {
            case NoteTimeEvent:
                creationNotes_Edit.PatternOffset(-TempPatternOffset);
                ValueInputBox.ValueToString(ValueInputBox.AddValue - TempPatternOffset);
                break;
            case GridOffsetEvent:
                GridlinesOffset(-TempGridOffset);
                ValueInputBox.ValueToString(GridOffset);
                break;
        }

        MyProcess = Process.Set;
    }

    public void ValueInputOK(int eventID)
    {
        SEPlayOneShot(SE_Click);
        MyProcess = Process.Set;
    }

    /// <summary>Asks, on the Set page, whether to delete every note.</summary>
    public void OnDelAllNote()
    {
        if (MyProcess != Process.Set)
        {
            return;
        }

        MyProcess = Process.wait;
        SEPlayOneShot(SE_Click);
        MessageBox.ShowMessageBox(DeleteAllEvent, "刪除譜面", "請確認是否刪除全部游標資料?");
    }

    /// <summary>The panel's and the value dialog's events, connected when the scene opens.</summary>
    private void ListenToDialogs()
    {
        ListenToPanel();
        if (SelectionBox is { } box)
        {
            box.TextToggle.Changed += OnBtnMouseDown_SelectionBox_TextToggle;
            box.TipEndToggle.Changed += OnBtnMouseDown_SelectionBox_TipEndToggle;
            box.OnMouseDown_TipStartModeSet += OnBtnMouseDown_SelectionBox_TipStartModeSet;
        }

        ValueInputBox.OnMouseDownValueAdd += OnMouseDownValueAdd;
        ValueInputBox.OnMouseValueAdd += OnMouseValueAdd;
        ValueInputBox.MessageResultOK += ValueInputOK;
        ValueInputBox.MessageResultCancel += ValueInputCancel;
    }

    private void StopListeningToDialogs()
    {
        StopListeningToPanel();
        if (SelectionBox is { } box)
        {
            box.TextToggle.Changed -= OnBtnMouseDown_SelectionBox_TextToggle;
            box.TipEndToggle.Changed -= OnBtnMouseDown_SelectionBox_TipEndToggle;
            box.OnMouseDown_TipStartModeSet -= OnBtnMouseDown_SelectionBox_TipStartModeSet;
        }

        ValueInputBox.OnMouseDownValueAdd -= OnMouseDownValueAdd;
        ValueInputBox.OnMouseValueAdd -= OnMouseValueAdd;
        ValueInputBox.MessageResultOK -= ValueInputOK;
        ValueInputBox.MessageResultCancel -= ValueInputCancel;
    }
}
