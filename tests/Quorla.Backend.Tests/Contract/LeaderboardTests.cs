/*
 * Checks the leaderboard functions by comparing their exact reply strings, both for the all-time
 * board and for the month's. A test signs up fresh players, uploads scores for one song at
 * difficulty 2, asks a board through Ask, and reads stored rows back where a reply alone would not
 * reveal a wrong write. Named prepares players whose profile text could upset the reply format,
 * and Best reduces a player's rows to one score and rank. Rows that no logged-in player could
 * write go through Master.
 */
using Quorla.Backend.Tests.Support;
using Quorla.ParseClient;

namespace Quorla.Backend.Tests.Contract;

public sealed class LeaderboardTests : ContractTest
{
    /// <summary>
    /// xUnit builds a new instance for each test, so a test takes its own song here; the exact
    /// lists and positions below hold only while no other rows stand on that board.
    /// </summary>
    private readonly int songId = NewSong();

    [Fact]
    public async Task The_list_is_best_first_then_earliest_and_no_name_can_break_it()
    {
        // Split at '$', a reply is an empty part, then scores, nicknames, heads, difficulty and
        // song, with the rows inside a part joined by an apostrophe. An empty board keeps its
        // separators.
        Assert.Equal($"$$$$2${songId}", await Ask(Connect(), "AskLeaderBoardNew"));
        // Both separators occur in these values. "$Wr'en" comes back as Wren, "$'" has nothing
        // left and reads undefined, and the head "1$" reads undefined rather than 1.
        var (late, early, best) = (await Named("$Wr'en", "12"), await Named("$'", "1$"), await NewPlayerAsync());
        await late.Upload(songId, 100);
        await early.Upload(songId, 500);
        await late.Upload(songId, 500);
        // Early repeats its 500 after late has reached it. That raises the rank to 104 but leaves
        // the tie decided by who got to 500 first, so early stays second.
        await early.Upload(songId, 500, rank: 104);
        await best.Upload(songId, 1_000_000, rank: 108);

        Assert.Equal(
            $"$1000000'500'500$undefined'undefined'Wren$undefined'undefined'12$2${songId}", await Ask(Connect(), "AskLeaderBoardNew"));
        Assert.Equal($"0,500,2,2,{songId},104", await Ask(early, "AskMyLeaderBoard"));
        Assert.Equal($"0,500,3,2,{songId},100", await Ask(late, "AskMyLeaderBoard"));
    }

    [Fact]
    public async Task The_list_ends_at_fifty_and_positions_go_on()
    {
        var player = await NewPlayerAsync();
        await player.Upload(songId, 1);
        // Scores 2 to 53 make 52 rows above the player's 1. The list shows 53 down to 4, which is
        // fifty entries, while the player's position is still counted as 53.
        for (var score = 2; score <= 53; score++)
        {
            var row = Master.NewObject("LeaderBoard");
            (row["user"], row["songNumber"], row["diffculty"], row["score"]) = (ParsePointer.ToUser($"gone{score}"), songId, 2, score);
            await row.SaveAsync();
        }

        Assert.Equal(string.Join('\'', Enumerable.Range(4, 50).Reverse()), (await Ask(player, "AskLeaderBoardNew")).Split('$')[1]);
        Assert.StartsWith("0,1,53,", await Ask(player, "AskMyLeaderBoard"));
    }

    [Fact]
    public async Task The_best_score_and_the_best_rank_are_kept_each_on_its_own()
    {
        var player = await NewPlayerAsync();
        Assert.Equal("success", await player.Upload(songId, 900, rank: 101));
        await player.Upload(songId, 800, rank: 105);
        await player.Upload(songId, 1_000_001).IsRefused();
        Assert.Equal((900, 105), await Best(player));

        // UploadRank takes the bare 7 and the row then holds 107, whereas Upload above passes
        // ranks that are stored as given.
        Assert.Equal("success", await player.Call("UploadRank", new { diff = 2, songId, rank = 7 }));
        Assert.Equal((900, 107), await Best(player));
    }

