namespace Quorla.Game.Tools.Ops;

/// <summary>What every operator page has around its controls: the ground, its title, the key notice, the export folder and Close.</summary>
public static class OpsPageLayout
{
    /// <summary>The left edge of a page's content, in the tools' screen of 1600 by 900.</summary>
    public const float Left = -780;

    /// <summary>The top of the space under the page's head.</summary>
    public const float Top = 350;

    /// <summary>Lays the page's head and returns the label under it for the export folder, empty until the page fills it.</summary>
    public static Label Frame(DisplayObject root, string title, Action close)
    {
        ToolKit.Ground(root);
        ToolKit.Heading(root, title, (Left, 420), 600);
        ToolKit.Button(root, "關閉", (720, 420), close, width: 100).Object.Named("Close");
        root.Add(new LeavesThePageToClicks());
        var notice = ToolKit.Paragraph(root, OpsReply.NoKey, (800, 56), (240, 418), Theme.Amber);
        notice.Object.Named("KeyNotice").Add(new ShownWhile(() => !Parse_Tool.HasOperatorKey));
        return ToolKit.Label(root, null, (Left, 385), 1560, style: ToolTheme.Small, color: ToolTheme.SoftText);
    }

    /// <summary>The page takes every button at any time, so its toasts do not hold it: a click closes one and still presses.</summary>
    private sealed class LeavesThePageToClicks : Component
    {
        protected override void OnStart() => UIMessage.Instance.HoldsTheScreen = false;
    }
}
