using System.Buffers;
using System.Globalization;
using CsvHelper;

namespace Quorla.Game.Tools.Ops;

/// <summary>
/// The CSV of the operator pages' lists: quoted where a field holds a separator, a quote or a line break, so that a player's name
/// never moves a field, and read back the same way. A field that a spreadsheet would run as a formula (one that begins with "=", "+",
/// "-", "@", a tab or a carriage return, and is neither a plain number nor a row of dashes) is written behind an apostrophe, which spreadsheets show as text and
/// <see cref="Rows"/> takes off again.
/// </summary>
public static class OpsCsv
{
    private const char TextMark = '\'';

    private static readonly SearchValues<char> FormulaStarts = SearchValues.Create("=+-@\t\r");

    private static readonly CsvReaderOptions Lists = new()
    {
        Separator = ',',
        HasHeader = false,
        SkipEmptyLines = true,
        MalformedData = CsvMalformedDataHandling.Throw,
    };

    /// <summary>One line of fields, ended by a line feed.</summary>
    public static string Line(params string[] fields)
    {
        var text = new StringWriter();
        using (var table = CsvWriter.Create(text, new CsvWriterOptions { NewLine = "\n", HasHeader = false }))
        {
            table.WriteRecord(Array.ConvertAll(fields, Neutralise));
        }

        return text.ToString();
    }

    /// <summary>The fields of every line that holds any, each trimmed of surrounding white space.</summary>
    /// <exception cref="InvalidDataException">The quoting is broken.</exception>
    public static List<string[]> Rows(string text)
    {
        List<string[]> rows = [];
        using var reader = CsvReader.FromText(text, Lists);
        try
        {
            while (reader.Read())
            {
                var fields = new string[reader.FieldCount];
                for (var field = 0; field < fields.Length; field++)
                {
                    fields[field] = Restore(reader.GetString(field).Trim()).Trim();
                }

                rows.Add(fields);
            }
        }
        catch (CsvFormatException e)
        {
            throw new InvalidDataException(e.Message, e);
        }

        return rows;
    }

    /// <summary>
    /// The field as it may stand in a spreadsheet: behind <see cref="TextMark"/> when it would start a formula, and when it starts with
    /// the mark already, so that reading it back gives the field again.
    /// </summary>
    public static string Neutralise(string field) => StartsFormula(field) || IsMarked(field) ? TextMark + field : field;

    /// <summary>The field that <see cref="Neutralise"/> was given.</summary>
    public static string Restore(string field) => IsMarked(field) ? field[1..] : field;

    private static bool IsMarked(string field) => field.Length > 1 && field[0] == TextMark && (StartsFormula(field[1..]) || field[1] == TextMark);

    // A plain number is no formula, nor is a row of dashes, the reports' mark of a field that has no value.
    private static bool StartsFormula(string field) =>
        field.Length > 0 && FormulaStarts.Contains(field[0]) && field.AsSpan().ContainsAnyExcept('-')
        && !double.TryParse(field, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    /// <summary>Whether a line names two fields, both of them not empty.</summary>
    public static bool IsPair(string[] fields) => fields.Length >= 2 && fields[0].Length > 0 && fields[1].Length > 0;
}
