using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Panel;
using Quorla.Game.Editor.Scenes;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Editing;

/// <summary>
/// Changing the kind of the group or of the panel's note, the panel's value steps, and shifting the whole chart in time, in both
/// editors; which kind a key or a button gives, and what else hears of a change, the editor says.
/// </summary>
public sealed class KindEdits(ChartEditorScene editor)
{
    private CreationNotes_EditMidi Canvas => editor.creationNotes_Edit;

    /// <summary>The note-time shift applied since the time dialog opened, in seconds.</summary>
    public float TempPatternOffset { get; private set; }

    /// <summary>A shift of every note's time begins: the dialog's value counts from no shift.</summary>
    public void BeginTimeShift() => TempPatternOffset = 0;

    /// <summary>The number keys: changes the group's kind, or else the panel's note's.</summary>
    public void NoteTypeSet(int type)
    {
        var kind = editor.KeyKind(type);
        if (editor.Selection.IsGroup)
        {
            if (editor.ClicksForGroupKind)
            {
                editor.SEPlayOneShot(editor.SE_Click);
            }

            ReplaceGroup(kind);
        }
        else if (editor.SelectionBox?.LockNote is { } note)
        {
            editor.SEPlayOneShot(editor.SE_Click);
            if (kind is { } to && Canvas.EditNotePool_TypeChange(note, to) is { } replaced)
            {
                editor.Selection.Held = replaced;
                editor.SelectionBox.ShowSelectionBox_ShowTextToggle(replaced);
            }
        }
    }

    /// <summary>Replaces every group note by one of a kind; a note the canvas keeps stays as it is. The group stays selected.</summary>
    public void ReplaceGroup(NoteType? kind)
    {
        var selection = editor.Selection;
        var group = new List<Note>(selection.Count);
        foreach (var note in selection)
        {
            group.Add(kind is { } to && Canvas.EditNotePool_TypeChange(note, to) is { } replaced ? replaced : note);
        }

        using var batch = selection.Change();
        editor.Edits.GroupsCancel();
        selection.AddRange(group);
        editor.Edits.GroupsColorSet(true);
    }

    /// <summary>Replaces the panel's note by the kind of a kind button, in the edit state; null when nothing changed.</summary>
    public Note? ReplacePanelNote(int code)
    {
        if (editor.State != ChartEditorScene.Process.Edit || editor.SelectionBox?.LockNote is not { } note
            || editor.ButtonKind(code, note.MyNoteType) is not { } kind)
        {
            return null;
        }

        if (Canvas.EditNotePool_TypeChange(note, kind) is not { } replaced)
        {
            return null;
        }

        editor.Selection.Held = replaced;
        return replaced;
    }

    /// <summary>The panel's kind buttons.</summary>
    public void KindButton(int index)
    {
        if (editor.IsDeleteMode)
        {
            return;
        }

        editor.SEPlayOneShot(editor.SE_Click);
        if (ReplacePanelNote(index) is { } replaced)
        {
            editor.OpenPanelAfterKindChange(replaced);
        }
    }

    /// <summary>The panel's minus and plus buttons, pressed or held, with the value the panel worked out.</summary>
    public void ValueStep(float value)
    {
        if (editor.SelectionBox?.LockNote is not { } note)
        {
            return;
        }

        if (note.MyNoteType == NoteType.ArrowNote)
        {
            note.ArrowAngleSet(value);
        }
        else if (editor.HasLength(note.MyNoteType))
        {
            note.Hold_Length_PicSet(value);
        }

        Canvas.NoteEdited(note);
    }

    /// <summary>Connects the panel's kind buttons and value steps, and its following of the selection, or takes them away.</summary>
    public void ListenTo(Edit_SelectionBox? box, bool listening)
    {
        if (box is null)
        {
            return;
        }

        box.OnMouseDown_NoteType -= editor.OnBtnMouseDown_SelectionBox_NoteType;
        box.OnMouseDown_AddVaule -= editor.OnBtnMouseDown_SelectionBox_AddVaule;
        box.OnMouseDrag_AddVaule -= editor.OnBtnMouseDrag_SelectionBox_AddVaule;
        box.Follow(null);
        if (listening)
        {
            box.OnMouseDown_NoteType += editor.OnBtnMouseDown_SelectionBox_NoteType;
            box.OnMouseDown_AddVaule += editor.OnBtnMouseDown_SelectionBox_AddVaule;
            box.OnMouseDrag_AddVaule += editor.OnBtnMouseDrag_SelectionBox_AddVaule;
            box.Follow(editor.Selection);
        }
    }

    /// <summary>Moves every note of the chart in time. Nothing is held above 0 or sorted.</summary>
    public void PatternOffset(float offset)
    {
        TempPatternOffset += offset;
        Canvas.PatternOffset(offset);
    }
}
