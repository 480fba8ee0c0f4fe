/*
 * Checks the store's pages, tabs, ads, song previews and scrolling by tapping through them as a
 * simulated player. The tests set up language, screen size, device or store data first, then open
 * the store from the hall or directly with OpenStore, and read its state from Main_Store.Instance.
 * Time and network are simulated, so a test can move the calendar or cut the connection between
 * two taps. PlayingIcons gathers the preview icons that show as playing, which lets a test prove
 * that no second one is left on.
 */
using Quorla.Desktop.Services;
using Quorla.Game.Platform;
using Quorla.Game.Screens.Side;
using Quorla.Game.Tests.Online;

namespace Quorla.Game.Tests.Screens.Side;

public sealed class StoreTests
{
    private static Main_Store Store => Main_Store.Instance;

    /// <summary>
    /// Reads Item_cache, which also holds pack tiles that are not in the current Item_Song list, so
    /// an icon left playing on a filtered-out tile is still counted. The query runs anew at each
    /// use and so reflects the present pictures.
    /// </summary>
    private static IEnumerable<Image> PlayingIcons => Store.Item_cache.Select(tile => tile.Songs)
        .Concat(Store.Item_SPChart.Select(tile => tile.Songs))
        .SelectMany(songs => songs.BtnImage.Where(icon => icon.Picture == songs.PlaySprite[0]));

    [Theory]
    [InlineData("en-US", 1600, 900)]
    [InlineData("ja-JP", 1600, 900)]
    [InlineData("zh-TW", 1200, 900)]
    [InlineData("zh-CN", 1980, 900)]
    public void Every_page_can_be_read_and_the_store_opens_intact_a_second_time(string language, int width, int height) =>
        Fresh.Run(new Setup { Language = language, Screen = (width, height) }, player =>
        {
            player.LogIn().GiveGems(75).EnterQuietHall();
            LimitedAdsManager.Initialize();
            // A first visit that is closed again; all the checks below are made on the second
            // opening.
            player.Tap(Captions.Store.Text).WaitForStore().Tap("ChartsTab").Tap("Back").WaitForHall();
            player.Tap(Captions.Store.Text).WaitForStore();
            Assert.Equal(GameBasicProcess.Scene.Store, GameBasicProcess.NowScene);
            foreach (var tab in (string[])["CoinsTab", "ChartsTab", "PacksTab"])
            {
                player.Tap(tab).Wait(1).Screenshot($"store-{tab}-{language}");
                // The group filter belongs to the packs page and the gem count to the charts page.
                // For CoinsTab both values must therefore be false.
                Assert.Equal((tab == "PacksTab", tab == "ChartsTab"), (player.CanTap("Group1"), player.Sees("75")));
                player.CheckTexts();
            }

            // Group2 has no packs in this setup, so the page must say so instead of staying blank.
            player.Tap("Group2").WaitFor(Captions.NothingHere.Text).Escape().WaitForHall();
        });

    [Fact]
    public void An_ad_pays_only_when_watched_to_its_end_until_the_days_limit() => Fresh.Run(player =>
    {
        player.LogIn().EnterQuietHall();
        LimitedAdsManager.Initialize();
        // The balance is noted before any ad, as the base for both coin checks below.
        var (coins, tile) = (PlayerData.Coin, Store.Item_MoneyAds);
        player.Tap("Store").WaitForStore().Tap("CoinsTab").WaitFor(Texts.LeftToday.With(3));
        // A skipped ad must neither pay nor use up a turn: the first full view further down has to
        // bring the count from 3 to 2.
        player.Buy(tile).WaitFor("HouseAd").Tap("Skip").WaitForStore();
        SimulatedPhone.Handset.IsOnline = false;
        // A tap made offline must not pay either, and Escape clears whatever it opened before the
        // connection returns.
        player.WaitFor("NoNetwork").Buy(tile).Wait(1).Screenshot("store-offline").Escape().Wait(1);
        SimulatedPhone.Handset.IsOnline = true;
        player.WaitUntilGone("NoNetwork");
        Assert.Equal(coins, PlayerData.Coin);

        // Watches three ads to their end, with 2, 1 and then 0 left. The counter is awaited in
        // each round, so the next tap comes only after the last view was booked.
        for (var left = 2; left >= 0; left--)
        {
            player.Buy(tile).WaitFor("HouseAd").WaitUntilGone("HouseAd").Tap("OK").WaitForStore().WaitFor(Texts.LeftToday.With(left));
        }

        player.WaitFor(Texts.SoldOut.Text).Buy(tile).Wait(1);
        // The three full views add 45 coins together, and the fourth tap must start no ad.
        Assert.Equal((coins + 45, false), (PlayerData.Coin, player.Sees("HouseAd")));

        // The calendar moves on one day and the store is entered again, after which the full count
        // of 3 must be back.
        player.Host.Calendar.Advance(TimeSpan.FromDays(1));
        player.Tap("Back").WaitForHall().Tap("Store").WaitForStore().Tap("CoinsTab").WaitFor(Texts.LeftToday.With(3));
    });

