namespace Quorla.Game.Content;

// Ordering and narrowing the songs on show. The selection stays on its song as long as that is shown.
public static partial class SongLibData
{
    // One key holds level, score and rank: a step of each outweighs everything before it.
    private const int KeyPerScore = 32;
    private const int KeyPerRank = KeyPerScore * (SongData.MaxScore + 1);

    /// <summary>The difficulty to return to when the SP filter is left.</summary>
    private static int lastDifficulty = Difficulties.Easy;

    /// <summary>The songs that pass the filter.</summary>
    public static List<SongData> SortingDataLib_Tmp { get; private set; } = [];

    /// <summary>One of <see cref="SongOrder"/>. Changing it sorts.</summary>
    public static int SortingMode
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                FilterAndSort();
            }
        }
    }

    /// <summary>One of <see cref="SongFilter"/>. Changing it filters and sorts; so does setting the year filter again.</summary>
    public static int FilterMode
    {
        get;
        set
        {
            if (field != value || value == SongFilter.Year)
            {
                field = value;
                FilterAndSort();
            }
        }
    }

    /// <summary>Builds the filtered list and moves the chosen difficulty to suit it.</summary>
    public static void FilterSongDataLib(int filterMode)
    {
        SortingDataLib_Tmp = Filtered(filterMode);
        switch (filterMode)
        {
            case SongFilter.None or SongFilter.Year when MGData.Difficulty == Difficulties.SP:
                MGData.Difficulty = lastDifficulty;
                break;
            case >= Difficulties.Easy and <= Difficulties.Master:
                MGData.Difficulty = filterMode;
                break;
            case SongFilter.SP when MGData.Difficulty != Difficulties.SP:
                (lastDifficulty, MGData.Difficulty) = (MGData.Difficulty, Difficulties.SP);
                break;
        }

        MGData.SortingID = GetSortingId(MGData.SongID);
    }

    public static void SortingSongDataLib() => SortingSongDataLib(SortingMode, MGData.Difficulty);

    /// <summary>Sorts the songs on show. The orders by level, score and rank look at the charts of <paramref name="diff"/>.</summary>
    public static void SortingSongDataLib(int sortingMode, int diff = Difficulties.Easy)
    {
        SelectAt(MGData.SortingID);
        if (sortingMode is SongOrder.Level or SongOrder.Score or SongOrder.Rank)
        {
            var index = Math.Clamp(diff, Difficulties.Easy, Difficulties.SP) - 1;
            SortingDataLib.ForEach(song => song.SortingValue = ChartKey(song, sortingMode, index));
        }

        ExchangeSort.Sort(SortingDataLib, (a, b) => GoesBefore(a, b, sortingMode));
        MGData.SortingID = GetSortingId(MGData.SongID);
    }

    /// <summary>Selects the song at the current position, and sorts.</summary>
    public static void SortingReset() => SortingSongDataLib();

    /// <summary>Turns the SP filter on or off to agree with the chosen difficulty.</summary>
    public static void FilterReset()
    {
        var wantsSP = MGData.Difficulty == Difficulties.SP;
        if (wantsSP != (FilterMode == SongFilter.SP))
        {
            FilterMode = wantsSP ? SongFilter.SP : SongFilter.None;
            FilterSongDataLib(FilterMode);
        }
    }

    private static void FilterAndSort()
    {
        FilterSongDataLib(FilterMode);
        SortingSongDataLib();
    }

    private static List<SongData> Filtered(int filterMode) => filterMode switch
    {
        SongFilter.None => SortingDataLib_Main,
        >= Difficulties.Easy and <= Difficulties.Master => SortingDataLib_Main.FindAll(song => song.DifficultyValue[filterMode - 1] > 0),
        SongFilter.SP => SortingDataLib_Main.FindAll(song => song.SPIsOpen),
        SongFilter.Year =>
            SortingDataLib_Main.FindAll(song => song.AddYear > 0 && song.AddYear == AllYear.ElementAtOrDefault(MGData.SortingYear)),
        _ => SortingDataLib_Tmp,
    };

    /// <summary>Follows the main list's gains and losses. The songs that stay keep their order.</summary>
    private static void RefreshFiltered()
    {
        var passing = Filtered(FilterMode);
        SortingDataLib_Tmp = [.. SortingDataLib_Tmp.Intersect(passing).Union(passing)];
    }

    private static bool GoesBefore(SongData a, SongData b, int order)
    {
        var comparison = Compare(a, b, order);
        return comparison == 0 ? a.DefSorting < b.DefSorting : comparison < 0;
    }

    private static int Compare(SongData a, SongData b, int order) => order switch
    {
        SongOrder.Name => string.Compare(a.SongName, b.SongName, StringComparison.OrdinalIgnoreCase),
        SongOrder.Singer => string.Compare(a.Singer, b.Singer, StringComparison.OrdinalIgnoreCase),
        SongOrder.Level or SongOrder.Score or SongOrder.Rank => a.SortingValue.CompareTo(b.SortingValue),
        SongOrder.UpdateTime => a.UpdateTimeSorting.CompareTo(b.UpdateTimeSorting),
        _ => 0,
    };

    private static int ChartKey(SongData song, int order, int index)
    {
        var level = (int)MathF.Round(((song.DifficultyValue[index] - 0.5f) * 2) + 0.5f);
        var score = order == SongOrder.Level ? 0 : song.Score[index];
        var rank = order == SongOrder.Rank ? song.Rank[index] - RankCode.None : 0;

        // A rank still stored as 0 overflows, which puts its chart after every played one.
        return unchecked(level + (KeyPerScore * score) + (KeyPerRank * rank));
    }
}
