using CsvHelper;

namespace Quorla.Game.Tools.Ops;

/// <summary>
/// The CSV of the operator pages' lists: quoted where a field holds a separator, a quote or a line break, so that a player's name
/// never moves a field, and read back the same way.
/// </summary>
public static class OpsCsv
{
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
            table.WriteRecord(fields);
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
                    fields[field] = reader.GetString(field).Trim();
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

    /// <summary>Whether a line names two fields, both of them not empty.</summary>
    public static bool IsPair(string[] fields) => fields.Length >= 2 && fields[0].Length > 0 && fields[1].Length > 0;
}
