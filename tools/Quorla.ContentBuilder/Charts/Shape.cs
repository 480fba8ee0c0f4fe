namespace Quorla.ContentBuilder.Charts;

/// <summary>The figure along which a phrase is written.</summary>
public enum Shape
{
    Arc,
    Rise,

    /// <summary>Goes up and down with the melody.</summary>
    Contour,
    Wave,

    /// <summary>Top to bottom, for phrases short enough; a row otherwise.</summary>
    Column,
    Bowl,
    Fall,
    Zigzag,
    Row,
}
