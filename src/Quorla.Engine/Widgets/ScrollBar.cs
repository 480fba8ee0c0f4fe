namespace Quorla.Engine.Widgets;

/// <summary>A handle that slides along its object's rectangle, the long way, to show how far something is scrolled.</summary>
public sealed class ScrollBar : Component, IPointerHandler, IDragHandler
{
    /// <summary>A thin bar is hard to hit, so it catches the pointer this far around itself.</summary>
    private const float Reach = 24;

    /// <summary>The shortest handle, in thicknesses of the bar.</summary>
    private const float ShortestHandle = 4;

    /// <summary>Where the pointer holds the handle, from the handle's start.</summary>
    private float grip;

    /// <summary>The player moved the handle to a value.</summary>
    public event Action<float>? Dragged;

    /// <summary>The object that the bar sizes and moves; give it a shape.</summary>
    public DisplayObject Handle => field ??= Object.AddChild("Handle");

    /// <summary>From 0 at the top or the left to 1 at the other end.</summary>
    public float Value { get; set => field = Math.Clamp(value, 0, 1); }

    /// <summary>The share of the bar that the handle covers.</summary>
    public float HandleShare { get; set => field = Math.Clamp(value, 0, 1); } = 0.2f;

    /// <summary>When off, the bar only shows its value.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsVertical => Object.Size.Y >= Object.Size.X;

    private float Length => Math.Max(Object.Size.X, Object.Size.Y);

    private float Thickness => Math.Min(Object.Size.X, Object.Size.Y);

    private float HandleLength => Math.Min(Math.Max(HandleShare * Length, ShortestHandle * Thickness), Length);

    private float Travel => Length - HandleLength;

    void IPointerHandler.OnPointerDown(PointerEvent pointer)
    {
        grip = DistanceAlong(pointer) - Value * Travel;
        if (grip < 0 || grip > HandleLength)
        {
            grip = HandleLength / 2;
            Follow(pointer);
        }
    }

    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer);

    protected internal override void LateUpdate()
    {
        var bounds = Object.Bounds;
        var middle = Value * Travel + HandleLength / 2;
        Handle.Size = IsVertical ? new Vector2(Thickness, HandleLength) : new Vector2(HandleLength, Thickness);
        Handle.X = IsVertical ? bounds.Centre.X : bounds.Left + middle;
        Handle.Y = IsVertical ? bounds.Top - middle : bounds.Centre.Y;
        Object.Get<HitArea>().Enabled = Interactable;
    }

    protected override void OnCreate()
    {
        Object.GetOrAdd<HitArea>().Margin = Reach;
        LateUpdate();
    }

    private float DistanceAlong(PointerEvent pointer)
    {
        var point = Object.FromScreen(pointer.Position).GetValueOrDefault();
        return IsVertical ? Object.Bounds.Top - point.Y : point.X - Object.Bounds.Left;
    }

    private void Follow(PointerEvent pointer)
    {
        if (Interactable && Travel > 0)
        {
            Value = (DistanceAlong(pointer) - grip) / Travel;
            Dragged?.Invoke(Value);
        }
    }
}