    [Fact]
    public void A_preview_tapped_as_the_store_closes_does_not_follow_into_the_hall() => Fresh.Run(player =>
    {
        // The place is remembered while the button is visible, because the tap below has to hit
        // that spot during closing, when the button may no longer be found by name.
        var preview = player.EnterQuietHall().Tap("Store").WaitForStore().PlaceOf("Preview");
        player.Escape().TapAt(preview).WaitForHall();
        Assert.Equal(ComBGMPlayer.BGMType.Main, ComBGMPlayer.Instance.NowBGMType);
    });

    [Fact]
    public void An_outdated_build_cannot_use_the_store_and_quits() => Fresh.Run(player =>
    {
        player.EnterQuietHall();
        // Lowered only after the hall is reached, so that entering the store is the step that
        // meets the old version.
        BaseSetting.Instance.ver = 0.5f;
        player.Tap("Store").WaitFor(Texts.UpdateRequired.Text).Wait(3);
        Assert.False(Store.IsStandby);
        player.Tap("OK").WaitFor(() => player.Host.IsQuitting);
    });

    [Fact]
    public void A_pack_tile_with_an_ad_button_offers_its_ad_only_once_it_has_a_pack() => Fresh.Run(player =>
    {
        player.OpenStore(StorePages.SongPacks);
        // Made straight from its template, the tile has no pack yet, so its first tap must not
        // raise OnAdsEvent. After ResetData the same tap raises it once and the tile shows the
        // pack's first song.
        var tile = Templates.Create<StoreItemObj_MusicAds>("prefab/Store/StoreItemObj_MusicAds", Store.PageObjs[StorePages.SongPacks]);
        var offers = 0;
        tile.OnAdsEvent += () => offers++;
        player.Wait(1).Buy(tile).Wait(1);
        Assert.Equal(0, offers);

        tile.ResetData(Store.Item_Song[0]);
        player.Buy(tile).Wait(1);
        Assert.Equal((1, Store.Item_Song[0].Songs.SongName[0].Text), (offers, tile.Songs.SongName[0].Text));
    });

