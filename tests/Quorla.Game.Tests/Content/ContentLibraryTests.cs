/*
 * Checks how the content libraries fill their static state and then answer from it, from songs,
 * roles and heads to news, lyrics and banned words. Apart from the lyric splitting, the tests run
 * inside Fresh.Run, call the loaders and then read static members, so the order of calls matters.
 * A test that needs known rows creates an OwnContent before it calls a loader, because the loaders
 * read whatever content is in place at that moment.
 */
using System.Text.Json;
using Quorla.Desktop.Services;
using Quorla.Game.Content.Sheets;
using Quorla.Game.Platform;

namespace Quorla.Game.Tests.Content;

public class ContentLibraryTests
{
    [Theory]
    [InlineData("zh-TW")]
    [InlineData("zh-CN")]
    [InlineData("en-US")]
    [InlineData("ja-JP")]
    public void The_boot_load_fills_every_library(string language) => Fresh.Run(new Setup { Language = language }, () =>
    {
        GameBasicProcess.Instance.InitialDataLoad();
        NewInfoData.DataInitialize();

        Assert.NotEmpty(SongLibData.SortingDataLib);
        Assert.All(SongLibData.SongDataLib, song => Assert.NotEmpty(song.SongName));
        // SongDataLib also holds songs that the player cannot see yet, so this covers more than
        // the listed SortingDataLib.
        Assert.All(SongLibData.SongDataLib, song => Assert.NotEmpty(SingerData.GetSingerName(song.SingerID)));
        Assert.Equal((1, true), (RoleLibData.NowRoleData!.Rid, RoleLibData.NowRoleData.isUnlocked));
        Assert.Equal(HeadData.HeadCount, PlayerData.UnlockedHead.Count);
        Assert.NotEmpty(StoreItemLib.FindStoreItem(StoreItemType.SongPack, 1)!.Title);
        Assert.NotEmpty(PoetData.GetRandomPoet());
        Assert.NotEmpty(NewInfoData.NewDataLib);
    });

    [Fact]
    public void Every_chart_that_the_catalogue_names_loads() => Fresh.Run(() =>
    {
        SongLibData.DataInitialize();
        foreach (var song in SongLibData.SongDataLib)
        {
            foreach (var index in Enumerable.Range(0, SongData.PatternCount).Where(song.HasChart))
            {
                // The charts are indexed from zero but loaded by a difficulty that counts from
                // one. The notes land in the static MGData.GameNoteDatas, which the next load
                // replaces, so they are checked at once.
                song.LoadFreeWordTrackDate(1, index + 1);
                Assert.NotEmpty(MGData.GameNoteDatas);
            }
        }
    });

    [Fact]
    public void Missing_content_gives_empty_answers() => Fresh.Run(() =>
    {
        _ = new OwnContent();
        PoetData.DataInitialize();
        SingerData.DataInitialize();
        HeadData.DataInitialize();
        RoleLibData.Init();

        // One comparison covers three answers: the joined text is empty only if each part is empty
        // or null. The ids -1 and 999 match no row.
        Assert.Equal("", PoetData.GetRandomPoet() + SingerData.GetSingerName(-1) + HeadData.GetRewardInfo(999));
        Assert.Null(RoleLibData.NowRoleData);
        Assert.Empty(SongLyricsLib.GetLyricsData(3));
        Assert.False(IlligalTextChecker.TextChecker("any text"));
    });

    [Fact]
    public void Every_copy_of_a_head_earns_its_role_which_can_then_be_chosen() => Fresh.Run(() =>
    {
        // The award of head 0 is role 10, earned at a count of 5. Roles sort by Sortid with the
        // higher Rid first on a tie, and the negative Sortid keeps role 100 out, hence 12, 11, 10.
        new OwnContent()
            .AddSheet("HeadDataSheet", new HeadDataSheetData { Index = "1", Mission = 1, Max = 5, Awardtype = 4, Awardvalue = 10 })
            .AddSheet("RoleNameSheet", Role(10, sort: 1), Role(11, sort: 1), Role(12, sort: 0), Role(100, sort: -1));
        HeadData.DataInitialize();
        PlayerData.PlayerDataLoad();
        // The saved choice is a position, not a Rid, and the results fit one that wraps over the
        // unlocked roles. With two unlocked, -3 lands on 1, which is role 11. With three, one step
        // back from -3 lands on 2.
        Preferences.SetInt("RoleId", -3);

        PlayerData.UnlockedHead[0] = 4;
        RoleLibData.Init();
        Assert.Equal([12, 11, 10], RoleLibData.RoleDataList.Select(role => role.Rid));
        Assert.Equal(11, RoleLibData.NowRoleData!.Rid);
        Assert.False(RoleLibData.RoleIsUnlocked(10));

        PlayerData.UnlockedHead[0] = 5;
        RoleLibData.Init();
        Assert.Equal(2, RoleLibData.SwitchRoleId(Add: false));
        Assert.Equal(2, Preferences.GetInt("RoleId"));

        static RoleNameSheetData Role(int id, int sort) =>
            new() { Index = "0", Rid = id, Sortid = sort, Picturetype = RoleData.StoryPicture };
    });

