/*
 * Turns the text of a sequencer export into a song with its tempo changes and one list of notes
 * per track. The first line supplies the starting tempo, division, meters and names, and the song
 * is built from it before any event is read. The remaining lines are then taken strictly in order,
 * because an event may state only part of its position and inherits the rest from the event before
 * it. Reading out of order would therefore misplace notes.
 */
namespace Quorla.Game.Content.Charts;

/// <summary>Reads a sequencer's listing of tracks and events, whose lines give only as much of the position as has changed.</summary>
internal sealed class RawExportReader
{
    // Each value follows a caption of fixed width.
    private const int TempoCaption = 4;
    private const int DivisionCaption = 9;
    private const int MeterCaption = 5;
    private const int PitchCaption = 6;

    /// <summary>
    /// Counted with the caption, so at least two characters remain after the four that are cut off.
    /// </summary>
    private const int ShortestTempoField = 6;
    private const int ShortestEventLine = 4;
    private const int DataColumn = 3;
    private const float MicrosecondsPerMinute = 60_000_000;
    private const string TempoPitch = "A -1";

    private readonly MidiSong_Original song;
    /// <summary>
    /// Bar, beat and tick carry over from one event line to the next.
    /// </summary>
    private int bar;
    private int beat;
    private int tick;
    private bool isInTrack;

    private RawExportReader(ChartFields header)
    {
        var tempo = header.Trimmed(0);
        if (tempo.Length < ShortestTempoField || !tempo.StartsWith(MidiSong_Original.RawMark, StringComparison.Ordinal))
        {
            throw new ChartFormatException("A sequencer export must begin with its tempo.", ChartFormatException.Faults.NoTempo, line: 1, tempo);
        }

        var meters = MidiSong_Original.ReadMeters(After(MeterCaption, header[2]), firstBar: 1);
        song = new MidiSong_Original
        {
            BPM = new ChartFields(After(TempoCaption, tempo)).Positive(0),
            Division = new ChartFields(After(DivisionCaption, header.Trimmed(1))).Positive(0),
            beatMax = meters[0].Y,
            MultipleBeat = meters,
            SongName = header[3],
            Compose = header[4],
        };
    }

    public static MidiSong_Original Read(string text)
    {
        var lines = text.Split('\n');
        var reader = new RawExportReader(new ChartFields(lines[0], line: 1));
        for (var index = 1; index < lines.Length; index++)
        {
            var line = lines[index].Trim();
            if (line.StartsWith("Track", StringComparison.Ordinal))
            {
                reader.song.Tracks.Add([]);
                reader.isInTrack = true;

                // A track's title is followed by a line that holds no event.
                index++;
            }
            else if (reader.isInTrack && line.Length >= ShortestEventLine && !line.StartsWith("Time", StringComparison.Ordinal))
            {
                // The index counts from 0 and lines from 1, hence the added one in error reports.
                reader.ReadEvent(new ChartFields(line, line: index + 1));
            }
        }

        // A stable sort: of two tempos at one position, the later in the file holds from there on.
        reader.song.BPMTrack = [.. reader.song.BPMTrack.OrderBy(data => data.time)];
        return reader.song;
    }

    /// <param name="line">The line that the text stands on, from 1: the header is the first.</param>
    private static string After(int caption, string text, int line = 1) => text.Length >= caption
        ? text[caption..]
        : throw new ChartFormatException($"'{text}' is too short to hold a value.", ChartFormatException.Faults.TooShort, line, text);

    private void ReadEvent(ChartFields columns)
    {
        // A line with a single column, or with an unlisted kind of event, is passed over and
        // leaves the position as it was.
        switch (columns.Count > 1 ? columns.Trimmed(1) : "")
        {
            case "Tempo":
                MoveTo(columns);
                // The number after "=" is microseconds per beat: 500000 gives 60,000,000 / 500,000
                // = 120 beats a minute, kept to two decimals.
                var tempo = (float)Math.Round(MicrosecondsPerMinute / columns.Split(DataColumn, '=').Positive(1), 2);
                song.BPMTrack.Add(song.SetMidiData(bar, beat, tick, TempoPitch, tempo));
                break;
            case "On Note":
                MoveTo(columns);
                // A last track exists here, since events are read only after a "Track" line has
                // added one.
                song.Tracks[^1].Add(song.SetMidiData(bar, beat, tick, After(PitchCaption, columns.Trimmed(DataColumn), columns.Line)));
                break;
            case "(Off) Note" or "Off Note":
                // A release adds no note, but the next line may leave out whatever this one
                // states, so the position must still move.
                MoveTo(columns);
                break;
            case "End of track":
                // Lines are ignored from here until the next "Track" line.
                isInTrack = false;
                break;
        }
    }

    /// <summary>
    /// From 3:2:120, "4:0" leads to 3:4:0 and a lone "240" to 3:2:240. A lone field of fewer than
    /// two characters changes nothing.
    /// </summary>
    private void MoveTo(ChartFields columns)
    {
        var position = columns.Split(0, ':');
        (bar, beat, tick) = position.Count switch
        {
            >= 3 => (position.Int(0), position.Int(1), position.Int(2)),
            2 => (bar, position.Int(0), position.Int(1)),
            _ => (bar, beat, position.Trimmed(0).Length > 1 ? position.Int(0) : tick),
        };
    }
}
