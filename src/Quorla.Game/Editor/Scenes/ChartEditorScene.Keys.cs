using Quorla.Game.Editor.Keys;

namespace Quorla.Game.Editor.Scenes;

// What both editors' key maps share: the shared rows (SharedKeyRows), which the key moves (KeyMoves) carry out, and the hooks by which
// each editor gives its steps and limits.
public abstract partial class ChartEditorScene
{
    /// <summary>The key repeat of the note-move keys.</summary>
    public float KeyTimer => KeyMoves.KeyTimer;
    public float KeyHoldCount => KeyMoves.KeyHoldCount;

    /// <summary>The time steps of a held keypad 8 or 2 by the count of its steps, of keypad 9 or 3, and of keypad 7 or 1.</summary>
    protected internal abstract float KeyTimeStep(float count);

    protected abstract float LargeTimeStep { get; }
    protected abstract float MiddleTimeStep { get; }

    /// <summary>Moves a note or the group later (positive) or earlier in time by a step of this editor's unit.</summary>
    protected internal abstract void MoveNoteInTime(Note note, float step);

    protected internal abstract void MoveGroupInTime(float step);

    /// <summary>Puts the clock at a time by the keys, within what the editor allows the keys.</summary>
    protected abstract void KeyClockTo(float seconds);

    /// <summary>The clock that the keys run: the editor's own or the music's.</summary>
    protected abstract float CurrentClock { get; }

    /// <summary>Where End puts the clock.</summary>
    protected internal abstract float EndByKey { get; }

    /// <summary>Back to editing: from the Set page, or from a playback, which it stops.</summary>
    protected internal abstract void BackToEdit();

    protected internal abstract void StartPlayback();

    /// <summary>Puts the clock at a mark by a key, and shows it.</summary>
    protected internal abstract void JumpByKey(float seconds);

    /// <summary>Runs this editor's key table for one frame, or only one group of its rows.</summary>
    protected abstract void RunKeys(KeyGroup? only);

    internal (float Large, float Middle) KeySteps => (LargeTimeStep, MiddleTimeStep);

    internal float KeyClock { get => CurrentClock; set => KeyClockTo(value); }

    protected bool Typing() => KeyMoves.Typing();

    /// <summary>Asked once in each frame of the edit and Set states: whether the shortcuts are muted in it.</summary>
    public virtual bool KeysMuted() => Typing();

    protected static KeyRow<T>[] MoveRows<T>(KeyStates timeStates, string heldSteps, string largeStep, string middleStep)
        where T : ChartEditorScene => SharedKeyRows.MoveRows<T>(timeStates, heldSteps, largeStep, middleStep);

    protected static KeyRow<T>[] PlayJumpOrEscapeRows<T>(int chain, string end)
        where T : ChartEditorScene => SharedKeyRows.PlayJumpOrEscapeRows<T>(chain, end);

    protected static KeyRow<T>[] StopRows<T>(int chain)
        where T : ChartEditorScene => SharedKeyRows.StopRows<T>(chain);

    protected static KeyRow<T>[] ClipboardRows<T>(int chain)
        where T : ChartEditorScene => SharedKeyRows.ClipboardRows<T>(chain);

    protected static KeyRow<T> DeleteRow<T>()
        where T : ChartEditorScene => SharedKeyRows.DeleteRow<T>();

    /// <summary>The whole key map of one frame, read first in the frame; on phones nothing.</summary>
    public void KeyInputUpdate()
    {
        if (Editing.KeyMoves.KeysRead)
        {
            RunKeys(null);
        }
    }

    /// <summary>The arrow keys step the note the keys act on, or the group, a lane; the keypad steps it in time.</summary>
    public void KeyInput_NoteMove() => RunKeys(KeyGroup.NoteMove);

    /// <summary>The wheel runs the clock by the cube of its axis; Up and Down run it forward and back.</summary>
    public void KeyInput_TimeMove() => RunKeys(KeyGroup.ClockMove);
}
