using Xy = (float X, float Y);

namespace Quorla.Game.Tools.Debug;

/// <summary>What the testers' pages share: the ground and title, panels of buttons in rows, and the log panel.</summary>
internal static class TestPageKit
{
    /// <summary>From one row of controls to the next, captions included.</summary>
    public const float RowStep = ToolTheme.ControlHeight + ToolTheme.Gap + 22;

    /// <summary>From one row of buttons without captions to the next.</summary>
    public const float ButtonStep = ToolTheme.ControlHeight + ToolTheme.Gap;

    public static void Ground(DisplayObject root, string title)
    {
        ToolKit.Ground(root);
        ToolKit.Heading(root, title, (-780, 425), 900);
    }

    /// <summary>A titled panel whose top left is where its first row of controls starts.</summary>
    public static DisplayObject Panel(DisplayObject root, string title, Xy size, Xy at) =>
        ToolKit.Panel(root, size, at, title).FadesIn();

    /// <summary>The top left of a panel's room for controls, below its title.</summary>
    public static Xy Top(DisplayObject panel) => ((-panel.Size.X / 2) + 14, (panel.Size.Y / 2) - 66);

    /// <summary>Buttons side by side from <paramref name="left"/>, each of the given width.</summary>
    public static UIButton[] Row(DisplayObject panel, Xy left, float width, params (string Text, Action Press)[] buttons) =>
        Row(panel, left, width, true, buttons);

    /// <summary>As the row above; without <paramref name="clicks"/> its buttons make no sound of their own.</summary>
    public static UIButton[] Row(DisplayObject panel, Xy left, float width, bool clicks, params (string Text, Action Press)[] buttons) =>
        [.. buttons.Select((button, index) => ToolKit.Button(
            panel, button.Text, (left.X + (width / 2) + (index * (width + ToolTheme.Gap)), left.Y), button.Press, width, clicks: clicks))];

    /// <summary>A label that a page rewrites, starting at <paramref name="left"/>.</summary>
    public static Label Value(DisplayObject panel, Xy left, float width, string? text = null) => ToolKit.Label(panel, text, left, width);

    /// <summary>The panel of a page's reports, showing as many of the newest lines as it has room for.</summary>
    public static ToolLog Log(DisplayObject root, Xy size, Xy at)
    {
        const float TitleRoom = 60, LineSpacing = 1.3f;
        var lineHeight = ToolTheme.Body.Size * LineSpacing;
        var panel = Panel(root, "日誌", size, at);
        var text = ToolKit.Paragraph(panel, null, (size.X - 28, size.Y - TitleRoom), (0, -16));
        text.Markup = false;
        return panel.Add(new ToolLog { Tail = text, TailLines = Math.Max(1, (int)((size.Y - TitleRoom) / lineHeight)) });
    }
}
