namespace Quorla.Game.Tools.Ops;

/// <summary>The compensation page: its settings and buttons in groups on the left, the user count and its log on the right.</summary>
internal static class OperationalToolLayout
{
    private const float ButtonWidth = 300;

    [Scene("CompensationTool", 102)]
    [Tool("compensation", "Grants gems from CSV lists, and imports, cuts, converts and exports user lists")]
    private static void Build(DisplayObject root)
    {
        var page = Build(root, "補償與用戶清單");
        var lists = ToolKit.Panel(root, (500, 680), (-530, -50), "用戶清單");
        var grants = ToolKit.Panel(root, (500, 680), (-10, -50), "補償玉石");

        ToolKit.Number(lists, "每個分割檔的用戶數", (0, 230), ButtonWidth, page.CutUserCount, value => page.CutUserCount = (int)value,
            min: 1, wholeNumbers: true);
        ToolKit.Number(lists, "匯出用戶上限（0 為全部）", (0, 160), ButtonWidth, page.QueryUserCount,
            value => page.QueryUserCount = (int)value, min: 0, wholeNumbers: true);
        OpsPageLayout.Buttons(lists, (0, 95), ButtonWidth,
            ("匯入用戶清單", page.InputUserList),
            ("分割用戶清單", page.CutUserList),
            ("轉換發行商帳號清單", page.ConvertKxSUsername),
            ("匯出全部用戶", page.QueryUser),
            ("自動註冊新帳號", page.SigningUp_Auto));
        ToolKit.Number(lists, "頭像數下限", (0, -165), ButtonWidth, page.QueryHeadCount, value => page.QueryHeadCount = (int)value,
            min: 0, wholeNumbers: true);
        ToolKit.Button(lists, "匯出頭像統計", (0, -225), page.QueryHead, ButtonWidth);

        ToolKit.Number(grants, "清單每人玉石", (0, 230), ButtonWidth, page.UserAddJades, value => page.UserAddJades = (int)value,
            min: 0, wholeNumbers: true);
        OpsPageLayout.Buttons(grants, (0, 165), ButtonWidth,
            ("補償匯入清單的每個用戶", page.JadeMakeUp_UserList),
            ("儲存清單補償回覆", page.JadeMakeInfoOut));
        OpsPageLayout.Buttons(grants, (0, 30), ButtonWidth,
            ("依資產索引補償（CSV）", page.JadeMakeUp),
            ("依帳號名稱補償（CSV）", page.JadeMakeUp_Username),
            ("儲存補償失敗清單", page.JadeMakeFailureOut));
        ToolKit.Paragraph(grants, "CSV 每行兩欄：資產索引或帳號名稱，和玉石數。含逗號或引號的名稱請加引號。", (440, 120), (0, -200),
            ToolTheme.SoftText);
    }

    [Scene("EarlyCompensationTool", 103)]
    [Tool("compensation-basic", "The earlier compensation page: head statistics, gems by record id, a text's commas made into lines")]
    private static void BuildEarly(DisplayObject root)
    {
        var tool = Build(root, "補償（舊版）");
        tool.UserCountText.Object.Hide();
        var early = root.Add(new debug_tool01 { Tool = tool });
        var panel = ToolKit.Panel(root, (1020, 680), (-270, -50), "操作");
        ToolKit.Number(panel, "頭像數下限", (-250, 230), ButtonWidth, early.QueryHeadCount, value => early.QueryHeadCount = (int)value,
            min: 0, wholeNumbers: true);
        OpsPageLayout.Buttons(panel, (-250, 170), ButtonWidth, ("匯出頭像統計", early.QueryHead), ("依資產索引補償（CSV）", early.JadeMakeUp));
        OpsPageLayout.Buttons(panel, (250, 170), ButtonWidth, ("開啟文字檔", early.OpenPath), ("逗號換行後儲存", early.SaveData));
    }

    /// <summary>The page's head and its log on the right, with the controller of its operations.</summary>
    private static OperationalTool Build(DisplayObject root, string title)
    {
        OpsPageLayout.Frame(root, title, static () => Device.Host.Quit());
        var dialogs = ToolKit.Paragraph(root, null, (1560, 48), (0, 322), Theme.Amber);
        dialogs.Markup = false;
        root.Add(new FileDialogNotice { Text = dialogs });
        var logPanel = ToolKit.Panel(root, (500, 680), (510, -50), "紀錄");
        var count = ToolKit.Label(logPanel, null, (-230, 280), 460, style: ToolTheme.Heading);
        var log = ToolKit.Paragraph(logPanel, null, (460, 560), (0, -40));
        log.Markup = false;
        return root.Add(new OperationalTool { UserCountText = count, Log = root.Add(new ToolLog { Tail = log, TailLines = 16 }) });
    }
}
