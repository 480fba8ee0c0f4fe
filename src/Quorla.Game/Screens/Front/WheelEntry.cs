namespace Quorla.Game.Screens.Front;

/// <summary>What the wheel's items and its card have in common: a song's name, its level, and whether it is to be had.</summary>
public abstract class WheelEntry : Component
{
    /// <summary>The song's position in the shown list.</summary>
    public int Id { get; private set; }

    public bool isUnlocked { get; private set; } = true;

    public bool isAdsMode { get; private set; } = true;

    public bool isFreeSong { get; private set; }

    /// <summary>The whole level on show.</summary>
    public int Diff { get; private set; }

    public required Label SongName { get; init; }

    public required Image DiffBg { get; init; }

    public required IReadOnlyList<Picture?> DiffBgSprite { get; init; }

    public IReadOnlyList<Color> DiffColor { get; init; } = Theme.Difficulties;

    public required Label DiffValue { get; init; }

    public required Label DiffValue_Plus { get; init; }

    public required DisplayObject LockIcon { get; init; }

    public required DisplayObject Icon_Movie { get; init; }

    public required DisplayObject Icon_Free { get; init; }

    private protected SongData Song => SongLibData.SortingDataLib[Id];

    /// <summary>Shows the song at a position of the list, which goes round at both ends.</summary>
    public virtual void UIReset(int id)
    {
        Id = WrapId(id);
        (isUnlocked, isAdsMode, isFreeSong) = (Song.isUnlocked, Song.isAdsMode, Song.isFreeSong);
        SongName.Text = Song.SongName;
        DiffSet(false);
        Icon_Free.SetShown(!isUnlocked && isFreeSong);
        Icon_Movie.SetShown(!isUnlocked && !isFreeSong && isAdsMode);
    }

    /// <summary>Shows the song's chart of the chosen difficulty.</summary>
    public virtual void DiffSet(bool isAct)
    {
        var index = MGData.Difficulty - 1;
        DiffBg.Picture = DiffBgSprite[index];
        DiffValue.Color = DiffValue_Plus.Color = DiffColor[index];
        DiffValue.Object.SetShown(Song.IsOnOffer);
        LockIcon.SetShown(!Song.IsOnOffer);
        if (Song.IsOnOffer)
        {
            Diff = (int)Song.DifficultyValue[index];
            ChartTexts.WriteLevel(Song, DiffValue, DiffValue_Plus);
            ShowMark(ChartTexts.MarkOf(ChartTexts.Rank(Song)));
        }
        else
        {
            DiffValue_Plus.Object.Hide();
            ShowMark(ChartTexts.MarkOf(RankCode.None));
        }
    }

    internal static int WrapId(int id)
    {
        var count = SongLibData.SortingDataLib.Count;
        return ((id % count) + count) % count;
    }

    /// <param name="mark">As <see cref="ChartTexts.MarkOf"/> gives it.</param>
    private protected abstract void ShowMark(int mark);
}
