using Xy = (float X, float Y);

namespace Quorla.Game.UI;

/// <summary>
/// The controls of the makers' tools, in the tools' dense look (<see cref="ToolTheme"/>): what <see cref="Kit"/> is to the game's
/// screens. Places are measured from the parent's centre with y up; a control's place is its middle, and its caption sits above it and
/// names it, so that a test taps a control by its caption. Texts are the tools' own fixed strings, and labels obey colour tags.
/// </summary>
public static partial class ToolKit
{
    private const float CaptionHeight = 22;

    /// <summary>The screen's ground, without scenery. The parent must stand at the screen's centre.</summary>
    public static Shape Ground(DisplayObject parent) =>
        Kit.Plate(parent, ToolTheme.Ground, (Screen.Area.X + 2, Screen.Area.Y + 2), radius: 0);

    /// <summary>
    /// One line of text whose left end, middle or right end is <paramref name="at"/>; it shrinks, down to the least size, to keep within
    /// the width.
    /// </summary>
    public static Label Label(
        DisplayObject parent, string? text, Xy at, float width, TextAlign align = TextAlign.Left, TextStyle? style = null,
        Color? color = null)
    {
        const float LineHeight = 1.4f;
        var look = style ?? ToolTheme.Body;
        var node = Kit.Node(parent, "Label", at, (width, look.Size * LineHeight));
        node.Pivot = new((int)align % 3 / 2f, 0.5f);
        return node.Add(new Label
        {
            Text = text,
            FontSize = look.Size,
            Bold = look.IsBold,
            Align = align,
            Color = color ?? ToolTheme.Text,
            BestFit = true,
            MinFontSize = ToolTheme.Small.Size,
        });
    }

    /// <summary>The title of a panel or of a group of controls.</summary>
    public static Label Heading(DisplayObject parent, string? text, Xy at, float width, TextAlign align = TextAlign.Left) =>
        Label(parent, text, at, width, align, ToolTheme.Heading);

    /// <summary>Text that wraps in a box centred on <paramref name="at"/>, from its top left.</summary>
    public static Label Paragraph(DisplayObject parent, string? text, Xy size, Xy at = default, Color? color = null)
    {
        var label = Label(parent, text, at, size.X, TextAlign.TopLeft, color: color);
        label.Object.Size = new(size.X, size.Y);
        label.Object.Pivot = new(0.5f);
        label.Wrap = true;
        return label;
    }

    /// <summary>A flat panel with a fine edge, and its title in its top left corner when it has one. Controls go on the panel.</summary>
    public static DisplayObject Panel(DisplayObject parent, Xy size, Xy at = default, string? title = null)
    {
        var panel = Kit.Plate(parent, ToolTheme.Panel, size, at, ToolTheme.Radius).Object.Named("Panel");
        panel.Add<HitArea>();
        Outline(panel, ToolTheme.Line);
        if (title is not null)
        {
            const float Inset = 14;
            Heading(panel, title, ((-size.X / 2) + Inset, (size.Y / 2) - Inset - (ToolTheme.Heading.Size / 2)), size.X - (2 * Inset));
        }

        return panel;
    }

    /// <summary>The height of a status line, in interface units.</summary>
    public const float StatusHeight = ToolTheme.ControlHeight - 4;

    /// <summary>Rows of controls of this width whose top edge is <paramref name="top"/>, laid out one under another.</summary>
    public static ToolRows Rows(DisplayObject parent, float width, Xy top) => new(parent, width, top);

    /// <summary>
    /// A panel that takes the rows under its title, as tall as they are; its top edge stands at <paramref name="top"/>.
    /// </summary>
    public static DisplayObject Panel(DisplayObject parent, ToolRows rows, Xy top, string title)
    {
        const float AboveRows = 43, BelowRows = 35;
        var height = AboveRows + rows.Height + BelowRows;
        var width = rows.Width + (2 * ToolTheme.Gap);
        var panel = Panel(parent, (width, height), (top.X, top.Y - (height / 2)), title);
        rows.Column.SetParent(panel);
        rows.Column.Position = new Vector3(0, (height / 2) - AboveRows, 0);
        return panel;
    }

