/*
 * Builds the store's object tree and fills the properties that Main_Store works with. Build makes
 * the controller first, so that buttons can be bound to its methods, then lays out the tile row,
 * tab bars and gem counter, and adds the controller to the root last. Places are given in small
 * local units under scaled nodes, whose children are scaled back to keep their own size.
 * Main_Store later moves, shows and colours what is made here.
 */
namespace Quorla.Game.Screens.Side;

/// <summary>The store: the pages' tabs along the top, a row of tiles across the middle, and the packs' groups at the foot.</summary>
internal static class Main_StoreLayout
{
    /// <summary>Interface units to one unit of a tab bar.</summary>
    private const float TabUnit = 3.3f;

    /// <summary>Interface units to one unit of a title's place in its tab.</summary>
    private const float TitleUnit = 0.2f;

    /// <summary>The screen's height in the units of a tile.</summary>
    private const float TileSpaceHeight = 1000;

    /// <summary>
    /// How far the page travels as it enters from the bottom edge. The veil's extra height depends
    /// on it.
    /// </summary>
    private const float Slide = 60;
    private const int SinglePrice = 120;

    /// <summary>
    /// Song ids. Each becomes the ItemValue of one gem tile, in this order.
    /// </summary>
    private static readonly int[] SingleSongs = [13, 14, 15];

    [Template(Main_Store.TemplatePath)]
    private static void Build(DisplayObject root)
    {
        var store = new Main_Store { LabelOnColor = Theme.SealInk, OffColor = Theme.Ink };
        var page = Kit.Page(root.AddChild("StorePage"), Layer.Page, store.OnBack).EntersFrom(Edge.Bottom, distance: Slide);
        store.StoreObj = page.Motion();
        // Taller by twice the slide, 120 units, so that a page shifted by 60 leaves no bare strip
        // at an edge.
        Kit.Veil(page, Theme.Night.WithAlpha(0.6f)).Object.Size += new Vector2(0, 2 * Slide);
        Kit.Lanterns(page, perSecond: 0.25f);
        Row(store, page);
        store.BackBtn = Kit.BackButton(page, Captions.Store, store.OnBack).Object.Parent!.Motion();
        TabBars(store, page);
        Counter(store, page);

        var notice = Kit.Pill(page, Texts.NoNetwork, Theme.SealInk, (560, 42), (0, Theme.TopBar - 66)).Object.Parent!;
        // Starts hidden; CheckNetwork shows it when the phone is offline.
        store.NoNetworkInfo = notice.Named("NoNetwork").FadesIn().Hidden().Motion();
        // Added with its properties filled, since Initialize reads the tabs, page containers and
        // coin tile.
        root.Add(store);
    }

    private static void Row(Main_Store store, DisplayObject page)
    {
        const float TileToRow = Main_Store.ScrollWidth / Main_Store.SlotWidth;
        var area = Kit.Node(page, "TileArea", (0, -12));
        store.StoreItemContent = area.Motion();
        // Form is the resting place without the groups' bar, To the one with it: at -12 the tiles
        // sit 33 units higher than at -45, clear of the bar at the foot.
        store.StoreItemContent.MoveSetMode = new() { Form = new(0, -45, 0), To = area.Position };
        store.EmptyNotice = Kit.Panel(area, (520, 260));
        Kit.Image(store.EmptyNotice, "Art/Lantern", (150, 150), (0, 40));
        Kit.Label(store.EmptyNotice, Theme.Heading, (0, -70), Captions.NothingHere, width: 460);

        var rowSpace = Kit.Node(area, "RowSpace");
        // Divides by TileToRow, which each page container multiplies back, so a tile's final scale
        // is the screen height over 1000: 1.08 at a height of 1080. Only the row's own units are
        // changed by the ratio, so the two scales must be altered together.
        rowSpace.Scale = new(Screen.Area.Y / TileSpaceHeight / TileToRow);
        store.ItemContent = Kit.Node(rowSpace, "Row");
        // One container for each id from 0, in order, because PageSet compares a container's index
        // with the page id.
        store.PageObjs = [.. Enumerable.Range(0, StorePages.Count).Select(Container)];

        store.Item_MoneyAds = StoreTileLayout.CoinTile(store.PageObjs[StorePages.Coins].AddChild("CoinTile"));
        store.Item_MoneyAds.OnBuyEvent += store.PlayAdsCoin;
        store.Item_Money.Add(store.Item_MoneyAds);
        store.Item_SPSong.AddRange(SingleSongs.Select(song => StoreTileLayout.GemTile(
            store.PageObjs[StorePages.SingleSongs].AddChild("SongTile"),
            new() { MyItemType = StoreItemObj_SP.ItemType.SingleSong, ItemValue = song, Price = SinglePrice })));

        DisplayObject Container(int id)
        {
            var container = Kit.Node(store.ItemContent, $"Page{id}");
            container.Scale = new(TileToRow);
            return container.FadesIn().Hidden();
        }
    }

