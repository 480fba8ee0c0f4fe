/*
 * Checks how story titles, role names and dialogue scripts are read from tables and text files,
 * and how damage in them is reported. A test usually replaces a file through StoryFiles.Use, calls
 * the loaders and then asks StoryInfoData or StoryDialogData for the result. The replacement has
 * to come before the load, since the lookups answer from what was loaded. Both classes keep their
 * data statically, so each test runs inside Fresh.Run, with a language where the text column
 * matters.
 */
using Quorla.Game.Story;

namespace Quorla.Game.Tests.Story;

public sealed class StoryTextTests
{
    private const string InfoHeader = "index,tw,cn,eng,jp,korean";
    private const string NameHeader = "index,tw,cn,eng,jp,korean,rid,sortid,style,picturetype,storyid,pictureid";
    /// <summary>
    /// A complete record of 18 cells. The last four hold the text in different languages, and the
    /// tests expect the third.
    /// </summary>
    private const string Line = ">;;1;1;1;0;;0;;;0;0;0;0;繁;简;Hello;和";

    [Fact]
    public void A_change_of_language_reloads_titles_names_and_lines() => Fresh.Run(new Setup { Language = "zh-TW" }, () =>
    {
        StoryInfoData.LoadAllDates();
        StoryDialogData.LoadDates();
        Assert.Equal(("不亮的燈", "鷦兒"), (StoryInfoData.StoryTitle[0][0], StoryDialogData.GetRoleName(1)));

        // Setting the language alone is not enough for the check: LanguageDataReset loads the
        // texts again, so the line is fetched only after it.
        GameData.LanguageSet(DisplayLanguage.English);
        GameData.LanguageDataReset();

        var line = StoryDialogData.GetDialogData(0, 0, 0, 3)!;
        Assert.Equal(("Wren", "And then there is you."), (line.RoleName, line.Dialog));
        Assert.Equal("The Dark Lantern", StoryInfoData.StoryTitle[0][0]);
        Assert.Equal((10, "Grandmother"), (StoryDialogData.StoryDialogC1.Count, StoryDialogData.GetRoleName(101)));
    });

    [Fact]
    public void Markers_sort_the_rows_of_the_title_table() => Fresh.Run(new Setup { Language = "ja-JP" }, () =>
    {
        // A bar in a title becomes a line break. The lone # leaves the introduction open, so the
        // row after it still belongs there, while the unknown #X drops the rows that follow it.
        // The last #T has no number and becomes story 4.
        string[] rows = [InfoHeader, "#T3", "a,,,,題|名", "#I", "#", "b,,,,あ、い。", "#X", "c,,,,skipped", "#P", "d,,,,一", "#P", "#T"];
        StoryFiles.Use(("Sheet/StoryInfoSheet.csv", rows));

        StoryInfoData.LoadAllDates();

        Assert.Equal([3, 4], StoryInfoData.StoryTitle.Keys);
        Assert.Equal(["題\n名"], StoryInfoData.StoryTitle[3]);
        // The Japanese comma and full stop are replaced by their small forms.
        Assert.Equal(["あ\uFE50い\uFE52"], StoryInfoData.StoryInfo[3]);
        Assert.Equal(("一", 0), (StoryInfoData.GetStorySectionTitle(3, 0, 0), StoryInfoData.GetStorySectionCount(3, 1)));
    });

    [Fact]
    public void The_text_files_are_read_like_the_tables() => Fresh.Run(() =>
    {
        StoryFiles.Use(
            ("Data/StoryInfo.txt", ["#T10", "1;a;b;Title;d", "", "#I", "1;a;b;Intro;d", ""]),
            ("Data/RoleName.txt", ["#", "x;a;b;First;d", "x;a;b;Second;d", "#B", "x;a;b;Minor;d", ""]));

        StoryInfoData.LoadStoryInfo();
        StoryDialogData.LoadRoleName();

        Assert.Equal(["Title", "Intro"], [.. StoryInfoData.StoryTitle[10], .. StoryInfoData.StoryInfo[10]]);
        // Names count from 0 after # and from 100 after #B. Ids without a name, negative ones too,
        // give an empty text.
        Assert.Equal(["", "First", "Second", "", "Minor", ""], new[] { -1, 0, 1, 57, 100, 101 }.Select(StoryDialogData.GetRoleName));
    });

