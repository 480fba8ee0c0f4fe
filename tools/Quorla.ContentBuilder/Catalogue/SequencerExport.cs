using System.Text;
using Quorla.ContentBuilder.Arranging;
using Quorla.ContentBuilder.Scores;
using Quorla.Game.Content.Charts;

namespace Quorla.ContentBuilder.Catalogue;

/// <summary>Writes a song as the sequencer listing from which the chart editor takes its first notes.</summary>
public static class SequencerExport
{
    private const string Columns = "Time|Event|Channel|Data";

    // The editor counts pitches from the piano's lowest key, which has this MIDI number.
    private const int LowestKey = 21;

    /// <summary>
    /// The editor turns every listed note into a chart note, so only what is worth charting is listed:
    /// the melody, the other written voices and the drums' strong strokes.
    /// </summary>
    public static string Of(BuiltSong built)
    {
        var (song, performance) = (built.Song, built.Performance);
        var pulse = performance.Pulse;
        var melody = performance.Melody.SelectMany(line => line.Notes).Select(note => (note.Tick, note.Pitch)).ToList();
        var answers = Onsets(performance, Prominence.Line).ExceptBy(melody.Select(note => note.Tick), note => note.Tick);
        var text = new StringBuilder($"BPM={pulse.Tempo}|Division={Pulse.TicksPerBeat}|Beat={pulse.BeatsPerBar}|");
        text.Append($"{song.Title.English}|{song.Singer.English}\n");
        AppendTrack(text, "1 melody", melody, pulse);
        AppendTrack(text, "2 answers", answers, pulse);
        AppendTrack(text, "3 beat", Onsets(performance, Prominence.Beat), pulse);
        return text.ToString();
    }

    private static IEnumerable<(int Tick, int Pitch)> Onsets(Performance performance, Prominence prominence) =>
        performance.Tracks.SelectMany(track => track.Notes)
            .Where(note => note.Prominence == prominence)
            .Select(note => (note.Tick, note.Pitch))
            .DistinctBy(note => note.Tick)
            .Order();

    private static void AppendTrack(StringBuilder text, string name, IEnumerable<(int Tick, int Pitch)> notes, Pulse pulse)
    {
        text.Append($"Track {name}\n{Columns}\n");
        var position = Position(0, pulse);
        foreach (var (tick, pitch) in notes)
        {
            position = Position(pulse.Swung(tick), pulse);
            text.Append($"{position}|On Note|1|Pitch={MidiTrack.SEIdToString(pitch - LowestKey)}\n");
        }

        text.Append($"{position}|End of track||\n");
    }

    private static string Position(int tick, Pulse pulse) =>
        $"{tick / pulse.TicksPerBar + 1}:{tick % pulse.TicksPerBar / Pulse.TicksPerBeat + 1}:{tick % Pulse.TicksPerBeat:000}";
}
