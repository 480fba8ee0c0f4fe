using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.PositionTool;
using Quorla.Game.Editor.Words;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Scenes;

// The word editor's own note commands: adding notes by click, double click and while recording, the kind switch, the value dialog
// that shifts the chart or the grid, and the removal of every note.
public sealed partial class Main_FreePosMusicGame_Edit
{
    /// <summary>The adding of notes and the kind they take.</summary>
    public NoteAdding Adding { get; }

    /// <summary>The value dialog's shifts of the grid and of every note.</summary>
    public ShiftDialog Shifts { get; }

    /// <summary>The kind of note that the add mode and recording create.</summary>
    public NoteType AddNoteType => Adding.AddNoteType;

    public double ClickTimer => Adding.ClickTimer;

    public float OnValueInputTimer => Shifts.OnValueInputTimer;

    public float TempGridOffset => Shifts.TempGridOffset;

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

    public void AddNote(Vector2 HitPos) => Adding.AddAt(HitPos);
    public void ClickAddNote() => Adding.ClickOnEmpty();
    public void AddNote() => Adding.AddWhileRecording();
    public void RecordingAddNote() => Adding.AddWhileRecording();
    public void OnBntMouseDown_AddNote() => Adding.AddModeButton();
    public void NoteTypeSwitch_UISet(int index) => Adding.ChooseKind(index);
    public void OnGridOffset() => Shifts.AskGridOffset();
    public void OnNoteTimeAdj() => Shifts.AskNoteTime();
    public void OnMouseDownValueAdd(int index, int eventID) => Shifts.Pressed(index, eventID);
    public void OnMouseValueAdd(int index, int eventID) => Shifts.Held(index, eventID);
    public void ValueInputCancel(int eventID) => Shifts.Cancel(eventID);
    public void ValueInputOK(int eventID) => Shifts.OK();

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
