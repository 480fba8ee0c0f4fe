/*
 * Works the banned-word page through its buttons and through direct calls to its checker, on a
 * fresh game for each case. The page keeps two word lists, CH and EN, and a word's id is its
 * zero-based place in its list, so the tests watch the order of the lists as closely as their
 * content. Files for the dialogs are queued in the simulated host before the button is tapped, and
 * each dialog takes the next one. The long test builds on its own steps: the words merged at the
 * start are the ones that the report and the saved lists are checked for later.
 */
using System.Text;
using Quorla.Game.Tools.Content;

namespace Quorla.Game.Tests.Tools;

public class BannedWordCheckerTests
{
    private static readonly Setup Checker = new() { Tool = "banned-words" };

    [Fact]
    public void The_checker_loads_both_shipped_lists_merges_word_files_reports_every_hit_of_the_shipped_texts_and_saves_lists_that_read_back()
        => Fresh.Run(Checker, player =>
    {
        var page = ToolPageLook.Page<IlligalTextCheckMain>(player);
        var shippedChinese = Resources.Text(IlligalTextCheckMain.ChineseList)!.Split('\n');
        Assert.Equal(shippedChinese, page.CH);
        Assert.Equal(Resources.Text(IlligalTextCheckMain.EnglishList)!.Split('\n'), page.EN);
        Assert.True(player.Sees("官方客服") && player.Sees("moderator"));
        ToolPageLook.Check(player, "banned-words");

        var several = DataFolder.PathOf("several.txt");
        // The first merge cuts at the listed marks, at blanks and at line breaks, but not at the
        // slash. It drops empty pieces and the repeated 燈, and it adds no second "idiot" since the
        // shipped list has one.
        File.WriteAllText(several, "slow、燈；Bad/Word\n 燈 ,夜\n\nidiot\n");
        var single = DataFolder.PathOf("single.txt");
        // The second merge takes each line as one word. This line holds a Chinese character, so
        // the whole of it goes to the Chinese list.
        File.WriteAllText(single, "slow、燈；Bad/Word\n");
        player.Host.FilesToChoose.Enqueue(several);
        player.Tap("合併詞檔（每行多詞）…").WaitFrames(2);
        player.Host.FilesToChoose.Enqueue(single);
        player.Tap("合併詞檔（每行一詞）…").WaitFrames(2);
        Assert.Equal([.. shippedChinese, "燈", "夜", "slow、燈；Bad/Word"], page.CH);
        Assert.Equal(["idiot", "stupid", "loser", "scammer", "admin", "moderator", "slow", "Bad/Word"], page.EN);
        Assert.Contains("IlligalTextListEN:8", page.Log.Lines);

        var report = DataFolder.PathOf("report.txt");
        // Control and A select the path already in the field, so the typed one replaces it.
        player.Tap("報告檔").Press(Key.Control, Key.A).Type(report).Tap("寫出全部歌詞與詩的報告").WaitFrames(2);
        var lines = File.ReadAllLines(report);
        // 燈 was appended behind the eight shipped Chinese words, so its id is 8 and that of 夜 is
        // 9. "slow" follows six English words and gets 6.
        Assert.Contains("Sheet/PoetDataSheet\t 含有違法文字: \t燈 \t 違法文字編號:8 \t 內容:\t1,一燈浮水去\\滿岸是歸人,一灯浮水去\\满岸是归人", lines);
        Assert.Contains(lines, line => line.StartsWith("SongLyrics/SongLyrics00\t 含有違法文字: \tslow \t 違法文字編號:6 \t 內容:\t["));
        Assert.Contains(lines, line => line.StartsWith("Data/Mission/MonthMissionStage01\t 含有違法文字: \t夜 \t 違法文字編號:9 \t"));
        // Counts the hits a second way, by cutting each text at tabs and line breaks and looking
        // for the merged words. The report must have one line for each such item.
        var hits = page.CheckTarget.Sum(text => text.Text.Split('\t', '\n').Count(item => item.Contains('燈') || item.Contains('夜') || item.Contains("slow")));
        Assert.Equal(hits, lines.Length);
        Assert.True(page.CheckTarget.Count > 60);
        Assert.Contains(page.Log.Lines, line => line.StartsWith("警告!! : Sheet/PoetDataSheet 含有違法文字:燈 - ID:8 -- 1,一燈浮水去"));
        ToolPageLook.Check(player, "banned-words-report");

        var (chinese, english) = (DataFolder.PathOf("cn.txt"), DataFolder.PathOf("en.txt"));
        player.Host.FilesToChoose.Enqueue(chinese);
        player.Host.FilesToChoose.Enqueue(english);
        player.Tap("儲存兩表…").WaitFrames(3);
        // The first two dialogs belong to the merges. The report went to the typed path without a
        // dialog, so exactly the two save dialogs remain.
        Assert.Equal(["IlligalTextDataCN.txt", "IlligalTextDataEng.txt"], player.Host.FileDialogsShown.Skip(2).Select(shown => Path.GetFileName(shown.Place)));
        // The saved list starts with the two-byte UTF-16 mark, by which the reads below recognise
        // the encoding.
        Assert.Equal(Encoding.Unicode.GetPreamble(), File.ReadAllBytes(english)[..2]);
        Assert.Equal(page.CH, IlligalTextCheckMain.Lines(File.ReadAllText(chinese)));
        Assert.Equal(page.EN, IlligalTextCheckMain.Lines(File.ReadAllText(english)));

        player.Tap("清空兩表");
        Assert.Empty(page.CH);
        player.Tap("重新載入兩表");
        Assert.Equal(shippedChinese, page.CH);
        // Loading appends to the lists. After clearing it gives the shipped words once, and a
        // second load without clearing gives them twice.
        player.Tap("重新載入兩表");
        Assert.Equal(2 * shippedChinese.Length, page.CH.Count);

        player.Open("IlligalTextCheck");
        Assert.NotSame(page, ToolPageLook.Page<IlligalTextCheckMain>(player));
        Assert.Equal(shippedChinese, ToolPageLook.Page<IlligalTextCheckMain>(player).CH);
    });

