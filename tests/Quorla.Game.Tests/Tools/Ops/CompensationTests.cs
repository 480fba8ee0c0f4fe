/*
 * Runs the compensation pages on CSV and text files in the data folder and checks the files they
 * write, the words they show and the gems that reach the server. Files are handed over through the
 * host's FilesToChoose queue, one entry for each dialog, so an entry must be queued before the tap
 * that opens its dialog. The tests that pay or list users hold the key, while the earlier page,
 * which only reworks text, runs without it.
 */
using System.Runtime.Versioning;
using Quorla.Game.Tests.Online;
using Quorla.Game.Tools.Ops;

namespace Quorla.Game.Tests.Tools.Ops;

[UnsupportedOSPlatform("windows")]
public class CompensationTests
{
    /// <summary>
    /// Holds both characters that CSV must quote. In a file it is written "Lin, ""Ace""", with the
    /// whole name in quotes and each inner quote doubled.
    /// </summary>
    private const string Tricky = "Lin, \"Ace\"";

    [Fact]
    public void Gems_granted_from_a_list_reach_a_name_with_a_comma_and_a_quote_and_the_failures_name_who_and_how_many()
    {
        using var game = new Installation();
        game.Run(player => player.Await(() => player.App.Backend.Server!.EditAsync(async rows =>
        {
            await rows.CreateAsync("_User", new Dictionary<string, object?> { ["username"] = Tricky, ["password"] = "x" });
            // A second account named like the part before the comma: a reader that cut the name
            // there would find Lin and not fail for want of an account.
            await rows.CreateAsync("_User", new Dictionary<string, object?> { ["username"] = "Lin", ["password"] = "x" });
        }).ContinueWith(_ => true)));
        var list = Path.Combine(game.DataFolder, "grant.csv");
        // Only the first of the seven lines can be granted. The others fail for an unknown
        // account, a word as amount, a missing column, a blank name, a negative amount and an
        // amount one above the limit of 1000000. Lin exists, so the last two fail by amount alone.
        File.WriteAllText(list, "\"Lin, \"\"Ace\"\"\",25\nnobody,5\nbob,abc\nsolo\n,7\nLin,-3\nLin,1000001\n");
        var failures = Path.Combine(game.DataFolder, "failures.csv");

        game.WithKey().RunTool("compensation", page =>
        {
            var tool = Stage.Find<OperationalTool>()!;
            page.Host.FilesToChoose.Enqueue(list);
            page.Tap("依帳號名稱補償（CSV）").Wait(0.2);
            // A second tap while the first batch still runs must be turned away before a dialog
            // opens, hence the single dialog below.
            page.Tap("依帳號名稱補償（CSV）");
            Assert.Single(page.Host.FileDialogsShown);
            page.WaitFor("上一批補償仍在進行，請等它結束。").WaitFor("兌換結束-失敗數:6");
            Assert.True(page.Sees("已補償 Lin, \"Ace\": 玉石 25"));
            Assert.Equal((1, 6), (tool.MakeUpOKCount, tool.MakeUpFailureCount));
            page.Screenshot("ops-compensation-granted");

            // Every line that was not granted is in the file, with the page's reason or the server's own words.
            page.Host.FilesToChoose.Enqueue(failures);
            page.Tap("儲存補償失敗清單").WaitFor("已儲存: failures.csv");
            // Ordinal order makes the expected list fixed: capitals come before small letters, and
            // the bar that starts the row with the blank name comes after both. A column that is
            // missing, as for solo, is written as an empty one.
            var failed = OpsCsv.Rows(File.ReadAllText(failures)).Select(row => string.Join('|', row)).Order(StringComparer.Ordinal).ToList();
            Assert.Equal(
            [
                "Lin|-3|格式不符: 玉石須為正整數", "Lin|1000001|failed (\"AddJades\" must be a whole number from 1 to 1000000.)",
                "bob|abc|格式不符: 玉石須為正整數", "nobody|5|No user nobody.", "solo||格式不符: 少於兩個欄位", "|7|格式不符: 欄位空白",
            ], failed);
        });

        game.Run(player =>
        {
            var records = player.RowsOnServer(PropertyFields.ClassName);
            var users = player.RowsOnServer(ParseNames.UserClass).ToDictionary(user => user.Get<string>("username"), user => user.ObjectId);
            // Adds up the gems of the property records whose owner points to the account. An
            // account without a record counts as 0, so the check also works for one that was never
            // paid.
            int GemsOf(string name) => records
                .Where(row => row.Find(PropertyFields.Owner) is ParsePointer owner && owner.ObjectId == users[name])
                .Sum(row => row.GetOrDefault(PropertyFields.Gems, 0));
            Assert.Equal((25, 0), (GemsOf(Tricky), GemsOf("Lin")));
        });
    }

