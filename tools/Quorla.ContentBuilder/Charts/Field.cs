using System.Numerics;

namespace Quorla.ContentBuilder.Charts;

/// <summary>The play field as charts use it. A vector's Y is the field's z, pointing up the screen.</summary>
public static class Field
{
    /// <summary>The usual distance between neighbouring notes.</summary>
    public const float Step = 24;

    /// <summary>The least distance between two notes that are on screen together; a note is about 20 across.</summary>
    public const float Clearance = 22;

    /// <summary>The longest time a note is shown before its moment, at the slowest note speed.</summary>
    public const double LeadSeconds = 1.5;

    /// <summary>The corner of the area used, which keeps notes off the screen's sides and from under the top and bottom bars.</summary>
    public static readonly Vector2 Corner = new(92, 40);

    public static bool Contains(Vector2 position) => Math.Abs(position.X) <= Corner.X && Math.Abs(position.Y) <= Corner.Y;
}
