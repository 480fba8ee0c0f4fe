namespace Quorla.Game.UI;

/// <summary>Fills its object's bar or gauge from one amount to another, whenever the object is shown or when told to.</summary>
public sealed class Tool_FillAmount : Component
{
    public Visual MyImage => field ??= Object.Get<Visual>();

    public bool UseOnEnable { get; set; } = true;

    public float DelayTime { get; set; }

    /// <summary>Decides only whether <see cref="Form"/> shows during the delay: it does for the two styles that start from it.</summary>
    public Tool_Tweenix.Style Mode { get; set; } = Tool_Tweenix.Style.FormTo;

    public TweenEaseType EaseType { get; set; } = TweenEaseType.easeInOutSine;

    public float Time { get; set; } = 0.5f;

    /// <summary>The amount that the fill starts from.</summary>
    public float Form { get; set; }

    public float To { get; set; } = 1;

    /// <summary>Whether the end of a fill hides the object.</summary>
    public bool CompleteColse { get; set; }

    public bool InitialEnable { get; private set; } = true;

    public void FillSet() => FillTo(Form, To, Time);

    public void FillTo(float to, float time) => FillTo(MyImage.FillAmount, to, time);

    public void FillTo(float form, float to, float time) => FillTo(form, to, time, EaseType);

    public void FillTo(float form, float to, float time, TweenEaseType EaseType)
    {
        UpdateFillAmount(form);
        Tween.Value(Object, form, to, time, UpdateFillAmount).Eased(EaseType).OnComplete(OnComplete);
    }

    public void StartValueSet()
    {
        if (Mode is Tool_Tweenix.Style.Form or Tool_Tweenix.Style.FormTo)
        {
            UpdateFillAmount(Form);
        }
    }

    public void UpdateFillAmount(float Value) => MyImage.FillAmount = Value;

    public void OnComplete()
    {
        if (CompleteColse)
        {
            Object.Hide();
        }
    }

    /// <summary>Stops the object's tweens and starts over.</summary>
    public void _Reset()
    {
        StopRoutines();
        Tween.StopAll(Object);
        Begin();
    }

    protected override void OnStart()
    {
        if (UseOnEnable)
        {
            Begin();
        }
    }

    protected override void OnEnable()
    {
        if (UseOnEnable && !InitialEnable)
        {
            _Reset();
        }

        InitialEnable = false;
    }

    private void Begin()
    {
        StartValueSet();
        Run(TweenixSet());
    }

    private IEnumerator<Wait> TweenixSet()
    {
        if (DelayTime > 0)
        {
            yield return Wait.Seconds(DelayTime);
        }

        FillSet();
    }
}
