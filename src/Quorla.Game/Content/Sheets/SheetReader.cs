using System.Globalization;
using System.Reflection;
using CsvHelper;

namespace Quorla.Game.Content.Sheets;

/// <summary>Turns CSV text into row records, whose settable properties name the columns.</summary>
public static class SheetReader
{
    private static readonly CsvReaderOptions Strict = new() { Separator = ',', MalformedData = CsvMalformedDataHandling.Throw };

    /// <summary>An empty or absent cell gives the empty text or 0, and so does a remark in a marker row's number column.</summary>
    /// <exception cref="InvalidDataException">The quoting is broken, a column is missing or a data row holds a bad number.</exception>
    public static TRow[] Read<TRow>(string text)
    {
        using var reader = CsvReader.FromText(text, Strict);
        var columns = typeof(TRow).GetProperties().Where(property => property.CanWrite).ToArray();
        var rows = new List<TRow>();
        try
        {
            while (reader.Read())
            {
                rows.Add(ReadRow<TRow>(reader, columns));
            }
        }
        catch (CsvFormatException e)
        {
            throw new InvalidDataException(e.Message, e);
        }

        return [.. rows];
    }

    /// <summary>The rows of a text resource that are no markers; none when the resource is missing.</summary>
    public static IEnumerable<TRow> ReadDataRows<TRow>(string resource)
        where TRow : SheetRow =>
        Read<TRow>(Resources.Text(resource) ?? "").Where(row => !row.IsMarker);

    private static TRow ReadRow<TRow>(CsvReader reader, PropertyInfo[] columns)
    {
        var row = Activator.CreateInstance<TRow>();
        var isMarker = reader.GetSpan(0).StartsWith("#"u8);
        foreach (var column in columns)
        {
            if (!reader.TryGetFieldIndex(column.Name, out var position))
            {
                throw new InvalidDataException($"The column '{column.Name.ToLowerInvariant()}' is missing.");
            }

            var cell = position < reader.FieldCount ? reader.GetString(position) : "";
            if (Convert(cell, column.PropertyType) is { } value)
            {
                column.SetValue(row, value);
            }
            else if (!isMarker && !string.IsNullOrWhiteSpace(cell))
            {
                throw new InvalidDataException($"Row {reader.RowNumber} has '{cell}' in the number column '{reader.Headers[position]}'.");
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
