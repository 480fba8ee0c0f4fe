using Quorla.ContentBuilder.Arranging;
using Quorla.ContentBuilder.Scores;

namespace Quorla.ContentBuilder.Charts;

/// <summary>A stretch of a melody line that is short enough to be read as one shape across the field.</summary>
/// <param name="Line">The line it is cut from.</param>
/// <param name="Index">Its place among that line's phrases.</param>
/// <param name="Notes">Its notes.</param>
public sealed record Phrase(MelodyLine Line, int Index, IReadOnlyList<MelodyNote> Notes)
{
    private const int MostNotes = 8;
    private const int FewestNotes = 3;

    /// <summary>Cuts the melody into phrases from a tick on: at punctuation and rests, and then between words until each fits.</summary>
    public static List<Phrase> Split(Performance performance, int firstTick) =>
    [
        .. performance.Melody.SelectMany(line => AtBreaths([.. line.Notes.Where(note => note.Tick >= firstTick)])
            .SelectMany(notes => Shorten(notes, performance.Pulse))
            .Select((notes, index) => new Phrase(line, index, notes))),
    ];

    private static IEnumerable<List<MelodyNote>> AtBreaths(List<MelodyNote> notes)
    {
        var start = 0;
        for (var end = 1; end <= notes.Count; end++)
        {
            var last = notes[end - 1];
            var breathes = end < notes.Count && (last.Syllable.EndsPhrase || notes[end].Tick - last.End >= Pulse.TicksPerBeat);
            if (end == notes.Count || (breathes && end - start >= FewestNotes && notes.Count - end >= FewestNotes))
            {
                yield return notes[start..end];
                start = end;
            }
        }
    }

    private static IEnumerable<List<MelodyNote>> Shorten(List<MelodyNote> notes, Pulse pulse)
    {
        if (notes.Count <= MostNotes)
        {
            return [notes];
        }

        // Sense mostly pauses where the music does: after a long note, or at a bar line.
        var cut = Enumerable.Range(FewestNotes, notes.Count - 2 * FewestNotes + 1)
            .OrderBy(index => notes[index].Syllable.Continues)
            .ThenByDescending(index => notes[index].Tick - notes[index - 1].Tick + BarLineBonus(notes[index]))
            .ThenBy(index => Math.Abs(2 * index - notes.Count))
            .First();
        return Shorten(notes[..cut], pulse).Concat(Shorten(notes[cut..], pulse));

        int BarLineBonus(MelodyNote note) => pulse.StressAt(note.Tick) == Stress.Downbeat ? Pulse.TicksPerBeat / 4 : 0;
    }
}
