/*
 * Presses the backend test page's buttons by their captions and judges the result from two sides:
 * the lines in the page's log and the rows read straight from the embedded server. Each test gets
 * its own installation from Tester, which writes the operator key and the optional password into
 * the data folder before the game runs. Inside the run, Page finds the opened tool on the stage,
 * SetNumber fills its fields, and Count and Rows supply the figures to compare. The page works
 * over many frames, so a test waits for a certain number of log lines before it reads the server.
 */
using System.Runtime.Versioning;
using Quorla.Backend.Schema;
using Quorla.Desktop.Services;
using Quorla.Game.Tools.Debug;

namespace Quorla.Game.Tests.Tools;

/// <summary>The backend test page as a tool against the embedded server: test accounts, their scores, and the month board's purges.</summary>
[UnsupportedOSPlatform("windows")]
public class BackendTestPageTests
{
    /// <summary>
    /// Read and write for the owner alone. Setting such a mode is not supported on Windows, hence
    /// the platform mark on the class.
    /// </summary>
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private const string NicknameOk = "OK";

    /// <summary>
    /// Looks the page up anew at each use, so it may only be read once the page has been opened.
    /// </summary>
    private static ParseTest Page => Stage.Find<ParseTest>()!;

    [Fact]
    public void A_chained_sign_up_makes_numbered_accounts_whose_scores_reach_both_boards_and_the_last_one_logs_in_again()
    {
        using var game = Tester(password: "4321");
        game.Run(player =>
        {
            player.Open("ParseTest").Wait(0.5);
            SetNumber(player, "連續註冊數", "3");
            player.Tap("註冊多個帳號");
            // The log line carries the result code 1, so three exact copies mean that three scores
            // were accepted, one for each account of the chain.
            NameEachAccount(player, () => Count("雲端歷史單曲  高分更新結果:1") == 3);
            Assert.Equal(3, Count("Parse 自動註冊結果:1"));
            Assert.Equal(3, Page.Id);
            // The name is the prefix in the page's field followed by the running number: "tester"
            // and 3.
            Assert.Equal("tester3", Parse_Tool.CurrentUser!.Username);
            Assert.Equal((3, 3), (Rows(player, Classes.Board).Count, Rows(player, Classes.MonthBoard).Count));

            SetNumber(player, "分數", "5000");
            // The log still holds the three earlier uploads, so the upload that follows this login
            // is the fourth, not the first.
            player.Tap("登入最後帳號").WaitFor(() => Count("登入結果:1") == 1).WaitFor(() => Count("雲端歷史單曲  高分更新結果:1") == 4);
            Assert.Contains(Rows(player, Classes.Board), row => row.Get<int>(Fields.Score) == 5000);
            // The password may not show up inside any log line, so this looks for it as a part of
            // a line, where Count compares whole lines.
            Assert.DoesNotContain(Page.Log.Lines, line => line.Contains("4321", StringComparison.Ordinal));
            player.Screenshot("backend-test-accounts");
        });
    }

    [Fact]
    public void Without_a_password_on_the_machine_or_with_a_short_prefix_no_account_is_made_and_the_log_says_why()
    {
        using var game = Tester(password: null);
        game.Run(player =>
        {
            // Both buttons need the password file. Each press logs one line that names the file,
            // and the account number stays at 0.
            player.Open("ParseTest").Wait(0.5).Tap("註冊一個帳號").Tap("登入最後帳號").Wait(1);
            Assert.Equal(2, Page.Log.Lines.Count(line => line.Contains(ParseTest.TestPasswordFile, StringComparison.Ordinal)));
            Assert.Equal(0, Page.Id);

            // Four backspaces from the end cut "tester" down to "te", one letter short of the
            // three that the caption asks for. The log's total stays at the two earlier lines, and
            // no user row appears on the server.
            player.Tap("帳號前綴 (至少3字)").Press(Key.End).Press([.. Enumerable.Repeat(Key.Backspace, 4)]).Tap("註冊一個帳號").Wait(1);
            Assert.Equal("te", Page.UserId);
            Assert.Equal(2, Page.Log.Lines.Count);
            Assert.Empty(Rows(player, "_User"));
        });
    }

