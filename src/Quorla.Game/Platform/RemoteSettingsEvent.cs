using System.Globalization;
using Quorla.Game.Core;

namespace Quorla.Game.Platform;

/// <summary>
/// Events that remote configuration switches on for a span of server days, written "year/month/day,days". The special event
/// adds its id as a third field; it is judged once in a run.
/// </summary>
public static class RemoteSettingsEvent
{
    /// <summary>The answers of the checks.</summary>
    public const int Active = 1, Inactive = 0, NoServerTime = -1;

    private const int ShortestSchedule = 10;
    private const int ShortestTextList = 3;
    private const int LastInvalidYear = 2000;

    private static readonly DateTime NoDate = new(1990, 1, 1);
    private static readonly string[] _ComEventInfo = ["", ""];

    /// <summary>Whether the special event has been judged against a valid server time.</summary>
    public static bool isInitCheck { get; private set; }

    /// <summary>Whether the special event is on.</summary>
    public static bool ComEvent { get; private set; }

    public static int RemoteEventId { get; private set; }

    public static string ComEventTitle { get; private set; } = "神秘事件";

    /// <summary>While set, song play divides its lead times by its speed.</summary>
    public static bool AccelerationEvent { get; private set; }

    /// <summary>The songs that the special event boosts.</summary>
    public static List<int> AccelerationSongId { get; } = [];

    /// <summary>The player took the special mode for the coming play, which clears this.</summary>
    public static bool UseRemoteEvent { get; set; }

    /// <summary>Whether every timed-release song counts as released.</summary>
    public static bool TimedOnAllEnable => RemoteSyetem.GetBool("TimedOnAllEnable", false);

    /// <summary>The event's description, in the voice of the current role's style.</summary>
    public static string ComEventInfo => _ComEventInfo[RoleLibData.NowRoleData?.Style == 1 ? 0 : 1];

    /// <summary>Whether the special event is on and boosts the current song.</summary>
    public static bool RemoteEventActive => ComEvent && AccelerationSongId.Contains(MGData.SongID);

    /// <summary>Judges the special event, unless that has been done or the phone is offline.</summary>
    public static void CheckAllEvent()
    {
        if (!Phone.IsOnline || isInitCheck)
        {
            return;
        }

        ComEventCheck(result =>
        {
            ComEvent = result == Active;
            if (ComEvent)
            {
                ComEventInit();
            }
        });
    }

    /// <summary>Judges the special event and loads its texts.</summary>
    public static void ComEventCheck(Action<int> callback) => OnServerTime(callback, now =>
    {
        isInitCheck = true;
        var fields = Schedule("RemoteEvent");
        var id = 0;
        var isActive = fields.Length >= 3 && TryParse(fields[2], out id) && Covers(fields, now);
        if (isActive)
        {
            RemoteEventId = id;
        }

        ComEventTitle = EventText("ComEventTitle", Texts.EventTitle, isActive);
        _ComEventInfo[0] = EventText("ComEventInfo1", Texts.EventInfoPaper, isActive);
        _ComEventInfo[1] = EventText("ComEventInfo2", Texts.EventInfoGlass, isActive);
        return isActive;
    });

    public static void ComEventInit()
    {
        AccelerationEvent = true;
        AccelerationSongIdInit();
    }

    public static void AccelerationSongIdInit()
    {
        if (AccelerationSongId.Count == 0)
        {
            AccelerationSongId.AddRange(0, 8, 9, 10, 13, 15, 16, 18, 19, 20, 21, 25, 26);
        }
    }

    /// <summary>Judges the dated event under a remote key. Offline there is no server time.</summary>
    public static void EventCheck(string EventName, Action<int> callback)
    {
        if (Phone.IsOnline)
        {
            OnServerTime(callback, now => Covers(Schedule(EventName), now));
        }
        else
        {
            callback(NoServerTime);
        }
    }

    /// <summary>The display language's field of a remote text "traditional,simplified,English,Japanese", or else the first.</summary>
    public static string GetComLanguageInfo(string key)
    {
        var text = RemoteSyetem.GetString(key, "").Trim();
        if (text.Length < ShortestTextList)
        {
            return "";
        }

        var fields = text.Split(',');
        var position = GameData.Language.Pick(0, 1, 2, 3);
        if (position == 0 || position >= fields.Length || string.IsNullOrWhiteSpace(fields[position]))
        {
            return fields[0].Trim();
        }

        return GameData.Language == DisplayLanguage.Japanese ? LanguagReplace.ConversionJP(fields[position]) : fields[position];
    }

    /// <summary>Reads "year/month/day"; 1 January 1990 when that makes no date.</summary>
    public static DateTime ParseDateTime(string text) =>
        text.Split('/') is [var year, var month, var day, ..]
        && TryParse(year, out var y) && y is >= 1 and <= 9999
        && TryParse(month, out var m) && m is >= 1 and <= 12
        && TryParse(day, out var d) && d >= 1 && d <= DateTime.DaysInMonth(y, m)
            ? new DateTime(y, m, d)
            : NoDate;

    private static void OnServerTime(Action<int> callback, Func<DateTime, bool> isActive)
    {
        Parse_Tool.Instance.GetLastServerTime(Judge);

        void Judge(DateTime now) => callback(now.Year <= LastInvalidYear ? NoServerTime : isActive(now) ? Active : Inactive);
    }

    private static string[] Schedule(string key) =>
        RemoteSyetem.GetString(key, "") is { Length: >= ShortestSchedule } text ? text.Split(',') : [];

    private static bool Covers(string[] schedule, DateTime now)
    {
        if (schedule is not [var date, var length, ..] || date.Split('/').Length < 3 || !TryParse(length, out var days))
        {
            return false;
        }

        var elapsed = now - ParseDateTime(date);
        return elapsed >= TimeSpan.Zero && elapsed.Days < days;
    }

    private static string EventText(string key, TextId standard, bool isActive) =>
        isActive && GetComLanguageInfo(key) is { Length: > 1 } text ? text : standard.Text;

    private static bool TryParse(string text, out int number) => int.TryParse(text, CultureInfo.InvariantCulture, out number);
}
