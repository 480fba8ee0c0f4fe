/*
 * Builds the tutorial's tree and wires it to a TeachingPage. Build makes the page object first,
 * since its methods serve as the actions of the buttons and the back key, then lets Demonstration,
 * Banner and Header fill its properties. The window constants place the field, the banner and the
 * header against one another, but the header's height is a number of its own, to be changed along
 * with them.
 */
namespace Quorla.Game.Screens.Side;

/// <summary>The tutorial: a window on the play field, with room at its left for the role who explains and below for the words.</summary>
internal static class TeachingPageLayout
{
    /// <summary>
    /// Root units per unit of the plane: the window shows about 940 / 4.2 = 224 by 520 / 4.2 = 124
    /// units of it.
    /// </summary>
    private const float Zoom = 4.2f;

    /// <summary>The height on the plane that shows in the middle of the window.</summary>
    private const float PlaneMiddle = 33;

    private static readonly (float X, float Y) WindowSize = (940, 520);
    /// <summary>
    /// The window's centre. With the size above, it spans x from -180 to 760 and y from -190 to
    /// 330.
    /// </summary>
    private static readonly (float X, float Y) WindowAt = (290, 70);

    [Template("prefab/Com/TeachingPage")]
    private static void Build(DisplayObject root)
    {
        var page = new TeachingPage();
        Kit.Page(root, Layer.SubSubPage, page.OnBackKey, hearsIPhone: true);
        Kit.Veil(root);
        Demonstration(page, root);
        Banner(page, root);
        Header(page, root);

        page.OptimizationDialog = Kit.Label(root, Theme.Heading, color: Color.Clear);
        // Added last, when the properties declared null! have been filled, so that the page starts
        // with its parts in place.
        root.Add(page);
    }

    [Scene(Main_Teaching.SceneName, 42)]
    private static void BuildScene(DisplayObject root) => root.Add<Main_Teaching>();

    private static void Demonstration(TeachingPage page, DisplayObject root)
    {
        // The plane's origin goes to y = 70 - 33 * 4.2 = -68.6, so that its height 33 falls on the
        // window's middle.
        var field = DemoField.Build(root, Zoom, (WindowAt.X, WindowAt.Y - (PlaneMiddle * Zoom)));
        page.FieldCamera = field.Camera;
        page.GamePage = field.Plane.Motion();
        field.Window(WindowSize, (0, PlaneMiddle));

        var focus = Kit.Node(field.Plane, "Focus");
        var ring = Kit.Plate(focus, Theme.Amber, (26, 26), radius: Shape.Round);
        ring.Thickness = 1;
        ring.Object.Breathes(1.1f, 0.5f);
        page.Focus = focus.PopsIn(fromScale: 2).Hidden().Motion();
        page.Pool = field.Plane.AddChild("Pool");

        var label = field.Sheet("NoteLabel");
        page.TapTitleText = Kit.Pill(label, null, Theme.Paper, (150, 44), (30, 84));
        page.TapTitleObj = label.FadesIn().Hidden().Motion();
        (page.HandTipsObj, page.HandSprite) = Hand(field.Plane, isLeft: false);
        (page.HandTipsObj2, page.HandSprite2) = Hand(field.Plane, isLeft: true);
    }

    private static (Tool_Tweenix Hand, Tool_Tweenix Picture) Hand(DisplayObject plane, bool isLeft)
    {
        var fingertip = new Vector2(63 / 160f, 185 / 192f);
        var hand = Kit.Node(plane, "Hand").Hidden();
        var picture = Kit.Image(hand, "Art/Hand", (20, 24));
        picture.MirrorsX = isLeft;
        // The mirrored picture has its fingertip at about 1 - 0.39 = 0.61 of its width, so the
        // pivot is mirrored too and stays on the finger.
        picture.Object.Pivot = isLeft ? fingertip with { X = 1 - fingertip.X } : fingertip;
        return (hand.Motion(), picture.Object.FadesIn(seconds: 0.2f).Motion());
    }

    private static void Banner(TeachingPage page, DisplayObject root)
    {
        var banner = Kit.Node(root, "Banner", WindowAt).PopsIn().Hidden();
        Kit.Image(banner, "Art/Lantern", (200, 200), (0, 90));
        var title = Kit.Label(banner, Theme.Display with { Size = 88 }, (0, -60), TeachingCaptions.Title, width: 600);
        page.TitleObj = banner.Motion();
        page.TitleText = title.Object.PopsIn().Motion();
    }

    private static void Header(TeachingPage page, DisplayObject root)
    {
        const float ArrowX = 215;
        const float Y = 382;
        // Holds both the name and the mouse hint, so that one tween on TopTapTitleObj shows or
        // hides the two together.
        var lesson = Kit.Node(root, "Lesson", (WindowAt.X, 0)).FadesIn().Hidden();
        page.TopTapTitleObj = lesson.Motion();
        page.TopTapTitle = Kit.Label(lesson, Theme.Title, (0, Y), width: 320);
        // Above the window's left end, so that the sky inside is left to the notes and their rings.
        const float NoteWidth = 180;
        // The centre is 290 - (940 - 180) / 2 = -90, which sets the pill's left end flush with the
        // window's at -180.
        Kit.Pill(root, TeachingCaptions.JustWatch, Theme.Plum, (NoteWidth, 40), (WindowAt.X - ((WindowSize.X - NoteWidth) / 2), Y));
        var foot = WindowAt.Y - (WindowSize.Y / 2);
        page.MouseHint = Kit.Label(lesson, Theme.Body, (0, foot + 30), width: WindowSize.X - 60, color: Theme.Mist);

        page.SkipBtn_P = Skip("Left", "Previous", -ArrowX, Theme.Paper);
        page.SkipBtn_N = Skip("Right", "NextLesson", ArrowX, Theme.Amber);
        // OnSkip tells the buttons apart by this index alone and takes any other value for
        // previous.
        page.SkipBtn_N.Index = TeachingPage.NextIndex;
        page.CloseBtn = Kit.Button(root, TeachingCaptions.Skip, (670, Y), page.OnClose, 180, "Skip", height: Theme.Target);
        page.CloseBtn.Object.Named("SkipTutorial").PopsIn();

        UIButton Skip(string icon, string name, float x, Color color)
        {
            // No action is passed here, because OnSkip needs the button itself, which exists only
            // after this call.
            var button = Kit.IconButton(root, icon, (WindowAt.X + x, Y), null, color: color);
            button.MouseUpAsButtonEvent.Add(() => page.OnSkip(button));
            button.Object.Named(name).PopsIn();
            return button;
        }
    }
}
