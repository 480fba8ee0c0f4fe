using SkiaSharp;

namespace Quorla.Engine.Text;

/// <summary>
/// Soft halos of single glyphs, kept as small pictures. Skia outlines and blurs a glyph anew for every scale it is drawn at, which costs
/// seven times as much as the glyph itself, and note words change scale in every frame. A blur loses nothing by being stretched.
/// For the graphics card only: on a raster surface, stretching a picture is the slower of the two.
/// </summary>
internal static class HaloStamps
{
    // A stamp holds its glyph in the middle, at this size in pixels.
    private const float Em = 48;
    private const int Side = 112;
    private const float Baseline = Side / 2f + (TextLayout.Ascent - TextLayout.Descent) / 2 * Em;

    // In font sizes: a harder edge would show the stamp's pixels, and a wider halo its border.
    private const float LeastSoftness = 0.03f;
    private const float LongestReach = 0.55f;

    /// <summary>Longer texts are cheaper drawn whole, and are not the ones that pulse.</summary>
    private const int MostLetters = 24;
    private const int MostKept = 1024;

    private static readonly Dictionary<(Glyph Glyph, float Width, float Softness), nint> Stamps = new(MostKept);
    private static readonly SKSurface Scratch = SKSurface.Create(new SKImageInfo(Side, Side, SKColorType.Alpha8));
    private static readonly SKCanvas ScratchCanvas = Scratch.Canvas;
    private static readonly SKTextBlobBuilder Builder = new();
    private static readonly SKPaint Tint = new();

    public static bool Suit(TextLayout layout, TextHalo halo)
    {
        if (layout.Letters.Length > MostLetters)
        {
            return false;
        }

        foreach (ref var letter in layout.Letters)
        {
            if (letter.Size <= 0 || halo.Softness < LeastSoftness * letter.Size || halo.Reach > LongestReach * letter.Size)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Draws behind the letters that <see cref="GlyphRuns.Build"/> places when given the same values.</summary>
    public static void Draw(SKCanvas canvas, TextLayout layout, float fromLeft, int revealed, TextHalo halo, float alpha)
    {
        Tint.Color = halo.Color.ToSkia(alpha);
        var bounds = SKRect.Empty;
        Place(canvas, layout, fromLeft, revealed, halo, ref bounds);
    }

    /// <summary>What <see cref="Draw"/> would cover, in the label's units; empty when it would draw nothing.</summary>
    public static SKRect Bounds(TextLayout layout, float fromLeft, int revealed, TextHalo halo)
    {
        var bounds = SKRect.Empty;
        Place(null, layout, fromLeft, revealed, halo, ref bounds);
        return bounds;
    }

    /// <summary>Draws each letter's stamp on <paramref name="canvas"/>, or without one adds where it would lie to the bounds.</summary>
    private static void Place(SKCanvas? canvas, TextLayout layout, float fromLeft, int revealed, TextHalo halo, ref SKRect bounds)
    {
        foreach (var line in layout.Lines)
        {
            foreach (ref var letter in layout.Letters[line.Start..line.End])
            {
                if (letter.Index >= revealed || letter.Glyph.Face is null)
                {
                    continue;
                }

                var pixel = letter.Size / Em;
                var left = letter.X - line.Width * fromLeft + (letter.Width - Side * pixel) / 2;
                var target = SKRect.Create(left, line.Baseline - Baseline * pixel, Side * pixel, Side * pixel);
                if (canvas is null)
                {
                    bounds = bounds.IsEmpty ? target : SKRect.Union(bounds, target);
                    continue;
                }

                var stamp = StampOf(letter.Glyph, InQuarters(halo.Width / pixel), InQuarters(halo.Softness / pixel));
                NativeSkia.DrawImage(canvas.Handle, stamp, SKRect.Create(Side, Side), target, new(SKFilterMode.Linear), Tint.Handle);
            }
        }
    }

    private static float InQuarters(float pixels) => MathF.Round(pixels * 4) / 4;

    private static nint StampOf(Glyph glyph, float width, float softness)
    {
        if (Stamps.TryGetValue((glyph, width, softness), out var stamp))
        {
            return stamp;
        }

        if (Stamps.Count == MostKept)
        {
            foreach (var kept in Stamps.Values)
            {
                NativeSkia.ReleaseImage(kept);
            }

            Stamps.Clear();
        }

        Builder.AllocateRawRun(glyph.Face!.At(Em), 1, (Side - glyph.Advance * Em) / 2, Baseline).Glyphs[0] = glyph.Id;
        var blob = NativeSkia.MakeBlob(Builder.Handle);
        ScratchCanvas.Clear();
        NativeSkia.DrawBlob(ScratchCanvas.Handle, blob, 0, 0, TextPainter.RimOf(new TextHalo(Color.White, width, softness), 1).Handle);
        NativeSkia.ReleaseBlob(blob);
        return Stamps[(glyph, width, softness)] = NativeSkia.TakeImage(Scratch.Handle);
    }
}
