namespace Quorla.Engine.Graphics;

/// <summary>
/// An orthographic view along its object's z axis. It shows the objects that name it as their <see cref="DisplayObject.Camera"/>,
/// and nothing while it is not active. The interface needs none: see <see cref="Screen.Area"/>.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>How far a pick reaches from the camera, in world units.</summary>
    public const float PickReach = 600;

    /// <summary>The camera through which the loaded scene picks things.</summary>
    public static Camera? Main
    {
        get => field.OrNull();
        set;
    }

    /// <summary>World units from the centre of the screen to its top edge.</summary>
    public float HalfHeight { get; set; } = 450;

    /// <summary>Objects nearer than this or beyond <see cref="Far"/> are not shown.</summary>
    public float Near { get; set; }

    public float Far { get; set; } = 1000;

    public Vector2 ToScreen(Vector3 place) => Vector3.Transform(place, View.Of(this).Matrix).AsVector2();

    /// <summary>The line of sight through a screen point.</summary>
    public Ray RayThrough(Vector2 point)
    {
        var offset = (point - (Screen.Size / 2)) * (2 * HalfHeight / Screen.Height);
        var rotation = Object.WorldRotation;
        var origin = Object.WorldPosition + Vector3.Transform(new Vector3(offset, Near), rotation);
        return new Ray(origin, Vector3.Transform(Vector3.UnitZ, rotation));
    }

    /// <summary>The nearest solid collider under a screen point, within <paramref name="reach"/> of the camera; null for none.</summary>
    public RayHit? Pick(Vector2 point, float reach = PickReach) => Physics.Cast(RayThrough(point), reach);

    /// <summary>
    /// The place on a plane under a screen point, within <paramref name="reach"/> of the camera; null when the plane is further, behind,
    /// or seen edge-on. A canvas of thousands of objects picks this way, and then finds what is near the place itself.
    /// </summary>
    public Vector3? PickOn(Plane plane, Vector2 point, float reach = PickReach) =>
        RayThrough(point) is var ray && ray.DistanceTo(plane) is { } distance && distance <= reach ? ray.At(distance) : null;
}