    [Fact]
    public void The_batched_purge_asks_in_batches_for_the_oldest_ended_months_and_keeps_the_rest()
    {
        using var game = Tester(password: "4321");
        game.Run(player =>
        {
            // The game's calendar stands in March 2027: with at least 35 days, the months before February 2027 have ended.
            int[] months = [202610, 202610, 202610, 202611, 202611, 202611, 202702, 202703];
            // Writes the eight rows directly into the server and blocks until they are stored, so
            // the page finds them when it opens.
            player.App.Backend.Server!.EditAsync(async rows =>
            {
                foreach (var month in months)
                {
                    await rows.CreateAsync(Classes.MonthBoard, new Dictionary<string, object?> { [Fields.Month] = month });
                }
            }).GetAwaiter().GetResult();

            player.Open("ParseTest").Wait(0.5);
            // The limit caps the whole run at five rows and the batch size splits it into 2, 2 and
            // 1. The 10 days typed are below the 35 that the caption sets as the least, and
            // February 2027 must still survive.
            SetNumber(player, "刪除上限筆數", "5");
            SetNumber(player, "每批筆數", "2");
            SetNumber(player, "分批天數 (至少35)", "10");
            player.Tap("分批刪除無效月RANK").WaitFor(() => Count("刪除無效月RANK 結束") == 1);
            // What is left of the limit after each batch: 5 - 2 = 3, 3 - 2 = 1, 1 - 1 = 0.
            Assert.Equal(["刪除中... 剩餘幾筆:3", "刪除中... 剩餘幾筆:1", "刪除中... 剩餘幾筆:0"],
                Page.Log.Lines.Where(line => line.StartsWith("刪除中", StringComparison.Ordinal)));
            Assert.Equal(3, Count("Invalid month rows deleted: 2") + Count("Invalid month rows deleted: 1"));
            // Oldest first, the five deletions take the three rows of 202610 and two of 202611, so
            // one ended row remains. The rows are sorted here so that the order of the server's
            // answer does not matter.
            Assert.Equal([202611, 202702, 202703], Rows(player, Classes.MonthBoard).Select(row => row.Get<int>(Fields.Month)).Order());

            // The last batch above already logged one "deleted: 1", so the second such line marks
            // the end of this purge, which takes the remaining 202611 row.
            player.Tap($"全部刪除無效月RANK ({ParseTest.SinglePurgeDays}天)").WaitFor(() => Count("Invalid month rows deleted: 1") == 2);
            Assert.Equal([202702, 202703], Rows(player, Classes.MonthBoard).Select(row => row.Get<int>(Fields.Month)).Order());
            player.Screenshot("backend-test-purged");
        });
    }

    /// <summary>A makers' machine that opens the page as a tool, with the operator key and, when given, the test password.</summary>
    private static Installation Tester(string? password)
    {
        var game = new Installation();
        game.Setup = game.Setup with { Tool = "backend-test" };
        Keep(game, OperatorKeyFile.Name, "operator");
        // With null the file is left out altogether, which is the case of a machine without a
        // password.
        if (password is not null)
        {
            Keep(game, ParseTest.TestPasswordFile, password);
        }

        return game;
    }

    /// <summary>
    /// Writes the secret with a closing line break and then narrows the mode, in that order because
    /// a mode can only be set on a file that exists.
    /// </summary>
    private static void Keep(Installation game, string name, string secret)
    {
        var path = Path.Combine(game.DataFolder, name);
        File.WriteAllText(path, secret + "\n");
        File.SetUnixFileMode(path, OwnerOnly);
    }

    /// <summary>
    /// Goes to the end of the field and deletes eight characters before typing, so an old value
    /// longer than eight would keep its beginning. Enter closes the entry.
    /// </summary>
    private static void SetNumber(Player player, string caption, string text) =>
        player.Tap(caption).Press(Key.End).Press([.. Enumerable.Repeat(Key.Backspace, 8)]).Type(text).Press(Key.Enter);

    /// <summary>Keeps the nickname that the game offers each new account, until <paramref name="done"/>.</summary>
    private static void NameEachAccount(Player player, Func<bool> done)
    {
        while (!done())
        {
            player.WaitFor(() => done() || player.CanTap(NicknameOk));
            // The wait also ends when the last result arrives, and then there may be no OK to tap,
            // so the condition is asked again.
            if (!done())
            {
                player.Tap(NicknameOk).Wait(0.5);
            }
        }
    }

    private static int Count(string line) => Page.Log.Lines.Count(written => written == line);

    /// <summary>
    /// Reads the class with no condition beyond its name. The server hands its rows to a callback,
    /// so the result leaves through the captured list, and blocking on the task ensures that it is
    /// filled before the return.
    /// </summary>
    private static List<ParseDocument> Rows(Player player, string className)
    {
        List<ParseDocument> found = [];
        player.App.Backend.Server!.EditAsync(async rows => found = await rows.FindAsync(new ParseCriteria(className))).GetAwaiter().GetResult();
        return found;
    }
}
