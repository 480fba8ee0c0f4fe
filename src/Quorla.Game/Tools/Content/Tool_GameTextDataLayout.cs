namespace Quorla.Game.Tools.Content;

/// <summary>The game text data tool: each page has its sources and its save on the left and what it makes on the right.</summary>
internal static class Tool_GameTextDataLayout
{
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
        var page = root.Add(new Tool_GameTextData { Pages = [weekly, ads], Log = log });
        ToolKit.Button(root, "切換頁面", (580, ContentPageLayout.Top), page.switchTool, width: 140);

        ToolKit.Button(sources, "讀取 CSV 定義…", (0, 320), page.GetOrgWeeklyMissionData, width: 370);
        ToolKit.Button(sources, "讀取遠端設定 WeeklyMissionData1", (0, 270), page.GetWeeklyMissionRemoteData, width: 370);
        ToolKit.Button(sources, "讀取 JSON…", (0, 220), page.LoadLocalJsonData, width: 370);
        ToolKit.Button(sources, "依遠端設定初始化每週任務", (0, 150), page.WeeklyMissionDataInit, width: 370);
        ToolKit.Button(sources, "輸出 JSON…", (0, 60), page.OutData, width: 370, accent: true);
        ToolKit.Button(adsPanel, "輸出…", (0, 320), page.OutData, width: 370);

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
