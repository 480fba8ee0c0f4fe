/*
 * Drives the account side of the settings as a player would, by tapping, typing and waiting, and
 * then compares what the pages, the saved preferences and the server hold. Tests about what
 * outlives a run start one Installation and call Run twice, so the second run finds what the first
 * left behind; the others do with a single Fresh.Run. The head picker is reached through
 * OpenPicker, which ends in WaitForPicker, and that wait is used again whenever the draw hands the
 * player back. The pages are singletons read through Instance, so the assertions see the same
 * objects that the taps act on.
 */
using Quorla.Desktop.Services;
using Quorla.Game.Screens.Front;
using Quorla.Game.Tests.Missions;
using Quorla.Game.Tests.Online;
using Quorla.Game.Tests.Screens.Front;

namespace Quorla.Game.Tests.Screens.Side;

public sealed class AccountSettingTests
{
    private static AccountHeadPage Picker => AccountHeadPage.Instance;

    [Fact]
    public void A_nickname_typed_in_Chinese_reaches_the_hall_the_server_and_the_next_run()
    {
        const string Nickname = "燈下行者";
        using var game = new Installation();
        game.Run(player =>
        {
            player.LogIn().EnterQuietHall().OpenSettings("Player").Tap("ChangeNickname").Tap("NicknameField");
            // The caret has to stand behind the last character, because the loop below deletes
            // backwards from it.
            player.Press(Key.End);
            // Each pass remembers the text as it was and waits until it differs, so one key press
            // has taken effect before the next is sent. An empty or null text ends the loop.
            while (UI_Username.Instance.Nickname.Text is { Length: > 0 } left)
            {
                player.Press(Key.Backspace).WaitFor(() => UI_Username.Instance.Nickname.Text != left);
            }

            player.Type(Nickname).Tap("Confirm").WaitForSettings().WaitFor(Nickname).Escape().WaitForHall().WaitFor(Nickname);
            Assert.Equal(Nickname, FieldOnServer(player, UserFields.Nickname));
        });
        // The second run types nothing, so the name in the hall has to come from what the first
        // run stored.
        game.Run(player => player.EnterQuietHall().WaitFor(Nickname));
    }

    /// <summary>
    /// The number of a head and its place in the list can differ: head 1000 sits in the entry
    /// Head52, which is why that case has to scroll and the case of head 7 does not.
    /// </summary>
    [Theory]
    [InlineData(7, "Head7")]
    [InlineData(1000, "Head52")]
    public void A_chosen_head_is_seen_in_the_hall_on_the_leaderboard_and_in_the_next_run(int id, string entry)
    {
        using var game = new Installation();
        game.Run(player =>
        {
            player.LogIn().EnterQuietHall();
            PlayerData.AddHead(id);
            Preferences.SetInt($"NewHead{id}", 1);
            OpenPicker(player);
            Assert.False(player.Sees("Head51"));

            // Looking at a head that is not owned leaves the choice alone.
            var notOwned = id == 7 ? "Head8" : "Head48";
            // The preference NewHead set to 1 above is what makes the entry show its mark.
            // Choosing the entry removes the mark, and the second run reads the same preference as
            // 0.
            player.Scroll("Head18", id == 7 ? 0 : -30).Wait(1).WaitFor("New").Tap(entry).WaitUntilGone("New");
            player.Tap(notOwned).WaitFor("Not yours yet").Escape().WaitForSettings();
            // The picture is fetched once as the yardstick. The settings, the hall and the
            // leaderboard must then show this very object, not merely a similar one.
            var picture = player.Ask<Picture?>(done => HeadData.GetHeadSprite(id, done));
            Assert.Same(picture, SettingPage.Instance.CurrentHead.Picture);

            player.Escape().WaitForHall();
            Assert.Same(picture, Main_Hall2.Instance!.Account.CurrentHead.Picture);
            Assert.Equal($"{id}", FieldOnServer(player, UserFields.Head));

            // A score has to be on the server first, otherwise the leaderboard would have no row
            // for this player.
            player.Ask<int>(done => Parse_LeaderBoard.Instance.UpdateMonthCloudHighScore(900_000, 0, Difficulties.Easy, done));
            player.EnterWheel().ChooseSong().Tap("RankButton").WaitFor("OwnRow").Wait(2).Screenshot($"leaderboard-with-head-{id}");
            var rows = Stage.FindAll<LeaderBoardElement>().Where(row => row.Object.IsVisible);
            // The expected list has two entries, so exactly two rows may be visible and both must
            // carry the chosen picture.
            Assert.Equal([picture, picture], rows.Select(row => row.Head.Picture));
        });
        game.Run(player =>
        {
            OpenPicker(player.LogIn().EnterQuietHall());
            // The selection marker is attached to the chosen entry, so the name of its parent
            // tells which head the picker took up from the previous run.
            Assert.Equal((entry, 0), (Picker.Selector.Parent!.Name, Preferences.GetInt($"NewHead{id}")));
        });
    }

