using SkiaSharp;

namespace Quorla.Engine.Graphics;

/// <summary>A component that draws, usually into its object's rectangle.</summary>
public abstract class Visual : Component
{
    public Color Color
    {
        get;
        set
        {
            field = value;
            LookVersion++;
        }
    } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The share that is drawn, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            LookVersion++;
        }
    } = 1;

    public FillKind Fill
    {
        get;
        set
        {
            field = value;
            LookVersion++;
        }
    }

    /// <summary>All that <see cref="Draw"/> may touch, in the object's units; the visual is skipped when this is off screen.</summary>
    internal virtual Rect Extent => Object.Bounds;

    /// <summary>How opaque the visual is at most; it is skipped when this is next to nothing.</summary>
    internal virtual float Opacity => Alpha;

    /// <summary>
    /// Whether the visual draws the same pixels in every frame while its <see cref="LookVersion"/>, its rectangle and its place on
    /// screen stay as they are, and may so be kept as drawn (<see cref="SteadyLayers"/>).
    /// </summary>
    internal virtual bool IsSteady => false;

    /// <summary>Counts the changes to what the visual's own settings make it look like.</summary>
    internal int LookVersion { get; private protected set; }

    /// <summary>Whether the visual is an opaque colour, with no picture, gradient, blur or blend.</summary>
    internal virtual bool IsPlainFill => false;

    /// <summary>Whether the visual, placed so, covers the whole screen.</summary>
    internal virtual bool FillsScreen(in Matrix3x2 onScreen)
    {
        var extent = Extent.Transformed(onScreen);
        return extent.Left <= 0 && extent.Bottom <= 0 && extent.Right >= Screen.Width && extent.Top >= Screen.Height;
    }

    /// <summary>Whether the visual places itself, through <see cref="Painter.View"/>, on a canvas in screen pixels (y down).</summary>
    internal virtual bool DrawsOnScreen => false;

    /// <summary>The object's rectangle as the canvas of <see cref="Draw"/> has it.</summary>
    internal SKRect CanvasBounds => Painter.ToCanvas(Object.Bounds);

    /// <summary>Draws in the object's units, with y pointing down. <paramref name="alpha"/> is that of the groups above.</summary>
    internal abstract void Draw(SKCanvas canvas, float alpha);

    /// <summary>
    /// Has one of the next frames draw this visual as it is, at this opacity, out of sight, whether or not it shows: a software
    /// driver compiles the code for each kind of drawing the first time that it meets it, which would otherwise hold back the first
    /// frame that shows one of its kind. A frame draws one; none are drawn where there is no graphics card.
    /// </summary>
    public void Rehearse(float opacity = 1) => Painter.Rehearse(this, opacity);
}
