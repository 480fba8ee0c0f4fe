/*
 * Builds the whole song selection below the scene's root. Build first makes the page and its
 * Main_SelectSong, since each later step takes both, and then adds the role column, the wheel, the
 * panel, the top bar, the side pages and the tips. The steps return nothing or a component, and
 * leave what must change later in the screen's members; presses lead back to the screen's methods.
 * RankBadge and Marks serve both the wheel's card and the panel.
 */
using Xy = (float X, float Y);

namespace Quorla.Game.Screens.Front;

/// <summary>
/// The song selection. The wheel's face has the player's role on the left and the songs on the right; the panel's face has the song's
/// card on the right, and leaves the left to the side pages.
/// </summary>
internal static partial class SelectSongLayout
{
    /// <summary>
    /// The common centre line of the portrait, the account and the two list buttons.
    /// </summary>
    private const float RoleX = -555;

    /// <summary>
    /// The order is a contract: RankBadge hands out its marks by index 0 to 3, and SongObj.ShowMark
    /// uses the mark's number as an index. A new or moved icon has to be matched there.
    /// </summary>
    private static readonly string[] MarkIcons = ["Check", "Star", "Sparkle", "Crown"];

    private static readonly Color[] RoleInks =
        [Theme.Jade, Theme.Seal, Theme.Difficulties[1], Theme.Difficulties[2], Theme.Paper, Theme.Rose, Theme.Difficulties[3], Theme.Amber];

    [Scene(Main_SelectSong.SceneName, 4)]
    private static void Build(DisplayObject root)
    {
        var page = Kit.Node(root, "SelectSongPage", size: (Screen.Area.X, Screen.Area.Y));

        // Brighter backgrounds are darkened more.
        var screen = page.Add(new Main_SelectSong { CoverAlphaSet = [0.4f, 0.35f, 0.55f, 0.45f, 0.5f, 0.3f, 0.3f, 0.4f] });
        page.Add<HitArea>();
        // The back key, the top bar's button and the side pages' close buttons all end in this one
        // method.
        page.Add(new BackListener { Pressed = () => screen.OnBackKeyDownEvent() });
        Kit.Lanterns(page, perSecond: 0.2f).Alpha = 0.55f;

        RoleColumn(page, screen);
        Wheel(page, screen);
        Panel(page, screen);
        TopBar(page, screen);
        screen.SingerPage = SingerSide(page, screen);
        screen.SongDetailsPage = DetailsSide(page, screen);
        // Comes last because the veil of the scroll tip has to cover everything built before it.
        Tips(page, screen);

        // Both labels hang on a hidden node, so text written to them is never seen while it stays
        // hidden.
        var unseen = Kit.Node(page, "Unseen").Hidden();
        screen.OptimizationMainSong = Kit.Label(unseen, Theme.Heading);
        screen.OptimizationSong = Kit.Label(unseen, Theme.Body);
    }

    private static void TopBar(DisplayObject page, Main_SelectSong screen)
    {
        var back = Kit.BackButton(page, Captions.Songs, null).OnClick(screen.OnBackKeyDownEvent);
        // Takes the button's parent, so that what stands beside the button is shown and hidden
        // with it.
        screen.BackBtn = back.Object.Parent!;
        screen.SettingIcon = Kit.IconButton(page, "Settings", (Theme.Edges.Right - 32, Theme.TopBar), screen.ToSetting).Object.FadesIn();
    }

    private static void RoleColumn(DisplayObject page, Main_SelectSong screen)
    {
        var holder = Kit.Node(page, "Role", (RoleX, 95));
        // Only this inner node is hidden and pops in; the component sits on the holder, which
        // stays shown.
        var portrait = Kit.Node(holder, "Portrait");
        // Made before the portrait so that the inks lie behind it. The older look builds its
        // ground from three overlapping pictures, the newer from one.
        Tool_Tweenix[] inks = GameData.HasNewLook
            ? [Ink(portrait, "Art/Glow", 620)]
            : [Ink(portrait, "Art/Glow", 560, (-40, 40)), Ink(portrait, "Art/Glow", 480, (60, -50)), Ink(portrait, "Art/Ripple", 460)];
        screen.RoleObj = holder.Add(new RolePictureObj
        {
            RolePortraitImage = Kit.Image(portrait, null, (390, 390)),
            RoleObj = portrait.PopsIn().Hidden(),
            Inks = inks,
            InkColors = RoleInks,
        });

        screen.accountHeadObj = AccountHeadObjLayout.Build(page, (RoleX, -180));
        screen.accountHeadObj.Object.EntersFrom(Edge.Left, 0.1f);
        screen.SortingText = ListButton(page, "Sort", -275, 0.15f, screen.OnSortingSet);
        screen.FilterText = ListButton(page, "Filter", -353, 0.2f, screen.OnFilterSet);
    }

