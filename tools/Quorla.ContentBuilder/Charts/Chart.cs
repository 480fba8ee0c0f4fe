using Quorla.ContentBuilder.Arranging;
using Quorla.ContentBuilder.Audio;
using Quorla.ContentBuilder.Catalogue;
using Quorla.ContentBuilder.Scores;
using Quorla.Game.Content.Charts;

namespace Quorla.ContentBuilder.Charts;

/// <summary>One song at one difficulty, its notes in order of time.</summary>
public sealed record Chart(Difficulty Difficulty, IReadOnlyList<DraftNote> Notes)
{
    // The first bars belong to the title, and let the player hear the tempo.
    private const double LeadInSeconds = 3.3;

    // A drag needs no timing, so it counts for less than a note that does.
    private const double DragWeight = 0.6;

    /// <summary>The difficulty value: a curve over notes a second that gives 2 at 0.75, 7 at 2.5 and nearly 13 at 5.</summary>
    public float Level
    {
        get
        {
            var played = Notes.Where(note => note.IsPlayed).ToList();
            var density = played.Sum(note => note.Kind == NoteKind.Drag ? DragWeight : 1) / (played[^1].Time - played[0].Time);
            return (float)Math.Round(Math.Max(1, 4 * Math.Pow(density, 0.78) - 1.2), 1);
        }
    }

    /// <exception cref="BuildException">The singing starts before the lead-in is over.</exception>
    public static void Check(Performance performance)
    {
        var firstTick = FirstTick(performance.Pulse);
        if (performance.Melody.FirstOrDefault(line => line.Verse is not null && line.Notes[0].Tick < firstTick) is { } early)
        {
            throw early.Staff.Line.Error($"the singing must wait for an intro of {LeadInSeconds} seconds");
        }
    }

    /// <summary>Every chart of a song, easiest first, with no note played on anything that is not <paramref name="heard"/>.</summary>
    public static List<Chart> AllOf(Song song, Performance performance, Onsets heard)
    {
        var pulse = performance.Pulse;
        var firstTick = FirstTick(pulse);
        var slots = new Layout(pulse, variation: song.Id).Place(Phrase.Split(performance, firstTick));
        var decoration = Decoration.Of(song, performance, pulse.Seconds(firstTick)).ToList();
        return [.. song.Difficulties.Select(difficulty => Make(difficulty, performance, heard, slots, decoration))];
    }

    private static int FirstTick(Pulse pulse) => (int)Math.Ceiling(LeadInSeconds / pulse.Seconds(pulse.TicksPerBar)) * pulse.TicksPerBar;

    private static Chart Make(Difficulty difficulty, Performance performance, Onsets heard, List<Slot> slots, List<DraftNote> decoration)
    {
        var notes = new MelodyCharter(difficulty, performance.Pulse, heard).Chart(slots);
        var backing = new BackingCharter(difficulty, performance, heard, notes);
        if (difficulty.Chords)
        {
            backing.AddChords();
        }

        backing.AddRhythm();
        return new Chart(difficulty, [.. notes.Concat(decoration).OrderBy(note => note.Time).ThenBy(note => note.Lane)]);
    }

    /// <summary>The chart's file.</summary>
    public string ToText(Song song)
    {
        var pulse = song.Score.Pulse;
        var sections = Notes.ToLookup(note => note.IsPlayed, note => note.ToRecord());
        return FreeWordTrack.NoteToString(
            playable: sections[true], background: sections[false], editorOnly: [], tempo: [],
            pulse.Tempo, song.Title.English, song.Singer.English, gridOffset: 0, pulse.BeatsPerBar, saveMode: 0);
    }
}
