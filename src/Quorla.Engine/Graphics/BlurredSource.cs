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
        using var blurred = BlurredView.Blur(surface, radius / Reduction);
        canvas.DrawImage(blurred, SKRect.Create(Size.X, Size.Y), PicturePaint.Sampling);
    }
}
