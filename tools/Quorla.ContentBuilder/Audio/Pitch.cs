namespace Quorla.ContentBuilder.Audio;

/// <summary>Measures of a struck note: where its pitch lies, and when it strikes.</summary>
public static class Pitch
{
    private const int Harmonics = 6;
    private const double BandCents = 60;
    private const double StepCents = 2;

    /// <summary>
    /// The fundamental of a harmonic sound expected near a frequency, found from the strongest of its first harmonics; NaN when the
    /// sound's harmonics belong to an octave above or below it instead.
    /// </summary>
    public static double Of(float[] samples, double expected)
    {
        var windowed = Windowed(samples);
        var highest = Math.Min(Harmonics, (int)(0.45 * Waveform.SampleRate / expected));
        var bands = Enumerable.Range(1, highest).Select(n => Peak(windowed, n * expected)).ToArray();
        var strongest = Array.IndexOf(bands, bands.MaxBy(band => band.Magnitude));
        var top = bands[strongest].Magnitude;

        // An octave up has no odd harmonics of the expected note; an octave down has partials halfway between its harmonics.
        var odd = Math.Max(bands[0].Magnitude, bands.Length > 2 ? bands[2].Magnitude : 0);
        var between = Enumerable.Range(1, highest).Max(n => Peak(windowed, (n - 0.5) * expected).Magnitude);
        return odd < 0.05 * top || between > 0.3 * top ? double.NaN : bands[strongest].Hz / (strongest + 1);
    }

    /// <summary>How far a frequency lies above another, in hundredths of a semitone.</summary>
    public static double Cents(double hz, double from) => 1200 * Math.Log2(hz / from);

    /// <summary>The frequency of a MIDI note in equal temperament.</summary>
    public static double HzOf(int midiNote) => 440 * Math.Pow(2, (midiNote - 69) / 12.0);

    /// <summary>When the sound first reaches a share of its peak.</summary>
    public static double StrikeSeconds(float[] samples, double share)
    {
        var peak = samples.Max(Math.Abs);
        return (double)Array.FindIndex(samples, sample => Math.Abs(sample) >= share * peak) / Waveform.SampleRate;
    }

    private static double[] Windowed(float[] samples)
    {
        var mean = samples.Average(sample => (double)sample);
        return [.. samples.Select((sample, i) => (sample - mean) * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (samples.Length - 1))))];
    }

    /// <summary>The strongest frequency within a band round a centre, refined between the steps of the search.</summary>
    private static (double Hz, double Magnitude) Peak(double[] windowed, double centre)
    {
        var steps = (int)(BandCents / StepCents);
        var magnitudes = Enumerable.Range(-steps, 2 * steps + 1).Select(step => Magnitude(windowed, Hz(centre, step))).ToArray();
        var best = Array.IndexOf(magnitudes, magnitudes.Max());
        var offset = 0.0;
        if (best > 0 && best < magnitudes.Length - 1)
        {
            var (before, at, after) = (Math.Log(magnitudes[best - 1]), Math.Log(magnitudes[best]), Math.Log(magnitudes[best + 1]));
            offset = 0.5 * (before - after) / (before - 2 * at + after);
        }

        return (Hz(centre, best - steps + offset), magnitudes[best]);
    }

    private static double Hz(double centre, double step) => centre * Math.Pow(2, step * StepCents / 1200);

    private static double Magnitude(double[] windowed, double hz)
    {
        var (turnCos, turnSin) = (Math.Cos(2 * Math.PI * hz / Waveform.SampleRate), Math.Sin(2 * Math.PI * hz / Waveform.SampleRate));
        var (cos, sin, real, imaginary) = (1.0, 0.0, 0.0, 0.0);
        foreach (var sample in windowed)
        {
            real += sample * cos;
            imaginary += sample * sin;
            (cos, sin) = ((cos * turnCos) - (sin * turnSin), (sin * turnCos) + (cos * turnSin));
        }

        return Math.Sqrt((real * real) + (imaginary * imaginary));
    }
}
