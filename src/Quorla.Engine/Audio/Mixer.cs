namespace Quorla.Engine.Audio;

/// <summary>
/// Mixes everything that plays. It has no clock of its own: the host pulls it, with <see cref="Render"/> from the device's
/// callback or with <see cref="Advance"/> when there is no device. Neither allocates.
/// </summary>
public static class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;
    public const int DefaultBufferSize = 512;

    private const int MinBufferSize = 64;
    private const int MaxBufferSize = 8192;
    private const int MaxOneShots = 64;

    private static readonly List<Voice> Playing = new(2 * MaxOneShots);
    private static readonly Voice[] OneShots = [.. Enumerable.Range(0, MaxOneShots).Select(_ => new Voice())];
    private static readonly Limiter Limiter = new();
    private static long framesPlayed;
    private static volatile bool isHeard;

    /// <summary>Raised when <see cref="BufferSize"/> changed; the host then reopens its device.</summary>
    public static event Action<int>? BufferSizeChanged;

    /// <summary>The frames that the device should ask for at a time: fewer answer sooner, more are safer from dropouts.</summary>
    public static int BufferSize
    {
        get;
        set
        {
            var size = Math.Clamp(value, MinBufferSize, MaxBufferSize);
            if (size != field)
            {
                field = size;
                BufferSizeChanged?.Invoke(size);
            }
        }
    } = DefaultBufferSize;

    /// <summary>0 to 1, over everything.</summary>
    public static float MasterVolume { get; set => field = Level(value); } = 1;

    /// <summary>All frames rendered or skipped so far: the audio clock. Safe on any thread.</summary>
    public static long FramesPlayed => Interlocked.Read(ref framesPlayed);

    /// <summary>How many sounds are playing.</summary>
    public static int PlayingCount => Playing.Count;

    /// <summary>Guards the voices. Nobody holds it for longer than one buffer takes to mix.</summary>
    internal static Lock Gate { get; } = new();

    /// <summary>True once somebody has asked for samples.</summary>
    internal static bool IsHeard => isHeard;

    /// <summary>Fills an interleaved stereo buffer with what plays next, within -1..1. Safe on the device's thread.</summary>
    public static void Render(Span<float> output)
    {
        isHeard = true;
        output.Clear();
        lock (Gate)
        {
            foreach (var voice in Playing)
            {
                voice.MixInto(output, MasterVolume);
            }

            Limiter.Apply(output);
            Advance(output.Length / Channels);
        }
    }

    /// <summary>Lets frames pass as <see cref="Render"/> does, without working out a sample.</summary>
    public static void Advance(int frames)
    {
        lock (Gate)
        {
            for (var i = Playing.Count - 1; i >= 0; i--)
            {
                if (!Playing[i].Advance(frames))
                {
                    Stop(Playing[i]);
                }
            }

            Interlocked.Add(ref framesPlayed, frames);
        }
    }

    /// <summary>Clamps to 0..1. NaN becomes 0, since it would poison the whole mix.</summary>
    internal static float Level(float value) => value > 0 ? MathF.Min(value, 1) : 0;

    internal static void Start(Voice voice)
    {
        if (!voice.IsPlaying)
        {
            voice.IsPlaying = true;
            voice.SkipRamp();
            Playing.Add(voice);
        }
    }

    internal static void Stop(Voice voice)
    {
        voice.IsPlaying = false;
        Playing.Remove(voice);
    }

    internal static void StartOneShot(SoundPlayer player, Sound sound, float gain)
    {
        var voice = Array.Find(OneShots, static candidate => !candidate.IsPlaying) ?? OldestOneShot();
        Stop(voice);
        voice.Player = player;
        voice.Sound = sound;
        voice.Gain = gain;
        voice.Cursor = 0;
        Start(voice);
    }

    internal static void StopAllOf(SoundPlayer player)
    {
        for (var i = Playing.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(Playing[i].Player, player))
            {
                Stop(Playing[i]);
            }
        }
    }

    // Voices are listed in the order in which they started.
    private static Voice OldestOneShot() => Playing.Find(static voice => Array.IndexOf(OneShots, voice) >= 0)!;
}
