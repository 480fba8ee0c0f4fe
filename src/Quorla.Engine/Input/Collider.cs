namespace Quorla.Engine.Input;

/// <summary>
/// A body for rays and contacts: a box along the world's axes, widened all round by <see cref="Radius"/>. With no size it is a ball.
/// Both follow the object's scale. For the pointer, see <see cref="HitArea"/>.
/// </summary>
public sealed class Collider : Component
{
    public Vector3 Size { get; set; }

    public float Radius { get; set; }

    /// <summary>A trigger reports its contacts to the <see cref="ITriggerHandler"/>s on its object, and rays pass through it.</summary>
    public bool IsTrigger { get; set; }

    internal HashSet<Collider> Contacts { get; } = [];

    private Vector3 HalfSize => Vector3.Abs(Size * Object.WorldScale) / 2;

    private float WorldRadius => Radius * Math.Abs(Object.WorldScale.X);

    internal bool Touches(Collider other)
    {
        var gap = Vector3.Max(Vector3.Abs(Object.WorldPosition - other.Object.WorldPosition) - HalfSize - other.HalfSize, Vector3.Zero);
        return gap.Length() <= WorldRadius + other.WorldRadius;
    }

    /// <summary>How far along a ray it enters this collider, or null if it never does.</summary>
    internal float? DistanceAlong(Ray ray)
    {
        var toCentre = Object.WorldPosition - ray.Origin;
        if (Size == Vector3.Zero)
        {
            var along = Vector3.Dot(toCentre, ray.Direction);
            var halfChordSquared = (WorldRadius * WorldRadius) - (toCentre - (ray.Direction * along)).LengthSquared();
            return halfChordSquared >= 0 && along >= 0 ? Math.Max(along - MathF.Sqrt(halfChordSquared), 0) : null;
        }

        var (half, enter, leave) = (HalfSize + new Vector3(WorldRadius), 0f, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var (a, b) = ((toCentre[axis] - half[axis]) / ray.Direction[axis], (toCentre[axis] + half[axis]) / ray.Direction[axis]);
            (enter, leave) = (float.MaxNumber(enter, float.MinNumber(a, b)), float.MinNumber(leave, float.MaxNumber(a, b)));
        }

        return enter <= leave && float.IsFinite(enter) ? enter : null;
    }

    protected override void OnEnable() => Physics.Colliders.Add(this);

    protected override void OnDisable()
    {
        Physics.Colliders.Remove(this);
        Contacts.Clear();
        foreach (var other in Physics.Colliders)
        {
            other.Contacts.Remove(this);
        }
    }
}
