using SkiaSharp;

namespace Quorla.Engine.Graphics;

/// <summary>A filled or outlined rectangle with corners of any roundness, up to a disc or a ring.</summary>
public sealed class Shape : Visual
{
    /// <summary>The corner radius of a pill or a disc, whatever its size.</summary>
    public const float Round = float.MaxValue;

    private static readonly SKPaint Paint = new() { IsAntialias = true };
    private static readonly Dictionary<float, SKMaskFilter> Blurs = [];

    /// <summary>
    /// The rows of a gradient drawn as a picture: odd sides, as most pictures have, since a software driver builds other code for a
    /// picture whose side is a power of two; enough rows that stretching them loses nothing that can be seen.
    /// </summary>
    private static readonly SKSizeI RampPixels = new(3, 255);

    private (Color Top, Color Bottom, SKRect Bounds, SKShader? Shader) gradient;
    private (Color Top, Color Bottom, SKImage? Image) ramp;
    private bool hasFaded;

    public float CornerRadius
    {
        get;
        set
        {
            field = value;
            LookVersion++;
        }
    }

    /// <summary>Above 0 only the outline is drawn, this thick, inside the rectangle.</summary>
    public float Thickness
    {
        get;
        set
        {
            field = value;
            LookVersion++;
        }
    }

    /// <summary>
    /// When set, the fill runs from <see cref="Visual.Color"/> at the top to this. Its opacity is multiplied by the shape's.
    /// </summary>
    public Color? BottomColor
    {
        get;
        set
        {
            field = value;
            LookVersion++;
        }
    }

    /// <summary>Above 0 the edge is blurred by about this many units, for glows.</summary>
    public float Softness
    {
        get;
        set
        {
            field = value;
            LookVersion++;
        }
    }

    public Shadow? Shadow
    {
        get;
        set
        {
            field = value;
            LookVersion++;
        }
    }

    /// <summary>Whether the shape adds its light to what lies beneath.</summary>
    public bool Glows
    {
        get;
        set
        {
            field = value;
            LookVersion++;
        }
    }

    internal override bool IsSteady => true;

    internal override bool IsPlainFill =>
        Color.A >= 1 && BottomColor is null && Shadow is null && Softness == 0 && Thickness == 0 && !Glows;

    internal override Rect Extent => Object.Bounds.Grown((3 * Softness) + (Shadow is { } s ? (3 * s.Blur) + Math.Abs(s.Drop) : 0));

    internal override void Draw(SKCanvas canvas, float alpha)
    {
        var bounds = CanvasBounds;
        bounds.Inflate(-Thickness / 2, -Thickness / 2);
        var radius = Math.Clamp(CornerRadius - (Thickness / 2), 0, Math.Max(0, Math.Min(bounds.Width, bounds.Height) / 2));
        (Paint.IsStroke, Paint.StrokeWidth) = (Thickness > 0, Thickness);
        if (Shadow is { } shadow)
        {
            // Squared, or the shadow would darken a fading shape from behind.
            var strength = alpha * Alpha * alpha * Alpha;
            Stamp(canvas, SKRect.Create(bounds.Left, bounds.Top + shadow.Drop, bounds.Width, bounds.Height), radius,
                shadow.Color.ToSkia(strength), shadow.Blur, SKBlendMode.SrcOver);
        }

        if (BottomColor is { } fade && radius == 0 && Thickness == 0 && Softness == 0)
        {
            // A plain rectangle's gradient is the same as a picture of its rows stretched, which the graphics card draws with the
            // code that it has built for pictures already, where a gradient would have it build code of its own.
            var paint = PicturePaint.ForImage(Color.White.WithAlpha(Color.A), alpha, Glows);
            canvas.DrawImage(RampTo(fade), PicturePaint.OffWholePixels(canvas, bounds), PicturePaint.Sampling, paint);
            return;
        }

        // Once it has faded, a soft shape keeps the opacity of one that fades, and so the drawing code that its fade had built.
        var color = Color.ToSkia(alpha);
        hasFaded |= color.Alpha < byte.MaxValue;
        if (hasFaded && Softness > 0)
        {
            color = color.WithAlpha(Math.Min(color.Alpha, PicturePaint.MostAlpha));
        }

        Paint.Shader = BottomColor is { } bottom ? GradientTo(bottom, bounds) : null;
        Stamp(canvas, bounds, radius, color, Softness, Glows ? SKBlendMode.Plus : SKBlendMode.SrcOver);
        Paint.Shader = null;
    }

    protected override void OnDestroy()
    {
        gradient.Shader?.Dispose();
        ramp.Image?.Dispose();
    }

    private static void Stamp(SKCanvas canvas, SKRect bounds, float radius, SKColor color, float blur, SKBlendMode blend)
    {
        var sigma = MathF.Round(blur);
        if (sigma > 0 && Paint.Shader is null && Painter.Gpu is not null)
        {
            BlurStamps.Draw(canvas, bounds, radius, Paint.IsStroke ? Paint.StrokeWidth : 0, sigma, color, blend);
            return;
        }

        (Paint.Color, Paint.BlendMode, Paint.MaskFilter) = (color, blend, BlurOf(sigma));
        canvas.DrawRoundRect(bounds, radius, radius, Paint);
    }

    private static SKMaskFilter? BlurOf(float sigma)
    {
        if (sigma > 0 && !Blurs.ContainsKey(sigma))
        {
            Blurs[sigma] = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        }

        return Blurs.GetValueOrDefault(sigma);
    }

    /// <summary>The gradient from the shape's colour, opaque, to <paramref name="bottom"/>, in a picture of its rows.</summary>
    private SKImage RampTo(Color bottom)
    {
        var top = Color.WithAlpha(1);
        if (ramp.Image is not null && (ramp.Top, ramp.Bottom) == (top, bottom))
        {
            return ramp.Image;
        }

        ramp.Image?.Dispose();
        var info = new SKImageInfo(RampPixels.Width, RampPixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var pixels = new SKBitmap(info);
        for (var row = 0; row < info.Height; row++)
        {
            // Mixed unpremultiplied, as the drawing library mixes a gradient's colours; the pixels premultiply it.
            var mixed = Color.Lerp(top, bottom, (float)row / (info.Height - 1)).ToSkia();
            for (var column = 0; column < info.Width; column++)
            {
                pixels.SetPixel(column, row, mixed);
            }
        }

        pixels.SetImmutable();
        var image = SKImage.FromBitmap(pixels);
        ramp = (top, bottom, image);
        return image;
    }

    private SKShader GradientTo(Color bottom, SKRect bounds)
    {
        var top = Color.WithAlpha(1);
        if (gradient.Shader is null || (gradient.Top, gradient.Bottom, gradient.Bounds) != (top, bottom, bounds))
        {
            gradient.Shader?.Dispose();
            SKColor[] colors = [top.ToSkia(), bottom.ToSkia()];
            var shader = SKShader.CreateLinearGradient(new(0, bounds.Top), new(0, bounds.Bottom), colors, SKShaderTileMode.Clamp);
            gradient = (top, bottom, bounds, shader);
        }

        return gradient.Shader!;
    }
}