    private static Tool_Tweenix Ink(DisplayObject portrait, string picture, float size, Xy at = default)
    {
        var color = Theme.Amber.WithAlpha(0.5f);
        var ink = Kit.Image(portrait, picture, (size, size), at).Object.Motion();
        (ink.ColorFlag, ink.RestStartValue) = (true, Tool_Tweenix.RestStart.TweenixForm);
        // Rises from clear to half strength. The amber is only a start, as RolePictureObj is given
        // RoleInks as InkColors.
        ink.ColorSetMode = new() { Form = color.WithAlpha(0), To = color, Time = 0.8f };
        return ink;
    }

    private static Label ListButton(DisplayObject page, string icon, float y, float delay, Action<UIButton> onClick)
    {
        var button = Kit.Button(page, null, (RoleX, y), null, AccountHeadObjLayout.Width, icon, Theme.Plum, height: 64).OnClick(onClick);
        button.Object.Named(icon + "Button").EntersFrom(Edge.Left, delay);
        // The button starts without words; the screen writes to this label.
        return button.Title();
    }

    private static void Tips(DisplayObject page, Main_SelectSong screen)
    {
        // The bubble's centre is at x = 135 - 295 - 38 = -198. Its point stands 0.26 * 145 = 37.7
        // further right, at about -160, which is the middle of the card's difficulty.
        var badge = (WheelAt.X + BadgeX - 38, WheelAt.Y - (CardHeight / 2) - 34);
        screen.OuterDiffTipRoot = Bubble(page, SelectSongCaptions.DifficultyTip, badge, pointsAt: (0.26f, 1));
        screen.InnerDiffTipRoot = Bubble(page, SelectSongCaptions.DifficultyTip, (PanelAt.X + DifficultyAt.X, -268), pointsAt: (0, 1));
        screen.SettingTip = Bubble(page, SelectSongCaptions.SettingTip, (Theme.Edges.Right - 232, Theme.TopBar), pointsAt: (1, 0));

        var tip = Kit.Node(page, "ScrollTip");
        // A press on the veil does the same as the button below: both call ShowTip.
        Kit.Veil(tip).Object.Add(new UIButton { ClickMaxTime = 0 }).MouseUpAsButtonEvent.Add(screen.ShowTip);
        var card = Kit.Card(tip, (520, 300), (-330, 0));
        Kit.Paragraph(card, Theme.Body, (450, 140), (0, 50), SelectSongCaptions.ScrollTip);
        Kit.PrimaryButton(card, SelectSongCaptions.GotIt, (0, -80), screen.ShowTip).Object.Named("GotIt");
        Kit.Icon(tip, "Up", 72, (300, 230));
        Kit.Icon(tip, "Down", 72, (300, -250));
        var hand = Kit.Image(tip, "Art/Hand", (130, 156)).Object.Motion();
        hand.MoveFlag = true;
        // The hand goes up and back down between the two arrows, to show the drag.
        hand.MoveSetMode = new() { Form = new(315, -140, 0), To = new(315, 90, 0), Time = 1, Looptype = TweenLoopType.pingPong };
        screen.ScrollTipRoot = tip.FadesIn().Hidden();
    }

    /// <summary>A few words with a point towards what they are about. The pointer passes through.</summary>
    private static DisplayObject Bubble(DisplayObject page, Caption text, Xy at, Xy pointsAt)
    {
        const float Width = 296, Height = 48;
        var bubble = Kit.Node(page, "Tip", at);
        // A pointsAt of -1 to 1 runs from one edge of the bubble to the other. The small square is
        // turned by 45 degrees and made before the pill, so only the corner beyond the edge shows.
        var point = Kit.Plate(bubble, Theme.Plum, (22, 22), (pointsAt.X * ((Width / 2) - 3), pointsAt.Y * Height / 2), radius: 3);
        point.Object.Angles = new(0, 0, 45);
        Kit.Pill(bubble, text, Theme.Plum, (Width, Height));
        return bubble.FadesIn().Breathes(1.03f).Hidden();
    }

    private static UI_RankObj RankBadge(DisplayObject parent, float size, Xy at)
    {
        var text = Kit.Seal(parent, null, (size, size), at);
        var seal = text.Object.Parent!;
        // For a size of 100 the marks are 38 wide and centred at (42, -42), over the seal's lower
        // right corner.
        var marks = Marks(seal, size * 0.38f, (size * 0.42f, size * -0.42f));
        return seal.Add(new UI_RankObj
        {
            RankText = text,
            NoFullComboIcon = marks[0],
            FullComboIcon0 = marks[1],
            FullComboIcon1 = marks[2],
            FullComboIcon2 = marks[3],
        });
    }

    /// <summary>
    /// All four discs lie on the same spot and start hidden, so whoever shows one must hide the
    /// others. The spread runs Select at once, so they exist when this returns.
    /// </summary>
    private static DisplayObject[] Marks(DisplayObject parent, float size, Xy at) => [.. MarkIcons.Select((icon, i) =>
    {
        var disc = Kit.Plate(parent, i == 0 ? Theme.Sand : Theme.Amber, (size, size), at, Shape.Round).Object.Named("Mark");
        Kit.Icon(disc, icon, size * 0.7f);
        return disc.Hidden();
    })];
}
