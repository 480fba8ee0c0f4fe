using Quorla.Game.Content.Sheets;
using Quorla.Game.Platform;

namespace Quorla.Game.Content;

/// <summary>The song library: the catalogue, and the list of it that the song selection shows.</summary>
public static partial class SongLibData
{
    public const string SortingModeKey = "SortingMode";

    /// <summary>The songs of the stories below this id are listed before they are won.</summary>
    private const int ListedStories = 4;

    private const int LyricsFields = 5;
    private const int LyricsInfoFields = 8;

    public static bool isInitialized { get; private set; }

    /// <summary>Every song; its id is its position.</summary>
    public static List<SongData> SongDataLib { get; } = [];

    /// <summary>The songs on show when no filter narrows them.</summary>
    public static List<SongData> SortingDataLib_Main { get; } = [];

    public static List<SongData> SortingDataLib_SP { get; } = [];

    /// <summary>Whether the SP difficulty can be offered at all.</summary>
    public static bool SPEnable { get; private set; }

    /// <summary>The years in which songs were added, in order of first appearance.</summary>
    public static List<int> AllYear { get; } = [];

    public static SongData NowSongData => SongDataLib[MGData.SongID];

    /// <summary>The songs on show. A filter that matches nothing shows them all.</summary>
    public static List<SongData> SortingDataLib =>
        FilterMode > SongFilter.None && SortingDataLib_Tmp.Count > 0 ? SortingDataLib_Tmp : SortingDataLib_Main;

    /// <summary>Builds the library, once.</summary>
    public static void DataInitialize()
    {
        if (isInitialized)
        {
            return;
        }

        SongDataLibInit_Sheet();
        LoadLyricsLib_Sheet();
        LoadLyricsInfoLib_Sheet();
        isInitialized = true;
        ResetSorting();
        SortingMode = Math.Clamp(Preferences.GetInt(SortingModeKey), SongOrder.Catalogue, SPEnable ? SongOrder.Score : SongOrder.Level);
        SongDataLibStats();
    }

    public static void SongDataLibInit_Sheet()
    {
        var sheet = SongLibSheet.Load();
        if (sheet.dataArray.Length > 0)
        {
            AllYear.Clear();
            FillCatalogue(sheet.DataRows);
        }
    }

    /// <summary>Fills the catalogue from the Cn edition's own sheet, which no edition uses at present.</summary>
    public static void SongDataLibInitCN_Sheet()
    {
        var sheet = SongLibSheetCN.Load();
        if (sheet.dataArray.Length > 0)
        {
            FillCatalogue(sheet.DataRows);
        }
    }

    public static void LoadLyricsLib_Sheet() => Attach(LyricsSheet.Load().DataRows, (song, row) => song.LyricsSet(row));

    public static void LoadLyricsInfoLib_Sheet() => Attach(LyricsInfoSheet.Load().DataRows, (song, row) => song.LyricsInfoSet(row));

    /// <summary>Takes the lyrics from a text asset in place of the sheet.</summary>
    public static void LoadLyricsLib() => Attach(TextRecords("Data/LyricsLib", LyricsFields), (song, fields) => song.LyricsSet(fields));

    /// <summary>Takes the notes on the lyrics from a text asset in place of the sheet.</summary>
    public static void LoadLyricsInfoLib() =>
        Attach(TextRecords("Data/LyricsInfoLib", LyricsInfoFields), (song, fields) => song.LyricsInfoSet(fields));

    /// <summary>The song of that id, if the catalogue has one.</summary>
    public static SongData? Find(int songId) => SongDataLib.ElementAtOrDefault(songId);

    /// <summary>The song's position among those on show; 0 when it is not shown.</summary>
    public static int GetSortingId(int songId) => Math.Max(SortingDataLib.FindIndex(song => song.SongID == songId), 0);

    /// <summary>Rebuilds the lists, unsorted, after something changed which songs belong in them.</summary>
    public static void SortingDataLibReset()
    {
        SortingDataLib_SPReset();
        SortingDataLib_MainReset();
        RefreshFiltered();
        MGData.SortingID = GetSortingId(MGData.SongID);
    }

