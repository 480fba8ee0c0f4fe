/*
 * Stores four edges and derives size and centre from them; nothing sorts the edges, so Right below
 * Left gives a negative width.
 */
namespace Quorla.Engine.Scenes;

/// <summary>An upright rectangle; y points up.</summary>
public readonly record struct Rect(float Left, float Bottom, float Right, float Top)
{
    public float Width => Right - Left;

    public float Height => Top - Bottom;

    public Vector2 Size => new(Width, Height);

    public Vector2 Centre => new((Left + Right) / 2, (Bottom + Top) / 2);

    /// <summary>
    /// Edges count as inside, so two adjoining rectangles both contain a point on their shared
    /// border.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    public bool Overlaps(Rect other) => Left <= other.Right && other.Left <= Right && Bottom <= other.Top && other.Bottom <= Top;

    public Rect Grown(float margin) => new(Left - margin, Bottom - margin, Right + margin, Top + margin);

    /// <summary>The smallest upright rectangle around this one after a transform.</summary>
    public Rect Transformed(in Matrix3x2 m)
    {
        var centre = Vector2.Transform(Centre, m);
        // Absolute values keep the extents positive under turns and mirrorings. A 4 by 2 rectangle
        // after a quarter turn gets half-width (0 + 2) / 2 = 1 and half-height (4 + 0) / 2 = 2.
        var halfWidth = (Math.Abs(Width * m.M11) + Math.Abs(Height * m.M21)) / 2;
        var halfHeight = (Math.Abs(Width * m.M12) + Math.Abs(Height * m.M22)) / 2;
        return new(centre.X - halfWidth, centre.Y - halfHeight, centre.X + halfWidth, centre.Y + halfHeight);
    }
}
