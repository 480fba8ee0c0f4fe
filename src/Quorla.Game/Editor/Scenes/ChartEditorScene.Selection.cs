using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Model;

namespace Quorla.Game.Editor.Scenes;

// The selection both editors edit with: the held note and its drag, the group chosen by a box or by time, the conversions between
// canvas places and times, the single-note moves, and deletion with its undo. Each editor fills in where the two differ.
public abstract partial class ChartEditorScene
{
    /// <summary>What a pick returns when the ray meets nothing; any x at or below <see cref="NoPointLimit"/> means the same.</summary>
    public static readonly Vector2 NoPoint = new(-1000, -1000);

    public const float NoPointLimit = -200;

    /// <summary>How near a note must be to a canvas point to be picked, and how near along the time axis.</summary>
    public const float PickDistance = 20, PickTimeBand = 7;

    /// <summary>The frame's own units per canvas unit, and the tallest frame that is still resized, in its units.</summary>
    public const float FrameUnitsPerCanvasUnit = 4, TallestFrame = 50_000;

    public static readonly Color SelectedColor = new(1, 0, 1, 1), UnselectedColor = new(1, 1, 1, 1);

    public static readonly Color FrameDrawingColor = new(0, 1, 0, 1), FrameSelectedColor = new(1, 0, 0, 0.2f);

    /// <summary>The width of the frame's edge while it is being drawn, in its units.</summary>
    public const float FrameEdge = 6;

    /// <summary>The note the single-note keys act on and the selections by time start from.</summary>
    public abstract Note? KeyNote { get; }

    /// <summary>The time the group moves and pastes to: the editor's clock or the music's playback time.</summary>
    public abstract float CurrentTime { get; }

    /// <summary>The axis lock of a note drag: 0 free, 1 across lanes only, 2 along time only.</summary>
    protected int DragLock => MoveLockIndex;

    /// <summary>Closes the property panel.</summary>
    public abstract void ClosePanel();

    /// <summary>Files a note into its lane's container after its lane changed.</summary>
    protected abstract void RefileMoved(Note note);

    /// <summary>The deletions that undo brings back, the same for both editors.</summary>
    public DeletionHistory Deletions { get; } = new();

    /// <summary>The undo stack: one list of the chart's notes per deletion.</summary>
    public List<List<EditorNote>> TempNoteLists => Deletions.Steps;

    /// <summary>The number of undo steps.</summary>
    public int UndoCount => Deletions.Count;

    /// <summary>Forgets every undo step: their notes belong to a chart that is no longer on the canvas.</summary>
    public void ForgetUndo() => Deletions.Clear();

    // Picking and conversions.

    /// <summary>The canvas point (x, z) under a screen point in pixels, or <see cref="NoPoint"/>.</summary>
    public Vector2 RayCheckPos(Vector2 Point) =>
        MainCamera.Find<Camera>() is { } camera && creationNotes_Edit.CanvasPoint(camera, Point, out var hit) ? new(hit.X, hit.Z) : NoPoint;

    /// <summary>
    /// The shown canvas note nearest a canvas point: within 7 along time and nearer than 20; the earlier one of a tie. A note of a
    /// hidden container is never picked, so that a click on what looks empty neither drags nor deletes a note out of sight.
    /// </summary>
    public Note? CheckHitNote(Vector2 HitPos)
    {
        Note? found = null;
        var best = PickDistance;
        foreach (var note in creationNotes_Edit.EditNotePool)
        {
            var place = note.ScenePosition;
            if (note.Object.IsVisible && MathF.Abs(place.Z - HitPos.Y) < PickTimeBand)
            {
                var distance = Vector2.Distance(new(place.X, place.Z), HitPos);
                if (distance < best)
                {
                    (found, best) = (note, distance);
                }
            }
        }

        return found;
    }

    public float NotePosToTime(float Pos_y) => Math.Max((Pos_y - creationNotes_Edit.OriginPosition.Z) / MGData.DownSpeed, 0);

    public float TimeToPos(float NoteTime) => creationNotes_Edit.OriginPosition.Z + (MGData.DownSpeed * NoteTime);

    public float TimeToDistance(float NoteTime) => MGData.DownSpeed * NoteTime;

    // Group selection.

    /// <summary>Selects the reference note, every note of its time and every later shown note.</summary>
    public void GetGroups() => SelectFromKeyNote((time, from) => time >= from, ownLaneOnly: false);

    /// <summary>Selects the reference note, every note of its time and every earlier shown note.</summary>
    public void GetGroupsUnder() => SelectFromKeyNote((time, from) => time <= from, ownLaneOnly: false);

    /// <summary>Selects the reference note and the later shown notes of its own container.</summary>
    public void GetGroups_Track() => SelectFromKeyNote((time, from) => time >= from, ownLaneOnly: true);

