using Quorla.ContentBuilder.Sources;

namespace Quorla.ContentBuilder.Scores;

/// <summary>One line of music, which in the tune is also one line of the lyric.</summary>
/// <param name="Line">Where it is written.</param>
/// <param name="Notes">Its notes, tied ones joined.</param>
/// <param name="Chords">The chord symbols above it.</param>
/// <param name="End">The tick at which its last bar ends.</param>
public sealed record Staff(SourceLine Line, IReadOnlyList<WrittenNote> Notes, IReadOnlyList<ChordChange> Chords, int End)
{
    /// <summary>The words under it, one verse for each time round.</summary>
    public List<Verse> Verses { get; } = [];

    /// <summary>The words of a pass through the part; the last verse serves all further passes.</summary>
    public Verse? VerseFor(int pass) => Verses.Count == 0 ? null : Verses[Math.Min(pass, Verses.Count - 1)];
}
