namespace Quorla.Engine.Graphics;

/// <summary>How a picture is laid into a rectangle of another shape.</summary>
public enum ImageFit
{
    /// <summary>Whole and undistorted, centred.</summary>
    Contain,

    /// <summary>Undistorted, filling the rectangle and cut at its edges.</summary>
    Cover,
    Stretch,
}
