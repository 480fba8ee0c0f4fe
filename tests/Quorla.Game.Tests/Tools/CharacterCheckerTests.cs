/*
 * Walks the character-checking page through one long session: songs, display modes, language, big
 * words and poems. Expected texts are taken from the same libraries that the page draws on, so a
 * change to the shipped content does not break the test. The steps depend on each other, since the
 * song, mode and language left by one step are the starting point of the next.
 */
using System.Text;
using Quorla.Game.Tools.Content;

namespace Quorla.Game.Tests.Tools;

public class CharacterCheckerTests
{
    [Fact]
    public void The_checker_shows_every_song_the_stamps_the_big_words_and_the_poems_and_exports_the_big_words() =>
        Fresh.Run(new Setup { Tool = "characters" }, player =>
    {
        var page = ToolPageLook.Page<Main_WordCheck>(player);
        Assert.Equal((DisplayLanguage.SimplifiedChinese, 2), (GameData.Language, Preferences.GetInt("Language")));
        Assert.Equal(Words(0), page.ShownText);
        Assert.Equal("繁體歌詞", page.ModeText.Text);
        ToolPageLook.Check(player, "characters");

        // One step back from song 0 wraps to the last song, and two steps forward then pass
        // through 0 to 1.
        player.Tap("上一首");
        var last = SongLyricsLib.LyricsDataCount - 1;
        Assert.Equal((last, Words(last)), (page.Id, page.ShownText));
        Assert.Equal(SongLibData.SongDataLib[last].SongName, page.SongName.Text);
        player.Tap("下一首").Tap("下一首");
        Assert.Equal((1, Words(1)), (page.Id, page.ShownText));

        // The modes go round in three steps: traditional lyrics (0), simplified lyrics (1), stamps
        // (2), and back to 0.
        player.Tap("切換顯示");
        Assert.Equal("簡體歌詞", page.ModeText.Text);
        Assert.True(page.LyricsInfoCN.View.Object.Parent!.IsShown && !page.LyricsInfo.View.Object.Parent!.IsShown);
        player.Tap("切換顯示");
        Assert.Equal((2, string.Concat(HeadData.StampName)), (page.LyricsMode, page.StampInfo.Text.Text));
        Assert.NotEmpty(page.StampNames);
        player.Tap("切換顯示");
        Assert.Equal(0, page.LyricsMode);

        player.Tap("顯示語言").Tap("繁體中文");
        // A choice of language changes the running game and is also stored as a preference, 2 for
        // simplified and 1 for traditional. The song on show stays the same.
        Assert.Equal((DisplayLanguage.TraditionalChinese, 1), (GameData.Language, Preferences.GetInt("Language")));
        Assert.Equal(Words(1), page.ShownText);
        player.Tap("檢查簡體版（Cn）");
        Assert.Equal(GameData.areaVer.Def, GameData.AreaVer);

        player.Tap("收集大字");
        Assert.Contains("Light", page.BigWordList);
        Assert.Equal(page.BigWordList.Distinct(), page.BigWordList);
        Assert.Equal(string.Concat(page.BigWordList), page.ShownText);
        var (some, all) = (DataFolder.PathOf("big.csv"), DataFolder.PathOf("all.csv"));
        player.Host.FilesToChoose.Enqueue(some);
        player.Tap("匯出含漢字的大字…").WaitFrames(2);
        // A word is exported here if at least one of its characters lies in this range of Chinese
        // characters. "Light" has none, so it is left out and named in the log.
        var chinese = page.BigWordList.Where(word => word.Any(character => character is >= '\u4E00' and <= '\u9FA5')).ToList();
        Assert.NotEmpty(chinese);
        Assert.Equal(string.Concat(chinese.Select(word => word + "\n")), File.ReadAllText(some, Encoding.Unicode));
        Assert.Contains("未加入:Light", page.Log.Lines);
        player.Host.FilesToChoose.Enqueue(all);
        player.Tap("匯出全部大字…").WaitFrames(2);
        Assert.Equal(page.BigWordStr, File.ReadAllText(all));
        Assert.Equal(Encoding.Unicode.GetPreamble(), File.ReadAllBytes(all)[..2]);

        player.Tap("下一首詩").Tap("顯示詩文");
        Assert.Equal("填詩任務:1", page.MissionIdText.Text);
        Assert.Equal(MonthMissionLib.GetStages(0, 1).GetPoetTextSP(-1, -1), page.ShownText);
        Assert.DoesNotContain("□", page.ShownText);
        // Moves further through the poems of this area. Whatever number that ends on, the next
        // area has to start again at 0.
        for (var i = 0; i < 7; i++)
        {
            player.Tap("下一首詩");
        }

        player.Tap("下一區域");
        Assert.Equal(("任務區域:1", 0), (page.MissionAreaText.Text, page.MissionId));
        player.Tap("顯示詩文");
        Assert.Equal(MonthMissionLib.GetStages(1, 0).GetPoetTextSP(-1, -1), page.ShownText);
        ToolPageLook.Check(player, "characters-poem");

        player.Open("WordCheck");
        Assert.Equal(0, ToolPageLook.Page<Main_WordCheck>(player).Id);
    });

    /// <summary>
    /// Joins the two parts of a song's lyrics with nothing between them, the form in which the page
    /// shows them.
    /// </summary>
    private static string Words(int id) => string.Concat(SongLyricsLib.GetLyricsData(id)) + string.Concat(SongLyricsLib.GetLyricsDataB(id));
}
