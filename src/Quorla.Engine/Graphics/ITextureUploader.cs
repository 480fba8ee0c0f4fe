using SkiaSharp;

namespace Quorla.Engine.Graphics;

/// <summary>Hands pictures' pixels to the graphics card on a thread of its own, so that no frame waits while they are copied.</summary>
internal interface ITextureUploader
{
    /// <summary>
    /// Takes <paramref name="raster"/> over. <paramref name="done"/> is called on the main thread in a later frame with what to keep:
    /// the picture on the graphics card, or the raster itself where it could not be handed over.
    /// </summary>
    void Upload(SKImage raster, Action<SKImage> done);
}
