namespace Quorla.Game.Content.Charts;

/// <summary>
/// One section of a word chart: notes with words on lanes, without places or guides. The loaders answer null for a chart that
/// is not there, and throw a <see cref="FormatException"/> for one that is malformed.
/// </summary>
public sealed class WordTrack : ChartSection<WordNoteData_Edit>
{
    public const float BigTrackPos = Lanes.BigWords;
    public const float FreeTipTrackPos = Lanes.FreeGuide;
    public const float WordCheckTrackPos = Lanes.BackgroundLyric;
    public const float WordBCheckTrackPos = Lanes.SecondLyric;

    private const int NoteFields = 5;

    /// <summary>The beats in a bar.</summary>
    public int beatMax { get; set; }

    /// <summary>The time of the first beat of the editor's grid.</summary>
    public float GridOffset { get; set; }

    public List<WordNoteData_Edit> NoteDatas => Notes;

    public static ChartName NameOf(string gameName, int id, int chapter, int difficulty) =>
        new("WordTrack", gameName, id, chapter, difficulty);

    public static List<WordTrack>? LoadResourcesWordTracks(string gameName, int id, int chapter, int difficulty) =>
        NameOf(gameName, id, chapter, difficulty).FromResources(NoteTextToWordTrack);

    public static List<WordTrack>? LoadStreamingWordTracks(string gameName, int id, int chapter, int difficulty) =>
        NameOf(gameName, id, chapter, difficulty).FromStreamingAssets(NoteTextToWordTrack);

    public static List<WordTrack> NoteTextToWordTrack(string text)
    {
        var chart = new ChartReader(text);
        var header = chart.Header;
        return chart.Read(NewSection, NoteFields, ReadNote);

        WordTrack NewSection() => new()
        {
            BPM = header.Float(0),
            SongName = header.Trimmed(1),
            Compose = header.Trimmed(2),
            GridOffset = header.Float(3),
            beatMax = chart.BeatsPerBar(4),
        };
    }

    /// <summary>Writes a chart. Only playable notes keep their words, and the format has no show notes.</summary>
    public static string NoteToString(
        IEnumerable<IWordNote> playable, IEnumerable<IWordNote> editorOnly, IEnumerable<IWordNote> tempo,
        float bpm, string songName, string composer, float gridOffset, int beatMax) =>
        ChartWriter.ChartWithOptionalTempo(
            ChartWriter.Fields(bpm, ChartWriter.Name(songName), ChartWriter.Name(composer), gridOffset, beatMax),
            Line(playable, withWords: true), Line(editorOnly, withWords: false), Line(tempo, withWords: false));

    private static WordNoteData_Edit ReadNote(ChartFields fields) =>
        new() { time = fields.Float(0), Pos = fields.Float(1), Type = fields.Int(2), NoteValue = fields.Float(3), word = fields[4] };

    // The comma goes by the position in the list, so a line starts with one when its first note was left out.
    private static string Line(IEnumerable<IWordNote> notes, bool withWords) => string.Concat(
        from entry in notes.Index()
        let note = entry.Item
        where !NoteCode.IsShowNote(NoteCode.Of(note.MyNoteType))
        select $"{(entry.Index > 0 ? "," : "")}{ChartWriter.LaneNote(note)}|{(withWords ? ChartWriter.Word(note.Word) : "")}");
}
