/*
 * Checks the popups that ask, tell and reward: toasts, questions, notices, the reward list and
 * typed dialogue. The first four are shared instances, so a callback that opens the next popup
 * reuses one that is just closing. Many tests chain popups in this way and check that the new one
 * stays open and that each callback runs once with its own answer. Others look at payments, early
 * input and layout. The player closes popups by tap, by Escape or by the name of a button.
 */
using Quorla.Desktop;
using Quorla.Desktop.Services;
using Quorla.Game.Content;
using Quorla.Game.Tests.Online;

namespace Quorla.Game.Tests.UI;

public class PopupTests
{
    /// <summary>
    /// This point lies off the dialog's card, so a tap here counts as a tap beside it.
    /// </summary>
    private static readonly Vector2 Corner = new(20, 20);

    private static UIMessage Toast => UIMessage.Instance;

    private static UI_MessageBuy Dialog => UI_MessageBuy.Instance;

    private static UI_MessageReward Notice => UI_MessageReward.Instance;

    [Fact]
    public void A_toast_ignores_an_early_tap_and_can_be_reopened_from_its_callback() => Fresh.Run(player =>
    {
        var calls = 0;
        Toast.ShowMessage("First", true, () => Toast.ShowMessage("Second", true, () => calls++));
        // The tap straight after opening must be ignored, and the one a second later closes the
        // toast.
        player.TapAt(Corner).Wait(1);
        Assert.True(player.Sees("First"));
        player.TapAt(Corner).Wait(1.2);
        Assert.True(player.Sees("Second"));
        // Escape and a later tap are both sent, but the second callback may run only once.
        player.Escape().Wait(1).TapAt(Corner).Wait(1);
        Assert.Equal((1, UIMessage.status.Ready), (calls, Toast.Status));
    });

    [Fact]
    public void A_toast_shown_while_a_timed_one_closes_stays_and_takes_over_its_callback() => Fresh.Run(player =>
    {
        var calls = 0;
        Toast.ShowMessage("Brief", 0.1f, false, () => calls++);
        // At 0.4 the brief toast has run out and is in its closing state, which is the moment the
        // next one has to survive.
        player.Wait(0.4);
        Assert.Equal(UIMessage.status.wait, Toast.Status);
        Toast.ShowMessage("Lasting", false);
        // The second toast was shown with false, so neither the tap nor the time closes it. It
        // brings no callback of its own, and the one still pending from the first runs only after
        // OffMessage.
        player.Wait(1).TapAt(Corner).Wait(2);
        Assert.Equal((true, 0), (player.Sees("Lasting"), calls));
        Toast.OffMessage();
        player.Wait(0.5);
        Assert.Equal((false, 1), (player.Sees("Lasting"), calls));
    });

    [Theory]
    [InlineData(DevicePlatform.Android, false, "back", "0")]
    [InlineData(DevicePlatform.IPhone, false, "back", "")]
    [InlineData(DevicePlatform.Android, false, "beside", "0")]
    [InlineData(DevicePlatform.Android, true, "beside", "")]
    [InlineData(DevicePlatform.Android, true, "Confirm", "1")]
    [InlineData(DevicePlatform.Android, false, "Advertisement", "2")]
    public void A_question_answers_by_how_it_was_closed(DevicePlatform device, bool isRetry, string how, string expected) =>
        Fresh.Run(new Setup { Device = device }, player =>
        {
            var answers = new List<int>();
            if (isRetry)
            {
                Dialog.ShowDialog_Retry("Again?", answers.Add);
            }
            else
            {
                Dialog.ShowDialog_Event("Festival", "Join?", isAds: true, answers.Add);
            }

            // The Escape sent as soon as the question opens must not answer it; otherwise a 0
            // would stand in front of the expected code. The wait of 0.6 then lets the question
            // become ready for the action under test.
            player.Escape().Wait(0.6);
            (how == "back" ? player.Escape() : how == "beside" ? player.TapAt(Corner) : player.Tap(how)).Wait(1);
            // Joining the codes reveals a repeated answer as well as a wrong one: cancelling twice
            // would read 00.
            Assert.Equal(expected, string.Concat(answers));
        });

    [Fact]
    public void A_question_asked_from_an_answer_stays_open_and_is_answered() => Fresh.Run(player =>
    {
        var answers = new List<int>();
        // The second question opens from the first one's callback on the same instance, so the end
        // of the first must not close it or use up its answer.
        Dialog.ShowDialog_OK("One", "", _ => Dialog.ShowDialog_YesNo("Two", "", answers.Add));
        player.Tap("Confirm").WaitFor("Two").Tap("Decline").Wait(1);
        Assert.Equal([Answer.Cancelled], answers);
    });

