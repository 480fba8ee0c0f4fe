using Quorla.Engine.Graphics;
using SkiaSharp;

namespace Quorla.Engine.Text;

/// <summary>
/// Soft halos of single glyphs, kept as small pictures. Skia outlines and blurs a glyph anew for every scale it is drawn at, which costs
/// seven times as much as the glyph itself, and note words change scale in every frame. A blur loses nothing by being stretched.
/// For the graphics card only: on a raster surface, stretching a picture is the slower of the two. The stamps lie side by side on a few
/// pages, so that a label's letters are drawn in one call, as a software driver spends about as much on a call as on its pixels.
/// </summary>
internal static class HaloStamps
{
    // A stamp holds its glyph in the middle, at this size in pixels.
    private const float Em = 48;
    private const int Side = 112;
    private const float Baseline = Side / 2f + (TextLayout.Ascent - TextLayout.Descent) / 2 * Em;

    // Each stamp has a pixel of nothing all round on its page, which its edge fades into when stretched.
    private const int Slot = Side + 2;
    private const int SlotsAcross = 4;
    private const int PageSide = SlotsAcross * Slot;

    // In font sizes: a harder edge would show the stamp's pixels, and a wider halo its border.
    private const float LeastSoftness = 0.03f;
    private const float LongestReach = 0.55f;

    /// <summary>Longer texts are cheaper drawn whole, and are not the ones that pulse.</summary>
    private const int MostLetters = 24;
    private const int MostKept = 1024;

    private static readonly Dictionary<(Glyph Glyph, float Width, float Softness), Stamp> Stamps = new(MostKept);
    private static readonly List<Page> Pages = [];
    private static readonly SKTextBlobBuilder Builder = new();
    private static readonly Quads Letters = new();
    private static SKColor tint;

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
        tint = halo.Color.ToSkia(alpha);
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
        // Forgotten only between labels, so that none loses the page of a letter waiting to be drawn.
        if (canvas is not null && Stamps.Count > MostKept - MostLetters)
        {
            Pages.ForEach(static page => page.Dispose());
            Pages.Clear();
            Stamps.Clear();
        }

        Page? page = null;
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
                if (stamp.Page != page && page is not null)
                {
                    Letters.Draw(canvas, page.Image, PicturePaint.Sampling, glows: false);
                }

                page = stamp.Page;
                Letters.Add(SKMatrix.Identity, target, stamp.Source, tint);
            }
        }

        if (canvas is not null && page is not null)
        {
            Letters.Draw(canvas, page.Image, PicturePaint.Sampling, glows: false);
        }
    }

    private static float InQuarters(float pixels) => MathF.Round(pixels * 4) / 4;

    private static Stamp StampOf(Glyph glyph, float width, float softness)
    {
        if (Stamps.TryGetValue((glyph, width, softness), out var stamp))
        {
            return stamp;
        }

        if (Pages.Count == 0 || Pages[^1].Used == SlotsAcross * SlotsAcross)
        {
            Pages.Add(new Page());
        }

        var page = Pages[^1];
        var source = SKRect.Create((page.Used % SlotsAcross * Slot) + 1, (page.Used / SlotsAcross * Slot) + 1, Side, Side);
        page.Used++;
        Builder.AllocateRawRun(glyph.Face!.At(Em), 1, (Side - glyph.Advance * Em) / 2, Baseline).Glyphs[0] = glyph.Id;
        var blob = NativeSkia.MakeBlob(Builder.Handle);
        page.Canvas.Save();
        page.Canvas.ClipRect(source);
        NativeSkia.DrawBlob(
            page.Canvas.Handle, blob, source.Left, source.Top, TextPainter.RimOf(new TextHalo(Color.White, width, softness), 1).Handle);
        page.Canvas.Restore();
        NativeSkia.ReleaseBlob(blob);
        page.Changed();
        return Stamps[(glyph, width, softness)] = new Stamp(page, source);
    }

    private readonly record struct Stamp(Page Page, SKRect Source);

    /// <summary>Stamps side by side, and the picture of them that is drawn from until another is added.</summary>
    private sealed class Page : IDisposable
    {
        private readonly SKBitmap pixels = new(new SKImageInfo(PageSide, PageSide, SKColorType.Alpha8, SKAlphaType.Premul));
        private SKImage? image;

        public Page()
        {
            pixels.Erase(SKColors.Transparent);
            Canvas = new SKCanvas(pixels);
        }

        public SKCanvas Canvas { get; }

        public int Used { get; set; }

        public SKImage Image => image ??= SKImage.FromBitmap(pixels);

        public void Changed()
        {
            image?.Dispose();
            image = null;
        }

        public void Dispose()
        {
            Changed();
            Canvas.Dispose();
            pixels.Dispose();
        }
    }
}
