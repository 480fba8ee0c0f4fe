using Quorla.Game.Platform;

namespace Quorla.Game.Screens.Front;

// The play's numbers, row by row.
public sealed partial class Main_Result
{
    private const float BeatSeconds = 0.2f;
    private const float LongCountSeconds = 1;
    private const float ShortCountSeconds = 0.6f;

    /// <summary>Its parent is its row.</summary>
    public Label SongNameText { get; set; } = null!;

    /// <summary>The row of the difficulty's name and value.</summary>
    public Shape DifficultyBg { get; set; } = null!;

    public Label DifficultyTitleText { get; set; } = null!;

    public Label DifficultyText { get; set; } = null!;

    public Label DifficultyPlusText { get; set; } = null!;

    public ResultCount Perfect { get; set; } = null!;

    public ResultCount Good { get; set; } = null!;

    public ResultCount Bad { get; set; } = null!;

    public ResultCount Miss { get; set; } = null!;

    public ResultCount Combo { get; set; } = null!;

    public ResultCount Score { get; set; } = null!;

    /// <summary>Its parent is the seal.</summary>
    public Label RankText { get; set; } = null!;

    public DisplayObject NewBestMark { get; set; } = null!;

    /// <summary>Celebrates a play in which every note was perfect.</summary>
    public DisplayObject FullComboEffect { get; set; } = null!;

    /// <summary>Three hidden labels, in which the fonts meet the reveal's characters before it starts.</summary>
    public IReadOnlyList<Label> WarmUpTexts { get; set; } = [];

    private void PrepareTexts()
    {
        TextId[] heading = [Texts.Level((int)SongLibData.NowSongData.NowDifficultyValue), Texts.DifficultyName(MGData.Difficulty),
            Texts.ResultWarmUp1, Texts.ResultWarmUp2];
        TextId[] grades = [Texts.Perfect, Texts.Good, Texts.Bad, Texts.Miss, Texts.Combo];
        WarmUpTexts[0].Text = MGData.SongName + string.Concat(heading.Select(id => id.Text));
        WarmUpTexts[1].Text = string.Concat(grades.Select(id => id.Text));
        WarmUpTexts[2].Text = Texts.RankMark(MGData.Rank).Text;
        if (Level is not null)
        {
            LevelPanel.DynamicTextOptimization(WarmUpTexts[0]);
        }

        foreach (var label in WarmUpTexts)
        {
            // Measuring is what looks the characters up.
            label.Object.Size = label.TextBounds.Size;
        }
    }

    private void PrepareDisplay()
    {
        foreach (var count in (ReadOnlySpan<ResultCount>)[Perfect, Good, Bad, Miss, Combo, Score])
        {
            count.Clear();
        }

        SongNameText.Object.Parent!.Hide();
        SongNameText.Text = MGData.SongName;

        var level = SongLibData.NowSongData.DifficultyString(MGData.Difficulty - 1);
        SongData.DiffcultyPlusString(ref level, DifficultyPlusText);
        DifficultyText.Text = level;
        DifficultyTitleText.Text = Texts.DifficultyName(MGData.Difficulty).Text;
        DifficultyBg.Color = Theme.Difficulties[MGData.Difficulty - 1];
        DifficultyBg.Object.Hide();

        RankText.Object.Parent!.Hide();
        RoleLibData.NowRoleData?.GetHalfRoleSprite(RoleImage);
    }

    private IEnumerator<Wait> Reveal()
    {
        SongNameText.Object.Parent!.Show();
        yield return Wait.Seconds(BeatSeconds);
        DifficultyBg.Object.Show();
        yield return Wait.Seconds(BeatSeconds);

        // Each row starts to count a beat after it has appeared, as the next one does.
        (ResultCount Count, int Target, float Seconds)[] rows =
        [
            (Perfect, MGData.Perfect + MGData.Perfect_P, LongCountSeconds),
            (Good, MGData.Good, LongCountSeconds),
            (Bad, MGData.Bad, ShortCountSeconds),
            (Miss, MGData.Miss, ShortCountSeconds),
            (Combo, MGData.MaxCombo, ShortCountSeconds),
            (Score, (int)MGData.Score, ShortCountSeconds),
        ];
        foreach (var (count, target, seconds) in rows)
        {
            count.Row.Show();
            yield return Wait.Seconds(BeatSeconds);
            count.CountTo(target, seconds);
        }

        yield return Wait.Seconds(ShortCountSeconds);
        NewBestMark.SetShown(isNewScore);
        RankText.Text = Texts.RankMark(MGData.Rank).Text;
        RankText.Object.Parent!.Show();
        FullComboEffect.SetShown(MGData.Rank == RankCode.AllPerfect);
        yield return Wait.Seconds(BeatSeconds);

        // Put together now: in half a second a quick player may have pressed Next, which clears the play.
        var level = Level;
        SettleLevel(level);
        var events = ResultAnalytics.EventsOf(level, EventClear).ToList();
        yield return Wait.Seconds(0.5f);
        events.ForEach(report => AnalyticsManager.AnalyticsTracker(report.Name, report.Parameters));
    }
}
