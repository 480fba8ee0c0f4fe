using SkiaSharp;

namespace Quorla.Engine.Graphics;

/// <summary>
/// Soft rounded rectangles, the shadows and glows of shapes, kept as small white pictures and stretched to where they show. The graphics
/// card would blur each one anew in every frame in which it moves or grows, and builds new programs for it when it turns or stretches:
/// on a software driver a page of shadowed cards sliding in took tens of milliseconds a frame. A blur loses nothing by being stretched.
/// They are white and tinted with the pictures' own paint, so that the graphics card draws them with the programs that it has built for
/// pictures, where an alpha picture in a colour needs programs of its own. For the graphics card only: on a raster surface the blur of a
/// rounded rectangle is cheap already.
/// </summary>
internal static class BlurStamps
{
    /// <summary>How far a blur reaches, in its sigmas: beyond it nothing shows.</summary>
    private const float Reach = 3;

    /// <summary>The longest side of a stamp in pixels; larger shadows are kept smaller and stretched further.</summary>
    private const float LargestSide = 384;

    /// <summary>Shapes larger than this share the stamps of sizes within a step of theirs, so that one that grows makes few.</summary>
    private const float ExactUpTo = 64;

    private const float SizeStep = 4;
    private const int MostKept = 128;

    private static readonly Dictionary<(float Width, float Height, float Radius, float Thickness, float Sigma), SKImage> Stamps = new(MostKept);
    private static readonly SKPaint Ink = new() { IsAntialias = true, Color = SKColors.White };

    /// <summary>
    /// Draws what a rounded rectangle drawn with <paramref name="sigma"/>'s blur would show, filled or, above 0, outlined this
    /// <paramref name="thickness"/>, in a colour and blend of its own.
    /// </summary>
    public static void Draw(
        SKCanvas canvas, SKRect bounds, float radius, float thickness, float sigma, SKColor color, SKBlendMode blend)
    {
        var (width, height) = (Step(bounds.Width), Step(bounds.Height));
        if (width <= 0 || height <= 0)
        {
            return;
        }

        var stamp = StampOf(width, height, Math.Min(radius, Math.Min(width, height) / 2), thickness, sigma);
        var margin = Reach * sigma;
        var target = SKRect.Create(bounds.Left - margin, bounds.Top - margin, bounds.Width + (2 * margin), bounds.Height + (2 * margin));
        canvas.DrawImage(stamp, PicturePaint.OffWholePixels(canvas, target), PicturePaint.Sampling, PicturePaint.ForTint(color, blend));
    }

    private static float Step(float length) =>
        length <= ExactUpTo ? MathF.Round(length) : MathF.Round(length / SizeStep) * SizeStep;

    private static SKImage StampOf(float width, float height, float radius, float thickness, float sigma)
    {
        var key = (width, height, radius, thickness, sigma);
        if (Stamps.TryGetValue(key, out var stamp))
        {
            return stamp;
        }

        if (Stamps.Count == MostKept)
        {
            foreach (var kept in Stamps.Values)
            {
                kept.Dispose();
            }

            Stamps.Clear();
        }

        var margin = Reach * sigma;
        var (whole, tall) = (width + (2 * margin), height + (2 * margin));
        var scale = Math.Min(1, LargestSide / Math.Max(whole, tall));
        var pixels = new SKSizeI(Math.Max(1, (int)MathF.Ceiling(whole * scale)), Math.Max(1, (int)MathF.Ceiling(tall * scale)));
        pixels = new(PicturePaint.OffPowerOfTwo(pixels.Width), PicturePaint.OffPowerOfTwo(pixels.Height));
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        surface.Canvas.Clear();
        surface.Canvas.Scale(pixels.Width / whole, pixels.Height / tall);
        (Ink.IsStroke, Ink.StrokeWidth, Ink.MaskFilter) = (thickness > 0, thickness, blur);
        surface.Canvas.DrawRoundRect(SKRect.Create(margin, margin, width, height), radius, radius, Ink);
        Ink.MaskFilter = null;
        return Stamps[key] = surface.Snapshot();
    }
}
