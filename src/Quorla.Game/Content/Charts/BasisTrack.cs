namespace Quorla.Game.Content.Charts;

/// <summary>
/// One section of a basic chart: notes on lanes, without words or sounds. The loaders answer null for a chart that is not there,
/// and throw a <see cref="FormatException"/> for one that is malformed.
/// </summary>
public sealed class BasisTrack : ChartSection<BasisNoteData_Edit>
{
    private const int NoteFields = 4;

    /// <summary>The time of the first beat of the editor's grid.</summary>
    public float GridOffset { get; set; }

    public List<BasisNoteData_Edit> MidiDatas => Notes;

    public static ChartName NameOf(string gameName, int id, int chapter, int difficulty) =>
        new("BasisTrack", gameName, id, chapter, difficulty);

    public static List<BasisTrack>? LoadResourcesTracks(string gameName, int id, int chapter, int difficulty) =>
        NameOf(gameName, id, chapter, difficulty).FromResources(NoteTextToBasisTrack);

    public static List<BasisTrack>? LoadStreamingTracks(string gameName, int id, int chapter, int difficulty) =>
        NameOf(gameName, id, chapter, difficulty).FromStreamingAssets(NoteTextToBasisTrack);

    public static List<MidiTrack>? LoadResourcesMidiTracks(string gameName, int id, int chapter, int difficulty) =>
        NameOf(gameName, id, chapter, difficulty).FromResources(NoteTextToMidiTracks);

    public static List<MidiTrack>? LoadStreamingMidiTracks(string gameName, int id, int chapter, int difficulty) =>
        NameOf(gameName, id, chapter, difficulty).FromStreamingAssets(NoteTextToMidiTracks);

    public static string NoteToString(
        IEnumerable<IChartNote> playable, IEnumerable<IChartNote> editorOnly, IEnumerable<IChartNote> tempo,
        float bpm, string songName, string composer, float gridOffset) =>
        ChartWriter.ChartWithOptionalTempo(
            ChartWriter.Fields(bpm, ChartWriter.Name(songName), ChartWriter.Name(composer), gridOffset),
            ChartWriter.Line(playable, ChartWriter.LaneNote),
            ChartWriter.Line(editorOnly, ChartWriter.LaneNote),
            ChartWriter.Line(tempo, ChartWriter.LaneNote));

    public static List<BasisTrack> NoteTextToBasisTrack(string text)
    {
        var chart = new ChartReader(text);
        var header = chart.Header;
        return chart.Read(NewSection, NoteFields, ReadNote);

        BasisTrack NewSection() =>
            new() { BPM = header.Float(0), SongName = header.Trimmed(1), Compose = header.Trimmed(2), GridOffset = header.Float(3) };
    }

    /// <summary>Reads a basic chart into the records of the MIDI editor.</summary>
    public static List<MidiTrack> NoteTextToMidiTracks(string text)
    {
        var chart = new ChartReader(text);
        var header = chart.Header;
        return chart.Read(NewSection, NoteFields, fields => MidiNoteData_Edit.Read(fields));

        MidiTrack NewSection() => new() { BPM = header.Float(0), SongName = header.Trimmed(1), Compose = header.Trimmed(2) };
    }

    /// <summary>Reads a song's sequencer export. A raw one is first converted to beat time, in its file.</summary>
    public static List<BasisTrack>? LoadTracks(int id) =>
        ConvertedExport.Load(id, toRealTime: false, out _) is { } text ? LoadTracks(text) : null;

    /// <summary>Reads a converted sequencer export: each track becomes taps on a lane of its own.</summary>
    public static List<BasisTrack> LoadTracks(string text) =>
        new ConvertedExport(text).Read<BasisTrack, BasisNoteData_Edit>((_, lane, _) => new() { Pos = lane });

    private static BasisNoteData_Edit ReadNote(ChartFields fields) =>
        new() { time = fields.Float(0), Pos = fields.Float(1), Type = fields.Int(2), NoteValue = fields.Split(3, '_').Float(0) };
}
