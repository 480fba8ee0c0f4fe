/*
 * Checks the cloud-save texts in two ways: the code tables alone, and the page with its buttons on
 * a simulated phone. The page test follows one player from signed out, through a first
 * synchronisation and an upload, to a local backup that is read back once intact and once spoiled.
 * Results come later than the taps, so each step waits for the label or popup that ends it.
 */
using Quorla.Game.Platform;
using Quorla.Game.Screens.Front;
using Quorla.Game.Tests.Online;
using Quorla.Game.Tools.Debug;

namespace Quorla.Game.Tests.Tools;

/// <summary>The cloud-save test page against the simulated phone: each button and the text of each result.</summary>
public class CloudTestPageTests
{
    private static Main_CloudTest Page => Stage.Find<Main_CloudTest>()!;

    /// <summary>
    /// A code without a text in a table falls back to "R:" and its number. So 4 has a text only as
    /// a step, -3 has none for an upload, and 7 has none in the three tables.
    /// </summary>
    [Theory]
    [InlineData(0, "未登入", "未登入", "未登入")]
    [InlineData(1, "同步成功", "上傳成功", "同步成功")]
    [InlineData(2, "同步中", "同步中", "同步中")]
    [InlineData(3, "無雲端資料", "無資料未上傳", "無雲端資料")]
    [InlineData(4, "R:4", "R:4", "上傳中")]
    [InlineData(-1, "下載失敗", "上傳失敗", "下載失敗")]
    [InlineData(-2, "同步失敗", "同步失敗", "同步失敗")]
    [InlineData(-3, "有資料，未設定同步事件", "R:-3", "有資料，未設定同步事件")]
    [InlineData(7, "R:7", "R:7", "R:7")]
    public void Every_cloud_save_code_reads_as_its_text_or_as_its_number(int code, string synchronized, string uploaded, string step)
    {
        Assert.Equal(synchronized, CloudSaveTexts.OrCode(CloudSaveTexts.Synchronize(code), code));
        Assert.Equal(uploaded, CloudSaveTexts.OrCode(CloudSaveTexts.Upload(code), code));
        Assert.Equal(step, CloudSaveTexts.OrCode(CloudSaveTexts.Progress(code), code));
    }

    [Fact]
    public void The_page_synchronises_uploads_with_its_steps_keeps_a_backup_and_goes_back_to_the_hall() => Fresh.Run(player =>
    {
        player.Open("CloudTest").Wait(1).Tap("初次同步").Wait(0.5);
        Assert.Equal("未登入", Page.RMessage.Text);

        player.SignIn().Tap("初次同步").WaitFor(() => Page.RMessage.Text != "未登入");
        // The first synchronisation after signing in finds nothing in the cloud, and the second
        // one succeeds.
        Assert.Equal("無雲端資料", Page.RMessage.Text);
        player.Tap("初次同步").Wait(0.2);
        Assert.Equal(("同步成功", ""), (Page.RMessage.Text, Page.RMessage2.Text));

        List<string> steps = [];
        // The label shows "上傳中" only in passing, so its text is noted on each frame. The list
        // repeats a text for as long as it stays, which is why the test only asks whether it
        // occurs.
        Page.RMessage.Object.Add(new Watch(() => steps.Add(Page.RMessage.Text ?? "")));
        player.Tap("同步後上傳").WaitFor(() => Page.RMessage2.Text != "");
        Assert.Contains("上傳中", steps);
        Assert.Equal("上傳成功", Page.RMessage2.Text);
        player.Screenshot("cloud-test-uploaded");

        PlayerData.Coin = 300;
        player.Tap("寫入備份檔").Wait(0.2);
        Assert.True(File.Exists(DataFolder.PathOf(CloudPlayerData.BackupName)));
        player.Tap("讀取備份檔").WaitFor("InputBackup-OK");
        Assert.Equal(300, PlayerData.Coin);
        // Gives the popup time to open, taps the middle of the screen to close it, and waits again
        // before the next button.
        player.Wait(0.6).TapAt(Screen.Size / 2).Wait(0.6);
        // A file that is not a save must bring up the refusal and leave the coins alone.
        File.WriteAllText(DataFolder.PathOf(CloudPlayerData.BackupName), "not a record");
        player.Tap("讀取備份檔").WaitFor("InputBackup-NO");
        Assert.Equal(300, PlayerData.Coin);
        player.Wait(0.6).TapAt(Screen.Size / 2).Wait(0.6);

        player.Tap("返回大廳").WaitFor(Main_Hall2.SceneName).Open("CloudTest").Wait(1);
        Assert.True(player.CanTap("初次同步"));
    });

    /// <summary>Calls back each frame with what a label shows, so that a test sees steps that a later one overwrites.</summary>
    private sealed class Watch(Action look) : Component
    {
        protected override void Update() => look();
    }
}
