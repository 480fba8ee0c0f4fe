using Quorla.ContentBuilder.Scores;

namespace Quorla.ContentBuilder.Arranging;

/// <summary>One staff of the tune on one pass through its part.</summary>
/// <param name="Passage">The pass it belongs to.</param>
/// <param name="Index">Its place among the part's staves.</param>
/// <param name="Notes">Its notes.</param>
public sealed record MelodyLine(Passage Passage, int Index, IReadOnlyList<MelodyNote> Notes)
{
    public Staff Staff => Passage.Part.Tune[Index];

    /// <summary>The words, or none where the band has the tune.</summary>
    public Verse? Verse => Staff.VerseFor(Passage.Pass);
}
