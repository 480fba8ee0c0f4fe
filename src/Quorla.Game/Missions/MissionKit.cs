using Xy = (float X, float Y);

namespace Quorla.Game.Missions;

/// <summary>The pieces that the mission pages' layouts share.</summary>
internal static class MissionKit
{
    public const float StageCardHeight = 340;

    public const float VideoWidth = 270;

    /// <summary>
    /// A page's <c>ObjRoot</c>, hidden, with the way back and, from the right corner inwards, its icon buttons and both purses.
    /// </summary>
    public static DisplayObject Page(DisplayObject root, Caption? title, Action onBack, params (string Icon, Action OnClick)[] buttons)
    {
        const float ButtonPitch = 78;
        var page = Kit.Page(Kit.Node(root, "Page").Hidden(), Layer.Page, onBack);
        Kit.Veil(page, Theme.Plum.WithAlpha(0.45f));
        Kit.Lanterns(page, perSecond: 0.25f);
        Kit.BackButton(page, title, onBack);

        var corner = Kit.Node(page, "Corner", (Theme.Edges.Right, Theme.TopBar)).EntersFrom(Edge.Top, distance: 40);
        foreach (var (index, (icon, onClick)) in buttons.Index())
        {
            Kit.IconButton(corner, icon, (-32 - (index * ButtonPitch), 0), onClick);
        }

        var pursesEnd = -buttons.Length * ButtonPitch;
        corner.Add(new Wallet(Kit.Purse(corner, "Art/Gem", (pursesEnd - 110, 0)), () => Parse_Tool.Gems));
        corner.Add(new Wallet(Kit.Purse(corner, "Art/Coin", (pursesEnd - 344, 0)), () => PlayerData.Coin));
        return page;
    }

    public static StageCard StageCard(DisplayObject parent, float width, Xy at)
    {
        var card = Kit.Card(parent, (width, StageCardHeight), at).Named("Stage");
        var (left, inner) = (36 - (width / 2), width - 72);
        var difficulty = Kit.Pill(card, null, Theme.Jade, (170, 48), (left + 85, 114));
        difficulty.Object.Parent!.Named("Difficulty");
        Kit.Rule(card, inner, (0, -6));
        var target = CaptionedLine(card, MissionCaptions.Target, left, -52);
        var reward = CaptionedLine(card, MissionCaptions.Reward, left, -114);
        return card.Add(new StageCard
        {
            Song_Diff = difficulty,
            Mode_Diff = Kit.Label(card, Theme.Small, (-left, 114), align: TextAlign.Right, width: inner - 190, color: Theme.SoftInk),
            SongName = Kit.Label(card, Theme.Title with { Size = 44 }, (left, 44), align: TextAlign.Left, width: inner),
            ChallengeInfo = Kit.Label(target, Theme.Body, align: TextAlign.Left, width: inner - 100),
            Reward = RewardChip(reward, inner - 100, default),
        });
    }

    /// <summary>A small caption at the left end of a line. The object returned stands where the line's content begins.</summary>
    public static DisplayObject CaptionedLine(DisplayObject card, Caption caption, float left, float y)
    {
        const float CaptionWidth = 100;
        var line = Kit.Node(card, "Row", (left + CaptionWidth, y));
        Kit.Label(line, Theme.Small, (-CaptionWidth, 0), caption, TextAlign.Left, CaptionWidth - 8, Theme.SoftInk);
        return line;
    }

    /// <summary>A reward's picture and text, which begin at <paramref name="left"/>.</summary>
    public static RewardChip RewardChip(DisplayObject parent, float width, Xy left)
    {
        var chip = Kit.Node(parent, "Reward", left);
        return chip.Add(new RewardChip
        {
            Icon = Kit.Image(chip, null, (42, 42), (21, 0)),
            Text = Kit.Paragraph(chip, Theme.Body, (width - 52, 56), ((width + 52) / 2, 0), align: TextAlign.Left),
        });
    }

