/*
 * Builds the debug scene: Build lays out the cheat panels, then has GameDebug and Overlays fill
 * the right-hand column. The pages take their labels and fields as required properties, so Build
 * and GameDebug make those first, then add the page component, then the buttons that call it. One
 * log panel, made near the start, is shared by the pages and both helper methods. Positions are
 * plain offsets from a panel's top left, so moving a control means checking its neighbours.
 */
using Quorla.Game.Story;
using Xy = (float X, float Y);

namespace Quorla.Game.Tools.Debug;

/// <summary>
/// The debug scene: the cheat page's panels on the left, which its first button folds away; on the right the in-game debug page, the
/// debug options, the frame-rate overlay's controls and the log. The test keys work here.
/// </summary>
internal static class Main_DebugLayout
{
    private const float Wide = 200;
    private const float Narrow = 96;

    /// <summary>The line that the on-screen debug log's buttons hand it.</summary>
    private const string SampleLine = "測試記錄";

    [Scene("DebugTool", 80)]
    private static void Build(DisplayObject root)
    {
        TestPageKit.Ground(root, "測試工具");
        var log = TestPageKit.Log(root, (560, 245), (510, -312));
        // The five cheat panels hang below this node, which the page gets as MainObj, so they can
        // be folded away together. The fold button and the way back to the hall are put on root,
        // outside it.
        var main = Kit.Node(root, "Cheats");
        var player = TestPageKit.Panel(main, "玩家", (500, 290), (-530, 225));
        var story = TestPageKit.Panel(main, "故事", (500, 500), (-530, -185));
        var roles = TestPageKit.Panel(main, "角色與頭像", (420, 200), (-60, 270));
        var songs = TestPageKit.Panel(main, "歌曲", (420, 250), (-60, 40));
        var platform = TestPageKit.Panel(main, "平台", (420, 220), (-60, -200));

        var (x, y) = TestPageKit.Top(player);
        var coin = TestPageKit.Value(player, (x, y), 300);
        var speed = TestPageKit.Value(player, (x, y - TestPageKit.ButtonStep), 300);
        // A position despite its name: the top left of the story panel, where the current story
        // and chapter are shown. sx and sy start one button row lower.
        var storyIds = (TestPageKit.Top(story).X, TestPageKit.Top(story).Y);
        var nowStory = TestPageKit.Value(story, storyIds, 230);
        var nowChapter = TestPageKit.Value(story, (storyIds.X + 240, storyIds.Y), 230);
        var (sx, sy) = (storyIds.X, storyIds.Y - TestPageKit.ButtonStep);
        var storyId = TestPageKit.Value(story, (sx + Wide + ToolTheme.Gap, sy), 200);
        var levelMode = TestPageKit.Value(story, (sx + Wide + ToolTheme.Gap, sy - TestPageKit.ButtonStep), 200);
        var chapter = TestPageKit.Value(story, (sx + Wide + ToolTheme.Gap, sy - (2 * TestPageKit.ButtonStep)), 200, "章: 1");
        // Counted from the panel's top, row 0 shows the current story and chapter, rows 1 to 3
        // pair a button with a value, and row 4 holds the unlock button and the hint. The level
        // buttons therefore start at row 5, four steps below sy.
        var levelsAt = sy - (4 * TestPageKit.ButtonStep);
        // Two columns, filled row by row: index 3 gives column 1 and row 1, so it stands at sx +
        // 355, one step below levelsAt. The 115 is half the button width, as buttons are placed by
        // their centre. The press action is attached later, once the page that handles it exists.
        var levels = Enumerable.Range(0, StoryStageData.LevelsPerChapter)
            .Select(index => ToolKit.Button(story, null, (sx + 115 + (index % 2 * 240), levelsAt - (index / 2 * TestPageKit.ButtonStep)), null, 230))
            .ToArray();

        var (rx, ry) = TestPageKit.Top(roles);
        var roleId = TestPageKit.Value(roles, (rx, ry), 300);
        var (gx, gy) = TestPageKit.Top(songs);
        var songPage = ToolKit.Field(songs, "曲包ID", (gx + 90, gy - 20), 180);
        var songPageText = TestPageKit.Value(songs, (gx + 200, gy - 20), 180);
        var spSong = ToolKit.Field(songs, "SP譜歌曲ID", (gx + 90, gy - 20 - TestPageKit.RowStep), 180);
        var spSongText = ToolKit.Paragraph(songs, null, (100, 56), (gx + 238, gy - 20 - TestPageKit.RowStep));
        var songIndex = ToolKit.Field(songs, "歌曲編號", (gx + 90, gy - 20 - (2 * TestPageKit.RowStep)), 180);
        var (px, py) = TestPageKit.Top(platform);
        var message = ToolKit.Field(platform, "對話框訊息", (0, py - 20), 392, "留空則用內建訊息");

        // PuzzleText takes the first label below each level button, in the order of levels, and
        // the same index is later passed to PuzzleUnlockSet, so the two must keep one order.
        var page = root.Add(new Main_Debug
        {
            MainObj = main,
            NowStoryText = nowStory,
            NowChapterText = nowChapter,
            ChText = chapter,
            PuzzleText = [.. levels.Select(button => button.Object.FindAllBelow<Label>().First())],
            CoinText = coin,
            StoryIdText = storyId,
            LevelModeText = levelMode,
            SongPageIdText = songPageText,
            SPSongIdText = spSongText,
            RoleIdText = roleId,
            TimeScaleText = speed,
            inputField = message,
            SongIDInputField = songIndex,
            Log = log,
        });

        foreach (var (index, level) in levels.Index())
        {
            level.MouseUpAsButtonEvent.Add(() => page.PuzzleUnlockSet(index));
        }

        // These two fields hand their edits to the page through Changed. The song number and the
        // dialog message have no handler here; the page is given those fields themselves.
        songPage.Changed += page.SongPageIdSet;
        spSong.Changed += page.SongIdSet;
        ToolKit.Button(player, "+100", (x + 360, y), () => page.AddCoin(100), Narrow);
        TestPageKit.Row(player, (x + 314, y - TestPageKit.ButtonStep), 150, ("加速", page.TimeScaleAdd));
        var (ax, ay) = (x, y - (2 * TestPageKit.ButtonStep));
        TestPageKit.Row(player, (ax, ay), Narrow, ("+1000", () => page.AddCoin(1000)), ("+10000", () => page.AddCoin(10000)),
            ("-1000", () => page.AddCoin(-1000)), ("-10000", () => page.AddCoin(-10000)));
        TestPageKit.Row(player, (ax, ay - TestPageKit.ButtonStep), 230, ("存檔到檔案", page.SaveToLocal_EDITOR), ("從檔案讀檔", page.LoadToLocal_EDITOR));
        TestPageKit.Row(player, (ax, ay - (2 * TestPageKit.ButtonStep)), 230, ("刪除全部資料", page.DelAllData), ("重置活動進度", page.ResetEventSchedule));

        ToolKit.Button(story, "換故事", (sx + (Wide / 2), sy), page.StoryIdSet, Wide);
        ToolKit.Button(story, "換模式", (sx + (Wide / 2), sy - TestPageKit.ButtonStep), page.LevelModeSet, Wide);
        ToolKit.Button(story, "下一章", (sx + (Wide / 2), sy - (2 * TestPageKit.ButtonStep)), page.AddChapter, Wide);
        ToolKit.Button(story, "解鎖到此章", (sx + (Wide / 2), sy - (3 * TestPageKit.ButtonStep)), page.UnlockChapter, Wide);
        ToolKit.Label(story, "按關卡切換過關狀態", (sx + Wide + ToolTheme.Gap, sy - (3 * TestPageKit.ButtonStep)), 260, color: ToolTheme.SoftText);

        TestPageKit.Row(roles, (rx, ry - TestPageKit.ButtonStep), Narrow, ("角色-1", () => page.RoleIdAdd(-1)), ("角色+1", () => page.RoleIdAdd(1)),
            ("角色+10", () => page.RoleIdAdd(10)));
        TestPageKit.Row(roles, (rx, ry - (2 * TestPageKit.ButtonStep)), 124, ("解鎖角色", page.RoleUnlock),
            ("解鎖全部角色", page.RoleUnlockAll), ("解鎖頭像", page.HeadUnlock));

        ToolKit.Button(songs, "購買SP譜", (gx + 344, gy - 20 - TestPageKit.RowStep), page.BuySPChart, Narrow);
        var unlockAt = gy - 20 - (2 * TestPageKit.RowStep);
        TestPageKit.Row(songs, (gx + 188, unlockAt), 98, ("歌曲資訊", page.SongUnlockInfo), ("解鎖歌曲", page.SongUnlock));

        // RowStep includes 22 for captions, which these buttons do not have. Giving 12 back leaves
        // the row one ButtonStep plus 10 below the message field.
        var themes = py - 20 - TestPageKit.RowStep + 12;
        TestPageKit.Row(platform, (px, themes), 92, ("對話框0", () => page.AlertDialogShow(0)),
            ("對話框1", () => page.AlertDialogShow(1)), ("對話框2", () => page.AlertDialogShow(2)), ("對話框3", () => page.AlertDialogShow(3)));
        TestPageKit.Row(platform, (px, themes - TestPageKit.ButtonStep), 194, ("評分提示", page.ShowRating), ("商店頁", page.ShowRatingURL));

        ToolKit.Button(root, "收起/展開", (-560, 425), page.OpenTool, 160);
        ToolKit.Button(root, "返回大廳", (680, 425), () => Stage.Load(Screens.Front.Main_Hall2.SceneName), 160);
        GameDebug(root, log);
        Overlays(root, log);
        root.Add(new TestTool { Log = log });
    }

