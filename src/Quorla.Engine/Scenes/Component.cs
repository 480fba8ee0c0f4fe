namespace Quorla.Engine.Scenes;

/// <summary>
/// A behaviour or a look of a display object. Its hooks run in this order: <see cref="OnCreate"/> (when the object is first visible),
/// <see cref="OnEnable"/>, <see cref="OnStart"/>, <see cref="Update"/>, <see cref="LateUpdate"/>, <see cref="OnDisable"/>,
/// <see cref="OnDestroy"/>. An object's children run each hook before it does.
/// </summary>
public abstract partial class Component
{
    private DisplayObject? owner;
    private bool isCreated;

    public DisplayObject Object => owner ?? throw new InvalidOperationException($"This {GetType().Name} is on no object yet.");

    /// <summary>The component's own switch. Switching it off does not end its routines.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshActive();
        }
    } = true;

    /// <summary>Whether the component is enabled on a visible object.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsStarted { get; private set; }

    /// <summary>Whether <see cref="Lifecycle"/> has it in its list of things to update.</summary>
    internal bool IsListed { get; set; }

    /// <summary>Takes this component off its object and ends it.</summary>
    public void Remove()
    {
        End();
        Object.Detach(this);
    }

    public override string ToString() => $"{GetType().Name} on {owner}";

    internal void AttachTo(DisplayObject target) =>
        owner = owner is null ? target : throw new InvalidOperationException($"{this} cannot be on two objects.");

    internal void Create()
    {
        if (!isCreated && !IsDestroyed)
        {
            isCreated = true;
            Log.Guard(this, static component => component.OnCreate());
        }
    }

    internal void RefreshActive()
    {
        var active = isCreated && Enabled && !IsDestroyed && Object.IsVisible;
        if (active == IsActive)
        {
            return;
        }

        IsActive = active;
        if (active)
        {
            Lifecycle.Admit(this);
            Log.Guard(this, static component => component.OnEnable());
        }
        else
        {
            Log.Guard(this, static component => component.OnDisable());
        }
    }

    internal void Start()
    {
        if (IsActive && !IsStarted)
        {
            IsStarted = true;
            Log.Guard(this, static component => component.OnStart());
        }
    }

    internal void End()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        RefreshActive();
        StopRoutines();
        CancelCalls();
        if (isCreated)
        {
            Log.Guard(this, static component => component.OnDestroy());
        }
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnFocus(bool focused)
    {
    }

    protected internal virtual void OnPause(bool paused)
    {
    }

    protected internal virtual void OnQuit()
    {
    }

    /// <summary>
    /// The user asks to close the program, as by its window's close button. True holds the close back, so that something can be asked
    /// first; whoever holds it back ends the program itself, or lets it run on. A kill is never held back.
    /// </summary>
    protected internal virtual bool OnCloseRequested() => false;

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, before the first update.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }
}
