/*
 * Checks that gems stay right when the game cannot learn what became of an upload. The server's
 * count is read over a separate connection, so it shows the truth even while the game's link is
 * broken. One test restarts the game to see a half-known change undone, and the other two make
 * sure that such care never wipes out gems that came from elsewhere.
 */
using Quorla.Desktop.Services;

namespace Quorla.Game.Tests.Online;

/// <summary>The network goes down in the middle of a change of gems, and stays down.</summary>
public sealed class LostReplyTests
{
    private const int StoreSong = 13;
    private const string Upload = "PUT classes/Property";

    [Theory]
    [InlineData("redeem")]
    [InlineData("spend")]
    [InlineData("buy")]
    public void A_change_that_was_reported_as_failed_is_gone_after_a_restart(string operation)
    {
        using var game = new Installation();
        game.Run(player =>
        {
            player.LogIn().GiveGems(100).Link().Break(LinkFault.LoseReply, matching: Upload);
            player.Link().Sent += GoOfflineAfterUpload();
            Assert.False(player.Ask<bool>(operation switch
            {
                "redeem" => done => Parse_Tool.Instance.RedeemGem(30, done),
                "spend" => done => Parse_Tool.Instance.SpendGem(30, done),
                _ => done => Parse_Tool.ParsePlayerProperty!.BuySong(StoreSong, 30, (code, _) => done(code == SaveResult.Saved)),
            }));
            // The upload did reach the server, which now holds 130 or 70 although the game
            // reported a failure. The next login has to bring it back to 100.
            Assert.NotEqual(100, player.GemsOnServer());
        });
        game.Run(player =>
        {
            player.LogIn();
            Assert.Equal((100, 100, false), (Parse_Tool.Gems, player.GemsOnServer(), SongLibData.Find(StoreSong)!.isUnlocked));
        });
    }

    [Fact]
    public void The_same_gems_earned_later_on_another_phone_are_kept() => Fresh.Run(player =>
    {
        player.LogIn().GiveGems(100).Link().Break(LinkFault.Fail);
        Assert.False(player.Ask<bool>(done => Parse_Tool.Instance.RedeemGem(30, done)));
        player.Link().Mend();
        // The later credit equals the failed change, so 130 on the server looks just like a redeem
        // whose reply was lost. It must not be taken back.
        player.Host.Calendar.Advance(TimeSpan.FromMinutes(10));
        Assert.Equal((130, 130), (player.GiveGems(30).GemsOnServer(), Parse_Tool.Gems));
    });

    [Fact]
    public void A_purchase_does_not_overwrite_a_coupon_whose_gems_were_never_fetched() => Fresh.Run(player =>
    {
        var code = player.LogIn().GiveGems(30).Await(() => player.Desk().CreatePersonalCouponAsync(new() { Gems = 50 }));
        player.Link().Break(LinkFault.Fail, matching: "classes/Property");
        Assert.Equal(CouponResult.Accepted, player.Ask<int>(done => Parse_CuponCode.AskCupon_Cloud(code, done)));
        player.Link().Mend();

        player.Ask<int>(done => Parse_Tool.ParsePlayerProperty!.BuySong(StoreSong, 30, (result, _) => done(result)));
        // The server held 30 + 50 = 80 while the game still believed in 30. An upload of the
        // game's own count would have left 0; the right result is 80 - 30 = 50, and the chart then
        // brings it to 30.
        Assert.Equal(50, player.GemsOnServer());
        player.Ask<int>(done => Parse_Tool.ParsePlayerProperty!.BuySPChartInPlace(2, 20, (result, _) => done(result)));
        Assert.Equal((30, 30, 1), (Parse_Tool.Gems, player.GemsOnServer(), SongLibData.Find(2)!.SPIsUnlock));
    });

    private static Action<string> GoOfflineAfterUpload()
    {
        var isSent = false;
        return request =>
        {
            // The phone's state is set before the flag is updated, so the upload itself goes out
            // online and the next request, whatever it is, finds the phone offline.
            SimulatedPhone.Handset.IsOnline = !isSent;
            isSent |= request.Contains(Upload);
        };
    }
}