    [Fact]
    public void A_yes_that_is_still_fading_does_not_buy_what_is_offered_next() => Fresh.Run(player =>
    {
        var (song, answers) = (SongForSale(lacking: 0), new List<int>());
        Dialog.ShowDialog_YesNo("Sure?", "", answers.Add);
        player.Tap("Confirm").Wait(0.2);
        // The purchase is offered 0.2 after the tap, while the first question is still fading. Its
        // codes are raised by 100, so an answer that reached the wrong callback would be
        // recognised.
        Dialog.ShowBuyMaster(song, AdsOn: false, code => answers.Add(100 + code));
        player.Wait(2);
        Assert.Equal([Answer.Confirmed], answers);
        // The coins were set to exactly the price, so an unchanged balance proves that nothing was
        // bought, and the offer is still waiting for its own tap.
        Assert.Equal((song.MasterUnlockValue, true), (PlayerData.Coin, player.CanTap("Confirm")));
    });

    [Theory]
    [InlineData(0, "Master chart unlocked", Answer.Confirmed)]
    [InlineData(1, "Not enough coins", Answer.Refused)]
    public void A_buyer_is_answered_only_after_the_outcome_has_been_shown(int lacking, string outcome, int answer) => Fresh.Run(player =>
    {
        var (song, answers) = (SongForSale(lacking), new List<int>());
        // SongForSale has already set the balance, so this is read before the purchase: one coin
        // short leaves the coins as they are, while the exact price leaves 0.
        var left = lacking > 0 ? PlayerData.Coin : 0;
        Dialog.ShowBuyMaster(song, AdsOn: false, answers.Add);
        player.WaitFor($"-{song.MasterUnlockValue}").Tap("Confirm").WaitFor(outcome).Wait(1);
        // The coins are already settled while the outcome is on show, but the answer waits until
        // the message has been closed.
        Assert.Equal((left, 0), (PlayerData.Coin, answers.Count));
        player.Escape().Wait(1);
        Assert.Equal([answer], answers);
    });

