using System.Diagnostics;
using System.Globalization;
using Quorla.Backend;
using Quorla.Backend.Embedded;
using Quorla.Backend.Schema;
using Quorla.ParseClient;

namespace Quorla.Benchmarks;

/// <summary>
/// What <see cref="ServerBenchmark"/> runs inside a started backend. On one Parse Server process, it fills the boards, times a board's
/// answer around a player's rank, and puts simulated players on it and then on an embedded server; on several, it puts the same players
/// on all of them in turn. It prints one "name value" line a figure.
/// </summary>
/// <remarks>
/// The players come at two paces (<see cref="Pace"/>). At a player's own, which the plain figures give, 200 arrive over 20 seconds and
/// each plays one run: seconds on each screen and one song for as long as its music. At the stress pace, which the "_stress" figures
/// give, they run back to back for 40 seconds with about a second on every screen, a song included. The embedded server runs in one
/// game's process and serves its one player, so it has only a few players, at the stress pace.
/// <para/>
/// It takes the servers from QUORLA_SERVER_URLS, the operator key from QUORLA_OPERATOR_KEY, and reaches the database with psql, which
/// the PG variables set up.
/// </remarks>
internal static class ServerLoad
{
    public const string Option = "--server-load";

    private const int Players = 200;

    /// <summary>A few players share one installation's embedded server at most: it runs in the game's own process.</summary>
    private const int EmbeddedPlayers = 4;
    private const int FilledSong = 1;
    private const int SmallSong = 2;
    private const int FilledDifficulty = 3;
    private const int LargeBoardRows = 100_000;
    private const int SmallBoardRows = 1_000;
    private const int BoardWarmUpCalls = 50;
    private const int BoardMeasuredCalls = 200;
    private const string ProbePassword = "board probe";

    /// <summary>Sets this run's names apart from those of runs before on the same database.</summary>
    private static readonly string RunTag = Guid.NewGuid().ToString("N")[..8];

    /// <summary>How long the players play back to back at the stress pace.</summary>
    private static readonly TimeSpan StressLength = TimeSpan.FromSeconds(40);

    /// <summary>Over which the players arrive, evenly, so that they do not all sign up in one instant.</summary>
    private static readonly TimeSpan StressArrival = TimeSpan.FromSeconds(5);

    private static readonly TimeSpan PlayerArrival = TimeSpan.FromSeconds(20);

    /// <summary>What the requests of a run at a player's pace may take, beyond its pauses, before the load is cut short.</summary>
    private static readonly TimeSpan RequestsAllowance = TimeSpan.FromSeconds(60);

    public static int Run()
    {
        var servers = Setting("QUORLA_SERVER_URLS").Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(url => new Uri(url)).ToList();
        var operatorKey = Setting("QUORLA_OPERATOR_KEY");
        var figures = MeasureAsync(servers, operatorKey).GetAwaiter().GetResult();
        foreach (var (name, value) in figures)
        {
            Console.WriteLine(FormattableString.Invariant($"{name} {value:0.###}"));
        }

        return 0;
    }

