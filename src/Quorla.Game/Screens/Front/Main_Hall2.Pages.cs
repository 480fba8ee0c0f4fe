/*
 * Takes the hall off the screen, opens one of its pages and decides what follows when that page
 * closes. A press runs a coroutine such as ToStore, which fades the hall and then shows the page.
 * The ReturnTo coroutines are chosen by Open from GameBasicProcess.NowScene when the scene loads,
 * with the hall's content still hidden. Pages receive their follow-up as a callback: HallIn leads
 * back to the hall, while the daily and weekly missions close into the mission hub, which itself
 * closes into the hall.
 */
using Quorla.Game.Platform;
using Quorla.Game.Story;

namespace Quorla.Game.Screens.Front;

// The pages of the hall's scene: opening them, and what follows when they close.
public sealed partial class Main_Hall2
{
    /// <summary>How long a pressed button is seen before the hall leaves.</summary>
    private const float PressSeconds = 0.35f;

    /// <summary>From the start of the hall's leaving to a page that waits until it is gone.</summary>
    private const float ClearSeconds = 0.7f;

    /// <summary>Hands over to the chapters of the current story, without the story selection.</summary>
    public IEnumerator<Wait> SceneOut_ToStory()
    {
        FadeAway();
        SceneBgObj.Instance.SwitchStory(StoryStageData.GetStoryChapter_Limit, ToLow: true);
        yield return Wait.Seconds(ClearSeconds);
        // The wait of 0.7 s outlasts the 0.5 s fade, so hiding the content here does not cut the
        // fade short.
        Hall_Obj.Object.Hide();
        Main_Story.Instance.Show(HallIn);
    }

    /// <summary>
    /// The overlay starts to fade before the answer is handed on, whatever the answer is, so
    /// callers need not remove it, even after a failed login.
    /// </summary>
    private static void LogIn(Action<int> answered)
    {
        LoadPage.Instance.ShowConnecting();
        Parse_AccountManager.Instance.ParseLoginAuto(answer =>
        {
            LoadPage.Instance.FadeOut(0.2f);
            answered(answer);
        });
    }

    /// <summary>
    /// SceneOut runs as a coroutine of its own, so the caller may go on before it ends. With 0.4 s
    /// the next page opens during the last 0.1 s of the 0.5 s fade; with ClearSeconds it opens
    /// after it.
    /// </summary>
    private IEnumerator<Wait> LeaveFor(float seconds)
    {
        Run(SceneOut());
        yield return Wait.Seconds(seconds);
    }

    private IEnumerator<Wait> ToNewInfo()
    {
        yield return Wait.For(LeaveFor(ClearSeconds));
        Main_NewInfo.Instance.Show();
    }

    private IEnumerator<Wait> ToSettingPage()
    {
        yield return Wait.For(SceneOut());
        SettingPage.Instance.Show(() => Run(SceneIn()));
    }

    private IEnumerator<Wait> ToStore()
    {
        // The page opens 0.35 + 0.4 = 0.75 s after the press.
        yield return Wait.Seconds(PressSeconds);
        yield return Wait.For(LeaveFor(0.4f));
        OpenStore();
    }

    private IEnumerator<Wait> ReturnToStore()
    {
        LoadPage.Instance.FadeOut(FadeSeconds);
        // HallIn, which otherwise brings the common cover in, does not run until the store closes.
        ComCoverIn();
        yield return Wait.Seconds(FadeSeconds);
        ComBGMPlayer.Instance.ToMainBGM();
        OpenStore();
    }

    private void OpenStore() => Main_Store.Instance.Show(HallIn);

    private IEnumerator<Wait> ToStorySelect()
    {
        yield return Wait.Seconds(PressSeconds);
        yield return Wait.For(LeaveFor(0.4f));
        StorySelectPage.Instance.Show(WhenBackedOut(BackFromStory));
    }

