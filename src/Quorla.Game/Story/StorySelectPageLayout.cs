/*
 * Builds the page from its template: a header, and a shelf holding the carousel with one card for
 * each id in StoryId_Dic. Entry makes a card with its StoryEntry and button, and LockMark then
 * lays a shade over the finished card. The lists given to StorySelectObj run parallel, so the same
 * position must mean the same story in each of them.
 */
namespace Quorla.Game.Story;

/// <summary>The story selection: a row of tall cards, each with a story's place, its leads and the player's progress.</summary>
internal static class StorySelectPageLayout
{
    private const int Wick = 8;
    private const float InnerWidth = 466;

    private static readonly (float X, float Y) EntrySize = (510, 780);

    // The cards are drawn smaller than the interface, so their text is set larger.
    private static readonly TextStyle Detail = Theme.Body with { Size = 30 };

    /// <summary>
    /// Looked up at the time of a press, because the handlers are made before the StorySelectPage
    /// component is added.
    /// </summary>
    private static StorySelectPage Page => StorySelectPage.Instance;

    [Template("prefab/Com/StorySelectPage")]
    private static void Build(DisplayObject root)
    {
        var page = Kit.Page(Kit.Node(root, "StorySelect"), Layer.Page, () => Page.OnClose()).Hidden();
        var shelf = Kit.Node(page, "Shelf", (0, -56)).EntersFrom(Edge.Right, distance: 200);
        shelf.Scale = new(StoryUnits.Carousel);
        var carousel = Kit.Node(shelf, "Carousel");
        var content = Kit.Node(carousel, "Content", size: (0, EntrySize.Y));
        var stories = StoryStageData.StoryId_Dic;
        // Made into an array because the cards are gone through twice, for StoryObj and for
        // LockObj. A lazy sequence would build a second set of cards.
        var entries = stories.Select((story, i) => Entry(content, story, i)).ToArray();
        var header = StoryKit.Header(page, Captions.Story, () => Page.OnClose());
        root.Add(new StorySelectPage
        {
            ObjRoot = page,
            EntryAnimations = [header, shelf.Motion()],
            DebugText = Kit.Label(page, Theme.Small, (0, Theme.Edges.Bottom)),
            mStorySelectObj = carousel.Add(new StorySelectObj
            {
                isShow = [.. stories.Select(_ => true)],
                StoryId = stories,
                StoryObj = entries,
                LockObj = [.. entries.Select(LockMark)],
                layout = content.Add(new RowLayout { Align = TextAlign.Left }),
                ItemContent = content,
            }),
        });
    }

    private static DisplayObject Entry(DisplayObject row, int story, int position)
    {
        var card = Kit.Card(row, EntrySize).Named($"Story{story}").PopsIn(delay: position * 0.04f).Hidden();
        // The card's top is at 390 and the well's at 143 + 225 = 368, which leaves 22, the same as
        // at the sides. The well's lower edge is at -82, where the portraits are centred, so they
        // straddle it.
        var well = Kit.Plate(card, Theme.Plum, (InnerWidth, 450), (0, 143), radius: 10).Object;
        var place = Kit.Image(well, null, (InnerWidth, 450), fit: ImageFit.Cover);
        place.CornerRadius = 10;
        // A story of several chapters has two leads, found from its id: story 1 gives roles 2 and
        // 3. Otherwise role 8 stands alone.
        int[] leads = StoryStageData._StoryMaxChapter(story) > 1 ? [2 * story, (2 * story) + 1] : [Wick];
        // Centres the portraits 150 apart: two stand at -75 and 75, a single one at 0. The
        // sequence is lazy and creates the images when it is spread into Leads, so going through
        // it again would create them again.
        var portraits = leads.Select((role, i) => (role, Kit.Image(card, null, (140, 140), ((i - ((leads.Length - 1) / 2f)) * 150, -82))));
        var title = new Caption(() => StoryCaptions.StoryTitle(story));
        Kit.Paragraph(card, Theme.Title with { Size = 46 }, (InnerWidth - 20, 116), (0, -214), title);
        card.Add(new StoryEntry(story)
        {
            Place = place,
            Leads = [.. portraits],
            Progress = Kit.Label(card, Detail, (0, -302), width: InnerWidth, color: Theme.SoftInk),
            ProgressBar = Kit.Bar(card, Theme.Jade, (380, 14), (0, -346)),
            CompletedSeal = Kit.Seal(card, StoryCaptions.Completed, (170, 96), (135, 305)).Object.Parent!,
        });

        var button = card.Add(new UGuiButton { Index = story, AutoDown = true, ClickMaxTime = 0 });
        button.MouseUpAsButtonEventAdd(() => Page.OnStoryObj(button));
        return card;
    }

    private static DisplayObject LockMark(DisplayObject entry)
    {
        var shade = Kit.Plate(entry, Theme.Glass, EntrySize).Object.Named("Locked");
        Kit.Icon(shade, "Lock", 120, (0, 140));
        Kit.Label(shade, Theme.Heading, (0, 30), StoryCaptions.NotOpen, width: InnerWidth);
        return shade;
    }
}
