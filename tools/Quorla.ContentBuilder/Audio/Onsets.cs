using System.Numerics;
using FftSharp;

namespace Quorla.ContentBuilder.Audio;

/// <summary>
/// The moments at which something new is heard in a recording: the peaks of its spectrum's growth from frame to frame, each dated from
/// the start of its attack.
/// </summary>
public sealed class Onsets
{
    /// <summary>Seconds from the nearest onset beyond which a player hears a tap as apart from the sound, as a tap on silence.</summary>
    public const double Apart = 0.030;

    private const int FrameLength = 512;
    private const int Hop = 220;
    private const int PeakReach = 6;
    private const int AverageReach = 20;
    private const double Prominence = 1.25;

    // A soft attack grows over several frames, and is heard from the first of them that grows by half as much as the steepest.
    private const double AttackShare = 0.5;

    private readonly List<double> times;

    public Onsets(float[] samples)
    {
        var growth = Growth(samples);
        times =
        [
            .. from frame in Enumerable.Range(0, growth.Length)
               where growth[frame] == Around(frame, PeakReach).Max() && growth[frame] > Prominence * Around(frame, AverageReach).Average()
               select (Start(frame) * Hop + FrameLength / 2.0) / Waveform.SampleRate,
        ];

        int Start(int peak)
        {
            var start = peak;
            while (start > 0 && peak - start < PeakReach && growth[start - 1] >= AttackShare * growth[peak])
            {
                start--;
            }

            return start;
        }

        double[] Around(int frame, int reach) => growth[Math.Max(0, frame - reach)..Math.Min(growth.Length, frame + reach + 1)];
    }

    /// <summary>The median of the seconds between each moment and the onset nearest to it.</summary>
    public double MedianDistance(IEnumerable<double> moments)
    {
        var distances = moments.Select(Distance).Order().ToList();
        return distances[distances.Count / 2];
    }

    /// <summary>The seconds between a moment and the onset nearest to it.</summary>
    public double Distance(double moment)
    {
        var next = times.BinarySearch(moment);
        next = next < 0 ? ~next : next;
        return Math.Min(next < times.Count ? times[next] - moment : double.MaxValue, next > 0 ? moment - times[next - 1] : double.MaxValue);
    }

    private static double[] Growth(float[] samples)
    {
        var window = new FftSharp.Windows.Hanning().Create(FrameLength);
        var growth = new double[(samples.Length - FrameLength) / Hop];
        var spectrum = new Complex[FrameLength];
        var before = new double[FrameLength / 2];
        for (var frame = 0; frame < growth.Length; frame++)
        {
            for (var i = 0; i < FrameLength; i++)
            {
                spectrum[i] = samples[frame * Hop + i] * window[i];
            }

            FFT.Forward(spectrum);
            for (var bin = 0; bin < before.Length; bin++)
            {
                var level = Math.Log(1 + spectrum[bin].Magnitude);
                growth[frame] += Math.Max(0, level - before[bin]);
                before[bin] = level;
            }
        }

        return growth;
    }
}
