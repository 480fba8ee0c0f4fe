using System.Globalization;

namespace Quorla.Game.Editor.Canvas;

// Writing the canvas as a chart file, handing it to the test plays and the word game, and the editor's small file helpers.
public sealed partial class CreationNotes_EditMidi
{
    /// <summary>The fewest playable notes of a chart that can be saved.</summary>
    public const int FewestSavedNotes = 2;

    /// <summary>The last container whose notes a word chart plays; the other charts play up to <see cref="LastMainTrack"/>.</summary>
    public const int LastWordTrack = 6;

    /// <summary>The copy of the chart that the last save replaced, in the chart's folder.</summary>
    public const string PreviousCopyName = "Temp.txt";

    private const string FloatListFormat = "0.000";

    // The containers of each list of a saved chart, first and last.
    private static readonly (int First, int Last)[] LaneCharts = [(0, 10), (11, 14), (15, 15)];
    private static readonly (int First, int Last)[] WordCharts = [(0, LastWordTrack), (7, 10), (11, 14), (15, 15)];

    /// <summary>Why the last save wrote nothing, in words that tell the author what to change; null after one that wrote.</summary>
    public string? SaveFailure { get; private set; }

    /// <summary>Saves the chart as a MIDI-edit chart. False when it has fewer than two playable notes or cannot be written.</summary>
    public bool ExportMidiTrack(string gameName, int Id, int chapter, int diff) =>
        Save(MidiTrack.NameOf(gameName, Id, chapter, diff), LaneCharts[0], PlayableCount(LaneCharts), MidiChartText);

    public bool ExportBasisTrack(string gameName, int Id, int chapter, int diff, float GridOffset) =>
        Save(BasisTrack.NameOf(gameName, Id, chapter, diff), LaneCharts[0], PlayableCount(LaneCharts), () => BasisChartText(GridOffset));

    public bool ExportWordTrack(string gameName, int Id, int chapter, int diff, float GridOffset) =>
        Save(WordTrack.NameOf(gameName, Id, chapter, diff), LaneCharts[0], PlayableCount<IWordNote>(LaneCharts), () => WordChartText(GridOffset));

    /// <param name="SaveMode">1 when the times were corrected by the tempo markers, else 0.</param>
    public bool ExportFreeWordTrack(string gameName, int Id, int chapter, int diff, float GridOffset, int SaveMode) => Save(
        FreeWordTrack.NameOf(gameName, Id, chapter, diff), WordCharts[0], PlayableCount<IFreeWordNote>(WordCharts),
        () => FreeWordChartText(GridOffset, SaveMode));

    /// <summary>The text of the chart as a MIDI-edit chart, written from the chart model: what <see cref="ExportMidiTrack"/> saves.</summary>
    public string MidiChartText() => MidiText(Lists<ISoundingNote>(LaneCharts));

    public string BasisChartText(float GridOffset)
    {
        var lists = Lists<IChartNote>(LaneCharts);
        return BasisTrack.NoteToString(lists[0], lists[1], lists[2], SavedBPM, SavedSongName, Compose, GridOffset);
    }

    public string WordChartText(float GridOffset)
    {
        var lists = Lists<IWordNote>(LaneCharts);
        return WordTrack.NoteToString(lists[0], lists[1], lists[2], SavedBPM, SavedSongName, Compose, GridOffset, beatMax);
    }

    /// <summary>The text of the chart as a word chart, written from the chart model: what <see cref="ExportFreeWordTrack"/> saves.</summary>
    public string FreeWordChartText(float GridOffset, int SaveMode)
    {
        var lists = Lists<IFreeWordNote>(WordCharts);
        return FreeWordText(lists, GridOffset, SaveMode);
    }

