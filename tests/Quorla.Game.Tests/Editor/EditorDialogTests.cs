/*
 * Drives the music editor's message box, notice and value dialog through a simulated player and
 * checks what they report and when they leave the screen. Each test takes its dialog from a static
 * Instance inside Fresh.Run, shows it, and then mixes waits with taps, keys and direct calls. The
 * waits are part of the checks, since they place an action before or after a time limit of the
 * dialog, so a changed wait tests another state.
 */
using Quorla.Game.Editor.Dialogs;

namespace Quorla.Game.Tests.Editor;

public class EditorDialogTests
{
    [Fact]
    public void The_question_answers_with_the_last_number_given_and_its_cancel_button_says_no() => Fresh.Run(player =>
    {
        var box = MessageBox_MusicEditor.Instance;
        var heard = new List<string>();
        box.MessageResultOK += id => heard.Add($"ok {id}");
        box.MessageResultNo += id => heard.Add($"no {id}");
        box.MessageResultCancel += id => heard.Add($"cancel {id}");

        box.ShowMessageBox(7, "儲存譜面", "要覆蓋已有的譜面嗎?");
        player.Wait(0.6).Screenshot("editor-question").CheckTexts();
        Assert.True(player.Sees("要覆蓋已有的譜面嗎?"));
        // The cancel button raises MessageResultNo, hence "no 7"; in this test MessageResultCancel
        // comes from the direct call to ResultCancel.
        player.Tap("取消").Wait(0.5);
        Assert.False(box.MessageBox.IsShown || box.showMessageBox);

        box.ShowMessageBox();
        box.ShowMessageBox(9);
        box.TitleTextSet("另存");
        player.Wait(0.6).Tap("確定");
        // Raising the flag gives no new number, so the cancel reports 9: the number outlives the
        // answer it was first used for.
        box.showMessageBox = true;
        box.ResultCancel();
        Assert.Equal(["no 7", "ok 9", "cancel 9"], heard);
        Assert.Equal("另存", box.TitleText.Text);
    });

    [Fact]
    public void A_short_notice_stays_half_a_second_and_then_fades() => Fresh.Run(player =>
    {
        var notice = UIMessage_MusicEditor.Instance;
        notice.ShowMessage("已儲存", 0.2f);
        // At 0.45 s the 0.2 s asked for are over, but the half-second minimum still holds the
        // notice at full alpha. The next 0.1 s crosses that limit.
        player.Wait(0.45);
        Assert.Equal((UIMessage_MusicEditor.status.Show, 1f), (notice.Status, notice.Box.Alpha));
        player.Screenshot("editor-notice").CheckTexts().Wait(0.1);
        Assert.Equal(UIMessage_MusicEditor.status.wait, notice.Status);
        player.Wait(0.4);
        Assert.Equal((UIMessage_MusicEditor.status.Ready, false), (notice.Status, notice.MainObj.IsShown));
    });

    [Theory]
    [InlineData(DevicePlatform.Desktop, true)]
    [InlineData(DevicePlatform.IPhone, false)]
    public void A_notice_that_can_be_clicked_away_ignores_its_first_half_second_and_calls_back_once(DevicePlatform platform, bool escapes) =>
        Fresh.Run(new Setup { Device = platform }, player =>
        {
            var notice = UIMessage_MusicEditor.Instance;
            var calls = 0;
            notice.ShowMessage("選取的音符已刪除", skip: true, () => calls++);
            // Both inputs come 0.2 s in and must be ignored; the check follows at about 0.6 s,
            // when clicks already count.
            player.Wait(0.2).TapAt(new(800, 800)).Press(Key.Escape).Wait(0.4);
            Assert.Equal(UIMessage_MusicEditor.status.Show, notice.Status);

            player.Press(Key.Escape).Wait(0.5);
            Assert.Equal(escapes ? UIMessage_MusicEditor.status.Ready : UIMessage_MusicEditor.status.Show, notice.Status);
            player.TapAt(new(800, 800)).Wait(0.5);
            Assert.Equal(UIMessage_MusicEditor.status.Ready, notice.Status);

            // This notice passes no callback, so a count still at 1 shows that the first one's
            // callback was not kept.
            notice.ShowMessage("再一次", 0.1f);
            player.Wait(1);
            Assert.Equal(1, calls);
        });

    [Fact]
    public void A_held_plus_steps_once_waits_and_then_repeats_while_the_dialog_leaves_the_value_to_its_caller() => Fresh.Run(player =>
    {
        var dialog = UIValueInput_MusicEditor.Instance;
        var steps = new List<string>();
        // This handler alone moves the value: 0 + 0.25 for one plus press, then 0.25 - 3 × 0.1 =
        // -0.05 for three minus taps. The hold handler only records, so repeats leave 0.250.
        dialog.OnMouseDownValueAdd += (index, id) => dialog.ValueToString(dialog.AddValue + (index == 1 ? 0.25f : -0.1f));
        dialog.OnMouseDownValueAdd += (index, id) => steps.Add($"press {index} {id}");
        dialog.OnMouseValueAdd += (index, id) => steps.Add($"hold {index} {id}");
        var answers = new List<int>();
        dialog.MessageResultOK += answers.Add;

        dialog.ShowMessageBox(3, "時間偏移", "全部音符的時間加上這個值", 0);
        // A second question while the first is open is dropped; title and EventID stay those of
        // number 3.
        dialog.ShowMessageBox(4, "另一個", 5);
        player.Wait(0.4).Screenshot("editor-value-input").CheckTexts();
        Assert.Equal(("時間偏移", 3, "+ 0.000 s"), (dialog.TitleText.Text, dialog.EventID, dialog.ValueText.Text));

        player.Press(player.PlaceOf("Plus")).Wait(0.15);
        Assert.Equal(["press 1 3"], steps);
        player.Wait(0.35).Release();
        var repeats = steps.Count(step => step == "hold 1 3");
        Assert.InRange(repeats, 3, 6);
        Assert.Equal("+ 0.250 s", dialog.ValueText.Text);
        player.Tap("Minus").Tap("Minus").Tap("Minus");
        Assert.Equal("- 0.050 s", dialog.ValueText.Text);

        player.Tap("確定").Wait(0.3);
        // Once closed, the dialog must give no further answer, even when its handlers are called
        // directly.
        dialog.OnMouseDown_ResultOK();
        dialog.OnMouseDown_ResultCancel();
        Assert.Equal([3], answers);
        Assert.False(dialog.MessageBox.Object.IsShown);
    });
}
