/*
 * Plays a customer service worker on the user manager page: looking up an account, reading its
 * assets and granting a reward. The first test shows that a failed look-up leaves no account
 * behind to receive a grant. The second follows one grant from the question, through the reward
 * code, to the player's next sync in the game. Both seed the server in a game run before opening
 * the page, and use QuietToast to wait until no message is showing.
 */
using System.Globalization;
using Quorla.Game.Tests.Online;
using System.Runtime.Versioning;

namespace Quorla.Game.Tests.Tools.Ops;

[UnsupportedOSPlatform("windows")]
public class UserManagerTests
{
    private const string NameOrId = "帳號名稱或索引 ID";

    [Fact]
    public void A_look_up_that_is_refused_or_finds_nobody_clears_the_account_shown_so_that_no_grant_reaches_the_previous_one()
    {
        using var game = new Installation();
        // The account is written straight to the server, so it has no session and its last log-in
        // must stay blank.
        var alice = new Dictionary<string, object?> { ["username"] = "alice", ["password"] = "x" };
        game.Run(player => player.Await(() =>
            player.App.Backend.Server!.EditAsync(async rows => await rows.CreateAsync("_User", alice)).ContinueWith(_ => true)));

        game.WithKey().RunTool("user-manager", page =>
        {
            page.Fill(NameOrId, "alice").Tap("名稱查詢").WaitFor("查詢結束，共1個用戶。").WaitFor(QuietToast);
            Assert.True(page.Sees("帳號ID:  alice"));

            // She has never logged in: the time that her record was last changed is no log-in.
            Assert.True(page.Sees("最後登入時間:\n帳號建立時間:"));
            // A name that is too short is refused, yet it still clears alice from the page; Refill
            // is needed because Fill would type after the old name.
            page.Refill(NameOrId, "bob").Tap("名稱查詢").WaitFor("username输入太短");
            Assert.False(page.Sees("帳號ID:  alice"));
            Assert.True(page.Sees("查詢結束，無此用戶"));
            page.Tap("補發").Fill("玉石", "7").Tap("建立獎勵碼並兌換");
            Assert.Equal("帐号未查询", page.Toast());
            page.Dismiss();

            page.Tap("資料").Refill(NameOrId, "alice").Tap("名稱查詢").WaitFor("查詢結束，共1個用戶。").WaitFor(QuietToast);
            // This name is long enough to be sent, so here it is the server's empty answer that
            // has to clear the account.
            page.Refill(NameOrId, "nobody-at-all").Tap("名稱查詢");
            Assert.Equal("查詢結束，無此用戶。", page.Toast("用户查询中"));
            Assert.False(page.Sees("帳號ID:  alice"));

            // The toast keeps no click from the page: the tab opens at once, and the grant is refused.
            page.Wait(0.6).Tap("補發").Tap("建立獎勵碼並兌換");
            Assert.Equal("帐号未查询", page.Toast());
        });

        // The page's own refusals are not taken on trust: the server must hold no asset row with
        // gems.
        game.Run(player =>
            Assert.DoesNotContain(player.RowsOnServer(PropertyFields.ClassName), row => row.GetOrDefault(PropertyFields.Gems, 0) > 0));
    }

    [Fact]
    public void Customer_service_finds_a_player_by_name_and_id_and_a_grant_reaches_the_game_at_the_next_sync()
    {
        using var game = new Installation();
        var (name, id, lastLogIn) = ("", "", DateTime.MinValue);
        game.Run(player =>
        {
            player.LogIn();
            (name, id) = (Parse_Tool.CurrentUser!.Username, Parse_Tool.CurrentUser.ObjectId!);
            // The newest session's creation time is the log-in time that the page must show.
            lastLogIn = player.RowsOnServer("_Session").Max(session => session.CreatedAt!.Value);
        });

        game.WithKey().RunTool("user-manager", page =>
        {
            page.Fill(NameOrId, name).Tap("名稱查詢").WaitFor("查詢結束，共1個用戶。").WaitFor(QuietToast);
            Assert.True(page.Sees("帳號ID:  " + name));
            page.WaitFor("最後登入時間:" + lastLogIn.ToString("G", CultureInfo.CurrentCulture)).WaitFor(QuietToast)
                .Screenshot("ops-user-manager-found");
            page.Tap("資產").WaitFor("無資產");

            page.Refill(NameOrId, "abc").Tap("ID 查詢");
            Assert.True(page.Sees("userId输入太短"));
            page.Refill(NameOrId, "nobody-at-all").Tap("ID 查詢");
            Assert.Equal("查詢結束，無此用戶。", page.Toast("用户查询中"));
            page.Dismiss();
            Assert.True(page.Sees("查詢結束，無此用戶"));
            // The grant is refused, but the 30 stays in its field and turns up in the question
            // asked further down.
            page.Tap("補發").Fill("玉石", "30").Tap("建立獎勵碼並兌換");
            Assert.Equal("帐号未查询", page.Toast());
            page.Dismiss();

            page.Tap("資料").Refill(NameOrId, id).Tap("ID 查詢").WaitFor("查詢結束，共1個用戶。");
            // One bad entry holds back the whole list: the 1 in "1,x" is not sent either.
            page.Tap("補發").Fill("曲包（以逗號分隔）", "1,x").Tap("建立獎勵碼並兌換");
            Assert.True(page.Sees("補發內容須為整數（以逗號分隔），未送出。"));
            page.Refill("曲包（以逗號分隔）", "1").Fill("備註", "客訴 42").Tap("建立獎勵碼並兌換");
            page.WaitFor($"補發給 {name}（索引 ID {id}）：\n曲包 1、玉石 30？").Wait(0.6).Screenshot("ops-user-manager-asks");
            page.Tap("Decline").Wait(0.5);
            // Declining leaves no reward code on the server, so the code comes into being only
            // after Confirm.
            Assert.Empty(page.RowsOnServer("Cupon_Cloud"));
            page.Tap("建立獎勵碼並兌換").Tap("Confirm");
            page.WaitFor($"兑换成功\n帳號: {name}（索引 ID {id}）").Wait(0.6).Screenshot("ops-user-manager-granted").Dismiss();
            // Redeeming the same code again is refused, so a second tap cannot double the grant;
            // the 30 gems below confirm it.
            page.Tap("兌換").WaitFor("奖励码已使用").Dismiss();

            // What the account has now shows without a second look-up.
            page.Tap("資料").Tap("資產").WaitFor("玉石: 30");
            page.Tap("獎勵碼").WaitFor("獎勵碼數量:1").Screenshot("ops-user-manager-codes");
        });

        game.Run(player =>
        {
            player.LogIn();
            // The grant changed the server alone, so the game has to fetch its assets before the
            // gems and the song can be checked.
            Assert.Equal(Lookup.Found, player.Ask<int>(answer => Parse_Tool.Instance.GetPropertyData((lookup, _) => answer(lookup))));
            // Song 13 is unlocked by the granted song pack 1.
            Assert.Equal((30, true), (Parse_Tool.Gems, SongLibData.Find(13)!.isUnlocked));
        });
    }

    /// <summary>
    /// Also true when no toast has been made yet, since null does not match the pattern.
    /// </summary>
    private static bool QuietToast() => UIMessage.Existing is not { Status: UIMessage.status.Show };
}
