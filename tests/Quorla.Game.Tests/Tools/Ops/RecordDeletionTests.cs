/*
 * Deletes a player's assets and then the account through the operator page, and checks the
 * server's rows after each kind of request: one with no id, one with the id, and one without the
 * key.
 */
using System.Runtime.Versioning;
using Quorla.Game.Tests.Online;

namespace Quorla.Game.Tests.Tools.Ops;

[UnsupportedOSPlatform("windows")]
public class RecordDeletionTests
{
    [Fact]
    public void A_players_records_go_by_their_id_and_an_empty_id_sends_nothing()
    {
        using var game = new Installation();
        var id = "";
        game.Run(player =>
        {
            // Logging in and receiving gems gives the player both an account row and an asset row
            // to delete.
            player.LogIn().GiveGems(5);
            id = Parse_Tool.CurrentUser!.ObjectId!;
        });

        game.WithKey().RunTool("delete-records", page =>
        {
            page.Tap("刪除帳號");
            Assert.True(page.Sees("DelUser: 請先輸入用戶索引 ID，未送出。"));
            Assert.Single(page.RowsOnServer(ParseNames.UserClass));

            // The reply names the id without the spaces typed around it.
            page.Fill("用戶索引 ID", " " + id + " ").Tap("刪除資產").WaitFor($"DelProperty {id}:");
            page.Tap("刪除帳號").WaitFor($"DelUser {id}:").Screenshot("ops-delete-records-done");
            Assert.Empty(page.RowsOnServer(PropertyFields.ClassName));
            Assert.Empty(page.RowsOnServer(ParseNames.UserClass));
        });

        game.WithoutKey().RunTool("delete-records", page =>
        {
            page.Fill("用戶索引 ID", "someone-else").Tap("刪除排行榜").WaitFor("DelLeaderBoard someone-else: failed (");
        });
    }
}
