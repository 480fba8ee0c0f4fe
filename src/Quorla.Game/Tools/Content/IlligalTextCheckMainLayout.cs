/*
 * Lays out the banned-word page and wires its controls to an IlligalTextCheckMain component. Build
 * places the controls from top to bottom, and creates the component once the report field and the
 * log that it takes exist. The buttons call the component's methods, and its ListsChanged event
 * brings the two word tables and their counts up to date.
 */
namespace Quorla.Game.Tools.Content;

/// <summary>The banned-word checker: both lists on the left, what to do in the middle, the log and the report's hits on the right.</summary>
internal static class IlligalTextCheckMainLayout
{
    private const string ReportName = "IlligalLog.txt";

    private const float Width = 480;

    /// <summary>Between the steps of one task, and between tasks.</summary>
    private const float Apart = 12, Tasks = 28;

    [Scene("IlligalTextCheck", 90)]
    [Tool("banned-words", "Checks the shipped lyrics and poems, or any text file, against the banned-word lists, and merges and saves them")]
    private static void Build(DisplayObject root)
    {
        ContentPageLayout.Frame(root, "屏蔽字檢查");
        var lists = ToolKit.Panel(root, (490, 800), (-545, -8), "屏蔽字表");
        lists.FadesIn();
        var chineseCount = ToolKit.Label(lists, null, (-225, 330), 220, style: ToolTheme.Small, color: ToolTheme.SoftText);
        var englishCount = ToolKit.Label(lists, null, (10, 330), 220, style: ToolTheme.Small, color: ToolTheme.SoftText);

        var work = ToolKit.Panel(root, (520, 800), (-30, -8), "檢查與合併");
        work.FadesIn(0.05f);
        var steps = ToolStrip.Down(work, (0, 337), Width);
        // This row and the next are reserved before the page exists, because cells are handed out
        // from the top down; their buttons come later, when there are page methods to bind.
        var both = ToolStrip.Across(steps.Cell(), (-Width / 2, 0));
        var check = steps.Skip(Tasks).Cell();
        var reportPath = steps.Skip(Apart).Field("報告檔", Width);
        reportPath.Text = DataFolder.PathOf(ReportName);
        var log = ContentPageLayout.Log(root, (520, -8), (540, 770));
        var targets = ShippedText.LyricsAndPoems();
        var page = root.Add(new IlligalTextCheckMain { CheckTarget = targets, DefSavePath = reportPath, Log = log });

        // Two halves and one gap add up to the full width, so paired buttons line up with the
        // single wide ones.
        var half = (Width - ToolTheme.Gap) / 2;
        both.Button("重新載入兩表", page.IlligleTextLoad, half);
        both.Button("清空兩表", page.IlligleTextClear, half);
        ToolKit.Button(check, "檢查文字檔…", default, page.OnTextChecker, Width);
        steps.Skip(Apart).Button("寫出全部歌詞與詩的報告", page.OnTextChecker2, Width, accent: true);
        // The texts are gathered once, while the page is built, so this number does not follow
        // files added later.
        var count = $"檢查對象：{targets.Count} 個歌詞與詩的文字";
        ToolKit.Label(steps.Cell(21), count, (-Width / 2, 0), Width, style: ToolTheme.Small, color: ToolTheme.SoftText);
        steps.Skip(Tasks + Apart).Button("合併詞檔（每行多詞）…", page.AddIlligalText, Width);
        steps.Skip(Apart).Button("合併詞檔（每行一詞）…", page.InputIlligalText, Width);
        Note(steps, "每行多詞的詞檔以「,」「、」「，」「；」分隔。拉丁字母、數字與常用符號組成的詞歸入英文表，其餘歸入中文表；表中已有的詞不再加入。", 80);
        var saves = ToolStrip.Across(steps.Skip(Tasks).Cell(), (-Width / 2, 0));
        saves.Button("儲存兩表…", page.OutIlligalText, half);
        saves.Button("儲存英文表…", page.OutIlligalTextEng, half);
        Note(steps.Skip(Apart), "儲存的表與遊戲內附的表格式相同（UTF-16，一行一詞），可直接取代。", 60);

        var chinese = WordTable(lists, -118, "中文詞", page.CH);
        var english = WordTable(lists, 118, "英文詞", page.EN);
        // The row counts are set before the refresh, so that the tables redraw with the new sizes.
        // The count labels stay empty until this event is first raised.
        page.ListsChanged += () =>
        {
            (chinese.Count, english.Count) = (page.CH.Count, page.EN.Count);
            chinese.Refresh();
            english.Refresh();
            chineseCount.Text = $"中文 {page.CH.Count} 個";
            englishCount.Text = $"英文 {page.EN.Count} 個";
        };
    }

    private static void Note(ToolStrip steps, string text, float height) =>
        ToolKit.Paragraph(steps.Cell(height), text, (Width, height), default, ToolTheme.SoftText);

    /// <summary>
    /// The cells read the list passed in here, so the page must change that same list rather than
    /// replace it. A row past the end gives blank text, which covers a list that shrank before its
    /// table's count was updated. With three words, row 2 shows "2" and the last word, and row 3 is
    /// blank.
    /// </summary>
    private static RecyclingList WordTable(DisplayObject panel, float x, string title, List<string> words) =>
        ToolKit.Table(
            panel, (226, 680), (x, -40), [("#", 58), (title, 160)], words.Count,
            (row, column) => row >= words.Count ? "" : column == 0 ? $"{row}" : words[row].Length == 0 ? "（空）" : words[row]);
}
