using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Dialogs;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Panel;

// The type buttons, the steps of a length or an angle, the SP value, the tip start mode and the word.
public sealed partial class Edit_SelectionBox
{
    /// <summary>Seconds that minus or plus is held before it repeats.</summary>
    private const float RepeatDelay = 0.8f;

    private const float ArrowRepeatSeconds = 0.12f;
    private const float LengthRepeatSeconds = 0.06f;

    /// <summary>Repeated steps after which a length's step grows by another tenth of a second.</summary>
    private const int StepsPerGrowth = 11;

    /// <summary>What would break a chart's line: its fields are parted by "|" and ",", its notes by lines.</summary>
    private static readonly char[] Unsafe = ['|', ',', '\n', '\r'];

    /// <summary>Lights the button of the shown type at once.</summary>
    public void NoteTypePicSet()
    {
        var lit = ButtonOf(NowNoteType);
        for (var index = 0; index < NoteTypeBtn.Length; index++)
        {
            var button = NoteTypeBtn[index];
            button.ColorValueSet(index == lit ? Lit : Unlit);
            button.Object.Scale = button.OriginalScale * (index == lit ? 1 : 0.9f);
        }

        ShowNoteUISet(ShowRowOf(NowNoteType));
    }

    /// <summary>Lights the button of the shown type with the buttons' own animation, after a press.</summary>
    public void NoteTypePicSet2()
    {
        var lit = ButtonOf(NowNoteType);
        for (var index = 0; index < NoteTypeBtn.Length; index++)
        {
            if (index == 3 && !NoteTypeBtn[index].Object.IsShown)
            {
                continue;
            }

            if (index == lit)
            {
                NoteTypeBtn[index].UIOn(1);
            }
            else
            {
                NoteTypeBtn[index].UIOff(0.9f);
            }
        }

        ShowNoteUISet(ShowRowOf(NowNoteType));
    }

    /// <summary>Shows the SP row titled "SP1" or "SP2" for 1 or 2, and hides it otherwise.</summary>
    public void ShowNoteUISet(int OnVaule)
    {
        ShowNoteVauleText.Text = LockNote is { } note ? NumberText.Format(note.SPValue) : "";
        var row = ShowNoteTitleText.Object.Parent!;
        row.SetShown(OnVaule is 1 or 2);
        if (OnVaule is 1 or 2)
        {
            ShowNoteTitleText.Text = "SP" + OnVaule;
        }
    }

    public void OnBntMouseDown_NoteType(int index)
    {
        if (index is >= 0 and <= 3)
        {
            NowNoteType = (NoteType)index;
            NoteTypePicSet2();
        }

        OnMouseDown_NoteType?.Invoke(index);
    }

    public void OnBntMouseDown_AddVauleBtn(int index) => OnNoteAddVaule_Down(index);

    public void OnBntMouseDrag_AddVauleBtn(int index) => OnNoteAddVaule(index);

    /// <summary>One step of the length or the angle, at a press of minus or plus or of their keys.</summary>
    public void OnNoteAddVaule_Down(int index)
    {
        if (LockNote is not { } note || !HasValue(note.MyNoteType))
        {
            return;
        }

        (isFastAddVaule, FastAddRate, FastAddCount, AddVauleBtnReloadTime) = (false, LengthStep, 0, Clock.RealSeconds);
        if (OnMouseDown_AddVaule is null)
        {
            return;
        }

        var value = note.MyNoteType == NoteType.ArrowNote ? StepAngle(note, index) : StepLength(note, index, LengthStep, "0.000");
        OnMouseDown_AddVaule(index, value);
    }

