namespace Quorla.Game.Screens.Front;

/// <summary>The seal that shows a song's rank at the chosen difficulty, with a mark for how well the combo was kept.</summary>
public sealed class UI_RankObj : Component
{
    public required Label RankText { get; init; }

    public required DisplayObject NoFullComboIcon { get; init; }

    public required DisplayObject FullComboIcon0 { get; init; }

    public required DisplayObject FullComboIcon1 { get; init; }

    public required DisplayObject FullComboIcon2 { get; init; }

    public void SetRankObj(SongData songData)
    {
        var rank = ChartTexts.Rank(songData);
        if (rank > RankCode.AllPerfect)
        {
            return;
        }

        var unplayed = GameData.AreaVer == GameData.areaVer.Cn ? "新谱" : "NEW";
        RankText.Text = rank == RankCode.None ? unplayed : Texts.RankMark(rank).Text;
        ChartTexts.ShowOnly(ChartTexts.MarkOf(rank), NoFullComboIcon, FullComboIcon0, FullComboIcon1, FullComboIcon2);
    }
}