    /// <summary>The line at a page's foot that says what the page is doing and what came of it.</summary>
    public static Label Status(DisplayObject parent, float width, Xy at)
    {
        var strip = Kit.Plate(parent, ToolTheme.Well, (width, StatusHeight), at, radius: 0).Object.Named("Status");
        return Label(strip, null, ((-width / 2) + ToolTheme.Gap, 0), width - (2 * ToolTheme.Gap), color: ToolTheme.SoftText);
    }

    /// <summary>
    /// A button that darkens while pressed, lightens under the mouse, fades when it does not react, and clicks unless
    /// <paramref name="clicks"/> is off. The accent one is the one action to take next.
    /// </summary>
    public static UIButton Button(
        DisplayObject parent, string? text, Xy at, Action? onClick, float width = 120, bool accent = false,
        float height = ToolTheme.ControlHeight, bool clicks = true)
    {
        var plate = Kit.Plate(parent, accent ? ToolTheme.Accent : ToolTheme.Face, (width, height), at, ToolTheme.Radius);
        plate.Object.Named("Button");
        var ink = accent ? ToolTheme.DarkText : ToolTheme.Text;
        var label = Label(plate.Object, text, default, width - (2 * ToolTheme.Gap), TextAlign.Center, color: ink);
        var button = plate.Object.Add(new UIButton { ClickMaxTime = 0 });
        plate.Object.Add(new ToolButtonLook(button, plate, label, accent));
        button.MouseUpAsButtonEvent.Add(onClick);
        if (clicks)
        {
            button.MouseUpAsButtonEvent.Add(static () => ClickSound.Follow(static sounds => sounds.Play_Click()));
        }

        return button;
    }

    /// <summary>A box that shows a check while on, beside its caption; the whole row takes the click.</summary>
    public static Toggle Toggle(DisplayObject parent, string? text, Xy at, float width, Action<bool>? onChange = null, bool isOn = false)
    {
        var box = ToolTheme.ControlHeight - 10;
        var row = Kit.Node(parent, "Toggle", at, (width, ToolTheme.ControlHeight));
        var well = Kit.Plate(row, ToolTheme.Well, (box, box), ((box - width) / 2, 0), ToolTheme.Radius);
        well.Object.Named("Box");
        var edge = Outline(well.Object, ToolTheme.Line);
        var check = Kit.Icon(well.Object, "Check", box - 6, color: ToolTheme.DarkText);
        check.Object.Named("Check");
        var label = Label(row, text, ((box - width) / 2 + box + ToolTheme.Gap, 0), width - box - ToolTheme.Gap);
        var toggle = row.Add(new Toggle { Mark = check.Object });
        toggle.SetQuietly(isOn);
        row.Add(new ToolToggleLook(toggle, well, edge, label));
        toggle.Changed += static _ => ClickSound.Follow(static sounds => sounds.Play_Click());
        if (onChange is not null)
        {
            toggle.Changed += onChange;
        }

        return toggle;
    }

    /// <summary>The caption above a control whose middle is <paramref name="at"/>.</summary>
    private static void Caption(DisplayObject parent, string? caption, Xy at, Xy size)
    {
        if (caption is not null)
        {
            var top = at.Y + (size.Y / 2) + (CaptionHeight / 2);
            var label = Label(parent, caption, (at.X - (size.X / 2), top), size.X, style: ToolTheme.Small, color: ToolTheme.SoftText);
            label.Object.Named("Caption");
        }
    }

    /// <summary>A fine line inside an object's edge.</summary>
    private static Shape Outline(DisplayObject target, Color color)
    {
        var line = Kit.Plate(target, color, default, radius: target.Find<Shape>()?.CornerRadius ?? ToolTheme.Radius);
        line.Thickness = 1.5f;
        line.Object.Named("Edge").Add<FillsParent>();
        return line;
    }

    /// <summary>A ring in the accent around a control while it has the keyboard.</summary>
    private static void FocusRing(DisplayObject target, Func<bool> isFocused)
    {
        var ring = Outline(target, ToolTheme.Accent);
        ring.Thickness = 2;
        ring.Object.Named("Focus").Add(new ShownWhile(isFocused));
    }
}
