using Quorla.ContentBuilder.Arranging;
using Quorla.ContentBuilder.Catalogue;

namespace Quorla.ContentBuilder.Charts;

/// <summary>One song at one difficulty, its notes in order of time.</summary>
public sealed record Chart(Difficulty Difficulty, IReadOnlyList<ChartNote> Notes)
{
    // The first bars belong to the title, and let the player hear the tempo.
    private const double LeadInSeconds = 3.3;

    /// <summary>Every chart of a song, easiest first.</summary>
    public static List<Chart> AllOf(Song song, Performance performance)
    {
        var pulse = performance.Pulse;
        var firstTick = (int)Math.Ceiling(LeadInSeconds / pulse.Seconds(pulse.TicksPerBar)) * pulse.TicksPerBar;
        if (performance.Melody.FirstOrDefault(line => line.Verse is not null && line.Notes[0].Tick < firstTick) is { } early)
        {
            throw early.Staff.Line.Error($"the singing must wait for an intro of {LeadInSeconds} seconds");
        }

        var slots = new Layout(pulse, variation: song.Id).Place(Phrase.Split(performance, firstTick));
        var decoration = Decoration.Of(song, performance, pulse.Seconds(firstTick)).ToList();
        return [.. song.Difficulties.Select(difficulty => Make(difficulty, performance, slots, decoration))];
    }

    private static Chart Make(Difficulty difficulty, Performance performance, List<Slot> slots, List<ChartNote> decoration)
    {
        var notes = new MelodyCharter(difficulty, performance.Pulse).Chart(slots);
        var backing = new BackingCharter(difficulty, performance, notes);
        if (difficulty.Chords)
        {
            backing.AddChords();
        }

        backing.AddRhythm();
        return new Chart(difficulty, [.. notes.Concat(decoration).OrderBy(note => note.Time).ThenBy(note => note.Lane)]);
    }

    public double Level
    {
        get
        {
            var played = Notes.Where(note => note.IsPlayed).ToList();
            var weight = played.Sum(note => note.Kind switch { NoteKind.Drag => 0.5, NoteKind.Flick => 2, NoteKind.Hold => 3, _ => 1 });
            return Math.Round(Math.Max(1, 3.1 * weight / (played[^1].Time - played[0].Time) - 2.2), 1);
        }
    }

    public string ToText(Song song)
    {
        var pulse = song.Score.Pulse;
        string Line(bool played) => string.Join(',', Notes.Where(n => n.IsPlayed == played).Select(n =>
            $"{(float)n.Time:G7}|{(int)n.Lane}|{n.Position.X + 0f}|{n.Position.Y + 0f}|{(int)n.Kind}|{(n.Kind == NoteKind.Double ? 1 : (float)Math.Round(n.Value, 3)):G7}"
            + $"{(n.Kind == NoteKind.RolePicture ? "_" + n.RoleId : "")}|{n.Word}|{n.GuideStart}|{(n.EndsGuide ? 1 : 0)}"));
        return $"{pulse.Tempo}|{song.Title.English}|{song.Singer.English}|0|{pulse.BeatsPerBar}|0\n#1\n{Line(true)}\n#2\n{Line(false)}\n#3\n\n#4\n\n";
    }
}
