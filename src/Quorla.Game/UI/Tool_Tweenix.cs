namespace Quorla.Game.UI;

/// <summary>
/// Animates its object on four channels: position, rotation, scale and colour. Whenever the object is shown, it takes its start values
/// and plays the channels that are switched on; that is how everything enters. Controllers also call the channels directly.
/// </summary>
public sealed partial class Tool_Tweenix : Component
{
    private const string StartRoutine = nameof(TweenixSet);
    private const string ShakeTween = "Shake";

    private readonly Channel move = new("Move");
    private readonly Channel rotation = new("Rotate");
    private readonly Channel scale = new("Scale");
    private readonly Channel color = new("Color");
    private Tween? exit;

    /// <summary>How a channel turns its settings into motion.</summary>
    public enum Style
    {
        /// <summary>A change by the value; repeated when looping.</summary>
        Addition,
        To,

        /// <summary>Jumps to the start value and returns.</summary>
        Form,
        FormTo,
        Shake,

        /// <summary>As <see cref="Addition"/>, but whole turns for rotation and a factor for scale.</summary>
        By,

        /// <summary>Wanders between random points around where it was.</summary>
        SlowShake,
    }

    /// <summary>What the object is put back to when it is shown.</summary>
    public enum RestStart
    {
        None,
        OriginalValue,
        TweenixForm,
    }

    /// <summary>What the colour channel colours.</summary>
    public enum RendererMode
    {
        Sprite,
        Mesh,
        Image,
        Text,
        Text3D,
        None,
        CanvasGroup,
        SpriteGroup,
    }

    public event Action? CompleteEvent;

    public bool UseOnEnable { get; set; }

    /// <summary>Seconds from being shown to the start of the channels.</summary>
    public float DelayTime { get; set; }

    /// <summary>Seconds between a channel's two stages.</summary>
    public float DelayTime2 { get; set; }

    /// <summary>The start values of colour, scale and rotation.</summary>
    public RestStart RestStartValue { get; set; }

    public RestStart RestStartValue_Move { get; set; }

    public RendererMode MyRendererMode { get; set; }

    public bool MoveFlag { get; set; }

    public bool RotationFlag { get; set; }

    public bool ScaleFlag { get; set; }

    public bool ColorFlag { get; set; }

    public TweenixSetDef MoveSetMode { get; set; } = new();

    public TweenixSetDef RotationSetMode { get; set; } = new();

    public TweenixSetScale ScaleSetMode { get; set; } = new();

    public TweenixSetColor ColorSetMode { get; set; } = new();

    public bool MoveFlag2 { get; set; }

    public bool RotationFlag2 { get; set; }

    public bool ScaleFlag2 { get; set; }

    public bool ColorFlag2 { get; set; }

    public TweenixSetDef MoveSetMode2 { get; set; } = new();

    public TweenixSetDef RotationSetMode2 { get; set; } = new();

    public TweenixSetScale ScaleSetMode2 { get; set; } = new();

    public TweenixSetColor ColorSetMode2 { get; set; } = new();

    /// <summary>Whether the original values are still to be recorded.</summary>
    public bool InitialEnable { get; private set; } = true;

    public Vector3 OriginalPos { get; private set; }

    public Vector3 OriginalRotate { get; private set; }

    public Vector3 OriginalScale { get; private set; }

    public Color OriginalColor { get; private set; }

    public DisplayObject Mytransform => Object;

    /// <summary>Runs once, at the channel's next completion. Each channel has one.</summary>
    public Action? CompleteAction_Move { get => move.Callback; set => move.Callback = value; }

    public Action? CompleteAction_Rotation { get => rotation.Callback; set => rotation.Callback = value; }

    public Action? CompleteAction_Scale { get => scale.Callback; set => scale.Callback = value; }

    public Action? CompleteAction_Color { get => color.Callback; set => color.Callback = value; }

    /// <summary>Whether the channel has gone on to its second stage since its last start.</summary>
    public bool Move2End => move.SecondStageStarted;

    public bool Rotation2End => rotation.SecondStageStarted;

    public bool Scale2End => scale.SecondStageStarted;

    public bool Color2End => color.SecondStageStarted;

