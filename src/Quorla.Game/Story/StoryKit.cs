namespace Quorla.Game.Story;

/// <summary>What the story pages' layouts share.</summary>
internal static class StoryKit
{
    private const float HeaderWidth = 760;

    /// <summary>The way back with the page's title. It enters from beyond the screen's edge, so sending it back there takes it away.</summary>
    public static Tool_Tweenix Header(DisplayObject page, Caption? title, Action onBack)
    {
        var header = Kit.BackButton(page, title, onBack).Object.Parent!;
        return header.EntersFrom(Edge.Left, distance: HeaderWidth).Motion();
    }
}
