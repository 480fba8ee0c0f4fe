/*
 * Lays the chapters out around NowId, sends them away again and follows a tap. Centre has to set
 * NowId before DealChapters runs, since the item ids, the texts and the frame all come from it.
 * DealChapters ends in Standby, the state in which taps and scrolling work. A tap on the centred
 * chapter then leaves through SelectStoryOut, for the story panel or the stage page.
 */
namespace Quorla.Game.Story;

// The wheel: how it comes and goes, and what a tap on a chapter does.
public sealed partial class Main_Story
{
    /// <summary>
    /// Item i shows chapter NowId + i - 2: with chapter 3 centred, item 0 gets 1. With chapter 1
    /// centred it gets -1, so UIReset is also handed ids that are no chapter.
    /// </summary>
    private const int CentreItem = 2;

    public required Tool_Tweenix SelectStoryObj { get; init; }

    public required IReadOnlyList<StoryItemObj> StoryItems { get; init; }

    /// <summary>The frame on the centred chapter.</summary>
    public required Tool_Tweenix SelectFrame { get; init; }

    public required Label StoryTitle { get; init; }

    public required Label StoryInfo { get; init; }

    /// <summary>The centred chapter.</summary>
    public int NowId { get; private set; } = 1;

    private string NowTitle => StoryInfoData.StoryTitle[PlayerData.StoryId][NowId - 1];

    public void OnSelectStory(StoryItemObj item)
    {
        if (MyProcess != Process.Standby || wheel.IsGliding || !item.IsOpen)
        {
            return;
        }

        if (item.Id != NowId)
        {
            // NowId is not set here. SwitchStoryUpdate changes it on the way: from 2 to 3, once
            // the wheel is past 2.75.
            StoryObjsMoveTo(item.Id);
            return;
        }

        StoryStageData.ChapterId = item.Id;
        ComSEPlayer.Instance.Play_Click();
        // A switch still waiting out its BackgroundDelay would come during the next page, so it is
        // dropped and made at once.
        CancelCalls(nameof(SwitchStoryBg));
        SceneBgObj.Instance.SwitchStory(NowId, ToLow: true);
        // Chapters before the one reached are finished; the reached one counts as finished when
        // all its levels are unlocked.
        if (NowId < StoryStageData.GetStoryChapter || IsReachedChapterWhole)
        {
            Run(SelectStoryToStoryPlay());
        }
        else
        {
            StoryStageIn();
        }
    }

    private void StoryStageIn()
    {
        Main_StoryStage.Instance.Show(NowId, StoryStageClose);
        Run(SelectStoryOut(BackButton.Fades));
        Run(HandOverToStage());
    }

    private IEnumerator<Wait> SelectStoryInitial()
    {
        // This runs on the call itself, as the method has no yield; the body of DealChapters
        // starts when its enumerator is first advanced.
        StoryPlayObj.Object.Hide();
        return DealChapters(secondsBefore: 0.3f, secondsAfter: 0.2f);
    }

    private IEnumerator<Wait> SelectStoryIn(int Sid)
    {
        StoryStageData.LevelMode = LevelModes.Story;
        Centre(Sid);
        StoryObj.Object.Show();
        BackBtn.Object.Show();
        return DealChapters(secondsBefore: 0, secondsAfter: 0.4f);
    }

    /// <summary>Lays out the chapters around the centred one, one after another.</summary>
    private IEnumerator<Wait> DealChapters(float secondsBefore, float secondsAfter)
    {
        MyProcess = Process.wait;
        SelectStoryObj.Object.Replay();
        DescribeChapter();
        SelectFrame.Object.Hide();
        foreach (var (i, item) in StoryItems.Index())
        {
            item.UIReset(NowId + i - CentreItem);
            item.Object.Hide();
        }

        if (secondsBefore > 0)
        {
            yield return Wait.Seconds(secondsBefore);
        }

        // The centre comes first, then left, right and far left, at 0, 0.2, 0.4 and 0.6 s. Input
        // opens secondsAfter later, 1 s in all from SelectStoryIn.
        Deal(0);
        yield return Wait.Seconds(0.1f);
        FrameCentredChapter();
        yield return Wait.Seconds(0.1f);
        Deal(-1);
        yield return Wait.Seconds(0.2f);
        Deal(1);
        yield return Wait.Seconds(0.2f);
        Deal(-2);
        yield return Wait.Seconds(secondsAfter);
        MyProcess = Process.Standby;

        void Deal(int place) => StoryItems[CentreItem + place].PosIn(place);
    }

    private IEnumerator<Wait> SelectStoryOut(BackButton backButton)
    {
        SelectFrame.ColorTo(0, FadeSeconds);
        foreach (var item in StoryItems)
        {
            item.UIOut();
        }

        BackButtonOut(backButton, slideSeconds: 0.5f);
        yield return Wait.Seconds(0.15f);
        SelectStoryObj.ColorOut(FadeSeconds);
    }

    private void DescribeChapter()
    {
        StoryTitle.Text = NowTitle;
        StoryInfo.Text = StoryInfoData.StoryInfo[PlayerData.StoryId][NowId - 1];
    }

    private void FrameCentredChapter()
    {
        if (StoryItems.FirstOrDefault(item => item.Id == NowId) is { } centred)
        {
            // The frame becomes a child of the card, so it travels with the wheel until another
            // chapter is centred.
            SelectFrame.Object.SetParent(centred.StoryObj);
            SelectFrame.Object.Replay();
        }
    }
}
