using SkiaSharp;

namespace Quorla.Engine.Graphics;

/// <summary>A picture in its object's rectangle, multiplied by its colour. Without a picture it draws nothing.</summary>
public sealed class Image : Visual
{
    /// <summary>How much narrower than its rectangle a picture may show and still fill it.</summary>
    private const float Filled = 0.01f;

    private bool hasFaded;

    /// <summary>The rounded picture's shader, with the pixels and the placement that it was made for.</summary>
    private (SKShader Shader, SKImage Raster, SKMatrix ToTarget)? rounded;

    public Picture? Picture
    {
        get;
        set
        {
            if (value != field)
            {
                LetGoOfRounded();
            }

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

        // A picture that fills its rectangle is rounded as it is drawn; one with a border or a margin is cut to the rounded rectangle.
        var shown = Vector2.Min(size * zoom, new(bounds.Width, bounds.Height));
        var isRounded = CornerRadius > 0 && Border == 0 && shown.X >= bounds.Width - Filled && shown.Y >= bounds.Height - Filled;
        if (CornerRadius > 0 && !isRounded)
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

        var pixels = new Vector2(raster.Width, raster.Height);
        var source = Around(new Vector2(Region.Centre.X, 1 - Region.Centre.Y) * pixels, shown / zoom / picture.Size * pixels);
        var target = PicturePaint.OffWholePixels(canvas, Around(new(bounds.MidX, bounds.MidY), shown));
        if (isRounded)
        {
            DrawRounded(canvas, raster, source, target, paint);
            return;
        }

        canvas.DrawImage(raster, source, target, PicturePaint.Sampling, paint);
    }

    /// <summary>
    /// Fills the rounded rectangle with the picture, as a shader, rather than clipping the picture to it: the graphics card then draws
    /// it with the code of a rounded shape, whatever the corners become on screen, where a rounded clip builds code for each kind of
    /// corner that a card's animation passes through.
    /// </summary>
    private void DrawRounded(SKCanvas canvas, SKImage raster, SKRect source, SKRect target, SKPaint paint)
    {
        var (x, y) = (target.Width / source.Width, target.Height / source.Height);
        var toTarget = SKMatrix.CreateScaleTranslation(x, y, target.Left - (source.Left * x), target.Top - (source.Top * y));
        var radius = Math.Min(CornerRadius, Math.Min(target.Width, target.Height) / 2);

        // The object's movements are the canvas's, so the shader is made again only for new pixels or a new size.
        if (rounded is not { } kept || !ReferenceEquals(kept.Raster, raster) || kept.ToTarget != toTarget)
        {
            LetGoOfRounded();
            rounded = kept = (raster.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, PicturePaint.Sampling, toTarget), raster, toTarget);
        }

        paint.Shader = kept.Shader;
        canvas.DrawRoundRect(target, radius, radius, paint);
        paint.Shader = null;
    }

    // The shader holds the pixels, which the picture may let go of while this is not drawn.
    protected override void OnDisable() => LetGoOfRounded();

    protected override void OnDestroy() => LetGoOfRounded();

    private void LetGoOfRounded()
    {
        rounded?.Shader.Dispose();
        rounded = null;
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
