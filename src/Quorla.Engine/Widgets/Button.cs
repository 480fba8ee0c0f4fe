namespace Quorla.Engine.Widgets;

/// <summary>
/// Makes its object's rectangle clickable: the one base of every button, which follows the pointers over it and the state it should be
/// seen in. It draws nothing: whoever gives it a face follows <see cref="LookChanged"/>.
/// </summary>
public class Button : Component, IPointerHandler
{
    private int? pressingPointer;
    private int hoveringPointers;

    public event Action? Clicked;

    public event Action<ButtonLook>? LookChanged;

    /// <summary>When off, the button still covers what lies beneath it, but does not react.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshLook();
        }
    } = true;

    public ButtonLook Look { get; private set; }

    /// <summary>A press that began on the button still lasts.</summary>
    public bool IsPressed => pressingPointer is not null;

    public bool IsHovered => hoveringPointers > 0;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        pressingPointer = pointer.Id;
        RefreshLook();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        pressingPointer = pressingPointer == pointer.Id ? null : pressingPointer;
        RefreshLook();
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
        {
            Click();
        }
    }

    public virtual void OnPointerHeld(PointerEvent pointer)
    {
    }

    public virtual void OnPointerEnter(PointerEvent pointer)
    {
        hoveringPointers++;
        RefreshLook();
    }

    public virtual void OnPointerExit(PointerEvent pointer)
    {
        hoveringPointers = Math.Max(hoveringPointers - 1, 0);
        RefreshLook();
    }

    /// <summary>Does what a click does, whether or not the button is interactable.</summary>
    public virtual void Click() => RaiseClicked();

    protected override void OnCreate() => Object.GetOrAdd<HitArea>();

    // A hidden button hears of no release, and must not come back pressed.
    protected override void OnDisable()
    {
        (pressingPointer, hoveringPointers) = (null, 0);
        RefreshLook();
    }

    /// <summary>Tells the listeners of <see cref="Clicked"/>: for buttons whose click passes guards of their own first.</summary>
    protected void RaiseClicked() => Clicked?.Invoke();

    private void RefreshLook()
    {
        var look = !Interactable ? ButtonLook.Disabled
            : pressingPointer is not null ? ButtonLook.Pressed
            : hoveringPointers > 0 ? ButtonLook.Hovered
            : ButtonLook.Normal;
        if (look != Look)
        {
            Look = look;
            LookChanged?.Invoke(look);
        }
    }
}