    /// <summary>Whether a fade-out or shrink is under way that will hide the object. Hide and show it to call that off.</summary>
    public bool IsLeaving => exit is { IsRunning: true };

    public void SetOriginalValue()
    {
        if (!InitialEnable)
        {
            return;
        }

        InitialEnable = false;
        CheckRendererMode();
        OriginalScale = Object.Scale;
        OriginalColor = GetColorValue();
        OriginalPos = Object.GetPosition(MoveSetMode.Space);
        OriginalRotate = Angle.Wrap(Object.GetAngles(RotationSetMode.Space));
    }

    /// <summary>Changes the renderer mode to one that the object can serve.</summary>
    public void CheckRendererMode()
    {
        var byVisual = Object.Find<Visual>() switch
        {
            null => RendererMode.None,
            Label => RendererMode.Text,
            _ when MyRendererMode == RendererMode.Mesh => RendererMode.Mesh,
            Image or Shape or BlurredView => MyRendererMode == RendererMode.Image ? RendererMode.Image : RendererMode.Sprite,
            _ => RendererMode.Mesh,
        };
        var (hasGroup, hasSprites) = (Object.Find<Group>() is not null, Object.Find<SpriteGroup>() is not null);
        MyRendererMode = MyRendererMode switch
        {
            RendererMode.None => RendererMode.None,
            RendererMode.SpriteGroup when hasSprites => RendererMode.SpriteGroup,
            RendererMode.CanvasGroup or RendererMode.SpriteGroup when hasGroup => RendererMode.CanvasGroup,
            RendererMode.CanvasGroup when hasSprites => RendererMode.SpriteGroup,
            _ => byVisual,
        };
    }

    /// <summary>Fits the colour settings to the object, as for a component that was just added.</summary>
    public void Reset()
    {
        CheckRendererMode();
        ColorSetMode.Form = ColorSetMode.To = MyRendererMode == RendererMode.Mesh ? TweenixSetColor.Neutral : Color.White;
    }

    public Color GetColorValue() => MyRendererMode switch
    {
        RendererMode.CanvasGroup => Color.White.WithAlpha(Object.Get<Group>().Alpha),
        RendererMode.SpriteGroup => Color.White.WithAlpha(Object.Get<SpriteGroup>().alpha),
        <= RendererMode.Text when Object.Find<Visual>() is { } visual => visual.Color,
        _ => TweenixSetColor.Neutral,
    };

    public void ColorValueSet(Color ColorValue)
    {
        switch (MyRendererMode)
        {
            case RendererMode.CanvasGroup:
                Object.Get<Group>().Alpha = ColorValue.A;
                break;
            case RendererMode.SpriteGroup:
                Object.Get<SpriteGroup>().alpha = ColorValue.A;
                break;
            case <= RendererMode.Text when Object.Find<Visual>() is { } visual:
                visual.Color = ColorValue;
                break;
        }
    }

    /// <summary>Starts over, as when the object is shown.</summary>
    public void _Reset()
    {
        StopRoutines(StartRoutine);
        Tween.StopAll(Object);
        foreach (var channel in (ReadOnlySpan<Channel>)[move, rotation, scale, color])
        {
            CancelRepeats(channel);
        }

        StartValueSet();
        if (MoveFlag || RotationFlag || ScaleFlag || ColorFlag)
        {
            Run(TweenixSet(), StartRoutine);
        }
    }

    public void StartValueSet()
    {
        if (RestStartValue is RestStart.OriginalValue or RestStart.TweenixForm)
        {
            var original = RestStartValue == RestStart.OriginalValue;
            if (ColorFlag)
            {
                ColorValueSet(original ? OriginalColor : ColorSetMode.Form);
            }

            if (ScaleFlag)
            {
                Object.Scale = original ? OriginalScale : ScaleSetMode.Form * RatioOf(ScaleSetMode);
            }

            if (RotationFlag)
            {
                Object.SetAngles(original ? OriginalRotate : RotationSetMode.Form, RotationSetMode.Space);
            }
        }

        if (MoveFlag && RestStartValue_Move is RestStart.OriginalValue or RestStart.TweenixForm)
        {
            Object.SetPosition(RestStartValue_Move == RestStart.OriginalValue ? OriginalPos : MoveSetMode.Form, MoveSetMode.Space);
        }
    }

