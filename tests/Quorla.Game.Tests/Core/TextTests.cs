/*
 * Checks text handling: message and tip sheets, number and date formats, and text files with their
 * dialogs. Sheet tests put their own CSV content in place first and then load it through
 * ProcessInfo, which keeps the result for later lookups. File tests queue the dialog's answers on
 * the simulated host and let a frame pass before they look at the outcome.
 */
using System.Text;
using Quorla.Game.Platform;

namespace Quorla.Game.Tests.Core;

public class TextTests
{
    private const string Header = "index,tw,cn,eng,jp\n";

    [Fact]
    public void Messages_are_addressed_by_group_and_position_in_the_current_language() => Fresh.Run(() =>
    {
        var content = new OwnContent();
        ProcessInfo.LoadAllDatas();
        Assert.Equal((0, ""), (ProcessInfo.GetProcessClassCount(), ProcessInfo.GetLoadTip()));

        // A row starting with # opens a group, and rows count by position, not by their index
        // column, so the unnumbered row is (0, 1). Group #b has no rows and takes no number, which
        // makes "last" (1, 0) and leaves nothing at (1, 1).
        content.Add("Resources/Sheet/LanguageSheet.csv", Header + "#a\n0,燈,灯,two\\lines。,あ、い。\n,,,unlabelled,\n#b\n#c\n9,,,last,\n");
        ProcessInfo.LoadAllDatas();
        Assert.Equal(("unlabelled", "last"), (ProcessInfo.GetProcessDates(0, 1), new TextId(1, 0).Text));
        Assert.Throws<ArgumentOutOfRangeException>(() => ProcessInfo.GetProcessDates(1, 1));

        DisplayLanguage[] languages =
            [DisplayLanguage.Chinese, DisplayLanguage.SimplifiedChinese, DisplayLanguage.English, DisplayLanguage.Japanese];
        // The language is switched just before each lookup, without loading again. A backslash in
        // the sheet becomes a line break, and the Japanese comma and full stop become their small
        // forms, while the English text keeps its full stop.
        Assert.Equal(["燈", "灯", "two\nlines。", "あ\uFE50い\uFE52"], languages.Select(language =>
        {
            GameData.LanguageSet(language);
            return ProcessInfo.GetProcessDates(0, 0);
        }));
    });

    [Fact]
    public void Tips_come_round_in_order_whatever_is_loaded_again() => Fresh.Run(() =>
    {
        // Rows marked with # or lacking an index are no tips, so the x texts must not appear and
        // a, b and c remain.
        new OwnContent().Add("Resources/Sheet/LanguageSheet.csv", Header + "#\n0,,,,\n")
            .Add("Resources/Sheet/LoadTipSheet.csv", Header + "#,,,x,\n0,,,a,\n,,,x,\n1,,,b,\n2,,,c,\n");

        var tips = string.Concat(Enumerable.Range(0, 6).Select(_ =>
        {
            ProcessInfo.LoadAllDatas();
            return ProcessInfo.GetLoadTip();
        }));

        Assert.Equal(6, tips.Length);
        // The first tip may be any of the three, so the six are sought within a longer cycle:
        // abcabc, bcabca and cabcab all pass, while a restart at each load, such as aaaaaa, does
        // not.
        Assert.Contains(tips, "abcabcabc");
    });

    [Fact]
    public void Data_read_ahead_on_other_threads_loads_as_it_would_and_tells_of_damage_where_it_is_loaded() => Fresh.Run(player =>
    {
        // The tip sheet lacks the jp column, while the other two files are sound. The damage must
        // cost only the tips and be logged once, at loading, rather than be lost on the reading
        // thread.
        var content = new OwnContent().Add("Resources/Sheet/LanguageSheet.csv", Header + "#a\n0,,,read ahead,\n")
            .Add("Resources/Sheet/LoadTipSheet.csv", "index,tw,cn,eng\n0,,,a\n");
        content.Add("Resources/SettingFile/BaseSetting.json", """{ "ver": 7.5 }""");
        GameSetup.BeginReadingFirstData();

        GameData.LanguageSet(DisplayLanguage.English);
        ProcessInfo.LoadAllDatas();
        Assert.Equal(("read ahead", "", 7.5f), (ProcessInfo.GetProcessDates(0, 0), ProcessInfo.GetLoadTip(), BaseSetting.Instance.Ver));
        var logged = Assert.Throws<LoggedErrorException>(player.Host.ThrowLoggedErrors).Errors;
        Assert.Equal("The table 'Sheet/LoadTipSheet' is damaged: The column 'jp' is missing.", Assert.Single(logged).Message);
    });

    /// <summary>
    /// Trailing zeros and the sign of zero are dropped. The exponent form begins below 0.0001 and
    /// above seven whole digits: 12345678 is rounded to 1.234568E+07.
    /// </summary>
    [Theory]
    [InlineData(83.456789f, "83.45679")]
    [InlineData(0.1f + 0.2f, "0.3")]
    [InlineData(1f / 3, "0.3333333")]
    [InlineData(-0f, "0")]
    [InlineData(0.0001f, "0.0001")]
    [InlineData(0.00001f, "1E-05")]
    [InlineData(9999999f, "9999999")]
    [InlineData(12345678f, "1.234568E+07")]
    public void Numbers_have_at_most_seven_digits(float value, string text) => Assert.Equal(text, NumberText.Format(value));

