namespace Quorla.Game.Core;

// The music of the screens.
public sealed partial class ComBGMPlayer
{
    private const string ThemeBundle = "bgm";
    private const int FirstStyle = 1;

    // The lengths of the two intro clips.
    private const float MenuIntroSeconds = 4;
    private const float ResultIntroSeconds = 2;

    private const float SwitchFadeSeconds = 0.6f;
    private const float MenuSwitchSeconds = 0.65f;
    private const float MenuFadeInSeconds = 1;
    private const float StorySwitchSeconds = 0.7f;
    private const float StoryFadeInSeconds = 0.7f;

    private const string TitleMusic = "BGM_Title";

    private Sound? menuIntro;

    /// <summary>The title's music from its reading ahead until it plays.</summary>
    private Sound? titleMusicAhead;

    /// <summary>The note style whose menu or result music was chosen last.</summary>
    public int BGMStyle { get; private set; } = FirstStyle;

    /// <summary>The story music chosen last.</summary>
    public int StoryBGMId { get; private set; } = -1;

    private bool PlaysMenuMusic => Plays(BGMType.Main) && BGMStyle == PlayerData.NoteStyle;

    /// <summary>
    /// Reads the title's music while its opening is still white, before <see cref="PlayTitleBGM"/> asks for it as the title fades in:
    /// decoding it makes megabytes at once, and the collections that they bring on, which pause every thread, then pause frames that
    /// draw a plain colour.
    /// It is held until it plays, as music stays read only while something holds it; one that comes once it plays is not.
    /// </summary>
    public void ReadTitleBGMAhead() => Tool_AssetBundle.Instance.GetAudioClip(ThemeBundle, TitleMusic, clip =>
    {
        if (NowBGMType != BGMType.Title)
        {
            titleMusicAhead = clip;
        }
    });

    public void PlayTitleBGM()
    {
        Begin(BGMType.Title);
        Load(ThemeBundle, TitleMusic, clip =>
        {
            titleMusicAhead = null;
            PlayLoop(clip);
        });
    }

    public void PlayTutorialBGM()
    {
        Begin(BGMType.Tutorial);
        Load(ThemeBundle, "BGM_Tutorial", PlayLoop);
    }

    /// <summary>Starts the menu music of the player's note style at once, unless it is playing.</summary>
    public void PlayMainBGM()
    {
        if (!PlaysMenuMusic)
        {
            Supersede();
            Run(MenuMusic(clip => FadeInLoop(clip, MenuFadeInSeconds)));
        }
    }

    /// <summary>Fades out what plays and switches to the menu music, unless it is playing.</summary>
    public void ToMainBGM()
    {
        if (!PlaysMenuMusic)
        {
            Supersede();
            Run(SwitchToMenuMusic());
        }
    }

    public void PlayResultBGM()
    {
        Begin(BGMType.Result);
        BGMPlayer.Stop();
        BGMStyle = PlayerData.NoteStyle;
        if (BGMStyle == FirstStyle)
        {
            Run(ResultMusicWithIntro());
        }
        else
        {
            Load(ThemeBundle, "BGM_Result" + BGMStyle, PlayLoop);
        }
    }

    /// <summary>Fades out what plays and switches to a story's music, unless it is playing.</summary>
    public void ToStoryBGM(int BGMId = 0)
    {
        if (!Plays(BGMType.Story) || BGMId != StoryBGMId)
        {
            Begin(BGMType.Story);
            StoryBGMId = BGMId;
            Run(SwitchToStoryMusic());
        }
    }

    private IEnumerator<Wait> SwitchToMenuMusic()
    {
        FadeTo(SwitchFadeSeconds, 0);
        yield return Wait.Seconds(MenuSwitchSeconds);
        BGMPlayer.Pause();
        yield return Wait.For(MenuMusic(PlayLoop));
    }

    /// <param name="startWithoutIntro">How to start the first style's music, which has no intro.</param>
    private IEnumerator<Wait> MenuMusic(Action<Sound?> startWithoutIntro)
    {
        TakeOver(BGMType.Main);
        BGMStyle = PlayerData.NoteStyle;
        if (BGMStyle == FirstStyle)
        {
            Load(ThemeBundle, "BGM_Main" + BGMStyle, startWithoutIntro);
            yield break;
        }

        Load(ThemeBundle, "BGM_MainIn" + BGMStyle, intro =>
        {
            menuIntro = intro;
            Cue(intro, loop: false);
            BGMPlayer.Play();
        });
        yield return Wait.Seconds(MenuIntroSeconds);
        Load(ThemeBundle, "BGM_Main" + BGMStyle, PlayLoop);
    }

    private IEnumerator<Wait> ResultMusicWithIntro()
    {
        var isCued = false;
        Load(ThemeBundle, "BGM_Result" + BGMStyle, clip =>
        {
            SongBGMClip = clip;
            Cue(clip, loop: true);
            isCued = true;
        });
        Load(ThemeBundle, "BGM_ResultIn" + BGMStyle, intro => BGMPlayer.PlayOneShot(intro));
        yield return Wait.Seconds(ResultIntroSeconds);

        // Until the loop arrives the channel still holds the song.
        yield return Wait.Until(() => isCued);
        BGMPlayer.Play();
    }

    private IEnumerator<Wait> SwitchToStoryMusic()
    {
        FadeTo(SwitchFadeSeconds, 0);
        yield return Wait.Seconds(StorySwitchSeconds);
        BGMPlayer.Pause();
        Load("storybgm", $"BGM_Story{StoryBGMId:00}", clip => FadeInLoop(clip, StoryFadeInSeconds));
    }

    private void FadeInLoop(Sound? clip, float seconds, float volume = 1)
    {
        SongBGMClip = clip;
        Cue(clip, loop: true);
        BGMPlayer.Volume = 0;
        FadeIn(seconds, volume);
    }
}