    /// <summary>
    /// Brackets hold a group together as one word, and outside them each character stands alone.
    /// Inside brackets the dot stays but the space goes. An empty pair gives an empty word, a stray
    /// closing bracket is passed over and an unclosed last group is lost. A character made of two
    /// UTF-16 units must not be cut in half.
    /// </summary>
    [Theory]
    [InlineData("一[二三]四，五。", true, "一/二三/四/五")]
    [InlineData("一[二三]四，五。", false, "一/二三/四/，/五/。")]
    [InlineData("\uFEFF[a.b] a.b,c\n[hello world]", true, "a.b/a/b/c/helloworld")]
    [InlineData("[]]x[y[open", true, "/x/y")]
    [InlineData("𠮷田", true, "𠮷/田")]
    public void A_lyric_splits_into_note_words(string text, bool dropsMarks, string words) =>
        Assert.Equal(words.Split('/'), SongLyricsLib.LyricsDecryption(text, dropsMarks));

    /// <summary>
    /// Words from the CN list match anywhere in the text, but its Latin entry "abc" does not match.
    /// Words from the Eng list must stand alone and agree in case, so "darned" and "oh DARN" pass.
    /// The blank line in that list must not match everything.
    /// </summary>
    [Theory]
    [InlineData("好壞蛋啊 darn", "壞蛋")]
    [InlineData("darn", "darn")]
    [InlineData("oh darn", "darn")]
    [InlineData("darned", "")]
    [InlineData("oh DARN", "")]
    [InlineData("abc is fine", "")]
    public void Banned_words_are_found_by_the_rule_of_their_script(string text, string word) => Fresh.Run(() =>
    {
        new OwnContent()
            .Add("Resources/Data/Etc/IlligalTextDataCN.txt", "abc\r\n壞蛋\r\n")
            .Add("Resources/Data/Etc/IlligalTextDataEng.txt", "darn\r\n\r\n");
        // Starting from null proves that the callback also runs when nothing is found: the
        // expected word is then an empty string, which null would not equal.
        string? found = null;

        Assert.Equal(word.Length > 0, IlligalTextChecker.TextChecker(text, (_, banned) => found = banned));
        Assert.Equal(word, found);
    });

    [Fact]
    public void News_are_newest_first_on_six_pages_and_need_a_date_and_a_translation() => Fresh.Run(() =>
    {
        var records = Enumerable.Range(1, 7).Select(day => Record($"2027/3/{day}", "\"Title\""));
        // The second record has the latest date of the whole file, so it would come first in the
        // list if its missing English title did not rule it out.
        var unfit = Record("soon", "Title") + Record("2027/4/1", "");
        new OwnContent().Add("Resources/Data/NewInfo.txt", "#header" + string.Concat(records) + unfit);

        NewInfoData.DataInitialize();
        NewInfoData.ResetData();

        Assert.Equal((7, 6), (NewInfoData.NewDataLib.Count, NewInfoData.MaxPage));
        Assert.Equivalent(new { NewDate = "2027-3-7", Title = "Title", Info = "Some text", isLink = true }, NewInfoData.NewDataLib[0]);
        // The page number wraps at both ends of the six pages: one back from 0 is 5, and one on
        // from 5 is 0.
        NewInfoData.PageId--;
        Assert.Equal(5, NewInfoData.PageId);
        NewInfoData.PageId++;
        Assert.Equal(0, NewInfoData.PageId);

        static string Record(string date, string english) => $">0\t{date}\t標題\t內文\thttps://a.example\t\t\t{english}\tSome text\t\t";
    });

    [Fact]
    public void Remote_news_show_within_their_days_and_once_after_a_reload() => Fresh.Run(player =>
    {
        var today = Clock.Now;
        // The day of the start counts as the first. Three days that began two days ago still
        // include today, three that began three days ago ended yesterday, and a length of -1 has
        // no end.
        string[] records = [Record("Third day", -2, 3), Record("Over", -3, 3), Record("Soon", 1, 3), Record("Endless", -90, -1)];
        var values = records.Index().ToDictionary(entry => $"NewsDataN{entry.Index + 1}", entry => entry.Item);
        // The override file has to be written before the forced update, and the fetch has to
        // finish before the news is loaded, or the load would not see these records.
        File.WriteAllText(DataFolder.PathOf(SimulatedRemoteConfig.OverrideFileName), JsonSerializer.Serialize(values));
        RemoteSyetem.ForceUpdate();
        player.WaitFor(() => RemoteSyetem.initFetchCompleted);
        new OwnContent();

        // The first load's items are still waiting for the server date when the second begins.
        NewInfoData.DataInitialize();
        NewInfoData.ResetData();
        player.Wait(2);

        Assert.Equal(["Third day", "Endless"], NewInfoData.NewDataLib.Select(item => item.Title));

        // In a date format the slash stands for the culture's own separator, so only the invariant
        // culture is sure to write a real slash.
        string Record(string title, int startsIn, int days) =>
            FormattableString.Invariant($"{today.AddDays(startsIn):yyyy/M/d}\t{days}\t標題\t內文\t\t\t\t{title}\tSome text");
    });
}
