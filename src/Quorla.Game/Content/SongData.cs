using Quorla.Game.Content.Sheets;

namespace Quorla.Game.Content;

/// <summary>One song of the catalogue, with the player's results and unlocks. Arrays are indexed by difficulty - 1.</summary>
public partial class SongData
{
    public const int MaxScore = 1_000_000;
    public const int PatternCount = 5;
    public const int LanguageCount = 4;

    private const int MasterIndex = Difficulties.Master - 1;
    private const int SPIndex = Difficulties.SP - 1;
    private const int TimedSong = 1;
    private const int TimedSPChart = 2;
    private const int ShortestDate = 6;

    /// <summary>Builds the record from a row of either edition's sheet, and loads what the player has saved for it.</summary>
    public SongData(int id, SongLibSheetData row)
    {
        SongID = id;
        TimedOn = row.Timedon == TimedSong;
        SPTimedOn = row.Timedon == TimedSPChart;
        if ((TimedOn || SPTimedOn) && row.Opendate.Length >= ShortestDate && DateText.TryParse(row.Opendate, out var opens))
        {
            openDateTime = opens;
        }

        DefSorting = row.Sort;
        UpdateVersion = row.UpdateVersion;
        AddYear = row.AddYear;
        UpdateTimeSorting = row.SortByUpdateTime;
        LabelID = row.Labelid;
        SongName_Def = row.Songname;
        RecommendID = row.Recommendid;
        SingerID = row.Singerid;
        BPM = row.BPM;
        UnlockType = row.Unlocktype;
        UnlockValue = row.Unlockvalue;
        MissionSongisLock = UnlockType == UnlockTypes.MonthMission;
        ReadTexts(row);

        DifficultyValue = [row.Diffe, row.Diffn, row.Diffh, row.Diffm, row.Diffsp];
        AutoSetDifficultyValue();
        MasterIsOpen = HasChart(MasterIndex);
        SPIsOpen = HasChart(SPIndex) && (!SPTimedOn || IsOpenDateReached);
        MasterUnlockValue = row.Diffm switch
        {
            >= 10 => 200,
            >= 9 => 150,
            _ => 100,
        };

        ResultLoad();
    }

    /// <summary>The position in the catalogue.</summary>
    public int SongID { get; }

    /// <summary>The place in the default order.</summary>
    public int DefSorting { get; }

    /// <summary>Two version numbers joined by "~"; empty or "0" for none.</summary>
    public string UpdateVersion { get; }

    /// <summary>The two numbers of <see cref="UpdateVersion"/>; 0 for any that is missing.</summary>
    public float[] SongUpdateVersion => UpdateVersion.Split('~') is [var first, var second] ? [Number(first), Number(second)] : [0, 0];

    public int AddYear { get; }

    public int UpdateTimeSorting { get; }

    public int RecommendID { get; }

    public int LabelID { get; }

    /// <summary>The id in <see cref="SingerData"/>; negative for none.</summary>
    public int SingerID { get; }

    /// <summary>The key of the last sort by level, score or rank.</summary>
    public int SortingValue { get; set; }

    /// <summary>The song is released at <see cref="openDateTime"/>.</summary>
    public bool TimedOn { get; }

    /// <summary>The SP chart is released at <see cref="openDateTime"/>.</summary>
    public bool SPTimedOn { get; }

    public DateTime openDateTime { get; } = new(3000, 1, 1);

    /// <summary>True unless the song's release date is still to come.</summary>
    public bool TimedOn_Activate => !TimedOn || IsOpenDateReached;

    /// <summary>In seconds. The sheet does not give it.</summary>
    public float Length { get; set; }

    public float BPM { get; }

    /// <summary>The song has a master chart.</summary>
    public bool MasterIsOpen { get; }

    /// <summary>The price of the master chart in coins.</summary>
    public int MasterUnlockValue { get; }

    /// <summary>The song has an SP chart, and it was released when the library loaded.</summary>
    public bool SPIsOpen { get; }

    /// <summary>The song can be played for an advertisement today.</summary>
    public bool isAdsMode { get; set; }

    /// <summary>An announcement offers the song for free.</summary>
    public bool isFreeSong { get; set; }

    /// <summary>One of <see cref="UnlockTypes"/>.</summary>
    public int UnlockType { get; set; }

    /// <summary>The price or the story, by <see cref="UnlockType"/>.</summary>
    public int UnlockValue { get; }

    /// <summary>The song is a month mission's reward that has not been won.</summary>
    public bool MissionSongisLock { get; set; }

    private bool IsOpenDateReached => ServerDate.LastKnown >= openDateTime;

    private static float Number(string text) => NumberText.TryParse(text, out var number) ? number : 0;
}
