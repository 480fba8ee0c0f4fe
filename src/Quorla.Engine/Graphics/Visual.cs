using SkiaSharp;

namespace Quorla.Engine.Graphics;

/// <summary>A component that draws, usually into its object's rectangle.</summary>
public abstract class Visual : Component
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The share that is drawn, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    public FillKind Fill { get; set; }

    /// <summary>All that <see cref="Draw"/> may touch, in the object's units; the visual is skipped when this is off screen.</summary>
    internal virtual Rect Extent => Object.Bounds;

    /// <summary>How opaque the visual is at most; it is skipped when this is next to nothing.</summary>
    internal virtual float Opacity => Alpha;

    /// <summary>Whether the visual places itself, through <see cref="Painter.View"/>, on a canvas in screen pixels (y down).</summary>
    internal virtual bool DrawsOnScreen => false;

    /// <summary>The object's rectangle as the canvas of <see cref="Draw"/> has it.</summary>
    internal SKRect CanvasBounds => Painter.ToCanvas(Object.Bounds);

    /// <summary>Draws in the object's units, with y pointing down. <paramref name="alpha"/> is that of the groups above.</summary>
    internal abstract void Draw(SKCanvas canvas, float alpha);
}
