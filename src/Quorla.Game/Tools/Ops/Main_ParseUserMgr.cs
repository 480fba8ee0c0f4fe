using System.Globalization;
using System.Text;

namespace Quorla.Game.Tools.Ops;

/// <summary>
/// Customer service's page: looks one account up by name or id, shows its fields, its property record and the reward codes it has
/// redeemed, and grants it song packs, stories and gems through a one-time code made and redeemed at once.
/// </summary>
public sealed class Main_ParseUserMgr : Component
{
    /// <summary>The shortest text that a lookup accepts, as typed, before any prefix.</summary>
    private const int ShortestLookup = 4;

    /// <summary>The fields of a property reply; fewer mean that the account has none.</summary>
    private const int PropertyFields = 9;

    /// <summary>The fields of a reward-code line that the tab shows.</summary>
    private const int RewardCodeFields = 7;

    private bool userExist;

    public required InputField inputField { get; init; }

    public required Label TipInfo { get; init; }

    /// <summary>The page's tabs and their panels.</summary>
    public required UIButton[] PageBtn { get; init; }

    public required DisplayObject[] PageContent { get; init; }

    /// <summary>The marks under the tabs and the data tabs; only the chosen one's shows.</summary>
    public required DisplayObject[] PageMarks { get; init; }

    /// <summary>The three data tabs: orders, property, reward codes.</summary>
    public required UIButton[] QueryPageBtn { get; init; }

    public required DisplayObject[] QueryPageMarks { get; init; }

    public required DisplayObject OrderData { get; init; }

    public required Label PropertyData { get; init; }

    public required DisplayObject RewardCodeData { get; init; }

    public required DisplayObject QueryPropertyContent { get; init; }

    public required Label UserInfo { get; init; }

    public required Label OrderInfo { get; init; }

    /// <summary>The eight columns of the order tab.</summary>
    public required Label[] OrderColumns { get; init; }

    public required Label PropertyInfo { get; init; }

    public required Label RewardCodeInfo { get; init; }

    /// <summary>The seven columns of the reward-code tab: created, updated, id, gems, coins, song packs, stories.</summary>
    public required Label[] RewardCodeColumns { get; init; }

    public required InputField CuponSongPageInputField { get; init; }

    public required InputField CuponStoriesInputField { get; init; }

    public required InputField GemInputField { get; init; }

    public required InputField NOTEInputField { get; init; }

    public required InputField CuponCodeInputField { get; init; }

    /// <summary>The account found last.</summary>
    public ParseObject? NowParseUser { get; private set; }

    public int OrderDataCount { get; private set; }

    /// <summary>An account is found; the property panel shows only then.</summary>
    public bool UserExist
    {
        get => userExist;
        private set
        {
            userExist = value;
            QueryPropertyContent.SetShown(value);
        }
    }

    public List<int> unlockedSongPacks { get; } = [];

    public List<int> unlockedStories { get; } = [];

    public int specialCoin { get; private set; }

    private static Parse_Tool Client => Parse_Tool.Instance;

    private static UIMessage Toast => UIMessage.Instance;

    /// <summary>Shows one of the page's tabs.</summary>
    public void OnPageBtn(int id) => Choose(PageContent, PageMarks, id);

    /// <summary>Shows one of the data tabs: 0 orders, 1 property, 2 reward codes.</summary>
    public void SwitchData(int t) => Choose([OrderData, PropertyData.Object, RewardCodeData], QueryPageMarks, t);

    /// <summary>Looks the text up: 0 as an Android name, 1 as an iPhone name of the publisher's log-in, 2 as an id, else as is.</summary>
    public void QueryUserAll(int platform)
    {
        switch (platform)
        {
            case 0:
                Lookup(inputField.Text, "A-" + inputField.Text, byId: false);
                break;
            case 1:
                Lookup(inputField.Text, "I-" + inputField.Text, byId: false);
                break;
            case 2:
                QueryUserId(inputField.Text);
                break;
            default:
                QueryUserAll(inputField.Text);
                break;
        }
    }

    public void QueryUserAll(string Queryname) => Lookup(inputField.Text, Queryname, byId: false);