    [Fact]
    public void A_record_becomes_a_line_for_each_piece_of_its_text() => Fresh.Run(() =>
    {
        // A row without a leading > continues the record before it, so the third and fourth rows
        // make one record of 18 cells. In its text # starts a new line of dialogue and the
        // backslash becomes a line break.
        string[] rows = [">#P0", ">a note", ">;;101;7;2;1;;3;;;", @"3;4;2;1.5;;;A#B\b;", ">#P1", ">;;-1;-1;2;0;;-1;;;0;0;0;-1;;;;"];
        StoryFiles.Use(("Data/StoryDialogSP_1.txt", rows));

        StoryDialogData.LoadDates();

        var lines = StoryDialogData.GetDialogDataList(10, 0, 0)!;
        // Both lines share the role and focus, but the effect and the time belong to the first
        // alone, so they do not run twice.
        Assert.Equal([("A", 3, 4, 2, 1.5f), ("B\nb", 0, 0, 0, 0f)], lines.Select(l => (l.Dialog, l.FXType, l.FXId, l.FXValue, l.SkipTime)));
        Assert.All(lines, l => Assert.Equal((101, 7, 2, 1, 3), (l.RoleNameId, l.RoleId, l.RoleFocus, l.RoleEffect, l.DialogFocus)));
        Assert.All(lines, line => Assert.True(line is { SkipMode: true, RoleOut: false }));
        // The time of -1 in this record turns skipping off and is given as 0.
        Assert.True(StoryDialogData.GetDialogData(10, 0, 1, 0) is { RoleOut: true, SkipTime: 0, SkipMode: false });
        Assert.Null(StoryDialogData.GetDialogData(10, 0, 2, 0));
        Assert.Null(StoryDialogData.GetDialogDataList(9, 0, 0));
    });

    [Fact]
    public void A_missing_script_ends_its_story() => Fresh.Run(() =>
    {
        // The second script is left out on purpose: loading stops at the gap, so the third chapter
        // stays empty although its file is there.
        StoryFiles.Use(("Data/StoryDialogC2_1.txt", [">#P", Line]), ("Data/StoryDialogC2_3.txt", [">#P", Line]));

        StoryDialogData.LoadDates();

        Assert.Equal([1, 0, 0], Enumerable.Range(0, 3).Select(chapter => StoryDialogData.GetChapterDialogCount(1, chapter)));
    });

    /// <summary>
    /// The report names the row in the file, blank rows included. In each case one good record
    /// remains, and Single checks that nothing of the damaged one was kept.
    /// </summary>
    [Theory]
    [InlineData("row 3: The row has 17 cells", ">#P", "", ">;;1;1;1;0;;0;;;0;0;0;0;繁;简;Hello", Line)]
    [InlineData("row 3: Cell 14 holds 'soon'", ">#P", Line, ">;;1;1;1;0;;0;;;0;0;0;soon;繁;简;Hello;和")]
    [InlineData("row 1: A line comes before the first part", Line, ">#P", Line)]
    public void A_damaged_record_is_reported_and_the_rest_still_plays(string report, params string[] rows) => Fresh.Run(player =>
    {
        StoryFiles.Use(("Data/StoryDialogC1_1.txt", rows));

        StoryDialogData.LoadDates();

        Assert.StartsWith("'Data/StoryDialogC1_1' is damaged in " + report, player.LoggedError());
        Assert.Equal("Hello", Assert.Single(StoryDialogData.GetDialogDataList(0, 0, 0)!).Dialog);
    });

    /// <summary>
    /// The header counts as row 1. The cases are a section before its story, a story that starts
    /// twice and a role id, in the seventh cell, that is used twice.
    /// </summary>
    [Theory]
    [InlineData("Sheet/StoryInfoSheet", 2, InfoHeader, "#P", "a,,,Lost")]
    [InlineData("Sheet/StoryInfoSheet", 4, InfoHeader, "#T0", "a,,,Title", "#T0")]
    [InlineData("Sheet/RoleNameSheet", 3, NameHeader, "a,,,One,,,1", "b,,,Other,,,1")]
    public void A_row_out_of_place_in_a_table_is_reported(string table, int row, params string[] rows) => Fresh.Run(player =>
    {
        StoryFiles.Use((table + ".csv", rows));

        StoryInfoData.LoadAllDates();
        StoryDialogData.LoadDates();

        Assert.StartsWith($"'{table}' is damaged in row {row}:", player.LoggedError());
    });
}
