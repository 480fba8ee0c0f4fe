/*
 * Turns the game's leaderboard calls into work on a Board and formats the answers as delimited
 * text. The uploads and updates check their numbers, pick the all-time or this month's board for
 * the chart, and leave it to Board.SubmitAsync to keep only improvements. In those calls a score
 * or rank of 0 means that none is offered. The list and own-entry functions share one formatter
 * each, whichever board they are given.
 */
using System.Globalization;
using Quorla.Backend.Schema;
using Quorla.Backend.Storage;
using Quorla.ParseClient;

namespace Quorla.Backend.Functions;

/// <summary>The functions that fill the boards and read them out.</summary>
internal static class Leaderboards
{
    private const string Success = "success";
    private const string NoEntry = "No Result";
    private const string Missing = "undefined";
    private const string PartSeparator = "$";
    private const string ItemSeparator = "'";

    private const int BestScore = 1_000_000;
    private const int LowestRank = 100;
    private const int BestRank = 108;

    public static async Task<string> UploadScore(FunctionCall call)
    {
        await AllTime(call).SubmitAsync(call.SessionUser, Score(call, least: 1), RankCode(call.Int("rank", most: BestRank)));
        return Success;
    }

    /// <summary>
    /// Offers no rank, so month rows hold none and their entries end after the song.
    /// </summary>
    public static async Task<string> UploadMonthScore(FunctionCall call)
    {
        await ThisMonth(call).SubmitAsync(call.SessionUser, Score(call, least: 1), rank: 0);
        return Success;
    }

    /// <summary>Takes the rank as its step above the lowest code. A rank alone puts nobody on a board.</summary>
    public static async Task<string> UploadRank(FunctionCall call)
    {
        var board = AllTime(call);
        // A step of 1 becomes 101 and a step of 8 becomes 108.
        var rank = LowestRank + call.Int("rank", least: 1, most: BestRank - LowestRank);
        await board.SubmitAsync(call.SessionUser, score: 0, rank);
        // A score of 0 creates no row, so the lookup tells whether the user was already on the
        // board.
        return await board.RowOfAsync(call.SessionUser) != null ? Success : NoEntry;
    }

    public static Task<string> UpdateScores(FunctionCall call) =>
        UpdateRows(call, Fields.Score, BestScore, (board, score) => board.SubmitAsync(call.SessionUser, score, rank: 0));

    public static Task<string> UpdateRanks(FunctionCall call) =>
        UpdateRows(call, Fields.Rank, BestRank, (board, rank) => board.SubmitAsync(call.SessionUser, score: 0, RankCode(rank)));

    public static Task<string> List(FunctionCall call) => List(call, AllTime(call));

    public static Task<string> MonthList(FunctionCall call) => List(call, ThisMonth(call));

    /// <summary>Also takes the device's best score, so that one played before logging in reaches the board.</summary>
    public static async Task<string> OwnEntry(FunctionCall call)
    {
        var board = AllTime(call);
        // The submission finishes before Entry reads the row, so the answer shows the score just
        // stored, and its result becomes the entry's first number.
        return await Entry(call, board, await board.SubmitAsync(call.SessionUser, Score(call, least: 0), rank: 0));
    }

    /// <summary>The score sent along is the device's best of all time, which says nothing about this month.</summary>
    public static Task<string> OwnMonthEntry(FunctionCall call) => Entry(call, ThisMonth(call), justStored: false);

    private static Board AllTime(FunctionCall call)
    {
        var (song, difficulty) = Chart(call);
        return Board.AllTime(call.Store, song, difficulty);
    }

    private static Board ThisMonth(FunctionCall call)
    {
        var (song, difficulty) = Chart(call);
        return Board.OfMonth(call.Store, call.Now, song, difficulty);
    }

    /// <summary>There is a board for each chart of the catalogue, and for nothing else.</summary>
    private static (int Song, int Difficulty) Chart(FunctionCall call)
    {
        var (song, difficulty) = (call.Int("songId"), call.Int("diff", least: 1));
        return call.Catalogue.HasChart(song, difficulty) ? (song, difficulty) : throw FunctionCall.Refuse("There is no such chart.");
    }

    private static int Score(FunctionCall call, int least) => call.Int("score", least, BestScore);

