namespace Quorla.Game.UI;

/// <summary>Takes its object's bar or gauge from its present amount to another, in any number of passes.</summary>
public sealed class FadexFillamount : Component
{
    private float initFillAmount;

    public enum LoopType
    {
        Restart,
        Yoyo,

        /// <summary>Each pass goes on from where the last one ended.</summary>
        Incremental,
    }

    /// <summary>Whether every showing fills, and every hiding puts the amount back.</summary>
    public bool PlayOnEnable { get; set; }

    public TweenEase ease { get; set; } = TweenEase.OutQuad;

    public float To { get; set; }

    /// <summary>Seconds of one pass.</summary>
    public float duration { get; set; }

    public float delay { get; set; }

    public LoopType loopType { get; set; }

    /// <summary>The number of passes; below 0 there is no end to them.</summary>
    public int loops { get; set; } = 1;

    /// <summary>Whether the end amount is added to the start amount.</summary>
    public bool Relative { get; set; }

    /// <summary>A fill begins, after its delay.</summary>
    public EventList OnPlay { get; } = new();

    public EventList OnCompelete { get; } = new();

    private Visual Target => field ??= Object.Get<Visual>();

    public void DoFill() => Play(To, duration, OnPlay);

    public void DoReverse(float duration) => Play(0, duration, null);

    protected override void OnEnable()
    {
        initFillAmount = Target.FillAmount;
        if (PlayOnEnable)
        {
            DoFill();
        }
    }

    protected override void OnDisable()
    {
        if (PlayOnEnable)
        {
            Target.FillAmount = initFillAmount;
        }
    }

    private void Play(float to, float seconds, EventList? begun)
    {
        var (from, change) = (0f, 0f);
        new Tween(Target, seconds, share => Target.FillAmount = from + change * share, Begin)
            .Eased(ease)
            .Delayed(delay)
            .Looping(loopType == LoopType.Yoyo ? Loop.PingPong : Loop.Restart, loops < 0 ? int.MaxValue : loops)
            .OnPassEnd(loopType == LoopType.Incremental ? () => from += change : null)
            .OnComplete(OnCompelete.Fire);

        void Begin()
        {
            from = Target.FillAmount;
            change = Relative ? to : to - from;
            begun?.Fire();
        }
    }
}
