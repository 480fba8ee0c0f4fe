using System.Globalization;
using System.Reflection;
using CsvHelper;

namespace Quorla.Game.Content.Sheets;

/// <summary>Turns CSV text into row records.</summary>
public static class SheetReader
{
    /// <summary>An empty or absent cell gives the empty text or 0, and so does a remark in a marker row's number column.</summary>
    /// <exception cref="InvalidDataException">The quoting is broken, a column is missing or a data row holds a bad number.</exception>
    public static TRow[] Read<TRow>(string text)
    {
        // The parser alone: the library's record mapping compiles code for each row type, which would slow the boot load.
        using var parser = new CsvParser(new StringReader(text), CultureInfo.InvariantCulture);
        try
        {
            if (!parser.Read())
            {
                return [];
            }

            var columns = FindColumns(typeof(TRow), parser.Record!);
            var rows = new List<TRow>();
            while (parser.Read())
            {
                rows.Add(ReadRow<TRow>(parser, columns));
            }

            return [.. rows];
        }
        catch (CsvHelperException e)
        {
            throw new InvalidDataException($"row {parser.Row} is not valid CSV.", e);
        }
    }

    private static List<(int Position, PropertyInfo Property)> FindColumns(Type rowType, string[] header)
    {
        var columns = new List<(int, PropertyInfo)>();
        foreach (var property in rowType.GetProperties().Where(property => property.CanWrite))
        {
            var position = Array.FindIndex(header, name => name.Trim().Equals(property.Name, StringComparison.OrdinalIgnoreCase));
            if (position < 0)
            {
                throw new InvalidDataException($"the column '{property.Name.ToLowerInvariant()}' is missing.");
            }

            columns.Add((position, property));
        }

        return columns;
    }

    private static TRow ReadRow<TRow>(CsvParser parser, List<(int Position, PropertyInfo Property)> columns)
    {
        var row = Activator.CreateInstance<TRow>();
        var isMarker = parser[0].StartsWith('#');
        foreach (var (position, property) in columns)
        {
            var cell = position < parser.Count ? parser[position] : "";
            if (Convert(cell, property.PropertyType) is { } value)
            {
                property.SetValue(row, value);
            }
            else if (!isMarker && !string.IsNullOrWhiteSpace(cell))
            {
                throw new InvalidDataException($"row {parser.Row} has '{cell}' in the number column '{property.Name}'.");
            }
        }

        return row;
    }

    private static object? Convert(string cell, Type type)
    {
        if (type == typeof(int))
        {
            return int.TryParse(cell, CultureInfo.InvariantCulture, out var whole) ? whole : null;
        }

        if (type == typeof(float))
        {
            return float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : null;
        }

        return cell;
    }
}
