using SkiaSharp;

namespace Quorla.Engine.Graphics;

/// <summary>Another source, out of focus.</summary>
internal sealed class BlurredSource(IPictureSource sharp, float radius) : IPictureSource
{
    private const float Reduction = 4;

    public Vector2 Size => sharp.Size;

    public void Draw(SKCanvas canvas)
    {
        var small = new SKImageInfo((int)MathF.Ceiling(Size.X / Reduction), (int)MathF.Ceiling(Size.Y / Reduction));
        using var surface = SKSurface.Create(small);
        surface.Canvas.Scale(small.Width / Size.X, small.Height / Size.Y);
        sharp.Draw(surface.Canvas);
        using var blurred = Blur(surface, radius / Reduction);
        canvas.DrawImage(blurred, SKRect.Create(Size.X, Size.Y), PicturePaint.Sampling);
    }

    /// <summary>Blurs what a surface holds, using the surface up.</summary>
    /// <remarks>
    /// The filter is applied to the image, not drawn with a paint: drawn, its results would pile up in the drawing library's shared
    /// cache.
    /// </remarks>
    private static SKImage Blur(SKSurface surface, float radius)
    {
        using var sharp = surface.Snapshot();
        using var filter = SKImageFilter.CreateBlur(radius / 2, radius / 2, SKShaderTileMode.Clamp, null, sharp.Info.Rect);
        var whole = SKRectI.Create(sharp.Width, sharp.Height);
        using var blurred = sharp.ApplyImageFilter(filter, whole, whole, out var area, out SKPointI _);
        if (blurred is not null)
        {
            using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
            surface.Canvas.ResetMatrix();
            surface.Canvas.DrawImage(blurred, area, whole, PicturePaint.Sampling, paint);
        }

        return surface.Snapshot();
    }
}
