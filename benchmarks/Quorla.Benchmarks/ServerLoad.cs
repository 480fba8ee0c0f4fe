using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Quorla.Backend;
using Quorla.Backend.Embedded;
using Quorla.Backend.Schema;
using Quorla.ParseClient;

namespace Quorla.Benchmarks;

/// <summary>
/// What <see cref="ServerBenchmark"/> runs inside a started backend. On one Parse Server process, it fills the boards, times a board's
/// answer around a player's rank, alone and under load, and puts simulated players on it, with and without an operator's work on many
/// rows, and then on an embedded server; on several, it puts the same players on all of them in turn, and on two it kills a webhook
/// host under them. It prints one "name value" line a figure.
/// </summary>
/// <remarks>
/// The players come at two paces (<see cref="Pace"/>). At a player's own, which the plain figures give, 200 arrive over 20 seconds and
/// each plays one run: seconds on each screen and one song for as long as its music. At the stress pace, which the "_stress" figures
/// give, they run back to back for 40 seconds with about a second on every screen, a song included. The embedded server runs in one
/// game's process and serves its one player, so it has only a few players, at the stress pace.
/// <para/>
/// It takes the servers from QUORLA_SERVER_URLS, the operator key from QUORLA_OPERATOR_KEY, the backend's folder, where each process
/// has its id, from QUORLA_BENCH_DATA, and reaches the database with psql, which the PG variables set up.
/// </remarks>
internal static partial class ServerLoad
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

    /// <summary>Under load, the warming up is the players' arrival, which these rounds outlast.</summary>
    private const int LoadedBoardWarmUpCalls = 5;
    private const int BoardMeasuredCalls = 200;
    private const string ProbePassword = "board probe";

    /// <summary>How many personal codes the operator makes at once while the players play.</summary>
    private const int StaffCodes = 1_000;

    /// <summary>A month long gone, whose rows the operator purges while the players play.</summary>
    private const int StaleMonth = 200_001;

    /// <summary>The board probes made so far, each a player of its own.</summary>
    private static int probes;

    /// <summary>What the operator's work on many rows may take.</summary>
    private static readonly TimeSpan StaffTimeout = TimeSpan.FromMinutes(5);

    /// <summary>Sets this run's names apart from those of runs before on the same database.</summary>
    private static readonly string RunTag = Guid.NewGuid().ToString("N")[..8];

    /// <summary>How long the players play back to back at the stress pace.</summary>
    private static readonly TimeSpan StressLength = TimeSpan.FromSeconds(40);

    /// <summary>Over which the players arrive, evenly, so that they do not all sign up in one instant.</summary>
    private static readonly TimeSpan StressArrival = TimeSpan.FromSeconds(5);

    private static readonly TimeSpan PlayerArrival = TimeSpan.FromSeconds(20);

    /// <summary>What the requests of a run at a player's pace may take, beyond its pauses, before the load is cut short.</summary>
    private static readonly TimeSpan RequestsAllowance = TimeSpan.FromSeconds(60);

    /// <summary>On two processes, runs only the load under which a webhook host is killed.</summary>
    public const string HostKillOption = "--host-kill";

    /// <summary>On one process, runs only the stress pace, on the filled boards, with the boards' reads under it.</summary>
    public const string StressOption = "--stress";

    /// <param name="only">One of the options above, or none for every load.</param>
    public static int Run(string? only)
    {
        var servers = Setting("QUORLA_SERVER_URLS").Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(url => new Uri(url)).ToList();
        var operatorKey = Setting("QUORLA_OPERATOR_KEY");
        if ((only, servers.Count) is (HostKillOption, not 2) or (StressOption, not 1))
        {
            throw new InvalidOperationException($"{only} runs on {(only == HostKillOption ? "two processes" : "one process")}.");
        }

        var figures = MeasureAsync(servers, operatorKey, only).GetAwaiter().GetResult();
        foreach (var (name, value) in figures)
        {
            Console.WriteLine(FormattableString.Invariant($"{name} {value:0.###}"));
        }

        return 0;
    }

    private static async Task<List<(string, double)>> MeasureAsync(List<Uri> servers, string operatorKey, string? only)
    {
        var operatorDesk = new OperatorDesk(Connect(servers[0], "operator", operatorKey));
        var coupon = await operatorDesk.CreateSharedCouponAsync(new Reward { Gems = 5 });
        Connector[] connectors = [.. servers.Select(url => (Connector)(id => Connect(url, id)))];
        if (servers.Count > 1)
        {
            var prefix = $"servers{servers.Count}";
            if (only == HostKillOption)
            {
                return [.. await HostKilledAsync(connectors, coupon)];
            }

            var stress = await LoadAsync($"{prefix}_stress", connectors, coupon, Pace.Stress, Players);
            List<(string, double)> several = [.. Figures($"{prefix}_stress", stress, withErrors: true)];
            if (servers.Count == 2)
            {
                several.AddRange(await HostKilledAsync(connectors, coupon));
            }

            return several;
        }

        await FillBoardsAsync();
        var figures = new List<(string, double)>();
        if (only != StressOption)
        {
            var (small, large) = await BoardMillisecondsAsync(
                await BoardProbeAsync(servers[0]), CancellationToken.None, BoardWarmUpCalls, BoardMeasuredCalls);
            figures.AddRange([("server_board_ms_1k", small), ("server_board_ms_100k", large), ("server_players", Players)]);
            figures.AddRange(Figures("server", await LoadAsync("server", connectors, coupon, Pace.Player, Players), withErrors: true));
            figures.AddRange(await DuringStaffWorkAsync(servers[0], operatorKey, connectors, coupon));
        }

        // The boards are read under the stress pace, by a player of their own.
        using var loaded = new CancellationTokenSource();
        var board = BoardMillisecondsAsync(await BoardProbeAsync(servers[0]), loaded.Token, LoadedBoardWarmUpCalls, int.MaxValue);
        var stressed = await LoadAsync("server_stress", connectors, coupon, Pace.Stress, Players);
        await loaded.CancelAsync();
        var (smallLoaded, largeLoaded) = await board;
        figures.AddRange(Figures("server_stress", stressed, withErrors: true));
        figures.Add(("server_board_ms_1k_loaded", smallLoaded));
        figures.Add(("server_board_ms_100k_loaded", largeLoaded));
        if (only == StressOption)
        {
            return figures;
        }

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

    /// <summary>
    /// The players at their own pace again, while an operator makes a batch of codes and purges as many old month rows as a board
    /// holds, which are put in first. Either answer being other than it must be fails the bench.
    /// </summary>
    private static async Task<IEnumerable<(string, double)>> DuringStaffWorkAsync(
        Uri server, string operatorKey, Connector[] servers, string couponCode)
    {
        await PsqlAsync($"""
            INSERT INTO "{Classes.MonthBoard}" ("objectId", "createdAt", "updatedAt", "{Fields.User}", "{Fields.Song}",
                "{Fields.Difficulty}", "{Fields.Score}", "{Fields.TieOrder}", "{Fields.Month}")
            SELECT 'stale{RunTag}_' || n, now(), now(), 'filler' || n, {FilledSong}, {FilledDifficulty}, 1 + (n * 7919) % 999999, 1,
                {StaleMonth}
            FROM generate_series(1, {LargeBoardRows}) AS n;
            VACUUM ANALYZE "{Classes.MonthBoard}";
            """);
        using var staff = Connect(server, "staff", operatorKey, StaffTimeout);
        var players = LoadAsync("server_during_staff", servers, couponCode, Pace.Player, Players);

        // Once the players have all come.
        await Task.Delay(PlayerArrival);
        var started = Stopwatch.GetTimestamp();
        var codes = TimedAsync(() => staff.CallFunctionAsync("AddCuponCode", new Dictionary<string, object>
        {
            ["amount"] = StaffCodes,
            [Fields.Gems] = 1,
            [Fields.Coins] = 0,
        }));
        var purge = TimedAsync(() => staff.CallFunctionAsync(
            "DelInvalidMonthLeaderBoard", new Dictionary<string, object> { ["subTimer"] = 30 }));
        var (codesAnswer, codesSeconds) = await codes;
        var (purgeAnswer, purgeSeconds) = await purge;
        var record = await players;
        if (codesAnswer.Split('\n').Length != StaffCodes + 1 || purgeAnswer != $"Invalid month rows deleted: {LargeBoardRows}")
        {
            // Without its figure, the aim is missed.
            Console.Error.WriteLine($"The staff's work answered {codesAnswer[..Math.Min(40, codesAnswer.Length)]}… and {purgeAnswer}");
            return [("server_players_errors_during_staff", record.Errors)];
        }

        return [
            ("server_players_p99_during_staff_ms", record.PercentileMilliseconds(99)),
            ("server_players_errors_during_staff", record.Errors),
            ("server_staff_codes_s", codesSeconds),
            ("server_staff_purge_s", purgeSeconds),
        ];

        async Task<(string Answer, double Seconds)> TimedAsync(Func<Task<string>> work)
        {
            try
            {
                return (await work(), Stopwatch.GetElapsedTime(started).TotalSeconds);
            }
            catch (ParseException failure)
            {
                return ($"a failure: {failure.Message}", Stopwatch.GetElapsedTime(started).TotalSeconds);
            }
        }
    }

    /// <summary>
    /// The stress pace on two processes, one of whose webhook hosts is killed a while in. A request that fails may be sent once more, as
    /// a client would; those that fail again count. After, the database must hold no lock. The balancer's log tells of the calls that
    /// went wrong as the host died: those that failed there, and those that change nothing that it sent to the other host.
    /// </summary>
    private static async Task<IEnumerable<(string, double)>> HostKilledAsync(Connector[] servers, string couponCode)
    {
        var data = Setting("QUORLA_BENCH_DATA");
        var host = Process.GetProcessById(int.Parse(
            await File.ReadAllTextAsync(Path.Combine(data, "webhooks-2.pid")), CultureInfo.InvariantCulture));
        var balancerLog = Path.Combine(data, "balancer.log");
        var logged = new FileInfo(balancerLog).Length;
        var load = LoadAsync("server_host_kill", servers, couponCode, Pace.Stress, Players, retries: 1);
        await Task.Delay(StressLength / 3);
        host.Kill();
        var record = await load;
        var locks = await PsqlAsync("SELECT count(*) FROM pg_locks WHERE locktype = 'advisory';", answer: true);
        var unchanging = (await File.ReadAllLinesAsync(Path.Combine(data, "unchanging-paths"))).ToHashSet();
        var calls = BalancerCalls(balancerLog, logged).ToLookup(call => unchanging.Contains(call.Path));
        return [
            ("server_host_kill_errors", record.Errors),
            ("server_host_kill_locks_left", double.Parse(locks, CultureInfo.InvariantCulture)),
            ("server_host_kill_balancer_failed_reads", calls[true].Count(call => call.Failed)),
            ("server_host_kill_balancer_resent_reads", calls[true].Count(call => call.Resent && !call.Failed)),
            ("server_host_kill_balancer_failed_writes", calls[false].Count(call => call.Failed)),
        ];
    }

    /// <summary>
    /// The calls that the balancer logged past the offset of its log, which it does only for those that went wrong or elsewhere: their
    /// paths, whether it answered them with an error or dropped them, and whether it sent them again.
    /// </summary>
    private static IEnumerable<(string Path, bool Failed, bool Resent)> BalancerCalls(string log, long offset)
    {
        using var file = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        file.Seek(offset, SeekOrigin.Begin);
        using var reader = new StreamReader(file);
        while (reader.ReadLine() is { } line)
        {
            // Each call's line has its answer's status (-1 for none), and the times it was sent again after its connection counts.
            if (BalancerLine().Match(line) is { Success: true } call)
            {
                var status = int.Parse(call.Groups["status"].Value, CultureInfo.InvariantCulture);
                yield return (call.Groups["path"].Value, status is < 100 or >= 500, call.Groups["retries"].Value != "0");
            }
        }
    }

    [GeneratedRegex("""^\S+ \[[^\]]+\] \S+ \S+ \S+ (?<status>-?\d+) \S+ \S+ \S+ \S+ \d+/\d+/\d+/\d+/\+?(?<retries>\d+) \S+ "\S+ (?<path>[^ ?"]+)""")]
    private static partial Regex BalancerLine();

    private static IEnumerable<(string, double)> Figures(string prefix, LoadRecord record, bool withErrors)
    {
        yield return ($"{prefix}_requests_per_s", record.RequestsPerSecond);
        yield return ($"{prefix}_players_ceiling_requests_per_s", record.CeilingRequestsPerSecond);
        yield return ($"{prefix}_p99_ms", record.PercentileMilliseconds(99));
        if (withErrors)
        {
            yield return ($"{prefix}_errors", record.Errors);
        }
    }

    /// <summary>
    /// The players arrive evenly over a while, each on the servers in turn. At a player's pace, each plays one run, a song included,
    /// and the load ends with the last of them; at the stress pace, they play runs back to back until a set end.
    /// </summary>
    /// <param name="retries">How many times a player sends a request again that failed.</param>
    private static async Task<LoadRecord> LoadAsync(
        string label, Connector[] servers, string couponCode, Pace pace, int players, int retries = 0)
    {
        var record = new LoadRecord(players);
        var arrival = pace.OneRun ? PlayerArrival : StressArrival;
        using var end = new CancellationTokenSource(
            pace.OneRun ? arrival + SimulatedPlayer.LongestRun(pace) + RequestsAllowance : StressLength);
        await Task.WhenAll(Enumerable.Range(0, players).Select(async number =>
        {
            await Task.Delay(arrival * number / players);
            var name = $"{label}{number}.{RunTag}@example.com";
            var player = new SimulatedPlayer(name, servers[number % servers.Length], couponCode, record, new Random(number), pace, retries);
            await player.PlayAsync(end.Token);
        }));

        Console.Error.WriteLine(FormattableString.Invariant(
            $"{label} at the {pace.Name} pace: {record.Count} requests, mean {record.MeanMilliseconds:0} ms, p50 {record.PercentileMilliseconds(50):0} ms, p99 {record.PercentileMilliseconds(99):0} ms; by kind, the slowest at the 99th percentile first:"));
        foreach (var kind in record.Kinds())
        {
            Console.Error.WriteLine(FormattableString.Invariant(
                $"    {kind.Kind,-28} {kind.Count,6} requests  mean {kind.Mean,5:0}  p50 {kind.P50,5:0}  p99 {kind.P99,5:0} ms"));
        }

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

        await PsqlAsync(script);
    }

    /// <summary>Runs the script in the database, and returns what it printed, unaligned, when asked to.</summary>
    private static async Task<string> PsqlAsync(string script, bool answer = false)
    {
        string[] options = ["--no-psqlrc", "--quiet", "--tuples-only", "--no-align", "--set", "ON_ERROR_STOP=1"];
        using var psql = Process.Start(new ProcessStartInfo("psql", options)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = answer,
        })!;
        await psql.StandardInput.WriteAsync(script);
        psql.StandardInput.Close();
        var printed = answer ? await psql.StandardOutput.ReadToEndAsync() : "";
        await psql.WaitForExitAsync();
        return psql.ExitCode == 0
            ? printed.Trim() : throw new InvalidOperationException($"psql failed on: {script[..Math.Min(80, script.Length)]}");
    }

    /// <summary>A player of its own, with an entry halfway down a board of each size, and what asks for each entry.</summary>
    private static async Task<(ParseConnection Probe, List<Dictionary<string, object>> Boards)> BoardProbeAsync(Uri server)
    {
        var probe = Connect(server, "board-probe");
        await probe.SignUpAsync($"board-probe{Interlocked.Increment(ref probes)}.{RunTag}@example.com", ProbePassword);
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

        return (probe, parameters);
    }

    /// <summary>
    /// The probe's entries, in turns: the median of each, of the most rounds given or as many as come before the end, after some to
    /// warm up. The first round always comes.
    /// </summary>
    private static async Task<(double Small, double Large)> BoardMillisecondsAsync(
        (ParseConnection Probe, List<Dictionary<string, object>> Boards) probing, CancellationToken end, int warmUp, int most)
    {
        var (probe, parameters) = probing;
        using var _ = probe;
        var rounds = new List<(double Small, double Large)>();
        for (var call = 0; call - warmUp < most && (call == 0 || !end.IsCancellationRequested); call++)
        {
            rounds.Add((await OwnEntryMillisecondsAsync(probe, parameters[0]), await OwnEntryMillisecondsAsync(probe, parameters[1])));
        }

        // Under a load that slows every call, the end may come before the warming up has; then every round counts.
        var measured = rounds.Count > warmUp ? rounds[warmUp..]
            : rounds;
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

    private static ParseConnection Connect(Uri server, string installationId, string? operatorKey = null, TimeSpan? timeout = null)
    {
        var settings = new ParseSettings(server, ParseSettings.QuorlaApplicationId)
        {
            InstallationId = installationId,
            OperatorKey = operatorKey,
        };
        return new(timeout is { } longer ? settings with { Timeout = longer } : settings);
    }

    private static string Setting(string name) =>
        Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? value : throw new InvalidOperationException($"Set {name}.");
}
