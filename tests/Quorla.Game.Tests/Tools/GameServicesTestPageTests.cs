/*
 * Drives the pages GPGTestTool and GPGPlayerTool by taps and judges them by the lines of the tool
 * log, by what the simulated account holds and by when a sound last played. Each test starts the
 * game with a Setup that names the tool, then opens the scene itself. Most results are waited for
 * as log lines or toasts before the next step.
 */
using Quorla.Desktop.Services;
using Quorla.Desktop.Services.GameServices;
using Quorla.Game.Platform;
using Quorla.Game.Tools.Debug;

namespace Quorla.Game.Tests.Tools;

/// <summary>The two game-services test pages as tools, against the simulated Android game service.</summary>
public class GameServicesTestPageTests
{
    /// <summary>
    /// Looked up at each use, not held, because the tests move between scenes.
    /// </summary>
    private static ToolLog Log => Stage.Find<ToolLog>()!;

    private static Setup Tool(string name) => new() { Tool = name };

    [Fact]
    public void The_test_page_signs_in_saves_loads_reports_and_logs_every_result_but_the_token() => Fresh.Run(Tool("games-test"), player =>
    {
        player.Open("GPGTestTool").Wait(0.5);
        // The page opens with its buttons folded away, so the fold button comes first. The same
        // save button then logs 0 before sign-in and 1 after it.
        Assert.False(player.CanTap("自動存檔"));
        player.Tap("收起/展開").Tap("自動存檔").WaitFor(() => Log.Lines.Contains("AutoSaved:0"));

        player.Tap("Authenticate").WaitFor(() => Log.Lines.Contains("登入True"));
        player.Tap("自動存檔").WaitFor(() => Log.Lines.Contains("AutoSaved:1"));
        player.Tap("自動讀檔").WaitFor(() => Log.Lines.Any(line => line.StartsWith("AutoLoad:", StringComparison.Ordinal)));
        player.Tap("玩家名稱").Tap("玩家權杖（不顯示）");
        Assert.Contains("PlayerName  " + GooglePlayGames_tool.Instance.GetPlayerName(), Log.Lines);
        var token = GooglePlayGames_tool.Instance.GetPlayerToken();
        // Has to precede the search below: an empty token would be contained in any line, so only
        // a real one makes that search mean something.
        Assert.NotEqual("", token);
        Assert.DoesNotContain(Log.Lines, line => line.Contains(token, StringComparison.Ordinal));

        player.Tap("上傳簡單 800000").WaitFor(() => Log.Lines.Contains("上傳RANK:True"));
        player.Tap("解鎖宗師全連").Tap("全完美 Lv4 +1").Tap("事件 +1").Wait(1);
        var account = SimulatedPhone.PlayGames.Account!;
        Assert.Equal(800_000, account.Scores[GameServicesTestPage.TestLeaderboard].Value);
        Assert.Equal(GameServiceAccount.Complete, account.Achievements[GameServicesTestPage.TestAchievement]);
        Assert.True(account.Achievements.ContainsKey(GameServicesTestPage.TestStepAchievement));
        Assert.Equal(1, account.Events[GameServicesTestLayouts.TestEvent]);

        // Goes past the buttons to send an unknown event id, which must not become a new key in
        // the account's events.
        Stage.Find<Main_GPGTestTool>()!.IncrementEvent("abcde");
        player.Wait(0.5);
        Assert.DoesNotContain("abcde", SimulatedPhone.PlayGames.Account!.Events.Keys);
        player.Screenshot("games-test-used");
    });

    [Fact]
    public void The_player_page_toasts_the_results_and_keeps_one_listener_however_often_it_is_opened() => Fresh.Run(Tool("games-player"), player =>
    {
        player.Open("GPGPlayerTool").Wait(0.5).Tap("自動存檔").WaitFor("未登入").Screenshot("games-player-toast");
        player.Wait(0.6).TapAt(Screen.Size / 2).Wait(0.6);
        // Leaves the page and opens it a second time. A listener left over from the first opening
        // would log the sign-in twice, which Assert.Single below would catch.
        player.Open("GPGTestTool").Wait(0.2).Open("GPGPlayerTool").Wait(0.5);
        player.Tap("Authenticate").WaitFor(() => Log.Lines.Contains("登入True"));
        Assert.Single(Log.Lines, line => line == "登入True");
        player.Tap("自動讀檔").WaitFor("無雲端資料");
    });

    [Theory]
    [InlineData("games-test", "GPGTestTool", false)]
    [InlineData("games-player", "GPGPlayerTool", true)]
    public void Only_the_players_page_clicks_on_its_saved_game_buttons(string tool, string scene, bool clicks) => Fresh.Run(Tool(tool), player =>
    {
        player.Open(scene).Wait(0.5);
        // The fold button is a toggle, so it is tapped only where the buttons are hidden.
        if (!player.CanTap("自動存檔"))
        {
            player.Tap("收起/展開");
        }

        foreach (var button in (string[])["自動存檔", "選擇存檔位置", "自動讀檔", "選擇讀取存檔"])
        {
            player.Wait(0.6).TapAt(Screen.Size / 2).Wait(0.6);
            // Read after the tap at mid-screen and its waits, so that only a sound from the button
            // itself can raise the frame number.
            var before = ComSEPlayer.Instance.LastPlayedInFrame;
            player.Tap(button).WaitFrames(3);
            // The comparison binds tighter than the equality, so this reads clicks == (last played
            // > before). A sound in frame 122 after a reading of 120 gives true, an unchanged 120
            // gives false.
            Assert.True(clicks == ComSEPlayer.Instance.LastPlayedInFrame > before, button);
        }
    });
}
