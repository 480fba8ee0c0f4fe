/*
 * Builds every control of the page first, because Main_ParseUserMgr takes them as required
 * members, then adds that component, and only then attaches the buttons' handlers, which call into
 * it. The helpers Tabs and Columns return arrays whose order matters: the component pairs tabs,
 * marks, panels and columns by index. The component shows and hides the panels that overlap here,
 * so the layout itself hides nothing.
 */
using Xy = (float X, float Y);

namespace Quorla.Game.Tools.Ops;

/// <summary>The user manager: the lookup above, the account on the left, its data or the grant on the right.</summary>
internal static class Main_ParseUserMgrLayout
{
    /// <summary>
    /// The reward-code widths add up to exactly this: 175 + 175 + 120 + 55 + 55 + 75 + 75 = 730.
    /// The eight order columns take 720 of it.
    /// </summary>
    private const float ColumnsWidth = 730;

    /// <summary>The step from one of the grant's fields to the next is a field and the caption of the one below.</summary>
    private const float FieldGap = 36;

    [Scene("UserManagerTool", 100)]
    [Tool("user-manager", "Customer service: looks a player up and grants song packs, stories and gems")]
    private static void Build(DisplayObject root)
    {
        OpsPageLayout.Frame(root, "客服用戶管理", static () => Device.Host.Quit());
        var search = ToolStrip.Across(root, (OpsPageLayout.Left, 290), gap: 10);
        var input = search.Field("帳號名稱或索引 ID", 320);
        var tip = ToolKit.Label(root, null, (OpsPageLayout.Left, 245), 760);

        var account = ToolKit.Panel(root, (620, 580), (-470, -80), "帳號");
        var userInfo = ToolKit.Paragraph(account, null, (580, 500), (0, -25));
        // Names and nicknames come from the account's record, so they are shown as plain text.
        userInfo.Markup = false;

        var found = ToolKit.Panel(root, (780, 580), (390, -80), "查詢結果");
        // Parent of the three data tabs and their buttons, so UserExist hides them all together
        // while no account is found.
        var content = Kit.Node(found, "QueryPropertyContent");
        var orders = Kit.Node(content, "OrderData");
        var orderInfo = ToolKit.Label(orders, null, (-370, 150), 300);
        var orderColumns = Columns(orders, [90, 90, 90, 90, 90, 90, 90, 90]);
        var property = ToolKit.Paragraph(content, null, (740, 340), (0, -50));
        property.Markup = false;
        property.Object.Named("PropertyData");
        var propertyInfo = ToolKit.Label(property.Object, null, (-370, 200), 300, color: ToolTheme.On);
        var codes = Kit.Node(content, "RewardCodeData");
        var codeInfo = ToolKit.Label(codes, null, (-370, 150), 300);
        // Seven widths, one for each field that QueryRewardCode writes by index; fewer would make
        // it run past the array, and more would run past the headings in ResetRewardCodes.
        var codeColumns = Columns(codes, [175, 175, 120, 55, 55, 75, 75]);

        // The grant's fields from the panel's top down, the code apart from them, and each action beside the field that it takes.
        var grant = ToolKit.Panel(root, (780, 580), (390, -80), "補發與兌換");
        var grantRows = ToolStrip.Down(grant, (0, 187), 720, FieldGap);
        // Each call takes the next cell down, so the order of the calls is the order on screen.
        ToolStrip Row() => ToolStrip.Across(grantRows.Cell(), (-360, 0), gap: 100);
        var packs = Row().Field("曲包（以逗號分隔）", 360);
        var stories = Row().Field("故事（以逗號分隔）", 360);
        var gemsRow = Row();
        var gems = gemsRow.Field("玉石", 360);
        // The same text that Redeem records as the note when this field is left empty.
        var note = Row().Field("備註", 360, "运营工具兑换");
        grantRows.Skip(50);
        var codeRow = Row();
        var code = codeRow.Field("兌換碼", 360);

        var (pageMarks, pageButtons) = Tabs(root, (140, 290), ["資料", "補發"]);
        // The order must match the panels in SwitchData: 0 orders, 1 property, 2 reward codes.
        var (dataMarks, dataButtons) = Tabs(content, (-360, 200), ["訂單", "資產", "獎勵碼"]);
        var page = root.Add(new Main_ParseUserMgr
        {
            inputField = input,
            TipInfo = tip,
            PageBtn = pageButtons,
            PageContent = [found, grant],
            PageMarks = pageMarks,
            QueryPageBtn = dataButtons,
            QueryPageMarks = dataMarks,
            OrderData = orders,
            PropertyData = property,
            RewardCodeData = codes,
            QueryPropertyContent = content,
            UserInfo = userInfo,
            OrderInfo = orderInfo,
            OrderColumns = orderColumns,
            PropertyInfo = propertyInfo,
            RewardCodeInfo = codeInfo,
            RewardCodeColumns = codeColumns,
            CuponSongPageInputField = packs,
            CuponStoriesInputField = stories,
            GemInputField = gems,
            NOTEInputField = note,
            CuponCodeInputField = code,
        });

        // The number picks the case in QueryUserAll: 3 falls to the default and searches the text
        // as typed, while 0 would search "abcd" as "A-abcd".
        search.Button("名稱查詢", () => page.QueryUserAll(3), width: 110);
        search.Button("A- 查詢", () => page.QueryUserAll(0), width: 110);
        search.Button("I- 查詢", () => page.QueryUserAll(1), width: 110);
        search.Button("ID 查詢", () => page.QueryUserAll(2), width: 110);
        for (var i = 0; i < pageButtons.Length; i++)
        {
            // A copy for each pass, since the handlers would otherwise share i and all pass its
            // final value, 2, which matches no panel.
            var tab = i;
            pageButtons[i].MouseUpAsButtonEvent.Add(() => page.OnPageBtn(tab));
        }

        for (var i = 0; i < dataButtons.Length; i++)
        {
            var tab = i;
            dataButtons[i].MouseUpAsButtonEvent.Add(() => page.SwitchData(tab));
        }

        gemsRow.Button("建立獎勵碼並兌換", page.Redeem, width: 260, accent: true);
        codeRow.Button("兌換", page.UseCuponCode, width: 260);
    }

