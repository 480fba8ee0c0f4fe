using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorla.Engine.Graphics;

/// <summary>
/// Copies of one picture, each with its own corners and tint, drawn in one call. A software driver spends about as much on each draw
/// call as on its pixels, and an emitter drawing its particles one by one paid one for each. Allocates nothing once it has grown.
/// </summary>
internal sealed unsafe partial class Quads
{
    private const string Library = "libSkiaSharp";

    /// <summary>The most that one call takes: its corners are numbered in 16 bits.</summary>
    private const int MostInOneCall = ushort.MaxValue / 4;

    private static readonly SKPaint Paint = new() { Color = SKColors.White };

    private static ushort[] corners = [];

    private SKPoint[] places = new SKPoint[4 * 16];
    private SKPoint[] texels = new SKPoint[4 * 16];
    private uint[] tints = new uint[4 * 16];
    private int count;

    /// <summary>Whether one more copy would not fit in the call, which is then to be drawn first.</summary>
    public bool IsFull => count == MostInOneCall;

    /// <summary>
    /// Adds a copy of the picture's <paramref name="source"/> pixels, laid on <paramref name="target"/> as <paramref name="place"/> puts
    /// it on the canvas. The picture's colours are multiplied by <paramref name="tint"/>, its alpha too. One pixel all round the source
    /// is drawn as well, as the picture fades into it as it would at an antialiased edge: it is to be empty, or off the picture.
    /// </summary>
    public void Add(in SKMatrix place, SKRect target, SKRect source, SKColor tint)
    {
        if (IsFull)
        {
            throw new InvalidOperationException("The copies added fill one call: draw them first.");
        }

        target.Inflate(target.Width / source.Width, target.Height / source.Height);
        source.Inflate(1, 1);
        if (places.Length < 4 * (count + 1))
        {
            Array.Resize(ref places, 2 * places.Length);
            Array.Resize(ref texels, 2 * texels.Length);
            Array.Resize(ref tints, 2 * tints.Length);
        }

        var at = 4 * count++;
        places[at] = place.MapPoint(target.Left, target.Top);
        places[at + 1] = place.MapPoint(target.Right, target.Top);
        places[at + 2] = place.MapPoint(target.Right, target.Bottom);
        places[at + 3] = place.MapPoint(target.Left, target.Bottom);
        texels[at] = new(source.Left, source.Top);
        texels[at + 1] = new(source.Right, source.Top);
        texels[at + 2] = new(source.Right, source.Bottom);
        texels[at + 3] = new(source.Left, source.Bottom);
        tints.AsSpan(at, 4).Fill((uint)tint);
    }

    /// <summary>
    /// Draws the copies added, in the order added, on the canvas in its own units, and forgets them. An alpha-only picture takes its
    /// colour from the tints.
    /// </summary>
    public void Draw(SKCanvas canvas, SKImage image, SKSamplingOptions sampling, bool glows)
    {
        if (count == 0)
        {
            return;
        }

        var indices = CornersFor(count);
        var shader = MakeShader(image.Handle, SKShaderTileMode.Decal, SKShaderTileMode.Decal, &sampling, null);
        fixed (SKPoint* place = places, texel = texels)
        fixed (uint* tint = tints)
        fixed (ushort* index = indices)
        {
            var vertices = MakeVertices(SKVertexMode.Triangles, 4 * count, place, texel, tint, 6 * count, index);
            Paint.BlendMode = glows ? SKBlendMode.Plus : SKBlendMode.SrcOver;
            SetShader(Paint.Handle, shader);
            DrawVertices(canvas.Handle, vertices, SKBlendMode.Modulate, Paint.Handle);
            SetShader(Paint.Handle, 0);
            ReleaseVertices(vertices);
        }

        ReleaseShader(shader);
        count = 0;
    }

    /// <summary>Two triangles a copy, over its four corners.</summary>
    private static ushort[] CornersFor(int quads)
    {
        if (corners.Length < 6 * quads)
        {
            var grown = new ushort[6 * Math.Min(Math.Max(quads, 2 * corners.Length / 6), MostInOneCall)];
            for (var quad = 0; quad < grown.Length / 6; quad++)
            {
                var first = (ushort)(4 * quad);
                (grown[6 * quad], grown[(6 * quad) + 1], grown[(6 * quad) + 2]) = (first, (ushort)(first + 1), (ushort)(first + 2));
                (grown[(6 * quad) + 3], grown[(6 * quad) + 4], grown[(6 * quad) + 5]) = (first, (ushort)(first + 2), (ushort)(first + 3));
            }

            corners = grown;
        }

        return corners;
    }

    [LibraryImport(Library, EntryPoint = "sk_image_make_shader")]
    private static partial nint MakeShader(nint image, SKShaderTileMode tileX, SKShaderTileMode tileY, SKSamplingOptions* sampling, SKMatrix* matrix);

    [LibraryImport(Library, EntryPoint = "sk_shader_unref")]
    private static partial void ReleaseShader(nint shader);

    [LibraryImport(Library, EntryPoint = "sk_paint_set_shader")]
    private static partial void SetShader(nint paint, nint shader);

    [LibraryImport(Library, EntryPoint = "sk_vertices_make_copy")]
    private static partial nint MakeVertices(
        SKVertexMode mode, int vertexCount, SKPoint* positions, SKPoint* texels, uint* colors, int indexCount, ushort* indices);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_vertices")]
    private static partial void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [LibraryImport(Library, EntryPoint = "sk_vertices_unref")]
    private static partial void ReleaseVertices(nint vertices);
}
