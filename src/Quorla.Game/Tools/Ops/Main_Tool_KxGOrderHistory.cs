/*
 * Runs three exports that share one busy state, MyProcess: a click is ignored unless it is
 * Standby, and each way out of an export sets it back. GetData queries the orders and hands them
 * to Report, which gathers the figures in one pass and writes three CSV files from them. QueryHead
 * and GetActivePropertyInfo call a server function and leave its reply to WriteReply, which saves
 * it under a head line. The account count is asked for separately and appears in the head-count
 * file's first line.
 */
using System.Globalization;
using System.Text;

namespace Quorla.Game.Tools.Ops;

/// <summary>
/// The order reports: the order list with paying players and revenue per platform and per day, the players by head count, and the
/// property records active lately, each written into the export folder. It reads and changes nothing on the server.
/// </summary>
public sealed class Main_Tool_KxGOrderHistory : Component
{
    /// <summary>The records asked of the active-property report.</summary>
    private const int ActiveLimit = 10000;

    /// <summary>The hours from UTC to the time in which the reports date orders.</summary>
    private const int ReportHours = 8;

    /// <summary>
    /// The wait between OnStart and the first request for the account count.
    /// </summary>
    private const float PlayerCountDelay = 1;

    /// <summary>
    /// Distinct Android payers over the whole report; Report clears it before it counts.
    /// </summary>
    private readonly List<string> androidUsers = [];

    private readonly List<string> iOSUsers = [];

    /// <summary>
    /// Whether an export is running; wait turns further export clicks away.
    /// </summary>
    public enum Process
    {
        Standby = 0,
        wait = 1,
    }

    public Process MyProcess { get; private set; } = Process.Standby;

    public required Label Info { get; init; }

    public required InputField InputFieldDay { get; init; }

    /// <summary>
    /// The outcome line shared by the head-count and active-property exports; the order report
    /// writes to Info.
    /// </summary>
    public required Label Info_QueryHead { get; init; }

    public required InputField InputFieldHeadCount { get; init; }

    public required InputField InputFieldActivePropertyDay { get; init; }

    public required Label SavePathText { get; init; }

    /// <summary>
    /// The days last asked for; below 1 the order query has no date limit.
    /// </summary>
    public int MiniDay { get; private set; }

    /// <summary>
    /// The orders read so far in Report, which also numbers the orders that have no player.
    /// </summary>
    public int DataCount { get; private set; }

    public int AndUserCount { get; private set; }

    public int iOSUserCount { get; private set; }

    public int AndRevenue { get; private set; }

    public int iOSRevenue { get; private set; }

    /// <summary>The number of accounts on the server: -1 not asked yet, 0 while asking or when the count failed.</summary>
    public int ParseUserTotalCount { get; private set; } = -1;

    public int QueryHeadCount { get; private set; }

    /// <summary>
    /// The last reply as received, kept even when the request failed.
    /// </summary>
    public string QueryHeadData { get; private set; } = "";

    public string SavePath => OpsFiles.ExportFolder;

    private static Parse_Tool Client => Parse_Tool.Instance;

    /// <summary>Reads the orders of the last days typed (all of them for none) and writes the three order reports.</summary>
    public void GetData()
    {
        if (MyProcess != Process.Standby)
        {
            return;
        }

        ComSEPlayer.Instance.Play_Click();
        MyProcess = Process.wait;
        Info.Text = "查詢中...";
        // Empty or unreadable text becomes 0, which means all orders.
        MiniDay = ReadWhole(InputFieldDay.Text);
        var orders = Parse_Tool.Connection.StaffQuery("KxGOrderHistory");
        if (MiniDay >= 1)
        {
            // The window runs back from this moment, not from midnight: 3 typed at 10:00 UTC
            // reaches back to 10:00 UTC three days before.
            orders = orders.WhereGreaterThan(ParseNames.CreatedAt, Clock.UtcNow.AddDays(-MiniDay));
        }

        // Oldest first, so that Report meets the dates in order and the daily file comes out
        // sorted.
        Client.FindAll(orders.OrderBy(ParseNames.CreatedAt), records =>
        {
            if (records is null)
            {
                ComSEPlayer.Instance.Play_Error();
                MyProcess = Process.Standby;
                Info.Text = "訂單查詢失敗: " + OpsReply.Explain(Parse_Tool.Failed);
                return;
            }

            Report(records);
        });
    }