    /// <summary>A device sends a number below the codes for a song it has no rank for.</summary>
    private static int RankCode(int sent) => sent >= LowestRank ? sent : 0;

    /// <summary>
    /// The parameter names both the request's list and the row's field, so the two must stay
    /// spelled alike. Values pair with ids by position.
    /// </summary>
    private static async Task<string> UpdateRows(FunctionCall call, string parameter, int most, Func<Board, int, Task> submit)
    {
        var ids = call.List<string>("id");
        var values = call.List<int>(parameter);
        if (ids.Count != values.Count || values.Any(value => value < 0 || value > most))
        {
            throw FunctionCall.Refuse($"Each id takes one {parameter} from 0 to {most}.");
        }

        var everyOwnRow = new ParseCriteria(Classes.Board) { Limit = int.MaxValue }.Where(Fields.User, call.SessionUser);
        var own = (await call.Store.FindAsync(everyOwnRow)).ToDictionary(row => row.Id());
        // Ownership of the whole list is checked before the first write, so a request with one
        // foreign or unknown id changes nothing.
        if (!ids.All(own.ContainsKey))
        {
            throw FunctionCall.Refuse("Only the caller's own rows can be updated.");
        }

        foreach (var (row, value) in ids.Select(id => own[id]).Zip(values))
        {
            // Skips values that cannot improve the row as it was read. SubmitAsync reads the row
            // again and compares once more, so an id listed twice ends with its larger value. The
            // loop therefore has to wait for each submission in turn.
            if (value > row.GetOrDefault(parameter, 0))
            {
                await submit(Board.AllTime(call.Store, row.Get<int>(Fields.Song), row.Get<int>(Fields.Difficulty)), value);
            }
        }

        return Success;
    }

    private static async Task<string> List(FunctionCall call, Board board)
    {
        var rows = await board.TopAsync();
        var userIds = rows.ConvertAll(row => row.Get<ParsePointer>(Fields.User).ObjectId);
        var listed = new ParseCriteria(ParseNames.UserClass).Where(ParseNames.ObjectId, ParseComparison.In, userIds);
        var usersById = (await call.Store.FindAsync(listed)).ToDictionary(user => user.Id());
        // Puts the users back in the order of the rows, since the search promises none. A row
        // whose user was not found gets an empty document, which keeps the lists equally long and
        // reads as "undefined".
        var users = userIds.ConvertAll(id => usersById.GetValueOrDefault(id, ParseDocument.Empty));

        // The empty first part makes the answer start with the separator: scores 900 and 800 on
        // song 17, difficulty 2, could give "$900'800$Ann'undefined$3'undefined$2$17".
        return string.Join(
            PartSeparator,
            "",
            string.Join(ItemSeparator, rows.Select(row => row.Get<int>(Fields.Score))),
            string.Join(ItemSeparator, users.Select(Nickname)),
            string.Join(ItemSeparator, users.Select(Head)),
            board.Difficulty,
            board.Song);
    }

    private static string Nickname(ParseDocument user)
    {
        // A separator inside a nickname would shift the parts that follow it, so both are removed;
        // a name with nothing left counts as missing.
        var name = user.GetOrDefault(Fields.Nickname, "").Replace(PartSeparator, "").Replace(ItemSeparator, "");
        return name.Length > 0 ? name : Missing;
    }

    private static string Head(ParseDocument user)
    {
        var head = user.GetOrDefault(Fields.Head, "");
        // Only plain digits that fit an int pass, with no sign or spaces, so a head cannot bring
        // in a separator either. The text is returned as stored.
        return int.TryParse(head, NumberStyles.None, CultureInfo.InvariantCulture, out _) ? head : Missing;
    }

    private static async Task<string> Entry(FunctionCall call, Board board, bool justStored)
    {
        if (await board.RowOfAsync(call.SessionUser) is not { } row)
        {
            return NoEntry;
        }

        var position = await board.PositionOfAsync(row);
        var entry = string.Join(',', justStored ? 1 : 0, row.Get<int>(Fields.Score), position, board.Difficulty, board.Song);
        // The rank comes last and only if the row has one: "1,900,3,2,17,105" is a new best of 900
        // at position 3 on difficulty 2 of song 17, with rank 105.
        return row.TryGet(Fields.Rank, out int rank) ? $"{entry},{rank}" : entry;
    }
}
