namespace Quorla.ContentBuilder.Audio;

/// <summary>Encodes sounds as the files that the game plays.</summary>
public static class SoundFile
{
    private const string VorbisQuality = "3";

    /// <summary>Ogg Vorbis for a path ending in ".ogg", otherwise 16-bit WAV.</summary>
    public static byte[] Encode(Waveform sound, string path) => path.EndsWith(".ogg") ? ToOgg(sound) : ToWav(sound);

    // The stream's serial number is random unless given, and would make every build differ.
    private static byte[] ToOgg(Waveform sound) => ExternalProgram.Convert(
        "oggenc", ToWav(sound), (input, output) => ["-Q", "-q", VorbisQuality, "--serial", "1", "-o", output, input]);

    private static byte[] ToWav(Waveform sound)
    {
        const int HeaderBytes = 36;
        const int FormatBytes = 16;
        const short PcmFormat = 1;

        var frameBytes = sound.Channels.Count * sizeof(short);
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytes + sound.Length * frameBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(PcmFormat);
        writer.Write((short)sound.Channels.Count);
        writer.Write(Waveform.SampleRate);
        writer.Write(Waveform.SampleRate * frameBytes);
        writer.Write((short)frameBytes);
        writer.Write((short)(8 * sizeof(short)));
        writer.Write("data"u8);
        writer.Write(sound.Length * frameBytes);
        for (var i = 0; i < sound.Length; i++)
        {
            for (var channel = 0; channel < sound.Channels.Count; channel++)
            {
                writer.Write((short)Math.Round(Math.Clamp(sound.Channels[channel][i], -1, 1) * short.MaxValue));
            }
        }

        return stream.ToArray();
    }
}
