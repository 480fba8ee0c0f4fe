/*
 * Checks the song list as a whole: which songs it shows, in what order, and the totals,
 * achievements, advertised songs and mission songs drawn from it. Load fills the static
 * SongLibData from the given rows, and a song's id is its place among them, counted from zero
 * without markers. SongDataLib holds the whole catalogue, while SortingDataLib is the list after
 * locks, filter and order. MGData.SongID names the selected song and MGData.SortingID its place in
 * that list, so the two have to move together.
 */
using Quorla.Desktop.Services;
using Quorla.Game.Content.Sheets;
using Quorla.Game.Platform;
using static Quorla.Game.Tests.Content.TestCatalogue;

namespace Quorla.Game.Tests.Content;

public class SongLibraryTests
{
    /// <summary>
    /// The query runs anew at each use, so it shows the list as it is at that moment.
    /// </summary>
    private static IEnumerable<int> Shown => SongLibData.SortingDataLib.Select(song => song.SongID);

    [Fact]
    public void Songs_are_listed_by_how_they_are_obtained() => Fresh.Run(() =>
    {
        // The marker row takes no id, so ids 0 to 8 equal the unlock types 0 to 8. Id 9 is a story
        // song with value 10, and id 10 opens only in 2999.
        Load([
            Song(row => row.Index = "#group"),
            .. Enumerable.Range(0, 9).Select(type => Song(row => row.Unlocktype = type)),
            Song(row => (row.Unlocktype, row.Unlockvalue) = (UnlockTypes.Story, 10)),
            Song(row => (row.Timedon, row.Opendate) = (1, "2999/1/1")),
        ]);
        Assert.Equal([0, 1, 2, 5], Shown);
        Assert.Equal(0, MGData.SongID);

        // Being unlocked is not enough for ids 4, 6, 8 and 10, which stay off the list. Song 7 is
        // then the sixth one shown, hence the SortingID of 5.
        SongLibData.SongDataLib.ForEach(song => song.UnlockSong());
        MGData.SetSongID(7);
        SongLibData.ResetSorting();
        Assert.Equal([0, 1, 2, 3, 5, 7, 9], Shown);
        Assert.Equal((7, 5), (MGData.SongID, MGData.SortingID));
    });

    [Fact]
    public void A_library_without_songs_loads_sorts_and_filters() => Fresh.Run(() =>
    {
        Load();
        SongLibData.FilterMode = SongFilter.Year;
        SongLibData.ResetSorting_0();
        Assert.Empty(Shown);
    });

    /// <summary>
    /// Sort is the negated id, so the catalogue runs 3, 2, 1, 0 and decides ties. Names ignore
    /// case, so A and a tie and song 1 precedes song 0. Levels compare by whole numbers, so 10.5
    /// ties with 10. Under Rank, song 3, which has no saved result, goes last, behind even the one
    /// saved with None.
    /// </summary>
    [Theory]
    [InlineData(SongOrder.Catalogue, new[] { 3, 2, 1, 0 })]
    [InlineData(SongOrder.Name, new[] { 1, 0, 3, 2 })]
    [InlineData(SongOrder.Level, new[] { 3, 1, 0, 2 })]
    [InlineData(SongOrder.Score, new[] { 3, 2, 0, 1 })]
    [InlineData(SongOrder.Rank, new[] { 2, 1, 0, 3 })]
    public void Sorting_settles_ties_by_the_catalogue_and_keeps_the_selection(int order, int[] ids) => Fresh.Run(() =>
    {
        // The selection is made before the load, so it has to survive both the loading and the
        // sorting.
        MGData.SetSongID(2);
        (string Name, float Level)[] songs = [("a", 10), ("A", 10.5f), ("c", 11), ("B", 3)];
        Load([.. songs.Select((song, id) => Song(row => (row.Songnameeng, row.Diffe, row.Sort) = (song.Name, song.Level, -id)))]);
        SongLibData.SongDataLib[0].ResultSave(990_000, RankCode.AllPerfect, 0, Difficulties.Easy);
        SongLibData.SongDataLib[1].ResultSave(1_000_000, RankCode.CleanCombo, 0, Difficulties.Easy);
        SongLibData.SongDataLib[2].ResultSave(0, RankCode.None, 0, Difficulties.Easy);

        SongLibData.SortingMode = order;

        Assert.Equal(ids, Shown);
        Assert.Equal((2, 2), (MGData.SongID, ids[MGData.SortingID]));
    });

