using Xy = (float X, float Y);

namespace Quorla.Game.UI;

/// <summary>
/// Rows of tool controls from a top edge down, placed by the engine's <see cref="ColumnLayout"/>: each call adds a row under the last,
/// so a new row of a panel is one line and no coordinates. Within a row, places are measured from its middle.
/// </summary>
public sealed class ToolRows
{
    private const float Step = ToolTheme.ControlHeight + ToolTheme.Gap;

    private readonly ColumnLayout layout;

    internal ToolRows(DisplayObject parent, float width, Xy top)
    {
        Width = width;
        Column = Kit.Node(parent, "Rows", top, (width, 0));
        Column.Pivot = new(0.5f, 1);
        layout = Column.Add(new ColumnLayout { Spacing = ToolTheme.Gap, Align = TextAlign.Top });
        Column.Add(new SizeFitter { Vertical = true });
    }


    /// <summary>The node that holds the rows; its top edge is where the first row starts.</summary>
    public DisplayObject Column { get; }

    public float Width { get; }

    /// <summary>How tall the rows stand together, gaps between them included.</summary>
    public float Height => Column.Children.Count == 0 ? 0 : (Column.Children.Count * Step) - ToolTheme.Gap;

    /// <summary>A new empty row under the others, a control high or <paramref name="lines"/> rows high, in its place at once.</summary>
    public DisplayObject Row(int lines = 1)
    {
        var row = Kit.Node(Column, "Row", default, (Width, (lines * Step) - ToolTheme.Gap));
        layout.Arrange();
        return row;
    }

    /// <summary>Buttons side by side in a new row, each an even share of its width.</summary>
    public UIButton[] Buttons(params ReadOnlySpan<(string? Text, Action? Press)> buttons)
    {
        var row = Row();
        var share = Share(buttons.Length);
        var made = new UIButton[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            made[i] = ToolKit.Button(row, buttons[i].Text, (Across(i, buttons.Length), 0), buttons[i].Press, share);
        }

        return made;
    }

    /// <summary>The width of one of <paramref name="count"/> even shares of a row.</summary>
    public float Share(int count) => (Width - ((count - 1) * ToolTheme.Gap)) / count;

    /// <summary>The middle of the share <paramref name="index"/> of <paramref name="count"/>, from the row's middle.</summary>
    public float Across(int index, int count) => (-Width / 2) + (Share(count) / 2) + (index * (Share(count) + ToolTheme.Gap));
}
