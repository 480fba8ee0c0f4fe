/*
 * Tests two text-making pages by typing, tapping and choosing files as a user would. One page
 * fills a pattern with dates, months and song names in four languages. The other turns the weekly
 * event from CSV or the remote setting into JSON and reads it back. File dialogs are answered from
 * the host's FilesToChoose queue, so a path must be queued before the tap that opens the dialog.
 * Rejected input must leave a log line or the earlier definition in place.
 */
using Quorla.Desktop.Services;
using Quorla.Game.Platform;
using Quorla.Game.Tools.Content;

namespace Quorla.Game.Tests.Tools;

public class TextMakerTests
{
    /// <summary>
    /// The month is matched as text, not as a value: "9" is September, while "09" and "+9" are
    /// errors.
    /// </summary>
    [Theory]
    [InlineData("9", "September")]
    [InlineData("1", "January")]
    [InlineData("12", "December")]
    [InlineData("09", "Error: month id 09")]
    [InlineData("13", "Error: month id 13")]
    [InlineData("0", "Error: month id 0")]
    [InlineData("+9", "Error: month id +9")]
    public void A_month_number_turns_into_its_english_name_and_anything_else_into_an_error(string month, string name) =>
        Assert.Equal(name, Tool_FreeSongTextMaker.SwitchEngMonth(month));

    [Fact]
    public void The_free_song_text_gives_each_language_its_block_and_names_and_leaves_the_players_language_as_it_was() =>
        Fresh.Run(new Setup { Tool = "free-song-text" }, player =>
    {
        var page = ToolPageLook.Page<Tool_FreeSongTextMaker>(player);
        GameData.LanguageSet(DisplayLanguage.English);
        ToolPageLook.Check(player, "free-song-text");

        player.Tap("開始日期").Type("9/1").Tap("天數").Type("7").Tap("月份（1–12）").Type("9");
        // Select-all replaces the count that is already there, and after Enter the page holds a
        // single song set.
        player.Tap("曲目數").Press(Key.Control, Key.A).Type("1").Press(Key.Enter);
        Assert.Single(page.Sets);
        Assert.False(player.Sees("曲目 2"));
        player.Tap("曲目 1").Type("1");
        // Fifteen numbered pieces leave fourteen gaps, so the result shows which value went into
        // which gap.
        page.Pattern.Text = "P0*P1*P2*P3*P4*P5*P6*P7*P8*P9*P10*P11*P12*P13*P14";
        player.Tap("產生文字");
        var song = SongLibData.SongDataLib[1];
        // The expected names are read from the library under each language, and KeepingLanguage
        // puts the player's language back each time.
        var names = new[] { DisplayLanguage.TraditionalChinese, DisplayLanguage.SimplifiedChinese, DisplayLanguage.English, DisplayLanguage.Japanese }
            .Select(language => GameData.KeepingLanguage(() =>
            {
                GameData.LanguageSet(language);
                return song.SongName;
            })).ToList();
        // Four different names are needed, or a name placed in the wrong language's block would go
        // unnoticed.
        Assert.Equal(4, names.Distinct().Count());
        // The result opens with the date, without P0. Days and month follow, then each block has
        // its month twice and its song name, with the month as a word in English alone.
        Assert.Equal(
            $"9/1P17P29P39P4{names[0]}P59P69P7{names[1]}P8SeptemberP9SeptemberP10{names[2]}P119P129P13{names[3]}P14", page.Result.Text);
        // Both the language in use and the stored preference are checked, as making the text
        // switches through the others.
        Assert.Equal((DisplayLanguage.English, 3), (GameData.Language, Preferences.GetInt("Language")));

        // One piece fewer than needed: the page logs the count and the pattern is completed again
        // below.
        page.Pattern.Text = "P0*P1*P2*P3*P4*P5*P6*P7*P8*P9*P10*P11*P12*P13";
        player.Tap("產生文字");
        Assert.StartsWith("範本只有 14 段", page.Log.Lines[^1]);
        page.Pattern.Text += "*P14";
        player.Tap("曲目 1").Press(Key.Control, Key.A).Type("99").Tap("產生文字");
        Assert.Equal("曲目 1 不是曲目編號：「99」", page.Log.Lines[^1]);
        ToolPageLook.Check(player, "free-song-text-made");

        player.Open("FreeSongTextMaker");
        var again = ToolPageLook.Page<Tool_FreeSongTextMaker>(player);
        // Opening the scene again builds a new page, so its fields can be typed into without
        // clearing them first.
        Assert.NotSame(page, again);
        player.Tap("開始日期").Type("3/1").Tap("天數").Type("7").Tap("月份（1–12）").Type("3");
        player.Tap("曲目 1").Type("13").Tap("曲目 2").Type("14").Tap("曲目 3").Type("15").Tap("產生文字");
        Assert.DoesNotContain("*", again.Result.Text);
        Assert.StartsWith("3/1起一連7天，3月免費歌曲登場！", again.Result.Text);
        Assert.Contains("March free songs are here!", again.Result.Text);
        Assert.EndsWith(GameData.KeepingLanguage(() =>
        {
            GameData.LanguageSet(DisplayLanguage.Japanese);
            return SongLibData.SongDataLib[15].SongName;
        }), again.Result.Text);
    });

