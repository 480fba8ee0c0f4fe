namespace Quorla.Game.Story;

/// <summary>What the story pages' layouts share.</summary>
internal static class StoryKit
{
    private const float HeaderWidth = 760;

    /// <summary>The way back with the page's title. It enters from beyond the screen's edge, and can be sent back there.</summary>
    public static Tool_Tweenix Header(DisplayObject page, Caption? title, Action onBack)
    {
        var header = Kit.BackButton(page, title, onBack).Object.Parent!;
        return header.EntersFrom(Edge.Left, distance: HeaderWidth).Motion();
    }

    /// <summary>Dusk along the top edge, so that the title can be read over a chapter in broad daylight.</summary>
    public static void TopShade(DisplayObject parent)
    {
        const float Depth = 260;
        var shade = Kit.Plate(parent, Theme.Night.WithAlpha(0.85f), (Screen.Area.X, Depth), (0, (Screen.Area.Y - Depth) / 2), radius: 0);
        shade.BottomColor = Theme.Night.WithAlpha(0);
    }
}
