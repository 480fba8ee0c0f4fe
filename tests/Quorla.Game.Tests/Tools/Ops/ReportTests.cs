/*
 * Drives the song statistics page and the order report page against seeded server rows and
 * compares the exported files with the exact text expected. Each test seeds through a game run and
 * then opens the operator page on the same installation, so that the page finds those rows. Order
 * stores one order at a time, and OpsMoves lists and reads the exports. Failures are provoked on
 * the disk in one test and, by removing the key, at the server in the other.
 */
using System.Runtime.Versioning;
using Quorla.Game.Tests.Online;
using Quorla.Game.Tools.Ops;

namespace Quorla.Game.Tests.Tools.Ops;

[UnsupportedOSPlatform("windows")]
public class ReportTests
{
    [Fact]
    public void The_song_statistics_come_for_the_years_ticked_and_a_folder_that_refuses_the_file_says_so()
    {
        using var game = new Installation();
        // Song 2 is stored before song 1, so the sorted export below cannot come from the order of
        // storing.
        game.Run(player => player.Await(() => player.App.Backend.Server!.EditAsync(async rows =>
        {
            await rows.CreateAsync("SongStat", new Dictionary<string, object?> { ["SongId"] = 2, ["SongName"] = "B, a", ["Y2023_2"] = 4 });
            await rows.CreateAsync("SongStat", new Dictionary<string, object?> { ["SongId"] = 1, ["SongName"] = "A", ["Y2024_1"] = 7 });
            await rows.CreateAsync("SongStat", new Dictionary<string, object?> { ["SongId"] = 3, ["SongName"] = "=1+1", ["Y2024_1"] = 1 });
        }).ContinueWith(_ => true)));

        game.WithKey().RunTool("song-stats", page =>
        {
            var tool = Stage.Find<Main_SongStatParse>()!;
            Assert.Equal([true, true, true, true, true, true, false, false], tool.YearSet.Select(year => year.IsOn));
            // Six years start ticked; these four taps clear theirs and leave 2023 and 2024, which
            // give the four half-year columns expected below.
            foreach (var year in new[] { "2022", "2025", "2026", "2027" })
            {
                page.Tap(year);
            }

            page.Tap("匯出歌曲統計").WaitFor("匯出成功").Screenshot("ops-song-stats-done");
            var file = Assert.Single(OpsMoves.Exports());
            Assert.StartsWith("SongStat_2027-3-10_12-", file, StringComparison.Ordinal);
            // A song without a value for a column gets an empty cell, a name with a comma is
            // quoted, and =1+1 gains an apostrophe.
            Assert.Equal(
                "SongId,SongName,Y2023_1,Y2023_2,Y2024_1,Y2024_2\n1,A,,,7,\n2,\"B, a\",,4,,\n3,'=1+1,,,1,\n", OpsMoves.ReadExport(file));

            // Only the operator may read what the pages export.
            var folder = Path.Combine(DataFolder.StreamingAssets, "Out");
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder, file)));