    [Fact]
    public void The_weekly_event_from_a_csv_file_or_the_remote_setting_is_written_as_json_that_reads_back_into_the_same_definition() =>
        Fresh.Run(new Setup { Tool = "game-text-data" }, player =>
    {
        var page = ToolPageLook.Page<Tool_GameTextData>(player);
        // The remote setting arrives some time after the start, and reading it before then would
        // find too little text.
        player.WaitFor(() => RemoteSyetem.GetString("WeeklyMissionData1", "").Length > 10);
        var remote = RemoteSyetem.GetString("WeeklyMissionData1", "");
        player.Tap("讀取遠端設定 WeeklyMissionData1");
        var fromRemote = page._WeeklyRemoteData!;
        Assert.True(fromRemote.DataLibs.Count >= 2 && fromRemote.DataLibs[0].Count > 0 && fromRemote.Titles[0].Count >= 2);
        ToolPageLook.Check(player, "game-text-data");

        var (csv, json) = (DataFolder.PathOf("week.csv"), DataFolder.PathOf("week.txt"));
        // The remote value is itself the CSV text, so the same definition can be loaded from a
        // file and from the setting and then compared.
        File.WriteAllText(csv, remote);
        player.Host.FilesToChoose.Enqueue(csv);
        player.Tap("讀取 CSV 定義…").WaitFrames(2);
        // A new object proves that the file was really read; without this, the equal JSON below
        // could come from the earlier definition.
        Assert.NotSame(fromRemote, page._WeeklyRemoteData);
        var written = page.WeeklyMissionOutData();
        Assert.Equal(fromRemote.ToJson(), written);

        player.Host.FilesToChoose.Enqueue(json);
        player.Tap("輸出 JSON…").WaitFrames(2);
        Assert.Equal(written, File.ReadAllText(json));
        // The dialog suggests its own file name, whatever path the test then chooses.
        Assert.Equal("WeeklyMissionData.txt", Path.GetFileName(player.Host.FileDialogsShown[^1].Place));
        player.Host.FilesToChoose.Enqueue(json);
        player.Tap("讀取 JSON…").WaitFrames(2);
        var read = page._WeeklyRemoteData!;
        Assert.Equal(written, read.ToJson());
        // Stages are compared field by field because equal JSON could not reveal a field that
        // ToJson leaves out.
        Assert.Equal(
            fromRemote.DataLibs.SelectMany(phase => phase).Select(stage => (stage.SongId, stage.Target, stage.RewardValue, string.Join("|", stage.Title))),
            read.DataLibs.SelectMany(phase => phase).Select(stage => (stage.SongId, stage.Target, stage.RewardValue, string.Join("|", stage.Title))));
        Assert.Equal((fromRemote.EventId, fromRemote.StartDate, fromRemote.EventLength), (read.EventId, read.StartDate, read.EventLength));

        // Broken JSON must not replace the loaded definition: the very same object stays.
        File.WriteAllText(json, "{ not json at all");
        player.Host.FilesToChoose.Enqueue(json);
        player.Tap("讀取 JSON…").WaitFrames(2);
        Assert.Same(read, page._WeeklyRemoteData);
        File.WriteAllText(json, "short");
        player.Host.FilesToChoose.Enqueue(json);
        player.Tap("讀取 JSON…").WaitFrames(2);
        Assert.Equal(("資料不足", read), (page.Log.Lines[^1], page._WeeklyRemoteData));

        player.Tap("切換頁面");
        var saved = DataFolder.PathOf("ads.txt");
        player.Host.FilesToChoose.Enqueue(saved);
        player.Tap("輸出…").WaitFrames(2);
        // A path was chosen and the dialog did open, yet with nothing loaded on the ads page no
        // file is written.
        Assert.False(File.Exists(saved));
        Assert.Equal("NewInfo_AdsSong.txt", Path.GetFileName(player.Host.FileDialogsShown[^1].Place));
        ToolPageLook.Check(player, "game-text-data-ads");
        player.Tap("切換頁面");
        player.WaitFor("讀取 JSON…");

        player.Tap("依遠端設定初始化每週任務");
        Assert.NotEmpty(WeeklyMissionData.WeeklyStageLibs);

        // The override is exactly ten characters long, where the wait at the start of this test
        // asked for more than ten; the page answers that there is no data and keeps the last
        // definition.
        File.WriteAllText(DataFolder.PathOf(SimulatedRemoteConfig.OverrideFileName), """{"WeeklyMissionData1": "0123456789"}""");
        RemoteSyetem.ForceUpdate();
        player.WaitFor(() => RemoteSyetem.GetString("WeeklyMissionData1", "") == "0123456789");
        player.Tap("讀取遠端設定 WeeklyMissionData1");
        Assert.Equal(("無資料", read), (page.Log.Lines[^1], page._WeeklyRemoteData));
    });
}