    /// <summary>
    /// "myidiotic" has letters on both sides of the word and is passed over. "an idiot." has a
    /// blank before it and "idiot ok" one after it, and either is enough. Each word found is
    /// followed by a comma.
    /// </summary>
    [Theory]
    [InlineData("a myidiotic note", "")]
    [InlineData("an idiot.", "idiot,")]
    [InlineData("idiot ok", "idiot,")]
    [InlineData("你這笨蛋與傻瓜 Bad/Word", "笨蛋,傻瓜,Bad/Word,")]
    public void A_text_holds_each_chinese_word_anywhere_and_a_latin_one_only_beside_a_blank(string text, string found) => Fresh.Run(Checker, player =>
    {
        var page = ToolPageLook.Page<IlligalTextCheckMain>(player);
        // The slash does not stop the word from counting as English, so the rule of the
        // neighbouring blank applies to it.
        page.EN.Add("Bad/Word");
        Assert.True(IlligalTextCheckMain.IsEnglish("Bad/Word"));
        Assert.Equal(found, page.TextChecker(text));
    });

    [Fact]
    public void An_empty_line_of_a_list_bans_nothing_and_the_other_words_keep_their_ids() => Fresh.Run(Checker, player =>
    {
        var page = ToolPageLook.Page<IlligalTextCheckMain>(player);
        page.IlligleTextClear();
        page.EN.AddRange(IlligalTextCheckMain.Lines("idiot\r\n\nslow\n"));
        // The carriage return is dropped but empty lines stay as entries, which keeps "slow" at id
        // 2. Leaving them out would move it to 1.
        Assert.Equal(["idiot", "", "slow", ""], page.EN);

        // Each string contains the empty string, so without a special case the two empty entries
        // would be reported for this text.
        Assert.Equal("", page.TextChecker("nothing to see here"));
        var report = DataFolder.PathOf("report.txt");
        var hits = page.TextChecker2(report);
        var lines = File.ReadAllLines(report);
        Assert.Equal(hits, lines.Length);
        Assert.NotEmpty(lines);
        Assert.All(lines, line => Assert.Contains("\tslow \t 違法文字編號:2 \t", line));

        var file = DataFolder.PathOf("short.txt");
        // Two characters are too few for the file check, which answers with a message instead of a
        // result.
        File.WriteAllText(file, "ab");
        player.Host.FilesToChoose.Enqueue(file);
        player.Tap("檢查文字檔…").WaitFrames(2);
        Assert.Equal("輸入字檔資料太少", page.Log.Lines[^1]);
        File.WriteAllText(file, "calm and slow ");
        player.Host.FilesToChoose.Enqueue(file);
        player.Tap("檢查文字檔…").WaitFrames(2);
        Assert.Equal("slow,", page.Log.Lines[^1]);
        // Null stands for a dialog closed without a choice. The last log line stays as it was.
        player.Host.FilesToChoose.Enqueue(null);
        player.Tap("檢查文字檔…").WaitFrames(2);
        Assert.Equal("slow,", page.Log.Lines[^1]);
    });
}
