/*
 * Opens the testers' pages one after another as real windows on a virtual display. Each row gives
 * the launch arguments, the text to click, the text that must then appear and the name of the
 * screenshot. The pages share one data folder, so the log read at the end covers the whole run.
 */
using Quorla.Testing.Processes;

namespace Quorla.Game.Tests.Desktop;

public class TestPageWindowTests
{
    /// <summary>Each testers' page opens in the real window, by its scene or as a tool, and answers a click.</summary>
    [LinuxFact]
    public void Every_testers_page_opens_and_answers_a_click_in_the_real_window()
    {
        using var installation = new Installation();
        using var display = new VirtualDisplay();
        (string[] Arguments, string Click, string Outcome, string Picture)[] pages =
        [
            (["--scene", "DebugTool"], "+1000", "Coin: 1000", "window-debug-tool"),
            (["--scene", "CloudTest"], "初次同步", "未登入", "window-cloud-test"),
            (["--tool", "backend-test"], "註冊一個帳號", "沒有測試密碼：請把它寫進資料夾的 test-password 檔，只限本人讀取", "window-backend-test"),
            (["--tool", "games-test"], "收起/展開", "自動存檔", "window-games-test"),
            (["--tool", "games-player"], "Authenticate", "登入True", "window-games-player"),
        ];
        foreach (var (arguments, click, outcome, picture) in pages)
        {
            // Disposed at the end of each turn, so one page has let go of the shared data folder
            // before the next starts; a second game on a folder in use is refused.
            using var page = new WindowPlayer(display, installation.DataFolder, arguments);
            page.TakeWindow().ClickUntil(click, outcome).Screenshot(picture);
            Assert.Equal(0, page.Terminate());
        }

        Assert.DoesNotContain("error:", File.ReadAllText(Path.Combine(installation.DataFolder, "game.log")));
    }
}
