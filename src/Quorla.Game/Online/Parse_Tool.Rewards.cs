/*
 * Rewards are applied in one go, and only then announced one at a time. ApplyRewards changes the
 * local player data at once and returns the notices as functions that have not run yet. HandOver,
 * run as a coroutine, pulls the account's record if asked, then opens each notice after the one
 * before it has closed. The caller is answered last, so its callback also tells that the player
 * has closed every notice.
 */
namespace Quorla.Game.Online;

// Handing a bundle of rewards to the player.
public sealed partial class Parse_Tool
{
    private const float NoticeGuardSeconds = 0.5f;

    /// <summary>
    /// Applies the rewards to this device, shows one notice for each and answers 1. Ids that the libraries do not know are skipped.
    /// </summary>
    /// <param name="cloudArchive">The server has credited the account's record: gems, packs and stories are pulled from there.</param>
    public void Achieve(CuponRewardData data, bool cloudArchive, Action<int>? callback) => Run(HandOver(data, cloudArchive, callback));

    private static IEnumerator<Wait> HandOver(CuponRewardData data, bool cloudArchive, Action<int>? callback)
    {
        var notices = ApplyRewards(data);
        // ApplyRewards only announces gems, packs and stories. Their ownership comes with this
        // sync, which ends before the first notice opens.
        if (cloudArchive)
        {
            yield return Wait.For(UntilDone(Parse_AccountManager.Instance.PropertySync));
        }

        UIMessage.Instance.OffMessage();
        foreach (var notice in notices)
        {
            yield return Wait.For(UntilDone(notice));
        }

        // The counts are those of the bundle, so ids that the libraries do not know also cause the
        // reset.
        if (data.unlockedSongs.Count + data.unlockedSongPacks.Count + data.unlockedSPChart.Count > 0)
        {
            SongLibData.SortingDataLibReset();
        }

        callback?.Invoke(CouponResult.Accepted);
    }

    /// <summary>
    /// Turns a step with a callback into a wait. The step must make its call, or the coroutine
    /// waits forever; if it calls before returning, no time is spent.
    /// </summary>
    private static IEnumerator<Wait> UntilDone(Action<Action> step)
    {
        var isDone = false;
        step(() => isDone = true);
        while (!isDone)
        {
            yield return Wait.RealSeconds(PollSeconds);
        }
    }

    /// <returns>The notices in their order; each takes the call to make when it has closed.</returns>
    private static List<Action<Action>> ApplyRewards(CuponRewardData data)
    {
        var songs = KnownSongs(data.unlockedSongs);
        // Songs already unlocked are left alone here but still get a notice below.
        songs.FindAll(song => !song.isUnlocked).ForEach(song => song.UnlockSong());
        var heads = data.unlockedHeads.FindAll(HeadData.HeadExist);
        heads.ForEach(PlayerData.AddHead);
        var charts = KnownSongs(data.unlockedSPChart);
        charts.ForEach(song => song.UnlockSP());
        var roles = data.unlockedRoles.Where(RoleLibData.CheckNewUnlock).Select(RoleLibData.GetRoleData).OfType<RoleData>().ToList();

        List<Action<Action>> notices =
        [
            .. KnownItems(StoreItemType.SongPack, data.unlockedSongPacks).Select(ItemNotice),
            .. songs.Select(song => TextNotice($"{Texts.UnlockSong.Text}\n《{song.SongName}》")),
            .. KnownItems(StoreItemType.Story, data.unlockedStories).Select(ItemNotice),
            .. charts.Select(song => TextNotice($"{Texts.SpChartUnlocked.Text}\n《{song.SongName}》")),
            .. roles.Select(role => Notice(role.ShowUnlockMessage)),
            .. heads.Select(head => TextNotice($"{Texts.RewardReceived.Text}\n{Texts.HeadNumber.Text}{head}")),
        ];
        // Zero or less adds nothing and shows nothing. The limit applies to the amount added,
        // before the addition.
        if (data.coin > 0)
        {
            PlayerData.Coin += Math.Min(data.coin, PlayerData.MaxCoin);
            notices.Add(ItemNotice(StoreItemLib.CreatStoreItem(StoreItemType.Coins, data.coin)));
        }

        if (data.specialCoin > 0)
        {
            notices.Add(Notice(closed => UI_MessageReward.Instance.ShowRewardGem(data.specialCoin, closed)));
        }

        return notices;
    }

    /// <summary>
    /// OfType drops the nulls of unknown ids; order and duplicates stay, so an id given twice
    /// yields two entries.
    /// </summary>
    internal static List<SongData> KnownSongs(IEnumerable<int> ids) => [.. ids.Select(SongLibData.Find).OfType<SongData>()];

    internal static List<StoreItemData> KnownItems(int type, IEnumerable<int> values) =>
        [.. values.Select(value => StoreItemLib.FindStoreItem(type, value)).OfType<StoreItemData>()];

    private static Action<Action> ItemNotice(StoreItemData item) =>
        closed => item.ShowRewardWindow(closed, NoticeGuardSeconds, autoClose: false);

    private static Action<Action> TextNotice(string text) => Notice(closed => UI_MessageReward.Instance.Show(text, closed));

    /// <summary>
    /// The sound waits inside the returned function, so it plays as the notice opens, not while the
    /// list is built.
    /// </summary>
    private static Action<Action> Notice(Action<Action> show) => closed =>
    {
        ComSEPlayer.Instance.Play_Get();
        show(closed);
    };
}
