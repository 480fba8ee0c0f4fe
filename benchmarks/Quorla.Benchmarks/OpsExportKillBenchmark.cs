using System.Runtime.Versioning;
using System.Security.Cryptography;
using Quorla.Backend.Embedded;
using Quorla.Backend.Schema;
using Quorla.Desktop;
using Quorla.Desktop.Services;
using Quorla.Testing;
using Quorla.Testing.Processes;

namespace Quorla.Benchmarks;

/// <summary>
/// Kills an operator page at random moments while it exports, again and again on one data folder and its embedded server: the coupon
/// page while it makes codes and writes their record, and the song statistics page while it writes its report. A loss is a record or a
/// report that is torn (neither whole nor one that an export finished), or a code that the server made and that no record holds once
/// the coupon page has opened again.
/// </summary>
[UnsupportedOSPlatform("windows")]
internal sealed class OpsExportKillBenchmark : IBenchmark
{
    private const int Kills = 50;
    private const int LongestLifeMilliseconds = 1500;

    /// <summary>The length of the embedded server's object ids, which are the personal codes.</summary>
    private const int CodeLength = 10;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var installation = new Installation();
        var key = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
        var keyFile = Path.Combine(installation.DataFolder, OperatorKeyFile.Name);
        File.WriteAllText(keyFile, key);
        File.SetUnixFileMode(keyFile, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        var folder = Path.Combine(installation.DataFolder, "StreamingAssets", "Out");
        var random = new Random(3);
        var finished = new HashSet<string>();
        var reports = new Dictionary<string, string>();
        var torn = new HashSet<string>();
        var exports = 0;

        foreach (var tool in new[] { ExportingPage.SongStats, ExportingPage.Coupons })
        {
            for (var kill = 0; kill < Kills; kill++)
            {
                var page = ChildProcess.OfAssembly("Quorla.Benchmarks", [ExportingPage.Option, installation.DataFolder, tool]);
                try
                {
                    page.WaitForLine(ExportingPage.Ready);
                    Thread.Sleep(random.Next(LongestLifeMilliseconds));
                }
                finally
                {
                    page.Dispose();
                }

                foreach (var line in page.Output.Where(line => line.StartsWith(ExportingPage.Exported, StringComparison.Ordinal)))
                {
                    finished.Add(line[ExportingPage.Exported.Length..].Trim());
                    exports++;
                }

                foreach (var file in Directory.Exists(folder) ? Directory.GetFiles(folder) : [])
                {
                    var name = Path.GetFileName(file);
                    if (name.StartsWith("CuponCodes_", StringComparison.Ordinal) && name.EndsWith(".txt", StringComparison.Ordinal))
                    {
                        if (!IsWholeRecord(File.ReadAllText(file)))
                        {
                            torn.Add(name);
                        }
                    }
                    else if (name.StartsWith("SongStat_", StringComparison.Ordinal) && name.EndsWith(".csv", StringComparison.Ordinal))
                    {
                        reports[name + " " + ExportingPage.Digest(file)] = ExportingPage.Digest(file);
                    }
                }
            }
        }

        // The coupon page finishes the records that its kills left pending when it opens next, before it makes codes again.
        using (var last = ChildProcess.OfAssembly("Quorla.Benchmarks", [ExportingPage.Option, installation.DataFolder, ExportingPage.Coupons]))
        {
            last.WaitForLine(ExportingPage.Exported);
        }

        var recorded = Directory.GetFiles(folder, "CuponCodes_*.txt").SelectMany(file => CodesOf(File.ReadAllText(file))).ToHashSet();
        var made = CodesOnServer(installation.DataFolder, key);
        var unrecorded = made.Count(code => !recorded.Contains(code));
        var tornReports = reports.Values.Count(digest => !finished.Contains(digest));

        yield return made.Count > Kills && exports > Kills
            ? ("tools_kill_losses", torn.Count + tornReports + unrecorded)
            : throw new InvalidOperationException("The pages hardly got to export.");
        yield return ("ops_export_kill_codes", made.Count);
        yield return ("ops_export_kill_unrecorded_codes", unrecorded);
        yield return ("ops_export_kill_exports", exports);
    }

    /// <summary>
    /// A coupon record names how many codes it asked for and ends with "failed", or with "success" and that many whole codes, a line
    /// each; the last may end the file without a line's end.
    /// </summary>
    private static bool IsWholeRecord(string record)
    {
        var lines = record.Split('\n');
        var asked = lines.FirstOrDefault(line => line.StartsWith("數量:", StringComparison.Ordinal));
        if (asked is null || !int.TryParse(asked["數量:".Length..], out var count))
        {
            return false;
        }

        // The page finishes a record that its request left pending when it opens next.
        if (lines[^1].StartsWith("pending ", StringComparison.Ordinal))
        {
            return true;
        }

        var outcome = Array.FindIndex(lines, line => line is "success" or "failed");
        if (outcome < 0 || lines[outcome] == "failed")
        {
            return outcome == lines.Length - 1;
        }

        var codes = lines[(outcome + 1)..].Where((line, index) => line.Length > 0 || index < lines.Length - outcome - 2).ToList();
        return codes.Count == count && codes.All(code => code.Length == CodeLength);
    }

    private static IEnumerable<string> CodesOf(string record) =>
        record.Split('\n').SkipWhile(line => line != "success").Skip(1).Where(line => line.Length > 0);

    private static List<string> CodesOnServer(string dataFolder, string key)
    {
        using var server = new EmbeddedServer(new EmbeddedServerOptions
        {
            DatabasePath = Path.Combine(dataFolder, BackendOptions.DatabaseName),
            OperatorKey = key,
        });
        using var staff = server.ConnectAsOperator();
        var rows = staff.Query(Classes.PersonalCoupon).FindAllAsync().GetAwaiter().GetResult();
        return [.. rows.Select(row => row.ObjectId!)];
    }
}
