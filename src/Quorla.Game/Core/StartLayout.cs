namespace Quorla.Game.Core;

/// <summary>The first scene: a bare dusk, seen only behind the notice of an outdated build.</summary>
internal static class StartLayout
{
    [Scene("Start", 0)]
    private static void Build(DisplayObject root)
    {
        Kit.Veil(root, Theme.Night).BottomColor = Theme.Rose;
        root.Add<Main_Start>();
    }
}
