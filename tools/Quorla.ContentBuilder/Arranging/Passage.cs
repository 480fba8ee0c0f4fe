using Quorla.ContentBuilder.Scores;

namespace Quorla.ContentBuilder.Arranging;

/// <summary>One pass through a part.</summary>
/// <param name="Part">What is played.</param>
/// <param name="Pass">How often the part has been played before.</param>
/// <param name="Start">The tick at which it begins.</param>
public sealed record Passage(Part Part, int Pass, int Start)
{
    public int End => Start + Part.Length;

    /// <summary>A voice's notes, moved to this passage's place in the piece.</summary>
    public IEnumerable<WrittenNote> NotesOf(IEnumerable<Staff> staves) =>
        staves.SelectMany(staff => staff.Notes).Select(note => note with { Tick = Start + note.Tick });
}
