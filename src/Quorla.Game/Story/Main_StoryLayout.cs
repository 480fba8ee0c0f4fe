/*
 * Builds the page's objects in code and hands them to one Main_Story, which drives them from then
 * on. Item, Frame, Section and Challenge each build a part and return the object that Main_Story
 * keeps. Taps reach the page through Page, which is read only inside the handlers, because the
 * Main_Story is created after most of its parts. Positions are worked out from the few sizes at
 * the top, so a change there moves everything that hangs on them.
 */
namespace Quorla.Game.Story;

/// <summary>The chapter page: the wheel of pictures above the centred chapter's introduction, and the story panel.</summary>
internal static class Main_StoryLayout
{
    /// <summary>
    /// Equal to the longest row of SectionPlaces. More buttons than that need a further row there,
    /// or SectionTitleSet would index past its end.
    /// </summary>
    private const int MostSections = 6;
    private const float PanelX = -470;
    private const float PanelWidth = 580;

    private static readonly (float X, float Y) ItemPicture = (420, 237);
    /// <summary>
    /// Comes to 440 by 307. With the picture raised by 25, that leaves 10 at the sides and top and
    /// 60 below for the chapter's name.
    /// </summary>
    private static readonly (float X, float Y) ItemSize = (ItemPicture.X + 20, ItemPicture.Y + 70);

    private static Main_Story Page => Main_Story.Instance;

    /// <summary>
    /// The same name as in the MadeFrom attribute of Main_Story; the two must change together.
    /// </summary>
    [Template("prefab/Main/Main_Story")]
    private static void Build(DisplayObject root)
    {
        var page = Kit.Page(Kit.Node(root, "ChapterPage"), Layer.Page + 10, () => Page.OnBack());

        var wheel = Kit.Node(page, "Wheel").FadesIn();
        StoryKit.TopShade(wheel);
        var ring = Kit.Node(wheel, "Ring", (0, -74));
        // The items get no place here; DealChapters gives them their chapters and brings them in.
        var items = Enumerable.Range(0, StoryItemObj.RingSize).Select(_ => Item(ring)).ToArray();
        var introduction = Kit.Card(wheel, (1160, 240), (0, -262)).EntersFrom(Edge.Bottom);
        Kit.Rule(introduction, 640, (0, 16));

        var panel = Kit.Node(page, "StoryPanel").FadesIn();
        var cover = Kit.Card(panel, (PanelWidth, 430), (PanelX, 95)).EntersFrom(Edge.Left);
        var picture = Kit.Image(cover, null, (PanelWidth - 40, 304), (0, 43), ImageFit.Cover);
        picture.CornerRadius = 10;
        var sections = Kit.Node(panel, "Sections", (340, -70));
        var challenges = Kit.Node(panel, "Challenges", (PanelX, -200)).EntersFrom(Edge.Left, delay: 0.1f);

        // The frame needs some card as its first parent and takes that of the first item;
        // FrameCentredChapter moves it later. The master challenge stands 116 below the hard one,
        // which leaves a gap of 24 between plates 92 high.
        root.Add(new Main_Story
        {
            StoryObj = page.Motion(),
            BackBtn = StoryKit.Header(page, new Caption(() => StoryCaptions.StoryTitle(PlayerData.StoryId)), () => Page.OnBack()),
            SelectStoryObj = wheel.Motion(),
            StoryItems = items,
            SelectFrame = Frame(items[0].StoryObj),
            StoryTitle = Kit.Label(introduction, Theme.Title, (0, 62), width: 1060),
            StoryInfo = Kit.Paragraph(introduction, Theme.Body, (1060, 104), (0, -48)),
            StoryPlayObj = panel.Motion(),
            StoryPlayTitle = cover.Motion(),
            StoryPlayTitleText = Kit.Label(cover, Theme.Title with { Size = 42 }, (0, -160), width: PanelWidth - 60),
            StoryPlayPicture = picture,
            StoryPreviewBtns = [.. Enumerable.Range(0, MostSections).Select(i => Section(sections, i))],
            StoryChallengeH = Challenge(challenges, Difficulties.Hard, 0, ("Flag", "Trophy"), new(1, 0, 0, 0.65f)),
            StoryChallengeM = Challenge(challenges, Difficulties.Master, -116, ("Star", "Crown"), new(0.7f, 0, 1, 0.65f)),
        });
    }

