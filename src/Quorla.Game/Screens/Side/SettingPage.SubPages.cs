/*
 * Opens the latency, hit-effect, teaching and sound-buffer pages from the options. LeaveForSubPage
 * blocks further presses, fades the music and the settings, and each sub-page's end callback calls
 * Show. As _CloseTemp is not run, the end event, typed codes and a language choice not yet applied
 * all survive the trip.
 */
namespace Quorla.Game.Screens.Side;

// The pages that the game options lead to. Each brings the settings back when it ends.
public sealed partial class SettingPage
{
    public void OnCorrectionPage(UIButton btn)
    {
        if (LeaveForSubPage(btn))
        {
            Run(OpenDemonstration(() => CorrectionPage.Instance.Show(CorrectionEnd), status.Correction));
        }
    }

    public void OnFXPage(UIButton btn)
    {
        if (LeaveForSubPage(btn))
        {
            Run(OpenDemonstration(() => FXPage.Instance.Show(CorrectionEnd), status.FXSetting));
        }
    }

    public void OnTeachingPage(UIButton btn)
    {
        if (LeaveForSubPage(btn))
        {
            After(CloseSeconds, () =>
            {
                TeachingPage.Instance.Show(TeachingEnd);
                MyStatus = status.Teaching;
            });
        }
    }

    public void OnDspBufferPage(UIButton btn)
    {
        if (LeaveForSubPage(btn))
        {
            After(CloseSeconds, () => DspBufferPage.Instance.Show(DspBufferPageEnd));
        }
    }

    /// <summary>The end of the latency page and of the hit-effect page, each of which changes a value that the options show.</summary>
    public void CorrectionEnd()
    {
        // Show reopens without a refresh, so labels that may be out of date must be rewritten
        // here.
        ShowCorrection();
        ShowHitSound();
        Show();
    }

    public void TeachingEnd()
    {
        // LeaveForSubPage faded the music out, so the track that fits the screen underneath is
        // restored before Show fades it in.
        if (MGData.GameMode == PlayMode.SongSelection && GameBasicProcess.NowScene == GameBasicProcess.Scene.Song)
        {
            Music.LoadPreviewBGM(Reload: true, playBGM: true);
        }
        else
        {
            Music.ToMainBGM();
        }

        Show();
    }

    public void DspBufferPageEnd() => Show();

    private bool LeaveForSubPage(UIButton button)
    {
        if (!BeginAction(button))
        {
            return false;
        }

        Music.FadeOut(FadeSeconds);
        FadeAway();
        return true;
    }

    private IEnumerator<Wait> OpenDemonstration(Action open, status whileOpen)
    {
        yield return Wait.Seconds(0.2f);
        open();
        yield return Wait.Seconds(0.2f);
        // Set 0.4 seconds after the start, when the settings' own fade has run its length.
        MyStatus = whileOpen;
    }
}
