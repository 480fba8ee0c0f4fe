using System.Globalization;

namespace Quorla.Game.Content.Charts;

/// <summary>The fields of a header or a note. Asking for one that is missing or malformed throws a <see cref="FormatException"/>.</summary>
internal readonly struct ChartFields(string text, char separator = '|')
{
    private const int LongestQuote = 80;

    private readonly string[] fields = text.Split(separator);

    public int Count => fields.Length;

    public string this[int index] => index < Count ? fields[index] : throw Malformed(index, "is missing");

    public static float Number(string text) => Whole(text).Float(0);

    public static int WholeNumber(string text) => Whole(text).Int(0);

    public string Trimmed(int index) => this[index].Trim();

    public float Float(int index) =>
        NumberText.TryParse(this[index], out var value) && float.IsFinite(value) ? value : throw Malformed(index, "is no number");

    /// <summary>A number that something is divided by.</summary>
    public float Positive(int index) => Float(index) is > 0 and var value ? value : throw Malformed(index, "is not above 0");

    public int Int(int index) =>
        int.TryParse(this[index], CultureInfo.InvariantCulture, out var value) ? value : throw Malformed(index, "is no whole number");

    /// <summary>A whole number that something is divided by.</summary>
    public int PositiveInt(int index) => Int(index) is > 0 and var value ? value : throw Malformed(index, "is not above 0");

    /// <summary>A whole number in a field that may be left off the end.</summary>
    public int Int(int index, int fallback) => index < Count ? Int(index) : fallback;

    /// <summary>A field that is itself a list.</summary>
    public ChartFields Split(int index, char innerSeparator) => new(this[index], innerSeparator);

    private static ChartFields Whole(string line) => new(line, '\n');

    private FormatException Malformed(int index, string fault) =>
        new($"Field {index + 1} of '{text[..Math.Min(text.Length, LongestQuote)].Trim()}' {fault}.");
}
