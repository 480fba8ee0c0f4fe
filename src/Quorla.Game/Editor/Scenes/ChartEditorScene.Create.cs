using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Scenes;

// Changing the kind of the group or of the panel's note, the panel's value steps, shifting the whole chart in time, and the chord
// check: the names that reach the kind edits (Kinds), and the hooks by which each editor says where it differs.
public abstract partial class ChartEditorScene
{
    /// <summary>The note-time shift applied since the time dialog opened, in seconds.</summary>
    public float TempPatternOffset => Kinds.TempPatternOffset;

    /// <summary>How many containers from the first the chord check looks at.</summary>
    protected abstract int ChordCheckedTracks { get; }

    /// <summary>Whether the kind keys play the click themselves before a group changes.</summary>
    protected internal abstract bool ClicksForGroupKind { get; }

    /// <summary>Opens the panel on a note that a kind change produced.</summary>
    protected internal abstract void OpenPanelAfterKindChange(Note note);

    /// <summary>Whether the panel's value steps set a note of this kind's length.</summary>
    protected internal virtual bool HasLength(NoteType kind) => kind == NoteType.HoldNote;

    /// <summary>The kind that a number key gives: 1 normal, 2 double, 3 drag, 4 arrow, 5 hold, 11 and 12 the show notes.</summary>
    public virtual NoteType? KeyKind(int code) => code switch
    {
        1 => NoteType.Normal,
        2 => NoteType.Double,
        3 => NoteType.DragNote,
        4 => NoteType.ArrowNote,
        5 => NoteType.HoldNote,
        _ => null,
    };

    /// <summary>The kind that a kind button gives a single note of a kind: 0 swaps normal and double, 1 drag, 2 arrow, 3 hold.</summary>
    public virtual NoteType? ButtonKind(int code, NoteType now) => code switch
    {
        0 => now == NoteType.Normal ? NoteType.Double : NoteType.Normal,
        1 => NoteType.DragNote,
        2 => NoteType.ArrowNote,
        3 => NoteType.HoldNote,
        _ => null,
    };

    public void NoteTypeSet(int type) => Kinds.NoteTypeSet(type);
    protected void ReplaceGroup(NoteType? kind) => Kinds.ReplaceGroup(kind);
    protected Note? ReplacePanelNote(int code) => Kinds.ReplacePanelNote(code);
    public void OnBtnMouseDown_SelectionBox_NoteType(int index) => Kinds.KindButton(index);
    public void OnBtnMouseDown_SelectionBox_AddVaule(int index, float Inputvaule) => Kinds.ValueStep(Inputvaule);
    public void OnBtnMouseDrag_SelectionBox_AddVaule(int index, float Inputvaule) => Kinds.ValueStep(Inputvaule);
    public void PatternOffset(float Offset) => Kinds.PatternOffset(Offset);

    /// <summary>Checks the chords of the played containers and shows the report until it is clicked away.</summary>
    public void OnCheckDoubleNote()
    {
        ToastUntilClicked(creationNotes_Edit.CheckDoubleNote(ChordCheckedTracks));
        SEPlayOneShot(SE_OK);
    }
}
