using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Editor.Editing;

/// <summary>
/// Work that is not saved yet: whether the chart differs from what a file holds, the question that a close with unsaved work asks, and
/// the note that a run which ended without asking leaves for the next start to say.
/// </summary>
public sealed class UnsavedWork(ChartEditorScene editor)
{
    /// <summary>The message box's question whether to save before closing.</summary>
    public const int CloseQuestionEvent = 9;

    public const string CloseQuestionTitle = "樂譜尚未儲存";

    public const string CloseQuestion = "畫布上的樂譜與上次載入或儲存的不同。\n關閉前要儲存嗎？";

    public const string SaveAnswer = "儲存", DiscardAnswer = "不儲存", BackAnswer = "返回";

    /// <summary>Said at a start after a run that ended, killed or stopped, while the chart had unsaved changes.</summary>
    public const string LostWorkNotice = "上次執行結束時，樂譜有未儲存的變更，已遺失。";

    /// <summary>
    /// How often the editor notes down whether its work is unsaved, for the next start to know, in seconds. Writing the chart's text
    /// for the comparison costs a frame a few milliseconds on a long song (editor_unsaved_check_ms), so it is not done every frame.
    /// </summary>
    public const float UnsavedNoteSeconds = 5;

    private string? lastLoadedOrSaved;
    private bool isAsking, isDiscarded, isNotedUnsaved;
    private ChartEditorScene.Process stateBeforeQuestion;

    /// <summary>
    /// Whether the chart on the canvas differs from what was last loaded or saved, or from the empty canvas of the start; never before
    /// the editor has opened.
    /// </summary>
    public bool HasUnsavedChanges => lastLoadedOrSaved is not null && editor.ChartAsText() != lastLoadedOrSaved;

    // Work that the author chose to discard is no loss to say.
    private bool LeavesUnsavedWork => !isDiscarded && HasUnsavedChanges;

    // A preference per editor, so that each says only its own loss.
    private string UnsavedKey => "UnsavedAtExit." + editor.GetType().Name;

    /// <summary>The chart on the canvas is what a file holds now: it was loaded or saved.</summary>
    public void ChartIsAsStored()
    {
        lastLoadedOrSaved = editor.ChartAsText();
        NoteUnsaved(false);
    }

    /// <summary>At the start: says a loss that the last run left, and takes the chart as it stands for the one a file holds.</summary>
    public void Start()
    {
        lastLoadedOrSaved = editor.ChartAsText();
        if (Preferences.GetInt(UnsavedKey) != 0)
        {
            editor.ToastUntilClicked(LostWorkNotice);
            Preferences.SetInt(UnsavedKey, 0);
        }
    }

    /// <summary>Notes down whether there is unsaved work; playback and the dialogs have no edits to note, and cost nothing more.</summary>
    public void NoteNow()
    {
        if (editor.State is ChartEditorScene.Process.Edit or ChartEditorScene.Process.Set)
        {
            NoteUnsaved(LeavesUnsavedWork);
        }
    }

    /// <summary>The window's close: with unsaved changes it is held back and the author asked to save, discard or go back.</summary>
    public bool HoldsClose()
    {
        if (isAsking)
        {
            return true;
        }

        if (isDiscarded || !HasUnsavedChanges)
        {
            return false;
        }

        // A question of the editor's own that is open is refused first, as its No would: the box asks one thing at a time.
        var box = editor.MessageBox;
        if (box.ShowUI)
        {
            box.ResultNo();
        }

        isAsking = true;
        stateBeforeQuestion = editor.State;
        editor.State = ChartEditorScene.Process.wait;

        // The editor's own handlers hear the answer first, and this one last, so that it has the final word on the state.
        box.MessageResultOK += SaveAndClose;
        box.MessageResultNo += DiscardAndClose;
        box.MessageResultCancel += GoBack;
        box.ShowQuestion(CloseQuestionEvent, CloseQuestionTitle, CloseQuestion, (SaveAnswer, DiscardAnswer, BackAnswer));
        return true;
    }

    /// <summary>A run that ends without the question, by a signal, leaves the note of its unsaved work for the next start.</summary>
    public void Quitting()
    {
        NoteUnsaved(LeavesUnsavedWork);
        Preferences.Flush();
    }

    private void SaveAndClose(int eventID)
    {
        if (Answered(eventID))
        {
            editor.ExportTrack();

            // A save that failed has said why; the author stays with the chart.
            if (HasUnsavedChanges)
            {
                Resume();
            }
            else
            {
                Device.Host.Quit();
            }
        }
    }

    private void DiscardAndClose(int eventID)
    {
        if (Answered(eventID))
        {
            isDiscarded = true;
            NoteUnsaved(false);
            Device.Host.Quit();
        }
    }

    private void GoBack(int eventID)
    {
        if (Answered(eventID))
        {
            Resume();
        }
    }

    // Back to the state that the question came in, or, when a change of state was under way then, to the one that the editor's own
    // answer gave: the change's end may have come meanwhile.
    private void Resume()
    {
        if (stateBeforeQuestion != ChartEditorScene.Process.wait)
        {
            editor.State = stateBeforeQuestion;
        }
    }

    // Whether an answer is the close question's, which it then stops listening for.
    private bool Answered(int eventID)
    {
        if (eventID != CloseQuestionEvent || !isAsking)
        {
            return false;
        }

        isAsking = false;
        var box = editor.MessageBox;
        box.MessageResultOK -= SaveAndClose;
        box.MessageResultNo -= DiscardAndClose;
        box.MessageResultCancel -= GoBack;
        return true;
    }

    private void NoteUnsaved(bool unsaved)
    {
        if (unsaved != isNotedUnsaved)
        {
            isNotedUnsaved = unsaved;
            Preferences.SetInt(UnsavedKey, unsaved ? 1 : 0);
        }
    }
}
