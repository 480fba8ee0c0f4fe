namespace Quorla.Game.Content;

// How hard the charts are, and what the player's scores on them are worth.
public partial class SongData
{
    private const float NoChart = -1;
    private const float LevelsPerStar = 2;
    private const double PlusFraction = 0.6;
    private const float PlusMarkGrowth = 10;
    private const float LowestUnratedLevel = 15;
    private const int LowestRatedScore = 500_000;
    private const int SteepRatingScore = 980_000;

    /// <summary>The level of each chart; negative where the song has none.</summary>
    public float[] DifficultyValue { get; }

    public float NowDifficultyValue => DifficultyValue[MGData.Difficulty - 1];

    public float HighestRating => GetHighestRating();

    /// <summary>Moves the plus mark out of a level text into a label of its own, which is hidden when there is no mark.</summary>
    public static void DiffcultyPlusString(ref string text, Label plus)
    {
        var mark = Texts.LevelPlus.Text;
        if (!text.Contains(mark))
        {
            plus.Object.Hide();
            return;
        }

        plus.Object.Show();
        plus.Text = GameData.Language.IsChinese() ? mark : $"<size={NumberText.Format(plus.FontSize + PlusMarkGrowth)}> {mark} </size>";
        text = text.Replace(mark, "");
    }

    public bool HasChart(int index) => DifficultyValue[index] >= 0;

    /// <summary>The whole level in the display language, with the plus mark from .6 up.</summary>
    public string DifficultyString(int index)
    {
        ProcessInfo.LoadAllDatas();
        var value = DifficultyValue[index];
        var whole = (int)value;
        var level = ProcessInfo.Has(Texts.Level(whole)) ? Texts.Level(whole) : Texts.LevelBeyond;
        return Math.Round(value - whole, 1) >= PlusFraction ? level.Text + Texts.LevelPlus.Text : level.Text;
    }

    /// <summary>What the best score on a chart is worth: its level + 1 at 980,000, and + 2 at the highest score.</summary>
    public float GetRating(int index)
    {
        var (score, level) = (Score[index], DifficultyValue[index]);
        var rating = score switch
        {
            >= MaxScore => level + 2,
            >= SteepRatingScore => level + 1 + ((score - SteepRatingScore) / 20_000f),
            >= LowestRatedScore => level + 1 + ((score - SteepRatingScore) / 40_000f),
            _ => 0,
        };
        return level >= LowestUnratedLevel ? 0 : Math.Max(rating, 0);
    }

    public float GetHighestRating() => Enumerable.Range(0, PatternCount).Max(GetRating);

    /// <summary>Estimates every level that the sheet leaves at 0. A chart that is missing or unreadable counts as absent.</summary>
    public void AutoSetDifficultyValue()
    {
        for (var index = 0; index < PatternCount; index++)
        {
            if (DifficultyValue[index] == 0)
            {
                DifficultyValue[index] = EstimateLevel(index + 1);
            }
        }
    }

    public virtual float CalStar(List<BasisNoteData_Edit> notes) => notes.Count > 0 ? StarEstimate.Of(notes) : 0;

    public virtual float CalStar(List<FreeWordData_Edit> notes) => notes.Count > 0 ? StarEstimate.Of(notes) : NoChart;

    private float EstimateLevel(int difficulty)
    {
        try
        {
            return FreeWordTrack.LoadResourcesWordTracks("", SongID, chapter: 1, difficulty) is [var playable, ..]
                ? LevelsPerStar * CalStar(playable.NoteDatas)
                : NoChart;
        }
        catch (FormatException e)
        {
            Log.Warning($"Chart {difficulty} of song {SongID} is damaged: {e.Message}");
            return NoChart;
        }
    }
}
