using SkiaSharp;

namespace Quorla.Engine.Graphics;

/// <summary>
/// Fills the screen with a blurred copy of what <see cref="Source"/> shows. The source is copied even while its camera is off,
/// so switching that off spares drawing it under the copy.
/// </summary>
public sealed class BlurredView : Visual
{
    private readonly DrawList list = new();
    private SKImage? copy;
    private double lastRefresh = double.NegativeInfinity;
    private bool isStale = true;

    public DisplayObject? Source { get; set; }

    /// <summary>How far the blur reaches, in interface units.</summary>
    public float Strength
    {
        get;
        set
        {
            isStale |= value != field;
            field = value;
        }
    }

    /// <summary>How often in a second the copy is made anew. At 0 it is frozen, after one last copy.</summary>
    public float RefreshRate
    {
        get;
        set
        {
            isStale |= value != field;
            field = value;
        }
    } = 30;

    internal override bool DrawsOnScreen => true;

    /// <summary>Frozen, with its copy made, it draws the same copy in each frame.</summary>
    internal override bool IsSteady => copy is not null && (Source is null || (!isStale && RefreshRate == 0));

    internal override bool FillsScreen(in Matrix3x2 onScreen) => true;

    /// <summary>How much smaller than the screen the copy is: as much as the blur hides.</summary>
    private int Reduction => Strength switch
    {
        0 => 1,
        <= 3 => 2,
        _ => 4,
    };

    /// <summary>Has the copy made once more, even if it is frozen.</summary>
    public void Invalidate() => isStale = true;

    /// <summary>Blurs what a surface holds, using the surface up.</summary>
    /// <remarks>
    /// The filter is applied to the image, not drawn with a paint: drawn, its results would pile up in the drawing library's shared
    /// cache, a screenful each time the copy is made anew.
    /// </remarks>
    internal static SKImage Blur(SKSurface surface, float radius)
    {
        using var sharp = surface.Snapshot();
        using var filter = SKImageFilter.CreateBlur(radius / 2, radius / 2, SKShaderTileMode.Clamp, null, sharp.Info.Rect);
        var whole = SKRectI.Create(sharp.Width, sharp.Height);
        using var blurred = sharp.IsTextureBacked && Painter.Gpu is { } gpu
            ? sharp.ApplyImageFilter(gpu, filter, whole, whole, out var area, out _)
            : sharp.ApplyImageFilter(filter, whole, whole, out area, out SKPointI _);
        if (blurred is not null)
        {
            using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
            surface.Canvas.ResetMatrix();
            surface.Canvas.DrawImage(blurred, area, whole, PicturePaint.Sampling, paint);
        }

        return surface.Snapshot();
    }

    internal override void Draw(SKCanvas canvas, float alpha)
    {
        if (Source is not null && (isStale || (Clock.RealSeconds - lastRefresh + Clock.Slack) * RefreshRate >= 1))
        {
            Refresh(Source);
        }

        if (copy is not null)
        {
            canvas.DrawImage(
                copy, SKRect.Create(Screen.Width, Screen.Height), PicturePaint.Sampling, PicturePaint.For(Color, alpha, false));
        }
    }

    protected override void OnEnable() => Invalidate();

    protected override void OnDestroy() => copy?.Dispose();

    private void Refresh(DisplayObject source)
    {
        var info =
            new SKImageInfo((int)Screen.Area.X / Reduction, (int)Screen.Area.Y / Reduction, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = Painter.Gpu is { } gpu ? SKSurface.Create(gpu, true, info) : SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Black);
        surface.Canvas.Scale((float)info.Width / Screen.Width, (float)info.Height / Screen.Height);
        Painter.MetUnreadyPicture = false;
        list.Collect(source, except: this);
        list.Draw(surface.Canvas);
        copy?.Dispose();
        copy = Strength > 0 ? Blur(surface, Strength / Reduction) : surface.Snapshot();
        LookVersion++;
        (isStale, lastRefresh) = (Painter.MetUnreadyPicture, Clock.RealSeconds);
    }
}
