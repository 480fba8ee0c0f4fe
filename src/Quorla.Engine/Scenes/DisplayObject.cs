namespace Quorla.Engine.Scenes;

/// <summary>A node of the stage: a place, a rectangle, children, and the components that make it something.</summary>
public sealed partial class DisplayObject
{
    private readonly List<DisplayObject> children = [];
    private readonly List<Component> components = [];
    private bool isAssembling;

    /// <summary>Makes a live object: a component added to it runs its hooks at once. See also <see cref="Build"/>.</summary>
    public DisplayObject(string name, DisplayObject? parent = null)
    {
        Name = name;
        Parent = parent;
        Siblings.Add(this);
        IsVisible = ShouldBeVisible;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public DisplayObject? Parent { get; private set; }

    public IReadOnlyList<DisplayObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own switch.</summary>
    public bool IsShown { get; private set; } = true;

    /// <summary>Whether this object and all its ancestors are shown. Only then do its components run.</summary>
    public bool IsVisible { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// Set where the owner of a long canvas knows this branch lies off screen: the branch is then not drawn, nor even walked through
    /// for drawing, yet it stays shown, its components run and it can be picked. The drawing culls each visual on its own already; this
    /// spares it the walk through thousands of objects that a frame never shows.
    /// </summary>
    public bool IsCulled { get; set; }

    /// <summary>
    /// The drawing order of this object and what is under it, across all cameras; null takes the parent's. Higher is on top.
    /// Within one order, later objects of the tree cover earlier ones.
    /// </summary>
    public int? Order { get; set; }

    /// <summary>
    /// The camera that shows this object and what is under it; null takes the parent's, and at the root the interface's space.
    /// </summary>
    public Camera? Camera { get; set; }

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
            {
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            }
        }
    }

    internal bool IsPersistent { get; private set; }

    private List<DisplayObject> Siblings => Parent?.children ?? Stage.RootList;

    private bool ShouldBeVisible => IsShown && !isAssembling && !IsDestroyed && Parent is not { IsVisible: false };

    /// <summary>Makes an object that is assembled and linked whole before any hook of it or its children runs.</summary>
    public static DisplayObject Build(string name, DisplayObject? parent, Action<DisplayObject> assemble)
    {
        var root = new DisplayObject(name, parent) { isAssembling = true, IsVisible = false };
        try
        {
            assemble(root);
        }
        catch
        {
            root.Destroy();
            throw;
        }

        root.isAssembling = false;
        root.RefreshVisibility();
        return root;
    }

    public DisplayObject AddChild(string name) => new(name, this);

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    public void SetShown(bool shown)
    {
        IsShown = shown;
        RefreshVisibility();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Makes this the last child of <paramref name="parent"/>, keeping its local values or else its place in the world.</summary>
    public void SetParent(DisplayObject? parent, bool keepWorldPlace = false)
    {
        if (parent?.IsWithin(this) == true)
        {
            throw new ArgumentException($"{this} cannot be put inside itself.", nameof(parent));
        }

        if (IsDestroyed)
        {
            return;
        }

        var (position, rotation, scale) = (WorldPosition, WorldRotation, WorldScale);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        if (keepWorldPlace)
        {
            WorldPosition = position;
            WorldRotation = rotation;
            Scale = Divide(scale, parent?.WorldScale ?? Vector3.One);
        }

        RefreshVisibility();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies under it.</summary>
    public bool IsWithin(DisplayObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Lets this object outlive its scene. It becomes a root.</summary>
    public void KeepAcrossScenes()
    {
        IsPersistent = true;
        if (Parent is not null)
        {
            SetParent(null, keepWorldPlace: true);
        }
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Attaches a component that was set up beforehand, so that its hooks see its settings.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        if (IsVisible)
        {
            component.Create();
            component.RefreshActive();
        }

        return component;
    }

    /// <summary>The first component of a type on this object, or null.</summary>
    public T? Find<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first component of a type on this object, which must have one.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Find<T>() ?? Add<T>();

    /// <summary>The nearest component of a type on this object or an ancestor.</summary>
    public T? FindAbove<T>()
        where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>Every component of a type on this object and under it, hidden ones too, in the tree's order.</summary>
    public IEnumerable<T> FindAllBelow<T>()
        where T : class => SelfAndDescendants().SelectMany(item => item.components.OfType<T>());

    public IEnumerable<DisplayObject> SelfAndDescendants() => children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    /// <summary>Ends this object and all under it, at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        RefreshVisibility();
        DestroyChildren();
        foreach (var component in components.ToArray())
        {
            component.End();
        }

        Siblings.Remove(this);
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
        {
            child.Destroy();
        }
    }

    /// <summary>The path of names from the root.</summary>
    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Detach(Component component) => components.Remove(component);

    private void RefreshVisibility()
    {
        if (IsVisible == ShouldBeVisible)
        {
            return;
        }

        // Hooks may show and hide anything, so the flags are all set, and the list is fixed, before the first one runs.
        var affected = Lifecycle.BorrowList();
        var appears = !IsVisible;
        SpreadVisibility(affected);
        foreach (var component in affected)
        {
            if (appears)
            {
                component.Create();
            }
            else
            {
                component.StopRoutines();
            }
        }

        foreach (var component in affected)
        {
            component.RefreshActive();
        }

        Lifecycle.ReturnList(affected);
    }

    // Children come first: by the time a controller's hook runs, the things it controls are ready.
    private void SpreadVisibility(List<Component> affected)
    {
        IsVisible = ShouldBeVisible;
        foreach (var child in children)
        {
            if (child.IsVisible != child.ShouldBeVisible)
            {
                child.SpreadVisibility(affected);
            }
        }

        affected.AddRange(components);
    }
}