    [Fact]
    public async Task Only_the_catalogues_charts_have_boards_and_no_score_beats_the_best()
    {
        var content = Catalogue.Shipped;
        var noSP = content.Charts.First(chart => !content.HasChart(chart.Song, Catalogue.SPDifficulty)).Song;
        var player = await NewPlayerAsync();
        (int Song, int Diff)[] unknown = [(10_000, 2), (-1, 2), (songId, 0), (songId, 6), (noSP, Catalogue.SPDifficulty)];
        foreach (var (song, diff) in unknown)
        {
            await player.Call("UploadScore", new { diff, score = 500, songId = song, rank = 100 }).IsRefused();
            await player.Call("UpdateMonthScore", new { diff, score = 500, songId = song }).IsRefused();
            await player.Call("UploadRank", new { diff, songId = song, rank = 1 }).IsRefused();
            await player.Call("AskMyLeaderBoard", new { diff, score = 500, songId = song }).IsRefused();
        }

        await player.Upload(songId, 1_000_001).IsRefused();
        await player.Call("UpdateMonthScore", new { diff = 2, score = 1_000_001, songId }).IsRefused();
        Assert.Empty(await player.Scores());
        Assert.Empty(await Master.Query("MonthLeaderBoard").WhereEqualTo("user", player.CurrentUser!).FindAsync());
        Assert.Equal("success", await player.Upload(songId, 1_000_000));
    }

    [Fact]
    public async Task The_devices_best_reaches_the_all_time_board_and_never_the_months()
    {
        var player = await NewPlayerAsync();
        Assert.Equal("No Result", await Ask(player, "AskMyLeaderBoard", score: 0));
        // The leading 1 marks that the score sent, 600, was taken over into the board; a reply
        // from a row that already stood as good or better starts with 0.
        Assert.Equal($"1,600,1,2,{songId}", await Ask(player, "AskMyLeaderBoard", score: 600));
        Assert.Equal("No Result", await Ask(player, "AskMyMonthLeaderBoard", score: 600));

        Assert.Equal("success", await Ask(player, "UpdateMonthScore", score: 300));
        await Ask(player, "UpdateMonthScore", score: 200);
        Assert.Equal($"0,300,1,2,{songId}", await Ask(player, "AskMyMonthLeaderBoard", score: 600));
    }

    [Fact]
    public async Task A_sync_raises_the_callers_own_rows_only()
    {
        var (player, other) = (await NewPlayerAsync(), await NewPlayerAsync());
        await player.Upload(songId, 500, rank: 103);
        await other.Upload(songId, 500, rank: 103);
        var (own, foreign) = ((await player.Scores())[0].ObjectId, (await other.Scores())[0].ObjectId);

        await player.Call("UpdateMyScores", new { id = new[] { own, foreign }, score = new[] { 900, 900 } }).IsRefused();
        await player.Call("UpdateMyScores", new { id = new[] { own }, score = new[] { 900, 900 } }).IsRefused();
        // A rank of 0 is accepted but lowers nothing. The check below also shows that the refused
        // mixed list left even the caller's own row at 500.
        await player.Call("UpdateMyRanks", new { id = new[] { own }, rank = new[] { 0 } });
        Assert.Equal((500, 103), await Best(player));

        await player.Call("UpdateMyScores", new { id = new[] { own }, score = new[] { 700 } });
        await player.Call("UpdateMyRanks", new { id = new[] { own }, rank = new[] { 106 } });
        Assert.Equal(((700, 106), (500, 103)), (await Best(player), await Best(other)));
    }

    private static async Task<(int Score, int Rank)> Best(ParseConnection player)
    {
        // Single also proves that repeated uploads share one row, since a second row for the chart
        // would fail here.
        var row = Assert.Single(await player.Scores());
        return (row.Get<int>("score"), row.Get<int>("rank"));
    }

    private Task<string> Ask(ParseConnection caller, string function, int score = 0) =>
        caller.Call(function, new { diff = 2, score, songId });

    private async Task<ParseConnection> Named(string nickname, string head)
    {
        var player = await NewPlayerAsync();
        var user = player.CurrentUser!;
        (user["nickname"], user["head"]) = (nickname, head);
        await user.SaveAsync();
        return player;
    }
}