    [Fact]
    public void One_icon_plays_across_filters_and_pages_and_a_pack_released_later_is_whole() => Fresh.Run(player =>
    {
        player.LogIn();
        // The list is replaced before the store opens, since the tiles are checked against it. The
        // third pack has a Timelimit: its tile is already in Item_cache, but it joins Item_Song
        // only after the calendar has moved.
        StoreItemLib.StoreItemList[StoreItemType.SongPack] =
        [
            new(new() { Itemvalue = 1, Group = 1, Songid1 = 0, Songid2 = 1, Songid3 = 2, Songid4 = 3 }),
            new(new() { Itemvalue = 1, Group = 2, Songid1 = 13, Songid2 = 14, Songid3 = -1, Songid4 = -1 }),
            new(new() { Itemvalue = 1, Group = 2, Songid1 = 15, Songid2 = -1, Songid3 = -1, Songid4 = -1, Timelimit = "2027/04/01" }),
        ];
        player.OpenStore(StorePages.SongPacks).Screenshot("store-packs");
        var (first, second, late) = (Store.Item_cache[0], Store.Item_cache[1], Store.Item_cache[2]);
        Assert.Equal([first, second], Store.Item_Song);
        // The first pack is sold out from the start and still keeps its place at the head of the
        // row.
        Assert.Equal((250, Texts.SoldOut.Text), (first.Object.X, first.CostText.Text));
        Listen(second.Songs, 0);
        Listen(second.Songs, 1);

        player.Host.Calendar.Advance(TimeSpan.FromDays(30));
        // Asking for the server time after the jump lets the game learn the new date before the
        // filter is tapped.
        player.Ask<DateTime>(answer => Parse_Tool.Instance.GetServerTime(answer));
        player.Tap("Group2").WaitFor(SongLibData.Find(15)!.SongName);
        Assert.Equal([second, late], Store.Item_Song);
        Listen(late.Songs, 0);
        Listen(second.Songs, 0);

        player.Tap("ChartsTab");
        Listen(Store.Item_SPChart[1].Songs, 0);
        // Tapping the icon that is playing stops it, so no icon and no preview may remain.
        player.Tap(PlayingIcons.Single().Object.Parent!).Wait(0.5);
        Assert.Equal((0, ComBGMPlayer.NoPreview), (PlayingIcons.Count(), ComBGMPlayer.Instance.PreviewId));
        player.Tap("PacksTab");
        // The Group2 filter outlasts the visit to another tab: the first pack, of group 1, is
        // still left out.
        Assert.Equal([second, late], Store.Item_Song);

        // Taps a song's icon and requires it to be the only one playing. Called several times in a
        // row, it also proves that the icon before it was switched off, even on another tile or
        // page.
        void Listen(SongSlots songs, int slot)
        {
            player.Tap(songs.BtnImage[slot].Object.Parent!).Wait(0.5);
            Assert.Same(songs.BtnImage[slot], Assert.Single(PlayingIcons));
            Assert.Equal(songs.SongId[slot], ComBGMPlayer.Instance.PreviewId);
        }
    });

    [Theory]
    [InlineData(DevicePlatform.Android, 1600)]
    [InlineData(DevicePlatform.Desktop, 1200)]
    public void A_long_row_scrolls_from_end_to_end_and_a_short_one_stays(DevicePlatform device, int width) =>
        Fresh.Run(new Setup { Device = device, Screen = (width, 900) }, player =>
        {
            player.OpenStore(StorePages.SPCharts);
            var (left, right) = (new Vector2(100, 450), new Vector2(width - 100, 450));
            // The row opens with the last tile in the list in full view and the first one beyond
            // the edge, so the list runs against the order on the screen.
            Assert.True(IsWhole(Store.Item_SPChart[^1]) && !IsWhole(Store.Item_SPChart[0]));

            player.Drag(right, left, 0.2).Wait(3);
            // The end position is the lowest value of NowPos. After three seconds the row may rest
            // up to 0.31 above it, but not below.
            Assert.InRange(Store.NowPos, Store.ListEndPos, Store.ListEndPos + 0.31f);
            Assert.True(IsWhole(Store.Item_SPChart[0]));
            var rest = Store.NowPos;
            // A tap near the screen's edge, away from the row, must not move it.
            player.TapAt(Screen.Size with { X = width / 2f, Y = 5 }).Wait(1);
            Assert.Equal(rest, Store.NowPos, 0.001);

            player.Scroll("ChartsTab", 1).Scroll("ChartsTab", 1).Wait(2);
            // Two scroll steps are enough to reach either end, where the position must match the
            // limit exactly, without overshoot.
            Assert.Equal(Store.ListStartPos, Store.NowPos);
            player.Scroll("ChartsTab", -1).Scroll("ChartsTab", -1).Wait(2);
            Assert.Equal(Store.ListEndPos, Store.NowPos);

            player.Tap("PacksTab").Drag(right, left).Wait(1);
            // The packs fit on the screen, so a drag must leave their row at 0.
            Assert.Equal(0, Store.ItemContent.X);

            // Missing bounds count as not whole. On a screen 1600 wide a card from 100 to 400
            // passes, while one from -20 to 280 fails at its left edge.
            bool IsWhole(StoreTile tile) => tile.Object.Children[0].ScreenBounds is { Left: >= 0 } card && card.Right <= width;
        });
}
