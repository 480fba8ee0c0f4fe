namespace Quorla.Engine.Scenes;

/// <summary>Arithmetic on degrees. Euler angles turn about z, then x, then y.</summary>
public static class Angle
{
    /// <summary>The same angle from 0 to under 360.</summary>
    public static float Wrap(float degrees) => ((degrees % 360) + 360) % 360;

    public static Vector3 Wrap(Vector3 degrees) => new(Wrap(degrees.X), Wrap(degrees.Y), Wrap(degrees.Z));

    /// <summary>The shorter turn from one angle to another.</summary>
    public static float Between(float from, float to) => 180 - Wrap(180 - (to - from));

    public static Vector3 Between(Vector3 from, Vector3 to) => new(Between(from.X, to.X), Between(from.Y, to.Y), Between(from.Z, to.Z));

    public static Quaternion ToRotation(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public static Vector3 FromRotation(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
        var level = float.Hypot(m.M31, m.M33);
        var pitch = MathF.Atan2(-m.M32, level);

        // Facing straight up or down, turns about y and z are the same turn: give it all to y.
        var radians = level > 1e-4f
            ? new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0);
        return Wrap(Vector3.RadiansToDegrees(radians));
    }

    /// <summary>The angles that point an object's z axis along <paramref name="direction"/>, with its top towards +y.</summary>
    public static Vector3 Facing(Vector3 direction) => Vector3.RadiansToDegrees(
        new Vector3(MathF.Atan2(-direction.Y, float.Hypot(direction.X, direction.Z)), MathF.Atan2(direction.X, direction.Z), 0));
}
