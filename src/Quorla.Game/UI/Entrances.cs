namespace Quorla.Game.UI;

/// <summary>
/// How a layout's objects arrive. Each call sets up channels of the object's <see cref="Tool_Tweenix"/>, which play every time the object
/// is shown, whatever a controller did to it before. Place the object first; the calls can be combined.
/// </summary>
public static class Entrances
{
    private const float Slide = 120;

    /// <summary>
    /// The object's animation component, added if need be. It colours the object's group if it has one, else what it draws.
    /// </summary>
    public static Tool_Tweenix Motion(this DisplayObject target) => target.Find<Tool_Tweenix>() ?? target.Add(new Tool_Tweenix
    {
        MyRendererMode = target.Find<Group>() is null ? Tool_Tweenix.RendererMode.Image : Tool_Tweenix.RendererMode.CanvasGroup,
    });

    /// <summary>Fades in with all that is under it. <see cref="Tool_Tweenix.ColorOut"/> then takes it away whole.</summary>
    public static DisplayObject FadesIn(this DisplayObject target, float delay = 0, float seconds = Theme.EntranceSeconds)
    {
        target.GetOrAdd<Group>();
        var motion = Entering(target, delay);
        motion.MyRendererMode = Tool_Tweenix.RendererMode.CanvasGroup;
        motion.ColorFlag = true;
        motion.ColorSetMode = new()
        {
            Form = Color.White.WithAlpha(0),
            To = Color.White,
            Time = seconds,
            EaseType = TweenEaseType.easeOutSine,
        };
        return target;
    }

    /// <summary>Slides and fades in. The move settings' <c>Form</c> is where it comes from and <c>To</c> where it rests.</summary>
    public static DisplayObject EntersFrom(this DisplayObject target, Edge edge, float delay = 0, float distance = Slide)
    {
        var direction = edge switch
        {
            Edge.Left => -Vector3.UnitX,
            Edge.Right => Vector3.UnitX,
            Edge.Top => Vector3.UnitY,
            _ => -Vector3.UnitY,
        };
        var motion = target.FadesIn(delay).Motion();
        motion.MoveFlag = true;
        motion.RestStartValue_Move = Tool_Tweenix.RestStart.TweenixForm;
        motion.MoveSetMode = new()
        {
            Form = target.Position + (direction * distance),
            To = target.Position,
            Time = Theme.EntranceSeconds,
            EaseType = TweenEaseType.easeOutCubic,
        };
        return target;
    }

    /// <summary>Fades in while springing to its size; from above 1 it lands like a stamp.</summary>
    public static DisplayObject PopsIn(this DisplayObject target, float delay = 0, float fromScale = 0.85f)
    {
        var motion = target.FadesIn(delay, Theme.EntranceSeconds * 0.6f).Motion();
        motion.ScaleFlag = true;
        motion.ScaleSetMode = new()
        {
            Form = new(fromScale),
            To = Vector3.One,
            Time = Theme.EntranceSeconds,
            EaseType = TweenEaseType.easeOutBack,
        };
        return target;
    }

    /// <summary>Swells and shrinks gently for as long as it shows.</summary>
    public static DisplayObject Breathes(this DisplayObject target, float scale = 1.06f, float seconds = 0.9f)
    {
        var motion = Entering(target, 0);
        motion.ScaleFlag = true;
        motion.ScaleSetMode = new() { Form = Vector3.One, To = new(scale), Time = seconds, Looptype = TweenLoopType.pingPong };
        return target;
    }

    /// <summary>Shows the object from the start of its entrance, even if it shows already or is on its way out.</summary>
    public static void Replay(this DisplayObject target)
    {
        target.Hide();
        target.Show();
    }

    /// <summary>Slides back to where <see cref="EntersFrom"/> brought it from, fading, and hides there.</summary>
    public static void ExitsAsItCame(this DisplayObject target, float seconds)
    {
        if (target.IsShown)
        {
            var motion = target.Motion();
            motion.ColorOut(seconds);
            motion.MoveTo(motion.MoveSetMode.Form, seconds, TweenEaseType.easeInBack);
        }
    }

    /// <summary>Shows an object, calling off its exit if it is still on the way out.</summary>
    public static void ShowAgain(this DisplayObject target)
    {
        if (target.Motion().IsLeaving)
        {
            target.Hide();
        }

        target.Show();
    }

    private static Tool_Tweenix Entering(DisplayObject target, float delay)
    {
        var motion = target.Motion();
        motion.DelayTime = Math.Max(motion.DelayTime, delay);
        motion.RestStartValue = Tool_Tweenix.RestStart.TweenixForm;
        return motion;
    }
}
