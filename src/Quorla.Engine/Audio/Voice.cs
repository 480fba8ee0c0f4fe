namespace Quorla.Engine.Audio;

/// <summary>One sound on its way through the mixer. Changed only under <see cref="Mixer.Gate"/>.</summary>
internal sealed class Voice
{
    private float appliedGain = float.NaN;

    /// <summary>The player whose volume and pitch apply.</summary>
    public SoundPlayer? Player { get; set; }

    public Sound? Sound { get; set; }

    /// <summary>The next frame to play, counted in the sound's own frames.</summary>
    public double Cursor { get; set; }

    /// <summary>A factor on top of the player's volume.</summary>
    public float Gain { get; set; } = 1;

    public bool Loops { get; set; }

    /// <summary>True while the mixer holds the voice.</summary>
    public bool IsPlaying { get; set; }

    /// <summary>Makes the next buffer start at its full gain, so that an attack is not blunted by a ramp.</summary>
    public void SkipRamp() => appliedGain = float.NaN;

    /// <summary>Moves on by a number of output frames. False when the sound has ended.</summary>
    public bool Advance(int frames)
    {
        if (Sound is not { Frames: > 0 } sound)
        {
            return false;
        }

        Cursor += frames * Step(sound);
        if (Cursor < sound.Frames)
        {
            return true;
        }

        Cursor = Loops ? Cursor % sound.Frames : 0;
        return Loops;
    }

    /// <summary>Adds the coming frames to an interleaved stereo buffer, without moving on.</summary>
    public void MixInto(Span<float> output, float masterVolume)
    {
        if (Sound is not { Frames: > 0 } sound || output.IsEmpty)
        {
            return;
        }

        sound.DecodeInBackground();

        // A change of volume is spread over the buffer; a jump would click.
        var targetGain = masterVolume * Gain * (Player?.Volume ?? 1) / Sound.FullScale;
        var gain = float.IsNaN(appliedGain) ? targetGain : appliedGain;
        var gainStep = (targetGain - gain) / (output.Length / Mixer.Channels);
        appliedGain = targetGain;

        var samples = sound.Samples;
        var (frames, channels) = (sound.Frames, sound.Channels);
        var right = channels - 1;
        var afterLast = Loops ? 0 : frames - 1;
        var step = Step(sound);
        var cursor = Cursor;
        for (var i = 0; i + 1 < output.Length; i += Mixer.Channels)
        {
            if (cursor >= frames)
            {
                if (!Loops)
                {
                    return;
                }

                cursor %= frames;
            }

            var frame = (int)cursor;
            var between = (float)(cursor - frame);
            var here = frame * channels;
            var next = (frame + 1 < frames ? frame + 1 : afterLast) * channels;
            gain += gainStep;
            output[i] += gain * float.Lerp(samples[here], samples[next], between);
            output[i + 1] += gain * float.Lerp(samples[here + right], samples[next + right], between);
            cursor += step;
        }
    }

    private double Step(Sound sound) => (double)sound.SampleRate / Mixer.SampleRate * (Player?.Pitch ?? 1);
}