    /// <summary>Exports the players who own at least the typed number of heads.</summary>
    public void QueryHead()
    {
        if (MyProcess != Process.Standby)
        {
            return;
        }

        // Makes sure the count has been asked for, but does not wait for it: if the reply below
        // comes first, the head says TotalPlayers:0.
        QueryPlayerCount();
        ComSEPlayer.Instance.Play_Click();
        MyProcess = Process.wait;
        QueryHeadCount = ReadWhole(InputFieldHeadCount.Text);
        Info_QueryHead.Text = "匯出中...";
        Client.callfunction("QueryHead", new() { ["QueryCount"] = QueryHeadCount }, reply =>
        {
            QueryHeadData = reply;
            // Leaves two pieces of the split out of the count: a reply of a line feed, two player
            // lines and a closing line feed splits into 4 and gives 2. For a failed request the
            // figure goes unused, as WriteReply stops before it writes the head.
            var matches = reply.Split('\n').Length - 2;
            var players = Math.Max(ParseUserTotalCount, 0);
            var head = string.Create(CultureInfo.InvariantCulture, $"Player ID,Head Count,TotalPlayers:{players},Match Count:{matches},");
            WriteReply("QueryHead", reply, head);
        });
    }

    /// <summary>Asks the server once for the number of accounts.</summary>
    public void QueryPlayerCount()
    {
        // Zero turns the call away too, so a second call while the request is out sends nothing.
        if (ParseUserTotalCount >= 0)
        {
            return;
        }

        ParseUserTotalCount = 0;
        Client.GetParseUserTotalCount(count => ParseUserTotalCount = count);
    }

    /// <summary>Exports the property records saved in the typed number of days.</summary>
    public void GetActivePropertyInfo()
    {
        if (MyProcess != Process.Standby)
        {
            return;
        }

        ComSEPlayer.Instance.Play_Click();
        MyProcess = Process.wait;
        var days = ReadWhole(InputFieldActivePropertyDay.Text);
        // Unlike the order report, 0 does not mean everything here. The state is already wait, so
        // it must go back to Standby before returning or the page would accept no further export.
        if (days <= 0)
        {
            Info_QueryHead.Text = "輸入日期資料錯誤";
            MyProcess = Process.Standby;
            return;
        }

        Info_QueryHead.Text = "匯出中...";
        Client.callfunction("GetActivePropertyInfo", new() { ["limit"] = ActiveLimit, ["subTimer"] = days },
            reply => WriteReply("QueryActiveProperty", reply, "Player Id,Property Id,Head Count,specialCoin,Count:"));
    }

    public void Close() => Device.Host.Quit();

    /// <summary>The platform's name in the order list: 0 and 2 are Android, 1 is iOS.</summary>
    public static string PlatformName(int platform) => platform switch
    {
        0 or 2 => "Android",
        1 => "iOS",
        _ => "other",
    };

    /// <summary>
    /// Makes the export folder before any report can write to it, and calls Creation before the
    /// delayed count uses the client.
    /// </summary>
    protected override void OnStart()
    {
        OpsFiles.MakeExportFolder();
        SavePathText.Text = OpsFiles.ExportFolderText;
        Client.Creation();
        After(PlayerCountDelay, QueryPlayerCount);
    }

    /// <summary>A whole number typed, or 0 for none.</summary>
    private static int ReadWhole(string text) => OpsForm.TryReadWhole(text, out var value) ? value : 0;

    /// <summary>
    /// Puts the value under the date, or combines it with the one there: 30 and then 60 on one date
    /// leave 90.
    /// </summary>
    private static void Add<T>(Dictionary<string, T> map, string date, T value, Func<T, T, T> sum)
        where T : notnull => map[date] = map.TryGetValue(date, out var had) ? sum(had, value) : value;

