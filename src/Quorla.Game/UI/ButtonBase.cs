namespace Quorla.Game.UI;

/// <summary>
/// What all the game's buttons share, on top of the engine's pointer handling: a status that silences them, a guard against repeated
/// presses and clicks, and a repeating event while held.
/// </summary>
public abstract class ButtonBase : Button
{
    private const float HoldPeriod = 0.02f;

    public enum Status
    {
        Normal,

        /// <summary>No event fires and no press shows.</summary>
        Close,
    }

    /// <summary>The game's name for <see cref="Button.Interactable"/>.</summary>
    public Status MyStatus
    {
        get => Interactable ? Status.Normal : Status.Close;
        set => Interactable = value == Status.Normal;
    }

    /// <summary>A number for the screen's own use.</summary>
    public int Index { get; set; }

    /// <summary>The least seconds between two press events, and between two click events.</summary>
    public float ClickReloadTime { get; set; }

    public double ClickReloadTimer { get; private set; }

    public double DownReloadTimer { get; private set; }

    public virtual bool isDown { get; set; }

    private protected abstract EventList UpListeners { get; }

    private protected abstract EventList EnterListeners { get; }

    private protected abstract EventList ExitListeners { get; }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        Release(UpListeners);
    }

    public override void OnPointerEnter(PointerEvent pointer)
    {
        base.OnPointerEnter(pointer);
        Fire(EnterListeners);
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        Release(ExitListeners);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        isDown = false;
    }

    /// <summary>Whether an event counts as fired, for the guards and the automatic pulse.</summary>
    private protected virtual bool CanFire(EventList listeners) => MyStatus == Status.Normal && !listeners.IsEmpty;

    private protected void Fire(EventList listeners)
    {
        if (CanFire(listeners))
        {
            listeners.Fire();
        }
    }

    private protected void Release(EventList listeners)
    {
        isDown = false;
        Fire(listeners);
    }

    private protected bool TryFirePress(EventList listeners)
    {
        if (!CanFire(listeners) || Clock.RealSeconds <= DownReloadTimer + ClickReloadTime)
        {
            return false;
        }

        DownReloadTimer = Clock.RealSeconds;
        listeners.Fire();
        return true;
    }

    private protected bool TryFireClick(EventList listeners)
    {
        if (!CanFire(listeners) || Clock.RealSeconds <= ClickReloadTimer + ClickReloadTime)
        {
            return false;
        }

        ClickReloadTimer = Clock.RealSeconds;
        listeners.Fire();
        RaiseClicked();
        return true;
    }

    private protected IEnumerator<Wait> OnHold(float delay, EventList listeners)
    {
        yield return Wait.Seconds(delay);
        while (isDown)
        {
            Fire(listeners);
            yield return Wait.Seconds(HoldPeriod);
        }
    }
}
