namespace Quorla.Engine.Audio;

/// <summary>Turns the mix down for as long as it would clip, and lets it back up softly. Anything quieter passes unchanged.</summary>
internal sealed class Limiter
{
    private const float RecoverySeconds = 0.25f;
    private const float RecoveryPerFrame = 1 / (RecoverySeconds * Mixer.SampleRate);

    private float gain = 1;

    public void Apply(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += Mixer.Channels)
        {
            var peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            gain = MathF.Min(gain + RecoveryPerFrame, peak > 1 ? 1 / peak : 1);
            stereo[i] *= gain;
            stereo[i + 1] *= gain;
        }
    }
}
