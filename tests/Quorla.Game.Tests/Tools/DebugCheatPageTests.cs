/*
 * Works the debug scene by its buttons and compares the labels, the log and the game's own static
 * data after each step. Cheats and Log look their component up on the stage, so the scene has to
 * be open before they are used. Each test starts from a fresh game, but within a test the log
 * keeps its earlier lines, so a repeated message is awaited by its count. Some steps also break
 * the surroundings on purpose, with a folder in place of a file or a stalled server link, to see
 * that the page carries on.
 */
using Quorla.Desktop.Services;
using Quorla.Game.Screens.Front;
using Quorla.Game.Story;
using Quorla.Game.Tests.Online;
using Quorla.Game.Tools.Debug;

namespace Quorla.Game.Tests.Tools;

/// <summary>The debug scene's cheat page, in-game debug page, debug options, frame-rate overlay and test keys, worked by their buttons.</summary>
public class DebugCheatPageTests
{
    private static Main_Debug Cheats => Stage.Find<Main_Debug>()!;

    private static ToolLog Log => Stage.Find<ToolLog>()!;

    [Fact]
    public void The_cheat_buttons_set_coins_modes_stories_chapters_levels_speed_and_songs() => Fresh.Run(player =>
    {
        player.Open("DebugTool").Wait(1);
        player.Tap("+1000").Tap("+10000").Tap("-1000");
        // 1000 + 10000 - 1000 = 10000.
        Assert.Equal(10_000, PlayerData.Coin);
        Assert.True(player.Sees("Coin: 10000"));

        player.Tap("換模式").Tap("換模式").Tap("換模式");
        // Three presses come back to mode 0, so there are three modes in the round.
        Assert.Equal((0, "故事模式"), (StoryStageData.LevelMode, Cheats.LevelModeText.Text));

        // The fifth story is disabled, so its turn is skipped, and the table wraps.
        List<int> stories = [];
        for (var press = 0; press < 5; press++)
        {
            player.Tap("換故事");
            stories.Add(PlayerData.StoryId);
        }

        // The jump from 3 to 10 shows that these are story ids, not places in the table.
        Assert.Equal([1, 2, 3, 10, 0], stories);
        Assert.True(player.Sees("故事:0"));

        // The chapter picker runs from 1 to 10 and wraps, so ten presses end where they began, at
        // 1. The nine presses after that reach 10.
        for (var press = 0; press < 10; press++)
        {
            player.Tap("下一章");
        }

        Assert.Equal(1, Cheats.Chapter);
        for (var press = 0; press < 9; press++)
        {
            player.Tap("下一章");
        }

        player.Tap("解鎖到此章");
        Assert.Equal(10, Cheats.Chapter);
        // The saved progress ends at the story's own last chapter, whatever number the picker
        // shows.
        Assert.Equal(StoryStageData._StoryMaxChapter(PlayerData.StoryId), StoryStageData.StoryProgress[PlayerData.StoryId]);
        Assert.True(player.Sees("現在章:" + StoryStageData.GetStoryChapter));

        var levels = StoryStageData.NowChapLevelDatas!;
        // Remembers the state before the presses, because the level objects are changed in place.
        var first = levels[0].Clear;
        var steps = new List<int>();
        for (var press = 0; press < 3; press++)
        {
            player.Tap(Cheats.PuzzleText[0].Object.Parent!);
            steps.Add(levels[0].Clear);
        }

        // A level that began locked (-1) or not cleared (0) goes to cleared (1), then unlocked
        // (2), then back to its default. The order is compared for these two starts.
        Assert.Equal(first is -1 or 0 ? [1, 2, levels[0].DefClear] : steps, steps);
        Assert.Equal(levels[0].Clear switch { 1 => "Puzzle_0_過關", 2 => "Puzzle_0_解鎖", 0 => "Puzzle_0_未過關", _ => "Puzzle_0_鎖定" },
            Cheats.PuzzleText[0].Text);
        // There can be more labels than the chapter has levels, and the spare ones must be blank.
        Assert.All(Cheats.PuzzleText.Skip(levels.Count), label => Assert.Equal("", label.Text));

        // The speeds go round as well, and five presses leave the clock at 1.
        for (var press = 0; press < 5; press++)
        {
            player.Tap("加速");
        }

        Assert.Equal(1, Clock.Scale);
        Assert.Equal("加速功能: 1", Cheats.TimeScaleText.Text);

        player.Tap("歌曲編號").Type("2").Tap("解鎖歌曲").Tap("歌曲資訊");
        var song = SongLibData.SongDataLib[2];
        Assert.True(song.isUnlocked);
        Assert.Contains("儲存解鎖狀態:True", Log.Lines);
        Assert.Contains("解鎖:" + song.SongName, Log.Lines);

        // A negative song number is taken as 0. The two backspaces then remove the two characters
        // "-3", so that the field holds just 7.
        player.Tap("SP譜歌曲ID").Type("-3");
        Assert.Equal(0, Cheats.SongId);
        player.Press(Key.Backspace, Key.Backspace).Type("7");
        Assert.Equal((7, "SP譜購買\n歌曲7"), (Cheats.SongId, Cheats.SPSongIdText.Text));
        player.Screenshot("debug-cheats-used");

        player.Tap("返回大廳").WaitFor(Main_Hall2.SceneName).Open("DebugTool").Wait(1);
        Assert.True(player.Sees("Coin: 10000"));
    });

