namespace Quorla.Game.UI;

/// <summary>The settings that every channel of <see cref="Tool_Tweenix"/> has.</summary>
public abstract class TweenixSet
{
    /// <summary>Seconds of one tween, leg or repeated step.</summary>
    public float Time { get; set; } = 0.5f;

    public Tool_Tweenix.Style Mode { get; set; } = Tool_Tweenix.Style.FormTo;

    public TweenEaseType EaseType { get; set; } = TweenEaseType.easeInOutSine;

    public TweenLoopType Looptype { get; set; }

    /// <summary>Whether the channel's completion hides the object. Read from the first stage only.</summary>
    public bool CompleteColse { get; set; }

    /// <summary>Whether the channel's completion raises <see cref="Tool_Tweenix.CompleteEvent"/>. Read from the first stage only.</summary>
    public bool CompleteEvent { get; set; }
}
