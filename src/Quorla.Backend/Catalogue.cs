using System.Globalization;
using System.Text;
using Quorla.Backend.Schema;

namespace Quorla.Backend;

/// <summary>
/// What the server knows of the game's content: the charts that boards exist for, the prices of SP charts, the heads that can be
/// drawn, and the songs, song packs, stories, heads and roles that a grant can give. It is read from the content's own tables, which the server carries, so that no caller can tell it otherwise.
/// </summary>
public sealed class Catalogue
{
    /// <summary>What a head costs in the store, in gems.</summary>
    public const int HeadPrice = 20;

    /// <summary>The ids from here on are special heads, which no draw gives.</summary>
    public const int FirstSpecialHead = 999;

    /// <summary>Every player owns a copy of each of the first heads from the start.</summary>
    public const int StartingHeads = 5;

    /// <summary>The difficulty of the SP charts. The others, from 1, are the song's ordinary charts.</summary>
    public const int SPDifficulty = 5;

    private const int SongPackItem = 0;
    private const int StoryItem = 1;
    private const int SPChartItem = 4;
    private const int NoChart = -1;

    /// <summary>A role's place in the role list; roles without one are not in the game.</summary>
    private const int Unlisted = 0;

    private readonly HashSet<(int Song, int Difficulty)> charts;
    private readonly Dictionary<int, int> spChartPrices;
    private readonly Dictionary<string, HashSet<int>> grantable;
    private readonly Dictionary<int, string> songNames;

    private Catalogue(
        HashSet<(int, int)> charts, Dictionary<int, int> spChartPrices, List<int> headCaps, Dictionary<int, string> songNames,
        Dictionary<string, HashSet<int>> grantable)
    {
        this.charts = charts;
        this.songNames = songNames;
        this.spChartPrices = spChartPrices;
        this.grantable = grantable;
        HeadCaps = headCaps;
    }

    /// <summary>The catalogue of the content this server was built with.</summary>
    public static Catalogue Shipped { get; } = Load(
        Table("SongLibSheet.csv"), Table("HeadDataSheet.csv"), Table("RoleNameSheet.csv"), Table("StoreItemSheetGroup.csv"),
        Table("StoreItemSheetGroupCN.csv"));

    /// <summary>How many copies of each head a player can own, in the order of the head table, special heads included.</summary>
    public IReadOnlyList<int> HeadCaps { get; }

    /// <summary>The heads that draws give: those before the special ones.</summary>
    public int NormalHeads => HeadCaps.Count - SpecialHeads;

    public int SpecialHeads { get; private init; }

    /// <summary>The caps as a draw request states them: the starting copies are not in the record, so those heads have one fewer.</summary>
    public IEnumerable<int> DrawCaps => HeadCaps.Select((cap, index) => index < StartingHeads ? cap - 1 : cap);

    public IEnumerable<(int Song, int Difficulty)> Charts => charts;

    public bool HasChart(int song, int difficulty) => charts.Contains((song, difficulty));

    /// <summary>
    /// Whether a grant may give the id in the property record's field: a song, song pack, story, head, role or SP chart of the game.
    /// Gift packages have no table, so any id that the record can hold will do.
    /// </summary>
    public bool CanGrant(string field, int id) => grantable.TryGetValue(field, out var ids) ? ids.Contains(id) : id >= 0;

    /// <summary>A song's name as the game counts its plays; none for a song that the game lacks.</summary>
    public string? SongName(int song) => songNames.GetValueOrDefault(song);

    /// <summary>None for a song whose SP chart is not sold.</summary>
    public int? SPChartPrice(int song) => spChartPrices.TryGetValue(song, out var price) ? price : null;

    /// <summary>Reads the tables. The editions' stores must agree on what an SP chart costs, since one server serves them all.</summary>
    /// <exception cref="InvalidDataException">A table lacks a column, holds no number where one belongs, or two stores disagree.</exception>
    public static Catalogue Load(string songs, string heads, string roles, params string[] stores)
    {
        var charts = new HashSet<(int, int)>();
        var songNames = new Dictionary<int, string>();
        foreach (var song in Rows(songs))
        {
            songNames[(int)Number(song, "index")] = song.GetValueOrDefault("songname", "");
            string[] levels = ["diffe", "diffn", "diffh", "diffm", "diffsp"];
            for (var difficulty = 1; difficulty <= levels.Length; difficulty++)
            {
                if (Number(song, levels[difficulty - 1]) > NoChart)
                {
                    charts.Add(((int)Number(song, "index"), difficulty));
                }
            }
        }

        var prices = new Dictionary<int, int>();
        foreach (var item in stores.SelectMany(Rows).Where(item => Number(item, "type") == SPChartItem))
        {
            var (song, price) = ((int)Number(item, "itemvalue"), (int)Number(item, "price"));
            if (prices.TryGetValue(song, out var known) && known != price)
            {
                throw new InvalidDataException($"The stores sell the SP chart of song {song} at {known} and at {price} gems.");
            }

            prices[song] = price;
        }

        var headRows = Rows(heads).ToList();
        HashSet<int> Items(int type) =>
            [.. stores.SelectMany(Rows).Where(item => Number(item, "type") == type).Select(item => (int)Number(item, "itemvalue"))];
        var grantable = new Dictionary<string, HashSet<int>>
        {
            [Fields.Songs] = [.. songNames.Keys],
            [Fields.SongPacks] = Items(SongPackItem),
            [Fields.Stories] = Items(StoryItem),
            [Fields.Heads] = [.. headRows.Select(head => (int)Number(head, "index"))],
            [Fields.SPCharts] = [.. charts.Where(chart => chart.Item2 == SPDifficulty).Select(chart => chart.Item1)],
            [Fields.Roles] = [.. Rows(roles).Where(role => Number(role, "sortid") >= Unlisted).Select(role => (int)Number(role, "rid"))],
        };
        return new Catalogue(charts, prices, headRows.ConvertAll(head => (int)Number(head, "max")), songNames, grantable)
        {
            SpecialHeads = headRows.Count(head => Number(head, "index") >= FirstSpecialHead),
        };
    }

    private static string Table(string name)
    {
        using var stream = typeof(Catalogue).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidDataException($"The server was built without the table {name}.");
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    private static double Number(Dictionary<string, string> row, string column) =>
        row.TryGetValue(column, out var text) && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new InvalidDataException($"A row has no number in its column \"{column}\".");

    /// <summary>The rows after the header, by column name. A quoted cell may hold commas, and two quotes stand for one.</summary>
    private static IEnumerable<Dictionary<string, string>> Rows(string table)
    {
        var lines = table.Split('\n').Select(line => line.TrimEnd('\r')).Where(line => line.Length > 0).ToList();
        var header = Cells(lines[0]);
        return lines.Skip(1).Select(line => header.Zip(Cells(line)).ToDictionary(cell => cell.First, cell => cell.Second));
    }

    private static List<string> Cells(string line)
    {
        var cells = new List<string>();
        var cell = new StringBuilder();
        var quoted = false;
        for (var at = 0; at < line.Length; at++)
        {
            switch (line[at])
            {
                case '"' when quoted && at + 1 < line.Length && line[at + 1] == '"':
                    cell.Append('"');
                    at++;
                    break;
                case '"':
                    quoted = !quoted;
                    break;
                case ',' when !quoted:
                    cells.Add(cell.ToString());
                    cell.Clear();
                    break;
                default:
                    cell.Append(line[at]);
                    break;
            }
        }

        cells.Add(cell.ToString());
        return cells;
    }
}
