/*
 * Builds the queries for one leaderboard from a single set of equality conditions, so that reading
 * the top, finding a user's row, placing it and storing a score address the same rows. Rows with
 * equal scores carry a tie number, counted from 1 for each score. SubmitAsync hands it out, and
 * TopAsync and PositionOfAsync order by it.
 */
using Quorla.Backend.Schema;
using Quorla.Backend.Storage;
using Quorla.ParseClient;

namespace Quorla.Backend.Functions;

/// <summary>The rows of one song and difficulty, of all time or of one month: best score first, and among equals the earliest.</summary>
internal sealed class Board
{
    private const int TopRows = 50;

    private readonly IRecordStore store;
    private readonly ParseCriteria rows;

    private Board(IRecordStore store, ParseCriteria ofPeriod, int song, int difficulty)
    {
        this.store = store;
        rows = ofPeriod.Where(Fields.Song, song).Where(Fields.Difficulty, difficulty);
        Song = song;
        Difficulty = difficulty;
    }

    public int Song { get; }

    public int Difficulty { get; }

    public static Board AllTime(IRecordStore store, int song, int difficulty) =>
        new(store, new ParseCriteria(Classes.Board), song, difficulty);

    /// <summary>
    /// The month is one number, so April 2031 becomes 203104.
    /// </summary>
    public static Board OfMonth(IRecordStore store, DateTime date, int song, int difficulty) =>
        new(store, new ParseCriteria(Classes.MonthBoard).Where(Fields.Month, (date.Year * 100) + date.Month), song, difficulty);

    public Task<List<ParseDocument>> TopAsync() =>
        store.FindAsync(rows.OrderByDescending(Fields.Score).OrderBy(Fields.TieOrder) with { Limit = TopRows });

    public Task<ParseDocument?> RowOfAsync(ParsePointer user) => store.FirstAsync(rows.Where(Fields.User, user));

    /// <summary>From 1.</summary>
    public async Task<int> PositionOfAsync(ParseDocument row)
    {
        var score = row.Get<int>(Fields.Score);
        // Counts the rows ahead instead of reading the board: among 900, 800 (tie 1) and 800 (tie
        // 2), the last has one better and one earlier, so it is at 3.
        var better = rows.Where(Fields.Score, ParseComparison.Greater, score);
        var earlier = rows.Where(Fields.Score, score).Where(Fields.TieOrder, ParseComparison.Less, row.GetOrDefault(Fields.TieOrder, 0));
        var counts = await Task.WhenAll(store.CountAsync(better), store.CountAsync(earlier));
        return counts.Sum() + 1;
    }

    /// <summary>Keeps the user's best score and best rank, each on its own; 0 offers none. True when the score was a new best.</summary>
    public async Task<bool> SubmitAsync(ParsePointer user, int score, int rank)
    {
        var row = await RowOfAsync(user);
        var isBest = score > (row?.GetOrDefault(Fields.Score, 0) ?? 0);
        if (row == null && !isBest)
        {
            return false;
        }

        // A new row copies its fields from the query's conditions, so later searches of this board
        // find it; that needs each condition to be an equality.
        var changes = row != null ? [] : rows.Where(Fields.User, user).Conditions.ToDictionary(key => key.Field, key => key.Value);
        if (isBest)
        {
            // The user queues behind the last holder of this score, or gets 1 when there is none.
            var lastEqual = await store.FirstAsync(rows.Where(Fields.Score, score).OrderByDescending(Fields.TieOrder));
            changes[Fields.Score] = score;
            changes[Fields.TieOrder] = (lastEqual?.GetOrDefault(Fields.TieOrder, 0) ?? 0) + 1;
        }

        if (rank > (row?.GetOrDefault(Fields.Rank, 0) ?? 0))
        {
            changes[Fields.Rank] = rank;
        }

        if (changes.Count > 0)
        {
            await store.SaveAsync(rows.ClassName, row, changes);
        }

        return isBest;
    }
}
