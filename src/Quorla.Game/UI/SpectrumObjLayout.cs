using Xy = (float X, float Y);

namespace Quorla.Game.UI;

/// <summary>A row of bars that dance to the music.</summary>
public static class SpectrumObjLayout
{
    /// <summary>As many as there are groups of tones.</summary>
    private const int Bars = 23;

    /// <param name="parent">What the bars stand on.</param>
    /// <param name="size">The width of the row and the height that the tallest bar can reach.</param>
    /// <param name="at">The middle of the row's foot.</param>
    /// <param name="color">The colour of the bars.</param>
    public static SpectrumObj Build(DisplayObject parent, Xy size, Xy at, Color color)
    {
        var row = Kit.Node(parent, "Spectrum", at);
        var pitch = size.X / Bars;
        var visualiser = new SpectrumObj { Objs = [.. Enumerable.Range(0, Bars).Select(Bar)] };
        visualiser._ObjBasicH = size.Y / visualiser.MaxH;
        return row.Add(visualiser);

        DisplayObject Bar(int index)
        {
            var bar = Kit.Plate(row, color, (pitch * 0.6f, 0), (pitch * (index - (Bars - 1) / 2f), 0), Shape.Round).Object.Named("Bar");
            bar.Pivot = new Vector2(0.5f, 0);
            return bar;
        }
    }
}
