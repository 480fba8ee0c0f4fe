using Quorla.Game.Editor.Model;
using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Editor.Editing;

/// <summary>
/// The edit area over the canvas, by the pointer mode: a press holds a note or starts a box, a drag moves the note or draws the box, a
/// release drops the note on a lane and the grid or selects what the box holds; in the delete mode a click deletes a note, in the add
/// mode it adds one. It works on the canvas through the editor's selection edits, and on the selection.
/// </summary>
public sealed class EditAreaPointer(ChartEditorScene editor)
{
    /// <summary>How far, in canvas units, the pointer must go from the press before the box is drawn: in moving and in deleting.</summary>
    public const float BoxStartDistance = 20, DeleteBoxStartDistance = 10;

    /// <summary>A click that deletes or adds lets go this near its press, in pixels.</summary>
    public const float ClickPixels = 20;

    /// <summary>
    /// Whether the button went down in the edit state. A drag and a release belong to their press: one that came while the page was
    /// still changing neither draws a box from a corner of an earlier one nor selects what that box would hold.
    /// </summary>
    private bool pressTaken;

    /// <summary>The axis lock of a note drag: lane and time, lane only (the start), time only.</summary>
    public ChartEditorScene.MoveLock Lock { get; private set; } = ChartEditorScene.MoveLock.Horizontal;

    /// <summary>A delete or an add waiting for its release, and where its press was, in pixels.</summary>
    public bool ReadyEditNote { get; private set; }

    public Vector2 EditNoteDownPos { get; internal set; }

    private SelectionEdits Edits => editor.Edits;

    private EditorSelection<Note> Selection => editor.Selection;

    private static Vector2 PointerPixels => Mouse.Position;

    public void Pressed()
    {
        var mode = editor.Pointer;
        pressTaken = editor.State == ChartEditorScene.Process.Edit && mode != ChartEditorScene.PointerMode.None;
        if (!pressTaken)
        {
            return;
        }

        var point = Edits.RayCheckPos(PointerPixels);
        var valid = point.X > SelectionEdits.NoPointLimit;
        switch (mode)
        {
            case ChartEditorScene.PointerMode.Move:
                if (valid)
                {
                    Selection.Held = Edits.CheckHitNote(point);
                    if (Selection.Held is { } note)
                    {
                        Hold(note, point);
                        editor.SoundHeld(note);
                        Edits.DropGroup();
                    }
                    else
                    {
                        editor.PressedEmpty();
                    }
                }

                break;
            case ChartEditorScene.PointerMode.Delete:
                if (valid)
                {
                    Selection.Held = Edits.CheckHitNote(point);
                    if (Selection.Held is not null)
                    {
                        ReadyEditNote = true;
                        EditNoteDownPos = PointerPixels;
                        Edits.DropGroup();
                    }
                }

                break;
            case ChartEditorScene.PointerMode.Add:
                if (valid)
                {
                    Edits.DropGroup();
                    Selection.Held = Edits.CheckHitNote(point);
                    if (Selection.Held is { } note)
                    {
                        Hold(note, point);
                    }
                    else
                    {
                        ReadyEditNote = true;
                        EditNoteDownPos = PointerPixels;
                    }
                }

                break;
            default:
                return;
        }

        Edits.BoxFrom(point);
    }

    public void Dragged()
    {
        if (editor.State != ChartEditorScene.Process.Edit || !pressTaken)
        {
            return;
        }

        var point = Edits.RayCheckPos(PointerPixels);
        var valid = point.X > SelectionEdits.NoPointLimit;
        switch (editor.Pointer)
        {
            case ChartEditorScene.PointerMode.Move when valid:
                if (Selection.Held is not null)
                {
                    Edits.NoteMove(point);
                }
                else
                {
                    DrawBox(point, BoxStartDistance);
                }

                break;
            case ChartEditorScene.PointerMode.Delete:
                if (Selection.Held is not null)
                {
                    if (ReadyEditNote && Vector2.Distance(PointerPixels, EditNoteDownPos) > editor.DeleteWander)
                    {
                        ReadyEditNote = false;
                        Selection.Held = null;
                    }
                }
                else
                {
                    DrawBox(point, DeleteBoxStartDistance);
                }

                break;
            case ChartEditorScene.PointerMode.Add:
                if (valid)
                {
                    if (Selection.Held is not null)
                    {
                        Edits.NoteMove(point);
                    }
                    else if (!ReadyEditNote)
                    {
                        DrawBox(point, BoxStartDistance);
                    }
                }

                if (ReadyEditNote && Vector2.Distance(PointerPixels, EditNoteDownPos) > ClickPixels)
                {
                    ReadyEditNote = false;
                }

                break;
        }
    }

