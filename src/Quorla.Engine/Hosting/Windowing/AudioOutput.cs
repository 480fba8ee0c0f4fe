using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quorla.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Quorla.Engine.Hosting.Windowing;

/// <summary>
/// Plays the mixer on the default sound device. Until the device is first opened, while there is none, or while it asks for nothing,
/// time runs on in silence.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int FrameBytes = Mixer.Channels * sizeof(float);
    private const int ChunkFrames = 1024;

    /// <summary>Counted in the game's frames, since a stop of the whole process is no fault of the device.</summary>
    private const int UpdatesUntilStalled = 30;

    /// <summary>Sound servers ask for several buffers at a time.</summary>
    private const int BuffersInBurst = 3;

    private const double LeastJitterSeconds = 0.05;

    private readonly float[] chunk = new float[ChunkFrames * Mixer.Channels];
    private readonly Lock gate = new();
    private GCHandle self;
    private SDL_AudioStream* stream;
    private int bufferSize;
    private long lastPull = Stopwatch.GetTimestamp();
    private int lastPullFrames;
    private int updatesSincePull;

    /// <summary>Opens no device yet: <see cref="Reopen"/> does.</summary>
    public AudioOutput()
    {
        self = GCHandle.Alloc(this);
        bufferSize = Mixer.BufferSize;
    }

    public bool HasDevice => stream != null;

    /// <summary>Whether the default device has been asked for, whether or not there was one.</summary>
    public bool IsOpened { get; private set; }

    /// <summary>How far <see cref="Update"/>'s answers waver while all is well.</summary>
    public double JitterSeconds => Math.Max(LeastJitterSeconds, BuffersInBurst * ToSeconds(Math.Max(bufferSize, lastPullFrames)));

    /// <summary>Call once a frame. Answers how many seconds of sound have been played.</summary>
    public double Update()
    {
        if (bufferSize != Mixer.BufferSize)
        {
            Reopen();
        }

        lock (gate)
        {
            var sincePull = Stopwatch.GetElapsedTime(lastPull).TotalSeconds;
            if (HasDevice && ++updatesSincePull <= UpdatesUntilStalled)
            {
                // The device plays a buffer while the next one waits; past that, it has run dry.
                return ToSeconds(Mixer.FramesPlayed) + Math.Min(sincePull, 2 * ToSeconds(lastPullFrames));
            }

            var frames = (int)Math.Min(sincePull * Mixer.SampleRate, int.MaxValue);
            Mixer.Advance(frames);
            lastPull += (long)(ToSeconds(frames) * Stopwatch.Frequency);
            return ToSeconds(Mixer.FramesPlayed);
        }
    }

    /// <summary>Opens the default device anew, with the mixer's buffer size.</summary>
    public void Reopen()
    {
        IsOpened = true;
        SDL_DestroyAudioStream(stream);
        bufferSize = Mixer.BufferSize;
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{bufferSize}");

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &OnPull, GCHandle.ToIntPtr(self))
            : null;
        if (HasDevice)
        {
            SDL_ResumeAudioStreamDevice(stream);
        }
        else
        {
            Log.Warning($"There is no sound device, so the game is silent: {SDL_GetError()}");
        }
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        stream = null;
        self.Free();
    }

    private static double ToSeconds(long frames) => (double)frames / Mixer.SampleRate;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnPull(nint state, SDL_AudioStream* target, int neededBytes, int totalBytes) =>
        Log.Guard(
            (Output: (AudioOutput)GCHandle.FromIntPtr(state).Target!, Target: (nint)target, Frames: neededBytes / FrameBytes),
            static pull => pull.Output.Fill((SDL_AudioStream*)pull.Target, pull.Frames));

    private void Fill(SDL_AudioStream* target, int frames)
    {
        if (frames == 0)
        {
            return;
        }

        lock (gate)
        {
            (lastPull, lastPullFrames, updatesSincePull) = (Stopwatch.GetTimestamp(), frames, 0);
            for (var left = frames; left > 0; left -= ChunkFrames)
            {
                var count = Math.Min(left, ChunkFrames);
                Mixer.Render(chunk.AsSpan(0, count * Mixer.Channels));
                fixed (float* samples = chunk)
                {
                    SDL_PutAudioStreamData(target, (nint)samples, count * FrameBytes);
                }
            }
        }
    }
}
