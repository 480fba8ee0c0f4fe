/*
 * Plays the operator's work through on two installations, the player's game and the office, that
 * share one server. The first test follows one player through all the pages, each step using the
 * name, codes or rows that earlier ones left behind, so the order of the runs matters. The second
 * sends the same kinds of request without a valid key and checks that each is refused and no row
 * changes. The helpers at the end count a player's rows, store orders and compare the revenue
 * reports.
 */
using System.Globalization;
using System.Runtime.Versioning;
using Quorla.Backend.Schema;
using Quorla.Desktop.Services;
using Quorla.Game.Screens.Side;
using Quorla.Game.Tests.Online;
using Quorla.Game.Tests.Screens.Side;
using Quorla.Game.Tools.Ops;

namespace Quorla.Game.Tests.Tools.Ops;

/// <summary>
/// The operator's day on the server that the players play on, the embedded one or, when QUORLA_TEST_SERVER_URL names one, a real one:
/// the player plays on one machine and the operator works the pages on another, which holds the key.
/// </summary>
[UnsupportedOSPlatform("windows")]
public class OperatorRoadTests
{
    private const string NameOrId = "帳號名稱或索引 ID";

    [Fact]
    public void The_operator_finds_a_player_who_played_grants_makes_codes_that_the_game_redeems_exports_every_report_and_deletes_the_records()
    {
        using var game = new Installation();
        // Both installations must use the same database file, so this is set before the office
        // copies the Setup below.
        game.Setup = TestServer.Setup with { Scene = "Start", Database = Path.Combine(game.DataFolder, "shared.db") };
        using var office = new Installation(game.Setup with { Seed = 2 });
        office.WithKey();
        File.WriteAllText(Path.Combine(game.DataFolder, SimulatedRemoteConfig.OverrideFileName), """{"RemoteEvent": ""}""");
        // Marks the rows of this run, since a real server may hold those of others. The remainder
        // keeps the number to five digits at most.
        var note = $"road{Environment.TickCount64 % 100000}";
        var (name, id, gems, personal, shared) = ("", "", 0, "", "");

        game.Run(player =>
        {
            // Name, id and gems are read while the player is still logged in. The gems are the
            // base for the sums further down, so the test does not depend on what the first song
            // pays.
            SharedServerTests.PlayFirstSong(player, lateSeconds: 0);
            (name, id, gems) = (Parse_Tool.CurrentUser!.Username, Parse_Tool.CurrentUser.ObjectId!, Parse_Tool.Gems);
        });

        office.RunTool("user-manager", page =>
        {
            // Searches by name and then by id, and both must find exactly one account.
            page.Fill(NameOrId, name).Tap("名稱查詢").WaitFor("查詢結束，共1個用戶。").Dismiss();
            Assert.True(page.Sees("帳號ID:  " + name));
            page.Refill(NameOrId, id).Tap("ID 查詢").WaitFor("查詢結束，共1個用戶。").Dismiss();
            page.Tap("補發").Fill("玉石", "30").Fill("曲包（以逗號分隔）", "1").Fill("備註", note).Tap("建立獎勵碼並兌換");
            page.WaitFor("補發給 " + name).Tap("Confirm").WaitFor("兑换成功").Dismiss();
            page.Tap("資料").Tap("資產").Tap("ID 查詢").WaitFor("有資產").Dismiss();
            // Asks the server again for the player's property, so the 30 gems are seen as stored
            // and not just as announced.
            Assert.True(page.Sees($"玉石: {gems + 30}"));
            page.Tap("獎勵碼").WaitFor("獎勵碼數量:1");
        });

        office.RunTool("coupons", page =>
        {
            page.Fill("玉石", "40").Fill("數量", "2").Fill("備註", note).Tap("產生個人兌換碼").WaitFor("產生成功").Dismiss();
            var record = Assert.Single(OpsMoves.Exports());
            var lines = OpsMoves.ReadExport(record).Split('\n');
            // Takes what follows the line success, without the blank lines, so only codes are
            // counted.
            var codes = lines.SkipWhile(line => line != "success").Skip(1).Where(line => line.Length > 0).ToList();
            Assert.Equal(2, codes.Count);
            personal = codes[0];

            // A real server opens it by its own clock, which the page's may run ahead of: so from yesterday.
            var yesterday = DateTime.UtcNow.AddDays(-1).ToString("yyyy/M/d", CultureInfo.InvariantCulture);
            page.Tap("模式").Tap("通用兌換碼").Refill("開啟日期（年/月/日，空白為現在）", yesterday).Refill("玉石", "25").Fill("開放天數（-1 永久）", "-1").Fill("兌換次數上限（-1 不限）", "-1");
            page.Tap("產生通用兌換碼").WaitFor("產生成功").Dismiss();
            var sharedLines = OpsMoves.ReadExport(OpsMoves.Exports().Single(file => file != record)).Split('\n');
            // SkipWhile stops at the heading and keeps it, so element 1 is the code below it.
            shared = sharedLines.SkipWhile(line => line != "兌換碼:").ElementAt(1);
        });

        game.Setup = game.Setup with { Scene = "Start" };
        game.Run(player =>
        {
            SharedServerTests.ReachHall(player).OpenSettings("Other");
            // Null means that the settings page had no complaint. The shared code is then tried
            // again and must be answered as used.
            Assert.Null(player.RedeemInSettings("Personal", personal));
            Assert.Null(player.RedeemInSettings("Shared", shared));
            Assert.Equal(Texts.CouponUsed.Text + "\n(2)", player.RedeemInSettings("Shared", shared));
            player.Escape().WaitForHall();
            // Fetches the property from the server before the gems are compared, so the sum is not
            // one kept only by the game.
            Assert.Equal(Lookup.Found, player.Ask<int>(answer => Parse_Tool.Instance.GetPropertyData((lookup, _) => answer(lookup))));
            // The grant of 30, the personal code of 40 and the shared code of 25 are each counted
            // once; the refused second try adds nothing. Song 13 must be open after the grant that
            // held a song pack.
            Assert.Equal((gems + 30 + 40 + 25, true), (Parse_Tool.Gems, SongLibData.Find(13)!.isUnlocked));
            // Has to happen before the order reports are exported, which look for these rows.
            SeedOrders(player, id, name);
        });

        office.RunTool("coupons", page =>
        {
            var tool = Stage.Find<Tool_AddCuponCode>()!;
            page.Tap("模式").Tap("通用兌換碼清單").Tap("查詢清單").WaitFor("查詢完成，共").Dismiss();
            // Picked by this run's note, since the list may show codes that others made on the
            // same server.
            tool.Picked = tool.ShownRows.Single(row => row.NoteText == note);
            page.Tap("刪除所選").WaitFor("是否刪除此兌換碼?").Tap("Confirm").WaitFor("已刪除此兌換碼資料").Dismiss();
            Assert.DoesNotContain(tool.ShownRows, row => row.NoteText == note);
        });

        office.RunTool("song-stats", page =>
        {
            page.Tap("匯出歌曲統計").WaitFor("匯出成功");
            Assert.StartsWith("SongId,SongName,", OpsMoves.ReadExport(OpsMoves.Exports().Single(IsNamed("SongStat"))), StringComparison.Ordinal);
        });

        office.RunTool("order-reports", page =>
        {
            page.Tap("匯出訂單報表").WaitFor("匯出成功").WaitFor("筆");
            CheckRevenue();
            page.Fill("最近幾天有存檔的資產", "7").Tap("匯出活躍資產").WaitFor("匯出成功，檔名:");
            // Waits for the file itself, as the tap only starts the export.
            page.Fill("頭像數下限", "0").Tap("匯出頭像統計").WaitFor(() => OpsMoves.Exports().Count(IsNamed("QueryHead")) == 1);
            page.Screenshot("ops-road-reports");
        });

        var heads = Path.Combine(office.DataFolder, "heads.csv");
        office.RunTool("compensation", page =>
        {
            page.Host.FilesToChoose.Enqueue(heads);
            // This page saves to a file chosen in a dialog, not to the export folder. The wait
            // also ends on the words of failure, so a refusal shows at once instead of running out
            // the time.
            page.Refill("頭像數下限", "0").Tap("匯出頭像統計").WaitFor(() => File.Exists(heads) || page.Sees("頭像統計失敗"));
            Assert.Contains(id, File.ReadAllText(heads), StringComparison.Ordinal);
        });

        office.RunTool("delete-records", page =>
        {
            page.Fill("用戶索引 ID", id).Tap("刪除資產").WaitFor($"DelProperty {id}:");
            page.Tap("刪除排行榜").WaitFor($"DelLeaderBoard {id}:");
            page.Tap("刪除帳號").WaitFor($"DelUser {id}:").Screenshot("ops-road-deleted");
            // Checks the server by queries of its own and does not rely on what the page said. The
            // owner pointer is built from the id alone, so it still works after the account is
            // gone.
            var staff = page.Staff();
            var owner = ParsePointer.ToUser(id);
            Assert.Empty(page.Await(staff.Query(PropertyFields.ClassName).WhereEqualTo(PropertyFields.Owner, owner).FindAsync));
            Assert.Empty(page.Await(staff.Query(ParseNames.UserClass).WhereEqualTo(ParseNames.ObjectId, id).FindAsync));
            Assert.Empty(page.Await(staff.Query(Classes.Board).WhereEqualTo("user", owner).FindAsync));
        });
    }

