/*
 * Builds the two banners as object trees and returns the component that holds their parts and
 * sounds. Both make one piece per word of PlayCaptions.Motto through Piece and share the motes of
 * Rising. Pieces, ribbon and guide point start hidden, so building a banner shows none of them;
 * the returned component gets their motions to play.
 */
namespace Quorla.Game.Play;

/// <summary>The two full-combo banners: four paper lanterns over a ribbon, and four panes of glass dropped by a guide point.</summary>
internal static class BannerLayout
{
    private const float PieceSize = 300;

    public static FullComboObj Lanterns(DisplayObject field)
    {
        var root = field.AddChild("LanternBanner");
        var main = PlayField.Sheet(root, "Ribbon");
        Kit.Image(main, "Art/Glow", (1400, 620), (0, 30), ImageFit.Stretch).Color = Theme.Amber.WithAlpha(0.35f);
        main.Add(Rising(Theme.Amber));
        var ribbon = Kit.Seal(main, Texts.FullCombo, (480, 120), (0, -175));
        ribbon.Object.Parent!.Angles = new(0, 0, 2);
        // This query is lazy: the pieces are built when WordObj spreads it below. Enumerating it a
        // second time would build a second set.
        var pieces = PlayCaptions.Motto.Select((word, i) =>
        {
            var piece = Piece(root, word, "Art/Play/Paper/Banner", out _);
            // Centres four pieces 38 apart, at x = -57, -19, 19 and 57, with the outer two at
            // depth 9 and the inner two at 15. Both the 1.5 and the test for 3 assume four words.
            piece.Object.Position = new((i - 1.5f) * 38, 0, i is 0 or 3 ? 9 : 15);
            return piece;
        });
        return root.Add(new FullComboObjA
        {
            MainFXObj = main.PopsIn(fromScale: 0.6f).Hidden().Motion(),
            WordObj = [.. pieces],
            FullComboSE1 = Resources.Sound("Sounds/FullComboIn"),
            FullComboSE2 = Resources.Sound("Sounds/FullComboOut"),
        });
    }

    public static FullComboObj Panes(DisplayObject field)
    {
        var look = NoteLook.Of(PlayField.GlassStyle);
        var root = field.AddChild("GlassBanner");
        var point = look.DressGuide(root.AddChild("Point"), size: 2).Hidden();
        var backgrounds = new Tool_Tweenix[PlayCaptions.Motto.Count];
        // The spread runs the query at once, which fills backgrounds through the out argument and
        // makes pieces[1] ready for the title.
        Tool_Tweenix[] pieces = [.. PlayCaptions.Motto.Select((word, i) => Piece(root, word, look.Art("Tap"), out backgrounds[i]))];

        // The second piece lands nearest the middle, so the title rides on it.
        var title = Kit.Node(pieces[1].Object, "Title", (150, -240));
        Kit.Label(title, Theme.Display, text: Texts.FullCombo, color: look.Light).Halo = new(look.Accent.WithAlpha(0.6f), 3, 10);
        Kit.Node(title, "Motes", (0, 190)).Add(Rising(look.Accent));
        return root.Add(new FullComboObjB
        {
            MovePoint = point,
            WordObj = pieces,
            WordObjBg = backgrounds,
            FullComboSE1 = Resources.Sound("Sounds/FullComboIn"),
            FullComboSE2 = Resources.Sound("Sounds/FullComboOut"),
        });
    }

    /// <summary>
    /// Builds a hidden picture with its word on top. The picture gets a motion of its own, so it
    /// can move apart from the piece; Lanterns discards it.
    /// </summary>
    private static Tool_Tweenix Piece(DisplayObject banner, Caption word, string picture, out Tool_Tweenix background)
    {
        var piece = PlayField.Sheet(banner, "Piece");
        background = Kit.Image(piece, picture, (PieceSize, PieceSize)).Object.Motion();
        Kit.Label(piece, new TextStyle(GameData.Language.Pick(104, 104, 62, 54)), text: word, width: 170, color: Theme.Ink);
        return piece.PopsIn(fromScale: 1.8f).Hidden().Motion();
    }

    /// <summary>
    /// Starts by being shown, so the motes need no call of their own when the hidden piece or
    /// ribbon that carries them appears.
    /// </summary>
    private static Particles Rising(Color color) => new()
    {
        Picture = Kit.Art("Art/Play/Twinkle"),
        Color = color,
        OtherColor = Color.White,
        PlaysOnShow = true,
        Burst = 24,
        Rate = 14,
        Area = new(1200, 460),
        Direction = (-20, 20),
        Speed = (20, 70),
        Size = (18, 48),
        Lifetime = (0.9f, 1.8f),
        FadeIn = 0.2f,
    };
}
