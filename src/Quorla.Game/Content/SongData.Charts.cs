namespace Quorla.Game.Content;

// Loading a chart into the note list of the play.
public partial class SongData
{
    private const int LyricsNoteStyle = 1;

    /// <summary>Fills <see cref="MGData.GameNoteDatas"/> with the notes and background words, by time and then by lane.</summary>
    /// <exception cref="FormatException">The chart is missing, is malformed or lacks its second section.</exception>
    public virtual void LoadFreeWordTrackDate(int chapter, int difficulty)
    {
        var sections = FreeWordTrack.LoadResourcesWordTracks("", SongID, chapter, difficulty);
        ClearGameNotes();
        if (sections is not [var playable, var background, ..])
        {
            throw MissingChart(chapter, difficulty);
        }

        List<FreeWordData_Edit> notes = [.. playable.NoteDatas, .. background.NoteDatas];
        ExchangeSort.Sort(notes, (a, b) => a.time < b.time || (a.time == b.time && a.trackPos < b.trackPos));
        if (PlayerData.NoteStyle == LyricsNoteStyle && GameData.Language == DisplayLanguage.SimplifiedChinese)
        {
            NoteWordReset(notes);
        }

        MGData.GameNoteDatas.AddRange(notes.Select(note => new GameNoteData(note)));
    }

    /// <summary>Fills the note list from the first section of a word chart, in the order of the text.</summary>
    /// <exception cref="FormatException">The chart is missing or malformed.</exception>
    public virtual void LoadWordTrackDate(int chapter, int difficulty)
    {
        var sections = WordTrack.LoadResourcesWordTracks("", SongID, chapter, difficulty);
        ClearGameNotes();
        var playable = sections?[0] ?? throw MissingChart(chapter, difficulty);
        MGData.GameNoteDatas.AddRange(playable.NoteDatas.Select(note => new GameNoteData(note)));
    }

    /// <summary>Fills the note list from the first section of a basic chart, in the order of the text.</summary>
    /// <exception cref="FormatException">The chart is missing or malformed.</exception>
    public virtual void LoadTrackDate(int chapter, int difficulty)
    {
        var sections = BasisTrack.LoadResourcesTracks("", SongID, chapter, difficulty) ?? throw MissingChart(chapter, difficulty);
        TrackDateToMGData(sections[0].MidiDatas);
    }

    public virtual void TrackDateToMGData(List<BasisNoteData_Edit> notes)
    {
        ClearGameNotes();
        MGData.GameNoteDatas.AddRange(notes.Select(note => new GameNoteData(note)));
    }

    private static void ClearGameNotes()
    {
        MGData.GameNoteDatas.Clear();
        MGData.NoteSEId.Clear();
    }

    /// <summary>Swaps the chart's words, in order, for those of the song's word lists, as far as the lists reach.</summary>
    private void NoteWordReset(List<FreeWordData_Edit> notes)
    {
        var lyric = new Queue<string>(SongLyricsLib.GetLyricsData(SongID).Where(word => word.Length > 0));
        var secondLyric = new Queue<string>(SongLyricsLib.GetLyricsDataB(SongID).Where(word => word.Length > 0));
        foreach (var note in notes.Where(note => note.word.Length > 0))
        {
            var words = note.trackPos switch
            {
                Lanes.SecondLyric => secondLyric,
                Lanes.BigWords or > Lanes.BackgroundLyric => null,
                _ => lyric,
            };
            if (words != null && words.TryDequeue(out var word))
            {
                note.word = word;
            }
        }
    }

    private FormatException MissingChart(int chapter, int difficulty) =>
        new($"Song {SongID} has no complete chart for chapter {chapter}, difficulty {difficulty}.");
}
