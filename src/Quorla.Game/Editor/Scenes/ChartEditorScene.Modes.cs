using Quorla.Game.Editor.Editing;

namespace Quorla.Game.Editor.Scenes;

// Changing between editing, the Set page and playback: the page of a state first, the state itself after a delay.
public abstract partial class ChartEditorScene
{
    private const string ModeChangeRoutine = "ModeChange";

    /// <summary>How long an editor takes no input after it opens, and how far its first grid reaches, in seconds.</summary>
    private const float OpeningSeconds = 0.2f, FirstGridSeconds = 300;

    /// <summary>Shows the page of a state and leaves the state at <see cref="Process.wait"/>.</summary>
    public abstract void ModeChangeSet(Process ToProcess);

    /// <summary>Changes the state at once.</summary>
    public void ModeChange(Process ToProcess)
    {
        StopRoutines(ModeChangeRoutine);
        State = Process.wait;
        ModeChangeSet(ToProcess);
        State = ToProcess;
    }

    /// <summary>Shows the page of a state at once and takes no input until the state follows, <paramref name="wait"/> seconds later.</summary>
    public void ModeChange(Process ToProcess, float wait)
    {
        StopRoutines(ModeChangeRoutine);
        Run(Change(), ModeChangeRoutine);

        IEnumerator<Wait> Change()
        {
            State = Process.wait;
            ModeChangeSet(ToProcess);
            TimeSet();
            yield return Wait.Seconds(wait);
            State = ToProcess;
        }
    }

    /// <summary>
    /// Opens the editor for editing, once it has its parts and its labels: the edit page with the move pointer, no input for a moment,
    /// the end mark at <paramref name="endMark"/>, the first grid, the game's clock paused, and the unsaved work noted down.
    /// </summary>
    protected void OpenForEditing(float endMark)
    {
        ModeChange(Process.Edit);
        ToMoveMode();
        State = Process.wait;
        PlayEndTime = endMark;
        GridlinesInit(FirstGridSeconds);
        MGData.Pause = true;
        After(OpeningSeconds, () => State = Process.Edit);
        WatchUnsavedWork();
    }

    /// <summary>Clears the selection and shows the grid as editing wants it.</summary>
    public void EditMoveStartSet()
    {
        SelectionGroupsClear();
        GridlineContainer.SetShown(ShowGridline_Edit);
    }

    /// <summary>Ends playback: the canvas preview, the test play or the word game, and the marks and the clock after it.</summary>
    public abstract void AutoPlayEndSet();

    /// <summary>Ends playback and goes on to another state after a delay, with nothing selected and the grid as editing shows it.</summary>
    protected internal void EndPlaybackFor(Process to, float wait)
    {
        AutoPlayEndSet();
        ModeChange(to, wait);
        EditMoveStartSet();
    }

    /// <summary>Whether the pointer holds and drags notes, the mode to which the drag-lock button first returns.</summary>
    protected abstract bool InMoveMode { get; }

    protected abstract void ToMoveMode();

    internal bool MovesNotes => InMoveMode;

    internal void BackToMoveMode() => ToMoveMode();

    public void OnBntMouseDown_Move() => Pointing.DragLockButton();

    /// <summary>Holds a note, as a click on it does.</summary>
    public virtual void SetLockNote(Note note) => LockNote = note;

    /// <summary>Lights one button and dims others, or leaves them when none is given.</summary>
    protected static void Light(UIButton? on, params ReadOnlySpan<UIButton?> off) => EditAreaPointer.Light(on, off);

    /// <summary>Sets a play button's picture.</summary>
    protected void PlayPicture(int index) => AutoPlayBtn.Title().Text = PlayTexture[index];

    /// <summary>The state buttons, of which a state's page lights its own and dims the others.</summary>
    protected virtual IEnumerable<UIButton?> StateButtons => [EditBtn, SetBtn, AutoPlayBtn];

    /// <summary>The state button of a state, lit while its page shows.</summary>
    protected virtual UIButton? ButtonOf(Process state) => state switch
    {
        Process.Edit => EditBtn,
        Process.Set => SetBtn,
        Process.AutoPlay => AutoPlayBtn,
        _ => null,
    };

    /// <summary>
    /// Shows a state's page: its button lit among the state buttons, the play button's picture (stop while playing), the edit tool bar
    /// while editing, the Set page on its own, and the playback settings while editing or playing.
    /// </summary>
    protected internal void ShowPage(Process state)
    {
        var lit = ButtonOf(state);
        Light(lit, [.. StateButtons.Where(button => button != lit)]);
        PlayPicture(state == Process.AutoPlay ? 0 : 2);
        EditTool.SetShown(state == Process.Edit);
        UI_SetTool.SetShown(state == Process.Set);
        PlaybackPanel?.SetShown(state is Process.Edit or Process.AutoPlay);
    }
}
