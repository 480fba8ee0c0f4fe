/*
 * Keeps one Pointer record per id and works out from it which object is hovered, pressed or
 * dragged. Set starts and ends presses, Move turns travel into drags, and Refresh repeats hover
 * and held events between them. Targets are found by HandlerOf, which climbs from the hit object
 * to its parents, and Send delivers to the target's components. A finger's record goes when it
 * lifts, whereas the mouse's stays so that it can hover without a press.
 */
namespace Quorla.Engine.Input;

/// <summary>Turns the presses and moves of the mouse and of real fingers into the events of hit areas.</summary>
internal static class PointerRouter
{
    /// <summary>
    /// In units, not pixels: at 2 pixels per unit a press must travel more than 24 pixels to become
    /// a drag.
    /// </summary>
    private const float DragThreshold = 12;

    private static readonly List<Pointer> Pointers = [];

    public static void Move(int id, Vector2 position)
    {
        var pointer = Get(id, position);
        // The old position is still in Event while the right side is evaluated, so Delta is the
        // travel since the last event.
        pointer.Event = pointer.Event with { Position = position, Delta = position - pointer.Event.Position };
        if (pointer.Dragged is not { } dragged || pointer.Event.Delta == Vector2.Zero)
        {
            return;
        }

        if (!pointer.IsDragging && Vector2.Distance(position, pointer.Event.PressPosition) > DragThreshold * Screen.PixelsPerUnit)
        {
            pointer.IsDragging = true;
            // A drag taken by another object, such as a parent of the pressed one, ends the press
            // and so rules out a click. If both are the same object, the press lives on and can
            // still click.
            if (pointer.Pressed != dragged)
            {
                EndPress(pointer);
            }

            Send<IDragHandler>(dragged, pointer.Event, static (handler, e) => handler.OnDragStart(e));
        }

        // The move that starts a drag also counts as its first OnDrag.
        if (pointer.IsDragging)
        {
            Send<IDragHandler>(dragged, pointer.Event, static (handler, e) => handler.OnDrag(e));
        }
    }

    public static void Set(int id, Vector2 position, bool down, bool clicks = true)
    {
        var pointer = Get(id, position);
        // Runs on a down as well, so that a second down without a release first ends the old
        // press, without a click.
        Release(pointer, clicks && !down);
        if (down)
        {
            var hit = HitArea.At(position)?.Object;
            pointer.Event = new(id, position, position, Vector2.Zero);
            (pointer.Pressed, pointer.Dragged) = (HandlerOf<IPointerHandler>(hit), HandlerOf<IDragHandler>(hit));
            Hover(pointer, pointer.Pressed);
            Send<IPointerHandler>(pointer.Pressed, pointer.Event, static (handler, e) => handler.OnPointerDown(e));
        }
        else if (id != PointerEvent.MouseId)
        {
            Hover(pointer, null);
            Pointers.Remove(pointer);
        }
    }

    /// <summary>
    /// The notches travel in the event's Delta.
    /// </summary>
    public static void Wheel(Vector2 position, Vector2 notches) => Send<IWheelHandler>(
        HandlerOf<IWheelHandler>(HitArea.At(position)?.Object), new(PointerEvent.MouseId, position, position, notches),
        static (handler, e) => handler.OnWheel(e.Delta));

    public static void CancelAll()
    {
        // Needs a copy, since Set removes fingers from Pointers.
        foreach (var pointer in Pointers.ToArray())
        {
            Set(pointer.Event.Id, pointer.Event.Position, down: false, clicks: false);
        }
    }

    /// <summary>Once a frame, since things also move under a resting pointer.</summary>
    public static void Refresh()
    {
        foreach (var pointer in Pointers)
        {
            Hover(pointer, HandlerUnder(pointer));
            Send<IPointerHandler>(pointer.Pressed, pointer.Event, static (handler, e) => handler.OnPointerHeld(e));
        }
    }

    /// <summary>
    /// Finds the record of an id or adds one at this position, so a pointer's first move has a
    /// Delta of zero.
    /// </summary>
    private static Pointer Get(int id, Vector2 position)
    {
        foreach (var pointer in Pointers)
        {
            if (pointer.Event.Id == id)
            {
                return pointer;
            }
        }

        Pointers.Add(new Pointer { Event = new(id, position, position, Vector2.Zero) });
        return Pointers[^1];
    }

    private static void Release(Pointer pointer, bool clicks)
    {
        // Decided before EndPress clears Pressed and before handlers can move things: a click
        // needs the release over the same handler as the press.
        var clicked = clicks && pointer.Pressed is not null && pointer.Pressed == HandlerUnder(pointer) ? pointer.Pressed : null;
        // Taken out before the fields are cleared, so OnDragEnd is still sent, after OnPointerUp
        // and any OnPointerClick.
        var dragged = pointer.IsDragging ? pointer.Dragged : null;
        (pointer.Dragged, pointer.IsDragging) = (null, false);
        EndPress(pointer);
        Send<IPointerHandler>(clicked, pointer.Event, static (handler, e) => handler.OnPointerClick(e));
        Send<IDragHandler>(dragged, pointer.Event, static (handler, e) => handler.OnDragEnd(e));
    }

    private static void EndPress(Pointer pointer)
    {
        var pressed = pointer.Pressed;
        // Cleared before the handler runs, so that a call back into the router cannot end the same
        // press twice.
        pointer.Pressed = null;
        Send<IPointerHandler>(pressed, pointer.Event, static (handler, e) => handler.OnPointerUp(e));
    }

    private static void Hover(Pointer pointer, DisplayObject? target)
    {
        var left = pointer.Hovered;
        if (left != target)
        {
            pointer.Hovered = target;
            Send<IPointerHandler>(left, pointer.Event, static (handler, e) => handler.OnPointerExit(e));
            Send<IPointerHandler>(target, pointer.Event, static (handler, e) => handler.OnPointerEnter(e));
        }
    }

    private static DisplayObject? HandlerUnder(Pointer pointer) => HandlerOf<IPointerHandler>(HitArea.At(pointer.Event.Position)?.Object);

    /// <summary>
    /// Passes over an object whose found handler is inactive and tries its parent; null when the
    /// root is passed.
    /// </summary>
    private static DisplayObject? HandlerOf<T>(DisplayObject? target)
        where T : class
    {
        while (target is not null && target.Find<T>() is not Component { IsActive: true })
        {
            target = target.Parent;
        }

        return target;
    }

    private static void Send<T>(DisplayObject? target, PointerEvent pointer, Action<T, PointerEvent> send)
        where T : class
    {
        // A null target makes the comparison false, so nothing is sent. Count is read on each turn
        // because handlers may add or remove components.
        for (var i = 0; i < target?.Components.Count; i++)
        {
            if (target.Components[i] is { IsActive: true } and T handler)
            {
                Log.Guard((handler, pointer, send), static call => call.send(call.handler, call.pointer));
            }
        }
    }

    private sealed class Pointer
    {
        public PointerEvent Event { get; set; }

        public DisplayObject? Hovered { get; set; }

        public DisplayObject? Pressed { get; set; }

        public DisplayObject? Dragged { get; set; }

        public bool IsDragging { get; set; }
    }
}
