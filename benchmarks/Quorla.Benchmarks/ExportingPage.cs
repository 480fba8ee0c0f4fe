using System.Security.Cryptography;
using Quorla.Desktop;
using Quorla.Engine.Hosting;
using Quorla.Engine.Scenes;
using Quorla.Game.Tools.Ops;
using Quorla.Testing;

namespace Quorla.Benchmarks;

/// <summary>
/// The process that <see cref="OpsExportKillBenchmark"/> kills: an operator page without a window, on the embedded server of its data
/// folder, exporting again and again. The coupon page makes two personal codes a round and writes their record; the song statistics
/// page writes its report. Each tells of every export that it finished, the report with its digest.
/// </summary>
internal static class ExportingPage
{
    public const string Option = "--keep-exporting";
    public const string Coupons = "coupons";
    public const string SongStats = "song-stats";
    public const string Ready = "ready";
    public const string Exported = "exported";

    private const string Done = "匯出成功: ";

    /// <summary>Enough rows that the report takes a while to write.</summary>
    private const int SongRows = 400;

    /// <summary>Returns only if an export does not finish.</summary>
    public static void Run(string dataFolder, string tool)
    {
        using var host = new HeadlessHost(1600, 900, DateTime.UtcNow, seed: 1);
        using var app = new App(new LaunchOptions { DataFolder = dataFolder, Tool = tool });
        app.Start();
        host.Step();
        var player = new Player(host, app);
        var folder = Path.Combine(dataFolder, "StreamingAssets", "Out");
        if (tool == Coupons)
        {
            player.Tap("玉石").Type("1").Tap("數量").Type("2");
        }
        else
        {
            SeedSongs(player, app);
        }

        Console.WriteLine(Ready);
        while (true)
        {
            var before = Directory.Exists(folder) ? Directory.GetFiles(folder).Length : 0;
            if (tool == Coupons)
            {
                player.Tap("產生個人兌換碼").WaitFor(() => Directory.GetFiles(folder).Length > before);
                player.WaitFor("產生成功").Wait(0.3).TapAt(Screen.Size / 2);
                Console.WriteLine(Exported);
            }
            else
            {
                var info = Stage.Find<Main_SongStatParse>()!.TextInfo;
                player.Tap("匯出歌曲統計").WaitFor(() => info.Text!.StartsWith(Done, StringComparison.Ordinal));
                Console.WriteLine($"{Exported} {Digest(Path.Combine(folder, info.Text![Done.Length..]))}");
                player.Wait(0.1);
            }
        }
    }

    public static string Digest(string path) => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));

    private static void SeedSongs(Player player, App app)
    {
        var server = app.Backend.Server!;
        var rows = server.ConnectAsOperator().Query("SongStat").CountAsync().GetAwaiter().GetResult();
        if (rows > 0)
        {
            return;
        }

        server.EditAsync(async store =>
        {
            for (var song = 0; song < SongRows; song++)
            {
                await store.CreateAsync("SongStat", new Dictionary<string, object?> { ["SongId"] = song, ["SongName"] = $"song, \"{song}\"", ["Y2024_1"] = song * 3 });
            }
        }).GetAwaiter().GetResult();
        player.Wait(0.1);
    }
}
