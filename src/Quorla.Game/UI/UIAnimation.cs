/*
 * Starts tweens on an object and returns at once; what must come later hangs on a tween's
 * completion. The pulse overloads narrow down to the "_N" form with a vector, which scales out and
 * then back to rest. The vanishing recipes share Vanish and differ in how they fade and restore
 * their target. Values to be restored are read before the tweens that change them start.
 */
namespace Quorla.Game.UI;

/// <summary>
/// Ready-made animations that run by themselves. The "_N" pulses scale by a factor of a rest scale; the plain ones take absolute scales
/// and return to 1. No recipe stops another.
/// </summary>
public static partial class UIAnimation
{
    /// <summary>
    /// The name of the recipes' and the buttons' scale tweens. A pulse's swing back has none, and always runs to its end.
    /// </summary>
    public const string ScaleTween = "Btnscale";

    /// <summary>
    /// The swing back lasts this long whatever the Timer of the pulse.
    /// </summary>
    private const float SwingSeconds = 0.3f;

    public static void Click(DisplayObject obj, float Rate, float Timer, Action? callback) =>
        Click(obj, new Vector3(Rate), Timer, callback);

    public static void Click(DisplayObject obj, Vector3 Rate, float Timer, Action? callback) =>
        Click_N(obj, Vector3.One, Rate, Timer, callback);

    public static void Click_N(DisplayObject obj, Vector3 org, float Rate, float Timer, Action? callback) =>
        Click_N(obj, org, new Vector3(Rate), Timer, callback);

    /// <summary>
    /// With org 2, Rate 1.2 and Timer 0.4, the scale goes to 2.4 in 0.2 seconds and back to 2 in
    /// another 0.2. The callback belongs to the second tween, so it runs only after the return.
    /// </summary>
    public static void Click_N(DisplayObject obj, Vector3 org, Vector3 Rate, float Timer, Action? callback) =>
        Scale(obj, org * Rate, Timer / 2).Eased(Eases.OutBack).OnComplete(() => Scale(obj, org, Timer / 2).OnComplete(callback));

    public static void Click1(DisplayObject obj, float Rate, float Timer, Action? callback) =>
        Click1(obj, new Vector3(Rate), Timer, callback);

    public static void Click1(DisplayObject obj, Vector3 Rate, float Timer, Action? callback) =>
        Click1_N(obj, Vector3.One, Rate, Timer, callback);

    public static void Click1_N(DisplayObject obj, Vector3 org, float Rate, float Timer, Action? callback) =>
        Click1_N(obj, org, new Vector3(Rate), Timer, callback);

    /// <summary>
    /// Timer covers twice the way out: 0.4 gives 0.2 seconds out, then the fixed 0.3 seconds of
    /// swing, 0.5 in all.
    /// </summary>
    public static void Click1_N(DisplayObject obj, Vector3 org, Vector3 Rate, float Timer, Action? callback) =>
        Swing(obj, org, Rate, Timer, TweenEaseType.easeClick1, callback);

    public static void Click2(DisplayObject obj, float Rate, float Timer, Action? callback) =>
        Click2(obj, new Vector3(Rate), Timer, callback);

    public static void Click2(DisplayObject obj, Vector3 Rate, float Timer, Action? callback) =>
        Click2_N(obj, Vector3.One, Rate, Timer, callback);

    public static void Click2_N(DisplayObject obj, Vector3 org, float Rate, float Timer, Action? callback) =>
        Click2_N(obj, org, new Vector3(Rate), Timer, callback);

    public static void Click2_N(DisplayObject obj, Vector3 org, Vector3 Rate, float Timer, Action? callback) =>
        Swing(obj, org, Rate, Timer, TweenEaseType.easeClick2, callback);

    /// <summary>Grows from nothing to scale 1 while becoming opaque.</summary>
    public static void FadeIn(Group obj, float timer, TweenEase ease)
    {
        // Cleared before the fade starts, so that it rises from nothing. The ease shapes only the
        // growth; the fade keeps its own.
        obj.Alpha = 0;
        Grow(obj.Object, timer, ease);
        obj.FadeTo(1, timer);
    }

    public static void FadeIn(Visual obj, float timer, TweenEase ease)
    {
        obj.Alpha = 0;
        Grow(obj.Object, timer, ease);
        obj.FadeTo(1, timer);
    }

    /// <summary>Scales and fades away. With <paramref name="CloseReset"/> the object ends hidden and as it was.</summary>
    public static void ZoomOut(Group obj, float SizeRate, float timer, bool CloseReset) =>
        Vanish(obj.Object, obj.FadeTo, () => obj.Alpha = 1, SizeRate, timer, null, CloseReset);