    public static void SortingDataLib_MainReset()
    {
        SortingDataLib_Main.Clear();
        SortingDataLib_Main.AddRange(SongDataLib.Where(song => IsReleased(song) && (IsListed(song) || IsOnOffer(song))));
    }

    public static void SortingDataLib_SPReset()
    {
        var withChart = SongDataLib.Where(song => song.SPIsOpen && IsReleased(song)).ToList();
        SortingDataLib_SP.Clear();
        SortingDataLib_SP.AddRange(withChart.Where(song => IsListed(song) || song.UnlockType == UnlockTypes.MonthMission));
        SPEnable = SortingDataLib_SP.Count > 0 && withChart.Any(song => song.SPIsUnlock == 1);
    }

    /// <summary>Rebuilds and sorts the lists and selects the song last played. A song that is being played stays selected.</summary>
    public static void ResetSorting()
    {
        var current = MGData.SongID;
        SortingDataLibReset();
        SortingSongDataLib();
        if (MGData.IsSongInUse)
        {
            MGData.SongID = current;
            MGData.SortingID = GetSortingId(current);
        }
        else
        {
            SelectAt(GetSortingId(Preferences.GetInt(MGData.LastSongKey, MGData.DefaultSongID)));
        }
    }

    /// <summary>Rebuilds and sorts the lists and selects the first song.</summary>
    public static void ResetSorting_0()
    {
        SortingDataLibReset();
        SortingSongDataLib();
        SelectAt(0);
    }

    /// <summary>Forgets the player's results and unlocks on every song.</summary>
    public static void SongDataLibReset()
    {
        SongDataLib.ForEach(song => song.ResetSong());
        SongDataLibStats();
        SortingDataLibReset();
    }

    /// <summary>Brings every rank in memory to the current codes. Saves nothing.</summary>
    public static void SongRankUpdate()
    {
        foreach (var song in SongDataLib)
        {
            for (var index = 0; index < song.Rank.Length; index++)
            {
                song.Rank[index] = RankDataHandler.GetRankDisplay(song.Rank[index]);
            }
        }
    }

    private static void SelectAt(int position)
    {
        var song = SortingDataLib.ElementAtOrDefault(position);
        MGData.SortingID = song == null ? 0 : position;
        MGData.SongID = song?.SongID ?? MGData.SongID;
    }

    private static bool IsReleased(SongData song) => song.TimedOn_Activate || RemoteSettingsEvent.TimedOnAllEnable;

    private static bool IsListed(SongData song) => song.UnlockType switch
    {
        UnlockTypes.Free or UnlockTypes.Coins or UnlockTypes.HeadReward => true,
        UnlockTypes.Story => song.UnlockValue < ListedStories || song.isUnlocked,
        UnlockTypes.Store or UnlockTypes.MonthMission => song.isUnlocked,
        _ => false,
    };

    private static bool IsOnOffer(SongData song) =>
        song.UnlockType is UnlockTypes.Store or UnlockTypes.MonthMission
        && (FreeSong.Contains(song.SongID) || (AdsSong.Contains(song.SongID) && GameData.UseAdsSystem));

    private static void FillCatalogue(IEnumerable<SongLibSheetData> rows)
    {
        SongDataLib.Clear();
        foreach (var row in rows)
        {
            var song = new SongData(SongDataLib.Count, row);
            if (song.UnlockType == UnlockTypes.Withdrawn)
            {
                song.UnlockType = UnlockTypes.Hidden;
            }

            if (song.AddYear > 0 && !AllYear.Contains(song.AddYear))
            {
                AllYear.Add(song.AddYear);
            }

            SongDataLib.Add(song);
        }
    }

    // Rows belong to songs by their order, not by any id.
    private static void Attach<TRow>(IEnumerable<TRow> rows, Action<SongData, TRow> attach)
    {
        foreach (var (song, row) in SongDataLib.Zip(rows))
        {
            attach(song, row);
        }
    }

    private static IEnumerable<string[]> TextRecords(string resource, int leastFields) =>
        (Resources.Text(resource) ?? "").Split('*')
            .Select(record => record.TrimStart('\r', '\n'))
            .Where(record => !record.StartsWith("index", StringComparison.Ordinal) && !record.StartsWith('#'))
            .Select(record => record.Split('\t'))
            .Where(fields => fields.Length >= leastFields);
}
