namespace Quorla.Engine.Input;

/// <summary>
/// A component that takes drags begun on or under its object. A drag ends the press of any other object, without a click.
/// </summary>
public interface IDragHandler
{
    void OnDragStart(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer)
    {
    }
}
