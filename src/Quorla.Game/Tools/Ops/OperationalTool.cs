using System.Globalization;
using System.Text;

namespace Quorla.Game.Tools.Ops;

/// <summary>
/// The compensation and user-list page: grants gems from CSV lists, line by line or to a whole imported user list, imports, cuts and
/// exports user lists, turns the publisher's account list into user names, and exports the head statistics.
/// </summary>
public sealed class OperationalTool : Component
{
    /// <summary>The wait between two requests of a line-by-line grant.</summary>
    private const float LineSeconds = 0.5f;

    /// <summary>How long a line-by-line run waits for late replies before it gives its totals.</summary>
    private const float EndSeconds = 2;

    private readonly OpsDialogs files;

    private int repliesAwaited;

    private bool sending;

    public required Label UserCountText { get; init; }

    /// <summary>What the page has done, the latest line last.</summary>
    public required ToolLog Log { get; init; }

    /// <summary>Gems for each user of the list grant.</summary>
    public int UserAddJades { get; set; } = 10;

    /// <summary>Users in each cut file.</summary>
    public int CutUserCount { get; set; } = 1000;

    public int CutIndex { get; private set; }

    /// <summary>The most accounts of the user export; 0 or less exports them all.</summary>
    public int QueryUserCount { get; set; }

    public int QueryHeadCount { get; set; } = 20;

    /// <summary>The imported user list: ids and names, in step.</summary>
    public List<string> UserList { get; } = [];

    public List<string> UserNameList { get; } = [];

    public string QueryUserData { get; private set; } = "";

    public string QueryHeadData { get; private set; } = "";

    public string JadeMakeUpOutInfo { get; private set; } = "";

    public int MakeUpOKCount { get; private set; }

    public int MakeUpFailureCount { get; private set; }

    /// <summary>The failures of the last line-by-line run, a CSV line each: who, the gems, and the reply.</summary>
    public string JadeMakeFailureInfo { get; private set; } = "";

    /// <summary>Whether a line-by-line grant is sending or still waits for replies.</summary>
    public bool IsGranting => sending || repliesAwaited > 0;

    public OperationalTool() => files = new OpsDialogs(Say);

    private static Parse_Tool Client => Parse_Tool.Instance;

    public void SigningUp_Auto() => Client.SigningUp_Auto(result => Say(result == 1 ? "自動註冊完成" : "自動註冊失敗"));

    /// <summary>Reads a user list of name and id lines.</summary>
    public void InputUserList() => files.OpenCsv(text =>
    {
        CutIndex = 0;
        UserList.Clear();
        UserNameList.Clear();
        foreach (var fields in Rows(text))
        {
            if (OpsCsv.IsPair(fields))
            {
                UserNameList.Add(fields[0]);
                UserList.Add(fields[1]);
            }
        }

        ShowUserCount();
        Say("UserList: " + UserList.Count);
    }, accepted: () =>
    {
        UserList.Clear();
        UserNameList.Clear();
        ShowUserCount();
    });

    /// <summary>Saves the next part of the list, at most <see cref="CutUserCount"/> users, and takes it off the list once saved.</summary>
    public void CutUserList()
    {
        CutIndex++;
        if (UserList.Count == 0)
        {
            Say("無用戶匯入");
            ShowUserCount();
            return;
        }

        var count = Math.Min(Math.Max(CutUserCount, 1), UserList.Count);
        var text = new StringBuilder("玩家數量:").Append(count).Append('\n');
        for (var i = 0; i < count; i++)
        {
            text.Append(OpsCsv.Line(UserNameList[i], UserList[i]));
        }

        var names = UserNameList.Take(count).ToList();
        files.Save("CutUserList" + CutIndex, text.ToString(), () =>
        {
            // The list may have been imported anew while the dialog was open; then this cut no longer belongs to it.
            if (UserNameList.Count >= count && UserNameList.Take(count).SequenceEqual(names))
            {
                UserList.RemoveRange(0, count);
                UserNameList.RemoveRange(0, count);
            }

            ShowUserCount();
        });
    }

    /// <summary>Grants <see cref="UserAddJades"/> gems to every user of the list in one request.</summary>
    public void JadeMakeUp_UserList()
    {
        if (UserList.Count == 0 || UserAddJades <= 0)
        {
            Say("無用戶匯入");
            return;
        }

        Say("補償玉石開始");
        var parameters = new Dictionary<string, object> { ["UserList"] = UserList.ToList(), ["AddJades"] = UserAddJades };
        Client.callfunction("JadeMakeUp_UserList", parameters, reply =>
        {
            JadeMakeUpOutInfo = reply;
            Say(OpsReply.Explain(reply.Split('\n')[0]));
        });
    }

    public void JadeMakeInfoOut() => files.SaveIfAny("JadeMakeUpOutInfo", JadeMakeUpOutInfo);

    /// <summary>Grants gems line by line from a list of property record ids and amounts.</summary>
    public void JadeMakeUp() => GrantByLines("JadeMakeUp", "PropertyId");

    /// <summary>Grants gems line by line from a list of user names and amounts.</summary>
    public void JadeMakeUp_Username() => GrantByLines("JadeMakeUp_Username", "username");

    public void JadeMakeFailureOut() => files.SaveIfAny("JadeMakeFailureInfo", JadeMakeFailureInfo);

