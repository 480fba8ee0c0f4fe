/*
 * Builds the node tree of the stage page and hands its parts to a new Main_StoryStage. Build sets
 * up the header, the mount with picture and puzzle, and the sheet with the level, and gets the
 * selection frame, the sparks and the hint from helpers. Entrances such as EntersFrom and FadesIn
 * are set on the nodes here, and the page plays them later through the Motion objects. The buttons
 * look up the page when they are pressed, since it is created at the very end of Build.
 */
namespace Quorla.Game.Story;

/// <summary>The stage page: the puzzle in a paper mount, above a sheet that rises from the bottom edge with the chosen level.</summary>
internal static class Main_StoryStageLayout
{
    /// <summary>
    /// How far the top of the panel stands above the bottom edge. Places count from the middle of
    /// the screen, so in an area 1080 high the panel lies at 236 - 540 = -304.
    /// </summary>
    private const float PanelRise = 236;
    private const float TextX = -490;
    /// <summary>
    /// Captions start at -490 and values at -490 + 130 = -360. With a width of 560 the values end
    /// at 200, left of the start button.
    /// </summary>
    private const float ValueX = TextX + 130;
    private const float ValueWidth = 560;
    private const float StartX = 370;

    private static readonly (float X, float Y) PictureSize = (900, 508);

    private static Main_StoryStage Page => Main_StoryStage.Instance;

    [Template("prefab/Main/Main_StoryStage")]
    private static void Build(DisplayObject root)
    {
        var page = Kit.Page(Kit.Node(root, "StagePage"), Layer.Page + 20, () => Page.OnBack());
        StoryKit.TopShade(page);
        var header = StoryKit.Header(page, null, () => Page.OnBack());
        var settings = Kit.IconButton(page, "Settings", (Theme.Edges.Right - 32, Theme.TopBar), () => Page.ToSetting());

        // The mount is 28 larger than the picture both ways, which leaves a border of 14 on each
        // side.
        var mount = Kit.Card(page, (PictureSize.X + 28, PictureSize.Y + 28), (0, 72)).EntersFrom(Edge.Top, distance: 60);
        var picture = Kit.Image(mount, null, PictureSize, fit: ImageFit.Cover);
        var board = StoryPuzzlesLayout.Build(mount, PictureSize, piece => Page.OnStoryPuzzle(piece));

        // Places on the panel are measured down from its top edge.
        var panel = Kit.Node(page, "LevelPanel", (0, PanelRise - (Screen.Area.Y / 2))).EntersFrom(Edge.Bottom);
        var sheet = Kit.Card(panel, default);
        // With the pivot in the middle of the top edge, the sheet keeps that edge in place when
        // StageInfoSet gives it the width of the current mode.
        sheet.Pivot = new(0.5f, 1);
        var level = Kit.Node(sheet, "Level");
        // Runs under the song title from -490 to 200: 690 wide, with its middle at -145.
        Kit.Rule(level, ValueX + ValueWidth - TextX, ((TextX + ValueX + ValueWidth) / 2, -86));
        Kit.Label(level, Theme.Small, (TextX, -120), StoryCaptions.Target, TextAlign.Left, 120, Theme.SoftInk);
        Kit.Label(level, Theme.Small, (TextX, -174), StoryCaptions.Reward, TextAlign.Left, 120, Theme.SoftInk);
        // Starts 48 to the right of the other values to leave room for the icon. That is 40 wide
        // with its middle 28 left of the amount, so it covers -360 to -320 and lines up with the
        // text above.
        var amount = Kit.Label(level, Theme.Body, (ValueX + 48, -174), align: TextAlign.Left, width: 200);
        Kit.PrimaryButton(level, Captions.Start, (StartX, -150), () => Page.OnChallengeBtn(), width: 250, icon: "Play");

        // Hangs from the sheet and not from the level node, so the sideways shift of StageInfoMain
        // leaves it alone. The ornament below is its child and lands at 632 - 1300 = -668 on the
        // sheet.
        var difficulty = Kit.Node(sheet, "StoryDifficulty", (632, 0)).FadesIn();
        Kit.Label(difficulty, Theme.Small, (0, -54), StoryCaptions.StoryDifficulty, width: 250, color: Theme.SoftInk);
        var switcher = Kit.Button(difficulty, null, (0, -150), () => Page.OnSetStoryDiff(), 250, "Swap", Theme.Night);
        switcher.Object.Named("Difficulty");

        // Only the story's wide sheet has room for it, so it comes and goes with the difficulty button.
        var ornament = Kit.Plate(difficulty, Theme.Night, (160, 160), (-1300, -112), Shape.Round).Object;
        Kit.Image(ornament, "Art/Lantern", (150, 150));

        // Heading is the first label found under the header, so the header must contain one, and a
        // label added ahead of it would receive the chapter title instead.
        root.Add(new Main_StoryStage
        {
            StoryStageObj = page.Motion(),
            BackBtn = header,
            Heading = header.Object.FindAllBelow<Label>().First(),
            SettingBtn = settings.Object.FadesIn().Motion(),
            StoryImage = picture,
            StoryImageObj = mount.Motion(),
            StoryPuzzle = board,
            SelectBox = Selection(board.Object),
            ClearFX = Confetti(mount),
            StageInfoObj = panel.Motion(),
            StageInfoBg = sheet,
            StageInfoMain = level,
            Stage_Song = Kit.Label(level, Theme.Title with { Size = 42 }, (TextX, -50), null, TextAlign.Left, ValueX + ValueWidth - TextX),
            Stage_Diff = Kit.Pill(level, null, Theme.Night, (170, 44), (StartX, -54)),
            SongDiffColor = Theme.Difficulties,
            Stage_Target = Kit.Label(level, Theme.Body, (ValueX, -120), null, TextAlign.Left, ValueWidth),
            Stage_RewardVaule = amount,
            Stage_RewardCoin = Kit.Image(amount.Object, "Art/Coin", (40, 40), (-28, 0)).Object,
            Stage_RewardGem = Kit.Image(amount.Object, "Art/Gem", (40, 40), (-28, 0)).Object,
            Stage_RewardText = Kit.Paragraph(level, Theme.Body, (ValueWidth, 60), (ValueX + (ValueWidth / 2), -174), align: TextAlign.Left),
            StoryDiffBtns = difficulty.Motion(),
            StoryDiffText = switcher.Title(),
            StageDiffColor = Theme.Difficulties,
            DiffHintRoot = Hint(difficulty),
        });
    }

