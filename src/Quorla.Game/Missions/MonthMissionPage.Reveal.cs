/*
 * Plays the scene that follows a won step. ShowCleared draws the poem as it stood before the win,
 * lets WriteWord add the new word, and then either offers the next step or runs ShowCompleted,
 * which closes the page. It works from the Temp values of MonthMissionLib, which name the step
 * that was won, while MissionId names the poem in progress now.
 */
namespace Quorla.Game.Missions;

// Writing a word that has just been won into its square.
public sealed partial class MonthMissionPage
{
    /// <summary>The word on its way down. Its parent is moved onto the square.</summary>
    public required Label PoetWord { get; init; }

    public required Particles FX_WordHit { get; init; }

    /// <summary>The banner that counts the words while one is revealed.</summary>
    public required DisplayObject MissionProgressObj { get; init; }

    public required Label MissionProgressText { get; init; }

    private IEnumerator<Wait> ShowCleared()
    {
        var poem = MonthMissionLib.GetStages(MonthMissionLib.MissionArea, MonthMissionLib.TempMissionId);
        var step = MonthMissionLib.TempProgressId;
        // Cleared at the start, so that the same win is not revealed twice.
        MonthMissionLib.StageCleared = false;
        MonthMissionLib.SelectMissionId = MonthMissionLib.TempMissionId;
        MissionInfo.Hide();
        MissionCleared.Hide();
        MissionProgressObj.Show();
        Enter();
        ShowPoem(poem, step);
        yield return Wait.Seconds(1);
        // The step counts from 0: at 4, four words are drawn first and the fifth is written. A
        // step past the end writes nothing, but the scene goes on.
        if (step < poem.TotalMissionCount)
        {
            yield return Wait.For(WriteWord(poem, step));
        }

        yield return Wait.Seconds(0.6f);
        MissionProgressObj.Motion().ColorOut(0.25f);
        yield return Wait.Seconds(0.3f);
        // A changed MissionId means that the won word was the poem's last.
        if (MonthMissionLib.MissionId == MonthMissionLib.TempMissionId)
        {
            OfferStep();
        }
        else
        {
            yield return Wait.For(ShowCompleted(poem));
        }
    }

    private IEnumerator<Wait> WriteWord(MonthStage poem, int step)
    {
        var (square, nib) = (PoetText.SquareOf(step), PoetWord.Object.Parent!);
        (nib.WorldPosition, nib.Scale) = (square.WorldPosition, square.Scale);
        PoetWord.Text = poem.MissionData[step].Word;
        PoetWord.Object.Show();
        yield return Wait.Seconds(0.2f);
        ComSEPlayer.Instance.Play_Unlocked2();
        FX_WordHit.Play();
        square.Get<PoemCell>().Cover.Object.Hide();
        yield return Wait.Seconds(0.15f);
        // The redrawn square shows the word before the falling label is hidden, so the word does
        // not blink.
        ShowPoem(poem, step + 1);
        PoetWord.Object.Hide();
    }

    private IEnumerator<Wait> ShowCompleted(MonthStage poem)
    {
        // The number joins area and poem: poem 2 of area 1 is reported as 102.
        Parse_Tool.Instance.MonthMissionCompleteAnalytics(MonthMissionLib.TempTotalMissionId);
        MissionCleared.Show();
        yield return Wait.Seconds(0.5f);
        ComSEPlayer.Instance.Play_Unlocked();
        yield return Wait.Seconds(1);
        if (poem.RewardCheck())
        {
            poem.ShowReward(() => Close(CloseResult.Back));
        }
        else
        {
            Close(CloseResult.Back);
        }
    }
}
