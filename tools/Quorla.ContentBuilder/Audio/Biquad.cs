/*
 * Filters one stream of samples, one call of Next for each. The Tune methods replace only the
 * coefficients and leave the two state values alone, so a filter can be retuned in the middle of a
 * sound. Until one of them is called, Next returns 0. Each channel needs its own instance, because
 * the state carries that channel's past.
 */
namespace Quorla.ContentBuilder.Audio;

/// <summary>A second-order filter. Its tuning may change between samples.</summary>
public sealed class Biquad
{
    private double b0, b1, b2, a1, a2;
    private double state1, state2;

    public Biquad TuneHighPass(double hertz, double q)
    {
        var (cos, alpha) = Angle(hertz, q);
        return Tune((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public Biquad TuneBandPass(double hertz, double q)
    {
        var (cos, alpha) = Angle(hertz, q);
        return Tune(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public Biquad TuneHighShelf(double hertz, double q, double decibels)
    {
        var (cos, alpha) = Angle(hertz, q);
        // The square root of the shelf's gain: 4 dB gives about 1.26, and the highest frequencies
        // are raised by its square, about 1.58.
        var a = Math.Pow(10, decibels / 40);
        var slope = 2 * Math.Sqrt(a) * alpha;
        var zeros = a + 1 + (a - 1) * cos;
        var poles = a + 1 - (a - 1) * cos;
        return Tune(
            a * (zeros + slope), -2 * a * (a - 1 + (a + 1) * cos), a * (zeros - slope),
            poles + slope, 2 * (a - 1 - (a + 1) * cos), poles - slope);
    }

    public double Next(double sample)
    {
        var result = b0 * sample + state1;
        state1 = b1 * sample - a1 * result + state2;
        state2 = b2 * sample - a2 * result;
        return result;
    }

    private static (double Cos, double Alpha) Angle(double hertz, double q)
    {
        var (sin, cos) = Math.SinCos(Math.Tau * hertz / Waveform.SampleRate);
        return (cos, sin / (2 * q));
    }

    /// <summary>
    /// Dividing by pole0 makes the leading feedback coefficient 1, which Next relies on.
    /// </summary>
    private Biquad Tune(double zero0, double zero1, double zero2, double pole0, double pole1, double pole2)
    {
        (b0, b1, b2) = (zero0 / pole0, zero1 / pole0, zero2 / pole0);
        (a1, a2) = (pole1 / pole0, pole2 / pole0);
        return this;
    }
}