    [Fact]
    public void A_user_list_is_imported_cut_only_when_saved_converted_and_exported_with_its_names_whole()
    {
        using var game = new Installation();
        var folder = game.DataFolder;
        // The count in the heading is no user, the blanks around bob and id2 are trimmed, and the
        // line without an id is dropped, which leaves three users.
        File.WriteAllText(Path.Combine(folder, "users.csv"), "玩家數量:3\n\"Lin, \"\"Ace\"\"\",id1\n  bob  ,  id2  \ncat,id3\nonly\n");
        File.WriteAllText(Path.Combine(folder, "publisher.csv"), "ann,on_line\nann,on_line\nben,ios_on_line\ncid,off\n");
        game.WithKey().RunTool("compensation", page =>
        {
            var tool = Stage.Find<OperationalTool>()!;
            page.Host.FilesToChoose.Enqueue(Path.Combine(folder, "users.csv"));
            page.Tap("匯入用戶清單").WaitFor("UserList: 3");
            Assert.Equal([Tricky, "bob", "cat"], tool.UserNameList);
            Assert.Equal(["id1", "id2", "id3"], tool.UserList);

            page.Refill("每個分割檔的用戶數", "2");
            // A null entry is a dialog that the user cancels. Nothing was saved, so the list must
            // keep its three users.
            page.Host.FilesToChoose.Enqueue(null);
            page.Tap("分割用戶清單").WaitFor("未儲存: CutUserList1");
            Assert.Equal(3, tool.UserList.Count);
            page.Host.FilesToChoose.Enqueue(Path.Combine(folder, "cut.csv"));
            // Now the first two users are saved and leave the list, and one remains. The file has
            // its own heading with the count 2, and the tricky name is quoted again.
            page.Tap("分割用戶清單").WaitFor("UserList: 1");
            Assert.Equal("玩家數量:2\n\"Lin, \"\"Ace\"\"\",id1\nbob,id2\n", File.ReadAllText(Path.Combine(folder, "cut.csv")));
            Assert.EndsWith("CutUserList2.csv", page.Host.FileDialogsShown[^1].Place, StringComparison.Ordinal);

            page.Host.FilesToChoose.Enqueue(Path.Combine(folder, "publisher.csv"));
            page.Host.FilesToChoose.Enqueue(Path.Combine(folder, "names.csv"));
            page.Tap("轉換發行商帳號清單").WaitFor("已儲存: names.csv");
            // on_line becomes the prefix A- and ios_on_line becomes I-. The repeated ann is
            // written once, and cid, whose state is neither, is named on the page instead.
            Assert.Equal("A-ann\nI-ben\n", File.ReadAllText(Path.Combine(folder, "names.csv")));
            Assert.True(page.Sees("狀態錯誤帳號:cid"));

            // Before a grant there is no reply to save, so no dialog is queued for this tap.
            page.Tap("儲存清單補償回覆").WaitFor("無資料");
            page.Host.FilesToChoose.Enqueue(Path.Combine(folder, "reply.csv"));
            // The one user left after the cut is id3, which is no account on the server, so the
            // grant reaches 0 of 1.
            page.Tap("補償匯入清單的每個用戶").WaitFor("Save: 10 gems to 0 of 1 users");
            page.Tap("儲存清單補償回覆").WaitFor("已儲存: reply.csv");
            Assert.Equal("Save: 10 gems to 0 of 1 users\nid3,No such user", File.ReadAllText(Path.Combine(folder, "reply.csv")));

            page.Host.FilesToChoose.Enqueue(Path.Combine(folder, "all.csv"));
            page.Tap("匯出全部用戶").WaitFor("已儲存: all.csv");
            Assert.StartsWith("玩家數量:", File.ReadAllText(Path.Combine(folder, "all.csv")), StringComparison.Ordinal);
            page.Screenshot("ops-compensation-lists");
        });
    }

    [Fact]
    public void The_earlier_page_turns_a_texts_commas_into_lines_and_a_cancelled_dialog_says_so()
    {
        using var game = new Installation();
        var (text, split) = (Path.Combine(game.DataFolder, "ids.txt"), Path.Combine(game.DataFolder, "split.csv"));
        File.WriteAllText(text, "a1,b2,c3");
        game.RunTool("compensation-basic", page =>
        {
            // Nothing is queued yet, so the dialog ends as cancelled.
            page.Tap("開啟文字檔").WaitFor("路徑取消");
            page.Host.FilesToChoose.Enqueue(text);
            page.Tap("開啟文字檔").WaitFor("已開啟: 8 字");
            page.Host.FilesToChoose.Enqueue(split);
            page.Tap("逗號換行後儲存").WaitFor("已儲存: split.csv").Screenshot("ops-compensation-basic-saved");
            Assert.Equal("a1\nb2\nc3", File.ReadAllText(split));
        });
    }
}
