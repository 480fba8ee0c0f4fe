namespace Quorla.Engine.Scenes;

public sealed partial class DisplayObject
{
    private Vector3 angles;
    private Quaternion rotation = Quaternion.Identity;

    /// <summary>Where the pivot is, measured from the parent's pivot.</summary>
    public Vector3 Position { get; set; }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    /// <summary>Euler degrees against the parent, as they were set. A positive z turns anticlockwise in the interface.</summary>
    public Vector3 Angles
    {
        get => angles;
        set => (angles, rotation) = (value, Angle.ToRotation(value));
    }

    public Quaternion Rotation
    {
        get => rotation;
        set => (angles, rotation) = (Angle.FromRotation(value), Quaternion.Normalize(value));
    }

    public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>The size of the rectangle that this object's pictures, text and hit area fill.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Where the object's origin lies in its rectangle: (0, 0) is bottom left, (1, 1) top right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The rectangle, in the object's own units.</summary>
    public Rect Bounds => new(-Size.X * Pivot.X, -Size.Y * Pivot.Y, Size.X * (1 - Pivot.X), Size.Y * (1 - Pivot.Y));

    public Vector3 WorldPosition
    {
        get => Parent?.ToWorld(Position) ?? Position;
        set => Position = Parent?.FromWorld(value) ?? value;
    }

    public Quaternion WorldRotation
    {
        get => Parent is null ? rotation : Parent.WorldRotation * rotation;
        set => Rotation = Parent is null ? value : Quaternion.Conjugate(Parent.WorldRotation) * value;
    }

    public Vector3 WorldAngles
    {
        get => Angle.FromRotation(WorldRotation);
        set => WorldRotation = Angle.ToRotation(value);
    }

    /// <summary>The product of the scales down to this object; exact unless a turned object lies under an uneven scale.</summary>
    public Vector3 WorldScale => Parent is null ? Scale : Parent.WorldScale * Scale;

    /// <summary>The upright screen rectangle around <see cref="Bounds"/>, in pixels.</summary>
    public Rect ScreenBounds => Bounds.Transformed(ScreenMatrix);

    internal Matrix4x4 LocalMatrix
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(Scale);
            if (!rotation.IsIdentity)
            {
                matrix = Matrix4x4.Transform(matrix, rotation);
            }

            matrix.Translation = Position;
            return matrix;
        }
    }

    internal Matrix4x4 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    internal Camera? InheritedCamera => Camera ?? Parent?.InheritedCamera;

    internal int InheritedOrder => Order ?? Parent?.InheritedOrder ?? 0;

    private Matrix3x2 ScreenMatrix => View.Flatten(WorldMatrix * View.Of(InheritedCamera).Matrix);

    public Vector3 GetPosition(Space space) => space == Space.World ? WorldPosition : Position;

    public void SetPosition(Vector3 position, Space space) =>
        Position = space == Space.World && Parent is not null ? Parent.FromWorld(position) : position;

    public Vector3 GetAngles(Space space) => space == Space.World ? WorldAngles : Angles;

    public void SetAngles(Vector3 degrees, Space space)
    {
        if (space == Space.World)
        {
            WorldAngles = degrees;
        }
        else
        {
            Angles = degrees;
        }
    }

    /// <summary>Turns the object about its own axes.</summary>
    public void Turn(Vector3 degrees) => Rotation *= Angle.ToRotation(degrees);

    /// <summary>Points the object's z axis at a place in the world.</summary>
    public void LookAt(Vector3 place)
    {
        var direction = place - WorldPosition;
        if (direction != Vector3.Zero)
        {
            WorldAngles = Angle.Facing(direction);
        }
    }

    public Vector3 ToWorld(Vector3 point)
    {
        var inParent = Vector3.Transform(point * Scale, rotation) + Position;
        return Parent?.ToWorld(inParent) ?? inParent;
    }

    /// <summary>A world point in this object's units. An axis scaled to nothing reads as 0.</summary>
    public Vector3 FromWorld(Vector3 point)
    {
        var inParent = Parent?.FromWorld(point) ?? point;
        return Divide(Vector3.Transform(inParent - Position, Quaternion.Conjugate(rotation)), Scale);
    }

    public Vector2 ToScreen(Vector2 point) => Vector2.Transform(point, ScreenMatrix);

    /// <summary>A screen point on this object's own plane; null when that plane is seen edge-on or scaled to nothing.</summary>
    public Vector2? FromScreen(Vector2 point) => Matrix3x2.Invert(ScreenMatrix, out var inverse) ? Vector2.Transform(point, inverse) : null;

    private static Vector3 Divide(Vector3 value, Vector3 by) =>
        new(by.X == 0 ? 0 : value.X / by.X, by.Y == 0 ? 0 : value.Y / by.Y, by.Z == 0 ? 0 : value.Z / by.Z);
}