    private void SelectFromKeyNote(Func<float, float, bool> keep, bool ownLaneOnly)
    {
        if (KeyNote is not { } reference)
        {
            return;
        }

        var from = reference.MusicTime;
        GroupsCancel();
        var (first, last) = (0, CreationNotes_EditMidi.TrackCount - 1);
        if (ownLaneOnly)
        {
            first = last = ContainerOf(reference.ScenePosition.X);
        }

        Collect(first, last, time => keep(time, from));
        Selected(clearsDouble: true);
    }

    /// <summary>Draws the frame of the box being dragged.</summary>
    public void SetGroupsUI()
    {
        if (OnGroups)
        {
            OnGroups = false;
            FrameColor(FrameDrawingColor);
        }

        if (UI_SelectionGroups is null)
        {
            return;
        }

        var (start, end) = (GroupsPos_Start, GroupsPos_End);
        UI_SelectionGroups.Show();
        var middle = (start + end) / 2;
        UI_SelectionGroups.WorldPosition = new(middle.X, UI_SelectionGroups.WorldPosition.Y, middle.Y);
        var height = MathF.Abs(end.Y - start.Y) * FrameUnitsPerCanvasUnit;
        if (height < TallestFrame && SelectionGroupsImage is { } image)
        {
            image.Object.Size = new(MathF.Abs(end.X - start.X) * FrameUnitsPerCanvasUnit, height);
        }
    }

    /// <summary>Selects the shown notes inside the box, both corners' times and containers included.</summary>
    public void CalGroups()
    {
        var (t1, t2) = (NotePosToTime(GroupsPos_Start.Y), NotePosToTime(GroupsPos_End.Y));
        var (from, to) = (Math.Min(t1, t2), Math.Max(t1, t2));
        GroupsCancel();
        var (x1, x2) = (Math.Min(GroupsPos_Start.X, GroupsPos_End.X), Math.Max(GroupsPos_Start.X, GroupsPos_End.X));
        Collect(ContainerOf(x1), ContainerOf(x2), time => time >= from && time <= to);
        Selected(clearsDouble: false);
    }

    /// <summary>The container of a lane position, as the canvas files it: a note a hair off its lane by the world transform still counts.</summary>
    public static int ContainerOf(float x) => CreationNotes_EditMidi.TrackIndexOf(x);

    private void Collect(int first, int last, Func<float, bool> keep)
    {
        for (var track = first; track <= last; track++)
        {
            if (!creationNotes_Edit.Tracks[track].IsShown)
            {
                continue;
            }

            foreach (var note in creationNotes_Edit.ShownNotesIn(track))
            {
                if (keep(note.MusicTime) && !NoteGroups.Contains(note))
                {
                    NoteGroups.Add(note);
                }
            }
        }
    }

    private void Selected(bool clearsDouble)
    {
        if (NoteGroups.Count == 0)
        {
            OnGroups = false;
            FrameColor(FrameDrawingColor);
            UI_SelectionGroups?.Hide();
            return;
        }

        if (clearsDouble)
        {
            GroupsDouble = false;
        }

        SelectGroup();
    }

    /// <summary>Marks the group as the selection: its colour, the frame's, no panel and no held note.</summary>
    protected void SelectGroup()
    {
        OnGroups = true;
        GroupsColorSet(true);
        FrameColor(FrameSelectedColor);
        ClosePanel();
        LockNote = null;
    }

    /// <summary>Colours the frame: an edge while the box is drawn, a tint over a selected group.</summary>
    protected void FrameColor(Color color)
    {
        if (SelectionGroupsImage is { } image)
        {
            image.Color = color;
            image.Thickness = color.A >= 1 ? FrameEdge : 0;
        }
    }

    public void GroupsColorSet(bool Selecting)
    {
        foreach (var note in NoteGroups)
        {
            note.NoteSprite.Color = Selecting ? SelectedColor : UnselectedColor;
        }
    }

    public void GroupsCancel()
    {
        GroupsColorSet(false);
        NoteGroups.Clear();
    }

    /// <summary>Drops the group, as a press on a note or a new box does: no group, the frame hidden.</summary>
    public void DropGroup()
    {
        OnGroups = false;
        GroupsCancel();
        FrameColor(FrameDrawingColor);
        UI_SelectionGroups?.Hide();
    }

    /// <summary>Forgets every selection: the held note, the panel, the frame, the group and the container picked for a swap.</summary>
    public virtual void SelectionGroupsClear()
    {
        LockNote = null;
        ClosePanel();
        UI_SelectionGroups?.Hide();
        GroupsCancel();
        if (SwitchId >= 0)
        {
            var picked = SwitchId;
            SwitchId = -1;
            LabelTrack(picked);
        }
    }

    /// <summary>Sorts the group by time, as an exchange sort: notes of one time may change places.</summary>
    public void NoteGroupsSequence()
    {
        for (var p = 0; p < NoteGroups.Count - 1; p++)
        {
            for (var q = p + 1; q < NoteGroups.Count; q++)
            {
                if (NoteGroups[q].MusicTime < NoteGroups[p].MusicTime)
                {
                    (NoteGroups[p], NoteGroups[q]) = (NoteGroups[q], NoteGroups[p]);
                }
            }
        }
    }

