using System.Globalization;

namespace Quorla.Game.Story;

/// <summary>Reads the cells of one row of a story's text file, and says what is wrong with a row that cannot be read.</summary>
internal static class Cells
{
    public const char Separator = '\t';

    /// <exception cref="InvalidDataException">The row has fewer cells.</exception>
    public static void Require(string[] cells, int count)
    {
        if (cells.Length < count)
        {
            throw new InvalidDataException($"The row has {cells.Length} cells instead of {count}.");
        }
    }

    /// <exception cref="InvalidDataException">The cell holds no whole number.</exception>
    public static int Whole(string[] cells, int index) =>
        int.TryParse(cells[index], CultureInfo.InvariantCulture, out var value) ? value : throw NoNumber(cells, index);

    /// <exception cref="InvalidDataException">The cell holds no number.</exception>
    public static float Decimal(string[] cells, int index) =>
        NumberText.TryParse(cells[index], out var value) ? value : throw NoNumber(cells, index);

    /// <summary>Of the four cells from the first on (traditional, simplified, English, Japanese), that of the display language.</summary>
    public static string Translated(string[] cells, int first) =>
        cells.ElementAtOrDefault(first + GameData.Language.Pick(0, 1, 2, 3)) ?? "";

    /// <summary>The lines that are not blank, with their row numbers.</summary>
    public static IEnumerable<(int Number, string[] Cells)> Rows(string[] lines) => lines.Index()
        .Where(line => !string.IsNullOrWhiteSpace(line.Item))
        .Select(line => (line.Index + 1, line.Item.TrimEnd('\r').Split(Separator)));

    /// <summary>The row number of a table's record, below its header.</summary>
    public static int SheetRow(int index) => index + 2;

    /// <summary>The story id after a two-character marker such as "#C10". A bare marker stands for the next story.</summary>
    public static int StoryId(string marker, int previous) =>
        int.TryParse(marker.AsSpan(2), CultureInfo.InvariantCulture, out var id) ? id : previous + 1;

    /// <summary>The text of a damaged row's report. Rows count from 1, as an editor shows them.</summary>
    public static string Damage(string file, int row, string problem) => $"'{file}' is damaged in row {row}: {problem}";

    private static InvalidDataException NoNumber(string[] cells, int index) =>
        new($"Cell {index + 1} holds '{cells[index]}', not a number.");
}
