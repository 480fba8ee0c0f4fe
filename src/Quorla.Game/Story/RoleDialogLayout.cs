/*
 * Builds the object tree of the dialogue layer in code and hands its pieces to a new RoleDialog,
 * which drives them from then on. Build is registered under the path that RoleDialog.Instance asks
 * for when no dialog exists yet. Whatever a jolt should shake hangs below the Scene node, while
 * the tap area, the two buttons and the glyph texts hang directly below the root and stay still.
 * Positions derive from the screen area, the theme's edges and the box size, so the helpers have
 * to agree on those shared values.
 */
namespace Quorla.Game.Story;

/// <summary>The dialogue layer: a portrait at each side, the story item between them, and the boxes along the bottom.</summary>
internal static class RoleDialogLayout
{
    private const float BoxHeight = 200;
    private const float PortraitX = 440;

    private static readonly (float X, float Y) BoxSize = (1400, BoxHeight);
    private static readonly (float X, float Y) PortraitSize = (672, 840);
    private static readonly string[] StorySounds = Named("Story", 8);
    private static readonly string[] SwordSounds = Named("Sword", 3);
    private static readonly string[] ShootSounds = Named("Shoot", 2);
    private static readonly string[] ShakeSounds = Named("Shake", 3);

    /// <summary>
    /// Read only inside click handlers. During the first Build there is no dialog to find, and
    /// asking for it would start another creation.
    /// </summary>
    private static RoleDialog Player => RoleDialog.Instance;

    /// <summary>
    /// The centre of a box that rests on the bottom edge, 100 above it.
    /// </summary>
    private static float BoxY => Theme.Edges.Bottom + (BoxHeight / 2);

    [Template("prefab/Com/RoleDialog")]
    private static void Build(DisplayObject root)
    {
        root.Order = Layer.Dialogue;
        var main = Kit.Node(root, "Scene");
        var (left, leftImage) = Portrait(main, Edge.Left);
        var (right, rightImage) = Portrait(main, Edge.Right);
        var (item, itemImage) = StoryItem(main);
        var memory = Memory(main);
        var sparks = Sparks(Kit.Node(main, "Sparks", (0, 300)));

        var box = Kit.Node(main, "Box").FadesIn(seconds: 0.2f);
        DisplayObject[] grounds = [Kit.Card(box, BoxSize, (0, BoxY)), Narration(box), Verse(box), CaptionBand(box)];
        var text = Kit.Paragraph(grounds[0], Theme.Heading, BoxSize);
        text.Object.Named("Line").Motion();

        var next = NextArea(root);
        // The button is 180 wide and centred 90 from the right edge, so it ends flush with it. The
        // auto-play button, 240 wide and centred at 316, ends at 196 and leaves a gap of 16.
        var skipAll = Control(root, StoryCaptions.Skip, "Skip", 180, Theme.Edges.Right - 90, () => Player.OnSkipAll());
        var autoPlay = Control(root, null, "Auto", 240, Theme.Edges.Right - 316, null);
        // Added afterwards because the handler passes the button itself, which exists only once
        // Control has returned.
        autoPlay.MouseUpAsButtonEvent.Add(() => Player.OnAutoPlay(autoPlay));

        var glyphs = Kit.Node(root, "Glyphs").Hidden();
        // OptimizationDialogInfo shows this node so that its texts are processed; the zero alpha
        // keeps them unseen even then.
        glyphs.Add<Group>().Alpha = 0;
        // AutoPlayIcon is the first Image found below the button, so an image placed ahead of the
        // icon would be switched on and off in its stead.
        root.Add(new RoleDialog
        {
            MainObj = main,
            Left = new() { Role = left, RoleImage = leftImage, RoleName = NamePlate(box, -1), Direction = -1 },
            Right = new() { Role = right, RoleImage = rightImage, RoleName = NamePlate(box, 1), Direction = 1 },
            StoryItem = item,
            StoryItemRenderer = itemImage,
            DialogObj = box.Motion(),
            DialogBg = grounds,
            DialogText = text,
            DialogDefColor = Theme.Ink,
            SkipBtn = next,
            SkipAllBtn = skipAll.Object.Parent!,
            AutoPlayObj = autoPlay.Object.Parent!,
            AutoPlayIcon = autoPlay.Object.FindAllBelow<Image>().First().Object,
            AutoPlayText = autoPlay.Title(),
            OptimizationObj = glyphs,
            OptimizationDialogTitle = Kit.Label(glyphs, Theme.Title),
            OptimizationDialog = Kit.Label(glyphs, Theme.Heading),
            Fx_Memory = memory,
            StoryFX = sparks,
            StorySE = Sounds(StorySounds),
            SE_Sword = Sounds(SwordSounds),
            SE_Shoot = Sounds(ShootSounds),
            SE_Shake = Sounds(ShakeSounds),
        });
    }

