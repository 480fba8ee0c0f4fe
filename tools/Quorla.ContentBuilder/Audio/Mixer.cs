using Quorla.ContentBuilder.Arranging;

namespace Quorla.ContentBuilder.Audio;

/// <summary>
/// Mixes a performance. Each player is recorded alone and brought to its written level by measurement,
/// so the balance does not depend on how loud the sound font happens to make an instrument.
/// </summary>
public sealed class Mixer(Synthesizer synthesizer)
{
    // Leaves room for the overshoot that lossy coding adds.
    private const double CeilingDecibels = -2.5;
    private const double ShortestFadeSeconds = 0.03;

    public Synthesizer Synthesizer => synthesizer;

    public Waveform Mix(Performance performance, Mastering mastering)
    {
        var mix = Waveform.Silence(2, Waveform.SamplesIn(performance.Seconds + mastering.TailSeconds));
        foreach (var track in performance.Tracks)
        {
            var stem = synthesizer.Render(track, performance);
            mix.Add(stem, GainTo(track.Player.Level, stem, track.Player.Name), mastering.Loops);
        }

        if (!mastering.Loops)
        {
            mix.FadeOut(Math.Max(ShortestFadeSeconds, mastering.TailSeconds / 2));
        }

        mix.Amplify(GainTo(mastering.Loudness, mix, "the mix"));
        Limiter.Apply(mix, Waveform.Gain(CeilingDecibels));
        return mix;
    }

    private static float GainTo(double loudness, Waveform sound, string name)
    {
        var measured = Loudness.Of(sound);
        return double.IsFinite(measured) ? Waveform.Gain(loudness - measured) : throw new BuildException($"{name} makes no sound");
    }
}
