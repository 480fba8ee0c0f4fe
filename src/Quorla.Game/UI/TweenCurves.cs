/*
 * Translates the game's easing and loop values into the engine's, so that Tool_Tweenix can pass
 * its settings straight to a tween. Each easing value is used as an index into a table, and the
 * Eased and Looping extensions hand the result to the engine's own methods.
 */
namespace Quorla.Game.UI;

/// <summary>From the game's lists of curves and loops to the engine's.</summary>
public static class TweenCurves
{
    /// <summary>
    /// The position is the numeric value of TweenEaseType: 0 gives InQuad and 3 gives InCubic.
    /// Inserting or removing an entry shifts the curves after it.
    /// </summary>
    private static readonly Ease[] ByEaseType =
    [
        Eases.InQuad, Eases.OutQuad, Eases.InOutQuad, Eases.InCubic, Eases.OutCubic, Eases.InOutCubic,
        Eases.InQuart, Eases.OutQuart, Eases.InOutQuart, Eases.InQuint, Eases.OutQuint, Eases.InOutQuint,
        Eases.InSine, Eases.OutSine, Eases.InOutSine, Eases.InExpo, Eases.OutExpo, Eases.InOutExpo,
        Eases.InCirc, Eases.OutCirc, Eases.InOutCirc, Eases.Linear, Eases.Spring,
        Eases.InBounce, Eases.OutBounce, Eases.InOutBounce, Eases.InBack, Eases.OutBack, Eases.InOutBack,
        Eases.InElastic, Eases.OutElastic, Eases.InOutElastic, Eases.Linear,
        t => UIAnimation.EaseClick1(0, 1, t), t => UIAnimation.EaseClick2(0, 1, t), t => UIAnimation.EaseClick3(0, 1, t),
    ];

    /// <summary>
    /// Indexed by TweenEase, whose order differs from the table above, so the two cannot be shared.
    /// OutQuad stands at both 0 and 6.
    /// </summary>
    private static readonly Ease[] ByEase =
    [
        Eases.OutQuad, Eases.Linear, Eases.InSine, Eases.OutSine, Eases.InOutSine, Eases.InQuad, Eases.OutQuad, Eases.InOutQuad,
        Eases.InCubic, Eases.OutCubic, Eases.InOutCubic, Eases.InQuart, Eases.OutQuart, Eases.InOutQuart,
        Eases.InQuint, Eases.OutQuint, Eases.InOutQuint, Eases.InExpo, Eases.OutExpo, Eases.InOutExpo,
        Eases.InCirc, Eases.OutCirc, Eases.InOutCirc, Eases.InElastic, Eases.OutElastic, Eases.InOutElastic,
        Eases.InBack, Eases.OutBack, Eases.InOutBack, Eases.InBounce, Eases.OutBounce, Eases.InOutBounce,
        Eases.Flash, Eases.InFlash, Eases.OutFlash, Eases.InOutFlash,
    ];

    /// <summary>A value that names no curve, <see cref="TweenEaseType.punch"/> among them, runs evenly.</summary>
    public static Ease Curve(this TweenEaseType ease) => (uint)ease < ByEaseType.Length ? ByEaseType[(int)ease] : Eases.Linear;

    /// <summary>
    /// The cast to uint lets one comparison cover both ends: -1 becomes 4294967295, fails the test
    /// and gives Linear.
    /// </summary>
    public static Ease Curve(this TweenEase ease) => (uint)ease < ByEase.Length ? ByEase[(int)ease] : Eases.Linear;

    /// <summary>
    /// Curve returns an Ease, so the inner call picks the engine's overload and does not recurse.
    /// </summary>
    public static Tween Eased(this Tween tween, TweenEaseType ease) => tween.Eased(ease.Curve());

    public static Tween Eased(this Tween tween, TweenEase ease) => tween.Eased(ease.Curve());

    /// <summary>
    /// A value other than loop or pingPong plays once.
    /// </summary>
    public static Tween Looping(this Tween tween, TweenLoopType loop) => tween.Looping(loop switch
    {
        TweenLoopType.loop => Loop.Restart,
        TweenLoopType.pingPong => Loop.PingPong,
        _ => Loop.None,
    });
}
