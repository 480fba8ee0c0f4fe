namespace Quorla.Engine.Input;

/// <summary>A component that takes presses on a <see cref="HitArea"/> of its object or under it.</summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEvent pointer)
    {
    }

    /// <summary>The press that began here has ended, wherever the pointer is now, or has turned into another object's drag.</summary>
    void OnPointerUp(PointerEvent pointer)
    {
    }

    /// <summary>Follows <see cref="OnPointerUp"/> when the pointer was let go over this object.</summary>
    void OnPointerClick(PointerEvent pointer)
    {
    }

    /// <summary>Every frame while the press that began here lasts.</summary>
    void OnPointerHeld(PointerEvent pointer)
    {
    }

    void OnPointerEnter(PointerEvent pointer)
    {
    }

    void OnPointerExit(PointerEvent pointer)
    {
    }
}
