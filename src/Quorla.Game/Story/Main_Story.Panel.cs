/*
 * Runs the panel by way of MyProcess: sections, challenges and the skip each answer in one state
 * only, and the coroutines that move the panel set wait first. SelectStoryToStoryPlay comes here
 * from the wheel and StoryPlayToSelectStory goes back. A section leaves through PlayStory and
 * returns by EndStoryDialog; a challenge leaves for the stage page and returns by
 * StoryStageClose_Challenge. Both returns meet in ReturnToPanel. StoryPlayIn redraws the panel
 * from NowId, the player's story and StorySectionId, so these must be right before it is called.
 */
namespace Quorla.Game.Story;

// The story panel of a finished chapter: its sections to read again, and its two challenges.
public sealed partial class Main_Story
{
    private const float PanelSeconds = 0.4f;
    /// <summary>
    /// Longer than PanelSeconds, so the panel's 0.4 s way out is over when PlayStory goes on after
    /// this wait.
    /// </summary>
    private const float DialogueDelay = 0.6f;

    /// <summary>Where the section buttons stand, by their number.</summary>
    private static readonly Vector2[][] SectionPlaces =
    [
        [],
        [new(0, 0)],
        [new(0, 30), new(0, -30)],
        [new(0, 40), new(-30, 0), new(-10, -40)],
        [new(0, 65), new(-35, 30), new(15, -5), new(-25, -40)],
        [new(0, 70), new(-32, 40), new(20, 10), new(-45, -20), new(-10, -50)],
        [new(-5, 75), new(30, 50), new(-35, 25), new(5, 0), new(-25, -25), new(15, -50)],
    ];

    public required Tool_Tweenix StoryPlayObj { get; init; }

    /// <summary>The card with the chapter's picture and title.</summary>
    public required Tool_Tweenix StoryPlayTitle { get; init; }

    public required Label StoryPlayTitleText { get; init; }

    public required Image StoryPlayPicture { get; init; }

    /// <summary>
    /// A button's place in this list, its Index and its section number are the same, counted from
    /// 0; titles, marker and dialogue part rely on that.
    /// </summary>
    public required IReadOnlyList<SectionButton> StoryPreviewBtns { get; init; }

    public required ChallengeButton StoryChallengeH { get; init; }

    public required ChallengeButton StoryChallengeM { get; init; }

    /// <summary>The section that is marked as the one last read.</summary>
    public int StorySectionId { get; private set; }

    /// <summary>
    /// Both statuses are kept from the last StoryChallengeIconSet. Until it has run they are
    /// Unavailable, and OnStoryChallenge ignores the tap.
    /// </summary>
    public ChallengeStatus ChallengeHStatus { get; private set; } = ChallengeStatus.Unavailable;

    public ChallengeStatus ChallengeMStatus { get; private set; } = ChallengeStatus.Unavailable;

    /// <summary>A section button, whose index is its dialogue part.</summary>
    public void OnStoryBtn(UIButton btn)
    {
        if (MyProcess == Process.PreviewStory)
        {
            // Marked before the panel leaves, because StoryPlayIn puts the marker back from
            // StorySectionId when the dialogue is over.
            StorySectionMarkerSet(btn.Index);
            btn.UIClick2(0.2f, 1.1f);
            ComSEPlayer.Instance.Play_Click();
            Run(PlayStory(btn.Index));
        }
    }

    /// <param name="Diff">3 for the hard challenge, 4 for the master one.</param>
    public void OnStoryChallenge(int Diff)
    {
        var status = Diff switch
        {
            Difficulties.Hard => ChallengeHStatus,
            Difficulties.Master => ChallengeMStatus,
            _ => ChallengeStatus.Unavailable,
        };
        // A completed challenge does not open again from here; only Open passes.
        if (MyProcess == Process.PreviewStory && status == ChallengeStatus.Open)
        {
            ComSEPlayer.Instance.Play_Click();
            Main_StoryStage.Instance.ShowChallenge(NowId, PlayerData.StoryId, Diff, StoryStageClose_Challenge);
            StoryPlayOut(BackButton.Fades);
            // HandOverToStage hides the whole page after 0.7 s, by which time the panel's 0.4 s
            // way out has ended.
            Run(HandOverToStage());
        }
    }

    public void OnSkipStory()
    {
        if (MyProcess == Process.PreviewStory_ShowStory)
        {
            // Leaving the state first makes a second skip do nothing. EndStoryDialog, the callback
            // that PlayStory gave the dialogue, is what opens the panel to input again.
            MyProcess = Process.wait;
            ComSEPlayer.Instance.Play_Click();
            RoleDialog.Instance.Close();
        }
    }

    /// <summary>
    /// The back button slides in because PlayStory slid it out; after a challenge, where it faded,
    /// it is replayed instead.
    /// </summary>
    public void EndStoryDialog() => ReturnToPanel(BackButton.Slides);

    private static ChallengeStatus StatusOfChallenge(int levelMode) =>
        StoryStageData.GetSectioUnlock(levelMode) >= StoryStageData.LevelsPerChapter ? ChallengeStatus.Completed : ChallengeStatus.Open;

    private void ReturnToPanel(BackButton backButton)
    {
        // Input is open at once here, while the panel is still coming in, unlike on the way from
        // the wheel.
        MyProcess = Process.PreviewStory;
        ComBGMPlayer.Instance.ToMainBGM();
        StoryPlayIn(backButton);
    }

