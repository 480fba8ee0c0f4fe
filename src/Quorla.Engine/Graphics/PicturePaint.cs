using SkiaSharp;

namespace Quorla.Engine.Graphics;

/// <summary>
/// The one paint with which pictures are drawn. A picture in its own colours is tinted white rather than not at all: the drawing library
/// gives a tinted picture and an untinted one programs of their own, and a software driver compiles each program that it meets, in the
/// frame that first draws with it, for as long as a few frames take.
/// </summary>
internal static class PicturePaint
{
    /// <summary>
    /// The most opacity that a picture that fades is drawn with, a step of 255 short of whole, which cannot be seen. The graphics
    /// card draws a picture of full opacity with other code than one that fades, and a software driver compiles each kind anew the
    /// first time it meets it: a page whose pictures fade in would have it compile both in its first second.
    /// </summary>
    public const byte MostAlpha = 254;

    public static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    private const int MostTints = 1024;

    private static readonly SKPaint Paint = new() { IsAntialias = true };
    private static readonly Dictionary<uint, SKColorFilter> Tints = [];

    public static SKPaint For(Color color, float alpha, bool glows)
    {
        Paint.Color = Color.White.ToSkia(color.A * alpha);
        Paint.ColorFilter = TintOf(color.ToSkia().WithAlpha(255));
        Paint.BlendMode = glows ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        return Paint;
    }

    /// <summary>
    /// The paint of a picture drawn straight onto black: its opacity darkens its colours, and it is copied rather than blended, which
    /// gives the same colours at the cost of a copy. A software driver spends a good share of such a picture's time reading back and
    /// blending the pixels under it.
    /// </summary>
    public static SKPaint OnBlack(Color color, float alpha)
    {
        var opacity = color.A * alpha;
        Paint.Color = SKColors.White;
        Paint.ColorFilter = TintOf(new Color(color.R * opacity, color.G * opacity, color.B * opacity).ToSkia());
        Paint.BlendMode = SKBlendMode.Src;
        return Paint;
    }

    /// <summary>The paint of a white picture drawn in a colour, with its opacity, and a blend of its own.</summary>
    public static SKPaint ForTint(SKColor color, SKBlendMode blend)
    {
        Paint.Color = SKColors.White.WithAlpha(color.Alpha);
        Paint.ColorFilter = TintOf(color.WithAlpha(255));
        Paint.BlendMode = blend;
        return Paint;
    }

    /// <summary>The paint of a picture that fades: drawn with the same code whether or not it is fading.</summary>
    public static SKPaint ForImage(Color color, float alpha, bool glows) =>
        For(color.WithAlpha(Math.Min(color.A * alpha, MostAlpha / 255f)), 1, glows);

    /// <summary>
    /// The place of a picture moved off whole pixels by a step too small to be seen. Standing on whole pixels, a picture drawn at its
    /// own size would be drawn without smoothing its edges or filtering its pixels, code of its own, which a software driver would
    /// compile when a picture that has moved comes to rest, such as a card's icon at the end of its animation. A picture that covers
    /// most of the screen keeps its place, since the unfiltered copy costs such a driver less in every frame.
    /// </summary>
    public static SKRect OffWholePixels(SKCanvas canvas, SKRect target)
    {
        const float Step = 1 / 128f;
        var matrix = canvas.TotalMatrix;
        if (matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0)
        {
            return target;
        }

        var (onScreen, screen) = (matrix.MapRect(target), canvas.DeviceClipBounds);
        var isWhole = IsWhole(onScreen.Left) && IsWhole(onScreen.Top) && IsWhole(onScreen.Right) && IsWhole(onScreen.Bottom);
        if (!isWhole || onScreen.Width * onScreen.Height > screen.Width * screen.Height / 2)
        {
            return target;
        }

        var (x, y) = (Step / Math.Max(Math.Abs(matrix.ScaleX), 1e-3f), Step / Math.Max(Math.Abs(matrix.ScaleY), 1e-3f));
        target.Offset(x, y);
        return target;
    }

    /// <summary>
    /// A side of a picture's pixels, a pixel longer where it would be a power of two: a software driver samples such a picture with code
    /// of its own, compiled when first drawn, where pictures of other sizes share theirs.
    /// </summary>
    public static int OffPowerOfTwo(int side) => side > 1 && BitOperations.IsPow2(side) ? side + 1 : side;

    private static bool IsWhole(float pixel) => Math.Abs(pixel - MathF.Round(pixel)) < 1 / 64f;

    private static SKColorFilter TintOf(SKColor color)
    {
        // Steps of 1 in 64 cannot be seen, and let a fading colour reuse its filters.
        var key = (uint)color | 0x030303;
        if (Tints.TryGetValue(key, out var filter))
        {
            return filter;
        }

        if (Tints.Count == MostTints)
        {
            foreach (var old in Tints.Values)
            {
                old.Dispose();
            }

            Tints.Clear();
        }

        return Tints[key] = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
    }
}
