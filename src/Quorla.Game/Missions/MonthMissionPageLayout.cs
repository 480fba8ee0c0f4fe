/*
 * Builds the page's object tree from its template, then hands the pieces to a MonthMissionPage,
 * which fills them in. The poem's scroll stands on the left. The step, the word count banner and
 * the finished panel share the column on the right, where the page's OfferStep hides the banner
 * and picks between the other two. Clicks reach the page through its Instance.
 */
using Quorla.Game.Platform;

namespace Quorla.Game.Missions;

/// <summary>The poem on an unrolled scroll, and beside it the next step, the count of a reveal, or the seal of a finished poem.</summary>
internal static class MonthMissionPageLayout
{
    /// <summary>
    /// Centred at SideX, the column runs from 240 to 760. The scroll's right rod ends at -280 + 460
    /// + 18 = 198, which leaves a gap of 42.
    /// </summary>
    private const float SideWidth = 520;
    private const float SideX = 500;

    // The column beside the scroll, from the top: the card, an easing, the lives, and a row with the video and the challenge.
    private const float EasingY = -88;
    private const float LivesY = -200;
    private const float ActionsY = -367;
    /// <summary>
    /// The challenge button ends flush with the column's right edge: its centre is (520 - 234) / 2
    /// = 143, so it spans 26 to 260. The video button is flush with the left edge in the same way.
    /// </summary>
    private const float ChallengeWidth = 234;

    private static readonly Color Wood = Color.Hex(0x6B3F31);

    /// <summary>
    /// Read only when a handler runs: while Build wires the buttons, the new page component has not
    /// been added yet.
    /// </summary>
    private static MonthMissionPage Page => MonthMissionPage.Instance;

    [Template("prefab/Com/MonthMissionPage")]
    private static void Build(DisplayObject root)
    {
        var page = MissionKit.Page(root, MissionCaptions.Poems, () => Page.OnClose(), ("Settings", () => Page.ToSetting()));
        var scroll = Scroll(page);
        // With ten columns, six rows fit at a pitch of 470 / 6 = 78. Seven would need 67, so they
        // stay at 72, take 504 and scroll.
        var grid = PoemLayout.Grid(scroll, (800, 470), (0, -2), leastPitch: 72);
        // The sparks hang on the nib beside the word, so hiding or scaling the word leaves them
        // alone.
        var nib = Kit.Node(scroll, "Nib");
        var word = Kit.Label(nib, PoemLayout.Brush, (0, 2), color: Theme.SealInk);
        word.Object.Hidden().PopsIn(fromScale: 5).Motion().ScaleSetMode.EaseType = TweenEaseType.easeOutCubic;

        var step = Kit.Node(page, "Step", (SideX, 0)).EntersFrom(Edge.Right);
        Kit.Plate(step, Theme.Glass, (SideWidth, 84), (0, LivesY), Shape.Round);
        var banner = Kit.Panel(page, (SideWidth, 300), (SideX, -45)).Hidden().PopsIn();
        Kit.Label(banner, Theme.Heading, (0, 80), MissionCaptions.WordsWon, width: SideWidth - 60);
        var video = new AdOffer(AdPurpose.MonthMission, LimitedAdsManager.MAdsKey, UserFields.MonthAds);

        root.Add(new MonthMissionPage
        {
            ObjRoot = page,
            PoetTitleText = Kit.Label(scroll, Theme.Title with { Size = 56 }, (0, 288), width: 560),
            PoetText = grid,
            PoetWord = word,
            FX_WordHit = MissionKit.Sparks(nib, default, reach: 340),
            WordCountText = Kit.Label(Footnote(scroll, MissionCaptions.WordsWon, -270), Theme.Heading, align: TextAlign.Left),
            ClearReward = MissionKit.RewardChip(Footnote(scroll, MissionCaptions.Reward, -50), 460, default),
            MissionInfo = step,
            MissionCleared = Finished(page),
            MissionProgressObj = banner,
            MissionProgressText = Kit.Label(banner, Theme.Display, (0, -35), color: Theme.Amber),
            Card = MissionKit.StageCard(step, SideWidth, (0, 145)),
            TargetAdjustBtn = EasingButton(step, Texts.EaseTarget, () => Page.OnTargetAdjust()),
            DiffAdjustBtn = EasingButton(step, Texts.LowerDifficulty, () => Page.OnDiffAdjust()),
            Lives = MissionKit.Lives(step, MonthMissionLib.Lives, "hr", (-135, LivesY)),
            ChallengeTipText = Kit.Label(step, Theme.Body, (0, LivesY), align: TextAlign.Left, width: 176),
            RefillBtn = Kit.IconButton(step, "Plus", (218, LivesY), () => Page.LifeRecover(), color: Theme.Paper).Object.Named("Refill"),
            AdChallenge = MissionKit.AdButton(
                step, video, MissionCaptions.OneMoreTry, ((MissionKit.VideoWidth - SideWidth) / 2, ActionsY), () => Page.PlayAdChallenge()),
            ChallengeBtn = Kit.PrimaryButton(
                step, null, ((SideWidth - ChallengeWidth) / 2, ActionsY), () => Page.OnChallengeBtn(), ChallengeWidth),
        });
    }