    private IEnumerator<Wait> ReturnToStory()
    {
        LoadPage.Instance.FadeOut(FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        if (StoryStageData.LevelMode is LevelModes.Hard or LevelModes.Master or LevelModes.EventChapter)
        {
            Main_Story.Instance.ShowChallengeStageInitial(BackFromStory);
        }
        else
        {
            Main_Story.Instance.ShowStoryStageInitial(BackFromStory);
        }
    }

    private void BackFromStory()
    {
        // HallIn also sets NowScene back to Hall, so a later load of the scene no longer leads to
        // the story.
        HallIn();
        ComBGMPlayer.Instance.ToMainBGM();
    }

    /// <summary>A close callback for a page that answers 0 when the player backs out, and otherwise goes on by itself.</summary>
    private static Action<int> WhenBackedOut(Action takeOver) => answer =>
    {
        if (answer == Answer.Cancelled)
        {
            // Other answers leave the hall hidden and without input, since the page has gone on to
            // something else.
            takeOver();
        }
    };

    private IEnumerator<Wait> ToActivity()
    {
        // The cover leaves together with the hall; RoleUnlockedListSet brings it in again when the
        // hall returns.
        ComCoverOut();
        yield return Wait.For(LeaveFor(ClearSeconds));
        OpenMissionHub();
    }

    private void OpenMissionHub(int stampedPhase = 0) => MissionPage.Instance.Show(WhenBackedOut(HallIn), stampedPhase);

    private IEnumerator<Wait> ReturnToMission()
    {
        if (Phone.IsOnline)
        {
            LogIn(OnReturnLogIn);
        }
        else
        {
            // Without a login there is no answer to fade the overlay, so it is done here.
            LoadPage.Instance.FadeOut(FadeSeconds);
            HallIn();
        }

        // The music does not wait for the login: it starts after 0.5 s whether or not an answer
        // has come.
        yield return Wait.Seconds(FadeSeconds);
        ComBGMPlayer.Instance.PlayMainBGM();
    }

    private void OnReturnLogIn(int answer)
    {
        if (answer != LoginResult.Ready)
        {
            HallIn();
            return;
        }

        MyProcess = Process.wait;
        // NowScene still names the mission that was played, because SceneIn, which overwrites it
        // with Hall, has not run on this path. Open sends just the three mission scenes here, so
        // the default case is the weekly one.
        Run(GameBasicProcess.NowScene switch
        {
            GameBasicProcess.Scene.DailyMission => ToDailyMission(),
            GameBasicProcess.Scene.MonthMission => ToMonthMission(),
            _ => ToWeeklyMission(),
        });
    }

    private IEnumerator<Wait> ToDailyMission()
    {
        yield return Wait.For(LeaveFor(ClearSeconds));
        DailyMissionPage.Instance.Show(WhenBackedOut(() => OpenMissionHub()));
    }

    private IEnumerator<Wait> ToWeeklyMission()
    {
        yield return Wait.For(LeaveFor(ClearSeconds));
        WeeklyMissionPage.Instance.Show(OnWeeklyPageClosed, saveDifficulty: false, WeeklyMissionData.StageCleared);
    }

    private void OnWeeklyPageClosed(int result)
    {
        // A result without a case opens nothing and leaves the hall out of sight.
        switch (result)
        {
            case CloseResult.Back:
                OpenMissionHub();
                break;
            case CloseResult.PhaseFinished:
                OpenMissionHub(WeeklyMissionData.Phase);
                break;
            case CloseResult.Abandoned:
                HallIn();
                break;
        }
    }

    private IEnumerator<Wait> ToMonthMission()
    {
        yield return Wait.For(LeaveFor(ClearSeconds));
        MonthMissionPage.Instance.Show(OnPoemPageClosed, isFast: false);
    }

    private void OnPoemPageClosed(int result)
    {
        // Backing out goes up one step at a time: from the poem page to the mission selection,
        // then to the hub, then to the hall.
        if (result != CloseResult.ToPlay)
        {
            MissionSelectPage.Instance.Show(WhenBackedOut(() => OpenMissionHub()));
        }
    }
}
