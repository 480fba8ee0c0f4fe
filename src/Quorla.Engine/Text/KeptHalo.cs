using Quorla.Engine.Graphics;
using SkiaSharp;

namespace Quorla.Engine.Text;

/// <summary>
/// The halo of a label that stands still, such as a song's name under the play field: once its letters' stamps have been drawn at the
/// same size for a few frames, they are drawn once into one picture, which is then drawn in their place. A software driver spends
/// about as much on each draw as on its pixels, and a haloed name costs one draw a letter.
/// </summary>
internal sealed class KeptHalo : IDisposable
{
    private const int SettlingFrames = 3;

    /// <summary>Halos larger than this on screen are drawn letter by letter: the picture would cost more than it spares.</summary>
    private const int LargestSide = 2048;

    /// <summary>Pixels around the halo, so that the picture's linear filtering has nothing to cut at its edge.</summary>
    private const int Margin = 1;

    /// <summary>Halos made into pictures in one frame at most, so that a list of names coming to rest spreads the work.</summary>
    private const int MostMadeAFrame = 4;

    private static (double Frame, int Made) making;

    private Key drawn;
    private int stillFrames;
    private SKImage? picture;
    private SKRect place;

    /// <summary>
    /// Draws the halo from the picture, making it when the halo has stood still long enough. Answers false where the halo is to be
    /// drawn letter by letter: while it changes, where the canvas turns or skews it, and in the draw that makes the picture.
    /// </summary>
    public bool Draw(SKCanvas canvas, TextLayout layout, int version, float fromLeft, int revealed, TextHalo halo, float alpha)
    {
        var matrix = canvas.TotalMatrix;
        var key = new Key(version, fromLeft, revealed, halo.Width, halo.Softness, matrix.ScaleX, matrix.ScaleY);
        if (matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0 || matrix.ScaleX <= 0 || matrix.ScaleY <= 0)
        {
            Forget();
            return false;
        }

        if (key != drawn)
        {
            (drawn, stillFrames) = (key, 0);
            Forget();
        }

        // The picture is drawn from the draw after the one that made it: a driver that draws later than it is asked would otherwise
        // hold that frame up until it had finished drawing the picture, where the next frame finds it ready.
        if (picture is null)
        {
            _ = ++stillFrames >= SettlingFrames && Make(layout, fromLeft, revealed, halo, matrix.ScaleX, matrix.ScaleY);
            return false;
        }

        canvas.DrawImage(picture!, place, PicturePaint.Sampling, PicturePaint.For(halo.Color, alpha, glows: false));
        return true;
    }

    public void Dispose() => Forget();

    private void Forget()
    {
        picture?.Dispose();
        picture = null;
    }

    private bool Make(TextLayout layout, float fromLeft, int revealed, TextHalo halo, float scaleX, float scaleY)
    {
        making = making.Frame == Clock.RealSeconds ? making : (Clock.RealSeconds, 0);
        if (making.Made == MostMadeAFrame)
        {
            return false;
        }

        making.Made++;
        var bounds = HaloStamps.Bounds(layout, fromLeft, revealed, halo);
        var (width, height) = ((int)MathF.Ceiling(bounds.Width * scaleX) + (2 * Margin), (int)MathF.Ceiling(bounds.Height * scaleY) + (2 * Margin));
        if (bounds.IsEmpty || width > LargestSide || height > LargestSide)
        {
            return false;
        }

        // Drawn where it is to be shown: stretching the stamps on the processor took a frame's worth of time for a large halo. In
        // white, and tinted when drawn, as a graphics card's picture of alpha alone blends its overlapping stamps too brightly.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = (Painter.Gpu is { } gpu ? SKSurface.Create(gpu, budgeted: true, info) : null) ?? SKSurface.Create(info);
        if (surface is null)
        {
            return false;
        }

        var canvas = surface.Canvas;
        canvas.Clear();
        canvas.Translate(Margin, Margin);
        canvas.Scale(scaleX, scaleY);
        canvas.Translate(-bounds.Left, -bounds.Top);
        HaloStamps.Draw(canvas, layout, fromLeft, revealed, halo with { Color = Color.White }, 1);
        picture = surface.Snapshot();
        place = SKRect.Create(
            bounds.Left - (Margin / scaleX), bounds.Top - (Margin / scaleY), width / scaleX, height / scaleY);
        return true;
    }

    private readonly record struct Key(int Version, float FromLeft, int Revealed, float Width, float Softness, float ScaleX, float ScaleY);
}
