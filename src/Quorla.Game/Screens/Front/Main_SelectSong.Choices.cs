/*
 * Changes the order of the song list, its filter and the difficulty, and redraws what depends on
 * them. The sort, filter and badge buttons work on the wheel, DiffSet on the panel; all write to
 * the shared MGData or SongLibData. A new difficulty can also change the order of the list, so the
 * handlers sort again where needed. On the way back from the panel, MatchFilterToDifficulty lets
 * the filter be reset after a difficulty was chosen there.
 */
namespace Quorla.Game.Screens.Front;

// The order of the list, its filter, and the difficulty.
public sealed partial class Main_SelectSong
{
    /// <summary>
    /// SortingMode is the index here, so the names must stand in the order of the SongOrder values.
    /// </summary>
    private static readonly TextId[] SortingNames =
        [Texts.SortDefault, Texts.SortName, Texts.SortSinger, Texts.SortDifficulty, Texts.Score, Texts.TargetRank, Texts.SortAdded];

    public Label SortingText { get; set; } = null!;

    public Label FilterText { get; set; } = null!;

    private static bool OrderDependsOnDifficulty => SongLibData.SortingMode is SongOrder.Level or SongOrder.Score or SongOrder.Rank;

    /// <summary>The latest year can be chosen only by a player who owns one of its songs.</summary>
    private static int YearsOnOffer => SongLibData.AllYear.Count
        - (SongLibData.SongDataLib.Exists(song => song.isUnlocked && song.AddYear == SongLibData.AllYear.LastOrDefault()) ? 0 : 1);

    private DisplayObject SortingBtn => SortingText.Object.Parent!;

    private DisplayObject FilterBtn => FilterText.Object.Parent!;

    public void OnSortingSet(UIButton btn)
    {
        if (myProcess != Process.SelectSong)
        {
            return;
        }

        ComSEPlayer.Instance.Play_Cutover();
        Pulse(btn);
        SongLibData.SortingMode = SongLibData.SortingMode >= SongOrder.UpdateTime ? SongOrder.Catalogue : SongLibData.SortingMode + 1;
        SongListInfoSet();
        SortingTextSet();
    }

    /// <summary>Steps from all songs through the years to the SP charts, and round again.</summary>
    public void OnFilterSet(UIButton btn)
    {
        if (myProcess != Process.SelectSong)
        {
            return;
        }

        ComSEPlayer.Instance.Play_Cutover();
        Pulse(btn);
        (MGData.SortingYear, SongLibData.FilterMode) = SongLibData.FilterMode switch
        {
            SongFilter.None => (0, SongFilter.Year),
            SongFilter.Year when MGData.SortingYear + 1 < YearsOnOffer => (MGData.SortingYear + 1, SongFilter.Year),
            SongFilter.Year => (0, SongFilter.SP),
            _ => (0, SongFilter.None),
        };
        // With three years on offer, presses step from all songs to year index 0, 1, 2, then SP,
        // then all songs again.
        FilterTextSet();
        SongListInfoSet();
    }

    /// <summary>The wheel's difficulty badge. It never reaches SP, and gives way to a filter that fixes the difficulty.</summary>
    public void OnSongObjDiff(UIButton btn)
    {
        if (myProcess != Process.SelectSong)
        {
            return;
        }

        if (!Difficulties.IsValid(SongLibData.FilterMode))
        {
            // A difficulty of SP, carried over from the panel, also wraps to Easy here.
            MGData.Difficulty = MGData.Difficulty >= Difficulties.Master ? Difficulties.Easy : MGData.Difficulty + 1;
        }

        ComSEPlayer.Instance.Play_Click();
        btn.UIClick1(0.1f, 1.2f);
        mainSongObj.ResetSongData();
        // Sorting moves songs, so the whole wheel is laid out anew; otherwise the badges alone
        // change.
        if (OrderDependsOnDifficulty)
        {
            SongLibData.SortingSongDataLib();
            SongListInfoSet();
        }
        else
        {
            SongListDiffSet(true);
        }
    }

    /// <summary>The panel's difficulty button. It reaches SP where the player owns that chart.</summary>
    public void DiffSet()
    {
        if (!IsOnPanel)
        {
            return;
        }

        // Master steps to SP for an owner of that chart, else to Easy. The >= below also catches
        // an SP left over from a song that had one.
        var hardest = SongLibData.SPEnable && CurrentSong is { SPIsOpen: true, SPIsUnlock: 1 } ? Difficulties.SP : Difficulties.Master;
        MGData.Difficulty = MGData.Difficulty >= hardest ? Difficulties.Easy : MGData.Difficulty + 1;
        // The wheel is out of sight, so it is not laid out here; SelectSongIn does that on the way
        // back.
        if (OrderDependsOnDifficulty)
        {
            SongLibData.SortingSongDataLib();
        }

        DiffInfoSet(true);
        if (myProcess == Process.RankPage)
        {
            UI_LeaderBoard.Instance.ListUIOut();
            UI_LeaderBoard.Instance.RefreshCountDown = 1;
        }

        ComSEPlayer.Instance.Play_Click();
    }

    /// <summary>Redraws the panel's best score and rank.</summary>
    public void ScoreInfoSet() => SongSet.ShowRecord(CurrentSong);

    private void SongInfoSet()
    {
        MGData.SongName = CurrentSong.SongName;
        MGData.SongName_CN = CurrentSong.SongName_Def;
        SongSet.ShowSong(CurrentSong);
        DiffInfoSet(false);
    }

    private void DiffInfoSet(bool isAct)
    {
        SongSet.ShowStart(CurrentStartLook());
        SongSet.ShowDifficulty(CurrentSong, isAct);
        ScoreInfoSet();
    }

    /// <summary>
    /// SetSongToSelectSong runs this before the wheel comes in, so the labels and items are set
    /// from the final filter and order.
    /// </summary>
    private void MatchFilterToDifficulty()
    {
        var before = SongLibData.FilterMode;
        SongLibData.FilterReset();
        if (SongLibData.FilterMode != before && SongLibData.SortingMode == SongOrder.Level)
        {
            SongLibData.SortingSongDataLib();
            SongListInfoSet();
        }
    }

    private void SortingTextSet()
    {
        // An order outside the table leaves the label as it was instead of failing on the index.
        if (SongLibData.SortingMode is >= SongOrder.Catalogue and <= SongOrder.UpdateTime)
        {
            SortingText.Text = SortingNames[SongLibData.SortingMode].Text;
        }
    }

    /// <summary>
    /// An index past the last year gives the default value, not an exception; a mode other than the
    /// first two is read as a difficulty.
    /// </summary>
    private void FilterTextSet() => FilterText.Text = SongLibData.FilterMode switch
    {
        SongFilter.None => Texts.FilterAll.Text,
        SongFilter.Year => $"{SongLibData.AllYear.ElementAtOrDefault(MGData.SortingYear)}",
        var difficulty => Texts.DifficultyName(difficulty).Text,
    };
}
