using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Model;
using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Editor.Editing;

/// <summary>
/// The selection at work, in both editors: picking a note under the pointer, choosing a group by a box or by time with the frame that
/// shows it, the group's order and its move to the clock, the single-note moves, and deletion with its undo. It edits the chart through
/// the canvas and the selection through <see cref="EditorSelection{T}"/>; where the editors differ it asks the editor.
/// </summary>
public sealed class SelectionEdits(ChartEditorScene editor)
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

    private CreationNotes_EditMidi Canvas => editor.creationNotes_Edit;

    private EditorSelection<Note> Selection => editor.Selection;

    /// <summary>The canvas points, (x, z), where the box selection started and where the pointer is now.</summary>
    public Vector2 BoxStart { get; private set; }

    public Vector2 BoxEnd { get; private set; }

    /// <summary>Where the press that grabbed the held note was, less the note's (x, z).</summary>
    public Vector2 HeldOffset { get; private set; }

    /// <summary>The group kind button's turn: normal, then double.</summary>
    public bool GroupsDouble { get; private set; }

    /// <summary>A box selection may start at this canvas point: both its corners stand there.</summary>
    public void BoxFrom(Vector2 point) => BoxStart = BoxEnd = point;

    /// <summary>The box's far corner follows the pointer.</summary>
    public void BoxTo(Vector2 point) => BoxEnd = point;

    /// <summary>A note grabbed by a press at this canvas point: the drag keeps the press's offset from the note.</summary>
    public void Grabbed(Vector2 point, Vector3 place) => HeldOffset = point - new Vector2(place.X, place.Z);

    /// <summary>The group kind button pressed: the next press gives the other kind.</summary>
    public void TurnGroupsKind() => GroupsDouble = !GroupsDouble;

    // Picking and conversions.

    /// <summary>The canvas point (x, z) under a screen point in pixels, or <see cref="NoPoint"/>.</summary>
    public Vector2 RayCheckPos(Vector2 point) =>
        editor.MainCamera.Find<Camera>() is { } camera && Canvas.CanvasPoint(camera, point, out var hit) ? new(hit.X, hit.Z) : NoPoint;

    /// <summary>
    /// The shown canvas note nearest a canvas point: within 7 along time and nearer than 20; the earlier one of a tie. A note of a
    /// hidden container is never picked, so that a click on what looks empty neither drags nor deletes a note out of sight.
    /// </summary>
    public Note? CheckHitNote(Vector2 point)
    {
        Note? found = null;
        var best = PickDistance;
        foreach (var note in Canvas.EditNotePool)
        {
            var place = note.ScenePosition;
            if (note.Object.IsVisible && MathF.Abs(place.Z - point.Y) < PickTimeBand)
            {
                var distance = Vector2.Distance(new(place.X, place.Z), point);
                if (distance < best)
                {
                    (found, best) = (note, distance);
                }
            }
        }

        return found;
    }

    public float NotePosToTime(float z) => Math.Max((z - Canvas.OriginPosition.Z) / MGData.DownSpeed, 0);

    public float TimeToPos(float time) => Canvas.OriginPosition.Z + (MGData.DownSpeed * time);

    /// <summary>The container of a lane position, as the canvas files it: a note a hair off its lane by the world transform still counts.</summary>
    public static int ContainerOf(float x) => CreationNotes_EditMidi.TrackIndexOf(x);

    /// <summary>The nearest lane to an x, halves going to the even lane, held within -100..200.</summary>
    public static float OnLane(float x) =>
        Math.Clamp(Lanes.Spacing * MathF.Round(x / Lanes.Spacing, MidpointRounding.ToEven), CreationNotes_EditMidi.LeftmostLane, CreationNotes_EditMidi.RightmostLane);

    // Group selection.

    /// <summary>Selects from the note the keys act on: every shown note of the range that <paramref name="keep"/> gives, by its time.</summary>
    public void SelectFromKeyNote(Func<float, float, bool> keep, bool ownLaneOnly)
    {
        if (editor.KeyNote is not { } reference)
        {
            return;
        }

        var from = reference.MusicTime;
        using var batch = Selection.Change();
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
        if (Selection.IsGroup)
        {
            Selection.IsGroup = false;
            FrameColor(FrameDrawingColor);
        }

        if (editor.UI_SelectionGroups is not { } frame)
        {
            return;
        }

        var (start, end) = (BoxStart, BoxEnd);
        frame.Show();
        var middle = (start + end) / 2;
        frame.WorldPosition = new(middle.X, frame.WorldPosition.Y, middle.Y);
        var height = MathF.Abs(end.Y - start.Y) * FrameUnitsPerCanvasUnit;
        if (height < TallestFrame && editor.SelectionGroupsImage is { } image)
        {
            image.Object.Size = new(MathF.Abs(end.X - start.X) * FrameUnitsPerCanvasUnit, height);
        }
    }

    /// <summary>Selects the shown notes inside the box, both corners' times and containers included.</summary>
    public void CalGroups()
    {
        var (t1, t2) = (NotePosToTime(BoxStart.Y), NotePosToTime(BoxEnd.Y));
        var (from, to) = (Math.Min(t1, t2), Math.Max(t1, t2));
        using var batch = Selection.Change();
        GroupsCancel();
        var (x1, x2) = (Math.Min(BoxStart.X, BoxEnd.X), Math.Max(BoxStart.X, BoxEnd.X));
        Collect(ContainerOf(x1), ContainerOf(x2), time => time >= from && time <= to);
        Selected(clearsDouble: false);
    }

    private void Collect(int first, int last, Func<float, bool> keep)
    {
        for (var track = first; track <= last; track++)
        {
            if (!Canvas.Tracks[track].IsShown)
            {
                continue;
            }

            foreach (var note in Canvas.ShownNotesIn(track))
            {
                if (keep(note.MusicTime) && !Selection.Contains(note))
                {
                    Selection.Add(note);
                }
            }
        }
    }

    private void Selected(bool clearsDouble)
    {
        if (Selection.Count == 0)
        {
            Selection.IsGroup = false;
            FrameColor(FrameDrawingColor);
            editor.UI_SelectionGroups?.Hide();
            return;
        }

        if (clearsDouble)
        {
            GroupsDouble = false;
        }

        SelectGroup();
    }

    /// <summary>Marks the group as the selection: its colour, the frame's, no panel and no held note.</summary>
    public void SelectGroup()
    {
        using var batch = Selection.Change();
        Selection.IsGroup = true;
        GroupsColorSet(true);
        FrameColor(FrameSelectedColor);
        editor.ClosePanel();
        Selection.Held = null;
    }

    /// <summary>Colours the frame: an edge while the box is drawn, a tint over a selected group.</summary>
    public void FrameColor(Color color)
    {
        if (editor.SelectionGroupsImage is { } image)
        {
            image.Color = color;
            image.Thickness = color.A >= 1 ? FrameEdge : 0;
        }
    }

    public void GroupsColorSet(bool selecting)
    {
        foreach (var note in Selection)
        {
            note.NoteSprite.Color = selecting ? SelectedColor : UnselectedColor;
        }
    }

    public void GroupsCancel()
    {
        GroupsColorSet(false);
        Selection.Clear();
    }

    /// <summary>Drops the group, as a press on a note or a new box does: no group, the frame hidden.</summary>
    public void DropGroup()
    {
        using var batch = Selection.Change();
        Selection.IsGroup = false;
        GroupsCancel();
        FrameColor(FrameDrawingColor);
        editor.UI_SelectionGroups?.Hide();
    }

    /// <summary>Forgets every selection: the held note, the panel, the frame, the group and the container picked for a swap.</summary>
    public void ClearAll()
    {
        using var batch = Selection.Change();
        Selection.Held = null;
        editor.ClosePanel();
        editor.UI_SelectionGroups?.Hide();
        GroupsCancel();
        editor.Files.DropSwitch();
    }

    /// <summary>Sorts the group by time, as an exchange sort: notes of one time may change places.</summary>
    public void NoteGroupsSequence() => Selection.ExchangeSort(note => note.MusicTime);

    /// <summary>Moves the group in time so that its earliest note stands at the current time; lanes and spacing stay.</summary>
    public void NoteGroupsToNowTime()
    {
        if (Selection.Count == 0)
        {
            return;
        }

        NoteGroupsSequence();
        var shift = editor.CurrentTime - Selection[0].MusicTime;
        foreach (var note in Selection)
        {
            NoteMove_t(note, shift);
        }
    }

    // Single-note moves.

    /// <summary>Drags the held note to a canvas point under the axis lock. The drop puts it on a lane.</summary>
    public void NoteMove(Vector2 point)
    {
        if (Selection.Held is not { } note)
        {
            return;
        }

        var place = note.Object.WorldPosition;
        var lockIndex = (int)editor.Pointing.Lock;
        var x = lockIndex == 2 ? place.X : Math.Clamp(point.X - HeldOffset.X, CreationNotes_EditMidi.LeftmostLane, CreationNotes_EditMidi.RightmostLane);
        switch (lockIndex)
        {
            case 1:
                note.Object.WorldPosition = place with { X = x };
                break;
            case 0 or 2:
                var z = Math.Max(point.Y - HeldOffset.Y, 0);
                note.Object.WorldPosition = new(x, place.Y, z);
                note.MusicTime = NotePosToTime(z);
                break;
        }

        editor.Refile(note);
    }

    /// <summary>Moves a note by a lane distance onto the nearest lane, held within the lanes; its time stays.</summary>
    public void NoteMove_x(Note note, float distance)
    {
        var place = note.Object.WorldPosition;
        note.Object.WorldPosition = place with { X = OnLane(place.X + distance) };
        editor.Refile(note);
    }

    /// <summary>Moves the note the keys act on by a lane distance; nothing without one.</summary>
    public void MoveKeyNoteAcross(float distance)
    {
        if (editor.KeyNote is { } note)
        {
            NoteMove_x(note, distance);
        }
    }

    /// <summary>Shifts a note in time, never before 0.</summary>
    public void NoteMove_t(Note note, float seconds)
    {
        note.MusicTime = Math.Max(note.MusicTime + seconds, 0);
        var place = note.Object.WorldPosition;
        note.Object.WorldPosition = place with { Z = TimeToPos(note.MusicTime) };
        Canvas.NoteEdited(note);
    }

    // Deletion and undo.

    /// <summary>Deletes one note, with an undo step of its own.</summary>
    public void DelNote(Note? note)
    {
        if (note is null)
        {
            return;
        }

        using var selecting = Selection.Change();
        using var batch = Canvas.Chart.Change(EditorEditKind.Delete);
        editor.Deletions.Keep(Canvas.KeepAsItIs([note]));
        note.NoteSprite.Color = UnselectedColor;
        Canvas.SubNote(note);
        Selection.Remove(note);
        editor.ClosePanel();
        if (Selection.Held == note)
        {
            Selection.Held = null;
        }
    }

    /// <summary>Deletes the group as one undo step; an empty group makes a step that restores nothing.</summary>
    public void GroupsDel()
    {
        var deleted = Selection.ToList();
        using var selecting = Selection.Change();
        using (Canvas.Chart.Change(EditorEditKind.Delete))
        {
            editor.Deletions.Keep(Canvas.KeepAsItIs(deleted));
            foreach (var note in deleted)
            {
                Canvas.SubNote(note);
            }
        }

        Selection.IsGroup = false;
        GroupsCancel();
        editor.UI_SelectionGroups?.Hide();
    }

    /// <summary>The undo button, in the edit state.</summary>
    public void UndoButton()
    {
        if (editor.State == ChartEditorScene.Process.Edit)
        {
            editor.UI_Undo.UIClick(0.1f);
            UndoNote();
        }
    }

    /// <summary>The delete-mode button, in the edit state: chooses the mode, or pulses when it is chosen; the panel closes.</summary>
    public void DeleteModeButton()
    {
        if (editor.State != ChartEditorScene.Process.Edit)
        {
            return;
        }

        if (editor.IsDeleteMode)
        {
            editor.UI_SubNote.UIClick(0.1f);
        }
        else
        {
            editor.ChooseDeleteMode();
        }

        editor.ClosePanel();
    }

    /// <summary>Brings back the notes of the last deletion, unselected.</summary>
    public void UndoNote()
    {
        if (editor.Deletions.Take() is not { } step)
        {
            return;
        }

        using var batch = Canvas.Chart.Change(EditorEditKind.Load);
        foreach (var note in step)
        {
            Canvas.Restore(note);
        }
    }
}
