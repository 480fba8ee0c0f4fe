namespace Quorla.Engine.Input;

/// <summary>
/// Makes its object's rectangle catch the pointer. The topmost area gets it and hides all beneath; its events go to the nearest
/// object, from this one upwards, with a handler for them.
/// </summary>
public sealed class HitArea : Component
{
    /// <summary>The active areas. The pointer looks through these alone, however many other objects the stage holds.</summary>
    private static readonly List<HitArea> Active = [];

    /// <summary>How far the area reaches beyond the rectangle.</summary>
    public float Margin { get; set; }

    /// <summary>The topmost area at a screen point, or null: of the highest order, and of those the latest in the tree.</summary>
    public static HitArea? At(Vector2 point)
    {
        (HitArea? Area, int Order) best = (null, int.MinValue);
        foreach (var area in Active)
        {
            if (area.OrderIfItTakes(point) is { } order
                && (best.Area is null || order > best.Order || (order == best.Order && IsLaterInTree(area.Object, best.Area.Object))))
            {
                best = (area, order);
            }
        }

        return best.Area;
    }

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);

    private static bool Covers(DisplayObject target, Vector2 point, float margin) =>
        target.FromScreen(point) is { } local && target.Bounds.Grown(margin).Contains(local);

    private static bool IsInView(DisplayObject target)
    {
        var camera = target.InheritedCamera;
        var view = View.Of(camera);
        return camera is not { IsActive: false } && view.ShowsDepth(Vector3.Transform(target.WorldPosition, view.Matrix).Z);
    }

    /// <summary>Whether <paramref name="one"/> comes after <paramref name="other"/> when the tree is read from the top down.</summary>
    private static bool IsLaterInTree(DisplayObject one, DisplayObject other)
    {
        var (depth, otherDepth) = (DepthOf(one), DepthOf(other));
        for (; depth > otherDepth; depth--)
        {
            one = one.Parent!;
            if (one == other)
            {
                return true;
            }
        }

        for (; otherDepth > depth; otherDepth--)
        {
            other = other.Parent!;
            if (other == one)
            {
                return false;
            }
        }

        while (one.Parent != other.Parent)
        {
            (one, other) = (one.Parent!, other.Parent!);
        }

        return one.SiblingIndex > other.SiblingIndex;
    }

    private static int DepthOf(DisplayObject target)
    {
        var depth = 0;
        for (; target.Parent is { } parent; target = parent)
        {
            depth++;
        }

        return depth;
    }

    /// <summary>The order in which the area takes the point; null when it is elsewhere, masked away or in a group that lets it through.</summary>
    private int? OrderIfItTakes(Vector2 point)
    {
        if (!Covers(Object, point, Margin) || !IsInView(Object))
        {
            return null;
        }

        int? order = null;
        for (var target = Object; target is not null; target = target.Parent)
        {
            if (target.Find<Group>() is { IsActive: true, TakesPointer: false }
                || (target.Find<Mask>() is { IsActive: true } && !Covers(target, point, 0)))
            {
                return null;
            }

            order ??= target.Order;
        }

        return order ?? 0;
    }
}
