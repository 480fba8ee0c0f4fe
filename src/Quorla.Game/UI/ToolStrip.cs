using Xy = (float X, float Y);

namespace Quorla.Game.UI;

/// <summary>
/// Tool controls one after another: across from a left end, placed by the engine's <see cref="RowLayout"/>, or down from a top edge,
/// placed by its <see cref="ColumnLayout"/>. Each control is one call without coordinates, so a new one is one line. A field's caption
/// stands above its cell: across, over the line; down, in room of its own. <see cref="ToolRows"/> is the same for rows of even height
/// and gap.
/// </summary>
public sealed class ToolStrip
{
    /// <summary>What a caption takes above its control in a stack, with the gap beside it: fields stand 70 apart.</summary>
    public const float CaptionRoom = 28;

    private readonly LayoutGroup layout;
    private readonly bool across;

    private ToolStrip(DisplayObject parent, Xy at, bool across, float gap, float width)
    {
        this.across = across;
        Node = Kit.Node(parent, across ? "Across" : "Down", at, across ? (0, ToolTheme.ControlHeight) : (width, 0));
        Node.Pivot = across ? new(0, 0.5f) : new(0.5f, 1);
        layout = across
            ? Node.Add(new RowLayout { Spacing = gap, Align = TextAlign.Left })
            : Node.Add(new ColumnLayout { Spacing = gap, Align = TextAlign.Top });
        Node.Add(new SizeFitter { Horizontal = across, Vertical = !across });
    }

    /// <summary>The node that holds the controls.</summary>
    public DisplayObject Node { get; }

    /// <summary>A line of controls a control high, whose left end is at <paramref name="leftMiddle"/>, <paramref name="gap"/> apart.</summary>
    public static ToolStrip Across(DisplayObject parent, Xy leftMiddle, float gap = ToolTheme.Gap) => new(parent, leftMiddle, true, gap, 0);

    /// <summary>A stack of controls as wide as <paramref name="width"/>, from its top edge's middle down, <paramref name="gap"/> apart.</summary>
    public static ToolStrip Down(DisplayObject parent, Xy topMiddle, float width, float gap = ToolTheme.Gap) =>
        new(parent, topMiddle, false, gap, width);

    /// <summary>
    /// A new empty cell at the end: across, as wide as <paramref name="size"/> and a control high; down, as wide as the stack and as
    /// high as <paramref name="size"/>. Places within it are measured from its middle.
    /// </summary>
    public DisplayObject Cell(float size = ToolTheme.ControlHeight)
    {
        var cell = Kit.Node(Node, "Cell", default, across ? (size, ToolTheme.ControlHeight) : (Node.Size.X, size));
        layout.Arrange();
        return cell;
    }

    /// <summary>Room of this size before the next control, besides the gap.</summary>
    public ToolStrip Skip(float size)
    {
        Cell(size - Gap).Named("Skip");
        return this;
    }

    public UIButton Button(string? text, Action? press, float width = 120, bool accent = false)
    {
        var button = ToolKit.Button(Node, text, default, press, width, accent);
        layout.Arrange();
        return button;
    }

    /// <summary>A field with its caption above it, in a cell of its own.</summary>
    public InputField Field(string? caption, float width, string? placeholder = null) =>
        ToolKit.Field(Captioned(width), caption, default, width, placeholder);

    /// <summary>The cell of a control with a caption above it, such as a number or a list: down, after room for the caption.</summary>
    public DisplayObject Captioned(float width)
    {
        if (!across)
        {
            Skip(CaptionRoom);
        }

        return Cell(across ? width : ToolTheme.ControlHeight);
    }

    private float Gap => ((LineLayout)layout).Spacing;
}
