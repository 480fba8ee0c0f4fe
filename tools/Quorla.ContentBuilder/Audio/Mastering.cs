namespace Quorla.ContentBuilder.Audio;

/// <summary>How a piece is finished.</summary>
/// <param name="Loudness">The loudness to reach, in LUFS.</param>
/// <param name="Loops">The end runs into the start: whatever still rings there is heard over the first bar.</param>
/// <param name="TailSeconds">How long the sound dies away after the last bar.</param>
public sealed record Mastering(double Loudness, bool Loops, double TailSeconds)
{
    private const double SongLoudness = -16;

    public static readonly Mastering Song = new(SongLoudness, Loops: false, TailSeconds: 2.5);
    public static readonly Mastering Preview = new(SongLoudness, Loops: true, TailSeconds: 0);
}