    [Fact]
    public void A_level_past_the_chapters_last_and_a_head_that_does_not_exist_change_nothing() => Fresh.Run(player =>
    {
        player.Open("DebugTool").Wait(1);
        // Copies the plain values into a list of its own. Holding on to the level objects would
        // compare them with themselves.
        var before = StoryStageData.NowChapLevelDatas!.Select(level => level.Clear).ToList();
        // The number of levels is the first index past the end, and -1 is the one before the
        // start. Both must be ignored without an exception.
        Cheats.PuzzleUnlockSet(before.Count);
        Cheats.PuzzleUnlockSet(-1);
        Assert.Equal(before, StoryStageData.NowChapLevelDatas!.Select(level => level.Clear));

        player.Tap("角色-1").Tap("解鎖頭像").WaitFor("無此頭像");
    });

    [Fact]
    public void The_progress_saved_to_a_chosen_file_loads_back_over_the_local_one_and_a_folder_takes_no_save() => Fresh.Run(player =>
    {
        player.Open("DebugTool").Wait(1).Tap("+1000");
        var (file, folder) = (DataFolder.PathOf("progress.txt"), Directory.CreateDirectory(DataFolder.PathOf("a-folder")).FullName);
        player.Host.FilesToChoose.Enqueue(file);
        player.Tap("存檔到檔案").WaitFor(() => Log.Lines.Contains("SaveToLocal: True"));
        // Takes the coins back to 0 after saving, so that the 1000 seen after loading can only
        // have come from the file.
        player.Tap("-1000");
        Assert.Equal(0, PlayerData.Coin);

        player.Host.FilesToChoose.Enqueue(file);
        player.Tap("從檔案讀檔").WaitFor(() => Log.Lines.Contains("LoadToLocal: True"));
        player.WaitFor("Coin: 1000");
        Assert.Equal(1000, PlayerData.Coin);

        // A folder cannot be written as a file. The save reports False, the host gets a warning
        // that names the path, and nothing is left inside the folder.
        player.Host.FilesToChoose.Enqueue(folder);
        player.Tap("存檔到檔案").WaitFor(() => Log.Lines.Contains("SaveToLocal: False"));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
        Assert.Contains(player.Host.Warnings, warning => warning.Message.Contains(folder, StringComparison.Ordinal));
    });

    [Fact]
    public void The_alert_test_shows_the_built_in_notice_unless_a_longer_message_is_typed() => Fresh.Run(player =>
    {
        player.Open("DebugTool").Wait(1);
        player.Tap("對話框訊息").Type("x").Tap("對話框2").Wait(1).Screenshot("debug-alert");
        // The text on screen may come back with its line breaks or with blanks in their place, so
        // either form will do.
        Assert.True(player.Sees(Main_Debug.StorageNotice.Replace("\n", " ", StringComparison.Ordinal)) || player.Sees(Main_Debug.StorageNotice));
        player.Tap("Yes").Wait(0.5);
        Assert.False(player.CanTap("No"));
        player.Tap("對話框訊息").Type("yz").Tap("對話框1").Wait(1).Screenshot("debug-alert-dark");
        // The typed "yz" joins the "x" still in the field and gives "xyz", which is long enough to
        // replace the notice. It is seen twice, in the field and in the dialog.
        Assert.Equal(2, new Sight(player.Host).Texts.Count(text => text == "xyz"));
        player.Tap("No").Wait(0.5);
        Assert.False(player.CanTap("Yes"));
    });

