namespace Quorla.Game.UI;

/// <summary>A panel that opens and closes in place, through its object's group, and finds its parts by name.</summary>
public class UIElementBase : Component
{
    public event Action<UIElementBase>? OnOpenEvent;

    public event Action<UIElementBase>? OnCloseEvent;

    /// <summary>The panel's object and all that was under it at the last scan, in the tree's order.</summary>
    public DisplayObject[]? UIElements { get; private set; }

    public Group rootGroup => field ??= Object.GetOrAdd<Group>();

    public bool isInit { get; private set; }

    /// <summary>A panel that fades in is open only once it is wholly there.</summary>
    public bool IsOpen => rootGroup.Alpha == 1;

    public void Open(Action? callback = null)
    {
        CheckAndInitialize();
        OnOpen();
        OnOpenAnime(callback);
    }

    public void Close(Action? callback = null)
    {
        CheckAndInitialize();
        OnClose();
        OnCloseAnime(callback);
    }

    public void CheckAndInitialize()
    {
        if (!isInit)
        {
            Initialize();
        }
    }

    public virtual void Initialize()
    {
        isInit = true;
        GetAllUIElement();
    }

    /// <summary>Scans the panel anew; parts added since the last scan are not found until then.</summary>
    public void GetAllUIElement() => UIElements = [.. Object.SelfAndDescendants()];

    public void SetShow(bool isOpen)
    {
        rootGroup.Alpha = isOpen ? 1 : 0;
        rootGroup.TakesPointer = isOpen;
    }

    public void SetActive(bool isOpen) => Object.SetShown(isOpen);

    /// <summary>The component on the first part of a name, even if only a later part of that name has one.</summary>
    public T? GetUIElement<T>(string name)
        where T : class
    {
        CheckAndInitialize();
        if (UIElements is null)
        {
            GetAllUIElement();
        }

        return UIElements!.FirstOrDefault(part => part.Name == name)?.Find<T>();
    }

    public void ResetPosToZero()
    {
        CheckAndInitialize();
        Object.Position = Vector3.Zero;
    }

    public void ClearTmp() => UIElements = null;

    protected virtual void OnOpenAnime(Action? callback)
    {
        SetShow(true);
        callback?.Invoke();
        OnOpenEvent?.Invoke(this);
    }

    protected virtual void OnCloseAnime(Action? callback)
    {
        SetShow(false);
        callback?.Invoke();
        OnCloseEvent?.Invoke(this);
    }

    protected virtual void OnOpen()
    {
    }

    protected virtual void OnClose()
    {
    }

    protected override void OnDestroy() => ClearTmp();
}
