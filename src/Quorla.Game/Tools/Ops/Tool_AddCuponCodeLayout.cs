namespace Quorla.Game.Tools.Ops;

/// <summary>The coupon tool: the mode above, the form in four columns or the list of shared codes, and the outcome at the foot.</summary>
internal static class Tool_AddCuponCodeLayout
{
    private const float FieldWidth = 340;

    /// <summary>Between the form's columns.</summary>
    private const float ColumnGap = 40;

    /// <summary>The top of the form's columns, over the first caption.</summary>
    private const float FormTop = 245;

    [Scene("CouponTool", 101)]
    [Tool("coupons", "Makes personal and shared coupon codes, and lists and deletes the shared ones")]
    private static void Build(DisplayObject root)
    {
        Tool_AddCuponCode? page = null;
        var savePath = OpsPageLayout.Frame(root, "兌換碼工具", () => page?.Close());
        var mode = ToolKit.Dropdown(root, "模式", (-630, 300), 300, ["個人兌換碼", "通用兌換碼", "通用兌換碼清單"]);
        var info = ToolKit.Status(root, 1560, (0, -420));

        var form = Kit.Node(root, "MainUIRoot");
        var rewards = Column(form, 0);
        var songs = rewards.Field("單曲", FieldWidth, "以逗號分隔的編號");
        var packs = rewards.Field("曲包", FieldWidth);
        var stories = rewards.Field("故事", FieldWidth);
        var heads = rewards.Field("大頭", FieldWidth);
        var gifts = rewards.Field("禮包", FieldWidth);
        var more = Column(form, 1);
        var charts = more.Field("SP譜", FieldWidth);
        var roles = more.Field("主題", FieldWidth);
        var coin = more.Field("錢幣", FieldWidth);
        var gems = more.Field("玉石", FieldWidth);
        var note = more.Field("備註", FieldWidth);
        var personal = Column(Kit.Node(form, "Personal"), 2);
        var amount = personal.Field("數量", FieldWidth);
        var shared = Column(Kit.Node(form, "Shared"), 2);
        var amountMax = shared.Field("兌換次數上限（-1 不限）", FieldWidth);
        var startDate = shared.Field("開啟日期（年/月/日，空白為現在）", FieldWidth, "2027/3/10");
        var day = shared.Field("開放天數（-1 永久）", FieldWidth);
        var record = ToolKit.TextArea(form, "最後紀錄（可複製）", (570, 20), (420, 480));

        var list = Kit.Node(root, "CuponListRoot");
        var listing = ToolStrip.Across(list, (-455, 300), gap: 10);
        listing.Button("查詢清單", () => page!.QueryList(), 130, accent: true);
        listing.Button("刪除所選", () => page!.DeletePicked(), 130);
        var queryInfo = ToolKit.Label(listing.Skip(25).Cell(600), null, (-300, 0), 600);
        (string, float)[] columns =
        [
            ("索引", 130), ("玉石", 70), ("錢幣", 70), ("曲包", 130), ("故事", 130), ("上限", 70), ("已用", 200), ("開啟日期", 300),
            ("天數", 60), ("備註", 290), ("狀態", 100),
        ];
        var table = ToolKit.Table(list, (1560, 640), (0, -55), columns, 0, (row, column) => page!.Cell(row, column),
            row => page!.Picked = page.ShownRows[row]);

        page = root.Add(new Tool_AddCuponCode
        {
            TypeSetDropdown = mode,
            MainUIRoot = form,
            CuponListRoot = list,
            SavePathText = savePath,
            UnlockedSongs = songs,
            UnlockedSongPacks = packs,
            UnlockedStories = stories,
            UnlockedHeads = heads,
            GiftpPackage = gifts,
            UnlockedSPChart = charts,
            UnlockedRoles = roles,
            Coin = coin,
            SpecialCoin = gems,
            NOTE = note,
            Amount = amount,
            AmountMax = amountMax,
            StartDate = startDate,
            DayInput = day,
            PersonalOnly = [personal.Node.Parent!],
            SharedOnly = [shared.Node.Parent!],
            CuponList = table,
            QueryInfoText = queryInfo,
            Info = info,
            LastRecord = record,
        });
        personal.Skip(ToolStrip.CaptionRoom).Button("產生個人兌換碼", page.Redeem, FieldWidth, accent: true);
        shared.Skip(ToolStrip.CaptionRoom).Button("產生通用兌換碼", page.AddCupon_Com, FieldWidth, accent: true);
    }

    /// <summary>One of the form's columns of fields, from the left.</summary>
    private static ToolStrip Column(DisplayObject parent, int index) =>
        ToolStrip.Down(parent, (OpsPageLayout.Left + (FieldWidth / 2) + (index * (FieldWidth + ColumnGap)), FormTop), FieldWidth);
}
