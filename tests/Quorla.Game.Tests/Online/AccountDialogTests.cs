/*
 * Drives the account dialogs through a simulated phone: nickname, sign-up, log-in, change of
 * address or password, linking a guest, and deletion. Each dialog is opened with Show and a
 * callback, filled in through the local Fill helper, and judged by what the callback received,
 * what the phone stored and what the server's user rows hold. The input rules are also tested
 * alone, without a game. Most tests run one dialog through refused inputs first, so a message that
 * stays or a callback that comes too early would be caught.
 */
using Quorla.Desktop.Services;

namespace Quorla.Game.Tests.Online;

public class AccountDialogTests
{
    private static readonly Setup OnIPhone = new() { Device = DevicePlatform.IPhone };

    /// <summary>
    /// Neither rule contains the other. The log-in rule wants three characters before the @ and two
    /// after it but allows more dots and an underscore; the rule for a new address takes the
    /// shorter forms and refuses those extras.
    /// </summary>
    [Theory]
    [InlineData("abc@de.fg", true, true)]
    [InlineData("ab@de.fg", false, true)]
    [InlineData("abc@de.fg.h", true, false)]
    [InlineData("a.b_c@de.fg", true, false)]
    [InlineData("abc@d.fg", false, true)]
    [InlineData("abc@de.fg.h@i", false, false)]
    [InlineData("abc@de", false, false)]
    public void The_two_address_rules_differ(string address, bool forLogin, bool forChange) =>
        Assert.Equal((forLogin, forChange), (InputRules.IsLoginAddress(address), InputRules.IsNewAddress(address)));

    /// <summary>Counted as the servers count them, in the characters that a player sees.</summary>
    [Theory]
    [InlineData("😀😀😀😀😀😀", true)]
    [InlineData("😀😀😀😀😀😀😀😀😀😀", true)]
    [InlineData("😀😀😀😀😀😀😀😀😀😀😀", false)]
    [InlineData("e\u0301cole e\u0301te\u0301", true)]
    [InlineData("Wren lights", false)]
    [InlineData("", false)]
    public void A_nickname_is_as_long_as_the_characters_that_a_player_sees(string nickname, bool fits) =>
        Assert.Equal(fits, InputRules.NicknameFits(nickname));

    [Fact]
    public void A_nickname_is_checked_before_it_is_stored_and_sent() => Fresh.Run(player =>
    {
        // Counts how often the dialog reports that it has closed. A refused name must leave it at
        // 0.
        var (dialog, closes) = (UI_Username.Instance, 0);
        player.LogIn();
        dialog.Show(() => closes++);
        Fill(player, dialog.Nickname, "Wren lights").Tap("Confirm").WaitFor(Texts.NicknameLength.Text.Replace("*", "10"));
        player.Wait(1).Screenshot("nickname-too-long");
        // The message must not cover the field, as the player has to tap it to correct the name.
        Assert.NotNull(new Sight(player.Host).PlaceToTap(dialog.Nickname.Object));
        // The message lists the characters that were refused, here the dollar sign and the double
        // dot.
        Fill(player, dialog.Nickname, "a..b$").Tap("Confirm").WaitFor(Texts.CharactersNotAllowed.Text + "$ ..");
        Assert.Equal(0, closes);

        // Twelve letters and digits are accepted, although the eleven characters of "Wren lights",
        // with its space, were not.
        Fill(player, dialog.Nickname, "WrenLights11").Tap("Confirm").WaitFor(() => closes == 1);
        Assert.Equal("WrenLights11", player.RowsOnServer(ParseNames.UserClass)[0].Get<string>(UserFields.Nickname));

        dialog.Show(() => closes++);
        Fill(player, dialog.Nickname, "Other").Tap("Cancel").Wait(1);
        // Cancelling also calls back, so the count goes up while the stored name stays.
        Assert.Equal(("WrenLights11", 2), (StoredAccount.Nickname, closes));
    });

