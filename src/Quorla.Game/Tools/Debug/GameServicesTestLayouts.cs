using Quorla.Game.Platform;

namespace Quorla.Game.Tools.Debug;

/// <summary>The two game-services test pages: the same buttons in four groups, and the log on the right.</summary>
public static class GameServicesTestLayouts
{
    /// <summary>An event of the game-services account that the event button increments.</summary>
    public const string TestEvent = "quorla.TestEvent";

    private const float ButtonWidth = 250;

    /// <summary>The log takes the width from the button groups' right edge to the screen's.</summary>
    private static readonly (float X, float Y) LogSize = (920, 800), LogAt = (320, -20);

    [Scene("GPGPlayerTool", 83)]
    [Tool("games-player", "Tries the Android game service's sign-in, saved games and boards, with the player's toasts")]
    private static void BuildPlayerPage(DisplayObject root)
    {
        TestPageKit.Ground(root, "遊戲服務測試（玩家）");
        var log = TestPageKit.Log(root, LogSize, LogAt);
        var page = root.Add(new Main_GPGPlayerTool { Log = log });
        Buttons(Kit.Node(root, "Buttons"), page, savesClick: true);
    }

    [Scene("GPGTestTool", 84)]
    [Tool("games-test", "Tries the Android game service's sign-in, saved games and boards, with every result in the log")]
    private static void BuildTestPage(DisplayObject root)
    {
        TestPageKit.Ground(root, "遊戲服務測試");
        var log = TestPageKit.Log(root, LogSize, LogAt);
        var buttons = Kit.Node(root, "Buttons");
        var page = root.Add(new Main_GPGTestTool { Log = log, ToolObj = buttons });
        ToolKit.Button(root, "收起/展開", (-520, 425), page.OpenTool, 160);
        Buttons(buttons, page, savesClick: false);
    }

    /// <param name="savesClick">Whether the saved-game buttons click: the player's page sounds as the game does, the test page not.</param>
    private static void Buttons(DisplayObject parent, GameServicesTestPage page, bool savesClick)
    {
        Group(parent, "登入與玩家", (-600, 385), [
            ("Authenticate", page.Authenticate),
            ("LogIn", page.LogIn),
            ("LogOut", page.LogOut),
            ("玩家名稱", page.GetPlayerName),
            ("玩家信箱", page.GetPlayerEmail),
            ("玩家權杖（不顯示）", page.GetPlayerToken),
        ]);
        Group(parent, "存檔", (-600, 51), [
            ("自動存檔", page.AutoSavedGames),
            ("選擇存檔位置", page.OpenCloudSaveList),
            ("自動讀檔", page.AutoLoadFromCloud),
            ("選擇讀取存檔", page.OpenCloudLoadList),
        ], savesClick);
        Group(parent, "成就", (-300, 385), [
            ("解鎖宗師全連", page.UnlockAchievement),
            ("全完美 Lv4 +1", page.UploadIncrementAchievement),
            ("解鎖全完美成就", () => page.UnlockAchievement(GameCenter_ID.AllPerfectClear)),
            ("全連 Lv1 +1", () => page.UploadIncrementAchievement(GameCenter_ID.FullComboLv1)),
            ("顯示成就", page.ShowAchievements),
        ]);
        Group(parent, "排行榜與事件", (-300, 51), [
            ("顯示全部排行榜", page.ShowLeaderboards),
            ("顯示宗師排行榜", () => page.ShowLeaderboard(GameCenter_ID.Leaderboard_ScoreMaster)),
            ("上傳簡單 800000", page.submitLeaderboards),
            ("上傳宗師 800000", () => page.submitLeaderboards(GameCenter_ID.Leaderboard_ScoreMaster)),
            ("事件 +1", () => page.IncrementEvent(TestEvent)),
        ]);
    }

    /// <summary>A panel of buttons one under another, whose top edge is at <paramref name="top"/>.</summary>
    private static void Group(DisplayObject parent, string title, (float X, float Top) top, (string, Action)[] buttons, bool clicks = true)
    {
        var height = 66 + (buttons.Length * TestPageKit.ButtonStep);
        var panel = TestPageKit.Panel(parent, title, (ButtonWidth + 28, height), (top.X, top.Top - (height / 2)));
        var (x, y) = TestPageKit.Top(panel);
        foreach (var (index, button) in buttons.Index())
        {
            TestPageKit.Row(panel, (x, y - (index * TestPageKit.ButtonStep)), ButtonWidth, clicks, button);
        }
    }
}
