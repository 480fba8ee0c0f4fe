/*
 * Adds a hold event to AnimatedButton and gives add, remove and count members to it and to
 * inherited pointer events. A press starts a hold routine for MouseHoldEvent and then goes on to
 * the base class. The wrappers keep no state: they work on the event lists themselves, so
 * listeners added straight to a list are counted too.
 */
namespace Quorla.Game.UI;

/// <summary>A button that repeats an event while it is held. An event without listeners does not count as fired.</summary>
public class UGuiButton : AnimatedButton
{
    private const float HoldDelay = 0.1f;

    public EventList MouseHoldEvent { get; } = new();

    public int MouseDownEventCount => MouseDownEvent.Count;

    public int MouseUpAsButtonEventCount => MouseUpAsButtonEvent.Count;

    public int MouseUpEventCount => MouseUpEvent.Count;

    public int MouseEnterEventCount => MouseEnterEvent.Count;

    public int MouseExitEventCount => MouseExitEvent.Count;

    public int MouseHoldEventCount => MouseHoldEvent.Count;

    /// <summary>
    /// Leaves the manner at its defaults, where UIButton sets PulsesFromRest and
    /// OnLookStopsScaling.
    /// </summary>
    private protected override ButtonManner Manner { get; } = new();

    public void MouseDownEventAdd(Action call) => MouseDownEvent.Add(call);

    public void MouseDownEventSub(Action call) => MouseDownEvent.Remove(call);

    public void MouseUpAsButtonEventAdd(Action call) => MouseUpAsButtonEvent.Add(call);

    public void MouseUpAsButtonEventSub(Action call) => MouseUpAsButtonEvent.Remove(call);

    public void MouseUpEventAdd(Action call) => MouseUpEvent.Add(call);

    public void MouseUpEventSub(Action call) => MouseUpEvent.Remove(call);

    public void MouseEnterEventAdd(Action call) => MouseEnterEvent.Add(call);

    public void MouseEnterEventSub(Action call) => MouseEnterEvent.Remove(call);

    public void MouseExitEventAdd(Action call) => MouseExitEvent.Add(call);

    public void MouseExitEventSub(Action call) => MouseExitEvent.Remove(call);

    public void MouseHoldEventAdd(Action call) => MouseHoldEvent.Add(call);

    public void MouseHoldEventSub(Action call) => MouseHoldEvent.Remove(call);

    public override void OnPointerDown(PointerEvent pointer)
    {
        // isDown is already true when the hold routine starts and when the base class handles the
        // press; keep this order.
        isDown = true;
        Run(OnHold(HoldDelay, MouseHoldEvent));
        base.OnPointerDown(pointer);
    }
}
