/*
 * Buys charts and single songs in the store through a simulated player and compares what the tiles
 * show with the gems that the server holds. The tests run inside Fresh.Run, reach the store
 * through the hall, through the song panel or directly with OpenStore, and pick tiles by song
 * number, mostly with ChartTile. The last test repeats one purchase with a link fault placed on a
 * later request each time, and checks that the price is taken once.
 */
using Quorla.Desktop.Services;
using Quorla.Game.Screens.Front;
using Quorla.Game.Screens.Side;
using Quorla.Game.Tests.Online;

namespace Quorla.Game.Tests.Screens.Side;

public sealed class StorePurchaseTests
{
    /// <summary>
    /// PackSong has to be a song that a new player has not unlocked and that is also sold on the
    /// singles page, because one test looks for it among both kinds of tile.
    /// </summary>
    private const int SongWithSP = 8, PackSong = 13;

    private static Main_Store Store => Main_Store.Instance;

    [Fact]
    public void A_new_player_is_refused_a_chart_without_gems_then_buys_it_with_first_rewards_and_plays_it() => Fresh.Run(player =>
    {
        player.EnterWheel(SongWithSP, Difficulties.Master).LogIn().Escape().WaitForHall().Tap("Store").WaitForStore().Tap("ChartsTab");
        var tile = ChartTile(SongWithSP);
        player.Buy(tile).Dismiss(Texts.NotEnoughGems).WaitForStore();
        // Price + 5 leaves exactly 5 gems after the purchase, which is too few for the chart of
        // song 6 that is tried next.
        Assert.True(player.Ask<bool>(answer => Parse_Tool.Instance.RedeemGem(tile.Price + 5, answer)));

        player.Buy(tile).WaitFor("OK").Wait(1).Screenshot("store-bought").Tap("OK").WaitForStore();
        Assert.Equal((5, "5", Texts.SoldOut.Text), (player.GemsOnServer(), Store.GemText.Text, tile.CostText.Text));
        player.Buy(ChartTile(6)).Dismiss(Texts.NotEnoughGems).WaitForStore().Tap("Back").WaitForHall();

        // The wheel was entered on Master, so this one tap on Difficulty has to land on SP, the
        // chart just bought.
        player.Tap("Songs").WaitForWheel().ChooseSong().Tap("Difficulty").Tap("StartButton");
        player.PlayEveryNote().WaitFor("Result");
        Assert.Equal((SongWithSP, Difficulties.SP, SongData.MaxScore), (MGData.SongID, MGData.Difficulty, (int)MGData.Score));
    });

    [Fact]
    public void A_locked_chart_leads_from_the_song_panel_to_the_store_and_back() => Fresh.Run(player =>
    {
        player.EnterWheel(SongWithSP).LogIn().GiveGems(100).ChooseSong();
        // With the unbought SP chart selected, StartButton leads to the store; after the purchase
        // the same button starts the play.
        MGData.Difficulty = Difficulties.SP;
        player.Tap("StartButton").WaitForStore().Screenshot("store-from-songs").Buy(ChartTile(SongWithSP)).Tap("OK").WaitForStore();
        player.Escape().WaitFor(Main_SelectSong.Process.SetSong).Tap("StartButton").WaitFor("WordMainGame");
    });

    [Fact]
    public void A_chart_waits_for_its_song_and_a_press_that_logs_in_spends_nothing() => Fresh.Run(player =>
    {
        // Keeps the wording itself, so that the last line can check that this hint is gone once
        // the song is owned.
        var hint = player.SignIn().OpenStore(StorePages.SPCharts).Texts.Single(text => text.Contains(Texts.PackName(1).Text));
        player.Buy(ChartTile(PackSong));
        Assert.Equal((true, Texts.UnlockSongFirst.Text), (Store.IsStandby, ChartTile(PackSong).CostText.Text));

        Store.PageSet(StorePages.SingleSongs);
        var single = Store.Item_SPSong.Single(tile => tile.ItemValue == PackSong);
        // This press is used up by signing in: the tile must still be for sale afterwards, and a
        // second press is needed to buy.
        player.Buy(single).Dismiss(Texts.SignInSucceeded).WaitForStore();
        Assert.Equal(StoreItemObj_SP.status.Sale, single.MyStatus);
        // The gift equals the price, so any second charge or missed charge would show in the final
        // balance of 0.
        player.GiveGems(single.Price).Buy(single).Tap("OK").WaitForStore().Screenshot("store-singles").Tap("ChartsTab").Wait(1);
        Assert.Equal((0, StoreItemObj_SP.status.Sale, false), (player.GemsOnServer(), ChartTile(PackSong).MyStatus, player.Sees(hint)));
    });

    [Fact]
    public void An_iPhone_buys_a_chart_but_not_that_of_a_hidden_song() => Fresh.Run(new Setup { Device = DevicePlatform.IPhone }, player =>
    {
        player.LogIn().GiveGems(200);
        // Hidden before the store opens; the tile then reads NotOnSale, and tapping it must leave
        // all 200 gems in place.
        SongLibData.Find(6)!.UnlockType = UnlockTypes.Hidden;
        player.OpenStore(StorePages.SPCharts).Buy(ChartTile(6)).Wait(2);
        Assert.Equal((Texts.NotOnSale.Text, 200), (ChartTile(6).CostText.Text, player.GemsOnServer()));

        player.Buy(ChartTile(SongWithSP)).Tap("OK").WaitForStore();
        Assert.Equal(200 - ChartTile(SongWithSP).Price, player.GemsOnServer());
    });

    [Theory]
    [InlineData(StorePages.SPCharts, LinkFault.Fail)]
    [InlineData(StorePages.SPCharts, LinkFault.LoseReply)]
    [InlineData(StorePages.SingleSongs, LinkFault.LoseReply)]
    public void Whichever_request_fails_the_store_is_handed_back_and_a_second_try_pays_once(int page, LinkFault fault)
    {
        const int MostRequests = 5;
        // The fault moves from request 1 to request 5. Where a purchase takes fewer requests than
        // that, the first try succeeds and the second must not charge again.
        for (var request = 1; request <= MostRequests; request++)
        {
            // A for loop shares one variable among its lambdas, so each run captures a copy of its
            // own.
            var nth = request;
            Fresh.Run(player =>
            {
                player.LogIn().GiveGems(200).OpenStore(page).Wait(1).Link().Break(fault, nth);
                var tile = page == StorePages.SPCharts ? ChartTile(SongWithSP) : Store.Item_SPSong[0];
                Try();
                player.Link().Mend();
                Try();
                Assert.Equal((200 - tile.Price, StoreItemObj_SP.status.SellOut), (player.GemsOnServer(), tile.MyStatus));

                void Try()
                {
                    var isClosed = false;
                    player.OpenStore(page, () => isClosed = true).Buy(tile).Wait(4);
                    Assert.False(SimulatedPhone.Dialogs.IsBusy);
                    // A purchase that went through offers OK, a failed one shows a message. Either
                    // is tapped until the store has called back that it closed or is on standby
                    // again.
                    player.TapUntil(player.Sees("OK") ? "OK" : UIMessage.Instance.MessageText.Text, () => isClosed || Store.IsStandby);
                }
            });
        }
    }

    /// <summary>
    /// Single throws when no tile or more than one carries the song, so a duplicated tile fails the
    /// test too.
    /// </summary>
    private static StoreItemObj_SP ChartTile(int song) => Store.Item_SPChart.Single(tile => tile.ItemValue == song);
}
