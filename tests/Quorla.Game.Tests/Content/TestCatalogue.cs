using System.Globalization;
using Quorla.Game.Content.Sheets;

namespace Quorla.Game.Tests.Content;

/// <summary>Small content of a test's own, written from rows.</summary>
internal static class TestCatalogue
{
    /// <summary>A free song with the three lower charts, changed as the test needs.</summary>
    public static SongLibSheetData Song(Action<SongLibSheetData>? change = null)
    {
        var row = new SongLibSheetData { Index = "0", Diffe = 2, Diffn = 5, Diffh = 8, Diffm = -1, Diffsp = -1 };
        change?.Invoke(row);
        return row;
    }

    public static OwnContent AddSheet<TRow>(this OwnContent content, string name, params TRow[] rows)
    {
        var columns = typeof(TRow).GetProperties().Where(column => column.CanWrite).ToArray();
        var lines = rows.Select(row => columns.Select(column => Convert.ToString(column.GetValue(row), CultureInfo.InvariantCulture)))
            .Prepend(columns.Select(column => column.Name.ToLowerInvariant()));
        return content.Add($"Resources/Sheet/{name}.csv", string.Join('\n', lines.Select(cells => string.Join(',', cells))));
    }

    public static OwnContent AddChart(this OwnContent content, int difficulty, string sections) =>
        content.Add($"Resources/FreeWordTrack/FreeWordTrack00_Ch1_D{difficulty}.txt", "120|S|C|0\n" + sections);

    /// <summary>Builds the song library from these songs alone.</summary>
    public static void Load(params SongLibSheetData[] songs)
    {
        new OwnContent().AddSheet("SongLibSheet", songs);
        SongLibData.DataInitialize();
    }
}
