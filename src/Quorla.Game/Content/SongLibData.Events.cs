using Quorla.Game.Platform;

namespace Quorla.Game.Content;

// The songs that missions draw from, and the locked songs that are on offer for an advertisement or for free.
public static partial class SongLibData
{
    private static readonly int[] EventSongPage = [1, 2, 3, 4, 5, 6, 7, 8, 9, 11];
    private static readonly int[] EventSongs = [28, 47, 56, 100, 104];
    private static readonly string[] AdsScheduleKeys = ["AdsSong", "AdsSong2"];

    private static Action<bool>? AdsSongIdSetCallback;

    /// <summary>The song ids that the daily challenge draws from. One that is listed twice is drawn more often.</summary>
    public static List<int> EventSongList { get; } = [];

    /// <summary>The song ids that the month missions draw from.</summary>
    public static List<int> EventSongList2 { get; } = [];

    /// <summary>The ids of the songs that can be played for an advertisement.</summary>
    public static List<int> AdsSong { get; } = [];

    /// <summary>The ids of the songs that can be played for free.</summary>
    public static List<int> FreeSong { get; } = [];

    /// <summary>Builds the two lists from the songs owned and a taste of those that are not. Needs the store catalogue.</summary>
    public static void EventSongListInit()
    {
        var owned = SongDataLib.Where(song => !IsHidden(song) && song.isUnlocked && song.TimedOn_Activate).Select(song => song.SongID);
        var inPacks = EventSongPage.SelectMany(pack => StoreItemLib.FindStoreItem(StoreItemType.SongPack, pack)?.SongIds ?? []);

        EventSongList2.Clear();
        EventSongList2.AddRange(owned.Concat(inPacks.Where(IsLocked)));
        EventSongList.Clear();
        EventSongList.AddRange(EventSongList2.Concat(EventSongs.Where(IsLocked)));

        static bool IsLocked(int id) => FindVisible(id) is { isUnlocked: false };
    }

    /// <summary>Unlocks the songs that completed heads have earned.</summary>
    public static void EventSongCheck()
    {
        foreach (var song in SongDataLib.Where(song => song is { UnlockType: UnlockTypes.HeadReward, isUnlocked: false }))
        {
            if (HeadData.CheckReward(HeadData.HeadRewardType.Song, song.SongID))
            {
                song.UnlockSong();
            }
        }
    }

    /// <summary>Adds today's scheduled songs once the server date is known. Answers false without advertising or a date.</summary>
    public static void AdsSongIdSet(Action<bool>? callback = null)
    {
        if (!GameData.UseAdsSystem)
        {
            callback?.Invoke(false);
            return;
        }

        AdsSongIdSetCallback = callback;
        ServerDate.Ask(_AdsSongIdSet);
    }

    /// <summary>The second half of <see cref="AdsSongIdSet"/>.</summary>
    public static void _AdsSongIdSet(DateTime nowDate)
    {
        var hasDate = ServerDate.IsReal(nowDate);
        if (hasDate)
        {
            AdsSong.AddRange(AdsScheduleKeys.SelectMany(key => new AdsSongLib(RemoteSyetem.GetString(key, "")).GetAdsSong(nowDate)));
            AdsSong.ForEach(id => FindVisible(id)?.isAdsMode = true);
            ResetSorting();
        }

        var callback = AdsSongIdSetCallback;
        AdsSongIdSetCallback = null;
        callback?.Invoke(hasDate);
    }

    /// <summary>Offers the songs of an event or month announcement for an advertisement.</summary>
    public static void AddAdsSong(IAnnouncement announcement)
    {
        if (announcement.DataType == AnnouncementType.EventSongs)
        {
            Advertise(announcement.SongIds);
        }
        else if (announcement.DataType == AnnouncementType.MonthAdsSongs)
        {
            ServerDate.Ask(date => Advertise(SongsOfWeekday(announcement, date.DayOfWeek)));
        }

        static void Advertise(List<int> ids) => Offer(ids, AdsSong, song => song.isAdsMode = true);
    }

    /// <summary>Offers the songs of a free-song announcement.</summary>
    public static void AddFreeSong(IAnnouncement announcement)
    {
        if (announcement.DataType == AnnouncementType.FreeSongs)
        {
            Offer(announcement.SongIds, FreeSong, song => song.isFreeSong = true);
        }
    }

    /// <summary>The songs that a month announcement offers on a day of the week.</summary>
    public static List<int> SongsOfWeekday(IAnnouncement announcement, DayOfWeek day) => day switch
    {
        DayOfWeek.Monday or DayOfWeek.Thursday => announcement.MonthSongIds1,
        DayOfWeek.Tuesday or DayOfWeek.Friday => announcement.MonthSongIds2,
        DayOfWeek.Wednesday or DayOfWeek.Saturday => announcement.MonthSongIds3,
        _ => announcement.MonthSongIds4,
    };

    private static void Offer(List<int> ids, List<int> offered, Action<SongData> mark)
    {
        foreach (var id in ids)
        {
            if (!offered.Contains(id) && FindVisible(id) is { } song)
            {
                offered.Add(id);
                mark(song);
            }
        }

        ResetSorting();
    }

    private static bool IsHidden(SongData song) => song.UnlockType is UnlockTypes.Hidden or UnlockTypes.Withdrawn;

    private static SongData? FindVisible(int id) => Find(id) is { } song && !IsHidden(song) ? song : null;
}