    private static Tool_Tweenix Selection(DisplayObject board)
    {
        var frame = Kit.Node(board, "Selection").PopsIn(fromScale: 1.5f);
        // The pulse has a node of its own, so its steady change of scale does not disturb the
        // entrance of the frame, which scales too.
        var pulse = Kit.Node(frame, "Pulse").Breathes(1.1f, 0.7f);
        Kit.Image(pulse, "Art/Glow", (260, 260)).Color = Theme.Amber.WithAlpha(0.55f);
        Kit.Plate(pulse, Theme.Amber, (124, 124), radius: Shape.Round).Thickness = 7;
        // Belongs to the frame and not to the pulse, so the note keeps its size while the ring
        // breathes.
        Kit.Icon(Kit.Plate(frame, Theme.Amber, (90, 90), radius: Shape.Round).Object, "Note", 50);
        return frame.Motion();
    }

    private static Particles Confetti(DisplayObject parent)
    {
        var sparks = Kit.Node(parent, "Placed").Add(new Particles
        {
            Picture = Kit.Art("Art/Icons/Sparkle"),
            Color = Theme.Amber,
            OtherColor = Theme.Paper,
            Burst = 46,
            Area = new(260, 220),
            Speed = (80, 460),
            Drag = 2,
            Lifetime = (0.6f, 1.2f),
            Size = (18, 54),
            Spin = (-160, 160),
        });
        // As a child of the sparks, the flash goes along when Place moves them to a piece.
        Kit.Node(sparks.Object, "Flash")
            .Add(new Particles { Picture = Kit.Art("Art/Glow"), Color = Theme.Paper, Burst = 2, Size = (520, 620) });
        return sparks;
    }

    private static DisplayObject Hint(DisplayObject difficulty)
    {
        // Starts hidden. Enter shows it the first time and notes that in the preferences, and
        // Leave hides it again.
        var hint = Kit.Node(difficulty, "DifficultyHint", (0, 96)).PopsIn(delay: 0.4f).Hidden();
        // A square turned by 45 degrees, with its middle on the lower edge of the bubble (124 / 2
        // = 62), so that half of it sticks out as a tail towards the button.
        Kit.Plate(hint, Theme.Jade, (30, 30), (0, -62), radius: 4).Object.Angles = new(0, 0, 45);
        var bubble = Kit.Plate(hint, Theme.Jade, (256, 124)).Object;
        Kit.Paragraph(bubble, Theme.Small, (228, 110), text: StoryCaptions.DifficultyHint);
        return hint;
    }
}
