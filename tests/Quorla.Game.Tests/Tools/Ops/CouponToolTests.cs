/*
 * Tests the coupon page from making codes to redeeming, listing, deleting and recovering them. A
 * request writes a record to the export folder, which reads pending until the answer turns it into
 * success with the codes below, or into failed. Records left pending are settled by asking the
 * server which codes were made, when the page opens or RecoverPending is called. The tests compare
 * these records with the rows on the server, and break the link at chosen calls to reach the
 * states between.
 */
using Quorla.Game.Tools.Ops;
using System.Runtime.Versioning;
using Quorla.Backend;
using Quorla.Desktop.Services;
using Quorla.Game.Tests.Online;
using Quorla.ParseClient;

namespace Quorla.Game.Tests.Tools.Ops;

[UnsupportedOSPlatform("windows")]
public class CouponToolTests
{
    [Fact]
    public void Codes_made_on_the_page_are_recorded_and_redeem_in_the_game_and_a_shared_one_pays_an_account_once()
    {
        using var game = new Installation();
        game.Run(player => player.LogIn());
        var (personal, shared) = ("", "");
        game.WithKey().RunTool("coupons", page =>
        {
            // A negative amount is stopped on the page. The single export found further down shows
            // that this attempt left no record either.
            page.Fill("玉石", "-5").Fill("數量", "2").Tap("產生個人兌換碼");
            Assert.True(page.Sees("清單須為以逗號分隔的整數，錢幣與玉石須為 0 以上的整數：未送出。"));
            page.Refill("玉石", "40").Fill("備註", "../spring/x").Tap("產生個人兌換碼").WaitFor("產生成功").Dismiss();
            var record = Assert.Single(OpsMoves.Exports());
            // The note is typed with dots and slashes, which the file name must not carry over as
            // a path. The text of the record keeps the note as it was typed.
            Assert.Matches(@"^CuponCodes___spring_x_2027-3-10_12-\d+-\d+\.txt$", record);
            var lines = OpsMoves.ReadExport(record).Split('\n');
            // The record has three lines of what was asked, then the outcome, then a code to a
            // line, so the first code is at index 4.
            Assert.Equal(["玉石:40", "備註:../spring/x", "數量:2", "success"], lines[..4]);
            Assert.Equal(2, lines[4..].Count(line => line.Length == 10));
            personal = lines[4];

            // Minus one is a valid number of days, but the limit of uses is still blank, and a
            // blank is refused rather than read as unlimited. The export count stays at one.
            page.Tap("模式").Tap("通用兌換碼").Refill("玉石", "25").Fill("開放天數（-1 永久）", "-1").Tap("產生通用兌換碼");
            Assert.True(page.Sees("兌換次數上限與開放天數須為 -1（不限）或 0 以上的整數，不可空白：未送出。"));
            Assert.Single(OpsMoves.Exports());
            page.Fill("兌換次數上限（-1 不限）", "-1").Tap("產生通用兌換碼").WaitFor("產生成功").Dismiss();
            var sharedRecord = OpsMoves.Exports().Single(name => name != record);
            Assert.StartsWith("CuponCodes___spring_x", sharedRecord, StringComparison.Ordinal);
            var sharedLines = OpsMoves.ReadExport(sharedRecord).Split('\n');
            Assert.Contains("開放時長:-1  (-1=永久開啟)", sharedLines);
            // In the record of a shared code, the code stands on the line after its heading.
            shared = sharedLines[Array.IndexOf(sharedLines, "兌換碼:") + 1];
            page.Screenshot("ops-coupons-made");
        });

        game.Run(player =>
        {
            player.LogIn();
            // Personal and shared codes are redeemed through different calls.
            Assert.Equal(CouponResult.Accepted, player.Ask<int>(done => Parse_CuponCode.AskCupon_Cloud(personal, done)));
            Assert.Equal(CouponResult.Accepted, player.Ask<int>(done => Parse_CuponCode.AskCupon_Com(shared, done)));
            Assert.Equal(CouponResult.UsedByThisAccount, player.Ask<int>(done => Parse_CuponCode.AskCupon_Com(shared, done)));
            // 40 from the personal code and 25 from the shared one. A second payment of the shared
            // code would make 90.
            Assert.Equal(65, player.GemsOnServer());
        });
    }

