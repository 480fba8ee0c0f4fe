using SkiaSharp;

namespace Quorla.Engine.Hosting;

/// <summary>One drawn frame.</summary>
public sealed class Screenshot : IDisposable
{
    private readonly SKBitmap bitmap;

    private Screenshot(SKBitmap bitmap) => this.bitmap = bitmap;

    /// <summary>Draws the stage as it is now, at the screen's size times <paramref name="scale"/>.</summary>
    public static Screenshot OfStage(float scale = 1)
    {
        var bitmap = new SKBitmap((int)(Screen.Width * scale), (int)(Screen.Height * scale), SKColorType.Rgba8888, SKAlphaType.Premul);

        // Pictures that a window has uploaded can only be drawn where they lie.
        using var surface = Painter.Gpu is { } gpu ? SKSurface.Create(gpu, budgeted: false, bitmap.Info) : SKSurface.Create(bitmap.Info);
        Painter.Draw(surface.Canvas, bitmap.Width, bitmap.Height, Painter.Gpu);
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return new Screenshot(bitmap);
    }

    /// <summary>The colour at a point of the screen, counted in its pixels from the bottom left.</summary>
    public Color At(Vector2 point)
    {
        var share = point / Screen.Size;
        var pixel = bitmap.GetPixel(
            Math.Clamp((int)(share.X * bitmap.Width), 0, bitmap.Width - 1),
            Math.Clamp((int)((1 - share.Y) * bitmap.Height), 0, bitmap.Height - 1));
        return new Color(pixel.Red / 255f, pixel.Green / 255f, pixel.Blue / 255f);
    }

    /// <summary>The share of pixels, from 0 to 1, that visibly differ from those of another screenshot of the same size.</summary>
    public double ShareDifferentFrom(Screenshot other)
    {
        const int Tolerance = 8;
        const int PixelBytes = 4;
        var mine = bitmap.GetPixelSpan();
        var theirs = other.bitmap.GetPixelSpan();
        var different = 0;
        for (var i = 0; i < mine.Length; i += PixelBytes)
        {
            if (Math.Abs(mine[i] - theirs[i]) + Math.Abs(mine[i + 1] - theirs[i + 1]) + Math.Abs(mine[i + 2] - theirs[i + 2]) > Tolerance)
            {
                different++;
            }
        }

        return (double)different * PixelBytes / mine.Length;
    }

    /// <summary>Writes a PNG file, and the folders that lead to it.</summary>
    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, ToPng());
    }

    public byte[] ToPng()
    {
        const int QuickCompression = 1;
        using var pixels = bitmap.PeekPixels();
        using var png = new MemoryStream();
        pixels.Encode(png, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, QuickCompression));
        return png.ToArray();
    }

    public void Dispose() => bitmap.Dispose();
}
