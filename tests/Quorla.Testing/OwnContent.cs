using Quorla.Engine.Storage;

namespace Quorla.Testing;

/// <summary>Swaps the shipped content, all but the settings assets, for a test's own files. Make it before anything is loaded.</summary>
public sealed class OwnContent
{
    public const int SampleRate = 8000;

    public OwnContent()
    {
        var settings = Directory.GetFiles(Path.Combine(Repository.Root, "content", "Resources", "SettingFile"));
        ContentFolder.Root = DataFolder.PathOf("content");
        foreach (var file in settings)
        {
            Add("Resources/SettingFile/" + Path.GetFileName(file), File.ReadAllText(file));
        }
    }

    /// <summary>A WAV file of raw sample data.</summary>
    public static byte[] Wav(byte[] data, short bits = 16, short encoding = 1, short channels = 1)
    {
        using var stream = new MemoryStream();
        using var wav = new BinaryWriter(stream);
        var frameBytes = (short)(channels * bits / 8);
        wav.Write("RIFF"u8);
        wav.Write(46 + data.Length);
        wav.Write("WAVEfmt "u8);
        wav.Write(16);
        wav.Write(encoding);
        wav.Write(channels);
        wav.Write(SampleRate);
        wav.Write(SampleRate * frameBytes);
        wav.Write(frameBytes);
        wav.Write(bits);

        // A chunk of odd length, which readers must step over together with its padding.
        wav.Write("note\u0001\0\0\0!\0data"u8);
        wav.Write(data.Length);
        wav.Write(data);
        return stream.ToArray();
    }

    /// <param name="path">Below the content folder, with its extension.</param>
    public OwnContent Add(string path, string text)
    {
        AtomicFile.WriteText(Path.Combine(ContentFolder.Root, path), text);
        return this;
    }

    /// <summary>Adds a plain picture under a path without extension.</summary>
    public OwnContent AddPicture(string path) =>
        Add(path + ".svg", """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20"><rect width="40" height="20"/></svg>""");

    /// <summary>Adds a silent sound under a path without extension.</summary>
    public OwnContent AddSound(string path, float seconds = 10)
    {
        AtomicFile.WriteBytes(Path.Combine(ContentFolder.Root, path + ".wav"), Wav(new byte[(int)(seconds * SampleRate) * sizeof(short)]));
        return this;
    }
}
