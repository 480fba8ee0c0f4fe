/*
 * Builds the weekly event's page and the item for a single stage of its row, each in a method
 * bound to a template path. Build lays out the poster, the stage card, the road and the bottom
 * bar, then hands the parts that change later to a WeeklyMissionPage. StageItem does the same for
 * a WeekStageUIElement, whose state and reward decide what is seen.
 */
using Quorla.Game.Platform;

namespace Quorla.Game.Missions;

/// <summary>The weekly event's page: the event and its next stage above, the row of the phase's stages below.</summary>
internal static class WeeklyMissionLayout
{
    /// <summary>
    /// The frame is laid out at three times its shown size, so its corner radius is divided by this
    /// and the card's width multiplied by it.
    /// </summary>
    private const float FrameScale = 1 / 3f;
    private const float FrameX = 255;
    private const float FrameBottom = -54;
    private const float RowWidth = 1180;
    private const float CardHeight = MissionKit.StageCardHeight;

    /// <summary>The poster's window is wider than the event's 4:3 picture, which it shows from the summit's flag down.</summary>
    private const float PosterWidth = 422;
    private const float PosterHeight = 206;
    private const float PosterTop = 0.98f;

    /// <summary>
    /// Looked up at each click and not while building, because the component is added only at the
    /// end of Build, after the buttons.
    /// </summary>
    private static WeeklyMissionPage Page => WeeklyMissionPage.Instance;

    [Template("prefab/Com/WeeklyMissionPage")]
    private static void Build(DisplayObject root)
    {
        var page = MissionKit.Page(
            root, MissionCaptions.Weekly, () => Page.OnClose(), ("Settings", () => Page.ToSetting()), ("Help", () => Page.OnHelpBtn()));

        // The centre is at the same height as the stage card's, half a card above FrameBottom, so
        // both stand on one line.
        var poster = Kit.Card(page, (470, CardHeight), (-478, FrameBottom + (CardHeight / 2))).Named("Poster").EntersFrom(Edge.Left);
        var picture = Kit.Image(poster, null, (PosterWidth, PosterHeight), (0, 43), ImageFit.Cover);
        // The share of the picture's height that fits at full width: 206 / 422 * 4 / 3 is about
        // 0.65, so the region runs from about 0.33 to 0.98 and nothing is stretched.
        var shownHeight = PosterHeight / PosterWidth * (4 / 3f);
        (picture.CornerRadius, picture.Region) = (12, new(0, PosterTop - shownHeight, 1, PosterTop));

        var info = Kit.Node(page, "Info", (FrameX, FrameBottom));
        // A node of its own for the entrance, inside the one that InfoGroup fades.
        var entering = Kit.Node(info, "Entrance").EntersFrom(Edge.Right, delay: 0.05f);

        // The frame is as large as the card, and shows above it only to carry a subtitle.
        var frame = Kit.Plate(entering, Theme.Glass, default, radius: Theme.CardRadius / FrameScale).Object.Named("Frame");
        (frame.Pivot, frame.Scale) = (new(0.5f, 0), new(FrameScale));
        var card = MissionKit.StageCard(entering, WeeklyMissionPage.InfoFrameSize.X * FrameScale, (0, CardHeight / 2));
        card.Mode_Diff.Object.Hide();

        var road = Kit.Panel(page, (1426, 180), (0, -184)).Named("Road").EntersFrom(Edge.Bottom, delay: 0.08f, distance: 60);
        var bar = RefillPageKit.BottomBar(page, () => Page.OnChallengeBtn());
        root.Add(new WeeklyMissionPage
        {
            ObjRoot = page,
            Poster = picture,
            Title = Kit.Label(poster, Theme.Heading, (0, -92), width: PosterWidth),
            Dates = Kit.Label(poster, Theme.Small, (0, -134), width: PosterWidth, color: Theme.SoftInk),
            InfoGroup = info.Add<Group>(),
            InfoFrame = frame,
            Card = card,
            Subtitle = Kit.Label(entering, Theme.Small, (0, CardHeight + 16), width: 860, color: Theme.Amber),
            ProgressBar = Kit.Bar(road, Theme.Jade, (RowWidth, 14)),
            StageRow = Kit.Node(road, "Stages", size: (RowWidth, 0)),
            StageClearFx = MissionKit.Sparks(road, default, reach: 320),
            Lives = MissionKit.Lives(bar, WeeklyMissionData.Lives, " hr", (Theme.Edges.Right - 435, 0)),
            ReelIcon = RefillPageKit.DrawButton(bar, button => Page.OnHeadLotteryPageBtn(button)),
            AdChallenge = RefillPageKit.VideoButton(
                bar, new(AdPurpose.WeeklyMission, LimitedAdsManager.WAdsKey, UserFields.WeeklyAds), () => Page.PlayAdChallenge()),
        });
    }

    [Template(WeekStageUIElement.TemplatePath)]
    private static void StageItem(DisplayObject root)
    {
        var frame = Kit.Plate(root, Theme.Plum, (140, 124));
        frame.Shadow = Theme.Lift;
        // Description, icon with amount, and portrait overlap in the one frame. InitUI fills only
        // the set that suits the reward's kind.
        var description = Kit.Paragraph(root, Theme.Small, (128, 112));
        description.MinFontSize = 14;
        root.Add(new WeekStageUIElement
        {
            Frame = frame,
            Icon = Kit.Image(root, null, (56, 56), (0, 20)),
            Amount = Kit.Label(root, Theme.Body, (0, -32), width: 128),
            Portrait = Kit.Image(root, null, (92, 92)),
            Description = description,
            ClearMark = ClearMark(root),
        });
    }

    private static DisplayObject ClearMark(DisplayObject item)
    {
        // The mark is the seal's parent, so that hiding it or popping it in takes the check along.
        var seal = Kit.Seal(item, null, (54, 54), (60, 50)).Object.Parent!;
        Kit.Icon(seal, "Check", 32, color: Theme.Paper);
        return seal.Hidden().PopsIn(fromScale: 2.2f);
    }
}
