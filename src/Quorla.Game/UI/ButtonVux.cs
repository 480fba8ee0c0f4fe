/*
 * Pointer events arrive here and go out to six listener lists, by way of the guards in the base
 * class. A press sets isDown and starts the hold routine; release, exit or disabling clears
 * isDown, which ends the routine at its next check. Press and click each keep their own timer, so
 * one does not hold back the other.
 */
namespace Quorla.Game.UI;

/// <summary>A button without looks, click radius or time limit, which repeats an event while it is held.</summary>
public sealed class ButtonVux : ButtonBase
{
    /// <summary>
    /// Seconds from press to first hold event. Repeats follow every 0.02, so holding for 0.1 gives
    /// events at about 0.05, 0.07 and 0.09, as frames allow.
    /// </summary>
    private const float HoldDelay = 0.05f;

    public EventList onDownEvent { get; } = new();

    public EventList onClick { get; } = new();

    public EventList onUpEvent { get; } = new();

    public EventList onEnterEvent { get; } = new();

    public EventList onExitEvent { get; } = new();

    public EventList onHoldEvent { get; } = new();

    private protected override EventList UpListeners => onUpEvent;

    private protected override EventList EnterListeners => onEnterEvent;

    private protected override EventList ExitListeners => onExitEvent;

    public int onDownCount => onDownEvent.Count;

    public int onClickCount => onClick.Count;

    public int onUpCount => onUpEvent.Count;

    public int onEnterCount => onEnterEvent.Count;

    public int onExitCount => onExitEvent.Count;

    public int onHoldCount => onHoldEvent.Count;

    public void onDownEventAdd(Action call) => onDownEvent.Add(call);

    public void onDownEventSub(Action call) => onDownEvent.Remove(call);

    public void onClickEventAdd(Action call) => onClick.Add(call);

    public void onClickEventSub(Action call) => onClick.Remove(call);

    public void onUpEventAdd(Action call) => onUpEvent.Add(call);

    public void onUpEventSub(Action call) => onUpEvent.Remove(call);

    public void onEnterEventAdd(Action call) => onEnterEvent.Add(call);

    public void onEnterEventSub(Action call) => onEnterEvent.Remove(call);

    public void onExitEventAdd(Action call) => onExitEvent.Add(call);

    public void onExitEventSub(Action call) => onExitEvent.Remove(call);

    public void onHoldEventAdd(Action call) => onHoldEvent.Add(call);

    public void onHoldEventSub(Action call) => onHoldEvent.Remove(call);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        isDown = true;
        // Starts even if the press event below is refused as too soon. The status is checked at
        // each repeat, so closing the button silences a running hold.
        Run(OnHold(HoldDelay, onHoldEvent));
        TryFirePress(onDownEvent);
    }

    public override void OnPointerClick(PointerEvent pointer) => TryFireClick(onClick);

    /// <summary>Fires the click's listeners as a click would, without its guards.</summary>
    public override void Click()
    {
        // Fires even when MyStatus is Close, and leaves ClickReloadTimer as it was.
        onClick.Fire();
        base.Click();
    }

}
