using System.Diagnostics;
using SkiaSharp;

namespace Quorla.Engine.Graphics;

/// <summary>
/// A picture from a file. It is turned into pixels off the main thread, at about the size at which it shows, and gives them up
/// again when it has not been drawn for a while. Until the right size is ready another stands in. Where the window has an uploader the
/// pixels reach the graphics card off the main thread too; otherwise the first frame to draw them hands them over, within a budget.
/// </summary>
public sealed class Picture
{
    // Level n holds the picture at 2^(n - NaturalLevel) pixels a unit, times the screen's density.
    private const int NaturalLevel = 3;
    private const int LevelCount = 7;
    private const int LargestSide = 4096;
    private const double IdleSeconds = 30;
    private const long AlwaysKeptPixels = 600 * 600;

    private static readonly List<Picture> Resident = [];

    /// <summary>The time a frame may spend handing new pixels to the graphics card; what comes after waits for the next frame.</summary>
    private static readonly long UploadBudget = Stopwatch.Frequency * 3 / 1000;

    private static long mainThreadTicks;
    private static long uploadFrame = -1;
    private static long uploadTicks;

    private readonly IPictureSource source;
    private readonly (SKImage? Image, float Density, bool IsPending)[] levels = new (SKImage?, float, bool)[LevelCount];
    private Action? whenReady;
    private double lastUsed;
    private bool isDamaged;

    private Picture(string name, IPictureSource source) => (Name, this.source) = (name, source);

    public string Name { get; }

    /// <summary>The picture's own size, in interface units.</summary>
    public Vector2 Size => source.Size;

    /// <summary>
    /// How long the main thread has spent on pictures' pixels so far: rasterising them where no other thread does, and handing them to
    /// the graphics card.
    /// </summary>
    public static TimeSpan MainThreadTime => Stopwatch.GetElapsedTime(0, mainThreadTicks);

    private bool HasPixels => Array.Exists(levels, static level => level.Image is not null);

