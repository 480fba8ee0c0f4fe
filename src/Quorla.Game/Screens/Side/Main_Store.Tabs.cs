namespace Quorla.Game.Screens.Side;

// The two tab bars: the pages, and the song packs' groups.
public sealed partial class Main_Store
{
    /// <summary>The filter that lets every group through.</summary>
    private const int AllGroups = 0;

    /// <summary>For each number of tabs: their places in the bar, their texts' places in them, and the place of the bar's ends.</summary>
    private static readonly (float[] Tabs, float[] Texts, float End)[] TabPlaces =
    [
        ([-35, 35], [15, 15], 71),
        ([-68, 0, 68], [15, 40, 15], 104),
        ([-90, -30, 30, 90], [15, 70, 70, 40], 126),
        ([-100, -50, 0, 50, 100], [10, 100, 100, 100, 80], 136),
    ];

    /// <summary>The bar of the song packs' groups.</summary>
    public Tool_Tweenix MusicSetLables { get; set; } = null!;

    /// <summary>The tiles' area, which makes room for the groups' bar.</summary>
    public Tool_Tweenix StoreItemContent { get; set; } = null!;

    /// <summary>One of <see cref="StorePages"/>.</summary>
    public int StorePageId { get; private set; }

    /// <summary>The group of song packs that is shown, or 0 for all.</summary>
    public int StoreFilterId { get; private set; }

    /// <summary>The pages' tabs, by page id.</summary>
    public IReadOnlyList<Shape> Labels { get; set; } = [];

    public IReadOnlyList<Label> LabelsText { get; set; } = [];

    /// <summary>The marks at the bar's left and right end.</summary>
    public IReadOnlyList<DisplayObject> LabelsPoint { get; set; } = [];

    public IReadOnlyList<Shape> FilterLabels { get; set; } = [];

    public IReadOnlyList<Label> FilterLabelsText { get; set; } = [];

    public IReadOnlyList<DisplayObject> FilterLabelsPoint { get; set; } = [];

    /// <summary>The chosen tab's colour.</summary>
    public Color LabelOnColor { get; set; }

    /// <summary>The text colour of the other tabs.</summary>
    public Color OffColor { get; set; }

    /// <summary>The tiles' containers, by page id.</summary>
    public IReadOnlyList<DisplayObject> PageObjs { get; set; } = [];

    public void SwitchPage(UIButton btn)
    {
        if (IsStandby)
        {
            ComSEPlayer.Instance.Play_Click();
            PageSet(btn.Index);
        }
    }

    public void PageSet(int PageId)
    {
        StorePageId = PageId;
        PageSet();
    }

    public void OnSongFilterClick(UIButton button)
    {
        StoreFilterId = button.Index;
        ComSEPlayer.Instance.Play_Click();
        MarkChosen(FilterLabels, FilterLabelsText, StoreFilterId);
        SongItemFilter(StoreFilterId);
    }

    // Plain loops: the runtime compiles queries over tuples in the frame that first runs them, which would be the store's making.
    private static void ArrangeTabs(IReadOnlyList<Shape> tabs, IReadOnlyList<Label> texts, IReadOnlyList<DisplayObject> ends)
    {
        List<int> shown = [];
        for (var i = 0; i < Math.Min(tabs.Count, texts.Count); i++)
        {
            if (tabs[i].Object.IsShown)
            {
                shown.Add(i);
            }
        }

        foreach (var places in TabPlaces)
        {
            if (places.Tabs.Length != shown.Count)
            {
                continue;
            }

            for (var index = 0; index < shown.Count; index++)
            {
                tabs[shown[index]].Object.Position = new(places.Tabs[index], 0, 0);
                texts[shown[index]].Object.X = places.Texts[index];
            }

            (ends[0].X, ends[1].X) = (-places.End, places.End);
        }
    }

    private void SetUpTabs()
    {
        // Single songs are shown only to a caller that asks for their page.
        Labels.ElementAtOrDefault(StorePages.SingleSongs)?.Object.Hide();
        ArrangeTabs(Labels, LabelsText, LabelsPoint);
        ArrangeTabs(FilterLabels, FilterLabelsText, FilterLabelsPoint);
        MarkChosen(FilterLabels, FilterLabelsText, StoreFilterId);
    }

    private void MarkChosen(IReadOnlyList<Shape> tabs, IReadOnlyList<Label> texts, int chosen)
    {
        for (var i = 0; i < tabs.Count; i++)
        {
            tabs[i].Color = i == chosen ? LabelOnColor : Theme.Paper;
            texts[i].Color = i == chosen ? Color.White : OffColor;
        }
    }

    private void PageSet()
    {
        MarkChosen(Labels, LabelsText, StorePageId);
        foreach (var (id, page) in PageObjs.Index())
        {
            page.SetShown(id == StorePageId);
        }

        var showsPacks = StorePageId == StorePages.SongPacks;
        if (showsPacks)
        {
            SongItemFilter(StoreFilterId);
        }
        else
        {
            SlideControlInitializeSet();
        }

        SlideFilterBar(showsPacks);
        GemGroupUpdate(StorePageId switch
        {
            StorePages.SPCharts => GemCounter,
            StorePages.SingleSongs => SPPointCounter,
            _ => NoCounter,
        });
    }

    private void SlideFilterBar(bool comesIn)
    {
        var (area, bar) = (StoreItemContent.MoveSetMode, MusicSetLables.MoveSetMode);
        var areaY = (comesIn ? area.To : area.Form).Y;
        StoreItemContent.MoveTo(new(StoreItemContent.Object.X, areaY, 0), SlideSeconds, TweenEaseType.easeInBack);
        if (comesIn)
        {
            MusicSetLables.Object.Show();
        }

        MusicSetLables.MoveTo(
            comesIn ? bar.To : bar.Form, SlideSeconds, TweenEaseType.easeInBack,
            () => MusicSetLables.Object.SetShown(StorePageId == StorePages.SongPacks));
    }
}
