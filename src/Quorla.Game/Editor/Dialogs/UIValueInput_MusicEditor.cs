namespace Quorla.Game.Editor.Dialogs;

/// <summary>
/// The editor's number dialog: a signed value with its unit, stepped by a minus and a plus button that repeat while held. The dialog
/// reports the presses and leaves the step to its caller, which shows the new value with <see cref="ValueToString(float)"/>.
/// </summary>
public class UIValueInput_MusicEditor : AmbitSingletonEditor<UIValueInput_MusicEditor>
{
    public const int Minus = 0, Plus = 1;

    private const float FadeInSeconds = 0.3f;
    private const float FadeOutSeconds = 0.2f;

    public delegate void ValueAddEvent(int index, int eventID);

    public delegate void MessageResult(int eventID);

    /// <summary>A press of minus or plus.</summary>
    public event ValueAddEvent? OnMouseDownValueAdd;

    /// <summary>A repeated step while minus or plus is held.</summary>
    public event ValueAddEvent? OnMouseValueAdd;

    public event MessageResult? MessageResultOK;

    public event MessageResult? MessageResultCancel;

    public bool ShowUI { get; private set; }

    public bool showMessageBox => ShowUI;

    public int EventID { get; private set; } = -1;

    /// <summary>The dialog's transparency.</summary>
    public required Group MessageBox { get; init; }

    public required Label TitleText { get; init; }

    /// <summary>Shown only when the caller gives a description.</summary>
    public required Label Description { get; init; }

    public float AddValue { get; private set; }

    /// <summary>What follows the number.</summary>
    public string Unit { get; init; } = " s";

    public required Label ValueText { get; init; }

    public required ButtonVux UIBnt_Add { get; init; }

    public required ButtonVux UIBnt_Sub { get; init; }

    public required UIButton UIBnt_OK { get; init; }

    public required UIButton UIBnt_Cancel { get; init; }

    /// <summary>Seconds between two repeated steps.</summary>
    public float OnMouseInterval { get; init; } = 0.05f;

    /// <summary>Seconds that a button is held before it repeats.</summary>
    public float OnHoldInterval { get; init; } = 0.2f;

    /// <summary>For minus and plus: whether repeating has started.</summary>
    public bool[] OnHold { get; } = new bool[2];

    /// <summary>For minus and plus: the real time of the press or of the last step.</summary>
    public double[] OnMouseTimer { get; } = new double[2];

    /// <summary>The format of the number, which is shown without its sign.</summary>
    public string UnitString { get; init; } = "0.000";

    public virtual void OpenMessageBox()
    {
        StopRoutines(nameof(Close));
        MessageBox.Object.Show();
        Tween.StopAll(MessageBox);
        MessageBox.FadeTo(1, FadeInSeconds);
        ShowUI = true;
    }

    public virtual void CloseMessageBox()
    {
        StopRoutines(nameof(Close));
        Run(Close(), nameof(Close));
        ShowUI = false;
    }

    public virtual void OpenMessageBox_Base() => OpenMessageBox();

    public virtual void ShowMessageBox(int eventID, string titletext) => ShowMessageBox(eventID, titletext, null, 0);

    public virtual void ShowMessageBox(int eventID, string titletext, float startValue) => ShowMessageBox(eventID, titletext, null, startValue);

    /// <summary>Opens the dialog. An open one ignores this, and keeps its title, number and value.</summary>
    public void ShowMessageBox(int eventID, string titletext, string? description, float startValue)
    {
        if (ShowUI)
        {
            return;
        }

        TitleText.Text = titletext;
        AddValue = startValue;
        EventID = eventID;
        Description.Text = description;
        Description.Object.SetShown(description is not null);
        OpenMessageBox_Base();
        ValueToString();
    }

    public virtual void OnMouseDown_ValueAdd(int index)
    {
        if (OnMouseDownValueAdd is null)
        {
            return;
        }

        (OnHold[index], OnMouseTimer[index]) = (false, Clock.RealSeconds);
        OnMouseDownValueAdd(index, EventID);
    }

    /// <summary>One step at the press, none for a while, then a step at every interval for as long as the button is held.</summary>
    public virtual void OnMouse_ValueAdd(int index)
    {
        if (OnMouseValueAdd is null)
        {
            return;
        }

        var waited = Clock.RealSeconds - OnMouseTimer[index];
        if (OnHold[index] ? waited > OnMouseInterval : waited > OnHoldInterval)
        {
            (OnHold[index], OnMouseTimer[index]) = (true, Clock.RealSeconds);
            OnMouseValueAdd(index, EventID);
        }
    }

    public virtual void OnMouseDown_ResultOK() => Answer(MessageResultOK);

    public virtual void OnMouseDown_ResultCancel() => Answer(MessageResultCancel);

    public void ValueToString() => ValueText.Text = (AddValue >= 0 ? "+ " : "- ") + NumberText.Format(Math.Abs(AddValue), UnitString) + Unit;

    public void ValueToString(float SetValue)
    {
        AddValue = SetValue;
        ValueToString();
    }

    protected override void Initialize()
    {
        MessageBox.Object.Hide();
        MessageBox.Alpha = 0;
    }

    protected override void OnStart()
    {
        UIBnt_Add.onDownEventAdd(() => OnMouseDown_ValueAdd(Plus));
        UIBnt_Sub.onDownEventAdd(() => OnMouseDown_ValueAdd(Minus));
        UIBnt_Add.onHoldEventAdd(() => OnMouse_ValueAdd(Plus));
        UIBnt_Sub.onHoldEventAdd(() => OnMouse_ValueAdd(Minus));
        UIBnt_OK.MouseUpAsButtonEvent.Add(OnMouseDown_ResultOK);
        UIBnt_Cancel.MouseUpAsButtonEvent.Add(OnMouseDown_ResultCancel);
    }

    private void Answer(MessageResult? result)
    {
        if (!ShowUI)
        {
            return;
        }

        CloseMessageBox();
        result?.Invoke(EventID);
    }

    private IEnumerator<Wait> Close()
    {
        Tween.StopAll(MessageBox);
        MessageBox.FadeTo(0, FadeOutSeconds);
        yield return Wait.Seconds(FadeOutSeconds);
        MessageBox.Object.Hide();
    }
}
