/*
 * Builds the face that shows one song in full: the role's picture, a card with cover, credits,
 * score and difficulty, and a row of buttons below. Build calls Panel after Wheel, and Panel
 * leaves its parts in a SongSetObj on the screen, whose methods take the presses. Places inside
 * the card count from the card's centre, while PanelAt and the button row count from the page's.
 * Tips adds PanelAt and DifficultyAt to aim a bubble, so moving either moves that bubble too.
 */
using Xy = (float X, float Y);

namespace Quorla.Game.Screens.Front;

// The song panel and its buttons.
internal static partial class SelectSongLayout
{
    /// <summary>
    /// The card is 700 wide, so its left edge is at -350 and this leaves a margin of 30.
    /// </summary>
    private const float PanelLeft = -320;
    private const float ButtonRowY = -355;

    private static readonly Xy PanelAt = (410, 25);
    private static readonly Xy DifficultyAt = (165, -222);

    private static void Panel(DisplayObject page, Main_SelectSong screen)
    {
        const float RoleHeight = 800, RoleWidth = RoleHeight * 0.8f;
        var panel = Kit.Node(page, "SongPanel");
        // Stands the picture on the screen's lower edge: with an area 900 high the centre is at
        // (800 - 900) / 2 = -50, and the foot at -450.
        var role = Kit.Image(panel, null, (RoleWidth, RoleHeight), (-360, (RoleHeight - Screen.Area.Y) / 2));
        role.Object.EntersFrom(Edge.Left, distance: 60);

        var card = Kit.Card(panel, (700, 590), PanelAt).EntersFrom(Edge.Right);
        Kit.Plate(card, Theme.Plum, (640, 250), (0, 140), radius: 10);
        var cover = Kit.Image(card, null, (640, 250), (0, 140), ImageFit.Cover);
        cover.CornerRadius = 10;
        SpectrumObjLayout.Build(card, (610, 80), (0, 23), Theme.Paper.WithAlpha(0.7f));

        var singer = Kit.Button(card, null, (PanelLeft + 110, -118), screen.OnSingerPage, 220, "Microphone", height: Theme.Target);
        var details = Kit.Button(card, null, (PanelLeft + 372, -118), screen.OnSongDetailsPage, 284, "Book", height: Theme.Target);
        Kit.Label(card, Theme.Small, (PanelLeft + 4, -186), SelectSongCaptions.Best, TextAlign.Left, color: Theme.SoftInk);

        var difficulty = Kit.Node(card, "Difficulty", DifficultyAt, (310, Theme.ButtonHeight));
        var difficultyGround = Kit.Plate(difficulty, Theme.Jade, (310, Theme.ButtonHeight), radius: Shape.Round).Object;
        Kit.Icon(difficultyGround, "Swap", 32, (-116, 0));

        Xy startAt = (PanelAt.X + 205, ButtonRowY);
        var glow = Kit.Plate(panel, Color.Clear, (314, Theme.ButtonHeight + 24), startAt, Shape.Round);
        glow.Softness = 10;
        var start = Kit.PrimaryButton(panel, Captions.Start, startAt, screen.OnStartButton);
        var movie = Kit.Node(start.Object.Named("StartButton").PopsIn(0.2f), "Movie");
        Kit.Icon(movie, "Ad", 44, (-98, 0));
        Kit.Label(movie, Theme.Body, (26, 15), Texts.WatchAd, width: 190);

        Kit.IconButton(panel, "Help", (PanelAt.X - 315, ButtonRowY), null, Theme.ButtonHeight, Theme.Plum).OnClick(screen.OnTeachingPage);
        // Hangs on the page and not on the panel, so hiding the panel leaves it alone; the screen
        // shows and hides it through RankIcon.
        var rank = Kit.Button(
            page, SelectSongCaptions.Ranking, (PanelAt.X - 112, ButtonRowY), screen.OnRankButton, 280, "Trophy", Theme.Plum);
        screen.RankIcon = rank.Object.Named("RankButton").FadesIn();

        // The two icons are found by the names given to Kit.Button above, and First throws if a
        // name no longer matches.
        screen.SongSet = panel.Add(new SongSetObj
        {
            RoleImage = role,
            Cover = cover,
            SongName = Kit.Label(card, Theme.Title, (PanelLeft, -36), align: TextAlign.Left, width: 640),
            SingerNameText = singer.Title(),
            InfoIcon = singer.Object.Named("Singer").Children.First(child => child.Name == "Microphone"),
            SongDetailsText = details.Title(),
            SongDetailsIcon = details.Object.Named("Details").Children.First(child => child.Name == "Book"),
            SongDetailsIconZERO = Kit.Label(details.Object, Theme.Body, text: Texts.Lyrics, width: 220).Object,
            ScoreText = Kit.Label(card, Theme.Title, (PanelLeft + 2, -232), align: TextAlign.Left),
            RankBadge = RankBadge(card, 100, (266, -116)),
            DiffBg = difficultyGround.Motion(),
            DiffTitle = Kit.Label(difficultyGround, Theme.Heading with { Size = 32 }, (-12, 0), width: 160),
            DiffValue = Kit.Label(difficultyGround, Theme.Heading.Bold, (116, 0), align: TextAlign.Right),
            DiffValue_Plus = Kit.Label(difficultyGround, Theme.Small.Bold with { Size = 16 }, (126, 10)),
            StartBg = glow.Object.Motion(),
            StartText = start.Title().Object,
            StartLockIcon = Kit.Icon(start.Object, "Lock", 44).Object,
            MovieIcon = movie,
            AdCountText = Kit.Label(movie, Theme.Small, (26, -16), width: 190),
            FreePlayText = Kit.Label(start.Object, Theme.Heading, text: SelectSongCaptions.FreePlay, width: 250).Object,
        });
        Kit.Pressable(difficulty, screen.DiffSet);
        // Rounds the cover that Kit.Pressable has just added, to match the plate. It is found as
        // the last child, so nothing may be added to the node between these two lines.
        difficulty.Children[^1].Get<Shape>().CornerRadius = Shape.Round;
        panel.FadesIn().Hide();
    }
}
