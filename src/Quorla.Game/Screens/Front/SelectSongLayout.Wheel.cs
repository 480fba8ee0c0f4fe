/*
 * Builds the wheel's face: the eight items that run round the path, the card over their centre, a
 * scroll bar and the OK button. Wheel calls Item for each place in SongObj.Count and Card once,
 * and hands the results to the screen, which moves and fills them later. Item and Card both get
 * their difficulty mark from Badge. GameData.HasNewLook is read while building, so the look is
 * fixed in the parts made here, and SongObj must read the same value when it places them.
 */
using Xy = (float X, float Y);

namespace Quorla.Game.Screens.Front;

// The wheel, its card and the OK button. The newer look has items of dark glass bending right; the older, paper slips bending left.
internal static partial class SelectSongLayout
{
    private const float CardWidth = 760, CardHeight = 176;
    private const float ItemWidth = 590, ItemHeight = 72;
    /// <summary>
    /// The middle of the difficulty within the card. Tips uses it too, to aim its bubble.
    /// </summary>
    private const float BadgeX = -295;

    /// <summary>
    /// The list and the card share this place, so that an item at path position 0 lies under the
    /// card. The older look shifts its list 60 to the right.
    /// </summary>
    private static readonly Xy WheelAt = (135, -25);

    /// <summary>
    /// Range takes a start and a count, so index 0 holds the picture of Difficulties.Easy. Each
    /// read builds a new array.
    /// </summary>
    private static Picture?[] BadgePictures =>
        [.. Enumerable.Range(Difficulties.Easy, Difficulties.SP).Select(d => Kit.Art($"Art/Difficulties/{d}"))];

    private static void Wheel(DisplayObject page, Main_SelectSong screen)
    {
        // The path is measured in units of its own.
        var pathUnit = GameData.HasNewLook ? 4 : 4.7f;
        var list = Kit.Node(page, "SongList", (WheelAt.X + (GameData.HasNewLook ? 0 : 60), WheelAt.Y));
        // Makes the path's small steps into page units. In the newer look the first step is 35 * 4
        // = 140, more than half the card and half an item, 88 + 36 = 124, so the neighbours stay
        // clear of the card.
        list.Scale = new(pathUnit, pathUnit, 1);
        // Each item is scaled by the inverse of the list's scale, so only the path grows and the
        // items keep their measured size.
        screen.SongObjs = [.. Enumerable.Range(0, SongObj.Count).Select(_ => Item(list, 1 / pathUnit))];
        screen.mainSongObj = Card(page, screen);

        var bar = Kit.Plate(page, Theme.Paper.WithAlpha(0.2f), (8, 560), (Theme.Edges.Right + 14, WheelAt.Y), Shape.Round).Object;
        // Shows the place in the list but can't be dragged.
        screen.SongScrollbar = bar.Named("SongScrollbar").FadesIn().Add(new ScrollBar { Interactable = false, HandleShare = 0.12f });
        screen.SongScrollbar.Handle.Add(new Shape { Color = Theme.Paper.WithAlpha(0.8f), CornerRadius = Shape.Round });

        const float OKWidth = 190;
        var ok = Kit.Node(page, "OKHolder", (645, WheelAt.Y));
        // Made before the button and just as large, so it is hidden behind it until it grows.
        var ring = Kit.Plate(ok, Theme.Amber, (OKWidth, Theme.ButtonHeight), radius: Shape.Round).Object.Named("Hint").Hidden();
        var hint = ring.Motion();
        (hint.ScaleFlag, hint.ColorFlag, hint.RestStartValue) = (true, true, Tool_Tweenix.RestStart.TweenixForm);
        hint.ScaleSetMode = new() { Form = Vector3.One, To = new(1.35f, 1.9f, 1), Time = 0.9f, EaseType = TweenEaseType.easeOutCubic };
        // Runs as long as the growth, so the ring has faded out when it reaches its full 1.35
        // times the width.
        hint.ColorSetMode = new() { Form = Theme.Amber, To = Theme.Amber.WithAlpha(0), Time = 0.9f, CompleteColse = true };
        Kit.PrimaryButton(ok, Texts.Ok, default, screen.OnMainSongObj, OKWidth).Object.Named("Choose");
        (screen.OKBtn, screen.OKBtnHintTween) = (ok.EntersFrom(Edge.Right, 0.2f), ring);
    }

