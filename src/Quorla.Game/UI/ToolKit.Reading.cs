using Xy = (float X, float Y);

namespace Quorla.Game.UI;

// Long texts to read: a well that scrolls over its wrapped text.
public static partial class ToolKit
{
    /// <summary>
    /// A well of wrapping text that scrolls up and down, with its caption above it and a bar at its right. Write to it with
    /// <see cref="Show"/>; the text is shown as it is, tags and all.
    /// </summary>
    public static TextPane TextPane(DisplayObject parent, string? caption, Xy at, Xy size, Font? font = null)
    {
        const float BarWidth = 8;
        var well = Kit.Plate(parent, ToolTheme.Well, size, at, ToolTheme.Radius).Object.Named(caption ?? "TextPane");
        Caption(parent, caption, at, size);
        Outline(well, ToolTheme.Line);
        var inner = (size.X - (3 * ToolTheme.Gap) - BarWidth, size.Y - (2 * ToolTheme.Gap));
        var view = Kit.Node(well, "Scroll", (-(BarWidth + ToolTheme.Gap) / 2, 0), inner).Add<ScrollView>();
        var label = view.Content.Add(new Label
        {
            FontSize = ToolTheme.Body.Size,
            Color = ToolTheme.Text,
            Align = TextAlign.TopLeft,
            Wrap = true,
            Markup = false,
            LineSpacing = 1.25f,
        });
        if (font is not null)
        {
            label.Font = font;
        }

        label.Object.Pivot = new(0.5f, 1);
        label.Object.Size = new(inner.Item1, 0);
        var barAt = ((size.X / 2) - ToolTheme.Gap - (BarWidth / 2), 0f);
        var bar = Kit.Plate(well, ToolTheme.Line.WithAlpha(0.5f), (BarWidth, inner.Item2), barAt, Shape.Round).Object.Add<ScrollBar>();
        bar.Handle.Add(new Shape { Color = ToolTheme.SoftText, CornerRadius = Shape.Round });
        view.Bar = bar;
        return new(view, label);
    }

    /// <summary>Writes a pane's text, makes room for it, and scrolls to its beginning, or to its end for a log that grows.</summary>
    public static void Show(this TextPane pane, string text, bool atEnd = false)
    {
        var (view, label) = pane;
        label.Text = text;
        label.Object.Size = label.Object.Size with { Y = label.PreferredHeight };
        view.Content.Size = label.Object.Size;
        view.ScrollTo(atEnd ? new Vector2(0, view.Range.Y) : Vector2.Zero);
    }
}
