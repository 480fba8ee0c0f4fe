using Xy = (float X, float Y);

namespace Quorla.Game.Tools.Content;

/// <summary>What the content pages share: the ground and title, the button that ends the tool, and the log with the status line.</summary>
internal static class ContentPageLayout
{
    public const float Left = -780;
    public const float Top = 420;

    public static void Frame(DisplayObject root, string title)
    {
        root.Size = Screen.Area;
        ToolKit.Ground(root);
        ToolKit.Heading(root, title, (Left, Top), 900);
        ToolKit.Button(root, "關閉工具", (720, Top), static () => Device.Host.Quit(), width: 120);
    }

    /// <summary>The log's pane, with the status line along the foot of the screen.</summary>
    public static ToolLog Log(DisplayObject root, Xy at, Xy size)
    {
        var pane = ToolKit.TextPane(root, "記錄", at, size);
        var status = ToolKit.Status(root, 1580, (0, -432));
        return pane.View.Object.Add(new ToolLog { Pane = pane, Status = status });
    }
}
