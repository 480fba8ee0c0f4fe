namespace Quorla.Game.Tools.Ops;

/// <summary>The order reports page: the order report on the left, the two player reports on the right.</summary>
internal static class Main_Tool_KxGOrderHistoryLayout
{
    /// <summary>Between a field and the button that takes it.</summary>
    private const float ButtonGap = 50;
    [Scene("OrderReportTool", 106)]
    [Tool("order-reports", "Writes the order, revenue, head-count and active-player reports to the export folder")]
    private static void Build(DisplayObject root)
    {
        Main_Tool_KxGOrderHistory? page = null;
        var savePath = OpsPageLayout.Frame(root, "訂單報表", () => page?.Close());
        var orders = ToolKit.Panel(root, (760, 560), (-400, -30), "訂單與營收");
        var ordersRows = ToolStrip.Down(orders, (0, 187), 700);
        var daysRow = Row(ordersRows);
        var days = daysRow.Field("最近幾天的訂單（空白或 0 為全部）", 360);
        var info = ToolKit.Paragraph(orders, null, (700, 200), (0, -120));
        var players = ToolKit.Panel(root, (760, 560), (400, -30), "玩家報表");
        var playersRows = ToolStrip.Down(players, (0, 187), 700);
        var headsRow = Row(playersRows);
        var heads = headsRow.Field("頭像數下限", 360);
        var activeRow = Row(playersRows.Skip(88));
        var activeDays = activeRow.Field("最近幾天有存檔的資產", 360);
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
        daysRow.Button("匯出訂單報表", page.GetData, 280, accent: true);
        headsRow.Button("匯出頭像統計", page.QueryHead, 280);
        activeRow.Button("匯出活躍資產", page.GetActivePropertyInfo, 280);
    }

    /// <summary>A row of a panel for a field and the button beside it, from the panel's left margin.</summary>
    private static ToolStrip Row(ToolStrip rows) => ToolStrip.Across(rows.Cell(), (-rows.Node.Size.X / 2, 0), ButtonGap);
}
