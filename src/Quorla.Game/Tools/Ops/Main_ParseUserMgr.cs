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

    private const string GrantTitle = "補發獎勵";

    private bool userExist;
    private int lookups;

    /// <summary>When the account shown last logged in, as the server answered; none until it has.</summary>
    private DateTime? lastLogIn;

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

    /// <summary>
    /// Makes a one-time code of the typed song packs, stories and gems, and redeems it at once for the account shown when the operator
    /// agrees to the question that names it. Whoever is looked up meanwhile, the code goes to that account.
    /// </summary>
    public void Redeem()
    {
        if (!UserExist || Shown() is not { } target)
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
        var contents = Contents(unlockedSongPacks, unlockedStories, specialCoin);
        UI_MessageBuy.Instance.ShowDialog_YesNo(GrantTitle, $"補發給 {target}：\n{contents}？", answer =>
        {
            if (answer == Answer.Confirmed)
            {
                Grant(target, reward);
            }
        });
    }

    /// <summary>Redeems the typed code for the account shown.</summary>
    public void UseCuponCode()
    {
        if (!UserExist || Shown() is not { } target)
        {
            Toast.ShowMessage("帐号未查询", skip: true);
            return;
        }

        RedeemFor(target, CuponCodeInputField.Text.Trim());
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

    /// <summary>"name（索引 ID id）" of the account shown; none while no account is shown.</summary>
    private Account? Shown() => UserExist && NowParseUser is { ObjectId: { } id } user ? new(id, Text(user, "username")) : null;

    private static string Contents(List<int> songPacks, List<int> stories, int gems)
    {
        var parts = new List<string>();
        if (songPacks.Count > 0)
        {
            parts.Add("曲包 " + string.Join(',', songPacks));
        }

        if (stories.Count > 0)
        {
            parts.Add("故事 " + string.Join(',', stories));
        }

        if (gems > 0)
        {
            parts.Add("玉石 " + gems.ToString(CultureInfo.InvariantCulture));
        }

        return string.Join("、", parts);
    }

    private void Grant(Account target, Dictionary<string, object> reward)
    {
        Client.callfunction("AddCuponCode1", reward, reply =>
        {
            if (reply.StartsWith("success", StringComparison.Ordinal) && reply.Split('|') is [_, { Length: > 0 } code, ..])
            {
                CuponCodeInputField.Text = code;
                RedeemFor(target, code);
                Toast.ShowMessage("奖励码:" + code + "  兑换中...", skip: false);
            }
            else
            {
                Toast.ShowMessage("奖励码建立失败" + OpsReply.Explain(reply) + "\n（" + target + "）", skip: true);
            }
        });
    }

    /// <summary>Redeems a code for an account, names the account in the result, and shows what it now has if it is still shown.</summary>
    private void RedeemFor(Account target, string code) => Parse_CuponCode.UseCuponCode(code, target.Id, answer =>
    {
        Toast.ShowMessage(OpsReply.Explain(answer) + "\n帳號: " + target, skip: true);
        if (Shown() == target)
        {
            QueryProperty(() => QueryRewardCode(static () => { }), quietly: true);
        }
    });

    /// <summary>Shows no account: the panel, the property and the reward codes are emptied, and grants are refused.</summary>
    private void ClearShown()
    {
        NowParseUser = null;
        lastLogIn = null;
        UserExist = false;
        ParseUserInfoUpdate();
        PropertyData.Text = "";
        PropertyInfo.Text = "";
        ResetRewardCodes();
    }

    private void Lookup(string typed, string key, bool byId)
    {
        // A later look-up outranks the answer of an earlier one, which must not bring its account back.
        var lookup = ++lookups;
        ClearShown();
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
            if (lookup != lookups)
            {
                return;
            }

            if (found is null)
            {
                TipInfo.Text = "查詢結束，異常錯誤。";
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
            QueryLastLogIn();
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
            .Append("最後登入時間:").Append(When(lastLogIn)).Append('\n')
            .Append("帳號建立時間:").Append(When(user.CreatedAt)).Append('\n')
            .Append("帳號暱稱:").Append(Text(user, "nickname")).Append('\n')
            .Append("最後錢幣數:").Append(Text(user, "coin")).Append('\n')
            .Append("每日任務次數:").Append(Text(user, "dailyLife")).Append('\n')
            .Append("期限任務次數:").Append(Text(user, "weeklyLife")).Append('\n')
            .Append("期限任務進度:").Append(Text(user, "weeklyProgress")).Append('\n')
            .ToString();
    }

    /// <summary>
    /// Asks the server when the account shown last logged in, which its record does not say, and shows it with the account's
    /// fields. Nothing is shown when the account has no session left, or the answer does not come.
    /// </summary>
    private void QueryLastLogIn()
    {
        if (!UserExist || NowParseUser?.ObjectId is not { } user)
        {
            return;
        }

        Client.callfunction("LastLogIn", new() { ["user"] = user }, reply =>
        {
            if (NowParseUser?.ObjectId == user
                && DateTime.TryParse(reply, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var start))
            {
                lastLogIn = start;
                ParseUserInfoUpdate();
            }
        });
    }

    /// <param name="next">The look-up's next step.</param>
    /// <param name="quietly">Without the toast, which would hide a grant's result.</param>
    private void QueryProperty(Action next, bool quietly = false)
    {
        if (!UserExist || NowParseUser?.ObjectId is not { } owner)
        {
            next();
            return;
        }

        if (!quietly)
        {
            Toast.ShowMessage("资产查詢中", skip: false);
        }

        Client.callfunction("GetPropertyInfo", new() { ["owner"] = owner }, reply =>
        {
            // The answer of an account that is no longer shown ends its look-up.
            if (NowParseUser?.ObjectId != owner)
            {
                return;
            }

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
            if (NowParseUser?.ObjectId != user)
            {
                return;
            }

            ResetRewardCodes();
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

    /// <summary>An account as a grant names it.</summary>
    private sealed record Account(string Id, string Name)
    {
        public override string ToString() => $"{Name}（索引 ID {Id}）";
    }
}