    private static async Task<List<(string, double)>> MeasureAsync(List<Uri> servers, string operatorKey)
    {
        var operatorDesk = new OperatorDesk(Connect(servers[0], "operator", operatorKey));
        var coupon = await operatorDesk.CreateSharedCouponAsync(new Reward { Gems = 5 });
        Connector[] connectors = [.. servers.Select(url => (Connector)(id => Connect(url, id)))];
        if (servers.Count > 1)
        {
            var prefix = $"servers{servers.Count}";
            return [.. await BothPacesAsync(prefix, connectors, coupon)];
        }

        await FillBoardsAsync();
        var (small, large) = await BoardMillisecondsAsync(servers[0]);
        var figures = new List<(string, double)> { ("server_board_ms_1k", small), ("server_board_ms_100k", large) };
        figures.Add(("server_players", Players));
        figures.AddRange(await BothPacesAsync("server", connectors, coupon));

        var folder = Directory.CreateTempSubdirectory("quorla-load-");
        try
        {
            var options = new EmbeddedServerOptions { DatabasePath = Path.Combine(folder.FullName, "load.db"), OperatorKey = operatorKey };
            using var embedded = new EmbeddedServer(options);
            var embeddedCoupon = await new OperatorDesk(embedded.ConnectAsOperator()).CreateSharedCouponAsync(new Reward { Gems = 5 });
            Connector connect = id => new ParseConnection(EmbeddedServer.ClientSettings with { InstallationId = id }, embedded);
            figures.Add(("embedded_players", EmbeddedPlayers));
            var record = await LoadAsync("embedded", [connect], embeddedCoupon, Pace.Stress, EmbeddedPlayers);
            figures.AddRange(Figures("embedded", record, withErrors: true));
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        return figures;
    }

    private static IEnumerable<(string, double)> Figures(string prefix, LoadRecord record, bool withErrors)
    {
        yield return ($"{prefix}_requests_per_s", record.RequestsPerSecond);
        yield return ($"{prefix}_p99_ms", record.PercentileMilliseconds(99));
        if (withErrors)
        {
            yield return ($"{prefix}_errors", record.Errors);
        }
    }

    /// <summary>The figures of the players at their own pace under this prefix, and those of the stress pace under its own.</summary>
    private static async Task<IEnumerable<(string, double)>> BothPacesAsync(string prefix, Connector[] servers, string couponCode)
    {
        var player = await LoadAsync(prefix, servers, couponCode, Pace.Player, Players);
        var stress = await LoadAsync($"{prefix}_stress", servers, couponCode, Pace.Stress, Players);
        return Figures(prefix, player, withErrors: true).Concat(Figures($"{prefix}_stress", stress, withErrors: true));
    }

    /// <summary>
    /// The players arrive evenly over a while, each on the servers in turn. At a player's pace, each plays one run, a song included,
    /// and the load ends with the last of them; at the stress pace, they play runs back to back until a set end.
    /// </summary>
    private static async Task<LoadRecord> LoadAsync(string label, Connector[] servers, string couponCode, Pace pace, int players)
    {
        var record = new LoadRecord();
        var arrival = pace.OneRun ? PlayerArrival : StressArrival;
        using var end = new CancellationTokenSource(
            pace.OneRun ? arrival + SimulatedPlayer.LongestRun(pace) + RequestsAllowance : StressLength);
        await Task.WhenAll(Enumerable.Range(0, players).Select(async number =>
        {
            await Task.Delay(arrival * number / players);
            var name = $"{label}{number}.{RunTag}@example.com";
            var player = new SimulatedPlayer(name, servers[number % servers.Length], couponCode, record, new Random(number), pace);
            await player.PlayAsync(end.Token);
        }));

        var slowest = record.SlowestKinds(5).Select(kind => FormattableString.Invariant($"{kind.Kind} {kind.Milliseconds:0} ms"));
        Console.Error.WriteLine($"{label} at the {pace.Name} pace: the slowest at the 99th percentile: {string.Join(", ", slowest)}");
        if (record.FirstError is { } first)
        {
            Console.Error.WriteLine($"{label}: {record.Errors} requests failed, the first: {first}");
        }

        return record;
    }

    /// <summary>Fills a large and a small board of both kinds with made-up players, straight into the database, in one go.</summary>
    private static async Task FillBoardsAsync()
    {
        var now = DateTime.Now;
        var month = ((now.Year * 100) + now.Month).ToString(CultureInfo.InvariantCulture);
        string Rows(string className, string monthColumn, string monthValue) => $"""
            INSERT INTO "{className}" ("objectId", "createdAt", "updatedAt", "{Fields.User}", "{Fields.Song}", "{Fields.Difficulty}",
                "{Fields.Score}", "{Fields.TieOrder}"{monthColumn})
            SELECT '{className}' || song || '_' || n, now(), now(), 'filler' || n, song, {FilledDifficulty}, 1 + (n * 7919) % 999999, 1
                {monthValue}
            FROM (VALUES ({FilledSong}, {LargeBoardRows}), ({SmallSong}, {SmallBoardRows})) AS boards (song, size),
                generate_series(1, size) AS n
            ON CONFLICT DO NOTHING;
            """;
        var script = $"""
            INSERT INTO "{ParseNames.UserClass}" ("objectId", "createdAt", "updatedAt", "{ParseNames.Username}", "{Fields.Nickname}",
                "{Fields.Head}", _rperm, _wperm)
            SELECT 'filler' || n, now(), now(), 'filler' || n || '@example.com', 'Filler ' || n, '1', ARRAY['filler' || n],
                ARRAY['filler' || n]
            FROM generate_series(1, {LargeBoardRows}) AS n
            ON CONFLICT DO NOTHING;
            {Rows(Classes.Board, "", "")}
            {Rows(Classes.MonthBoard, $", \"{Fields.Month}\"", $", {month}")}
            VACUUM ANALYZE "{ParseNames.UserClass}", "{Classes.Board}", "{Classes.MonthBoard}";
            """;

        using var psql = Process.Start(new ProcessStartInfo("psql", ["--no-psqlrc", "--quiet", "--set", "ON_ERROR_STOP=1"])
        {
            RedirectStandardInput = true,
        })!;
        await psql.StandardInput.WriteAsync(script);
        psql.StandardInput.Close();
        await psql.WaitForExitAsync();
        if (psql.ExitCode != 0)
        {
            throw new InvalidOperationException("The boards could not be filled.");
        }
    }

    /// <summary>A player's own entry, halfway down a board of each size, in turns: the median of each.</summary>
    private static async Task<(double Small, double Large)> BoardMillisecondsAsync(Uri server)
    {
        using var probe = Connect(server, "board-probe");
        await probe.SignUpAsync($"board-probe.{RunTag}@example.com", ProbePassword);
        var parameters = new[] { SmallSong, FilledSong }.Select(song => new Dictionary<string, object>
        {
            ["songId"] = song,
            ["diff"] = FilledDifficulty,
            ["score"] = 500_000,
        }).ToList();
        foreach (var song in parameters)
        {
            await probe.CallFunctionAsync("UploadScore", new Dictionary<string, object>(song) { ["rank"] = 0 });
        }

        var rounds = new List<(double Small, double Large)>();
        for (var call = 0; call < BoardWarmUpCalls + BoardMeasuredCalls; call++)
        {
            rounds.Add((await OwnEntryMillisecondsAsync(probe, parameters[0]), await OwnEntryMillisecondsAsync(probe, parameters[1])));
        }

        var measured = rounds[BoardWarmUpCalls..];
        return (measured.Select(round => round.Small).Percentile(50), measured.Select(round => round.Large).Percentile(50));
    }

    private static async Task<double> OwnEntryMillisecondsAsync(ParseConnection probe, Dictionary<string, object> song)
    {
        var started = Stopwatch.GetTimestamp();
        var entry = await probe.CallFunctionAsync("AskMyLeaderBoard", song);
        var milliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        var position = int.Parse(entry.Split(',')[2], CultureInfo.InvariantCulture);
        var rows = (int)song["songId"] == FilledSong ? LargeBoardRows : SmallBoardRows;
        return position > rows / 4 ? milliseconds : throw new InvalidDataException($"Not halfway down the board: {entry}");
    }

    private static ParseConnection Connect(Uri server, string installationId, string? operatorKey = null) =>
        new(new ParseSettings(server, ParseSettings.QuorlaApplicationId) { InstallationId = installationId, OperatorKey = operatorKey });

    private static string Setting(string name) =>
        Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? value : throw new InvalidOperationException($"Set {name}.");
}