    public void QueryUserId(string QueryId) => Lookup(inputField.Text, QueryId, byId: true);

    /// <summary>Makes a one-time code of the typed song packs, stories and gems, and redeems it for the account at once.</summary>
    public void Redeem()
    {
        if (!UserExist)
        {
            Toast.ShowMessage("帐号未查询", skip: true);
            return;
        }

        if (CuponSongPageInputField.Text.Length == 0 && CuponStoriesInputField.Text.Length == 0 && GemInputField.Text.Length == 0)
        {
            Toast.ShowMessage("输入资讯不足", skip: true);
            return;
        }

        unlockedSongPacks.Clear();
        unlockedStories.Clear();
        specialCoin = 0;
        if (!OpsForm.TryReadIds(CuponSongPageInputField.Text, unlockedSongPacks)
            || !OpsForm.TryReadIds(CuponStoriesInputField.Text, unlockedStories)
            || !OpsForm.TryReadAmount(GemInputField.Text, out var gems))
        {
            TipInfo.Text = "補發內容須為整數（以逗號分隔），未送出。";
            return;
        }

        specialCoin = gems;
        var note = NOTEInputField.Text.Length > 0 ? "工具_" + NOTEInputField.Text : "运营工具兑换";
        var reward = OpsForm.Reward(songPacks: unlockedSongPacks, stories: unlockedStories, specialCoin: specialCoin);
        reward["NOTE"] = note;
        Client.callfunction("AddCuponCode1", reward, reply =>
        {
            if (reply.StartsWith("success", StringComparison.Ordinal) && reply.Split('|') is [_, { Length: > 0 } code, ..])
            {
                CuponCodeInputField.Text = code;
                UseCuponCode();
                Toast.ShowMessage("奖励码:" + code + "  兑换中...", skip: false);
            }
            else
            {
                Toast.ShowMessage("奖励码建立失败" + OpsReply.Explain(reply), skip: true);
            }
        });
    }

    /// <summary>Redeems the typed code for the account found.</summary>
    public void UseCuponCode()
    {
        if (!UserExist || NowParseUser?.ObjectId is not { } userId)
        {
            Toast.ShowMessage("帐号未查询", skip: true);
            return;
        }

        var code = CuponCodeInputField.Text.Trim();
        Parse_CuponCode.UseCuponCode(code, userId, answer => Toast.ShowMessage(OpsReply.Explain(answer), skip: true));
    }

    protected override void OnStart()
    {
        UserExist = false;
        Client.Creation();
        OnPageBtn(0);
        SwitchData(0);
        ResetOrders();
        ResetRewardCodes();
    }

    private static void Choose(DisplayObject[] panels, DisplayObject[] marks, int chosen)
    {
        for (var i = 0; i < panels.Length; i++)
        {
            panels[i].SetShown(i == chosen);
            marks[i].SetShown(i == chosen);
        }
    }

    private static string Text(ParseObject record, string field) =>
        Convert.ToString(record.Find(field), CultureInfo.CurrentCulture) ?? "";

    private static string When(DateTime? time) => time?.ToString("G", CultureInfo.CurrentCulture) ?? "";

    private void Lookup(string typed, string key, bool byId)
    {
        if (typed.Length < ShortestLookup)
        {
            TipInfo.Text = byId ? "userId输入太短" : "username输入太短";
            return;
        }

        Toast.ShowMessage("用户查询中", skip: false);
        TipInfo.Text = (byId ? "查詢ID:" : "查詢:") + key;
        var query = Parse_Tool.Connection.StaffQuery(ParseNames.UserClass).WhereEqualTo(byId ? ParseNames.ObjectId : "username", key);
        Client.FindAll(query, found =>
        {
            if (found is null)
            {
                TipInfo.Text = "查詢結束，異常錯誤。";
                UserExist = false;
                NowParseUser = null;
            }
            else
            {
                foreach (var record in found)
                {
                    NowParseUser = record;
                }

                UserExist = found.Count > 0;
                TipInfo.Text = found.Count > 0 ? $"查詢結束，共{found.Count}個用戶。" : "查詢結束，無此用戶。";
            }

            ResetOrders();
            ParseUserInfoUpdate();
            if (!UserExist)
            {
                Toast.ShowMessage(found is null ? TipInfo.Text + "\n" + OpsReply.Explain(Parse_Tool.Failed) : TipInfo.Text, skip: true);
                return;
            }

            QueryProperty(() => QueryRewardCode(Toast.OffMessage));
        });
    }

