using SkiaSharp;

namespace Quorla.Engine.Graphics;

/// <summary>What a <see cref="Picture"/> gets its pixels from.</summary>
internal interface IPictureSource
{
    Vector2 Size { get; }

    /// <summary>Draws from the origin to <see cref="Size"/>. Called on any thread.</summary>
    void Draw(SKCanvas canvas);
}