            // A file where the folder should be refuses every write, whoever runs the page.
            Directory.Delete(folder, recursive: true);
            File.WriteAllText(folder, "");
            page.Tap("匯出歌曲統計").WaitFor("匯出失敗");
            // The page is back in its show status after the failure, so the same page can export
            // again once the blocking file is gone.
            Assert.Equal(Main_SongStatParse.status.show, tool.Status);
            File.Delete(folder);
            page.Tap("匯出歌曲統計").WaitFor("匯出成功");
        });
    }

    [Fact]
    public void The_order_reports_total_the_seeded_orders_and_a_failed_function_writes_no_file()
    {
        using var game = new Installation();
        game.Run(player =>
        {
            // The fourth argument is the platform: the reports show 0 and 2 as Android, 1 as iOS
            // and 5 as other.
            Order(player, "C_1", 30, 0, "u1", "Lin, \"Ace\"");
            Order(player, "M_2", 60, 0, "u1", "Lin, \"Ace\"");
            Order(player, "old-3", 90, 1, "u2", "bo");
            player.Host.Calendar.Advance(TimeSpan.FromHours(6));
            Order(player, "S_4", 120, 2, null, null);
            Order(player, "S_5", 15, 5, "u3", "cy");
        });

        game.WithKey().RunTool("order-reports", page =>
        {
            // Text that is no number sets no limit of days: all five orders come back.
            page.Fill("最近幾天的訂單（空白或 0 為全部）", "x").Tap("匯出訂單報表").WaitFor("匯出成功5筆");
            var files = OpsMoves.Exports();
            Assert.Equal(3, files.Length);
            var history = OpsMoves.ReadExport(files.Single(name => name.StartsWith("OrderHistory", StringComparison.Ordinal))).Split('\n');
            Assert.Equal(
                "Date,Time,platform,orderId,Product ID,Price,userId,username,orderVer,,,AllUser,3,AndUser,2,iOSUser,1", history[0]);
            Assert.Equal("2027/3/10,at 20:00:01,Android,C_1,gems,30,u1,\"Lin, \"\"Ace\"\"\",New", history[1]);
            // Three orders take a second each, then six hours pass: 20:00:01 becomes 02:00:04 on
            // the next day, which also splits the daily report in two. An order without a user
            // shows dashes.
            Assert.Equal("2027/3/11,at 02:00:04,Android,S_4,gems,120,---,---,New", history[4]);
            Assert.Equal("2027/3/11,at 02:00:05,other,S_5,gems,15,u3,cy,New", history[5]);
            // Android is 30 + 60 + 120 = 210 from two payers, as u1 counts once and the order
            // without a user counts as one. The 15 of platform "other" is not in ALL, 210 + 90 =
            // 300.
            Assert.Equal(
                ",PayPlayerCount,Revenue\nAndroid,2,210\niOS,1,90\nALL,3,300\n",
                OpsMoves.ReadExport(files.Single(name => name.StartsWith("TotalRevenue", StringComparison.Ordinal))));
            // Here the "other" order does count towards the day's total: 120 + 15 = 135 on the
            // second day, with two users, while the Android column stays at 120.
            Assert.Equal(
                "Date,User_All,User_iOS,User_And,Revenue_All,Revenue_iOS,Revenue_And\n"
                    + "2027/3/10,2,1,1,180,90,90\n2027/3/11,2,0,1,135,0,120\n",
                OpsMoves.ReadExport(files.Single(name => name.StartsWith("UserRevenueStat", StringComparison.Ordinal))));

            page.Fill("最近幾天有存檔的資產", "-1").Tap("匯出活躍資產").WaitFor("輸入日期資料錯誤");
            page.Fill("頭像數下限", "1").Tap("匯出頭像統計").WaitFor("匯出成功，檔名:").Screenshot("ops-order-reports-done");
            var heads = OpsMoves.ReadExport(OpsMoves.Exports().Single(name => name.StartsWith("QueryHead", StringComparison.Ordinal)));
            Assert.StartsWith("Player ID,Head Count,TotalPlayers:0,Match Count:", heads, StringComparison.Ordinal);
        });

        game.WithoutKey().RunTool("order-reports", page =>
        {
            // The earlier exports are still in the folder, so an unchanged count is what shows
            // that neither refused export wrote a file.
            var before = OpsMoves.Exports().Length;
            page.Fill("最近幾天有存檔的資產", "7").Tap("匯出活躍資產").WaitFor("匯出失敗: failed (");
            page.Tap("匯出訂單報表").WaitFor("訂單查詢失敗");
            Assert.Equal(before, OpsMoves.Exports().Length);
        });
    }

    /// <summary>Stores an order as the store's payment would; nothing in the game writes one.</summary>
    private static void Order(Player player, string id, int price, int platform, string? user, string? name)
    {
        var order = new Dictionary<string, object?> { ["orderId"] = id, ["SKU"] = "gems", ["Price"] = price, ["platform"] = platform };
        // Without a user both fields are left out of the row altogether, not stored as null.
        if (user is not null)
        {
            (order["user"], order["username"]) = (ParsePointer.ToUser(user), name);
        }

        // A second between orders gives each its own time, which the Time column of the history is
        // checked against.
        player.Host.Calendar.Advance(TimeSpan.FromSeconds(1));
        var server = player.App.Backend.Server!;
        player.Await(() => server.EditAsync(rows => rows.CreateAsync("KxGOrderHistory", order)).ContinueWith(_ => true));
    }
}
