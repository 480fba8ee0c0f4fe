using SkiaSharp;

namespace Quorla.Engine.Graphics;

/// <summary>
/// Fills the screen with a blurred copy of what <see cref="Source"/> shows. The source is copied even while its camera is off,
/// so switching that off spares drawing it under the copy.
/// </summary>
public sealed class BlurredView : Visual
{
    /// <summary>The side of the corner, in interface units, that a rehearsal draws on: a pixel or two of the window.</summary>
    private const float RehearsedCorner = 2;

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

    /// <summary>Has the copy made once more, even if it is frozen.</summary>
    public void Invalidate() => isStale = true;

    /// <summary>
    /// Has the next frames make and draw a copy at each of these strengths out of sight, one a frame: a software driver compiles the
    /// blur's programs the first time that it draws them, which would otherwise stall the first transition. The copy is of black, or
    /// of <paramref name="within"/> alone, shown or not, drawn into it as a copy of the source draws it.
    /// </summary>
    public void Rehearse(IEnumerable<float> strengths, Visual? within = null)
    {
        foreach (var strength in strengths)
        {
            Painter.Rehearse(canvas => RehearseAt(canvas, strength, within));
        }
    }

    internal override void Draw(SKCanvas canvas, float alpha)
    {
        // Asked before the copy is made, whose own drawing has visuals of its own told whether they lie on black.
        var isOnBlack = Painter.IsOnBlack;
        if (Source is not null && (isStale || (Clock.RealSeconds - lastRefresh + Clock.Slack) * RefreshRate >= 1))
        {
            Refresh(Source);
        }

        if (copy is not null)
        {
            var paint = isOnBlack ? PicturePaint.OnBlack(Color, alpha) : PicturePaint.For(Color, alpha, false);
            canvas.DrawImage(copy, SKRect.Create(Screen.Width, Screen.Height), PicturePaint.Sampling, paint);
        }
    }

    protected override void OnEnable() => Invalidate();

    protected override void OnDestroy() => copy?.Dispose();

    /// <summary>How much smaller than the screen the copy is: as much as the blur hides.</summary>
    private static int ReductionAt(float strength) => strength switch
    {
        0 => 1,
        <= 3 => 2,
        _ => 4,
    };

    private void Refresh(DisplayObject source)
    {
        Painter.MetUnreadyPicture = false;
        var fresh = Copy(Strength, source);
        copy?.Dispose();
        copy = fresh;
        LookVersion++;
        (isStale, lastRefresh) = (Painter.MetUnreadyPicture, Clock.RealSeconds);
    }

    /// <summary>A copy of what the source shows, or of black where there is none, blurred at a strength.</summary>
    private SKImage Copy(float strength, DisplayObject? source, Visual? alone = null)
    {
        var reduction = ReductionAt(strength);
        var info =
            new SKImageInfo((int)Screen.Area.X / reduction, (int)Screen.Area.Y / reduction, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = Painter.Gpu is { } gpu ? SKSurface.Create(gpu, true, info) : SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Black);
        if (source is not null || alone is not null)
        {
            surface.Canvas.Scale((float)info.Width / Screen.Width, (float)info.Height / Screen.Height);
            if (source is not null)
            {
                list.Collect(source, except: this);
            }
            else
            {
                list.CollectAlone(alone!, 1, reduction);
            }

            list.Draw(surface.Canvas);
        }

        // The reach is twice the blur's deviation.
        return GaussianBlur.Blur(surface, Painter.Gpu, strength / reduction / 2);
    }

    /// <summary>
    /// Makes a copy of black at a strength and draws it as <see cref="Draw"/> would, over the stage and onto black, but only on the
    /// screen's top left corner, which the stage then covers; black where it does not, as the window is cleared.
    /// </summary>
    private void RehearseAt(SKCanvas canvas, float strength, Visual? within)
    {
        if (IsDestroyed || Painter.Gpu is null)
        {
            return;
        }

        using var rehearsed = Copy(strength, source: null, within is { IsDestroyed: false } ? within : null);
        canvas.Save();
        canvas.ClipRect(SKRect.Create(RehearsedCorner, RehearsedCorner));
        var screen = SKRect.Create(Screen.Width, Screen.Height);
        canvas.DrawImage(rehearsed, screen, PicturePaint.Sampling, PicturePaint.For(Color, 1, false));
        canvas.DrawImage(rehearsed, screen, PicturePaint.Sampling, PicturePaint.OnBlack(Color, 1));
        canvas.Restore();
    }
}