    private void ResetOrders()
    {
        OrderInfo.Text = "";
        OrderDataCount = 0;
        string[] headings = ["日期", "订单ID", "产品ID", "销售金额", "帐号索引", "帐号ID", "兑换", "版本"];
        for (var i = 0; i < OrderColumns.Length; i++)
        {
            OrderColumns[i].Text = headings[i] + "\n";
        }
    }

    private void ParseUserInfoUpdate()
    {
        if (!UserExist || NowParseUser is not { } user)
        {
            UserInfo.Text = "查詢結束，無此用戶";
            NowParseUser = null;
            return;
        }

        UserInfo.Text = new StringBuilder()
            .Append("索引 ID:  ").Append(user.ObjectId).Append('\n')
            .Append("帳號ID:  ").Append(Text(user, "username")).Append('\n')
            .Append("最後登入時間:").Append(When(user.UpdatedAt)).Append('\n')
            .Append("帳號建立時間:").Append(When(user.CreatedAt)).Append('\n')
            .Append("帳號暱稱:").Append(Text(user, "nickname")).Append('\n')
            .Append("最後錢幣數:").Append(Text(user, "coin")).Append('\n')
            .Append("每日任務次數:").Append(Text(user, "dailyLife")).Append('\n')
            .Append("期限任務次數:").Append(Text(user, "weeklyLife")).Append('\n')
            .Append("期限任務進度:").Append(Text(user, "weeklyProgress")).Append('\n')
            .ToString();
    }

    private void QueryProperty(Action next)
    {
        if (!UserExist || NowParseUser?.ObjectId is not { } owner)
        {
            next();
            return;
        }

        Toast.ShowMessage("资产查詢中", skip: false);
        Client.callfunction("GetPropertyInfo", new() { ["owner"] = owner }, reply =>
        {
            var fields = reply.Split('|');
            if (fields.Length >= PropertyFields)
            {
                PropertyData.Text = "資產索引:  " + fields[0] + "\n" + string.Concat(
                    new[] { "建立時間:  ", "更新時間:  ", "玉石: ", "曲包: ", "故事: ", "sp譜: ", "角色: ", "頭像: " }
                        .Select((label, i) => label + fields[i + 1] + "\n"));
                PropertyInfo.Text = "有資產";
            }
            else
            {
                PropertyData.Text = OpsReply.Explain(reply);
                PropertyInfo.Text = "無資產";
            }

            next();
        });
    }

    private void ResetRewardCodes()
    {
        RewardCodeInfo.Text = "";
        string[] headings = ["建立時間", "更新時間", "獎勵碼索引", "玉石", "錢幣", "曲包", "故事"];
        for (var i = 0; i < RewardCodeColumns.Length; i++)
        {
            RewardCodeColumns[i].Text = headings[i] + "\n";
        }
    }

    private void QueryRewardCode(Action next)
    {
        ResetRewardCodes();
        if (!UserExist || NowParseUser?.ObjectId is not { } user)
        {
            next();
            return;
        }

        Client.callfunction("QueryRewardCode", new() { ["user"] = user }, reply =>
        {
            var count = 0;
            foreach (var line in reply.Split('\n'))
            {
                var fields = line.Split('|');
                if (fields.Length >= RewardCodeFields)
                {
                    count++;
                    for (var i = 0; i < RewardCodeFields; i++)
                    {
                        RewardCodeColumns[i].Text += fields[i] + "\n";
                    }
                }
            }

            RewardCodeInfo.Text = "獎勵碼數量:" + count + (reply == Parse_Tool.Failed ? "  " + OpsReply.Explain(reply) : "");
            next();
        });
    }
}
