/*
 * Builds two templates: the page that lists an area's poems, and a single entry of its list. The
 * page starts with no entries; MissionSelectPage creates them from the second template in PoolInit
 * and sets their two press callbacks there. An entry's presses thus go through its own
 * MonthMissionObj, while the page's buttons go through Page. The hub makes a month card for each
 * path in AreaPictures, so a new path also needs a caption in MissionCaptions.Areas.
 */
namespace Quorla.Game.Missions;

/// <summary>The area's cover beside the list of its poems, and an entry of that list.</summary>
internal static class MissionSelectPageLayout
{
    private const float ListWidth = 940;
    private const float BarHeight = 86;

    /// <summary>The cover picture of each area.</summary>
    public static readonly string[] AreaPictures = ["Art/Missions/Month", "Art/Missions/Month2"];

    private static MissionSelectPage Page => MissionSelectPage.Instance;

    [Template("prefab/Com/MissionSelectPage")]
    private static void Build(DisplayObject root)
    {
        var page = MissionKit.Page(root, MissionCaptions.Poems, () => Page.OnClose(), ("Settings", () => Page.ToSetting()));
        var cover = Kit.Card(page, (500, 720), (-510, -45)).EntersFrom(Edge.Left);
        Kit.Rule(cover, 420, (0, -95));
        Kit.Label(cover, Theme.Small, (0, -130), MissionCaptions.PoemsFinished, width: 420, color: Theme.SoftInk);
        Kit.Paragraph(cover, Theme.Small, (420, 70), (0, -290), MissionCaptions.PoemHint, color: Theme.SoftInk);

        var list = Kit.Scroll(Kit.Node(page, "List", (264, -45)).EntersFrom(Edge.Right), (ListWidth, 720));
        // MissionSelectPage.Open fetches this layout and the fitter from the content, to arrange
        // the column and fit its height before it scrolls.
        list.Content.Add<ColumnLayout>();
        list.Content.Add(new SizeFitter { Horizontal = false, Vertical = true });
        // Made before any entry exists, so PrepareEntries brings it to the front to keep it last
        // in the column.
        var end = Kit.Node(list.Content, "End", size: (ListWidth, 70));
        Kit.Label(end, Theme.Body, text: MissionCaptions.LastPoem, width: 400, color: Theme.Mist);
        Kit.Rule(end, 200, (-330, 0));
        Kit.Rule(end, 200, (330, 0));

        // The pictures lie on the same spot of the cover, in the order of the paths, and
        // PrepareEntries shows the one whose index is the area.
        root.Add(new MissionSelectPage
        {
            ObjRoot = page,
            AreaPictures = [.. AreaPictures.Select(path => Kit.Image(cover, path, (448, 336), (0, 166)).Object)],
            AreaText = Kit.Label(cover, Theme.Title with { Size = 44 }, (0, -48), width: 440),
            StageText = Kit.Label(cover, new TextStyle(80), (0, -196), color: Theme.SealInk),
            ListRoot = list,
            EndMissionObj = end,
        });
    }

    [Template(MonthMissionObj.TemplatePath)]
    private static void Entry(DisplayObject root)
    {
        const float PanelHeight = MonthMissionObj.OpenHeight - BarHeight;
        const float Gap = MonthMissionObj.ClosedHeight - BarHeight;
        (root.Size, root.Pivot) = (new(ListWidth, MonthMissionObj.ClosedHeight), new(0.5f, 1));
        // Cuts off the part of the panel that stands above a closed entry.
        root.Add<Mask>();

        // The drawer stands on the entry's lower edge, and so slides out as the entry grows.
        var drawer = Kit.Node(root, "Drawer");
        // The panel's lower edge is Gap above the entry's, level with the bar's lower edge when
        // the entry is closed, so nothing shows beneath the bar. Opened, the panel still reaches
        // Gap + 20 up behind the bar and leaves no slit.
        var panel = Kit.Plate(drawer, Theme.Paper, (ListWidth - 24, PanelHeight + 20), (0, Gap + ((PanelHeight + 20) / 2))).Object;
        var details = Kit.Node(panel, "Details", (0, -16));
        Kit.Label(details, Theme.Small, (-10, 82), MissionCaptions.WordsWon, TextAlign.Left, width: 250, Theme.SoftInk);
        var reward = MissionKit.CaptionedLine(details, MissionCaptions.Reward, -10, 10);
        Kit.PrimaryButton(details, MissionCaptions.OpenPoem, (210, -66), () => root.Get<MonthMissionObj>().OnMissionGo(), width: 440)
            .Object.Named("OpenPoem");

        // Made after the drawer, to cover it. The entry's pivot is its top edge, so the bar stays
        // put while the entry grows downwards.
        var bar = Kit.Plate(root, Theme.Plum, (ListWidth, BarHeight), (0, -BarHeight / 2));
        // The MonthMissionObj is added only below, so the handler fetches it at the press.
        Kit.Pressable(bar.Object.Named("Title"), () => root.Get<MonthMissionObj>().OnMissionObj()).AutoDown = false;
        root.Add(new MonthMissionObj
        {
            Bar = bar,
            HeadObj = Kit.Image(bar.Object, null, (44, 44), (-420, 0)),
            NumberText = Kit.Label(bar.Object, Theme.Heading, (-365, 0)),
            MissionTitle = Kit.Label(bar.Object, Theme.Heading, width: 560),
            ClearIcon = Kit.Seal(bar.Object, MissionCaptions.Complete, (140, 52), (376, 0)).Object.Parent!,
            TweenContent = drawer,
            Preview = PoemLayout.Grid(details, (390, 208), (-235, 0), leastPitch: 0),
            ProgressText = Kit.Label(details, Theme.Body, (430, 82), align: TextAlign.Right),
            ProgressBar = Kit.Bar(details, Theme.Seal, (440, 12), (210, 54)),
            Reward = MissionKit.RewardChip(reward, 340, default),
        });
    }
}
