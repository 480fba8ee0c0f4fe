using Quorla.Game.Editor.Editing;
using Quorla.Game.Editor.Model;

namespace Quorla.Game.Editor.Scenes;

// The selection's names that both editors and their controls reach, each handed to the object that does it (Edits, Pointing,
// Groups), and the hooks by which each editor says where it differs.
public abstract partial class ChartEditorScene
{
    /// <summary>What the pointer does in the edit area.</summary>
    public enum PointerMode
    {
        Move,
        Delete,
        Add,
        None,
    }

    public const float NoPointLimit = SelectionEdits.NoPointLimit;
    public const float FrameUnitsPerCanvasUnit = SelectionEdits.FrameUnitsPerCanvasUnit, FrameEdge = SelectionEdits.FrameEdge;
    public static readonly Color SelectedColor = SelectionEdits.SelectedColor, UnselectedColor = SelectionEdits.UnselectedColor;
    public static readonly Color FrameDrawingColor = SelectionEdits.FrameDrawingColor;
    public Note? LockNote { get => Selection.Held; internal set => Selection.Held = value; }

    /// <summary>The selected group, in the order in which its notes were chosen.</summary>
    public EditorSelection<Note> NoteGroups => Selection;
    public bool OnGroups { get => Selection.IsGroup; protected set => Selection.IsGroup = value; }
    public Vector2 LockNoteInterval => Edits.HeldOffset;
    public Vector2 GroupsPos_Start => Edits.BoxStart;
    public Vector2 GroupsPos_End => Edits.BoxEnd;
    public bool GroupsDouble => Edits.GroupsDouble;
    public bool ReadyEditNote => Pointing.ReadyEditNote;
    public Vector2 EditNoteDownPos { get => Pointing.EditNoteDownPos; internal set => Pointing.EditNoteDownPos = value; }

    /// <summary>The note the single-note keys act on and the selections by time start from.</summary>
    public abstract Note? KeyNote { get; }

    /// <summary>The time the group moves and pastes to: the editor's clock or the music's playback time.</summary>
    public abstract float CurrentTime { get; }

    public abstract void ClosePanel();

    /// <summary>Opens the panel on a note, as a press on it does.</summary>
    public abstract void OpenPanel(Note note);

    /// <summary>Files a note into its lane's container after its lane changed.</summary>
    protected abstract void RefileMoved(Note note);

    protected internal abstract bool IsDeleteMode { get; }
    protected internal abstract void ChooseDeleteMode();
    protected internal abstract PointerMode Pointer { get; }

    /// <summary>How far, in pixels, a press on a note may wander before the delete is called off.</summary>
    protected internal abstract float DeleteWander { get; }

    /// <summary>Plays a held note's sounds.</summary>
    protected internal abstract void SoundHeld(Note note);

    /// <summary>A press in the move mode that found no note.</summary>
    protected internal virtual void PressedEmpty()
    {
    }

    /// <summary>Adds a note at a canvas point, in the add mode.</summary>
    protected internal virtual void AddAt(Vector2 point)
    {
    }

    /// <summary>How long the chart is for snapping the whole of it.</summary>
    protected abstract float AlignLength { get; }

    internal void Refile(Note note) => RefileMoved(note);
    public Vector2 RayCheckPos(Vector2 Point) => Edits.RayCheckPos(Point);
    public Note? CheckHitNote(Vector2 HitPos) => Edits.CheckHitNote(HitPos);
    public float NotePosToTime(float Pos_y) => Edits.NotePosToTime(Pos_y);
    public float TimeToPos(float NoteTime) => Edits.TimeToPos(NoteTime);
    public float TimeToDistance(float NoteTime) => MGData.DownSpeed * NoteTime;
    public void GetGroups() => Edits.SelectFromKeyNote((time, from) => time >= from, ownLaneOnly: false);
    public void GetGroupsUnder() => Edits.SelectFromKeyNote((time, from) => time <= from, ownLaneOnly: false);
    public void GetGroups_Track() => Edits.SelectFromKeyNote((time, from) => time >= from, ownLaneOnly: true);
    public void SetGroupsUI() => Edits.SetGroupsUI();
    public void CalGroups() => Edits.CalGroups();
    public void GroupsColorSet(bool Selecting) => Edits.GroupsColorSet(Selecting);
    public void GroupsCancel() => Edits.GroupsCancel();
    public void SelectionGroupsClear() => Edits.ClearAll();
    public void NoteGroupsSequence() => Edits.NoteGroupsSequence();
    public void NoteGroupsToNowTime() => Edits.NoteGroupsToNowTime();
    public void NoteMove(Vector2 MovePoint) => Edits.NoteMove(MovePoint);
    public void NoteMove_x(Note N, float distance) => Edits.NoteMove_x(N, distance);

    public void NoteMove_x(float distance) => Edits.MoveKeyNoteAcross(distance);
    public void NoteMove_t(Note N, float seconds) => Edits.NoteMove_t(N, seconds);
    public void DelNote(Note? LNote) => Edits.DelNote(LNote);
    public void GroupsDel() => Edits.GroupsDel();
    public void UndoNote() => Edits.UndoNote();

    public List<List<EditorNote>> TempNoteLists => Deletions.Steps;
    public void ForgetUndo() => Deletions.Clear();
    public void OnBntMouseDown_Undo() => Edits.UndoButton();
    public void OnBntMouseDown_SubNote() => Edits.DeleteModeButton();
    public void OnBntMouseDown_EditNoteArea() => Pointing.Pressed();
    public void OnBntMouseDrag_EditNoteArea() => Pointing.Dragged();
    public void OnBntMouseUp_EditNoteArea() => Pointing.Released();

    // The group edits.

    public List<EditorNote> TempGroupsNoteList => Groups.Clipboard;
    public void GroupsMove_x(float distance) => Groups.MoveAcross(distance);
    public void GroupsFastAlignBeat() => Groups.AlignToBeat();
    public void FastAlignBeat() => Groups.AlignChartToBeat(AlignLength);
    public virtual void GroupsPitchArray() => Groups.PitchArray();
    protected int MergeEqualTimes() => Groups.MergeEqualTimes();
    protected void Removed(Note note) => Groups.Removed(note);
    public void CopyGroupsNote() => Groups.CopyGroup();
    public void PasteGroupsNote() => Groups.Paste(toNow: false);
    public void PasteGroupsNote2() => Groups.Paste(toNow: true);
}
