/*
 * Compares how long the embedded server takes to answer a leaderboard call on a board of 1,000
 * players and on one of 100,000. Measure makes a temporary folder, fills one database for each
 * size in it, calls the two servers alternately and reports the median time of each. Every reply
 * must hold a full list, or the run ends with an exception.
 */
using System.Diagnostics;
using Quorla.Backend.Embedded;
using Quorla.Backend.Schema;
using Quorla.Backend.Storage;
using Quorla.ParseClient;

namespace Quorla.Benchmarks;

/// <summary>The embedded server's top-50 reply, from request to text: it should hardly depend on the size of the board.</summary>
internal sealed class BoardBenchmark : IBenchmark
{
    private const int Song = 5;
    private const int Difficulty = 2;
    private const int ListedRows = 50;
    private const int WarmUpCalls = 300;
    private const int MeasuredCalls = 300;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var folder = Directory.CreateTempSubdirectory("quorla-board-");
        try
        {
            // Waits here, inside the try, so that MeasureAsync has disposed its connections and
            // servers before the finally block deletes the folder with their databases.
            return MeasureAsync(folder.FullName).GetAwaiter().GetResult();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task<(string, double)[]> MeasureAsync(string folder)
    {
        using var small = await ServerWithAsync(folder, players: 1_000);
        using var large = await ServerWithAsync(folder, players: 100_000);
        using ParseConnection smallClient = small.Connect(), largeClient = large.Connect();

        // In turns, so that the compiler's warming up and the machine's other work weigh on both alike.
        var rounds = new List<(double Small, double Large)>();
        for (var call = 0; call < WarmUpCalls + MeasuredCalls; call++)
        {
            rounds.Add((await ListMillisecondsAsync(smallClient), await ListMillisecondsAsync(largeClient)));
        }

        // Drops the first 300 of the 600 rounds, so the medians rest on the last 300.
        var measured = rounds[WarmUpCalls..];
        return
        [
            ("board_ms_1k", measured.Select(round => round.Small).Percentile(50)),
            ("board_ms_100k", measured.Select(round => round.Large).Percentile(50)),
        ];
    }

    private static async Task<EmbeddedServer> ServerWithAsync(string folder, int players)
    {
        // Both servers share the folder, so the player count in the file name (1000.db, 100000.db)
        // keeps their databases apart.
        var server = new EmbeddedServer(new() { DatabasePath = Path.Combine(folder, $"{players}.db") });
        await server.EditAsync(store => FillAsync(store, players));
        return server;
    }

    private static async Task FillAsync(IRecordStore store, int players)
    {
        // The fixed seed and the single draw per player give player n the same score on both
        // boards, and again in a later run.
        var random = new Random(1);
        for (var player = 0; player < players; player++)
        {
            var userId = await store.CreateAsync(ParseNames.UserClass, new Dictionary<string, object?>
            {
                [ParseNames.Username] = $"player{player}",
                [Fields.Nickname] = $"Player {player}",
                [Fields.Head] = "1",
            });
            await store.CreateAsync(Classes.Board, new Dictionary<string, object?>
            {
                [Fields.User] = ParsePointer.ToUser(userId),
                [Fields.Song] = Song,
                [Fields.Difficulty] = Difficulty,
                [Fields.Score] = random.Next(1, 1_000_000),
                [Fields.TieOrder] = player,
            });
        }
    }

    private static async Task<double> ListMillisecondsAsync(ParseConnection client)
    {
        // Song and difficulty must match what FillAsync wrote.
        var parameters = new Dictionary<string, object> { ["diff"] = Difficulty, ["score"] = 0, ["songId"] = Song };
        var started = Stopwatch.GetTimestamp();
        var reply = await client.CallFunctionAsync("AskLeaderBoardNew", parameters);
        var milliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        // Nicknames begin with "Player ", usernames with a lower-case "player", so only nicknames
        // split the text: 50 rows give 51 pieces. The check comes after the clock is read and adds
        // nothing to the time.
        return reply.Split("Player ").Length - 1 == ListedRows ? milliseconds : throw new InvalidDataException($"Not a full list: {reply}");
    }
}
