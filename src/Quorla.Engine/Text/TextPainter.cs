/*
 * Draws the runs of a GlyphRuns with one of two static paints: Rim for halos, Ink for the letters
 * in flat colours or a gradient. The paints keep their settings between calls, so each method sets
 * what it depends on before it draws. Blur filters and gradient shaders are looked up by their
 * values and made on a miss, in caches that MakeRoom empties when full.
 */
using SkiaSharp;

namespace Quorla.Engine.Text;

/// <summary>Paints glyph runs. All labels share its paints, blurs and gradients, so that drawing allocates nothing.</summary>
internal static class TextPainter
{
    /// <summary>Bounds the caches when a gradient or a blur is animated through ever new values.</summary>
    private const int MostKept = 128;

    private static readonly SKPaint Ink = new() { IsAntialias = true };
    private static readonly SKPaint Rim = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.StrokeAndFill,
        StrokeJoin = SKStrokeJoin.Round,
    };

    private static readonly Dictionary<float, SKMaskFilter> Blurs = [];
    private static readonly Dictionary<(SKColor, SKColor, float, float), SKShader> Gradients = [];

    /// <summary>
    /// The paint is the shared one, so it holds these settings only until the next call.
    /// </summary>
    public static SKPaint RimOf(TextHalo halo, float alpha)
    {
        Rim.Color = halo.Color.ToSkia(alpha);
        // A stroke lies half inside the outline, so a rim of 3 needs a stroke of 6.
        Rim.StrokeWidth = 2 * halo.Width;
        Rim.MaskFilter = halo.Softness > 0 ? BlurOf(halo.Softness) : null;
        return Rim;
    }

    public static void DrawHalo(SKCanvas canvas, GlyphRuns runs, TextHalo halo, float alpha)
    {
        var rim = RimOf(halo, alpha);
        for (var run = 0; run < runs.Count; run++)
        {
            runs.Draw(canvas, run, rim);
        }
    }

    /// <summary>Tagged stretches keep their own colour, but fade with the rest.</summary>
    public static void DrawSolid(SKCanvas canvas, GlyphRuns runs, SKColor color)
    {
        // A shader left by DrawGradient would otherwise override the colour.
        Ink.Shader = null;
        for (var run = 0; run < runs.Count; run++)
        {
            // Alphas multiply: a tag's 128 under a label's 128 gives 128 * 128 / 255 = 64.
            Ink.Color = runs.ColorOf(run) is { } tagged ? tagged.WithAlpha((byte)(tagged.Alpha * color.Alpha / byte.MaxValue)) : color;
            runs.Draw(canvas, run, Ink);
        }
    }

    public static void DrawGradient(SKCanvas canvas, GlyphRuns runs, VerticalGradient gradient, float top, float bottom, float alpha)
    {
        Ink.Shader = GradientOf(gradient.Top.ToSkia(), gradient.Bottom.ToSkia(), top, bottom);
        // With a shader set only the paint's alpha counts, and it fades the whole gradient.
        Ink.ColorF = new SKColorF(1, 1, 1, alpha);
        for (var run = 0; run < runs.Count; run++)
        {
            runs.Draw(canvas, run, Ink);
        }
    }

    private static SKMaskFilter BlurOf(float softness)
    {
        if (!Blurs.TryGetValue(softness, out var blur))
        {
            // Room is made before adding, so that the new blur is not disposed with the old ones.
            MakeRoom(Blurs);
            // Skia takes a sigma: a softness of 4 gives 2, and the 1.5 * 4 = 6 that TextHalo.Reach
            // allows for it is three sigmas.
            Blurs[softness] = blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, softness / 2);
        }

        return blur;
    }

    private static SKShader GradientOf(SKColor topColor, SKColor bottomColor, float top, float bottom)
    {
        // The ends are part of the key, as the shader has them built in: the same colours over
        // another height make another entry.
        var key = (topColor, bottomColor, top, bottom);
        if (!Gradients.TryGetValue(key, out var shader))
        {
            MakeRoom(Gradients);
            // Without any height there is nothing to blend over, so the top colour fills all.
            Gradients[key] = shader = bottom > top
                ? SKShader.CreateLinearGradient(new(0, top), new(0, bottom), [topColor, bottomColor], SKShaderTileMode.Clamp)
                : SKShader.CreateColor(topColor);
        }

        return shader;
    }

    /// <summary>
    /// Empties the whole cache once it holds 128 entries, instead of tracking which were used last;
    /// values still needed are made again on their next lookup.
    /// </summary>
    private static void MakeRoom<TKey, TValue>(Dictionary<TKey, TValue> cache)
        where TKey : notnull
        where TValue : IDisposable
    {
        if (cache.Count < MostKept)
        {
            return;
        }

        foreach (var value in cache.Values)
        {
            value.Dispose();
        }

        cache.Clear();
    }
}
