/*
 * Lays out two operator scenes on one common base. The private Build with a title makes the frame,
 * the notice line, the log panel and the OperationalTool, and returns that controller. The scene
 * methods then add their panels and bind fields and buttons to it, so they must call it first. The
 * earlier page puts a debug_tool01 in between, which is given the controller and takes the clicks.
 */
namespace Quorla.Game.Tools.Ops;

/// <summary>The compensation page: its settings and buttons in groups on the left, the user count and its log on the right.</summary>
internal static class OperationalToolLayout
{
    /// <summary>
    /// Also the width of the number fields and of the columns that hold them.
    /// </summary>
    private const float ButtonWidth = 300;

    /// <summary>Between groups of controls in a column.</summary>
    private const float GroupGap = 20;

    /// <summary>The top of a panel's column of controls, over its first caption.</summary>
    private const float ColumnTop = 275;

    [Scene("CompensationTool", 102)]
    [Tool("compensation", "Grants gems from CSV lists, and imports, cuts, converts and exports user lists")]
    private static void Build(DisplayObject root)
    {
        // The title selects the overload below, which creates the controller that the controls
        // here are bound to.
        var page = Build(root, "補償與用戶清單");
        var lists = ToolStrip.Down(ToolKit.Panel(root, (500, 680), (-530, -50), "用戶清單"), (0, ColumnTop), ButtonWidth);
        var grants = ToolStrip.Down(ToolKit.Panel(root, (500, 680), (-10, -50), "補償玉石"), (0, ColumnTop), ButtonWidth);

        // At least 1, as CutUserList would raise a smaller number to 1 anyway.
        Count(lists, "每個分割檔的用戶數", page.CutUserCount, value => page.CutUserCount = value, least: 1);
        // May be 0, which QueryUser takes as no limit.
        Count(lists, "匯出用戶上限（0 為全部）", page.QueryUserCount, value => page.QueryUserCount = value);
        lists.Skip(GroupGap);
        lists.Button("匯入用戶清單", page.InputUserList, ButtonWidth);
        lists.Button("分割用戶清單", page.CutUserList, ButtonWidth);
        lists.Button("轉換發行商帳號清單", page.ConvertKxSUsername, ButtonWidth);
        lists.Button("匯出全部用戶", page.QueryUser, ButtonWidth);
        lists.Button("自動註冊新帳號", page.SigningUp_Auto, ButtonWidth);
        lists.Skip(GroupGap);
        Count(lists, "頭像數下限", page.QueryHeadCount, value => page.QueryHeadCount = value);
        lists.Skip(GroupGap).Button("匯出頭像統計", page.QueryHead, ButtonWidth);

        // Used by the list grant alone, which refuses to start at 0; the CSV grants read the gems
        // from each line.
        Count(grants, "清單每人玉石", page.UserAddJades, value => page.UserAddJades = value);
        grants.Skip(GroupGap);
        // Works on the users that the import button has loaded, less those already cut off the
        // list.
        grants.Button("補償匯入清單的每個用戶", page.JadeMakeUp_UserList, ButtonWidth);
        grants.Button("儲存清單補償回覆", page.JadeMakeInfoOut, ButtonWidth);
        grants.Skip(54);
        // This and the next button share one run state: while one grant is sending or awaiting
        // replies, the other is refused. A new run clears the failure list, so save it before
        // starting again.
        grants.Button("依資產索引補償（CSV）", page.JadeMakeUp, ButtonWidth);
        grants.Button("依帳號名稱補償（CSV）", page.JadeMakeUp_Username, ButtonWidth);
        grants.Button("儲存補償失敗清單", page.JadeMakeFailureOut, ButtonWidth);
        // Quoting keeps a comma inside a name: "Lee, A",50 grants 50 to Lee, A, whereas without
        // the quotes the second field would be A and the line refused. Broken quoting anywhere
        // makes the file read as having no lines.
        ToolKit.Paragraph(grants.Node.Parent!, "CSV 每行兩欄：資產索引或帳號名稱，和玉石數。含逗號或引號的名稱請加引號。", (440, 120), (0, -200),
            ToolTheme.SoftText);
    }

    [Scene("EarlyCompensationTool", 103)]
    [Tool("compensation-basic", "The earlier compensation page: head statistics, gems by record id, a text's commas made into lines")]
    private static void BuildEarly(DisplayObject root)
    {
        var tool = Build(root, "補償（舊版）");
        // Hidden rather than left out, because the controller requires the label and writes the
        // user count to it on start.
        tool.UserCountText.Object.Hide();
        var early = root.Add(new debug_tool01 { Tool = tool });
        var panel = ToolKit.Panel(root, (1020, 680), (-270, -50), "操作");
        var heads = ToolStrip.Down(panel, (-250, ColumnTop), ButtonWidth);
        // The number is set on early, not on tool, since the export button below calls early as
        // well.
        Count(heads, "頭像數下限", early.QueryHeadCount, value => early.QueryHeadCount = value);
        heads.Skip(GroupGap);
        heads.Button("匯出頭像統計", early.QueryHead, ButtonWidth);
        heads.Button("依資產索引補償（CSV）", early.JadeMakeUp, ButtonWidth);
        var texts = ToolStrip.Down(panel, (250, 187), ButtonWidth);
        texts.Button("開啟文字檔", early.OpenPath, ButtonWidth);
        texts.Button("逗號換行後儲存", early.SaveData, ButtonWidth);
    }

    /// <summary>A whole number of at least <paramref name="least"/>, with its caption, in a column.</summary>
    private static void Count(ToolStrip column, string caption, int value, Action<int> set, int least = 0) =>
        ToolKit.Number(column.Captioned(ButtonWidth), caption, default, ButtonWidth, value, number => set((int)number), min: least,
            wholeNumbers: true);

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
        // The log repeats names and replies from lists and the server, so they are shown as plain
        // text.
        log.Markup = false;
        // The inner Add runs first, so the log is on the page before the controller that writes to
        // it.
        return root.Add(new OperationalTool { UserCountText = count, Log = root.Add(new ToolLog { Tail = log, TailLines = 16 }) });
    }
}
