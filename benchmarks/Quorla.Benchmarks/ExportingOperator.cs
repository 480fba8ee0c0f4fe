using Quorla.Desktop;
using Quorla.Desktop.Services;
using Quorla.Engine.Hosting;
using Quorla.Engine.Scenes;
using Quorla.Game.Tools.Ops;
using Quorla.Testing;

namespace Quorla.Benchmarks;

/// <summary>
/// The process that <see cref="ToolsKillBenchmark"/> kills: an operator page without a window, on a data folder with the operator key,
/// making personal codes and keeping their record again and again in the coupon tool, or exporting the song statistics again and again.
/// It reports the digest of each file once it is written.
/// </summary>
internal static class ExportingOperator
{
    public const string Option = "--keep-exporting";
    public const string Ready = "ready";
    public const string Written = "written";

    public const string Coupons = "coupons", SongStats = "song-stats";

    /// <summary>Opens the coupon tool only, and reports <see cref="Ready"/> once it has finished the records that kills left pending.</summary>
    public const string Recovery = "coupons-recovery";

    /// <summary>Long enough for the records of every kill, each asked of the server in turn.</summary>
    private const int RecoverySeconds = 600;

    /// <summary>The last line of a record whose request has had no answer yet.</summary>
    private const string PendingMark = "pending ";

    /// <summary>The codes that each creation asks for.</summary>
    private const int CodesACreation = 3;

    /// <summary>Returns only if an export fails.</summary>
    public static void Run(string dataFolder, string tool)
    {
        var key = Path.Combine(dataFolder, OperatorKeyFile.Name);
        if (!OperatingSystem.IsWindows() && !File.Exists(key))
        {
            File.WriteAllText(key, "operator\n");
            File.SetUnixFileMode(key, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }

        using var host = new HeadlessHost(1600, 900, DateTime.UtcNow, seed: 1);
        using var app = new App(new LaunchOptions { DataFolder = dataFolder, Tool = tool == Recovery ? Coupons : tool });
        var player = new Player(host, app);
        app.Start();
        player.Wait(0.5);
        if (tool == Recovery)
        {
            player.Patience = RecoverySeconds;
            player.WaitFor(() => !Records().Any(IsPending));
            Console.WriteLine(Ready);
            return;
        }

        Console.WriteLine(Ready);
        if (tool == Coupons)
        {
            KeepMakingCodes(player);
        }
        else
        {
            KeepExportingStatistics(player);
        }
    }

    private static void KeepMakingCodes(Player player)
    {
        var page = Stage.Find<Tool_AddCuponCode>()!;
        for (var round = 0; ; round++)
        {
            (page.Coin.Text, page.Amount.Text, page.NOTE.Text) = ("10", $"{CodesACreation}", $"kill{round % 3}");
            var before = Records().ToHashSet();
            page.Redeem();
            player.WaitFor(() => page.MyStatus != Tool_AddCuponCode.status.wait && Records().Count() > before.Count
                && !Records().Where(path => !before.Contains(path)).Any(IsPending));
            foreach (var record in Records().Where(path => !before.Contains(path)))
            {
                Console.WriteLine($"{Written} {SavingEditor.Digest(record)}");
            }
        }
    }

    private static void KeepExportingStatistics(Player player)
    {
        var page = Stage.Find<Main_SongStatParse>()!;
        player.WaitFor(() => page.Status == Main_SongStatParse.status.show);
        while (true)
        {
            page.SongStat();
            player.WaitFor(() => page.Status == Main_SongStatParse.status.show);
            var newest = Directory.EnumerateFiles(OpsFiles.ExportFolder, "SongStat*.csv").MaxBy(File.GetLastWriteTimeUtc)
                ?? throw new IOException("The export wrote nothing.");
            Console.WriteLine($"{Written} {SavingEditor.Digest(newest)}");
        }
    }

    /// <summary>The coupon tool's record files.</summary>
    public static IEnumerable<string> Records(string exportFolder) =>
        Directory.Exists(exportFolder) ? Directory.EnumerateFiles(exportFolder, "CuponCodes_*.txt") : [];

    private static IEnumerable<string> Records() => Records(OpsFiles.ExportFolder);

    private static bool IsPending(string record) => File.ReadLines(record).LastOrDefault()?.StartsWith(PendingMark, StringComparison.Ordinal) == true;
}
