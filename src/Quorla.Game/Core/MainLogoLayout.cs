/*
 * Builds the template of MainLogoObj, where each design is a root to show or hide, a ground that
 * leaves as one piece, and a list of words. Window and Plaque make these triples, and Build
 * spreads them over MainLogoObj's lists. Two orders matter to that class: designs stand at their
 * Design number, and words stand where the exit routines index them.
 */
using Pieces = (Quorla.Engine.Scenes.DisplayObject Root, Quorla.Game.UI.Tool_Tweenix Ground, Quorla.Game.UI.Tool_Tweenix[] Words);
using Xy = (float X, float Y);

namespace Quorla.Game.Core;

/// <summary>
/// The logo's designs: letters before a round window, and the older seals on a plaque. Words are listed as their exits take them.
/// </summary>
internal static class MainLogoLayout
{
    private const float FirstLetterDelay = 0.45f;
    private const float LetterDelay = 0.1f;
    /// <summary>
    /// The last of six letters starts at 0.45 + 5 * 0.1 = 0.95 seconds, so the subtitle comes in
    /// after all of them have begun.
    /// </summary>
    private const float SubtitleDelay = 1.15f;

    /// <summary>
    /// A glyph's place here sets its column through GlyphX, so the repeated entry draws one picture
    /// in two columns.
    /// </summary>
    private static readonly string[] Glyphs = ["Zi", "Zi", "Sheng", "Guang"];

    [Template("prefab/Com/MainLogoObj")]
    private static void Build(DisplayObject root)
    {
        var logo = Kit.Node(root, "GameLogo");
        var unused = Kit.Node(logo, "None");
        // The index is the Design value. Design starts at 1, so an empty node fills place 0;
        // without it each lookup would land one design too far.
        Pieces[] designs =
            [(unused, unused.Motion(), []), Plaque(logo), Plaque(logo), Plaque(logo), Window(logo, false), Window(logo, true)];
        root.Add(new MainLogoObj
        {
            NewLogo = GameData.HasNewLook,
            LogoObj = logo,
            LogoVer = [.. designs.Select(design => design.Root)],
            LogoBg = [.. designs.Select(design => design.Ground)],
            GameLogoWords2 = designs[(int)MainLogoObj.Design.Old].Words,
            GameLogoWords3 = designs[(int)MainLogoObj.Design.OldCn].Words,
            GameLogoWords4 = designs[(int)MainLogoObj.Design.OldCnAndroid].Words,
            LogoWords = designs[(int)MainLogoObj.Design.New].Words,
            LogoWordsCn = designs[(int)MainLogoObj.Design.NewCn].Words,
            RoleLogo = [Turning(Piece(logo, "Art/Lantern", default, scale: 2).PopsIn(), degrees: -20, seconds: 0.5f)],
        });
    }

    private static Pieces Window(DisplayObject logo, bool inChinese)
    {
        var root = Kit.Node(logo, inChinese ? "WindowLogoCn" : "WindowLogo");
        var halo = Piece(root, "Halo", default).FadesIn(seconds: 1.2f).Breathes(1.08f, seconds: 2.4f).Motion();
        var window = Turning(Piece(root, "Window", default).PopsIn(fromScale: 0.7f), degrees: -40, seconds: 1.4f);
        var sparks = Piece(root, "Sparks", (0, 30)).FadesIn(seconds: 2).Breathes(1.03f, seconds: 1.8f).Motion();
        var ribbon = Piece(root, "Ribbon", (0, -171)).PopsIn(SubtitleDelay - LetterDelay, fromScale: 0.3f).Motion();
        var subtitle = (inChinese ? Piece(root, "Wordmark", (0, -165), 0.22f) : Piece(root, "Subtitle", (0, -167))).FadesIn(SubtitleDelay);
        DisplayObject[] letters = inChinese
            ?
            [
                .. Glyphs.Select((glyph, i) => Piece(root, glyph, (GlyphX(i), 30), 1.1f)),
                Piece(root, "Art/Lantern", (-380, -160), 0.5f), Piece(root, "Art/Lantern", (380, -160), 0.5f),
            ]
            :
            [
                Piece(root, "LetterQ", (-260, 25)), Piece(root, "LetterU", (-120, 15)), Piece(root, "LetterO", (25, 15)),
                Piece(root, "LetterR", (170, 15)), Piece(root, "LetterL", (275, 60)), Piece(root, "LetterA", (385, 15)),
            ];
        var words = Stamped(letters);
        // _GameLogoOutNew reads these by number: 0 to 3 are large letters, 4 the halo, 5 the
        // subtitle, 6 the sparks, 7 the ribbon, 8 and 9 the last two letters or the lanterns.
        return (root, window, [.. words[..4], halo, subtitle.Motion(), sparks, ribbon, .. words[4..]]);
    }

    private static Pieces Plaque(DisplayObject logo)
    {
        var root = Kit.Node(logo, "PlaqueLogo");
        var plaque = Piece(root, "Plaque", default).PopsIn().Motion();
        var seals = Stamped([.. Glyphs.Select((glyph, i) => Piece(root, glyph + "Seal", (GlyphX(i), 50)))]);
        DisplayObject[] foot =
            [Piece(root, "Wordmark", (0, -120), 0.3f), Piece(root, "Rule", (-280, -125)), Piece(root, "Rule", (280, -125))];
        // Both rules use one picture, so the right one is mirrored to match the left.
        foot[^1].Get<Image>().MirrorsX = true;
        // The seals take 0 to 3, the wordmark 4 and the rules 5 and 6, as _GameLogoOut2 expects.
        return (root, plaque, [.. seals, .. foot.Select(piece => piece.PopsIn(SubtitleDelay).Motion())]);
    }

    /// <summary>
    /// Gives -315, -105, 105 and 315 for 0 to 3, a row centred on zero.
    /// </summary>
    private static float GlyphX(int index) => -315 + (210 * index);

    /// <summary>A picture at its own size times a factor; a bare name is one of the logo's.</summary>
    private static DisplayObject Piece(DisplayObject root, string picture, Xy at, float scale = 1)
    {
        var image = Kit.Image(root, picture.Contains('/', StringComparison.Ordinal) ? picture : $"Art/Logo/{picture}", default, at);
        // The picture's own size has to be in place before the factor is applied to it.
        image.TakePictureSize();
        image.Object.Size *= scale;
        return image.Object;
    }

    private static Tool_Tweenix[] Stamped(DisplayObject[] letters) =>
        [.. letters.Select((letter, i) => letter.PopsIn(FirstLetterDelay + (i * LetterDelay), fromScale: 1.7f).Motion())];

    /// <summary>
    /// The angle put in Form has a second use: _RoleLogoOut turns a story's logo to it on leaving.
    /// </summary>
    private static Tool_Tweenix Turning(DisplayObject piece, float degrees, float seconds)
    {
        var motion = piece.Motion();
        motion.RotationFlag = true;
        motion.RotationSetMode = new() { Form = new(0, 0, degrees), Time = seconds, EaseType = TweenEaseType.easeOutCubic };
        return motion;
    }
}
