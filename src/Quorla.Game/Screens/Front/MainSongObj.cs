namespace Quorla.Game.Screens.Front;

/// <summary>The card of the current song, at the centre of the wheel.</summary>
public sealed class MainSongObj : WheelEntry
{
    private const int FirstRewardLabel = -10;

    public required Label SingerName { get; init; }

    public required Label DiffTitle { get; init; }

    /// <summary>The marks for a chart that was played, a full combo, a clean combo and all perfect.</summary>
    public required DisplayObject[] FullcomboIcons { get; init; }

    public required Visual LabelBg { get; init; }

    public required Label LabelText { get; init; }

    /// <summary>For no label, and for a song that is a reward.</summary>
    public required IReadOnlyList<Color> LabelColor { get; init; }

    public required IReadOnlyList<Color> LabelSongColor { get; init; }

    public required IReadOnlyList<Color> LabelStoryColor { get; init; }

    public required Label ScoreText { get; init; }

    public required UI_RankObj uI_RankObj { get; init; }

    public required Tool_Tweenix SongNameBg { get; init; }

    /// <summary>For a chart without a rank, then by difficulty.</summary>
    public required IReadOnlyList<Color> SongNameBgColor { get; init; }

    public override void UIReset(int id)
    {
        base.UIReset(id);
        SingerName.Text = Song.Singer;
        ResetSongData();
        SondLabelSet();
    }

    /// <summary>Shows the record at the chosen difficulty.</summary>
    public void ResetSongData()
    {
        uI_RankObj.SetRankObj(Song);
        ScoreText.Text = ChartTexts.BestScore(Song);
    }

    public override void DiffSet(bool isAct)
    {
        base.DiffSet(isAct);
        SongNameBgSet(isAct);
        DiffTitle.Text = Texts.DifficultyName(MGData.Difficulty).Text;
    }

    public void SongNameBgSet(bool isAct) =>
        SongNameBg.Recolor(SongNameBgColor[ChartTexts.Rank(Song) == RankCode.None ? 0 : MGData.Difficulty], isAct ? 0.2f : 0);

    public void PosOut() => Object.ExitsAsItCame(0.3f);

    private protected override void ShowMark(int mark) => ChartTexts.ShowOnly(mark, FullcomboIcons);

    private void SondLabelSet()
    {
        var label = Song.LabelID;
        LabelBg.Object.SetShown(SongLibData.SortingMode == SongOrder.Catalogue && label != 0 && Song.LabelName.Length > 0);
        LabelText.Text = Song.LabelName;
        LabelBg.Color = label switch
        {
            0 => LabelColor[0],
            > 0 => LabelSongColor[(label - 1) % LabelSongColor.Count],
            <= FirstRewardLabel => LabelColor[1],
            _ => LabelStoryColor[(-label - 1) % LabelStoryColor.Count],
        };
    }
}
