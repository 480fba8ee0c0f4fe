using Quorla.ContentBuilder.Arranging;
using Quorla.ContentBuilder.Audio;
using Quorla.ContentBuilder.Charts;
using Quorla.Engine.Audio;

namespace Quorla.ContentBuilder.Catalogue;

/// <summary>
/// A song played through and charted. Its music is rendered, and its charts made to what is heard of it once it is encoded as the game
/// plays it, when they are first asked for.
/// </summary>
public sealed class BuiltSong
{
    private readonly Lazy<byte[]> music;
    private readonly Lazy<IReadOnlyList<Chart>> charts;

    private BuiltSong(Song song, Performance performance, Performance chorus, Func<Song, Performance, byte[]> render)
    {
        (Song, Performance, Chorus) = (song, performance, chorus);
        music = new(() => render(song, performance));
        charts = new(() => Chart.AllOf(song, performance, new Onsets(FirstChannel(music.Value))));
    }

    public Song Song { get; }

    public Performance Performance { get; }

    public Performance Chorus { get; }

    /// <summary>The encoded file.</summary>
    public byte[] Music => music.Value;

    /// <summary>Easiest first. Their notes lie on what is heard of <see cref="Music"/>.</summary>
    public IReadOnlyList<Chart> Charts => charts.Value;

    /// <summary>The lyric as it is printed: a stanza for each sung part.</summary>
    public string Lyric => Song.Score.PrintedLyric.Count > 0
        ? string.Join('\n', Song.Score.PrintedLyric)
        : string.Join("\n\n", Performance.Melody
            .Where(line => line.Verse is not null)
            .GroupBy(line => line.Passage, line => line.Verse!.Text)
            .Select(stanza => string.Join('\n', stanza)));

    /// <param name="render">Mixes the song's music and encodes it, or fetches it as it was.</param>
    public static BuiltSong Of(Song song, GrooveBook grooves, Func<Song, Performance, byte[]> render)
    {
        var chorus = Arranger.PerformChorus(song.Score, grooves);
        var performance = Arranger.Perform(song.Score, grooves);
        var built = new BuiltSong(song, performance, chorus, render);
        Chart.Check(performance);
        return built;
    }

    private static float[] FirstChannel(byte[] file)
    {
        var sound = Sound.FromBytes("music", file);
        var samples = new float[sound.Frames];
        sound.ReadSamples(0, samples);
        return samples;
    }
}
