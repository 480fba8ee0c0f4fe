using System.Text;
using Quorla.ContentBuilder.Audio;

namespace Quorla.ContentBuilder;

/// <summary>A file that the build makes: its path below the content folder, and how to get its bytes.</summary>
public sealed record Output(string Path, Func<byte[]> Make)
{
    public static Output OfText(string path, string text) => OfText(path, () => text);

    public static Output OfText(string path, Func<string> write) => new(path, () => Encoding.UTF8.GetBytes(write()));

    public static Output OfSound(string path, Func<Waveform> render) => new(path, () => SoundFile.Encode(render(), path));
}
