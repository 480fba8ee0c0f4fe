namespace Quorla.Game.Missions;

/// <summary>A mission page from which a song is played, with the song and difficulty that it has put into <see cref="MGData"/>.</summary>
public abstract class ChallengePage<T> : MissionPageBase<T>
    where T : ChallengePage<T>
{
    protected abstract PlayMode Mode { get; }

    /// <summary>Shows the tutorial, and then plays.</summary>
    public void OnTeachingPage() => Run(TeachFirst());

    /// <summary>Closes the page and plays; a player who has never seen the tutorial is taught first.</summary>
    protected void StartPlay()
    {
        if (!TeachingPage.HasBeenSeen)
        {
            OnTeachingPage();
            return;
        }

        Close(CloseResult.ToPlay);
        ComBGMPlayer.Instance.FadeOut(1);
        Run(HandOver(FadeSeconds));
    }

    /// <summary>Lifts the overlay that a video has left, and plays without spending a life.</summary>
    protected IEnumerator<Wait> PlayAfterVideo()
    {
        yield return Wait.Seconds(0.2f);
        LoadPage.Instance.FadeOut(0.3f);
        yield return Wait.Seconds(0.3f);
        StartPlay();
    }

    /// <summary>Runs as the loading overlay comes up for the play.</summary>
    protected virtual void OnHandOver()
    {
    }

    private IEnumerator<Wait> TeachFirst()
    {
        Close(CloseResult.ToPlay);
        yield return Wait.Seconds(0.3f);
        ComBGMPlayer.Instance.FadeOut(FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        MyProcess = Process.Teaching;
        TeachingPage.Instance.Show(() => Run(HandOver(0)));
    }

    private IEnumerator<Wait> HandOver(float delay)
    {
        MGData.GameMode = Mode;
        MyProcess = Process.wait;
        yield return Wait.Seconds(delay);
        OnHandOver();
        LoadPage.Instance.ShowLoadInfo();
        yield return Wait.Seconds(0.8f);
        Stage.Load(Main_WordGame.SceneName);
    }
}
