/*
 * Turns built songs into the CSV text of the song library, the lyrics and the notes on the lyrics,
 * and reads the singers' names from a table of their own. Library, Lyrics and LyricNotes each
 * project a song onto a row type and hand the rows to Write, which takes its columns from that
 * type by reflection. Rows are made lazily, one at a time as Write asks for them, and keep the
 * order of the songs given.
 */
using System.Globalization;
using CsvHelper;
using Quorla.ContentBuilder.Charts;
using Quorla.Game.Content.Sheets;

namespace Quorla.ContentBuilder.Catalogue;

/// <summary>The tables that list the songs.</summary>
public static class SongSheets
{
    private const float NoChart = -1;

    /// <summary>
    /// A fixed line ending keeps the tables the same whichever system builds them.
    /// </summary>
    private static readonly CsvWriterOptions Format = new() { NewLine = "\n" };

    /// <summary>The singers' names by id, from the hand-written singer table.</summary>
    public static List<Translated> ReadSingers(string path) =>
    [
        .. SheetReader.Read<SingerSheetData>(File.ReadAllText(path))
            .Where(row => !row.IsMarker)
            .Select(row => new Translated(row.Singer, row.Singercn, row.Singereng, row.Singerjp)),
    ];

    public static string Library(IEnumerable<BuiltSong> songs) => Write(
        from built in songs
        let song = built.Song
        select new SongLibSheetData
        {
            Index = $"{song.Id}",
            Sort = song.Id,
            UpdateVersion = song.Listing.Text("version"),
            AddYear = (int)song.Listing.Number("year"),
            SortByUpdateTime = song.Id,
            Labelid = (int)song.Listing.Number("label", 0),
            Songname = song.Title.Traditional,
            Singerid = song.SingerId,
            Singer = song.Singer.Traditional,
            Songwriter = $"作曲：{song.Singer.Traditional}",
            Originallyrics = song.Singer.Traditional,
            BPM = song.Score.Pulse.Tempo,
            Diffe = LevelOf(built, Difficulty.Easy),
            Diffn = LevelOf(built, Difficulty.Normal),
            Diffh = LevelOf(built, Difficulty.Hard),
            Diffm = LevelOf(built, Difficulty.Master),
            Diffsp = LevelOf(built, Difficulty.Special),
            Unlocktype = (int)song.Listing.Number("unlock", 0),
            Unlockvalue = (int)song.Listing.Number("value", 0),
            Songnamecn = song.Title.Simplified,
            Singercn = song.Singer.Simplified,
            Songwritercn = $"作曲：{song.Singer.Simplified}",
            Originallyricscn = song.Singer.Simplified,
            Songnameeng = song.Title.English,
            Singereng = song.Singer.English,
            Songwritereng = $"Music: {song.Singer.English}",
            Originallyricseng = song.Singer.English,
            Songnamejp = song.Title.Japanese,
            Singerjp = song.Singer.Japanese,
            Songwriterjp = $"作曲：{song.Singer.Japanese}",
            Originallyricsjp = song.Singer.Japanese,
        });

    /// <summary>
    /// Lyricscn goes through the converter only for a song in "tw"; for "eng" or "jp" it repeats
    /// Lyrics.
    /// </summary>
    public static string Lyrics(IEnumerable<BuiltSong> songs) => Write(
        from built in songs
        select new LyricsSheetData
        {
            Index = $"{built.Song.Id}",
            Songname = built.Song.Title.Traditional,
            Lyrics = built.Lyric,
            Lyricscn = built.Song.Simplify(built.Lyric),
        });

    public static string LyricNotes(IEnumerable<BuiltSong> songs) => Write(
        from song in songs.Select(built => built.Song)
        select new LyricsInfoSheetData
        {
            Index = $"{song.Id}",
            Songname = song.Title.Traditional,
            Originallyrics = song.Singer.Traditional,
            Lyricsinfo = song.About.Traditional,
            Lyricsinfocn = song.About.Simplified,
            Lyricsinfoeng = song.About.English,
            Lyricsinfojp = song.About.Japanese,
        });

    /// <summary>
    /// Reading Charts for the first time renders the song's music, so Library can be slow where the
    /// other tables are not. A song without "sp" in its listing has no special chart and gets -1,
    /// which no real level can equal because Chart.Level is at least 1.
    /// </summary>
    private static float LevelOf(BuiltSong song, Difficulty difficulty) =>
        song.Charts.FirstOrDefault(chart => chart.Difficulty == difficulty)?.Level ?? NoChart;

    /// <summary>
    /// A new writable property on a row type becomes a new column by itself; if no query sets it,
    /// its default is written.
    /// </summary>
    private static string Write<TRow>(IEnumerable<TRow> rows)
        where TRow : SheetRow
    {
        var text = new StringWriter();
        // The block closes before the text is read, so that disposing the writer passes on
        // whatever it still holds.
        using (var csv = CsvWriter.Create(text, Format))
        {
            // False sorts before true, which puts Index first; the sort is stable, so the rest
            // stay in the order reflection gives.
            var columns = typeof(TRow).GetProperties()
                .Where(property => property.CanWrite)
                .OrderBy(property => property.Name != nameof(SheetRow.Index))
                .ToList();
            csv.WriteHeader([.. columns.Select(column => column.Name.ToLowerInvariant())]);
            foreach (var row in rows)
            {
                // The invariant culture keeps a level of 7.5 from turning into "7,5" under another
                // locale. A null becomes an empty cell.
                csv.WriteRecord(columns.Select(column => Convert.ToString(column.GetValue(row), CultureInfo.InvariantCulture)).ToArray());
            }
        }

        return text.ToString();
    }
}
