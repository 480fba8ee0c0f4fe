namespace Quorla.Game.Content.Charts;

/// <summary>Reads the text that <see cref="MidiSong_Original.DataToString"/> makes of a sequencer export.</summary>
internal sealed class ConvertedExport
{
    private const int EventFields = 5;
    private const int ShortestText = 3;

    // The tracks that find no lane of their own go between the lanes.
    private const int LastWholeLaneTrack = 10;
    private const int BetweenLanesStart = -210;

    private readonly ChartReader chart;
    private readonly float bpm;
    private readonly string songName;
    private readonly string composer;

    public ConvertedExport(string text)
    {
        chart = new ChartReader(text);
        bpm = Header.Positive(0);
        Meters = MidiSong_Original.ReadMeters(Header[2], firstBar: 0);
        songName = Header.Trimmed(3);
        composer = Header.Trimmed(4);
    }

    public ChartFields Header => chart.Header;

    /// <summary>The bar at which each meter starts, and its beats per bar.</summary>
    public List<Vector2> Meters { get; }

    /// <summary>The converted text of a song's export, converting a raw one in its file. Null when that cannot be done.</summary>
    public static string? Load(int id, bool toRealTime, out bool wasRaw)
    {
        var path = MidiTrack.ExportPath(id);
        var text = ChartName.ReadFile(path);
        wasRaw = false;
        if (text is { Length: < ShortestText })
        {
            throw new ChartFormatException($"The sequencer export '{path}' is empty.", ChartFormatException.Faults.Empty, line: 0);
        }

        if (text == null || !text.StartsWith(MidiSong_Original.RawMark, StringComparison.Ordinal))
        {
            return text;
        }

        wasRaw = true;
        return MidiTrack.ConvertMidiData(path, text, toRealTime) ? ChartName.ReadFile(path) : null;
    }

    /// <summary>The sections that hold notes.</summary>
    /// <param name="newNote">Makes the record from an event's fields, its lane and whether it is a tempo.</param>
    public List<TSection> Read<TSection, TNote>(Func<ChartFields, float, bool, TNote> newNote)
        where TSection : ChartSection<TNote>, new()
        where TNote : ChartNote
    {
        var hasTempo = chart.Lines is [_, var second, ..] && second.StartsWith(MidiSong_Original.TempoSection, StringComparison.Ordinal);
        var sections = new List<TSection>();
        foreach (var (index, events) in chart.Sections(EventFields).Index().Where(entry => entry.Item.Count > 0))
        {
            var isTempo = hasTempo && index == 0;
            var section = new TSection { BPM = bpm, SongName = songName, Compose = composer, isBPMTrack = isTempo };
            foreach (var fields in events)
            {
                var note = newNote(fields, isTempo ? Lanes.Tempo : LaneOf(index), isTempo);
                note.time = fields.Float(0);
                note.Type = isTempo ? NoteCode.Hold : NoteCode.Tap;
                note.NoteValue = isTempo ? fields.Float(1) / bpm : 0;
                section.Notes.Add(note);
            }

            sections.Add(section);
        }

        var length = sections.Select(section => section.Notes[^1].time).DefaultIfEmpty().Max();
        sections.ForEach(section => section.Length = length);
        return sections;
    }

    private static int LaneOf(int section) =>
        Math.Min((Lanes.Spacing * section) + (section <= LastWholeLaneTrack ? Lanes.First : BetweenLanesStart), Lanes.Last);
}
