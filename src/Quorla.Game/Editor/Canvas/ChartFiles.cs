using System.Globalization;

namespace Quorla.Game.Editor.Canvas;

/// <summary>The editors' small file helpers: adding to a file, reading its lines, and comma lists of numbers.</summary>
public static class ChartFiles
{
    private const string FloatListFormat = "0.000";

    /// <summary>Adds a text to a file, which is made if need be.</summary>
    public static void Append(string path, string text) => File.AppendAllText(path, text);

    /// <summary>Adds each text to a file as a line.</summary>
    public static void AppendLines(string path, List<string> lines) => Append(path, string.Concat(lines.Select(line => line + Environment.NewLine)));

    public static void Delete(string path)
    {
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    /// <summary>The lines of a file; null when it is missing or cannot be read.</summary>
    public static List<string>? Lines(string path)
    {
        try
        {
            return File.Exists(path) ? [.. File.ReadAllLines(path)] : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"'{path}' cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Each number with three decimals, each followed by a comma.</summary>
    public static string FloatList(List<float> values) =>
        string.Concat(values.Select(value => value.ToString(FloatListFormat, CultureInfo.InvariantCulture) + ","));

    public static string IntList(List<int> values) => string.Concat(values.Select(value => value.ToString(CultureInfo.InvariantCulture) + ","));

    /// <summary>The numbers of a comma list. Empty pieces and pieces that are no number are left out.</summary>
    public static List<float> Floats(string text) =>
        [.. Pieces(text).Select(piece => NumberText.TryParse(piece, out var value) && float.IsFinite(value) ? value : (float?)null).OfType<float>()];

    public static List<int> Ints(string text) =>
        [.. Pieces(text).Select(piece => int.TryParse(piece, CultureInfo.InvariantCulture, out var value) ? value : (int?)null).OfType<int>()];

    private static IEnumerable<string> Pieces(string text) => text.Split(',', StringSplitOptions.RemoveEmptyEntries);
}
