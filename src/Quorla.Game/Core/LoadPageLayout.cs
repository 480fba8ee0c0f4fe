namespace Quorla.Game.Core;

/// <summary>The loading overlay: a lantern on a dark slip, and a band across the screen for the tip.</summary>
internal static class LoadPageLayout
{
    [Template("prefab/Com/LoadPageObj")]
    private static void Build(DisplayObject root)
    {
        root.Order = Layer.Loading;
        var page = Kit.Node(root, "LoadingOverlay", size: (Screen.Area.X, Screen.Area.Y));
        page.Add<Group>();
        page.Add<HitArea>();
        page.Add<BackListener>();
        var plane = Kit.Veil(page, Color.Clear).Object;

        var tip = Kit.Plate(page, Theme.Glass, (Screen.Area.X + 2, 170), (0, -110), radius: 0).Object.Named("Tip").FadesIn();
        Kit.Plate(tip, Theme.Amber.WithAlpha(0.5f), (Screen.Area.X, 2), (0, 77), radius: 0);
        Kit.Plate(tip, Theme.Amber.WithAlpha(0.5f), (Screen.Area.X, 2), (0, -77), radius: 0);
        var firstLine = Kit.Label(tip, Theme.Body with { Size = 32 }, (0, 25), width: 1400);

        // It stands on its lower edge, so the taller box of a lone line brings that line to the band's middle.
        var secondLine = Kit.Paragraph(tip, Theme.Body with { Size = 32 }, (1400, 250), (0, -125));
        secondLine.Object.Pivot = new(0.5f, 0);

        var loading = Kit.Panel(page, (420, 136)).Named("Loading").PopsIn();
        Kit.Image(loading, "Art/Lantern", (132, 132), (-140, 2)).Object.Breathes(1.1f);

        root.Add(new LoadPage
        {
            PageObj = page.Motion(),
            PageBg = plane.Motion(),
            InfoObj = tip,
            Info1 = firstLine,
            Info2 = secondLine,
            LoadObj = loading.Motion(),
            LoadText = Kit.Label(loading, Theme.Heading, (55, 20), width: 270),
            LoadInfo = Kit.Label(loading, Theme.Small, (55, -30), color: Theme.Amber),
            PreloaderImage = Kit.Image(page, "Art/Spinner", (128, 128)).Object,
        });
    }
}
