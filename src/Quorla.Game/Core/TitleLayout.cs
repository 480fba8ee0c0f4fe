/*
 * Builds the title scene in code and hands its parts to Main_Title. Build puts scenery, lanterns
 * and fireflies on a page and adds the texts after them, while the logo is a sibling of that page
 * under the root. The page, progress line, dots and start prompt begin hidden. Invitation and
 * Fireflies each supply one part of the page, and a press on the page goes to ToHall.
 */
namespace Quorla.Game.Core;

/// <summary>The title screen: the logo over a river town at dusk, with lanterns rising from the water.</summary>
internal static class TitleLayout
{
    private static readonly Caption TapToStart = new("Tap to start", "點擊開始", "点击开始", "タップしてスタート");
    private static readonly TextHalo Shade = new(Theme.Night.WithAlpha(0.7f), 2, 6);

    [Scene("Title", 2)]
    private static void Build(DisplayObject root)
    {
        var page = Kit.Node(root, "TitlePage", size: (Screen.Area.X, Screen.Area.Y));
        page.Add<Group>();
        var scenery = Kit.Image(page, "Art/Title/Scenery", (Screen.Area.X, Screen.Area.Y), fit: ImageFit.Cover);
        var lanterns = Kit.Lanterns(page, perSecond: 0.7f);
        lanterns.Size = (30, 84);
        var fireflies = Fireflies(page);

        // Hangs from root, not from page, so hiding or fading the page leaves the logo alone.
        var logo = Templates.Create<MainLogoObj>("prefab/Com/MainLogoObj", root);
        logo.Object.Y = 105;

        // On the water, wherever a screen of this shape has it.
        var sceneryHeight = Screen.Area.X * Math.Max(Screen.Area.Y / Screen.Area.X, Screen.DesignArea.Y / Screen.DesignArea.X);
        // The first term follows the height of the scenery once it covers the screen; the second
        // keeps the line above the bottom edge. With an area of 1600 by 720, a 16:9 design shape
        // and a bottom edge at -360, the height is 900, giving -333 against -330, so -330 wins.
        var lineY = Math.Max(-0.37f * sceneryHeight, Theme.Edges.Bottom + 30);
        var progress = Kit.Label(page, Theme.Body with { Size = 32 }, (0, lineY), width: 1200);
        progress.Halo = Shade;
        progress.Object.FadesIn().Hide();
        var dots = Kit.Label(page, Theme.Small, (0, lineY - 38), "◆ ◆ ◆", color: Theme.Amber);
        dots.Object.FadesIn().Breathes(1.15f, seconds: 0.5f).Hide();

        var info = Kit.Node(page, "MainInfo").FadesIn(0.6f);
        var footY = Theme.Edges.Bottom + 8;
        var version = Kit.Label(info, Theme.Small, (Theme.Edges.Left, footY), align: TextAlign.Left, color: Theme.Mist);
        Kit.Label(info, Theme.Small, (Theme.Edges.Right, footY), "© Ombex", TextAlign.Right, color: Theme.Mist);

        var title = root.Add(new Main_Title
        {
            TitlePage = page.Hidden().Motion(),
            LogoObj = logo,
            VerText = version,
            StartText = Invitation(page, lineY).Hidden(),
            LoadText = progress,
            DotText = dots,
            MainInfo = info.Hidden(),
            CopyrightObj = Kit.Label(page, Theme.Small, (0, footY), Captions.Copyright, color: Theme.Mist).Object,
            CADPAObj = Kit.Seal(page, "8+", (96, 96), (Theme.Edges.Left + 48, footY + 90)).Object.Parent!,
            DebugText = Kit.Label(page, Theme.Small, (0, Theme.TopBar)),
            OpeningLooks = [scenery, lanterns, fireflies, version],
        });
        // Comes after the component because ToHall is bound to that instance. The button sits on
        // the page itself and reacts on press.
        page.Add<UIButton>().MouseDownEvent.Add(title.ToHall);
    }

    private static DisplayObject Invitation(DisplayObject page, float y)
    {
        var invitation = Kit.Node(page, "Invitation", (0, y));
        Kit.Image(invitation, "Art/Glow", (760, 170), fit: ImageFit.Stretch).Color = Theme.Amber.WithAlpha(0.22f);
        Kit.Label(invitation, Theme.Heading with { Size = 42 }, text: TapToStart, width: 380, color: Theme.Amber).Halo = Shade;
        // Centred 275 out and 150 wide, each rule ends 200 from the middle, 10 clear of the
        // 380-wide text.
        Kit.Image(invitation, "Art/Logo/Rule", (150, 22), (-275, 0));
        Kit.Image(invitation, "Art/Logo/Rule", (150, 22), (275, 0)).MirrorsX = true;
        return invitation.FadesIn(seconds: 0.5f).Breathes(1.04f, seconds: 1.2f);
    }

    /// <summary>
    /// At 7 a second and lifetimes of 3 to 6 seconds, about 7 × 4.5 = 31 are alive at once.
    /// </summary>
    private static Particles Fireflies(DisplayObject page) => Kit.Node(page, "Fireflies", (0, -Screen.Area.Y * 0.3f)).Add(new Particles
    {
        Picture = Kit.Art("Art/Glow"),
        Color = Theme.Amber,
        OtherColor = Theme.Paper,
        Glows = true,
        PlaysOnShow = true,
        StartsFull = true,
        Rate = 7,
        Area = new(Screen.Area.X, 300),
        Lifetime = (3, 6),
        Speed = (6, 20),
        Size = (8, 20),
        FadeIn = 0.4f,
        FadeOut = 0.5f,
    });
}
