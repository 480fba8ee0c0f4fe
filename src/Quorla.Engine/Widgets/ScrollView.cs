namespace Quorla.Engine.Widgets;

/// <summary>
/// Makes its object's rectangle a window onto a larger <see cref="Content"/>, moved by dragging and by the wheel. The content stops at
/// its edges, and a drag that starts on a button inside it scrolls instead of clicking.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler
{
    /// <summary>Interface units to a notch of the wheel.</summary>
    private const float WheelStep = 110;

    private readonly ScrollMotion across = new();
    private readonly ScrollMotion down = new();
    private int? draggingPointer;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content coasts on after a flick.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>
    /// The object that moves: put things under it and give it their size. At position zero it is at its start. Its pivot is the middle of
    /// its top edge in a vertical view, the middle of its left edge in a horizontal one, and its top-left corner in one that is both.
    /// </summary>
    public DisplayObject Content => field ??= Assemble();

    /// <summary>A bar that follows the view and can drag it. It is hidden while there is nothing to scroll.</summary>
    public ScrollBar? Bar
    {
        get;
        set
        {
            field?.Dragged -= OnBarDragged;
            field = value;
            field?.Dragged += OnBarDragged;
        }
    }

    /// <summary>How far the view is from the content's left and top edges, up to <see cref="Range"/>.</summary>
    public Vector2 Offset
    {
        get
        {
            var corner = Content.Parent!.Position.AsVector2() + Content.Position.AsVector2()
                + new Vector2(Content.Bounds.Left, Content.Bounds.Top) * Content.Scale.AsVector2();
            return new Vector2(Object.Bounds.Left - corner.X, corner.Y - Object.Bounds.Top);
        }
    }

    /// <summary>How much wider and taller than the view the content is.</summary>
    public Vector2 Range => Vector2.Max(Content.Size * Content.Scale.AsVector2() - Object.Size, Vector2.Zero);

    public bool IsMoving => draggingPointer is not null || across.IsGliding || down.IsGliding;

    public void ScrollToStart() => ScrollTo(Vector2.Zero);

    /// <summary>Jumps to an <see cref="Offset"/>, or as near to it as the content allows.</summary>
    public void ScrollTo(Vector2 offset)
    {
        StopMoving();
        Anchor();
        MoveBy(offset - Offset);
    }

    public void StopMoving()
    {
        across.Stop();
        down.Stop();
    }

    void IDragHandler.OnDragStart(PointerEvent pointer)
    {
        draggingPointer = pointer.Id;
        across.Grab();
        down.Grab();

        // Makes up for the way the pointer came before it counted as a drag, so that the content stays under it.
        MoveBy(DistanceBetween(pointer.PressPosition, pointer.Position - pointer.Delta));
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (pointer.Id == draggingPointer)
        {
            var distance = DistanceBetween(pointer.Position - pointer.Delta, pointer.Position);
            across.Drag(distance.X);
            down.Drag(distance.Y);
            MoveBy(distance);
        }
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
        if (pointer.Id == draggingPointer)
        {
            LetGo(Inertia);
        }
    }

    void IWheelHandler.OnWheel(Vector2 notches)
    {
        // Most mice have one wheel, so it also moves a view that only goes sideways.
        var turn = new Vector2(Vertical ? -notches.X : notches.Y - notches.X, -notches.Y) * WheelStep * Screen.PixelsPerUnit;
        var distance = DistanceBetween(Vector2.Zero, turn);
        across.Wheel(distance.X);
        down.Wheel(distance.Y);
    }

    protected internal override void LateUpdate()
    {
        if (Mouse.WasPressed && Mouse.IsHeld && draggingPointer is null && Object.ScreenBounds.Contains(Mouse.Position))
        {
            StopMoving();
        }

        Anchor();
        MoveBy(new Vector2(across.Step(Clock.RealDelta), down.Step(Clock.RealDelta)));
        if (Bar is { } bar)
        {
            var range = Along(Range, bar.IsVertical);
            var size = Along(Object.Size, bar.IsVertical);
            bar.Object.SetShown(range > 0);
            bar.Value = range > 0 ? Along(Offset, bar.IsVertical) / range : 0;
            bar.HandleShare = range > 0 ? size / (size + range) : 1;
        }
    }

    // A vector indexed by a variable is code that the ahead-of-time compiler leaves to the first call, so the axis is chosen here.
    private static float Along(Vector2 value, bool vertical) => vertical ? value.Y : value.X;

    protected override void OnCreate()
    {
        Object.GetOrAdd<Mask>();
        Object.GetOrAdd<HitArea>();
        Anchor();
    }

    protected override void OnDisable() => LetGo(coast: false);

    private DisplayObject Assemble()
    {
        var start = Object.AddChild("Start");
        var content = start.AddChild("Content");
        start.Pivot = content.Pivot = new Vector2(Horizontal ? 0 : 0.5f, Vertical || !Horizontal ? 1 : 0.5f);
        content.Size = Object.Size;
        return content;
    }

    /// <summary>Keeps the content's zero at the view's edge when the view is resized.</summary>
    private void Anchor()
    {
        var start = Content.Parent!;
        start.Position = new Vector3((start.Pivot - Object.Pivot) * Object.Size, 0);
    }

    private void LetGo(bool coast)
    {
        draggingPointer = null;
        across.Release(coast);
        down.Release(coast);
    }

    /// <summary>The change of offset that follows a pointer from one screen point to another.</summary>
    private Vector2 DistanceBetween(Vector2 from, Vector2 to)
    {
        return (Object.FromScreen(to) - Object.FromScreen(from)).GetValueOrDefault() * new Vector2(-1, 1);
    }

    private void MoveBy(Vector2 distance)
    {
        var offset = Offset;
        var allowed = Vector2.Clamp(offset + distance, Vector2.Zero, Range);
        Content.X -= Horizontal ? allowed.X - offset.X : 0;
        Content.Y += Vertical ? allowed.Y - offset.Y : 0;
        if (!across.IsHeld && (!Horizontal || allowed.X != offset.X + distance.X))
        {
            across.Stop();
        }

        if (!down.IsHeld && (!Vertical || allowed.Y != offset.Y + distance.Y))
        {
            down.Stop();
        }
    }

    private void OnBarDragged(float value)
    {
        ScrollTo(Bar!.IsVertical ? Offset with { Y = value * Range.Y } : Offset with { X = value * Range.X });
    }
}