    private static StoryItemObj Item(DisplayObject ring)
    {
        var item = Kit.Node(ring, "Chapter");
        // The pop-in acts on a node of its own, apart from the item's.
        var card = Kit.Card(Kit.Node(item, "Entrance").PopsIn(), ItemSize);
        var well = Kit.Plate(card, Theme.Plum, ItemPicture, (0, 25), radius: 0).Object;
        var lockMark = Kit.Icon(well, "Lock", 84, color: Theme.Mist).Object;
        var frame = Kit.Node(well, "Picture").FadesIn();
        // The button looks its StoryItemObj up when tapped, since that object is still being built
        // here.
        return item.Add(new StoryItemObj
        {
            canvasGroup = item.Add<Group>(),
            StoryObj = card,
            LockObj = lockMark,
            StoryImageObj = frame.Motion(),
            StoryImage = Kit.Image(frame, null, ItemPicture, fit: ImageFit.Cover),
            StoryPuzzle = StoryPuzzlesLayout.Build(frame, ItemPicture),
            ChapterName = Kit.Label(card, Theme.Body, (0, 34 - (ItemSize.Y / 2)), width: ItemPicture.X - 130),
            StoryObjBtn = Kit.Pressable(card, () => Page.OnSelectStory(item.Get<StoryItemObj>())),
        });
    }

    private static Tool_Tweenix Frame(DisplayObject card)
    {
        var frame = Kit.Node(card, "Frame").PopsIn(fromScale: 1.08f).Hidden();
        // Stands out 6 beyond the card on each side, and the radius grows by the same 6 so that
        // the corners run parallel.
        Kit.Plate(frame, Theme.Amber, (ItemSize.X + 12, ItemSize.Y + 12), radius: Theme.CardRadius + 6).Thickness = 8;
        // Centred at (176, -141.5), so the round plate hangs 24 below the card's lower edge but
        // stays within its right one.
        var enter = Kit.Plate(frame, Theme.Amber, (72, 72), ((ItemSize.X / 2) - 44, 12 - (ItemSize.Y / 2)), Shape.Round);
        enter.Shadow = Theme.Lift;
        Kit.Icon(enter.Object.Breathes(1.1f), "Play", 40);
        return frame.Motion();
    }

    private static SectionButton Section(DisplayObject sections, int index)
    {
        // SectionTitleSet positions this outer node, while the entrance slides the one inside it;
        // on a single node the two would disturb each other.
        var place = Kit.Node(sections, $"Section{index}");
        // Each section starts 0.05 s after the one before, the sixth at 0.25 s.
        var entrance = Kit.Node(place, "Entrance").EntersFrom(Edge.Right, delay: index * 0.05f);
        var button = Kit.Button(entrance, null, default, null, 520, GameData.HasNewLook ? "Book" : null, height: 84);
        // OnStoryBtn reads the section from this index; it has to match the button's place in
        // StoryPreviewBtns.
        button.Index = index;
        button.MouseUpAsButtonEvent.Add(() => Page.OnStoryBtn(button));
        // The icon is null when the button has no image below it, so code that uses it must allow
        // for that.
        return new()
        {
            Place = place,
            SectionTitleText = button.Title(),
            StorySection = button.Object.Get<Shape>(),
            StorySectionIcon = button.Object.FindAllBelow<Image>().FirstOrDefault(),
        };
    }

    private static ChallengeButton Challenge(
        DisplayObject parent, int difficulty, float y, (string Open, string Completed) icons, Color classicTint)
    {
        const float Height = 92;
        var title = difficulty == Difficulties.Hard ? StoryCaptions.HardChallenge : StoryCaptions.MasterChallenge;
        var ground = Kit.Plate(parent, Theme.Paper, (PanelWidth, Height), (0, y), Shape.Round);
        ground.Shadow = Theme.Lift;
        Kit.Label(ground.Object, Theme.Heading, (30, 0), title, width: PanelWidth - 160);
        // The disc is 72 wide and centred at -244, which leaves 10 to the plate's left end, as
        // above and below it.
        var disc = Kit.Plate(ground.Object, Theme.Sand, (Height - 20, Height - 20), ((Height - PanelWidth) / 2, 0), Shape.Round);
        var icon = Kit.Icon(disc.Object, icons.Open, 46, color: Theme.Paper);
        Kit.Pressable(ground.Object, () => Page.OnStoryChallenge(difficulty));
        // Difficulties count from 1 and the theme's colours from 0, so hard, 3, takes index 2. The
        // open picture is taken from the icon already made; only the completed one is fetched.
        return new()
        {
            Ground = ground,
            IconGround = disc,
            Icon = icon,
            Icons = (icon.Picture, Kit.Art($"Art/Icons/{icons.Completed}")),
            OpenColor = Theme.Difficulties[difficulty - 1],
            ClassicTint = classicTint,
        };
    }
}