    /// <summary>
    /// The gems of each code, 1 to 5, serve as its name in the list, so a row can be found without
    /// knowing its generated code.
    /// </summary>
    [Fact]
    public void The_list_marks_codes_used_up_not_open_or_expired_and_deletes_one_after_asking()
    {
        using var game = new Installation();
        game.WithKey().Run(player =>
        {
            var desk = player.Desk();
            var now = player.Host.Calendar.GetUtcNow().UtcDateTime;
            // Open since yesterday and without an end, but with 0 uses, so that being used up is
            // the only mark it can earn.
            player.Await(() => desk.CreateSharedCouponAsync(new Reward { Gems = 1 }, now.AddDays(-1), days: -1, uses: 0));
            player.Await(() => desk.CreateSharedCouponAsync(new Reward { Gems = 2 }, now.AddDays(3)));
            // Opened ten days ago for five days, so it ended five days ago.
            player.Await(() => desk.CreateSharedCouponAsync(new Reward { Gems = 3 }, now.AddDays(-10), days: 5));
            player.Await(() => desk.CreateSharedCouponAsync(new Reward { Gems = 4 }, now.AddDays(-1)));
            player.Await(() => desk.CreateSharedCouponAsync(new Reward { Gems = 5 }, now.AddHours(2)));
        });

        game.RunTool("coupons", page =>
        {
            // The server's clock reads eight hours ahead of the time stamps, which must not open the last code early.
            page.Host.Calendar.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(8), null, null);
            var tool = Stage.Find<Tool_AddCuponCode>()!;
            page.Tap("模式").Tap("通用兌換碼清單").Tap("查詢清單").WaitFor("查詢完成，共5筆").Wait(0.5);
            // Joins the amount and date texts of the row with these gems, since a mark may stand
            // in either.
            string Marks(int gems) => string.Join(' ', tool.ShownRows
                .Where(row => row.SpecialCoinText == $"{gems}")
                .Select(row => row.AmountText + row.SDateText));
            Assert.Contains("次數用盡", Marks(1), StringComparison.Ordinal);
            Assert.Contains("尚未開放", Marks(2), StringComparison.Ordinal);
            Assert.Contains("超出使用期限", Marks(3), StringComparison.Ordinal);
            Assert.DoesNotContain("<color", Marks(4), StringComparison.Ordinal);
            // Opens in two hours, less than the eight of the zone. If it is 12:00 in UTC, the code
            // opens at 14:00 while the local clock reads 20:00, so a comparison with local time
            // would call it open.
            Assert.Contains("尚未開放", Marks(5), StringComparison.Ordinal);
            page.Screenshot("ops-coupons-list");

            // Nothing is picked yet, so the page asks for a choice instead of opening the
            // question.
            page.Tap("刪除所選");
            Assert.True(page.Sees("請先在清單中點選一個兌換碼。"));
            var row = tool.ShownRows.FindIndex(code => code.SpecialCoinText == "3");
            tool.Picked = tool.ShownRows[row];
            page.Tap("刪除所選").WaitFor("是否刪除此兌換碼?").Tap("Decline").Wait(0.5);
            // Declining must keep all five rows and bring the page back to the state in which it
            // can be used.
            Assert.Equal((5, Tool_AddCuponCode.status.Show), (tool.ShownRows.Count, tool.MyStatus));
            tool.Picked = tool.ShownRows[row];
            page.Tap("刪除所選").WaitFor("是否刪除此兌換碼?").Tap("Confirm").WaitFor("已刪除此兌換碼資料").Dismiss();
            // The row leaves the shown list without a new search. The search below then confirms
            // that the server has four as well.
            Assert.Equal(4, tool.ShownRows.Count);
            Assert.DoesNotContain(tool.ShownRows, code => code.SpecialCoinText == "3");
            page.Tap("查詢清單").WaitFor("查詢完成，共4筆");
        });

