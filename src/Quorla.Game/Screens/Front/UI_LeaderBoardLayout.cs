/*
 * Builds the leaderboard's object tree: Build makes the page component, then passes it to List and
 * Buttons, which store in it the controls they create. Row draws one line of the board and serves
 * twice, for rows made from UI_LeaderBoard.RowTemplate and for the player's own row at the foot.
 * Positions are offsets from the parent's centre with y pointing up. Pictures, names and scores
 * start out empty here.
 */
namespace Quorla.Game.Screens.Front;

/// <summary>The leaderboard: a tall card on the left, with the two kinds above the list and the player's own row below it.</summary>
internal static class UI_LeaderBoardLayout
{
    private const float Width = 680;
    private const float Height = 820;
    private const float RowWidth = 590;
    /// <summary>
    /// The card's lower edge is at -410, so a row 68 high centred here spans -382 to -314, below
    /// the rule at -298.
    /// </summary>
    private const float FootY = -348;
    private const int Weeks = 4;

    [Template("prefab/Com/UI_LeaderBoard")]
    private static void Build(DisplayObject root)
    {
        var page = root.Add(new UI_LeaderBoard());
        root.Order = Layer.Page;
        root.Add(new BackListener { Pressed = page.Close, HearsIPhone = true });

        // Half the card's width past the left edge puts the card's left side on that edge.
        page.Window = Kit.Node(root, "Leaderboard", (Theme.Edges.Left + (Width / 2), 0));
        var card = Kit.Card(page.Window, (Width, Height)).EntersFrom(Edge.Left, distance: 300);
        // Picture n comes from Art/Weeks/n, here 0 to 3, so a larger Weeks needs more art under
        // that path.
        page.WeekPictures = [.. Enumerable.Range(0, Weeks).Select(week => Kit.Art($"Art/Weeks/{week}"))];
        page.WeekIcon = Kit.Image(card, null, (64, 64), (-270, 356));
        page.TitleText = Kit.Label(card, Theme.Heading, (0, 356), width: 440);

        List(card, page);
        Kit.Rule(card, RowWidth, (0, FootY + 50));
        page.OwnRow = Row(Kit.Node(card, "OwnRow", (0, FootY)), Color.Lerp(Theme.Jade, Theme.Paper, 0.45f));
        page.OwnRow.Object.EntersFrom(Edge.Bottom, distance: 24);
        // This node shares the card's size and centre, so FootY means the same height in Buttons
        // as it does here.
        Buttons(Kit.Node(card, "Controls", size: (Width, Height)), page);
    }

    [Template(UI_LeaderBoard.RowTemplate)]
    private static void BuildRow(DisplayObject root) => Row(root, Theme.Sand);

    private static void List(DisplayObject card, UI_LeaderBoard page)
    {
        const float Y = -24;
        page.Scroll = Kit.Scroll(card, (RowWidth + 10, 532), (0, Y));
        // The shift cancels RestingX: a row standing at x = RestingX in this node is centred in
        // the scroll's content.
        page.RowsRoot = Kit.Node(page.Scroll.Content, "Rows", (-UI_LeaderBoard.RestingX, 0));

        page.Spinner = Kit.Node(card, "Waiting", (0, Y)).FadesIn(delay: 0.2f);
        var disc = Kit.Plate(page.Spinner, Theme.Plum, (112, 112), radius: Shape.Round).Object;
        var turning = Kit.Image(disc, "Art/Spinner", (76, 76)).Object.Motion();
        turning.RotationFlag = true;
        // Linear easing keeps the speed even across the loop's seam; a curved one would make the
        // spinner falter every 1.2 seconds.
        turning.RotationSetMode = new()
        {
            Mode = Tool_Tweenix.Style.By,
            Value = -Vector3.UnitZ,
            Time = 1.2f,
            Looptype = TweenLoopType.loop,
            EaseType = TweenEaseType.linear,
        };

        page.EmptyHint = Kit.Node(card, "EmptyBoard", (0, Y)).PopsIn();
        page.EmptyHead = Kit.Image(page.EmptyHint, null, (200, 200), (0, 60));
        Kit.Paragraph(page.EmptyHint, Theme.Body, (RowWidth - 20, 90), (0, -100), FrontCaptions.EmptyBoard, color: Theme.SoftInk);
    }

    private static void Buttons(DisplayObject controls, UI_LeaderBoard page)
    {
        page.Controls = controls.Add<Group>();
        Kit.CloseButton(controls, page.Close);
        // The tab's number is cast straight to UI_LeaderBoard.Type, so the captions must stay in
        // the order of that enum's values.
        page.Kinds = Kit.Tabs(
            controls, [FrontCaptions.World, FrontCaptions.Month], 230, (0, 286), kind => page.OnSwitchBtn((UI_LeaderBoard.Type)kind));
        // Spreads the tabs by 8%: one at x = 100 gets a frame at 108 and then sits at 0 inside it.
        // The frame must be placed before X is cleared, since it is worked out from X.
        foreach (var tab in page.Kinds.Tabs.Select(button => button.Object))
        {
            tab.SetParent(Kit.Node(page.Kinds.Object, "Frame", (tab.X * 1.08f, 0)));
            tab.X = 0;
        }

        // Takes the same strip as the own row, so the two overlap if both are shown.
        var prompt = Kit.Node(controls, "LogInPrompt", (0, FootY)).FadesIn();
        page.LoginPrompt = prompt.Motion();
        Kit.Label(prompt, Theme.Body, (-RowWidth / 2, 0), FrontCaptions.LogInPrompt, TextAlign.Left, width: 380);
        var logIn = Kit.Button(prompt, FrontCaptions.LogIn, ((RowWidth / 2) - 95, 0), null, 190, color: Theme.Jade, height: 60);
        // Added afterwards because the handler passes the button itself, which does not exist
        // until Kit.Button returns.
        logIn.MouseUpAsButtonEvent.Add(() => page.OnLoginBtn(logIn));
    }

    private static LeaderBoardElement Row(DisplayObject root, Color color)
    {
        // Negative, -295, so -Left below is the row's right edge.
        const float Left = -RowWidth / 2;
        var plate = Kit.Plate(root, color, (RowWidth, 68), radius: 14).Object;
        // Shares its centre with the rank number and stays invisible until it is given a colour.
        var medal = Kit.Plate(plate, Color.Clear, (46, 46), (Left + 44, 0), Shape.Round);
        var row = new LeaderBoardElement
        {
            ImageControl = root.Add<Group>(),
            Medal = medal,
            Rank = Kit.Label(plate, Theme.Body.Bold, (Left + 44, 0), width: 80),
            Head = Kit.Image(plate, null, (56, 56), (Left + 118, 0)),
            DefHeadIcon = Kit.Art("Art/AnyHead"),
            Name = Kit.Label(plate, Theme.Body, (Left + 160, 0), align: TextAlign.Left, width: 270),
            Score = Kit.Label(plate, Theme.Body, (-Left - 20, 0), align: TextAlign.Right),
        };

        // Nicknames are other players' own words, and may be of any width.
        (row.Name.Markup, row.Name.MinFontSize) = (false, 12);
        return root.Add(row);
    }
}
