using Quorla.Game.Tools.Ops;
using System.Runtime.Versioning;

namespace Quorla.Game.Tests.Tools.Ops;

/// <summary>Every operator page opens by its short name, shows its controls whole, and says in words when the machine has no key.</summary>
[UnsupportedOSPlatform("windows")]
public class OpsPageTourTests
{
    [Theory]
    [InlineData("user-manager", "名稱查詢")]
    [InlineData("coupons", "產生個人兌換碼")]
    [InlineData("compensation", "匯入用戶清單")]
    [InlineData("compensation-basic", "開啟文字檔")]
    [InlineData("delete-records", "刪除帳號")]
    [InlineData("song-stats", "匯出歌曲統計")]
    [InlineData("order-reports", "匯出訂單報表")]
    public void Each_page_opens_whole_and_without_the_key_says_that_the_server_will_refuse_it(string tool, string button)
    {
        using var game = new Installation();
        game.RunTool(tool, player =>
        {
            ToolPageLook.Check(player.WaitFor(button), $"ops-{tool}-nokey");
            Assert.True(player.Sees(OpsReply.NoKey));
        });
        game.WithKey().RunTool(tool, player =>
        {
            ToolPageLook.Check(player.WaitFor(button), $"ops-{tool}");
            Assert.False(player.Sees(OpsReply.NoKey));
        });
    }
}
