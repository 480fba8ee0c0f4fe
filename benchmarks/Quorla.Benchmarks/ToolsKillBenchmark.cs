using Quorla.Backend.Schema;
using Quorla.Desktop;
using Quorla.Engine.Hosting;
using Quorla.ParseClient;
using Quorla.Testing;
using Quorla.Testing.Processes;

namespace Quorla.Benchmarks;

/// <summary>
/// Kills the word editor while it saves a chart, the coupon tool while it makes codes and keeps their record, and the song statistics
/// page while it exports, each 50 times at random moments. A loss is a file that is neither whole nor gone, or a code that the server
/// made and that no record file holds.
/// </summary>
internal sealed class ToolsKillBenchmark : IBenchmark
{
    private const int Kills = 50;
    private const int LongestLifeMilliseconds = 1500;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var (editor, _) = EditorSaveKillBenchmark.KillWhileSaving(Kills);
        var coupons = KillWhileExporting(ExportingOperator.Coupons, new Random(3));
        var statistics = KillWhileExporting(ExportingOperator.SongStats, new Random(4));
        yield return ("tools_kill_losses", editor + coupons.Torn + coupons.Codes + statistics.Torn);
        yield return ("tools_kill_torn_files", editor + coupons.Torn + statistics.Torn);
        yield return ("tools_kill_unrecorded_codes", coupons.Codes);
        yield return ("tools_kill_coupon_records", coupons.Written);
        yield return ("tools_kill_coupon_failed_records", coupons.Failed);
        yield return ("tools_kill_statistics_exports", statistics.Written);
    }

    /// <summary>What the kills of one page lost, and what it got done meanwhile.</summary>
    /// <param name="Torn">
    /// Files neither whole nor gone, and records holding a code that the server never made, that another record holds, or that a request
    /// of another note made.
    /// </param>
    /// <param name="Codes">Codes that the server made and that no record holds.</param>
    /// <param name="Written">The files that the page reported written.</param>
    /// <param name="Failed">
    /// The coupon records of requests that made no code, finished as failed by the page or by its reopening: they show that kills hit
    /// the time between a request and its answer.
    /// </param>
    private readonly record struct PageLosses(int Torn, int Codes, int Written, int Failed = 0);

    private static PageLosses KillWhileExporting(string page, Random random)
    {
        using var installation = new Installation();
        var whole = new HashSet<string>();
        var written = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            var tool = ChildProcess.OfAssembly("Quorla.Benchmarks", [ExportingOperator.Option, installation.DataFolder, page]);
            try
            {
                tool.WaitForLine(ExportingOperator.Ready);
                Thread.Sleep(random.Next(LongestLifeMilliseconds));
            }
            finally
            {
                tool.Dispose();
            }

            var reported = tool.Output.Where(line => line.StartsWith(ExportingOperator.Written + " ", StringComparison.Ordinal)).ToList();
            whole.UnionWith(reported.Select(line => line[(ExportingOperator.Written.Length + 1)..]));
            written += reported.Count;
        }

        // The coupon tool finishes, as it opens, the records that a kill left waiting for the server's answer.
        if (page == ExportingOperator.Coupons)
        {
            using var recovery = ChildProcess.OfAssembly("Quorla.Benchmarks", [ExportingOperator.Option, installation.DataFolder, ExportingOperator.Recovery]);
            recovery.WaitForLine(ExportingOperator.Ready);
        }

        var exports = Path.Combine(installation.DataFolder, "StreamingAssets", "Out");
        if (written == 0)
        {
            throw new InvalidOperationException($"The {page} page never got to export.");
        }

        return page == ExportingOperator.Coupons
            ? LostCodes(installation.DataFolder, exports) with { Written = written }
            : new(Directory.EnumerateFiles(exports, "SongStat*.csv").Where(path => !whole.Contains(SavingEditor.Digest(path)))
                .Sum(path => Lost(path, "no export wrote it")), 0, written);
    }

    /// <summary>
    /// The records that are torn, empty, or holding a code that the server never made, that another record holds too, or that another
    /// note's request made; and the codes on the server that no record holds. A record lists its codes one a line after its "success"
    /// line, or ends with "failed" when its request made none: the form's lines above are no codes, so a failed record adds none.
    /// </summary>
    private static PageLosses LostCodes(string dataFolder, string exports)
    {
        const string NoteLabel = "備註:";
        var recorded = new Dictionary<string, string>();
        var (torn, failed) = (0, 0);
        foreach (var record in ExportingOperator.Records(exports))
        {
            var lines = File.ReadAllLines(record);
            var start = Array.IndexOf(lines, "success");
            if (start >= 0)
            {
                var note = lines.FirstOrDefault(line => line.StartsWith(NoteLabel, StringComparison.Ordinal))?[NoteLabel.Length..] ?? "";
                foreach (var code in lines.Skip(start + 1).Where(line => line.Length > 0))
                {
                    torn += recorded.TryAdd(code, note) ? 0 : Lost(code, "in two records");
                }
            }
            else if (lines is [.., "failed"])
            {
                failed++;
            }
            else
            {
                torn += Lost(record, "neither codes nor a failure");
            }
        }

        using var host = new HeadlessHost(1600, 900, DateTime.UtcNow, seed: 1);
        using var app = new App(new LaunchOptions { DataFolder = dataFolder });
        var made = new Dictionary<string, string>();
        app.Backend.Server!.EditAsync(async store =>
        {
            var rows = await store.FindAsync(new ParseCriteria(Classes.PersonalCoupon) { Limit = int.MaxValue });
            foreach (var row in rows)
            {
                made[row.Get<string>(ParseNames.ObjectId)] = row.GetOrDefault(Fields.Note, "");
            }
        }).Wait();
        torn += recorded.Keys.Where(code => !made.ContainsKey(code)).Sum(code => Lost(code, "recorded, and never made by the server"));
        torn += made.Where(code => recorded.TryGetValue(code.Key, out var note) && note != code.Value)
            .Sum(code => Lost(code.Key, "in the record of another note's request"));
        var unrecorded = made.Keys.Where(code => !recorded.ContainsKey(code)).Sum(code => Lost(code, "made by the server, and in no record"));
        return new(torn, unrecorded, 0, failed);
    }

    /// <summary>Names a loss on the error output, so that a figure above 0 says what was lost, and counts it.</summary>
    public static int Lost(string what, string why)
    {
        Console.Error.WriteLine($"lost: {what}: {why}");
        return 1;
    }
}
