namespace Quorla.Engine.Input;

/// <summary>A half-line in the world; its direction has length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + (Direction * distance);

    /// <summary>How far along the ray it meets a plane; null when it runs alongside or away from it.</summary>
    public float? DistanceTo(Plane plane)
    {
        var approach = Vector3.Dot(plane.Normal, Direction);
        var distance = -Plane.DotCoordinate(plane, Origin) / approach;
        return Math.Abs(approach) > 1e-6f && distance >= 0 ? distance : null;
    }
}