    /// <summary>
    /// Lists a user once per date, so the length of a date's list is its number of paying players.
    /// </summary>
    private static void AddUser(Dictionary<string, List<string>> map, string date, string user)
    {
        if (!map.TryGetValue(date, out var users))
        {
            // The map and the local share one list, so the user added below is in the map as well.
            map[date] = users = [];
        }

        if (!users.Contains(user))
        {
            users.Add(user);
        }
    }

    /// <summary>
    /// The user field may hold a pointer or a whole object; both give the id, and anything else
    /// gives an empty string.
    /// </summary>
    private static string UserIdOf(ParseObject order) => order.Find("user") switch
    {
        ParsePointer pointer => pointer.ObjectId,
        ParseObject user => user.ObjectId ?? "",
        _ => "",
    };

    /// <summary>
    /// Turns the orders into the three files. The figures all come from the same pass over the
    /// records, and MyProcess returns to Standby after the writing, whether it succeeded or failed
    /// on the disk.
    /// </summary>
    private void Report(IReadOnlyList<ParseObject> records)
    {
        // These totals and the two user lists outlive a run, so without the reset a second report
        // would add to the first.
        DataCount = AndRevenue = iOSRevenue = 0;
        androidUsers.Clear();
        iOSUsers.Clear();
        var rows = new StringBuilder();
        Dictionary<string, List<string>> users = [], usersIOS = [], usersAndroid = [];
        Dictionary<string, int> revenue = [], revenueIOS = [], revenueAndroid = [];
        List<string> dates = [];
        foreach (var order in records)
        {
            DataCount++;
            var orderId = order.GetOrDefault("orderId", "");
            // The prefixes are matched by case: C_12 is New, while c_12 and a missing order id are
            // Old.
            var kind = orderId.StartsWith("C_", StringComparison.Ordinal) || orderId.StartsWith("M_", StringComparison.Ordinal)
                || orderId.StartsWith("S_", StringComparison.Ordinal) ? "New" : "Old";
            // The shift can move an order to the next day: 17:30 UTC on 1 March is dated 3/2 at
            // 01:30. An order without a creation time gets the earliest date, 1/1/1, at 08:00.
            var time = (order.CreatedAt ?? default).AddHours(ReportHours);
            var date = string.Create(CultureInfo.InvariantCulture, $"{time.Year}/{time.Month}/{time.Day}");
            var price = order.GetOrDefault("Price", 0);
            var platform = order.GetOrDefault("platform", -1);
            var userId = UserIdOf(order);
            // Line quotes the fields where needed and ends the row with a line feed. It leaves the
            // --- of a missing user or name as it is, since a row of dashes does not count as a
            // formula.
            rows.Append(OpsCsv.Line(
                date, "at " + time.ToString("HH:mm:ss", CultureInfo.InvariantCulture), PlatformName(platform), orderId,
                order.GetOrDefault("SKU", ""), price.ToString(CultureInfo.InvariantCulture), userId.Length > 0 ? userId : "---",
                order.GetOrDefault("username", "---"), kind));

            // An order without a player counts as a player of its own.
            var user = userId.Length > 0 ? userId : "unknown" + DataCount.ToString(CultureInfo.InvariantCulture);
            // Must come before revenue gets its entry for the date; that missing entry is what
            // shows the date to be new, so each date is listed once.
            if (!revenue.ContainsKey(date))
            {
                dates.Add(date);
            }

            Add(revenue, date, price, static (a, b) => a + b);
            AddUser(users, date, user);
            // Platform 1 goes to the iOS figures, 0 and 2 to the Android ones. Any other value,
            // such as the -1 of an order without a platform, counts in the order list and the
            // date's overall columns.
            if (platform == 1)
            {
                iOSRevenue += price;
                Add(revenueIOS, date, price, static (a, b) => a + b);
                AddDistinct(iOSUsers, user);
                AddUser(usersIOS, date, user);
            }
            else if (platform is 0 or 2)
            {
                AndRevenue += price;
                Add(revenueAndroid, date, price, static (a, b) => a + b);
                AddDistinct(androidUsers, user);
                AddUser(usersAndroid, date, user);
            }
        }

        AndUserCount = androidUsers.Count;
        iOSUserCount = iOSUsers.Count;
        Info.Text = "匯出..." + DataCount + "筆";
        // Taken once, so that the three file names carry the same stamp.
        var stamp = OpsFiles.TimeStamp();
        // The totals stand in the same line as the column names, so the line feed comes after the
        // last of them: 3 Android and 2 iOS payers end it with AllUser,5,AndUser,3,iOSUser,2.
        var history = new StringBuilder("Date,Time,platform,orderId,Product ID,Price,userId,username,orderVer")
            .Append(CultureInfo.InvariantCulture, $",,,AllUser,{AndUserCount + iOSUserCount},")
            .Append(CultureInfo.InvariantCulture, $"AndUser,{AndUserCount},iOSUser,{iOSUserCount}\n")
            .Append(rows);
        var total = new StringBuilder(",PayPlayerCount,Revenue\n")
            .Append(CultureInfo.InvariantCulture, $"Android,{AndUserCount},{AndRevenue}\n")
            .Append(CultureInfo.InvariantCulture, $"iOS,{iOSUserCount},{iOSRevenue}\n")
            .Append(CultureInfo.InvariantCulture, $"ALL,{AndUserCount + iOSUserCount},{AndRevenue + iOSRevenue}\n");
        var daily = new StringBuilder("Date,User_All,User_iOS,User_And,Revenue_All,Revenue_iOS,Revenue_And\n");
        foreach (var date in dates)
        {
            // A date without orders on one platform gets 0 there: a single Android order of 30
            // gives the date and then 1,0,1,30,0,30.
            daily.Append(CultureInfo.InvariantCulture, $"{date},{Count(users, date)},{Count(usersIOS, date)},{Count(usersAndroid, date)},")
                .Append(CultureInfo.InvariantCulture, $"{revenue.GetValueOrDefault(date)},{revenueIOS.GetValueOrDefault(date)},")
                .Append(CultureInfo.InvariantCulture, $"{revenueAndroid.GetValueOrDefault(date)}\n");
        }

        // The files are written in turn, so a failure at the second leaves the first in the folder
        // and skips the third.
        try
        {
            OpsFiles.Write("OrderHistory" + stamp + ".csv", history.ToString());
            OpsFiles.Write("TotalRevenue" + stamp + ".csv", total.ToString());
            OpsFiles.Write("UserRevenueStat" + stamp + ".csv", daily.ToString());
            Info.Text = "匯出成功" + DataCount + "筆";
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            ComSEPlayer.Instance.Play_Error();
            Info.Text = "匯出失敗: " + failure.Message;
        }

        MyProcess = Process.Standby;

        static int Count(Dictionary<string, List<string>> map, string date) => map.TryGetValue(date, out var list) ? list.Count : 0;

        static void AddDistinct(List<string> list, string user)
        {
            if (!list.Contains(user))
            {
                list.Add(user);
            }
        }
    }

    /// <summary>Writes a report function's reply under its head; a failed request writes nothing.</summary>
    private void WriteReply(string name, string reply, string head)
    {
        // Checked before writing, so that the failure text does not end up in a file as if it were
        // data.
        if (reply == Parse_Tool.Failed)
        {
            ComSEPlayer.Instance.Play_Error();
            Info_QueryHead.Text = "匯出失敗: " + OpsReply.Explain(reply);
            MyProcess = Process.Standby;
            return;
        }

        try
        {
            // Nothing separates head and reply: whatever the reply holds before its first line
            // feed continues the head line.
            var written = OpsFiles.Write(name + OpsFiles.TimeStamp() + ".csv", head + reply);
            Info_QueryHead.Text = "匯出成功，檔名:\n" + Path.GetFileName(written);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            ComSEPlayer.Instance.Play_Error();
            Info_QueryHead.Text = "匯出失敗: " + failure.Message;
        }

        MyProcess = Process.Standby;
    }
}
