namespace Quorla.Engine.Audio;

/// <summary>
/// Plays one sound that can be paused, sought and looped, and any number of one-shot sounds over it. Volume and pitch apply to
/// all of them. Hiding or destroying its object stops it.
/// </summary>
public sealed class SoundPlayer : Component
{
    private const float MaxPitch = 4;

    private readonly Voice voice;

    public SoundPlayer() => voice = new Voice { Player = this };

    /// <summary>Putting on another sound stops the one before and goes to the start. One-shots play on.</summary>
    public Sound? Sound
    {
        get => voice.Sound;
        set
        {
            lock (Mixer.Gate)
            {
                if (value != voice.Sound)
                {
                    Rewind();
                    voice.Sound = value;
                }
            }
        }
    }

    /// <summary>Whether the sound starts over at its end, without a gap.</summary>
    public bool Loop
    {
        get => voice.Loops;
        set
        {
            lock (Mixer.Gate)
            {
                voice.Loops = value;
            }
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume { get; set => field = Mixer.Level(value); } = 1;

    /// <summary>The speed, and with it the pitch: 1 is as recorded.</summary>
    public float Pitch { get; set => field = value > 0 ? MathF.Min(value, MaxPitch) : 0; } = 1;

    /// <summary>Whether <see cref="Sound"/> starts whenever the object is shown.</summary>
    public bool PlaysWhenShown { get; set; }

    /// <summary>Whether <see cref="Sound"/> is playing. One-shots do not count.</summary>
    public bool IsPlaying => voice.IsPlaying;

    public bool IsPaused { get; private set; }

    /// <summary>The place in the sound, in seconds, of the next sample to be mixed. 0 after a stop and after the end.</summary>
    public float Position
    {
        get
        {
            lock (Mixer.Gate)
            {
                return Sound is { } sound ? (float)(voice.Cursor / sound.SampleRate) : 0;
            }
        }

        set
        {
            lock (Mixer.Gate)
            {
                voice.Cursor = Sound is { } sound && value > 0 ? Math.Min(Math.Round((double)value * sound.SampleRate), sound.Frames) : 0;
            }
        }
    }

    /// <summary>Plays from <see cref="Position"/>, which is where a pause or a seek left it. A sound that is playing starts over.</summary>
    public void Play()
    {
        lock (Mixer.Gate)
        {
            if (IsPlaying)
            {
                Rewind();
            }

            IsPaused = false;
            if (Sound != null && !IsDestroyed)
            {
                Mixer.Start(voice);
            }
        }
    }

    /// <summary>Holds the sound at its position, and ends the one-shots.</summary>
    public void Pause()
    {
        lock (Mixer.Gate)
        {
            IsPaused |= IsPlaying;
            Mixer.StopAllOf(this);
        }
    }

    /// <summary>Goes on after a pause, and otherwise does nothing.</summary>
    public void Resume()
    {
        if (IsPaused)
        {
            Play();
        }
    }

    /// <summary>Ends the sound and the one-shots, and goes to the start.</summary>
    public void Stop()
    {
        lock (Mixer.Gate)
        {
            Mixer.StopAllOf(this);
            Rewind();
        }
    }

    /// <summary>Plays a sound once, over whatever else plays. Null plays nothing.</summary>
    public void PlayOneShot(Sound? sound, float gain = 1)
    {
        if (sound == null || IsDestroyed)
        {
            return;
        }

        lock (Mixer.Gate)
        {
            Mixer.StartOneShot(this, sound, Mixer.Level(gain));
        }
    }

    /// <summary>Tweens the volume from what it is, evenly unless the tween is given a curve.</summary>
    public Tween FadeTo(float volume, float seconds) =>
        Tween.To(this, () => Volume, value => Volume = value, volume, seconds).Eased(Eases.Linear);

    /// <summary>Tweens the pitch from what it is, evenly unless the tween is given a curve.</summary>
    public Tween PitchTo(float pitch, float seconds) =>
        Tween.To(this, () => Pitch, value => Pitch = value, pitch, seconds).Eased(Eases.Linear);

    /// <summary>
    /// Fills the bins, whose number is a power of two, with the magnitudes of what the first channel of <see cref="Sound"/> just
    /// played, from 0 Hz up to half its sample rate, through a Blackman-Harris window. All are 0 while it is not playing.
    /// </summary>
    public void ReadSpectrum(Span<float> bins)
    {
        if (IsPlaying && Sound is { } sound)
        {
            SpectrumAnalyser.Analyse(sound, (int)(Position * sound.SampleRate), Volume, bins);
        }
        else
        {
            bins.Clear();
        }
    }

    protected override void OnEnable()
    {
        if (PlaysWhenShown)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    private void Rewind()
    {
        Mixer.Stop(voice);
        voice.Cursor = 0;
        IsPaused = false;
    }
}
