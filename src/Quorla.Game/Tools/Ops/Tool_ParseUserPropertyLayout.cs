namespace Quorla.Game.Tools.Ops;

/// <summary>The deletion page: the user id, one button per kind of data, and the replies.</summary>
internal static class Tool_ParseUserPropertyLayout
{
    [Scene("DeletionTool", 104)]
    [Tool("delete-records", "Deletes a player's account, property record and leaderboard rows by user id")]
    private static void Build(DisplayObject root)
    {
        OpsPageLayout.Frame(root, "刪除用戶資料", static () => Device.Host.Quit());
        var panel = ToolKit.Panel(root, (1000, 640), (0, -40), "用戶");
        var input = ToolKit.Field(panel, "用戶索引 ID", (-230, 220), 440);
        var replies = ToolKit.Paragraph(panel, null, (940, 300), (0, -130));
        replies.Markup = false;
        var log = root.Add(new ToolLog { Tail = replies, TailLines = 12 });
        var page = root.Add(new Tool_ParseUserProperty { inputField = input, Replies = log });
        var deletions = ToolStrip.Across(panel, (-450, 140), gap: 20);
        deletions.Button("刪除帳號", page.DelUser, 210);
        deletions.Button("刪除資產", page.DelProperty, 210);
        deletions.Button("刪除排行榜", page.DelLeaderBoard, 210);
        deletions.Button("刪除月排行榜", page.DelMonthLeaderBoard, 210);
        ToolKit.Label(panel, "每個按鈕立即送出，不再確認。", (-460, 80), 900, color: ToolTheme.SoftText);
    }
}
