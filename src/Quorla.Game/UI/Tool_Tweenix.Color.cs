/*
 * Changes the object's colour over time by tweens that blend between two colours and write each
 * step through ColorValueSet. The entry points that take a callback first pass it with the colour
 * channel to Restart, Take or TakeForExit, then start a tween built by Tint. Settings go through
 * PlayColor, which turns the style into a start and an end, and hands two or more ping-pong legs
 * to a routine.
 */
namespace Quorla.Game.UI;

// The colour channel.
public sealed partial class Tool_Tweenix
{
    /// <summary>Starts the colour channel afresh.</summary>
    public void ColorSet(Action? callback = null)
    {
        Restart(color, callback);
        ColorSet(ColorSetMode);
    }

    /// <summary>Starts the colour channel afresh with these settings, from the current colour instead of the original one.</summary>
    public void ColorSet(
        Style ColorMode, Color To_Color, Color Form_Color, float ColorTime, TweenLoopType ColorLooptype, TweenEaseType ColorEaseType,
        Action? callback = null)
    {
        Restart(color, callback);
        PlayColor(GetColorValue(), writesStart: false, new TweenixSetColor
        {
            Mode = ColorMode,
            To = To_Color,
            Form = Form_Color,
            Time = ColorTime,
            Looptype = ColorLooptype,
            EaseType = ColorEaseType,
            PingPongCount = ColorSetMode.PingPongCount,
        });
    }

    /// <summary>
    /// Has no Restart of its own: the callback overload calls it first.
    /// </summary>
    public void ColorSet(TweenixSetColor settings) => PlayColor(OriginalColor, writesStart: true, settings);

    public void ColorTo(Color To_Color, float ColorTime, Action? callback = null)
    {
        Take(color, callback);
        Play(Tint(GetColorValue(), To_Color, ColorTime), color, TweenEaseType.linear, Coloroncomplete);
    }

    /// <summary>Fades to an opacity.</summary>
    public void ColorTo(float a, float ColorTime, Action? callback = null) => ColorTo(GetColorValue().WithAlpha(a), ColorTime, callback);

    /// <summary>Changes colour over some seconds, or at once for 0, whatever change was under way.</summary>
    public void Recolor(Color to, float seconds)
    {
        if (seconds > 0)
        {
            ColorTo(to, seconds);
        }
        else
        {
            // The channel is taken before the write, so that a change under way does not paint
            // over the new colour.
            Take(color, null);
            ColorValueSet(to);
        }
    }

    /// <summary>Fades out and hides. On an object that is switched off nothing happens, and the callback is dropped.</summary>
    public void ColorOut(float ColorTime, Action? callback = null)
    {
        if (Object.IsShown)
        {
            TakeForExit(color, callback);
            var current = GetColorValue();
            // Only the opacity falls, since both ends share the colour read above; the end goes to
            // CompleteClose instead of Coloroncomplete.
            exit = Play(Tint(current, current.WithAlpha(0), ColorTime), color, TweenEaseType.linear, CompleteClose);
        }
    }

    public void ColorPingPong(Color To_Color, float ColorTime) => ColorPingPong(OriginalColor, To_Color, ColorTime);

    public void ColorPingPong(Color From_Color, Color To_Color, float ColorTime)
    {
        Take(color, null);
        Run(_ColorPingPong(From_Color, To_Color, ColorTime), color.Name);
    }

    private Tween Tint(Color from, Color to, float seconds) => new(Object, seconds, share => ColorValueSet(Color.Lerp(from, to, share)));

    private void PlayColor(Color resting, bool writesStart, TweenixSetColor settings)
    {
        if (settings.Mode is not (Style.Addition or Style.By or Style.To or Style.Form or Style.FormTo))
        {
            return;
        }

        // Form runs from settings.Form to the resting colour, FormTo from settings.Form to
        // settings.To, and the others from resting to settings.To, which is an end colour even for
        // Addition and By.
        var from = settings.Mode is Style.Form or Style.FormTo ? settings.Form : resting;
        var to = settings.Mode is Style.Form ? resting : settings.To;
        if (writesStart)
        {
            ColorValueSet(from);
        }

        // These two pass on the ease alone, so the loop type and the ping-pong count have no
        // effect on them.
        if (settings.Mode is Style.Addition or Style.By)
        {
            Play(Tint(from, to, settings.Time), color, settings.EaseType, Coloroncomplete);
        }
        else if (settings.PingPongCount >= 2)
        {
            ColorPingPong(from, to, settings.Time);
        }
        else
        {
            Play(Tint(from, to, settings.Time), color, settings, Coloroncomplete);
        }
    }

    private IEnumerator<Wait> _ColorPingPong(Color from, Color to, float seconds)
    {
        for (var leg = 0; leg < ColorSetMode.PingPongCount; leg++)
        {
            // Even legs go to the second colour and odd ones back: 3 legs end on it, 2 on the
            // first. Each starts from the colour showing, so the first leg does not jump.
            Play(Tint(GetColorValue(), leg % 2 == 0 ? to : from, seconds), color, TweenEaseType.easeOutExpo, null);
            yield return Wait.Seconds(seconds);
        }

        Complete(color, ColorSetMode);
    }
}
