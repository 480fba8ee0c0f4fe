using NVorbis;

namespace Quorla.Engine.Audio;

/// <summary>Fills a sound's samples from an Ogg Vorbis file, front to back and only as far as it is asked to.</summary>
internal sealed class OggDecoder
{
    private const int ChunkFrames = 4096;

    // About 25 minutes of stereo: a damaged header must not be able to claim all memory.
    private const long MaxSamples = 1 << 27;

    private readonly string name;
    private readonly short[] samples;
    private readonly int channels;
    private readonly float[] chunk;
    private readonly Lock gate = new();
    private VorbisReader? reader;
    private int decodedSamples;
    private bool isFinishing;

    private OggDecoder(string name, VorbisReader reader)
    {
        this.name = name;
        this.reader = reader;
        channels = reader.Channels;
        if (reader.TotalSamples is <= 0 or > MaxSamples || reader.TotalSamples * channels > MaxSamples)
        {
            throw new InvalidDataException("The sound is empty or too long.");
        }

        samples = new short[reader.TotalSamples * channels];
        chunk = new float[ChunkFrames * channels];
    }

    private int TotalFrames => samples.Length / channels;

    /// <summary>Opens the file and decodes its first second, the head start that playback needs.</summary>
    public static Sound Open(string name, byte[] file)
    {
        try
        {
            var reader = new VorbisReader(new MemoryStream(file, writable: false));
            var decoder = new OggDecoder(name, reader);
            var sound = new Sound(name, decoder.samples, decoder.channels, reader.SampleRate, decoder);
            while (!decoder.HasReached(sound.SampleRate))
            {
                decoder.DecodeChunk();
            }

            return sound;
        }
        catch (Exception e) when (e is not InvalidDataException)
        {
            // The decoder reports damaged input with whichever exception it happens to run into.
            throw new InvalidDataException("The Ogg Vorbis data is damaged.", e);
        }
    }

    public void DecodeUpTo(long endFrame)
    {
        try
        {
            while (!HasReached(endFrame))
            {
                DecodeChunk();
            }
        }
        catch (Exception e)
        {
            Log.Warning($"The sound '{name}' is damaged; the rest of it stays silent.", e);
            Finish();
        }
    }

    /// <summary>Cheap enough for the audio thread to call at every buffer.</summary>
    public void FinishInBackground()
    {
        if (!HasReached(TotalFrames) && !Interlocked.Exchange(ref isFinishing, true))
        {
            // Not the pool: a queue of pictures to rasterise could use up the head start.
            new Thread(() => DecodeUpTo(TotalFrames)) { IsBackground = true, Name = "Sound decoder" }.Start();
        }
    }

    private bool HasReached(long endFrame) => Volatile.Read(ref decodedSamples) >= Math.Min(endFrame * channels, samples.Length);

    private void DecodeChunk()
    {
        lock (gate)
        {
            var count = reader?.ReadSamples(chunk, 0, Math.Min(chunk.Length, samples.Length - decodedSamples)) ?? 0;
            Sound.Quantise(chunk.AsSpan(0, count), samples.AsSpan(decodedSamples));
            Volatile.Write(ref decodedSamples, decodedSamples + count);
            if (count == 0 || decodedSamples == samples.Length)
            {
                Finish();
            }
        }
    }

    private void Finish()
    {
        lock (gate)
        {
            reader?.Dispose();
            reader = null;
            Volatile.Write(ref decodedSamples, samples.Length);
        }
    }
}