    /// <summary>
    /// From 50 gems a price of 30 leaves 20, while 51 is refused and charges nothing. A lost
    /// connection and a failing server both count as cancelled, not refused, and leave the 50
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData(30, true, true, Answer.Confirmed, 20)]
    [InlineData(51, true, true, Answer.Refused, 50)]
    [InlineData(30, false, true, Answer.Cancelled, 50)]
    [InlineData(30, true, false, Answer.Cancelled, 50)]
    public void A_gem_payment_answers_once_and_charges_only_when_it_succeeds(
        int price, bool isOnline, bool isServerUp, int answer, int left) => Fresh.Run(player =>
    {
        var answers = new List<int>();
        player.LogIn().GiveGems(50);
        SimulatedPhone.Handset.IsOnline = isOnline;
        if (!isServerUp)
        {
            player.Link().Break(LinkFault.Fail);
        }

        Dialog.ShowMissionDiffAdjust(price, "Ease it", answers.Add, Mode: 0);
        player.WaitFor("50").Tap("Confirm");
        // The number of messages after the payment differs from case to case, so three rounds of
        // Escape clear them. The rounds left over must not produce a second answer.
        for (var toast = 0; toast < 3; toast++)
        {
            player.Wait(1.5).Escape();
        }

        Assert.Equal([answer], answers);
        // The local balance and the server's are both compared, so a charge made on one side only
        // fails.
        Assert.Equal((left, left), (Parse_Tool.Gems, player.GemsOnServer()));
        Assert.Empty(player.Texts);
    });

    [Fact]
    public void Notices_chained_through_their_callbacks_each_answer_with_their_own_id() => Fresh.Run(player =>
    {
        var ids = new List<int>();
        Notice.ShowRewardGem(5, () => Notice.ShowRewardCoin(10, 7, id =>
        {
            ids.Add(id);
            Notice.Show("Last", 8, ids.Add);
        }));
        player.WaitFor("+5").Tap("OK").WaitFor("+10");
        // The coin notice is already open here, but its id is handed over only when it is closed.
        Assert.Empty(ids);
        player.Tap("OK").WaitFor("Last").Tap("OK").Wait(1);
        Assert.Equal([7, 8], ids);
    });

    [Fact]
    public void A_notice_opens_and_calls_back_though_its_picture_never_comes() => Fresh.Run(player =>
    {
        GameBasicProcess.Instance.InitialDataLoad();
        var (role, calls) = (new RoleData(new() { Rid = 77, Eng = "Nobody" }), 0);
        // The ids stand for a role and a head whose pictures cannot be found, and both notices
        // must still open and accept OK. The last closes by itself, so no tap follows it, and its
        // callback shows that the whole chain was run through.
        Notice.ShowUnlockRole(role, () => Notice.ShowRewardHeadSP(4242, () => Notice.Show("Bye", () => calls++, 1, AutoClose: true)));
        player.WaitFor("Nobody").Tap("OK").WaitFor("x1").Tap("OK").Wait(2);
        Assert.Equal((1, UI_MessageReward.status.Ready), (calls, Notice.Status));
    });

    [Fact]
    public void A_notice_keeps_its_button_on_its_card_and_clear_of_a_role() => Fresh.Run(player =>
    {
        GameBasicProcess.Instance.InitialDataLoad();
        var card = Notice.Object.SelfAndDescendants().Single(item => item.Name == "Card");
        // One notice carries an amount, one plain text and one a role. They run one after another
        // on the same instance, so each must also lay itself out correctly after the one before.
        Action[] notices =
        [
            () => Notice.ShowRewardGem(20),
            () => Notice.Show("A message to acknowledge", CallBack: null),
            () => Notice.ShowUnlockRole(RoleLibData.GetRoleData(0)!, null),
        ];
        foreach (var open in notices)
        {
            open();
            // The button becomes visible before the notice has settled, so the bounds are read a
            // second later.
            player.WaitFor(() => Notice.CloseButton.IsVisible).Wait(1);
            var button = Notice.CloseButton.ScreenBounds;
            // The left bottom and right top corners together are enough to show that the whole
            // upright rectangle lies on the card.
            Assert.True(card.ScreenBounds.Contains(new(button.Left, button.Bottom)), $"{Notice.MessageType}: {button} off {card.ScreenBounds}");
            Assert.True(card.ScreenBounds.Contains(new(button.Right, button.Top)), $"{Notice.MessageType}: {button} off {card.ScreenBounds}");
            Assert.False(Notice.RoleObj.IsVisible && Notice.UnlockRoleImage.Object.ScreenBounds.Overlaps(button), "the button covers the role");
            player.Tap("OK").Wait(1);
        }
    });

    [Fact]
    public void The_reward_list_reopens_from_its_callback_with_only_the_new_rows() => Fresh.Run(player =>
    {
        var (list, calls) = (UI_MessageRewardList.Instance, 0);
        RewardElementType[] kinds = [RewardElementType.Coin, RewardElementType.InfoText];
        // The second call passes two kinds but only one text, so a row kept from the first call
        // would still show "A song".
        list.Show(kinds, ["Fifty", "A song"], () => list.Show(kinds, ["Sixty"], () => calls++));
        // Escape must not close the list; only OK does.
        player.Escape().Wait(1);
        Assert.True(player.Sees("A song"));
        player.Tap("OK").WaitFor("Sixty");
        Assert.False(player.Sees("A song"));
        player.Tap("OK").Wait(1);
        Assert.Equal(1, calls);
    });

    [Fact]
    public void A_dialogue_keeps_its_newest_line_and_can_start_again_from_its_end_event() => Fresh.Run(player =>
    {
        var dialogue = DisplayObject.Build("Dialogue", null, root =>
        {
            var box = Kit.Card(root, (900, 200)).FadesIn();
            var skip = Kit.Button(root, "Skip", (0, -200), () => root.Get<BasisDialog>().OnSkip());
            root.Add(new BasisDialog { DialogObj = box.Motion(), DialogText = Kit.Label(box, Theme.Body), SkipBtn = skip.Object });
        }).Get<BasisDialog>();
        var ends = 0;
        dialogue.DialogEndEvent = () =>
        {
            // The handler replaces itself before it shows the next line, so the second ending is
            // counted instead of starting the dialogue a third time.
            dialogue.DialogEndEvent = () => ends++;
            dialogue.Show("Again");
        };

        dialogue.Show(new string('a', 300));
        player.WaitFrames(3);
        // Three letters appear in each frame, so three frames show 9 of the 300.
        Assert.Equal(9, dialogue.DialogText.Revealed);
        dialogue.SwitchDialog("Short");
        player.Wait(0.6);
        // The new line replaces the one still being typed. A Revealed of null means that the whole
        // text is shown.
        Assert.Equal(("Short", null), (dialogue.DialogText.Text, dialogue.DialogText.Revealed));

        dialogue.SkipSet(true);
        // A skip straight after SkipSet has no effect. The same tap half a second later ends the
        // dialogue.
        player.Tap("Skip");
        Assert.Equal(BasisDialog.status.Show, dialogue.MyStatus);
        player.Wait(0.5).Tap("Skip").Wait(1).WaitFor("Again");
        dialogue.Close();
        player.Wait(1);
        Assert.Equal((1, false), (ends, dialogue.Object.IsShown));
    });

    /// <summary>
    /// Finds a song whose master chart is locked and has a price, and sets the player's coins to
    /// that price less the given shortfall: 0 is just enough, 1 is one coin short. The data must be
    /// loaded before the search, and First throws if no song fits.
    /// </summary>
    private static SongData SongForSale(int lacking)
    {
        GameBasicProcess.Instance.InitialDataLoad();
        var song = SongLibData.SongDataLib.First(song => song is { MasterIsUnlock: 0, MasterUnlockValue: > 0 });
        PlayerData.Coin = song.MasterUnlockValue - lacking;
        return song;
    }
}
