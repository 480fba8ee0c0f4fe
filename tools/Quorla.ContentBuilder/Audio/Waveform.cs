namespace Quorla.ContentBuilder.Audio;

/// <summary>Audio in memory: one array of samples for each channel, full scale being 1.</summary>
public sealed class Waveform(params float[][] channels)
{
    public const int SampleRate = 44100;

    public IReadOnlyList<float[]> Channels => channels;

    public int Length => channels[0].Length;

    public float Peak => channels.Max(samples => samples.Max(Math.Abs));

    public static int SamplesIn(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static float Gain(double decibels) => (float)Math.Pow(10, decibels / 20);

    public static Waveform Silence(int channelCount, int length) =>
        new([.. Enumerable.Range(0, channelCount).Select(_ => new float[length])]);

    /// <summary>Mixes another sound in. What runs past the end comes round to the start if this is a loop, and is lost otherwise.</summary>
    public void Add(Waveform other, float gain, bool loop)
    {
        var count = loop ? other.Length : Math.Min(other.Length, Length);
        foreach (var (samples, added) in channels.Zip(other.Channels))
        {
            for (var i = 0; i < count; i++)
            {
                samples[i % samples.Length] += added[i] * gain;
            }
        }
    }

    /// <summary>Multiplies each sample by the gain given for its position.</summary>
    public void Shape(Func<int, float> gainAt)
    {
        foreach (var samples in channels)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= gainAt(i);
            }
        }
    }

    public void Amplify(float gain) => Shape(_ => gain);

    public void FadeOut(double seconds)
    {
        var span = (float)SamplesIn(seconds);
        Shape(i => Math.Min(1, (Length - 1 - i) / span));
    }
}
