namespace Quorla.Game.Core;

/// <summary>
/// The first scene: a bare dusk, seen only behind the notice of an outdated build, and a hidden line in the logo page's small print.
/// </summary>
internal static class StartLayout
{
    [Scene("Start", 0)]
    private static void Build(DisplayObject root)
    {
        Kit.Veil(root, Theme.Night).BottomColor = Theme.Rose;
        var lettering = Kit.Label(root, Theme.Small, text: Captions.Copyright, color: Theme.SoftInk);
        lettering.Object.Named("Lettering").Hide();
        root.Add(new Main_Start { Lettering = lettering });
    }
}
