namespace Quorla.Game.Core;

/// <summary>
/// Owns the one music channel, which plays on across scenes. The newest operation wins: it cancels the waiting steps of earlier
/// ones, and their loads no longer touch the channel when they arrive. Only the plain fades cancel nothing.
/// </summary>
public sealed partial class ComBGMPlayer : AmbitSingletonP<ComBGMPlayer>
{
    private int operation;

    /// <summary>The music that <see cref="NowBGMType"/> names is on its way out, so asking for it must start it again.</summary>
    private bool isGivingWay;

    /// <summary>A fade-out came during the menu music's intro, so the loop that was to follow it never will by itself.</summary>
    private bool isIntroCutShort;

    /// <summary>The kinds of music.</summary>
    public enum BGMType
    {
        Null = 0,

        /// <summary>The full music of the song being played.</summary>
        BGM = 1,

        PreviewBGM = 2,
        Title = 3,
        Main = 4,
        Story = 5,
        Result = 6,
        Tutorial = 7,
    }

    /// <summary>The channel. Screens may drive it directly, as the play screen does.</summary>
    public required SoundPlayer BGMPlayer { get; init; }

    /// <summary>What was loaded last, intros aside; null when that load found nothing.</summary>
    public Sound? SongBGMClip { get; private set; }

    /// <summary>The kind of music that is playing or being switched to.</summary>
    public BGMType NowBGMType { get; private set; }

    /// <summary>Fades to silence and then pauses.</summary>
    public void FadeOut(float OutTime)
    {
        Supersede();
        if (OutTime > 0)
        {
            Run(FadeAndPause(OutTime));
        }
        else
        {
            Begin(BGMType.Null);
            BGMPlayer.Volume = 0;
            BGMPlayer.Pause();
        }

        isIntroCutShort = menuIntro is not null && BGMPlayer.Sound == menuIntro;
    }

    /// <summary>Starts the channel if it is not playing, and fades to a volume.</summary>
    public void FadeIn(float InTime, float volume = 1)
    {
        if (isIntroCutShort)
        {
            Begin(BGMType.Main);
            Load(ThemeBundle, "BGM_Main" + BGMStyle, clip => FadeInLoop(clip, InTime, volume));
            return;
        }

        if (!BGMPlayer.IsPlaying)
        {
            BGMPlayer.Play();
        }

        FadeTo(InTime, volume);
    }

    /// <summary>Fades to a volume, and brings the pitch back to 1 on the way.</summary>
    public void FadeTo(float InTime, float volume)
    {
        Tween.StopAll(BGMPlayer);
        BGMPlayer.FadeTo(volume, InTime).Eased(Eases.OutExpo);
        BGMPlayer.PitchTo(1, InTime).Eased(Eases.OutExpo);
    }

    public void Stop()
    {
        Begin(BGMType.Null);
        BGMPlayer.Stop();
    }

    private IEnumerator<Wait> FadeAndPause(float seconds)
    {
        FadeTo(seconds, 0);
        yield return Wait.Seconds(seconds);
        NowBGMType = BGMType.Null;
        BGMPlayer.Pause();
    }

    private bool Plays(BGMType type) => NowBGMType == type && !isGivingWay;

    private void Supersede()
    {
        StopRoutines();
        operation++;
        isGivingWay = true;
        isIntroCutShort = false;
    }

    private void Begin(BGMType type)
    {
        Supersede();
        TakeOver(type);
    }

    private void TakeOver(BGMType type)
    {
        NowBGMType = type;
        isGivingWay = false;
        if (Tween.AnyRunning(BGMPlayer))
        {
            // A fade that is cut short must not leave the next music at the speed of a speed mode.
            Tween.StopAll(BGMPlayer);
            BGMPlayer.Pitch = 1;
        }
    }

    /// <summary>Loads a clip. If a newer operation began meanwhile, only <paramref name="superseded"/> runs.</summary>
    private void Load(string bundle, string asset, Action<Sound?> arrived, Action? superseded = null)
    {
        var asker = operation;
        Tool_AssetBundle.Instance.GetAudioClip(bundle, asset, clip =>
        {
            if (asker == operation)
            {
                arrived(clip);
            }
            else
            {
                superseded?.Invoke();
            }
        });
    }

    /// <summary>Puts a clip on the channel at full volume, not playing. No clip empties the channel.</summary>
    private void Cue(Sound? clip, bool loop, bool rewind = true)
    {
        if (BGMPlayer.IsPlaying)
        {
            BGMPlayer.Pause();
        }

        BGMPlayer.Sound = clip;
        BGMPlayer.Loop = loop;
        BGMPlayer.Volume = 1;
        if (rewind)
        {
            BGMPlayer.Position = 0;
        }
    }

    private void PlayLoop(Sound? clip)
    {
        SongBGMClip = clip;
        Cue(clip, loop: true);
        BGMPlayer.Play();
    }
}
