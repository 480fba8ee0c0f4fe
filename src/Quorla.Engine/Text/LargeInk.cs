using Quorla.Engine.Graphics;
using SkiaSharp;

namespace Quorla.Engine.Text;

/// <summary>
/// The letters of a label that stand so tall on screen that the graphics card would draw them as distance fields or as paths, such
/// as the big word behind the play field. Each of those is a kind of drawing that a software driver compiles the first time it meets
/// it, for a frame's worth of time or more, and a song may show its first big word only near its end. Such text is rasterised on the
/// processor instead, at the scale at which it shows, into one picture drawn with the paint of all pictures. While the label grows or
/// shrinks or moves the picture is stretched, and it is made anew once the label has stood still. Only the squares of the picture that
/// hold ink are drawn, which the drawing library sends in one call: a software driver spends as much on a clear pixel that it blends as
/// on an inked one, and the clear ones are most of a big word's picture.
/// </summary>
internal sealed class LargeInk : IDisposable
{
    /// <summary>Letters at least this tall on screen, in pixels, are drawn from a picture: smaller ones keep their bitmaps in the glyph atlas.</summary>
    public const float LeastSize = 160;

    private const int SettlingFrames = 3;

    /// <summary>Text larger than this on screen is drawn as it is: the picture would cost more than it spares.</summary>
    private const int LargestSide = 2048;

    /// <summary>Pixels around the letters, so that the picture's linear filtering has nothing to cut at its edge.</summary>
    private const int Margin = 1;

    /// <summary>The side of the squares of the picture, in its pixels, that are drawn or left out whole.</summary>
    private const int Cell = 16;

    private static readonly SKPaint White = new() { IsAntialias = true, Color = SKColors.White };

    /// <summary>The paint of the picture's squares: that of all pictures, with the picture as its shader, and unsmoothed.</summary>
    private static readonly SKPaint Ink = new() { IsAntialias = false };

    /// <summary>The picture's rows of squares that hold ink or lie within a pixel of it, in its pixels, run by run along each row.</summary>
    private readonly List<SKRect> inked = [];

    private Key made;
    private Scale pendingScale;
    private int stillFrames;
    private SKImage? picture;

    /// <summary>The picture, laid where it is drawn, in the label's units.</summary>
    private SKShader? shader;
    private SKRect place;

    /// <summary>
    /// Draws the runs from the picture, making it first where it is missing, stale, or of a scale or place that has since stood still. Answers
    /// false where they are to be drawn as text: where the canvas turns, skews or mirrors them, or the picture would be too large.
    /// </summary>
    /// <param name="bounds">All that the letters may touch, on the canvas.</param>
    public bool Draw(SKCanvas canvas, GlyphRuns runs, int version, SKRect bounds, Color color, float alpha)
    {
        var matrix = canvas.TotalMatrix;
        if (matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0 || matrix.ScaleX <= 0 || matrix.ScaleY <= 0)
        {
            Forget();
            return false;
        }

        // Where the letters' corner falls between the screen's pixels, which the picture's pixels are to meet.
        var (left, top) = ((bounds.Left * matrix.ScaleX) + matrix.TransX, (bounds.Top * matrix.ScaleY) + matrix.TransY);
        var scale = new Scale(matrix.ScaleX, matrix.ScaleY, left - MathF.Floor(left), top - MathF.Floor(top));
        if (picture is null || made.Version != version || made.Bounds != bounds)
        {
            Forget();
        }
        else if (scale != made.Scale)
        {
            stillFrames = scale == pendingScale ? stillFrames + 1 : 0;
            pendingScale = scale;
            if (stillFrames >= SettlingFrames)
            {
                Forget();
            }
        }

        if (picture is null && !Make(runs, new Key(version, bounds, scale)))
        {
            return false;
        }

        // The picture laid as a whole would be, so that each pixel is sampled and tinted as the whole would have it, and its squares
        // drawn unsmoothed: squares that meet then cover each pixel of the canvas once.
        var paint = PicturePaint.For(color, alpha, glows: false);
        (Ink.Color, Ink.ColorFilter, Ink.BlendMode) = (paint.Color, paint.ColorFilter, paint.BlendMode);
        var (across, down) = PixelSize();
        Ink.Shader = shader;
        foreach (var part in inked)
        {
            var square = new SKRect(
                place.Left + (part.Left * across), place.Top + (part.Top * down), place.Left + (part.Right * across), place.Top + (part.Bottom * down));
            canvas.DrawRect(square, Ink);
        }

        (Ink.Shader, Ink.ColorFilter) = (null, null);
        return true;
    }

