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

    /// <summary>The paint of a picture that fades: drawn with the same code whether or not it is fading.</summary>
    public static SKPaint ForImage(Color color, float alpha, bool glows) =>
        For(color.WithAlpha(Math.Min(color.A * alpha, MostAlpha / 255f)), 1, glows);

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
