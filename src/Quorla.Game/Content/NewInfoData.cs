using Quorla.Game.Platform;

namespace Quorla.Game.Content;

/// <summary>The news library: built-in news, remote news and announcements, newest first, one to a page.</summary>
public static partial class NewInfoData
{
    private const int _MaxPage = 6;
    private const int RemoteSlots = 10;

    public static bool isInitialized { get; private set; }

    public static List<NewData> NewDataLib { get; } = [];

    /// <summary>The number of pages.</summary>
    public static int MaxPage => Math.Min(_MaxPage, NewDataLib.Count);

    /// <summary>The page on show. Stepping past either end wraps round.</summary>
    public static int PageId
    {
        get;
        set => field = value < 0 ? Math.Max(MaxPage - 1, 0) : value < MaxPage ? value : 0;
    }

    /// <summary>How often the news have been loaded.</summary>
    internal static int LoadCount { get; private set; }

    private static string BuiltInText => Resources.Text(GameData.AreaVer == GameData.areaVer.Cn ? "Data/NewInfo_CN" : "Data/NewInfo") ?? "";

    /// <summary>Loads the news, once. Remote items join later, when the server date arrives.</summary>
    public static void DataInitialize()
    {
        if (isInitialized)
        {
            return;
        }

        LoadBuiltIn();
        for (var id = 1; id <= RemoteSlots; id++)
        {
            UpdateNewsDataN(id);
        }

        NewDataLibSort();
    }

    /// <summary>Loads the news again in the display language. Only song announcements are kept.</summary>
    public static void ResetData()
    {
        NewDataLib.RemoveAll(item => item.DataType == AnnouncementType.General);
        LegacyItems.Clear();
        isInitialized = false;
        DataInitialize();
    }

    /// <summary>Reads one slot of remote news. A value for this platform replaces the common one.</summary>
    public static void UpdateNewsDataN(int id)
    {
        if (BaseSetting.Instance.ReviewCN)
        {
            return;
        }

        var key = $"NewsDataN{id}";
        var own = RemoteSyetem.GetString(key + RemoteSyetem.PlatformSuffix, "");
        var item = new NewData(own.Length >= NewData.ShortestRecord ? own : RemoteSyetem.GetString(key, ""));
        if (item.isActive)
        {
            NewDataLibAdd(item);
        }
    }

    public static void NewDataLibAdd(NewData item)
    {
        if (!NewDataLib.Contains(item))
        {
            NewDataLib.Add(item);
            NewDataLibSort();
        }
    }

    public static void NewDataLibAdd(IAnnouncement announcement) => NewDataLibAdd(new NewData(announcement));

    /// <summary>Adds a song announcement, if it is active.</summary>
    public static void AddSongAnnouncement(IAnnouncement announcement)
    {
        if (announcement.OnActiveDate)
        {
            NewDataLibAdd(announcement);
        }
    }

    public static void NewDataLibSort() => ExchangeSort.Sort(NewDataLib, (a, b) => a.StartDate > b.StartDate);

    /// <summary>Removes double quotes.</summary>
    public static string ConversionLine(string text) => text.Replace("\"", "");

    /// <summary>Turns each vertical bar into a line break.</summary>
    public static string ConversionLine2(string text) => LanguagReplace.CheckLine2(text);

    private static void LoadBuiltIn()
    {
        NewDataLib.AddRange(Records(BuiltInText).Select(record => new NewData(record, isBuiltIn: true)).Where(item => item.isActive));
        isInitialized = true;
        LoadCount++;
    }

    private static IEnumerable<string> Records(string text) => text.Split('>').Where(record => record.Length > 1 && record[0] != '#');
}
