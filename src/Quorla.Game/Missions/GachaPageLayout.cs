/*
 * Builds the head draw's page in code and ends by adding the GachaPage that holds its pieces. The
 * stage carries the rays, the box and the slots for drawn heads, while a separate node carries the
 * buttons and the showcase. That split lets the page hide the controls and leave the stage in
 * view. Handlers find the page through its Instance when pressed, because the component does not
 * exist until the end of Build.
 */
using Xy = (float X, float Y);

namespace Quorla.Game.Missions;

/// <summary>The box in its light, with a few heads around it between draws and the drawn ones above it afterwards.</summary>
internal static class GachaPageLayout
{
    /// <summary>
    /// The draw buttons stand 8 above this row, at -360.
    /// </summary>
    private const float BottomRow = -368;

    /// <summary>The heads that show what there is to draw.</summary>
    private static readonly (int Id, float X, float Y, float Size)[] Showcase =
        [(6, -330, 70, 170), (7, -520, -40, 130), (10, -370, -150, 110), (8, 330, 70, 170), (9, 520, -40, 130), (4, 370, -150, 110)];

    private static GachaPage Page => GachaPage.Instance;

    [Template("prefab/Com/GachaPage")]
    private static void Build(DisplayObject root)
    {
        var page = MissionKit.Page(root, MissionCaptions.HeadDraw, () => Page.OnClose());

        // Above the settings, whose head picker opens it too.
        page.Order = Layer.SubSubPage + 50;
        var stage = Kit.Node(page, "Stage");
        var rays = Kit.Image(stage, "Art/Draw/Rays", (1000, 1000), (0, -30));
        // A full turn ends at the angle where it began, so with a linear pace the restart does not
        // show.
        rays.Object.RotateAdd(new(0, 0, -360), 60).Eased(Eases.Linear).Looping(Loop.Restart);
        var box = MissionKit.Box(stage, (0, DrawAnimations.RestY), scale: 1);
        var single = Slot(stage, (0, 45), scale: 1.25f);
        // Places run from -2 to 2, which puts x at -592, -296, 0, 296 and 592, and y at -23, 43,
        // 65, 43 and -23: an arc with its top in the middle. The start of -2 centres exactly five,
        // so it must change if Five does.
        var five = Enumerable.Range(-2, GachaPage.Five).Select(place => Slot(stage, (place * 296, 65 - (place * place * 22)), 1)).ToList();
        var eventText = Kit.Label(stage, Theme.Title with { Size = 64 }, (0, 60), width: 1200);
        eventText.Halo = new(Theme.Night, 4, 8);
        var animator = stage.Add<Animator>();
        new DrawAnimations(box, rays, MissionKit.Sparks(stage, default, reach: 700), eventText.Object).AddTo(animator, single, five);

        var controls = Kit.Node(page, "Controls").FadesIn();
        foreach (var (id, x, y, size) in Showcase)
        {
            var head = Kit.Image(controls, null, (size, size), (x, y));
            // The second value follows the size, 1.7 for a head of 170 and 1.1 for one of 110, so
            // heads of different sizes do not move alike.
            head.Object.Breathes(1.05f, size / 100);
            // The picture comes through a callback, so the image starts without one. Each pass has
            // its own head variable, which keeps a late picture from landing on another head.
            HeadData.GetHeadSprite(id, picture => head.Picture = picture);
        }

        // Nothing needs to keep this button, as it comes and goes with the controls. The button
        // for five is kept below because it is also hidden alone, when fewer than five heads are
        // left.
        DrawButton(controls, MissionCaptions.DrawOne, amount: 1, x: -190, Theme.Paper);
        Kit.Button(controls, MissionCaptions.Odds, (650, BottomRow), () => Page.OnTip(), 220, "Info", Theme.Glass, 64).Object.Named("Odds");
        var (badge, reward) = MissionKit.VideoButton(controls, Texts.FreeGems, (-625, BottomRow), () => Page.PlayAds());
        reward.Text = "+1";

        root.Add(new GachaPage
        {
            ObjRoot = page,
            DrawAnimator = animator,
            SingleSlot = single,
            FiveSlots = five,
            EventText = eventText,
            PoetText = Kit.Paragraph(page, Theme.Heading, (900, 100), (0, 285)),
            DrawControls = controls,
            DrawFiveBtn = DrawButton(controls, MissionCaptions.DrawFive, GachaPage.Five, x: 190, Theme.Amber),
            RemainText = Kit.Label(controls, Theme.Body, (0, -275), width: 700),
            AdsIcon = badge.Object.Parent!,
            BackBtn = page.Children.First(child => child.Name == "Header"),
            ResultBtn = Kit.PrimaryButton(page, Captions.Next, (0, BottomRow), () => Page.OnClose()).Object.Hidden().PopsIn(),
            HeadSound = Resources.Sound("Sounds/DrawDash"),
            StampSound = Resources.Sound("Sounds/Stamp"),
            CompleteSound = Resources.Sound("Sounds/DrawComplete"),
        });
    }

    private static DisplayObject DrawButton(DisplayObject parent, Caption text, int amount, float x, Color color)
    {
        var button = Kit.Button(parent, text, (x, BottomRow + 8), () => Page.OnDrawBtn(amount), 340, color: color, height: 100);
        button.Title().Object.Position = new(30, 17, 0);
        button.Title().Object.Size = new(220, 48);
        Kit.Image(button.Object, "Art/Gem", (58, 58), (-112, 0));
        // The cost is given as a function of the amount and HeadPrice, the same product that
        // OnDrawBtn checks against the gems.
        Kit.Label(button.Object, Theme.Small, (30, -23), new(() => Texts.DrawCost.With(amount * Parse_Gacha.HeadPrice)), width: 220);
        return button.Object.Named($"Draw{amount}");
    }

    private static HeadSlot Slot(DisplayObject stage, Xy at, float scale)
    {
        // The scale covers all that the slot holds: the head of 236 becomes 295 wide in the single
        // slot, and at scale 1 the pitch of 296 leaves 60 between neighbours.
        var slot = Kit.Node(stage, "Head", at).Hidden();
        slot.Scale = new(scale);
        Kit.Image(slot, "Art/Glow", (420, 420)).Color = Theme.Amber.WithAlpha(0.7f);
        var head = Kit.Image(slot, null, (236, 236));
        // The badge, both stamps and the copies hang on this node, so they can be shown together
        // after the head. The stamps nearly share a place because HeadSlot.Fill shows at most one
        // of them.
        var trimmings = Kit.Node(slot, "Trimmings");
        return slot.Add(new HeadSlot
        {
            Head = head,
            Trimmings = trimmings,
            NewBadge = Kit.Pill(trimmings, Texts.NewBadge, Theme.Amber, (92, 40), (-78, 96)).Object.Parent!,
            ShortStamp = Kit.Seal(trimmings, null, (78, 78), (84, -78)),
            LongStamp = Kit.Seal(trimmings, null, (112, 70), (74, -80)),
            CopiesText = Kit.Pill(trimmings, null, Theme.Night, (84, 38), (-62, -104)),
            Sparks = MissionKit.Sparks(slot, (80, -80), reach: 180),
        });
    }
}
