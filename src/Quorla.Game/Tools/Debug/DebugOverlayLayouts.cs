/*
 * Builds the two debug overlay prefabs, each hung from an anchor 10 units inside the screen's top
 * right edges. Both templates share the corner and the rate plate, and hand the finished labels to
 * the component that writes them.
 */
namespace Quorla.Game.Tools.Debug;

/// <summary>The debug log and the frame-rate overlay, small in the top right corner above everything but the phone's own windows.</summary>
internal static class DebugOverlayLayouts
{
    /// <summary>
    /// Positions are centres, so an x of -Width / 2 puts a part's right edge on the corner.
    /// </summary>
    private const float Width = 380;

    [Template("prefab/Base/DebugTool")]
    private static void BuildLog(DisplayObject root)
    {
        root.Order = Layer.Ripples;
        var corner = Corner(root);
        var panel = ToolKit.Panel(corner, (Width, 300), (-Width / 2, -190), "Debug");
        // The overlay lies over the scenes, so its panel must not take their presses.
        panel.Get<HitArea>().Remove();
        var text = ToolKit.Paragraph(panel, null, (Width - 28, 240), (0, -16));
        text.Markup = false;
        // DebugTool hides the text's parent object, so the paragraph has to stay inside this
        // panel.
        root.Add(new DebugTool { DebugText = text, FPSInfo = Rate(corner, (-Width / 2, -20)) });
    }

    [Template("prefab/Base/Tool_DebugInfo")]
    private static void BuildRate(DisplayObject root)
    {
        root.Order = Layer.Ripples;
        var corner = Corner(root);
        root.Add(new Tool_DebugInfo { FPSInfo = Rate(corner, (-Width / 2, -20)), AveFPSInfo = Rate(corner, (-Width / 2, -58)) });
    }

    private static DisplayObject Corner(DisplayObject root) => Kit.Node(root, "Corner", (Theme.Edges.Right - 10, Theme.Edges.Top - 10));

    private static Label Rate(DisplayObject corner, (float X, float Y) at)
    {
        var plate = Kit.Plate(corner, ToolTheme.Well.WithAlpha(0.85f), (Width, ToolTheme.ControlHeight), at, ToolTheme.Radius);
        plate.Object.Named("Rate");
        return ToolKit.Label(plate.Object, null, ((Width / 2) - ToolTheme.Gap, 0), Width - (2 * ToolTheme.Gap), TextAlign.Right);
    }
}
