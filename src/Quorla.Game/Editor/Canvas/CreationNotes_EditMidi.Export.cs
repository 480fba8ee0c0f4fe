namespace Quorla.Game.Editor.Canvas;

// Saving the chart through the chart writer, handing it to the test plays and the word game, and the editor's small file helpers.
public sealed partial class CreationNotes_EditMidi
{
    public const int FewestSavedNotes = EditorChartWriter.FewestSavedNotes, LastWordTrack = EditorChartWriter.LastWordTrack;

    public const string PreviousCopyName = EditorChartWriter.PreviousCopyName;

    /// <summary>Writes the chart model as chart files; it saves only what counts, what is shown in shown containers.</summary>
    public EditorChartWriter Writer => field ??= new(Chart, IsCounted);

    /// <summary>Why the last save wrote nothing, in words that tell the author what to change; null after one that wrote.</summary>
    public string? SaveFailure => Writer.SaveFailure;

    /// <summary>The song fields of a saved chart. One made without a loaded song takes the song record's tempo and name.</summary>
    public ChartHeader Header => new(SongName.Length > 0 ? SongName : MGData.SongName, Compose, BPM > 0 ? BPM : MGData.BPM, beatMax, divisionMax);

    public bool ExportMidiTrack(string gameName, int Id, int chapter, int diff) => Writer.SaveMidi(Header, gameName, Id, chapter, diff);

    public bool ExportBasisTrack(string gameName, int Id, int chapter, int diff, float GridOffset) =>
        Writer.SaveBasis(Header, gameName, Id, chapter, diff, GridOffset);

    public bool ExportWordTrack(string gameName, int Id, int chapter, int diff, float GridOffset) =>
        Writer.SaveWord(Header, gameName, Id, chapter, diff, GridOffset);

    public bool ExportFreeWordTrack(string gameName, int Id, int chapter, int diff, float GridOffset, int SaveMode) =>
        Writer.SaveFreeWord(Header, gameName, Id, chapter, diff, GridOffset, SaveMode);

    public string MidiChartText() => Writer.MidiText(Header);

    public string BasisChartText(float GridOffset) => Writer.BasisText(Header, GridOffset);

    public string WordChartText(float GridOffset) => Writer.WordText(Header, GridOffset);

    public string FreeWordChartText(float GridOffset, int SaveMode) => Writer.FreeWordText(Header, GridOffset, SaveMode);

    /// <summary>The whole chart as a MIDI-edit chart's text, hidden notes too: what tells an editor whether work is unsaved.</summary>
    public string MidiTrackText() => Writer.MidiText(Header, countedOnly: false);

    public string FreeWordTrackText(float gridOffset, int saveMode) => Writer.FreeWordText(Header, gridOffset, saveMode, countedOnly: false);

    public List<List<MidiNoteData_Edit>> ExportTrackData() => Writer.TrackData();

    /// <summary>Hands the played lanes to the song's note list.</summary>
    public void PatternToMGData() => ToSong(EditNotePool, note => new GameNoteData(note), EditNotePoolSequence);

    /// <summary>As <see cref="PatternToMGData"/>, with the words and places of the word canvas's notes.</summary>
    public void PatternToMGData_Word() =>
        ToSong(EditNotePool, note => note is Note_FreeWordMainEdit word ? new GameNoteData(word) : new GameNoteData(note), EditNotePoolSequence);

    /// <summary>Hands the main notes of the word canvas to the song's note list, for the word game.</summary>
    public void PatternToMGData_FreeWord() =>
        ToSong(EditFreeNotePool, note => note is Note_FreeWordMainEdit word ? new GameNoteData(word) : null, EditFreeNotePoolSequence);

    public static void CreateSongPatternFile(string path, string infos) => ChartFiles.Append(path, infos);

    public static void CreateSongPatternFile(string path, List<string> info) => ChartFiles.AppendLines(path, info);

    public static void DeleteFile(string path) => ChartFiles.Delete(path);

    public static List<string>? LoadFile(string path) => ChartFiles.Lines(path);

    public static string ListFloatToString(List<float> values) => ChartFiles.FloatList(values);

    public static string ListIntToString(List<int> values) => ChartFiles.IntList(values);

    public static List<float> StringToListFloat(string text) => ChartFiles.Floats(text);

    public static List<int> StringToListInt(string text) => ChartFiles.Ints(text);

    private static void ToSong(List<Note> notes, Func<Note, GameNoteData?> record, Action sort)
    {
        MGData.GameNoteDatas.Clear();
        sort();
        foreach (var note in notes)
        {
            if (note.ScenePosition.X <= Lanes.Last && record(note) is { } made)
            {
                MGData.GameNoteDatas.Add(made);
            }
        }
    }
}
