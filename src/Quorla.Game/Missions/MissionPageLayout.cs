/*
 * Builds the hub's tree of objects and adds the MissionPage to its root. Build makes the row of
 * cards, then the footer, and hands the parts to the page, which is added last, so the press
 * handlers look it up through Page only when they run. The weekly titles, the progress and the
 * choice of cards to show are left to MissionPage's FillCards and SetWeeklyUI.
 */
using Quorla.Game.Platform;

namespace Quorla.Game.Missions;

/// <summary>The hub's cards, above the video and the way to the head draw.</summary>
internal static class MissionPageLayout
{
    private const float BottomRow = -368;

    private static MissionPage Page => MissionPage.Instance;

    [Template("prefab/Com/MissionPage")]
    private static void Build(DisplayObject root)
    {
        (string, Action)[] tools = DefineSetting.Instance.DebugTool ? [("Settings", () => Page.ToDebugTool())] : [];
        var page = MissionKit.Page(root, Captions.Missions, () => Page.OnClose(), tools);
        // MissionUISet counts each shown child of the content as a card, so only places belong in
        // it. It also sets Horizontal anew, true only for more than three cards.
        var list = Kit.Node(page, "Cards", (0, 15), (1600, 640)).Add(new ScrollView { Horizontal = true, Vertical = false });
        var daily = Card(Place(list), "Art/Missions/Daily", MissionCaptions.EveryDay, MissionCaptions.Daily, () => Page.ToDailyMission());
        // FillCards gives this card no progress to show, so its bar goes, along with the parent
        // that holds it.
        daily.Bar.Object.Parent!.Hide();
        daily.Detail.Object.Add(new CaptionBinding(daily.Detail, MissionCaptions.DailyHint));

        // Both faces stand in one place, so the row counts them as one card. SetWeeklyUI hides the
        // event through the first face's parent, which must therefore be this place.
        var weekly = Place(list);
        var basic = Card(weekly, "Art/Missions/Weekly", MissionCaptions.Weekly, null, () => Page.ToWeeklyMission());
        var advanced = Card(weekly, "Art/Missions/WeeklyAdvanced", MissionCaptions.Weekly, null, () => Page.ToWeeklyMission());
        PhaseTag(advanced, MissionCaptions.AdvancedPhase, Theme.Amber);

        // Select is lazy: these places are made when MonthCards is filled below, and so come after
        // the weekly one. Enumerating months again would build the cards twice.
        var months = MissionSelectPageLayout.AreaPictures.Select((picture, area) =>
            Card(Place(list), picture, MissionCaptions.Poems, MissionCaptions.Areas[area], () => Page.ToMonthMission(area)));
        var footer = Kit.Node(page, "Footer", (0, BottomRow)).EntersFrom(Edge.Bottom, distance: 60);
        var video = new AdOffer(AdPurpose.MissionGems, LimitedAdsManager.GemAdsKey, UserFields.GemAds);
        root.Add(new MissionPage
        {
            ObjRoot = page,
            CardList = list,
            DailyCard = daily,
            WeeklyFaces = [basic, advanced],
            BasicLevelText = PhaseTag(basic, MissionCaptions.BasicPhase, Theme.Paper),
            MonthCards = [.. months],
            StampSound = Resources.Sound("Sounds/Stamp"),
            GemVideo = MissionKit.AdButton(footer, video, Texts.FreeGems, (-621, 0), () => Page.PlayAds()),
            ReelIcon = MissionKit.DrawButton(footer, (596, 0), button => Page.OnHeadLotteryPageBtn(button)),
        });
    }

    /// <summary>A place in the row. The page moves and scales it; the card on it has its own entrance.</summary>
    private static DisplayObject Place(ScrollView list) => Kit.Node(list.Content, "Place");

    private static MissionCard Card(DisplayObject place, string picture, Caption kind, Caption? title, Action onClick)
    {
        const float Inner = 340;
        var card = Kit.Card(place, (400, 620)).Named(Path.GetFileName(picture));
        Kit.Image(card, picture, (356, 330), (0, 123), ImageFit.Cover).CornerRadius = 10;
        Kit.Label(card, Theme.Small with { Size = 25 }, (0, -76), kind, width: Inner, color: Theme.SoftInk);
        Kit.Pressable(card, onClick);
        // The factor staggers the entrances along the row: a place with index 2 gets 0.12.
        return card.EntersFrom(Edge.Bottom, 0.06f * place.SiblingIndex, 70).Add(new MissionCard
        {
            Title = Kit.Paragraph(card, Theme.Heading with { Size = 42 }, (Inner + 16, 104), (0, -146), title),
            Bar = Kit.Bar(card, Theme.Seal, (Inner - 20, 14), (0, -216)),
            Detail = Kit.Label(card, Theme.Body with { Size = 30 }, (0, -258), width: Inner),
            Stamp = Kit.Seal(card, MissionCaptions.Complete, (270, 104), (0, 115)).Object.Parent!.Hidden().PopsIn(fromScale: 2.4f),
            Chosen = MissionKit.Sparks(card, (0, 120), reach: 380),
        });
    }

    /// <summary>
    /// Returns the label's parent, so that hiding BasicLevelText takes the pill away with its name.
    /// </summary>
    private static DisplayObject PhaseTag(MissionCard face, Caption name, Color color)
    {
        var label = Kit.Pill(face.Object, name, color, (150, 44), (-92, 254));
        label.FontSize = 25;
        return label.Object.Parent!;
    }
}
