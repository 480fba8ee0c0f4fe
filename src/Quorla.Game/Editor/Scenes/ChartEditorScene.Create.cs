using Quorla.Game.Editor.Canvas;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Scenes;

// Changing the kind of the group or of the panel's note, the panel's value steps, shifting the whole chart in time, and the chord
// check, in both editors.
public abstract partial class ChartEditorScene
{
    /// <summary>The note-time shift applied since the time dialog opened, in seconds.</summary>
    public float TempPatternOffset { get; set; }

    /// <summary>How many containers from the first the chord check looks at.</summary>
    protected abstract int ChordCheckedTracks { get; }

    /// <summary>Whether the kind keys play the click themselves before a group changes.</summary>
    protected abstract bool ClicksForGroupKind { get; }

    /// <summary>Opens the panel on a note, as a press on it does.</summary>
    public abstract void OpenPanel(Note note);

    /// <summary>Opens the panel on a note that a kind change produced.</summary>
    protected abstract void OpenPanelAfterKindChange(Note note);

    /// <summary>Whether the panel's value steps set a note of this kind's length.</summary>
    protected virtual bool HasLength(NoteType kind) => kind == NoteType.HoldNote;

    /// <summary>Tells the position tool that a note's value changed.</summary>
    protected virtual void NoteValueChanged(Note note)
    {
    }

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

    /// <summary>The number keys: changes the group's kind, or else the panel's note's.</summary>
    public void NoteTypeSet(int type)
    {
        var kind = KeyKind(type);
        if (OnGroups)
        {
            if (ClicksForGroupKind)
            {
                SEPlayOneShot(SE_Click);
            }

            ReplaceGroup(kind);
        }
        else if (SelectionBox?.LockNote is { } note)
        {
            SEPlayOneShot(SE_Click);
            if (kind is { } to && creationNotes_Edit.EditNotePool_TypeChange(note, to) is { } replaced)
            {
                LockNote = replaced;
                SelectionBox.ShowSelectionBox_ShowTextToggle(replaced);
            }
        }
    }

    /// <summary>Replaces every group note by one of a kind; a note the canvas keeps stays as it is. The group stays selected.</summary>
    protected void ReplaceGroup(NoteType? kind)
    {
        var group = new List<Note>(NoteGroups.Count);
        foreach (var note in NoteGroups)
        {
            group.Add(kind is { } to && creationNotes_Edit.EditNotePool_TypeChange(note, to) is { } replaced ? replaced : note);
        }

        GroupsCancel();
        NoteGroups.AddRange(group);
        GroupsColorSet(true);
    }

    /// <summary>Replaces the panel's note by the kind of a kind button, in the edit state; null when nothing changed.</summary>
    protected Note? ReplacePanelNote(int code)
    {
        if (State != EditorState.Edit || SelectionBox?.LockNote is not { } note || ButtonKind(code, note.MyNoteType) is not { } kind)
        {
            return null;
        }

        if (creationNotes_Edit.EditNotePool_TypeChange(note, kind) is not { } replaced)
        {
            return null;
        }

        LockNote = replaced;
        return replaced;
    }

    /// <summary>The panel's kind buttons.</summary>
    public void OnBtnMouseDown_SelectionBox_NoteType(int index)
    {
        if (IsDeleteMode)
        {
            return;
        }

        SEPlayOneShot(SE_Click);
        if (ReplacePanelNote(index) is { } replaced)
        {
            OpenPanelAfterKindChange(replaced);
        }
    }

    /// <summary>The panel's minus and plus buttons, pressed or held, with the value the panel worked out.</summary>
    public void OnBtnMouseDown_SelectionBox_AddVaule(int index, float Inputvaule)
    {
        if (SelectionBox?.LockNote is not { } note)
        {
            return;
        }

        if (note.MyNoteType == NoteType.ArrowNote)
        {
            note.ArrowAngleSet(Inputvaule);
        }
        else if (HasLength(note.MyNoteType))
        {
            note.Hold_Length_PicSet(Inputvaule);
        }

        creationNotes_Edit.NoteEdited(note);

        NoteValueChanged(note);
    }

    public void OnBtnMouseDrag_SelectionBox_AddVaule(int index, float Inputvaule) => OnBtnMouseDown_SelectionBox_AddVaule(index, Inputvaule);

    /// <summary>Moves every note of the chart in time. Nothing is held above 0 or sorted.</summary>
    public void PatternOffset(float Offset)
    {
        TempPatternOffset += Offset;
        creationNotes_Edit.PatternOffset(Offset);
    }

    /// <summary>Checks the chords of the played containers and shows the report until it is clicked away.</summary>
    public void OnCheckDoubleNote()
    {
        ToastUntilClicked(creationNotes_Edit.CheckDoubleNote(ChordCheckedTracks));
        SEPlayOneShot(SE_OK);
    }

    /// <summary>The panel's events, connected when the scene opens.</summary>
    protected void ListenToPanel()
    {
        if (SelectionBox is not { } box)
        {
            return;
        }

        box.OnMouseDown_NoteType += OnBtnMouseDown_SelectionBox_NoteType;
        box.OnMouseDown_AddVaule += OnBtnMouseDown_SelectionBox_AddVaule;
        box.OnMouseDrag_AddVaule += OnBtnMouseDrag_SelectionBox_AddVaule;
    }

    protected void StopListeningToPanel()
    {
        if (SelectionBox is not { } box)
        {
            return;
        }

        box.OnMouseDown_NoteType -= OnBtnMouseDown_SelectionBox_NoteType;
        box.OnMouseDown_AddVaule -= OnBtnMouseDown_SelectionBox_AddVaule;
        box.OnMouseDrag_AddVaule -= OnBtnMouseDrag_SelectionBox_AddVaule;
    }
}