    /// <summary>Moves the group in time so that its earliest note stands at the current time; lanes and spacing stay.</summary>
    public void NoteGroupsToNowTime()
    {
        if (NoteGroups.Count == 0)
        {
            return;
        }

        NoteGroupsSequence();
        var shift = CurrentTime - NoteGroups[0].MusicTime;
        foreach (var note in NoteGroups)
        {
            NoteMove_t(note, shift);
        }

    }

    // Single-note moves.

    /// <summary>Drags the held note to a canvas point under the axis lock. The drop puts it on a lane.</summary>
    public void NoteMove(Vector2 MovePoint)
    {
        if (LockNote is not { } note)
        {
            return;
        }

        var place = note.Object.WorldPosition;
        var x = DragLock == 2 ? place.X : Math.Clamp(MovePoint.X - LockNoteInterval.X, CreationNotes_EditMidi.LeftmostLane, CreationNotes_EditMidi.RightmostLane);
        switch (DragLock)
        {
            case 1:
                note.Object.WorldPosition = place with { X = x };
                break;
            case 0 or 2:
                var z = Math.Max(MovePoint.Y - LockNoteInterval.Y, 0);
                note.Object.WorldPosition = new(x, place.Y, z);
                note.MusicTime = NotePosToTime(z);
                break;
        }

        RefileMoved(note);
    }

    /// <summary>Moves a note by a lane distance onto the nearest lane, held within the lanes; its time stays.</summary>
    public void NoteMove_x(Note N, float distance)
    {
        var place = N.Object.WorldPosition;
        N.Object.WorldPosition = place with { X = OnLane(place.X + distance) };
        RefileMoved(N);
    }

    public void NoteMove_x(float distance)
    {
        if (KeyNote is { } note)
        {
            NoteMove_x(note, distance);
        }
    }

    /// <summary>The nearest lane to an x, halves going to the even lane, held within -100..200.</summary>
    public static float OnLane(float x) =>
        Math.Clamp(Lanes.Spacing * MathF.Round(x / Lanes.Spacing, MidpointRounding.ToEven), CreationNotes_EditMidi.LeftmostLane, CreationNotes_EditMidi.RightmostLane);

    /// <summary>Shifts a note in time, never before 0.</summary>
    public void NoteMove_t(Note N, float seconds)
    {
        N.MusicTime = Math.Max(N.MusicTime + seconds, 0);
        var place = N.Object.WorldPosition;
        N.Object.WorldPosition = place with { Z = TimeToPos(N.MusicTime) };
        creationNotes_Edit.NoteEdited(N);
    }

    // Deletion and undo.

    /// <summary>Deletes one note, with an undo step of its own.</summary>
    public void DelNote(Note? LNote)
    {
        if (LNote is null)
        {
            return;
        }

        using var batch = creationNotes_Edit.Chart.Change(EditorEditKind.Delete);
        Deletions.Keep(creationNotes_Edit.KeepAsItIs([LNote]));
        LNote.NoteSprite.Color = UnselectedColor;
        creationNotes_Edit.SubNote(LNote);
        NoteGroups.Remove(LNote);
        ClosePanel();
        if (LockNote == LNote)
        {
            LockNote = null;
        }
    }

    /// <summary>Deletes the group as one undo step; an empty group makes a step that restores nothing.</summary>
    public void GroupsDel()
    {
        var deleted = NoteGroups.ToList();
        using (creationNotes_Edit.Chart.Change(EditorEditKind.Delete))
        {
            Deletions.Keep(creationNotes_Edit.KeepAsItIs(deleted));
            foreach (var note in deleted)
            {
                creationNotes_Edit.SubNote(note);
            }
        }

        OnGroups = false;
        GroupsCancel();
        UI_SelectionGroups?.Hide();
    }

    /// <summary>Brings back the notes of the last deletion, unselected.</summary>
    public void UndoNote()
    {
        if (Deletions.Take() is not { } step)
        {
            return;
        }

        using var batch = creationNotes_Edit.Chart.Change(EditorEditKind.Load);
        foreach (var note in step)
        {
            creationNotes_Edit.Restore(note);
        }
    }

    /// <summary>The undo button, in the edit state.</summary>
    public void OnBntMouseDown_Undo()
    {
        if (State != EditorState.Edit)
        {
            return;
        }

        UI_Undo.UIClick(0.1f);
        UndoNote();
    }

    /// <summary>The delete-mode button, in the edit state: chooses the mode, or pulses when it is chosen; the panel closes.</summary>
    public void OnBntMouseDown_SubNote()
    {
        if (State != EditorState.Edit)
        {
            return;
        }

        if (IsDeleteMode)
        {
            UI_SubNote.UIClick(0.1f);
        }
        else
        {
            ChooseDeleteMode();
        }

        ClosePanel();
    }

    protected abstract bool IsDeleteMode { get; }

    protected abstract void ChooseDeleteMode();

    /// <summary>Shows the number of shown notes of every container.</summary>
    public void SetTrackNoteCount() => ShowTrackCounts();
}
