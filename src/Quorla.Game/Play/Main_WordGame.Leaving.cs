/*
 * Takes a play off the stage, either back to the menus or on to the result. GameEndEvent marks the
 * play as ended and, on its first call, starts ToResult, which lets a real ending play out through
 * PlayOut or runs a shorter show for some forced ones, then loads the result stage. QuitGame is
 * the other way: it clears the record in MGData and loads the hall or the song selection. Forced
 * ends come in through ForceEnd with negative codes, which cannot collide with the positive codes
 * that MGData raises.
 */
namespace Quorla.Game.Play;

// The two ways out: back to where the play was started, and on to the result.
public sealed partial class Main_WordGame
{
    // The ends that the debug panel can force.
    private const int ForcedEnd = -1;
    private const int ForcedPerfect = -2;
    /// <summary>
    /// Unlike the two codes above, this one and the next match no branch in ToResult, so they get
    /// no banner or fade, just its closing one-second wait.
    /// </summary>
    private const int ForcedGood = -3;
    private const int ForcedOk = -4;

    private const float FadeSeconds = 1;

    /// <summary>
    /// Guards against a second ToResult, since MGData raises its end event again for any judgement
    /// made after the last note.
    /// </summary>
    private bool isEnding;

    private FullComboObj Banner => PlayerData.NoteStyle == PlayField.PaperStyle ? WordMainGame.fullComboObj1 : WordMainGame.fullComboObj2;

    /// <summary>Seconds of music still to come; null when it is not playing.</summary>
    private float? MusicLeft =>
        WordMainGame.BGMPlayer is { IsPlaying: true, Sound: { } sound } music ? sound.Length - music.Position : null;

    /// <summary>Ends the play. Only the first call counts.</summary>
    public void GameEndEvent(int results)
    {
        // Written before the panel's closing starts, so that a sequence finishing with
        // SetStatusUnlessEnded leaves End in place.
        MGData.NowGameStatus = MGData.GameStatus.End;
        if (isEnding)
        {
            return;
        }

        isEnding = true;

        // A drag that was claimed before a pause can be the song's last hit during it.
        if (WordMainGame.PauseOption.Object.IsShown)
        {
            Run(PauseOptionClose());
        }

        Run(ToResult(results));
    }

    public void OnAutoPlay()
    {
        MGData.AutoPlay = !MGData.AutoPlay;
        ShowAutoPlay();
    }

    public void Test_EndGame() => ForceEnd(ForcedEnd, clearsStory: false);

    public void Test_ClearGame() => ForceEnd(ForcedEnd);

    public void Test_PerfectEndGame() => ForceEnd(ForcedPerfect);

    public void Test_GoodEndGame() => ForceEnd(ForcedGood);

    public void Test_OkEndGame() => ForceEnd(ForcedOk);

    private void ShowAutoPlay() => AutoPlayText.Text = "AutoPlay" + MGData.AutoPlay;

    private void ForceEnd(int results, bool clearsStory = true)
    {
        GameData.StoryTest_AutoClear = clearsStory;
        MGData.Pause = true;
        GameEndEvent(results);
    }

    private IEnumerator<Wait> QuitGame()
    {
        SpecialModeEnd();
        yield return Wait.Seconds(StepSeconds);
        if (SceneBgObj.DisabledBlur)
        {
            SceneBgObj.Instance.BgColorTo(StepSeconds, Color.White);
        }
        else
        {
            SceneBgObj.Instance.BlurColorTo(StepSeconds, Color.White);
        }

        WordMainGame.GameOut();
        yield return Wait.Seconds(StepSeconds);
        LoadPage.Instance.ShowLoadInfo();
        yield return Wait.Seconds(StepSeconds);
        GameData.ScreenAutoRotate = true;
        MGData.Reset();
        // Reading the mode after the reset works because MGData.Reset leaves GameMode alone. A
        // null means the mode has no hall page: NowScene then keeps its value and the song
        // selection loads.
        GameBasicProcess.Scene? hallPage = MGData.GameMode switch
        {
            PlayMode.Story => GameBasicProcess.Scene.Story,
            PlayMode.DailyMission => GameBasicProcess.Scene.DailyMission,
            PlayMode.WeeklyMission => GameBasicProcess.Scene.WeeklyMission,
            PlayMode.MonthMission => GameBasicProcess.Scene.MonthMission,
            _ => null,
        };
        GameBasicProcess.NowScene = hallPage ?? GameBasicProcess.NowScene;
        Stage.Load(hallPage is null ? "SelectSong" : "Hall");
    }

    private IEnumerator<Wait> ToResult(int results)
    {
        if (results is MGData.EndedWithMisses or MGData.EndedWithFullCombo)
        {
            yield return Wait.For(PlayOut(isFullCombo: results == MGData.EndedWithFullCombo));
        }
        else if (results is ForcedEnd or ForcedPerfect)
        {
            Banner.ShowFX();
            ComBGMPlayer.Instance.FadeOut(FadeSeconds);
            WordMainGame.GameOut();
            yield return Wait.Seconds(2);
            Banner.OutFX();
            yield return Wait.Seconds(StepSeconds);
        }

        yield return Wait.Seconds(1);
        GameData.ScreenAutoRotate = true;
        SpecialModeEnd();
        MGData.Pause = true;
        // MGData is not reset on this way out, because the result screen still reads the counters
        // and the score.
        Stage.Load("Result");
    }

    /// <summary>Lets the music run to its last second, and fades that out.</summary>
    private IEnumerator<Wait> PlayOut(bool isFullCombo)
    {
        const float ShortestBannerSeconds = 1.5f;
        // Stays null when no music is playing, which picks the fallback waits below.
        var beforeFade = MusicLeft - FadeSeconds;
        if (isFullCombo)
        {
            Banner.ShowFX();
            // With 5 seconds of music left the banner stands for 4; with 2 left, the remaining 1
            // is raised to 1.5, so the fade starts half a second later than it otherwise would.
            yield return Wait.Seconds(beforeFade is { } seconds ? Math.Max(seconds, ShortestBannerSeconds) : 1);
            Banner.OutFX();
        }
        else
        {
            yield return Wait.Seconds(beforeFade ?? 0);
        }

        ComBGMPlayer.Instance.FadeOut(FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        WordMainGame.GameEnd();
    }
}