    /// <summary>
    /// Builds the in-game debug page. Its OnCreate fills the coin, speed and area labels, while the
    /// two mission labels are written by MissionInfoSet, which it passes to MonthMissionLib.Init as
    /// the callback.
    /// </summary>
    private static void GameDebug(DisplayObject root, ToolLog log)
    {
        var panel = TestPageKit.Panel(root, "遊戲內除錯", (560, 320), (510, 220));
        var (x, y) = TestPageKit.Top(panel);
        var coin = TestPageKit.Value(panel, (x, y), 150);
        var speed = TestPageKit.Value(panel, (x + 270, y), 150);
        var missionId = ToolKit.Paragraph(panel, null, (250, 56), (x + 125, y - 70));
        var progress = ToolKit.Paragraph(panel, null, (250, 56), (x + 125, y - 140));
        var area = TestPageKit.Value(panel, (x, y - 200), 180);
        var page = root.Add(new Main_GameDebug
        {
            CoinText = coin,
            TimeScaleText = speed,
            MissionIdText = missionId,
            MissionProgressText = progress,
            MissionAreaText = area,
            Log = log,
        });
        ToolKit.Button(panel, "金幣+100", (x + 200, y), () => page.AddCoin(100), 90);
        ToolKit.Button(panel, "加速", (x + 480, y), page.TimeScaleAdd, 80);
        // The +1 button changes only the number the page holds, and wraps: with a maximum of 3, a
        // press at 3 gives 0. The second button saves that number to the logged-in user and sets
        // the progress to 0, so write the mission before the progress. Without a user it does
        // nothing.
        TestPageKit.Row(panel, (x + 260, y - 70), 130, ("活動ID +1", page.MissionIdAdd), ("寫入活動ID", page.SetMissionId));
        TestPageKit.Row(panel, (x + 260, y - 140), 130, ("進度 +1", page.MissionProgressAdd), ("寫入進度", page.SetMissionProgress));
        // Both buttons end in MissionInfoSet, which reloads the mission and progress from
        // MonthMissionLib, so numbers picked above but not yet written are dropped.
        TestPageKit.Row(panel, (x + 260, y - 200), 130, ("換區域", page.MissionAreaSet), ("重讀", page.MissionInfoSet));
    }

