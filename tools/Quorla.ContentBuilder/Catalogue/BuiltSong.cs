using Quorla.ContentBuilder.Arranging;
using Quorla.ContentBuilder.Charts;

namespace Quorla.ContentBuilder.Catalogue;

/// <summary>A song played through and charted.</summary>
public sealed record BuiltSong(Song Song, Performance Performance, Performance Chorus, IReadOnlyList<Chart> Charts)
{
    /// <summary>The lyric as it is printed: a stanza for each sung part.</summary>
    public string Lyric => Song.Score.PrintedLyric.Count > 0
        ? string.Join('\n', Song.Score.PrintedLyric)
        : string.Join("\n\n", Performance.Melody
            .Where(line => line.Verse is not null)
            .GroupBy(line => line.Passage, line => line.Verse!.Text)
            .Select(stanza => string.Join('\n', stanza)));

    public static BuiltSong Of(Song song, GrooveBook grooves)
    {
        var chorus = Arranger.PerformChorus(song.Score, grooves);
        var performance = Arranger.Perform(song.Score, grooves);
        return new BuiltSong(song, performance, chorus, Chart.AllOf(song, performance));
    }
}