    [Fact]
    public void The_in_game_debug_page_writes_the_month_mission_and_progress_to_the_user_and_the_options_reach_the_cloud_save() =>
        Fresh.Run(player =>
        {
            player.LogIn().Open("DebugTool").Wait(2);
            var page = Stage.Find<Main_GameDebug>()!;
            Assert.StartsWith("設定填詩活動ID\n0/", page.MissionIdText.Text);
            var most = MonthMissionLib.MissionMax(MonthMissionLib.CurrentArea);
            player.Tap("活動ID +1").Tap("寫入活動ID").WaitFor(() => Log.Lines.Contains("OK"));
            Assert.Equal(1, Parse_Tool.CurrentUser!.GetOrDefault(MonthMissionLib.MissionIdKey(0), -1));
            Assert.Equal($"設定填字活動\n1/{most}", page.MissionIdText.Text);
            // The mission number already logged one "OK", so the second one belongs to the
            // progress.
            player.Tap("進度 +1").Tap("進度 +1").Tap("寫入進度").WaitFor(() => Log.Lines.Count(line => line == "OK") == 2);
            Assert.Equal(2, Parse_Tool.CurrentUser!.GetOrDefault(MonthMissionLib.MissionProgressKey(0), -1));

            // The ids run from 0 up to and including the maximum. Starting from 1, that many
            // presses pass the top and land on 0; with a maximum of 3 the way is 2, 3, 0.
            for (var press = 0; press < most; press++)
            {
                player.Tap("活動ID +1");
            }

            Assert.Equal($"設定填字活動\n0/{most}", page.MissionIdText.Text);
            player.Tap("換區域");
            Assert.Equal((1, "區域: 1"), (MonthMissionLib.MissionArea, page.MissionAreaText.Text));

            player.Tap("金幣+100");
            Assert.Equal(100, PlayerData.Coin);
            player.Tap("UdateToCloud").WaitFor(() => Log.Lines.Contains("UdateToCloud: 1"));
            // Clears the local coins after the upload, so that the 100 has to come back from the
            // cloud.
            PlayerData.Coin = 0;
            // Waits for any result of the fetch and checks the code afterwards, so a different
            // code shows up in the failure instead of as a timeout.
            player.Tap("Fetch").WaitFor(() => Log.Lines.Any(line => line.StartsWith("Fetch: ", StringComparison.Ordinal)));
            Assert.Contains("Fetch: 1", Log.Lines);
            Assert.Equal(100, PlayerData.Coin);
            player.Screenshot("debug-game-page");
        });

    [Fact]
    public void Before_the_server_has_told_the_time_the_mission_buttons_count_no_poem_and_throw_nothing() => Fresh.Run(player =>
    {
        // The link has to stall before the scene opens, or the page could learn the server's time
        // first.
        player.App.Backend.Link.Break(LinkFault.Stall, null);
        player.Open("DebugTool").Wait(1);
        var page = Stage.Find<Main_GameDebug>()!;
        player.Tap("進度 +1").Tap("重讀").Tap("換區域");
        Assert.Equal((0, "設定填詩進度ID\n0/0"), (page.ProgressId, page.MissionProgressText.Text));

        player.App.Backend.Link.Mend();
        // Once the link is mended the label fills in by itself, with no further press.
        player.WaitFor(() => page.MissionProgressText.Text != "設定填詩進度ID\n0/0");
    });

    [Fact]
    public void The_frame_rate_overlay_measures_the_frames_stepped_and_averages_them() => Fresh.Run(player =>
    {
        player.Open("DebugTool").Wait(1).Tap("平均幀率");
        // With no frame measured yet, the average is 0.
        Assert.Contains("AveFPS: 0", Log.Lines);
        player.Tap("顯示幀率").Wait(3);
        // The headless host advances by a fixed time per frame, so the expected rate is known;
        // both readings may differ from it by five percent.
        var rate = 1 / HeadlessHost.FrameSeconds;
        Assert.InRange(GameSettings.FPS, rate * 0.95, rate * 1.05);
        Assert.InRange(Tool_DebugInfo.Instance.GetAveFPS(), rate * 0.95, rate * 1.05);
        Assert.True(player.Sees(Tool_DebugInfo.Instance.FPSInfo.Text));
        player.Screenshot("debug-frame-rate").Tap("關閉幀率");
        var stopped = Tool_DebugInfo.Instance.CalCount;
        player.Wait(1);
        // The count of measurements stands still after the overlay is closed, so it has stopped
        // working and is not merely hidden.
        Assert.Equal(stopped, Tool_DebugInfo.Instance.CalCount);
    });

    [Fact]
    public void The_debug_log_is_inert_after_start_up_and_the_test_keys_open_their_popups() => Fresh.Run(player =>
    {
        player.Open("DebugTool").Wait(1);
        DebugTool.Instance.Add("a line");
        // With the debug mode off, none of the log's buttons may put text on the screen.
        player.Tap("記錄加入").Tap("記錄換行加入").Tap("記錄間隔加入").Tap("記錄置頂").Tap("清除記錄").Tap("關閉記錄");
        Assert.False(DebugTool.Instance.DebugMode);
        Assert.Equal("", DebugTool.Instance.DebugText.Text ?? "");
        Assert.False(player.Sees("a line"));
        Assert.False(player.Sees("測試記錄"));

        player.Press(Key.Q, Key.E).WaitFor(TestTool.SampleTitle).WaitFor(TestTool.SampleInfo);
        Assert.True(player.Sees("+50"));
        player.Screenshot("debug-test-keys");
    });
}
