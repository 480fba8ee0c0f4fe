/*
 * Synthesizes one layer of an effect and adds it to a shared buffer. The constructor reads the
 * settings and picks a table of partials, or none for noise. End tells the effect how long its
 * buffer must be, and AddTo then renders a single stroke and mixes the same samples in at each
 * repeat.
 */
using Quorla.ContentBuilder.Audio;
using Quorla.ContentBuilder.Sources;

namespace Quorla.ContentBuilder.Effects;

/// <summary>One ingredient of a sound effect: a struck body or a band of noise that rises, glides and dies away.</summary>
public sealed class Layer
{
    private const string Noise = "noise";

    // A layer's decay is the time in which it falls by 60 dB.
    private static readonly double DecayExponent = Math.Log(1000);

    /// <summary>The partials of each body: frequency and loudness beside the fundamental's, and how much sooner each fades.</summary>
    private static readonly Dictionary<string, (double Ratio, double Gain, double Damping)[]> Bodies = new()
    {
        ["sine"] = [(1, 1, 1)],
        ["square"] = [(1, 1, 1), (3, 0.33, 1), (5, 0.2, 1), (7, 0.14, 1)],
        ["wood"] = [(1, 1, 1), (2.76, 0.4, 2.2), (5.4, 0.15, 4)],
        ["skin"] = [(1, 1, 1), (1.59, 0.5, 1.8), (2.14, 0.3, 2.6), (2.65, 0.2, 3.5)],
        ["chime"] = [(1, 1, 1), (2, 0.25, 1.6), (3.01, 0.12, 2.5), (4.17, 0.08, 4)],
        ["glass"] = [(1, 1, 1), (1.004, 0.5, 1), (2.32, 0.4, 1.8), (4.25, 0.2, 3)],
        ["bell"] = [(0.5, 0.5, 0.8), (1, 1, 1), (1.19, 0.6, 1.4), (1.5, 0.25, 2), (2, 0.7, 1.8), (2.66, 0.3, 3), (4.07, 0.2, 5)],
    };

    /// <summary>
    /// Null means noise, which Stroke makes with a filter instead of partials.
    /// </summary>
    private readonly (double Ratio, double Gain, double Damping)[]? partials;
    private readonly double start;
    private readonly double hertz;
    private readonly double finalHertz;
    private readonly double rise;
    private readonly double decay;
    private readonly double gain;
    private readonly double q;
    private readonly int times;
    private readonly double every;

    public Layer(SourceLine line)
    {
        var (body, rest) = line.SplitWord();
        // For noise the lookup is skipped, which leaves partials null.
        if (body != Noise && !Bodies.TryGetValue(body, out partials))
        {
            throw line.Error($"\"{body}\" is none of {Noise}, {string.Join(", ", Bodies.Keys)}");
        }

        var settings = new Settings(rest, "at", "hz", "to", "rise", "decay", "gain", "q", "times", "every");
        start = settings.Number("at", 0);
        hertz = settings.Number("hz");
        // Without a target the pitch stays put, since the glide's ratio is then 1.
        finalHertz = settings.Number("to", hertz);
        rise = settings.Number("rise", 0.0005);
        decay = settings.Number("decay");
        gain = settings.Number("gain", 1);
        q = settings.Number("q", 1);
        times = (int)settings.Number("times", 1);
        every = settings.Number("every", 0);
    }

    /// <summary>Seconds from the start of the effect until this layer has died away.</summary>
    public double End => start + (times - 1) * every + rise + decay;

    /// <summary>
    /// Adds to what other layers have already written, so the order of layers does not matter
    /// beyond rounding. Samples past the end of the buffer are dropped.
    /// </summary>
    public void AddTo(float[] samples)
    {
        var stroke = Stroke();
        for (var repeat = 0; repeat < times; repeat++)
        {
            var offset = Waveform.SamplesIn(start + repeat * every);
            for (var i = 0; i < stroke.Length && offset + i < samples.Length; i++)
            {
                samples[offset + i] += stroke[i];
            }
        }
    }

    /// <summary>One stroke, scaled so that its peak is the layer's gain.</summary>
    private float[] Stroke()
    {
        var stroke = new float[Waveform.SamplesIn(rise + decay)];
        // The fixed seed gives the same noise in every build, so an unchanged source does not
        // yield a changed file.
        var random = new Random((int)hertz);
        var filter = new Biquad();
        var phase = 0.0;
        for (var i = 0; i < stroke.Length; i++)
        {
            var time = (double)i / Waveform.SampleRate;
            // Glides by equal ratios, as the ear hears pitch: from 400 to 100 Hz it passes 200
            // halfway.
            var pitch = hertz * Math.Pow(finalHertz / hertz, (double)i / stroke.Length);
            // Stays 0 during the rise, then grows to ln 1000 over the decay, where Exp(-fall) is
            // 1/1000. A partial with a damping of 2 gets there in half the time.
            var fall = Math.Max(0, time - rise) / decay * DecayExponent;
            // Summing the phase step by step keeps the wave continuous while the pitch moves;
            // multiplying the current pitch by the time would bend the glide.
            phase += Math.Tau * pitch / Waveform.SampleRate;
            var value = partials is null
                ? filter.TuneBandPass(pitch, q).Next(2 * random.NextDouble() - 1) * Math.Exp(-fall)
                : partials.Sum(partial => partial.Gain * Math.Sin(phase * partial.Ratio) * Math.Exp(-fall * partial.Damping));
            // The attack is a straight ramp from 0 to 1, which avoids a click at the start.
            stroke[i] = (float)(value * Math.Min(1, time / rise));
        }

        var sound = new Waveform(stroke);
        // This has to scale the stroke array itself, because that array is returned and not the
        // waveform.
        sound.Amplify((float)gain / sound.Peak);
        return stroke;
    }
}
