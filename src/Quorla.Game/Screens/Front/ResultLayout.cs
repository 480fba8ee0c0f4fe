/*
 * Builds the result scene's node tree and hands its parts to a Main_Result component, which is
 * created first because the buttons bind to its methods. Build places the role picture and the
 * card, then Heading, Counts and Rank fill the card and Buttons adds the controls outside it. The
 * numbers are handed over as ResultCount records, which pair a row with its label and, for the
 * four grades, a bar. The new-record mark, the all-perfect effect and the cloud status start
 * hidden.
 */
using Quorla.Game.Story;

namespace Quorla.Game.Screens.Front;

/// <summary>The result: the role on the left, and on the right a card with the score and its seal above the grades.</summary>
internal static class ResultLayout
{
    private const float CardWidth = 840;
    /// <summary>
    /// Works out to -368. Content is laid out evenly about the card's middle, so -2 * Left = 736 is
    /// the usable width.
    /// </summary>
    private const float Left = 52 - (CardWidth / 2);
    private const float SealX = 270;
    private const float SealY = 110;
    private const float Nudge = 30;

    /// <summary>
    /// The right edge that the card and the buttons line up with. The cap stops them from drifting
    /// outward on wide screens; at 860 the card reaches from 20 to 860.
    /// </summary>
    private static float Right => Math.Min(Theme.Edges.Right, 860);

    [Scene(Main_Result.SceneName, 6)]
    private static void Build(DisplayObject root)
    {
        var screen = root.Add(new Main_Result());
        // The back key does the same as the Next button.
        root.Add(new BackListener { Pressed = screen.ToNext });

        var view = Kit.Node(root, "View").FadesIn();
        screen.ResultObj = view.Motion();
        Kit.Lanterns(view, perSecond: 0.25f);
        // The centre lies half the picture's height of 750 above the screen's lower edge, so the
        // picture stands on that edge at any screen height.
        screen.RoleImage = Kit.Image(view, null, (600, 750), (-420, 375 - (Screen.Area.Y / 2)));
        screen.RoleImage.Object.EntersFrom(Edge.Left, delay: 0.15f, distance: 60);

        var card = Kit.Card(view, (CardWidth, 610), (Right - (CardWidth / 2), 10)).EntersFrom(Edge.Right);
        Heading(card, screen);
        Counts(card, screen);
        Rank(card, screen);
        screen.WarmUpTexts = [.. Enumerable.Range(0, 3).Select(_ => Kit.Label(Kit.Node(card, "WarmUp").Hidden(), Theme.Body))];

        // Half the panel's size is added to the corner, so that its edges and not its centre meet
        // the left and top limits.
        var accountAt = (Theme.Edges.Left + (AccountHeadObjLayout.Width / 2), Theme.Edges.Top - (AccountHeadObjLayout.Height / 2));
        screen.AccountHead = AccountHeadObjLayout.Build(root, accountAt);
        screen.AccountHead.Object.EntersFrom(Edge.Top, distance: 40);
        Buttons(Kit.Node(root, "Controls"), screen);
        screen.LevelPanel = UI_StoryResultLayout.Build(root);
    }

    private static void Heading(DisplayObject card, Main_Result screen)
    {
        var name = Kit.Node(card, "SongName", (Left, 244)).EntersFrom(Edge.Left, distance: Nudge);
        screen.SongNameText = Kit.Label(name, Theme.Title, align: TextAlign.Left, width: -2 * Left);

        screen.DifficultyBg = Kit.Plate(card, Theme.Jade, (270, 46), (Left + 135, 180), Shape.Round);
        var chip = screen.DifficultyBg.Object.Named("Difficulty").EntersFrom(Edge.Left, distance: Nudge);
        var style = Theme.Small with { Size = 26 };
        // Within the chip of 270, the title may run from -112 to 10 and the value from 14 to 98,
        // with the plus at 112; a wider title would run into the value.
        screen.DifficultyTitleText = Kit.Label(chip, style, (-112, 0), align: TextAlign.Left, width: 122);
        screen.DifficultyText = Kit.Label(chip, style.Bold, (98, 0), align: TextAlign.Right, width: 84);
        screen.DifficultyPlusText = Kit.Label(chip, Theme.Small.Bold, (112, 0));
    }

