namespace Quorla.Game.Tools.Ops;

/// <summary>The coupon tool: the mode above, the form in four columns or the list of shared codes, and the outcome at the foot.</summary>
internal static class Tool_AddCuponCodeLayout
{
    private const float FieldWidth = 340;

    [Scene("CouponTool", 101)]
    [Tool("coupons", "Makes personal and shared coupon codes, and lists and deletes the shared ones")]
    private static void Build(DisplayObject root)
    {
        Tool_AddCuponCode? page = null;
        var savePath = OpsPageLayout.Frame(root, "兌換碼工具", () => page?.Close());
        var mode = ToolKit.Dropdown(root, "模式", (-630, 300), 300, ["個人兌換碼", "通用兌換碼", "通用兌換碼清單"]);
        var info = ToolKit.Status(root, 1560, (0, -420));

        var form = Kit.Node(root, "MainUIRoot");
        var songs = ToolKit.Field(form, "單曲", (-610, 200), FieldWidth, "以逗號分隔的編號");
        var packs = ToolKit.Field(form, "曲包", (-610, 130), FieldWidth);
        var stories = ToolKit.Field(form, "故事", (-610, 60), FieldWidth);
        var heads = ToolKit.Field(form, "大頭", (-610, -10), FieldWidth);
        var gifts = ToolKit.Field(form, "禮包", (-610, -80), FieldWidth);
        var charts = ToolKit.Field(form, "SP譜", (-230, 200), FieldWidth);
        var roles = ToolKit.Field(form, "主題", (-230, 130), FieldWidth);
        var coin = ToolKit.Field(form, "錢幣", (-230, 60), FieldWidth);
        var gems = ToolKit.Field(form, "玉石", (-230, -10), FieldWidth);
        var note = ToolKit.Field(form, "備註", (-230, -80), FieldWidth);
        var personal = Kit.Node(form, "Personal");
        var amount = ToolKit.Field(personal, "數量", (150, 200), FieldWidth);
        var shared = Kit.Node(form, "Shared");
        var amountMax = ToolKit.Field(shared, "兌換次數上限（-1 不限）", (150, 200), FieldWidth);
        var startDate = ToolKit.Field(shared, "開啟日期（年/月/日，空白為現在）", (150, 130), FieldWidth, "2027/3/10");
        var day = ToolKit.Field(shared, "開放天數（-1 永久）", (150, 60), FieldWidth);
        var record = ToolKit.TextArea(form, "最後紀錄（可複製）", (570, 20), (420, 480));

        var list = Kit.Node(root, "CuponListRoot");
        var queryInfo = ToolKit.Label(list, null, (-150, 300), 600);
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
            PersonalOnly = [personal],
            SharedOnly = [shared],
            CuponList = table,
            QueryInfoText = queryInfo,
            Info = info,
            LastRecord = record,
        });
        ToolKit.Button(personal, "產生個人兌換碼", (150, 130), page.Redeem, FieldWidth, accent: true);
        ToolKit.Button(shared, "產生通用兌換碼", (150, -10), page.AddCupon_Com, FieldWidth, accent: true);
        ToolKit.Button(list, "查詢清單", (-390, 300), page.QueryList, 130, accent: true);
        ToolKit.Button(list, "刪除所選", (-250, 300), page.DeletePicked, 130);
    }
}
