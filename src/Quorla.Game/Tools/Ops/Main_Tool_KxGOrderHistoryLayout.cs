namespace Quorla.Game.Tools.Ops;

/// <summary>The order reports page: the order report on the left, the two player reports on the right.</summary>
internal static class Main_Tool_KxGOrderHistoryLayout
{
    [Scene("OrderReportTool", 106)]
    [Tool("order-reports", "Writes the order, revenue, head-count and active-player reports to the export folder")]
    private static void Build(DisplayObject root)
    {
        Main_Tool_KxGOrderHistory? page = null;
        var savePath = OpsPageLayout.Frame(root, "訂單報表", () => page?.Close());
        var orders = ToolKit.Panel(root, (760, 560), (-400, -30), "訂單與營收");
        var days = ToolKit.Field(orders, "最近幾天的訂單（空白或 0 為全部）", (-170, 170), 360);
        var info = ToolKit.Paragraph(orders, null, (700, 200), (0, -120));
        var players = ToolKit.Panel(root, (760, 560), (400, -30), "玩家報表");
        var heads = ToolKit.Field(players, "頭像數下限", (-170, 170), 360);
        var activeDays = ToolKit.Field(players, "最近幾天有存檔的資產", (-170, 40), 360);
        var headInfo = ToolKit.Paragraph(players, null, (700, 160), (0, -150));
        page = root.Add(new Main_Tool_KxGOrderHistory
        {
            Info = info,
            InputFieldDay = days,
            Info_QueryHead = headInfo,
            InputFieldHeadCount = heads,
            InputFieldActivePropertyDay = activeDays,
            SavePathText = savePath,
        });
        ToolKit.Button(orders, "匯出訂單報表", (200, 170), page.GetData, 280, accent: true);
        ToolKit.Button(players, "匯出頭像統計", (200, 170), page.QueryHead, 280);
        ToolKit.Button(players, "匯出活躍資產", (200, 40), page.GetActivePropertyInfo, 280);
    }
}
