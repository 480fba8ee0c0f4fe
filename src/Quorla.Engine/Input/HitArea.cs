namespace Quorla.Engine.Input;

/// <summary>
/// Makes its object's rectangle catch the pointer. The topmost area gets it and hides all beneath; its events go to the nearest
/// object, from this one upwards, with a handler for them.
/// </summary>
public sealed class HitArea : Component
{
    /// <summary>How far the area reaches beyond the rectangle.</summary>
    public float Margin { get; set; }

    /// <summary>The topmost area at a screen point, or null.</summary>
    public static HitArea? At(Vector2 point)
    {
        (HitArea? Area, int Order) best = (null, int.MinValue);
        foreach (var root in Stage.RootList)
        {
            Search(root, point, 0, ref best);
        }

        return best.Area;
    }

    private static void Search(DisplayObject target, Vector2 point, int order, ref (HitArea? Area, int Order) best)
    {
        if (!target.IsVisible || target.Find<Group>() is { IsActive: true, TakesPointer: false }
            || (target.Find<Mask>() is { IsActive: true } && !Covers(target, point, 0)))
        {
            return;
        }

        order = target.Order ?? order;
        if (order >= best.Order && target.Find<HitArea>() is { IsActive: true } area
            && Covers(target, point, area.Margin) && IsInView(target))
        {
            best = (area, order);
        }

        for (var i = 0; i < target.Children.Count; i++)
        {
            Search(target.Children[i], point, order, ref best);
        }
    }

    private static bool Covers(DisplayObject target, Vector2 point, float margin) =>
        target.FromScreen(point) is { } local && target.Bounds.Grown(margin).Contains(local);

    private static bool IsInView(DisplayObject target)
    {
        var camera = target.InheritedCamera;
        var view = View.Of(camera);
        return camera is not { IsActive: false } && view.ShowsDepth(Vector3.Transform(target.WorldPosition, view.Matrix).Z);
    }
}