    /// <summary>
    /// The restorer is made while the arguments are evaluated, before Vanish starts the fade, and
    /// so keeps the colour of this moment. A group goes back to alpha 1 instead.
    /// </summary>
    public static void ZoomOut(Visual obj, float SizeRate, float timer, bool CloseReset) =>
        Vanish(obj.Object, obj.FadeTo, ColorRestorer(obj), SizeRate, timer, null, CloseReset);

    /// <summary>
    /// Here vibrato is the reach of the shake along X and Y, not a number of swings.
    /// </summary>
    public static void ShakeZoomOut(Group obj, float SizeRate, float timer, int vibrato, bool CloseReset) =>
        Vanish(obj.Object, obj.FadeTo, () => obj.Alpha = 1, SizeRate, timer, vibrato, CloseReset);

    public static void ShakeZoomOut(Visual obj, float SizeRate, float timer, int vibrato, bool CloseReset) =>
        Vanish(obj.Object, obj.FadeTo, ColorRestorer(obj), SizeRate, timer, vibrato, CloseReset);

    /// <summary>Flies to a place in the world along a randomly bent curve, facing forward.</summary>
    public static void BezierMove(DisplayObject obj, Vector3 TagetPos, float timer, Action? callback)
    {
        var start = obj.WorldPosition;
        // The control point of a quadratic Bézier curve. It lies 30 to 70 percent of the way along
        // X and Y, raised by 1.6 to 2.4, at the target's depth.
        var middle = new Vector3(
            float.Lerp(start.X, TagetPos.X, Dice.Range(0.3f, 0.7f)),
            float.Lerp(start.Y, TagetPos.Y, Dice.Range(0.3f, 0.7f)) + (2 * Dice.Range(0.8f, 1.2f)),
            TagetPos.Z);
        // Used as it stands only if the first step is already the last, as no distance has been
        // measured then.
        var stride = 1f;
        obj.LookAt(middle);
        new Tween(obj, timer, v =>
        {
            if (v >= 1)
            {
                // The last step repeats the previous stride along the object's forward axis and
                // leaves its rotation alone, so the end position comes from the heading, not from
                // the curve.
                obj.WorldPosition += Vector3.Transform(Vector3.UnitZ, obj.WorldRotation) * stride;
                return;
            }

            // At v = 0.5 the point is a quarter start, half middle and a quarter target.
            var point = Vector3.Lerp(Vector3.Lerp(start, middle, v), Vector3.Lerp(middle, TagetPos, v), v);
            // Turning and measuring both need the old position, so they come before the move.
            obj.LookAt(point);
            stride = Vector3.Distance(obj.WorldPosition, point);
            obj.WorldPosition = point;
        }).Eased(Eases.Linear).OnComplete(callback);
    }

    private static Tween Scale(DisplayObject obj, Vector3 to, float seconds) => obj.ScaleTo(to, seconds).Named(ScaleTween);

    /// <summary>
    /// Only the way out goes through Scale and bears the ScaleTween name. The way back sets the
    /// scale through a plain value tween.
    /// </summary>
    private static void Swing(DisplayObject obj, Vector3 rest, Vector3 factor, float seconds, TweenEaseType swing, Action? callback) =>
        Scale(obj, rest * factor, seconds / 2).Eased(Eases.OutSine).OnComplete(() =>
            Tween.Value(obj, rest * factor, rest, SwingSeconds, scale => obj.Scale = scale).Eased(swing).OnComplete(callback));

    private static void Grow(DisplayObject obj, float seconds, TweenEase ease)
    {
        // Set first, so that the tween grows from zero and no frame shows the full size.
        obj.Scale = Vector3.Zero;
        Scale(obj, Vector3.One, seconds).Eased(ease);
    }

    private static Action ColorRestorer(Visual visual)
    {
        // Read now, not when the action runs; call this before the colour starts to change.
        var color = visual.Color;
        return () => visual.Color = color;
    }

    private static void Vanish(
        DisplayObject obj, Func<float, float, Tween> fadeTo, Action restoreColor, float size, float seconds, int? shake, bool resets)
    {
        // Kept before the scaling starts, as the completion below needs the scale from before it.
        var scale = obj.Scale;
        if (shake is { } reach)
        {
            // A shake ends where it began, so the position needs no restoring.
            obj.ShakePosition(new Vector3(reach, reach, 0), seconds);
        }

        // The size is absolute: an object at scale 2 with size 0.5 ends at 0.5, not at 1.
        Scale(obj, new Vector3(size), seconds);
        var fade = fadeTo(0, seconds);
        // Without a reset the object stays shown, though faded out, at its last size.
        if (resets)
        {
            fade.OnComplete(() =>
            {
                obj.Scale = scale;
                restoreColor();
                obj.Hide();
            });
        }
    }
}