    /// <summary>Reads the layer's sounds, which stay on the content shelf, so that building the layer later finds them read.</summary>
    internal static void ReadSounds()
    {
        // A new group of sounds has to be added here as well as in Build, or it is first read
        // while the layer is built.
        foreach (var sounds in (string[][])[StorySounds, SwordSounds, ShootSounds, ShakeSounds])
        {
            Sounds(sounds);
        }
    }

    /// <summary>
    /// Numbers start at 0, so a count of 3 for Sword gives Sounds/Sword0 to Sounds/Sword2.
    /// </summary>
    private static string[] Named(string name, int count) => [.. Enumerable.Range(0, count).Select(i => $"Sounds/{name}{i}")];

    /// <summary>
    /// Keeps one element for each name, null included, so an index still matches the number in the
    /// name.
    /// </summary>
    private static Sound?[] Sounds(string[] names) => [.. names.Select(Resources.Sound)];

    // The pictures are cut off at the waist, so they reach a little below the screen, where a shake cannot bare the cut.
    private static (Tool_Tweenix Role, Image Picture) Portrait(DisplayObject parent, Edge side)
    {
        const float BelowScreen = 50;
        const float Waist = 0.2f;
        // The node sits at the waist, not at the picture's centre. A fifth of 840 is 168, so it
        // lies 118 above the screen's bottom edge and the picture ends 50 below it.
        var y = (-Screen.Area.Y / 2) - BelowScreen + (PortraitSize.Y * Waist);
        var role = Kit.Node(parent, $"{side}Role", (side == Edge.Left ? -PortraitX : PortraitX, y));
        // The distance puts the picture just outside the screen. With an area 1920 wide it is 1296
        // - 440 = 856, so the centre starts at 1296, half a picture beyond the edge at 960. The
        // 0.45 seconds stay under the 0.5 that RoleDialog waits for a change of role.
        role.EntersFrom(side, distance: ((Screen.Area.X + PortraitSize.X) / 2) - PortraitX).Motion().MoveSetMode.Time = 0.45f;
        var picture = Kit.Image(role, null, PortraitSize);
        // Has to be the same fraction as in the height above, or the picture would shift up or
        // down.
        picture.Object.Pivot = new(0.5f, Waist);
        picture.MirrorsX = side == Edge.Right;
        return (role.Motion(), picture);
    }

    private static (Tool_Tweenix Item, Image Picture) StoryItem(DisplayObject parent)
    {
        var item = Kit.Node(parent, "StoryItem", (0, 110)).PopsIn(fromScale: 0.4f);
        Kit.Image(item, "Art/Glow", (760, 760)).Color = Theme.Night.WithAlpha(0.85f);
        var glow = Kit.Image(item, "Art/Glow", (520, 520));
        glow.Color = Theme.Amber.WithAlpha(0.6f);
        glow.Object.Breathes(1.1f, seconds: 1.8f);
        // The last image starts without a picture; RoleDialog's ShowItem fills it. The glows share
        // its parent, so they come and go with it.
        return (item.Motion(), Kit.Image(item, null, (400, 400)));
    }

    private static DisplayObject Memory(DisplayObject parent)
    {
        const float Overscan = 240;
        var memory = Kit.Node(parent, "Memory").FadesIn(seconds: 0.5f).Hidden();
        // Reaches 120 past each screen edge, because the wash moves with the scene when it shakes.
        var wash = Kit.Plate(memory, Theme.Paper.WithAlpha(0.42f), (Screen.Area.X + Overscan, Screen.Area.Y + Overscan), radius: 0);
        wash.BottomColor = Theme.Amber;
        Kit.Node(memory, "Motes").Add(new Particles
        {
            Picture = Kit.Art("Art/Glow"),
            Color = Theme.Paper.WithAlpha(0.8f),
            PlaysOnShow = true,
            StartsFull = true,
            Rate = 7,
            Area = Screen.Area,
            Lifetime = (3, 5),
            Speed = (8, 26),
            Size = (20, 70),
            FadeIn = 0.3f,
        });
        return memory;
    }