    [Theory]
    [InlineData("DelMonthLeaderBoard")]
    [InlineData("DelLeaderBoard")]
    [InlineData("DelProperty")]
    [InlineData("PUT classes/_User")]
    public void The_device_is_erased_only_when_every_deletion_went_through(string failing) => Fresh.Run(OnIPhone, player =>
    {
        var (dialog, results) = (UI_DeleteAccount.Instance, new List<int>());
        // One request of the deletion fails per case, wherever it comes in the sequence, and the
        // fault stays until Mend.
        player.LogIn().GiveGems(40).Link().Break(LinkFault.Fail, matching: failing);
        PlayerData.Coin = 300;
        dialog.Show(AccountKind.Apple, "id", results.Add);
        // The confirming word is case-sensitive: "delete" only brings up the hint, and no result
        // is reported for it.
        Fill(player.Wait(1), dialog.InputFieldDelete, "delete").Tap("Confirm").WaitFor(Texts.DeleteHint.Text);
        Fill(player, dialog.InputFieldDelete, "Delete").Tap("Confirm").WaitFor(() => results.Count == 1);
        // After a failure the phone keeps its account, which is what makes the second attempt
        // possible.
        Assert.NotEqual("", StoredAccount.Username);

        player.Link().Mend();
        dialog.Show(AccountKind.Apple, "id", results.Add);
        Fill(player.Wait(1), dialog.InputFieldDelete, "Delete").Tap("Confirm").WaitFor(() => results.Count == 2);
        Assert.Equal(("", null, null), (StoredAccount.Username, Parse_Tool.CurrentUser, player.PropertyOnServer()));
        // The user row itself stays on the server, but without its nickname.
        Assert.False(player.RowsOnServer(ParseNames.UserClass)[0].ContainsKey(UserFields.Nickname));

        // No account is left to delete by now, so a third attempt must report a failure instead of
        // a second success.
        dialog.Show(AccountKind.Apple, "id", results.Add);
        Fill(player.Wait(1), dialog.InputFieldDelete, "Delete").Tap("Confirm").WaitFor(() => results.Count == 3);
        Assert.Equal([UI_DeleteAccount.Failed, UI_DeleteAccount.Deleted, UI_DeleteAccount.Failed], results);
    });

    [Fact]
    public void An_email_account_is_made_changed_and_logged_in_to() => Fresh.Run(player =>
    {
        List<bool> choices = [];
        var (signUp, logIn, change) = (UI_ParseSignUp.Instance, UI_ParseLogin.Instance, UI_ChangeUserInfo.Instance);
        UI_MainLogin.Instance.Show(choices.Add, UI_MainLogin.Type.HasAutoRegist);
        player.Tap("Sign up");
        Fill(player, signUp.Account, "wren@dusk.example");
        // Six characters are the minimum: "lamp5" has five and is refused, "lamp56" has six.
        Fill(player, signUp.Password, "lamp5").Tap("Confirm").WaitFor(Texts.PasswordTooShort.Text);
        Fill(player, signUp.Password, "lamp56").Tap("Confirm").WaitFor("NicknameField").Tap("Cancel");
        player.WaitFor(Texts.SignUpSucceeded.Text).Wait(1).Escape().WaitFor(() => choices.Count == 1);
        // Cancelling the nickname dialog does not stop the sign-up; the default name is stored
        // instead. Addresses are kept on the account with "M-" in front.
        Assert.Equal(("M-wren@dusk.example", Texts.DefaultNickname.Text), (Parse_Tool.CurrentUser?.Email, StoredAccount.Nickname));

        // Both changes are made on the account that is logged in, and the log-in below then has to
        // go by the new address and the new password.
        var changes = new[] { (UI_ChangeUserInfo.Type.Account, "wren@dawn.example"), (UI_ChangeUserInfo.Type.Password, "lantern") };
        foreach (var (type, text) in changes)
        {
            Assert.Equal(UI_ChangeUserInfo.Done, player.Ask<int>(done =>
            {
                change.Show(type, done);
                Fill(player, change.Input, text).Tap("Confirm");
            }));
        }

        Parse_Tool.Instance.LogOut();
        UI_MainLogin.Instance.Show(choices.Add, UI_MainLogin.Type.HasEmailLogin);
        // Cancelling the log-in must lead back to the choice dialog, with its button still
        // working.
        player.Tap("Log in").Tap("Cancel").Wait(1).Tap("Log in");
        Fill(player, logIn.Account, "wren@dusk.example");
        Fill(player, logIn.Account, "wren:dusk@dawn.example");
        Fill(player, logIn.Password, "lamp56").Tap("Confirm").Wait(1);
        Assert.Equal(Texts.CharactersNotAllowed.Text + ": ", logIn.AccountError.Text);
        // The old address is well formed but belongs to nobody since the change. The new one is
        // found and then fails on the old password, which is still in its field.
        Fill(player, logIn.Account, "wren@dusk.example").Tap("Confirm").WaitFor(Texts.NoSuchAccount.Text);
        Fill(player, logIn.Account, "wren@dawn.example").Tap("Confirm").WaitFor(Texts.WrongPassword.Text);
        Fill(player, logIn.Password, "lantern").Tap("Confirm").WaitFor(() => choices.Count == 2);
        Assert.Equal([true, true], choices);
    });

