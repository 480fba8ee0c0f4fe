using SkiaSharp;

namespace Quorla.Engine.Graphics;

/// <summary>Draws the stage.</summary>
public static class Painter
{
    private static readonly DrawList List = new();
    private static readonly DrawList Rehearsed = new();
    private static readonly Queue<(Visual Visual, float Alpha, int Tries)> RehearsedVisuals = [];
    private static readonly List<(Visual Visual, float Alpha)> RehearsedTogether = [];

    // Drawings made out of sight so that the driver compiles their code before a screen needs it: one a frame, on the window's own
    // context, before the stage, in the screen's units.
    private static readonly Queue<(Action<SKCanvas> Drawing, int Tries)> Rehearsals = [];
    private static (Visual Visual, float Alpha, int Tries) rehearsed;

    // A rehearsal that met a picture whose pixels were still being made is drawn again in a later frame, as the picture's kind of
    // drawing is what it is for; one whose pictures never come is given up after this many frames.
    private const int RehearsalTries = 120;
    private static float rehearsedPixel;

    // Set once a frame's rehearsals have drawn visuals where the stage may leave them showing.
    private static bool hasRehearsedVisuals;
    private static readonly SteadyLayers Bottom = new();
    private static readonly SKRoundRect Rounded = new();

    /// <summary>The graphics context of the frame being drawn; null on a raster surface.</summary>
    internal static GRContext? Gpu { get; private set; }

    /// <summary>What hands new pictures to the window's graphics context away from the main thread, where the window has one.</summary>
    internal static ITextureUploader? Uploader { get; set; }

    /// <summary>Real pixels to an interface unit, in coarse steps so that resizing the window does not redraw every picture.</summary>
    internal static float Density { get; private set; } = 1;

    /// <summary>Interface units to one unit of the visual being drawn.</summary>
    internal static float Zoom { get; set; }

    /// <summary>The view of the visual being drawn.</summary>
    internal static View View { get; set; }

    /// <summary>
    /// Whether the frames are drawn on a graphics card, whose driver compiles code for each kind of drawing the first time it meets it:
    /// only then are rehearsals kept. Elsewhere nothing would ever draw them, as on a host that draws no frames, and a visual waiting
    /// for its rehearsal would keep its whole scene alive from one play to the next.
    /// </summary>
    internal static bool Rehearses
    {
        get;
        set
        {
            field = value;
            if (!value)
            {
                Rehearsals.Clear();
                RehearsedVisuals.Clear();
                RehearsedTogether.Clear();
            }
        }
    }

    /// <summary>
    /// Has a later frame draw this visual once where it then lies, shown or not, with its groups' opacity as given, before the stage,
    /// and clear it away again: a software driver then compiles the code for its kind of drawing in that frame, and not in the one that
    /// first shows it. One a frame, after the drawings rehearsed; one that lies off screen is drawn on it. Dropped where there is no
    /// graphics card.
    /// </summary>
    public static void Rehearse(Visual visual, float alpha = 1)
    {
        if (Rehearses)
        {
            RehearsedVisuals.Enqueue((visual, alpha, 0));
        }
    }

    /// <summary>
    /// Has a later frame make this drawing out of sight, on the window's own context, before the stage and before the visuals given to
    /// <see cref="Rehearse(Visual, float)"/>, in the screen's units: one a frame. Dropped where there is no graphics card.
    /// </summary>
    internal static void Rehearse(Action<SKCanvas> drawing)
    {
        if (Rehearses)
        {
            Rehearsals.Enqueue((drawing, 0));
        }
    }

    /// <summary>
    /// As <see cref="Rehearse(Visual, float)"/>, but all of these in the next frame, beside what else it rehearses, each with its
    /// groups' opacity as given and as often as it is listed: for a frame that holds the screen up already, such as its first, rather
    /// than as many later frames, each of which a software driver would hold up. Dropped where there is no graphics card.
    /// </summary>
    public static void RehearseTogether(IEnumerable<(Visual Visual, float Alpha)> visuals)
    {
        if (Rehearses)
        {
            RehearsedTogether.AddRange(visuals);
        }
    }

