namespace Quorla.Game.UI;

public abstract partial class AnimatedButton
{
    private const string ColorTween = "BtnColor";
    private const float LookSeconds = 0.3f;
    private const float PressedSize = 0.9f;
    private const float PulseSize = 1.15f;
    private const float ZoomSize = 2;
    private const float DefaultOnSize = 1.3f;

    /// <summary>Whether a pulse is running; it hides the press look.</summary>
    public bool Clicking { get; private set; }

    /// <summary>The colour of the off look.</summary>
    public Color OffColor { get; set; } = new(0.4f, 0.4f, 0.4f);

    private protected abstract ButtonManner Manner { get; }

    private Visual? Renderer => myImage ?? mySpriteRenderer ?? myText;

    /// <summary>The button's colour. With a <see cref="Group"/> the opacity is the group's, so that a label fades with it.</summary>
    public Color GetColor()
    {
        if (Renderer is not { } visual)
        {
            return Color.White;
        }

        return Object.Find<Group>() is { } group ? visual.Color.WithAlpha(group.Alpha) : visual.Color;
    }

    public void ColorValueSet(Color ColorValue)
    {
        if (Renderer is not { } visual)
        {
            return;
        }

        var group = Object.Find<Group>();
        group?.Alpha = ColorValue.A;
        visual.Color = group is null ? ColorValue : ColorValue.WithAlpha(visual.Alpha);
    }

    public void ClickStart()
    {
        Clicking = true;
        if (Manner.PulsesFromRest)
        {
            Object.Scale = OriginalScale;
        }
    }

    public void ClickEnd() => Clicking = false;

    public void UIClick(float time) => PlainPulse(time, new Vector3(PulseSize));

    public void UIClick(float time, float ClickScale) => UIClick(time, new Vector2(ClickScale));

    public void UIClick(float time, Vector2 ClickScale) => PlainPulse(time, new Vector3(ClickScale, 1));

    public void UIClick1(float time, float ClickScale) => Pulse(time, new Vector3(ClickScale), UIAnimation.Click1_N, UIReScale1);

    public void UIClick1(float time, Vector2 ClickScale) => Pulse(time, new Vector3(ClickScale, 0), UIAnimation.Click1_N, UIReScale1);

    public void UIClick2(float time, float ClickScale) => Pulse(time, new Vector3(ClickScale), UIAnimation.Click2_N, UIReScale2);

    public void UIClick2(float time, Vector2 ClickScale) => Pulse(time, new Vector3(ClickScale, 0), UIAnimation.Click2_N, UIReScale2);

    public void UIReScale() => Settle(Eases.OutQuad);

    public void UIReScale1() => Settle(Manner.IsOlder ? TweenEaseType.easeClick1.Curve() : Eases.OutBack);

    public void UIReScale2() => Settle(Manner.IsOlder ? TweenEaseType.easeClick2.Curve() : Eases.OutBack);

    public void ToDown() => Resize(PressedSize, Manner.IsOlder ? Eases.InOutBack : Eases.OutBack);

    public void ToRecover() => Resize(1, Eases.OutQuad);

    public void UIDown() => UIOn(PressedSize);

    public void UIOn(float OnSize = DefaultOnSize)
    {
        if (Manner.OnLookStopsScaling)
        {
            StopScaling();
        }

        ScaleTo(new Vector3(OnSize), LookSeconds, Eases.InOutBack);
        TweenixColorToSet(OriginalColor, LookSeconds, TweenEase.InOutSine);
    }

    public void UIOff(float OffSize)
    {
        Resize(OffSize, Eases.InOutBack);
        TweenixColorToSet(OffColor, LookSeconds, TweenEase.InOutSine);
    }

    public void UIRest()
    {
        Resize(1, Eases.OutQuad);
        TweenixColorToSet(OriginalColor, LookSeconds, TweenEase.OutQuad);
    }

    public void UIOn_NoAction(float OnSize)
    {
        Object.Scale = OriginalScale * OnSize;
        ColorValueSet(OriginalColor);
    }

    public void UIOff_NoAction(float OffSize)
    {
        Object.Scale = OriginalScale * OffSize;
        if (MyRendererType != RendererType.Sprite || Manner.IsOlder)
        {
            ColorValueSet(OffColor);
        }
    }

    public void UIRest_NoAct() => UIOn_NoAction(1);

