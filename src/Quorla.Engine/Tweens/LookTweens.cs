/*
 * Builds tweens that write a component's colour, alpha or fill amount, starting from the value it
 * holds when the tween begins, after any delay, and not from the one it held when the method was
 * called.
 */
namespace Quorla.Engine.Tweens;

/// <summary>Tweens of how something is drawn, bound to that component.</summary>
public static class LookTweens
{
    public static Tween TintTo(this Visual target, Color to, float seconds)
    {
        // Overwritten with the current colour before the first share is applied.
        var from = to;
        return new Tween(target, seconds, share => target.Color = Color.Lerp(from, to, share), () => from = target.Color);
    }

    public static Tween FadeTo(this Visual target, float alpha, float seconds) =>
        Tween.To(target, () => target.Alpha, value => target.Alpha = value, alpha, seconds);

    public static Tween FadeTo(this Group target, float alpha, float seconds) =>
        Tween.To(target, () => target.Alpha, value => target.Alpha = value, alpha, seconds);

    public static Tween FillTo(this Visual target, float amount, float seconds) =>
        Tween.To(target, () => target.FillAmount, value => target.FillAmount = value, amount, seconds);
}
