/*
 * Builds the scene of the weekly data tool by script: two pages, a shared log, a switch button and
 * the strips of actions. The buttons call straight into one Tool_GameTextData component, which
 * holds the pages and the log and does the reading and writing. Results come back through its
 * Loaded event, whose handler here fills the JSON pane and the summary from the component's state.
 */
namespace Quorla.Game.Tools.Content;

/// <summary>The game text data tool: each page has its sources and its save on the left and what it makes on the right.</summary>
internal static class Tool_GameTextDataLayout
{
    /// <summary>
    /// Buttons of 370 in a panel of 420 leave 25 free on each side.
    /// </summary>
    private const float ButtonWidth = 370;

    /// <summary>The top of a panel's buttons, under its title.</summary>
    private const float ButtonsTop = 337;

    [Scene("GameTextData", 93)]
    [Tool("game-text-data", "Turns a weekly event's definition from CSV, the remote setting or JSON into the JSON file of remote configuration")]
    private static void Build(DisplayObject root)
    {
        ContentPageLayout.Frame(root, "遊戲文字資料");
        var weekly = Kit.Node(root, "WeeklyPage");
        var sources = ToolKit.Panel(weekly, (420, 800), (-565, -8), "每週任務");
        sources.FadesIn();
        var summary = ToolKit.Paragraph(sources, "尚未讀取活動定義", (380, 250), (0, -100), ToolTheme.SoftText);
        var json = ToolKit.TextPane(weekly, "輸出的 JSON", (230, 75), (1120, 600));
        json.View.Object.Parent!.FadesIn(0.05f);

        var ads = Kit.Node(root, "AdsSongPage");
        var adsPanel = ToolKit.Panel(ads, (420, 800), (-565, -8), "廣告歌曲");
        adsPanel.FadesIn();
        ToolKit.Paragraph(adsPanel, "這一頁還沒有資料，輸出不會寫入檔案。", (380, 80), (0, 250), ToolTheme.SoftText);

        var log = ContentPageLayout.Log(root, (230, -335), (1120, 150));
        // The component has to exist before any button is made, since the buttons below bind to
        // its methods.
        var page = root.Add(new Tool_GameTextData { Pages = [weekly, ads], Log = log });
        ToolKit.Button(root, "切換頁面", (580, ContentPageLayout.Top), page.switchTool, width: 140);

        // The three ways in, then what is made of them, then the way out.
        var steps = ToolStrip.Down(sources, (0, ButtonsTop), ButtonWidth, gap: 16);
        steps.Button("讀取 CSV 定義…", page.GetOrgWeeklyMissionData, ButtonWidth);
        steps.Button("讀取遠端設定 WeeklyMissionData1", page.GetWeeklyMissionRemoteData, ButtonWidth);
        steps.Button("讀取 JSON…", page.LoadLocalJsonData, ButtonWidth);
        steps.Skip(20).Button("依遠端設定初始化每週任務", page.WeeklyMissionDataInit, ButtonWidth);
        steps.Skip(40).Button("輸出 JSON…", page.OutData, ButtonWidth, accent: true);
        ToolStrip.Down(adsPanel, (0, ButtonsTop), ButtonWidth).Button("輸出…", page.OutData, ButtonWidth);

        // Runs each time the page raises Loaded and rebuilds both texts from its current state, so
        // nothing is kept here. Without a remote definition the summary goes back to its opening
        // text; with phases of 5 and 7 levels its last line lists "5 關、7 關".
        page.Loaded += () =>
        {
            json.Show(page.WeeklyMissionOutData());
            summary.Text = page._WeeklyRemoteData is { } loaded
                ? $"活動 {loaded.EventId}\n開始 {loaded.StartYear}/{loaded.StartMonth}/{loaded.StartDay}，共 {loaded.EventLength} 天\n"
                    + $"最低版本 {loaded.MinVer}\n{loaded.DataLibs.Count} 個階段：{string.Join("、", loaded.DataLibs.Select(phase => $"{phase.Count} 關"))}"
                : "尚未讀取活動定義";
        };
    }
}
