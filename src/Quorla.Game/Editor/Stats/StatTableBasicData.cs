using System.Text;
using CsvHelper;

namespace Quorla.Game.Editor.Stats;

/// <summary>
/// A small table of tips, one title row, content rows and other rows, written as delimited text into the streaming assets and read
/// back from it. Cells that hold the separator, a quote or a line break are quoted, so every cell reads back as it was written; only a
/// content row whose first cell starts with <see cref="SkipChar"/> reads back as a special row.
/// </summary>
public sealed class StatTableBasicData
{
    public enum DataFormat
    {
        csv = 0,
        xlsx = 1,
    }

    private const int LeastTableText = 6;

    /// <summary>The file extension, shared by all tables.</summary>
    public static string extensionFormat { get; private set; } = "csv";

    /// <summary>The folder in which the chosen-path forms would start.</summary>
    public static string DefDirectory => DataFolder.StreamingAssets;

    public StatTableBasicData(List<string> _TitleRow, List<List<string>> _ContentRow)
    {
        NowDataFormat = DataFormat.csv;
        TitleRow.AddRange(_TitleRow);
        ContentRow.AddRange(_ContentRow.Select(row => new List<string>(row)));
    }

    /// <summary>A table rebuilt from the text that <see cref="ToString"/> writes.</summary>
    /// <exception cref="FormatException">The quoting of the text is broken.</exception>
    public StatTableBasicData(string textData)
    {
        NowDataFormat = DataFormat.csv;
        using var reader = CsvReader.FromText(textData, new CsvReaderOptions
        {
            Separator = TapChar,
            HasHeader = false,
            MalformedData = CsvMalformedDataHandling.Throw,
        });
        try
        {
            while (reader.Read())
            {
                Take([.. Enumerable.Range(0, reader.FieldCount).Select(i => reader.GetString(i))]);
            }
        }
        catch (CsvFormatException e)
        {
            throw new FormatException(e.Message, e);
        }
    }

    public DataFormat NowDataFormat
    {
        get;
        set
        {
            field = value;
            (TapChar, extensionFormat) = value switch
            {
                DataFormat.csv => (',', "csv"),
                DataFormat.xlsx => ('\t', "xlsx"),
                _ => (',', "txt"),
            };
        }
    }

    /// <summary>The mark that starts a special row.</summary>
    public char SkipChar { get; } = '#';

    /// <summary>The cell separator.</summary>
    public char TapChar { get; private set; } = ',';

    /// <summary>The row separator.</summary>
    public char RowChar { get; } = '\n';

    public string TipChar { get; } = "i";

    public string TitleChar { get; } = "T";

    public string TipMark => SkipChar + TipChar;

    public string TitleMark => SkipChar + TitleChar;

    public List<string> TitleRow { get; } = [];

    public List<List<string>> ContentRow { get; } = [];

    public List<string> TipRow { get; } = [];

    public List<string> EtcRow { get; } = [];

    /// <summary>Reads a table from the streaming assets; null when there is no table text there.</summary>
    public static StatTableBasicData? InputDataOnStreamingAssets(string FileName)
    {
        var text = InputTextOnStreamingAssets(FileName);
        if (text.Length < LeastTableText)
        {
            return null;
        }

        try
        {
            return new StatTableBasicData(text);
        }
        catch (FormatException)
        {
            Log.Warning("檔案格式錯誤");
            return null;
        }
    }

    /// <summary>The whole text of a table in the streaming assets, at the name that <see cref="ExportToStreamingAssets"/> writes.</summary>
    public static string InputTextOnStreamingAssets(string FileName)
    {
        var path = IsPlainName(FileName) ? PathOf(FileName) : "";
        if (!File.Exists(path))
        {
            Log.Warning("無資料: " + FileName);
            return "";
        }

        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            Log.Warning("檔案格式錯誤");
            return "";
        }
    }

    /// <summary>Choosing the place of a table is for the authoring environment, which this program is not.</summary>
    public static bool ExportToPath() => ExportToPath("StatData");

    public static bool ExportToPath(string DefName)
    {
        Log.Warning($"非編輯模式，無法使用此匯出方式: {DefName}");
        return false;
    }

    public static StatTableBasicData? InputDataOnPath() => InputTextOnPath() is { Length: >= LeastTableText } text ? new(text) : null;

    public static string InputTextOnPath()
    {
        Log.Warning("非編輯模式，無法使用此匯入方式");
        return "";
    }

    /// <summary>Writes the table whole into the streaming assets, in UTF-8 with a byte-order mark so that spreadsheets read its Chinese.</summary>
    public bool ExportToStreamingAssets(string FileName)
    {
        try
        {
            AtomicFile.WriteText(PathOf(FileName), ToString(), new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"The table '{FileName}' cannot be written: {e.Message}");
            return false;
        }
    }

    public override string ToString()
    {
        var text = new StringWriter();
        using (var table = CsvWriter.Create(text, new CsvWriterOptions { Separator = TapChar, NewLine = RowChar.ToString(), ValidateFieldCount = false }))
        {
            foreach (var tip in TipRow)
            {
                table.WriteRecord(TipMark + "_" + tip);
            }

            if (TitleRow.Count > 0)
            {
                table.WriteRecord([TitleMark + "_" + TitleRow[0], .. TitleRow.Skip(1)]);
            }

            foreach (var row in ContentRow.Where(row => row.Count > 0))
            {
                table.WriteRecord([.. row]);
            }

            foreach (var etc in EtcRow)
            {
                table.WriteRecord(SkipChar + "_" + etc);
            }
        }

        return text.ToString();
    }

    // A table lies directly in the streaming assets: its name may hold no folder.
    private static string PathOf(string fileName) => IsPlainName(fileName)
        ? Path.Combine(DataFolder.StreamingAssets, fileName + "." + extensionFormat)
        : throw new ArgumentException($"'{fileName}' names no file in the streaming assets.", nameof(fileName));

    private static bool IsPlainName(string fileName) =>
        fileName.Length > 0 && Path.GetFileName(fileName) == fileName && fileName.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && fileName is not ("." or "..");

    private static string Rest(string cell, int drop) => drop < cell.Length ? cell[drop..] : "";

    private void Take(string[] cells)
    {
        if (cells is [] or [""])
        {
            return;
        }

        var first = cells[0];
        if (first.Length == 0 || first[0] != SkipChar)
        {
            ContentRow.Add([.. cells]);
        }
        else if (first.StartsWith(TitleMark, StringComparison.Ordinal))
        {
            TitleRow.AddRange([Rest(first, 3), .. cells.Skip(1)]);
        }
        else if (first.StartsWith(TipMark, StringComparison.Ordinal))
        {
            AddIfAny(TipRow, Rest(string.Join(TapChar, cells), 3));
        }
        else
        {
            AddIfAny(EtcRow, Rest(string.Join(TapChar, cells), 2));
        }
    }

    private static void AddIfAny(List<string> rows, string text)
    {
        if (text.Length > 0)
        {
            rows.Add(text);
        }
    }
}