    private static DisplayObject Scroll(DisplayObject page)
    {
        var scroll = Kit.Card(page, (920, 690), (-280, -45)).Named("Scroll").EntersFrom(Edge.Left);
        foreach (var side in new[] { -1, 1 })
        {
            // This bar is 26 longer than the rod on the same centre, so 13 of it sticks out at
            // each end.
            Kit.Plate(scroll, Theme.Amber, (22, 730), (side * 460, 0), Shape.Round);
            var rod = Kit.Plate(scroll, Wood, (36, 704), (side * 460, 0), radius: 10);
            rod.Shadow = Theme.Lift;
            Kit.Plate(rod.Object, Theme.Paper.WithAlpha(0.16f), (7, 690), (-7, 0), Shape.Round);
            Kit.Rule(scroll, 70, (side * 365, 286));
            Kit.Icon(scroll, "Sparkle", 26, (side * 310, 286), Theme.Seal);
        }

        // Divides the grid, whose view ends at -2 - 235 = -237, from the footnotes at -296.
        Kit.Rule(scroll, 800, (0, -256));
        return scroll;
    }

    /// <summary>A caption under the poem that ends at <paramref name="x"/>; what it names goes into the object returned.</summary>
    private static DisplayObject Footnote(DisplayObject scroll, Caption caption, float x)
    {
        var note = Kit.Node(scroll, "Footnote", (x, -296));
        Kit.Label(note, Theme.Small, (-14, 0), caption, TextAlign.Right, width: 150, Theme.SoftInk);
        return note;
    }

    /// <summary>
    /// Both easings land on the same spot, so showing the two together would stack them.
    /// </summary>
    private static DisplayObject EasingButton(DisplayObject step, Caption text, Action onClick)
    {
        var button = Kit.Button(step, text, (0, EasingY), onClick, SideWidth, color: Theme.Plum, height: Theme.Target).Object;
        // Moving to index 0 puts the gem before the caption. The plate is moved there afterwards
        // and so ends up behind the gem; swapping the two lines would cover it.
        Kit.Image(button, "Art/Gem", (40, 40), (36 - (SideWidth / 2), 0)).Object.SiblingIndex = 0;
        Kit.Plate(button, Theme.Night, (48, 48), (36 - (SideWidth / 2), 0), Shape.Round).Object.SiblingIndex = 0;
        return button.FadesIn();
    }

    private static DisplayObject Finished(DisplayObject page)
    {
        var panel = Kit.Node(page, "Finished", (SideX, -45)).FadesIn();
        Kit.Image(panel, "Art/Draw/Rays", (620, 620)).Alpha = 0.55f;
        Kit.Seal(panel, MissionCaptions.Complete, (380, 150)).Object.Parent!.PopsIn(0.3f, fromScale: 2.4f);
        return panel;
    }
}
