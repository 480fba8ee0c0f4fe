/*
 * Redeems codes on the other tab of the settings, with coupons made on the test's own server
 * through the player's Desk. Redeem fills one of the two fields and presses its button, and the
 * tests then read the toast or notice and the balance. Three checks are told apart by what is
 * switched off at the time: the network, the length of the code and the server's own answer.
 */
using Quorla.Backend;
using Quorla.Desktop.Services;
using Quorla.Game.Tests.Online;

namespace Quorla.Game.Tests.Screens.Side;

public sealed class CouponTabTests
{
    private const string Personal = "Personal";
    private const string Shared = "Shared";

    private static readonly Reward Coins = new() { Coins = 200 };

    private static SettingPage Page => SettingPage.Instance;

    [Fact]
    public void A_personal_and_a_shared_code_pay_once_each() => Fresh.Run(player =>
    {
        var personal = player.LogIn().Await(() => player.Desk().CreatePersonalCouponAsync(Coins));
        var shared = player.Await(() => player.Desk().CreateSharedCouponAsync(new Reward { Gems = 50 }));
        player.EnterQuietHall().OpenSettings("Other");
        Redeem(player, Personal, personal).Tap("OK").WaitForSettings();
        // Enter in the field has to redeem just as the button does.
        player.Tap("SharedCode").Type(shared).Press(Key.Enter).Tap("OK").WaitForSettings();

        player.Tap("RedeemPersonal").DismissToast(Texts.CouponUsed.Text);
        // Any further question to the server would strike this fault. HasStruck staying false
        // shows that the used shared code is refused without asking.
        player.Link().Break(LinkFault.Fail, matching: "AskCupon");
        player.Tap("RedeemShared").DismissToast(Texts.CouponUsed.Text + "\n(2)");
        Assert.False(player.Link().HasStruck);
        Assert.Equal(("200", 50), (Page.CoinText.Text, player.GemsOnServer()));

        player.Tap("Back").WaitForHall();
        Assert.Equal(("", ""), (Page.CuponCode.Text, Page.CuponCom.Text));
    });

    [Fact]
    public void Each_refusal_is_explained_and_leaves_the_page_usable() => Fresh.Run(player =>
    {
        // This code exists but opens in 2030, so it is refused for its date and not for being
        // unknown.
        var early = player.LogIn().Await(() => player.Desk().CreateSharedCouponAsync(Coins, opens: new DateTime(2030, 1, 1), days: 5));
        var spent = player.Await(() => player.Desk().CreateSharedCouponAsync(Coins, uses: 1));
        // A second account uses up the code's single use by calling the server directly, so the
        // player meets a valid code with nothing left.
        player.Await(async () =>
        {
            var other = player.App.Backend.Server!.Connect();
            await other.SignUpAsync("other", "password");
            Dictionary<string, object> request = new() { ["cuponCode"] = spent, ["userId"] = other.CurrentUser!.ObjectId! };
            return await other.CallFunctionAsync("AskCuponCom_CloudArchive", request);
        });
        player.EnterQuietHall().OpenSettings("Other");
        Redeem(player, Personal, "0123456789").DismissToast(Texts.CouponInvalid.Text);
        Redeem(player, Shared, early).DismissToast(Texts.CouponInvalid.Text + "\n(2)");
        Redeem(player, Shared, spent).DismissToast(Texts.CouponInvalid.Text + "\n(3)");

        // With the server out of reach, nine characters are still just too few, and ten are a failure.
        player.Link().Break(LinkFault.Fail, matching: "AskCupon");
        Redeem(player, Personal, "012345678").DismissToast(Texts.CouponInvalid.Text);
        Redeem(player, Personal, "0123456789").DismissToast(Texts.ServerError.Text);
        // The code is too short as well, yet the missing network is what gets reported, so that
        // check comes before the one for length.
        SimulatedPhone.Handset.IsOnline = false;
        Redeem(player, Shared, "short").DismissToast(Texts.NoNetwork.Text);
        Assert.Equal(0, PlayerData.Coin);
    });

    [Fact]
    public void A_player_without_an_account_logs_in_first_and_then_presses_again() => Fresh.Run(player =>
    {
        var code = player.SignIn().Await(() => player.Desk().CreatePersonalCouponAsync(Coins));
        Redeem(player.EnterQuietHall().OpenSettings("Other"), Personal, code).Tap("Decline").WaitForSettings();
        // Logging in must not redeem the code by itself. After two seconds the coins are still 0,
        // and a second press brings the 200.
        player.Tap("RedeemPersonal").Tap("Confirm").WaitFor(Texts.SignInSucceeded.Text).Tap("OK").WaitForSettings().Wait(2);
        Assert.Equal(0, PlayerData.Coin);
        player.Tap("RedeemPersonal").Tap("OK").WaitForSettings();
        Assert.Equal(200, PlayerData.Coin);
    });

    /// <summary>
    /// The kind is both the start of the field's name and the end of the button's. A refused code
    /// stays in its field, so the field is emptied first, or the new code would be added to the old
    /// one.
    /// </summary>
    private static Player Redeem(Player player, string kind, string code)
    {
        (kind == Personal ? Page.CuponCode : Page.CuponCom).Text = "";
        return player.Tap(kind + "Code").Type(code).Tap("Redeem" + kind);
    }
}