    private static Particles[] Sparks(DisplayObject parent)
    {
        // Particles leave at between a third of the given speed and all of it: 1400 gives about
        // 467 to 1400. Direction is a range of angles, so 0 to 360 scatters all around and 120 to
        // 150 makes a narrow fan.
        Particles Burst(string name, Color color, (float, float) direction, float speed) => Kit.Node(parent, name).Add(new Particles
        {
            Picture = Kit.Art("Art/Icons/Sparkle"),
            Color = color,
            OtherColor = Theme.Paper,
            Burst = 18,
            Direction = direction,
            Speed = (speed / 3, speed),
            Drag = 4,
            Lifetime = (0.35f, 0.7f),
            Size = (22, 64),
            Spin = (-240, 240),
        });

        // StoryFX receives the bursts in this order, so a new one belongs at the end.
        return
        [
            Burst("Blow", Theme.Amber, (0, 360), 900),
            Burst("Sword", Theme.Jade, (120, 150), 1400),
            Burst("Shot", Theme.Rose, (70, 110), 1600),
        ];
    }

    private static DisplayObject Narration(DisplayObject box) => Kit.Card(box, BoxSize, (0, BoxY), Theme.Night.WithAlpha(0.92f));

    private static DisplayObject Verse(DisplayObject box)
    {
        var card = Kit.Card(box, BoxSize, (0, BoxY), Theme.Plum.WithAlpha(0.96f));
        // Centred on the card's top edge, 70 in from its left end: 70 - 700 = -630 across and 100
        // up.
        var emblem = Kit.Plate(card, Theme.Amber, (60, 60), (70 - (BoxSize.X / 2), BoxHeight / 2), Shape.Round).Object;
        Kit.Icon(emblem, "Note", 36);
        return card;
    }

    private static DisplayObject CaptionBand(DisplayObject box)
    {
        const float Height = 260;
        // Given no position, unlike the other grounds, which are placed at BoxY.
        var band = Kit.Node(box, "Caption", size: (BoxSize.X, Height));
        // Wider than the screen by 120 on each side, so a shake does not bare its ends.
        Kit.Plate(band, Theme.Night.WithAlpha(0.86f), (Screen.Area.X + 240, Height), radius: 0);
        // The two thin lines lie 12 inside the band's upper and lower edges, at 118 and -118.
        Kit.Plate(band, Theme.Amber, (BoxSize.X, 2), (0, (Height / 2) - 12), radius: 0);
        Kit.Plate(band, Theme.Amber, (BoxSize.X, 2), (0, 12 - (Height / 2)), radius: 0);
        return band;
    }

    private static Label NamePlate(DisplayObject box, int direction)
    {
        const float Width = 320;
        // Gives 500 to either side. The plate then spans 340 to 660, which leaves 40 to the box's
        // end at 700. Its height centres it on the box's top edge.
        var x = direction * (BoxSize.X - Width - 80) / 2;
        var plate = Kit.Plate(box, Theme.Plum, (Width, 60), (x, BoxY + (BoxHeight / 2)), Shape.Round);
        plate.Shadow = Theme.Lift;
        return Kit.Label(plate.Object.Named("NamePlate"), Theme.Body with { Size = 32 }, width: Width - 40);
    }

    // The whole screen takes the tap; the arrow only says that one is awaited.
    private static DisplayObject NextArea(DisplayObject root)
    {
        // Hidden until a line awaits a tap; RoleDialog receives it as SkipBtn.
        var area = Kit.Node(root, "NextLine", size: (Screen.Area.X, Screen.Area.Y)).FadesIn(seconds: 0.5f).Hidden();
        area.Add(new UIButton { ClickMaxTime = 0 }).MouseUpAsButtonEvent.Add(() => Player.OnSkip());
        var disc = Kit.Plate(area, Theme.Amber, (48, 48), ((BoxSize.X / 2) - 40, Theme.Edges.Bottom + 6), Shape.Round).Object;
        Kit.Icon(disc.Breathes(1.15f, 0.6f), "Down", 28);
        return area;
    }

    /// <summary>A button in the top bar. Its parent is what appears and shrinks away.</summary>
    private static UIButton Control(DisplayObject root, Caption? text, string icon, float width, float x, Action? onClick)
    {
        // Stays hidden until ComboDialog shows it with a part's first line, so single tutorial
        // lines appear without these buttons.
        var holder = Kit.Node(root, "Control", (x, Theme.TopBar)).PopsIn().Hidden();
        var button = Kit.Button(holder, text, default, onClick, width, icon, Theme.Glass, Theme.Target);
        button.Object.Named(icon + "Button");
        return button;
    }
}