        game.RunTool("coupons", page =>
        {
            // Without the server's time the page cannot judge dates. The list must still load, and
            // the codes that open later must stand without a date mark rather than with a guessed
            // one.
            page.Link().Break(LinkFault.Fail, matching: "getServerTime");
            page.Tap("模式").Tap("通用兌換碼清單").Tap("查詢清單").WaitFor("查詢完成，共4筆").Wait(0.5);
            var rows = Stage.Find<Tool_AddCuponCode>()!.ShownRows;
            Assert.All(rows, row => Assert.DoesNotContain("<color", row.SDateText, StringComparison.Ordinal));
        });
    }

    [Fact]
    public void A_refused_creation_keeps_its_record_without_claiming_success_and_a_failed_list_gives_the_page_back()
    {
        // No key is given to this installation, which is why the server refuses both the creation
        // and the list.
        using var game = new Installation();
        game.RunTool("coupons", page =>
        {
            var tool = Stage.Find<Tool_AddCuponCode>()!;
            page.Fill("玉石", "10").Fill("數量", "1").Tap("產生個人兌換碼").WaitFor("產生失敗: failed (");
            Assert.False(page.Sees("產生成功"));
            var record = Assert.Single(OpsMoves.Exports());
            Assert.EndsWith("數量:1\nfailed", OpsMoves.ReadExport(record), StringComparison.Ordinal);
            // The page shows the same text as the file, so the operator can read the record
            // without opening the folder.
            Assert.Equal(OpsMoves.ReadExport(record), tool.LastRecord.Text);

            // A further attempt gets a record of its own and does not overwrite the first.
            page.Tap("產生個人兌換碼").WaitFor(() => OpsMoves.Exports().Length == 2);
            page.Tap("模式").Tap("通用兌換碼清單").Tap("查詢清單").WaitFor("查詢失敗: failed (");
            Assert.Equal(Tool_AddCuponCode.status.Show, tool.MyStatus);
            page.Tap("Close");
            Assert.True(page.Host.IsQuitting);
        });
    }

    [Fact]
    public void Codes_whose_answer_the_page_never_saw_are_recorded_when_it_opens_next_and_a_request_that_made_none_as_failed()
    {
        using var game = new Installation();
        var record = "";
        game.WithKey().RunTool("coupons", page =>
        {
            // The run ends right after the tap, with no wait for the answer. The record is already
            // there and reads pending, so it is written before the outcome is known.
            page.Fill("玉石", "5").Fill("數量", "3").Fill("備註", "cut").Tap("產生個人兌換碼");
            record = Assert.Single(OpsMoves.Exports());
            Assert.StartsWith("玉石:5\n備註:cut\n數量:3\npending ", OpsMoves.ReadExport(record), StringComparison.Ordinal);
        });
        // A record made by hand for a request that never reached the server. No row matches it, so
        // recovery has to end it as failed.
        var lost = "CuponCodes_cut_2027-3-10_11-0-0.txt";
        File.WriteAllText(Path.Combine(game.DataFolder, "StreamingAssets", "Out", lost), "備註:cut\n數量:1\npending 2027-03-10T11:00:00.0000000Z");

        game.RunTool("coupons", page =>
        {
            // Opening the page is enough to start the recovery; no button is tapped.
            page.WaitFor(() => !OpsMoves.ReadExport(record).Contains("pending", StringComparison.Ordinal)).Wait(1);
            var codes = OpsMoves.ReadExport(record).Split('\n').SkipWhile(line => line != "success").Skip(1).ToList();
            // The codes are the object ids of the rows, so the record can be compared with the
            // server directly. Both sides are sorted because their order may differ.
            var made = page.RowsOnServer("Cupon_Cloud").Select(row => row.ObjectId!).Order();
            Assert.Equal(made, codes.Order());
            Assert.Equal(3, codes.Count);
            Assert.Equal("備註:cut\n數量:1\nfailed", OpsMoves.ReadExport(lost));

            // An answer lost after the server made the codes is made good at once; a request that never arrived made none.
            var before = OpsMoves.Exports();
            page.Link().Break(LinkFault.LoseReply, matching: "functions/AddCuponCode");
            page.Refill("數量", "2").Refill("備註", "lost").Tap("產生個人兌換碼").WaitFor("回覆遺失，但伺服器已產生 2 個兌換碼");
            // Except leaves only the file that this request added, whatever name it was given.
            var kept = OpsMoves.ReadExport(Assert.Single(OpsMoves.Exports().Except(before))).Split('\n');
            var lostCodes = page.RowsOnServer("Cupon_Cloud").Where(row => row.Get<string>("NOTE") == "lost").Select(row => row.ObjectId!);
            Assert.Equal(lostCodes.Order(), kept.SkipWhile(line => line != "success").Skip(1).Order());

            before = OpsMoves.Exports();
            // Unlike a lost reply, this fault keeps the request from the server, so the question
            // afterwards finds no codes.
            page.Link().Break(LinkFault.Fail, matching: "functions/AddCuponCode");
            page.Refill("備註", "never").Tap("產生個人兌換碼").WaitFor("（紀錄檔: CuponCodes_never");
            Assert.EndsWith("數量:2\nfailed", OpsMoves.ReadExport(Assert.Single(OpsMoves.Exports().Except(before))), StringComparison.Ordinal);
        });
    }

    [Fact]
    public void Codes_found_again_land_in_the_record_of_the_request_that_made_them_whatever_order_the_answers_come_in()
    {
        using var game = new Installation();
        game.WithKey().RunTool("coupons", page =>
        {
            var tool = Stage.Find<Tool_AddCuponCode>()!;
            // Finds a record by its amount, as all requests here share the note spring. Each
            // request therefore needs an amount of its own, and the line break keeps 1 from
            // matching 10.
            string Record(string amount) => OpsMoves.Exports().Single(name => OpsMoves.ReadExport(name).Contains($"數量:{amount}\n"));
            bool Waits(string amount) => OpsMoves.ReadExport(Record(amount)).Contains("\npending ", StringComparison.Ordinal);
            IEnumerable<string> Codes(string amount) =>
                OpsMoves.ReadExport(Record(amount)).Split('\n').SkipWhile(line => line != "success").Skip(1).Order();

            // Two requests of one note whose answers are lost, and whose codes the page cannot ask after: both records wait, as a kill
            // leaves them.
            // The staff's searches, such as the page's question after its codes, go through a function too.
            page.Link().Break(LinkFault.LoseReply, matching: "functions/");
            // The pattern matches the creation and the question after its codes alike, so neither
            // answer arrives and the record cannot be settled.
            page.Fill("玉石", "5").Fill("備註", "spring").Fill("數量", "2").Tap("產生個人兌換碼").WaitFor("中斷的兌換碼紀錄查詢失敗");
            page.Refill("數量", "3").Tap("產生個人兌換碼").WaitFor("中斷的兌換碼紀錄查詢失敗");
            page.Link().Mend();
            Assert.True(Waits("2") && Waits("3"));
            // The rows come in the order they were made: the first two belong to the request for
            // 2, the next three to the request for 3.
            var made = page.RowsOnServer("Cupon_Cloud").Select(row => row.ObjectId!).ToList();

            // As the page opens again, the question about the newer request goes unanswered while the older one's is answered.
            page.Link().Break(LinkFault.LoseReply, nth: 1, matching: "functions/" + ParseQuery.StaffFindFunction);
            tool.RecoverPending();
            page.WaitFor(() => !Waits("2"));
            Assert.Equal(made[..2].Order(), Codes("2"));
            // The unanswered record has to stay pending. Settling it as failed, or with the other
            // request's codes, would lose track of three codes.
            Assert.True(Waits("3"));
            page.Link().Mend();
            tool.RecoverPending();
            page.WaitFor(() => !Waits("3"));
            Assert.Equal(made[2..].Order(), Codes("3"));

            // Two requests at once, both answers lost: the first asks after its codes only once the second's are made too.
            page.Link().Break(LinkFault.LoseReply, matching: "functions/AddCuponCode");
            (tool.Amount.Text, tool.NOTE.Text) = ("1", "spring");
            tool.Redeem();
            tool.Amount.Text = "4";
            tool.Redeem();
            page.WaitFor(() => !Waits("1") && !Waits("4"));
            page.Link().Mend();
            // Skips the 2 + 3 rows of the earlier requests. Of the five new ones, the first
            // belongs to the request for 1 and the other four to the request for 4.
            made = [.. page.RowsOnServer("Cupon_Cloud").Select(row => row.ObjectId!).Skip(5)];
            Assert.Equal(made[..1].Order(), Codes("1"));
            Assert.Equal(made[1..].Order(), Codes("4"));
        });
    }

    [Fact]
    public void Two_hundred_and_fifty_shared_codes_are_listed_whole()
    {
        using var game = new Installation();
        // Writes the rows straight to the server, as making 250 codes through the page would take
        // as many requests.
        game.Run(player => player.Await(() => player.App.Backend.Server!.EditAsync(async rows =>
        {
            for (var code = 0; code < 250; code++)
            {
                await rows.CreateAsync("Cupon_Com", new Dictionary<string, object?> { ["NOTE"] = $"code {code}", ["AmountMax"] = -1 });
            }
        }).ContinueWith(_ => true)));
        game.WithKey().RunTool("coupons", page =>
        {
            page.Tap("模式").Tap("通用兌換碼清單").Tap("查詢清單").WaitFor("查詢完成，共250筆");
            // Each row has a different note, so counting distinct notes finds a row that was
            // fetched twice in place of another, which a plain count would miss.
            Assert.Equal(250, Stage.Find<Tool_AddCuponCode>()!.ShownRows.Select(row => row.NoteText).Distinct().Count());
        });
    }

    [Fact]
    public void Codes_whose_record_cannot_be_written_stay_on_the_page_to_be_copied()
    {
        using var game = new Installation();
        game.WithKey().RunTool("coupons", page =>
        {
            // Puts a file where the export folder was, so that no record can be written below that
            // path while the server still makes the codes.
            var folder = Path.Combine(DataFolder.StreamingAssets, "Out");
            Directory.Delete(folder, recursive: true);
            File.WriteAllText(folder, "");
            page.Fill("玉石", "10").Fill("數量", "3").Tap("產生個人兌換碼").WaitFor("兌換碼已產生，但紀錄檔寫不進匯出資料夾：請從下方「最後紀錄」複製保存。");
            // With no file to fall back on, the text on the page is the only copy of the codes, so
            // all three must be in it.
            var codes = Stage.Find<Tool_AddCuponCode>()!.LastRecord.Text.Split('\n').SkipWhile(line => line != "success").Skip(1);
            Assert.Equal(3, codes.Count(code => code.Length == 10));
            page.Screenshot("ops-coupons-unwritten");
        });
    }
}
