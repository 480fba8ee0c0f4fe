using Quorla.ContentBuilder.Scores;

namespace Quorla.ContentBuilder.Arranging;

/// <summary>A score played through: every note of every player, and the melody with its words. Ticks count from the start.</summary>
public sealed record Performance(Pulse Pulse, IReadOnlyList<Track> Tracks, IReadOnlyList<MelodyLine> Melody, int Length)
{
    public double Seconds => Pulse.Seconds(Length);

    /// <summary>The sung syllables in order.</summary>
    public IEnumerable<string> Words => Melody.SelectMany(line => line.Notes).Select(note => note.Word).Where(word => word.Length > 0);
}
