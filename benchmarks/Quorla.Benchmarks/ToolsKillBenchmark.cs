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
        var (coupons, records) = KillWhileExporting(ExportingOperator.Coupons, new Random(3));
        var (statistics, exports) = KillWhileExporting(ExportingOperator.SongStats, new Random(4));
        yield return ("tools_kill_losses", editor + coupons.Torn + coupons.Codes + statistics.Torn);
        yield return ("tools_kill_torn_files", editor + coupons.Torn + statistics.Torn);
        yield return ("tools_kill_unrecorded_codes", coupons.Codes);
        yield return ("tools_kill_coupon_records", records);
        yield return ("tools_kill_statistics_exports", exports);
    }

    /// <summary>The files torn and the codes left unrecorded by the kills of one page, and the files that it reported written.</summary>
    private static ((int Torn, int Codes) Losses, int Written) KillWhileExporting(string page, Random random)
    {
        using var installation = new Installation();
        var whole = new HashSet<string>();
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

            whole.UnionWith(tool.Output.Where(line => line.StartsWith(ExportingOperator.Written + " ", StringComparison.Ordinal))
                .Select(line => line[(ExportingOperator.Written.Length + 1)..]));
        }

        // The coupon tool finishes, as it opens, the records that a kill left waiting for the server's answer.
        if (page == ExportingOperator.Coupons)
        {
            using var recovery = ChildProcess.OfAssembly("Quorla.Benchmarks", [ExportingOperator.Option, installation.DataFolder, ExportingOperator.Recovery]);
            recovery.WaitForLine(ExportingOperator.Ready);
        }

        var exports = Path.Combine(installation.DataFolder, "StreamingAssets", "Out");
        if (whole.Count == 0)
        {
            throw new InvalidOperationException($"The {page} page never got to export.");
        }

        return page == ExportingOperator.Coupons
            ? (LostCodes(installation.DataFolder, exports), whole.Count)
            : ((Directory.EnumerateFiles(exports, "SongStat*.csv").Count(path => !whole.Contains(SavingEditor.Digest(path))), 0), whole.Count);
    }

    /// <summary>
    /// The records that are torn, empty or holding a code that the server never made, and the codes on the server that no record holds.
    /// A record lists its codes one a line after its "success" line, or ends with "failed" when its request made none.
    /// </summary>
    private static (int Torn, int Codes) LostCodes(string dataFolder, string exports)
    {
        var recorded = new HashSet<string>();
        var torn = 0;
        foreach (var record in ExportingOperator.Records(exports))
        {
            var lines = File.ReadAllLines(record);
            var start = Array.IndexOf(lines, "success");
            torn += start < 0 && lines is not [.., "failed"] ? 1 : 0;
            recorded.UnionWith(lines.Skip(start + 1).Where(line => line.Length > 0));
        }

        using var host = new HeadlessHost(1600, 900, DateTime.UtcNow, seed: 1);
        using var app = new App(new LaunchOptions { DataFolder = dataFolder });
        var made = new List<string>();
        app.Backend.Server!.EditAsync(async store =>
        {
            var rows = await store.FindAsync(new ParseCriteria(Classes.PersonalCoupon) { Limit = int.MaxValue });
            made.AddRange(rows.Select(row => row.Get<string>(ParseNames.ObjectId)));
        }).Wait();
        return (torn + recorded.Count(code => !made.Contains(code)), made.Count(code => !recorded.Contains(code)));
    }
}
