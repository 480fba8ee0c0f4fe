using System.Globalization;

namespace Quorla.Game.Tools.Ops;

/// <summary>One shared code of the coupon tool's list: what its row shows, its marks, and its delete.</summary>
public sealed class UI_CuponInfoObj(Tool_AddCuponCode page)
{
    private const string Mark = "\n<color=#FFE300>{0} </color>";

    /// <summary>The code's record, or none for a row that shows nothing.</summary>
    public ParseObject? Data { get; private set; }

    public bool IsShown { get; private set; }

    /// <summary>Whether the delete may be asked for; off while a deletion of this code waits for its reply.</summary>
    public bool CanDelete { get; private set; }

    public string IdText { get; private set; } = "";

    public string SpecialCoinText { get; private set; } = "";

    public string CoinText { get; private set; } = "";

    public string SongPageText { get; private set; } = "";

    public string StoryText { get; private set; } = "";

    public string AmountMaxText { get; private set; } = "";

    public string AmountText { get; private set; } = "";

    public string SDateText { get; private set; } = "";

    public string DayText { get; private set; } = "";

    public string NoteText { get; private set; } = "";

    /// <summary>Shows one "Cupon_Com" record, and marks it used up, not open yet or expired.</summary>
    public void ResetObj(ParseObject data)
    {
        (Data, CanDelete, IsShown) = (data, true, true);
        var amountMax = data.GetOrDefault("AmountMax", 0);
        var amount = data.GetOrDefault("Amount", 0);
        var day = data.GetOrDefault("Day", 0);
        // The server's time comes as its wall clock reads, and its clock is this machine's or one in its zone.
        var opens = data.GetOrDefault<DateTime?>("SDate", null) is { } utc
            ? TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), Clock.Wall.LocalTimeZone)
            : (DateTime?)null;
        IdText = data.ObjectId ?? "";
        SpecialCoinText = Whole(data.GetOrDefault("specialCoin", 0));
        CoinText = Whole(data.GetOrDefault("coin", 0));
        AmountMaxText = Whole(amountMax);
        AmountText = Whole(amount);
        DayText = Whole(day);
        SongPageText = Ids(data, "unlockedSongPacks");
        StoryText = Ids(data, "unlockedStories");
        SDateText = opens?.ToString("d", CultureInfo.CurrentCulture) ?? "";
        NoteText = data.GetOrDefault("NOTE", "");
        if (amountMax >= 0 && amount >= amountMax)
        {
            AmountText += string.Format(CultureInfo.InvariantCulture, Mark, "次數用盡");
        }

        if (opens is not { } first)
        {
            return;
        }

        Parse_Tool.Instance.GetLastServerTime(now =>
        {
            // A time request that failed answers a date long past, which would mark every code not open yet.
            if (Data != data || !Parse_Tool.IsServerTime(now))
            {
                return;
            }

            if (now < first)
            {
                SDateText += string.Format(CultureInfo.InvariantCulture, Mark, "尚未開放");
            }

            if (day >= 0 && now > first.AddDays(day))
            {
                SDateText += string.Format(CultureInfo.InvariantCulture, Mark, "超出使用期限");
            }

            page.RowChanged();
        });
    }

    /// <summary>Hides the row; it keeps no record.</summary>
    public void Hide() => (Data, IsShown, CanDelete) = (null, false, false);

    /// <summary>Asks whether to delete the code, and deletes it from the server when the answer is yes.</summary>
    public void DelObj()
    {
        if (Data is not { ObjectId: { } id } || !CanDelete || page.MyStatus == Tool_AddCuponCode.status.wait)
        {
            return;
        }

        page.MyStatus = Tool_AddCuponCode.status.wait;
        UI_MessageBuy.Instance.ShowDialog_YesNo("刪除通用兌換碼", "是否刪除此兌換碼?", answer =>
        {
            if (answer != Answer.Confirmed)
            {
                page.MyStatus = Tool_AddCuponCode.status.Show;
                return;
            }

            CanDelete = false;
            page.RowChanged();
            var parameters = new Dictionary<string, object> { ["objId"] = id, ["class"] = "Cupon_Com" };
            Parse_Tool.Instance.callfunction("DelParseObject", parameters, reply =>
            {
                if (reply is Parse_Tool.Failed or "destroy Error")
                {
                    CanDelete = true;
                    page.Tell("刪除失敗: " + OpsReply.Explain(reply));
                }
                else
                {
                    Hide();
                    UIMessage.Instance.ShowMessage("已刪除此兌換碼資料", skip: true);
                }

                page.MyStatus = Tool_AddCuponCode.status.Show;
                page.RowChanged();
            });
        });
    }

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Ids(ParseObject data, string field) =>
        data.ContainsKey(field)
            ? string.Concat(data.GetList<int>(field).Select(id => id.ToString(CultureInfo.InvariantCulture) + ","))
            : "";
}
