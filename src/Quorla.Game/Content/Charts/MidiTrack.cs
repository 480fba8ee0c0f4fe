namespace Quorla.Game.Content.Charts;

/// <summary>
/// One section of a MIDI-edit chart: notes on lanes, each with the pitches that it sounds. The loaders answer null for a chart that
/// is not there, and throw a <see cref="FormatException"/> for one that is malformed.
/// </summary>
public sealed partial class MidiTrack : ChartSection<MidiNoteData_Edit>
{
    private const int LeastNoteFields = 5;
    private const int FirstSoundField = 4;
    private const int SaveModeField = 5;

    /// <summary>The beats in a bar.</summary>
    public int beatMax { get; set; }

    /// <summary>The bar at which each meter starts, and its beats per bar. Only the tempo section of an export has them.</summary>
    public List<Vector2> MultipleBeat { get; set; } = [];

    /// <summary><see cref="MidiSong_Original.RealTime"/> or <see cref="MidiSong_Original.BeatTime"/>.</summary>
    public int SaveMode { get; set; }

    /// <summary>The ticks in a beat.</summary>
    public int divisionMax { get; set; }

    public List<MidiNoteData_Edit> MidiDatas => Notes;

    public static ChartName NameOf(string gameName, int id, int chapter, int difficulty) =>
        new("TrackData", gameName, id, chapter, difficulty);

    public static List<MidiTrack>? LoadResourcesTracks(string gameName, int id, int chapter, int difficulty) =>
        NameOf(gameName, id, chapter, difficulty).FromResources(NoteTextToMidiTracks);

    public static List<MidiTrack>? LoadStreamingTracks(string gameName, int id, int chapter, int difficulty) =>
        NameOf(gameName, id, chapter, difficulty).FromStreamingAssets(NoteTextToMidiTracks);

    public static string NoteToString(
        IEnumerable<ISoundingNote> playable, IEnumerable<ISoundingNote> editorOnly, IEnumerable<ISoundingNote> tempo,
        float bpm, int division, int beatMax, string songName, string composer, int saveMode) =>
        ChartWriter.ChartWithOptionalTempo(
            ChartWriter.Fields(bpm, division, beatMax, ChartWriter.Name(songName), ChartWriter.Name(composer), saveMode),
            ListNoteToString(playable), ListNoteToString(editorOnly), ListNoteToString(tempo));

    public static string ListNoteToString(IEnumerable<ISoundingNote> notes) =>
        ChartWriter.Line(notes, note => ChartWriter.Fields(ChartWriter.LaneNote(note), WriteSounds(note)));

    /// <summary>Writes the oldest layout, in which a note's id is its one sound.</summary>
    public static string NoteToString3(
        IEnumerable<IChartNote> playable, IEnumerable<IChartNote> editorOnly,
        float bpm, int division, int beatMax, string songName, string composer)
    {
        return ChartWriter.Chart(
            ChartWriter.Fields(bpm, division, beatMax, ChartWriter.Name(songName), ChartWriter.Name(composer)),
            ChartWriter.Line(playable, Write), ChartWriter.Line(editorOnly, Write));

        static string Write(IChartNote note) =>
            ChartWriter.Fields(note.MusicTime, note.ScenePosition.X, note.ID, NoteCode.Of(note.MyNoteType), NoteCode.ValueText(note));
    }

    public static List<MidiTrack> NoteTextToMidiTracks(string text) => Read(text, hasSaveMode: true, fields =>
    {
        // The sound times hang on the last sound id.
        var note = ReadWithSounds(fields, fields.Count - 1);
        var last = fields.Split(fields.Count - 1, '_');
        note.SEID.Add(last.Int(0));
        note.SETime.AddRange(Enumerable.Range(1, last.Count - 1).Select(last.Float));
        return note;
    });

    /// <summary>Reads the older layout without sound times.</summary>
    public static List<MidiTrack> NoteTextToMidiTracks2(string text) =>
        Read(text, hasSaveMode: false, fields => ReadWithSounds(fields, fields.Count));

    /// <summary>Reads what <see cref="NoteToString3"/> writes.</summary>
    public static List<MidiTrack> NoteTextToMidiTracks3(string text) => Read(text, hasSaveMode: false, fields =>
    {
        var note = MidiNoteData_Edit.Read(fields, typeField: 3);
        note.SEID.Add(fields.Int(2));
        return note;
    });

    private static List<MidiTrack> Read(string text, bool hasSaveMode, Func<ChartFields, MidiNoteData_Edit> readNote)
    {
        var chart = new ChartReader(text);
        var header = chart.Header;
        return chart.Read(NewSection, LeastNoteFields, readNote);

        MidiTrack NewSection() => new()
        {
            BPM = header.Float(0),
            divisionMax = header.Int(1),
            beatMax = header.Int(2),
            SongName = header.Trimmed(3),
            Compose = header.Trimmed(4),
            SaveMode = hasSaveMode ? header.Int(SaveModeField, fallback: 0) : 0,
        };
    }

    private static MidiNoteData_Edit ReadWithSounds(ChartFields fields, int endField)
    {
        var note = MidiNoteData_Edit.Read(fields);
        note.SEID.AddRange(Enumerable.Range(FirstSoundField, endField - FirstSoundField).Select(field => fields.Int(field)));
        return note;
    }

    private static string WriteSounds(ISoundingNote note) => note.SEID.Count == 0
        ? ChartWriter.Format(note.ID)
        : ChartWriter.Fields(note.SEID.Cast<object>()) + string.Concat(note.SETime.Select(time => "_" + NumberText.Format(time)));
}
