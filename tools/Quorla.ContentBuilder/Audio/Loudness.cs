/*
 * Runs each channel through its own pair of filters, sums the channels' mean power in blocks of
 * 0.4 s, and averages the blocks that pass a gate into one decibel figure.
 */
namespace Quorla.ContentBuilder.Audio;

/// <summary>Perceived loudness after ITU-R BS.1770: weighted for the ear, with pauses left out.</summary>
public static class Loudness
{
    private const double BlockSeconds = 0.4;
    private const double Calibration = -0.691;
    private const double RelativeGate = 0.1;

    /// <summary>The loudness in LUFS; negative infinity for silence.</summary>
    public static double Of(Waveform sound)
    {
        var blockLength = Waveform.SamplesIn(BlockSeconds);
        var powers = new double[sound.Length / blockLength + 1];
        foreach (var samples in sound.Channels)
        {
            var head = new Biquad().TuneHighShelf(hertz: 1500, q: 0.707, decibels: 4);
            var rumble = new Biquad().TuneHighPass(hertz: 38, q: 0.5);
            for (var i = 0; i < samples.Length; i++)
            {
                var weighted = rumble.Next(head.Next(samples[i]));
                powers[i / blockLength] += weighted * weighted / blockLength;
            }
        }

        var gate = powers.Average() * RelativeGate;
        // The comparison includes equality for the sake of silence: gate and powers are then 0,
        // every block stays and the logarithm gives negative infinity, whereas Average would throw
        // on an empty selection.
        return Calibration + 10 * Math.Log10(powers.Where(power => power >= gate).Average());
    }
}