    /// <summary>Turns the publisher's list of accounts and their states into the backend's user names.</summary>
    public void ConvertKxSUsername() => files.OpenCsv(text =>
    {
        List<string> android = [], iPhone = [];
        foreach (var fields in Rows(text))
        {
            if (!OpsCsv.IsPair(fields))
            {
                continue;
            }

            var (list, prefix) = fields[1] switch
            {
                "on_line" => (android, "A-"),
                "ios_on_line" => (iPhone, "I-"),
                _ => (null, ""),
            };
            if (list is null)
            {
                Say("狀態錯誤帳號:" + fields[0]);
            }
            else if (!list.Contains(prefix + fields[0]))
            {
                list.Add(prefix + fields[0]);
            }
        }

        Say($"轉換完成: Android {android.Count} 個，iOS {iPhone.Count} 個");
        files.Save("MakeUp_Username", string.Concat(android.Concat(iPhone).Select(name => OpsCsv.Line(name))));
    });

    /// <summary>Exports every account, or the first <see cref="QueryUserCount"/>, as a user list.</summary>
    public void QueryUser()
    {
        QueryUserData = "";
        Say("用戶查詢中...");
        var users = Parse_Tool.Connection.StaffQuery(ParseNames.UserClass);
        if (QueryUserCount >= 1)
        {
            var first = users.OrderBy(ParseNames.CreatedAt).Limit(QueryUserCount).FindAsync();
            Client.Await(first, succeeded => Export(succeeded ? first.Result : null));
        }
        else
        {
            Client.FindAll(users, Export);
        }

        void Export(IReadOnlyList<ParseObject>? found)
        {
            if (found is null)
            {
                Say("用戶查詢失敗: " + OpsReply.Explain(Parse_Tool.Failed));
                return;
            }

            var text = new StringBuilder("玩家數量:").Append(found.Count).Append('\n');
            foreach (var user in found)
            {
                text.Append(OpsCsv.Line(user.GetOrDefault("username", ""), user.ObjectId ?? ""));
            }

            QueryUserData = text.ToString();
            Say("玩家數量:" + found.Count);
            files.Save("QueryUserData", QueryUserData);
        }
    }

    /// <summary>Exports the players who own at least <see cref="QueryHeadCount"/> heads.</summary>
    public void QueryHead() => Client.callfunction("QueryHead", new() { ["QueryCount"] = QueryHeadCount }, reply =>
    {
        QueryHeadData = reply;
        if (reply == Parse_Tool.Failed)
        {
            Say("頭像統計失敗: " + OpsReply.Explain(reply));
            return;
        }

        Say("HeadMakeOK");
        files.Save("QueryHead", reply);
    });

    protected override void OnStart()
    {
        Client.Creation();
        ShowUserCount();
    }

    private static List<string[]> Rows(string text)
    {
        try
        {
            return OpsCsv.Rows(text);
        }
        catch (InvalidDataException)
        {
            return [];
        }
    }

    private void ShowUserCount() => UserCountText.Text = "UserList: " + UserList.Count;

    /// <summary>Adds a line to the page's log.</summary>
    public void Tell(string line) => Say(line);

    private void Say(string line) => Log.Write(line);

    private void GrantByLines(string function, string key)
    {
        if (IsGranting)
        {
            Say("上一批補償仍在進行，請等它結束。");
            return;
        }

        files.OpenCsv(text =>
        {
            if (IsGranting)
            {
                Say("上一批補償仍在進行，請等它結束。");
                return;
            }

            MakeUpOKCount = 0;
            MakeUpFailureCount = 0;
            JadeMakeFailureInfo = "";
            sending = true;
            Run(Grant(function, key, Rows(text)));
        });
    }

    private IEnumerator<Wait> Grant(string function, string key, List<string[]> lines)
    {
        foreach (var fields in lines)
        {
            if (fields.Length < 2)
            {
                Refuse(fields, "格式不符: 少於兩個欄位");
                continue;
            }

            if (fields[0].Length == 0 || fields[1].Length == 0)
            {
                Refuse(fields, "格式不符: 欄位空白");
                continue;
            }

            if (!OpsForm.TryReadWhole(fields[1], out var gems) || gems <= 0)
            {
                Refuse(fields, "格式不符: 玉石須為正整數");
                yield return Wait.Seconds(LineSeconds);
                continue;
            }

            var who = fields[0];
            repliesAwaited++;
            Client.callfunction(function, new() { [key] = who, ["AddJades"] = gems }, reply =>
            {
                repliesAwaited--;
                if (reply.StartsWith("Save", StringComparison.Ordinal))
                {
                    MakeUpOKCount++;
                    Say(string.Create(CultureInfo.InvariantCulture, $"已補償 {who}: 玉石 {gems}"));
                }
                else
                {
                    Refuse([who, gems.ToString(CultureInfo.InvariantCulture)], OpsReply.Explain(reply));
                }
            });
            yield return Wait.Seconds(LineSeconds);
        }

        yield return Wait.Seconds(EndSeconds);
        sending = false;
        Say("兌換結束-成功數:" + MakeUpOKCount);
        Say("兌換結束-失敗數:" + MakeUpFailureCount);
    }

    /// <summary>Counts a line that was not granted, and keeps it with the reason, in the page's words or the server's.</summary>
    private void Refuse(string[] fields, string reason)
    {
        var (who, gems) = (fields[0], fields.Length > 1 ? fields[1] : "");
        MakeUpFailureCount++;
        JadeMakeFailureInfo += OpsCsv.Line(who, gems, reason);
        Say($"補償失敗 {who}: 玉石 {gems}，{reason}");
    }
}