    private static void Counts(DisplayObject card, Main_Result screen)
    {
        var score = Kit.Node(card, "Score", (Left, 84)).EntersFrom(Edge.Left, distance: Nudge);
        screen.Score = new(score, Kit.Label(score, Theme.Display, align: TextAlign.Left));
        // The parent is the whole pill, so its plate hides together with its text.
        screen.NewBestMark = Kit.Pill(card, FrontCaptions.NewRecord, Theme.Amber, (200, 42), (Left + 100, 2)).Object.Parent!
            .PopsIn(fromScale: 1.5f).Hidden();

        Kit.Rule(card, -2 * Left, (0, -48));
        screen.Perfect = Grade(card, Texts.Perfect, Theme.Amber, line: 0);
        screen.Good = Grade(card, Texts.Good, Theme.Jade, line: 1);
        screen.Bad = Grade(card, Texts.Bad, Theme.Rose, line: 2);
        screen.Miss = Grade(card, Texts.Miss, Theme.Plum, line: 3);

        // The centre of -168 is midway between the first grade row at -96 and the last at -240.
        // The right edge, 270 + 98 = 368, meets the end of the rule.
        var combo = Kit.Plate(card, Theme.Sand, (196, 176), (SealX, -168)).Object.Named("Combo").PopsIn();
        Kit.Label(combo, Theme.Body, (0, 46), Texts.Combo, width: 170);
        screen.Combo = new(combo, Kit.Label(combo, Theme.Display with { Size = 68 }, (0, -22), width: 176));
    }

    private static ResultCount Grade(DisplayObject card, Caption title, Color color, int line)
    {
        // The row starts at the card's left margin, so the offsets inside it count from there:
        // title 0 to 140, bar 150 to 424, number ending at 506. Rows are 48 apart.
        var row = Kit.Node(card, "Grade", (Left, -96 - (line * 48))).EntersFrom(Edge.Left, distance: Nudge);
        var style = Theme.Body with { Size = 30 };
        Kit.Label(row, style, default, title, TextAlign.Left, width: 140);
        return new(row, Kit.Label(row, style, (506, 0), align: TextAlign.Right), Kit.Bar(row, color, (274, 18), (287, 0)));
    }

    private static void Rank(DisplayObject card, Main_Result screen)
    {
        var effect = Kit.Node(card, "AllPerfect", (SealX, SealY - 10)).FadesIn();
        var glow = Kit.Image(effect, "Art/Glow", (380, 380));
        glow.Color = Theme.Amber;
        glow.Object.Breathes(1.12f);
        Kit.Node(effect, "Sparks").Add(new Particles
        {
            Picture = Kit.Art("Art/Icons/Sparkle"),
            Color = Theme.Amber,
            OtherColor = Theme.Seal,
            PlaysOnShow = true,
            Burst = 24,
            Rate = 7,
            Radius = (80, 100),
            Speed = (50, 150),
            Drag = 1.5f,
            Lifetime = (0.9f, 1.6f),
            Size = (14, 32),
            Spin = (-90, 90),
        });
        Kit.Pill(effect, Texts.AllPerfect, Theme.Plum, (220, 38), (0, -122));
        // Despite the property's name, this effect carries the all-perfect pill. Its sparks have
        // PlaysOnShow set, so they wait for the node to be shown.
        screen.FullComboEffect = effect.Hidden();

        screen.RankText = Kit.Seal(card, null, (176, 176), (SealX, SealY - 10));
        screen.RankText.Object.Parent!.PopsIn(fromScale: 2.2f);
    }

    private static void Buttons(DisplayObject controls, Main_Result screen)
    {
        const float Y = -366;
        screen.Controls = controls.Add<Group>();
        // From the button's centre to the screen's lower edge is half the screen height less 366;
        // a full button height on top starts the button wholly out of sight.
        var offScreen = (Screen.Area.Y / 2) + Y + Theme.ButtonHeight;
        screen.NextBtn = Kit.PrimaryButton(controls, Captions.Next, (Right - 145, Y), screen.ToNext).Object
            .EntersFrom(Edge.Bottom, distance: offScreen).Motion();
        screen.RetryBtn = Kit.Button(controls, Captions.Retry, (Right - 455, Y), screen.ToGame, width: 270, icon: "Retry").Object
            .EntersFrom(Edge.Bottom, distance: offScreen).Motion();

        var side = Kit.Node(controls, "SideButtons", (Right - 32, Theme.TopBar)).FadesIn(delay: 0.3f);
        screen.SideButtons = side.Motion();
        var community = Kit.IconButton(side, "Globe", default, null);
        community.MouseUpAsButtonEvent.Add(() => screen.OnFBIcon(community));
        var cloud = Kit.IconButton(side, "Cloud", (-80, 0), null);
        cloud.MouseUpAsButtonEvent.Add(() => screen.OnCloudIcon(cloud));

        // The plate starts with no width and SizeFitter takes it from the text plus padding. The
        // pivot on the right edge makes longer text grow to the left, away from the cloud button.
        var chip = Kit.Plate(side, Theme.Glass, (0, Theme.Target), (-126, 0), Shape.Round).Object.Named("CloudStatus");
        screen.CloudText = Kit.Label(chip, Theme.Small, (-24, 0), align: TextAlign.Right);
        chip.Pivot = new(1, 0.5f);
        chip.Add(new SizeFitter { Horizontal = true, Vertical = false, Source = screen.CloudText, Padding = new(24, 0) });
        chip.FadesIn().Hide();
    }
}
