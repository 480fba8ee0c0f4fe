/*
 * Redeems coupon codes and checks both the answer and what is then stored. Personal codes work
 * once for one player; shared codes work once per player, within a limit of uses and a span of
 * days. The Desk makes the codes, players or the operator redeem them, and the master client reads
 * the use counts. Several tests redeem at the same moment, to show that the steps of checking and
 * crediting cannot interleave.
 */
using Quorla.Backend.Tests.Support;

namespace Quorla.Backend.Tests.Contract;

public sealed class CouponTests : ContractTest
{
    [Fact]
    public async Task A_personal_code_credits_a_record_that_it_creates_if_need_be()
    {
        // Made without gems, so there is no property record until the first code creates it.
        var player = await NewPlayerAsync();
        var everything = new Reward
        {
            Songs = [1, 2],
            SongPacks = [1],
            Stories = [3],
            Heads = [7, 7],
            Gems = 50,
            Coins = 900,
            GiftPackages = [5],
            SPCharts = [6],
            Roles = [7],
        };
        var (first, second) = (await Desk.CreatePersonalCouponAsync(everything), await Desk.CreatePersonalCouponAsync(everything));

        // Each part is a kind and its values, in the order of the reward above: 0 is songs, 3 is
        // heads, 4 is gems and 8 is roles.
        Assert.Equal("-0:1,2-1:1-2:3-3:7,7-4:50-5:900-6:5-7:6-8:7", await player.Redeem(first));
        Assert.StartsWith("-0:", await Operator.Call("AskCuponGift_CloudArchiveB", new { cuponCode = second, userId = player.UserId() }));
        Assert.Equal("Used", await (await NewPlayerAsync()).Redeem(first));
        // The code exists, but a personal code is not found among the shared ones.
        Assert.Equal("Wrong", await player.Redeem(first, shared: true));

        var property = await player.Property();
        // Two codes of 50 gems add up to 100, and heads pile up too: two sevens from each code
        // make four.
        Assert.Equal(100, property.Get<int>("specialCoin"));
        Assert.Equal([7, 7, 7, 7], property.GetList<int>("unlockedHeads"));
        // In the order of the expected values: songs 1 and 2, pack 1, story 3, package 5, chart 6,
        // role 7. Both codes gave them, yet each is listed once.
        string[] lists = ["unlockedSongs", "unlockedSongPacks", "unlockedStories", "giftpPackage", "unlockedSPChart", "unlockedRoles"];
        Assert.Equal([1, 2, 1, 3, 5, 6, 7], lists.SelectMany(property.GetList<int>));
    }

    [Fact]
    public async Task A_code_is_kept_for_a_mistyped_user_and_spent_without_an_account()
    {
        // Only a row planted past the functions can hold a negative amount.
        var coupon = Master.NewObject("Cupon_Cloud");
        coupon["specialCoin"] = -5;
        await coupon.SaveAsync();
        var cuponCode = coupon.ObjectId!;

        // Must come before the next call, which spends the code: a user who is not found costs
        // nothing.
        Assert.Equal("Wrong", await Operator.Call("AskCuponGift_CloudArchiveB", new { cuponCode, userId = "nobody0000" }));
        // The negative amount adds no part to the answer, so only the dash is left, but the code
        // is spent all the same.
        Assert.Equal("-", await Connect().Call("AskCuponGift", new { cuponCode }));
        Assert.Equal("Used", await Connect().Call("AskCuponGift", new { cuponCode }));
    }

    [Fact]
    public async Task Twenty_simultaneous_redemptions_of_a_personal_code_credit_once()
    {
        var player = await NewPlayerAsync();
        var devices = Enumerable.Range(0, 20).Select(_ => Connect()).ToList();
        // All devices take up one player's session beforehand, so that only the redemptions race
        // each other.
        await Task.WhenAll(devices.Select(device => device.ResumeAsync(player.SessionToken!)));
        var code = await Desk.CreatePersonalCouponAsync(new Reward { Gems = 10 });

        var answers = await Task.WhenAll(devices.Select(device => device.Redeem(code)));

        Assert.Equal((1, 19), (answers.Count(answer => answer == "-4:10"), answers.Count(answer => answer == "Used")));
        // Counts the credit itself: 20 answers could look right while the gems were added more
        // than once.
        Assert.Equal(10, (await player.Property()).Get<int>("specialCoin"));
    }

    [Fact]
    public async Task A_shared_code_pays_each_player_once_and_never_passes_its_limit()
    {
        var players = await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => NewPlayerAsync()));
        var code = await Desk.CreateSharedCouponAsync(new Reward { Gems = 10 }, uses: 3);

        var answers = await Task.WhenAll(players.Select(player => player.Redeem(code, shared: true)));

        Assert.Equal((3, 7), (answers.Count(answer => answer == "-4:10"), answers.Count(answer => answer == "Wrong3")));
        // WhenAll keeps the order of its tasks, so an answer and its player have the same index.
        var winner = players[Array.IndexOf(answers, "-4:10")];
        var property = await winner.Property();
        Assert.Equal([code], property.GetList<string>("Cupon"));

        // Clearing the gems does not clear the code from the record, and that entry is what bars a
        // second use.
        property["specialCoin"] = 0;
        await property.SaveAsync();
        // The limit is used up by now as well, so the player's own earlier use is reported ahead
        // of it.
        Assert.Equal("Used2", await winner.Redeem(code, shared: true));
        // The seven refused attempts are not counted.
        Assert.Equal(3, (await Master.GetObjectAsync("Cupon_Com", code)).Get<int>("Amount"));
    }

    [Fact]
    public async Task A_shared_code_without_a_limit_counts_every_simultaneous_use()
    {
        var players = await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => NewPlayerAsync()));
        var code = await Desk.CreateSharedCouponAsync(new Reward { Gems = 10 });

        var answers = await Task.WhenAll(players.Select(player => player.Redeem(code, shared: true)));

        Assert.All(answers, answer => Assert.Equal("-4:10", answer));
        // Two uses that read the same count before writing would leave it below 10.
        Assert.Equal(10, (await Master.GetObjectAsync("Cupon_Com", code)).Get<int>("Amount"));
    }

    /// <summary>
    /// Not open for two more days; open since two days ago; closed two days ago after its seven;
    /// and, with -1 for the days, still open after 900. Too early and too late get the same answer.
    /// </summary>
    [Theory]
    [InlineData(2, 7, "Wrong2")]
    [InlineData(-2, 7, "-5:1")]
    [InlineData(-9, 7, "Wrong2")]
    [InlineData(-900, -1, "-5:1")]
    public async Task A_shared_code_is_open_for_its_days(int opensInDays, int days, string expected)
    {
        var code = await Desk.CreateSharedCouponAsync(new Reward { Coins = 1 }, DateTime.Now.AddDays(opensInDays), days);
        Assert.Equal(expected, await (await NewPlayerAsync()).Redeem(code, shared: true));
    }
}