    public void Moveoncomplete() => EndStage(move, MoveFlag2, MoveSetMode, static self => self.MoveSet(self.MoveSetMode2));

    public void Rotationoncomplete() =>
        EndStage(rotation, RotationFlag2, RotationSetMode, static self => self.RotationSet(self.RotationSetMode2));

    public void Scaleoncomplete() => EndStage(scale, ScaleFlag2, ScaleSetMode, static self => self.ScaleSet(self.ScaleSetMode2));

    public void Coloroncomplete() => EndStage(color, ColorFlag2, ColorSetMode, static self => self.ColorSet(self.ColorSetMode2));

    /// <summary>Completes a channel: 0 move, 1 rotation, 2 scale, 3 colour.</summary>
    public void TweenixComplete(int mode)
    {
        (Channel Channel, TweenixSet Settings)[] all =
            [(move, MoveSetMode), (rotation, RotationSetMode), (scale, ScaleSetMode), (color, ColorSetMode)];
        if (mode >= 0 && mode < all.Length)
        {
            Complete(all[mode].Channel, all[mode].Settings);
        }
    }

    /// <summary>The end of a fade-out: runs the colour and scale callbacks, then hides the object.</summary>
    public void CompleteClose()
    {
        color.RunCallback();
        scale.RunCallback();
        Object.Hide();
    }

    public void DelayCallback(float delay, Action? callback)
    {
        if (delay > 0)
        {
            Run(CallLater(delay, callback));
        }
        else
        {
            callback?.Invoke();
        }
    }

    protected override void OnCreate() => SetOriginalValue();

    protected override void OnEnable() => _Reset();

    private static IEnumerator<Wait> CallLater(float delay, Action? callback)
    {
        yield return Wait.Seconds(delay);
        callback?.Invoke();
    }

    private IEnumerator<Wait> TweenixSet()
    {
        yield return DelayTime > 0 ? Wait.Seconds(DelayTime) : Wait.EndOfFrame;
        if (MoveFlag)
        {
            MoveSet();
        }

        if (RotationFlag)
        {
            RotationSet();
        }

        if (ScaleFlag)
        {
            ScaleSet();
        }

        if (ColorFlag)
        {
            ColorSet();
        }
    }

    private void EndStage(Channel channel, bool hasSecondStage, TweenixSet settings, Action<Tool_Tweenix> startSecondStage)
    {
        if (!hasSecondStage || channel.SecondStageStarted)
        {
            Complete(channel, settings);
            return;
        }

        channel.SecondStageStarted = true;
        StartLater(startSecondStage);
    }

    private void StartLater(Action<Tool_Tweenix> start) => DelayCallback(DelayTime2, () => start(this));

    private void Complete(Channel channel, TweenixSet settings)
    {
        if (settings.CompleteColse)
        {
            Object.Hide();
        }

        if (settings.CompleteEvent)
        {
            CompleteEvent?.Invoke();
        }

        channel.RunCallback();
    }

    /// <summary>Clears a channel for a start from its first stage.</summary>
    private void Restart(Channel channel, Action? callback)
    {
        channel.SecondStageStarted = false;
        Take(channel, callback);
    }

    /// <summary>Stops what a channel is doing. Without a new callback, one that is stored waits for the next completion.</summary>
    private void Take(Channel channel, Action? callback)
    {
        channel.Callback = callback ?? channel.Callback;
        Tween.StopAll(Object, channel.Name);
        CancelRepeats(channel);
    }

    private void CancelRepeats(Channel channel)
    {
        CancelCalls(channel.Name);
        StopRoutines(channel.Name);
    }

    private sealed class Channel(string name)
    {
        /// <summary>The name of the channel's tweens, repeated steps and ping-pong routines.</summary>
        public string Name => name;

        public bool SecondStageStarted { get; set; }

        public Action? Callback { get; set; }

        public void RunCallback()
        {
            // Taken first: the callback may chain another animation on this channel and leave a new one.
            var callback = Callback;
            Callback = null;
            callback?.Invoke();
        }
    }
}