    /// <summary>
    /// An entry's position is its id: TabBar stores it in the button, and SwitchPage or
    /// OnSongFilterClick reads it back. The untitled second entry therefore holds place 1 and keeps
    /// coins at 2. Among the groups, place 0 is the filter that lets all through. Reordering
    /// entries changes what they open.
    /// </summary>
    private static void TabBars(Main_Store store, DisplayObject page)
    {
        (store.Labels, store.LabelsText, store.LabelsPoint) = TabBar(
            Kit.Node(page, "Tabs", (0, Theme.TopBar)),
            store.SwitchPage,
            ("PacksTab", "Note", StoreCaptions.SongPacks),
            ("UnusedTab", null, null),
            ("CoinsTab", "Ad", StoreCaptions.Coins),
            ("ChartsTab", "Star", StoreCaptions.SPCharts),
            ("SinglesTab", "Note", StoreCaptions.SingleSong));

        var groups = Kit.Node(page, "Groups", (0, -Theme.TopBar));
        store.MusicSetLables = groups.Motion();
        // Form lies 120 units below the resting place, so the bar slides down when another page is
        // chosen.
        store.MusicSetLables.MoveSetMode = new() { Form = groups.Position - new Vector3(0, 120, 0), To = groups.Position };
        (store.FilterLabels, store.FilterLabelsText, store.FilterLabelsPoint) = TabBar(
            groups,
            store.OnSongFilterClick,
            ("AllGroups", "Filter", StoreCaptions.AllPacks),
            ("Group1", "Sun", StoreCaptions.FirstGroup),
            ("Group2", "Moon", StoreCaptions.SecondGroup));
    }

    /// <summary>The store spreads the tabs that have a title along their bar.</summary>
    private static (List<Shape> Tabs, List<Label> Texts, DisplayObject[] Ends) TabBar(
        DisplayObject bar, Action<UIButton> onPress, params (string Name, string? Icon, Caption? Title)[] entries)
    {
        // Tab places are multiplied by this scale: a tab at 68 lies 224.4 interface units from the
        // centre, leaving about 10 between plates 214 wide. Each tab is scaled by the inverse to
        // keep that width.
        bar.Scale = new(TabUnit);
        List<Shape> tabs = [];
        List<Label> texts = [];
        foreach (var (index, (name, icon, title)) in entries.Index())
        {
            var tab = Kit.Plate(bar, Theme.Paper, (214, Theme.Target + 4), radius: Shape.Round);
            tab.Object.Named(name).Scale = new(1 / TabUnit);
            // Hidden tabs keep their list index, but ArrangeTabs leaves them out when it counts
            // and spreads the tabs.
            tab.Object.SetShown(title is not null);
            tabs.Add(tab);
            var titleSpace = Kit.Node(tab.Object, "Title", (17, 0));
            // ArrangeTabs sets the text's X inside this node, so a place of 15 moves it 3 tab
            // units, to 20 from the tab's centre. The label's inverse scale keeps its font size.
            titleSpace.Scale = new(TitleUnit);
            texts.Add(Kit.Label(titleSpace, Theme.Body with { Size = 26 }, text: title, width: 136));
            texts[^1].Object.Scale = new(1 / TitleUnit);
            if (icon is not null)
            {
                Kit.Icon(Kit.Plate(tab.Object, Theme.Plum, (44, 44), (-77, 0), Shape.Round).Object, icon, 26);
            }

            var button = Kit.Pressable(tab.Object, null);
            button.Index = index;
            button.MouseUpAsButtonEvent.Add(() => onPress(button));
        }

        // Both marks are made at the same place; ArrangeTabs moves them to the left and right
        // ends.
        return (tabs, texts, [End(), End()]);

        DisplayObject End()
        {
            // A square of 2.6 bar units, about 8.6 interface units, turned by 45 degrees into a
            // diamond.
            var mark = Kit.Plate(bar, Theme.Amber, (2.6f, 2.6f), radius: 0.4f).Object.Named("End");
            mark.Angles = new(0, 0, 45);
            return mark;
        }
    }

    private static void Counter(Main_Store store, DisplayObject page)
    {
        store.GemText = Kit.Purse(page, "Art/Gem", (Theme.Edges.Right - 110, Theme.TopBar));
        var purse = store.GemText.Object.Parent!;
        // Must run before the second gem is added below: Single throws unless the purse holds
        // exactly one image.
        store.GemIcon = purse.FindAllBelow<Image>().Single().Object;

        // Single songs cost gems too: their page marks the gem with a note.
        store.SPPointIcon = Kit.Image(purse, "Art/Gem", (42, 42), (store.GemIcon.X, 0)).Object;
        // A child of the second gem, so it shows and hides with it when GemGroupUpdate switches
        // icons.
        Kit.Icon(store.SPPointIcon, "Note", 22, (18, -10), Theme.Paper);
    }
}