    /// <summary>Tab buttons in a row from its left end, each with a mark beneath that shows while it is chosen.</summary>
    private static (DisplayObject[] Marks, UIButton[] Buttons) Tabs(DisplayObject parent, Xy leftMiddle, string[] titles)
    {
        const float Width = 120;
        var line = ToolStrip.Across(parent, leftMiddle);
        var marks = new DisplayObject[titles.Length];
        var buttons = new UIButton[titles.Length];
        for (var i = 0; i < titles.Length; i++)
        {
            var tab = line.Cell(Width);
            // No action yet: the page that the tabs switch does not exist until Build has these
            // arrays.
            buttons[i] = ToolKit.Button(tab, titles[i], default, null, Width);
            marks[i] = Kit.Plate(tab, ToolTheme.Accent, (Width, 4), (0, -(ToolTheme.ControlHeight / 2) - 5), 2).Object.Named("Chosen");
        }

        return (marks, buttons);
    }

    /// <summary>Columns of lines side by side, their headings first, filling the data tab from its left edge.</summary>
    private static Label[] Columns(DisplayObject parent, float[] widths)
    {
        var columns = new Label[widths.Length];
        var left = -ColumnsWidth / 2;
        for (var i = 0; i < widths.Length; i++)
        {
            // The position is the column's middle, so the first reward column, 175 wide from -365,
            // sits at -277.5. The 4 taken off the width keeps neighbours apart.
            columns[i] = ToolKit.Paragraph(parent, null, (widths[i] - 4, 340), (left + (widths[i] / 2), -50));
            columns[i].Markup = false;
            left += widths[i];
        }

        return columns;
    }
}
