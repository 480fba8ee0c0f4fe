/*
 * Tests the leaderboard from its data up to its page. The first tests need no screen: they merge a
 * score into a BoardList and parse server replies. The others choose a chart, put rivals on the
 * simulated server and open the page, whose rows they read as plain strings. Choose comes before
 * Open, since the page takes its song and difficulty from the static MGData, and Settle follows
 * whatever makes the page load another list.
 */
using Quorla.Desktop.Services;
using Quorla.Game.Screens.Front;
using Quorla.Game.Tests.Online;

namespace Quorla.Game.Tests.Screens.Front;

public sealed class LeaderBoardTests
{
    private static UI_LeaderBoard Page => UI_LeaderBoard.Instance;

    /// <summary>
    /// A row reads as rank, name and score, for example "1 Rival 0 950000". The query is lazy, so
    /// each use reads the screen afresh, and rows that are hidden are left out.
    /// </summary>
    private static IEnumerable<string> Rows => Page.RowsRoot.FindAllBelow<LeaderBoardElement>()
        .Where(row => row.Object.IsVisible)
        .Select(row => $"{row.Rank.Text} {row.Name.Text} {row.Score.Text}");

    /// <summary>
    /// In the strings the last character of a row is its score and the rest its name, so "me5" is
    /// the player with 5. A tie puts the player first: 5 merged into "a9 b5" gives "a9 me5 b5". A
    /// better score already on the board stays, so "me7" is not lowered to 5, while "me2" is raised
    /// to 5 and moves up past "b4".
    /// </summary>
    [Theory]
    [InlineData("", 5, "me5")]
    [InlineData("a9 b7", 5, "a9 b7 me5")]
    [InlineData("a9 b5", 5, "a9 me5 b5")]
    [InlineData("a9 b7 me7 c3", 5, "a9 me7 b7 c3")]
    [InlineData("a9 me7 b6", 5, "a9 me7 b6")]
    [InlineData("a9 b4 me2", 5, "a9 me5 b4")]
    [InlineData("a9 me2", 5, "a9 me5")]
    [InlineData("me2", 5, "me5")]
    public void The_player_stands_on_the_list_once_by_the_better_score(string board, int best, string merged)
    {
        var rows = board.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(row => new BoardRow(row[..^1], row[^1] - '0', 1));
        var list = new BoardList(0, 1, [.. rows]);
        list.Merge(new("me", best, 1));
        Assert.Equal(merged, string.Join(' ', list.Rows.Select(row => row.Name + row.Score)));
    }

    /// <summary>
    /// The fifty rivals score 999 down to 950. With 1 the player would be row 51 and is cut off.
    /// With 950 the player ties with rival 50 and takes that place. With 990 the player goes in
    /// ahead of rival 10, which pushes rival 50 out and leaves 49 last.
    /// </summary>
    [Theory]
    [InlineData(1, "50")]
    [InlineData(950, "me")]
    [InlineData(990, "49")]
    public void A_full_list_stays_at_fifty_rows(int best, string last)
    {
        var list = new BoardList(0, 1, [.. Enumerable.Range(1, 50).Select(place => new BoardRow($"{place}", 1000 - place, place))]);
        list.Merge(new("me", best, 1));
        Assert.Equal((50, last), (list.Rows.Count, list.Rows[^1].Name));
    }

    [Fact]
    public void Replies_are_read_with_their_gaps_and_refused_when_malformed() => Fresh.Run(() =>
    {
        GameBasicProcess.Instance.BasicInitialSet();
        // A dollar sign parts the columns and an apostrophe the entries within one. The second
        // entry has "undefined" for its name and its last value, which are read as "Traveller" and
        // 1.
        Assert.Equal(
            [new("Ann", 9, 1000), new BoardRow("Traveller", 7, 1)],
            BoardList.Parse("$9'7'$Ann'undefined'$1000'undefined$2$5")!.Rows);
        Assert.Empty(BoardList.Parse("$$$$2$5")!.Rows);
        // Among the refused replies are one with a column too few, one with two scores but a
        // single name, and one whose score is no number.
        Assert.All(["failed", "", "$9$Ann$1$2", "$9'7$Ann$1'1$2$5", "$x$Ann$1$2$5"], reply => Assert.Null(BoardList.Parse(reply)));
        Assert.Equal(new BoardEntry(true, 900, 3, 2, 5, 104), BoardEntry.Parse("1,900,3,2,5,104"));
        Assert.All(["No Result", "failed", "1,900,3,2"], reply => Assert.Null(BoardEntry.Parse(reply)));
    });

    [Fact]
    public void A_played_score_shows_on_both_boards_and_the_list_follows_the_chart() => Fresh.Run(player =>
    {
        Choose(player.LogIn());
        AddRivals(player, 950_000, 900_000, 700_000, 650_000, 600_000, 550_000, 500_000, 450_000);
        // 80 perfect notes of 100 make 800000 points, which is third behind 950000 and 900000.
        // With the eight rivals that gives the nine rows counted later.
        player.Finish(perfect: 80, miss: 20).WaitForNext();
        var closings = 0;
        Open(player, () => closings++).Screenshot("leaderboard");
        var own = $"3 {StoredAccount.DisplayName} 800000";
        Assert.Equal(["1 Rival 0 950000", "2 Rival 1 900000", own], Rows.Take(3));
        Assert.Equal("3", Page.OwnRow.Rank.Text);

        Settle(player.Tap("All time"));
        Assert.True(player.Sees(Texts.AllTimeBoard.Text));
        Assert.Equal((9, own), (Rows.Count(), Rows.ElementAt(2)));

        // The difficulty changes while the page is open, so its list is taken out and its
        // countdown set to bring a refresh. Nobody has a score on Hard, so the list must come up
        // empty.
        MGData.Difficulty = Difficulties.Hard;
        Page.ListUIOut();
        Page.RefreshCountDown = 1;
        Settle(player).Screenshot("leaderboard-empty");
        Assert.True(player.Sees("EmptyBoard") && !player.Sees("OwnRow"));
        Assert.Empty(Rows);

        player.Escape().WaitUntilGone("Leaderboard");
        MGData.Difficulty = Difficulties.Easy;
        Open(player, null).Tap("Close").WaitUntilGone("Leaderboard");
        // Escape ran the callback of the first opening. The second opening passed none, so the
        // count stays at one.
        Assert.Equal(1, closings);
    });