    /// <summary>Reads an SVG, PNG or JPEG file.</summary>
    /// <exception cref="InvalidDataException">The file is no picture.</exception>
    public static Picture FromFile(string path)
    {
        var (name, bytes) = (Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));
        return path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase) ? new(name, new SvgSource(bytes)) : FromBytes(name, bytes);
    }

    /// <summary>Reads PNG or JPEG data.</summary>
    /// <exception cref="InvalidDataException">The data are no picture.</exception>
    public static Picture FromBytes(string name, byte[] bytes) => new(name, new BitmapSource(bytes));

    /// <summary>A soft copy, blurred by <paramref name="radius"/> of the picture's units.</summary>
    public Picture Blurred(string name, float radius) => new(name, new BlurredSource(source, radius));

    /// <summary>
    /// Gets the pixels ready ahead of their use. <paramref name="ready"/> is called in a later frame, once drawing will show them.
    /// </summary>
    public void Prepare(Action? ready = null)
    {
        lastUsed = Clock.RealSeconds;
        if (!Background.IsInline && !isDamaged && !HasPixels)
        {
            whenReady += ready;
            Request(NaturalLevel);
        }
        else if (ready is not null)
        {
            Background.Post(ready);
        }
    }

    public override string ToString() => Name;

    internal static void ReleaseIdle()
    {
        for (var i = Resident.Count - 1; i >= 0; i--)
        {
            if (Clock.RealSeconds - Resident[i].lastUsed > IdleSeconds)
            {
                Resident[i].ReleaseLevelsAbove(AlwaysKeptPixels);
                Resident.RemoveAt(i);
            }
        }
    }

    internal static void ReleaseAll()
    {
        Resident.ForEach(static picture => picture.ReleaseLevelsAbove(0));
        Resident.Clear();
    }

    /// <summary>The best pixels at hand for showing the picture at <paramref name="zoom"/> times its own size.</summary>
    internal SKImage? RasterFor(float zoom)
    {
        // A little too small looks no worse, and spares a gently pulsing picture a level of four times the size.
        const float Tolerance = 1.25f;
        var wanted = (int)Math.Clamp(MathF.Ceiling(MathF.Log2(Math.Max(zoom, 1e-3f) / Tolerance)) + NaturalLevel, 0, LevelCount - 1);
        lastUsed = Clock.RealSeconds;
        if (levels[wanted].Image is null || levels[wanted].Density != Painter.Density)
        {
            // A rehearsal is drawn so that the driver meets the picture's kind of drawing there: a stand-in of another size, or
            // nothing, would leave it to the frame that first shows the picture.
            Request(wanted, now: Painter.MakesPicturesAtOnce);
            Painter.MetUnreadyPicture |= levels[wanted].IsPending;
        }

        for (var distance = 0; distance < LevelCount; distance++)
        {
            if ((Uploaded(wanted + distance) ?? Uploaded(wanted - distance)) is { } image)
            {
                return image;
            }
        }

        return null;
    }

    /// <summary>
    /// New pixels, the caller's to dispose; null for a damaged picture. Safe on any thread. <paramref name="forDrawing"/> pixels have no
    /// side of a power of two (<see cref="PicturePaint.OffPowerOfTwo"/>).
    /// </summary>
    internal SKImage? Rasterise(float scale, bool forDrawing = false)
    {
        try
        {
            var pixels = Vector2.Max(Vector2.Round(Size * scale), Vector2.One);
            if (forDrawing)
            {
                pixels = new(PicturePaint.OffPowerOfTwo((int)pixels.X), PicturePaint.OffPowerOfTwo((int)pixels.Y));
            }

            using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Scale(pixels.X / Size.X, pixels.Y / Size.Y);
            source.Draw(surface.Canvas);
            return surface.Snapshot();
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Log.Warning($"The picture \"{Name}\" is damaged.", exception);
            return null;
        }
    }

    private SKImage? Uploaded(int level)
    {
        if (level is < 0 or >= LevelCount || levels[level].Image is not { } image)
        {
            return null;
        }

        if (!image.IsTextureBacked && Painter.Gpu is { } gpu)
        {
            if (uploadFrame != Clock.FrameCount)
            {
                (uploadFrame, uploadTicks) = (Clock.FrameCount, 0);
            }

            // Another level, or nothing, stands in for a frame; a rehearsal, which holds up a frame that shows nothing new, waits.
            if (uploadTicks >= UploadBudget && !Painter.MakesPicturesAtOnce)
            {
                Painter.MetUnreadyPicture = true;
                return null;
            }

            var started = Stopwatch.GetTimestamp();
            if (image.ToTextureImage(gpu) is { } texture)
            {
                image.Dispose();
                levels[level].Image = image = texture;
            }

            var spent = Stopwatch.GetTimestamp() - started;
            (mainThreadTicks, uploadTicks) = (mainThreadTicks + spent, uploadTicks + spent);
        }

        return image;
    }

    /// <summary>Has a level's pixels made; <paramref name="now"/>, on this thread before it returns, even while others are on the way.</summary>
    private void Request(int level, bool now = false)
    {
        if ((levels[level].IsPending && !now) || isDamaged)
        {
            return;
        }

        var density = Painter.Density;
        var scale = Math.Min(MathF.ScaleB(density, level - NaturalLevel), LargestSide / Math.Max(Size.X, Size.Y));
        if (Background.IsInline || now)
        {
            var started = Stopwatch.GetTimestamp();
            var image = Rasterise(scale, forDrawing: true);
            mainThreadTicks += Stopwatch.GetTimestamp() - started;
            Keep(level, density, image);
        }
        else
        {
            levels[level].IsPending = true;
            RasteriseInBackground(level, density, scale);
        }
    }

    private void RasteriseInBackground(int level, float density, float scale) =>
        Background.Run(() => Rasterise(scale, forDrawing: true), image =>
        {
            if (image is not null && Painter.Uploader is { } uploader)
            {
                uploader.Upload(image, uploaded => Keep(level, density, uploaded));
            }
            else
            {
                Keep(level, density, image);
            }
        });

    private void Keep(int level, float density, SKImage? image)
    {
        levels[level].Image?.Dispose();
        levels[level] = (image, density, false);
        isDamaged = image is null;
        if (!Resident.Contains(this))
        {
            Resident.Add(this);
        }

        var ready = whenReady;
        whenReady = null;

        // Pixels made for a rehearsal come in the middle of drawing, which those waiting for them must not change.
        if (ready is not null && Painter.IsRehearsing)
        {
            Background.Post(ready);
        }
        else
        {
            ready?.Invoke();
        }
    }

    private void ReleaseLevelsAbove(long pixels)
    {
        foreach (ref var level in levels.AsSpan())
        {
            if (level.Image is { } image && (long)image.Width * image.Height > pixels)
            {
                image.Dispose();
                level.Image = null;
            }
        }
    }
}
