namespace Quorla.Game.Editor.Scenes;

/// <summary>Why a chart's file could not be loaded, in the words of an author who has to mend it: the file, the line and the fault.</summary>
public static class ChartFailures
{
    /// <summary>How much of a wrong field a reason quotes.</summary>
    private const int LongestQuote = 24;

    /// <summary>A file that gave nothing: it is not there, is empty, or cannot be read.</summary>
    public static string Unread(string path) =>
        !File.Exists(path) ? $"找不到 {Shown(path)}。"
        : IsEmpty(path) ? $"{Path.GetFileName(path)} 是空的。"
        : $"無法讀取 {Path.GetFileName(path)}。";

    public static string NoNotes(string path) => $"{Path.GetFileName(path)} 裡沒有音符。";

    /// <summary>A file that is malformed, with the line and what is wrong on it where the reader knows them.</summary>
    public static string Malformed(string path, FormatException fault)
    {
        var name = Path.GetFileName(path);
        if (IsEmpty(path))
        {
            return $"{name} 是空的。";
        }

        if (fault is not ChartFormatException chart)
        {
            return $"{name} 的格式不對：{fault.Message}";
        }

        var place = chart.Line switch
        {
            0 => "",
            1 => " 第 1 行（標頭）",
            var line => $" 第 {line} 行",
        };
        var value = Quoted(chart.Value);
        var what = chart.Fault switch
        {
            ChartFormatException.Faults.Missing => "欄位不足，這一行可能被截斷了",
            ChartFormatException.Faults.NoNumber => $"{value}應該是數字",
            ChartFormatException.Faults.NotAboveZero => $"{value}應該大於 0",
            ChartFormatException.Faults.NoWholeNumber => $"{value}應該是整數",
            ChartFormatException.Faults.NotesBeforeSection => "音符出現在第一個 # 段落行之前",
            ChartFormatException.Faults.NoNotes => "第一段沒有音符，檔案可能不完整",
            ChartFormatException.Faults.NoTempo => "MIDI 匯出檔應以速度（Tempo）開頭",
            ChartFormatException.Faults.TooShort => $"{value}太短，缺了數值",
            _ => "檔案是空的",
        };
        return $"{name}{place}：{what}。";
    }

    private static string Quoted(string? value) =>
        value is null ? "" : value.Length > LongestQuote ? $"「{value[..LongestQuote]}…」" : $"「{value}」";

    // The folder under the streaming assets too, which tells the author where the file was looked for.
    private static string Shown(string path) =>
        Path.GetRelativePath(DataFolder.StreamingAssets, path) is var relative && !relative.StartsWith("..", StringComparison.Ordinal) ? relative : Path.GetFileName(path);

    private static bool IsEmpty(string path)
    {
        try
        {
            return File.Exists(path) && File.ReadAllText(path).Trim().Length == 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
