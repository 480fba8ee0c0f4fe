/*
 * Leads a piece from the tap to its place in the picture and on to what follows. An open piece
 * fills the level panel, while a cleared one runs Place, which goes on to a dialogue, to the end
 * of the chapter or to the next piece. A dialogue ends in StageEndStoryDialog, which reopens the
 * page or reports the chapter as finished. MyProcess holds off taps in between: they count in
 * Show, and the sequences set wait.
 */
namespace Quorla.Game.Story;

// Choosing and placing pieces, and the dialogue that follows a placed one.
public sealed partial class Main_StoryStage
{
    private const int NoPiece = -1;
    private const float PlacingSeconds = 0.7f;
    private const float DialogueDelay = 1.1f;

    public required StoryPuzzles StoryPuzzle { get; init; }

    /// <summary>The frame on the chosen piece.</summary>
    public required Tool_Tweenix SelectBox { get; init; }

    public required Particles ClearFX { get; init; }

    private static bool IsStoryMode => StoryStageData.LevelMode == LevelModes.Story;

    /// <summary>
    /// A piece that is already placed matches no case, so a tap on it does nothing.
    /// </summary>
    public void OnStoryPuzzle(int PId)
    {
        if (MyProcess != Process.Show)
        {
            return;
        }

        switch (StoryPuzzle.GetClear(PId))
        {
            case ClearState.Open:
                ComSEPlayer.Instance.Play_Click();
                StageInfoSet(PId);
                break;
            case ClearState.Cleared:
                Run(Place(PId));
                break;
            case ClearState.Locked:
                ComSEPlayer.Instance.Play_Cancel();
                StoryPuzzle.LockShake();
                break;
        }
    }

    /// <summary>The end of a dialogue part: the chapter is finished, or the page comes back for the next piece.</summary>
    public void StageEndStoryDialog()
    {
        var isFinished = StoryStageData.CheckStoryChapterProgress();
        ComBGMPlayer.Instance.ToMainBGM();
        if (!isFinished)
        {
            Reopen();
            return;
        }

        StoryStageData.CheckStoryAchievement(StoryId);
        SceneBgObj.Instance.SwitchStory(ChapterId, ToLow: true);

        // The page is still open when the part had no lines.
        if (StoryStageObj.Object.IsShown)
        {
            Close(StageResult.Finished);
        }
        else
        {
            // The dialogue closed the page with Aside, which kept CloseEvent, so the result is
            // reported from here and not by Leave.
            MyProcess = Process.Ready;
            Report(StageResult.Finished);
        }
    }

    /// <summary>Takes the first piece that is open or cleared: chooses the one, places the other.</summary>
    private void DefStoryPuzzleSet()
    {
        MyProcess = Process.Show;
        StoryStageData.SectioId = NoPiece;
        // Takes the lowest index. The default has to be NoPiece, because 0 is a real piece.
        var piece = Enumerable.Range(0, StoryStageData.LevelsPerChapter)
            .FirstOrDefault(i => StoryPuzzle.GetClear(i) is ClearState.Open or ClearState.Cleared, NoPiece);
        if (piece == NoPiece)
        {
            return;
        }

        if (StoryPuzzle.GetClear(piece) == ClearState.Open)
        {
            StageInfoSet(piece);
        }
        else
        {
            // Holds off taps for the 0.2 seconds until AutoUnlock, so that the same piece cannot
            // be placed by hand meanwhile.
            MyProcess = Process.wait;
            After(0.2f, () => AutoUnlock(piece));
        }
    }

    private void AutoUnlock(int PId)
    {
        MyProcess = Process.Show;
        // An id outside the chapter counts as placed, so the back button returns and nothing else
        // happens.
        var state = PId is >= 0 and < StoryStageData.LevelsPerChapter ? StoryPuzzle.GetClear(PId) : ClearState.Placed;
        if (state == ClearState.Cleared)
        {
            Run(Place(PId));
            return;
        }

        BackBtn.Object.Replay();
        if (state == ClearState.Open)
        {
            StageInfoSet(PId);
            ComBGMPlayer.Instance.ToMainBGM();
        }
    }

    private IEnumerator<Wait> Place(int piece)
    {
        // The new state is set and saved before the first wait, so a sequence that is stopped
        // midway does not leave the piece cleared.
        StoryPuzzle.SetClear(piece, ClearState.Placed);
        StoryStageData.NowChapLevelDatas?[piece].SaveClear(ClearState.Placed);
        MyProcess = Process.wait;
        ComSEPlayer.Instance.Play_Unlocked2();
        // The sparks hang from the mount and not from the puzzle board, hence world positions.
        ClearFX.Object.WorldPosition = StoryPuzzle.PuzzleObjs[piece].WorldPosition;
        ClearFX.Play();
        StoryPuzzle.PuzzleObjs[piece].Hide();
        yield return Wait.Seconds(PlacingSeconds);

        // Part 0 is a real dialogue, and a negative id means none. The dialogue comes before the
        // check for a finished chapter.
        if (StoryStageData.GetNowStoryDialogId is >= 0 and var part)
        {
            Run(PlayStory(part));
        }
        else if (!IsStoryMode && StoryStageData.CheckChapterAllClear())
        {
            Close(StageResult.Finished);
        }
        else
        {
            yield return Wait.For(CarryOn());
        }
    }

    private IEnumerator<Wait> CarryOn()
    {
        ComBGMPlayer.Instance.ToMainBGM();
        yield return Wait.Seconds(0.5f);
        MyProcess = Process.Show;
        // A level that was already open stays chosen. Otherwise the next piece is taken, and if
        // that one is cleared too, it is placed in turn.
        if (!StageInfoObj.Object.IsShown)
        {
            DefStoryPuzzleSet();
        }

        BackBtn.Object.Replay();
    }

    private IEnumerator<Wait> PlayStory(int part)
    {
        // A part without lines has ended by the time it is declined, and its end has reopened or closed the page.
        if (!RoleDialog.Instance.ShowComboDialog(ChapterId - 1, part, StageEndStoryDialog, DialogueDelay))
        {
            yield break;
        }

        Close(StageResult.Aside);
        yield return Wait.Seconds(0.5f);
        RoleDialog.Instance.OptimizationDialogInfo(ChapterId - 1, part);
        yield return Wait.Seconds(0.8f);
        // Comes 1.3 seconds after Close, whose fade sets Ready at 0.65 seconds.
        MyProcess = Process.ShowStory;
    }
}
