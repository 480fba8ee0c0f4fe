/*
 * Drives the object's scale, from stored settings, from values given by the caller, or as an exit
 * that ends in hiding. Styles with two end points meet in ScaleBetween, which sets the start scale
 * and then plays either one tween or a ping-pong routine. Single tweens end in Scaleoncomplete,
 * the ping-pong completes the channel itself, and the exit ends in CompleteClose. Factors are
 * measured against OriginalScale, so SetOriginalValue must have run first.
 */
namespace Quorla.Game.UI;

// The scale channel.
public sealed partial class Tool_Tweenix
{
    /// <summary>Starts the scale channel afresh.</summary>
    public void ScaleSet(Action? callback = null)
    {
        Restart(scale, callback);
        ScaleSet(ScaleSetMode);
    }

    /// <summary>Starts the scale channel afresh with these settings in place of its own.</summary>
    public void ScaleSet(
        Style ScaleMode, Vector3 To_Scale, Vector3 Form_Scale, float ScaleTime, TweenLoopType ScaleLooptype, TweenEaseType ScaleEaseType,
        Action? callback = null)
    {
        Restart(scale, callback);
        // For SlowShake the call ends here: the channel has been stopped, and the callback waits
        // for its next completion.
        if (ScaleMode != Style.SlowShake)
        {
            // A separate settings object leaves ScaleSetMode unchanged; what the caller cannot
            // pass is copied from it.
            ScaleSet(new TweenixSetScale
            {
                Mode = ScaleMode,
                To = To_Scale,
                Form = Form_Scale,
                Time = ScaleTime,
                Looptype = ScaleLooptype,
                EaseType = ScaleEaseType,
                UseRatio = ScaleSetMode.UseRatio,
                PingPongCount = ScaleSetMode.PingPongCount,
                Value = ScaleSetMode.Value,
            });
        }
    }

    public void ScaleSet(TweenixSetScale settings)
    {
        // The current scale is read before ScaleBetween overwrites it. With UseRatio, an
        // OriginalScale of (2, 2, 1) turns a To of (1.5, 1.5, 1) into (3, 3, 1).
        var (current, ratio) = (Object.Scale, RatioOf(settings));
        switch (settings.Mode)
        {
            // By multiplies only while UseRatio is off. With it on, the next case adds Value
            // instead.
            case Style.By when !settings.UseRatio:
                Play(Object.ScaleBy(settings.Value, settings.Time), scale, settings, Scaleoncomplete);
                break;
            case Style.Addition or Style.By:
                Play(Object.ScaleAdd(settings.Value, settings.Time), scale, settings, Scaleoncomplete);
                break;
            case Style.To:
                ScaleBetween(current, settings.To * ratio, settings);
                break;
            case Style.Form:
                if (settings is { PingPongCount: >= 2, UseRatio: false })
                {
                    // This writes to the settings object that was passed in. When that is
                    // ScaleSetMode, its To stays changed after the animation.
                    settings.To = current;
                }

                ScaleBetween(settings.Form * ratio, current, settings);
                break;
            case Style.FormTo:
                ScaleBetween(settings.Form * ratio, settings.To * ratio, settings);
                break;
            case Style.Shake or Style.SlowShake:
                PlayShake(Object.ShakeScale(settings.Value * ratio, settings.Time), settings.Looptype, Scaleoncomplete);
                break;
        }
    }

    /// <summary>Scales to a factor of the original scale.</summary>
    public void ScaleTo(float To_Scale, float ScaleTime, Action? _CompleteAction = null) =>
        ScaleTo(To_Scale, ScaleTime, ScaleSetMode.EaseType, _CompleteAction);

    /// <summary>
    /// The factor applies to all three axes, so 1 brings back the original scale whatever the
    /// current one is.
    /// </summary>
    public void ScaleTo(float To_Scale, float ScaleTime, TweenEaseType EaseType, Action? _CompleteAction = null) =>
        ScaleTo(false, new Vector3(To_Scale), ScaleTime, EaseType, _CompleteAction);

    /// <summary>Scales to a value, or else to factors of the original scale.</summary>
    public void ScaleTo(bool Scale_isValue, Vector3 To_Scale, float ScaleTime, Action? _CompleteAction = null) =>
        ScaleTo(Scale_isValue, To_Scale, ScaleTime, ScaleSetMode.EaseType, _CompleteAction);

    public void ScaleTo(bool Scale_isValue, Vector3 To_Scale, float ScaleTime, TweenEaseType EaseType, Action? _CompleteAction = null)
    {
        Take(scale, _CompleteAction);
        Play(Object.ScaleTo(Scale_isValue ? To_Scale : To_Scale * OriginalScale, ScaleTime), scale, EaseType, Scaleoncomplete);
    }

    /// <summary>Shrinks to nothing and hides. On an object that is switched off nothing happens, and the callback is dropped.</summary>
    public void ScaleOut(float ScaleTime, TweenEaseType EaseType, Action? callback = null)
    {
        if (Object.IsShown)
        {
            TakeForExit(scale, callback);
            // IsLeaving watches this tween. It ends in CompleteClose and not Scaleoncomplete, so
            // the exit does not start a second stage.
            exit = Play(Object.ScaleTo(Vector3.Zero, ScaleTime), scale, EaseType, CompleteClose);
        }
    }

    public void ScalePingPong(Vector3 vForm_Scale, Vector3 vTo_Scale, float ScaleTime, TweenEaseType ScaleEaseType)
    {
        // The null keeps a stored callback for the end of the ping-pong. Take also stops an
        // earlier routine, which it finds by the channel's name.
        Take(scale, null);
        Run(_ScalePingPong(vForm_Scale, vTo_Scale, ScaleTime, ScaleEaseType), scale.Name);
    }

    private Vector3 RatioOf(TweenixSetScale settings) => settings.UseRatio ? OriginalScale : Vector3.One;

    /// <summary>An entrance that has not begun yet would otherwise take the channel back, and the object would never hide.</summary>
    private void TakeForExit(Channel channel, Action? callback)
    {
        StopRoutines(StartRoutine);
        Take(channel, callback);
    }

    private void ScaleBetween(Vector3 from, Vector3 to, TweenixSetScale settings)
    {
        Object.Scale = from;
        // Counts of 0 and 1 play a single tween that follows Looptype; from 2 up, the count
        // decides and Looptype is not used.
        if (settings.PingPongCount >= 2)
        {
            ScalePingPong(from, to, settings.Time, settings.EaseType);
        }
        else
        {
            Play(Object.ScaleTo(to, settings.Time), scale, settings, Scaleoncomplete);
        }
    }

    private IEnumerator<Wait> _ScalePingPong(Vector3 from, Vector3 to, float seconds, TweenEaseType ease)
    {
        // Even legs go to the end value and odd legs back, so a count of 2 finishes at the start
        // value and 3 at the end value. The count is read again before each leg.
        for (var leg = 0; leg < ScaleSetMode.PingPongCount; leg++)
        {
            // No callback here, or each leg would complete the channel.
            Play(Object.ScaleTo(leg % 2 == 0 ? to : from, seconds), scale, ease, null);
            yield return Wait.Seconds(seconds);
        }

        // Goes straight to Complete, so the stored callback runs without a second stage being
        // started.
        Complete(scale, ScaleSetMode);
    }
}
