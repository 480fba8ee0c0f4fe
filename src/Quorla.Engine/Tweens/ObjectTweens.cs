namespace Quorla.Engine.Tweens;

/// <summary>
/// Tweens of an object's place and size, bound to that object. A from-tween jumps to the given value and returns;
/// an add-tween adds its amount bit by bit, so it combines with other changes.
/// </summary>
public static class ObjectTweens
{
    public static Tween MoveTo(this DisplayObject target, Vector3 to, float seconds, Space space = Space.Local) =>
        Tween.To(target, () => target.GetPosition(space), value => target.SetPosition(value, space), to, seconds);

    public static Tween MoveFrom(this DisplayObject target, Vector3 from, float seconds, Space space = Space.Local)
    {
        var to = target.GetPosition(space);
        target.SetPosition(from, space);
        return target.MoveTo(to, seconds, space);
    }

    /// <summary>Moves along the object's own axes (in the parent's units), or along the world's.</summary>
    public static Tween MoveAdd(this DisplayObject target, Vector3 amount, float seconds, Space space = Space.Local) =>
        Add(target, amount, seconds, step => target.SetPosition(
            target.GetPosition(space) + (space == Space.Local ? Vector3.Transform(step, target.Rotation) : step), space));

    /// <summary>Moves at an even pace along a smooth curve from where the object is through the points.</summary>
    public static Tween MoveAlong(
        this DisplayObject target, IReadOnlyList<Vector3> points, float seconds, Space space = Space.Local, bool facesForward = false)
    {
        const float Glance = 0.01f;
        Curve? curve = null;
        Vector3[] waypoints = [.. points];
        return new Tween(target, seconds, share =>
        {
            curve ??= new Curve([target.GetPosition(space), .. waypoints]);
            target.SetPosition(curve.At(share), space);
            if (facesForward && curve.At(share + Glance) - curve.At(share - Glance) is var heading && heading != Vector3.Zero)
            {
                target.SetAngles(Angle.Facing(heading), space);
            }
        });
    }

    /// <summary>Turns the shorter way round on each axis.</summary>
    public static Tween RotateTo(this DisplayObject target, Vector3 to, float seconds, Space space = Space.Local) =>
        Tween.To(target, () => to - Angle.Between(target.GetAngles(space), to), value => target.SetAngles(value, space), to, seconds);

    public static Tween RotateFrom(this DisplayObject target, Vector3 from, float seconds, Space space = Space.Local)
    {
        var to = target.GetAngles(space);
        target.SetAngles(from, space);
        return target.RotateTo(to, seconds, space);
    }

    /// <summary>Turns about the object's own axes by any number of degrees.</summary>
    public static Tween RotateAdd(this DisplayObject target, Vector3 degrees, float seconds) => Add(target, degrees, seconds, target.Turn);

    public static Tween ScaleTo(this DisplayObject target, Vector3 to, float seconds) =>
        Tween.To(target, () => target.Scale, value => target.Scale = value, to, seconds);

    public static Tween ScaleFrom(this DisplayObject target, Vector3 from, float seconds)
    {
        var to = target.Scale;
        target.Scale = from;
        return target.ScaleTo(to, seconds);
    }

    public static Tween ScaleAdd(this DisplayObject target, Vector3 amount, float seconds) =>
        Add(target, amount, seconds, step => target.Scale += step);

    public static Tween ScaleBy(this DisplayObject target, Vector3 factor, float seconds) => target.ScaleTo(target.Scale * factor, seconds);

    public static Tween ResizeTo(this DisplayObject target, Vector2 to, float seconds) =>
        Tween.To(target, () => new Vector3(target.Size, 0), value => target.Size = value.AsVector2(), new Vector3(to, 0), seconds);

    /// <summary>Jitters by up to <paramref name="reach"/>, less and less, and ends where it began.</summary>
    public static Tween ShakePosition(this DisplayObject target, Vector3 reach, float seconds, Space space = Space.Local) =>
        Shake(target, reach, seconds, step => target.SetPosition(target.GetPosition(space) + step, space));

    public static Tween ShakeRotation(this DisplayObject target, Vector3 reach, float seconds) =>
        Shake(target, reach, seconds, step => target.Angles += step);

    public static Tween ShakeScale(this DisplayObject target, Vector3 reach, float seconds) =>
        Shake(target, reach, seconds, step => target.Scale += step);

    private static Tween Add(DisplayObject target, Vector3 amount, float seconds, Action<Vector3> add) =>
        Offset(target, seconds, share => amount * share, add);

    private static Tween Shake(DisplayObject target, Vector3 reach, float seconds, Action<Vector3> add) =>
        Offset(target, seconds, share => Dice.Within(reach) * (1 - share), add).Eased(Eases.Linear);

    private static Tween Offset(DisplayObject target, float seconds, Func<float, Vector3> offsetAt, Action<Vector3> add)
    {
        var added = Vector3.Zero;
        return new Tween(target, seconds, share =>
        {
            var offset = offsetAt(share);
            add(offset - added);
            added = offset;
        });
    }
}