    /// <summary>
    /// Whether the kinds of drawing met in a scene are still being drawn ahead on other threads, as the window has them where its driver
    /// compiles code for each (set by the window). A frame that rehearsed or showed one of them now would compile its code too, beside
    /// the thread that does, for longer than waiting for it takes.
    /// </summary>
    internal static Func<string, bool> DrawsAhead { get; set; } = _ => false;

    /// <inheritdoc cref="DrawsAhead"/>
    public static bool IsDrawingAhead(string scene) => DrawsAhead(scene);

    /// <summary>
    /// Whether the window's kinds of drawing are drawn ahead at all, on a driver that compiles code for each and keeps it on disk, which
    /// then keeps code of its own for each context that no other finds (set by the window).
    /// </summary>
    public static bool DrawsKindsAhead { get; internal set; }

    /// <summary>Whether drawings or visuals are still waiting to be rehearsed in a later frame.</summary>
    public static bool HasRehearsals => Rehearsals.Count > 0 || RehearsedVisuals.Count > 0 || RehearsedTogether.Count > 0;

    /// <summary>Set while something is drawn out of sight for a rehearsal.</summary>
    internal static bool IsRehearsing { get; private set; }

    /// <summary>
    /// Set while a frame that holds the screen up already rehearses (<see cref="RehearseTogether"/>): the pictures that it meets are
    /// made then and there, since a stand-in, or nothing, would leave their kinds of drawing to the frame that first shows them. Other
    /// rehearsals, one a frame, ask for their pictures as the frames do and are drawn again once the pixels are there.
    /// </summary>
    internal static bool MakesPicturesAtOnce { get; private set; }

    /// <summary>Set while a visual that covers the screen is drawn first onto the black that the window was cleared to.</summary>
    internal static bool IsOnBlack { get; set; }

    /// <summary>Set when something was drawn with a stand-in for pixels that are still being made.</summary>
    internal static bool MetUnreadyPicture { get; set; }

    /// <summary>Where the virtual screen lies on a surface of another shape, in that surface's pixels from its top left.</summary>
    public static SKRect Letterbox(int width, int height)
    {
        var size = Screen.Size * Math.Min((float)width / Screen.Width, (float)height / Screen.Height);
        return SKRect.Create(
            MathF.Round((width - size.X) / 2), MathF.Round((height - size.Y) / 2), MathF.Round(size.X), MathF.Round(size.Y));
    }

    /// <summary>Clears a surface of this pixel size and draws the stage into its letterbox.</summary>
    public static void Draw(SKCanvas canvas, int width, int height, GRContext? gpu)
    {
        const float DensitySteps = 5;
        var box = Letterbox(width, height);
        Gpu = gpu;
        Density = MathF.Ceiling((box.Width / Screen.Area.X * DensitySteps) - 0.05f) / DensitySteps;
        var toScreen = SKMatrix.CreateScale(box.Width / Screen.Width, box.Height / Screen.Height);
        canvas.Clear(SKColors.Black);
        canvas.Save();
        canvas.ClipRect(box);
        List.CollectStage();
        if (gpu is not null && NextRehearsal(Screen.Width / box.Width) is var rehearsal
            && (rehearsal is not null || RehearsedTogether.Count > 0))
        {
            canvas.Save();
            canvas.Translate(box.Left, box.Top);
            canvas.Concat(toScreen);
            IsRehearsing = true;
            MakesPicturesAtOnce = RehearsedTogether.Count > 0;
            rehearsal?.Invoke(canvas);
            DrawTogether(canvas, Screen.Width / box.Width);
            (IsRehearsing, MakesPicturesAtOnce) = (false, false);
            canvas.Restore();

            // A stage that covers the screen with a plain colour is a clear to the drawing library, which drops what came before it,
            // as it would a clear that wipes the rehearsed visuals away: both come after the driver has been handed them.
            gpu.Flush();
            if (hasRehearsedVisuals)
            {
                ClearRehearsal(canvas, box);
            }
        }

        var drawn = canvas.TotalMatrix.IsIdentity ? Bottom.Draw(canvas, List, box, toScreen, gpu) : 0;
        canvas.Translate(box.Left, box.Top);
        canvas.Concat(toScreen);
        List.Draw(canvas, drawn, onBlack: drawn == 0);
        canvas.Restore();
        Picture.ReleaseIdle();
    }

