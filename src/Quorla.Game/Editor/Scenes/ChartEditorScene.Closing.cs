namespace Quorla.Game.Editor.Scenes;

// Work that is not saved yet: closing the window asks about it, and a run that ended without asking is said at the next start.
public abstract partial class ChartEditorScene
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
    private EditorState stateBeforeQuestion;

    /// <summary>
    /// Whether the chart on the canvas differs from what was last loaded or saved, or from the empty canvas of the start; never before
    /// the editor has opened.
    /// </summary>
    public bool HasUnsavedChanges => lastLoadedOrSaved is not null && ChartText() != lastLoadedOrSaved;

    /// <summary>Saves the chart of the slot, as the Set page's save does.</summary>
    public abstract void ExportTrack();

    /// <summary>The chart on the canvas as the text of the editor's own chart kind, whatever is shown of it.</summary>
    protected abstract string ChartText();

    // Work that the author chose to discard is no loss to say.
    private bool LeavesUnsavedWork => !isDiscarded && HasUnsavedChanges;

    // A preference per editor, so that each says only its own loss.
    private string UnsavedKey => "UnsavedAtExit." + GetType().Name;

    /// <summary>The chart on the canvas is what a file holds now: it was loaded or saved.</summary>
    protected void ChartIsAsStored()
    {
        lastLoadedOrSaved = ChartText();
        NoteUnsaved(false);
    }

    /// <summary>At the start: says a loss that the last run left, and begins noting down whether there is unsaved work.</summary>
    protected void WatchUnsavedWork()
    {
        lastLoadedOrSaved = ChartText();
        if (Preferences.GetInt(UnsavedKey) != 0)
        {
            ToastUntilClicked(LostWorkNotice);
            Preferences.SetInt(UnsavedKey, 0);
        }

        Every(UnsavedNoteSeconds, UnsavedNoteSeconds, () =>
        {
            // Playback and the dialogs have no edits to note, and a frame of theirs should cost nothing more.
            if (State is EditorState.Edit or EditorState.Set)
            {
                NoteUnsaved(LeavesUnsavedWork);
            }
        });
    }

    /// <summary>The window's close: with unsaved changes it is held back and the author asked to save, discard or go back.</summary>
    protected override bool OnCloseRequested()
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
        if (MessageBox.ShowUI)
        {
            MessageBox.ResultNo();
        }

        isAsking = true;
        stateBeforeQuestion = State;
        State = EditorState.wait;

        // The editor's own handlers hear the answer first, and this one last, so that it has the final word on the state.
        MessageBox.MessageResultOK += SaveAndClose;
        MessageBox.MessageResultNo += DiscardAndClose;
        MessageBox.MessageResultCancel += GoBack;
        MessageBox.ShowQuestion(CloseQuestionEvent, CloseQuestionTitle, CloseQuestion, (SaveAnswer, DiscardAnswer, BackAnswer));
        return true;
    }

    /// <summary>A run that ends without the question, by a signal, leaves the note of its unsaved work for the next start.</summary>
    protected override void OnQuit()
    {
        NoteUnsaved(LeavesUnsavedWork);
        Preferences.Flush();
    }

    private void SaveAndClose(int eventID)
    {
        if (Answered(eventID))
        {
            ExportTrack();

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
        if (stateBeforeQuestion != EditorState.wait)
        {
            State = stateBeforeQuestion;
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
        MessageBox.MessageResultOK -= SaveAndClose;
        MessageBox.MessageResultNo -= DiscardAndClose;
        MessageBox.MessageResultCancel -= GoBack;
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
