using SkiaSharp;

namespace Quorla.Engine.Graphics;

/// <summary>A picture in its object's rectangle, multiplied by its colour. Without a picture it draws nothing.</summary>
public sealed class Image : Visual
{
    private bool hasFaded;

    public Picture? Picture
    {
        get;
        set
        {
            field = value;
            value?.Prepare();
        }
    }

    public ImageFit Fit { get; set; }

    /// <summary>Above 0 the picture is stretched, but for a border of this width that keeps its size.</summary>
    public float Border { get; set; }

    /// <summary>The part of the picture that is used, from (0, 0) at its bottom left to (1, 1).</summary>
    public Rect Region { get; set; } = new(0, 0, 1, 1);

    public bool MirrorsX { get; set; }

    public bool MirrorsY { get; set; }

    /// <summary>Whether the picture adds its light to what lies beneath.</summary>
    public bool Glows { get; set; }

    public float CornerRadius { get; set; }

    /// <summary>Gives the object the picture's own size.</summary>
    public void TakePictureSize() => Object.Size = (Picture?.Size ?? Vector2.Zero) * Region.Size;

    internal override void Draw(SKCanvas canvas, float alpha)
    {
        var bounds = CanvasBounds;
        if (Picture is not { } picture || bounds.Width <= 0 || bounds.Height <= 0)
        {
            return;
        }

        var size = picture.Size * Region.Size;
        var zoom = new Vector2(bounds.Width, bounds.Height) / size;
        zoom = Border > 0 ? Vector2.One : Fit switch
        {
            ImageFit.Contain => new(Math.Min(zoom.X, zoom.Y)),
            ImageFit.Cover => new(Math.Max(zoom.X, zoom.Y)),
            _ => zoom,
        };
        if (picture.RasterFor(Math.Max(zoom.X, zoom.Y) * Painter.Zoom) is not { } raster)
        {
            return;
        }

        if (CornerRadius > 0)
        {
            Painter.Clip(canvas, bounds, CornerRadius);
        }

        canvas.Scale(MirrorsX ? -1 : 1, MirrorsY ? -1 : 1, bounds.MidX, bounds.MidY);
        // Once it has faded, a picture keeps the paint of one that fades, and so the drawing code that its fade had built.
        hasFaded |= Color.A * alpha < 1;
        var paint = hasFaded ? PicturePaint.ForImage(Color, alpha, Glows) : PicturePaint.For(Color, alpha, Glows);
        if (Border > 0)
        {
            DrawSliced(canvas, raster, bounds, raster.Width / picture.Size.X, paint);
            return;
        }

        var shown = Vector2.Min(size * zoom, new(bounds.Width, bounds.Height));
        var pixels = new Vector2(raster.Width, raster.Height);
        var source = Around(new Vector2(Region.Centre.X, 1 - Region.Centre.Y) * pixels, shown / zoom / picture.Size * pixels);
        canvas.DrawImage(raster, source, Around(new(bounds.MidX, bounds.MidY), shown), PicturePaint.Sampling, paint);
    }

    private static SKRect Around(Vector2 centre, Vector2 size) =>
        SKRect.Create(centre.X - (size.X / 2), centre.Y - (size.Y / 2), size.X, size.Y);

    private void DrawSliced(SKCanvas canvas, SKImage raster, SKRect bounds, float density, SKPaint paint)
    {
        var edge = (int)MathF.Round(Border * density);
        canvas.Scale(1 / density);
        var target = SKMatrix.CreateScale(density, density).MapRect(bounds);
        canvas.DrawImageNinePatch(raster, new(edge, edge, raster.Width - edge, raster.Height - edge), target, SKFilterMode.Linear, paint);
    }
}
