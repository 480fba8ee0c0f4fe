namespace Quorla.Game.Editor.Scenes;

// Changing between editing, the Set page and playback: the page of a state first, the state itself after a delay.
public abstract partial class ChartEditorScene
{
    private const string ModeChangeRoutine = "ModeChange";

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

    /// <summary>Clears the selection and shows the grid as editing wants it.</summary>
    public void EditMoveStartSet()
    {
        SelectionGroupsClear();
        GridlineContainer.SetShown(ShowGridline_Edit);
    }

    /// <summary>Whether the pointer holds and drags notes, the mode to which the drag-lock button first returns.</summary>
    protected abstract bool InMoveMode { get; }

    protected abstract void ToMoveMode();

    /// <summary>The drag-lock button: first back to the move mode, then round the three locks.</summary>
    public void OnBntMouseDown_Move()
    {
        if (State != Process.Edit)
        {
            return;
        }

        if (!InMoveMode)
        {
            ToMoveMode();
            return;
        }

        UI_Move.UIClick(0.1f);
        MyMoveLock = (MoveLock)(((int)MyMoveLock + 1) % UI_MoveModeTexture.Length);
        UI_Move.Title().Text = UI_MoveModeTexture[(int)MyMoveLock];
    }

    /// <summary>Holds a note, as a click on it does.</summary>
    public virtual void SetLockNote(Note note) => LockNote = note;

    /// <summary>Lights one button and dims another, or leaves both when neither is given.</summary>
    protected static void Light(UIButton? on, params ReadOnlySpan<UIButton?> off)
    {
        on?.UIOn(1);
        foreach (var button in off)
        {
            button?.UIOff(0.9f);
        }
    }

    /// <summary>Sets a play button's picture.</summary>
    protected void PlayPicture(int index) => AutoPlayBtn.Title().Text = PlayTexture[index];
}
