namespace Quorla.Engine.Hosting;

/// <summary>
/// Makes frame times that are as even as the wall clock's and whose sum follows the sound that has been played.
/// The wall clock alone drifts from the sound card; the sound card alone advances a buffer at a time.
/// </summary>
public sealed class FrameClock(double wallSeconds, double soundSeconds)
{
    /// <summary>How long the clock takes to make up about two thirds of a small difference.</summary>
    private const double SmoothingSeconds = 0.5;

    private double lastWall = wallSeconds;
    private double time = soundSeconds;

    /// <summary>The length of the frame that ends now; never negative.</summary>
    /// <param name="wallSeconds">A steady clock's reading.</param>
    /// <param name="soundSeconds">How much sound has been played.</param>
    /// <param name="jitterSeconds">
    /// How far <paramref name="soundSeconds"/> wavers by itself. A larger difference is a stall of the sound, and is made up at once.
    /// </param>
    public double Advance(double wallSeconds, double soundSeconds, double jitterSeconds)
    {
        var step = wallSeconds - lastWall;
        lastWall = wallSeconds;

        var difference = soundSeconds - (time + step);
        var share = Math.Abs(difference) > jitterSeconds ? 1 : 1 - Math.Exp(-step / SmoothingSeconds);
        step = Math.Max(0, step + difference * share);
        time += step;
        return step;
    }
}
