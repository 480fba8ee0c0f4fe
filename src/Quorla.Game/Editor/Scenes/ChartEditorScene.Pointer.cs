namespace Quorla.Game.Editor.Scenes;

// The edit area over the canvas: a press holds a note or starts a box, a drag moves the note or draws the box, a release drops the
// note on a lane and the grid or selects what the box holds; in the delete mode a click deletes a note, in the add mode it adds one.
public abstract partial class ChartEditorScene
{
    /// <summary>How far, in canvas units, the pointer must go from the press before the box is drawn: in moving and in deleting.</summary>
    public const float BoxStartDistance = 20, DeleteBoxStartDistance = 10;

    /// <summary>A click that deletes or adds lets go this near its press, in pixels.</summary>
    public const float ClickPixels = 20;

    /// <summary>What the pointer does in the edit area.</summary>
    protected enum PointerMode
    {
        Move,
        Delete,
        Add,
        None,
    }

    protected abstract PointerMode Pointer { get; }

    /// <summary>How far, in pixels, a press on a note may wander before the delete is called off.</summary>
    protected abstract float DeleteWander { get; }

    /// <summary>Plays a held note's sounds.</summary>
    protected abstract void SoundHeld(Note note);

    /// <summary>A press in the move mode that found no note.</summary>
    protected virtual void PressedEmpty()
    {
    }

    /// <summary>Adds a note at a canvas point, in the add mode.</summary>
    protected virtual void AddAt(Vector2 point)
    {
    }

    private static Vector2 PointerPixels => Mouse.Position;

    /// <summary>
    /// Whether the button went down in the edit state. A drag and a release belong to their press: one that came while the page was
    /// still changing neither draws a box from a corner of an earlier one nor selects what that box would hold.
    /// </summary>
    private bool pressTaken;

    public void OnBntMouseDown_EditNoteArea()
    {
        pressTaken = State == EditorState.Edit && Pointer != PointerMode.None;
        if (!pressTaken)
        {
            return;
        }

        var point = RayCheckPos(PointerPixels);
        var valid = point.X > NoPointLimit;
        switch (Pointer)
        {
            case PointerMode.Move:
                if (valid)
                {
                    LockNote = CheckHitNote(point);
                    if (LockNote is { } note)
                    {
                        Hold(note, point);
                        SoundHeld(note);
                        DropGroup();
                    }
                    else
                    {
                        PressedEmpty();
                    }
                }

                break;
            case PointerMode.Delete:
                if (valid)
                {
                    LockNote = CheckHitNote(point);
                    if (LockNote is not null)
                    {
                        ReadyEditNote = true;
                        EditNoteDownPos = PointerPixels;
                        DropGroup();
                    }
                }

                break;
            case PointerMode.Add:
                if (valid)
                {
                    DropGroup();
                    LockNote = CheckHitNote(point);
                    if (LockNote is { } note)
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

        GroupsPos_Start = GroupsPos_End = point;
    }

    public void OnBntMouseDrag_EditNoteArea()
    {
        if (State != EditorState.Edit || !pressTaken)
        {
            return;
        }

        var point = RayCheckPos(PointerPixels);
        var valid = point.X > NoPointLimit;
        switch (Pointer)
        {
            case PointerMode.Move when valid:
                if (LockNote is not null)
                {
                    NoteMove(point);
                }
                else
                {
                    DrawBox(point, BoxStartDistance);
                }

                break;
            case PointerMode.Delete:
                if (LockNote is not null)
                {
                    if (ReadyEditNote && Vector2.Distance(PointerPixels, EditNoteDownPos) > DeleteWander)
                    {
                        ReadyEditNote = false;
                        LockNote = null;
                    }
                }
                else
                {
                    DrawBox(point, DeleteBoxStartDistance);
                }

                break;
            case PointerMode.Add:
                if (valid)
                {
                    if (LockNote is not null)
                    {
                        NoteMove(point);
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

    public void OnBntMouseUp_EditNoteArea()
    {
        var taken = pressTaken;
        pressTaken = false;
        if (State != EditorState.Edit || !taken)
        {
            return;
        }

        switch (Pointer)
        {
            case PointerMode.Move:
                Released();
                break;
            case PointerMode.Delete:
                if (LockNote is { } note)
                {
                    if (ReadyEditNote && Vector2.Distance(PointerPixels, EditNoteDownPos) < ClickPixels)
                    {
                        DelNote(note);
                    }
                }
                else
                {
                    LockNote = null;

                    // A box drawn while deleting selects nothing: its frame goes, and so does the group it already ended.
                    if (!OnGroups && UI_SelectionGroups is { IsShown: true })
                    {
                        DropGroup();
                    }
                }

                ReadyEditNote = false;
                break;
            case PointerMode.Add:
                if (LockNote is not null)
                {
                    Released();
                }
                else if (ReadyEditNote && Vector2.Distance(PointerPixels, EditNoteDownPos) < ClickPixels)
                {
                    if (RayCheckPos(PointerPixels) is { X: > NoPointLimit } point)
                    {
                        AddAt(point);
                    }
                }
                else
                {
                    CalGroups();
                }

                ReadyEditNote = false;
                break;
        }
    }

    private void Hold(Note note, Vector2 point)
    {
        var place = note.Object.WorldPosition;
        LockNoteInterval = point - new Vector2(place.X, place.Z);
        OpenPanel(note);
        NoteMove(point);
    }

    private void DrawBox(Vector2 point, float startDistance)
    {
        GroupsPos_End = point;
        if (Vector2.Distance(GroupsPos_Start, point) > startDistance)
        {
            SetGroupsUI();
        }
    }

    // The drop of a held note: on the grid and in order unless the drag kept to the lanes, then on the nearest lane. It stays held.
    private void Released()
    {
        if (LockNote is not { } note)
        {
            CalGroups();
            return;
        }

        if (DragLock != 1)
        {
            if (BPMCheck)
            {
                creationNotes_Edit.Note_BPMCheck(note, GridOffset, BPMCheckBeat);
            }

            if (SelectionBox?.LockNote != note)
            {
                OpenPanel(note);
            }
        }

        NoteMove_x(note, 0);
    }
}