    /// <summary>The lanterns on a dark pill of 250 by 84.</summary>
    public static LifeRow Lives(DisplayObject parent, MissionLives lives, string hoursSuffix, Xy at)
    {
        var row = Kit.Plate(parent, Theme.Glass, (250, 84), at, Shape.Round).Object.Named("Lives");
        var places = Enumerable.Range(0, MissionLives.Max).Select(index => ((index - 1) * 72f, 0f)).ToList();
        places.ForEach(place => Kit.Image(row, "Art/Life", (72, 72), place).Color = Theme.Mist.WithAlpha(0.22f));
        return row.Add(new LifeRow(lives, hoursSuffix)
        {
            LifeIcon = places.ConvertAll(place => Kit.Image(row, "Art/Life", (72, 72), place)),
            LifeFx = places.ConvertAll(place => Sparks(row, place, reach: 260)),
            LifeFx_Sub = places.ConvertAll(place => Sparks(row, place, reach: 110)),
            LifeCdText = Kit.Label(row, Theme.Small),
        });
    }

    /// <summary>An advertisement's button of <see cref="VideoWidth"/> by 84. It is hidden until the offer has been set up.</summary>
    public static AdOffer AdButton(DisplayObject parent, AdOffer offer, Caption reward, Xy at, Action onClick)
    {
        (offer.Badge, offer.CountText) = VideoButton(parent, reward, at, onClick);
        return offer.Badge.Object.Parent!.Hidden().FadesIn().Add(offer);
    }

    /// <summary>A button named "Video" that says what a video earns. The badge and the second line are the button's children.</summary>
    public static (Shape Badge, Label Detail) VideoButton(DisplayObject parent, Caption reward, Xy at, Action onClick)
    {
        var plate = Kit.Plate(parent, Theme.Glass, (VideoWidth, 84), at, Shape.Round).Object.Named("Video");
        var badge = Kit.Plate(plate, Theme.Jade, (62, 62), (-92, 0), Shape.Round);
        Kit.Icon(badge.Object, "Ad", 38);
        Kit.Label(plate, Theme.Body with { Size = 26 }, (-50, 15), reward, TextAlign.Left, width: 170);
        var detail = Kit.Label(plate, Theme.Small, (-50, -17), align: TextAlign.Left, width: 170, color: Theme.Mist);
        Kit.Pressable(plate, onClick);
        return (badge, detail);
    }

    /// <summary>The way to the head draw, 320 by 84; the box is the page's <c>ReelIcon</c>.</summary>
    public static DrawBox DrawButton(DisplayObject parent, Xy at, Action<UIButton> onClick)
    {
        var plate = Kit.Plate(parent, Theme.Glass, (320, 84), at, Shape.Round).Object.Named("HeadDraw");
        var box = Box(plate, (-100, -10), scale: 0.17f);
        Kit.Label(plate, Theme.Body, (38, 0), MissionCaptions.HeadDraw, width: 200);
        var button = Kit.Pressable(plate, null);
        button.MouseUpAsButtonEvent.Add(() => onClick(button));
        return box;
    }

    public static DrawBox Box(DisplayObject parent, Xy at, float scale)
    {
        var box = Kit.Node(parent, "DrawBox", at);
        box.Scale = new(scale);
        Kit.Image(box, "Art/Draw/Box", (360, 240));
        return box.Add(new DrawBox { Lid = Kit.Image(box, "Art/Draw/Lid", (360, 130), (0, DrawBox.LidHeight)).Object });
    }

    /// <summary>A burst of amber sparks that waits to be played.</summary>
    public static Particles Sparks(DisplayObject parent, Xy at, float reach) => Kit.Node(parent, "Sparks", at).Add(new Particles
    {
        Picture = Kit.Art("Art/Icons/Sparkle"),
        Color = Theme.Amber,
        OtherColor = Theme.Seal,
        Burst = 18,
        Lifetime = (0.5f, 0.9f),
        Speed = (reach, reach * 2),
        Drag = 4,
        Size = (16, 34),
        Spin = (-160, 160),
    });
}
