using SkiaSharp;

namespace Quorla.Engine.Graphics;

/// <summary>
/// A Gaussian blur of any reach drawn with the same few programs: the image is halved until a kernel of a fixed number of taps,
/// whose weights and offsets are uniforms, reaches far enough; blurred there across and down; and drawn back up with linear
/// sampling. The drawing library's own blur builds its kernel's size into its code, so that a software driver compiles every reach
/// anew, at a cost of hundreds of milliseconds the first time that it meets it.
/// </summary>
internal static class GaussianBlur
{
    /// <summary>How far the taps cover the curve, in deviations: what lies beyond is too little to see.</summary>
    private const float Coverage = 3;

    /// <summary>
    /// The most taps on each side of the centre, each blending two neighbouring pixels through linear sampling. Each tap is sampling
    /// code of its own in the program, which a software driver compiles on the thread that draws, at tens of milliseconds a tap:
    /// few taps and a halving more cost it less than many.
    /// </summary>
    private const int SideTaps = 3;

    /// <summary>The widest blur, as a deviation in pixels of the image it is drawn on: as far as the taps reach.</summary>
    private const float MostSigma = SideTaps * 2 / Coverage;

    /// <summary>Below this the blur changes no pixel that can be seen.</summary>
    private const float LeastSigma = 0.05f;

    private static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear);
    private static readonly Lazy<SKRuntimeEffect> Pass = new(Compile);

    /// <summary>
    /// Blurs what a surface holds with a Gaussian of this deviation in its pixels, through the graphics context where it has one,
    /// using the surface up; past the edges the last pixels reach on.
    /// </summary>
    public static SKImage Blur(SKSurface surface, GRContext? gpu, float sigma)
    {
        if (sigma < LeastSigma)
        {
            return surface.Snapshot();
        }

        var whole = surface.Canvas.DeviceClipBounds.Size;
        var halvings = HalvingsFor(sigma);
        var taps = TapsFor(SigmaAfter(sigma, halvings));
        var small = surface;
        try
        {
            // One halving at a time, so that each pixel of the smallest averages all those that it covers.
            for (var halving = 1; halving <= halvings; halving++)
            {
                var next = New(gpu, Reduced(whole, halving));
                Stretch(small, next);
                if (small != surface)
                {
                    small.Dispose();
                }

                small = next;
            }

            using (var across = New(gpu, Reduced(whole, halvings)))
            {
                Convolve(small, across, taps, new SKPoint(1, 0));
                Convolve(across, small, taps, new SKPoint(0, 1));
            }

            if (small != surface)
            {
                Stretch(small, surface);
            }
        }
        finally
        {
            if (small != surface)
            {
                small.Dispose();
            }
        }

        return surface.Snapshot();
    }

    /// <summary>How many times an image is halved before a blur of this deviation, in its pixels, is drawn on it.</summary>
    private static int HalvingsFor(float sigma)
    {
        var halvings = 0;
        while (SigmaAfter(sigma, halvings) > MostSigma)
        {
            halvings++;
        }

        return halvings;
    }

    /// <summary>
    /// The deviation, in pixels of an image halved so many times, that blurs as much as this one of the full image once the halving
    /// and the linear stretch back have had their share: the variances add up.
    /// </summary>
    private static float SigmaAfter(float sigma, int halvings)
    {
        if (halvings == 0)
        {
            return sigma;
        }

        // Each halving averages pairs of pixels, a variance of a quarter pixel of the image it halves; the stretch back spreads a
        // small pixel over its neighbours' halves, a sixth of a small pixel.
        var scale = MathF.Pow(4, halvings);
        var halved = 0.25f * (scale - 1) / 3;
        var stretched = scale / 6;
        return MathF.Sqrt(Math.Max(0, (sigma * sigma) - halved - stretched) / scale);
    }

    /// <summary>
    /// The weights and offsets of the taps, centre first, and how many there are on each side: each tap beside the centre stands
    /// between two pixels, where linear sampling blends them in the share of their weights. A narrow blur takes fewer.
    /// </summary>
    private static (float[] Weights, float[] Offsets, int Count) TapsFor(float sigma)
    {
        var count = Math.Clamp((int)MathF.Ceiling(sigma * Coverage / 2), 1, SideTaps);
        var pixels = new float[(2 * count) + 1];
        var total = 0f;
        for (var pixel = 0; pixel < pixels.Length; pixel++)
        {
            pixels[pixel] = MathF.Exp(-pixel * pixel / (2 * sigma * sigma));
            total += pixel == 0 ? pixels[pixel] : 2 * pixels[pixel];
        }

        var weights = new float[SideTaps + 1];
        var offsets = new float[SideTaps + 1];
        weights[0] = pixels[0] / total;
        for (var tap = 1; tap <= count; tap++)
        {
            var (near, far) = (pixels[(2 * tap) - 1], pixels[2 * tap]);
            weights[tap] = (near + far) / total;
            offsets[tap] = near + far > 0 ? ((2 * tap) - 1) + (far / (near + far)) : 2 * tap;
        }

        return (weights, offsets, count);
    }

    private static SKSizeI Reduced(SKSizeI size, int halvings)
    {
        var scale = 1 << halvings;
        return new(Math.Max(1, (size.Width + scale - 1) / scale), Math.Max(1, (size.Height + scale - 1) / scale));
    }

    private static SKSurface New(GRContext? gpu, SKSizeI size)
    {
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return (gpu is not null ? SKSurface.Create(gpu, true, info) : SKSurface.Create(info))
            ?? throw new InvalidOperationException($"There is no room for a blur of {size.Width} by {size.Height} pixels.");
    }

    /// <summary>Stretches what one surface holds over the whole of another.</summary>
    private static void Stretch(SKSurface from, SKSurface to)
    {
        using var image = from.Snapshot();
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        to.Canvas.ResetMatrix();
        to.Canvas.DrawImage(image, SKRect.Create(to.Canvas.DeviceClipBounds.Size), Linear, paint);
    }

    /// <summary>Draws one pass of the blur, along one direction, from one surface over another of the same size.</summary>
    private static void Convolve(SKSurface from, SKSurface to, (float[] Weights, float[] Offsets, int Count) taps, SKPoint direction)
    {
        using var image = from.Snapshot();
        using var source = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Linear);
        using var uniforms = new SKRuntimeEffectUniforms(Pass.Value)
        {
            ["direction"] = direction,
            ["weights"] = taps.Weights,
            ["offsets"] = taps.Offsets,
            ["count"] = taps.Count,
        };
        using var children = new SKRuntimeEffectChildren(Pass.Value) { ["source"] = source };
        using var shader = Pass.Value.ToShader(uniforms, children);
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
        to.Canvas.ResetMatrix();
        to.Canvas.DrawRect(to.Canvas.DeviceClipBounds, paint);
    }

    private static SKRuntimeEffect Compile()
    {
        var code = $$"""
            uniform shader source;
            uniform float2 direction;
            uniform float weights[{{SideTaps + 1}}];
            uniform float offsets[{{SideTaps + 1}}];
            uniform int count;

            half4 main(float2 at) {
                float4 sum = source.eval(at) * weights[0];
                for (int tap = 1; tap <= {{SideTaps}}; tap++) {
                    if (tap > count) {
                        break;
                    }

                    float2 step = direction * offsets[tap];
                    sum += (source.eval(at + step) + source.eval(at - step)) * weights[tap];
                }
                return half4(sum);
            }
            """;
        return SKRuntimeEffect.CreateShader(code, out var errors)
            ?? throw new InvalidOperationException($"The blur's shader does not compile: {errors}");
    }
}
