using Quorla.Game.Editor.Scenes;
using Process = Quorla.Game.Editor.Scenes.ChartEditorScene.Process;

namespace Quorla.Game.Editor.Editing;

/// <summary>
/// An editor's changes between editing, the Set page and playback: the page of a state first, the state itself at once or after a
/// delay in which no input is live; the opening for editing; the end of playback; and the page that each state shows.
/// </summary>
public sealed class StateChanges(ChartEditorScene editor)
{
    private const string ChangeRoutine = "ModeChange";

    /// <summary>How long an editor takes no input after it opens, and how far its first grid reaches, in seconds.</summary>
    private const float OpeningSeconds = 0.2f, FirstGridSeconds = 300;

    /// <summary>Changes the state at once.</summary>
    public void To(Process state)
    {
        editor.StopRoutines(ChangeRoutine);
        editor.State = Process.wait;
        editor.ModeChangeSet(state);
        editor.State = state;
    }

    /// <summary>Shows the page of a state at once and takes no input until the state follows, <paramref name="wait"/> seconds later.</summary>
    public void To(Process state, float wait)
    {
        editor.StopRoutines(ChangeRoutine);
        editor.Run(Change(), ChangeRoutine);

        IEnumerator<Wait> Change()
        {
            editor.State = Process.wait;
            editor.ModeChangeSet(state);
            editor.TimeSet();
            yield return Wait.Seconds(wait);
            editor.State = state;
        }
    }

    /// <summary>
    /// Opens the editor for editing, once it has its parts and its labels: the edit page with the move pointer, no input for a moment,
    /// the end mark at <paramref name="endMark"/>, the first grid, the game's clock paused, and the unsaved work noted down.
    /// </summary>
    public void OpenForEditing(float endMark)
    {
        To(Process.Edit);
        editor.BackToMoveMode();
        editor.State = Process.wait;
        editor.PlayEndTime = endMark;
        editor.GridlinesInit(FirstGridSeconds);
        MGData.Pause = true;
        editor.After(OpeningSeconds, () => editor.State = Process.Edit);
        editor.Unsaved.Start();
        editor.Every(UnsavedWork.UnsavedNoteSeconds, UnsavedWork.UnsavedNoteSeconds, editor.Unsaved.NoteNow);
    }

    /// <summary>Ends playback and goes on to another state after a delay, with nothing selected and the grid as editing shows it.</summary>
    public void EndPlaybackFor(Process state, float wait)
    {
        editor.AutoPlayEndSet();
        To(state, wait);
        editor.EditMoveStartSet();
    }

    /// <summary>
    /// Shows a state's page: its button lit among the state buttons, the play button's picture (stop while playing), the edit tool bar
    /// while editing, the Set page on its own, and the playback settings while editing or playing.
    /// </summary>
    public void ShowPage(Process state, UIButton? lit, IEnumerable<UIButton?> stateButtons)
    {
        EditAreaPointer.Light(lit, [.. stateButtons.Where(button => button != lit)]);
        editor.AutoPlayBtn.Title().Text = editor.PlayTexture[state == Process.AutoPlay ? 0 : 2];
        editor.EditTool.SetShown(state == Process.Edit);
        editor.UI_SetTool.SetShown(state == Process.Set);
        editor.PlaybackPanel?.SetShown(state is Process.Edit or Process.AutoPlay);
    }
}
