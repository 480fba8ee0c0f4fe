namespace Quorla.Game.Editor.Scenes;

// What the editors hear from the game and from their message box, and the four sounds of the interface.
public abstract partial class ChartEditorScene
{
    public Sound? SE_OK { get; set; }

    public Sound? SE_Click { get; set; }

    public Sound? SE_Back { get; set; }

    public Sound? SE_Error { get; set; }

    /// <summary>Whether the editor's combo display follows the grades of what plays.</summary>
    protected abstract bool ForwardsGrades { get; }

    /// <summary>Whether the editor's combo display follows its closing, clearing and ending.</summary>
    protected abstract bool ForwardsComboEnds { get; }

    /// <summary>Plays an interface sound, replacing the one that plays.</summary>
    public void SEPlayOneShot(Sound? clip)
    {
        if (clip is null)
        {
            return;
        }

        Main_SEPlayer.Stop();
        Main_SEPlayer.Sound = clip;
        Main_SEPlayer.Play();
    }

    public void ComboSet(Grade HitGrade, HitTiming timingTip)
    {
        if (ForwardsGrades)
        {
            UI_Combo?.ComboSet(HitGrade, timingTip);
        }
    }

    public void ComboClose()
    {
        if (ForwardsComboEnds)
        {
            UI_Combo?.ComboColse();
        }
    }

    public void ComboClear()
    {
        if (ForwardsComboEnds)
        {
            UI_Combo?.ComboClear();
        }
    }

    public void ComboEnd()
    {
        if (ForwardsComboEnds)
        {
            UI_Combo?.ComboEnd();
        }
    }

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
    protected override void OnEnable()
    {
        MGData.ComboClear += ComboClose;
        MGData._ComboSet += ComboSet;
        MGData.HitNoteSE += HitNoteSound;
        MGData.HitNoteSE_Drag += HitDragSound;
        MGData.HitMidiSE += HitMidiSound;
        MGData.HitMidiSE_Drag += HitMidiSound;
    }

    protected override void OnDisable()
    {
        MGData.ComboClear -= ComboClose;
        MGData._ComboSet -= ComboSet;
        MGData.HitNoteSE -= HitNoteSound;
        MGData.HitNoteSE_Drag -= HitDragSound;
        MGData.HitMidiSE -= HitMidiSound;
        MGData.HitMidiSE_Drag -= HitMidiSound;
    }

    private static void HitNoteSound() => MGSESystem.Instance.HitNoteSE();

    private static void HitDragSound() => MGSESystem.Instance.HitNoteSE_Drag();

    private static void HitMidiSound(Note note) => MidiMGSESystem.Instance.HitMidiSE(note);
}