    /// <summary>
    /// -0.001 rounds to zero at two decimals and loses its minus, while -0.05 still shows a digit
    /// and keeps it.
    /// </summary>
    [Theory]
    [InlineData(-0.001f, "0.00")]
    [InlineData(-0.05f, "-0.05")]
    public void A_number_rounded_to_zero_has_no_sign(float value, string text) => Assert.Equal(text, NumberText.Format(value, "0.00"));

    [Fact]
    public void Times_are_written_with_plain_spaces_and_read_in_every_stored_form()
    {
        var time = new DateTime(2024, 3, 7, 17, 4, 9);
        Assert.Equal(("3/7/2024 5:04:09 PM", "03/07/2024 17:04:09"), (DateText.Format(time), DateText.FormatInvariant(time)));

        // The second form has a narrow no-break space before PM, and the last puts the year first;
        // all four must give the same time.
        string[] forms = ["3/7/2024 5:04:09 PM", "3/7/2024 5:04:09\u202FPM", "03/07/2024 17:04:09", "2024/3/7 17:04:09"];
        Assert.All(forms, form => Assert.Equal((true, time), (DateText.TryParse(form, out var read), read)));
        Assert.False(DateText.TryParse("13/32/2024", out _));
    }

    [Fact]
    public void A_text_file_goes_where_the_dialog_says_and_nowhere_when_it_is_cancelled() => Fresh.Run(player =>
    {
        var path = DataFolder.PathOf("export.csv");
        player.Host.FilesToChoose.Enqueue(path);
        // Longer than what replaces it, so a write that failed to cut the file short would leave a
        // visible tail.
        Tool_File.SaveTextFile(path, "an older and longer text");
        Tool_File.SaveFilePanel("export", "csv", chosen => Tool_File.SaveTextFile(chosen, "燈,1", Encoding.Unicode));
        // The queue held one path, which the first dialog used up, so this one counts as cancelled
        // and must leave the file as it is.
        Tool_File.SaveFilePanel("export", "csv", cancelled => Tool_File.SaveTextFile(cancelled, "nothing"));
        player.WaitFrames(1);

        // The mark of little-endian UTF-16, by which the load below finds the encoding without
        // being told.
        Assert.Equal([0xFF, 0xFE], File.ReadAllBytes(path)[..2]);
        Assert.Equal("燈,1", Tool_File.LoadTextFile(path));
        Assert.Equal((path, "csv"), player.Host.FileDialogsShown[0]);
    });

    [Fact]
    public void A_tool_s_read_names_its_file_and_lines_in_the_log_but_never_its_text_nor_a_player_s_save() => Fresh.Run(player =>
    {
        var tool = DataFolder.PathOf("definition.csv");
        File.WriteAllText(tool, "week,燈籠\nmonth,雪");
        var sdk = KxSdkManager.Instance;
        Directory.CreateDirectory(Path.GetDirectoryName(KxSdkManager.SaveFilePath)!);
        // Stored encrypted, so the log is searched for both the encrypted text and the plain
        // "gems=900".
        File.WriteAllText(KxSdkManager.SaveFilePath, sdk.EncryptStr("gems=900"));

        Assert.Equal("week,燈籠\nmonth,雪", Tool_File.LoadTextFile(tool));
        Assert.Equal("gems=900", sdk.LoadLocalData());

        var logged = string.Join("\n", player.Host.Warnings.Select(entry => entry.Message));
        Assert.Contains($"Read '{tool}': 2 lines.", logged);
        Assert.DoesNotContain("燈籠", logged);
        Assert.DoesNotContain(File.ReadAllText(KxSdkManager.SaveFilePath), logged);
        Assert.DoesNotContain("gems=900", logged);
    });

    [Fact]
    public void The_open_dialog_answers_the_chosen_path_and_an_empty_one_when_cancelled() => Fresh.Run(player =>
    {
        var answers = new List<string>();
        var path = DataFolder.PathOf("MidiData01.txt");
        player.Host.FilesToChoose.Enqueue(null);
        player.Host.FilesToChoose.Enqueue(path);

        Tool_File.OpenFilePanel("txt", answers.Add);
        Tool_File.OpenFilePanel("txt", answers.Add);
        // The queue is empty by now, which must answer like the queued null: with an empty path,
        // the value that IsPath rejects for callers.
        Tool_File.OpenFilePanel("txt", answers.Add);
        player.WaitFrames(1);

        Assert.Equal(["", path, ""], answers);
        Assert.Equal((DataFolder.Root, "txt"), player.Host.FileDialogsShown[^1]);
        Assert.Equal([false, true, false], answers.Select(Tool_File.IsPath));
    });
}
