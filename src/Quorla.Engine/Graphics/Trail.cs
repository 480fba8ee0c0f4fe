using SkiaSharp;

namespace Quorla.Engine.Graphics;

/// <summary>A ribbon along the way that its object has just come, thinning and fading towards its tail.</summary>
public sealed class Trail : Visual
{
    private static readonly SKPaint Paint = new() { IsAntialias = true, IsStroke = true };

    private readonly List<(Vector3 Place, double Time)> points = [];

    /// <summary>How far back in time the trail reaches.</summary>
    public float Seconds { get; set; } = 0.5f;

    /// <summary>The width at the head, in world units.</summary>
    public float Width { get; set; } = 1;

    /// <summary>The colour at the tail; the head's unless set.</summary>
    public Color? TailColor { get; set; }

    internal override bool DrawsOnScreen => true;

    /// <summary>A trail of fewer than two points draws nothing, and is left out of the frame.</summary>
    internal override float Opacity => points.Count < 2 ? 0 : Alpha;

    public void Clear() => points.Clear();

    internal override void Draw(SKCanvas canvas, float alpha)
    {
        if (points.Count < 2 && Painter.IsRehearsing)
        {
            DrawOne(canvas, alpha);
            return;
        }

        for (var i = 1; i < points.Count; i++)
        {
            var youth = 1 - (float)((Clock.Seconds - points[i].Time) / Seconds);
            Paint.Color = Color.Lerp((TailColor ?? Color).WithAlpha(0), Color, youth).ToSkia(alpha);
            Paint.StrokeWidth = Width * Painter.View.PixelsPerUnit * float.Lerp(0.3f, 1, youth);
            canvas.DrawLine(Painter.ToCanvas(points[i - 1].Place), Painter.ToCanvas(points[i].Place), Paint);
        }
    }

    /// <summary>One turned piece of the trail at the screen's centre, drawn as those of a moving object are.</summary>
    private void DrawOne(SKCanvas canvas, float alpha)
    {
        var centre = new SKPoint(Screen.Width / 2f, Screen.Height / 2f);
        Paint.Color = Color.Lerp((TailColor ?? Color).WithAlpha(0), Color, 0.5f).ToSkia(alpha);
        Paint.StrokeWidth = Width * Painter.View.PixelsPerUnit;
        canvas.DrawLine(centre, centre + new SKPoint(20, 10), Paint);
    }

    protected internal override void LateUpdate()
    {
        var place = Object.WorldPosition;
        if (points.Count == 0 || points[^1].Place != place)
        {
            points.Add((place, Clock.Seconds));
        }

        while (points.Count > 0 && Clock.Seconds - points[0].Time >= Seconds)
        {
            points.RemoveAt(0);
        }
    }

    protected override void OnDisable() => Clear();
}
