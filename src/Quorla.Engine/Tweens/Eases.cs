/*
 * Supplies easing curves, mostly in families: one form is written as a formula, and Out and InOut
 * derive the others by mirroring it. Static fields initialise in textual order and both helpers
 * capture the delegate they are given at once, so a curve must stand above those built from it.
 * Back and elastic curves leave the range 0 to 1 on their way.
 */
namespace Quorla.Engine.Tweens;

/// <summary>The standard curves.</summary>
public static class Eases
{
    private const float Overshoot = 1.70158f;

    public static readonly Ease Linear = t => t;

    public static readonly Ease InQuad = t => t * t, OutQuad = Out(InQuad), InOutQuad = InOut(InQuad);

    public static readonly Ease InCubic = t => t * t * t, OutCubic = Out(InCubic), InOutCubic = InOut(InCubic);

    public static readonly Ease InQuart = t => t * t * t * t, OutQuart = Out(InQuart), InOutQuart = InOut(InQuart);

    public static readonly Ease InQuint = t => t * t * t * t * t, OutQuint = Out(InQuint), InOutQuint = InOut(InQuint);

    public static readonly Ease InSine = t => 1 - float.CosPi(t / 2), OutSine = Out(InSine), InOutSine = InOut(InSine);

    /// <summary>
    /// As 2 to the power of 10 is 1024, taking off 1 and dividing by 1023 gives 0 at 0 and 1 at 1.
    /// </summary>
    public static readonly Ease InExpo = t => (MathF.Pow(2, 10 * t) - 1) / 1023, OutExpo = Out(InExpo), InOutExpo = InOut(InExpo);

    /// <summary>
    /// The floor of 0 keeps the root from becoming NaN if t passes 1.
    /// </summary>
    public static readonly Ease InCirc = t => 1 - MathF.Sqrt(Math.Max(0, 1 - (t * t))), OutCirc = Out(InCirc), InOutCirc = InOut(InCirc);

    public static readonly Ease InBack = t => t * t * (t + (Overshoot * (t - 1))), OutBack = Out(InBack), InOutBack = InOut(InBack);

    public static readonly Ease InElastic = t => InExpo(t) * float.CosPi((t - 1) / 0.15f);

    public static readonly Ease OutElastic = Out(InElastic), InOutElastic = InOut(InElastic);

    /// <summary>
    /// Bounce is already the Out form, so mirroring it yields the In form.
    /// </summary>
    public static readonly Ease OutBounce = Bounce, InBounce = Out(OutBounce), InOutBounce = InOut(InBounce);

    /// <summary>Arrives early and swings about the end, less each time.</summary>
    public static readonly Ease Spring = t => 1 - ((1 - t) * (1 - t) * float.CosPi(4.5f * t * t));

    /// <summary>There, back and there again.</summary>
    public static readonly Ease Flash = t => 1 - Math.Abs((3 * t % 2) - 1);

    public static readonly Ease InFlash = t => InQuad(Flash(t)), OutFlash = t => OutQuad(Flash(t)), InOutFlash = t => InOutQuad(Flash(t));

    private static Ease Out(Ease ease) => t => 1 - ease(1 - t);

    /// <summary>
    /// With InQuad, 0.25 gives 0.25 / 2 = 0.125, and 0.75 gives 1 - 0.125 = 0.875.
    /// </summary>
    private static Ease InOut(Ease ease) => t => t < 0.5f ? ease(2 * t) / 2 : 1 - (ease(2 - (2 * t)) / 2);

    // A fall and three hops, each half as long and a quarter as high as the one before.
    private static float Bounce(float t)
    {
        // Landings come at times 1, 2, 2.5 and 2.75; at t = 1 the last case gives 1 - 1/64 + 0.125
        // * 0.125 = 1.
        var time = t * 2.75f;
        var (peak, height) = time switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return 1 - height + ((time - peak) * (time - peak));
    }
}
