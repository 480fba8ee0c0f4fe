using Quorla.Game.Editor.Dialogs;
using Quorla.Game.Editor.Scenes;
using EditorSound = Quorla.Game.Editor.Scenes.ChartEditorScene.EditorSound;

namespace Quorla.Game.Editor.Words;

/// <summary>
/// The value dialog's two questions on the Set page: where the beat grid starts, and how far every note moves in time. Each press
/// steps a millisecond, a held button ever more, and Cancel puts back all that the open dialog stepped.
/// </summary>
public sealed class ShiftDialog(Main_FreePosMusicGame_Edit editor)
{
    /// <summary>The events of the value dialog: the grid's start and the shift of every note's time.</summary>
    public const int GridOffsetEvent = 0, NoteTimeEvent = 1;

    /// <summary>The step of a press, in seconds.</summary>
    public const float PressStep = 0.001f;

    /// <summary>
    /// The plus key of the main keyboard makes each held step this many times larger; where plus shares the key of the equals sign,
    /// that key counts.
    /// </summary>
    public const float FastStepFactor = 5;

    /// <summary>The tempo at or below which the grid cannot be moved.</summary>
    private const float LeastGridTempo = 30;

    private const float HeldTick = 0.1f;

    /// <summary>The grid shift that the open dialog has stepped so far, in seconds.</summary>
    public float TempGridOffset { get; private set; }

    /// <summary>How long a button of the dialog has been held, in steps of 0.1.</summary>
    public float OnValueInputTimer { get; private set; }

    /// <summary>Asks where the grid starts; below a tempo of 30 there is no grid to move.</summary>
    public void AskGridOffset()
    {
        if (MGData.BPM <= LeastGridTempo)
        {
            editor.ModeChange(ChartEditorScene.Process.Set);
            return;
        }

        editor.State = Main_FreePosMusicGame_Edit.Process.wait;
        editor.PlaySE(EditorSound.Click);
        TempGridOffset = 0;
        editor.ValueInputBox.ShowMessageBox(GridOffsetEvent, "調整格線位置", "*格線起始位置，請設定在聲音撥放的起始點。", editor.GridOffset);
    }

    /// <summary>Asks how far to move every note in time.</summary>
    public void AskNoteTime()
    {
        editor.State = Main_FreePosMusicGame_Edit.Process.wait;
        editor.PlaySE(EditorSound.Click);
        editor.Kinds.BeginTimeShift();
        editor.ValueInputBox.ShowMessageBox(NoteTimeEvent, "調整游標時間", 0);
    }

    /// <summary>A press of the dialog's minus or plus: one millisecond.</summary>
    public void Pressed(int index, int eventID)
    {
        editor.SEPlayOneShot(editor.SE_Click);
        OnValueInputTimer = 0;
        Step(index <= 0 ? -PressStep : PressStep, eventID);
    }

    /// <summary>A repeat of a held button: the step grows the longer it is held, and five times with the plus key.</summary>
    public void Held(int index, int eventID)
    {
        OnValueInputTimer += HeldTick;
        var size = HeldStep(OnValueInputTimer, Keyboard.IsHeld(Key.Plus) || Keyboard.IsHeld(Key.Equals));
        Step(index <= 0 ? -size : size, eventID);
    }

    /// <summary>The step of a button held this long, in seconds.</summary>
    public static float HeldStep(float held, bool fast) => (held switch
    {
        < 1 => 0.002f,
        < 2 => 0.01f,
        < 3 => 0.04f,
        < 4 => 0.1f,
        _ => 0.2f,
    }) * (fast ? FastStepFactor : 1);

    /// <summary>Cancel: what the dialog shifted goes back.</summary>
    public void Cancel(int eventID)
    {
        editor.SEPlayOneShot(editor.SE_Back);
        var box = editor.ValueInputBox;
        switch (eventID)
        {
            case NoteTimeEvent:
                editor.creationNotes_Edit.PatternOffset(-editor.TempPatternOffset);
                box.ValueToString(box.AddValue - editor.TempPatternOffset);
                break;
            case GridOffsetEvent:
                editor.GridlinesOffset(-TempGridOffset);
                box.ValueToString(editor.GridOffset);
                break;
        }

        editor.State = Main_FreePosMusicGame_Edit.Process.Set;
    }

    /// <summary>OK: the shifts stand.</summary>
    public void OK(int eventID)
    {
        editor.SEPlayOneShot(editor.SE_Click);
        editor.State = Main_FreePosMusicGame_Edit.Process.Set;
    }

    /// <summary>Starts or stops hearing the dialog's buttons.</summary>
    public void Listen(UIValueInput_MusicEditor box, bool on)
    {
        if (on)
        {
            box.OnMouseDownValueAdd += Pressed;
            box.OnMouseValueAdd += Held;
            box.MessageResultOK += OK;
            box.MessageResultCancel += Cancel;
        }
        else
        {
            box.OnMouseDownValueAdd -= Pressed;
            box.OnMouseValueAdd -= Held;
            box.MessageResultOK -= OK;
            box.MessageResultCancel -= Cancel;
        }
    }

    private void Step(float step, int eventID)
    {
        var box = editor.ValueInputBox;
        switch (eventID)
        {
            case NoteTimeEvent:
                editor.PatternOffset(step);
                box.ValueToString(box.AddValue + step);
                break;
            case GridOffsetEvent:
                TempGridOffset += step;
                editor.GridlinesOffset(step);
                box.ValueToString(editor.GridOffset);
                break;
        }
    }
}
