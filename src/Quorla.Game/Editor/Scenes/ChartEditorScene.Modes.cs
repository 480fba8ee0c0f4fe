using Quorla.Game.Editor.Editing;

namespace Quorla.Game.Editor.Scenes;

// Changing between editing, the Set page and playback: the page of a state first, the state itself after a delay.
public abstract partial class ChartEditorScene
{
    /// <summary>The changes between the states, and the page that each shows.</summary>
    public StateChanges ModeChanges => field ??= new(this);

    /// <summary>Shows the page of a state and leaves the state at <see cref="Process.wait"/>.</summary>
    public abstract void ModeChangeSet(Process ToProcess);

    /// <summary>Changes the state at once.</summary>
    public void ModeChange(Process ToProcess) => ModeChanges.To(ToProcess);

    /// <summary>Shows the page of a state at once and takes no input until the state follows, <paramref name="wait"/> seconds later.</summary>
    public void ModeChange(Process ToProcess, float wait) => ModeChanges.To(ToProcess, wait);

    /// <summary>Opens the editor for editing, once it has its parts and its labels.</summary>
    protected void OpenForEditing(float endMark) => ModeChanges.OpenForEditing(endMark);

    /// <summary>Clears the selection and shows the grid as editing wants it.</summary>
    public void EditMoveStartSet()
    {
        SelectionGroupsClear();
        GridlineContainer.SetShown(ShowGridline_Edit);
    }

    /// <summary>Ends playback: the canvas preview, the test play or the word game, and the marks and the clock after it.</summary>
    public abstract void AutoPlayEndSet();

    /// <summary>Ends playback and goes on to another state after a delay, with nothing selected and the grid as editing shows it.</summary>
    protected internal void EndPlaybackFor(Process to, float wait) => ModeChanges.EndPlaybackFor(to, wait);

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

    /// <summary>Shows a state's page, its own button lit among the state buttons.</summary>
    protected internal void ShowPage(Process state) => ModeChanges.ShowPage(state, ButtonOf(state), StateButtons);
}