    [Fact]
    public void The_picker_grants_reward_heads_and_mends_a_choice_outside_the_list() => Fresh.Run(player =>
    {
        player.EnterQuietHall();
        // The player owns head 29 five times and head 8 once. Opening the picker has to turn that
        // into one copy of head 49 and none of head 50, and the stored choice 500, which no entry
        // has, into head 1.
        PlayerData.ReplaceHeads([29, 29, 29, 29, 29, 8]);
        PlayerPrefsEncrypt.Save("CurrentHeadId", 500);
        OpenPicker(player).Tap("Info").WaitFor("Star").WaitFor("x1");
        Assert.Equal(
            (1, 0, 1), (PlayerData.UnlockedHeadCount_Local(49), PlayerData.UnlockedHeadCount_Local(50), AccountHeadObj.CurrentHeadNumber));
    });

    [Fact]
    public void The_way_to_the_draw_leads_back_through_the_picker_and_the_settings() => Fresh.Run(player =>
    {
        OpenPicker(player.ArriveAsRegular()).Tap("Head3");
        // Without a network the draw is refused with a toast and the picker stays. The same tap
        // then works once the phone is online, and head 3 must still be chosen after the detour.
        SimulatedPhone.Handset.IsOnline = false;
        player.Tap("HeadDraw").TapAwayToast(Texts.NoNetwork.Text);
        SimulatedPhone.Handset.IsOnline = true;
        WaitForPicker(player).Tap("HeadDraw").WaitFor(() => MonthMoves.DrawWaits).Escape();
        WaitForPicker(player).Screenshot("head-picker-after-draw");
        Assert.Equal(3, Picker.currentHeadId);
        player.Escape().WaitForSettings().WaitFor("ChooseHead").Escape().WaitForHall();
    });

    [Fact]
    public void The_picker_comes_back_when_the_network_goes_on_the_way_to_the_draw() => Fresh.Run(player =>
    {
        // The network is cut only once the picker has begun to leave, so the check made on the tap
        // has already passed and the failure comes halfway. Tapping Head3 afterwards proves that
        // the picker takes input again.
        OpenPicker(player.ArriveAsRegular()).Tap("HeadDraw").WaitFor(() => Picker.PageObj.Motion().IsLeaving);
        SimulatedPhone.Handset.IsOnline = false;
        player.TapAwayToast(Texts.NoNetwork.Text).Wait(1).Tap("Head3").Escape().WaitForSettings();
    });

    [Fact]
    public void Logging_in_says_why_it_fails_and_then_shows_the_account() => Fresh.Run(player =>
    {
        // SignIn without LogIn leaves the player without an account, so the settings still offer
        // the LogIn button.
        player.SignIn().EnterQuietHall().OpenSettings("Player");
        SimulatedPhone.Handset.IsOnline = false;
        player.Tap("LogIn").DismissToast(Texts.NoNetwork.Text);
        SimulatedPhone.Handset.IsOnline = true;
        // The phone is online here but its requests fail, which must be told differently from
        // having no network at all.
        player.Link().Break(LinkFault.Fail);
        player.Tap("LogIn").DismissToast(Texts.ServerError.Text).Link().Mend();
        player.Tap("LogIn").WaitFor(Texts.SignInSucceeded.Text).Tap("OK").WaitForSettings().WaitFor(Parse_Tool.CurrentUser!.Username!);
        Assert.False(player.Sees("LogIn") || player.Sees("DeleteAccount"));
    });

    [Fact]
    public void Deleting_the_account_on_an_iPhone_erases_everything_and_quits()
    {
        using var game = new Installation(new Setup { Device = DevicePlatform.IPhone });
        game.Run(player =>
        {
            player.LogIn().GiveGems(40).EnterQuietHall();
            PlayerData.Coin = 300;
            // Cancelling comes first, to show that opening the dialogue has not yet touched the 40
            // gems on the server.
            player.OpenSettings("Player").Tap("DeleteAccount").Wait(1).Tap("Cancel").WaitForSettings();
            Assert.Equal(40, player.GemsOnServer());

            player.Tap("DeleteAccount").Wait(1).Tap("ConfirmationField").Type("Delete").Tap("Confirm");
            player.WaitFor(Texts.AccountDeleted.Text).Wait(1);
            Assert.Null(player.PropertyOnServer());
            player.TapAt(Screen.Size / 2).WaitFor(() => player.Host.IsQuitting);
        });
        // The same installation starts again, so the 300 coins or the old account name would show
        // up here if any of it had stayed on the phone.
        game.Run(player =>
        {
            player.EnterQuietHall();
            Assert.Equal((0, ""), (PlayerData.Coin, StoredAccount.Username));
        });
    }

    private static Player OpenPicker(Player player) => WaitForPicker(player.OpenSettings("Player").Tap("ChooseHead"));

    /// <summary>
    /// Waits for the process Show rather than for a visible entry, because entries can already be
    /// seen while the page is still moving in.
    /// </summary>
    private static Player WaitForPicker(Player player) => player.WaitFor(() => Picker.MyProcess == AccountHeadPage.Process.Show);

    /// <summary>
    /// Single throws when the table holds no user or more than one, so this serves tests in which
    /// one account exists.
    /// </summary>
    private static string FieldOnServer(Player player, string field) =>
        player.RowsOnServer(ParseNames.UserClass).Single().Get<string>(field);
}
