/*
 * Builds the logo scene and hands its pieces to a Main_Logo, which picks what to show and when.
 * The pieces of the default and the Cn edition lie over each other on one page, so nothing here
 * asks which edition is running. The helpers make a new object at each call, which lets the same
 * mark, name or publisher's logo stand in several places and move on its own.
 */
namespace Quorla.Game.Core;

/// <summary>The logo scene: marks printed on a sheet of paper, which fades to the white from which the title rises.</summary>
internal static class LogoLayout
{
    private const string PublisherName = "芦洲游戏";
    private const string HealthTip = "戴上耳机，调低音量。每玩一会儿，记得歇一歇眼睛和手指。";

    [Scene("Logo", 1)]
    private static void Build(DisplayObject root)
    {
        Kit.Veil(root, Color.White);
        var page = Kit.Veil(root, Theme.Paper).Object.Named("LogoPage");
        page.Add<Group>();

        var studio = Kit.Node(page, "Studio");
        var mark = StudioMark(studio, 220, (-240, 10)).PopsIn(fromScale: 0.6f);
        var name = StudioName(studio, 470, (140, 10)).EntersFrom(Edge.Left, 0.15f, distance: 40);

        var studioCn = Kit.Node(page, "StudioCn");
        StudioMark(studioCn, 220, (-240, 10));
        StudioName(studioCn, 470, (140, 10));
        // The offset of 32 is half the mark's 64, so it touches the right and bottom margins
        // without crossing them.
        var signature = StudioMark(page, 64, (Theme.Edges.Right - 32, Theme.Edges.Bottom + 32)).Named("Signature");
        var footY = Theme.Edges.Bottom + 20;

        root.Add(new Main_Logo
        {
            LogoPage = page.Motion(),
            PublisherLogo = Publisher(page).Motion(),
            Logo = [mark.Motion(), name.Motion()],
            LogoCN = [Publisher(page).Motion(), studioCn.PopsIn().Motion()],
            CopyrightText = Kit.Label(page, Theme.Small, (0, footY), Captions.Copyright, color: Theme.SoftInk).Object,
            CopyrightText_Cn = Kit.Label(page, Theme.Small, (0, footY), $"© Ombex　{PublisherName} 发行", color: Theme.SoftInk).Object,
            TipText = Kit.Label(page, Theme.Body, (0, footY + 60), HealthTip).Object,
            OMBEXLogo_Cn = signature,
        });
    }

    private static DisplayObject StudioMark(DisplayObject parent, float size, (float, float) at) =>
        Kit.Image(parent, "Art/Logo/OmbexMark", (size, size), at).Object;

    private static DisplayObject StudioName(DisplayObject parent, float width, (float, float) at)
    {
        // The height is a third of the width: 470 gives about 157.
        var name = Kit.Image(parent, "Art/Logo/OmbexName", (width, width / 3), at);
        name.Color = Theme.Night;
        return name.Object;
    }

    /// <summary>
    /// Main_Logo gets two of these: one that opens the Cn edition, and one that is only the first
    /// entry of LogoCN.
    /// </summary>
    private static DisplayObject Publisher(DisplayObject page)
    {
        var logo = Kit.Node(page, "PublisherLogo", (0, 40));
        Kit.Image(logo, "Art/Logo/Publisher", (256, 256), (0, 50));
        Kit.Label(logo, Theme.Title, (0, -130), PublisherName, color: Theme.JadeInk);
        return logo.PopsIn(0.3f);
    }
}