    private IEnumerator<Wait> SelectStoryToStoryPlay()
    {
        MyProcess = Process.wait;
        Run(SelectStoryOut(BackButton.Stays));
        if (GameData.HasNewLook)
        {
            SceneBgObj.Instance.ComCoverIn(0.5f);
        }

        // The panel starts after 0.3 s, while the wheel is still fading: SelectStoryOut waits 0.15
        // s before its own 0.3 s fade. Input opens at 0.7 s.
        yield return Wait.Seconds(FadeSeconds);
        // Must come before StoryPlayIn, which marks this section; a newly opened chapter starts at
        // its first.
        StorySectionId = 0;
        StoryPlayIn(BackButton.Slides);
        yield return Wait.Seconds(PanelSeconds);
        MyProcess = Process.PreviewStory;
    }

    private IEnumerator<Wait> StoryPlayToSelectStory()
    {
        MyProcess = Process.wait;
        StoryPlayOut(BackButton.Stays);
        if (GameData.HasNewLook)
        {
            SceneBgObj.Instance.ComCoverOut(FadeSeconds);
        }

        yield return Wait.Seconds(FadeSeconds);
        // SelectStoryIn centres the chapter just left and ends in Standby, so no state is set
        // here.
        yield return Wait.For(SelectStoryIn(NowId));
    }

    private void StoryPlayIn(BackButton backButton)
    {
        StoryPlayTitleText.Text = NowTitle;
        BackgroundPicture.OfChapter(PlayerData.StoryId, NowId, isLow: false).PutOn(StoryPlayPicture, fromBundle: true);
        SectionTitleSet();
        StorySectionMarkerSet(StorySectionId);
        StoryChallengeIconSet();
        // StandAside hid the whole page if the player comes back from a challenge.
        StoryObj.Object.Show();
        if (backButton == BackButton.Slides)
        {
            BackBtn.Object.Show();
            BackBtn.MoveTo(BackBtn.MoveSetMode.To, PanelSeconds, TweenEaseType.easeOutBack);
        }
        else
        {
            BackBtn.Object.Replay();
        }

        StoryPlayObj.Object.Replay();
    }

    private void StoryPlayOut(BackButton backButton)
    {
        BackButtonOut(backButton, PanelSeconds);
        StoryPlayTitle.MoveTo(StoryPlayTitle.MoveSetMode.Form, PanelSeconds, TweenEaseType.easeInBack);
        StoryPlayObj.ColorOut(PanelSeconds);
    }

    private IEnumerator<Wait> PlayStory(int part)
    {
        MyProcess = Process.wait;
        if (GameData.HasNewLook)
        {
            yield return Wait.Seconds(0.2f);
        }

        StoryPlayOut(BackButton.Slides);
        if (!RoleDialog.Instance.ShowComboDialog(NowId - 1, part, EndStoryDialog, DialogueDelay))
        {
            // Leaving here keeps PreviewStory_ShowStory, and with it the skip, for a dialogue that
            // was accepted.
            yield break;
        }

        yield return Wait.Seconds(DialogueDelay);
        RoleDialog.Instance.OptimizationDialogInfo(NowId - 1, part);
        yield return Wait.Seconds(PanelSeconds);
        // Skipping is possible only now, 1 s after the panel began to leave: 0.6 s of delay and
        // 0.4 s more.
        MyProcess = Process.PreviewStory_ShowStory;
    }

    private void SectionTitleSet()
    {
        // Chapters count from 1 but the story data from 0. The cap keeps count within both the
        // buttons and the rows of SectionPlaces; a section beyond the last button is not shown.
        var count = Math.Min(StoryInfoData.GetStorySectionCount(PlayerData.StoryId, NowId - 1), StoryPreviewBtns.Count);
        var isNumbered = !GameData.HasNewLook && GameData.Language.IsChinese();
        foreach (var (i, section) in StoryPreviewBtns.Index())
        {
            section.Place.SetShown(i < count);
            if (i < count)
            {
                var title = StoryInfoData.GetStorySectionTitle(PlayerData.StoryId, NowId - 1, i);
                section.SectionTitleText.Text = isNumbered ? $"{i + 1} {title}" : title;
                // The row is chosen by the number of sections, the place by the section: with
                // three sections, the second stands at (-30, 0) times StoryUnits.Wheel.
                section.Place.Position = new(SectionPlaces[count][i] * StoryUnits.Wheel, 0);
            }
        }
    }

    private void StorySectionMarkerSet(int section)
    {
        if (!GameData.HasNewLook)
        {
            // Without the new look StorySectionId is left alone too, so it stays 0.
            return;
        }

        StorySectionId = section;
        foreach (var (i, button) in StoryPreviewBtns.Index())
        {
            button.Mark(i == section);
        }
    }

    private void StoryChallengeIconSet()
    {
        ChallengeHStatus = StatusOfChallenge(LevelModes.Hard);
        // Master opens only once hard is completed; until then its own progress is not even asked
        // for.
        ChallengeMStatus = ChallengeHStatus == ChallengeStatus.Completed
            ? StatusOfChallenge(LevelModes.Master)
            : ChallengeStatus.Unavailable;
        StoryChallengeH.Draw(ChallengeHStatus);
        StoryChallengeM.Draw(ChallengeMStatus);
    }
}
