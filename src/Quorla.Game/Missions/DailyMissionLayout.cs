/*
 * Builds the object tree for its template path, then adds a DailyMissionPage to the root and hands
 * it the labels, card and buttons that it updates later. Button handlers reach the page through
 * the Page property inside lambdas, so it is looked up at the press and not during the build, when
 * the component does not exist yet.
 */
using Quorla.Game.Platform;

namespace Quorla.Game.Missions;

/// <summary>The daily challenge's page: a picture card beside the level's card.</summary>
internal static class DailyMissionLayout
{
    private const float CardWidth = 860;
    /// <summary>
    /// With the poster 540 wide at -450, the left column spans -720 to -180 and this one -140 to
    /// 720, which leaves a gap of 40 and equal outer margins.
    /// </summary>
    private const float CardX = 290;

    private static readonly Caption ChangeDifficulty = new("Difficulty", "切換難度", "切换难度", "難易度");
    private static readonly Caption DifficultyHint = new(
        "A harder chart pays more gems.", "難度越高，玉石越多。", "难度越高，玉石越多。", "難しいほど、ジェムが増えます。");

    private static DailyMissionPage Page => DailyMissionPage.Instance;

    [Template("prefab/Com/DailyMissionPage")]
    private static void Build(DisplayObject root)
    {
        var page = MissionKit.Page(
            root, MissionCaptions.Daily, () => Page.OnClose(), ("Settings", () => Page.ToSetting()), ("Help", () => Page.OnHelpBtn()));

        var poster = Kit.Card(page, (540, 540), (-450, 20)).Named("Poster").EntersFrom(Edge.Left);
        Kit.Image(poster, "Art/Missions/Daily", (480, 360), (0, 60));
        Kit.Label(poster, Theme.Small, (0, -218), MissionCaptions.DailyHint, width: 480, color: Theme.SoftInk);

        var level = Kit.Node(page, "Level", (CardX, 20)).EntersFrom(Edge.Right, delay: 0.05f);
        var tries = Kit.Panel(level, (CardWidth, 170), (0, -185));
        Kit.Image(tries, "Art/Life", (96, 96), (80 - (CardWidth / 2), 0));
        var bar = RefillPageKit.BottomBar(page, () => Page.OnChallengeBtn());
        root.Add(new DailyMissionPage
        {
            ObjRoot = page,
            Card = MissionKit.StageCard(level, CardWidth, (0, 100)),
            StageName = Kit.Label(poster, Theme.Heading, (0, -168), width: 480),
            TriesLeft = Kit.Label(tries, Theme.Heading, (140 - (CardWidth / 2), 0), align: TextAlign.Left, width: 380),
            DiffButton = Kit.Button(tries, ChangeDifficulty, (250, 0), () => Page.OnDiffSet(), icon: "Swap"),
            DiffHint = Hint(tries),
            ReelIcon = RefillPageKit.DrawButton(bar, button => Page.OnHeadLotteryPageBtn(button)),
            AdChallenge = RefillPageKit.VideoButton(
                bar, new(AdPurpose.DailyMission, LimitedAdsManager.DAdsKey, UserFields.DailyAds), () => Page.PlayAdChallenge()),
        });
    }

    private static DisplayObject Hint(DisplayObject panel)
    {
        var hint = Kit.Node(panel, "DifficultyHint", (190, 84)).Hidden().PopsIn();
        // A square turned by 45 degrees shows its lower corner under the pill as a pointer. Its x
        // of 60 plus the hint's 190 gives 250, the difficulty button's x, so these move together.
        Kit.Plate(hint, Theme.Jade, (24, 24), (60, -24), radius: 3).Object.Angles = new(0, 0, 45);
        Kit.Pill(hint, DifficultyHint, Theme.Jade, (420, 52));
        return hint;
    }
}
