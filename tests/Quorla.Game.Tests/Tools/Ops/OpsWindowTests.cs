/*
 * Starts the real program once for each operator page, on one virtual display and one data folder,
 * and checks that the page's button appears and that the process ends with code 0.
 */
using System.Runtime.Versioning;
using Quorla.Testing.Processes;

namespace Quorla.Game.Tests.Tools.Ops;

[UnsupportedOSPlatform("windows")]
public class OpsWindowTests
{
    private const int Width = 1000;
    private const int Height = 563;

    [LinuxFact]
    public void Every_operator_page_opens_by_its_name_in_the_real_window()
    {
        using var installation = new Installation();
        using var display = new VirtualDisplay();
        foreach (var (tool, button) in new[]
        {
            ("user-manager", "名稱查詢"), ("coupons", "產生個人兌換碼"), ("compensation", "匯入用戶清單"), ("compensation-basic", "開啟文字檔"),
            ("delete-records", "刪除帳號"), ("song-stats", "匯出歌曲統計"), ("order-reports", "匯出訂單報表"),
        })
        {
            // Disposed at the end of each turn, so one page's program is gone before the next one
            // starts.
            using var player = new WindowPlayer(display, installation.DataFolder, "--tool", tool);
            player.TakeWindow().Resize(Width, Height).WaitFor(button);
            Thread.Sleep(TimeSpan.FromSeconds(1));
            display.SavePicture(Path.Combine(Repository.Screens, $"window-ops-{tool}.png"), Width, Height);
            // A page that opens but ends with another code fails here.
            Assert.Equal(0, player.Terminate());
        }
    }
}