    /// <summary>
    /// The SP filter leaves only song 1 and moves both the selection and the difficulty to it.
    /// Leaving that filter brings back the Hard chosen before.
    /// </summary>
    [Fact]
    public void Filters_narrow_the_list_and_move_the_difficulty_along() => Fresh.Run(() =>
    {
        Load(Song(row => row.AddYear = 2026), Song(row => (row.AddYear, row.Diffsp) = (2027, 12)));
        MGData.Difficulty = Difficulties.Hard;

        SongLibData.FilterMode = SongFilter.SP;
        Assert.Equal((1, 1, Difficulties.SP), (Shown.Single(), MGData.SongID, MGData.Difficulty));

        SongLibData.FilterMode = SongFilter.Year;
        Assert.Equal((0, Difficulties.Hard), (Shown.Single(), MGData.Difficulty));
        // SortingYear is a position among the years, not a year: 0 showed 2026 and 1 shows 2027.
        // Setting FilterMode again, even to the same value, rebuilds the list.
        MGData.SortingYear = 1;
        SongLibData.FilterMode = SongFilter.Year;
        Assert.Equal([1], Shown);

        SongLibData.FilterMode = Difficulties.Master;
        Assert.Equal([0, 1], Shown);
    });

    [Fact]
    public void A_filtered_list_gains_a_bought_song_and_loses_a_relocked_one() => Fresh.Run(() =>
    {
        Load(Song(row => row.Unlocktype = UnlockTypes.Store), Song(row => row.Sort = 2), Song(row => row.Sort = 1));
        SongLibData.FilterMode = Difficulties.Hard;

        SongLibData.SongDataLib[0].UnlockSong();
        // Unlocking by itself is followed by this reset, which brings the song into the list while
        // the filter stays on.
        SongLibData.SortingDataLibReset();
        Assert.Equal([2, 1, 0], Shown);

        // This locks the store song again and rebuilds the list in the same call.
        SongLibData.SongDataLibReset();
        Assert.Equal([2, 1], Shown);
    });

    [Fact]
    public void Cleared_charts_earn_their_achievements() => Fresh.Run(player =>
    {
        GameBasicProcess.Instance.InitialDataLoad();
        SocietySystem.Connection();
        // The account appears only some time after the connection starts, and the achievements are
        // stored on it.
        player.WaitFor(() => SimulatedPhone.PlayGames.Account != null).Wait(1);
        SongLibData.SongDataLib[..5].ForEach(song => song.ResultSave(900_000, RankCode.FullCombo, 0, Difficulties.Easy));
        // The totals are counted before the checks that follow them. Five Easy clears reach the
        // steps for 1 and 5 songs, and the strict comparison rules out any further achievement.
        SongLibData.SongDataLibStats();

        SongLibData.CheckSongAchievement();
        SongLibData.CheckTotalClearAchievement(Difficulties.Easy);
        player.Wait(1);

        Assert.Equivalent(
            new[] { GameCenter_ID.FullComboClear, GameCenter_ID.EasyLevelSong_1, GameCenter_ID.EasyLevelSong_5 },
            SimulatedPhone.PlayGames.Account!.Achievements.Keys,
            strict: true);
    });

    [Fact]
    public void Totals_leave_out_hidden_songs_and_SP_scores_but_the_rating_takes_all() => Fresh.Run(() =>
    {
        Load(
            Song(row => (row.Diffsp, row.UpdateVersion) = (12, "5~1")),
            Song(row => (row.Unlocktype, row.Diffe) = (UnlockTypes.Hidden, 1.125f)));
        var (song, hidden) = (SongLibData.SongDataLib[0], SongLibData.SongDataLib[1]);
        song.ResultSave(1_000_000, RankCode.AllPerfect, 0, Difficulties.SP);
        song.ResultSave(900_000, RankCode.CleanCombo, 0, Difficulties.Hard);
        song.ResultSave(400_000, RankCode.D, 0, Difficulties.Easy);
        hidden.ResultSave(1_000_000, RankCode.AllPerfect, 0, Difficulties.Easy);

        SongLibData.SongDataLibStats();

        // The score adds 900,000 and 400,000 only, out of four charts of 1,000,000 each, without
        // SP and without the hidden song. The clears do count SP: it gives the one full perfect,
        // and together with Hard makes two full combos and two clears. The D on Easy is no clear.
        Assert.Equal((1_300_000, 4_000_000), (SongLibData.TotalScore, SongLibData.MaxTotalScore));
        Assert.Equal((1, 2, 2), (SongLibData.TotalFullPerfect, SongLibData.TotalFullCombo, SongLibData.TotalClear));
        Assert.Equal((0, 1), (SongLibData.TotalClear_E, SongLibData.TotalClear_H));
        // Reading the flag also resets it, so the second read in the same line is false.
        Assert.Equal((true, false), (SongLibData.UploadTotalScore, SongLibData.UploadTotalScore));
        Assert.Equal(0.343f, SongLibData.GetAccountRating());
    });

