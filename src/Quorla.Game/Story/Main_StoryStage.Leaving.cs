/*
 * Takes the player from the open page to the song, the tutorial or the settings. The page's fade
 * and the step that follows it run as separate coroutines, matched by fixed waits. The tutorial
 * ends in StartPlay, as the start button does once the tutorial has been seen. The settings end in
 * Reopen, which still has the callback to pass on because closing with Aside does not report.
 */
using System.Globalization;
using Quorla.Game.Platform;

namespace Quorla.Game.Story;

// The ways on from the page: to the song, the tutorial and the settings.
public sealed partial class Main_StoryStage
{
    /// <summary>The start button.</summary>
    public void OnChallengeBtn()
    {
        if (MyProcess != Process.Show)
        {
            return;
        }

        ComSEPlayer.Instance.Play_Click();
        if (TeachingPage.HasBeenSeen)
        {
            ToGame();
        }
        else
        {
            OnTeachingPage();
        }
    }

    public void OnTeachingPage() => Run(OpenTutorial());

    public void TeachingEndToGame()
    {
        // The tutorial shows 0.2 seconds before OpenTutorial ends, so a quick finish could
        // otherwise let that routine set Teaching over the wait state of StartPlay.
        StopRoutines();
        Run(StartPlay(0.01f));
    }

    public void ToSetting()
    {
        if (MyProcess == Process.Show && SettingPage.Instance.MyStatus == SettingPage.status.Ready)
        {
            ComSEPlayer.Instance.Play_Click();
            Run(OpenSettings());
        }
    }

    public void CloseSetting() => Reopen();

    private void ToGame()
    {
        Close(StageResult.Play);
        ComBGMPlayer.Instance.FadeOut(1);
        Run(StartPlay(0.5f));
    }

    private IEnumerator<Wait> StartPlay(float delay)
    {
        MGData.GameMode = PlayMode.Story;
        MyProcess = Process.wait;
        SceneBgObj.Instance.ComCoverOut(0.5f);
        yield return Wait.Seconds(delay);

        LoadPage.Instance.ShowLoadInfo();
        AnalyticsManager.AnalyticsTracker("StoryMode", new()
        {
            ["StoryId"] = $"Story_{StoryId}",
            ["Chapter"] = StoryStageData.GetStoryChapter,
            ["SectioId"] = $"Sectio_{StoryStageData.SectioId}",
            ["StoryDiff"] = StoryStageData.Diff,
            ["SpeedLv"] = MGData.WordSpeedLv,
            ["SESet"] = MGData.HitSEShow.ToString(),
            ["FXSet"] = PlayerData.FXStyle.ToString(CultureInfo.InvariantCulture),
        });
        yield return Wait.Seconds(0.8f);
        Stage.Load(Main_WordGame.SceneName);
    }

    private IEnumerator<Wait> OpenTutorial()
    {
        Close(StageResult.Aside);
        yield return Wait.Seconds(0.3f);
        ComBGMPlayer.Instance.FadeOut(0.5f);
        yield return Wait.Seconds(0.5f);
        TeachingPage.Instance.Show(TeachingEndToGame);
        yield return Wait.Seconds(0.2f);
        // Set last, after 1 second in all: the fade that Close starts takes 0.65 seconds and then
        // sets Ready, which would overwrite an earlier value.
        MyProcess = Process.Teaching;
    }

    private IEnumerator<Wait> OpenSettings()
    {
        Close(StageResult.Aside);
        yield return Wait.Seconds(0.6f);
        SettingPage.Instance.Show(CloseSetting);
        yield return Wait.Seconds(0.5f);
        MyProcess = Process.Setting;
    }
}