    /// <summary>
    /// The whole chart as a MIDI-edit chart's text: every note of the saved containers, shown or not, so that a playback or a hidden
    /// container changes nothing in it. An editor compares it with the text of the last load or save to know whether work is unsaved.
    /// </summary>
    public string MidiTrackText() => MidiText(Lists<ISoundingNote>(LaneCharts, countedOnly: false));

    /// <summary>The whole chart as a word chart's text, as <see cref="MidiTrackText"/> is.</summary>
    public string FreeWordTrackText(float gridOffset, int saveMode) =>
        FreeWordText(Lists<IFreeWordNote>(WordCharts, countedOnly: false), gridOffset, saveMode);

    /// <summary>The playable notes, the background notes and the tempo markers, as records for a test play.</summary>
    public List<List<MidiNoteData_Edit>> ExportTrackData() =>
        Lists<ISoundingNote>(LaneCharts).ConvertAll(list => list.ConvertAll(note => new MidiNoteData_Edit(note)));

    /// <summary>Hands the played lanes to the song's note list.</summary>
    public void PatternToMGData()
    {
        MGData.GameNoteDatas.Clear();
        EditNotePoolSequence();
        foreach (var note in EditNotePool)
        {
            if (note.ScenePosition.X <= Lanes.Last)
            {
                MGData.GameNoteDatas.Add(new GameNoteData(note));
            }
        }
    }

    /// <summary>As <see cref="PatternToMGData"/>, with the words and places of the word canvas's notes.</summary>
    public void PatternToMGData_Word()
    {
        MGData.GameNoteDatas.Clear();
        EditNotePoolSequence();
        foreach (var note in EditNotePool)
        {
            if (note.ScenePosition.X <= Lanes.Last)
            {
                MGData.GameNoteDatas.Add(note is Note_FreeWordMainEdit wordNote ? new GameNoteData(wordNote) : new GameNoteData(note));
            }
        }
    }

    /// <summary>Hands the main notes of the word canvas to the song's note list, for the word game.</summary>
    public void PatternToMGData_FreeWord()
    {
        MGData.GameNoteDatas.Clear();
        EditFreeNotePoolSequence();
        foreach (var note in EditFreeNotePool)
        {
            if (note is Note_FreeWordMainEdit wordNote && note.ScenePosition.X <= Lanes.Last)
            {
                MGData.GameNoteDatas.Add(new GameNoteData(wordNote));
            }
        }
    }

    /// <summary>Adds a text to a file, which is made if need be.</summary>
    public static void CreateSongPatternFile(string path, string infos) => File.AppendAllText(path, infos);

    /// <summary>Adds each text to a file as a line.</summary>
    public static void CreateSongPatternFile(string path, List<string> info) =>
        CreateSongPatternFile(path, string.Concat(info.Select(line => line + Environment.NewLine)));

    public static void DeleteFile(string path)
    {
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    /// <summary>The lines of a file; null when it is missing or cannot be read.</summary>
    public static List<string>? LoadFile(string path)
    {
        try
        {
            return File.Exists(path) ? [.. File.ReadAllLines(path)] : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"'{path}' cannot be read: {e.Message}");
            return null;
        }
    }

    public static string ListFloatToString(List<float> values) =>
        string.Concat(values.Select(value => value.ToString(FloatListFormat, CultureInfo.InvariantCulture) + ","));

    public static string ListIntToString(List<int> values) =>
        string.Concat(values.Select(value => value.ToString(CultureInfo.InvariantCulture) + ","));

    /// <summary>The numbers of a comma list. Empty pieces and pieces that are no number are left out.</summary>
    public static List<float> StringToListFloat(string text) =>
        [.. Pieces(text).Select(piece => NumberText.TryParse(piece, out var value) && float.IsFinite(value) ? value : (float?)null).OfType<float>()];

    public static List<int> StringToListInt(string text) =>
        [.. Pieces(text).Select(piece => int.TryParse(piece, CultureInfo.InvariantCulture, out var value) ? value : (int?)null).OfType<int>()];