    public void UIFadeIn()
    {
        ChangeStatus(Status.Normal);
        TweenixColorSet(new Color(0.5f, 0.5f, 0.5f, 0), OriginalColor, LookSeconds, TweenEase.OutQuad);
    }

    public void UIFadeOut()
    {
        if (BeginLeaving())
        {
            TweenixColorToSet(0, LookSeconds, TweenEase.OutQuad, ActiveOff);
        }
    }

    /// <summary>Grows to twice its size while fading, then hides.</summary>
    public void UIZoomOut(float time)
    {
        if (BeginLeaving())
        {
            Swell(new Vector3(ZoomSize), time, Eases.InQuad);
            TweenixColorToSet(0, time, TweenEase.Linear, ActiveOff);
        }
    }

    public void TweenixColorToSet(float a, float time, TweenEase ease, Action? oncomplete) =>
        TintTo(GetColor().WithAlpha(a), time, ease.Curve())?.OnComplete(oncomplete);

    public void TweenixColorToSet(Color To_Color, float time, TweenEase ease) => TintTo(To_Color, time, ease.Curve());

    public void TweenixColorSet(Color From_Color, Color To_Color, float time, TweenEase ease)
    {
        ColorValueSet(From_Color);
        TintTo(To_Color, time, ease.Curve());
    }

    public void TweenixColorToSet(float a, float time, TweenLoopType loop, TweenEaseType ease, Action? oncomplete) =>
        TintTo(GetColor().WithAlpha(a), time, ease.Curve())?.Looping(loop).OnComplete(oncomplete);

    public void TweenixColorToSet(Color To_Color, float time, TweenLoopType loop, TweenEaseType ease) =>
        TintTo(To_Color, time, ease.Curve())?.Looping(loop);

    public void TweenixColorSet(Color From_Color, Color To_Color, float time, TweenLoopType loop, TweenEaseType ease)
    {
        ColorValueSet(From_Color);
        TweenixColorToSet(To_Color, time, loop, ease);
    }

    private protected void Shrink()
    {
        if (BeginLeaving() && Object.IsShown)
        {
            ScaleTo(Vector3.Zero, LookSeconds, Eases.OutQuad).OnComplete(ActiveOff);
        }
    }

    private bool BeginLeaving()
    {
        ChangeStatus(Status.Close);
        return Object.IsShown || Manner.LeavesWhileHidden;
    }

    private void ChangeStatus(Status status)
    {
        MyStatus = status;
        if (Manner.IsOlder)
        {
            Tween.StopAll(Object);
        }
    }

    private Tween ScaleTo(Vector3 factor, float seconds, Ease ease) => PlayScale(OriginalScale * factor, seconds, ease);

    /// <summary>The older buttons swell across the screen only, and keep the depth that they have.</summary>
    private Tween Swell(Vector3 factor, float seconds, Ease ease)
    {
        var target = OriginalScale * factor;
        return PlayScale(Manner.IsOlder ? target with { Z = Object.Scale.Z } : target, seconds, ease);
    }

    private Tween PlayScale(Vector3 to, float seconds, Ease ease) => Object.ScaleTo(to, seconds).Named(UIAnimation.ScaleTween).Eased(ease);

    private void StopScaling() => Tween.StopAll(Object, UIAnimation.ScaleTween);

    private Tween Resize(float factor, Ease ease)
    {
        StopScaling();
        return ScaleTo(new Vector3(factor), LookSeconds, ease);
    }

    private void Settle(Ease ease) => (Manner.IsOlder ? Resize(1, ease) : ScaleTo(Vector3.One, LookSeconds, ease)).OnComplete(ClickEnd);

    private void PlainPulse(float time, Vector3 factor)
    {
        ClickStart();
        Swell(factor, time, Eases.OutBack).OnComplete(UIReScale);
    }

    private void Pulse(float time, Vector3 factor, Action<DisplayObject, Vector3, Vector3, float, Action?> recipe, Action olderReturn)
    {
        ClickStart();
        if (Manner.IsOlder)
        {
            Swell(factor, time, Eases.OutSine).OnComplete(olderReturn);
        }
        else
        {
            recipe(Object, OriginalScale, factor, time, ClickEnd);
        }
    }

    private Tween? TintTo(Color to, float seconds, Ease ease)
    {
        Tween.StopAll(Object, ColorTween);
        return Renderer is null ? null : Tween.Value(Object, GetColor(), to, seconds, ColorValueSet).Named(ColorTween).Eased(ease);
    }
}
