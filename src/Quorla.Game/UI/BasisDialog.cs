namespace Quorla.Game.UI;

/// <summary>
/// A box in which roles speak: it types a line, swaps it for the next, can be skipped, and raises an end event when it has closed.
/// </summary>
public class BasisDialog : Component
{
    private const float TypingStepSeconds = 0.01f;
    private const float LineOutSeconds = 0.3f;
    private const float LineInSeconds = 0.1f;
    private const float CloseSeconds = 0.5f;

    public enum status
    {
        Close = 0,
        Show = 1,
        wait = 2,
    }

    public status MyStatus { get; protected set; }

    /// <summary>The box.</summary>
    public required Tool_Tweenix DialogObj { get; init; }

    public required Label DialogText { get; init; }

    public required DisplayObject SkipBtn { get; init; }

    public Tool_Tweenix DialogTextObj => DialogText.Object.Motion();

    /// <summary>Letters added at each typing step.</summary>
    public int DialogSpeed { get; private set; } = 5;

    public int DialogfontSize { get; private set; } = 40;

    /// <summary>The size of large lines.</summary>
    public int DialogfontSize2 { get; private set; } = 65;

    /// <summary>Whether skipping is offered.</summary>
    public bool isSkip { get; private set; }

    /// <summary>The real time at which skipping was last offered or used.</summary>
    public double SkipTimer { get; private set; }

    public float MinSkipTime { get; set; } = 0.5f;

    /// <summary>Runs once, when the box has closed.</summary>
    public Action? DialogEndEvent { get; set; }

    private bool CanSkip => isSkip && MyStatus == status.Show && Clock.RealSeconds > SkipTimer + MinSkipTime;

    public virtual void Show(string dialog)
    {
        MyStatus = status.Show;
        Object.Show();
        DialogIn(dialog);
    }

    /// <summary>Shows the box and types a line in place of any that is still being typed.</summary>
    public virtual void DialogIn(string dialog)
    {
        DialogObj.Object.Show();
        DialogTextObj.ColorTo(1, LineInSeconds);
        StopRoutines(nameof(DialogInAct));
        Run(DialogInAct(dialog), nameof(DialogInAct));
    }

    /// <summary>Fades the current line out, then types this one.</summary>
    public virtual void SwitchDialog(string dialog)
    {
        StopRoutines(nameof(DialogInAct));
        StopRoutines(nameof(_SwitchDialog));
        Run(_SwitchDialog(dialog), nameof(_SwitchDialog));
    }

    /// <summary>Stops all that the dialogue is doing or has planned, and closes the box.</summary>
    public virtual void Close()
    {
        StopRoutines();
        CancelCalls();
        Run(_Close());
    }

    public void SkipSet(bool On)
    {
        isSkip = On;
        SkipBtn.SetShown(On);
        SkipTimer = Clock.RealSeconds;
    }

    /// <summary>The skip button's action.</summary>
    public virtual void OnSkip()
    {
        if (CanSkip)
        {
            ComSEPlayer.Instance.Play_Click();
            _OnSkip();
        }
    }

    public virtual void _OnSkip()
    {
        if (CanSkip)
        {
            SkipSet(false);
            SkipEvent();
        }
    }

    /// <summary>What a skip does.</summary>
    public virtual void SkipEvent() => Run(_Close());

    public virtual void OnDialogEndEvent()
    {
        // Taken first: the event may start another dialogue and leave a new one.
        (var ended, DialogEndEvent) = (DialogEndEvent, null);
        ended?.Invoke();
    }

    /// <summary>Chinese says more with each letter, so it is typed slower and set larger.</summary>
    public void LanguageReset() =>
        (DialogSpeed, DialogfontSize, DialogfontSize2) = GameData.Language.IsChinese() ? (1, 40, 65) : (3, 35, 60);

    protected override void OnCreate()
    {
        FollowLanguage();
        DialogObj.Object.Hide();
        Object.Hide();
    }

    protected override void OnDestroy() => GameData.LanguageResetEvent -= LanguageReset;

    /// <summary>Applies the display language, now and whenever it changes.</summary>
    protected void FollowLanguage()
    {
        GameData.LanguageResetEvent += LanguageReset;
        LanguageReset();
    }

    // The whole line is laid out first and then uncovered, so that a word does not jump to the next line as it grows.
    protected virtual IEnumerator<Wait> DialogInAct(string dialog)
    {
        DialogText.Text = dialog;
        for (var typed = 0; typed < dialog.Length; typed += DialogSpeed)
        {
            DialogText.Revealed = typed;
            yield return Wait.Seconds(TypingStepSeconds);
        }

        DialogText.Revealed = null;
    }

    protected virtual IEnumerator<Wait> _SwitchDialog(string dialog)
    {
        DialogTextObj.ColorTo(0, LineOutSeconds);
        yield return Wait.Seconds(LineOutSeconds);
        DialogIn(dialog);
    }

    protected virtual IEnumerator<Wait> _Close()
    {
        if (MyStatus == status.Close)
        {
            yield break;
        }

        SkipBtn.Hide();
        MyStatus = status.wait;
        DialogObj.ColorTo(Color.White.WithAlpha(0), CloseSeconds);
        yield return Wait.Seconds(CloseSeconds);

        DialogObj.Object.Hide();
        MyStatus = status.Close;
        Object.Hide();
        OnDialogEndEvent();
    }
}
