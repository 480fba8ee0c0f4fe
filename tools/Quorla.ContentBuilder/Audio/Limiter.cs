namespace Quorla.ContentBuilder.Audio;

/// <summary>Turns a sound down around its peaks, smoothly and ahead of time, so that none passes the ceiling.</summary>
public static class Limiter
{
    private const double AttackSeconds = 0.004;
    private const double ReleaseSeconds = 0.09;

    public static void Apply(Waveform sound, float ceiling)
    {
        var cuts = new float[sound.Length];
        foreach (var samples in sound.Channels)
        {
            for (var i = 0; i < cuts.Length; i++)
            {
                cuts[i] = Math.Max(cuts[i], 1 - ceiling / Math.Abs(samples[i]));
            }
        }

        Spread(cuts, ReleaseSeconds);
        Array.Reverse(cuts);
        Spread(cuts, AttackSeconds);
        Array.Reverse(cuts);
        sound.Shape(i => 1 - cuts[i]);
    }

    /// <summary>Lets each cut die away after its peak. It goes round twice, so that the seam of a loop is as smooth as the rest.</summary>
    private static void Spread(float[] cuts, double seconds)
    {
        var decay = (float)Math.Exp(-1.0 / Waveform.SamplesIn(seconds));
        var cut = 0f;
        for (var i = 0; i < 2 * cuts.Length; i++)
        {
            cut = Math.Max(cut * decay, cuts[i % cuts.Length]);
            cuts[i % cuts.Length] = cut;
        }
    }
}
