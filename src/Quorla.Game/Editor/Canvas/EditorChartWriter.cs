using Quorla.Game.Editor.Model;

namespace Quorla.Game.Editor.Canvas;

/// <summary>The song fields that a saved chart's header carries.</summary>
public sealed record ChartHeader(string SongName, string Compose, float BPM, int BeatMax, int DivisionMax);

/// <summary>
/// Writes the chart model as the editors' chart files: the notes of each group of lane containers in time order, as each kind of chart
/// lists them. A save writes whole, keeps the chart it replaces as <see cref="PreviousCopyName"/>, and says why when it writes nothing.
/// </summary>
/// <param name="isCounted">Whether a note counts for a save: the canvas leaves out what is hidden.</param>
public sealed class EditorChartWriter(EditorChart chart, Func<EditorNote, bool> isCounted)
{
    /// <summary>The fewest playable notes of a chart that can be saved.</summary>
    public const int FewestSavedNotes = 2;

    /// <summary>The last container whose notes a word chart plays; the other charts play up to container 10.</summary>
    public const int LastWordTrack = 6;

    /// <summary>The copy of the chart that the last save replaced, in the chart's folder.</summary>
    public const string PreviousCopyName = "Temp.txt";

    // The containers of each list of a saved chart, first and last.
    private static readonly (int First, int Last)[] LaneCharts = [(0, 10), (11, 14), (15, 15)];
    private static readonly (int First, int Last)[] WordCharts = [(0, LastWordTrack), (7, 10), (11, 14), (15, 15)];

    /// <summary>Why the last save wrote nothing, in words that tell the author what to change; null after one that wrote.</summary>
    public string? SaveFailure { get; private set; }

    /// <summary>Saves a MIDI-edit chart. False when it has fewer than two playable notes or cannot be written.</summary>
    public bool SaveMidi(ChartHeader song, string gameName, int id, int chapter, int diff) =>
        Save(MidiTrack.NameOf(gameName, id, chapter, diff), LaneCharts[0], PlayableCount<IChartNote>(LaneCharts), () => MidiText(song));

    public bool SaveBasis(ChartHeader song, string gameName, int id, int chapter, int diff, float gridOffset) => Save(
        BasisTrack.NameOf(gameName, id, chapter, diff), LaneCharts[0], PlayableCount<IChartNote>(LaneCharts), () => BasisText(song, gridOffset));

    public bool SaveWord(ChartHeader song, string gameName, int id, int chapter, int diff, float gridOffset) => Save(
        WordTrack.NameOf(gameName, id, chapter, diff), LaneCharts[0], PlayableCount<IWordNote>(LaneCharts), () => WordText(song, gridOffset));

    /// <param name="saveMode">1 when the times were corrected by the tempo markers, else 0.</param>
    public bool SaveFreeWord(ChartHeader song, string gameName, int id, int chapter, int diff, float gridOffset, int saveMode) => Save(
        FreeWordTrack.NameOf(gameName, id, chapter, diff), WordCharts[0], PlayableCount<IFreeWordNote>(WordCharts),
        () => FreeWordText(song, gridOffset, saveMode));

    /// <summary>
    /// The chart's text as a MIDI-edit chart. With <paramref name="countedOnly"/> false it takes every note of the saved containers,
    /// shown or not, so that a playback or a hidden container changes nothing in it: what tells an editor whether work is unsaved.
    /// </summary>
    public string MidiText(ChartHeader song, bool countedOnly = true)
    {
        var lists = Lists<ISoundingNote>(LaneCharts, countedOnly);
        return MidiTrack.NoteToString(lists[0], lists[1], lists[2], song.BPM, song.DivisionMax, song.BeatMax, song.SongName, song.Compose, 0);
    }

    public string BasisText(ChartHeader song, float gridOffset)
    {
        var lists = Lists<IChartNote>(LaneCharts);
        return BasisTrack.NoteToString(lists[0], lists[1], lists[2], song.BPM, song.SongName, song.Compose, gridOffset);
    }

    public string WordText(ChartHeader song, float gridOffset)
    {
        var lists = Lists<IWordNote>(LaneCharts);
        return WordTrack.NoteToString(lists[0], lists[1], lists[2], song.BPM, song.SongName, song.Compose, gridOffset, song.BeatMax);
    }

    /// <summary>The chart's text as a word-mode chart; every note with <paramref name="countedOnly"/> false, as <see cref="MidiText"/>.</summary>
    public string FreeWordText(ChartHeader song, float gridOffset, int saveMode, bool countedOnly = true)
    {
        var lists = Lists<IFreeWordNote>(WordCharts, countedOnly);
        return FreeWordTrack.NoteToString(
            lists[0], lists[1], lists[2], lists[3], song.BPM, song.SongName, song.Compose, gridOffset, song.BeatMax, saveMode);
    }

    /// <summary>The playable notes, the background notes and the tempo markers, as records for a test play.</summary>
    public List<List<MidiNoteData_Edit>> TrackData() =>
        Lists<ISoundingNote>(LaneCharts).ConvertAll(list => list.ConvertAll(note => new MidiNoteData_Edit(note)));

    /// <summary>The counted notes of the chart in each group of containers, each in time order; with <paramref name="countedOnly"/> false, every note.</summary>
    private List<List<T>> Lists<T>((int First, int Last)[] groups, bool countedOnly = true)
    {
        var lists = groups.Select(_ => new List<T>()).ToList();
        foreach (var note in chart.Notes)
        {
            var group = Array.FindIndex(groups, group => note.Track >= group.First && note.Track <= group.Last);
            if (group >= 0 && note is T kept && (!countedOnly || isCounted(note)))
            {
                lists[group].Add(kept);
            }
        }

        return lists;
    }

    private int PlayableCount<T>((int First, int Last)[] groups) => Lists<T>(groups)[0].Count;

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
        var offLanes = chart.Notes.Where(note => note.Track < played.First || note.Track > played.Last).Select(note => note.Track).ToList();
        var hidden = chart.Notes.Count(note => note.Track >= played.First && note.Track <= played.Last && !isCounted(note));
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