    /// <summary>Called every frame while minus or plus is held: after a while it repeats, and a length's steps grow.</summary>
    public void OnNoteAddVaule(int index)
    {
        if (LockNote is not { } note || !HasValue(note.MyNoteType) || OnMouseDrag_AddVaule is null)
        {
            return;
        }

        var waited = Clock.RealSeconds - AddVauleBtnReloadTime;
        if (!isFastAddVaule)
        {
            isFastAddVaule = waited > RepeatDelay;
            return;
        }

        if (note.MyNoteType == NoteType.ArrowNote)
        {
            if (waited > ArrowRepeatSeconds)
            {
                AddVauleBtnReloadTime = Clock.RealSeconds;
                OnMouseDrag_AddVaule(index, StepAngle(note, index));
            }

            return;
        }

        if (waited > LengthRepeatSeconds)
        {
            if (++FastAddCount == StepsPerGrowth)
            {
                (FastAddCount, FastAddRate) = (0, FastAddRate + LengthStep);
            }

            AddVauleBtnReloadTime = Clock.RealSeconds;
            OnMouseDrag_AddVaule(index, StepLength(note, index, FastAddRate, "0.0"));
        }
    }

    /// <summary>Steps the tip start mode up or down through its fifteen modes, round the ends.</summary>
    public void OnBntMouseDown_TipStartModeSet(bool Add)
    {
        TipStartMode += Add ? 1 : -1;
        TipStartModeSet();
        OnMouseDown_TipStartModeSet?.Invoke(TipStartMode);
    }

    public void TipStartModeSet() => TipStartText.Text = GameNoteData.GetTipStartModeName(TipStartMode);

    /// <summary>
    /// Gives the selected word note the typed word. A word with a character that parts a chart's fields or lines is refused with a
    /// notice, since the chart would read back wrong.
    /// </summary>
    public void WordTextSet()
    {
        if (LockNote is not Note_FreeWordMainEdit note)
        {
            return;
        }

        var word = TextInput.Text;
        if (word.IndexOfAny(Unsafe) >= 0)
        {
            ComSEPlayer.Instance.Play_Error();
            UIMessage_MusicEditor.Instance.ShowMessage(PanelCaptions.UnsafeWord, skip: true);
            return;
        }

        note.SetWord(word);
        if (note.isWord)
        {
            TextToggle.IsOn = true;
        }

        CreationNotes_EditMidi.Instance?.NoteEdited(note);
    }

    /// <summary>Changes a show note's SP value, which never goes below 0.</summary>
    public void OnShowNoteBtn(int Add)
    {
        if (LockNote is { } note)
        {
            note.SPValue = Math.Max(0, note.SPValue + Add);
            ShowNoteVauleText.Text = NumberText.Format(note.SPValue);
            CreationNotes_EditMidi.Instance?.NoteEdited(note);
        }
    }

    private static bool HasValue(NoteType kind) => kind is NoteType.ArrowNote or NoteType.HoldNote or NoteType.ShowNote1 or NoteType.ShowNote2;

    /// <summary>The button that stands for a type; none for the show notes.</summary>
    private static int ButtonOf(NoteType kind) => kind switch
    {
        NoteType.Normal or NoteType.Double => 0,
        NoteType.DragNote => 1,
        NoteType.ArrowNote => 2,
        NoteType.HoldNote => 3,
        _ => -1,
    };

    private static int ShowRowOf(NoteType kind) => kind switch
    {
        NoteType.ShowNote1 => 1,
        NoteType.ShowNote2 => 2,
        _ => -1,
    };

    private float StepAngle(Note note, int index)
    {
        var angle = note.ArrowNoteAngle + (index == Plus ? ArrowStep : -ArrowStep);
        angle = angle >= FullTurn ? angle - FullTurn : angle < 0 ? angle + FullTurn : angle;
        ShowAngle(angle);
        return angle;
    }

    private float StepLength(Note note, int index, float step, string format)
    {
        var length = Math.Clamp(note.HoldLength + (index == Plus ? step : -step), ShortestLength, LongestLength);
        ShowLength(length, format);
        return length;
    }

    private void ShowAngle(float angle) => SpVaule.Text = NumberText.Format(angle) + "°";

    private void ShowLength(float length, string format) => SpVaule.Text = NumberText.Format(length, format) + "s";
}