    /// <summary>How many of the visuals at the bottom of the frame were drawn from one picture of them in the last frame.</summary>
    public static int KeptLayers => Bottom.Kept;

    private static Action<SKCanvas>? NextRehearsal(float pixel)
    {
        if (Rehearsals.TryDequeue(out var next))
        {
            return canvas =>
            {
                MetUnreadyPicture = false;
                next.Drawing(canvas);
                if (MetUnreadyPicture && next.Tries < RehearsalTries)
                {
                    Rehearsals.Enqueue((next.Drawing, next.Tries + 1));
                }
            };
        }

        while (RehearsedVisuals.TryDequeue(out var visual))
        {
            if (!visual.Visual.IsDestroyed)
            {
                (rehearsed, rehearsedPixel) = (visual, pixel);
                return DrawRehearsed;
            }
        }

        return null;
    }

    private static void DrawRehearsed(SKCanvas canvas)
    {
        MetUnreadyPicture = false;
        DrawAlone(canvas, rehearsed.Visual, rehearsed.Alpha, rehearsedPixel);
        if (MetUnreadyPicture && rehearsed.Tries < RehearsalTries)
        {
            RehearsedVisuals.Enqueue(rehearsed with { Tries = rehearsed.Tries + 1 });
        }

        rehearsed = default;
        hasRehearsedVisuals = true;
    }

    private static void DrawTogether(SKCanvas canvas, float pixel)
    {
        if (RehearsedTogether.Count == 0)
        {
            return;
        }

        foreach (var (visual, alpha) in RehearsedTogether)
        {
            if (!visual.IsDestroyed)
            {
                DrawAlone(canvas, visual, alpha, pixel);
            }
        }

        RehearsedTogether.Clear();
        hasRehearsedVisuals = true;
    }

    private static void DrawAlone(SKCanvas canvas, Visual visual, float alpha, float pixel)
    {
        Rehearsed.CollectAlone(visual, alpha, pixel);
        Rehearsed.Draw(canvas);
    }

    /// <summary>
    /// Black again, as the window was cleared, over the whole surface and outside the letterbox's clip: a driver clears a whole
    /// surface at once, where a clear of a part of it is a draw, which a software driver compiles code for and fills pixel by pixel.
    /// </summary>
    private static void ClearRehearsal(SKCanvas canvas, SKRect box)
    {
        hasRehearsedVisuals = false;
        canvas.Restore();
        canvas.Clear(SKColors.Black);
        canvas.Save();
        canvas.ClipRect(box);
    }

    internal static SKRect ToCanvas(Rect rect) => new(rect.Left, -rect.Top, rect.Right, -rect.Bottom);

    /// <summary>A place in the world on the canvas of a visual that <see cref="Visual.DrawsOnScreen"/>.</summary>
    internal static SKPoint ToCanvas(Vector3 place)
    {
        var point = Vector3.Transform(place, View.Matrix);
        return new(point.X, Screen.Height - point.Y);
    }

    internal static void Clip(SKCanvas canvas, SKRect bounds, float cornerRadius)
    {
        var radius = Math.Min(cornerRadius, Math.Min(bounds.Width, bounds.Height) / 2);
        Rounded.SetRect(bounds, radius, radius);
        canvas.ClipRoundRect(Rounded, SKClipOperation.Intersect, antialias: radius > 0);
    }
}
