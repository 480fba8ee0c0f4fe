using Quorla.Engine.Graphics;
using SkiaSharp;

namespace Quorla.Engine.Text;

/// <summary>
/// The letters of a label that stand so tall on screen that the graphics card would draw them as distance fields or as paths, such
/// as the big word behind the play field. Each of those is a kind of drawing that a software driver compiles the first time it meets
/// it, for a frame's worth of time or more, and a song may show its first big word only near its end. Such text is rasterised on the
/// processor instead, at the scale at which it shows, into one picture drawn with the paint of all pictures. While the label grows or
/// shrinks or moves the picture is stretched, and it is made anew once the label has stood still.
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

    private static readonly SKPaint White = new() { IsAntialias = true, Color = SKColors.White };

    private Key made;
    private Scale pendingScale;
    private int stillFrames;
    private SKImage? picture;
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

        canvas.DrawImage(picture!, place, PicturePaint.Sampling, PicturePaint.For(color, alpha, glows: false));
        return true;
    }

    public void Dispose() => Forget();

    private void Forget()
    {
        picture?.Dispose();
        picture = null;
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
        place = SKRect.Create(
            key.Bounds.Left - ((Margin + phaseX) / scaleX), key.Bounds.Top - ((Margin + phaseY) / scaleY), width / scaleX, height / scaleY);
        made = key;
        return true;
    }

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
