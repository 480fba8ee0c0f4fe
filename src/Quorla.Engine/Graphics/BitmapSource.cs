/*
 * Keeps a picture in its encoded form with only its size read up front; each Draw makes an image
 * from the bytes and disposes of it.
 */
using SkiaSharp;

namespace Quorla.Engine.Graphics;

/// <summary>PNG or JPEG data.</summary>
internal sealed class BitmapSource : IPictureSource
{
    private readonly byte[] bytes;

    public BitmapSource(byte[] bytes)
    {
        // Not copied, so the caller must leave the array unchanged.
        this.bytes = bytes;
        var info = bytes.Length > 0 ? SKBitmap.DecodeBounds(bytes) : SKImageInfo.Empty;
        Size = info.IsEmpty ? throw new InvalidDataException("The data are in no known picture format.") : new(info.Width, info.Height);
    }

    public Vector2 Size { get; }

    public void Draw(SKCanvas canvas)
    {
        using var image = SKImage.FromEncodedData(bytes);
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }
}
