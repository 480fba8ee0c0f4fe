namespace Quorla.ContentBuilder.Audio;

/// <summary>
/// The chart editor's piano: one short sample of each of the 88 keys, "MidiSE/MidiSE00" the lowest A and "MidiSE87" the highest C.
/// Each starts with its strike, so that a note sounds at the moment it is played.
/// </summary>
public static class PianoSamples
{
    public const int Keys = 88;

    /// <summary>The MIDI note of the lowest key.</summary>
    public const int LowestPitch = 21;

    private const int Piano = 0;
    private const int Velocity = 100;
    private const double HeldSeconds = 0.75;
    private const double Seconds = 1;
    private const double FadeSeconds = 0.2;
    private const double PeakDecibels = -4;

    /// <summary>
    /// Below this share of its peak a sample's first moments count as the silence before the strike. The bass keys rise slowly,
    /// and would otherwise sound late.
    /// </summary>
    private const float StrikeThreshold = 0.05f;

    /// <summary>What is left of the rise is faded in this fast, so that the cut does not click.</summary>
    private const double FadeInSeconds = 0.0005;

    /// <summary>How far off its pitch a key may be before it is retuned.</summary>
    private const double CentsAllowed = 2;

    /// <summary>The part of a sample after its strike and before its fade, whose pitch is measured.</summary>
    public static float[] Steady(float[] samples) => samples[Waveform.SamplesIn(0.05)..Waveform.SamplesIn(0.65)];

    public static string PathOf(int key) => $"Resources/MidiSE/MidiSE{key:00}.ogg";

    public static IEnumerable<Output> Outputs(Synthesizer synthesizer) =>
        Enumerable.Range(0, Keys).Select(key => Output.OfSound(PathOf(key), () => Render(synthesizer, key)));

    /// <summary>
    /// Renders a key, and renders it again retuned when it was measured off its pitch: the sound font's highest keys are tuned
    /// sharp by up to a quarter of a semitone, as a concert piano's are.
    /// </summary>
    public static Waveform Render(Synthesizer synthesizer, int key)
    {
        var sound = Render(synthesizer, key, bendCents: 0);
        var expected = Pitch.HzOf(LowestPitch + key);
        var heard = Pitch.Of(Steady(sound.Channels[0]), expected);
        if (double.IsNaN(heard))
        {
            throw new BuildException($"the piano's key {key} does not sound its pitch");
        }

        var cents = Pitch.Cents(heard, expected);
        return Math.Abs(cents) > CentsAllowed ? Render(synthesizer, key, -cents) : sound;
    }

    private static Waveform Render(Synthesizer synthesizer, int key, double bendCents)
    {
        var stereo = synthesizer.RenderKey(Piano, LowestPitch + key, Velocity, HeldSeconds, Seconds + 0.5, bendCents);
        var (left, right) = (stereo.Channels[0], stereo.Channels[1]);
        var peak = Math.Max(stereo.Peak, float.Epsilon);
        var strike = Math.Max(0, Array.FindIndex(left, sample => Math.Abs(sample) > StrikeThreshold * peak));
        var length = Math.Min(Waveform.SamplesIn(Seconds), left.Length - strike);
        if (stereo.Peak == 0 || length <= 0)
        {
            throw new BuildException($"the piano's key {key} makes no sound");
        }

        var mono = new float[length];
        for (var i = 0; i < length; i++)
        {
            mono[i] = (left[strike + i] + right[strike + i]) / 2;
        }

        var sound = new Waveform(mono);
        var fadeIn = (float)Waveform.SamplesIn(FadeInSeconds);
        sound.Shape(i => Math.Min(1, i / fadeIn));
        sound.FadeOut(FadeSeconds);
        sound.Amplify(Waveform.Gain(PeakDecibels) / sound.Peak);
        return sound;
    }
}