    private static void Overlays(DisplayObject root, ToolLog log)
    {
        // Sized to fit the right-hand column: it spans 50 down to -179, between the game panel
        // ending at 60 and the log starting at -189.5. A further row would mean moving those too.
        var panel = TestPageKit.Panel(root, "除錯選項、幀率與畫面記錄", (560, 229), (510, -64.5f));
        var (x, y) = TestPageKit.Top(panel);
        DbgOptionsPanel.Build(panel, new DbgOptions(log), (x, y), 170);
        TestPageKit.Row(panel, (x, y - TestPageKit.ButtonStep), 170, ("顯示幀率", () => Tool_DebugInfo.Instance.ShowFPS()),
            ("平均幀率", () => log.Write("AveFPS: " + Tool_DebugInfo.Instance.GetAveFPS())), ("關閉幀率", () => Tool_DebugInfo.Instance.Close()));

        // The on-screen debug log takes lines only while its debug mode is on, which start-up turns off.
        static DebugTool OnScreen() => DebugTool.Instance;
        TestPageKit.Row(panel, (x, y - (2 * TestPageKit.ButtonStep)), 170, ("記錄加入", () => OnScreen().Add(SampleLine)),
            ("記錄換行加入", () => OnScreen().Add_NewLine(SampleLine)), ("記錄間隔加入", () => OnScreen().Add_Spacing(SampleLine)));
        TestPageKit.Row(panel, (x, y - (3 * TestPageKit.ButtonStep)), 125, ("記錄置頂", () => OnScreen().Add_Update(SampleLine)),
            ("清除記錄", () => OnScreen().Clear()), ("關閉記錄", () => OnScreen().Close()), ("量測一幀", () => OnScreen().FPSUpdate()));
    }
}