    private static SongObj Item(DisplayObject list, float scale)
    {
        var plate = GameData.HasNewLook
            ? Kit.Plate(list, Theme.Glass, (ItemWidth, ItemHeight), radius: 14)
            : Kit.Plate(list, Theme.Paper.WithAlpha(0.88f), (ItemWidth, ItemHeight), radius: 4);
        var item = plate.Object.Named("SongItem");
        item.Scale = new(scale, scale, 1);
        var (badge, value, plus, padlock) = Badge(item, 62, (-250, 0));
        // The film and the gift share one place, so no more than one of them should be shown at a
        // time. FullcomboSprite follows the order of MarkIcons, because ShowMark picks from it by
        // the mark's number.
        return item.Add(new SongObj
        {
            canvasGroup = item.Add<Group>(),
            SongName = Kit.Label(item, Theme.Body with { Size = 31 }, (-202, 0), align: TextAlign.Left, width: 385),
            DiffBg = badge,
            DiffBgSprite = BadgePictures,
            DiffValue = value,
            DiffValue_Plus = plus,
            LockIcon = padlock,
            FullcomboIcon = Kit.Icon(item, MarkIcons[0], 30, (264, 0), GameData.HasNewLook ? Theme.Amber : Theme.SealInk),
            FullcomboSprite = [.. MarkIcons.Select(icon => Kit.Art($"Art/Icons/{icon}"))],
            Icon_Movie = Kit.Icon(item, "Ad", 36, (220, 0)).Object,
            Icon_Free = Kit.Icon(item, "Gift", 36, (220, 0)).Object,
        });
    }

    private static MainSongObj Card(DisplayObject page, Main_SelectSong screen)
    {
        const float Top = CardHeight / 2;
        var card = Kit.Card(page, (CardWidth, CardHeight), WheelAt).Named("SongCard");
        card.Add(new UIButton()).MouseUpAsButtonEvent.Add(screen.OnMainSongObj);

        var difficulty = Kit.Node(card, "WheelDifficulty", (BadgeX, 0), (136, 148));
        var (badge, value, plus, padlock) = Badge(difficulty, 104, (0, 17));
        var title = Kit.Label(difficulty, Theme.Small with { Size = 24 }, (0, -54), width: 132);
        // The difficulty takes its own presses, apart from the card around it, which answers like
        // the OK button.
        Kit.Pressable(difficulty, null).OnClick(screen.OnSongObjDiff);

        var nameGround = Kit.Plate(card, Theme.Sand, (455, 70), (10, 28), radius: 12).Object.Named("Name");
        var name = Kit.Label(nameGround, Theme.Heading with { Size = 40 }, (-210, 0), align: TextAlign.Left, width: 420);
        var label = Kit.Pill(card, null, Theme.Sand, (330, 32), (-50, Top - 4));
        // Kit.Pill returns the label, so the parent is taken to show or hide the pill as a whole.
        // The film below has the same place.
        var free = Kit.Pill(card, SelectSongCaptions.Free, Theme.Jade, (100, 32), (185, Top - 4)).Object.Parent!;
        var movie = Kit.Plate(card, Theme.Plum, (72, 36), (185, Top - 4), Shape.Round).Object;
        Kit.Icon(movie, "Ad", 30);
        Kit.Icon(card, "Microphone", 28, (-196, -42), Theme.SoftInk);

        Color[] labelColors = [.. Theme.Difficulties.Take(4)];
        // SongNameBgColor has Sand in front, so the colour at index i of Theme.Difficulties is
        // found at i + 1.
        return card.EntersFrom(Edge.Right).Add(new MainSongObj
        {
            SongName = name,
            SongNameBg = nameGround.Motion(),
            SongNameBgColor = [Theme.Sand, .. Theme.Difficulties],
            SingerName = Kit.Label(card, Theme.Body, (-172, -42), align: TextAlign.Left, width: 220, color: Theme.SoftInk),
            ScoreText = Kit.Label(card, Theme.Heading, (230, -42), align: TextAlign.Right),
            uI_RankObj = RankBadge(card, 100, (305, 2)),
            DiffBg = badge,
            DiffBgSprite = BadgePictures,
            DiffValue = value,
            DiffValue_Plus = plus,
            DiffTitle = title,
            LockIcon = padlock,
            FullcomboIcons = Marks(difficulty, 32, (-44, 54)),
            LabelBg = label.Object.Parent!.Get<Shape>(),
            LabelText = label,
            LabelColor = [Theme.Sand, Theme.Amber],
            LabelSongColor = labelColors,
            LabelStoryColor = [.. labelColors.Reverse()],
            Icon_Free = free,
            Icon_Movie = movie,
        });
    }

    /// <summary>
    /// Every measure is a share of the size, so one method serves the items at 62 and the card at
    /// 104: the padlock comes out at 31 and 52. The parts hang on the ground and move with it.
    /// </summary>
    private static (Image Ground, Label Value, Label Plus, DisplayObject Lock) Badge(DisplayObject parent, float size, Xy at)
    {
        var ground = Kit.Image(parent, null, (size, size), at);
        var value = Kit.Label(ground.Object, new TextStyle(size * 0.46f).Bold, width: size * 0.7f);
        var plus = Kit.Label(ground.Object, new TextStyle(size * 0.16f).Bold, (size * 0.3f, size * 0.18f));
        plus.Halo = new(Theme.Night, 2, 1);
        return (ground, value, plus, Kit.Icon(ground.Object, "Lock", size * 0.5f, color: Theme.Mist).Object);
    }
}
