using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Words;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Scenes;

// The word editor's own note commands, which the adding and the dialog objects hold: adding notes by click, double click and while
// recording, the kind switch, and the value dialog that shifts the chart or the grid.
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

    protected internal override bool ClicksForGroupKind => false;

    public override void OpenPanel(Note note) => SelectionBox?.ShowSelectionBox_ShowTextToggle(note);

    protected internal override void OpenPanelAfterKindChange(Note note) => SelectionBox?.ShowSelectionBox_ShowTextToggle(note);

    protected internal override bool HasLength(NoteType kind) => kind is NoteType.HoldNote or NoteType.ShowNote1 or NoteType.ShowNote2;

    public override NoteType? KeyKind(int code) => NoteAdding.ShowNoteKind(code) ?? base.KeyKind(code);

    public override NoteType? ButtonKind(int code, NoteType now) => NoteAdding.ShowNoteKind(code) ?? base.ButtonKind(code, now);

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
    public void ValueInputOK(int eventID) => Shifts.OK(eventID);

    public void GroupsSetType(int type) => Adding.ChangeSelectionKind(type);
    public void OnBtnMouseDown_NoteTypeSwitch(int index) => Adding.KindButton(index);
    public void OnDelAllNote() => States.AskDeleteAll();

    /// <summary>Connects the word editor's own events of the panel and of the value dialog when the scene opens, or disconnects them.</summary>
    private void ListenToDialogs(bool on)
    {
        Words.Listen(SelectionBox, on);
        Shifts.Listen(ValueInputBox, on);
    }
}