    public void Released()
    {
        var taken = pressTaken;
        pressTaken = false;
        if (editor.State != ChartEditorScene.Process.Edit || !taken)
        {
            return;
        }

        switch (editor.Pointer)
        {
            case ChartEditorScene.PointerMode.Move:
                Dropped();
                break;
            case ChartEditorScene.PointerMode.Delete:
                if (Selection.Held is { } note)
                {
                    if (ReadyEditNote && Vector2.Distance(PointerPixels, EditNoteDownPos) < ClickPixels)
                    {
                        Edits.DelNote(note);
                    }
                }
                else
                {
                    Selection.Held = null;

                    // A box drawn while deleting selects nothing: its frame goes, and so does the group it already ended.
                    if (!Selection.IsGroup && editor.UI_SelectionGroups is { IsShown: true })
                    {
                        Edits.DropGroup();
                    }
                }

                ReadyEditNote = false;
                break;
            case ChartEditorScene.PointerMode.Add:
                if (Selection.Held is not null)
                {
                    Dropped();
                }
                else if (ReadyEditNote && Vector2.Distance(PointerPixels, EditNoteDownPos) < ClickPixels)
                {
                    if (Edits.RayCheckPos(PointerPixels) is { X: > SelectionEdits.NoPointLimit } point)
                    {
                        editor.AddAt(point);
                    }
                }
                else
                {
                    Edits.CalGroups();
                }

                ReadyEditNote = false;
                break;
        }
    }

    /// <summary>The drag-lock button, in the edit state: first back to the move mode, then round the three locks.</summary>
    public void DragLockButton()
    {
        if (editor.State != ChartEditorScene.Process.Edit)
        {
            return;
        }

        if (!editor.MovesNotes)
        {
            editor.BackToMoveMode();
            return;
        }

        editor.UI_Move.UIClick(0.1f);
        Lock = (ChartEditorScene.MoveLock)(((int)Lock + 1) % editor.UI_MoveModeTexture.Length);
        editor.UI_Move.Title().Text = editor.UI_MoveModeTexture[(int)Lock];
    }

    /// <summary>Lights one mode button and dims others, or leaves them when none is given.</summary>
    public static void Light(UIButton? on, ReadOnlySpan<UIButton?> off)
    {
        on?.UIOn(1);
        foreach (var button in off)
        {
            button?.UIOff(0.9f);
        }
    }

    private void Hold(Note note, Vector2 point)
    {
        var place = note.Object.WorldPosition;
        Edits.Grabbed(point, place);
        editor.OpenPanel(note);
        Edits.NoteMove(point);
    }

    private void DrawBox(Vector2 point, float startDistance)
    {
        Edits.BoxTo(point);
        if (Vector2.Distance(Edits.BoxStart, point) > startDistance)
        {
            Edits.SetGroupsUI();
        }
    }

    // The drop of a held note: on the grid and in order unless the drag kept to the lanes, then on the nearest lane. It stays held.
    private void Dropped()
    {
        if (Selection.Held is not { } note)
        {
            Edits.CalGroups();
            return;
        }

        if (Lock != ChartEditorScene.MoveLock.Horizontal)
        {
            if (editor.BPMCheck)
            {
                editor.creationNotes_Edit.Note_BPMCheck(note, editor.GridOffset, editor.BPMCheckBeat);
            }

            if (editor.SelectionBox?.LockNote != note)
            {
                editor.OpenPanel(note);
            }
        }

        Edits.NoteMove_x(note, 0);
    }
}