    [Fact]
    public void A_guest_account_can_be_linked_to_an_address() => Fresh.Run(player =>
    {
        List<bool> choices = [];
        StoredAccount.Nickname = "Pim";
        // Takes the overload with a list of flags instead of a named type.
        UI_MainLogin.Instance.Show(choices.Add, [true]);
        player.Tap("Play as a guest").WaitFor(Texts.GuestAccountTitle.Text).Tap("Confirm").WaitFor(() => choices.Count == 1);
        Assert.StartsWith("M-username", StoredAccount.Username, StringComparison.Ordinal);

        UI_MainLogin.Instance.Show(choices.Add, UI_MainLogin.Type.Link);
        Fill(player.Tap("Sign up"), UI_ParseSignUp.Instance.Account, "pim@dusk.example");
        Fill(player, UI_ParseSignUp.Instance.Password, "clockwork").Tap("Confirm").WaitFor(() => choices.Count == 2);
        // Linking renames the guest's own row. A second row would mean that the guest's progress
        // was left behind on another account.
        Assert.Equal("M-pim@dusk.example", Assert.Single(player.RowsOnServer(ParseNames.UserClass)).Get<string>(ParseNames.Username));
    });

    [Fact]
    public void Either_button_layout_hides_what_a_link_cannot_use_and_later_is_remembered() => Fresh.Run(player =>
    {
        var (dialog, choices) = (UI_MainLogin.Instance, new List<bool>());
        StoredAccount.Nickname = "Pim";
        Assert.Equal(2, dialog.GroupType);
        // The layout number doubles as the expected count of choices: one "Later" is tapped per
        // round, so one choice follows layout 1 and two follow layout 2.
        foreach (var layout in (int[])[1, 2])
        {
            dialog.GroupType = layout;
            dialog.Show(choices.Add, UI_MainLogin.Type.Link);
            // The player already has an account to link, so ways into another one must not be
            // offered.
            Assert.DoesNotContain(player.Wait(1).Texts, text => text is "Log in" or "Play as a guest" or "Sign in with Apple");
            // Shown again while the first dialog is still open. Only one choice arrives per round,
            // so the new Show replaces the old one.
            dialog.Show(choices.Add, UI_MainLogin.Type.HasAutoRegist);
            Assert.Equal(2, player.Wait(1).Screenshot($"account-choice-layout{layout}").Texts.Count(text => text is "Log in" or "Play as a guest"));
            player.Tap("Later").WaitFor(() => choices.Count == layout);
        }

        Assert.Equal([false, false], choices);
        Assert.Equal(1, Preferences.GetInt("Later"));
    });

    [Theory]
    [InlineData("en-US")]
    [InlineData("zh-TW")]
    [InlineData("zh-CN")]
    [InlineData("ja-JP")]
    public void Every_dialog_fits_its_words_when_reopened(string language) => Fresh.Run(new Setup { Language = language }, player =>
    {
        player.LogIn();
        (string Name, Action Open)[] dialogs =
        [
            ("nickname", () => UI_Username.Instance.Show(null)),
            ("deletion", () => UI_DeleteAccount.Instance.Show(AccountKind.Apple, StoredAccount.Username, null)),
            ("deletion-long-id", () => UI_DeleteAccount.Instance.Show(AccountKind.Apple, "I-" + string.Concat(Enumerable.Repeat("a350ebec7ffa", 12)), null)),
            ("choice", () => UI_MainLogin.Instance.Show(null, UI_MainLogin.Type.HasAutoRegist)),
            ("choice-paired", () =>
            {
                UI_MainLogin.Instance.GroupType = 1;
                UI_MainLogin.Instance.Show(null, UI_MainLogin.Type.HasAutoRegist);
            }),
            ("login", () => UI_ParseLogin.Instance.Show(null)),
            ("signup", () => UI_ParseSignUp.Instance.Show(null, linkMode: false)),
            ("change", () => UI_ChangeUserInfo.Instance.Show(UI_ChangeUserInfo.Type.Account, null)),
        ];
        foreach (var (name, open) in dialogs)
        {
            open();
            // The first opening is closed at once and must leave no text behind, so the check
            // after the second opening also sees whatever the first one changed. The callbacks are
            // mostly null, so closing has to work without one.
            Assert.Empty(player.Wait(1).Escape().Wait(1).Texts);
            open();
            player.Wait(1).Screenshot($"account-{name}-{language}");
            Assert.NotEmpty(player.CheckTexts().Texts);
            Assert.Empty(player.SmallPrint);
            player.Escape().Wait(1);
        }
    });

    private static Player Fill(Player player, InputField field, string text)
    {
        // Emptied first, because typing adds to what the field already holds.
        field.Text = "";
        return player.Tap(field.Object).Type(text);
    }
}
