/*
 * Analyse looks up the analyser kept for the bin count, whose Run reads the samples, windows them,
 * transforms them in place and scales the lower half into the bins. Runs of one size share
 * buffers, so they must not overlap.
 */
using FftSharp;

namespace Quorla.Engine.Audio;

/// <summary>Works out spectra of one size, reusing its buffers. Main thread only.</summary>
internal sealed class SpectrumAnalyser
{
    private static readonly double[] BlackmanHarris = [0.35875, -0.48829, 0.14128, -0.01168];
    private static readonly Dictionary<int, SpectrumAnalyser> ByBinCount = [];

    private readonly float[] samples;
    private readonly double[] window;
    private readonly Complex[] transform;

    private SpectrumAnalyser(int binCount)
    {
        // The spectrum of real samples is mirrored, so 512 bins take 1024 samples.
        var size = 2 * binCount;
        samples = new float[size];
        transform = new Complex[size];
        window = [.. Enumerable.Range(0, size).Select(i => WindowAt((double)i / size))];
    }

    /// <summary>Fills the bins from the stretch of the sound that ends at a frame.</summary>
    public static void Analyse(Sound sound, int endFrame, float gain, Span<float> bins)
    {
        if (!ByBinCount.TryGetValue(bins.Length, out var analyser))
        {
            analyser = ByBinCount[bins.Length] = new SpectrumAnalyser(bins.Length);
        }

        analyser.Run(sound, endFrame, gain, bins);
    }

    private static double WindowAt(double fraction) =>
        BlackmanHarris.Select((weight, harmonic) => weight * Math.Cos(Math.Tau * harmonic * fraction)).Sum();

    private void Run(Sound sound, int endFrame, float gain, Span<float> bins)
    {
        // Near the sound's start this goes negative and reads silence: 1024 samples ending at
        // frame 100 begin at -924.
        sound.ReadSamples(endFrame - samples.Length, samples);
        for (var i = 0; i < samples.Length; i++)
        {
            transform[i] = samples[i] * window[i];
        }

        FFT.Forward(transform);
        for (var i = 0; i < bins.Length; i++)
        {
            // At gain 1 a full-scale sine centred on a bin gives about 0.36, the window's mean.
            bins[i] = gain * (float)transform[i].Magnitude / bins.Length;
        }
    }
}
