using System.Globalization;
using CsvHelper;
using Quorla.ContentBuilder.Charts;

namespace Quorla.ContentBuilder.Catalogue;

/// <summary>The tables that list the songs. The member names of the rows below are the tables' column names.</summary>
public static class SongSheets
{
    private const double NoChart = -1;

    private static readonly CsvWriterOptions Format = new() { NewLine = "\n" };

    /// <summary>The singers' names by id, from the hand-written singer table.</summary>
    public static List<Translated> ReadSingers(string path)
    {
        using var csv = CsvReader.FromFile(path);
        var singers = new List<Translated>();
        while (csv.Read())
        {
            singers.Add(new Translated(csv.GetString("singer"), csv.GetString("singercn"), csv.GetString("singereng"), csv.GetString("singerjp")));
        }

        return singers;
    }

    public static string Library(IEnumerable<BuiltSong> songs) => Write(
        from built in songs
        let song = built.Song
        select new
        {
            index = song.Id,
            sort = song.Id,
            updateversion = song.Listing.Text("version"),
            addyear = song.Listing.Number("year"),
            sortbyupdatetime = song.Id,
            labelid = song.Listing.Number("label", 0),
            songname = song.Title.Traditional,
            recommendid = 0,
            singerid = song.SingerId,
            singer = song.Singer.Traditional,
            songwriter = song.Singer.Traditional,
            originallyrics = song.Singer.Traditional,
            bpm = song.Score.Pulse.Tempo,
            diffe = LevelOf(built, Difficulty.Easy),
            diffn = LevelOf(built, Difficulty.Normal),
            diffh = LevelOf(built, Difficulty.Hard),
            diffm = LevelOf(built, Difficulty.Master),
            diffsp = LevelOf(built, Difficulty.Special),
            unlocktype = song.Listing.Number("unlock", 0),
            unlockvalue = song.Listing.Number("value", 0),
            timedon = 0,
            opendate = "",
            songnamecn = song.Title.Simplified,
            singercn = song.Singer.Simplified,
            songwritercn = song.Singer.Simplified,
            originallyricscn = song.Singer.Simplified,
            songnameeng = song.Title.English,
            singereng = song.Singer.English,
            songwritereng = song.Singer.English,
            originallyricseng = song.Singer.English,
            songnamejp = song.Title.Japanese,
            singerjp = song.Singer.Japanese,
            songwriterjp = song.Singer.Japanese,
            originallyricsjp = song.Singer.Japanese,
        });

    public static string Lyrics(IEnumerable<BuiltSong> songs) => Write(
        from built in songs
        select new
        {
            index = built.Song.Id,
            songname = built.Song.Title.Traditional,
            lyrics = built.Lyric,
            lyricscn = built.Song.Simplify(built.Lyric),
        });

    public static string LyricNotes(IEnumerable<BuiltSong> songs) => Write(
        from song in songs.Select(built => built.Song)
        select new
        {
            index = song.Id,
            songname = song.Title.Traditional,
            originallyrics = song.Singer.Traditional,
            lyricsinfo = song.About.Traditional,
            lyricsinfocn = song.About.Simplified,
            lyricsinfoeng = song.About.English,
            lyricsinfojp = song.About.Japanese,
        });

    private static double LevelOf(BuiltSong song, Difficulty difficulty) =>
        song.Charts.FirstOrDefault(chart => chart.Difficulty == difficulty)?.Level ?? NoChart;

    private static string Write<TRow>(IEnumerable<TRow> rows)
    {
        var text = new StringWriter();
        using (var csv = CsvWriter.Create(text, Format))
        {
            var columns = typeof(TRow).GetProperties();
            csv.WriteHeader([.. columns.Select(column => column.Name.ToLowerInvariant())]);
            foreach (var row in rows)
            {
                csv.WriteRecord(columns.Select(column => Convert.ToString(column.GetValue(row), CultureInfo.InvariantCulture)).ToArray());
            }
        }

        return text.ToString();
    }
}
