namespace Quorla.Game.Content.Charts;

/// <summary>
/// One section of a word-mode chart, the format that the game plays. The four sections hold the playable notes, the big and
/// background words, the editor's own lanes and the tempo markers. The loaders answer null for a chart that is not there, and
/// throw a <see cref="FormatException"/> for one that is malformed.
/// </summary>
public sealed class FreeWordTrack : ChartSection<FreeWordData_Edit>
{
    private const int LeastNoteFields = 7;

    // Older charts have one field for both guide settings, in which this much more marks the end of a chain.
    private const int PackedEndTip = 10;

    /// <summary>Where a <see cref="TrackStat"/> holds the span between the first and the last note, and the density.</summary>
    public const int SpanStat = 6;
    public const int DensityStat = 7;
    private const float LatestStart = 999;

    /// <summary>The beats in a bar.</summary>
    public int beatMax { get; set; }

    /// <summary>The time of the first beat of the editor's grid.</summary>
    public float GridOffset { get; set; }

    /// <summary>0 when times are seconds of the music, 1 when the editor corrected them by the tempo markers.</summary>
    public int SaveMode { get; set; }

    public List<FreeWordData_Edit> NoteDatas => Notes;

    public static ChartName NameOf(string gameName, int id, int chapter, int difficulty) =>
        new("FreeWordTrack", gameName, id, chapter, difficulty);

    public static List<FreeWordTrack>? LoadResourcesWordTracks(string gameName, int id, int chapter, int difficulty) =>
        NameOf(gameName, id, chapter, difficulty).FromResources(NoteTextToWordTrack);

    public static List<FreeWordTrack>? LoadStreamingWordTracks(string gameName, int id, int chapter, int difficulty) =>
        NameOf(gameName, id, chapter, difficulty).FromStreamingAssets(NoteTextToWordTrack);

    /// <summary>Loads from the data folder.</summary>
    public static List<FreeWordTrack>? LoaddataPathWordTracks(int id, int chapter, int difficulty, string gameName) =>
        NameOf(gameName, id, chapter, difficulty).FromFolder(DataFolder.Root, NoteTextToWordTrack);

    public static List<FreeWordTrack> NoteTextToWordTrack(string text)
    {
        var chart = new ChartReader(text);
        var header = chart.Header;
        return chart.Read(NewSection, LeastNoteFields, ReadNote);

        FreeWordTrack NewSection() => new()
        {
            BPM = header.Float(0),
            SongName = header.Trimmed(1),
            Compose = header.Trimmed(2),
            GridOffset = header.Float(3),
            beatMax = chart.BeatsPerBar(4),
            SaveMode = header.Int(5, fallback: 0),
        };
    }

    /// <summary>Writes a chart from the editor's notes.</summary>
    public static string NoteToString(
        IEnumerable<IFreeWordNote> playable, IEnumerable<IFreeWordNote> background, IEnumerable<IFreeWordNote> editorOnly,
        IEnumerable<IFreeWordNote> tempo, float bpm, string songName, string composer, float gridOffset, int beatMax, int saveMode) =>
        NoteToString(
            Records(playable), Records(background), Records(editorOnly), Records(tempo),
            bpm, songName, composer, gridOffset, beatMax, saveMode);

    /// <summary>Writes a chart from records. Words lose any comma, and all texts any bar and line break.</summary>
    public static string NoteToString(
        IEnumerable<FreeWordData_Edit> playable, IEnumerable<FreeWordData_Edit> background, IEnumerable<FreeWordData_Edit> editorOnly,
        IEnumerable<FreeWordData_Edit> tempo, float bpm, string songName, string composer, float gridOffset, int beatMax, int saveMode) =>
        ChartWriter.Chart(
            ChartWriter.Fields(bpm, ChartWriter.Name(songName), ChartWriter.Name(composer), gridOffset, beatMax, saveMode),
            ListNoteToString(playable), ListNoteToString(background), ListNoteToString(editorOnly), ListNoteToString(tempo));

    public static string ListNoteToString(IEnumerable<IFreeWordNote> notes) => ListNoteToString(Records(notes));

    public static string ListNoteToString(IEnumerable<FreeWordData_Edit> notes) => ChartWriter.Line(notes, WriteNote);

    /// <summary>The weighted notes per second of a <see cref="TrackStat"/>.</summary>
    public static float CalDiff(float[] stat)
    {
        var (drags, taps, doubles, arrows, holds) = (stat[1], stat[2], stat[3], stat[4], stat[5]);
        return stat[SpanStat] > 0 ? ((0.5f * drags) + taps + doubles + (2 * arrows) + (3 * holds)) / stat[SpanStat] : 0;
    }

    /// <summary>The numbers of notes, drags, taps, doubles, arrows and holds; then the span, the density and the length.</summary>
    public float[] TrackStat()
    {
        var times = Notes.ConvertAll(note => note.time);
        var span = times.Append(0).Max() - times.Append(LatestStart).Min();
        int[] kinds = [NoteCode.Drag, NoteCode.Tap, NoteCode.Double, NoteCode.Arrow, NoteCode.Hold];
        float[] stat = [Notes.Count, .. kinds.Select(kind => Notes.Count(note => note.Type == kind)), span, 0, Length];
        stat[DensityStat] = CalDiff(stat);
        return stat;
    }

    private static IEnumerable<FreeWordData_Edit> Records(IEnumerable<IFreeWordNote> notes) =>
        notes.Select(note => new FreeWordData_Edit(note));

    private static FreeWordData_Edit ReadNote(ChartFields fields)
    {
        var value = fields.Split(5, '_');
        var tipMode = fields.Int(7, fallback: 0);
        var isPackedEnd = fields.Count == 8 && tipMode is >= PackedEndTip and < GameNoteData.FirstTipDirection;
        return new FreeWordData_Edit
        {
            time = fields.Float(0),
            trackPos = fields.Int(1),
            Pos = new Vector3(fields.Float(2), 0, fields.Float(3)),
            Type = fields.Int(4),
            NoteValue = value.Float(0),
            SPValue = value.Int(1, fallback: 0),
            word = fields[6],
            TipStartMode = isPackedEnd ? tipMode - PackedEndTip : tipMode,
            isEndTip = isPackedEnd || fields.Int(8, fallback: 0) >= 1,
        };
    }

    private static string WriteNote(FreeWordData_Edit note) => ChartWriter.Fields(
        note.time,
        note.trackPos,
        note.Pos.X,
        note.Pos.Z,
        note.Type,
        NoteCode.ValueText(note.Type, note.NoteValue, note.SPValue),
        ChartWriter.Word(note.word),
        note.TipStartMode,
        note.isEndTip ? 1 : 0);
}
