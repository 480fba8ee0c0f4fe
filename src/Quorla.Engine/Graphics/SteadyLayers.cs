using SkiaSharp;

namespace Quorla.Engine.Graphics;

/// <summary>
/// The bottom of the frame while it stays as it was: a page's blurred background, the shades over it and its veil, which lie under
/// everything else and cover the screen two or three times over. Once they have stood still for a few frames they are drawn once into
/// a picture of the screen, and that one picture is drawn in their place until one of them changes, moves, fades or leaves, or
/// another visual comes in under or among them. A software driver blends every layer over the whole screen in each frame, so this
/// spares a page that stands still all but one of those blends, and the draws that make them.
/// </summary>
internal sealed class SteadyLayers
{
    /// <summary>Frames that the bottom must stand still before it is kept: a bottom that changes in each frame would be kept in vain.</summary>
    private const int SettlingFrames = 3;

    /// <summary>
    /// Layers that blend over less of the screen than this, all told, are drawn as they are: the picture costs a screen of its own, and
    /// an opaque plain colour costs less than a picture of it.
    /// </summary>
    private const float LeastScreens = 1.3f;

    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    private readonly List<DrawList.Layer> last = [];
    private readonly List<DrawList.Layer> kept = [];

    /// <summary>For each of the last frame's steady layers, the frames for which it and all under it have stood as they are.</summary>
    private readonly List<int> stillFrames = [];
    private SKSurface? surface;
    private SKImage? picture;
    private (SKSizeI Size, GRContext? Gpu) keptFor;

    /// <summary>How many layers the picture holds now; none when there is none.</summary>
    public int Kept => picture is null ? 0 : kept.Count;

    /// <summary>
    /// Draws the bottom of <paramref name="list"/> from the picture, when it still shows what those layers would, on a canvas in the
    /// surface's pixels, into the letterbox <paramref name="box"/>. Answers how many of the list's layers it drew, for the list to draw
    /// the rest: with <paramref name="toScreen"/> it takes the canvas of <paramref name="box"/> to the screen's units.
    /// </summary>
    public int Draw(SKCanvas canvas, DrawList list, SKRect box, SKMatrix toScreen, GRContext? gpu)
    {
        var (steady, settled) = Settle(list);
        var size = new SKSizeI((int)box.Width, (int)box.Height);
        var holds = picture is not null && keptFor == (size, gpu) && kept.Count <= steady && StartsWith(list, kept);
        if (!holds || settled > kept.Count)
        {
            Forget();
            if (settled == 0 || !list.FillsScreenAt(0) || Screens(list, settled) < LeastScreens || !Keep(list, settled, size, toScreen, gpu))
            {
                return 0;
            }
        }

        canvas.DrawImage(picture!, box.Left, box.Top, SKSamplingOptions.Default, Copy);
        return kept.Count;
    }

    /// <summary>Lets the picture go.</summary>
    public void Forget()
    {
        picture?.Dispose();
        picture = null;
        kept.Clear();
    }

    private static float Screens(DrawList list, int count)
    {
        var screens = 0f;
        for (var i = 0; i < count; i++)
        {
            screens += list.BlendedShareAt(i);
        }

        return screens;
    }

    private static bool StartsWith(DrawList list, List<DrawList.Layer> layers)
    {
        for (var i = 0; i < layers.Count; i++)
        {
            if (list.LayerAt(i) != layers[i])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Answers how many steady layers lie at the bottom of the list, and how many of those have stood as they are for the frames
    /// that it takes to keep them.
    /// </summary>
    private (int Steady, int Settled) Settle(DrawList list)
    {
        var steady = 0;
        while (steady < list.Count && list.IsSteadyAt(steady))
        {
            steady++;
        }

        var settled = 0;
        var same = true;
        for (var i = 0; i < steady; i++)
        {
            var layer = list.LayerAt(i);
            same &= i < last.Count && layer == last[i];
            if (i < last.Count)
            {
                (last[i], stillFrames[i]) = (layer, same ? stillFrames[i] + 1 : 0);
            }
            else
            {
                last.Add(layer);
                stillFrames.Add(0);
            }

            settled = stillFrames[i] >= SettlingFrames ? i + 1 : settled;
        }

        last.RemoveRange(steady, last.Count - steady);
        stillFrames.RemoveRange(steady, stillFrames.Count - steady);
        return (steady, settled);
    }

    /// <summary>Draws the bottom layers into the picture; false where the drawing context could give no surface for it.</summary>
    private bool Keep(DrawList list, int count, SKSizeI size, SKMatrix toScreen, GRContext? gpu)
    {
        if (surface is null || keptFor != (size, gpu))
        {
            surface?.Dispose();
            var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            surface = gpu is not null ? SKSurface.Create(gpu, true, info) : SKSurface.Create(info);
            keptFor = (size, gpu);
            if (surface is null)
            {
                return false;
            }
        }

        var canvas = surface.Canvas;
        canvas.ResetMatrix();
        canvas.Clear(SKColors.Black);
        canvas.SetMatrix(toScreen);
        list.Draw(canvas, 0, count);
        picture = surface.Snapshot();
        for (var i = 0; i < count; i++)
        {
            kept.Add(list.LayerAt(i));
        }

        return true;
    }
}
