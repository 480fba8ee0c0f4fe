using Quorla.Game.Platform;

namespace Quorla.Game.Screens.Front;

/// <summary>
/// An announcement from the remote configuration, and the library of them all. One that is on its dates becomes a news item, opens its
/// songs, and is shown once when the hall is entered.
/// </summary>
public sealed partial class AnnouncementData : IAnnouncement
{
    /// <summary>Builds the record of a remote key, and starts the check of its dates.</summary>
    public AnnouncementData(int Id, AnnouncementType type)
    {
        DataType = type;
        isInit = !TryParse(RemoteText(Id));
        CheckDate();
    }

    /// <summary>The master switch.</summary>
    public static bool enable { get; set; } = true;

    public static bool Enable => enable && !BaseSetting.Instance.ReviewCN;

    public static bool isInitial { get; private set; }

    public static List<AnnouncementData> AnnouncementDataLib { get; } = [];

    /// <summary>The record that the dialog shows: of those that are due, the one that began first.</summary>
    public static AnnouncementData? NowData
    {
        get => field ??= Pick(null);
        private set;
    }

    public static bool NowActive => NowData is { isPostActive: true };

    /// <summary>Whether the record is decided: its text was malformed, or its dates have been checked.</summary>
    public bool isInit { get; private set; }

    /// <summary>Whether the record is due to be shown.</summary>
    public bool isPostActive { get; private set; }

    public bool OnActiveDate { get; private set; }

    /// <summary>Whether the record has been shown in this run.</summary>
    public bool isPlay { get; private set; }

    public AnnouncementType DataType { get; }

    /// <summary>A record is shown if this is above the highest version seen of its kind; if negative, once in every run.</summary>
    public int PostVer { get; private set; }

    private (string Remote, string SeenVersion) Keys => DataType switch
    {
        AnnouncementType.EventSongs => ("AnnouncementSong", "AdSongPostVer"),
        AnnouncementType.MonthAdsSongs => ("MonthAdsSong", "MSongPostVer"),
        AnnouncementType.FreeSongs => ("AnnouncementFreeSong", "FSongPostVer"),
        _ => ("Announcement", "PostVer"),
    };

    private bool IsUnseen => PostVer > Preferences.GetInt(Keys.SeenVersion);

    /// <summary>Builds the library, once in a run. Without a network that is put off to a later call.</summary>
    public static void Initial()
    {
        if (isInitial || (Enable && !Phone.IsOnline))
        {
            return;
        }

        isInitial = true;
        if (Enable)
        {
            AddRecords(AnnouncementType.General, count: 10);
            if (GameData.UseAdsSystem)
            {
                AddRecords(AnnouncementType.EventSongs, count: 4);
                AddRecords(AnnouncementType.MonthAdsSongs, count: 12);
            }

            AddRecords(AnnouncementType.FreeSongs, count: 4);
        }

        if (AnnouncementDataLib.Count == 0)
        {
            AnnouncementDataLib.Add(new AnnouncementData(0, AnnouncementType.General));
        }
    }

    /// <summary>Moves on to the next record that is due, if there is one.</summary>
    public static void ResetNowData() => NowData = Pick(NowData);

    /// <summary>Marks the current record as shown. False when it is not due.</summary>
    public static bool ActiveOne()
    {
        if (NowData is not { isPostActive: true } record)
        {
            return false;
        }

        if (record is { IsUnseen: true, PostVer: >= 0 })
        {
            Preferences.SetInt(record.Keys.SeenVersion, record.PostVer);
        }

        (record.isPlay, record.isPostActive) = (true, false);
        return true;
    }

    private static void AddRecords(AnnouncementType type, int count) => AnnouncementDataLib.AddRange(Enumerable.Range(1, count)
        .Select(id => new AnnouncementData(id, type))
        .Where(record => !record.isInit || record.isPostActive));

    private static AnnouncementData? Pick(AnnouncementData? current)
    {
        if (AnnouncementDataLib.Count == 0)
        {
            Initial();
        }

        foreach (var record in AnnouncementDataLib)
        {
            if (current is null || (record.isPostActive && (!current.isPostActive || record.EventDate < current.EventDate)))
            {
                current = record;
            }
        }

        return current;
    }

    private string RemoteText(int id)
    {
        const int ShortestPlatformText = 11;
        var own = RemoteSyetem.GetString($"{Keys.Remote}{RemoteSyetem.PlatformSuffix}{id}", "");
        return own.Length >= ShortestPlatformText ? own : RemoteSyetem.GetString($"{Keys.Remote}{id}", "");
    }

    private void CheckDate()
    {
        if (Phone.IsOnline && Enable && !isInit)
        {
            ServerDate.Ask(Decide);
        }
    }

    private void Decide(DateTime serverTime)
    {
        if (!ServerDate.IsReal(serverTime))
        {
            return;
        }

        isInit = true;
        OnActiveDate = serverTime >= EventDate && (serverTime - EventDate).Days < EventLength;
        if (OnActiveDate)
        {
            Publish();
            isPostActive = IsUnseen || PostVer < 0;
        }
    }

    private void Publish()
    {
        switch (DataType)
        {
            case AnnouncementType.General:
                NewInfoData.NewDataLibAdd(this);
                break;
            case AnnouncementType.FreeSongs:
                NewInfoData.AddSongAnnouncement(this);
                SongLibData.AddFreeSong(this);
                break;
            default:
                NewInfoData.AddSongAnnouncement(this);
                SongLibData.AddAdsSong(this);
                break;
        }
    }
}
