using System.Globalization;
using System.Text;
using Quorla.Backend.Schema;
using Quorla.Backend.Storage;
using Quorla.ParseClient;

namespace Quorla.Backend.Functions;

/// <summary>The operators' statistics of players, and the purge of month boards that nobody reads any more.</summary>
internal static class Reports
{
    /// <summary>The most rows that one call reads or deletes.</summary>
    private const int MostRows = 100_000;

    /// <summary>How many rows one step of a purge deletes, which is as long as a player's call can wait for it.</summary>
    private const int RowsAStep = 100;

    /// <summary>
    /// The players who own at least "QueryCount" different heads, most first: a line feed, then "user id,heads" and a line feed for
    /// each, so that the lines less two are the matches.
    /// </summary>
    public static async Task<string> PlayersByHeads(FunctionCall call)
    {
        var least = call.Int("QueryCount");
        var records = await call.Store.FindEveryAsync(new ParseCriteria(Classes.Property));
        var players = records
            .Select(record => (User: Owner(record), Heads: DifferentHeads(record)))
            .Where(player => player.Heads >= least)
            .OrderByDescending(player => player.Heads);
        var text = new StringBuilder("\n");
        foreach (var (user, heads) in players)
        {
            text.Append(CultureInfo.InvariantCulture, $"{user},{heads}\n");
        }

        return text.ToString();
    }

    /// <summary>
    /// The property records saved in the last "subTimer" days, at most "limit" of them, latest first: their number and a line feed, then
    /// "user id,record id,heads,gems" and a line feed for each.
    /// </summary>
    public static async Task<string> ActiveProperties(FunctionCall call)
    {
        var since = call.UtcNow.AddDays(-call.Int("subTimer", 1, MostRows));
        var active = new ParseCriteria(Classes.Property)
            .Where(ParseNames.UpdatedAt, ParseComparison.Greater, since)
            .OrderByDescending(ParseNames.UpdatedAt);
        var records = await call.Store.FindEveryAsync(active, call.Int("limit", 1, MostRows));
        var text = new StringBuilder().Append(CultureInfo.InvariantCulture, $"{records.Count}\n");
        foreach (var record in records)
        {
            text.Append(CultureInfo.InvariantCulture, $"{Owner(record)},{record.Id()},{DifferentHeads(record)},{record.GetOrDefault(Fields.Gems, 0)}\n");
        }

        return text.ToString();
    }

    /// <summary>Deletes the month board rows of every month that ended more than "subTimer" days ago, oldest first.</summary>
    public static Task<string> PurgeMonths(FunctionCall call) => Purge(call, MostRows);

    /// <summary>As <see cref="PurgeMonths"/>, but at most "limit" rows.</summary>
    public static Task<string> PurgeSomeMonths(FunctionCall call) => Purge(call, call.Int("limit", 0, MostRows));

    private static async Task<string> Purge(FunctionCall call, int most)
    {
        // A month has ended that long ago when it came before the month of the day that long ago.
        var then = call.Now.AddDays(-call.Int("subTimer", 0, MostRows));
        var stale = new ParseCriteria(Classes.MonthBoard)
            .Where(Fields.Month, ParseComparison.Less, (then.Year * 100) + then.Month)
            .OrderBy(Fields.Month)
            .WithoutTies();
        var deleted = 0;
        while (deleted < most
            && await call.Store.FindAsync(stale with { Limit = Math.Min(RowsAStep, most - deleted) }) is { Count: > 0 } rows)
        {
            // Each step holds the players whose rows it deletes, as their own deletions do, and only while it deletes them.
            var players = rows.Select(row => row.Find(Fields.User)).OfType<ParsePointer>()
                .Select(owner => ServerFunctions.UserSubject(owner.ObjectId)).ToList();
            await using (await call.HoldStepAsync(players))
            {
                // A player may have deleted a row since it was found.
                deleted += await call.Store.DeleteEachAsync(Classes.MonthBoard, rows.ConvertAll(row => row.Id()));
            }
        }

        return $"Invalid month rows deleted: {deleted}";
    }

    private static string Owner(ParseDocument record) => record.Find(Fields.Owner) is ParsePointer owner ? owner.ObjectId : "";

    private static int DifferentHeads(ParseDocument record) => record.GetList<int>(Fields.Heads).Distinct().Count();
}