    private static IEnumerable<string> Pieces(string text) => text.Split(',', StringSplitOptions.RemoveEmptyEntries);

    // A chart made without a loaded song has neither tempo nor name on the canvas; the song's record has them then.
    private float SavedBPM => BPM > 0 ? BPM : MGData.BPM;

    private string SavedSongName => SongName.Length > 0 ? SongName : MGData.SongName;

    private string MidiText(List<List<ISoundingNote>> lists) =>
        MidiTrack.NoteToString(lists[0], lists[1], lists[2], SavedBPM, divisionMax, beatMax, SavedSongName, Compose, 0);

    private string FreeWordText(List<List<IFreeWordNote>> lists, float gridOffset, int saveMode) => FreeWordTrack.NoteToString(
        lists[0], lists[1], lists[2], lists[3], SavedBPM, SavedSongName, Compose, gridOffset, beatMax, saveMode);

    /// <summary>The counted notes of the chart in each group of containers, each in time order; with <paramref name="countedOnly"/> false, every note.</summary>
    private List<List<T>> Lists<T>((int First, int Last)[] groups, bool countedOnly = true)
    {
        var lists = groups.Select(_ => new List<T>()).ToList();
        foreach (var note in Chart.Notes)
        {
            var group = Array.FindIndex(groups, group => note.Track >= group.First && note.Track <= group.Last);
            if (group >= 0 && note is T kept && (!countedOnly || IsCounted(note)))
            {
                lists[group].Add(kept);
            }
        }

        return lists;
    }

    private int PlayableCount<T>((int First, int Last)[] groups) => Lists<T>(groups)[0].Count;

    private int PlayableCount((int First, int Last)[] groups) => PlayableCount<IChartNote>(groups);

    /// <summary>
    /// Writes a chart whole, first copying the one that it replaces to <see cref="PreviousCopyName"/>. A failure leaves the old chart as
    /// it was, and says why in <see cref="SaveFailure"/>.
    /// </summary>
    private bool Save(ChartName name, (int First, int Last) played, int playableNotes, Func<string> text)
    {
        SaveFailure = playableNotes < FewestSavedNotes ? TooFewPlayed(played, playableNotes)
            : name.IsSafe ? null
            : $"遊戲名稱「{name.GameName}」不能用在檔名裡。";
        if (SaveFailure is not null)
        {
            Log.Warning($"The chart '{name.FileName}' is not saved: {SaveFailure}");
            return false;
        }

        var path = name.StreamingPath;
        try
        {
            // The copy is written whole too, so that a kill at any instant leaves both files whole.
            if (File.Exists(path))
            {
                AtomicFile.WriteBytes(Path.Combine(Path.GetDirectoryName(path)!, PreviousCopyName), File.ReadAllBytes(path));
            }

            AtomicFile.WriteText(path, text());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The chart '{path}' cannot be saved: {e.Message}");
            SaveFailure = $"{Path.GetFileName(path)} 無法寫入：{e.Message}";
            return false;
        }
    }

    // Too few notes to play: where the others lie, on lanes that the chart does not play or in what is hidden.
    private string TooFewPlayed((int First, int Last) played, int playableNotes)
    {
        var offLanes = Chart.Notes.Where(note => note.Track < played.First || note.Track > played.Last).Select(note => note.Track).ToList();
        var hidden = Chart.Notes.Count(note => note.Track >= played.First && note.Track <= played.Last && !IsCounted(note));
        var reason = $"可遊玩的軌道 {played.First} 到 {played.Last} 只有 {playableNotes} 個音符，至少要 {FewestSavedNotes} 個";
        if (offLanes.Count > 0)
        {
            reason += $"；{offLanes.Count} 個在此樂譜不遊玩的軌道 {string.Join("、", offLanes.Distinct().Order())}";
        }

        if (hidden > 0)
        {
            reason += $"；{hidden} 個被隱藏";
        }

        return reason + "。";
    }
}
