namespace Quorla.Engine.Widgets;

/// <summary>
/// A value between two ends, chosen along its object's width: a press puts the value where it was made, a drag takes it along, and once
/// pressed the arrow keys step it. It draws nothing itself; it sizes and moves its <see cref="Fill"/> and <see cref="Handle"/>.
/// </summary>
public sealed class Slider : Component, IPointerHandler, IDragHandler, ITextReceiver
{
    /// <summary>A thin track is hard to hit, so it catches the pointer this far around itself.</summary>
    private const float Reach = 14;

    /// <summary>Without a step, the keys move the value by this share of the range.</summary>
    private const float KeyShare = 0.01f;

    private const int StepsAPage = 10;

    private float value;

    public Slider()
    {
        Focus = new KeyFocus(this);
    }

    /// <summary>The value changed by the user's hand or by <see cref="Value"/>; not by <see cref="SetQuietly"/>.</summary>
    public event Action<float>? Changed;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    /// <summary>The value moves in whole steps from <see cref="Min"/>; 0 for none.</summary>
    public float Step { get; set; }

    public float Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetQuietly(value);
            if (this.value != before)
            {
                Changed?.Invoke(this.value);
            }
        }
    }

    public bool Interactable { get; set; } = true;

    public bool IsFocused => Focus.IsHeld;

    /// <summary>From 0 at <see cref="Min"/> to 1 at <see cref="Max"/>.</summary>
    public float Fraction => Max > Min ? (value - Min) / (Max - Min) : 0;

    /// <summary>The part of the track from its start to the value; give it a shape.</summary>
    public DisplayObject Fill => field ??= Object.AddChild("Fill");

    /// <summary>What marks the value; give it a shape and a size.</summary>
    public DisplayObject Handle => field ??= Object.AddChild("Handle");

    private KeyFocus Focus { get; }

    /// <summary>Sets the value, held within the ends and snapped to a step, without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(float value) => this.value = Snap(value);

    void IPointerHandler.OnPointerDown(PointerEvent pointer)
    {
        if (Interactable)
        {
            Focus.Take();
            Follow(pointer);
        }
    }

    void IPointerHandler.OnPointerHeld(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer);

    void ITextReceiver.OnText(string text)
    {
    }

    void ITextReceiver.OnComposition(string text)
    {
    }

    void ITextReceiver.OnKey(Key key)
    {
        var step = Step > 0 ? Step : (Max - Min) * KeyShare;
        switch (key)
        {
            case Key.Left or Key.Down:
                Value -= step;
                break;
            case Key.Right or Key.Up:
                Value += step;
                break;
            case Key.PageDown:
                Value -= step * StepsAPage;
                break;
            case Key.PageUp:
                Value += step * StepsAPage;
                break;
            case Key.Home:
                Value = Min;
                break;
            case Key.End:
                Value = Max;
                break;
            case Key.Escape or Key.Tab or Key.Enter:
                Focus.Release();
                break;
        }
    }

    protected internal override void Update() => Focus.Check(Interactable);

    protected internal override void LateUpdate()
    {
        var bounds = Object.Bounds;
        var x = bounds.Left + Fraction * bounds.Width;
        Fill.Size = new Vector2(x - bounds.Left, bounds.Height);
        Fill.Position = new Vector3((bounds.Left + x) / 2, bounds.Centre.Y, 0);
        Handle.Position = new Vector3(x, bounds.Centre.Y, 0);
    }

    protected override void OnCreate()
    {
        Object.GetOrAdd<HitArea>().Margin = Reach;
        SetQuietly(value);
        LateUpdate();
    }

    protected override void OnDisable() => Focus.Release();

    private float Snap(float wanted)
    {
        if (!float.IsFinite(wanted))
        {
            return value;
        }

        var (low, high) = (Math.Min(Min, Max), Math.Max(Min, Max));
        var snapped = Step > 0 ? Min + (MathF.Round((wanted - Min) / Step) * Step) : wanted;
        return Math.Clamp(snapped, low, high);
    }

    private void Follow(PointerEvent pointer)
    {
        var bounds = Object.Bounds;
        if (Interactable && Object.FromScreen(pointer.Position) is { } point && bounds.Width > 0)
        {
            Value = Min + (Math.Clamp((point.X - bounds.Left) / bounds.Width, 0, 1) * (Max - Min));
        }
    }
}