    /// <summary>
    /// With no key the office is left as it is; the other two cases prepare it below, before the
    /// first page opens.
    /// </summary>
    [Theory]
    [InlineData("no key")]
    [InlineData("a player's session")]
    [InlineData("a wrong key")]
    public void Every_page_is_refused_with_no_key_a_players_session_or_a_wrong_key_says_so_and_changes_no_row(string holding)
    {
        using var game = new Installation(TestServer.Setup);
        game.Setup = game.Setup with { Database = Path.Combine(game.DataFolder, "shared.db") };
        using var office = new Installation(game.Setup with { Seed = 2 });
        var (id, note) = ("", $"refused{Environment.TickCount64 % 100000}");
        var rows = 0;
        game.Run(player =>
        {
            player.LogIn();
            id = Parse_Tool.CurrentUser!.ObjectId!;
            // Counted before the office tries anything, to be compared after the last page.
            rows = RowsOf(player, id);
        });

        if (holding == "a player's session")
        {
            // Logs in with the game on the office machine, so the pages that follow find a
            // player's session there but no key.
            office.Run(player => player.LogIn());
        }
        else if (holding == "a wrong key")
        {
            office.WithKey("not-the-operator-key");
        }

        office.RunTool("user-manager", page =>
        {
            // The notice is about a key that is missing, not one that is wrong. It therefore shows
            // for a player's session too, and the wrong key is found out only when the server
            // refuses.
            Assert.Equal(holding != "a wrong key", page.Sees(OpsReply.NoKey));
            page.Fill(NameOrId, id).Tap("ID 查詢").WaitFor("查詢結束").Dismiss();
            Assert.False(page.Sees("有資產"));
            page.Tap("補發").Fill("玉石", "30").Tap("建立獎勵碼並兌換");
            Assert.NotEqual("兑换成功", page.Toast("用户查询中"));
        });
        office.RunTool("coupons", page =>
        {
            // The note is unique to this run, so the last check can ask the server for exactly the
            // code that this attempt would have made.
            page.Fill("玉石", "40").Fill("數量", "1").Fill("備註", note).Tap("產生個人兌換碼").WaitFor("產生失敗: failed (");
            page.Tap("模式").Tap("通用兌換碼清單").Tap("查詢清單").WaitFor("查詢失敗: failed (");
        });
        office.RunTool("order-reports", page =>
        {
            page.Tap("匯出訂單報表").WaitFor("訂單查詢失敗: failed (");
            page.Fill("最近幾天有存檔的資產", "7").Tap("匯出活躍資產").WaitFor("匯出失敗: failed (");
        });
        office.RunTool("compensation", page =>
        {
            page.Host.FilesToChoose.Enqueue(Path.Combine(office.DataFolder, "heads.csv"));
            page.Refill("頭像數下限", "0").Tap("匯出頭像統計").WaitFor("頭像統計失敗: failed (");
        });
        office.RunTool("delete-records", page =>
        {
            page.Fill("用戶索引 ID", id);
            // Each button is paired with the word that its report starts with. All three must fail
            // for this player's id, the account included.
            foreach (var (button, said) in new[] { ("刪除資產", "DelProperty"), ("刪除排行榜", "DelLeaderBoard"), ("刪除帳號", "DelUser") })
            {
                page.Tap(button).WaitFor($"{said} {id}: failed (");
            }

            // Turns the case into a file name: "a player's session" becomes a-players-session.
            page.Screenshot($"ops-refused-{holding.Replace(' ', '-').Replace("'", "", StringComparison.Ordinal)}");
            // By now all the pages have tried. An equal count shows that none of the three
            // deletions went through.
            Assert.Equal(rows, RowsOf(page, id));
            Assert.Empty(page.Await(page.Staff().Query(Classes.PersonalCoupon).WhereEqualTo(Fields.Note, note).FindAsync));
        });
    }

    /// <summary>How many rows the server holds of the player: the account, the property record and the board rows.</summary>
    private static int RowsOf(Player player, string id)
    {
        var staff = player.Staff();
        var owner = ParsePointer.ToUser(id);
        // Adds the three counts, so the loss of any one kind of row lowers the sum.
        return player.Await(staff.Query(ParseNames.UserClass).WhereEqualTo(ParseNames.ObjectId, id).CountAsync)
            + player.Await(staff.Query(PropertyFields.ClassName).WhereEqualTo(PropertyFields.Owner, owner).CountAsync)
            + player.Await(staff.Query(Classes.Board).WhereEqualTo("user", owner).CountAsync);
    }

    /// <summary>
    /// The underscore closes the stem, so a report whose longer name only begins the same way is
    /// not taken for it.
    /// </summary>
    private static Func<string, bool> IsNamed(string stem) => name => name.StartsWith(stem + "_", StringComparison.Ordinal);

    /// <summary>Stores three orders of the player, as the store's payment would: nothing in the game writes them.</summary>
    private static void SeedOrders(Player player, string id, string name)
    {
        var staff = player.Staff();
        // The order ids end in -C_1, -M_2 and -S_3, the endings by which CheckRevenue finds them
        // again. Two platform values are used so that both take part in the revenue.
        foreach (var (order, price, platform) in new[] { ("C_1", 30, 0), ("M_2", 60, 0), ("S_3", 90, 1) })
        {
            var row = staff.NewObject(Classes.Order);
            (row["orderId"], row["SKU"], row["Price"], row["platform"]) = ($"{name}-{order}", "gems", price, platform);
            (row["user"], row["username"]) = (ParsePointer.ToUser(id), name);
            // Waits for each save before the next, so all three rows are stored when the method
            // returns. The true is there only to give Await a result.
            player.Await(async () =>
            {
                await row.SaveAsync();
                return true;
            });
        }
    }

    /// <summary>The revenue reports agree with the order list that was exported with them, which holds the seeded orders.</summary>
    private static void CheckRevenue()
    {
        // The first row holds the headings and is left out, as its words could not be read as
        // numbers below.
        var history = OpsCsv.Rows(OpsMoves.ReadExport(OpsMoves.Exports().Single(IsNamed("OrderHistory"))))[1..];
        Assert.Equal(3, history.Count(row => row[3].EndsWith("-C_1", StringComparison.Ordinal) || row[3].EndsWith("-M_2", StringComparison.Ordinal)
            || row[3].EndsWith("-S_3", StringComparison.Ordinal)));
        // Adds up column 5 of the order list for one platform. A platform without orders gives 0.
        int Revenue(string platform) => history.Where(row => row[2] == platform)
            .Sum(row => int.Parse(row[5], CultureInfo.InvariantCulture));
        // Rows that are short or have a blank first column carry no total and are dropped before
        // the third column is read as a number. The names left must differ, or ToDictionary
        // throws.
        var totals = OpsCsv.Rows(OpsMoves.ReadExport(OpsMoves.Exports().Single(IsNamed("TotalRevenue"))))
            .Where(row => row.Length >= 3 && row[0].Length > 0)
            .ToDictionary(row => row[0], row => int.Parse(row[2], CultureInfo.InvariantCulture));
        // Compares the report with sums made from the exported orders rather than with fixed
        // numbers, so it also holds on a server that has orders of other players.
        Assert.Equal((Revenue("Android"), Revenue("iOS")), (totals["Android"], totals["iOS"]));
        Assert.Equal(totals["Android"] + totals["iOS"], totals["ALL"]);
    }
}
