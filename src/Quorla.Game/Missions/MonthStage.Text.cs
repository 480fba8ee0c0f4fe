namespace Quorla.Game.Missions;

// The poem as text, and where its words stand.
public sealed partial class MonthStage
{
    /// <summary>What stands for a word that has not been won.</summary>
    public const string SPChar = "<color=#d6cdbb>□</color>";

    /// <summary>The whole poem, with the words won so far.</summary>
    public string GetCurrentPoetText() => GetPoetTextSP(-1, ProgressId);

    /// <summary>The poem up to the step after the larger of the two counts.</summary>
    /// <param name="Pos">The steps to show; all when negative.</param>
    /// <param name="ClearProgress">The steps whose words are shown; as many as <paramref name="Pos"/> when negative.</param>
    public string GetPoetTextSP(int Pos, int ClearProgress) => RenderSteps(Pos, ClearProgress, SPChar);

    /// <summary>As <see cref="GetPoetTextSP"/>, with a gap for the next word to fall into.</summary>
    public string GetPoetTextSP2(int Pos, int ClearProgress) => RenderSteps(Pos, ClearProgress, MonthMissionData.Gap);

    /// <summary>As <see cref="GetPoetTextSP"/>, but the length is counted in entries.</summary>
    public string GetWordPoetTextSP(int Pos, int ClearPos)
    {
        Pos = Pos < 0 ? TotalWordCount : Pos;
        ClearPos = ClearPos < 0 ? Pos : ClearPos;
        var upToNextStep = WordMissionData.Skip(Math.Max(Pos, ClearPos)).TakeWhile(entry => !entry.isStage).Count();
        return Render(Math.Max(Pos, ClearPos) + upToNextStep, ClearPos, SPChar);
    }

    /// <summary>The index of a step's entry; the number of entries when there is no such step.</summary>
    public int GetPoetWordPos(int Progress) =>
        MissionData.ElementAtOrDefault(Progress) is { } step ? WordMissionData.IndexOf(step) : TotalWordCount;

    /// <summary>The cell in which a step stands, counted from 0.</summary>
    public (int Column, int Row) GetPoetWordRow(int Progress) => CellOf(GetPoetWordPos(Progress));

    /// <summary>The cell in which an entry stands, counted from 0.</summary>
    public (int Column, int Row) CellOf(int entryIndex)
    {
        var (column, row) = (0, 0);
        foreach (var entry in WordMissionData.Take(entryIndex))
        {
            (column, row) = entry.isNext ? (0, row + 1) : (column + 1, row);
        }

        return (column, row);
    }

    private string RenderSteps(int shown, int won, string nextWord)
    {
        shown = shown < 0 ? TotalMissionCount : shown;
        won = won < 0 ? shown : won;
        return Render(GetPoetWordPos(Math.Max(shown, won)), won, nextWord);
    }

    private string Render(int entries, int won, string nextWord) => string.Concat(WordMissionData.Take(entries).Select(entry =>
    {
        var step = MissionData.IndexOf(entry);
        return !entry.isStage || step < won ? entry.Word : step == won ? nextWord : SPChar;
    }));
}