    /// <summary>
    /// The first cell is the starting day and each further cell is one day, so the empty cell
    /// leaves the 11th without songs and 7 falls on the 12th. One unreadable cell voids the whole
    /// schedule, even for its good days. An impossible date is not carried over either: 31 February
    /// must not turn into 3 March.
    /// </summary>
    [Theory]
    [InlineData("2027/3/10\t3,5\t\t7", 9, new int[0])]
    [InlineData("2027/3/10\t3,5\t\t7", 10, new[] { 3, 5 })]
    [InlineData("2027/3/10\t3,5\t\t7", 11, new int[0])]
    [InlineData("2027/3/10\t3,5\t\t7", 12, new[] { 7 })]
    [InlineData("2027/3/10\t3,5\t\t7", 13, new int[0])]
    [InlineData("2027/3/10\t3,5\tx", 10, new int[0])]
    [InlineData("2027/2/31\t3,5", 3, new int[0])]
    public void A_schedule_names_the_songs_of_each_day(string schedule, int day, int[] ids) =>
        Assert.Equal(ids, new AdsSongLib(schedule).GetAdsSong(new DateTime(2027, 3, day)));

    [Fact]
    public void A_late_server_date_lists_the_advertised_song_and_leaves_a_story_play_on_its_own_song() => Fresh.Run(player =>
    {
        var remoteValues = DataFolder.PathOf(SimulatedRemoteConfig.OverrideFileName);
        // The values must be on disk before the update is forced. Id 99 belongs to no song in this
        // library and has to be passed over.
        File.WriteAllText(remoteValues, """{ "AdsSong": "2027/3/10\t1,99", "AdsSong2": "" }""");
        RemoteSyetem.ForceUpdate();
        player.WaitFor(() => RemoteSyetem.initFetchCompleted);
        // Song 2 is locked and therefore not in the list, yet a story is playing it. Rebuilding
        // the list must not move the selection to a listed song.
        Load(Song(), Song(row => row.Unlocktype = UnlockTypes.Store), Song(row => row.Unlocktype = UnlockTypes.Store));
        (MGData.GameMode, MGData.SongID) = (PlayMode.Story, 2);

        SongLibData._AdsSongIdSet(new DateTime(2027, 3, 10, 12, 0, 0));

        Assert.Equal([0, 1], Shown);
        Assert.True(SongLibData.SongDataLib[1].isAdsMode);
        Assert.Equal(2, MGData.SongID);
    });

    [Fact]
    public void Missions_draw_from_owned_songs_and_the_locked_songs_of_packs() => Fresh.Run(() =>
    {
        StoreItemSheet Item(int type, int value, int song, int hide = 0, int buytype = 0) =>
            new() { Type = type, Itemvalue = value, Songid1 = song, Songid2 = -1, Songid4 = 99, Hide = hide, Buytype = buytype };
        // The hidden item, the one with buytype -1 and the one of type 7 are all left out of the
        // store lists, so only the item of type 4 remains.
        new OwnContent().AddSheet("StoreItemSheetGroup", Item(0, 1, 1, hide: 1), Item(0, 2, 2, buytype: -1), Item(4, 2, 2), Item(7, 3, 2));
        Load(Song(), Song(row => row.Unlocktype = UnlockTypes.Store), Song(row => row.Unlocktype = UnlockTypes.Store));

        StoreItemLib.StoreItemSheetInit();
        SongLibData.EventSongListInit();

        Assert.Equal([0, 0, 0, 0, 1], StoreItemLib.StoreItemList.Select(items => items.Count));
        Assert.Null(StoreItemLib.FindStoreItem(StoreItemType.SPChart, 2));
        // Song 0 is owned. Song 1 is locked but belongs to a pack, which counts even though the
        // pack is hidden from the store. Song 2 is in no item that qualifies, and the ids -1 and
        // 99 add nothing.
        Assert.Equal([0, 1], SongLibData.EventSongList);
    });
}
