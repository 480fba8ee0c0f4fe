/*
 * Checks how a coupon's reward list is parsed, what redeeming a code gives the player, and that a
 * broken request neither loses nor doubles its gems. The redeeming tests make a code on the server
 * of a fresh game, ask for it through Parse_CuponCode, and compare the answers with the local data
 * or the server's record. The parsing test needs no game.
 */
using Quorla.Backend;
using Quorla.Backend.Schema;
using Quorla.Desktop.Services;

namespace Quorla.Game.Tests.Online;

public class CouponTests
{
    /// <summary>
    /// Kind 4 adds to the gems and kind 3 to the heads, so the second case gives 100 + 50 + 1 =
    /// 151. A malformed or unknown segment gives nothing and does not spoil the rest: 3:1,x loses
    /// even its valid 1, while 3:2:5 still yields 2. A sum beyond int.MaxValue stops there instead
    /// of wrapping round.
    /// </summary>
    [Theory]
    [InlineData("-", 0, "")]
    [InlineData("-4:100,50-3:7,7,-4:1", 151, "7,7")]
    [InlineData("-3:undefined-3:-9:1-x:1-3:1,x-3-3:2:5", 0, "2")]
    [InlineData("-4:2147483647,5", int.MaxValue, "")]
    public void A_reward_list_is_read_segment_by_segment(string list, int gems, string heads)
    {
        var bundle = CuponRewardData.Parse(list);
        Assert.Equal((gems, heads), (bundle.specialCoin, string.Join(',', bundle.unlockedHeads)));
    }

    [Fact]
    public void A_code_is_granted_once_with_a_notice_for_each_reward_that_the_game_knows() => Fresh.Run(player =>
    {
        // A code made before the catalogue had its present shape may name what the game no longer knows. The server makes no such code
        // now, so the row is put in as it was stored.
        var reward = new Dictionary<string, object?>
        {
            [Fields.Gems] = 50,
            [Fields.Coins] = 200,
            [Fields.SongPacks] = new[] { 1 },
            [Fields.Songs] = new[] { 999 },
            [Fields.Heads] = new[] { 7, 1001, 500 },
            [Fields.SPCharts] = new[] { 2 },
            [Fields.Note] = "",
        };
        var code = "";
        player.LogIn().Await(async () =>
        {
            await player.App.Backend.Server!.EditAsync(async rows => code = await rows.CreateAsync(Classes.PersonalCoupon, reward));
            return true;
        });
        List<int> answers = [];
        Parse_CuponCode.AskCupon_Cloud(code, answers.Add);
        // Song 999 and head 500 get no notice because the game knows neither. The order matters,
        // since the loop waits for each notice and taps it away before the next.
        string[] notices = [Texts.PackName(1).Text, Texts.SpChartUnlocked.Text, "7", "1001", "200", "50"];
        foreach (var notice in notices)
        {
            player.WaitFor(() => UI_MessageReward.Instance.Status == UI_MessageReward.status.Show).WaitFor(notice).Tap("OK");
        }

        player.Wait(2);
        Assert.Equal([CouponResult.Accepted], answers);
        Assert.Equal((50, 200, true), (Parse_Tool.Gems, PlayerData.Coin, SongLibData.Find(13)!.isUnlocked));
        Assert.Equal((1, 1), (PlayerData.UnlockedHeadCount_Local(7), PlayerData.UnlockedHeadCount_Local(1001)));

        Assert.Equal(CouponResult.Used, player.Ask<int>(done => Parse_CuponCode.AskCupon_Cloud(code, done)));
        Assert.Equal(CouponResult.Unknown, player.Ask<int>(done => Parse_CuponCode.AskCupon_Com("no such code", done)));
        SimulatedPhone.Handset.IsOnline = false;
        Assert.Equal(CouponResult.NoNetwork, player.Ask<int>(done => Parse_CuponCode.AskCupon_Com(code, done)));
    });

    [Theory]
    [InlineData(LinkFault.Fail)]
    [InlineData(LinkFault.LoseReply)]
    public void Whichever_request_fails_a_codes_gems_arrive_once_and_survive_the_next_upload(LinkFault fault)
    {
        var hasStruck = true;
        // The pass whose nth lies beyond the last request strikes nothing and ends the loop.
        for (var nth = 1; hasStruck; nth++)
        {
            Fresh.Run(player =>
            {
                var code = player.LogIn().GiveGems(10).Await(() => player.Desk().CreateSharedCouponAsync(new Reward { Gems = 50 }));
                player.Link().Break(fault, nth);
                player.Ask<int>(done => Parse_CuponCode.AskCupon_Com(code, done));
                hasStruck = player.Link().HasStruck;

                player.Link().Mend();
                Assert.True(player.Ask<bool>(done => Parse_Tool.Instance.SpendGem(1, done)));
                // The retry's answer is left unchecked because it depends on whether the first
                // attempt got through. The sum does not: 10 + 50 - 1 = 59.
                player.Ask<int>(done => Parse_CuponCode.AskCupon_Com(code, done));
                Assert.Equal((59, 59), (Parse_Tool.Gems, player.GemsOnServer()));
            });
        }
    }
}
