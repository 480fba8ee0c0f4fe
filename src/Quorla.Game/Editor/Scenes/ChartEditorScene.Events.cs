using Quorla.Game.Editor.Editing;

namespace Quorla.Game.Editor.Scenes;

// What the editors hear from the game and from their message box, and the four sounds of the interface.
public abstract partial class ChartEditorScene
{
    public Sound? SE_OK => Parts.SE_OK;
    public Sound? SE_Click => Parts.SE_Click;
    public Sound? SE_Back => Parts.SE_Back;
    public Sound? SE_Error => Parts.SE_Error;

    /// <summary>Whether the editor's combo display follows the grades of what plays.</summary>
    protected abstract bool ForwardsGrades { get; }

    /// <summary>Whether the editor's combo display follows its closing, clearing and ending.</summary>
    protected abstract bool ForwardsComboEnds { get; }

    /// <summary>Plays an interface sound, replacing the one that plays.</summary>
    public void SEPlayOneShot(Sound? clip) => GameSignals.PlayOn(Main_SEPlayer, clip);

    public void ComboSet(Grade HitGrade, HitTiming timingTip) => Combo(ForwardsGrades)?.ComboSet(HitGrade, timingTip);

    public void ComboClose() => Combo(ForwardsComboEnds)?.ComboColse();

    public void ComboClear() => Combo(ForwardsComboEnds)?.ComboClear();

    public void ComboEnd() => Combo(ForwardsComboEnds)?.ComboEnd();

    private UICombo? Combo(bool forwards) => forwards ? UI_Combo : null;

    /// <summary>The message box's OK: event 1 is the delete-all question.</summary>
    public virtual void MessageBoxOK(int eventID)
    {
        SEPlayOneShot(SE_Click);
        if (eventID == 1)
        {
            creationNotes_Edit.RemoveALLNote();
        }

        State = Process.Edit;
    }

    public virtual void MessageBoxNo(int eventID)
    {
        SEPlayOneShot(SE_Back);
        State = Process.Edit;
    }

    public void MessageBoxCancel(int eventID) => MessageBoxNo(eventID);

    /// <summary>Leaves a message that needs no answer: every one but event 3.</summary>
    public void MessageSkip(int EventID)
    {
        if (EventID != 3)
        {
            SEPlayOneShot(SE_Click);
            State = Process.Edit;
        }
    }

    /// <summary>Listens to the game's combo and note sounds while the editor is enabled.</summary>
    protected override void OnEnable() => Signals.Listen();

    protected override void OnDisable() => Signals.StopListening();
}
