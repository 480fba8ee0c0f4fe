namespace Quorla.Engine.Audio;

/// <summary>
/// A clip of 16-bit samples, mono or stereo. A compressed clip is usable as soon as its beginning is decoded; the rest follows
/// on a worker thread, far faster than it plays.
/// </summary>
public sealed class Sound
{
    internal const float FullScale = 32768f;

    private static ReadOnlySpan<byte> OggMark => "OggS"u8;

    private readonly OggDecoder? decoder;

    internal Sound(string name, short[] samples, int channels, int sampleRate, OggDecoder? decoder = null)
    {
        if (channels is not (1 or 2) || sampleRate <= 0)
        {
            throw new InvalidDataException($"A sound of {channels} channels at {sampleRate} Hz cannot be played.");
        }

        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        Frames = samples.Length / channels;
        this.decoder = decoder;
    }

    public string Name { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>The length in samples of one channel.</summary>
    public int Frames { get; }

    /// <summary>The length in seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>Interleaved. What is not decoded yet is silence.</summary>
    internal short[] Samples { get; }

    /// <summary>Makes a sound of interleaved samples in -1..1.</summary>
    public static Sound FromSamples(string name, ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        var converted = new short[samples.Length];
        Quantise(samples, converted);
        return new Sound(name, converted, channels, sampleRate);
    }

    /// <summary>Reads a WAV or Ogg Vorbis file; the content decides which. Safe on any thread.</summary>
    /// <exception cref="InvalidDataException">The file is neither, or is damaged.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static Sound FromFile(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        using (var file = File.OpenRead(path))
        {
            Span<byte> start = stackalloc byte[OggMark.Length];
            if (file.ReadAtLeast(start, start.Length, throwOnEndOfStream: false) < start.Length || !start.SequenceEqual(OggMark))
            {
                return WavDecoder.Decode(name, file);
            }
        }

        // The decoder reads on while the sound plays, from a copy: the file may change or go meanwhile.
        return FromBytes(name, File.ReadAllBytes(path));
    }

    /// <inheritdoc cref="FromFile"/>
    public static Sound FromBytes(string name, byte[] file)
    {
        if (!file.AsSpan().StartsWith(OggMark))
        {
            using var wav = new MemoryStream(file, writable: false);
            return WavDecoder.Decode(name, wav);
        }

        var sound = OggDecoder.Open(name, file);

        // With nothing to play it on, only what somebody reads is ever decoded.
        if (Mixer.IsHeard)
        {
            sound.DecodeInBackground();
        }

        return sound;
    }

    /// <summary>Reads the first channel from a frame on, decoding it first if need be. Outside the sound there is silence.</summary>
    public void ReadSamples(int firstFrame, Span<float> samples)
    {
        decoder?.DecodeUpTo((long)firstFrame + samples.Length);
        for (var i = 0; i < samples.Length; i++)
        {
            var frame = firstFrame + i;
            samples[i] = frame >= 0 && frame < Frames ? Samples[frame * Channels] / FullScale : 0;
        }
    }

    public override string ToString() => Name;

    internal static void Quantise(ReadOnlySpan<float> from, Span<short> to)
    {
        for (var i = 0; i < from.Length; i++)
        {
            to[i] = (short)Math.Clamp(MathF.Round(from[i] * FullScale), short.MinValue, short.MaxValue);
        }
    }

    internal void DecodeInBackground() => decoder?.FinishInBackground();
}
