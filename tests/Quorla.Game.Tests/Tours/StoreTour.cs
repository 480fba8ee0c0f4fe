/*
 * Tours the store in two parts: first its shelves and a coin purchase paid for by an
 * advertisement, reached by tapping, then the dialogs and notices, opened by direct calls on their
 * instances. Both parts work from the hall, so the purchase must be closed and the store left
 * before the first dialog opens. The local Ask gives most dialogs the same way out.
 */
namespace Quorla.Game.Tests.Tours;

/// <summary>The store's shelves, and the questions and notices that go with buying.</summary>
public sealed class StoreTour : TourTests
{
    protected override void Walk(Player player, Tour tour)
    {
        Arrive(player);
        foreach (var tab in (string[])["Packs", "Coins", "Charts"])
        {
            // The tab's name serves twice: "Packs" makes the stop "store-Packs" and the button
            // "PacksTab".
            tour.Visit(
                $"store-{tab}", () => player.Tap(Captions.Store.Text).WaitForStore().Tap($"{tab}Tab"), () => player.Escape().WaitForHall());
        }

        player.Tap(Captions.Store.Text).WaitForStore().Tap("PacksTab");
        tour.Visit("store-empty", () => player.Tap("Group2"), () => player.Tap("Group1").Wait(1));
        // The advertisement has to be looked at while it runs; the notice of the coins is awaited
        // only after it has gone.
        player.Tap("CoinsTab").Wait(1).Buy(Main_Store.Instance.Item_MoneyAds).WaitFor("HouseAd");
        tour.Look("advertisement");
        player.WaitUntilGone("HouseAd").WaitFor(Texts.Ok.Text);
        tour.Look("got-coins");
        player.Tap(Texts.Ok.Text).WaitForStore().Escape().WaitForHall();

        // The song with the highest UnlockValue stands in the song dialogs below; the library must
        // not be empty.
        var song = SongLibData.SongDataLib.MaxBy(entry => entry.UnlockValue)!;
        Ask("buy-song", () => UI_MessageBuy.Instance.ShowBuySong(song, AdsOn: true));
        Ask("buy-master", () => UI_MessageBuy.Instance.ShowBuyMaster(song, AdsOn: false));
        Ask("buy-try", () => UI_MessageBuy.Instance.ShowChallengeOne(50, 1, AddAds: true, null));
        Ask("forgot-password", () => UI_MessageBuy.Instance.ShowForgetPassword());
        Ask("got-song", () => UI_MessageReward.Instance.ShowUnlockSong(song));
        Ask("got-role", () => UI_MessageReward.Instance.ShowUnlockRole(RoleLibData.GetRoleData(0)!, null));
        Ask("got-gems", () => UI_MessageReward.Instance.ShowRewardGem(20));
        Ask("got-coins-notice", () => UI_MessageReward.Instance.ShowRewardCoin(500, null, 0.5f, AutoClose: false));
        Ask("got-draws", () => UI_MessageReward.Instance.ShowRewardHead(3, null));
        Ask("got-master", () => UI_MessageReward.Instance.ShowUnlockMaster(song));
        Ask("toast", () => UIMessage.Instance.ShowMessage(Texts.SyncBeforeUploadFailed.Text, skip: true));
        Ask("confirm", () => UI_MessageBuy.Instance.ShowDialog_YesNo(Texts.ReviewTitle.Text, Texts.ReviewMessage.Text));
        Ask("retry", () => UI_MessageBuy.Instance.ShowDialog_Retry(Texts.ConnectionFailed.Text));
        // Kinds and texts pair up by position, so both lists need the same length: Coin goes with
        // "500", SpecialCoin with "20". This list is closed by its Ok button, so it does not go
        // through Ask.
        tour.Visit(
            "reward-list",
            () => UI_MessageRewardList.Instance.Show(
                [RewardElementType.Coin, RewardElementType.SpecialCoin, RewardElementType.InfoText],
                ["500", "20", $"\"{song.SongName}\" {Texts.SongUnlocked.Text}"],
                null),
            () => player.Tap(Texts.Ok.Text).Wait(1));

        void Ask(string stop, Action open) => tour.Visit(stop, open, () => player.Escape().Wait(1));
    }
}
