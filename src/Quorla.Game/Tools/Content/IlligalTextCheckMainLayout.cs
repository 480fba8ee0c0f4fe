namespace Quorla.Game.Tools.Content;

/// <summary>The banned-word checker: both lists on the left, what to do in the middle, the log and the report's hits on the right.</summary>
internal static class IlligalTextCheckMainLayout
{
    private const string ReportName = "IlligalLog.txt";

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
        var reportPath = ToolKit.Field(work, "報告檔", (0, 170), 480);
        reportPath.Text = DataFolder.PathOf(ReportName);
        var log = ContentPageLayout.Log(root, (520, -8), (540, 770));
        var targets = ShippedText.LyricsAndPoems();
        var page = root.Add(new IlligalTextCheckMain { CheckTarget = targets, DefSavePath = reportPath, Log = log });

        ToolKit.Button(work, "重新載入兩表", (-122, 320), page.IlligleTextLoad, width: 236);
        ToolKit.Button(work, "清空兩表", (122, 320), page.IlligleTextClear, width: 236);
        ToolKit.Button(work, "檢查文字檔…", (0, 250), page.OnTextChecker, width: 480);
        ToolKit.Button(work, "寫出全部歌詞與詩的報告", (0, 115), page.OnTextChecker2, width: 480, accent: true);
        ToolKit.Label(work, $"檢查對象：{targets.Count} 個歌詞與詩的文字", (-240, 75), 480, style: ToolTheme.Small, color: ToolTheme.SoftText);
        ToolKit.Button(work, "合併詞檔（每行多詞）…", (0, 0), page.AddIlligalText, width: 480);
        ToolKit.Button(work, "合併詞檔（每行一詞）…", (0, -50), page.InputIlligalText, width: 480);
        ToolKit.Paragraph(
            work, "每行多詞的詞檔以「,」「、」「，」「；」分隔。拉丁字母、數字與常用符號組成的詞歸入英文表，其餘歸入中文表；表中已有的詞不再加入。",
            (480, 80), (0, -120), ToolTheme.SoftText);
        ToolKit.Button(work, "儲存兩表…", (-122, -210), page.OutIlligalText, width: 236);
        ToolKit.Button(work, "儲存英文表…", (122, -210), page.OutIlligalTextEng, width: 236);
        ToolKit.Paragraph(
            work, "儲存的表與遊戲內附的表格式相同（UTF-16，一行一詞），可直接取代。", (480, 60), (0, -275), ToolTheme.SoftText);

        var chinese = WordTable(lists, -118, "中文詞", page.CH);
        var english = WordTable(lists, 118, "英文詞", page.EN);
        page.ListsChanged += () =>
        {
            (chinese.Count, english.Count) = (page.CH.Count, page.EN.Count);
            chinese.Refresh();
            english.Refresh();
            chineseCount.Text = $"中文 {page.CH.Count} 個";
            englishCount.Text = $"英文 {page.EN.Count} 個";
        };
    }

    private static RecyclingList WordTable(DisplayObject panel, float x, string title, List<string> words) =>
        ToolKit.Table(
            panel, (226, 680), (x, -40), [("#", 58), (title, 160)], words.Count,
            (row, column) => row >= words.Count ? "" : column == 0 ? $"{row}" : words[row].Length == 0 ? "（空）" : words[row]);
}