    [Fact]
    public void A_name_stored_before_the_rule_shows_without_its_control_and_direction_characters() => Fresh.Run(player =>
    {
        Choose(player.LogIn());
        AddRivals(player, 950_000, 900_000);
        player.Await(() => player.App.Backend.Server!.EditAsync(async rows =>
        {
            // In the first name the control characters, the line break and the direction override
            // go, while the printable "[2J" stays. The second has nothing printable, so the
            // default nickname stands in for it.
            foreach (var (username, nickname) in new[] { ("rival0", "Eve\u0007\u001b[2J\nX\u202Eevil"), ("rival1", "\u2066\r\n\u2069") })
            {
                var rival = (await rows.FindAsync(new ParseCriteria("_User").Where("username", username))).Single();
                await rows.UpdateAsync("_User", rival.Get<string>("objectId"), new Dictionary<string, object?> { ["nickname"] = nickname });
            }
        }).ContinueWith(edit => edit.IsCompletedSuccessfully));

        Settle(Open(player, null).Tap("All time"));
        Assert.Equal(["1 Eve[2JXevil 950000", $"2 {Texts.DefaultNickname.Text} 900000"], Rows.Take(2));
    });

    [Fact]
    public void Logging_in_from_the_page_puts_an_earlier_score_on_the_board() => Fresh.Run(player =>
    {
        Choose(player.SignIn());
        AddRivals(player, 900_000);
        // Saved on the device while nobody is logged in, so the list holds the rival alone until
        // the login below brings this score to the board.
        SongLibData.NowSongData.SaveScore(750_000, autoRank: true);
        Settle(Open(player, null).Tap("All time")).Screenshot("leaderboard-log-in");
        Assert.Single(Rows);
        Settle(player.Tap("Log in").WaitFor("OwnRow"));
        Assert.Equal($"2 {StoredAccount.DisplayName} 750000", Rows.Last());
        Assert.True(player.Sees("OwnRow") && !player.Sees("Log in"));
    });

    [Fact]
    public void A_better_score_on_the_board_raises_the_local_record() => Fresh.Run(new Setup { Device = DevicePlatform.IPhone }, player =>
    {
        Choose(player.LogIn());
        // The score goes to the server and not to the local record, so the values asserted below
        // can come only from opening the page. Index 0 there is Easy.
        player.Ask<int>(done => Parse_LeaderBoard.Instance.UpdateCloudHighScore(910_000, 0, Difficulties.Easy, RankCode.FullCombo, done));
        Settle(Open(player, null).Tap("All time"));
        Assert.Equal((910_000, RankCode.FullCombo), (SongLibData.NowSongData.Score[0], SongLibData.NowSongData.Rank[0]));
        player.Escape().WaitUntilGone("Leaderboard");
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_list_the_page_says_why_and_closes(bool isOnline) => Fresh.Run(player =>
    {
        Choose(player);
        player.Link().Break(LinkFault.Fail);
        SimulatedPhone.Handset.IsOnline = isOnline;
        var isClosed = false;
        Page.Show(() => isClosed = true, UI_LeaderBoard.Type.Month);
        player.WaitFor((isOnline ? Texts.ServerError : Texts.NoNetwork).Text).Wait(1).Escape().WaitFor(() => isClosed);
    });

    [Fact]
    public void A_page_closed_from_outside_ignores_its_late_reply() => Fresh.Run(player =>
    {
        Choose(player);
        player.Link().Break(LinkFault.Fail);
        Page.Show(() => Assert.Fail("The opener's callback ran."), UI_LeaderBoard.Type.Month);
        // Closed before the failing reply is in. The wait then gives it time to arrive, when it
        // must neither run the callback nor show an error.
        Page.Close(null);
        player.Wait(2);
        Assert.False(player.Sees("Leaderboard") || player.Sees(Texts.ServerError.Text));
    });

    private static void Choose(Player player)
    {
        player.EnterQuietHall();
        (MGData.SongID, MGData.Difficulty) = (0, Difficulties.Easy);
    }

    private static Player Open(Player player, Action? onClose)
    {
        Page.Show(onClose, UI_LeaderBoard.Type.Month);
        return Settle(player);
    }

    /// <summary>
    /// Rivals are named by their place in the argument list, so scores given in falling order make
    /// "Rival 0" the leader.
    /// </summary>
    private static void AddRivals(Player player, params int[] scores) =>
        player.AddRivals(songId: 0, Difficulties.Easy, [.. scores.Select((score, index) => ($"Rival {index}", score))]);

    /// <summary>
    /// The fixed wait comes first because the page may still be in Show with its old list just
    /// after a tap, which would end the second wait too early.
    /// </summary>
    private static Player Settle(Player player) => player.Wait(3).WaitFor(() => Page.MyProcess == UI_LeaderBoard.Process.Show);
}