    public void Dispose() => Forget();

    private void Forget()
    {
        shader?.Dispose();
        picture?.Dispose();
        (shader, picture) = (null, null);
        stillFrames = 0;
    }

    private bool Make(GlyphRuns runs, Key key)
    {
        var (scaleX, scaleY, phaseX, phaseY) = key.Scale;
        var (width, height) = (
            Side((key.Bounds.Width * scaleX) + phaseX), Side((key.Bounds.Height * scaleY) + phaseY));
        if (key.Bounds.IsEmpty || width > LargestSide || height > LargestSide)
        {
            return false;
        }

        // In white, tinted when drawn; on the processor, since on the graphics card the letters would take the kinds of drawing that
        // this keeps them from.
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (surface is null)
        {
            return false;
        }

        var canvas = surface.Canvas;
        canvas.Clear();
        canvas.Translate(Margin + phaseX, Margin + phaseY);
        canvas.Scale(scaleX, scaleY);
        canvas.Translate(-key.Bounds.Left, -key.Bounds.Top);
        for (var run = 0; run < runs.Count; run++)
        {
            runs.Draw(canvas, run, White);
        }

        picture = surface.Snapshot();
        FindInk(surface.PeekPixels());
        place = SKRect.Create(
            key.Bounds.Left - ((Margin + phaseX) / scaleX), key.Bounds.Top - ((Margin + phaseY) / scaleY), width / scaleX, height / scaleY);
        var (across, down) = PixelSize();
        shader = picture.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, PicturePaint.Sampling, SKMatrix.CreateScaleTranslation(across, down, place.Left, place.Top));
        made = key;
        return true;
    }

    /// <summary>
    /// Notes the squares that hold ink or lie within a pixel of it, which a stretched picture's linear filtering may bring in: the
    /// picture's other pixels are clear, and so are all that the filter reads for them, so that leaving them out changes nothing.
    /// </summary>
    private void FindInk(SKPixmap pixels)
    {
        inked.Clear();
        var (width, height) = (pixels.Width, pixels.Height);
        var (across, down) = ((width + Cell - 1) / Cell, (height + Cell - 1) / Cell);
        Span<bool> row = stackalloc bool[across];
        var all = pixels.GetPixelSpan<uint>();
        var stride = pixels.RowBytes / sizeof(uint);
        for (var cellRow = 0; cellRow < down; cellRow++)
        {
            row.Clear();
            var (top, bottom) = (Math.Max((cellRow * Cell) - 1, 0), Math.Min((cellRow + 1) * Cell, height - 1));
            for (var y = top; y <= bottom; y++)
            {
                var line = all.Slice(y * stride, width);
                for (var column = 0; column < across; column++)
                {
                    var (left, right) = (Math.Max((column * Cell) - 1, 0), Math.Min((column + 1) * Cell, width - 1));
                    row[column] = row[column] || line[left..(right + 1)].ContainsAnyExcept(0u);
                }
            }

            for (var column = 0; column < across; column++)
            {
                if (!row[column])
                {
                    continue;
                }

                var first = column;
                while (column + 1 < across && row[column + 1])
                {
                    column++;
                }

                inked.Add(new SKRect(first * Cell, cellRow * Cell, Math.Min((column + 1) * Cell, width), Math.Min((cellRow + 1) * Cell, height)));
            }
        }
    }

    /// <summary>The size of one of the picture's pixels where it is drawn, in the label's units.</summary>
    private (float Across, float Down) PixelSize() => (place.Width / picture!.Width, place.Height / picture.Height);

    /// <summary>
    /// The pixels that a side of the picture takes. Never a power of two: a software driver samples such a picture with code of its
    /// own, compiled when first drawn, where pictures of other sizes share theirs.
    /// </summary>
    private static int Side(float pixels)
    {
        var side = (int)MathF.Ceiling(pixels) + (2 * Margin);
        return BitOperations.IsPow2(side) ? side + 1 : side;
    }

    private readonly record struct Key(int Version, SKRect Bounds, Scale Scale);

    /// <summary>The picture's pixels to the label's units, and where its corner falls between the screen's pixels.</summary>
    private readonly record struct Scale(float X, float Y, float PhaseX, float PhaseY);
}
